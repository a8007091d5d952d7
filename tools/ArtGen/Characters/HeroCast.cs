/*
 * Builds the fixed table of hero looks that painters such as HeroPackPainter and HeroThumbnail can
 * turn into pictures. Each row of Heroes goes through the Hero helper, which fills in what the
 * heroes share, so a row states just what sets its armour apart. The looks are made once, when the
 * type is initialised, and C# runs static field initialisers from top to bottom. The three private
 * colours therefore have to stay above Heroes; moved below it, they would still be transparent
 * when the rows read them. Row order is part of the data, because the list carries no number of
 * its own.
 */
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Items;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Characters;

/// <summary>
/// The hero of every armour, by the armour's member name in the armour list's order (without "none"):
/// head, armour colour, legs, weapon and cape. Each row makes the armour's pack of frames and its thumbnail.
/// </summary>
public static class HeroCast
{
    /// <summary>
    /// Shared by three rows: the body of zombie_vest, the hat and body of flak_jacket, and the legs
    /// and cape of ghillie_suit. A change here recolours all of them together, and it must be
    /// declared before Heroes to have its value when the rows are built.
    /// </summary>
    private static readonly SKColor Olive = Palette.Hex("7c8a3f");
    /// <summary>
    /// Used as the skin of zombie_vest, the one row that replaces the default skin. The row passes
    /// it by name, so its cape parameter keeps the transparent default.
    /// </summary>
    private static readonly SKColor Pale = Palette.Hex("b8d3a0");
    /// <summary>
    /// Ties four rows together: the bodies of berserkers_armor and bloodshed, the legs and cape of
    /// devil_armor, and the hat and body of statanist.
    /// </summary>
    private static readonly SKColor Blood = Palette.Hex("a3262e");

    /// <summary>
    /// Fixes the round head, the brown grip and the scale of 1, so every hero gets the same 124 x
    /// 128 frame from CharacterPainter.SizeOf. Skin is nullable because default(SKColor) is a real,
    /// transparent colour; null is what selects Palette.Skin. A cape left out stays transparent,
    /// and CharacterPainter skips it by testing for alpha 0. The collar is not set here, since
    /// CharacterPainter clears it and HeroThumbnail replaces it with the body colour. Neighbouring
    /// parameters share the type SKColor, so swapped arguments, such as body and legs, still
    /// compile and just paint wrongly.
    /// </summary>
    private static CharacterLook Hero(Hair hair, SKColor hairColor, Hat hat, SKColor hatColor, SKColor body, SKColor legs,
        WeaponKind weapon, SKColor metal, SKColor cape = default, SKColor? skin = null, Feature features = Feature.None) =>
        new(new FaceLook(HeadShape.Round, skin ?? Palette.Skin, hair, hairColor, hat, hatColor, features), body, legs, weapon, metal, Palette.Brown, 1, cape);

