using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Items;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "opening" sheet: the four heroes of the opening lying on the ground after Ra Rizur robbed them, without
/// helmet, armour, cape or weapon. Frames are "opening_robbed_&lt;armour&gt;", boxed like the heroes' packs.
/// </summary>
public static class OpeningSheet
{
    /// <summary>The armours the four heroes of the opening wear.</summary>
    private static readonly string[] Robbed = ["hero_armature", "magician", "leather_worm_mail", "iron_armor"];

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("opening");
        foreach (var (armor, look) in HeroCast.Heroes.Where(h => Robbed.Contains(h.Armor)))
        {
            var stripped = look with
            {
                Head = look.Head with { Hat = Hat.None },
                Body = Palette.White,
                Weapon = WeaponKind.None,
                Cape = default,
            };
            sheet.Add($"opening_robbed_{armor}", CharacterPainter.Width, CharacterPainter.Height,
                i => HeroPackPainter.Paint(i, stripped, PackPose.die, HeroPackPainter.Frames(PackPose.die) - 1),
                pivotX: 52f / CharacterPainter.Width, pivotY: 0.03f, outline: 3.5f);
        }
        return sheet;
    }
}
