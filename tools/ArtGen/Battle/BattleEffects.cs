using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Battle;

/// <summary>
/// The dungeon fight's effects: the gun's muzzle flash and the launcher's fire (both pointing right from a
/// muzzle at their left middle), the loot glow and the shield's flash over a hit boss.
/// </summary>
public static class BattleEffects
{
    /// <summary>Frames of the muzzle flash and of the launcher's fire.</summary>
    public const int GunFrames = 4, LauncherFrames = 5, ShieldFrames = 5;

    /// <summary>Sizes of the pictures.</summary>
    public const int GunW = 64, GunH = 40, LauncherW = 128, LauncherH = 80, LootSize = 128, ShieldSize = 240;

    /// <summary>Where the muzzle sits, as a share of the picture's width from its left.</summary>
    public const float Muzzle = 0.06f;

    /// <summary>
    /// Frame f of the muzzle flash: a white-hot star opens at the muzzle, stretches out into a yellow cone,
    /// then breaks into a puff of smoke.
    /// </summary>
    public static void GunFlash(Ink ink, int f)
    {
        float mx = GunW * Muzzle, cy = GunH / 2f;
        float[] reach = [0.45f, 0.9f, 0.75f, 0.4f];
        float len = (GunW - mx - 2) * reach[f], half = GunH * (f == 1 ? 0.36f : 0.28f);
        if (f < 3)
        {
            Glow.Round(ink, mx + len * 0.4f, cy, MathF.Min(len * 0.7f, cy), Palette.Yellow, 0.6f);
            if (f < 2)
            {
                // the cross of the flash: spikes thrown up and down beside the muzzle
                float sx = mx + len * 0.3f, spike = MathF.Min(half * 1.3f, cy - ink.Outline);
                float bx = len * 0.14f, by = half * 0.5f;
                ink.Poly(Palette.Yellow, false, mx + len * 0.5f, cy, sx + bx, cy - by, sx, cy - spike, sx - bx, cy - by,
                    mx, cy, sx - bx, cy + by, sx, cy + spike, sx + bx, cy + by);
            }
            Cone(ink, mx, cy, len, half, Palette.Orange);
            Cone(ink, mx, cy, len * 0.65f, half * 0.55f, Palette.Yellow);
            using var core = Shapes.Oval(mx + len * 0.18f, cy, len * 0.18f, half * 0.35f);
            ink.Flat(core, Palette.White);
        }
        else
        {
            Backdrop.Scaled(ink, 0, 0, 1, 170, i =>
            {
                i.Oval(mx + len * 0.7f, cy - 3, 8, 7, Palette.Steel, shade: false);
                i.Oval(mx + len * 1.25f, cy + 3, 6, 5, Palette.Steel, shade: false);
            });
            ink.Twinkle(mx + 6, cy, 5, Palette.Yellow);
        }
    }

    /// <summary>
    /// Frame f of the launcher's fire: a blast opens at the muzzle, swells into a round fireball ringed with
    /// sparks, and leaves smoke puffs that drift forward and thin out.
    /// </summary>
    public static void LauncherFire(Ink ink, int f)
    {
        float mx = LauncherW * Muzzle, cy = LauncherH / 2f, t = f / (float)(LauncherFrames - 1);
        float fire = f switch { 0 => 0.5f, 1 => 1f, 2 => 0.8f, 3 => 0.35f, _ => 0 };
        if (f > 0)
        {
            // the puffs are one cloud drawn through a fading layer, so their outlines do not show through each other
            using var cloud = new SKPath();
            for (int i = 0; i < f; i++)
            {
                float x = mx + 22 + i * 18 + t * 14, r = 9 + i * 2 + t * 5;
                using var puff = Shapes.Oval(x, cy + (i % 2 == 0 ? -5 : 5), r, r * 0.85f);
                using var joined = cloud.Op(puff, SKPathOp.Union);
                cloud.Reset();
                cloud.AddPath(joined);
            }
            Backdrop.Scaled(ink, 0, 0, 1, (byte)(235 * (1 - t * 0.6f)), i => i.Shape(cloud, Palette.Steel));
        }
        if (fire > 0)
        {
            float len = (LauncherW - mx) * 0.55f * fire, half = LauncherH * 0.38f * fire;
            Glow.Round(ink, mx + len * 0.5f, cy, MathF.Min(len, cy), Palette.Orange, 0.6f);
            Cone(ink, mx, cy, len, half, Palette.Red);
            Cone(ink, mx, cy, len * 0.8f, half * 0.7f, Palette.Orange);
            Cone(ink, mx, cy, len * 0.5f, half * 0.4f, Palette.Yellow);
            if (f is 1 or 2)
                for (int i = 0; i < 5; i++)
                {
                    float a = (i - 2) * 0.3f, d = MathF.Min(len * (1.02f + 0.12f * (i % 2)), LauncherW - mx - 8);
                    Glow.Twinkle(ink, mx + MathF.Cos(a) * d, Math.Clamp(cy + MathF.Sin(a) * d, 7, LauncherH - 7), 5, Palette.Yellow);
                }
        }
    }

