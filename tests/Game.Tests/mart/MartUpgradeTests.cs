/*
 * Exercises the mart upgrade from the tap that starts it to the level-up that ends it, with time
 * counted in ticks of the server clock. A test writes a save document, builds a MartWorld over it,
 * logs in at a chosen server time and then advances ticks or seconds of frames. Results are read
 * from the static records, from the saved text and from the panel and scene objects. Because the
 * start routine can complete an upgrade during the login, a test that listens for that event has
 * to subscribe between building the world and logging in.
 */
using System.Numerics;
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Mart;

/// <summary>The mart upgrade on the server clock, its panels and its construction scene.</summary>
public sealed class MartUpgradeTests : StaticStateTest
{
    private const long T0 = 1_000_000;

    /// <summary>
    /// Numbers are stored as invariant text, the form in which the records are saved. The defaults
    /// cover both prices used here: 1000 gold for an upgrade, and the fairystones for finishing
    /// sixty seconds at once. Without a mart argument the mart's category holds null, which reads
    /// as level 1.
    /// </summary>
    private static JsonObject Save(long gold = 100_000, int fairystones = 500, JsonObject? mart = null) => new()
    {
        [CurrencyData.category] = new JsonObject { [CurrencyData.goldKey] = gold.ToString(CultureInfo.InvariantCulture), [CurrencyData.fairystoneKey] = fairystones.ToString(CultureInfo.InvariantCulture) },
        [MartData.category] = mart,
    };

    /// <summary>
    /// An upgrade already under way when the save is loaded. The end time is an absolute second of
    /// the server clock, so a test picks the login time relative to it.
    /// </summary>
    private static JsonObject Running(long endTime, int lv = 1) => new()
    {
        [MartData.martLvKey] = lv.ToString(CultureInfo.InvariantCulture), [MartData.upgradeEndTimeKey] = endTime.ToString(CultureInfo.InvariantCulture), [MartData.nowMartUpgradeKey] = "True",
    };

    /// <summary>
    /// The returned list keeps growing as events arrive, and each entry takes the clock's time at
    /// the moment of the event. Call it before the login or tick that may complete an upgrade, or
    /// the entry is missed.
    /// </summary>
    private static List<(int lv, long at)> LevelUps()
    {
        var seen = new List<(int, long)>();
        MartData.martLvUpEvent += lv => seen.Add((lv, MainController.currentTimeStamp));
        return seen;
    }

    [Fact]
    public void ANewSaveReadsLevelOneAndWritesItBackAtOnce()
    {
        SaveData.data = new JsonObject();

        // The read itself stores the default, so it must come before the look at the saved text;
        // Leaf would return an empty string if nothing had been written.
        Assert.Equal(1, MartData.martLv);
        Assert.Equal("1", MartWorld.Leaf(MartData.category, MartData.martLvKey));
    }

    [Fact]
    public void AnUpgradeOfSixtySecondsCompletesAtTheTickOfItsStartPlusSixtyOne()
    {
        var world = new MartWorld(Save()).LogIn(T0);
        var levelUps = LevelUps();
        // Taken from the clock and not from T0, because the login has already let the clock tick.
        long start = MainController.currentTimeStamp;

        world.Building.UpgradeMart();
        // After sixty ticks the clock equals the end time, start + 60, and a tick completes an
        // upgrade only once the clock is past its end.
        world.Ticks(60);
        Assert.Empty(levelUps);
        Assert.True(world.Building.nowUpgrade);
        world.Ticks(1);

        Assert.Equal([(2, start + 61)], levelUps);
        Assert.Equal("2", MartWorld.Leaf(MartData.category, MartData.martLvKey));
        Assert.Equal("False", MartWorld.Leaf(MartData.category, MartData.nowMartUpgradeKey));
        Assert.Equal(100_000 - MartWorld.UpgradeCost, CurrencyData.gold);
        // 5 × 2 − 5 gift boxes, in Ra Rizur's record.
        Assert.Equal("5", MartWorld.Leaf(MrVederData.category, MrVederData.giftBoxKey));
        Assert.False(world.Building.nowUpgrade);
    }

    [Theory]
    // server time of the start routine, whether the upgrade is completed there
    [InlineData(60, true)]
    [InlineData(90, true)]
    [InlineData(59, false)]
    public void AnUpgradeThatEndedWhileTheGameWasClosedCompletesInTheStartRoutine(long startOffset, bool completedAtStart)
    {
        long end = T0 + 60;
        // The clock's first tick is the login's time + 1.
        var world = new MartWorld(Save(mart: Running(end)));
        var levelUps = LevelUps();
        // One second is taken off so that the first tick lands on T0 + startOffset. The start
        // routine accepts a clock equal to the end, as the row with 60 shows, while a running tick
        // needs one second more.
        world.LogIn(T0 + startOffset - 1);

        if (completedAtStart)
        {
            Assert.Equal([(2, T0 + startOffset)], levelUps);
            Assert.Equal("5", MartWorld.Leaf(MrVederData.category, MrVederData.giftBoxKey));
        }
        else
        {
            Assert.Empty(levelUps);
            // With offset 59 the clock stands at end - 1. The first tick reaches end and leaves
            // the upgrade running, the second reaches end + 1 and completes it.
            world.Ticks(2);
            Assert.Equal([(2, end + 1)], levelUps);
        }
    }

