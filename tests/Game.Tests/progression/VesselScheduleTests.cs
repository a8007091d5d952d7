/*
 * Runs the trade vessel through restores, arrivals and departures by moving the server clock, and
 * checks the timer, saved times, statistics, labels and ship together. A test puts a schedule into
 * the save and goods on sale, then calls Open, which restores the vessel, and then moves time with
 * TickAt (jump to a second) or Run (let frames pass). The saved state must be in place before
 * Open, since the restore reads it there. Arrival and departure each last one stay of 21,600 s,
 * and a time of 0 means that it is not set.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Progression;
using RizurMart.Scenes;
using RizurMart.Tutorial;
using static RizurMart.Game.Tests.Vessel.VesselWorld;

namespace RizurMart.Game.Tests.Vessel;

/// <summary>The vessel's schedule on the server clock, its restore at start and the ship it drives.</summary>
public sealed class VesselScheduleTests : StaticStateTest
{
    private static readonly ItemEachData Cheese = Good(totalItems.alpine_cheese, 200, ItemCategory.regional);
    private static readonly ItemEachData[] Others =
    [
        Good(totalItems.old_sword, 1000, ItemCategory.weapon), Good(totalItems.short_sword, 500, ItemCategory.weapon),
        Good(totalItems.wooden_wand, 750, ItemCategory.weapon), Good(totalItems.healing_potion, 300, ItemCategory.junky),
    ];

    /// <summary>
    /// The saved categories go in before the caller opens the barrier, and the goods must be on
    /// sale by then too, because an arrival during the restore already draws the wanted list.
    /// </summary>
    private static VesselWorld World(JsonObject? saved = null)
    {
        var w = new VesselWorld();
        if (saved != null) w.Saved(saved);
        return w.OnSale([Cheese], Others);
    }

    private static bool ShipShown(VesselWorld w) => w.Ship.vesselSpriteRenderer!.Enabled;

    [Theory]
    // saved next arrival, saved departure (both relative to the restore at T, 0 = not set), then what the restore leaves
    [InlineData(0, 0, false, 21_600, 0, 0, 0)] // nothing saved: the first arrival one stay from now
    [InlineData(-49_900, 0, true, 0, 21_600, 1, 0)] // away and past due: it arrives now, its stay counted from now
    [InlineData(0, -49_900, false, 21_600, 0, 0, 1)] // docked and past due: it leaves now
    [InlineData(0, 1, true, 0, 1, 0, 0)] // docked, not yet due
    [InlineData(5_000, 0, false, 5_000, 0, 0, 0)] // away, not yet due
    public void TheRestoreMakesAtMostOneChangeThatCameDueWhileTheGameWasClosed(long next, long leave, bool docked,
        long nextAfter, long leaveAfter, int arrivals, int departures)
    {
        // 49,900 s is more than two stays of 21,600 s, so catching up on each missed change would
        // give several arrivals and departures. The counters show one, and the new time is counted
        // from T, not from the missed one. Offsets of 0 are passed on as 0 so that they still mean
        // "not set".
        var w = World(Schedule(next == 0 ? 0 : T + next, leave == 0 ? 0 : T + leave)).Open(T);

        Assert.Equal(docked, w.Timer.nowArrival);
        Assert.Equal(nextAfter == 0 ? 0 : T + nextAfter, TradeVesselData.nextArrivalTime);
        Assert.Equal(leaveAfter == 0 ? 0 : T + leaveAfter, TradeVesselData.leaveTime);
        Assert.Equal((arrivals, departures), (StatisticsData.vesselArrivedTimes, StatisticsData.vesselLeaveTimes));
        Assert.Equal(docked, ShipShown(w));
        Assert.Equal(docked, w.Vessel.captain.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASavedTimeEqualToTheRestoreKeepsTheStateAndTheFirstTickChangesIt(bool docked)
    {
        // The restore acts on a time that has passed, not on one equal to now, so the vessel keeps
        // its state here.
        var w = World(docked ? Schedule(0, T) : Schedule(T, 0)).Open(T);
        Assert.Equal(docked, w.Timer.nowArrival);

        w.TickAt(T + 1);

        Assert.Equal(!docked, w.Timer.nowArrival);
        // The next stay runs from the second in which the change was made, T + 1, not from the
        // saved time T.
        Assert.Equal(docked ? T + 1 + 21_600 : 0, TradeVesselData.nextArrivalTime);
        Assert.Equal(docked ? 0 : T + 1 + 21_600, TradeVesselData.leaveTime);
    }

    /// <summary>
    /// Stands in for the tutorial and counts the requests, so the test sees whether the arrival
    /// asked without playing a talk.
    /// </summary>
    private sealed class Explainer : TutorialControl
    {
        public int Asked;
        public override void TradeExplainFire() => Asked++;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void EachArrivalAsksForTheTradeExplanationUntilItWasSeen(bool seen, int asked)
    {
        var w = World(Schedule(T + 5, 0));
        var explainer = w.Frame.Scene.CreateObject("Tutorial").AddComponent<Explainer>();
        // The arrival reaches the tutorial through this static reference, so it has to be set
        // before the clock gets to T + 5.
        TutorialControl.current = explainer;
        if (seen) TutorialData.tradeExplain = true;
        w.Open(T);

        w.TickAt(T + 6);

        Assert.True(w.Timer.nowArrival);
        Assert.Equal(asked, explainer.Asked);
    }

    [Fact]
    public void ADockedListIsKeptAsSavedAtTheRestore()
    {
        // The vessel is still docked for 600 s, so the restore makes no arrival and must not draw.
        // A draw would replace the single saved sword with a list led by the regional cheese.
        var saved = Schedule(0, T + 600);
        saved[TradeItemGetter.category] = new JsonObject { [TradeItemGetter.key] = new JsonArray(new JsonObject { ["name"] = "old_sword", ["count"] = "7", ["totalCost"] = "7000" }) };
        var w = World(saved).Open(T);

        Assert.True(w.Timer.nowArrival);
        Assert.Equal("old_sword", Assert.Single(WantedList)!["name"]!.ToString());
    }

    // The first run, tick by tick: the sail-in starts at 19 s left and the ship reaches the port a second after the arrival.
    [Fact]
    public void AFirstRunArrivesOneStayAfterTheStartAndLeavesOneStayAfterTheArrival()
    {
        var w = World().Open(T);
        Assert.Equal(T + 21_600, TradeVesselData.nextArrivalTime);
        Assert.Equal("Next ship in", w.Timer.tradeVesselStatusLabel!.text);

        w.TickAt(T + 3_600);
        // 3,600 of 21,600 s have passed, a sixth of the wait. The 18,000 s left are exactly five
        // hours, and the text drops the zero minutes.
        Assert.Equal(1f / 6f, w.Timer.gage!.fillAmount, 4);
        Assert.Equal("5h", w.Timer.timeLabel!.text);

        // This tick leaves 20 s and the ship still lies still; the next leaves 19 s and starts the
        // sail-in.
        w.TickAt(T + 21_580);
        Assert.False(w.Ship.nowVesselMove);
        w.TickAt(T + 21_581);
        Assert.True(w.Ship.nowVesselMove);
        Assert.True(ShipShown(w));
        Assert.Equal(VesselControl.AnimStatus.behind, w.Ship.animStatus);
        Assert.False(w.Timer.nowArrival);

        // 19 more seconds bring the clock to T + 21,600, the arrival itself. The departure is then
        // set one stay later, at T + 43,200.
        w.Run(19);
        Assert.True(w.Timer.nowArrival);
        Assert.Equal((0L, T + 43_200), (TradeVesselData.nextArrivalTime, TradeVesselData.leaveTime));
        Assert.Equal(1, StatisticsData.vesselArrivedTimes);
        Assert.Equal(3, WantedList.Count);
        Assert.True(w.Vessel.captain.GameObject.ActiveSelf);
        Assert.Equal("Sets sail in ", w.Timer.tradeVesselStatusLabel.text);
        // The names do not run in parallel: while docked the timer shows WaitObject, yet its gauge
        // carries MoveGageColors. WaitGageColors come back with the departure.
        Assert.True(w.Timer.WaitObject!.ActiveSelf);
        Assert.False(w.Timer.MoveObject!.ActiveSelf);
        Assert.True(w.Panel.ShipingRateGage!.GameObject.ActiveSelf);
        Assert.Equal(w.Timer.MoveGageColors, w.Timer.gage.colors);

        // The ship is still under way when the vessel counts as arrived; the extra second and a
        // half lets it reach the port and turn idle.
        w.Run(1.5);
        Assert.False(w.Ship.nowVesselMove);
        Assert.Equal(VesselControl.AnimStatus.idle, w.Ship.animStatus);
        AssertNear(VesselSceneBuilder.PortPoints[0], w.Ship.Transform.Position);

        // The clock jumps over the rest of the stay. A running tick makes the change in the very
        // second that is due, so the next arrival is T + 43,200 + 21,600.
        w.TickAt(T + 43_200);
        Assert.False(w.Timer.nowArrival);
        Assert.Equal((T + 64_800, 0L), (TradeVesselData.nextArrivalTime, TradeVesselData.leaveTime));
        Assert.Equal(1, StatisticsData.vesselLeaveTimes);
        Assert.Equal(VesselControl.AnimStatus.front, w.Ship.animStatus);
        Assert.False(w.Vessel.captain.GameObject.ActiveSelf);
        Assert.False(w.Panel.ShipingRateGage.GameObject.ActiveSelf);
        Assert.Equal(w.Timer.WaitGageColors, w.Timer.gage.colors);
        // The sail-out takes time as well; the ship is hidden and back at its start point once it
        // is over.
        w.Run(21);
        Assert.False(ShipShown(w));
        AssertNear(VesselSceneBuilder.StartPoint, w.Ship.Transform.Position);
        // The wanted list stays until the next arrival draws anew.
        Assert.Equal(3, WantedList.Count);
    }

    // A trade soon after a restore close to the arrival sent the vessel away while the sail-in still ran; the
    // ship then ended the sail-in idle in port for the whole time away.
    [Fact]
    public void ADepartureDuringASailInTurnsTheShipBackOutToSea()
    {
        var w = World(Schedule(T + 5, 0)).Open(T);
        // With 5 s left at the restore the sail-in starts late and outlasts the arrival, so at 5.5
        // s the vessel is docked and the ship still moving.
        w.Run(5.5);
        Assert.True(w.Timer.nowArrival);
        Assert.True(w.Ship.nowVesselMove);

        w.Timer.vesselLeave();
        // 25 s is enough for the ship to sail out completely; stopping earlier could catch it on
        // the way.
        w.Run(25);

        Assert.False(w.Ship.nowVesselMove);
        Assert.False(ShipShown(w));
        AssertNear(VesselSceneBuilder.StartPoint, w.Ship.Transform.Position);
    }

    /// <summary>
    /// The cases sit on the edges of the level ranges: 3 and 4 lie on either side of the second
    /// port, 6 and 7 on either side of the third.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    public void TheShipDocksAtThePortOfTheMartLevel(int martLv, int port)
    {
        var saved = Schedule(0, T + 600);
        // The level comes from the save here, as text, and must be there before Open because the
        // restore places the docked ship at its port.
        saved[MartData.category] = new JsonObject { [MartData.martLvKey] = Text(martLv) };
        var w = World(saved).Open(T);

        AssertNear(VesselSceneBuilder.PortPoints[port], w.Ship.Transform.Position);
    }

    [Theory]
    [InlineData(59, true)]
    [InlineData(60, false)]
    public void TheVesselButtonSaysTheShipIsAlmostHereUnderAMinuteBeforeItArrives(long left, bool toast)
    {
        var w = World(Schedule(T + 1_000, 0)).Open(T);
        // Moving the clock to this second leaves exactly the given number of seconds, so 59 and 60
        // test both sides of the limit.
        w.TickAt(T + 1_000 - left);

        w.Timer.BtnClicked();

        Assert.Equal(toast, w.Frame.World.Objects.toastMessage.toastObjects.Any(t => t.GameObject.ActiveSelf && t.message!.text == "The ship is almost here!"));
        // The trade panel stays closed in both cases, as the vessel is still away.
        Assert.False(w.Panel.NowThisPanelShow);
    }

    [Fact]
    public void TheTimeTextsAreEmptyWhileTheTimeLeftIsNotBelowTheFullWait()
    {
        // 30,000 s is longer than the full wait of 21,600 s. At T + 8,400 exactly 21,600 s are
        // left and the text is still empty; one second later 21,599 s read as 5h 59m.
        var w = World(Schedule(T + 30_000, 0)).Open(T);
        w.TickAt(T + 1);
        Assert.Equal("", w.Timer.timeLabel!.text);
        w.TickAt(T + 8_400);
        Assert.Equal("", w.Timer.timeLabel.text);
        w.TickAt(T + 8_401);
        Assert.Equal("5h 59m", w.Timer.timeLabel.text);
    }

    /// <summary>The clock ticks every second, the time texts change once a minute above the last hour and every second in it.</summary>
    [Theory]
    [InlineData(9_959, 9_900)] // hours away: the same minute
    [InlineData(3_000, 2_950)] // in the last hour
    public void ATickOfTheVesselsClockMakesNothingNewOnceItsTextsAreMade(long from, long to)
    {
        var w = World(Schedule(T + 20_000, 0)).Open(T);
        var timer = w.Timer;
        // The first call makes the texts and is left out of the measurement. checkTimeStamp is
        // called directly so that allocations of the frame loop do not count.
        timer.checkTimeStamp(T + 20_000 - from);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // From 9,959 down to 9,900 s the text stays at 2h 45m, while from 3,000 s each of the 50
        // ticks changes it. Both must do without a new string.
        for (long left = from - 1; left >= to; left--) timer.checkTimeStamp(T + 20_000 - left);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(NumberFormat.secToStringShort(to), timer.timeLabel!.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDeveloperSwitchSetsTheNextArrivalFromTheOpenedBarrierOnlyInDeveloperMode(bool devMode)
    {
        // The switches go in through the constructor so that they are set before the barrier
        // opens, where the schedule is decided.
        var w = new VesselWorld(g =>
        {
            g._isDevMode = devMode;
            g.setVesselArriveTime = true;
            g.vesselArriveAfterSec = 30;
        });
        w.Saved(Schedule(0, T + 600)).OnSale([Cheese], Others).Open(T);

        Assert.Equal(!devMode, w.Timer.nowArrival);
        // In developer mode the switch overrides the saved stay: the vessel is away, due 30 s
        // after the restore, and the saved departure is cleared. Otherwise the saved schedule
        // stands.
        Assert.Equal(devMode ? (T + 30, 0L) : (0L, T + 600), (TradeVesselData.nextArrivalTime, TradeVesselData.leaveTime));
    }

    /// <summary>
    /// Compares x and y and leaves out z, so a change in depth does not count as a wrong place.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y)) < 0.01f, $"{actual} is not at {expected}");
}