    /// <summary>The loot glow: a warm round light with soft rays and a few twinkles, brightest at its middle.</summary>
    public static void LootGlow(Ink ink)
    {
        float c = LootSize / 2f;
        using (var rays = new SKPath())
        {
            for (int i = 0; i < 12; i++)
            {
                float a0 = i * MathF.Tau / 12, a1 = a0 + MathF.Tau / 36;
                rays.MoveTo(c, c);
                rays.LineTo(c + MathF.Cos(a0) * c, c + MathF.Sin(a0) * c);
                rays.LineTo(c + MathF.Cos(a1) * c, c + MathF.Sin(a1) * c);
                rays.Close();
            }
            using var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                [Palette.Yellow.WithAlpha(160), Palette.Gold.WithAlpha(60), Palette.Gold.WithAlpha(0)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            ink.Canvas.DrawPath(rays, paint);
        }
        Glow.Round(ink, c, c, c * 0.75f, Palette.Yellow, 0.85f);
        Glow.Round(ink, c, c, c * 0.35f, Palette.White, 0.6f);
        Glow.Twinkle(ink, c - 34, c - 28, 6, Palette.Yellow);
        Glow.Twinkle(ink, c + 36, c - 14, 5, Palette.Yellow);
        Glow.Twinkle(ink, c + 18, c + 36, 4.5f, Palette.Yellow);
    }

    /// <summary>
    /// Frame f of the shield's flash: a pale blue bubble with a honeycomb over it; a bright ring runs out from
    /// where the blow struck (the bubble's left) across the cells, which light as it passes and then settle.
    /// </summary>
    public static void ShieldFlash(Ink ink, int f)
    {
        float c = ShieldSize / 2f, r = c - 8, t = (f + 0.5f) / ShieldFrames;
        var canvas = ink.Canvas;
        using var bubble = Shapes.Oval(c, c, r, r);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), r,
            [Palette.Sky.WithAlpha(30), Palette.Sky.WithAlpha(90), Palette.White.WithAlpha(190)], [0, 0.8f, 1], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            canvas.DrawPath(bubble, paint);
        canvas.Save();
        canvas.ClipPath(bubble, SKClipOperation.Intersect, true);
        var hit = new SKPoint(c - r * 0.8f, c);
        float wave = t * r * 2.4f, cell = 18;
        float dy = cell * MathF.Sqrt(3) / 2;
        for (int row = -1; row * dy < ShieldSize + dy; row++)
            for (int col = -1; col * cell * 1.5f < ShieldSize + cell; col++)
            {
                float x = col * cell * 1.5f, y = row * dy * 2 + (col % 2 == 0 ? 0 : dy);
                float d = MathF.Abs(SKPoint.Distance(hit, new SKPoint(x, y)) - wave);
                float light = MathF.Max(0, 1 - d / (cell * 2.2f)) * (1 - t * 0.5f);
                using var hex = Shapes.Star(x, y, cell * 0.92f, cell * 0.92f, 3, 0);
                if (light > 0) ink.Flat(hex, Palette.White.WithAlpha((byte)(170 * light)));
                ink.Stroke(hex, Palette.Mix(Palette.Blue, Palette.White, light).WithAlpha((byte)(70 + 160 * light)), 2);
            }
        Glow.Round(ink, hit.X, hit.Y, r * (0.5f + 0.4f * t), Palette.White, 0.9f * (1 - t));
        canvas.Restore();
        ink.Stroke(bubble, Palette.Sky, 5);
        ink.Stroke(bubble, Palette.White.WithAlpha(220), 2);
        using var shine = new SKPath();
        shine.AddArc(new SKRect(c - r * 0.78f, c - r * 0.78f, c + r * 0.78f, c + r * 0.78f), 200, 50);
        ink.Stroke(shine, Palette.White.WithAlpha(200), 5);
    }

    // A cone from the muzzle, pointing right: a round root widening to a pointed, flame-tongued front.
    private static void Cone(Ink ink, float x, float cy, float len, float half, SKColor fill)
    {
        if (len < 2) return;
        using var cone = new SKPath();
        cone.MoveTo(x, cy - half * 0.25f);
        cone.QuadTo(x + len * 0.3f, cy - half, x + len * 0.62f, cy - half * 0.8f);
        cone.LineTo(x + len * 0.78f, cy - half * 0.45f);
        cone.LineTo(x + len, cy);
        cone.LineTo(x + len * 0.78f, cy + half * 0.45f);
        cone.LineTo(x + len * 0.62f, cy + half * 0.8f);
        cone.QuadTo(x + len * 0.3f, cy + half, x, cy + half * 0.25f);
        cone.Close();
        ink.Shape(cone, fill, shade: false);
    }
}