    [Fact]
    public void FinishingNowInTheFirstSecondCostsTheWholeWaitAndCompletesAtTheNextTick()
    {
        var world = new MartWorld(Save()).LogIn(T0);
        var levelUps = LevelUps();
        world.Building.UpgradeMart();
        long now = MainController.currentTimeStamp;

        // Before the clock's next second has written the time left.
        world.Building.MartTouched();
        // No tick has passed since the start, so the price is that of the full sixty seconds and
        // must not be zero.
        Assert.Equal(FormulaData.FairyStonePerSec(MartWorld.UpgradeSeconds), world.Panel.ImmediatelyUpgradeCost);
        Assert.True(world.Panel.ImmediatelyUpgradeCost > 0);
        world.Panel.ImmediatelyBtnClicked();
        world.World.Step();
        world.World.Objects.popUp.YESBtnClicked();

        Assert.Equal(500 - FormulaData.FairyStonePerSec(MartWorld.UpgradeSeconds), CurrencyData.fairystone);
        // Paying moves the end time to the present second and does not raise the level itself. The
        // next tick, now + 1, is past that end and completes the upgrade on the ordinary path.
        Assert.Equal(now, MartData.upgradeEndTime);
        world.Ticks(1);
        Assert.Equal([(2, now + 1)], levelUps);
    }