    /// <summary>The heroes in armour order.</summary>
    public static readonly IReadOnlyList<(string Armor, CharacterLook Look)> Heroes =
    [
        ("beginners_robe", Hero(Hair.Short, Palette.Brown, Hat.None, default, Palette.Paper, Palette.Brown, WeaponKind.Sword, Palette.Wood)),
        ("designer_armor", Hero(Hair.Bob, Palette.Yellow, Hat.Beret, Palette.Pink, Palette.Pink, Palette.Purple, WeaponKind.Sword, Palette.Steel, Palette.Purple)),
        ("dirty_armor", Hero(Hair.Wild, Palette.Brown, Hat.None, default, Palette.Grey, Palette.Brown, WeaponKind.Axe, Palette.Slate)),
        ("hero_armature", Hero(Hair.Short, Palette.Orange, Hat.Helmet, Palette.Steel, Palette.Steel, Palette.Navy, WeaponKind.Sword, Palette.Steel, Palette.Red)),
        ("leather_worm_mail", Hero(Hair.Ponytail, Palette.Brown, Hat.Cap, Palette.Wood, Palette.Wood, Palette.Brown, WeaponKind.Bow, Palette.Steel)),
        ("lovers_armor", Hero(Hair.Long, Palette.Pink, Hat.Headband, Palette.Red, Palette.Pink, Palette.Red, WeaponKind.Bow, Palette.Steel, Palette.Red)),
        ("waterproof_armor", Hero(Hair.Short, Palette.Black, Hat.Diving, default, Palette.Teal, Palette.Navy, WeaponKind.Spear, Palette.Steel)),
        ("magician", Hero(Hair.Long, Palette.Grey, Hat.Witch, Palette.Purple, Palette.Purple, Palette.Navy, WeaponKind.Staff, Palette.Sky, Palette.Navy)),
        ("assassin", Hero(Hair.Short, Palette.Black, Hat.Hood, Palette.Black, Palette.Black, Palette.Slate, WeaponKind.Sword, Palette.Steel)),
        ("berserkers_armor", Hero(Hair.Wild, Palette.Red, Hat.None, default, Blood, Palette.Brown, WeaponKind.Axe, Palette.Steel, features: Feature.Horns)),
        ("death_coat", Hero(Hair.Long, Palette.Black, Hat.Hood, Palette.Slate, Palette.Black, Palette.Black, WeaponKind.Spear, Palette.Grey, Palette.Slate)),
        ("fairy_armor", Hero(Hair.Bun, Palette.Yellow, Hat.Leaves, Palette.Lime, Palette.Lime, Palette.Green, WeaponKind.Bow, Palette.Steel, Palette.Sky)),
        ("druid", Hero(Hair.Long, Palette.Brown, Hat.Hood, Palette.Green, Palette.Green, Palette.Brown, WeaponKind.Staff, Palette.Lime)),
        ("iron_armor", Hero(Hair.Short, Palette.Brown, Hat.Visor, Palette.Grey, Palette.Grey, Palette.Slate, WeaponKind.Sword, Palette.Steel)),
        ("secret_agent_suit", Hero(Hair.Slick, Palette.Black, Hat.None, default, Palette.Black, Palette.Black, WeaponKind.Gun, Palette.Slate)),
        ("zombie_vest", Hero(Hair.Wild, Palette.Green, Hat.None, default, Olive, Palette.Slate, WeaponKind.Axe, Palette.Grey, skin: Pale)),
        ("betrayers_armor", Hero(Hair.Spiky, Palette.Purple, Hat.Helmet, Palette.Black, Palette.Purple, Palette.Black, WeaponKind.Sword, Palette.Steel, Palette.Black)),
        ("flak_jacket", Hero(Hair.Short, Palette.Brown, Hat.Cap, Olive, Olive, Palette.Brown, WeaponKind.Gun, Palette.Slate)),
        ("ghillie_suit", Hero(Hair.Short, Palette.Brown, Hat.Leaves, Palette.Green, Palette.Green, Olive, WeaponKind.Gun, Palette.Black, Olive)),
        ("steel_suit", Hero(Hair.Short, Palette.Black, Hat.Visor, Palette.Steel, Palette.Steel, Palette.Slate, WeaponKind.Gun, Palette.Red)),
        ("legendary_robe", Hero(Hair.Long, Palette.White, Hat.Crown, Palette.Gold, Palette.White, Palette.Gold, WeaponKind.Staff, Palette.Gold, Palette.Gold)),
        ("thorns_armor", Hero(Hair.Spiky, Palette.Green, Hat.None, default, Palette.Shade(Palette.Green), Palette.Brown, WeaponKind.Spear, Palette.Lime)),
        ("bloodshed", Hero(Hair.Mohawk, Palette.Red, Hat.None, default, Blood, Palette.Black, WeaponKind.Axe, Palette.Red, Palette.Black)),
        ("cleric_robe", Hero(Hair.Short, Palette.Yellow, Hat.Hood, Palette.White, Palette.White, Palette.Sky, WeaponKind.Staff, Palette.Yellow)),
        ("devil_armor", Hero(Hair.Spiky, Palette.Black, Hat.None, default, Palette.Black, Blood, WeaponKind.Spear, Palette.Red, Blood, features: Feature.Horns)),
        ("martial_art_uniform", Hero(Hair.Short, Palette.Black, Hat.Headband, Palette.Red, Palette.White, Palette.White, WeaponKind.None, default)),
        ("never_look_armor", Hero(Hair.Short, Palette.Black, Hat.Visor, Palette.Navy, Palette.Navy, Palette.Black, WeaponKind.Sword, Palette.Sky, Palette.Navy)),
        ("never_refund_armor", Hero(Hair.Short, Palette.Yellow, Hat.Helmet, Palette.Gold, Palette.Gold, Palette.Brown, WeaponKind.Sword, Palette.Gold, Palette.Red)),
        ("chaos_armor", Hero(Hair.Wild, Palette.White, Hat.None, default, Palette.Purple, Palette.Black, WeaponKind.Sword, Palette.Purple, Palette.Black, features: Feature.Horns)),
        ("king_of_dwarf", Hero(Hair.Wild, Palette.Orange, Hat.Crown, Palette.Gold, Palette.Brown, Palette.WoodDark, WeaponKind.Axe, Palette.Steel, Palette.Red, features: Feature.Beard)),
        ("king_of_ocean", Hero(Hair.Long, Palette.Teal, Hat.Crown, Palette.Gold, Palette.Teal, Palette.Navy, WeaponKind.Spear, Palette.Gold, Palette.Blue)),
        ("statanist", Hero(Hair.Long, Palette.Black, Hat.Hood, Blood, Blood, Palette.Black, WeaponKind.Staff, Palette.Red, Palette.Black)),
    ];

    /// <summary>The hero the walkers' front animations show, whatever armour the hero wears.</summary>
    public static readonly CharacterLook Front =
        Hero(Hair.Short, Palette.Brown, Hat.None, default, Palette.Blue, Palette.Navy, WeaponKind.Sword, Palette.Steel);
}
