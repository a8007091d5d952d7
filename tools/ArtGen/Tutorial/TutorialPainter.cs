using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Tutorial;

/// <summary>
/// The guided tutorial: the shade laid over the screen, the ring that marks the lit spot in the spotlight layer,
/// and the lit look-alikes of the bottom-bar tabs, a tab glowing through the shade.
/// </summary>
public static class TutorialPainter
{
    /// <summary>The shade's tile, stretched over the screen; its edge is a border kept at its size, so it does not fade.</summary>
    public const int ShadeSize = 32, ShadeBorder = 8;
    public const int RingSize = 180;
    public const int TabWidth = 120, TabHeight = 132;

    // Dark enough that the lit element stands out, light enough that the screen under it still reads.
    private static readonly SKColor ShadeColor = Palette.Mix(Palette.Ink, Palette.Navy, 0.2f).WithAlpha(200);

    /// <summary>An even dark veil.</summary>
    public static void Shade(Ink ink) => ink.Canvas.Clear(ShadeColor);

    /// <summary>Two soft yellow rings and four short rays round the spot a tap belongs to.</summary>
    public static void Ring(Ink ink)
    {
        float c = RingSize / 2f;
        using var outer = Shapes.Oval(c, c, c - 12, c - 12);
        ink.Stroke(outer, Palette.Yellow.WithAlpha(150), 8);
        using var inner = Shapes.Oval(c, c, c - 34, c - 34);
        ink.Stroke(inner, Palette.Light(Palette.Yellow).WithAlpha(210), 5);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI * (0.25f + i * 0.5f);
            ink.Line(c + MathF.Cos(a) * (c - 6), c + MathF.Sin(a) * (c - 6), c + MathF.Cos(a) * (c - 2), c + MathF.Sin(a) * (c - 2), Palette.White, 5);
        }
    }

    /// <summary>
    /// A bottom-bar tab as it looks switched on, with a warm halo round it, so it glows through the shade;
    /// <paramref name="icon"/> draws the tab's own picture.
    /// </summary>
    public static void Tab(Ink ink, Action<Ink, float, float, float> icon)
    {
        using var halo = Shapes.Round(2, 2, TabWidth - 4, TabHeight - 4, 28);
        ink.Stroke(halo, Palette.Yellow.WithAlpha(140), 6);
        float o = ink.Outline, x = 10 + o, top = 10 + o, w = TabWidth - 20 - 2 * o, h = TabHeight - 20 - 2 * o;
        using var tile = Shapes.Round(x, top, w, h, 18);
        ink.Shape(tile, Palette.Yellow);
        using var glow = Shapes.Round(x + 8, top + 6, w - 16, 8, 4);
        ink.Flat(glow, Palette.Light(Palette.Yellow));
        icon(ink, TabWidth / 2f, TabHeight / 2f - 2, 74);
    }
}
