using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "sale" sheet: the sale clock's digits ("sale_digit_&lt;n&gt;") and its plate ("sale_clock_plate"), the
/// banner's letters on round red tags ("sale_letter_&lt;S|A|L|E|bang&gt;"), the sale button, a price tag
/// with a percent mark ("sale_button"), and price doubling's gold coin marked x2 ("price_double_badge").
/// </summary>
public static class SaleSheet
{
    public const int DigitWidth = 40, DigitHeight = 56;
    public const int LetterSize = 56;
    public const int PlateWidth = 216, PlateHeight = 84;
    public const int ButtonSize = 128;
    public const int BadgeSize = 96;

    private static readonly (string Name, string Letter)[] Letters =
        [("S", "S"), ("A", "A"), ("L", "L"), ("E", "E"), ("bang", "!")];

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("sale");
        for (int d = 0; d < 10; d++)
        {
            string digit = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            sheet.Add($"sale_digit_{digit}", DigitWidth, DigitHeight, i => Centred(i, digit, DigitWidth, DigitHeight, 38, Palette.Yellow, 6.5f), outline: 2.5f);
        }
        foreach (var (name, letter) in Letters)
            sheet.Add($"sale_letter_{name}", LetterSize, LetterSize, i => LetterTag(i, letter), outline: 3);
        sheet.Add("sale_clock_plate", PlateWidth, PlateHeight, Plate, outline: 4);
        sheet.Add("sale_button", ButtonSize, ButtonSize, Tag, outline: 4);
        sheet.Add("price_double_badge", BadgeSize, BadgeSize, Coin, outline: 4);
        return sheet;
    }

    // A word of the house lettering centred in a w x h picture.
    private static void Centred(Ink ink, string text, float w, float h, float height, SKColor fill, float weight) =>
        Lettering.Draw(ink, text, (w - Lettering.Measure(text, height)) / 2f, (h - height) / 2f - weight * 0.2f, height, fill, weight);

    /// <summary>One banner letter: a red round tag with a cream rim and the letter in yellow.</summary>
    private static void LetterTag(Ink ink, string letter)
    {
        const float c = LetterSize / 2f;
        ink.Oval(c, c, c - ink.Outline, c - ink.Outline, Palette.Red);
        using var rim = Shapes.Oval(c, c, c - ink.Outline - 5, c - ink.Outline - 5);
        ink.Stroke(rim, Palette.Light(Palette.Red), 2f);
        Centred(ink, letter, LetterSize, LetterSize, 32, Palette.Yellow, 6f);
    }

    /// <summary>The clock's plate: a navy board with a dark window for the four digits and a colon between them.</summary>
    private static void Plate(Ink ink)
    {
        float o = ink.Outline;
        ink.Box(o, o, PlateWidth - 2 * o, PlateHeight - 2 * o, 18, Palette.Navy);
        ink.Box(o + 10, o + 8, PlateWidth - 2 * o - 20, PlateHeight - 2 * o - 16, 12, Palette.Black, shade: false);
        ink.FlatBox(o + 16, o + 12, PlateWidth - 2 * o - 32, 5, 2.5f, Palette.Slate);
        const float cx = PlateWidth / 2f, cy = PlateHeight / 2f;
        ink.Oval(cx, cy - 10, 4, 4, Palette.Yellow, shade: false);
        ink.Oval(cx, cy + 10, 4, 4, Palette.Yellow, shade: false);
    }

    /// <summary>The sale button: a red price tag on a string hole, with a yellow percent mark.</summary>
    private static void Tag(Ink ink)
    {
        ink.Poly(Palette.Red, true, 64, 8, 116, 50, 116, 112, 104, 122, 24, 122, 12, 112, 12, 50);
        ink.Oval(64, 40, 9, 9, Palette.Cream, shade: false);
        using var loop = new SKPath();
        loop.MoveTo(64, 40);
        loop.CubicTo(58, 24, 66, 12, 78, 7);
        ink.Stroke(loop, Palette.Ink, 3f);
        ink.Oval(44, 70, 11, 11, Palette.Yellow);
        ink.Oval(84, 104, 11, 11, Palette.Yellow);
        ink.Rod(90, 62, 38, 112, Palette.Yellow, 8);
        ink.Glint(30, 58, 5, 8);
    }

    /// <summary>Price doubling's badge: a gold coin with a ring, marked X2 in white, with two sparkles.</summary>
    private static void Coin(Ink ink)
    {
        const float c = BadgeSize / 2f;
        ink.Oval(c, c, c - ink.Outline - 4, c - ink.Outline - 4, Palette.Gold);
        using var ring = Shapes.Oval(c, c, c - ink.Outline - 13, c - ink.Outline - 13);
        ink.Stroke(ring, Palette.Orange, 3f);
        Centred(ink, "X2", BadgeSize, BadgeSize, 34, Palette.White, 6.5f);
        ink.StarMark(BadgeSize - 16, 16, 10, Palette.Yellow, 4);
        ink.StarMark(14, BadgeSize - 22, 6, Palette.White, 4);
        ink.Glint(c - 22, c - 20, 5, 8);
    }
}
