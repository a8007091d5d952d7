using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Clerks;

/// <summary>
/// Paints a clerk's bust on a 128 x 128 canvas: the face painter's head and shoulders in the mart's
/// uniform with a name tag; a special clerk stands before a sunburst in a gold ring and wears a star.
/// </summary>
public static class ClerkPainter
{
    /// <summary>Side of a clerk's picture.</summary>
    public const int Size = FacePainter.Size;

    private const float C = Size / 2f;

    /// <summary>A normal clerk of the given grade (0, 1, 2): the tag's metal tells the grade.</summary>
    public static void Normal(Ink ink, FaceLook look, int grade)
    {
        new FacePainter(ink, look, Expression.Neutral).Paint();
        Apron(ink);
        SKColor[] metals = [Palette.Mix(Palette.Orange, Palette.Brown, 0.35f), Palette.Steel, Palette.Gold];
        ink.Box(78, 106, 26, 14, 4, metals[grade]);
        ink.Line(83, 113, 99, 113, Palette.Shade(metals[grade]), 2.5f);
    }

    /// <summary>A special clerk before its sunburst, with a star on the chest.</summary>
    public static void Special(Ink ink, FaceLook look, SKColor backdrop)
    {
        Sunburst(ink, backdrop);
        new FacePainter(ink, look, Expression.Neutral).Paint();
        ink.StarMark(92, 113, 10, Palette.Gold);
        ink.Twinkle(16, 18, 9, Palette.White);
        ink.Twinkle(112, 64, 7, Palette.Yellow);
    }

    /// <summary>The uniform's apron straps over the shoulders.</summary>
    private static void Apron(Ink ink)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var strap = new SKPath();
            strap.MoveTo(C + side * 30, 104);
            strap.LineTo(C + side * 20, Size + 2);
            ink.Bar(strap, Palette.Cream, 6);
        }
    }

    private static void Sunburst(Ink ink, SKColor color)
    {
        using var disc = Shapes.Oval(C, C, 60, 60);
        ink.Flat(disc, Palette.Light(color));
        ink.Canvas.Save();
        ink.Canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        for (int k = 0; k < 16; k++)
        {
            float a0 = k * MathF.Tau / 16, a1 = a0 + MathF.Tau / 32;
            ink.FlatPoly(color, C, C, C + MathF.Cos(a0) * 90, C + MathF.Sin(a0) * 90, C + MathF.Cos(a1) * 90, C + MathF.Sin(a1) * 90);
        }
        ink.Canvas.Restore();
        using var ring = Shapes.Oval(C, C, 60, 60);
        ink.Bar(ring, Palette.Gold, 4);
    }
}
