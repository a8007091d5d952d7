using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Quest;

/// <summary>
/// The quest panel's pictures: the quest button's rolled scroll with a red seal, a parchment board for the
/// quest, a ribbon row for each daily quest, the round "done" stamp, the hourglass of a quest in progress, and
/// the four twinkles of the quest-complete flourish.
/// </summary>
public static class QuestPainter
{
    public const int IconSize = 84;
    public const int BoardWidth = 620, BoardHeight = 250;
    public const int RowWidth = 620, RowHeight = 120;
    public const int StampSize = 96;
    public const int GlassSize = 64;
    public const int TwinkleSize = 160;
    public const int TwinkleFrames = 4;

    /// <summary>A rolled parchment scroll tied with a red seal.</summary>
    public static void Icon(Ink ink)
    {
        using var sheet = Shapes.Round(16, 14, IconSize - 32, IconSize - 26, 6);
        ink.Shape(sheet, Palette.Paper);
        ink.Oval(IconSize / 2f, 14, IconSize / 2f - 10, 8, Palette.Cream);
        ink.Oval(IconSize / 2f, IconSize - 12, IconSize / 2f - 10, 8, Palette.Cream);
        for (int i = 0; i < 3; i++)
            ink.Line(26, 30 + i * 11, IconSize - 26, 30 + i * 11, Palette.Shade(Palette.Paper), 3f);
        ink.Oval(IconSize - 22, IconSize - 26, 11, 11, Palette.Red);
        ink.Glint(IconSize - 25, IconSize - 30, 4, 3);
    }

    /// <summary>A parchment board with a wooden rim, where the main quest is written.</summary>
    public static void Board(Ink ink)
    {
        using var rim = Shapes.Round(4, 4, BoardWidth - 8, BoardHeight - 8, 26);
        ink.Shape(rim, Palette.Wood);
        using var paper = Shapes.Round(16, 16, BoardWidth - 32, BoardHeight - 32, 18);
        ink.Shape(paper, Palette.Cream, shade: false);
        for (int i = 0; i < 4; i++)
            ink.Oval(i % 2 == 0 ? 26 : BoardWidth - 26, i < 2 ? 26 : BoardHeight - 26, 6, 6, Palette.Gold);
    }

    /// <summary>A daily quest's row: a light ribbon with a rounded pocket on the right for its reward.</summary>
    public static void Row(Ink ink)
    {
        using var ribbon = Shapes.Round(4, 6, RowWidth - 8, RowHeight - 12, 22);
        ink.Shape(ribbon, Palette.Paper);
        using var pocket = Shapes.Round(RowWidth - 210, 16, 196, RowHeight - 32, 16);
        ink.Shape(pocket, Palette.Light(Palette.Wood), shade: false);
    }

    /// <summary>The round "done" stamp: a green ring with a check.</summary>
    public static void Stamp(Ink ink)
    {
        float c = StampSize / 2f;
        ink.Oval(c, c, c - 6, c - 6, Palette.Green);
        ink.Oval(c, c, c - 16, c - 16, Palette.Light(Palette.Green), shade: false);
        ink.Line(c - 22, c, c - 6, c + 16, Palette.Green, 10f);
        ink.Line(c - 6, c + 16, c + 24, c - 18, Palette.Green, 10f);
    }

    /// <summary>An hourglass with sand running.</summary>
    public static void Glass(Ink ink)
    {
        float c = GlassSize / 2f;
        using var top = Shapes.Poly(new SKPoint(14, 10), new SKPoint(GlassSize - 14, 10), new SKPoint(c, c));
        using var bottom = Shapes.Poly(new SKPoint(c, c), new SKPoint(GlassSize - 14, GlassSize - 10), new SKPoint(14, GlassSize - 10));
        ink.Shape(top, Palette.Sky);
        ink.Shape(bottom, Palette.Sky);
        using var sand = Shapes.Poly(new SKPoint(20, GlassSize - 12), new SKPoint(GlassSize - 20, GlassSize - 12), new SKPoint(c, c + 8));
        ink.Flat(sand, Palette.Gold);
        ink.Line(10, 8, GlassSize - 10, 8, Palette.WoodDark, 6f);
        ink.Line(10, GlassSize - 8, GlassSize - 10, GlassSize - 8, Palette.WoodDark, 6f);
    }

    /// <summary>One frame of the flourish: gold twinkles that open out and fade as the frames go on.</summary>
    public static void Twinkle(Ink ink, int frame)
    {
        float c = TwinkleSize / 2f;
        float spread = 20f + frame * 14f;
        byte alpha = (byte)(255 - frame * 50);
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3f + frame * 0.2f;
            float x = c + MathF.Cos(angle) * spread, y = c + MathF.Sin(angle) * spread;
            using var star = Shapes.Star(x, y, 16f - frame * 2f, 6f - frame, 4);
            ink.Flat(star, Palette.Yellow.WithAlpha(alpha));
        }
        using var middle = Shapes.Star(c, c, 30f - frame * 4f, 10f, 4, frame * 0.3f);
        ink.Flat(middle, Palette.White.WithAlpha(alpha));
    }
}
