using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// The older clerk roster and the village, which the game reaches from no button, on a save in memory:
/// "roster" opens the clerk list with one row per clerk (the last row waiting, as if every counter were
/// taken); "roster-info" opens the information view of clerk 2 (grade A, two skills) and, 1 s later while it
/// is still open, the level-reset question; "village" shows the placeholder buildings with the name banner, the upgrade panel and
/// the progress bar of a 61-second upgrade. The taps of the automation flags do the rest; the driver prints
/// what the screens show whenever it changes.
/// </summary>
/// <remarks>The tap places are logical screen pixels (720 × 1280, y down).</remarks>
public static class RosterScene
{
    /// <summary>Camera clear colour.</summary>
    public const string Background = "6fa8dc";

    /// <summary>The clerks of the roster, by 0-based id: grade, level, experience, skills.</summary>
    public static readonly (int Grade, int Lv, int Exp, string Skill1, string Skill2)[] Clerks =
    [
        (1, 3, 0, "", ""),
        (2, 7, 1, "currentClerkSpeed", ""),
        (3, 12, 3, "currentClerkSpeed", "clerkSpeedReduce"),
        (4, 20, 2, "clerkSpeedReduce", ""),
    ];

    /// <summary>The clerk the information view shows.</summary>
    public const int InfoClerk = 2;

    /// <summary>The first counter's deploy button, the info view's skill button and the message box's Yes.</summary>
    public static readonly Vector2 FirstDeployButton = new(160, 310), SkillButton = new(180, 910), Yes = new(220, 830);

    public static void BuildList(Scene scene) => Build(scene, RosterSceneDriver.Mode.List);

    public static void BuildInfo(Scene scene) => Build(scene, RosterSceneDriver.Mode.Info);

    public static void BuildVillage(Scene scene) => Build(scene, RosterSceneDriver.Mode.Village);

    private static void Build(Scene scene, RosterSceneDriver.Mode mode)
    {
        // The language and the save are kept in memory, so a run neither reads nor changes the data folder's.
        var preferences = new MemoryPreferences();
        preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        FileSystem.Use(new MemoryDocumentsFolder(), preferences, scene.Services.TextResources);
        TextParser.SetStringJsonDatas();
        SaveData.data = new JsonObject();
        CurrencyData.fairystone = 5;

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().ClearColor = Color.FromHex(Background);

        var presentation = PresentationSceneBuilder.Build(scene);
        var sprites = scene.Services.Sprites;
        var pack = scene.CreateObject(nameof(ClerkSpritePack)).AddComponent<ClerkSpritePack>();
        pack.ClerkSprites = [.. Enumerable.Range(1, Clerks.Length).Select(n => sprites.Get(AssetCatalog.Clerks.Sheet, AssetCatalog.Clerks.Normal(n)))];

        var controller = scene.CreateObject(nameof(ClerkController)).AddComponent<ClerkController>();
        controller.clerks = [.. Enumerable.Range(0, Clerks.Length).Select(id => Clerk(scene, controller.Transform, id))];

        var cell = scene.CreateObject(nameof(CounterCell)).AddComponent<CounterCell>();
        cell.clerkId = InfoClerk;
        cell.clerkName = ClerkName(InfoClerk);
        cell.ClerkImg = cell.GameObject.AddComponent<UI2DSprite>();
        cell.ClerkImg.SetSprite(pack.getSprite(InfoClerk));
        cell.ClerkImg.Enabled = false;

        var roster = RosterScreensBuilder.Build(scene, presentation.uiRoot.Transform, PresentationSceneBuilder.ScreenDepth);
        roster.clerkInfoView.clerkData = controller.clerks[InfoClerk].clerkData;
        if (mode == RosterSceneDriver.Mode.Village)
            RosterScreensBuilder.BuildVillage(scene, null, new Vector3(0f, 2.4f, 0f), 2.2f);
        scene.CreateObject(nameof(RosterSceneDriver)).AddComponent<RosterSceneDriver>().Set(roster, controller, cell, mode);
    }

    /// <summary>The name the roster's scene gives a clerk: the catalogue's name of the clerk one above the id.</summary>
    public static string ClerkName(int id) => TextUnit.GetText(StringFileName.clerkName, (id + 1).ToString(CultureInfo.InvariantCulture));

    // A clerk's figure at the counters (without a picture: the roster screens show the clerk by bust) and its record.
    private static ClerkControl Clerk(Scene scene, Transform parent, int id)
    {
        var figure = scene.CreateObject("Clerk" + id, parent);
        var clerk = figure.AddComponent<ClerkControl>();
        clerk.spriteRenderer = figure.AddComponent<SpriteRenderer>();
        var record = figure.AddComponent<deprecate_clerkEachData>();
        record.clerkId = id;
        var (grade, lv, exp, skill1, skill2) = Clerks[id];
        record.clerkGrade = grade;
        record.clerksLv = lv;
        SaveData.setInt(deprecate_clerkEachData.category, "clerksExp", record.clerkId.ToString(CultureInfo.InvariantCulture), exp);
        record.skill1Key = skill1;
        record.skill1Value = 2 + id;
        record.skill2Key = skill2;
        record.skill2Value = 1;
        clerk.clerkData = record;
        return clerk;
    }
}

