/*
 * Checks the shipped string, talk and quiz files as data, so that a bad translation fails here
 * with its file, key and locale. Most tests read the raw JSON with ReadObject and go through
 * CompleteLocales, comparing texts by the placeholders and colour tags that small regex helpers
 * extract. Expected keys come from the game's own enums and builders, so a new enum member needs
 * its texts before these tests pass. Only the last few checks go through TextParser's own loading
 * or its language detection.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using RizurMart.Core;
using RizurMart.Engine.Platform;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Core;

/// <summary>The shipped text files: their shapes, their completeness and their placeholders.</summary>
public class TextFilesTests : StaticStateTest
{
    // The languages every check below holds for; each language joins here when its translation is in.
    private static readonly string[] CompleteLocales = { "kr", "en", "jp", "ch1", "ch2", "fr", "es", "gm", "th", "id", "ar", "pt", "ru" };
    /// <summary>
    /// The reward names a quiz entry may carry; any other name fails the quiz test.
    /// </summary>
    private static readonly string[] ObjectiveRewards = ["fairystone", "herosoul", "expMarble"];

    // The general messages that the game fills with values, and how many values each one gets.
    private static readonly Dictionary<string, int> DefaultsPlaceholders = new()
    {
        ["mart_name"] = 1, ["heroFund"] = 2, ["heroRichGrade"] = 1, ["martUpgradeInfo"] = 1,
        ["summonBossPopUp"] = 1, ["immediatelyReviveExplain"] = 1, ["dps"] = 1, ["dungeonBattleReward"] = 1,
        ["changeCostume"] = 2, ["checkMartLv"] = 1, ["confirmName"] = 1, ["bossCurrentHp"] = 1,
        ["bossCurrentDps"] = 1, ["bossCriticalRate"] = 1, ["bossCriticalDam"] = 1, ["boss_dam_reduce"] = 1,
        ["infernoSphereDam"] = 1, ["infernoSphereCriticalRate"] = 1, ["getNewAntiqueEffect"] = 1,
        ["AntiqueLvUpEffect"] = 2, ["forcedSaleAmountTurnOff"] = 1, ["currentRaidForMartUI"] = 1,
        ["needRaidforMartUI"] = 1, ["severErrorMessage"] = 1, ["dailyCheck"] = 1, ["petLv"] = 1,
        ["familySetEffect"] = 3, ["skillChangeCount"] = 1, ["contackMailBody"] = 4, ["notAccessSell"] = 2,
        ["petLvUpComplete"] = 2, ["currentClerkSpeed"] = 1, ["summonPet_n"] = 1, ["leftAntique"] = 1,
        ["avaliableAntiqueCount"] = 1, ["currentAntiqueCount"] = 1, ["rankingBattleResults"] = 1,
        ["martUpgradeEffect"] = 3, ["newClerkMessage"] = 1, ["gachaSkinCount"] = 1, ["martArea"] = 1,
        ["itemLockMsg"] = 1, ["rewardFirstWeek"] = 1, ["rewardForQuestMail"] = 1, ["getFairystoneShowAd"] = 1,
        ["restoreLeftTime"] = 1, ["adCardCountdown"] = 1, ["shareSaved"] = 1,
    };

    /// <summary>
    /// Gives one test case for each resource, so a failure names its file and the other files are
    /// still checked.
    /// </summary>
    public static TheoryData<string> StringFiles() => Names<StringFileName>(TextParser.getStringFileName);
    public static TheoryData<string> TalkFiles() => Names<TalkStringFile>(TextParser.getTalkStringFileName);

    [Theory]
    [MemberData(nameof(StringFiles))]
    public void EveryStringFileMapsKeysToTextsByLocale(string resource)
    {
        foreach ((string key, JsonNode? texts) in ReadObject(resource))
        {
            JsonObject byLocale = Assert.IsType<JsonObject>(texts, exactMatch: false);
            foreach ((string locale, JsonNode? text) in byLocale)
            {
                Assert.True(Enum.TryParse<Localize.LocaleKey>(locale, out _), $"{resource}/{key}: unknown locale {locale}");
                // A JSON null arrives as a null node and a number fails TryGetValue, so both are
                // reported as not being a text.
                Assert.True(text is JsonValue value && value.TryGetValue(out string? _), $"{resource}/{key}/{locale} is not a text");
            }
        }
    }

    [Theory]
    [MemberData(nameof(TalkFiles))]
    public void EveryTalkLineHasAKnownSpeakerAndEmotionAndTextInEveryCompleteLanguage(string resource)
    {
        foreach ((string conversation, JsonNode? lines) in ReadObject(resource))
        {
            JsonArray array = Assert.IsType<JsonArray>(lines, exactMatch: false);
            // An empty conversation would otherwise pass, since the loop below would have nothing
            // to check.
            Assert.NotEmpty(array);
            foreach (JsonNode? line in array)
            {
                string where = $"{resource}/{conversation}";
                EnumParser.ParseEnum<Talker>((string)line![TalkKeys.talker.ToString()]!);
                EnumParser.ParseEnum<TalkEmotion>((string)line[TalkKeys.emotion.ToString()]!);
                foreach (string locale in CompleteLocales)
                    Assert.False(string.IsNullOrWhiteSpace(TextParser.TextOf(line, locale)), $"{where}: no {locale} text");
            }
        }
    }

    [Fact]
    public void EveryConversationOfTheOpeningAndTheLessonsIsInItsTalkFile()
    {
        JsonObject talks = ReadObject(TextParser.getTalkStringFileName(TalkStringFile.openingTalk));
        // The check goes one way: each enum name must be in the file, but extra conversations
        // there are not reported. Gathering the names first lets one failure list them all.
        var missing = Enum.GetNames<RizurMart.Tutorial.openingTalk>().Where(key => !talks.ContainsKey(key)).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    /// <summary>
    /// A quiz entry is an array whose positions follow ObjectiveQuestKey. The elements up to
    /// answer4 hold texts by locale; correct, reward and reward_count hold one "value" string each.
    /// Reordering the enum would therefore change the meaning of the shipped files.
    /// </summary>
    [Fact]
    public void EveryQuizEntryHasEightElementsInOrder()
    {
        string resource = TextParser.getObjectiveStringFileName(ObjectiveQuestFile.objectiveQuest);
        foreach ((string question, JsonNode? entry) in ReadObject(resource))
        {
            JsonArray elements = Assert.IsType<JsonArray>(entry, exactMatch: false);
            Assert.Equal(Enum.GetValues<ObjectiveQuestKey>().Length, elements.Count);
            for (int i = 0; i <= (int)ObjectiveQuestKey.answer4; i++)
                foreach (string locale in CompleteLocales)
                    Assert.False(string.IsNullOrWhiteSpace(TextParser.TextOf(elements[i], locale)), $"{question}[{i}] {locale}");
            // The correct answer is counted from 1, so 0 is out of range.
            Assert.InRange(int.Parse(Value(elements, ObjectiveQuestKey.correct), CultureInfo.InvariantCulture), 1, 4);
            Assert.Contains(Value(elements, ObjectiveQuestKey.reward), ObjectiveRewards);
            Assert.True(int.Parse(Value(elements, ObjectiveQuestKey.reward_count), CultureInfo.InvariantCulture) > 0);
        }
    }

    [Fact]
    public void EveryKeyTheGameLooksUpHasATextInEveryCompleteLanguage()
    {
        // Check adds to this list instead of asserting, so one run reports each gap in all the
        // files as file/key/locale.
        var missing = new List<string>();
        Check(StringFileName.defaults, Enum.GetNames<TextUnit.defaults>());
        Check(StringFileName.defaults, Enum.GetNames<Local>());
        Check(StringFileName.talkerName, Enum.GetNames<Talker>());
        Check(StringFileName.bossName, Enum.GetNames<Boss>());
        // An antique needs an entry under the same key in three files, so a new one must be added
        // to each of them.
        foreach (StringFileName file in new[] { StringFileName.antiqueName, StringFileName.antiqueExplain, StringFileName.antiqueEffect })
            Check(file, Enum.GetNames<antique>());
        Check(StringFileName.dungeonItemName, Enum.GetNames<itemSort>());
        Check(StringFileName.dungeonItemExplain, Enum.GetNames<itemSort>());
        Check(StringFileName.achievementName, Enum.GetNames<Achievementkey>());
        Check(StringFileName.achievementExplain, Enum.GetNames<Achievementkey>());
        Check(StringFileName.questExplain, Enum.GetNames<Progression.QuestKey>());
        Check(StringFileName.tutorials, Enum.GetNames<RizurMart.Tutorial.HelpControl.helpKey>());
        Check(StringFileName.tutorials, Enum.GetNames<RizurMart.Tutorial.TipControl.tips>());
        // These keys come from the lists the scene builders hold, not from an enum, so changing a
        // help page can also call for new texts.
        Check(StringFileName.tutorials, Scenes.HelpTipBuilder.PageTexts.SelectMany(static texts => texts));
        Check(StringFileName.tutorials, Scenes.SkinGachaSceneBuilder.PageTitles.Select(static title => title.ToString()));
        Assert.Empty(missing);

        void Check(StringFileName file, IEnumerable<string> keys)
        {
            // An absent key makes texts[key] null, and that null goes into TextOf. The check
            // relies on TextOf answering it with a blank, as for a missing locale.
            JsonObject texts = ReadObject(TextParser.getStringFileName(file));
            foreach (string key in keys)
                foreach (string locale in CompleteLocales)
                    if (string.IsNullOrWhiteSpace(TextParser.TextOf(texts[key], locale)))
                        missing.Add($"{file}/{key}/{locale}");
        }
    }

    // The other files whose texts the game fills with values: every effect line takes its value, and the
    // timed dungeon items take their seconds and, but for the endless inferno, their percentage.
    private static Dictionary<string, int> PlaceholdersOf(StringFileName file) => file switch
    {
        StringFileName.defaults => DefaultsPlaceholders,
        StringFileName.antiqueEffect => Enum.GetNames<antique>().ToDictionary(name => name, _ => 1),
        StringFileName.dungeonItemExplain => new()
        {
            [nameof(itemSort.InfinityInferno)] = 1,
            [nameof(itemSort.shield)] = 2,
            [nameof(itemSort.mrVederAttack)] = 2,
            [nameof(itemSort.bossAttack)] = 2,
        },
        _ => throw new ArgumentOutOfRangeException(nameof(file)),
    };

    [Theory]
    [InlineData(StringFileName.defaults)]
    [InlineData(StringFileName.antiqueEffect)]
    [InlineData(StringFileName.dungeonItemExplain)]
    public void EveryTextHasExactlyThePlaceholdersItIsFilledWith(StringFileName file)
    {
        // A key that is not in this dictionary counts as 0, so its text must hold no placeholder
        // at all. Filling a further message with values means adding its count here too.
        Dictionary<string, int> counts = PlaceholdersOf(file);
        JsonObject texts = ReadObject(TextParser.getStringFileName(file));
        var wrong = new List<string>();
        foreach ((string key, JsonNode? byLocale) in texts)
        {
            int count = counts.GetValueOrDefault(key);
            // A count of 3, as for familySetEffect, gives the set 0, 1, 2. Since sets are
            // compared, a translation may reorder or repeat a placeholder but not drop one or use
            // a higher one.
            var expected = Enumerable.Range(0, count).ToHashSet();
            foreach (string locale in CompleteLocales)
            {
                string text = TextParser.TextOf(byLocale, locale);
                // Formats is needed beside the set comparison because the regex overlooks
                // malformed braces: "{0} {" has the right set for a count of 1, yet string.Format
                // rejects it.
                if (!Placeholders(text).SetEquals(expected) || !Formats(text, count))
                    wrong.Add($"{key}/{locale}: {text}");
            }
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Covers all the string files, including those with no expected counts above. The first
    /// locale, Korean, is the measure, so this finds translations that differ from it but not a
    /// mistake they all share.
    /// </summary>
    [Theory]
    [MemberData(nameof(StringFiles))]
    public void EveryLanguageOfAKeyUsesTheSamePlaceholders(string resource)
    {
        foreach ((string key, JsonNode? byLocale) in ReadObject(resource))
        {
            HashSet<int> first = Placeholders(TextParser.TextOf(byLocale, CompleteLocales[0]));
            foreach (string locale in CompleteLocales.Skip(1))
                Assert.True(Placeholders(TextParser.TextOf(byLocale, locale)).SetEquals(first), $"{resource}/{key}/{locale}");
        }
    }

    public static TheoryData<string> EveryTextFile()
    {
        // StringFiles builds a new collection on each call, so adding the talk and quiz names here
        // doesn't change the cases of other tests.
        var data = StringFiles();
        foreach (var name in TalkFiles())
            data.Add(name);
        data.Add(TextParser.getObjectiveStringFileName(ObjectiveQuestFile.objectiveQuest));
        return data;
    }

    /// <summary>
    /// The tags of each language must equal the Korean ones in colour and order, so a translation
    /// can't swap two differently coloured pieces. Korean goes through the same loop, so its own
    /// tags are checked for closing too.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryTextFile))]
    public void EveryLanguageColoursTheSamePiecesAndEndsEveryColourItOpens(string resource)
    {
        var wrong = new List<string>();
        foreach (var (where, texts) in TextObjects(ReadObject(resource), resource))
        {
            var korean = ColourTags(TextParser.TextOf(texts, CompleteLocales[0]));
            foreach (string locale in CompleteLocales)
            {
                string text = TextParser.TextOf(texts, locale);
                var tags = ColourTags(text);
                if (!tags.SequenceEqual(korean) || !Closed(tags))
                    wrong.Add($"{where}/{locale}: {text}");
            }
        }
        Assert.Empty(wrong);

        // A colour runs until the white tag that ends it.
        static bool Closed(List<string> tags)
        {
            // A colour directly after another colour is allowed and needs only one white tag at
            // the end. So ff0000, 00ff00, ffffff is closed, while ffffff alone or ff0000 alone is
            // not. No tags at all is closed.
            bool open = false;
            foreach (string tag in tags)
            {
                bool white = tag is "ffffff" or "ffffffff";
                if (white && !open) return false;
                open = !white;
            }
            return !open;
        }
    }

    /// <summary>
    /// Runs shipped texts through the real store with the two values notAccessSell takes. The same
    /// arguments, in the same order, must give a correct sentence in each language.
    /// </summary>
    [Theory]
    [InlineData(Local.English, "While you were away, your clerks sold 12 goods and earned 3,400 gold!")]
    [InlineData(Local.Korean, "자리를 비운 사이에 점원들이 상품 12개를 팔아서 3,400골드를 벌었어요!")]
    [InlineData(Local.Japanese, "留守の間に店員たちが商品を12個売って、3,400ゴールド稼ぎました！")]
    public void TheShippedFilesLoadThroughTheTextStore(Local language, string expected)
    {
        // The device must come first: it resets the statics and installs the shipped folder that
        // the two loads below then read from.
        TextDevice.WithShippedTexts(language);
        TextParser.SetStringJsonDatas();
        TextParser.SetTalkStringJsonDatas();
        Assert.Equal(expected, TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notAccessSell, "12", "3,400"));
        Assert.NotEmpty(TextParser.GetTalkData(TalkStringFile.defalutsTalk, "captainTalk4")!);
    }

    private static TheoryData<string> Names<T>(Func<T, string> resourceName) where T : struct, Enum
    {
        var data = new TheoryData<string>();
        foreach (T file in Enum.GetValues<T>())
            data.Add(resourceName(file));
        return data;
    }

    private static JsonObject ReadObject(string resource)
    {
        // Reads the resource without TextParser, so a failure points at the file and not at the
        // loader. The missing file is asserted before parsing to name it in the message.
        string? text = new FolderTextResources(TextDevice.ShippedTexts).Read(resource);
        Assert.True(text != null, $"{resource} is missing");
        return Assert.IsType<JsonObject>(JsonNode.Parse(text!), exactMatch: false);
    }

    /// <summary>
    /// Matches six or eight hex digits in square brackets and lower-cases them, so [FFFFFF] equals
    /// [ffffff]. Other bracketed text, such as [b], is no tag.
    /// </summary>
    private static List<string> ColourTags(string text) =>
        Regex.Matches(text, @"\[([0-9a-fA-F]{6}(?:[0-9a-fA-F]{2})?)\]").Select(m => m.Groups[1].Value.ToLowerInvariant()).ToList();

    /// <summary>Every object of a file that holds texts by locale (a key's texts, a talk line, a quiz element).</summary>
    private static IEnumerable<(string Where, JsonObject Texts)> TextObjects(JsonNode? node, string where)
    {
        // Walks down until an object has the Korean key, and yields that object without looking
        // inside it. Quiz elements with only a "value" end in a plain string and yield nothing.
        // The path grows on the way, for example to resource/question/0, so a failure can be found
        // in the file.
        if (node is JsonObject obj)
        {
            if (obj.ContainsKey(CompleteLocales[0]))
            {
                yield return (where, obj);
                yield break;
            }
            foreach ((string key, JsonNode? value) in obj)
                foreach (var found in TextObjects(value, $"{where}/{key}"))
                    yield return found;
        }
        else if (node is JsonArray array)
        {
            for (int i = 0; i < array.Count; i++)
                foreach (var found in TextObjects(array[i], $"{where}/{i}"))
                    yield return found;
        }
    }

    /// <summary>
    /// Only for the elements after the answers, which hold a "value"; the text elements have none
    /// and would throw here.
    /// </summary>
    private static string Value(JsonArray elements, ObjectiveQuestKey key) => (string)elements[(int)key]!["value"]!;

    /// <summary>
    /// Counts only plain digits in braces, so "{0}" and "{12}" match but a form with a format, such
    /// as "{0:N0}", does not.
    /// </summary>
    private static HashSet<int> Placeholders(string text) =>
        Regex.Matches(text, @"\{(\d+)\}").Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToHashSet();

    private static bool Formats(string text, int count)
    {
        try
        {
            // The numbers 0 to count - 1 serve as arguments, as only their quantity matters. An
            // index beyond them throws: "{1}" with a count of 1 gives false, while unused
            // arguments are accepted.
            _ = string.Format(CultureInfo.InvariantCulture, text, Enumerable.Range(0, count).Cast<object>().ToArray());
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    [Fact]
    public void TheShippedLanguagesAreThoseTheDefaultsFileHoldsTextsIn()
    {
        // The comparison is ordered, so the languages must come in the order of the Local enum.
        Assert.Equal(Enum.GetValues<Local>(), TextParser.shippedLocals(new FolderTextResources(TextDevice.ShippedTexts)));

        // A language whose texts arrive is offered as it is; one without a text, one with only the languages'
        // names, or a file without texts, is not.
        var resources = new MemoryTextResources();
        // English and French each have a text under "yes". Russian has only an empty one, and Thai
        // appears only under the key "Thai", which is itself a language name.
        resources.Set("Strings_defaults", "{\"yes\": {\"en\": \"Yes\", \"fr\": \"Oui\", \"ru\": \"\"}, \"no\": {\"en\": \"No\"}, "
            + "\"Thai\": {\"en\": \"ไทย\", \"th\": \"ไทย\"}}");
        Assert.Equal(new[] { Local.English, Local.French }, TextParser.shippedLocals(resources));
        Assert.Empty(TextParser.shippedLocals(new MemoryTextResources()));
    }
}
