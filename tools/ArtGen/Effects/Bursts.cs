using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Effects;

/// <summary>
/// The one-shot effects shown over the world: each paints frame f of n on its own canvas, so an animator
/// plays them and the object switches itself off at the end.
/// </summary>
public static class Bursts
{
    /// <summary>
    /// A teleport: a ring opens on the ground, a beam of light rises through it and sparks fly up, then
    /// it all fades. The ground ring's centre is the pivot.
    /// </summary>
    public static void Warp(Ink ink, int w, int h, float ground, int f, int n)
    {
        float t = Phase(f, n), cx = w / 2f, open = MathF.Sin(MathF.PI * MathF.Min(1, t * 1.15f));
        using (var ring = Shapes.Oval(cx, ground, w * 0.42f * (0.4f + 0.6f * MathF.Min(1, t * 2)), 12 * (0.4f + 0.6f * MathF.Min(1, t * 2))))
        {
            byte a = (byte)(255 * (1 - t * 0.8f));
            ink.Stroke(ring, Palette.Ink.WithAlpha(a), 7);
            ink.Stroke(ring, Palette.Sky.WithAlpha(a), 4);
        }
        Glow.Beam(ink, cx, 4, ground, w * 0.34f * open, Palette.Teal, 0.85f * open);
        Glow.Round(ink, cx, ground - 10, w * 0.4f * open, Palette.Sky, 0.5f * open);
        for (int i = 0; i < 6; i++)
        {
            float phase = (t * 1.3f + i / 6f) % 1, x = cx + (i % 2 == 0 ? -1 : 1) * w * (0.08f + 0.05f * (i % 3));
            Glow.Twinkle(ink, x, ground - 14 - phase * (ground - 30), 7 * open * (1 - phase * 0.5f), Palette.White);
        }
    }

