namespace RizurMart.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, its pivot on the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The sprite drawn; nothing is drawn while null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Mirror left-right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror top-bottom.</summary>
    public bool FlipY { get; set; }

    /// <inheritdoc />
    public override bool IsDrawn => Sprite is not null && base.IsDrawn;
}
