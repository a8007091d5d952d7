using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.RaRizur;

/// <summary>
/// Ra Rizur in his basic costume, looking to the left (the game mirrors him for the right): a dark robe with a
/// purple cape, his spiky hair, horns and red eyes; a fireball grows in his hand as he fires and a violet
/// glow rises over him as he summons. Also the effects worn on him: the sphere recharge, the attack item's
/// aura and the orbiting spheres of the free-shot item.
/// </summary>
public static class RaRizurPainter
{
    /// <summary>Frames of each animation.</summary>
    public const int IdleFrames = 2, AttackFrames = 4, SummonFrames = 4, RechargeFrames = 8, AuraFrames = 6, OrbitFrames = 8;
    /// <summary>Scale of his figure against a hero's.</summary>
    public const float Scale = 1.25f;
    /// <summary>Pixel size of an effect frame.</summary>
    public const int EffectSize = 192;

    private static readonly SKColor Robe = Palette.Hex("2e2a3d");
    private static readonly SKColor Fire = Palette.Hex("ff7a2a");
    private static readonly SKColor Violet = Palette.Hex("b36bff");

    /// <summary>His look, on the dialogue face of the same speaker.</summary>
    public static readonly CharacterLook Look = new(Cast.Emotional[0].Face, Robe, Palette.Black, Scale: Scale, Cape: Palette.Purple);

    /// <summary>Pixel size of his frames.</summary>
    public static (int W, int H) Size => CharacterPainter.SizeOf(Look);

    /// <summary>A frame of the front or back idle.</summary>
    public static void Idle(Ink ink, int f, bool behind) => Idle(ink, f, behind, Look);

    /// <summary>A frame of the front or back idle in a costume's look.</summary>
    public static void Idle(Ink ink, int f, bool behind, CharacterLook look) =>
        Figure(ink, look, new Motion(f * 2, 0, -10, 0), behind, Expression.Neutral);

    /// <summary>A frame of the shot: he leans in and the fireball in his hand swells.</summary>
    public static void Attack(Ink ink, int f) => Attack(ink, f / (float)(AttackFrames - 1), Look);

    /// <summary>The shot at <paramref name="t"/> (0 to 1) of its swing, in a costume's look.</summary>
    public static void Attack(Ink ink, float t, CharacterLook look)
    {
        var grin = Expression.ByEmotion[1].Face;
        Figure(ink, look, new Motion(0, 0, -40 + 80 * t, 6 * t), false, grin);
        var (hx, hy) = Hand(6 * t);
        Glow.Round(ink, hx, hy, 18 + 22 * t, Fire, 0.9f);
        ink.Oval(hx, hy, 6 + 8 * t, 6 + 8 * t, Palette.Yellow, shade: false);
    }

    /// <summary>A frame of the summon: arms up and a violet glow rising over his head.</summary>
    public static void Summon(Ink ink, int f) => Summon(ink, f / (float)(SummonFrames - 1), 0.05f * f % 2, Look);

    /// <summary>The summon at <paramref name="t"/> (0 to 1), the twinkle lowered by <paramref name="lift"/> of his height, in a costume's look.</summary>
    public static void Summon(Ink ink, float t, float lift, CharacterLook look)
    {
        Figure(ink, look, new Motion(-2 * t, 0, -90, 0), false, Expression.ByEmotion[6].Face);
        var (w, h) = Size;
        Glow.Round(ink, w * 0.42f, h * (0.22f - 0.12f * t), 20 + 26 * t, Violet, 0.85f);
        Glow.Twinkle(ink, w * (0.3f + 0.2f * t), h * (0.12f + lift), 7 + 3 * t, Palette.White);
    }

