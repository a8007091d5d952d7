/*
 * Feeds the game's table, string and talk loaders damaged resources and checks that the fault
 * names them, both when the loaders are called directly and in a whole start. Overlay puts a
 * test's content from _overrides in front of the shipped files. StartGame writes a save, sets the
 * static hooks to record into _prepared, _boxes and _failures, and builds the scene, which
 * RunFrames then drives. The tests read those lists and compare the save with what was written.
 * Overrides have to be in place before anything reads the resources.
 */
using System.Text;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// A shipped table or text file that is missing, does not decrypt, is not the JSON its reader expects, or
/// lacks the rows or texts the game reads of it: the start names it, stops under the cover with the
/// damaged-data box, and the save stays as it was.
/// </summary>
public sealed class DamagedResourceTests : StaticStateTest
{
    // Spaced out, so a save written back (always compact) would differ from it.
    private const string SavedGame = "{ \"gameData\": { \"gold\": \"1234\" } }";

    private readonly MemoryDocumentsFolder _documents = new();
    private readonly MemoryPreferences _preferences = new();
    /// <summary>
    /// A key with a null value makes the resource missing; a name without a key is read from the
    /// shipped files.
    /// </summary>
    private readonly Dictionary<string, string?> _overrides = new();
    private readonly List<Exception> _failures = new();
    /// <summary>
    /// Holds the action handed over with each damaged-data box. Calling it stands for the player
    /// closing the box, which is what makes the game quit.
    /// </summary>
    private readonly List<Action> _boxes = new();
    /// <summary>
    /// Records, in order, which steps of the start were reached: the cover first, then the item
    /// data.
    /// </summary>
    private readonly List<string> _prepared = new();

    /// <summary>Damaged variants of every kind of resource: the resource and what it holds (null: missing).</summary>
    public static TheoryData<string, string?> Damaged => new()
    {
        { "JSON_items", null },
        { "JSON_items", "not Base64 at all" },
        { "JSON_martData", AES.Encrypt("[]", "fedcba9876543210") },
        { "JSON_clerkData", CoreWorld.Encrypt("[{\"clerkNum\":") },
        { "JSON_quest", CoreWorld.Encrypt("{\"rows\":[]}") },
        { "JSON_quest", CoreWorld.Encrypt("[\"row\"]") },
        { "Strings_itemName", null },
        { "Strings_itemName", "{\"cow\":{\"en\":\"Cow\"" },
        { "Strings_bossName", "[]" },
        { "Strings_bossName", "{\"cow\":\"Cow\"}" },
        { "Talks_openingTalk", null },
        { "Talks_openingTalk", "{\"opening\":[{\"talker\":" },
        { "Talks_questTalk", "{\"quest1\":{\"talker\":\"black\"}}" },
        { "Talks_questTalk", "{\"quest1\":[\"hello\"]}" },
    };

    /// <summary>
    /// Shipped files that parse but lack what the game reads: every table it reads rows from emptied, a row
    /// its reader looks up removed, a text a label names removed, and a byte that is not UTF-8.
    /// </summary>
    public static TheoryData<string, string?> Incomplete()
    {
        var cases = new TheoryData<string, string?>();
        // Taking the tables from the rules themselves gives a table added there its emptied case
        // here without further work.
        foreach (FileName table in TableRowRules.needed.Keys)
            cases.Add(JSONParser.encryptedJsonFileName(table), CoreWorld.Encrypt("[]"));
        (FileName table, string column, string value)[] removed =
        [
            (FileName.items, "name", "iron_armor"),
            (FileName.itemSet, "armor", "druid"),
            (FileName.martData, "lv", "3"),
            (FileName.clerkData, "clerkNum", "40"),
            (FileName.clerkData, "clerkNum", "223"),
            (FileName.bossSkill, "boss", "kraken"),
            (FileName.bossSkillEffect, "skill", "veder_exp"),
            (FileName.petBasicData, "key", "whale"),
            (FileName.petBasicData, "grade", "5"),
            (FileName.petFamilyData, "family", "seafood"),
            (FileName.petSkillData, "key", "avoid_attack"),
            (FileName.costumeData, "key", "santa"),
            (FileName.martDecoData, "key", "mart_wall_3"),
        ];
        foreach ((FileName table, string column, string value) in removed)
            cases.Add(JSONParser.encryptedJsonFileName(table), WithoutRows(table, column, value));
        cases.Add("Strings_defaults", WithoutText("Strings_defaults", "yes"));
        // Here the key stays and only its "jp" text goes, whereas the case before removes the key
        // with all its languages.
        cases.Add("Strings_defaults", WithoutText("Strings_defaults", "buy", "jp"));
        cases.Add("Strings_itemName", WithBadByte("Strings_itemName"));
        cases.Add("Talks_defalutsTalk", WithBadByte("Talks_defalutsTalk"));
        return cases;
    }

