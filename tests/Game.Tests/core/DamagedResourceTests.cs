using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// A shipped table or text file that is missing, does not decrypt or is not the JSON its reader expects:
/// the load names it, the start stops under the cover with the damaged-data box, and the save stays as it was.
/// </summary>
public sealed class DamagedResourceTests : StaticStateTest
{
    // Spaced out, so a save written back (always compact) would differ from it.
    private const string SavedGame = "{ \"gameData\": { \"gold\": \"1234\" } }";

    private readonly MemoryDocumentsFolder _documents = new();
    private readonly MemoryPreferences _preferences = new();
    private readonly Dictionary<string, string?> _overrides = new();
    private readonly List<Exception> _failures = new();
    private readonly List<Action> _boxes = new();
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

    /// <summary>The quiz file, loaded at its first lookup rather than at the start.</summary>
    public static TheoryData<string?> DamagedQuiz => new()
    {
        null,
        "{\"q1\":[",
        "{\"q1\":[{\"en\":\"Question\"}]}",
        "[]",
    };

    public DamagedResourceTests() =>
        _preferences.SetString(Localize.currentLanKey, nameof(Local.English));

    private void UseResources() => FileSystem.Use(_documents, _preferences, new Overlay(_overrides));

    [Theory]
    [MemberData(nameof(Damaged))]
    public void TheLoadOfADamagedResourceNamesItAndTheIntactFilesStillLoad(string resource, string? content)
    {
        _overrides[resource] = content;
        UseResources();

        var faults = new List<DamagedResourceException>();
        foreach (Action load in new Action[] { JSONParser.SetJSONDatas, TextParser.SetStringJsonDatas, TextParser.SetTalkStringJsonDatas })
        {
            try { load(); }
            catch (DamagedResourceException e) { faults.Add(e); }
        }

        var fault = Assert.Single(faults);
        Assert.Equal([resource], fault.resources);
        Assert.Contains(resource, fault.Message);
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

        var fault = Assert.IsType<DamagedResourceException>(Assert.Single(_failures));
        Assert.Contains(resource, fault.Message);
        Assert.Same(fault, MainController.damagedData);
        Assert.Equal(["cover shown"], _prepared);
        Assert.False(MainController.allProcessPrepared);
        Assert.Single(_boxes);
        Assert.False(scene.Services.Application.IsQuitRequested);

        _boxes[0]();
        scene.NotifyAppPause(true);
        scene.NotifyAppQuit();

        Assert.True(scene.Services.Application.IsQuitRequested);
        Assert.Equal(CoreWorld.Encrypt(SavedGame), _documents.ReadAllText("saveFile.txt"));
        Assert.Equal(CoreWorld.Encrypt(SavedGame), _preferences.GetString(SaveData.saveDataFileName));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"ok\":")]
    public void WhenTheBoxTextItselfIsDamagedTheGameQuitsAtOnceNamingIt(string? content)
    {
        _overrides["Strings_defaults"] = content;
        var scene = StartGame();

        RunFrames(scene, 2);

        Assert.Contains("Strings_defaults", Assert.Single(_failures).Message);
        Assert.Empty(_boxes);
        Assert.True(scene.Services.Application.IsQuitRequested);
        Assert.Equal(CoreWorld.Encrypt(SavedGame), _documents.ReadAllText("saveFile.txt"));
    }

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

    private Scene StartGame()
    {
        _documents.WriteAllText("saveFile.txt", CoreWorld.Encrypt(SavedGame));
        _preferences.SetString(SaveData.saveDataFileName, CoreWorld.Encrypt(SavedGame));
        var scene = new Scene(new PlatformServices
        {
            Documents = _documents,
            Preferences = _preferences,
            TextResources = new Overlay(_overrides),
        })
        {
            CallbackFailed = (e, _) => _failures.Add(e),
        };
        MainControllerHooks.LoadingImageShow = () => _prepared.Add("cover shown");
        MainControllerHooks.MakeItemDatas = () => _prepared.Add("items");
        MainControllerHooks.showDataDamaged = _boxes.Add;
        scene.CreateObject(nameof(SaveData)).AddComponent<SaveData>();
        var timer = scene.CreateObject("mainTimer").AddComponent<GKTimer>();
        scene.CreateObject(nameof(MainController)).AddComponent<MainController>().mainTimer = timer;
        return scene;
    }

    private static void RunFrames(Scene scene, int count)
    {
        for (int i = 0; i < count; i++) scene.Step(0.05);
    }

    /// <summary>The shipped resources, with some replaced by a test's own (null: not there).</summary>
    private sealed class Overlay(IReadOnlyDictionary<string, string?> overrides) : ITextResources
    {
        private static readonly FolderTextResources Shipped = new(TextDevice.ShippedTexts);

        public string? Read(string name) => overrides.TryGetValue(name, out var text) ? text : Shipped.Read(name);
    }
}
