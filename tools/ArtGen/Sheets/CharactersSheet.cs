using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Items;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "characters" sheet: sample walkers built from parts, with frames "&lt;kind&gt;_&lt;name&gt;_&lt;pose&gt;_&lt;nn&gt;"
/// so that "hero_knight_walk" selects one animation. Heroes, clerks and bosses of later sets are rows of
/// the same parameters.
/// </summary>
public static class CharactersSheet
{
    private static readonly (string Name, CharacterLook Look)[] Samples =
    [
        ("hero_knight", new(new(HeadShape.Round, Palette.Skin, Hair.Short, Palette.Brown, Hat.Helmet, Palette.Steel), Palette.Steel, Palette.Navy, WeaponKind.Sword, Palette.Steel, Palette.Brown)),
        ("hero_mage", new(new(HeadShape.Round, Palette.Skin, Hair.Long, Palette.Pink, Hat.Witch, Palette.Purple), Palette.Purple, Palette.Navy, WeaponKind.Staff, Palette.Sky, Palette.Brown)),
        ("clerk_basic", new(new(HeadShape.Round, Palette.Skin, Hair.Short, Palette.Brown, Hat.Cap, Palette.Red), Palette.Green, Palette.Brown)),
        ("boss_cow", new(Cast.Bosses[0].Face, Palette.Brown, Palette.Black, WeaponKind.Axe, Palette.Steel, Palette.Wood, 1.5f)),
    ];

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("characters");
        foreach (var (name, look) in Samples)
        {
            var (w, h) = CharacterPainter.SizeOf(look);
            foreach (var pose in Enum.GetValues<Pose>())
                for (int f = 0; f < CharacterPainter.Frames(pose); f++)
                {
                    var (p, frame) = (pose, f);
                    sheet.Add($"{name}_{pose}_{f:00}", w, h, i => CharacterPainter.Paint(i, look, p, frame), pivotX: 52f / CharacterPainter.Width, pivotY: 0.03f, outline: 3.5f * look.Scale);
                }
        }
        return sheet;
    }
}
