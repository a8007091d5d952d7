using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.World;
using SkiaSharp;

namespace RizurMart.ArtGen.Battle;

/// <summary>
/// The layers every dungeon scenery is built from, on a canvas of half the portrait view (the game shows it
/// at twice its size): a banded sky, far ridges, the ground the fight stands on and the small things strewn
/// over them. The fight itself happens on the ground's middle, so the painters keep it open.
/// </summary>
public static class Backdrop
{
    /// <summary>Size of a scenery picture: half of the 720 x 1280 view.</summary>
    public const int W = 360, H = 640;

    /// <summary>Where the sky meets the ground.</summary>
    public const float Horizon = 290;

    /// <summary>A sky in flat bands from the top colour down to the horizon colour.</summary>
    public static void Sky(Ink ink, SKColor top, SKColor bottom, float until = Horizon, int bands = 5)
    {
        using var paint = new SKPaint { IsAntialias = false };
        float step = until / bands;
        for (int i = 0; i < bands; i++)
        {
            paint.Color = Palette.Mix(top, bottom, i / (float)(bands - 1));
            ink.Canvas.DrawRect(0, i * step, W, step + 1, paint);
        }
    }

    /// <summary>
    /// The ground from a height down: its colour, a darker band where it meets what stands behind, and short
    /// strokes scattered over it, fewer near the horizon so it seems to recede.
    /// </summary>
    public static void Ground(Ink ink, SKColor fill, SKColor mark, int seed, float from = Horizon, int marks = 40)
    {
        using var ground = new SKPath();
        ground.AddRect(new SKRect(-4, from, W + 4, H + 4));
        ink.Flat(ground, fill);
        using var band = new SKPath();
        band.AddRect(new SKRect(-4, from, W + 4, from + 10));
        ink.Flat(band, Palette.Shade(fill));
        ink.Line(-4, from, W + 4, from, Palette.Ink, ink.Outline);
        var random = new Random(seed);
        for (int i = 0; i < marks; i++)
        {
            float depth = (float)Math.Sqrt(random.NextDouble());
            float y = from + 18 + depth * (H - from - 24), x = (float)random.NextDouble() * W, len = 3 + depth * 9;
            ink.Line(x - len, y, x + len, y, mark, 1.5f + depth * 1.5f);
        }
    }

    /// <summary>
    /// A far ridge standing on a line: peaks of random height, sharp or rounded, in a muted tone with
    /// a lighter face to one side, so mountains and dunes stay behind the fight.
    /// </summary>
    public static void Ridge(Ink ink, SKColor fill, float baseY, float height, int peaks, int seed, bool sharp)
    {
        var random = new Random(seed);
        using var ridge = new SKPath();
        ridge.MoveTo(-10, baseY);
        float step = (W + 20f) / peaks;
        var tops = new List<SKPoint>();
        for (int i = 0; i < peaks; i++)
        {
            float x0 = -10 + i * step, peak = height * (0.55f + 0.45f * (float)random.NextDouble());
            var top = new SKPoint(x0 + step * (0.35f + 0.3f * (float)random.NextDouble()), baseY - peak);
            tops.Add(top);
            if (sharp)
            {
                ridge.LineTo(top);
                ridge.LineTo(x0 + step, baseY - peak * 0.25f * (float)random.NextDouble());
            }
            else ridge.QuadTo(top.X, top.Y - peak * 0.4f, x0 + step, baseY - peak * 0.3f);
        }
        ridge.LineTo(W + 10, baseY + 2);
        ridge.LineTo(-10, baseY + 2);
        ridge.Close();
        ink.Shape(ridge, fill, shade: false);
        if (!sharp) return;
        ink.Canvas.Save();
        ink.Canvas.ClipPath(ridge, SKClipOperation.Intersect, true);
        foreach (var top in tops)
        {
            using var lit = Pen.Path(top.X, top.Y, top.X - (baseY - top.Y) * 0.45f, baseY, top.X, baseY);
            ink.Flat(lit, Palette.Mix(fill, Palette.White, 0.16f));
        }
        ink.Canvas.Restore();
        ink.Stroke(ridge, Palette.Ink, ink.Outline);
    }

    /// <summary>One of the map's clouds, its top left at (x, y) and scaled.</summary>
    public static void Cloud(Ink ink, float x, float y, float scale, int which, byte alpha = 255)
    {
        var (w, h, puffs) = Ambient.Clouds[which % Ambient.Clouds.Count];
        Scaled(ink, x, y, scale, alpha, i => Ambient.Cloud(i, w, h, puffs));
    }

    /// <summary>One of the map's round trees standing on (footX, footY), scaled.</summary>
    public static void Tree(Ink ink, float footX, float footY, float scale, SKColor leaves)
    {
        const int w = 96, h = 128;
        Scaled(ink, footX - w / 2f * scale, footY - h * scale, scale, 255, i => Scenery.Tree(i, w, h, leaves));
    }