    [Theory]
    // need_raid, current raid stage, allowed
    [InlineData(3, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(0, 1, true)]
    public void TheUpgradeNeedsARaidStagePastNeedRaidAndTheScreensShowTheStageToReach(int needRaid, int stage, bool allowed)
    {
        // The rows compare strictly: with need_raid 3, stage 3 is refused and stage 4 is allowed.
        // The label names the stage to reach, need_raid + 1.
        var world = new MartWorld(Save(), MartWorld.Rows(needRaid)).LogIn(T0);
        RaidData.currentRaid = stage;

        world.Building.MartLvUpBtn();
        var info = world.Mart.martUpgradeInfo;

        Assert.Equal(allowed, info.canUpgrade);
        Assert.Contains((needRaid + 1).ToString(CultureInfo.InvariantCulture), info.needItemGetCountLabel!.text);
        // Decided when the panel opens: a stage reached later does not change it.
        RaidData.currentRaid = needRaid + 1;
        // The first row is the one that matters here: its stage has risen from 3 to 4, which would
        // be enough, yet the open panel still refuses. In the other rows the stage is unchanged.
        Assert.Equal(allowed, info.canUpgrade);
    }

    [Fact]
    public void WorkersStopArrivingWhenTheUpgradeCompletesAndNoneOutlivesTheCompletionEffect()
    {
        // Level 6 sends six workers over 2.5 s; this upgrade is found complete at the start.
        var world = new MartWorld(Save(mart: Running(T0, lv: 6)));
        world.LogIn(T0 + 10);
        var workers = world.Mart.workerPool.PooledItems;
        // Counts afresh at every call, so each assertion sees the pool as it stands after the last
        // run.
        int ActiveWorkers() => workers.Count(w => w.GameObject.ActiveSelf);

        Assert.Equal(7, MartData.martLv);
        // One worker was already sent before the completion stopped the rest. At two workers a
        // second, three more would have come during the next 1.5 s had the sending gone on.
        Assert.Equal(1, ActiveWorkers());
        world.World.Run(1.5);
        Assert.Equal(1, ActiveWorkers());
        world.World.Run(1.0);
        Assert.Equal(0, ActiveWorkers());
        world.World.Run(3.0);
        // The further three seconds reach past the 2.5 s that six workers would have taken, so a
        // late arrival would show up here.
        Assert.Equal(0, ActiveWorkers());
    }

    [Fact]
    public void ARunningUpgradeSendsOneWorkerPerLevelEveryHalfSecondWithTheConesBesideTheSite()
    {
        var world = new MartWorld(Save(mart: new JsonObject { [MartData.martLvKey] = "3" })).LogIn(T0);
        var workers = world.Mart.workerPool.PooledItems;

        world.Building.UpgradeMart();
        // The first worker comes with the start of the upgrade and the others at half-second
        // steps, so level 3 has its three workers after one second and 1.5 s leaves a margin.
        Assert.Equal(1, workers.Count(w => w.GameObject.ActiveSelf));
        world.World.Run(1.5);

        Assert.Equal(3, workers.Count(w => w.GameObject.ActiveSelf));
        // The pool holds ten workers whatever the level; the seven not needed stay inactive.
        Assert.Equal(10, workers.Count);
        var effect = world.Mart.martUpgradeEffect;
        var path = effect.currentPoint!.WorkerPath;
        // Level 3 uses the work point at index 2, so the points are ordered by level, counted from
        // zero.
        Assert.Same(effect.workPoints[2], effect.currentPoint);
        // Each cone stands 0.1 outside one corner of the worker path: below corner 0, left of
        // corner 1, above corner 2 and right of corner 3.
        Assert.Equal(path[0].Y - 0.1f, effect.Corncones[0].Position.Y, 4);
        Assert.Equal(path[1].X - 0.1f, effect.Corncones[1].Position.X, 4);
        Assert.Equal(path[2].Y + 0.1f, effect.Corncones[2].Position.Y, 4);
        Assert.Equal(path[3].X + 0.1f, effect.Corncones[3].Position.X, 4);
        // The cone's depth is set to its height.
        Assert.Equal(effect.Corncones[3].Position.Y, effect.Corncones[3].Position.Z, 4);
    }

    [Fact]
    public void ASecondTapOnTheBuildingClosesItsPanel()
    {
        var world = new MartWorld(Save()).LogIn(T0);

        world.Building.MartTouched();
        Assert.True(world.Panel.nowShow);
        // The panel's own flag and nowShow are separate, and both have to turn on and off
        // together.
        Assert.True(world.Panel.NowThisPanelShow);
        world.World.Step();
        world.Building.MartTouched();

        Assert.False(world.Panel.nowShow);
        Assert.False(world.Panel.NowThisPanelShow);
    }

    [Fact]
    public void OpeningThePanelWarpsTheAideToHerStandWhereSheWaitsWithHerBackTurnedRight()
    {
        AideControl? aide = null;
        // The aide is created in the callback that runs while the scene is being built, so the
        // variable is filled before the login and the later null-forgiving use holds.
        var world = new MartWorld(Save(), more: scene =>
            aide = Game.Tests.Bosses.AssistantsTests.Walker<AideControl>(scene, Vector3.Zero, Enum.GetNames<AideControl.AnimKey>())).LogIn(T0);
        // Starts her facing the opposite way, so that the final direction can only come from
        // opening the panel.
        aide!.SetDirectionWithIdle(MovementControl.Direction.front_left);

        world.Building.MartTouched();
        world.World.Run(0.5);

        Assert.True(aide.CanPatrol);
        // The stand is a position in the plane; her depth is taken from its height.
        Assert.Equal(world.Building._AidePos with { Z = world.Building._AidePos.Y }, aide.Transform.Position);
        Assert.Equal(MovementControl.Direction.behind_right, aide.currentDirection);
        Assert.Equal(nameof(AideControl.AnimKey.behind_idle), aide.currentAnimKey);
        Assert.False(aide._spriteRenderer!.FlipX);
    }

    [Theory]
    // level, upgrading, upgrade button shown, finish-now button shown
    [InlineData(1, false, true, false)]
    [InlineData(1, true, false, true)]
    [InlineData(7, false, false, false)]
    public void ThePanelShowsTheUpgradeOrTheFinishNowButtonAndNeitherAtTheLastLevel(int lv, bool upgrading, bool upgrade, bool finishNow)
    {
        // The table has rows for levels 1 to 6, so level 7 has no further upgrade and neither
        // button applies.
        var world = new MartWorld(Save(mart: new JsonObject { [MartData.martLvKey] = lv.ToString(CultureInfo.InvariantCulture) })).LogIn(T0);
        if (upgrading) world.Building.UpgradeMart();

        world.Building.MartTouched();

        Assert.Equal(upgrade, world.Panel.UpgradeBtn!.ActiveSelf);
        Assert.Equal(finishNow, world.Panel.ImmediatelyUpgradeBtn!.ActiveSelf);
    }

    [Fact]
    public void TheRuleBookReadsTheMartLevelFromTheRecord()
    {
        // Building the world is enough and no login follows: the level source reads the save
        // directly.
        _ = new MartWorld(Save(mart: new JsonObject { [MartData.martLvKey] = "4" }));

        Assert.Equal(4, FormulaData.martLvSource());
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 1)]
    public void TheDeveloperSwitchSetsTheMartLevelOnlyInDeveloperMode(bool devMode, int expected)
    {
        _ = new MartWorld(Save());
        // setMartLv is on in both rows, so developer mode alone decides. With it off the level
        // stays at the new save's 1.
        var switches = new GameControl { _isDevMode = devMode, setMartLv = true, MartLv = 5 };
        GameControl.current = switches;

        GameControl.setMartLvEffect!(switches);

        Assert.Equal(expected, MartData.martLv);
    }
}
