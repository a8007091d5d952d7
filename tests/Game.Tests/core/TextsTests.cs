/*
 * Checks the text store (TextParser and TextUnit), the language choice in Localize, and the filter
 * for player-made names in TextCheck. The store and the language live in static state and
 * preferences, so those tests begin with a TextDevice, which resets the statics and supplies empty
 * text files in memory. They then put JSON into the files they need, load it, and look texts up.
 * The language is read from the preferences at lookup time, so a test can change it without
 * loading again.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Platform;
using RizurMart.Tests.Shared;

namespace RizurMart.Game.Tests.Core;

public class TextsTests : StaticStateTest
{
    /// <summary>
    /// The order matters: Start fills each file with an empty object, Set replaces the defaults
    /// file, and only then does the load read it. The device is returned so a test can change files
    /// or preferences later.
    /// </summary>
    private static TextDevice LoadDefaults(string defaultsJson, Local language = Local.English)
    {
        TextDevice device = TextDevice.Start(language);
        device.resources.Set("Strings_defaults", defaultsJson);
        TextParser.SetStringJsonDatas();
        return device;
    }

    /// <summary>
    /// A text missing in the current language gives an empty string; it doesn't fall back to
    /// English, as the Japanese row shows.
    /// </summary>
    [Theory]
    [InlineData(Local.English, "yes", "Yes")]
    [InlineData(Local.Korean, "yes", "네")]
    [InlineData(Local.Japanese, "yes", "")]
    [InlineData(Local.English, "notThere", "")]
    public void LookupFindsTheCurrentLanguageOrNothing(Local language, string key, string expected)
    {
        LoadDefaults("{\"yes\":{\"kr\":\"네\",\"en\":\"Yes\"}}", language);
        Assert.Equal(expected, TextUnit.GetText(StringFileName.defaults, key));
    }

    [Fact]
    public void LookupBeforeLoadingOrInAMissingFileIsEmpty()
    {
        TextDevice device = TextDevice.Start();
        Assert.Equal("", TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.yes));
        device.resources.Set("Strings_defaults", "{\"yes\":{\"en\":\"Yes\"}}");
        TextParser.SetStringJsonDatas();
        // The bossName file was loaded but is an empty object, so this is a missing key and not a
        // missing load.
        Assert.Equal("", TextUnit.GetText(StringFileName.bossName, "cow"));
    }

    [Fact]
    public void CarriageReturnsAndSurroundingBlanksAreRemovedBeforeParsing()
    {
        // The \r inside "OK" is a real control character, which JSON forbids unescaped in a
        // string. Parsing would fail if it were not removed first.
        LoadDefaults("\r\n  {\"ok\":\r\n{\"en\":\"O\rK\"}}  \r\n");
        Assert.Equal("OK", TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.ok));
    }

    [Fact]
    public void LoadingAgainReplacesTheEarlierTexts()
    {
        TextDevice device = LoadDefaults("{\"ok\":{\"en\":\"Old\"}}");
        device.resources.Set("Strings_defaults", "{\"ok\":{\"en\":\"New\"}}");
        TextParser.SetStringJsonDatas();
        Assert.Equal("New", TextUnit.GetText(StringFileName.defaults, "ok"));
        // The count stays at one entry for each file, so a second load replaces the list and
        // doesn't append to it.
        Assert.Equal(Enum.GetValues<StringFileName>().Length, TextParser.jsonDatas.Count);
    }

    [Fact]
    public void PlaceholdersTakeTheParametersInOrder()
    {
        LoadDefaults("{\"two\":{\"en\":\"{1} then {0}\"}}");
        Assert.Equal("b then a", TextUnit.GetText(StringFileName.defaults, "two", "a", "b"));
        // With one parameter, {1} has no value; the text then comes back unfilled instead of
        // throwing.
        Assert.Equal("{1} then {0}", TextUnit.GetText(StringFileName.defaults, "two", "only one"));
    }

    [Fact]
    public void ANumberKeyIsItsDecimalText()
    {
        TextDevice device = TextDevice.Start();
        device.resources.Set("Strings_clerkName", "{\"12\":{\"en\":\"Bella\"}}");
        TextParser.SetStringJsonDatas();
        Assert.Equal("Bella", TextUnit.GetText(StringFileName.clerkName, 12));
    }

    [Fact]
    public void AUnitIsResolvedInTheLanguageOfTheMomentItIsShown()
    {
        TextDevice device = LoadDefaults("{\"restoreLeftTime\":{\"kr\":\"{0} 후\",\"en\":\"in {0}\"}}");
        TextUnit unit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.restoreLeftTime, "5m");
        Assert.Equal("in 5m", unit.Resolve());
        // The preference is changed directly, with no event and no reload. The same unit still
        // answers in Korean, so it keeps the key and parameters and not the finished text.
        device.preferences.SetString(Localize.currentLanKey, "Korean");
        Assert.Equal("5m 후", unit.Resolve());
    }

    [Fact]
    public void YesNoAndOkAreNewUnitsOfTheDefaultsFile()
    {
        TextDevice.Start();
        TextUnit first = TextUnit.Yes;
        TextUnit second = TextUnit.Yes;
        // Each access gives a separate object, so one caller's unit is never the instance another
        // caller got.
        Assert.NotSame(first, second);
        Assert.Equal((StringFileName.defaults, "yes"), (first.fileName, first.key));
        Assert.Null(first.parameters);
        Assert.Equal("no", TextUnit.No.key);
        Assert.Equal("ok", TextUnit.OK.key);
    }

    [Fact]
    public void TalkFilesLoadAtTheFirstLookupAndTheQuizToo()
    {
        TextDevice device = TextDevice.Start(Local.Japanese);
        device.resources.Set("Talks_questTalk", "{\"quest1\":[{\"talker\":\"black\",\"emotion\":\"joy\",\"jp\":\"いらっしゃい！\"}]}");
        device.resources.Set("Objective_objectiveQuest", "{\"q1\":[{\"jp\":\"問\"},{\"jp\":\"一\"},{\"jp\":\"二\"},{\"jp\":\"三\"},{\"jp\":\"四\"}," +
            "{\"value\":\"2\"},{\"value\":\"fairystone\"},{\"value\":\"10\"}]}");

        // Nothing has asked for a talk yet, so the list is still null; the GetTalkData call below
        // loads it without an explicit load call.
        Assert.Null(TextParser.jsonTalkDatas);
        var lines = TextParser.GetTalkData(TalkStringFile.questTalk, "quest1")!;
        Assert.Equal("いらっしゃい！", TextParser.TextOf(lines[0], Localize.getLocaleKey()));
        Assert.Equal("いらっしゃい！", TextParser.GetTalkStr(TalkStringFile.questTalk, "quest1", 0));
        // The conversation has one line, so index 1 is past its end and gives an empty text, while
        // an unknown conversation gives null.
        Assert.Equal("", TextParser.GetTalkStr(TalkStringFile.questTalk, "quest1", 1));
        Assert.Null(TextParser.GetTalkData(TalkStringFile.openingTalk, "quest1"));

        var entry = TextParser.GetObjectiveData(ObjectiveQuestFile.objectiveQuest, "q1")!;
        Assert.Equal("三", TextParser.getObjectiveText(entry, ObjectiveQuestKey.answer3));
        // The "correct" element holds only a "value" and no locale, so asking for its text gives
        // an empty string.
        Assert.Equal("", TextParser.getObjectiveText(entry, ObjectiveQuestKey.correct));
    }

    [Theory]
    [InlineData("ja", Local.Japanese)]
    [InlineData("ko", Local.Korean)]
    [InlineData("fr", Local.English)]
    [InlineData("zh", Local.English)]
    [InlineData("en", Local.English)]
    public void FirstStartTakesJapaneseOrKoreanFromTheDeviceElseEnglish(string device, Local expected)
    {
        TextDevice phone = TextDevice.Start(language: null);
        // Set after Start, which resets the static state. The first read of currentLocal then
        // picks the language and also stores it, but without a flush.
        Localize.systemLanguage = () => device;
        Assert.Equal(expected, Localize.currentLocal);
        Assert.Equal(expected.ToString(), phone.preferences.GetString(Localize.currentLanKey));
        Assert.Equal(0, phone.preferences.FlushCount);
    }

    /// <summary>
    /// "Klingon" and "13" fall back to the device language, set to "ko" here. "13" has its own row
    /// because enum parsing in .NET also accepts numbers, which must not count as a stored
    /// language.
    /// </summary>
    [Theory]
    [InlineData("english", Local.English)]
    [InlineData("JAPANESE", Local.Japanese)]
    [InlineData("Klingon", Local.Korean)]
    [InlineData("13", Local.Korean)]
    public void TheStoredLanguageIsReadIgnoringCaseAndANonNameCountsAsAFirstStart(string stored, Local expected)
    {
        TextDevice device = TextDevice.Start(language: null);
        device.preferences.SetString(Localize.currentLanKey, stored);
        Localize.systemLanguage = () => "ko";
        Assert.Equal(expected, Localize.currentLocal);
        // Case is ignored because a valid entry such as "english" may stay stored as it was
        // written.
        Assert.Equal(expected.ToString(), device.preferences.GetString(Localize.currentLanKey), ignoreCase: true);
    }

    [Theory]
    [InlineData(Local.Korean, "kr")]
    [InlineData(Local.English, "en")]
    [InlineData(Local.Japanese, "jp")]
    [InlineData(Local.ChineseSimplified, "ch1")]
    [InlineData(Local.ChineseTraditional, "ch2")]
    [InlineData(Local.German, "gm")]
    [InlineData(Local.Russian, "ru")]
    public void LocaleKeysFollowTheLanguage(Local language, string expected)
    {
        TextDevice.Start(language);
        Assert.Equal(expected, Localize.getLocaleKey());
    }

    /// <summary>
    /// Without a Localize component uFont is the bare element, 0 or 1. Once the scene has one, the
    /// element picks from its arrays, so Japanese gives font 5 and uFont 7, and the others 4 and 6.
    /// </summary>
    [Theory]
    [InlineData(Local.Korean, 0)]
    [InlineData(Local.English, 0)]
    [InlineData(Local.Japanese, 1)]
    [InlineData(Local.Russian, 0)]
    public void OnlyJapaneseUsesTheSecondFont(Local language, int element)
    {
        TextDevice.Start(language);
        Assert.Equal(element, Localize.uFont);

        // The scene's own slot arrays, toolkit and engine-UI apart, by the same rule.
        var scene = new Scene();
        var localize = scene.CreateObject("Localize").AddComponent<Localize>();
        localize.fonts = [4, 5];
        localize.uFonts = [6, 7];
        scene.Begin();
        Assert.Equal(4 + element, localize.font);
        Assert.Equal(6 + element, Localize.uFont);
    }

    [Fact]
    public void TheCsvTextOfAStringFileIsItsPlainResource()
    {
        TextDevice device = TextDevice.Start();
        device.resources.Set("Strings - defaults", "key,en\r\nyes,Yes\r\n");
        // The carriage returns and the final line break are gone, while the line feed between the
        // rows stays, so rows can still be split on it.
        Assert.Equal("key,en\nyes,Yes", TextParser.getCSVData("defaults"));
        Assert.Equal("", TextParser.getCSVData("itemName"));
    }

    [Fact]
    public void ChangingTheLanguageStoresFlushesAndTellsListenersEvenForTheSameLanguage()
    {
        MemoryPreferences preferences = TextDevice.Start(Local.English).preferences;
        var localize = new Localize();
        int raised = 0;
        Localize.LocalChangeEvent += () => raised++;

        localize.LocalChange(Local.Japanese);
        Assert.Equal(("Japanese", 1, 1), (preferences.GetString(Localize.currentLanKey), preferences.FlushCount, raised));
        // Japanese is already the current language here, yet the event is raised a second time.
        // Listeners must therefore cope with a change that changes nothing.
        localize.SetJapanese();
        Assert.Equal(2, raised);
        localize.SetKorean();
        Assert.Equal(Local.Korean, Localize.currentLocal);
    }

    [Fact]
    public void ALocalizedPictureShowsTheKoreanDrawingOnlyForKorean()
    {
        MemoryPreferences preferences = TextDevice.Start(Local.Korean).preferences;
        var korean = new Sprite("ui", "title_kr", new PixelRect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        var other = new Sprite("ui", "title_en", new PixelRect(8, 0, 8, 8), new Vector2(0.5f, 0.5f));
        var scene = new Scene();
        scene.Begin();
        // Created inactive so that the sprites and the renderer are assigned before the component
        // is first enabled, which is when it picks its picture.
        GameObject picture = scene.CreateObject("title", active: false);
        SpriteRenderer renderer = picture.AddComponent<SpriteRenderer>();
        LocalizeSprite localized = picture.AddComponent<LocalizeSprite>();
        localized.Sprites = new Sprite?[] { korean, other };
        localized.spriteRender = renderer;

        picture.SetActive(true);
        Assert.Same(korean, renderer.Sprite);

        preferences.SetString(Localize.currentLanKey, "Japanese");
        // A changed preference alone doesn't redraw a visible picture; it must be switched off and
        // on again to choose anew.
        Assert.Same(korean, renderer.Sprite);
        picture.SetActive(false);
        picture.SetActive(true);
        Assert.Same(other, renderer.Sprite);
    }

    [Theory]
    [MemberData(nameof(ShopNameCharacters.Cases), MemberType = typeof(ShopNameCharacters))]
    public void NameFilterKeepsExactlyTheCharactersTheServerAccepts(string character, bool kept)
    {
        // The two methods must agree: a kept character comes back unchanged and is not special, a
        // refused one gives an empty string and is.
        Assert.Equal(kept ? character : "", TextCheck.CheckSpecialString(character));
        Assert.Equal(!kept, TextCheck.IsSpecialString(character));
    }

    /// <summary>
    /// Removed characters leave no gap: "Café 7" loses the é and the space and becomes "Caf7".
    /// Hangul, kana, kanji and the long vowel mark stay, while the middle dot, full-width Latin
    /// letters and Thai go.
    /// </summary>
    [Theory]
    [InlineData(" 가나_A1! ", "가나_A1")]
    [InlineData("!@# $%", "")]
    [InlineData("Rizur's Mart", "RizursMart")]
    [InlineData("リズール商店・本店", "リズール商店本店")]
    [InlineData("Café 7", "Caf7")]
    [InlineData("ＡＢ가나", "가나")]
    [InlineData("สวัสดี", "")]
    [InlineData("가나_A1", "가나_A1")]
    public void NameFilterKeepsLettersDigitsAndUnderscores(string input, string expected)
    {
        Assert.Equal(expected, TextCheck.CheckSpecialString(input));
        // A name counts as special exactly when the filter would change it.
        Assert.Equal(expected != input, TextCheck.IsSpecialString(input));
    }
}
