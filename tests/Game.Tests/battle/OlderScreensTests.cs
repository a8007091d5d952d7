/*
 * Tests the dungeon levels, the entry screen with its rewards and results, and the list of hero
 * waves. OlderWorld builds a fight and then these screens over the same scene, and the screen
 * tests act through its Older objects while Battle.Run moves time on for tweens and counters.
 * State flags change at the click but objects are hidden only after a short run, so many tests
 * check both moments. The run's figures pass through the static DungeonBattleData, which the
 * screens read or fill.
 */
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Scenes;
using Kind = RizurMart.Core.itemSort;
using Sort = RizurMart.Battle.DungeonRewardItem.RewardSort;
using Status = RizurMart.Battle.DungeonRewardItem.DungeonRewardStatus;

namespace RizurMart.Game.Tests.Battle;

/// <summary>The dungeon fight's world with the older screens built over it.</summary>
internal sealed class OlderWorld
{
    public readonly BattleWorld Battle;
    public readonly OlderScreensObjects Older;

    /// <summary>
    /// The fight comes first because the builder needs its scene, objects and battle parts. One
    /// step then runs so the new screens have had a frame before a test uses them. Without a given
    /// save, the cow and the squid start at level 10.
    /// </summary>
    public OlderWorld(JsonObject? save = null)
    {
        Battle = new BattleWorld(save ?? BattleWorld.Levels(10, Boss.cow, Boss.squid));
        Older = OlderScreensBuilder.Build(Battle.Scene, Battle.World.Objects, Battle.Battle);
        Battle.Step();
    }

    public static BossData Cow => BattleWorld.Boss(Boss.cow);

    public int Sounds(SfxEffect effect) => Battle.World.Audio.Plays.Count(p => p.Clip == AssetCatalog.Sounds.Effect(effect));

    /// <summary>
    /// Null when there is no message box and also when it exists but is not showing, so an old text
    /// left in its label is not reported.
    /// </summary>
    public static string? Message => PopUp.current is { NowThisPanelShow: true } box ? box.ContextLabel!.text : null;
}

public sealed class DungeonDataTests : StaticStateTest
{
    [Theory]
    [InlineData(Dungeon.dragonNest, 1, "1")]
    [InlineData(Dungeon.ocean, 0, null)]
    [InlineData(Dungeon.city, 0, null)]
    public void ANewSaveOpensOnlyThePrimaryDungeonAndStoresItsLevel(Dungeon dungeon, int level, string? stored)
    {
        SaveData.data = new JsonObject();

        // Reading the primary dungeon's level writes the starting 1 into the save. Reading another
        // gives 0 and stores nothing, and since even the category may then be missing, the lookup
        // below goes through null checks.
        Assert.Equal(level, DungeonData.currentLv(dungeon));
        Assert.Equal(stored, SaveData.data[DungeonData.category]?[dungeon + DungeonData.currentLvKeySuffix]?.SavedText());
    }

    [Fact]
    public void LevelsRiseToFiveRaisingTheHighestLevelAndTheEventThenStop()
    {
        SaveData.data = new JsonObject();
        var events = new List<(int, object)>();
        DungeonData.dungeonLvUpEvent += (lv, d) => events.Add((lv, d));
        // The highest level is 1 before any raise, matching the level the primary dungeon starts
        // with.
        Assert.Equal(1, DungeonData.currentMaxLv);

        // The ocean starts at 0, so five raises bring it to 5. Each raises the event once with the
        // level just reached, giving 1 to 5 in order.
        for (int i = 0; i < 5; i++) DungeonData.lvUp(Dungeon.ocean);

        Assert.Equal(5, DungeonData.currentLv(Dungeon.ocean));
        Assert.Equal("5", SaveData.data[DungeonData.category]![nameof(Dungeon.ocean) + DungeonData.currentLvKeySuffix]!.SavedText());
        Assert.Equal(5, DungeonData.currentMaxLv);
        Assert.Equal([(1, Dungeon.ocean), (2, Dungeon.ocean), (3, Dungeon.ocean), (4, Dungeon.ocean), (5, Dungeon.ocean)],
            events.Select(e => (e.Item1, (Dungeon)e.Item2)));
    }
}

public sealed class DungeonEntryScreenTests : StaticStateTest
{
    private readonly OlderWorld _w;

    public DungeonEntryScreenTests() => _w = new OlderWorld();

    private DungeonEnterUIControl Enter => _w.Older.enter;

    private DungeonRewardItem KillReward => _w.Older.rewards.killRewardItems[0];

