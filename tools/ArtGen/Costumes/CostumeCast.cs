/*
 * Describes the costumes as data: each row of Costumes names one and calls C, which starts from
 * the look in RaRizurPainter, puts the row's choices over it and returns a finished CharacterLook.
 * Colours are written as hex strings and pass through H on the way. The whole list is built once,
 * when the type is initialised, so an exception in any row makes the entire type unusable, not
 * just that costume. Names are handed out exactly as spelled, mixed capitals included, because
 * nothing here normalises them, and the list order carries meaning, so a new row should not be
 * slipped in at random.
 */
using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Items;
using RizurMart.ArtGen.RaRizur;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Costumes;

/// <summary>
/// Ra Rizur's costumes in costume order after the basic one: each is his own figure (round face, red eyes,
/// horns) with a few parameters changed: clothes, legs, cape, hair, headwear, face marks and what he holds.
/// </summary>
public static class CostumeCast
{
    /// <summary>
    /// Turns one hex string into a colour; the rows write six digits without a leading hash sign.
    /// Colours travel as strings because an optional parameter's default must be a compile-time
    /// constant: a string such as 2b2730 qualifies, while an SKColor with a chosen value does not.
    /// Three parameters may be null, namely cape, hatColor and skin, and C tests each of them
    /// before calling this, so null never arrives here from the rows. Keep that test when adding
    /// another optional colour.
    /// </summary>
    private static SKColor H(string hex) => Palette.Hex(hex);

    /// <summary>
    /// Body, legs and cape come first so that rows can give them by position; the rest is named,
    /// which lets a row skip whatever it leaves alone. The row blue, for example, passes a body,
    /// legs and a collar, and so receives spiky hair in 2b2730, no hat, no cape, no weapon and a
    /// round head. These defaults belong to this method and are not read from the basic look, so
    /// changing one alters every row that omits the argument. All three leading parameters are
    /// strings, so a third positional value is taken as a cape without any complaint from the
    /// compiler.
    /// </summary>
    private static CharacterLook C(string body, string legs, string? cape = null, Hair hair = Hair.Spiky, string hairColor = "2b2730",
        Hat hat = Hat.None, string? hatColor = null, Feature marks = Feature.None, WeaponKind weapon = WeaponKind.None,
        string metal = "b9c3cf", string? skin = null, string collar = "7a4fb8", HeadShape head = HeadShape.Round)
    {
        // Only the head of the basic look is used as a starting point; its body, legs, weapon and
        // cape are not carried over, since the new CharacterLook is given its own. The with
        // expression below makes a changed copy, so the basic look stays as it was and costumes
        // cannot affect one another. Head members that the expression does not list, such as
        // EyeColor, keep the basic value, which is how every costume shares the same eyes. To let
        // costumes vary one of those, add it both to the parameters and to the list below.
        var basic = RaRizurPainter.Look;
        // Everything listed here overrides the basic head, and Skin alone falls back to it when
        // the row gives none. A new hair style in the basic look would therefore not reach the
        // costumes, whereas a new skin colour would reach all rows without their own. Features is
        // assigned afresh, with Horns always joined to the row's marks: doctor ends up with Horns,
        // Glasses and Headset, and no row can take the horns off. Any other feature of the basic
        // head is lost unless the row names it. A missing hat colour becomes the transparent
        // default.
        var face = basic.Head with
        {
            Head = head,
            Skin = skin == null ? basic.Head.Skin : H(skin),
            Hair = hair,
            HairColor = H(hairColor),
            Hat = hat,
            HatColor = hatColor == null ? default : H(hatColor),
            Features = Feature.Horns | marks,
            Collar = H(collar),
        };
        // Arguments go by position: head, body, legs, weapon, metal, grip, scale, cape. Several
        // neighbours are plain colours, so a swapped pair would compile and only show up in the
        // picture. The shared scale gives all costumes one frame size, because
        // CharacterPainter.SizeOf depends on nothing else. A null cape becomes a transparent
        // colour, which CharacterPainter takes as no cape: zoro has one and blue does not. Even a
        // given cape appears only when the figure is painted from behind. CharacterPainter also
        // clears the collar, so that colour matters just to code that paints the head by other
        // means.
        return new CharacterLook(face, H(body), H(legs), weapon, H(metal), Palette.Brown, RaRizurPainter.Scale,
            cape == null ? default : H(cape));
    }

