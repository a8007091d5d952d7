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

    /// <summary>
    /// Whether every pixel of the sprite is solid (a scenery filling the view): at full alpha it is drawn without
    /// blending, which the software renderer fills far faster, and looks the same.
    /// </summary>
    public bool Opaque { get; set; }

    /// <inheritdoc />
    public override bool IsDrawn => Sprite is not null && base.IsDrawn;
}
