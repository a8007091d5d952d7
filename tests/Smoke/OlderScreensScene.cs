using System.Globalization;
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// The older screens nothing in the game opens, over the first boss's dungeon scene of <see cref="DungeonFightScene"/>:
/// "dungeon-enter" (the cow's entry screen with the shield's explanation and a wave list of three heroes),
/// "dungeon-result" (its result view after a run to stage 40 with 12 kills and 7 goods), and "older-boss" (the older
/// floating panel over the cow, whose dungeon button opens the older dungeon screen; the run ends on its "GO").
/// </summary>
public static class OlderScreensScene
{
    /// <summary>The run the result view shows.</summary>
    public const int Stage = 40, Kills = 12, Goods = 7;

    public static void BuildEnter(Scene scene) => Build(scene, OlderScreensDriver.Opens.enter);

    public static void BuildResult(Scene scene) => Build(scene, OlderScreensDriver.Opens.result);

    public static void BuildOlderBoss(Scene scene) => Build(scene, OlderScreensDriver.Opens.olderBoss);

    private static void Build(Scene scene, OlderScreensDriver.Opens opens)
    {
        var (goods, presentation, battle) = DungeonFightScene.BuildFight(scene);
        var older = OlderScreensBuilder.Build(scene, presentation, battle);
        scene.CreateObject(nameof(OlderScreensDriver)).AddComponent<OlderScreensDriver>().Set(goods.itemStaticData, older, opens);
    }
}

/// <summary>Opens the chosen screen 0.3 s after the start, prints what it shows and quits; the older-boss run quits on its "GO".</summary>
public sealed class OlderScreensDriver : Component
{
    public enum Opens { enter, result, olderBoss }

    private ItemStaticData? _catalogue;
    private OlderScreensObjects? _older;
    private Opens _opens;
    /// <summary>The state a scripted run waits for: the entry screen shows the shield's explanation and waits for a tap.</summary>
    public const string WaitsForTapState = "entry-waits-for-tap";

    private bool _counted, _waitForTap, _reported;