    /// <summary>Blue sparks spiralling up and a ring widening at his feet as spheres come back.</summary>
    public static void Recharge(Ink ink, int f)
    {
        float t = f / (float)RechargeFrames;
        float c = EffectSize / 2f, ground = EffectSize * 0.85f;
        float fade = Glow.Pulse(t);
        using (var ring = new SKPath())
        {
            ring.AddOval(new SKRect(c - 30 - 50 * t, ground - 8 - 10 * t, c + 30 + 50 * t, ground + 8 + 10 * t));
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Palette.Sky.WithAlpha((byte)(220 * fade)) };
            ink.Canvas.DrawPath(ring, paint);
        }
        for (int i = 0; i < 5; i++)
        {
            float a = (t + i / 5f) * MathF.Tau;
            float y = ground - (t * 120 + i * 18) % 140;
            Glow.Round(ink, c + MathF.Cos(a) * 36, y, 12, Palette.Sky, 0.8f * fade + 0.2f);
            Glow.Twinkle(ink, c + MathF.Cos(a) * 36, y, 5, Palette.White);
        }
    }

    /// <summary>The attack item's red aura licking up around him, looping.</summary>
    public static void Aura(Ink ink, int f)
    {
        float c = EffectSize / 2f, ground = EffectSize * 0.88f;
        for (int i = 0; i < 7; i++)
        {
            float phase = (f / (float)AuraFrames + i / 7f) % 1f;
            float x = c + (i - 3) * 14 + MathF.Sin(phase * MathF.Tau) * 4;
            float y = ground - phase * 120;
            using var flame = new SKPath();
            float r = 14 * (1 - phase) + 4;
            flame.MoveTo(x, y - r * 2.2f);
            flame.QuadTo(x + r, y - r * 0.4f, x, y + r * 0.6f);
            flame.QuadTo(x - r, y - r * 0.4f, x, y - r * 2.2f);
            flame.Close();
            using var paint = new SKPaint { IsAntialias = true, Color = Palette.Mix(Palette.Red, Fire, phase).WithAlpha((byte)(200 * (1 - phase * 0.7f))) };
            ink.Canvas.DrawPath(flame, paint);
        }
        Glow.Round(ink, c, ground - 50, 70, Palette.Red, 0.35f);
    }

    /// <summary>Three small fire spheres circling him, nearer ones drawn larger.</summary>
    public static void Orbit(Ink ink, int f)
    {
        float c = EffectSize / 2f, mid = EffectSize * 0.55f;
        for (int i = 0; i < 3; i++)
        {
            float a = (f / (float)OrbitFrames + i / 3f) * MathF.Tau;
            float x = c + MathF.Cos(a) * 70, y = mid + MathF.Sin(a) * 22;
            float r = 9 + 4 * MathF.Sin(a);
            Glow.Round(ink, x, y, r * 2.4f, Fire, 0.7f);
            ink.Oval(x, y, r, r, Palette.Orange);
            ink.Oval(x - r * 0.3f, y - r * 0.3f, r * 0.35f, r * 0.35f, Palette.Yellow, shade: false);
        }
    }

    /// <summary>The dungeon's heal button: a round green plate with a white heart and a small violet flame of his.</summary>
    public static void HealButton(Ink ink, int size)
    {
        float c = size / 2f;
        ink.Oval(c, c + 3, c - 6, c - 6, Palette.Shade(Palette.Green), shade: false);
        ink.Oval(c, c, c - 6, c - 8, Palette.Green);
        using (var heart = Shapes.Heart(c, c + 2, size * 0.24f)) ink.Shape(heart, Palette.White, shade: false);
        using (var flame = Shapes.Drop(c + size * 0.2f, c - size * 0.2f, size * 0.09f)) ink.Shape(flame, Violet, shade: false);
        ink.Glint(c - size * 0.2f, c - size * 0.22f, size * 0.08f, size * 0.05f);
    }

    // The character painter draws looking right: he is mirrored to look left.
    private static void Figure(Ink ink, CharacterLook look, Motion m, bool behind, Expression face)
    {
        var (w, _) = Size;
        ink.Canvas.Save();
        ink.Canvas.Translate(w, 0);
        ink.Canvas.Scale(-1, 1);
        CharacterPainter.Paint(ink, look, m, face, behind);
        ink.Canvas.Restore();
    }

    // Where his weapon hand is once mirrored, for a lunge of the body.
    private static (float X, float Y) Hand(float lunge)
    {
        var (w, _) = Size;
        return (w - (52 + 16 + 2 + lunge) * Scale - 10, 92 * Scale);
    }
}
