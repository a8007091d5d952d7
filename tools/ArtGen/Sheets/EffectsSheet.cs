using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "effects" sheet: every attack kind's shot ("bullet_&lt;kind&gt;") and impact frames
/// ("explosion_&lt;kind&gt;_&lt;nn&gt;"), the teleport, the reward glory, the boss heal, recovery, level-up
/// and revival bursts and the glowing eye, each a frame sequence. The teleport, which brings the heroes onto the
/// field from the first screen on, has a small sheet of its own, "warp".
/// </summary>
public static class EffectsSheet
{
    /// <summary>Frames of each burst.</summary>
    public const int BurstFrames = 8, EyeFrames = 6;

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("effects");
        foreach (var kind in AttackEffects.Kinds)
        {
            var (w, h) = AttackEffects.ShotSize(kind);
            sheet.Add($"bullet_{kind}", w, h, i => AttackEffects.Shot(i, kind, w, h), outline: 2.5f);
            int side = AttackEffects.ImpactSize(kind);
            Frames(sheet, $"explosion_{kind}", AttackEffects.ImpactFrames, side, side, (i, f) => AttackEffects.Impact(i, kind, side, f));
        }
        Frames(sheet, "reward", BurstFrames, 192, 192, (i, f) => Bursts.Reward(i, 192, f, BurstFrames));
        Frames(sheet, "effect_bossHeal", BurstFrames, 160, 160, (i, f) => Bursts.Heal(i, 160, f, BurstFrames));
        Frames(sheet, "effect_bossRecover", BurstFrames, 160, 160, (i, f) => Bursts.Recover(i, 160, f, BurstFrames));
        Frames(sheet, "effect_lvUp", BurstFrames, 192, 192, (i, f) => Bursts.LevelUp(i, 192, f, BurstFrames));
        const int reviveW = 160, reviveH = 224, reviveGround = 208;
        Frames(sheet, "effect_bossRevive", BurstFrames, reviveW, reviveH, (i, f) => Bursts.Revive(i, reviveW, reviveH, reviveGround, f, BurstFrames), 1 - reviveGround / (float)reviveH);
        Frames(sheet, "eye_glow", EyeFrames, 64, 64, (i, f) => Bursts.EyeGlow(i, 64, f, EyeFrames));
        return sheet;
    }

    /// <summary>The teleport's sheet.</summary>
    public static Sheet Warp()
    {
        var sheet = new Sheet("warp");
        const int warpW = 128, warpH = 192, warpGround = 176;
        Frames(sheet, "warp", BurstFrames, warpW, warpH, (i, f) => Bursts.Warp(i, warpW, warpH, warpGround, f, BurstFrames), 1 - warpGround / (float)warpH);
        return sheet;
    }

    private static void Frames(Sheet sheet, string prefix, int count, int w, int h, Action<Ink, int> paint, float pivotY = 0.5f)
    {
        for (int f = 0; f < count; f++)
        {
            int frame = f;
            sheet.Add($"{prefix}_{f:00}", w, h, i => paint(i, frame), pivotY: pivotY, outline: 2.5f);
        }
    }
}
