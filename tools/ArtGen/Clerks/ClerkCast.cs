/*
 * Supplies the face parameters that ClerkPainter's methods take, without any randomness, so every
 * run gives the same clerks. MakeNormal walks the index i through the private tables at different
 * strides, repairs combinations that clash and refuses duplicates; the special clerks are literal
 * rows. Normal calls MakeNormal from its static initialiser, so every table and GradeColors must
 * stay declared above it, or they would still be null when it runs. Adding, removing or reordering
 * a table entry changes the faces of many clerks at once.
 */
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Faces.Feature;

namespace RizurMart.ArtGen.Clerks;

/// <summary>
/// The faces of the clerks. The 75 normal clerks are mixed from hair, colours, headwear and eyewear by
/// strides that never repeat a mix; their uniform's colour follows the grade (1-25, 26-50, 51-75). The
/// special clerks, numbered from 201, are drawn one by one and get a costume each.
/// </summary>
public static class ClerkCast
{
    /// <summary>How many normal clerks there are.</summary>
    public const int NormalCount = 75;

    /// <summary>The first special clerk's number.</summary>
    public const int FirstSpecial = 201;

    /// <summary>
    /// Has to precede Skins and Special, which both copy its value during initialisation.
    /// </summary>
    private static readonly SKColor Deep = Palette.Mix(Palette.SkinTan, Palette.Brown, 0.55f);
    /// <summary>
    /// Palette.Skin is listed twice, so it takes two of every four steps through the table.
    /// </summary>
    private static readonly SKColor[] Skins = [Palette.Skin, Palette.SkinTan, Palette.Skin, Deep];
    /// <summary>
    /// Eleven entries walked one by one. Short stands at indexes 0 and 9, which gives it to 13 of
    /// the 75 clerks.
    /// </summary>
    private static readonly Hair[] Hairs = [Hair.Short, Hair.Bob, Hair.Spiky, Hair.Ponytail, Hair.Long, Hair.Bun, Hair.Slick, Hair.Wild, Hair.Mohawk, Hair.Short, Hair.None];
    /// <summary>
    /// Twelve entries; MakeNormal steps by 7, which shares no factor with 12, so twelve clerks in a
    /// row within one block get twelve different colours.
    /// </summary>
    private static readonly SKColor[] HairColors =
        [Palette.Brown, Palette.Black, Palette.Orange, Palette.Yellow, Palette.Pink, Palette.Teal, Palette.Grey, Palette.Red, Palette.Navy, Palette.Purple, Palette.WoodDark, Palette.Lime];
    /// <summary>
    /// The colours a beard or moustache may have. MakeNormal compares by colour value, so an entry
    /// works only if it equals one in HairColors.
    /// </summary>
    private static readonly SKColor[] Natural = [Palette.Brown, Palette.Black, Palette.Orange, Palette.Yellow, Palette.Grey, Palette.WoodDark];
    /// <summary>
    /// Repeats act as weights: Cap fills three of the seven places and None two, before
    /// MakeNormal's corrections.
    /// </summary>
    private static readonly Hat[] Hats = [Hat.Cap, Hat.None, Hat.Headband, Hat.Cap, Hat.Beret, Hat.None, Hat.Cap];
    /// <summary>
    /// Seven entries, stepped by 2 with an extra shift after every seven clerks.
    /// </summary>
    private static readonly SKColor[] HatColors = [Palette.Red, Palette.Blue, Palette.Yellow, Palette.Green, Palette.Orange, Palette.Pink, Palette.Navy];
    /// <summary>
    /// The bare None is Feature.None, through the static using. The length equals that of Hairs,
    /// which is why the index needs its extra i / 11 shift.
    /// </summary>
    private static readonly Feature[] Wear = [None, Glasses, None, Mustache, Headset, None, Beard, Glasses | Mustache, None, Monocle, Shades];
    /// <summary>
    /// Round fills three of the six places, so it is the commonest head shape.
    /// </summary>
    private static readonly HeadShape[] Heads = [HeadShape.Round, HeadShape.Round, HeadShape.Tall, HeadShape.Round, HeadShape.Square, HeadShape.Wide];