    /// <summary>The map's street lamp standing on (footX, footY), scaled, with a warm glow around its light.</summary>
    public static void Lamp(Ink ink, float footX, float footY, float scale, SKColor light)
    {
        const int w = 48, h = 128;
        Glow.Round(ink, footX, footY - h * scale * 0.78f, 40 * scale, light, 0.55f);
        Scaled(ink, footX - w / 2f * scale, footY - h * scale, scale, 255, i => Scenery.Lamp(i, w, h));
    }

    /// <summary>Draws with the canvas moved and scaled, the outline kept at the picture's weight.</summary>
    public static void Scaled(Ink ink, float x, float y, float scale, byte alpha, Action<Ink> draw)
    {
        var c = ink.Canvas;
        using var layer = alpha < 255 ? new SKPaint { Color = SKColors.White.WithAlpha(alpha) } : null;
        if (layer is null) c.Save();
        else c.SaveLayer(layer);
        c.Translate(x, y);
        c.Scale(scale);
        draw(new Ink(c, ink.Outline / scale));
        c.Restore();
    }

    /// <summary>Small stars over the sky, some as twinkles.</summary>
    public static void Stars(Ink ink, int seed, int count, float until, SKColor color)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = (float)random.NextDouble() * W, y = 8 + (float)random.NextDouble() * (until - 16);
            if (i % 5 == 0) ink.Twinkle(x, y, 5, color);
            else
            {
                using var dot = Shapes.Oval(x, y, 1.3f, 1.3f);
                ink.Flat(dot, color.WithAlpha(200));
            }
        }
    }

    /// <summary>A round moon or sun with a soft halo, or a crescent moon.</summary>
    public static void Orb(Ink ink, float x, float y, float r, SKColor fill, SKColor halo, bool crescent = false)
    {
        Glow.Round(ink, x, y, r * 2.4f, halo, 0.45f);
        if (!crescent)
        {
            ink.Oval(x, y, r, r, fill, shade: false);
            ink.Glint(x - r * 0.35f, y - r * 0.35f, r * 0.22f, r * 0.16f);
            return;
        }
        using var disc = Shapes.Oval(x, y, r, r);
        using var cut = Shapes.Oval(x + r * 0.45f, y - r * 0.3f, r * 0.85f, r * 0.85f);
        using var moon = disc.Op(cut, SKPathOp.Difference);
        ink.Shape(moon, fill, shade: false);
    }

    /// <summary>A soft band of mist across the picture, thickest along its middle.</summary>
    public static void Mist(Ink ink, float y, float thickness, SKColor color, float strength)
    {
        byte a = (byte)Math.Clamp(255 * strength, 0, 255);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y - thickness / 2), new SKPoint(0, y + thickness / 2),
            [color.WithAlpha(0), color.WithAlpha(a), color.WithAlpha(0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        ink.Canvas.DrawRect(-4, y - thickness / 2, W + 8, thickness, paint);
    }

    /// <summary>A dark fall-off toward the picture's edges and bottom, which holds the eye on the fight.</summary>
    public static void Vignette(Ink ink, SKColor color, float strength)
    {
        byte a = (byte)Math.Clamp(255 * strength, 0, 255);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(W / 2f, H * 0.55f), H * 0.62f,
            [color.WithAlpha(0), color.WithAlpha(0), color.WithAlpha(a)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        ink.Canvas.DrawRect(0, 0, W, H, paint);
    }

    /// <summary>A tombstone standing on (x, y): a rounded slab with a cross or a few lines cut in.</summary>
    public static void Tombstone(Ink ink, float x, float y, float s, SKColor stone, bool cross, float tilt = 0)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(tilt, x, y);
        ink.Box(x - 9 * s, y - 26 * s, 18 * s, 28 * s, 8 * s, stone);
        var cut = Palette.Shade(Palette.Shade(stone));
        if (cross)
        {
            ink.Line(x, y - 20 * s, x, y - 8 * s, cut, 2.2f * s);
            ink.Line(x - 5 * s, y - 16 * s, x + 5 * s, y - 16 * s, cut, 2.2f * s);
        }
        else
            for (int i = 0; i < 3; i++) ink.Line(x - 5 * s, y - (19 - 5 * i) * s, x + 5 * s, y - (19 - 5 * i) * s, cut, 1.6f * s);
        ink.Canvas.Restore();
    }

    /// <summary>A bare twisted tree standing on (x, y): a trunk forking into crooked branches.</summary>
    public static void DeadTree(Ink ink, float x, float y, float s, SKColor bark, int seed)
    {
        var random = new Random(seed);
        using var trunk = new SKPath();
        trunk.MoveTo(x, y);
        trunk.QuadTo(x - 8 * s, y - 40 * s, x + 2 * s, y - 80 * s);
        ink.Bar(trunk, bark, 9 * s);
        Branch(ink, x + 2 * s, y - 80 * s, -100, 40 * s, 6 * s, bark, random, 3);
        Branch(ink, x - 3 * s, y - 50 * s, -150, 34 * s, 5 * s, bark, random, 2);
        Branch(ink, x - 1 * s, y - 62 * s, -35, 36 * s, 5 * s, bark, random, 2);
    }

    private static void Branch(Ink ink, float x, float y, float degrees, float length, float width, SKColor bark, Random random, int depth)
    {
        float a = degrees * MathF.PI / 180, ex = x + MathF.Cos(a) * length, ey = y + MathF.Sin(a) * length;
        using var b = new SKPath();
        b.MoveTo(x, y);
        b.QuadTo((x + ex) / 2 + (float)(random.NextDouble() - 0.5) * length * 0.5f, (y + ey) / 2, ex, ey);
        ink.Bar(b, bark, width);
        if (depth <= 1) return;
        Branch(ink, ex, ey, degrees - 30 - (float)random.NextDouble() * 20, length * 0.6f, width * 0.65f, bark, random, depth - 1);
        Branch(ink, ex, ey, degrees + 25 + (float)random.NextDouble() * 20, length * 0.55f, width * 0.6f, bark, random, depth - 1);
    }

    /// <summary>A building's face standing on a line, with rows of windows, some lit.</summary>
    public static void Block(Ink ink, float x, float baseY, float w, float h, SKColor wall, SKColor window, int seed, float litShare = 0.4f)
    {
        ink.Box(x, baseY - h, w, h + 2, 2, wall, shade: false);
        var random = new Random(seed);
        float cell = 13;
        int cols = Math.Max(1, (int)((w - 6) / cell)), rows = Math.Max(1, (int)((h - 10) / 18));
        float gx = (w - cols * cell) / 2 + 3;
        for (int r = 0; r < rows; r++)
            for (int col = 0; col < cols; col++)
            {
                bool lit = random.NextDouble() < litShare;
                var glass = lit ? window : Palette.Shade(Palette.Shade(wall));
                using var pane = Shapes.Round(x + gx + col * cell, baseY - h + 8 + r * 18, cell - 6, 10, 1.5f);
                ink.Flat(pane, glass);
            }
    }

    /// <summary>Rising bubbles: small rings with a glint, scattered up a column.</summary>
    public static void Bubbles(Ink ink, int seed, int count, float top, float bottom, SKColor rim)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = 10 + (float)random.NextDouble() * (W - 20), y = top + (float)random.NextDouble() * (bottom - top), r = 2 + (float)random.NextDouble() * 5;
            using var ring = Shapes.Oval(x, y, r, r);
            ink.Flat(ring, rim.WithAlpha(50));
            ink.Stroke(ring, rim.WithAlpha(200), 1.4f);
            using var glint = Shapes.Oval(x - r * 0.35f, y - r * 0.35f, r * 0.3f, r * 0.25f);
            ink.Flat(glint, Palette.White.WithAlpha(220));
        }
    }

    /// <summary>Slanted shafts of light falling from the top, as under water or through high windows.</summary>
    public static void Shafts(Ink ink, SKColor color, float strength, params float[] xs)
    {
        var c = ink.Canvas;
        foreach (float x in xs)
        {
            c.Save();
            c.RotateDegrees(14, x, 0);
            Glow.Beam(ink, x, -20, H * 0.75f, 22, color, strength);
            c.Restore();
        }
    }

    /// <summary>A strand of seaweed or a reed swaying up from (x, y).</summary>
    public static void Weed(Ink ink, float x, float y, float height, float sway, SKColor color, float width = 6)
    {
        using var weed = new SKPath();
        weed.MoveTo(x, y);
        weed.CubicTo(x + sway, y - height * 0.33f, x - sway, y - height * 0.66f, x + sway * 0.5f, y - height);
        ink.Bar(weed, color, width);
    }

    /// <summary>A flat rock or boulder lying on (x, y).</summary>
    public static void Rock(Ink ink, float x, float y, float w, float h, SKColor fill)
    {
        using var rock = new SKPath();
        rock.MoveTo(x - w / 2, y);
        rock.CubicTo(x - w / 2, y - h * 0.8f, x - w * 0.2f, y - h, x + w * 0.05f, y - h);
        rock.CubicTo(x + w * 0.4f, y - h, x + w / 2, y - h * 0.6f, x + w / 2, y);
        rock.Close();
        ink.Shape(rock, fill);
    }
}