    [Fact]
    public void ShowNamesTheBossMarksItFightingAndShowsTheFirstRewardOfEachRowOnly()
    {
        Enter.Show(OlderWorld.Cow, static () => { });

        Assert.True(OlderWorld.Cow.nowBattleWithDevil);
        Assert.True(Enter.DungeonEnterObject!.ActiveSelf);
        Assert.Equal("Lv. 10", Enter.BossLvLabel!.text);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.checkDungeonItemCheck), Enter.itemNameLabel!.text);
        var rewards = _w.Older.rewards;
        foreach (var row in new[] { rewards.stageRewardItems, rewards.killRewardItems, rewards.itemRewardItems })
        {
            // Each row has three reward items but shows only its first, which is ready to be
            // received.
            Assert.Equal([true, false, false], row.Select(r => r.GameObject.ActiveSelf));
            Assert.Equal(Status.canRecieveReward, row[0].status);
        }
    }

    [Fact]
    public void TheEnterButtonRunsTheEntryOnceHoweverOftenItIsPressedAndCloseEndsTheFightFlag()
    {
        int entries = 0;
        Enter.Show(OlderWorld.Cow, () => entries++);

        Enter.DungeonEnterBtnClicked();
        // The second press comes before the entry has run and must not queue another. The entry
        // waits for more than 0.2 s and has run by 0.4 s.
        Enter.DungeonEnterBtnClicked();
        _w.Battle.Run(0.2);
        Assert.Equal(0, entries);
        _w.Battle.Run(0.2);
        Assert.Equal(1, entries);

        Enter.CloseBtnClicked();
        // Closing drops the boss's fighting flag at once, while the window itself disappears only
        // after its closing time has run.
        Assert.False(OlderWorld.Cow.nowBattleWithDevil);
        _w.Battle.Run(0.35);
        Assert.False(Enter.DungeonEnterObject!.ActiveSelf);
    }

    [Fact]
    public void TheExplanationOpensOnAnItemSwitchesToAnotherAndClosesOnTheSameOne()
    {
        Enter.Show(OlderWorld.Cow, static () => { });

        Enter.ItemExplainBtnClicked(Kind.shield, null);
        Assert.True(Enter.nowExplainViewShow);
        Assert.Equal(DungeonItemExplain.Explain(Kind.shield), Enter.itemExplainLabel!.text);
        Assert.Equal([false, false, true, false, false], Enter.itemBtns.Select(b => b.selectedObject!.ActiveSelf));

        // Choosing another item keeps the view open and changes its text; only a second click on
        // the item already shown closes it.
        Enter.ItemExplainBtnClicked(Kind.bossAttack, null);
        Assert.True(Enter.nowExplainViewShow);
        Assert.Equal(TextUnit.GetText(StringFileName.dungeonItemName, nameof(Kind.bossAttack)), Enter.itemNameLabel!.text);

        Enter.ItemExplainBtnClicked(Kind.bossAttack, null);
        Assert.False(Enter.nowExplainViewShow);
        _w.Battle.Run(0.35);
        Assert.False(Enter.explainObject!.ActiveSelf);
    }

    [Fact]
    public void AnItemButtonOpensTheFightsItemExplanation()
    {
        var button = Enter.itemBtns.First(b => b.item == Kind.hpRegen);

        // The button works without the entry screen having been shown, and the item it carries
        // becomes the explanation's selected one.
        button.BtnClicked();

        Assert.True(DungeonItemExplain.current!.NowThisPanelShow);
        Assert.Equal(Kind.hpRegen, DungeonItemExplain.current.selectedItem);
    }

    // Before the mend a waiting reward paid again on every tap.
    [Theory]
    [InlineData(Sort.heroKill, 5, 0)]
    [InlineData(Sort.itemCount, 0, 5)]
    [InlineData(Sort.stage, 0, 0)]
    public void AWaitingRewardPaysOnceAndIsThenReceived(Sort sort, int souls, int giftBoxes)
    {
        // The sort decides what the 5 buys: hero souls for kills, gift boxes for items, and
        // neither of the two for a stage reward.
        KillReward.SetData(10, sort, 0, 5, OlderWorld.Cow);

        KillReward.GetReward();
        // The first call pays and marks the reward as received, so this one finds nothing left to
        // pay.
        KillReward.GetReward();

        Assert.Equal(souls, CurrencyData.herosoul);
        Assert.Equal(giftBoxes, MrVederData.giftBox);
        Assert.Equal(Status.recieved, KillReward.status);
        Assert.Equal(DungeonRewardItem.small, KillReward.Transform.LocalScale);
    }

    [Fact]
    public void AnUnreachedRewardPaysNothingAndTogglesItsExplanation()
    {
        KillReward.SetData(10, Sort.heroKill, 0, 5, OlderWorld.Cow);
        // SetData leaves the reward ready to be paid, so the status is set after it; in the other
        // order it would not stay unreached.
        KillReward.setStatus(Status.notReached);

        KillReward.GetReward();
        Assert.True(KillReward.rewardExplainObject!.ActiveSelf);
        // For an unreached reward the same call works as a switch: the first opens the explanation
        // and the second closes it, which takes the following run to finish.
        KillReward.GetReward();
        _w.Battle.Run(0.35);

        Assert.False(KillReward.rewardExplainObject.ActiveSelf);
        Assert.Equal(0, CurrencyData.herosoul);
    }

    // Before the mend the gauges of a result with no maxima were set to NaN (0 / 0) or to infinity.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 7)]
    public void TheResultRunsUpToTheRunAndItsGaugesStayNumbersWithoutAMaximum(int kills, int goods)
    {
        Enter.Show(OlderWorld.Cow, static () => { });
        // The run's figures are set after Show and before the result is asked for, because
        // ShowBattleResult reads them, counts the battle and clears the kill tally.
        DungeonBattleData.stage_temp = 40;
        DungeonBattleData.defeatHero_temp = kills;
        DungeonBattleData.getEtcItem_temp = goods;
        int battles = OlderWorld.Cow.BattleCount;

        Enter.ShowBattleResult();
        // The labels count upwards, so the run must last until they reach the final figures.
        _w.Battle.Run(1.1);

        var rewards = _w.Older.rewards;
        Assert.True(Enter.BattleResultsObject!.ActiveSelf);
        Assert.False(Enter.BattleStartObject!.ActiveSelf);
        // With a maximum of 0 the share has no value, so 12 kills leave the gauge at 0 just as no
        // kills do.
        Assert.Equal(0f, rewards.killGage!.Value);
        Assert.Equal(0f, rewards.itemGage!.Value);
        Assert.Equal(kills.ToString(System.Globalization.CultureInfo.InvariantCulture), rewards.killCountLabel!.text);
        Assert.Equal("40", rewards.StageLabel!.text);
        Assert.Equal(battles + 1, OlderWorld.Cow.BattleCount);
        Assert.Equal(0, DungeonBattleData.defeatHero_temp);
    }

    [Fact]
    public void TheStageSliderCannotPassTheFurthestStage()
    {
        Enter.Show(OlderWorld.Cow, static () => { });
        var slider = _w.Older.rewards.StageSlider!;

        // Setting the value is answered at once, with no frame run in between: the slider returns
        // to 0 and the selected stage stays at 2.
        slider.Value = 0.5f;

        Assert.Equal(0f, slider.Value);
        Assert.Equal(2, _w.Older.rewards.selectedStage);
        Assert.Equal("2", _w.Older.rewards.StageLabel!.text);
    }
}

