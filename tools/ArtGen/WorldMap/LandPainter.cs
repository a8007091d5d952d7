using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.World;
using SkiaSharp;

namespace RizurMart.ArtGen.WorldMap;

/// <summary>The ground looks of the four dungeons' lands.</summary>
public enum LandTheme
{
    Volcano,
    Beach,
    Graveyard,
    Town,
}

/// <summary>
/// Painters of the bosses' lands: a raised isometric plot of the dungeon's ground with the boss's accent in its
/// props, the fog that covers a closed land, and the round stage a boss stands on.
/// </summary>
public static class LandPainter
{
    /// <summary>Size of a land: a 2:1 diamond with its raised side below.</summary>
    public const int W = 280, H = 170;
    private const float Top = 8, DiamondH = 134, Side = 22;

    /// <summary>The ground, edge and mark colours of a theme.</summary>
    public static (SKColor Ground, SKColor Edge, SKColor Mark) Colours(LandTheme theme) => theme switch
    {
        LandTheme.Volcano => (Palette.Hex("c98a5a"), Palette.Hex("7a4630"), Palette.Hex("e8484f")),
        LandTheme.Beach => (Palette.Hex("f4dca6"), Palette.Hex("c9a26a"), Palette.Sky),
        LandTheme.Graveyard => (Palette.Hex("7d7a96"), Palette.Hex("4a4662"), Palette.Hex("a5dd4b")),
        _ => (Palette.Hex("b8bcc6"), Palette.Hex("6e7280"), Palette.White),
    };

    private static SKPath Diamond(float dy = 0) => Shapes.Poly(
        new SKPoint(W / 2f, Top + dy), new SKPoint(W - 6, Top + DiamondH / 2 + dy),
        new SKPoint(W / 2f, Top + DiamondH + dy), new SKPoint(6, Top + DiamondH / 2 + dy));

    /// <summary>
    /// A land of <paramref name="theme"/> whose props carry <paramref name="accent"/>; the seed moves them, and
    /// <paramref name="emblem"/> (0 to 4) picks the mark on the boss's pennant at the front corner.
    /// </summary>
    public static void Land(Ink ink, LandTheme theme, SKColor accent, int seed, int emblem)
    {
        var (ground, edge, mark) = Colours(theme);
        using (var side = Shapes.Poly(
            new SKPoint(6, Top + DiamondH / 2), new SKPoint(W / 2f, Top + DiamondH), new SKPoint(W - 6, Top + DiamondH / 2),
            new SKPoint(W - 6, Top + DiamondH / 2 + Side), new SKPoint(W / 2f, Top + DiamondH + Side), new SKPoint(6, Top + DiamondH / 2 + Side)))
            ink.Shape(side, edge, shade: false);
        using var top = Diamond();
        ink.Shape(top, ground, shade: false);

        var random = new Random(seed);
        ink.Canvas.Save();
        ink.Canvas.ClipPath(top, SKClipOperation.Intersect, true);
        for (int i = 0; i < 10; i++)
        {
            var (x, y) = Spot(random);
            ink.Line(x - 6, y, x + 6, y, Palette.Shade(ground).WithAlpha(120), 3);
        }
        switch (theme)
        {
            case LandTheme.Volcano:
                Crack(ink, mark, 4, 60, 70, 100, 88, 92, 104, 130, 118);
                Crack(ink, mark, 3, 190, 60, 206, 80, 236, 86);
                break;
            case LandTheme.Beach:
                ink.Oval(74, 96, 40, 18, Palette.Sky.WithAlpha(220), shade: false);
                ink.Glint(68, 92, 14, 5);
                break;
            case LandTheme.Graveyard:
                ink.Oval(200, 100, 34, 14, Palette.Shade(ground), shade: false);
                break;
            default:
                ink.Line(40, 75, 240, 75, Palette.White.WithAlpha(170), 4);
                ink.Line(140, 25, 140, 130, Palette.White.WithAlpha(170), 4);
                break;
        }
        ink.Canvas.Restore();
        ink.Stroke(top, Palette.Shade(ground), 2);

        // Props at the plot's back corners, so the boss in the middle stays clear.
        Prop(ink, theme, 62, 58, accent, random);
        Prop(ink, theme, 220, 62, accent, random);
        Prop(ink, theme, 232, 98, accent, random);
        Pennant(ink, 44, 104, accent, emblem);
    }

    // The boss's pennant: a pole with a flag in its colour and one of five marks, so lands of a dungeon differ.
    private static void Pennant(Ink ink, float x, float y, SKColor colour, int emblem)
    {
        ink.Rod(x, y, x, y - 46, Palette.WoodDark, 4);
        using (var flag = Shapes.Poly(new SKPoint(x + 2, y - 46), new SKPoint(x + 34, y - 38), new SKPoint(x + 2, y - 28)))
            ink.Shape(flag, colour);
        float cx = x + 13, cy = y - 37;
        SKColor mark = Palette.Light(colour) == colour ? Palette.Ink : Palette.Mix(colour, Palette.Ink, 0.6f);
        switch (emblem)
        {
            case 0: ink.StarMark(cx, cy, 5, mark); break;
            case 1: ink.HeartMark(cx, cy, 4.5f, mark); break;
            case 2: ink.DropMark(cx, cy, 4.5f, mark); break;
            case 3: ink.Bolt(cx - 2, cy - 5, 10, mark); break;
            default: ink.Oval(cx, cy, 3.5f, 3.5f, mark, shade: false); break;
        }
    }

    private static void Crack(Ink ink, SKColor color, float width, params float[] xy)
    {
        for (int i = 0; i + 3 < xy.Length; i += 2) ink.Line(xy[i], xy[i + 1], xy[i + 2], xy[i + 3], color, width);
    }

