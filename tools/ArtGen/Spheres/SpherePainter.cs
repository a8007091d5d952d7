/*
 * Paints the flight and explosion frames of the inferno spheres onto an Ink, finding each kind by
 * name in one private table of colours and emblems. Fly layers a glow, the orb, its turned emblem
 * and a highlight; Hit uses the colour alone and derives its sizes and fading from how far the
 * frame is through the burst. No state is kept between frames, so they can be drawn in any order.
 */
using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Spheres;

/// <summary>
/// Ra Rizur's inferno spheres: each kind is a glowing orb of its own colour carrying its emblem, spinning and
/// pulsing over its flight frames, and bursting in its colour over its explosion frames.
/// </summary>
public static class SpherePainter
{
    public const int FlySize = 72, HitSize = 128, FlyFrames = 4, HitFrames = 6;

    /// <summary>
    /// A new value needs its own case in DrawEmblem, which has no default and would leave the orb
    /// bare.
    /// </summary>
    private enum Emblem { Orb, Star, Blade, Ring, Heart, Drop, Skull }

    /// <summary>The kinds in value order with their colour and emblem.</summary>
    private static readonly (string Kind, SKColor Color, Emblem Emblem)[] All =
    [
        ("basic", Red, Emblem.Orb), ("bananaBoat", Yellow, Emblem.Drop), ("baseball", White, Emblem.Ring),
        ("cannon", Black, Emblem.Orb), ("cupidArrow", Pink, Emblem.Heart), ("darkMatter", Purple, Emblem.Orb),
        ("iceSpear", Sky, Emblem.Blade), ("kintoun", Gold, Emblem.Drop), ("kunai", Slate, Emblem.Blade),
        ("meteo", Orange, Emblem.Star), ("missile", Steel, Emblem.Blade), ("octopus", Pink, Emblem.Drop),
        ("paperAirplane", Cream, Emblem.Blade), ("poseidon", Teal, Emblem.Ring), ("rainbowCat", Lime, Emblem.Heart),
        ("rocketPunch", Blue, Emblem.Orb), ("shootingStar", Yellow, Emblem.Star), ("skull", Grey, Emblem.Skull),
        ("superMoon", Gold, Emblem.Ring), ("devilSword", Red, Emblem.Blade), ("torpedo", Navy, Emblem.Drop),
    ];

    /// <summary>The kind names in value order.</summary>
    public static IEnumerable<string> Kinds => All.Select(k => k.Kind);

    /// <summary>Flight frame <paramref name="f"/> of a kind.</summary>
    public static void Fly(Ink ink, string kind, int f)
    {
        // First throws when no entry has this name, so callers should take names from Kinds.
        var (_, color, emblem) = All.First(k => k.Kind == kind);
        // Over four frames the sine gives 1, 1.08, 1 and 0.92, so the pulse runs on smoothly from
        // the last frame to the first.
        float c = FlySize / 2f, pulse = 1 + 0.08f * MathF.Sin(f * MathF.Tau / FlyFrames);
        Glow.Round(ink, c, c, 34 * pulse, color, 0.6f);
        ink.Oval(c, c, 22 * pulse, 22 * pulse, color);
        // Frames turn the emblem by 0, 22.5, 45 and 67.5 degrees about the orb's centre. Restoring
        // before the glint keeps the highlight at the upper left while the emblem spins.
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(f * 90f / FlyFrames, c, c);
        DrawEmblem(ink, emblem, c, color);
        ink.Canvas.Restore();
        ink.Glint(c - 8, c - 9, 6, 4);
    }

    /// <summary>Explosion frame <paramref name="f"/> of a kind.</summary>
    public static void Hit(Ink ink, string kind, int f)
    {
        var (_, color, _) = All.First(k => k.Kind == kind);
        // Counting from f + 1 means the first frame already has size: t runs from 1/6 to 1, and
        // fade falls from about 0.87 to 0.2, so the last frame is still faintly visible.
        float c = HitSize / 2f, t = (f + 1) / (float)HitFrames, fade = 1 - t * 0.8f;
        Glow.Round(ink, c, c, HitSize * 0.48f * t, color, 0.8f * fade);
        Glow.Round(ink, c, c, HitSize * 0.26f * t, White, 0.7f * fade);
        using (var ring = Shapes.Oval(c, c, HitSize * 0.4f * t, HitSize * 0.4f * t))
        {
            byte a = (byte)(255 * fade);
            // The dark stroke is wider than the coloured one laid over it, which leaves a dark
            // edge on both sides of the ring.
            ink.Stroke(ring, Palette.Ink.WithAlpha(a), 8 * fade + 2);
            ink.Stroke(ring, color.WithAlpha(a), 5 * fade + 1);
        }
        // The bright core shows in the first three frames only, shrinking from radius 32 to 19.2
        // while the ring grows.
        if (t <= 0.5f) ink.Oval(c, c, HitSize * 0.3f * (1 - t), HitSize * 0.3f * (1 - t), Light(color), shade: false);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + 0.3f, r = HitSize * 0.42f * t;
            Glow.Twinkle(ink, c + MathF.Cos(a) * r, c + MathF.Sin(a) * r, 8 * fade, Light(color));
        }
    }

    /// <summary>
    /// Draws around (c, c) in the canvas's current rotation, which the caller sets and undoes. The
    /// blade reaches 16 from the centre, inside the orb's smallest radius of about 20.
    /// </summary>
    private static void DrawEmblem(Ink ink, Emblem emblem, float c, SKColor color)
    {
        // Pale orbs carry a dark emblem, the others a pale one, so every emblem reads.
        var mark = color.Red + color.Green + color.Blue > 600 ? Shade(color) : Light(color);
        switch (emblem)
        {
            case Emblem.Orb:
                ink.Oval(c, c, 9, 9, mark, shade: false);
                break;
            case Emblem.Star:
                using (var star = Shapes.Star(c, c, 14, 6, 5)) ink.Flat(star, mark);
                break;
            case Emblem.Blade:
                using (var blade = Shapes.Poly(new SKPoint(c, c - 16), new SKPoint(c + 6, c + 8), new SKPoint(c - 6, c + 8))) ink.Flat(blade, mark);
                break;
            case Emblem.Ring:
                using (var ring = Shapes.Oval(c, c, 11, 11)) ink.Stroke(ring, mark, 4);
                break;
            case Emblem.Heart:
                using (var heart = Shapes.Heart(c, c, 11)) ink.Flat(heart, mark);
                break;
            case Emblem.Drop:
                using (var drop = Shapes.Drop(c, c, 10)) ink.Flat(drop, mark);
                break;
            case Emblem.Skull:
                ink.Oval(c, c - 2, 11, 10, mark, shade: false);
                ink.Oval(c - 4, c - 3, 3, 3, Palette.Ink, shade: false);
                ink.Oval(c + 4, c - 3, 3, 3, Palette.Ink, shade: false);
                break;
        }
    }
}
