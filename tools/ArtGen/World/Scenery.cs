/*
 * Draws the map's small objects onto the Ink it is given, with no state kept between calls. Within
 * each method the order of calls is the depth order, as later shapes cover earlier ones. Tile
 * works on its own fixed size and Counter from an origin the caller chooses, while the rest fit
 * themselves to a given width and height, mixing fractions of it with fixed pixel sizes.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.World;

/// <summary>Painters of the small things of the map: ground tiles, counters and decorations.</summary>
public static class Scenery
{
    /// <summary>Size of a ground tile: a 2:1 diamond.</summary>
    public const int TileW = 128, TileH = 64;

    /// <summary>A ground tile: a flat diamond with a thin shaded edge and a few marks, seamless when tiled.</summary>
    public static void Tile(Ink ink, SKColor ground, SKColor mark, int seed)
    {
        // Matches the Iso projection: the diamond is the image of a square of 64 x 64 map units.
        using var diamond = Shapes.Poly(new SKPoint(TileW / 2f, 0), new SKPoint(TileW, TileH / 2f), new SKPoint(TileW / 2f, TileH), new SKPoint(0, TileH / 2f));
        ink.Flat(diamond, ground);
        // The seed makes the marks repeatable; the calls below draw x before y, and changing their
        // order or number changes the pattern.
        var random = new Random(seed);
        ink.Canvas.Save();
        // Needed because marks are picked from a rectangle, x 24 to 104 and y 16 to 48, whose
        // corners lie outside the diamond.
        ink.Canvas.ClipPath(diamond, SKClipOperation.Intersect, true);
        for (int i = 0; i < 6; i++)
        {
            float x = 24 + (float)random.NextDouble() * 80, y = 16 + (float)random.NextDouble() * 32;
            ink.Line(x - 5, y, x + 5, y, mark, 3);
        }
        // Lifts the clip before the edge is stroked, so the line keeps its full width.
        ink.Canvas.Restore();
        ink.Stroke(diamond, Palette.Shade(ground), 1.5f);
    }

    /// <summary>A shop counter: an isometric wooden box with a cream top.</summary>
    public static void Counter(Ink ink, SKColor body, float w, float d, float h, float originX, float originY)
    {
        // The origin is where the footprint's back corner lands. The canvas must reach d + 4
        // pixels to its left and w + 4 to its right, because the top overhangs by 2 map units on
        // each side.
        var iso = new Iso(originX, originY);
        using (var front = iso.Poly((0, d, 0), (w, d, 0), (w, d, h), (0, d, h))) ink.Shape(front, body, shade: false);
        using (var side = iso.Poly((w, 0, 0), (w, d, 0), (w, d, h), (w, 0, h))) ink.Shape(side, Palette.Shade(body), shade: false);
        using (var top = iso.Poly((-2, -2, h), (w + 2, -2, h), (w + 2, d + 2, h), (-2, d + 2, h))) ink.Shape(top, Palette.Cream, shade: false);
        using var stripe = iso.Poly((0, d, h * 0.45f), (w, d, h * 0.45f), (w, d, h * 0.6f), (0, d, h * 0.6f));
        ink.Flat(stripe, Palette.Gold);
    }

    /// <summary>A round tree standing on its trunk's foot at the bottom centre.</summary>
    public static void Tree(Ink ink, int w, int h, SKColor leaves)
    {
        // Comes first so that the crowns cover its upper end.
        using var trunk = Shapes.Round(w / 2f - 8, h * 0.55f, 16, h * 0.42f, 6);
        ink.Shape(trunk, Palette.Brown);
        // Both radii follow the width while the centres' heights follow h, so the crowns stay
        // nearly round on any canvas shape.
        ink.Oval(w / 2f - w * 0.18f, h * 0.42f, w * 0.26f, w * 0.24f, leaves);
        ink.Oval(w / 2f + w * 0.18f, h * 0.44f, w * 0.25f, w * 0.23f, leaves);
        ink.Oval(w / 2f, h * 0.27f, w * 0.3f, w * 0.27f, leaves);
    }

    /// <summary>A street lamp.</summary>
    public static void Lamp(Ink ink, int w, int h)
    {
        using var post = Shapes.Round(w / 2f - 4, h * 0.3f, 8, h * 0.66f, 3);
        ink.Shape(post, Palette.Slate, shade: false);
        using var foot = Shapes.Round(w / 2f - 12, h - 14, 24, 10, 4);
        ink.Shape(foot, Palette.Slate, shade: false);
        ink.Oval(w / 2f, h * 0.22f, w * 0.3f, w * 0.3f, Palette.Yellow);
        // The tip is fixed at y 4, so the cap points upward only when h is above about 33.
        using var cap = Shapes.Poly(new SKPoint(w / 2f - w * 0.36f, h * 0.12f), new SKPoint(w / 2f, 4), new SKPoint(w / 2f + w * 0.36f, h * 0.12f));
        ink.Shape(cap, Palette.Slate, shade: false);
    }

    /// <summary>A flower pot.</summary>
    public static void FlowerPot(Ink ink, int w, int h, SKColor flower)
    {
        // Stems leave the pot 10 pixels apart and end 14 apart, so they fan out.
        for (int i = -1; i <= 1; i++) ink.Line(w / 2f + i * 10, h * 0.6f, w / 2f + i * 14, h * 0.3f, Palette.Green, 4);
        for (int i = -1; i <= 1; i++)
        {
            // The same positions as the stem tips, with the middle flower raised by 6.
            using var bloom = Shapes.Star(w / 2f + i * 14, h * 0.28f - (i == 0 ? 6 : 0), 11, 6, 5);
            ink.Shape(bloom, flower, shade: false);
            ink.Oval(w / 2f + i * 14, h * 0.28f - (i == 0 ? 6 : 0), 3.5f, 3.5f, Palette.Yellow, shade: false);
        }
        // Painted last: its rim at 58% of the height hides the stems' lower ends at 60%.
        using var pot = Shapes.Poly(new SKPoint(w * 0.22f, h * 0.58f), new SKPoint(w * 0.78f, h * 0.58f), new SKPoint(w * 0.68f, h - 4), new SKPoint(w * 0.32f, h - 4));
        ink.Shape(pot, Palette.Orange);
    }
}
