namespace RizurMart.Engine.Rendering;

/// <summary>Horizontal alignment of text about its anchor.</summary>
public enum TextAlignment
{
    /// <summary>Text starts at the anchor.</summary>
    Left,

    /// <summary>Text is centred on the anchor.</summary>
    Center,

    /// <summary>Text ends at the anchor.</summary>
    Right,
}
