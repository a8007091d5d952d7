using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>A widget that draws a sprite: simple, nine-sliced or filled.</summary>
public abstract class UIBasicSprite : UIWidget
{
    private float _fillAmount = 1f;

    public UISpriteType Type { get; set; }

    public UIFillDirection FillDirection { get; set; }

    /// <summary>Shown part of a filled sprite, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fills from the far edge (right or top) instead.</summary>
    public bool InvertFill { get; set; }

    /// <summary>
    /// Whether every pixel of the sprite is solid (a picture over the whole screen): at full alpha, unturned and
    /// over the whole view it hides everything drawn before it, which is then not drawn at all.
    /// </summary>
    public bool Opaque { get; set; }

    /// <summary>The sprite drawn, or null when none is set or found.</summary>
    public abstract Sprite? Sprite { get; }

    public override bool Draws => Sprite is not null;

    /// <summary>Sets the widget's size to the sprite's own pixel size.</summary>
    public void MakePixelPerfect()
    {
        if (Sprite is not { } sprite) return;
        Width = sprite.Rect.Width;
        Height = sprite.Rect.Height;
    }

    internal override UIDrawItem MakeDrawItem(in ScreenProjection projection, float alpha, Rect clip, bool clipped) =>
        base.MakeDrawItem(projection, alpha, clip, clipped) with
        {
            Sprite = Sprite,
            SpriteType = Type,
            Fill = new UIFill(FillDirection, Type == UISpriteType.Filled ? _fillAmount : 1f, InvertFill),
        };
}
