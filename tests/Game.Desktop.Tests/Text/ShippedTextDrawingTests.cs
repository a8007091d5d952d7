/*
 * Checks the shipped JSON texts against the shipped fonts, both read from the test's output
 * folder. ShippedTexts walks the files and yields each localised string with its place; the tests
 * strip the colour tags and then look up glyphs, wrap lines or measure widths in the font slot
 * that Slot picks for the locale. The glyph and width tests gather their failures in a list and
 * assert it empty at the end, so one run names them all, while the Thai test stops at its first
 * bad line.
 */
using System.Text;
using System.Text.Json.Nodes;
using RizurMart.Engine.Desktop.Text;
using RizurMart.Engine.UI;

namespace RizurMart.GameDesktop.Tests.Text;

/// <summary>
/// Every text the game ships measured and checked against the shipped faces with no window: each character it draws
/// has a glyph in its language's slot, Thai lines never start with a mark, and fixed one-line labels hold
/// their texts in every language the files carry.
/// </summary>
public class ShippedTextDrawingTests
{
    private static readonly FontLibrary Fonts = new(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
    private static readonly string Texts = Path.Combine(AppContext.BaseDirectory, "assets", "resources");
    /// <summary>
    /// Walk takes a string as a text only under one of these keys. A language added to the files
    /// but not here would be passed over by the glyph test without a failure.
    /// </summary>
    private static readonly string[] LocaleKeys = ["kr", "en", "jp", "ch1", "ch2", "fr", "es", "gm", "th", "id", "ar", "pt", "ru"];
    private readonly FontTextMetrics _metrics = new(Fonts);

    [Fact]
    public void EveryCharacterOfEveryTextHasAGlyphInItsLanguagesSlot()
    {
        // A set, so a character repeated within one text is reported once.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var runs = new List<TextRun>();
        foreach (var (where, locale, text) in ShippedTexts())
        {
            int slot = Slot(locale);
            foreach (var line in ColorTags.Parse(text, runs).Split('\n'))
            {
                // Glyphs are looked up on the visual form of the line, since Arabic letters change
                // to their joined shapes there. Runes keep a surrogate pair together as one
                // character, and the trim drops what a Windows line end leaves after the split.
                foreach (var rune in BidiLine.Visual(line.TrimEnd('\r')).EnumerateRunes())
                {
                    if (!Rune.IsControl(rune) && !Fonts.HasGlyph(slot, rune.Value))
                        missing.Add($"U+{rune.Value:X4} ({locale}, {where})");
                }
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryJoinedArabicFormHasAGlyph()
    {
        // The tatweel joins on both sides, so setting it beside a letter brings out that letter's
        // connected shapes.
        const string tatweel = "\u0640";
        var missing = new List<string>();
        for (char letter = '\u0621'; letter <= '\u064A'; letter++)
        {
            // The tatweel lies inside the range and counts as a letter itself, so it has to be
            // excluded by name.
            if (!char.IsLetter(letter) || letter == '\u0640')
                continue;
            // Alone, after a joining letter, before one and between two: each of the letter's forms.
            foreach (var context in new[] { $"{letter}", $"{tatweel}{letter}", $"{letter}{tatweel}", $"{tatweel}{letter}{tatweel}", $"\u0644{letter}" })
            {
                // The last context puts a lam before the letter, because Arabic script writes lam
                // and a following alef as one ligature with its own glyph.
                foreach (var c in BidiLine.Visual(context))
                {
                    // Slot 0 is the one Slot gives for "ar".
                    if (!Fonts.HasGlyph(0, c))
                        missing.Add($"U+{c:X4} in {context}");
                }
            }
        }
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(120f)]
    [InlineData(200f)]
    [InlineData(320f)]
    [InlineData(520f)]
    public void ThaiTextsWrapWithoutALineStartingWithAMark(float width)
    {
        var lines = new List<TextLine>();
        var runs = new List<TextRun>();
        // The added sentence is a long run of Thai with a single space, so narrow widths force
        // breaks inside it, next to vowel and tone marks.
        var texts = ShippedTexts().Where(t => t.Locale == "th").Select(t => ColorTags.Parse(t.Text, runs))
            .Append("น้ำแข็งใส่แก้วที่นี่มีของดีๆ ให้เลือกซื้อเยอะเลยนะครับ");
        foreach (var text in texts)
        {
            // Each line's Start is an index into this same tag-free text, which is how its first
            // character is found; empty lines have none and are skipped.
            TextWrap.Layout(text, _metrics, 0, 26f, width, lines);
            foreach (var line in lines)
                Assert.False(line.Length > 0 && IsThaiMark(text[line.Start]), $"\"{text}\" at {width}: a line starts with a mark");
        }
    }

    [Theory]
    // file, key, width of the label's room, font size (a panel's title on its plate, a button's caption)
    [InlineData("Strings_defaults", "languageSelect", 380f, 34f)]
    [InlineData("Strings_defaults", "cancel", 240f, 30f)]
    [InlineData("Strings_defaults", "Korean", 300f, 30f)]
    [InlineData("Strings_defaults", "English", 300f, 30f)]
    [InlineData("Strings_defaults", "Japanese", 300f, 30f)]
    [InlineData("Strings_defaults", "ChineseSimplified", 300f, 30f)]
    [InlineData("Strings_defaults", "ChineseTraditional", 300f, 30f)]
    [InlineData("Strings_defaults", "French", 300f, 30f)]
    [InlineData("Strings_defaults", "Spanish", 300f, 30f)]
    [InlineData("Strings_defaults", "German", 300f, 30f)]
    [InlineData("Strings_defaults", "Thai", 300f, 30f)]
    [InlineData("Strings_defaults", "Indonesian", 300f, 30f)]
    [InlineData("Strings_defaults", "Arabic", 300f, 30f)]
    [InlineData("Strings_defaults", "Portuguese", 300f, 30f)]
    [InlineData("Strings_defaults", "Russian", 300f, 30f)]
    [InlineData("Strings_defaults", "manageClerk", 420f, 34f)]
    [InlineData("Strings_defaults", "newClerks", 420f, 34f)]
    [InlineData("Strings_defaults", "selectClerk", 420f, 34f)]
    [InlineData("Strings_defaults", "forcedSaleTitle", 420f, 34f)]
    [InlineData("Strings_defaults", "nomalSkill", 320f, 30f)]
    [InlineData("Strings_defaults", "resetLv", 340f, 32f)]
    public void AFixedOneLineLabelHoldsItsTextInEveryLanguage(string file, string key, float width, float size)
    {
        var runs = new List<TextRun>();
        // A key missing from the file throws here, so a renamed text fails the test instead of
        // passing unmeasured.
        var entry = Read(file)[key]!.AsObject();
        var tooWide = new List<string>();
        // Goes over the languages the entry itself holds, not LocaleKeys.
        foreach (var (locale, value) in entry)
        {
            var text = ColorTags.Parse((string)value!, runs);
            // Only the width counts, and a text exactly as wide as its room still passes.
            float measured = _metrics.Measure(text, Slot(locale), size, 0f).X;
            if (measured > width)
                tooWide.Add($"{locale}: \"{text}\" is {measured:0} wide");
        }
        Assert.Empty(tooWide);
    }

    /// <summary>
    /// Japanese has a font slot of its own; the other locales share slot 0.
    /// </summary>
    private static int Slot(string locale) => locale == "jp" ? 1 : 0;

    /// <summary>
    /// "and" binds tighter than "or", so this is one single character and two ranges: the Thai
    /// vowel signs and tone marks written above or below a consonant. Vowels that stand before the
    /// consonant, such as U+0E40, are outside it and may start a line.
    /// </summary>
    private static bool IsThaiMark(char c) => c is '\u0E31' or >= '\u0E34' and <= '\u0E3A' or >= '\u0E47' and <= '\u0E4E';

    private static JsonObject Read(string name) => JsonNode.Parse(File.ReadAllText(Path.Combine(Texts, name + ".json")))!.AsObject();

    /// <summary>Every text of the string, talk and quiz files, with the file and key it is under and its locale.</summary>
    private static IEnumerable<(string Where, string Locale, string Text)> ShippedTexts()
    {
        // Sorted by ordinal, so the texts come in the same order on any machine.
        foreach (var path in Directory.GetFiles(Texts, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            foreach (var found in Walk(JsonNode.Parse(File.ReadAllText(path)), name))
                yield return found;
        }
    }

    /// <summary>
    /// Recurses through objects and arrays, adding each key or index to the path: {"cancel": {"en":
    /// "No"}} in a file named Menu yields ("Menu/cancel", "en", "No"). Null and plain values
    /// outside a locale key yield nothing.
    /// </summary>
    private static IEnumerable<(string Where, string Locale, string Text)> Walk(JsonNode? node, string where)
    {
        if (node is JsonObject obj)
        {
            foreach (var (key, value) in obj)
            {
                // Both the key and the type must fit, since a key like "id" can also name a
                // number; such a value goes to the recursive call, which yields nothing for it.
                if (LocaleKeys.Contains(key) && value is JsonValue text && text.TryGetValue(out string? s))
                    yield return (where, key, s);
                else
                {
                    foreach (var found in Walk(value, $"{where}/{key}"))
                        yield return found;
                }
            }
        }
        else if (node is JsonArray array)
        {
            for (int i = 0; i < array.Count; i++)
            {
                foreach (var found in Walk(array[i], $"{where}/{i}"))
                    yield return found;
            }
        }
    }
}
