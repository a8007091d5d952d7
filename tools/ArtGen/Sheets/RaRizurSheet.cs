using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.RaRizur;
using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "rarizur" sheet: Ra Rizur's basic costume "rarizur_basic_&lt;anim&gt;_&lt;nn&gt;" (idle_front, idle_behind,
/// attack, summon; on the feet) and the effects worn on him, "rarizur_recharge_", "rarizur_aura_" and
/// "rarizur_orbit_" (on the feet too, so they stand where he stands), the dungeon's heal button and the basic
/// costume's picture "costume_pic_basic", which the main screen shows from the first start on.
/// </summary>
public static class RaRizurSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("rarizur");
        var (w, h) = RaRizurPainter.Size;
        float pivotX = 1f - 52f / CharacterPainter.Width;
        const float outline = 3.5f * RaRizurPainter.Scale;
        void Figure(string anim, int count, Action<Ink, int> paint)
        {
            for (int f = 0; f < count; f++)
            {
                int frame = f;
                sheet.Add($"rarizur_basic_{anim}_{f:00}", w, h, i => paint(i, frame), pivotX: pivotX, pivotY: 0.03f, outline: outline);
            }
        }
        Figure("idle_front", RaRizurPainter.IdleFrames, (i, f) => RaRizurPainter.Idle(i, f, behind: false));
        Figure("idle_behind", RaRizurPainter.IdleFrames, (i, f) => RaRizurPainter.Idle(i, f, behind: true));
        Figure("attack", RaRizurPainter.AttackFrames, RaRizurPainter.Attack);
        Figure("summon", RaRizurPainter.SummonFrames, RaRizurPainter.Summon);
        int s = RaRizurPainter.EffectSize;
        void Effect(string name, int count, Action<Ink, int> paint)
        {
            for (int f = 0; f < count; f++)
            {
                int frame = f;
                sheet.Add($"rarizur_{name}_{f:00}", s, s, i => paint(i, frame), pivotY: 0.12f, outline: 0f);
            }
        }
        Effect("recharge", RaRizurPainter.RechargeFrames, RaRizurPainter.Recharge);
        Effect("aura", RaRizurPainter.AuraFrames, RaRizurPainter.Aura);
        Effect("orbit", RaRizurPainter.OrbitFrames, RaRizurPainter.Orbit);
        sheet.Add("rarizur_heal_button", 128, 128, i => RaRizurPainter.HealButton(i, 128), outline: 4f);
        sheet.Add("costume_pic_basic", CostumeSheets.PictureSize, CostumeSheets.PictureSize, i => CostumeSheets.Picture(i, RaRizurPainter.Look), outline: 3f);
        return sheet;
    }
}