    /// <summary>Every costume but the basic one, by member name, in costume order.</summary>
    public static readonly IReadOnlyList<(string Name, CharacterLook Look)> Costumes =
    [
        ("zoro", C("1d1d24", "1d1d24", "111116", hat: Hat.Headband, hatColor: "1d1d24", marks: Feature.Eyepatch, weapon: WeaponKind.Sword)),
        ("blue", C("2f5fd0", "1f3a80", collar: "ffffff")),
        ("school", C("25324f", "25324f", collar: "d8343c", hair: Hair.Short)),
        ("fancy", C("c0487a", "3b2a45", "e7b64a", hat: Hat.TopHat, hatColor: "3b2a45", marks: Feature.Monocle)),
        ("rider", C("2b2b2b", "3a4a6a", hair: Hair.Slick, marks: Feature.Shades, collar: "8a8a8a")),
        ("headPhone", C("f0a030", "405070", marks: Feature.Headset, collar: "f0f0f0")),
        ("tuxedo", C("17171c", "17171c", hair: Hair.Slick, collar: "f5f5f5")),
        ("worker", C("e08a2a", "2f4f7a", hat: Hat.HardHat, hatColor: "f2c230", collar: "e08a2a", weapon: WeaponKind.Hammer)),
        ("pilot", C("6b5a3a", "4a3f2c", "c23b3b", hat: Hat.Cap, hatColor: "6b5a3a", marks: Feature.Goggles)),
        ("star", C("f2c230", "7a4fb8", "ff7a2a", hair: Hair.Wild, hairColor: "f2c230", marks: Feature.Shades)),
        ("chef", C("f5f5f5", "3a3a3a", hat: Hat.TopHat, hatColor: "ffffff", marks: Feature.Mustache, collar: "d8343c")),
        ("banana", C("f2d640", "f2d640", hat: Hat.Hood, hatColor: "f2d640", collar: "6b8a2a")),
        ("doctor", C("f0f4f8", "5a6a80", marks: Feature.Glasses | Feature.Headset, collar: "3aa0c0")),
        ("wizard", C("3a3aa0", "2a2a70", "5a2a90", hat: Hat.Witch, hatColor: "3a3aa0", marks: Feature.Beard, weapon: WeaponKind.Staff, metal: "8a5a2a")),
        ("retro", C("d86a2a", "6a3a1a", hair: Hair.Bob, hairColor: "4a2a1a", marks: Feature.Glasses, collar: "f2c230")),
        ("hiphop", C("d8343c", "2a2a2a", hat: Hat.Cap, hatColor: "2a2a2a", marks: Feature.Shades, collar: "f2c230")),
        ("arabian", C("f2e6c8", "c9a24a", "3aa0a0", hat: Hat.Hood, hatColor: "f2f2f2", weapon: WeaponKind.Sword, metal: "e7c25a")),
        ("Pitcher", C("f5f5f5", "f5f5f5", hat: Hat.Cap, hatColor: "2a4aa0", collar: "2a4aa0")),
        ("sailor", C("f5f5f5", "2a3a7a", hat: Hat.Captain, hatColor: "f5f5f5", collar: "2a3a7a")),
        ("Pajama", C("8ac0f0", "8ac0f0", hat: Hat.Witch, hatColor: "8ac0f0", collar: "f0f0ff")),
        ("uniform", C("3a4a6a", "2a3450", hat: Hat.Captain, hatColor: "3a4a6a", collar: "f2c230")),
        ("plague", C("2a2420", "2a2420", "1a1614", hat: Hat.TopHat, hatColor: "2a2420", marks: Feature.Beak | Feature.Goggles, weapon: WeaponKind.Staff)),
        ("ninja", C("2a2a3a", "2a2a3a", hat: Hat.Hood, hatColor: "2a2a3a", weapon: WeaponKind.Sword)),
        ("kinder", C("f2d640", "3a7ad0", hat: Hat.Cap, hatColor: "f2d640", collar: "f5f5f5")),
        ("apple", C("d8343c", "d8343c", hat: Hat.Leaves, hatColor: "4aa040", collar: "4aa040")),
        ("StoneAge", C("a0703a", "7a5028", hair: Hair.Wild, skin: "e2b48a", marks: Feature.Fangs, weapon: WeaponKind.Hammer, metal: "9a9a9a")),
        ("garden", C("5a9a3a", "6a4a2a", hat: Hat.Leaves, hatColor: "d8b040", collar: "f5f5f5", weapon: WeaponKind.Spear)),
        ("penguin", C("1e1e28", "f2a030", hat: Hat.Hood, hatColor: "1e1e28", marks: Feature.Beak, collar: "f5f5f5")),
        ("cat", C("f0a050", "f0a050", hair: Hair.Short, hairColor: "f0a050", marks: Feature.AnimalEars, collar: "f5f5f5")),
        ("sauna", C("f5f5f5", "f5f5f5", hat: Hat.Headband, hatColor: "f5f5f5", skin: "f2b0a0", collar: "f5f5f5")),
        ("devilman", C("3a1a2a", "2a0a1a", "a01a2a", hair: Hair.Wild, marks: Feature.Fangs, collar: "a01a2a")),
        ("artist", C("f5efe0", "3a3a5a", hat: Hat.Beret, hatColor: "d8343c", marks: Feature.Mustache, weapon: WeaponKind.Staff, metal: "f2c230")),
        ("shepherd", C("e8dcc0", "7a5a3a", "c0a070", hat: Hat.Hood, hatColor: "e8dcc0", weapon: WeaponKind.Staff, metal: "8a5a2a")),
        ("western", C("a0703a", "3a5a8a", hat: Hat.TopHat, hatColor: "7a5028", marks: Feature.Mustache, weapon: WeaponKind.Gun)),
        ("conan", C("c08a5a", "5a3a20", "7a2a20", hair: Hair.Long, skin: "d8a070", weapon: WeaponKind.Axe)),
        ("bear", C("7a5030", "7a5030", hair: Hair.Short, hairColor: "7a5030", marks: Feature.AnimalEars | Feature.Snout)),
        ("angel", C("f5f5ff", "e8e8f5", "f5f0d0", hair: Hair.Short, hairColor: "f2d640", marks: Feature.Halo, collar: "f2d640")),
        ("pharaoh", C("f2e6c8", "2a5aa0", "e7b64a", hat: Hat.Hood, hatColor: "e7b64a", skin: "d8a070", weapon: WeaponKind.Staff, metal: "e7c25a")),
        ("pierrot", C("f5f5f5", "d8343c", hair: Hair.Wild, hairColor: "d8343c", marks: Feature.Spots, collar: "2a8ad0")),
        ("bee", C("f2c230", "2a2a2a", hat: Hat.Headband, hatColor: "2a2a2a", marks: Feature.EyeStalks, collar: "2a2a2a")),
        ("swan", C("f5f5ff", "f5f5ff", "f5f5ff", hair: Hair.Bun, hairColor: "f5f5f5", marks: Feature.Beak, collar: "f2a030")),
        ("Robe", C("8a5a2a", "6a4420", hat: Hat.Hood, hatColor: "8a5a2a", collar: "c0a070")),
        ("archer", C("3a7a3a", "5a4028", "2a5a2a", hat: Hat.Cap, hatColor: "3a7a3a", weapon: WeaponKind.Bow)),
        ("baseball", C("f5f5f5", "2a2a5a", hat: Hat.Cap, hatColor: "d8343c", weapon: WeaponKind.Hammer, metal: "c09050")),
        ("rambo", C("5a6a3a", "4a5a30", hair: Hair.Wild, hat: Hat.Headband, hatColor: "d8343c", weapon: WeaponKind.Gun)),
        ("sherlock", C("8a6a4a", "5a4a3a", "7a5a3a", hat: Hat.Cap, hatColor: "8a6a4a", marks: Feature.Monocle)),
        ("child", C("5ac0f0", "f2c230", hair: Hair.Short, collar: "f5f5f5")),
        ("sun", C("ffb020", "ff7a2a", "ffd040", hair: Hair.Wild, hairColor: "ff9a20", marks: Feature.Shades)),
        ("dress", C("e87ab0", "e87ab0", "f5c0d8", hair: Hair.Long, hairColor: "2b2730", hat: Hat.Crown, hatColor: "f2c230")),
        ("jellyfish", C("b0d8f5", "8ab0e0", "d0e8ff", hat: Hat.Diving, hatColor: "c0e0ff", marks: Feature.Tentacles)),
        ("satto", C("d8343c", "f2c230", hair: Hair.Wild, hairColor: "f2a030", hat: Hat.Headband, hatColor: "f2c230", weapon: WeaponKind.Staff, metal: "d8343c")),
        ("idol", C("f07ab0", "f5f5f5", hair: Hair.Ponytail, hairColor: "f07ab0", marks: Feature.Headset, collar: "f5f5f5")),
        ("prince", C("2a4aa0", "f5f5f5", "d8343c", hair: Hair.Short, hairColor: "f2d640", hat: Hat.Crown, hatColor: "f2c230", weapon: WeaponKind.Sword)),
        ("ranger", C("d8343c", "2a2a2a", hat: Hat.Visor, hatColor: "d8343c", collar: "f5f5f5")),
        ("centaur", C("b08050", "7a5030", hair: Hair.Long, hairColor: "4a2a1a", weapon: WeaponKind.Bow)),
        ("alchemist", C("4a2a6a", "3a2a4a", "6a3a8a", marks: Feature.Goggles, weapon: WeaponKind.Staff, metal: "40c0a0")),
        ("pnko", C("2a2a2a", "d8343c", hair: Hair.Mohawk, hairColor: "f07ab0", marks: Feature.Stitches)),
        ("ff", C("3a3a5a", "2a2a40", "5a5aa0", hair: Hair.Wild, hairColor: "e8e8f0", weapon: WeaponKind.Sword, metal: "d0d8e8")),
        ("sonogong", C("f2a030", "8a3a2a", hair: Hair.Wild, hairColor: "8a5a2a", hat: Hat.Crown, hatColor: "e7c25a", weapon: WeaponKind.Staff, metal: "d8343c")),
        ("vagabond", C("5a5048", "3a342e", "4a3a2a", hair: Hair.Long, marks: Feature.Beard, hat: Hat.Hood, hatColor: "5a5048")),
        ("mummy", C("e8dcc0", "e8dcc0", hat: Hat.Hood, hatColor: "e8dcc0", marks: Feature.Stitches, collar: "c0b090")),
        ("zombie", C("5a7a4a", "4a3a5a", hair: Hair.Wild, hairColor: "3a4a2a", skin: "9ac08a", marks: Feature.Stitches)),
        ("ski", C("2a8ad0", "f5f5f5", hat: Hat.Beret, hatColor: "d8343c", marks: Feature.Goggles)),
        ("winterwear", C("d8343c", "3a3a5a", hat: Hat.Hood, hatColor: "f5f5f5", collar: "f5f5f5")),
        ("darkTree", C("3a2a1a", "2a1a10", "1a3a1a", hat: Hat.Leaves, hatColor: "1e4a2a", skin: "8a6a4a", marks: Feature.Fangs)),
        ("mohican", C("5a3a2a", "6a4a2a", hair: Hair.Mohawk, hairColor: "d8343c", marks: Feature.Spots, weapon: WeaponKind.Axe)),
        ("train", C("2a3a7a", "2a2a3a", hat: Hat.Cap, hatColor: "2a3a7a", marks: Feature.Mustache, collar: "f2c230")),
        ("cow", C("f5f5f5", "2a2a2a", hair: Hair.Short, hairColor: "f5f5f5", marks: Feature.Spots | Feature.Snout, collar: "f2a0b0")),
        ("native", C("b0703a", "8a5028", "d8343c", hair: Hair.Long, hat: Hat.Headband, hatColor: "f2c230", weapon: WeaponKind.Spear)),
        ("yellow", C("f2c230", "2a2a2a", hair: Hair.Slick, marks: Feature.Shades, collar: "2a2a2a")),
        ("sparta", C("c08a3a", "8a5028", "d8343c", hat: Hat.Helmet, hatColor: "e7b64a", weapon: WeaponKind.Spear)),
        ("frog", C("5ac040", "3a9030", hat: Hat.Hood, hatColor: "5ac040", marks: Feature.EyeStalks, collar: "f5f5a0")),
        ("matrix", C("141418", "141418", "0a0a0e", hair: Hair.Slick, marks: Feature.Shades, collar: "2a8a3a")),
        ("armor", C("a0a8b8", "707888", "2a4aa0", hat: Hat.Helmet, hatColor: "a0a8b8", weapon: WeaponKind.Sword)),
        ("crown", C("7a2a8a", "4a1a5a", "d8343c", hat: Hat.Crown, hatColor: "f2c230", weapon: WeaponKind.Staff, metal: "f2c230")),
        ("rabbit", C("f5f0f5", "f0c0d8", hair: Hair.Short, hairColor: "f5f5f5", marks: Feature.AnimalEars, collar: "f07ab0")),
        ("flower", C("f07ab0", "4aa040", hat: Hat.Leaves, hatColor: "f07ab0", collar: "f2d640")),
        ("spacesuit", C("e8ecf0", "b0b8c8", hat: Hat.Diving, hatColor: "c0d8f0", collar: "d8343c")),
        ("bomb", C("2a2a30", "2a2a30", hat: Hat.HardHat, hatColor: "2a2a30", marks: Feature.Stitches, collar: "ff7a2a")),
        ("jones", C("b08a5a", "6a5a3a", "7a5028", hat: Hat.TopHat, hatColor: "6a4a2a", weapon: WeaponKind.Gun)),
        ("cyberSuit", C("2ad0e0", "2a3a5a", hat: Hat.Visor, hatColor: "2ad0e0", marks: Feature.Headset, collar: "f07ab0")),
        ("manager", C("5a3a8a", "2a2a3a", hair: Hair.Slick, marks: Feature.Glasses, collar: "f2c230")),
        ("fireWing", C("d8343c", "8a1a1a", "ff7a2a", hair: Hair.Wild, hairColor: "ff7a2a", marks: Feature.Fangs)),
        ("fairy", C("a0f0c0", "70c090", "d0fff0", hair: Hair.Bun, hairColor: "f2d640", marks: Feature.Halo, weapon: WeaponKind.Staff, metal: "f2f2a0")),
        ("franken", C("3a4a3a", "2a2a3a", hair: Hair.Short, skin: "90b880", marks: Feature.Stitches | Feature.Jaw, head: HeadShape.Square)),
        ("Reaper", C("141418", "141418", "0a0a0e", hat: Hat.Hood, hatColor: "141418", skin: "e8e8e8", weapon: WeaponKind.Spear, metal: "d0d8e8")),
        ("sadako", C("f5f5f5", "f5f5f5", hair: Hair.Long, hairColor: "141418", skin: "d8e0e8")),
        ("aloha", C("f07a40", "f2e6c8", hat: Hat.Leaves, hatColor: "f07ab0", marks: Feature.Shades)),
        ("country", C("3a6ab0", "3a6ab0", hat: Hat.TopHat, hatColor: "d8b040", marks: Feature.Beard, weapon: WeaponKind.Spear, metal: "8a8a8a")),
        ("mexico", C("d8343c", "2a2a2a", hat: Hat.Witch, hatColor: "d8b040", marks: Feature.Mustache, collar: "4aa040")),
        ("rudolf", C("8a5030", "6a3a20", hair: Hair.Short, hairColor: "8a5030", marks: Feature.AnimalEars | Feature.CarrotNose)),
        ("santa", C("d8343c", "d8343c", hat: Hat.Witch, hatColor: "d8343c", marks: Feature.Beard, collar: "f5f5f5")),
        ("snowman", C("f5f8ff", "f5f8ff", hat: Hat.TopHat, hatColor: "2a2a2a", marks: Feature.CarrotNose, collar: "d8343c")),
        ("tree", C("2a8a3a", "7a5028", hat: Hat.Crown, hatColor: "f2c230", marks: Feature.Spots, collar: "d8343c")),
        ("fallen", C("1a1020", "120a18", "3a1a4a", hair: Hair.Long, hairColor: "141418", marks: Feature.Halo | Feature.Fangs, collar: "5a1a2a")),
        ("necro", C("2a2a3a", "1a1a24", "3a5a3a", hat: Hat.Hood, hatColor: "2a2a3a", skin: "c8d0c0", weapon: WeaponKind.Staff, metal: "80f0a0")),
        ("maid", C("2a2a3a", "2a2a3a", hair: Hair.Bob, hat: Hat.Maid, hatColor: "f5f5f5", collar: "f5f5f5")),
        ("dino", C("5aa040", "4a8a30", hat: Hat.Hood, hatColor: "5aa040", marks: Feature.Fangs | Feature.Spots, collar: "f2d640")),
        ("priate", C("d8343c", "2a2a3a", "2a2a3a", hat: Hat.Captain, hatColor: "2a2a2a", marks: Feature.Eyepatch, weapon: WeaponKind.Sword)),
    ];
}
