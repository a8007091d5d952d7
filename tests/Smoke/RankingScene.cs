using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Online;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// The daily ranking's yesterday tab and the result of a ranking fight, which needs the fight to reach: at the
/// barrier the panel opens on yesterday's tab filled from a server reply (rank 2 of 50, reward open), and
/// 3 s later the result panel of a 237-hero fight pays its hero souls over it.
/// </summary>
public static class RankingScene
{
    /// <summary>Yesterday's reply the panel shows.</summary>
    public const string YesterdayReply =
        """{"result":"complete","totalUsers":50,"score":180,"rank":2,"leaderboard":["GoblinGrocer",310,"Rizur",180,"[ff0000]Red",95,"BatBazaar",40]}""";

    public static void Build(Scene scene)
    {
        var (main, presentation) = SpeedUpScene.InMemory(scene, new JsonObject(), SpeedUpScene.Background);
        var root = presentation.uiRoot.Transform;
        GameData.UserName = "Rizur";
        var panel = RankingPanelBuilder.Build(scene, presentation.uiPanelControl, root, root, -295f, 300f);
        scene.CreateObject(nameof(RankingSceneDriver)).AddComponent<RankingSceneDriver>().Set(main, panel);
    }
}

/// <summary>Opens the yesterday tab at the barrier and the result panel 3 s later.</summary>
public sealed class RankingSceneDriver : Component
{
    private MainController? _main;
    private RankingBattleControl? _panel;
    private bool _opened;

    public void Set(MainController main, RankingBattleControl panel)
    {
        _main = main;
        _panel = panel;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(ShowResult), ShowResult);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _main!.SetTimeStamp(SpeedUpScene.StartTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _main.setLogInComplte();
    }

    protected override void OnFrame()
    {
        if (_opened || !MainController.allProcessPrepared) return;
        _opened = true;
        _panel!._rankStatus = RankingBattleControl.RankStatus.yesterday;
        _panel.Show();
        _panel.getYesterdayDataCallBack(new WebResult(RankingScene.YesterdayReply, WebStatus.success));
        Invoke(nameof(ShowResult), 3f);
    }

    public void ShowResult() =>
        RankingBattleResult.current?.SetResult(237, _panel!.yesterdayRankData.rank, _panel.getRankImage(_panel.yesterdayRankData.rank, _panel.yesterdayTotalCount));
}
