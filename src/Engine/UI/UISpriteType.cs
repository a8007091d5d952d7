namespace RizurMart.Engine.UI;

/// <summary>How a sprite widget covers its rectangle.</summary>
public enum UISpriteType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's borders keep their pixel size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part of the sprite, by <see cref="UIFill"/>.</summary>
    Filled,
}