    public void Set(ItemStaticData catalogue, OlderScreensObjects older, Opens opens)
    {
        _catalogue = catalogue;
        _older = older;
        _opens = opens;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(Open), Open);
        RegisterTimed(nameof(Next), Next);
        RegisterTimed(nameof(Report), Report);
        RegisterTimed(nameof(Quit), Quit);
        NamedStates.Register(WaitsForTapState, () => _waitForTap);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _catalogue!.MakeItemDatas();
        RaidData.currentRaid = DungeonFightScene.Stage;
        RaidData.remainRaidHeroCount = RaidData.maxRaidHeroCount;
        Invoke(nameof(Open), 0.3f);
    }

    private static BossData Cow => BossTotalControl.current!.bossdatas[(int)Boss.cow];

    private void Open()
    {
        var older = _older!;
        switch (_opens)
        {
            case Opens.enter:
            case Opens.result:
                older.enter.Show(Cow, static () => Console.WriteLine("entered"));
                Console.WriteLine($"entry: {older.enter.BossNameLabel!.text} {older.enter.BossLvLabel!.text}, fighting {Cow.nowBattleWithDevil}, item {older.enter.itemNameLabel!.text}");
                Invoke(nameof(Next), 0.7f);
                break;
            case Opens.olderBoss:
                var place = Scene.CreateObject("Place");
                place.Transform.Position = new Vector3(0f, -1f, 0f);
                older.bossPanel.ShowBossUI(place.Transform, Cow, BossUIControl.BossUIType.nomal, null);
                Console.WriteLine($"panel: {older.bossPanel.titleText!.text}, shown {older.bossPanel.nowBossShow}");
                // The second wave's reward is set now: it comes half a second later and has slid in before the
                // dungeon opens, so the shot can wait for "GO" alone.
                older.waveReward.rewardRegional = regional.alpine_cheese;
                older.waveReward.regionalCount = 3;
                older.waveReward.SetDungeonBattleReward(2);
                Invoke(nameof(Next), 1.5f);
                break;
        }
    }

    private void Next()
    {
        var older = _older!;
        switch (_opens)
        {
            case Opens.enter:
                var shield = older.enter.itemBtns.First(b => b.item == itemSort.shield);
                older.enter.ItemExplainBtnClicked(shield.item, shield.icon);
                // The run reports once a tap has opened the fight's explanation, or gives up after a while.
                _waitForTap = true;
                Invoke(nameof(Report), 20f);
                Invoke(nameof(Quit), 20.2f);
                break;
            case Opens.result:
                DungeonBattleData.stage_temp = OlderScreensScene.Stage;
                DungeonBattleData.defeatHero_temp = OlderScreensScene.Kills;
                DungeonBattleData.getEtcItem_temp = OlderScreensScene.Goods;
                older.enter.ShowBattleResult();
                Invoke(nameof(Report), 1.5f);
                Invoke(nameof(Quit), 1.7f);
                break;
            case Opens.olderBoss:
                older.bossPanel.DungeonEnterClicked();
                FillWave(older);
                break;
        }
    }

    // Three heroes in the wave list.
    private static void FillWave(OlderScreensObjects older)
    {
        var heroes = HeroAttackControlPool.current!.PooledItems;
        for (int i = 0; i < 3; i++)
        {
            var hero = heroes[i];
            hero.thisArmor = (armor)(i + 1);
            hero.AttackPoint = 120 * (i + 1);
            var cell = older.waveList.getCell()!;
            cell.SetData(hero);
            cell.SetHpValue(80 - i * 20, 100);
        }
    }

    protected override void OnFrame()
    {
        if (_waitForTap && DungeonItemExplain.current is { itemNameLabel.text.Length: > 0 })
        {
            _waitForTap = false;
            Report();
            Invoke(nameof(Quit), 0.2f);
        }
    }

    // After the frame's timed calls and routines, so what is seen here is what the frame draws: "GO" lasts a
    // second, and on a busy machine a frame may pass a quarter of it.
    protected override void OnLateFrame()
    {
        if (_opens != Opens.olderBoss || _reported || _older!.screen.CountLabel is not { } count || !count.GameObject.ActiveInHierarchy) return;
        var screen = _older.screen;
        if (!_counted)
        {
            _counted = true;
            Console.WriteLine($"older dungeon: open {screen.nowDungeonOpen}, count {count.text}, boss {screen.bossData?.thisBoss}, leave shown {screen.OutBtnObject!.ActiveSelf}");
        }
        // Once "GO" has grown to its size and the wave reward stands in its place the run ends: the shot shows them
        // over the dungeon with the wave list.
        if (screen.countTween is { Enabled: true } || _older.waveReward.rewardObject is not { ActiveSelf: true } slide
            || slide.GetComponent<UITweener>() is { Enabled: true }) return;
        _reported = true;
        Report();
        Quit();
    }

    private void Report()
    {
        var older = _older!;
        var rewards = older.rewards;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"explain: {older.enter.itemNameLabel!.text}, live {DungeonItemExplain.current?.itemNameLabel?.text}; cells {older.waveList.cells.Count(c => c.GameObject.ActiveSelf)}, first {older.waveList.cells[0].DPSLabel!.text} {older.waveList.cells[0].HPLabel!.text}; wave {older.waveReward.TitleLabel!.text}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"result: stage {rewards.StageLabel!.text}, kill gauge {rewards.killGage!.Value} {rewards.killCountLabel!.text}, goods gauge {rewards.itemGage!.Value} {rewards.itemCountLabel!.text}, battles {Cow.BattleCount}, run kills {DungeonBattleData.defeatHero_temp}"));
    }

    private void Quit() => Scene.Services.Application.Quit();
}
