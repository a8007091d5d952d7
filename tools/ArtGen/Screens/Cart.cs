/*
 * Paints the cart emblem back to front, with measures given as fractions of s, so the same drawing
 * serves a badge and a full-screen cover. The coin and the stone come first, and the basket
 * painted over them makes them look heaped inside.
 */
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.UI;
using SkiaSharp;

namespace RizurMart.ArtGen.Screens;

/// <summary>The mart's emblem: a shopping cart heaped with a coin and a fairystone.</summary>
public static class Cart
{
    /// <summary>Paints the cart centred at (cx, cy), about s pixels wide.</summary>
    public static void Paint(Ink ink, float cx, float cy, float s)
    {
        Icons.Gold(ink, cx - s * 0.12f, cy - s * 0.2f, s * 0.36f);
        Icons.Fairystone(ink, cx + s * 0.16f, cy - s * 0.24f, s * 0.34f);
        using var basket = Shapes.Poly(
            new SKPoint(cx - s * 0.4f, cy - s * 0.12f), new SKPoint(cx + s * 0.4f, cy - s * 0.12f),
            new SKPoint(cx + s * 0.3f, cy + s * 0.2f), new SKPoint(cx - s * 0.3f, cy + s * 0.2f));
        ink.Shape(basket, Palette.Red);
        for (int i = 1; i < 4; i++)
        {
            float t = i / 4f;
            // The ribs lean with the basket's sides because the top spreads over 0.8s and the
            // bottom over 0.6s: at t = 0.25 a rib runs from -0.2s to -0.15s.
            ink.Line(cx - s * 0.4f + t * s * 0.8f, cy - s * 0.1f, cx - s * 0.3f + t * s * 0.6f, cy + s * 0.18f, Palette.Shade(Palette.Red), s * 0.025f);
        }
        ink.Line(cx - s * 0.36f, cy + s * 0.04f, cx + s * 0.36f, cy + s * 0.04f, Palette.Shade(Palette.Red), s * 0.025f);
        using var handle = new SKPath();
        handle.MoveTo(cx - s * 0.4f, cy - s * 0.12f);
        handle.LineTo(cx - s * 0.46f, cy - s * 0.26f);
        // The handle reaches 0.56s to the left while the basket ends 0.4s to the right, so callers
        // nudge cx rightwards to balance it.
        handle.LineTo(cx - s * 0.56f, cy - s * 0.26f);
        ink.Bar(handle, Palette.Slate, s * 0.04f);
        using var frame = new SKPath();
        frame.MoveTo(cx - s * 0.3f, cy + s * 0.2f);
        frame.LineTo(cx - s * 0.32f, cy + s * 0.28f);
        frame.LineTo(cx + s * 0.3f, cy + s * 0.28f);
        ink.Bar(frame, Palette.Slate, s * 0.04f);
        ink.Oval(cx - s * 0.22f, cy + s * 0.36f, s * 0.07f, s * 0.07f, Palette.Black, shade: false);
        ink.Oval(cx + s * 0.2f, cy + s * 0.36f, s * 0.07f, s * 0.07f, Palette.Black, shade: false);
    }
}