public sealed class WaveListTests : StaticStateTest
{
    private readonly OlderWorld _w;

    public WaveListTests() => _w = new OlderWorld();

    [Fact]
    public void CellsAreHandedOutInOrderUntilEveryOneShows()
    {
        var list = _w.Older.waveList;

        // One request more than there are cells, so the last must come back null. ToList makes the
        // calls happen here, before a cell is released below.
        var handed = Enumerable.Range(0, OlderScreensBuilder.WaveCells + 1).Select(_ => list.getCell()).ToList();

        Assert.Equal(list.cells, handed.Take(OlderScreensBuilder.WaveCells));
        Assert.Null(handed[^1]);
        // A cell whose hero is gone becomes free and is the next one handed out, even though it
        // lies in the middle of the list.
        list.cells[2].HeroDiedOrDeactive();
        Assert.Same(list.cells[2], list.getCell());
    }

    [Theory]
    [InlineData(30L, 120L, 0.25f, "30 / 120")]
    [InlineData(0L, 0L, 0f, "0 / 0")]
    public void ACellShowsItsHeroesHitPointsPlain(long hp, long max, float share, string text)
    {
        var cell = _w.Older.waveList.getCell()!;

        cell.SetHpValue(hp, max);

        // 30 of 120 fills a quarter of the bar. A maximum of 0 gives an empty bar instead of a
        // division by zero.
        Assert.Equal(share, cell.HPSlider!.Value, 5);
        Assert.Equal(text, cell.HPLabel!.text);
    }

    [Fact]
    public void ADefeatedGroupPutsItsRegionalGoodsInStockAndTheRunsTally()
    {
        var reward = _w.Older.waveReward;
        // The good and its count are set before the reward is shown. Showing it records which good
        // the run brings, but stock and tally grow only as groups are defeated.
        reward.rewardRegional = regional.squid_ink;
        reward.regionalCount = 4;
        int before = ItemData.itemCount(totalItems.squid_ink);

        reward.SetDungeonBattleReward(3);
        _w.Battle.Run(0.55);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.dungeonBattleReward, 3), reward.TitleLabel!.text);
        Assert.Equal((int)regional.squid_ink, DungeonBattleData.regionItem_temp);
        reward.defeatHeroGroup();
        // Each defeated group pays the full count, so two groups of 4 add 8 to the stock and 8 to
        // the run's tally.
        reward.defeatHeroGroup();

        Assert.Equal(before + 8, ItemData.itemCount(totalItems.squid_ink));
        Assert.Equal(8, DungeonBattleData.regionItemCount_temp);
        Assert.Equal(2, reward.defeatHeroGroupCount);
    }
}
