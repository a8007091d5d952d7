using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>Colours a gauge along a colour ramp by its value (red, yellow, green by default) and fills its sprites.</summary>
public class GKGageColor : Component
{
    /// <summary>The colour ramp, from value 0 to value 1.</summary>
    public Color[] colors = [new(1f, 0f, 0f, 1f), new(1f, 235f / 255f, 4f / 255f, 1f), new(0f, 1f, 0f, 1f)];
    /// <summary>A 2D sprite widget, coloured and filled.</summary>
    public UI2DSprite? sprite;
    /// <summary>An atlas sprite widget, coloured and filled.</summary>
    public UISprite? _sprite;
    /// <summary>A world sprite, coloured.</summary>
    public SpriteRenderer? spriteRenderer;
    /// <summary>A progress bar whose foreground is coloured.</summary>
    public UIProgressBar? progressBar;

    private float _fillAmount;

    /// <summary>The last value; writing it recolours the gauge.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = value;
            changeGageColor(value);
        }
    }

    /// <summary>The ramp's colour at <paramref name="val"/>.</summary>
    public Color ColorAt(float val)
    {
        int n = colors.Length;
        if (n == 0) return Color.White;
        float a = (n - 1) * val;
        int i = (int)MathF.Floor(a);
        if (i < 0) return colors[0];
        if (i + 1 < n) return Color.Lerp(colors[i], colors[i + 1], a - i);
        return colors[Math.Min(i, n - 1)];
    }

    /// <summary>Colours every target, keeping its own alpha, and fills the sprites to <paramref name="val"/>.</summary>
    public void changeGageColor(float val)
    {
        var c = ColorAt(val);
        if (sprite != null)
        {
            sprite.Color = c.WithAlpha(sprite.Color.A);
            sprite.FillAmount = val;
        }
        if (_sprite != null)
        {
            _sprite.Color = c.WithAlpha(_sprite.Color.A);
            _sprite.FillAmount = val;
        }
        if (spriteRenderer != null) spriteRenderer.Color = c.WithAlpha(spriteRenderer.Color.A);
        if (progressBar?.Foreground is { } foreground) foreground.Color = c.WithAlpha(foreground.Color.A);
    }

    /// <summary>Bound to the progress bar's change.</summary>
    public void progressBarValueChange()
    {
        if (progressBar != null) changeGageColor(progressBar.Value);
    }
}