    /// <summary>The uniform colour of each normal grade.</summary>
    public static readonly SKColor[] GradeColors = [Palette.Green, Palette.Blue, Palette.Red];

    /// <summary>The normal clerks' faces, clerk n at index n - 1.</summary>
    public static readonly IReadOnlyList<FaceLook> Normal = MakeNormal();

    /// <summary>The special clerks' faces and backdrop colours, clerk n at index n - 201.</summary>
    public static readonly IReadOnlyList<(FaceLook Face, SKColor Backdrop)> Special =
    [
        (new(HeadShape.Round, Palette.Skin, Hair.Slick, Palette.Yellow, Hat.Crown, Features: Mustache, Collar: Palette.Purple), Palette.Gold),
        (new(HeadShape.Tall, Palette.Skin, Hair.Slick, Palette.Black, Hat.TopHat, Palette.Black, Monocle, Collar: Palette.Black), Palette.Red),
        (new(HeadShape.Round, Palette.Skin, Hair.Long, Palette.Purple, Hat.Witch, Palette.Purple, Collar: Palette.Navy, EyeColor: Palette.Purple), Palette.Pink),
        (new(HeadShape.Round, Palette.SkinTan, Hair.Short, Palette.White, Hat.Captain, Palette.Navy, Beard, Collar: Palette.Navy), Palette.Sky),
        (new(HeadShape.Round, Palette.Skin, Hair.Short, Palette.Brown, Hat.Diving, Collar: Palette.Yellow), Palette.Teal),
        (new(HeadShape.Round, Palette.Skin, Hat: Hat.Visor, HatColor: Palette.Pink, Collar: Palette.Pink, EyeColor: Palette.Yellow), Palette.Purple),
        (new(HeadShape.Round, Palette.Skin, Hair.Long, Palette.Yellow, Features: Halo, HatColor: Palette.Yellow, Collar: Palette.White, EyeColor: Palette.Blue), Palette.Sky),
        (new(HeadShape.Round, Palette.Skin, Hair.Spiky, Palette.Black, Features: Horns | Fangs, Collar: Palette.Black, EyeColor: Palette.Red), Palette.Red),
        (new(HeadShape.Round, Palette.Skin, Hair.Bob, Palette.White, Features: AnimalEars, Collar: Palette.Pink, EyeColor: Palette.Teal), Palette.Pink),
        (new(HeadShape.Round, Palette.Lime, Hat: Hat.Leaves, HatColor: Palette.Green, Collar: Palette.Green), Palette.Lime),
        (new(HeadShape.Round, Palette.Skin, Hair.Short, Palette.Orange, Hat.Helmet, Palette.Gold, Collar: Palette.Steel), Palette.Blue),
        (new(HeadShape.Tall, Palette.Mix(Palette.Skin, Palette.White, 0.4f), Hat: Hat.Hood, HatColor: Palette.Navy, Features: Eyepatch, Collar: Palette.Navy, EyeColor: Palette.Teal), Palette.Slate),
        (new(HeadShape.Round, Palette.Skin, Hair.Bob, Palette.Black, Hat.Maid, Collar: Palette.Black, EyeColor: Palette.Pink), Palette.Pink),
        (new(HeadShape.Round, Palette.SkinTan, Hair.Wild, Palette.White, Features: Goggles | Mustache, Collar: Palette.White), Palette.Lime),
        (new(HeadShape.Round, Palette.Skin, Hair.Mohawk, Palette.Pink, Features: Shades, Collar: Palette.Black), Palette.Orange),
        (new(HeadShape.Round, Palette.Skin, Hair.Ponytail, Palette.Red, Hat.Headband, Palette.White, Collar: Palette.Red), Palette.Yellow),
        (new(HeadShape.Round, Palette.Orange, Features: Beak, Collar: Palette.Navy, EyeColor: Palette.Ink), Palette.Sky),
        (new(HeadShape.Wide, Palette.Pink, Features: Snout | AnimalEars, Hat: Hat.Crown, Collar: Palette.Red), Palette.Gold),
        (new(HeadShape.Square, Palette.Steel, Hat: Hat.Visor, HatColor: Palette.Slate, Features: Headset, Collar: Palette.Slate, EyeColor: Palette.Lime), Palette.Teal),
        (new(HeadShape.Blob, Palette.Mix(Palette.Sky, Palette.White, 0.6f), Hat: Hat.TopHat, HatColor: Palette.Purple, Collar: Palette.Purple), Palette.Purple),
        (new(HeadShape.Round, Deep, Hair.Bun, Palette.Black, Features: Glasses, Collar: Palette.Gold), Palette.Orange),
        (new(HeadShape.Round, Palette.Skin, Hair.Long, Palette.Sky, Hat.Crown, Collar: Palette.Blue, EyeColor: Palette.Blue), Palette.Teal),
        (new(HeadShape.Round, Palette.Skin, Hair.Spiky, Palette.Yellow, Features: Headset, Collar: Palette.Red, EyeColor: Palette.Red), Palette.Red),
    ];

