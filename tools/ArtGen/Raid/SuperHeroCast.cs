/*
 * Builds the fixed table of raid heroes once, when the class is first used, and holds no drawing
 * code itself. Each Heroes entry pairs a name with a look made by the private helper, and
 * TeamBlasts holds a core and rim pair of the kind RaidPainter.Blast takes. The two lists are tied
 * only by position: heroes stand in runs of four, one run per blast entry. Idol_Wizard at index 10
 * falls in team 10 / 4 = 2, which is pink with a purple rim. Moving, adding or removing a hero
 * shifts that match for those after it.
 */
using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Items;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Raid;

/// <summary>
/// The 16 super heroes in their four teams, in the game's super hero order: the rangers in visored suits
/// with white legs, the element fighters dressed in their element, the idols in stage clothes with bright
/// hair, and the second rangers with helmets and capes. Each team has one colour for its shots' blasts.
/// </summary>
public static class SuperHeroCast
{
    /// <summary>
    /// Fills in what the sixteen heroes share, a round head, the skin colour, the brown and the 1,
    /// so that a row lists only what differs. Hat colour, body and legs are three colours in a row,
    /// and metal and cape two more, so swapped arguments still compile and just dress the hero
    /// wrongly. Idol_Knight reads as gold hair, gold crown, white body, pink legs, gold sword, pink
    /// cape. A row that stops at the metal passes default(SKColor), whose alpha is zero, as its
    /// cape; the second rangers name Palette.Black instead.
    /// </summary>
    private static CharacterLook Look(Hair hair, SKColor hairColor, Hat hat, SKColor hatColor, SKColor body, SKColor legs,
        WeaponKind weapon, SKColor metal, SKColor cape = default, Feature features = Feature.None) =>
        new(new FaceLook(HeadShape.Round, Palette.Skin, hair, hairColor, hat, hatColor, features), body, legs, weapon, metal, Palette.Brown, 1, cape);

    /// <summary>The heroes by name, in order.</summary>
    public static readonly IReadOnlyList<(string Name, CharacterLook Look)> Heroes =
    [
        ("Ranger_Red", Look(Hair.Short, Palette.Black, Hat.Visor, Palette.Red, Palette.Red, Palette.White, WeaponKind.Sword, Palette.Steel, Palette.Red)),
        ("Ranger_Blue", Look(Hair.Short, Palette.Black, Hat.Visor, Palette.Blue, Palette.Blue, Palette.White, WeaponKind.Gun, Palette.Slate)),
        ("Ranger_Yellow", Look(Hair.Bob, Palette.Brown, Hat.Visor, Palette.Yellow, Palette.Yellow, Palette.White, WeaponKind.Bow, Palette.Steel)),
        ("Ranger_Green", Look(Hair.Short, Palette.Brown, Hat.Visor, Palette.Green, Palette.Green, Palette.White, WeaponKind.Spear, Palette.Steel)),
        ("Element_Fire_Warrior", Look(Hair.Spiky, Palette.Orange, Hat.Headband, Palette.Red, Palette.Orange, Palette.Red, WeaponKind.Axe, Palette.Red, Palette.Orange)),
        ("Element_Water_Wizard", Look(Hair.Long, Palette.Sky, Hat.Witch, Palette.Blue, Palette.Teal, Palette.Navy, WeaponKind.Staff, Palette.Sky, Palette.Blue)),
        ("Element_Thunder_Spearman", Look(Hair.Spiky, Palette.Yellow, Hat.Helmet, Palette.Gold, Palette.Yellow, Palette.Slate, WeaponKind.Spear, Palette.Yellow)),
        ("Element_Forest_Archer", Look(Hair.Ponytail, Palette.Green, Hat.Leaves, Palette.Lime, Palette.Green, Palette.Brown, WeaponKind.Bow, Palette.Wood, Palette.Lime)),
        ("Idol_Archer", Look(Hair.Ponytail, Palette.Pink, Hat.Headband, Palette.Pink, Palette.Pink, Palette.White, WeaponKind.Bow, Palette.Gold)),
        ("Idol_Knight", Look(Hair.Bob, Palette.Gold, Hat.Crown, Palette.Gold, Palette.White, Palette.Pink, WeaponKind.Sword, Palette.Gold, Palette.Pink)),
        ("Idol_Wizard", Look(Hair.Bun, Palette.Purple, Hat.Beret, Palette.Purple, Palette.Purple, Palette.Pink, WeaponKind.Staff, Palette.Pink)),
        ("Idol_Gunner", Look(Hair.Long, Palette.Sky, Hat.Cap, Palette.Pink, Palette.Sky, Palette.White, WeaponKind.Gun, Palette.Pink)),
        ("Ranger2_Green", Look(Hair.Short, Palette.Black, Hat.Helmet, Palette.Green, Palette.Green, Palette.Black, WeaponKind.Hammer, Palette.Steel, Palette.Black)),
        ("Ranger2_Red", Look(Hair.Spiky, Palette.Black, Hat.Helmet, Palette.Red, Palette.Red, Palette.Black, WeaponKind.Axe, Palette.Steel, Palette.Black)),
        ("Ranger2_Blue", Look(Hair.Short, Palette.Black, Hat.Helmet, Palette.Blue, Palette.Blue, Palette.Black, WeaponKind.Spear, Palette.Steel, Palette.Black)),
        ("Ranger2_Yellow", Look(Hair.Bob, Palette.Black, Hat.Helmet, Palette.Yellow, Palette.Yellow, Palette.Black, WeaponKind.Gun, Palette.Slate, Palette.Black)),
    ];

    /// <summary>Each team's blast colours: core and rim.</summary>
    public static readonly IReadOnlyList<(SKColor Core, SKColor Rim)> TeamBlasts =
    [
        (Palette.Yellow, Palette.Red),
        (Palette.Sky, Palette.Teal),
        (Palette.Pink, Palette.Purple),
        (Palette.Lime, Palette.Green),
    ];
}
