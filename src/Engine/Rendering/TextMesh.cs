namespace RizurMart.Engine.Rendering;

/// <summary>
/// Text drawn in the world at its object's transform. <see cref="Size"/> is the font size in art pixels,
/// so at scale 1 a size of 100 is one world unit tall.
/// </summary>
public sealed class TextMesh : Renderer
{
    private string _text = "";

    /// <summary>The text shown.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font slot: 0 for every language but Japanese, 1 for Japanese.</summary>
    public int FontSlot { get; set; }

    /// <summary>Font size in art pixels.</summary>
    public float Size { get; set; } = 32f;

    /// <summary>Alignment about the object's position.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <inheritdoc />
    public override bool IsDrawn => _text.Length > 0 && base.IsDrawn;
}