    /// <summary>The grade (0, 1, 2) of a normal clerk number.</summary>
    public static int Grade(int number) => (number - 1) / 25;

    /// <summary>
    /// Every index has the form (i * stride + i / block) % length. The stride spreads neighbours
    /// apart, and the block term moves the pattern on by one after each block, so that tables do
    /// not repeat in step.
    /// </summary>
    private static FaceLook[] MakeNormal()
    {
        var looks = new FaceLook[NormalCount];
        // Looks are compared by their values, so two separately built looks with equal parameters
        // count as the same face.
        var seen = new HashSet<FaceLook>();
        for (int i = 0; i < NormalCount; i++)
        {
            var hair = Hairs[i % Hairs.Length];
            // For i = 21 the hair is None and the index is (63 + 1) % 7 = 1, also None, so the
            // next check gives clerk 22 a cap.
            var hat = Hats[(i * 3 + i / 11) % Hats.Length];
            // Hair-less heads keep their hat, so no two bare heads are told apart by colour alone.
            if (hair == Hair.None && hat == Hat.None) hat = Hat.Cap;
            // The or patterns bind tighter than &&, so this reads as tall hair together with a cap
            // or beret. Clerk 3 (i = 2) has spiky hair and index 6, a cap, which is dropped.
            if (hair is Hair.Mohawk or Hair.Spiky && hat is Hat.Cap or Hat.Beret) hat = Hat.None;
            // At i = 12 the plain stride would return to index 0; i / 12 makes it 85 % 12 = 1, so
            // Black instead of Brown.
            var hairColor = HairColors[(i * 7 + i / 12) % HairColors.Length];
            // Without i / 11 each hair style would always meet the same wear. The check below
            // replaces facial hair with glasses: for i = 25 the index is 102 % 11 = 3, a
            // moustache, but the hair is purple, so clerk 26 wears glasses.
            var wear = Wear[(i * 4 + i / 11) % Wear.Length];
            // Beards and moustaches grow only in the colours hair has by nature.
            if ((wear & (Beard | Mustache)) != 0 && !Natural.Contains(hairColor)) wear = (wear & ~(Beard | Mustache)) | Glasses;
            // The last argument must agree with Grade: i = 24 gives 0 and i = 25 gives 1. A
            // NormalCount above 75 would run past the three GradeColors.
            var look = new FaceLook(
                Heads[(i * 5 + i / 6) % Heads.Length],
                Skins[(i + i / 4) % Skins.Length],
                hair,
                hairColor,
                hat,
                HatColors[(i * 2 + i / 7) % HatColors.Length],
                wear,
                GradeColors[i / 25]);
            // Guards edits to the tables. As this runs in a static initialiser, callers see the
            // error wrapped in a TypeInitializationException.
            if (!seen.Add(look)) throw new InvalidOperationException($"normal clerk {i + 1} repeats an earlier face");
            looks[i] = look;
        }
        return looks;
    }
}
