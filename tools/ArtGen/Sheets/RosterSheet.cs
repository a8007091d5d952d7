/*
 * Builds the roster sheet from two tables: Grades gives one idling clerk per row, Buildings one
 * village picture per row. Build turns each row into a name and a drawing call, leaving clerks to
 * CharacterPainter and buildings to VillagePainter. The stars and the name banner are drawn here,
 * by Star and Banner, inside the sizes set by the constants. Both draw in pixel coordinates, so a
 * change to a constant has to be checked against the fixed numbers in them.
 */
using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.Village;
using SkiaSharp;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "roster" sheet: the older clerk roster's grade stars ("roster_star_on", "roster_star_off", 48 x 48),
/// a standing clerk per grade with two idle frames ("roster_clerk_&lt;c|b|a|s&gt;_&lt;nn&gt;", on the feet),
/// the name banner of the village ("roster_name_banner", 9-slice) and a placeholder picture of each village
/// building ("village_&lt;building&gt;", 192 x 192, on the middle of its ground).
/// </summary>
public static class RosterSheet
{
    public const int StarSize = 48;
    public const int BannerWidth = 240, BannerHeight = 64;

    /// <summary>
    /// One row per clerk: the letter goes into the picture name, the rest into the look. Face,
    /// hair, collar and the last colour are the same for all, so uniform and hat alone tell the
    /// grades apart.
    /// </summary>
    private static readonly (string Grade, SKColor Uniform, Hat Hat, SKColor HatColor)[] Grades =
    [
        ("c", Palette.Green, Hat.Cap, Palette.Red),
        ("b", Palette.Blue, Hat.Beret, Palette.Navy),
        ("a", Palette.Red, Hat.Headband, Palette.Yellow),
        ("s", Palette.Purple, Hat.Crown, Palette.Gold),
    ];

    /// <summary>
    /// Name is the part after "village_" in the picture's name, so renaming a row renames its
    /// picture. The two factories share the gear sign and differ by roof colour.
    /// </summary>
    private static readonly (string Name, SKColor Roof, VillageSign Sign)[] Buildings =
    [
        ("main_house", Palette.Red, VillageSign.Crown),
        ("equipment_store", Palette.Blue, VillageSign.Sword),
        ("goods_store", Palette.Orange, VillageSign.Bag),
        ("development_chamber", Palette.Teal, VillageSign.Flask),
        ("resource_storage", Palette.WoodDark, VillageSign.Crate),
        ("equipment_factory", Palette.Slate, VillageSign.Gear),
        ("goods_factory", Palette.Brown, VillageSign.Gear),
        ("customer_center", Palette.Pink, VillageSign.Heart),
        ("management_staff_center", Palette.Navy, VillageSign.Badge),
        ("bank_branch", Palette.Gold, VillageSign.Coin),
        ("pet_house", Palette.Green, VillageSign.Paw),
        ("warp_zone", Palette.Purple, VillageSign.Swirl),
    ];

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("roster");
        sheet.Add("roster_star_on", StarSize, StarSize, i => Star(i, lit: true), outline: 3);
        sheet.Add("roster_star_off", StarSize, StarSize, i => Star(i, lit: false), outline: 3);
        foreach (var (grade, uniform, hat, hatColor) in Grades)
        {
            var look = new CharacterLook(new FaceLook(HeadShape.Round, Palette.Skin, Hair.Short, Palette.Brown, hat, hatColor, Collar: Palette.White),
                uniform, Palette.Navy);
            var (w, h) = CharacterPainter.SizeOf(look);
            for (int f = 0; f < CharacterPainter.Frames(Pose.idle); f++)
            {
                // Only f needs a copy: look is declared inside the foreach body, and foreach
                // variables are new in each pass, so the lambdas can capture those directly.
                int frame = f;
                sheet.Add($"roster_clerk_{grade}_{f:00}", w, h, i => CharacterPainter.Paint(i, look, Pose.idle, frame),
                    pivotX: 52f / CharacterPainter.Width, pivotY: 0.03f, outline: 3.5f);
            }
        }
        // The slice borders take 28 pixels at each side and 16 at top and bottom, leaving a middle
        // of 184 x 32 to stretch.
        sheet.Add("roster_name_banner", BannerWidth, BannerHeight, Banner, border: [28, 16, 28, 16], outline: 3);
        // The pivot is a fraction of the picture: 32 of 192 pixels is about 0.167. The f suffix
        // matters, as whole-number division would give 0.
        foreach (var (name, roof, sign) in Buildings)
            sheet.Add($"village_{name}", VillagePainter.Size, VillagePainter.Size, i => VillagePainter.Paint(i, roof, sign),
                pivotY: 32f / VillagePainter.Size, outline: 3.5f);
        return sheet;
    }

    private static void Star(Ink ink, bool lit)
    {
        const float c = StarSize / 2f;
        // With c = 24 the centre is (24, 25), the outer radius 20 and the inner 9. The star thus
        // reaches y = 45 at most, which leaves 3 pixels below it, the outline width Build asks
        // for.
        using var star = Shapes.Star(c, c + 1, c - 4, (c - 4) * 0.45f, 5);
        if (lit)
        {
            ink.Shape(star, Palette.Yellow);
            ink.Glint(c - 6, c - 5, 3, 5);
        }
        else ink.Shape(star, Palette.Grey, shade: false);
    }

    // A cream ribbon with wooden ends, for the building's name.
    private static void Banner(Ink ink)
    {
        float o = ink.Outline;
        // The fifth point, (12, 34), lies inward of the outer edge at x = o and cuts the ribbon's
        // notch.
        ink.Poly(Palette.WoodDark, true, o, 14, 30, 14, 30, BannerHeight - 10, o, BannerHeight - 10, 12, BannerHeight / 2f + 2);
        // Mirrors the left end by taking each x from BannerWidth, which puts this notch at x =
        // 228.
        ink.Poly(Palette.WoodDark, true, BannerWidth - o, 14, BannerWidth - 30, 14, BannerWidth - 30, BannerHeight - 10, BannerWidth - o, BannerHeight - 10, BannerWidth - 12, BannerHeight / 2f + 2);
        // Drawn after the ends so that it covers their inner 10 pixels: it spans x 20 to 220,
        // while the ends reach in to 30 and 210.
        ink.Box(20, o + 2, BannerWidth - 40, BannerHeight - 2 * o - 10, 10, Palette.Cream);
        // Runs from x 28 to 212, exactly between the side slices, so the highlight stretches with
        // the middle.
        ink.FlatBox(28, o + 7, BannerWidth - 56, 5, 2.5f, Palette.White);
    }
}
