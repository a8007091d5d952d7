using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Raid;

/// <summary>
/// The raid fight's pieces besides the heroes: the super heroes' blasts, their HP bar, the line-up cell and
/// its defeat mark, the win and summon effects, the reward plate and the ranking score plate.
/// </summary>
public static class RaidPainter
{
    /// <summary>Frames of a blast.</summary>
    public const int BlastFrames = 5;

    /// <summary>A blast: a bright star that swells into a ring of the team's colours and fades.</summary>
    public static void Blast(Ink ink, int size, int f, SKColor core, SKColor rim)
    {
        float c = size / 2f, t = f / (float)(BlastFrames - 1), r = size * (0.18f + 0.28f * t);
        byte a = (byte)(255 * (1 - t * 0.7f));
        Glow.Round(ink, c, c, r * 1.4f, rim, 0.6f * (1 - t));
        using (var star = Shapes.Star(c, c, r, r * 0.5f, 8, t))
            ink.Shape(star, core.WithAlpha(a), shade: false);
        using var ring = Shapes.Oval(c, c, r * 1.2f, r * 1.2f);
        ink.Stroke(ring, rim.WithAlpha(a), 3 + 4 * (1 - t));
        Glow.Twinkle(ink, c, c, r * 0.5f * (1 - t), Palette.White);
    }

    /// <summary>The HP bar's frame, dark with a gold rim.</summary>
    public static void HpFrame(Ink ink, int w, int h)
    {
        using var p = Shapes.Round(2, 2, w - 4, h - 4, h / 2f - 2);
        ink.Shape(p, Palette.Navy);
    }

    /// <summary>The HP bar's fill, a red bar with a highlight.</summary>
    public static void HpFill(Ink ink, int w, int h)
    {
        using var p = Shapes.Round(0, 0, w, h, h / 2f);
        ink.Flat(p, Palette.Red);
        ink.Line(3, h * 0.3f, w - 3, h * 0.3f, Palette.Pink, h * 0.25f);
    }

    /// <summary>A line-up cell: a rounded card with a gold frame behind the boss's face.</summary>
    public static void Cell(Ink ink, int size)
    {
        using var card = Shapes.Round(4, 4, size - 8, size - 8, 14);
        ink.Shape(card, Palette.Cream);
        using var inner = Shapes.Round(11, 11, size - 22, size - 22, 9);
        ink.Stroke(inner, Palette.Gold, 4);
    }

    /// <summary>The defeat mark: a red cross over the cell.</summary>
    public static void DefeatMark(Ink ink, int size)
    {
        float m = size * 0.2f;
        ink.Line(m, m, size - m, size - m, Palette.Red, 12);
        ink.Line(size - m, m, m, size - m, Palette.Red, 12);
    }

    /// <summary>The win effect: a golden star burst with a jewelled crown on it.</summary>
    public static void Win(Ink ink, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, s = w * 0.22f;
        Glow.Round(ink, cx, cy, w * 0.5f, Palette.Gold, 0.7f);
        using (var star = Shapes.Star(cx, cy, w * 0.44f, w * 0.3f, 14))
            ink.Shape(star, Palette.Yellow);
        using (var crown = Shapes.Poly(
            new SKPoint(cx - s, cy + s * 0.6f), new SKPoint(cx - s * 1.1f, cy - s * 0.6f), new SKPoint(cx - s * 0.5f, cy - s * 0.05f),
            new SKPoint(cx, cy - s * 0.9f), new SKPoint(cx + s * 0.5f, cy - s * 0.05f), new SKPoint(cx + s * 1.1f, cy - s * 0.6f),
            new SKPoint(cx + s, cy + s * 0.6f)))
            ink.Shape(crown, Palette.Gold);
        ink.Oval(cx, cy + s * 0.25f, s * 0.18f, s * 0.18f, Palette.Red);
        ink.Oval(cx - s * 0.55f, cy + s * 0.3f, s * 0.12f, s * 0.12f, Palette.Sky);
        ink.Oval(cx + s * 0.55f, cy + s * 0.3f, s * 0.12f, s * 0.12f, Palette.Lime);
    }

    /// <summary>The summon effect: a purple magic circle with a rising glow.</summary>
    public static void Summon(Ink ink, int size)
    {
        float c = size / 2f;
        Glow.Round(ink, c, c, size * 0.5f, Palette.Purple, 0.7f);
        using (var outer = Shapes.Oval(c, c, size * 0.44f, size * 0.44f))
            ink.Stroke(outer, Palette.Pink, 6);
        using (var star = Shapes.Star(c, c, size * 0.38f, size * 0.16f, 6))
            ink.Stroke(star, Palette.Purple, 5);
        Glow.Twinkle(ink, c, c, size * 0.18f, Palette.White);
    }

    /// <summary>A plate for a panel: a dark rounded board with a gold rim.</summary>
    public static void Plate(Ink ink, int w, int h, SKColor board)
    {
        using var p = Shapes.Round(4, 4, w - 8, h - 8, 18);
        ink.Shape(p, board);
        using var rim = Shapes.Round(12, 12, w - 24, h - 24, 12);
        ink.Stroke(rim, Palette.Gold, 4);
    }
}
