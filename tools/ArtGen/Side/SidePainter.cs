using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Side;

/// <summary>
/// The side content's pictures: the help pages' parchment and question mark, the ticker's strip, the quiz's
/// stage and desk with the pointing hand, the face button's ring and the picture of defeated heroes.
/// </summary>
public static class SidePainter
{
    public const int PageSize = 160, PageBorder = 56;
    public const int MarkSize = 64;
    public const int StripWidth = 120, StripHeight = 48;
    public const int StageWidth = 220, StageHeight = 180;
    public const int DeskWidth = 160, DeskHeight = 150;
    public const int HandWidth = 64, HandHeight = 72;
    public const int FrameSize = 120;
    public const int DefeatSize = 120;

    private static readonly SKColor Parchment = Palette.Mix(Palette.Paper, Palette.Cream, 0.5f);

    /// <summary>An unrolled parchment with a wooden rod along its top and its bottom (9-slice).</summary>
    public static void Page(Ink ink)
    {
        using var sheet = Shapes.Round(10, 22, PageSize - 20, PageSize - 44, 10);
        ink.Shape(sheet, Parchment, shade: false);
        using var inner = Shapes.Round(22, 34, PageSize - 44, PageSize - 68, 8);
        ink.Stroke(inner, Palette.Mix(Palette.Wood, Parchment, 0.6f), 3f);
        foreach (float y in new[] { 18f, PageSize - 18f })
        {
            using var rod = Shapes.Round(2, y - 11, PageSize - 4, 22, 11);
            ink.Shape(rod, Palette.Wood);
            ink.Glint(PageSize * 0.3f, y - 4, 18, 3);
        }
    }

    /// <summary>A bold white question mark in a gold ring.</summary>
    public static void Mark(Ink ink)
    {
        float c = MarkSize / 2f;
        ink.Oval(c, c, 28, 28, Palette.Gold);
        ink.Oval(c, c, 21, 21, Palette.Navy, shade: false);
        using var hook = new SKPath();
        hook.MoveTo(c - 8, c - 6);
        hook.CubicTo(c - 8, c - 17, c + 9, c - 17, c + 9, c - 7);
        hook.CubicTo(c + 9, c, c, c, c, c + 6);
        ink.Bar(hook, Palette.White, 6f);
        ink.Oval(c, c + 13, 4, 4, Palette.White, shade: false);
    }

    /// <summary>A dark wooden strip with a brass rim, for the tips to run along (9-slice).</summary>
    public static void Strip(Ink ink)
    {
        using var body = Shapes.Round(3, 3, StripWidth - 6, StripHeight - 6, 18);
        ink.Shape(body, Palette.Mix(Palette.WoodDark, Palette.Black, 0.35f), shade: false);
        using var rim = Shapes.Round(8, 8, StripWidth - 16, StripHeight - 16, 13);
        ink.Stroke(rim, Palette.Gold.WithAlpha(170), 2f);
    }

    /// <summary>A small wooden podium under a string of pennants, a microphone on top.</summary>
    public static void Stage(Ink ink)
    {
        using var floor = Shapes.Round(14, 112, StageWidth - 28, 56, 12);
        ink.Shape(floor, Palette.Wood);
        using var front = Shapes.Round(26, 132, StageWidth - 52, 26, 6);
        ink.Flat(front, Palette.Shade(Palette.Wood));
        ink.Line(30, 20, 30, 116, Palette.WoodDark, 8f);
        ink.Line(StageWidth - 30, 20, StageWidth - 30, 116, Palette.WoodDark, 8f);
        SKColor[] flags = [Palette.Red, Palette.Yellow, Palette.Sky, Palette.Lime, Palette.Pink];
        using var cord = new SKPath();
        cord.MoveTo(30, 24);
        cord.QuadTo(StageWidth / 2f, 52, StageWidth - 30, 24);
        ink.Stroke(cord, Palette.Ink, 3f);
        for (int i = 0; i < flags.Length; i++)
        {
            float t = (i + 1) / (flags.Length + 1f), x = 30 + t * (StageWidth - 60), y = 24 + 28 * 4 * t * (1 - t) * 0.95f;
            using var pennant = Shapes.Poly(new SKPoint(x - 11, y), new SKPoint(x + 11, y), new SKPoint(x, y + 24));
            ink.Shape(pennant, flags[i]);
        }
        ink.Line(StageWidth / 2f, 112, StageWidth / 2f, 74, Palette.Slate, 5f);
        ink.Oval(StageWidth / 2f, 68, 9, 11, Palette.Steel);
        using var stand = Shapes.Round(StageWidth / 2f - 16, 108, 32, 8, 4);
        ink.Shape(stand, Palette.Slate, shade: false);
    }

