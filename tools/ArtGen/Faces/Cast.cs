/*
 * Holds one row of face parameters per speaker key, in four lists that are filled once when the
 * class is initialised. FacePainter reads such a row to choose shapes and colours, so a change
 * here alters a portrait without touching drawing code. Leading arguments go by position (head,
 * skin, hair, hair colour, hat, hat colour, features), and names are used once a row skips one. An
 * omitted colour is transparent: without a collar colour no shoulders are painted, as for "ghost".
 * HairColor also tints beards and mustaches, which is why the hairless "captain" has one, and
 * HatColor tints the halo of "fallenAngel".
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Faces.Feature;

namespace RizurMart.ArtGen.Faces;

/// <summary>
/// Every speaker of the dialogue with the parameters of its face, in the order of the speaker list. The
/// first three speak with ten expressions; the others have one face each. A boss's silhouette is its own
/// face painted out in one dark tone, so it is not listed here.
/// </summary>
public static class Cast
{
    /// <summary>
    /// Skin shared by the pale-faced bosses. Static field initialisers run in the order they are
    /// written, so this field and the next must stay above the lists that read them. Moved below
    /// Bosses, it would still be default(SKColor) when the rows are built, and "jackTheRipper",
    /// "necromancer" and "fallenAngel" would silently get a fully transparent skin instead of this
    /// tone, with no error from the compiler.
    /// </summary>
    private static readonly SKColor Pale = Palette.Hex("f3e6dc");
    /// <summary>
    /// Used twice in the "treeMan" row, as skin and as collar, so the head and the shoulders read
    /// as one piece of wood. Changing it recolours both together. As with the field above, it has
    /// to be initialised before Bosses, because the row copies the colour value at that moment and
    /// does not look it up again later.
    /// </summary>
    private static readonly SKColor Bark = Palette.Hex("9a6b43");

    /// <summary>The speakers whose faces change with the emotion of the line.</summary>
    public static readonly IReadOnlyList<(string Talker, FaceLook Face)> Emotional =
    [
        ("black", new(HeadShape.Round, Palette.Skin, Hair.Spiky, Palette.Black, Features: Horns, Collar: Palette.Purple, EyeColor: Palette.Red)),
        ("sebastian", new(HeadShape.Tall, Palette.Skin, Hair.Slick, Palette.Grey, Features: Monocle | Mustache, Collar: Palette.Black)),
        ("aide", new(HeadShape.Round, Palette.Skin, Hair.Ponytail, Palette.Orange, Hat.Headband, Palette.Pink, Glasses, Collar: Palette.Teal)),
    ];

    /// <summary>The bosses, in speaker order; each also has a silhouette speaker.</summary>
    public static readonly IReadOnlyList<(string Talker, FaceLook Face)> Bosses =
    [
        ("cow", new(HeadShape.Wide, Palette.White, Features: Horns | AnimalEars | Spots | Snout, Collar: Palette.Brown)),
        ("snowman", new(HeadShape.Ball, Palette.White, Hat: Hat.TopHat, HatColor: Palette.Black, Features: CarrotNose, Collar: Palette.Red)),
        ("golem", new(HeadShape.Square, Palette.Grey, Hat: Hat.Leaves, HatColor: Palette.Green, Collar: Palette.Slate, EyeColor: Palette.Teal)),
        ("tRex", new(HeadShape.Wide, Palette.Green, Features: Jaw | Fangs, Collar: Palette.Green)),
        ("dragon", new(HeadShape.Wide, Palette.Red, Features: Horns | Jaw | Fangs, Collar: Palette.Orange, EyeColor: Palette.Ink)),
        ("squid", new(HeadShape.Tall, Palette.Pink, Features: Tentacles)),
        ("scuba", new(HeadShape.Round, Palette.Skin, Hair.Short, Palette.Brown, Hat.Diving, Features: Mustache, Collar: Palette.Yellow)),
        ("kraken", new(HeadShape.Blob, Palette.Purple, Features: Tentacles | Fangs, EyeColor: Palette.Yellow)),
        ("coconutCrab", new(HeadShape.Wide, Palette.Orange, Features: EyeStalks | Fangs, Collar: Palette.Brown)),
        ("ghostCaptain", new(HeadShape.Blob, Palette.Mix(Palette.Sky, Palette.White, 0.6f), Hat: Hat.Captain, HatColor: Palette.Navy, Features: Eyepatch | Beard)),
        ("jackTheRipper", new(HeadShape.Tall, Pale, Hair.Slick, Palette.Black, Hat.TopHat, Palette.Black, Stitches, Collar: Palette.Black)),
        ("treeMan", new(HeadShape.Square, Bark, Hat: Hat.Leaves, HatColor: Palette.Lime, Collar: Bark)),
        ("necromancer", new(HeadShape.Tall, Pale, Hat: Hat.Hood, HatColor: Palette.Purple, Collar: Palette.Purple, EyeColor: Palette.Lime)),
        ("madDoctor", new(HeadShape.Round, Palette.Skin, Hair.Wild, Palette.White, Features: Goggles | Mustache, Collar: Palette.White)),
        ("fallenAngel", new(HeadShape.Round, Pale, Hair.Long, Palette.Black, HatColor: Palette.Grey, Features: Halo, Collar: Palette.Black, EyeColor: Palette.Red)),
        ("leafman", new(HeadShape.Round, Palette.Lime, Hat: Hat.Leaves, HatColor: Palette.Green, Collar: Palette.Green)),
        ("biker", new(HeadShape.Round, Palette.SkinTan, Hair.Mohawk, Palette.Red, Features: Shades | Beard, Collar: Palette.Black)),
        ("badTeacher", new(HeadShape.Round, Palette.Skin, Hair.Bun, Palette.Brown, Features: Glasses, Collar: Palette.Navy)),
        ("nastyMaid", new(HeadShape.Round, Palette.Skin, Hair.Bob, Palette.Black, Hat.Maid, Collar: Palette.Black, EyeColor: Palette.Red)),
        ("otaku", new(HeadShape.Round, Palette.Skin, Hair.Short, Palette.Navy, Hat.Headband, Palette.Red, Glasses, Collar: Palette.Grey)),
    ];

    /// <summary>The speakers before the bosses, in speaker order (after the three emotional ones).</summary>
    public static readonly IReadOnlyList<(string Talker, FaceLook Face)> Before =
    [
        ("crow", new(HeadShape.Round, Palette.Black, Features: Beak, Collar: Palette.Black, EyeColor: Palette.Yellow)),
        ("volcanoBird", new(HeadShape.Round, Palette.Orange, Hair.Mohawk, Palette.Red, Features: Beak, Collar: Palette.Red)),
        ("eagle", new(HeadShape.Round, Palette.White, Features: Beak, Collar: Palette.Brown)),
        ("ghost", new(HeadShape.Blob, Palette.White)),
        ("monster", new(HeadShape.Blob, Palette.Lime, Features: Horns | Fangs)),
        ("seagull", new(HeadShape.Round, Palette.White, Hair.Slick, Palette.Grey, Features: Beak, Collar: Palette.Grey)),
        ("captain", new(HeadShape.Round, Palette.SkinTan, Hat: Hat.Captain, HatColor: Palette.Navy, Features: Beard, HairColor: Palette.White, Collar: Palette.Navy)),
        ("hero_1", new(HeadShape.Round, Palette.Skin, Hair.Short, Palette.Brown, Hat.Helmet, Palette.Steel, Collar: Palette.Blue)),
        ("hero_2", new(HeadShape.Round, Palette.Skin, Hair.Spiky, Palette.Yellow, Collar: Palette.Red)),
        ("hero_3", new(HeadShape.Round, Palette.Skin, Hair.Long, Palette.Pink, Hat.Witch, Palette.Purple, Collar: Palette.Purple)),
        ("hero_4", new(HeadShape.Round, Palette.SkinTan, Hair.Short, Palette.Black, Hat.Headband, Palette.Green, Collar: Palette.Green)),
        ("hero_5", new(HeadShape.Tall, Palette.Skin, Hair.Bob, Palette.Teal, Hat.Cap, Palette.Orange, Collar: Palette.Orange)),
        ("hero_6", new(HeadShape.Round, Palette.Skin, Hair.Ponytail, Palette.Red, Hat.Hood, Palette.Green, Collar: Palette.Green)),
        ("hero_7", new(HeadShape.Square, Palette.SkinTan, Hair.Mohawk, Palette.Black, Features: Beard, Collar: Palette.Steel)),
        ("hero_8", new(HeadShape.Round, Palette.Skin, Hair.Slick, Palette.Blue, Hat.Crown, Collar: Palette.Gold)),
        ("clerk_1", new(HeadShape.Round, Palette.Skin, Hair.Short, Palette.Brown, Hat.Cap, Palette.Red, Collar: Palette.Green)),
        ("clerk_2", new(HeadShape.Round, Palette.Skin, Hair.Bob, Palette.Orange, Hat.Cap, Palette.Blue, Collar: Palette.Green)),
        ("clerk_3", new(HeadShape.Round, Palette.SkinTan, Hair.Short, Palette.Black, Hat.Cap, Palette.Green, Glasses, Collar: Palette.Green)),
        ("clerk_4", new(HeadShape.Round, Palette.Skin, Hair.Ponytail, Palette.Pink, Hat.Cap, Palette.Yellow, Collar: Palette.Green)),
    ];

    /// <summary>The speakers after the silhouettes, in speaker order.</summary>
    public static readonly IReadOnlyList<(string Talker, FaceLook Face)> After =
    [
        ("Ranger_Red", Ranger(Palette.Red)),
        ("Ranger_Blue", Ranger(Palette.Blue)),
        ("Ranger_Yellow", Ranger(Palette.Yellow)),
        ("Ranger_Green", Ranger(Palette.Green)),
        ("Element_Fire_Warrior", new(HeadShape.Round, Palette.Skin, Hair.Spiky, Palette.Red, Hat.Headband, Palette.Orange, Collar: Palette.Red)),
        ("Element_Water_Wizard", new(HeadShape.Round, Palette.Skin, Hair.Long, Palette.Sky, Hat.Witch, Palette.Blue, Collar: Palette.Blue)),
        ("Element_Thunder_Spearman", new(HeadShape.Round, Palette.SkinTan, Hair.Short, Palette.Yellow, Hat.Helmet, Palette.Gold, Collar: Palette.Navy)),
        ("Element_Forest_Archer", new(HeadShape.Tall, Palette.Skin, Hair.Bob, Palette.Lime, Hat.Hood, Palette.Green, Collar: Palette.Green)),
        ("Idol_Archer", Idol(Hair.Ponytail, Palette.Pink, Palette.Green)),
        ("Idol_Knight", Idol(Hair.Bob, Palette.Yellow, Palette.Steel)),
        ("Idol_Wizard", Idol(Hair.Long, Palette.Purple, Palette.Purple)),
        ("Idol_Gunner", Idol(Hair.Bun, Palette.Red, Palette.Black)),
        ("Ranger2_Green", Ranger2(Palette.Green)),
        ("Ranger2_Red", Ranger2(Palette.Red)),
        ("Ranger2_Blue", Ranger2(Palette.Blue)),
        ("Ranger2_Yellow", Ranger2(Palette.Yellow)),
        ("creator", new(HeadShape.Round, Palette.Skin, Hair.Short, Palette.Brown, Hat.Beret, Palette.Red, Glasses | Beard, Collar: Palette.Navy)),
        ("quizmaster", new(HeadShape.Tall, Palette.Skin, Hair.Slick, Palette.Black, Hat.TopHat, Palette.Purple, Mustache, Collar: Palette.Red)),
        ("dungeonBoss", new(HeadShape.Blob, Palette.Black, Features: Horns | Fangs, EyeColor: Palette.Red)),
    ];

    /// <summary>
    /// Builds a helmeted face in which one colour serves both helmet and collar. The skin is still
    /// required by the record, but from the front the helmet covers the whole round head: it
    /// reaches 44 pixels either side of the centre where the head reaches 38. EyeColor stays null,
    /// which FacePainter.VisorEyes turns into white eyes on the black visor, so the four rows
    /// differ in nothing but the colour passed in.
    /// </summary>
    private static FaceLook Ranger(SKColor c) => new(HeadShape.Round, Palette.Skin, Hat: Hat.Visor, HatColor: c, Collar: c);

    /// <summary>
    /// Differs from Ranger in its square head, its horns, its yellow eyes and a collar mixed with
    /// black at 0.3, so the same base colour gives a visibly different speaker. The horns are
    /// painted before the helmet, which therefore hides their roots; their tips rise to about y =
    /// 11, above the helmet's top edge at y = 18, and remain visible.
    /// </summary>
    private static FaceLook Ranger2(SKColor c) =>
        new(HeadShape.Square, Palette.Skin, Hat: Hat.Visor, HatColor: c, Features: Horns, Collar: Palette.Mix(c, Palette.Black, 0.3f), EyeColor: Palette.Yellow);

    /// <summary>
    /// Takes the collar colour apart from the hair colour, since these speakers may pair, say, pink
    /// hair with a green collar. There is no hat, so the headset's band lies directly over the
    /// hair. Ponytail, Bob, Long and Bun share one fringe in FacePainter.FrontHair, so what tells
    /// the rows apart is the hair behind or on top of the head, and the two colours.
    /// </summary>
    private static FaceLook Idol(Hair hair, SKColor hairColor, SKColor collar) =>
        new(HeadShape.Round, Palette.Skin, hair, hairColor, Features: Headset, Collar: collar);
}
