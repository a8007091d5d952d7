using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Goods;

/// <summary>
/// The reward pictures shown beside the goods on 96 x 96 canvases: the gift box, the inferno sphere and
/// the pet eggs of the three grades.
/// </summary>
public static class Symbols
{
    private const float C = 48;

    /// <summary>The egg grades in order, each with its shell and spot colours.</summary>
    public static readonly IReadOnlyList<(string Grade, SKColor Shell, SKColor Spots)> Eggs =
    [
        ("bronze", Mix(Orange, Brown, 0.45f), Mix(Brown, Palette.Ink, 0.2f)),
        ("silver", Steel, Slate),
        ("gold", Gold, Orange),
    ];

    /// <summary>A wrapped present with a ribbon and a bow.</summary>
    public static void GiftBox(Ink ink)
    {
        ink.Box(14, 44, 68, 46, 6, Red);
        ink.Box(8, 30, 80, 18, 6, Red);
        ink.FlatBox(41, 31, 14, 58, 0, Yellow);
        ink.Line(41, 31, 41, 89, Palette.Ink, 2.5f);
        ink.Line(55, 31, 55, 89, Palette.Ink, 2.5f);
        ink.Line(10, 47, 86, 47, Palette.Ink, 3);
        foreach (int side in new[] { -1, 1 })
        {
            using var loop = new SKPath();
            loop.MoveTo(C, 30);
            loop.CubicTo(C + side * 10, 4, C + side * 36, 8, C + side * 22, 28);
            loop.Close();
            ink.Shape(loop, Yellow, shade: false);
        }
        ink.Oval(C, 28, 7, 6, Gold, shade: false);
        ink.Glint(22, 54, 3, 6);
    }

    /// <summary>A dark glass sphere with fire swirling inside and a burning crown on top.</summary>
    public static void InfernoSphere(Ink ink)
    {
        ink.Box(28, 78, 40, 12, 4, Slate);
        ink.Flame(C, 30, 30, Orange, Yellow);
        ink.Oval(C, 50, 32, 32, Mix(Red, Palette.Ink, 0.45f));
        ink.Canvas.Save();
        using (var ball = Shapes.Oval(C, 50, 30, 30)) ink.Canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        ink.Flame(C, 74, 36, Red, Orange);
        ink.Flame(C + 2, 72, 22, Orange, Yellow);
        ink.Canvas.Restore();
        using var rim = Shapes.Oval(C, 50, 32, 32);
        ink.Stroke(rim, Palette.Ink, ink.Outline);
        ink.Glint(C - 14, 36, 6, 4);
    }

    /// <summary>A speckled egg standing on its base.</summary>
    public static void Egg(Ink ink, SKColor shell, SKColor spots)
    {
        ink.Oval(C, 86, 24, 6, Shade(White).WithAlpha(200), shade: false);
        using var egg = new SKPath();
        egg.MoveTo(C, 8);
        egg.CubicTo(C + 26, 8, C + 36, 56, C + 32, 66);
        egg.CubicTo(C + 26, 92, C - 26, 92, C - 32, 66);
        egg.CubicTo(C - 36, 56, C - 26, 8, C, 8);
        egg.Close();
        ink.Shape(egg, shell);
        ink.Canvas.Save();
        ink.Canvas.ClipPath(egg, SKClipOperation.Intersect, true);
        foreach (var (x, y, r) in new[] { (-12f, 30f, 7f), (14f, 44f, 9f), (-6f, 62f, 6f), (18f, 72f, 5f), (-22f, 52f, 4f) })
            ink.Oval(C + x, y, r, r * 0.85f, spots, shade: false);
        ink.Canvas.Restore();
        ink.Stroke(egg, Palette.Ink, ink.Outline);
        ink.Glint(C - 14, 26, 5, 8);
        ink.Twinkle(C + 26, 16, 10, White);
    }
}
