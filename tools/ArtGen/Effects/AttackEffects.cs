/*
 * Draws the shots and landing bursts of hero attacks with Skia, choosing sizes and pictures by a
 * kind string. A kind's size from ShotSize or ImpactSize is meant to reach Shot or Impact
 * unchanged, because several parts sit at fixed pixel offsets. "mili" has no case of its own: it
 * takes the default branches, as an unknown name does, and gets the crescent from Slash. Impact
 * runs for f from 0 to ImpactFrames - 1 and works out each frame from f alone, so frames can be
 * painted in any order.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Effects;

/// <summary>
/// What each kind of hero attack fires and what it does where it lands. A shot points right, its pivot at
/// its centre (the game turns it along its flight); an impact is a burst of a few frames about its centre.
/// </summary>
public static class AttackEffects
{
    /// <summary>The attack kinds that fire something, by their member names.</summary>
    public static readonly IReadOnlyList<string> Kinds = ["gun", "launcher", "bow", "magicFire", "magicTwinkle", "mili"];

    /// <summary>Frames of every impact.</summary>
    public const int ImpactFrames = 5;

    /// <summary>Size of a kind's shot.</summary>
    public static (int W, int H) ShotSize(string kind) => kind switch
    {
        "gun" => (32, 18),
        "launcher" => (56, 28),
        "bow" => (60, 18),
        "magicFire" => (52, 36),
        "magicTwinkle" => (40, 40),
        _ => (48, 64),
    };

    /// <summary>Size of a kind's impact.</summary>
    public static int ImpactSize(string kind) => kind switch
    {
        "gun" or "bow" => 72,
        "launcher" => 128,
        "magicFire" => 112,
        _ => 96,
    };

    /// <summary>Paints a kind's shot.</summary>
    public static void Shot(Ink ink, string kind, int w, int h)
    {
        float cy = h / 2f;
        switch (kind)
        {
            case "gun":
                // The trail goes down first and runs under the slug: at width 32 it ends at 14.4,
                // while the slug starts at 11.2, so no gap shows.
                ink.Line(2, cy, w * 0.45f, cy, Palette.Yellow.WithAlpha(150), 4);
                using (var slug = Shapes.Round(w * 0.35f, cy - 5, w * 0.6f, 10, 5)) ink.Shape(slug, Palette.Gold);
                break;
            case "launcher":
                ink.Oval(8, cy, 7, 5, Palette.Orange, shade: false);
                ink.Oval(7, cy, 4, 2.5f, Palette.Yellow, shade: false);
                using (var fins = Shapes.Poly(new SKPoint(12, cy - 11), new SKPoint(22, cy - 4), new SKPoint(22, cy + 4), new SKPoint(12, cy + 11)))
                    ink.Shape(fins, Palette.Red, shade: false);
                // The body covers the fins' inner edge, and the nose overlaps it by one pixel: at
                // width 56 it spans 16 to 42 and the nose starts at 41.
                using (var body = Shapes.Round(16, cy - 6, w - 30, 12, 5)) ink.Shape(body, Palette.Grey);
                using (var nose = Shapes.Poly(new SKPoint(w - 15, cy - 6), new SKPoint(w - 3, cy), new SKPoint(w - 15, cy + 6)))
                    ink.Shape(nose, Palette.Red, shade: false);
                break;
            case "bow":
                ink.Line(10, cy, w - 12, cy, Palette.Wood, 4);
                // The fourth point, at x 9, lies in front of the two tail corners at x 3 and cuts
                // the notch in the feathers.
                using (var fletch = Shapes.Poly(new SKPoint(3, cy - 7), new SKPoint(16, cy), new SKPoint(3, cy + 7), new SKPoint(9, cy)))
                    ink.Shape(fletch, Palette.White, shade: false);
                using (var head = Shapes.Poly(new SKPoint(w - 16, cy - 6), new SKPoint(w - 3, cy), new SKPoint(w - 16, cy + 6)))
                    ink.Shape(head, Palette.Steel, shade: false);
                break;
            case "magicFire":
                Glow.Round(ink, w * 0.62f, cy, h * 0.5f, Palette.Orange, 0.6f);
                ink.Canvas.Save();
                // A quarter turn back about the flame's centre takes its upward direction to the
                // left, which is behind a shot that points right.
                ink.Canvas.RotateDegrees(-90, w * 0.62f, cy);
                using (var flame = Shapes.Drop(w * 0.62f, cy, h * 0.3f)) ink.Shape(flame, Palette.Orange);
                using (var core = Shapes.Drop(w * 0.62f, cy, h * 0.16f)) ink.Flat(core, Palette.Yellow);
                ink.Canvas.Restore();
                break;
            case "magicTwinkle":
                Glow.Round(ink, w / 2f, cy, w * 0.5f, Palette.Sky, 0.7f);
                Glow.Twinkle(ink, w / 2f, cy, w * 0.38f, Palette.Yellow);
                ink.Glint(w / 2f - 2, cy - 2, 3, 2);
                break;
            default:
                Slash(ink, w / 2f, h / 2f, h * 0.42f, 1);
                break;
        }
    }

    /// <summary>Paints frame f of a kind's impact on a square of the given side.</summary>
    public static void Impact(Ink ink, string kind, int size, int f)
    {
        // The cast avoids integer division, giving t = 0, 0.25, 0.5, 0.75 and 1 for the five
        // frames. The radius r stops at 46 percent of the side to leave a margin.
        float t = f / (float)(ImpactFrames - 1), c = size / 2f, r = size * 0.46f;
        switch (kind)
        {
            case "gun":
            case "bow":
                Glow.Round(ink, c, c, r * (0.5f + t * 0.5f), Palette.Yellow, 0.8f * (1 - t));
                // Both ends move outwards, the outer from 0.3r to 0.9r and the inner from 0.15r to
                // 0.65r. The rays still have a fifth of their opacity on the last frame, when the
                // glow is gone.
                Spokes(ink, c, r * (0.3f + 0.6f * t), r * (0.15f + 0.5f * t), kind == "gun" ? 6 : 4, Palette.Yellow, 1 - t * 0.8f);
                if (f < 3) Glow.Twinkle(ink, c, c, r * (0.55f - t * 0.4f), Palette.White);
                break;
            case "launcher":
                Glow.Round(ink, c, c, r, Palette.Orange, 0.9f * (1 - t));
                for (int i = 0; i < 7; i++)
                {
                    float a = i * MathF.Tau / 7 + 0.4f, d = r * (0.15f + 0.45f * t);
                    // The i % 3 term varies the puffs between 0.28r, 0.40r and 0.52r. The time
                    // factor runs 0.6, 0.85, 1.1, 0.925, 0.7, so they are largest on the middle
                    // frame, the same one that turns them grey.
                    float pr = r * (0.28f + 0.12f * (i % 3)) * (t < 0.75f ? 0.6f + t : 1.6f - t * 0.9f);
                    ink.Oval(c + MathF.Cos(a) * d, c + MathF.Sin(a) * d * 0.85f, pr, pr * 0.9f, t < 0.5f ? Palette.Orange : Palette.Grey);
                }
                if (t < 0.8f) ink.Oval(c, c, r * (0.35f - 0.25f * t), r * (0.32f - 0.22f * t), Palette.Yellow, shade: false);
                break;
            case "magicFire":
                Glow.Round(ink, c, c, r, Palette.Red, 0.8f * (1 - t));
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.Tau / 8, d = r * (0.2f + 0.5f * t), s = r * 0.3f * (1 - t * 0.7f);
                    ink.Canvas.Save();
                    // Adding 90 degrees turns the drop's upward direction outwards: at a = 0 it
                    // faces right. The pivot is the flame's own centre, so the turn does not shift
                    // it.
                    ink.Canvas.RotateDegrees(a * 180 / MathF.PI + 90, c + MathF.Cos(a) * d, c + MathF.Sin(a) * d);
                    using var flame = Shapes.Drop(c + MathF.Cos(a) * d, c + MathF.Sin(a) * d, s);
                    ink.Shape(flame, i % 2 == 0 ? Palette.Orange : Palette.Red, shade: false);
                    ink.Canvas.Restore();
                }
                if (t < 0.75f) Glow.Round(ink, c, c, r * 0.45f, Palette.Yellow, 1 - t);
                break;
            case "magicTwinkle":
                Glow.Round(ink, c, c, r * (0.6f + 0.4f * t), Palette.Sky, 0.7f * (1 - t));
                SKColor[] colors = [Palette.Yellow, Palette.Pink, Palette.Sky, Palette.Lime, Palette.White];
                // Fading the layer as a whole, down to 40 percent, keeps overlapping twinkles from
                // showing through one another.
                using (var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * (1 - t * 0.6f))) })
                {
                    ink.Canvas.SaveLayer(layer);
                    for (int i = 0; i < 5; i++)
                    {
                        float a = i * MathF.Tau / 5 - MathF.PI / 2 + t * 0.6f, d = r * (0.1f + 0.7f * t);
                        // The floor of 7 keeps late twinkles readable: at side 96 the last frame
                        // would otherwise give about 6.6. The loop count must match the length of
                        // colors.
                        Glow.Twinkle(ink, c + MathF.Cos(a) * d, c + MathF.Sin(a) * d, MathF.Max(7, r * 0.3f * (1 - t * 0.5f)), colors[i]);
                    }
                    ink.Canvas.Restore();
                }
                break;
            default:
                // Over the five frames grow is 0.6, 0.8, 1, 1, 1 and fade is 1, 1, 1, 0.6, 0.2, so
                // the cut reaches full size before it starts to fade.
                float grow = 0.6f + 0.4f * MathF.Min(1, t * 2), fade = t < 0.5f ? 1 : 1 - (t - 0.5f) * 1.6f;
                Glow.Round(ink, c, c, r * grow, Palette.Sky, 0.5f * fade);
                ink.Canvas.Save();
                ink.Canvas.RotateDegrees(35, c, c);
                Slash(ink, c, c, r * 0.8f * grow, fade);
                ink.Canvas.Restore();
                // The second cut starts one frame late and lies 90 degrees from the first, making
                // a cross.
                if (f >= 1)
                {
                    ink.Canvas.Save();
                    ink.Canvas.RotateDegrees(-55, c, c);
                    Slash(ink, c, c, r * 0.8f * grow, fade);
                    ink.Canvas.Restore();
                }
                break;
        }
    }

    /// <summary>A crescent cut of light bulging to the right, its thickest point at (cx, cy), at the given opacity.</summary>
    private static void Slash(Ink ink, float cx, float cy, float r, float opacity)
    {
        if (opacity <= 0) return;
        // The inner edge is a larger circle, set back to the left, through the outer arc's two tips.
        const float tip = 70 * MathF.PI / 180, back = 0.5f;
        // Here (tx, ty) is the lower tip seen from the inner circle's centre, half a radius
        // further left. That gives an inner radius of about 1.26r and a tip angle of about 48
        // degrees.
        float tx = MathF.Cos(tip) * r + back * r, ty = MathF.Sin(tip) * r;
        float inner = MathF.Sqrt(tx * tx + ty * ty), innerTip = MathF.Atan2(ty, tx) * 180 / MathF.PI;
        // On the middle line the crescent spans about 0.76r to 1r from ox. Moving ox left by the
        // mean, 0.88r, puts the middle of that thickness on cx.
        float ox = cx - r * (1 + inner / r - back) / 2;
        using var moon = new SKPath();
        moon.AddArc(new SKRect(ox - r, cy - r, ox + r, cy + r), -70, 140);
        float ix = ox - back * r;
        // Sweeps back from the lower tip to the upper one. Passing false continues the same
        // contour, and the start angle must match the outer arc's end or a stray edge would join
        // them.
        moon.ArcTo(new SKRect(ix - inner, cy - inner, ix + inner, cy + inner), innerTip, -2 * innerTip, false);
        moon.Close();
        byte a = (byte)(255 * Math.Clamp(opacity, 0, 1));
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(a) };
        ink.Canvas.DrawPath(moon, paint);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ink.Outline * 0.8f, Color = Palette.Sky.WithAlpha(a) };
        ink.Canvas.DrawPath(moon, edge);
    }

    /// <summary>Short rays flying outwards from a centre, at the given opacity.</summary>
    private static void Spokes(Ink ink, float c, float outer, float inner, int count, SKColor color, float opacity)
    {
        // Clamping comes before the cast, since a value outside 0 to 255 would not fit a byte.
        byte a = (byte)(255 * Math.Clamp(opacity, 0, 1));
        for (int i = 0; i < count; i++)
        {
            float ang = i * MathF.Tau / count + 0.3f;
            float x0 = c + MathF.Cos(ang) * inner, y0 = c + MathF.Sin(ang) * inner;
            float x1 = c + MathF.Cos(ang) * outer, y1 = c + MathF.Sin(ang) * outer;
            // The wider dark line must come first, so that the 3.5 wide coloured one leaves a dark
            // rim along both sides.
            ink.Line(x0, y0, x1, y1, Palette.Ink.WithAlpha(a), 6);
            ink.Line(x0, y0, x1, y1, color.WithAlpha(a), 3.5f);
        }
    }
}