    private static (float X, float Y) Spot(Random random) =>
        (40 + (float)random.NextDouble() * 200, 30 + (float)random.NextDouble() * 100);

    private static void Prop(Ink ink, LandTheme theme, float x, float y, SKColor accent, Random random)
    {
        float s = 0.8f + (float)random.NextDouble() * 0.4f;
        switch (theme)
        {
            case LandTheme.Volcano:
                using (var rock = Shapes.Poly(new SKPoint(x - 16 * s, y + 6), new SKPoint(x - 4 * s, y - 20 * s), new SKPoint(x + 14 * s, y + 6)))
                    ink.Shape(rock, Palette.Hex("8a5a3b"));
                ink.Flame(x + 2, y - 6 * s, 9 * s, accent, Palette.Yellow);
                break;
            case LandTheme.Beach:
                ink.Rod(x, y + 6, x + 4 * s, y - 26 * s, Palette.Brown, 5);
                ink.Leaf(x + 4 * s, y - 26 * s, 22 * s, -20, Palette.Green);
                ink.Leaf(x + 4 * s, y - 26 * s, 22 * s, 200, Palette.Green);
                ink.Oval(x + 12, y + 4, 6 * s, 4 * s, accent);
                break;
            case LandTheme.Graveyard:
                using (var stone = Shapes.Round(x - 9 * s, y - 22 * s, 18 * s, 28 * s, 8 * s))
                    ink.Shape(stone, Palette.Grey);
                ink.Line(x, y - 16 * s, x, y - 6 * s, Palette.Slate, 2.5f);
                ink.Line(x - 5 * s, y - 12 * s, x + 5 * s, y - 12 * s, Palette.Slate, 2.5f);
                ink.Oval(x + 12, y + 2, 5, 5, accent);
                break;
            default:
                using (var block = Shapes.Round(x - 12 * s, y - 30 * s, 24 * s, 36 * s, 3))
                    ink.Shape(block, accent);
                ink.FlatBox(x - 7 * s, y - 24 * s, 5 * s, 5 * s, 1, Palette.Yellow);
                ink.FlatBox(x + 2 * s, y - 24 * s, 5 * s, 5 * s, 1, Palette.Yellow);
                ink.FlatBox(x - 7 * s, y - 14 * s, 5 * s, 5 * s, 1, Palette.Yellow);
                break;
        }
    }

    /// <summary>The fog over a closed land: soft puffs over the whole plot; the summon circle stands on it.</summary>
    public static void Cover(Ink ink, LandTheme theme)
    {
        var (_, edge, _) = Colours(theme);
        SKColor fog = Palette.Mix(Palette.White, edge, 0.25f);
        using (var base_ = Diamond())
            ink.Flat(base_, fog.WithAlpha(235));
        float[] xs = [60, 110, 170, 220, 90, 190, 140];
        float[] ys = [84, 60, 60, 84, 110, 110, 84];
        for (int i = 0; i < xs.Length; i++) ink.Oval(xs[i], ys[i], 42, 28, fog, shade: false);
        ink.Glint(120, 60, 24, 8);
    }

    /// <summary>The round stage a boss stands on, in the theme's edge colour with a glowing rim.</summary>
    public static void Stage(Ink ink, LandTheme theme, int w, int h)
    {
        var (ground, edge, mark) = Colours(theme);
        ink.Oval(w / 2f, h / 2f + 6, w / 2f - 6, h / 2f - 10, Palette.Shade(edge), shade: false);
        ink.Oval(w / 2f, h / 2f, w / 2f - 6, h / 2f - 12, Palette.Mix(ground, edge, 0.5f), shade: false);
        using var rim = Shapes.Oval(w / 2f, h / 2f, w / 2f - 14, h / 2f - 18);
        ink.Stroke(rim, mark.WithAlpha(200), 3);
    }

    /// <summary>The summon circle on an empty place: a purple ring on the ground with a bright plus.</summary>
    public static void SummonCircle(Ink ink, int w, int h)
    {
        ink.Oval(w / 2f, h * 0.7f, w / 2f - 6, h * 0.22f, Palette.Purple.WithAlpha(200), shade: false);
        using var ring = Shapes.Oval(w / 2f, h * 0.7f, w / 2f - 16, h * 0.14f);
        ink.Stroke(ring, Palette.Pink, 3);
        float cx = w / 2f, cy = h * 0.38f, r = h * 0.22f;
        ink.Oval(cx, cy, r, r, Palette.Purple);
        ink.Rod(cx - r * 0.55f, cy, cx + r * 0.55f, cy, Palette.White, r * 0.3f);
        ink.Rod(cx, cy - r * 0.55f, cx, cy + r * 0.55f, Palette.White, r * 0.3f);
        ink.Twinkle(cx + r * 1.2f, cy - r * 0.8f, r * 0.35f, Palette.Yellow);
        ink.Twinkle(cx - r * 1.3f, cy + r * 0.2f, r * 0.25f, Palette.Pink);
    }

    /// <summary>A small clock face, for a dead boss's gauge.</summary>
    public static void Clock(Ink ink, int s)
    {
        float c = s / 2f;
        ink.Oval(c, c, c - 2, c - 2, Palette.White);
        ink.Line(c, c, c, c * 0.45f, Palette.Ink, 2);
        ink.Line(c, c, c * 1.4f, c, Palette.Ink, 2);
    }

    /// <summary>An isometric origin at the land's centre, for things drawn on it.</summary>
    public static Iso Centre => new(W / 2f, Top + DiamondH / 2);
}
