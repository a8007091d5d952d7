using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.BossPopUp;

/// <summary>
/// The pictures of a boss's own screens: the pop-up's card, the detail panel's frame, the ring behind a face,
/// the sphere icon, the selection marker on the field and the help balloon.
/// </summary>
public static class BossPopUpPainter
{
    public const int CardWidth = 660, CardHeight = 330;
    public const int DetailWidth = 640, DetailHeight = 1000;
    public const int RingSize = 170, SphereSize = 48;
    public const int MarkerWidth = 160, MarkerHeight = 70;
    public const int BalloonWidth = 600, BalloonHeight = 190;

    private static readonly SKColor Night = Palette.Mix(Palette.Purple, Palette.Wood, 0.45f);

    /// <summary>A dark violet card with a gold rim and a parchment strip for the name.</summary>
    public static void Card(Ink ink)
    {
        using var card = Shapes.Round(6, 6, CardWidth - 12, CardHeight - 12, 34);
        ink.Shape(card, Night);
        using var rim = Shapes.Round(18, 18, CardWidth - 36, CardHeight - 36, 26);
        ink.Stroke(rim, Palette.Gold, 4f);
        using var strip = Shapes.Round(230, 22, 400, 60, 22);
        ink.Shape(strip, Palette.Paper);
        Horns(ink, 40, 40);
        Horns(ink, CardWidth - 40, 40);
    }

    private static void Horns(Ink ink, float x, float y)
    {
        using var horn = Shapes.Star(x, y, 14f, 6f, 4);
        ink.Shape(horn, Palette.Gold);
    }

    /// <summary>A tall parchment panel with a violet header band and a gold rim.</summary>
    public static void DetailFrame(Ink ink)
    {
        using var panel = Shapes.Round(6, 6, DetailWidth - 12, DetailHeight - 12, 40);
        ink.Shape(panel, Night);
        using var header = Shapes.Round(30, 24, DetailWidth - 60, 110, 30);
        ink.Shape(header, Palette.Paper);
        using var rim = Shapes.Round(20, 20, DetailWidth - 40, DetailHeight - 40, 32);
        ink.Stroke(rim, Palette.Gold, 4f);
        for (int i = 0; i < 2; i++)
        {
            float y = i == 0 ? 400f : 740f;
            ink.Line(60, y, DetailWidth - 60, y, Palette.Mix(Palette.Gold, Night, 0.5f), 3f);
        }
    }

    /// <summary>A gold ring with a deep red centre, behind a boss's face.</summary>
    public static void FaceRing(Ink ink)
    {
        float c = RingSize / 2f;
        ink.Oval(c, c, c - 6, c - 6, Palette.Gold);
        ink.Oval(c, c, c - 18, c - 18, Palette.Mix(Palette.Red, Night, 0.55f), shade: false);
    }

    /// <summary>A violet sphere with a bright spark.</summary>
    public static void SphereIcon(Ink ink)
    {
        float c = SphereSize / 2f;
        ink.Oval(c, c, c - 4, c - 4, Palette.Purple);
        ink.Oval(c - 6, c - 7, 6, 5, Palette.Mix(Palette.Purple, Palette.White, 0.7f), shade: false);
    }

    /// <summary>A glowing gold ring lying flat under the chosen boss, with four arrow tips.</summary>
    public static void Marker(Ink ink)
    {
        float cx = MarkerWidth / 2f, cy = MarkerHeight / 2f;
        using (var ring = Shapes.Oval(cx, cy, cx - 12, cy - 10))
            ink.Stroke(ring, Palette.Gold, 6f);
        using (var inner = Shapes.Oval(cx, cy, cx - 30, cy - 20))
            ink.Stroke(inner, Palette.Mix(Palette.Gold, Palette.White, 0.5f), 3f);
        foreach (float x in new[] { 6f, MarkerWidth - 6f })
        {
            float d = x < cx ? 1f : -1f;
            using var tip = Shapes.Poly(new SKPoint(x, cy), new SKPoint(x + 14 * d, cy - 8), new SKPoint(x + 14 * d, cy + 8));
            ink.Shape(tip, Palette.Gold);
        }
    }

    /// <summary>A cream speech balloon with a tail at its lower left and a red alarm edge.</summary>
    public static void Balloon(Ink ink)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(6, 6, BalloonWidth - 6, BalloonHeight - 30), 40, 40);
        using var tail = Shapes.Poly(new SKPoint(70, BalloonHeight - 40), new SKPoint(50, BalloonHeight - 4), new SKPoint(120, BalloonHeight - 40));
        using var whole = body.Op(tail, SKPathOp.Union);
        ink.Shape(whole, Palette.Cream);
        using var edge = Shapes.Round(18, 16, BalloonWidth - 36, BalloonHeight - 54, 30);
        ink.Stroke(edge, Palette.Mix(Palette.Red, Palette.Cream, 0.35f), 4f);
    }
}
