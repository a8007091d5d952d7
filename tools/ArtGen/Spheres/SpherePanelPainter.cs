using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Spheres;

/// <summary>
/// The sphere screens' own pictures: a night-violet panel with a gold rim and a deep inset (both nine-sliced),
/// the kind cells (chosen and plain), and the sphere gauge: its track, its glowing fill and the recharge orb.
/// </summary>
public static class SpherePanelPainter
{
    public const int PanelSize = 128, PanelBorder = 44, InsetSize = 64, InsetBorder = 22;
    public const int CellSize = 112, GaugeWidth = 64, GaugeHeight = 28, GaugeBorder = 13, OrbSize = 48;

    private static readonly SKColor Night = Mix(Purple, Wood, 0.45f);
    private static readonly SKColor Deep = Mix(Purple, Palette.Ink, 0.6f);
    private static readonly SKColor Violet = Mix(Purple, Pink, 0.25f);

    /// <summary>The panel: night violet, a gold rim inside its edge and a gold star at each upper corner.</summary>
    public static void Panel(Ink ink)
    {
        using var body = Shapes.Round(4, 4, PanelSize - 8, PanelSize - 8, 34);
        ink.Shape(body, Night);
        using var rim = Shapes.Round(15, 15, PanelSize - 30, PanelSize - 30, 24);
        ink.Stroke(rim, Gold, 4f);
        foreach (float x in new[] { 28f, PanelSize - 28f })
        {
            using var star = Shapes.Star(x, 28f, 9f, 4f, 4);
            ink.Flat(star, Light(Gold));
        }
    }

    /// <summary>A deep violet well with a thin gold line, for texts and the equipped kind.</summary>
    public static void Inset(Ink ink)
    {
        using var well = Shapes.Round(3, 3, InsetSize - 6, InsetSize - 6, 18);
        ink.Shape(well, Deep, shade: false);
        using var line = Shapes.Round(8, 8, InsetSize - 16, InsetSize - 16, 13);
        ink.Stroke(line, Mix(Gold, Deep, 0.45f), 2f);
    }

    /// <summary>A kind's cell: the chosen one glows with a gold rim, a plain one sits in a slate rim.</summary>
    public static void Cell(Ink ink, bool chosen)
    {
        float c = CellSize / 2f;
        using var tile = Shapes.Round(5, 5, CellSize - 10, CellSize - 10, 24);
        ink.Shape(tile, chosen ? Violet : Deep);
        if (chosen) Glow.Round(ink, c, c, c - 14, Light(Gold), 0.35f);
        using var rim = Shapes.Round(12, 12, CellSize - 24, CellSize - 24, 18);
        ink.Stroke(rim, chosen ? Gold : Mix(Slate, Deep, 0.3f), chosen ? 5f : 3f);
        if (!chosen) return;
        foreach (var (x, y) in new[] { (20f, 20f), (CellSize - 20f, CellSize - 20f) })
            ink.Twinkle(x, y, 8f, White);
    }

    /// <summary>The gauge's track: a deep violet groove.</summary>
    public static void GaugeTrack(Ink ink)
    {
        float o = ink.Outline;
        using var track = Shapes.Round(o, o, GaugeWidth - 2 * o, GaugeHeight - 2 * o, (GaugeHeight - 2 * o) / 2);
        ink.Shape(track, Deep, shade: false);
    }

    /// <summary>The gauge's fill: violet with a pink glow along its top, inset in the track.</summary>
    public static void GaugeFill(Ink ink)
    {
        float i = ink.Outline + 3, h = GaugeHeight - 2 * i;
        using var bar = Shapes.Round(i, i, GaugeWidth - 2 * i, h, h / 2);
        ink.Flat(bar, Purple);
        using var lit = Shapes.Round(i + 2, i, GaugeWidth - 2 * i - 4, h * 0.5f, h / 3);
        ink.Flat(lit, Mix(Purple, Pink, 0.6f));
    }

    /// <summary>The recharge orb, empty (dim glass) or charged (a glowing sphere that fills from the bottom).</summary>
    public static void Orb(Ink ink, bool charged)
    {
        float c = OrbSize / 2f;
        if (charged)
        {
            ink.Oval(c, c, c - 6, c - 6, Violet);
            ink.Glint(c - 6, c - 7, 5, 4);
            return;
        }
        ink.Oval(c, c, c - 4, c - 4, Deep, shade: false);
        using var ring = Shapes.Oval(c, c, c - 6, c - 6);
        ink.Stroke(ring, Mix(Gold, Deep, 0.4f), 2f);
    }
}