    /// <summary>The quiz file, loaded at its first lookup rather than at the start.</summary>
    public static TheoryData<string?> DamagedQuiz => new()
    {
        null,
        "{\"q1\":[",
        "{\"q1\":[{\"en\":\"Question\"}]}",
        "[]",
        BadByteIn("{\"q1\":[" + string.Join(",", Enumerable.Repeat("{\"en\":\"Question\"}", 8)) + "]}"),
    };

    /// <summary>
    /// The tests expect the English "OK", so the language is set before any text is looked up.
    /// </summary>
    public DamagedResourceTests() =>
        _preferences.SetString(Localize.currentLanKey, nameof(Local.English));

    /// <summary>
    /// Serves the tests that call the loaders directly, without a scene to supply the platform
    /// services.
    /// </summary>
    private void UseResources() => FileSystem.Use(_documents, _preferences, new Overlay(_overrides));

    [Theory]
    [MemberData(nameof(Damaged))]
    public void TheLoadOfADamagedResourceNamesItAndTheIntactFilesStillLoad(string resource, string? content)
    {
        _overrides[resource] = content;
        UseResources();

        var faults = new List<DamagedResourceException>();
        // Each loader gets its own try, so a fault in one does not keep the other two from
        // running. Exactly one may throw: the one whose group holds the damaged resource.
        foreach (Action load in new Action[] { JSONParser.SetJSONDatas, TextParser.SetStringJsonDatas, TextParser.SetTalkStringJsonDatas })
        {
            try { load(); }
            catch (DamagedResourceException e) { faults.Add(e); }
        }

        var fault = Assert.Single(faults);
        Assert.Equal([resource], fault.resources);
        Assert.Contains(resource, fault.Message);
        // No case in Damaged touches Strings_defaults, so its texts must be readable even when
        // another string file of the same load is damaged.
        Assert.Equal("OK", TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.ok));
    }

    [Theory]
    [MemberData(nameof(DamagedQuiz))]
    public void ADamagedQuizFileIsNamedAtItsFirstLookup(string? content)
    {
        _overrides["Objective_objectiveQuest"] = content;
        UseResources();

        var fault = Assert.Throws<DamagedResourceException>(() => TextParser.GetObjectiveData(ObjectiveQuestFile.objectiveQuest, "q1"));
        Assert.Equal(["Objective_objectiveQuest"], fault.resources);
    }

    [Fact]
    public void EveryDamagedResourceIsNamedInOneFault()
    {
        // Both files belong to one loader, which must go on after the first fault and report the
        // two together. The second is valid JSON of the wrong shape, an array where an object is
        // expected.
        _overrides["Strings_itemName"] = null;
        _overrides["Strings_petName"] = "[]";
        UseResources();

        var fault = Assert.Throws<DamagedResourceException>(TextParser.SetStringJsonDatas);
        Assert.Equal(["Strings_itemName", "Strings_petName"], fault.resources);
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void AStartOnDamagedDataShowsTheBoxAboveTheCoverAndQuitsWithTheSaveUntouched(string resource, string? content)
    {
        _overrides[resource] = content;
        var scene = StartGame();

        RunFrames(scene, 10);

        // Ten frames have run, so a single failure also shows that the broken start is not tried
        // again in each frame.
        var fault = Assert.IsType<DamagedResourceException>(Assert.Single(_failures));
        Assert.Contains(resource, fault.Message);
        Assert.Same(fault, MainController.damagedData);
        // The "items" entry is missing because the start stops before MakeItemDatas.
        Assert.Equal(["cover shown"], _prepared);
        Assert.False(MainController.allProcessPrepared);
        Assert.Single(_boxes);
        Assert.False(scene.Services.Application.IsQuitRequested);

        // The pause and quit notices come after the box is closed, so a save written at any of
        // these moments would show in the comparisons below.
        _boxes[0]();
        scene.NotifyAppPause(true);
        scene.NotifyAppQuit();

        Assert.True(scene.Services.Application.IsQuitRequested);
        // Encryption gives the same output for the same text and key, so comparing cipher texts
        // compares the saves exactly, in the file and in the preferences.
        Assert.Equal(CoreWorld.Encrypt(SavedGame), _documents.ReadAllText("saveFile.txt"));
        Assert.Equal(CoreWorld.Encrypt(SavedGame), _preferences.GetString(SaveData.saveDataFileName));
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void AStartOnPreloadedDamagedDataStopsAsOneThatLoadsItself(string resource, string? content)
    {
        _overrides[resource] = content;
        // The preload reads through an Overlay of its own, over the same dictionary the scene
        // uses, so both see the same damaged content.
        var scene = StartGame(DataPreload.Start(new Overlay(_overrides)));

        RunFrames(scene, 10);

        var fault = Assert.IsType<DamagedResourceException>(Assert.Single(_failures));
        Assert.Equal([resource], fault.resources);
        Assert.Same(fault, MainController.damagedData);
        Assert.Equal(["cover shown"], _prepared);
        Assert.Single(_boxes);
        Assert.Equal("OK", TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.ok));
        _boxes[0]();
        Assert.True(scene.Services.Application.IsQuitRequested);
        Assert.Equal(CoreWorld.Encrypt(SavedGame), _documents.ReadAllText("saveFile.txt"));
    }

    [Fact]
    public void APreloadNamesDamagedFilesOfEveryKindInTheOrderTheyLoad()
    {
        // The overrides are entered as talk, string, table, but the fault lists table, string,
        // talk: the order comes from the loading and not from the dictionary. One fault also
        // covers all three groups, where separate loader calls would throw one each.
        _overrides["Talks_openingTalk"] = null;
        _overrides["Strings_petName"] = "[]";
        _overrides["JSON_items"] = null;
        var scene = StartGame(DataPreload.Start(new Overlay(_overrides)));

        RunFrames(scene, 2);

        Assert.Equal(["JSON_items", "Strings_petName", "Talks_openingTalk"], MainController.damagedData!.resources);
    }

    [Fact]
    public void ReadingTheFilesFillsNoStoreUntilTheyArePutInIt()
    {
        UseResources();
        var resources = new Overlay(_overrides);

        // Reading returns its results without touching the static stores; only the Install calls
        // further down publish them. The empty checks in between depend on the stores being clear
        // when the test begins.
        var tables = JSONParser.ReadTables(resources);
        var strings = TextParser.ReadStrings(resources);
        var talks = TextParser.ReadTalks(resources);

        Assert.Empty(JSONParser.jsonDatas);
        Assert.Empty(TextParser.jsonDatas);
        Assert.Null(TextParser.jsonTalkDatas);
        JSONParser.Install(tables);
        TextParser.InstallStrings(strings);
        TextParser.InstallTalks(talks);
        // Each FileName value has to end up with its own entry, so a table left out of the reading
        // shows as a lower count.
        Assert.Equal(Enum.GetValues<FileName>().Length, JSONParser.jsonDatas.Count);
        Assert.Equal("OK", TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.ok));
        Assert.NotNull(TextParser.GetTalkData(TalkStringFile.openingTalk, "heroTalk"));
    }

    [Theory]
    [MemberData(nameof(Incomplete))]
    public void AStartOnIncompleteDataShowsTheBoxNamingTheFile(string resource, string? content)
    {
        _overrides[resource] = content;
        var scene = StartGame();

        RunFrames(scene, 10);

        var fault = Assert.IsType<DamagedResourceException>(Assert.Single(_failures));
        // The list must equal this one name, so an emptied or shortened table may not cause other
        // files to be reported with it.
        Assert.Equal([resource], fault.resources);
        Assert.Equal(["cover shown"], _prepared);
        Assert.False(MainController.allProcessPrepared);
        Assert.Single(_boxes);
        _boxes[0]();
        Assert.True(scene.Services.Application.IsQuitRequested);
        Assert.Equal(CoreWorld.Encrypt(SavedGame), _documents.ReadAllText("saveFile.txt"));
    }

    [Fact]
    public void EveryTableEitherHasItsRowsCheckedOrMayBeEmpty()
    {
        // The three lists are joined and compared with the whole enum in sorted order. A FileName
        // found in none of them fails the test, and so does one found in two, because the joined
        // list would then be longer.
        FileName[] listed = [.. TableRowRules.needed.Keys, .. TableRowRules.notWrittenYet, .. TableRowRules.mayStayEmpty];

        Assert.Equal(Enum.GetValues<FileName>().Order(), listed.Order());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"ok\":")]
    public void WhenTheBoxTextItselfIsDamagedTheGameQuitsAtOnceNamingIt(string? content)
    {
        // The box takes its words from this file, so it cannot be shown without it. No action is
        // handed over, and the quit has to come by itself within the two frames.
        _overrides["Strings_defaults"] = content;
        var scene = StartGame();

        RunFrames(scene, 2);

        Assert.Contains("Strings_defaults", Assert.Single(_failures).Message);
        Assert.Empty(_boxes);
        Assert.True(scene.Services.Application.IsQuitRequested);
        Assert.Equal(CoreWorld.Encrypt(SavedGame), _documents.ReadAllText("saveFile.txt"));
    }

    /// <summary>
    /// The counterpart to the damaged cases: the shipped files must pass the same checks unchanged,
    /// and the start must go on past the cover to the item data.
    /// </summary>
    [Fact]
    public void IntactDataStartsAsBefore()
    {
        var scene = StartGame();

        RunFrames(scene, 10);

        Assert.Empty(_failures);
        Assert.Null(MainController.damagedData);
        Assert.Empty(_boxes);
        Assert.Equal(["cover shown", "items"], _prepared);
        Assert.True(MainController.current!.extendedDataPrepared);
    }

    /// <summary>
    /// Builds the scene without calling Begin; the tests drive it from there with RunFrames. A null
    /// preload leaves the start to read the files itself.
    /// </summary>
    private Scene StartGame(DataPreload? preload = null)
    {
        // The save goes into both the file and the preferences before the scene exists, so the
        // store finds the same game in either place.
        _documents.WriteAllText("saveFile.txt", CoreWorld.Encrypt(SavedGame));
        _preferences.SetString(SaveData.saveDataFileName, CoreWorld.Encrypt(SavedGame));
        var scene = new Scene(new PlatformServices
        {
            Documents = _documents,
            Preferences = _preferences,
            TextResources = new Overlay(_overrides),
        })
        {
            // Exceptions from callbacks are collected here instead of ending the test, which is
            // how the fault of a stopped start reaches the assertions.
            CallbackFailed = (e, _) => _failures.Add(e),
        };
        // These hooks are static and must be set before the components that call them are added.
        MainControllerHooks.LoadingImageShow = () => _prepared.Add("cover shown");
        MainControllerHooks.MakeItemDatas = () => _prepared.Add("items");
        MainControllerHooks.showDataDamaged = _boxes.Add;
        MainControllerHooks.checkDataContent = TableRowRules.Check;
        preload?.SetLoadHooks();
        scene.CreateObject(nameof(SaveData)).AddComponent<SaveData>();
        var timer = scene.CreateObject("mainTimer").AddComponent<GKTimer>();
        scene.CreateObject(nameof(MainController)).AddComponent<MainController>().mainTimer = timer;
        return scene;
    }

    private static void RunFrames(Scene scene, int count)
    {
        // Steps of 0.05 s make ten frames half a second of game time and two frames a tenth.
        for (int i = 0; i < count; i++) scene.Step(0.05);
    }

    private static readonly FolderTextResources Shipped = new(TextDevice.ShippedTexts);

    // The shipped table without the rows whose cell in the column holds the value, encrypted as shipped.
    private static string WithoutRows(FileName table, string column, string value)
    {
        var rows = JsonNode.Parse(AES.Decrypt(Shipped.Read(JSONParser.encryptedJsonFileName(table))!.Trim(), AES.aesKey))!.AsArray();
        // ToList finishes the search before the first removal, since changing the array while it
        // is being enumerated would throw. Cells are compared as text, so "3" matches a number as
        // well as a string.
        foreach (JsonNode? row in rows.Where(row => row?[column]?.ToString() == value).ToList()) rows.Remove(row);
        return CoreWorld.Encrypt(rows.ToJsonString());
    }

    // The shipped string file without the key, or without the key's text in one language.
    private static string WithoutText(string file, string key, string? language = null)
    {
        // The key must exist in the shipped file when a language is given, or the lookup fails and
        // the case cannot be built.
        var texts = JsonNode.Parse(Shipped.Read(file)!)!.AsObject();
        if (language == null) texts.Remove(key);
        else texts[key]!.AsObject().Remove(language);
        return texts.ToJsonString();
    }

    private static string WithBadByte(string file) => BadByteIn(Shipped.Read(file)!);

    // The text as the resource reader gives it when a byte inside the first English text is not UTF-8.
    private static string BadByteIn(string text)
    {
        // Looks for the quote after the colon, since the nearest one belongs to the key "en"
        // itself. In {"q1":[{"en":"Question"}]} the key starts at 8, the colon is at 12 and the
        // opening quote at 13, so at is 14, the Q.
        int at = text.IndexOf('"', text.IndexOf(':', text.IndexOf("\"en\"", StringComparison.Ordinal))) + 1;
        // The byte 0xFF never occurs in valid UTF-8, and decoding turns it into the replacement
        // character U+FFFD. The JSON still parses, so only a check of the text itself can notice
        // the damage.
        byte[] bytes = [.. Encoding.UTF8.GetBytes(text[..at]), 0xFF, .. Encoding.UTF8.GetBytes(text[at..])];
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>The shipped resources, with some replaced by a test's own (null: not there).</summary>
    private sealed class Overlay(IReadOnlyDictionary<string, string?> overrides) : ITextResources
    {
        /// <summary>
        /// TryGetValue tells a null entry from an absent one. Falling back with ?? would read the
        /// shipped file for a resource that is meant to be missing.
        /// </summary>
        public string? Read(string name) => overrides.TryGetValue(name, out var text) ? text : Shipped.Read(name);
    }
}
