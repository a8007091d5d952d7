using RizurMart.ArtGen.HeroParts;
using RizurMart.ArtGen.Packing;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "hero_parts" sheet: the layered hero's frames "heroparts_armor_&lt;armour&gt;_&lt;pose&gt;_&lt;nn&gt;",
/// "heroparts_helm_&lt;pose&gt;_&lt;nn&gt;" and "heroparts_weapon_&lt;weapon&gt;_&lt;pose&gt;_&lt;nn&gt;" (drawn in one box and
/// trimmed, the pivot at the feet), the grade list's sliced "hero_grade_row", "hero_grade_badge" and "hero_restrict_button",
/// and the restriction pop-up's "hero_restrict_emblem".
/// </summary>
public static class HeroPartsSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("hero_parts");
        foreach (var (pose, frames) in HeroPartsPainter.Poses)
        {
            for (int f = 0; f < frames; f++)
            {
                int frame = f;
                foreach (var (armor, _) in HeroPartsPainter.Armors)
                    Frame(sheet, $"heroparts_armor_{armor}_{pose}_{f:00}", i => HeroPartsPainter.Armor(i, armor, pose, frame));
                Frame(sheet, $"heroparts_helm_{pose}_{f:00}", i => HeroPartsPainter.HelmPart(i, pose, frame));
                for (int w = 0; w < HeroPartsPainter.Weapons.Count; w++)
                {
                    int weapon = w;
                    Frame(sheet, $"heroparts_weapon_{HeroPartsPainter.Weapons[w].Weapon}_{pose}_{f:00}", i => HeroPartsPainter.Weapon(i, weapon, pose, frame));
                }
            }
        }
        sheet.Add("hero_grade_row", 128, 80, HeroPartsPainter.Row, border: [24, 24, 24, 24]);
        sheet.Add("hero_grade_badge", 80, 92, HeroPartsPainter.GradeBadge, outline: 3f);
        sheet.Add("hero_restrict_button", 80, 80, HeroPartsPainter.RestrictButton, outline: 3f);
        sheet.Add("hero_restrict_emblem", 120, 120, HeroPartsPainter.Emblem, outline: 3.5f);
        return sheet;
    }

    private static void Frame(Sheet sheet, string name, Action<Style.Ink> draw) =>
        sheet.AddTrimmed(name, HeroPartsPainter.Width, HeroPartsPainter.Height, draw, HeroPartsPainter.FeetX / HeroPartsPainter.Width, 0.03f, 3.5f);
}