    /// <summary>
    /// The glory behind a received reward: turning golden rays around a bright centre with twinkles
    /// popping in and out; the last frame leads back into the first.
    /// </summary>
    public static void Reward(Ink ink, int size, int f, int n)
    {
        float c = size / 2f, turn = f * (30f / n);
        Glow.Round(ink, c, c, size * 0.48f, Palette.Yellow, 0.65f);
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(turn, c, c);
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * MathF.Tau / 12, a1 = a0 + MathF.Tau / 28, r = size * (i % 2 == 0 ? 0.47f : 0.38f);
            using var ray = Shapes.Poly(new SKPoint(c, c), new SKPoint(c + MathF.Cos(a0) * r, c + MathF.Sin(a0) * r), new SKPoint(c + MathF.Cos(a1) * r, c + MathF.Sin(a1) * r));
            ink.Flat(ray, Palette.Gold.WithAlpha(i % 2 == 0 ? (byte)150 : (byte)100));
        }
        ink.Canvas.Restore();
        Glow.Round(ink, c, c, size * 0.26f, Palette.White, 0.9f);
        for (int i = 0; i < 4; i++)
        {
            float phase = ((f / (float)n) + i / 4f) % 1, a = i * MathF.Tau / 4 + 0.6f;
            Glow.Twinkle(ink, c + MathF.Cos(a) * size * 0.33f, c + MathF.Sin(a) * size * 0.33f, size * 0.07f * MathF.Sin(MathF.PI * phase), Palette.White);
        }
    }

    /// <summary>A boss's heal: green crosses float up out of a green glow rising from the feet.</summary>
    public static void Heal(Ink ink, int size, int f, int n) =>
        Risers(ink, size, f, n, Palette.Green, (x, y, r) => Cross(ink, x, y, r));

    /// <summary>A boss's recovery over time: pink hearts float up out of a soft pink glow.</summary>
    public static void Recover(Ink ink, int size, int f, int n) =>
        Risers(ink, size, f, n, Palette.Pink, (x, y, r) =>
        {
            if (r < 2) return;
            using var heart = Shapes.Heart(x, y, r);
            ink.Shape(heart, Palette.Pink);
            ink.Glint(x - r * 0.4f, y - r * 0.35f, r * 0.18f, r * 0.12f);
        });

    /// <summary>
    /// A level-up: golden arrows shoot upward and the words "LV UP" pop in over them, then fade.
    /// </summary>
    public static void LevelUp(Ink ink, int size, int f, int n)
    {
        float t = Phase(f, n), c = size / 2f, fade = t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f * 0.8f;
        Glow.Round(ink, c, c + size * 0.1f, size * 0.45f, Palette.Yellow, 0.55f * fade);
        for (int i = 0; i < 3; i++)
        {
            float x = c + (i - 1) * size * 0.26f, rise = ((t + i * 0.3f) % 1) * size * 0.35f;
            Arrow(ink, x, size * 0.8f - rise, size * (i == 1 ? 0.13f : 0.09f), fade);
        }
        float pop = t < 0.3f ? 0.5f + t / 0.3f * 0.7f : t < 0.45f ? 1.2f - (t - 0.3f) / 0.15f * 0.2f : 1;
        if (fade <= 0) return;
        float height = size * 0.17f * pop, width = Lettering.Measure("LV UP", height);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * fade)) };
        ink.Canvas.SaveLayer(layer);
        Lettering.Draw(ink, "LV UP", c - width / 2, size * 0.36f - height / 2, height, Palette.Yellow, height * 0.2f);
        ink.Canvas.Restore();
    }

    /// <summary>
    /// A boss brought back: a pillar of light comes down, a halo sinks through it to head height and
    /// sparkles rise, then the light fades and leaves the halo shining last. The feet are the pivot.
    /// </summary>
    public static void Revive(Ink ink, int w, int h, float ground, int f, int n)
    {
        float t = Phase(f, n), cx = w / 2f, light = Glow.Pulse(t);
        float reach = MathF.Min(1, t * 2.5f);
        Glow.Beam(ink, cx, 0, 8 + (ground - 8) * reach, w * 0.3f, Palette.Yellow, 0.8f * light);
        Glow.Round(ink, cx, ground - 12, w * 0.42f * reach, Palette.Yellow, 0.6f * light);
        using (var pool = Shapes.Oval(cx, ground, w * 0.38f * reach, 10 * reach))
            ink.Flat(pool, Palette.White.WithAlpha((byte)(160 * light)));
        float haloY = 20 + (h * 0.45f - 20) * MathF.Min(1, t * 1.6f);
        using (var halo = Shapes.Oval(cx, haloY, w * 0.2f, 8))
        {
            byte a = (byte)(255 * (t < 0.8f ? 1 : 1 - (t - 0.8f) * 3));
            ink.Stroke(halo, Palette.Ink.WithAlpha(a), 9);
            ink.Stroke(halo, Palette.Yellow.WithAlpha(a), 5);
        }
        for (int i = 0; i < 5; i++)
        {
            float phase = (t + i / 5f) % 1, x = cx + (i - 2) * w * 0.12f;
            Glow.Twinkle(ink, x, ground - 10 - phase * (ground - 60), 8 * light * MathF.Sin(MathF.PI * phase), Palette.White);
        }
    }

    /// <summary>
    /// One glowing eye over a boss's picture: a red glow swells, the slit opens to a bright almond with a
    /// flash across it, then it all fades back.
    /// </summary>
    public static void EyeGlow(Ink ink, int size, int f, int n)
    {
        float t = Phase(f, n), c = size / 2f, open = MathF.Sin(MathF.PI * t);
        Glow.Round(ink, c, c, size * 0.5f * (0.5f + 0.5f * open), Palette.Red, 0.9f * open + 0.1f);
        float rx = size * 0.3f, ry = size * 0.16f * open;
        if (ry >= 1)
        {
            using var almond = new SKPath();
            almond.MoveTo(c - rx, c);
            almond.QuadTo(c, c - ry * 2, c + rx, c);
            almond.QuadTo(c, c + ry * 2, c - rx, c);
            almond.Close();
            ink.Shape(almond, Palette.Yellow, shade: false);
            using var pupil = Shapes.Oval(c, c, rx * 0.18f, ry * 0.9f);
            ink.Flat(pupil, Palette.Red);
        }
        if (f == n / 2)
        {
            ink.Line(c - size * 0.48f, c, c + size * 0.48f, c, Palette.White.WithAlpha(200), 2.5f);
            Glow.Twinkle(ink, c + rx * 0.6f, c - ry, size * 0.12f, Palette.White);
        }
    }

    /// <summary>
    /// Shared by heal and recovery: a glow rising from the feet and five symbols floating up at staggered
    /// times, each growing in and fading out near the top.
    /// </summary>
    private static void Risers(Ink ink, int size, int f, int n, SKColor color, Action<float, float, float> symbol)
    {
        float t = Phase(f, n), c = size / 2f, light = Glow.Pulse(t);
        Glow.Round(ink, c, size * 0.72f, size * 0.46f, color, 0.55f * light);
        using (var ring = Shapes.Oval(c, size * 0.84f, size * 0.36f * (0.6f + 0.4f * t), size * 0.09f * (0.6f + 0.4f * t)))
        {
            byte a = (byte)(220 * light);
            ink.Stroke(ring, Palette.Ink.WithAlpha(a), 6);
            ink.Stroke(ring, Palette.Light(color).WithAlpha(a), 3);
        }
        float[] xs = [-0.24f, 0.18f, -0.05f, 0.28f, -0.3f];
        for (int i = 0; i < xs.Length; i++)
        {
            float start = i * 0.12f, phase = (t - start) / (1 - 0.48f);
            if (phase < 0 || phase > 1) continue;
            float grow = MathF.Min(1, phase * 3), shrink = phase > 0.75f ? 1 - (phase - 0.75f) / 0.25f : 1;
            symbol(c + xs[i] * size, size * (0.8f - 0.6f * phase), size * (i % 2 == 0 ? 0.09f : 0.07f) * grow * shrink);
        }
    }

    /// <summary>Where frame f of n sits in its effect, 0..1: frame middles, so neither end is a blank frame.</summary>
    private static float Phase(int f, int n) => (f + 0.5f) / n;

    /// <summary>A plus sign in the house style.</summary>
    private static void Cross(Ink ink, float x, float y, float r)
    {
        if (r < 2) return;
        using var plus = new SKPath();
        float a = r * 0.38f;
        plus.AddPoly([new(x - a, y - r), new(x + a, y - r), new(x + a, y - a), new(x + r, y - a), new(x + r, y + a), new(x + a, y + a),
            new(x + a, y + r), new(x - a, y + r), new(x - a, y + a), new(x - r, y + a), new(x - r, y - a), new(x - a, y - a)], true);
        ink.Shape(plus, Palette.Green);
        ink.Glint(x - a * 0.3f, y - r * 0.6f, a * 0.4f, a * 0.3f);
    }

    /// <summary>A thick upward arrow, at the given opacity.</summary>
    private static void Arrow(Ink ink, float x, float y, float r, float opacity)
    {
        if (opacity <= 0) return;
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * opacity)) };
        ink.Canvas.SaveLayer(layer);
        using var arrow = Shapes.Poly(new SKPoint(x, y - r * 1.3f), new SKPoint(x + r, y - r * 0.2f), new SKPoint(x + r * 0.45f, y - r * 0.2f),
            new SKPoint(x + r * 0.45f, y + r), new SKPoint(x - r * 0.45f, y + r), new SKPoint(x - r * 0.45f, y - r * 0.2f), new SKPoint(x - r, y - r * 0.2f));
        ink.Shape(arrow, Palette.Gold);
        ink.Canvas.Restore();
    }
}