    /// <summary>A lectern with a book open on it and a quill in an inkpot.</summary>
    public static void Desk(Ink ink)
    {
        using var leg = Shapes.Round(DeskWidth / 2f - 16, 70, 32, 66, 6);
        ink.Shape(leg, Palette.WoodDark);
        using var foot = Shapes.Round(DeskWidth / 2f - 46, 128, 92, 16, 8);
        ink.Shape(foot, Palette.Wood);
        using var top = Shapes.Poly(new SKPoint(14, 58), new SKPoint(DeskWidth - 14, 40), new SKPoint(DeskWidth - 10, 70), new SKPoint(10, 84));
        ink.Shape(top, Palette.Wood);
        using var book = Shapes.Poly(new SKPoint(34, 54), new SKPoint(DeskWidth / 2f, 46), new SKPoint(DeskWidth - 34, 38),
            new SKPoint(DeskWidth - 32, 58), new SKPoint(DeskWidth / 2f, 64), new SKPoint(36, 72));
        ink.Shape(book, Palette.Cream, shade: false);
        ink.Line(DeskWidth / 2f, 47, DeskWidth / 2f, 63, Palette.Brown, 2f);
        ink.Oval(DeskWidth - 26, 36, 9, 7, Palette.Black);
        using var quill = new SKPath();
        quill.MoveTo(DeskWidth - 26, 32);
        quill.QuadTo(DeskWidth - 10, 10, DeskWidth - 4, 4);
        ink.Stroke(quill, Palette.White, 5f);
    }

    /// <summary>A gloved hand pointing down, as the tutorial's hand does.</summary>
    public static void Hand(Ink ink)
    {
        using var finger = Shapes.Round(HandWidth / 2f - 7, 36, 14, 30, 7);
        ink.Shape(finger, Palette.White);
        using var palm = Shapes.Round(14, 8, HandWidth - 28, 36, 12);
        ink.Shape(palm, Palette.White);
        using var cuff = Shapes.Round(16, 2, HandWidth - 32, 12, 5);
        ink.Shape(cuff, Palette.Gold, shade: false);
    }

    /// <summary>A gold ring with a deep blue face, for a speaker's face to sit in.</summary>
    public static void Frame(Ink ink)
    {
        float c = FrameSize / 2f;
        ink.Oval(c, c, 56, 56, Palette.Gold);
        ink.Oval(c, c, 46, 46, Palette.Mix(Palette.Navy, Palette.Sky, 0.25f), shade: false);
        ink.Glint(c - 22, c - 34, 12, 5);
    }

    /// <summary>A sword stuck in the ground before a dented helmet: heroes defeated.</summary>
    public static void HeroDefeat(Ink ink)
    {
        ink.Oval(60, 102, 46, 12, Palette.Mix(Palette.Green, Palette.Brown, 0.5f), shade: false);
        ink.Line(72, 18, 72, 96, Palette.Steel, 10f);
        ink.Line(56, 34, 88, 34, Palette.Gold, 8f);
        ink.Line(72, 14, 72, 30, Palette.WoodDark, 8f);
        using var helmet = new SKPath();
        helmet.MoveTo(16, 100);
        helmet.CubicTo(16, 58, 64, 58, 64, 100);
        helmet.Close();
        ink.Shape(helmet, Palette.Steel);
        ink.Line(24, 88, 56, 88, Palette.Slate, 4f);
        ink.Line(34, 70, 40, 78, Palette.Slate, 3f);
    }
}