/// <summary>
/// Opens the scene's screens a few frames in and prints, whenever it changes, what they show; once the opening
/// tweens have ended and the scene's last step is done it stops the game clock, so the screenshot at exit
/// shows that moment.
/// </summary>
public sealed class RosterSceneDriver : Component
{
    public enum Mode
    {
        List,
        Info,
        Village,
    }

    private RosterObjects? _roster;
    private ClerkController? _controller;
    private CounterCell? _cell;
    private Mode _mode;
    private int _frame;
    private string _last = "";
    private double _openedAt = -1;

    /// <summary>Game seconds after the opening by which the scene's screens stand.</summary>
    public const double Settle = 1.6;

    public void Set(RosterObjects roster, ClerkController controller, CounterCell cell, Mode mode)
    {
        _roster = roster;
        _controller = controller;
        _cell = cell;
        _mode = mode;
    }

    protected override void OnFrame()
    {
        if (_roster == null) return;
        _frame++;
        if (_frame == 5) Open();
        if (_frame < 5) return;
        if (_mode == Mode.Info && Scene.Clock.Time - _openedAt >= 1.0 && _roster.clerkInfoView.nowShow && !_roster.clerkLvReset.resetObject!.ActiveSelf)
            _roster.clerkLvReset.Show(static () => Console.WriteLine("reset agreed"), RosterScene.ClerkName(RosterScene.InfoClerk), 120, 35);
        string state = State();
        if (state != _last)
        {
            _last = state;
            Console.WriteLine(state);
        }
        if (_openedAt >= 0 && Scene.Clock.TimeScale > 0f && Scene.Clock.Time - _openedAt >= Settle && Settled())
        {
            Scene.Clock.TimeScale = 0f;
            Console.WriteLine("settled");
        }
    }

    private void Open()
    {
        _openedAt = Scene.Clock.Time;
        switch (_mode)
        {
            case Mode.List:
                _roster!.clerkList.ShowClerkList();
                var cells = _roster.clerkList.clerkScrollView!.cells;
                for (int i = 0; i < cells.Length; i++)
                {
                    cells[i].clerkName = RosterScene.ClerkName(i);
                    cells[i].SetData(_controller!.getClerkEachData(i)!, allDeploy: i == cells.Length - 1);
                }
                break;
            case Mode.Info:
                _roster!.clerkInfoView.Show(_cell!);
                break;
            case Mode.Village:
                BuildingNameUI.Show(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.mart_name, 1));
                _roster!.buildingUpgradePanel.ShowData(Building.goods_store, "", 2, 61, 1000, static () => Console.WriteLine("upgrade asked"));
                var bar = _roster.buildingUpgradeProgressBar;
                bar.Show(static () => Console.WriteLine("completed now"));
                bar.value = 0.35f;
                bar.remainTime(61);
                break;
        }
    }

    // The information view waits for its reset question (or the skill panel that took its place); the other
    // scenes stand once their tweens have run.
    private bool Settled() => _mode != Mode.Info || _roster!.clerkLvReset.resetObject!.ActiveSelf || _roster.clerkSkillInfo.nowShow;

    private string State() => _mode switch
    {
        Mode.List => string.Join(" | ", _roster!.clerkList.clerkScrollView!.cells.Select(c =>
            $"{c.nameLvLabel!.text} {c.expLabel!.text} {c.deployStatus}")) +
            $" ; counter 0 shown {_controller!.clerks[0].spriteRenderer!.Enabled} ; buttons {string.Join(",", _roster.clerkList.deployBtns.Select(b => b.GameObject.ActiveSelf))}",
        Mode.Info => $"{_roster!.clerkInfoView.ClerkNameAndLvLabel!.text} ; {_roster.clerkInfoView.Skill1Label!.text} ; {_roster.clerkInfoView.Skill2Label!.text} ; " +
            $"{_roster.clerkInfoView.Skill3Label!.text} ; exp {_roster.clerkInfoView.ExpLabel!.text} ; info {_roster.clerkInfoView.nowShow} skills {_roster.clerkSkillInfo.nowShow} ; " +
            $"reset {_roster.clerkLvReset.HeroSoulCountLabel!.text}/{_roster.clerkLvReset.ExpMarbleCountLabel!.text}",
        _ => $"banner {_roster!.buildingName.buildingName!.text} ; bar {_roster.buildingUpgradeProgressBar.upgradeRemainTimeLabel!.text} " +
            $"for {_roster.buildingUpgradeProgressBar.immediatelyCompleteAmount} fairystones ; wallet {CurrencyData.fairystone}",
    };
}
