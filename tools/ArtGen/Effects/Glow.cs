using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Effects;

/// <summary>Soft light for effects: round glows fading to nothing, and the small four-pointed twinkle.</summary>
public static class Glow
{
    /// <summary>A round glow of the colour at the given strength (0..1), fading out to its edge.</summary>
    public static void Round(Ink ink, float cx, float cy, float r, SKColor color, float strength)
    {
        if (r <= 0 || strength <= 0) return;
        byte a = (byte)Math.Clamp(MathF.Round(255 * strength), 0, 255);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [color.WithAlpha(a), color.WithAlpha((byte)(a / 2)), color.WithAlpha(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        ink.Canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>A vertical beam of light between two heights, brightest along its middle.</summary>
    public static void Beam(Ink ink, float cx, float top, float bottom, float halfWidth, SKColor color, float strength)
    {
        if (halfWidth <= 0 || strength <= 0) return;
        byte a = (byte)Math.Clamp(MathF.Round(255 * strength), 0, 255);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(cx - halfWidth, 0), new SKPoint(cx + halfWidth, 0),
            [color.WithAlpha(0), color.WithAlpha(a), Palette.White.WithAlpha(a), color.WithAlpha(a), color.WithAlpha(0)],
            [0, 0.3f, 0.5f, 0.7f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        ink.Canvas.DrawRect(cx - halfWidth, top, halfWidth * 2, bottom - top, paint);
    }

    /// <summary>
    /// A four-pointed twinkle: with an ink outline as the house style draws stars, or, when small, as a
    /// bare glint in a halo, since an outline would swallow it.
    /// </summary>
    public static void Twinkle(Ink ink, float cx, float cy, float r, SKColor color)
    {
        if (r < 1.5f) return;
        using var star = Shapes.Star(cx, cy, r, r * 0.32f, 4);
        if (r >= 7)
        {
            ink.Shape(star, color, shade: false);
            return;
        }
        Round(ink, cx, cy, r * 1.6f, color, 0.5f);
        ink.Flat(star, Palette.White);
    }

    /// <summary>How bright something is at phase t (0..1) of a rise-and-fade: up quickly, down slowly.</summary>
    public static float Pulse(float t) => t < 0.25f ? t / 0.25f : MathF.Max(0, 1 - (t - 0.25f) / 0.75f);
}
