/*
 * Checks the ranking panel's dealings with yesterday's result and its place on the main screen.
 * The first class runs against scripted replies and a clock set by hand: Open builds the panel at
 * a given time, SetTime moves the day on, and the tests count fetches and reward payments around
 * the UTC+9 midnight. The second class builds the whole main screen and compares world rectangles,
 * titles and touch hits of the ranking and the boss list stacked on it.
 */
using System.Numerics;
using System.Globalization;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Game.Tests.Online;

namespace RizurMart.Game.Tests.Battle;

/// <summary>
/// Time is the input that matters here: whether yesterday is fetched again and whether its reward
/// can be claimed again both turn on the UTC+9 day, not on the hours passed.
/// </summary>
public sealed class RankingPanelTests : StaticStateTest
{
    // 12:00 of a UTC+9 day; the next UTC+9 midnight is 12 hours later.
    private const long Noon = 1767236400;
    private const long NextMidnight = Noon + 12 * 3600;

    /// <summary>
    /// The leaderboard is a flat list of name and score in turn, and the position gives the rank:
    /// GoblinGrocer with 310 becomes rank 1, Rizur with 180 rank 2.
    /// </summary>
    private const string Yesterday =
        """{"result":"complete","totalUsers":50,"score":180,"rank":2,"leaderboard":["GoblinGrocer",310,"Rizur",180]}""";

    private static (OnlineWorld world, RankingBattleControl panel) Open(long now)
    {
        var world = new OnlineWorld();
        var panel = world.Scene.CreateObject("Ranking").AddComponent<RankingBattleControl>();
        world.Frames(1);
        SetTime(world, now);
        return (world, panel);
    }

    /// <summary>
    /// The time stamp is handed over as text, hence the invariant culture; a frame then lets the
    /// new time take effect.
    /// </summary>
    private static void SetTime(OnlineWorld world, long now)
    {
        world.Main.SetTimeStamp(now.ToString(CultureInfo.InvariantCulture));
        world.Frames(1);
    }

    [Fact]
    public void YesterdayIsFetchedOnceADayAndAgainAfterAUtcPlusNineMidnight()
    {
        var (world, panel) = Open(Noon);
        // Registered twice because two fetches are expected, one for each day.
        world.Peer.On("yesterdayRanking", Yesterday).On("yesterdayRanking", Yesterday);

        panel.getYesterdayData();
        world.Frames(3);
        Assert.Equal([new RankData(1, 310, "GoblinGrocer"), new RankData(2, 180, "Rizur")], panel.yesterdayTopRankData);
        Assert.Equal(new RankData(2, 180, ""), panel.yesterdayRankData);
        long fetched = RankingBattleData.yesterdayDataReceiveTime;
        // The clock runs on while the frames pass, so the receive time may lie a few seconds after
        // noon.
        Assert.InRange(fetched, Noon, Noon + 5);

        // Almost twelve hours later but still the same day: the path list must stay at one entry.
        SetTime(world, NextMidnight - 10);
        panel.getYesterdayData();
        world.Frames(3);
        Assert.Single(world.Peer.Paths);

        // Only 20 seconds after the previous try, but past midnight, so the same call now fetches.
        SetTime(world, NextMidnight + 10);
        panel.getYesterdayData();
        world.Frames(3);
        Assert.Equal(["yesterdayRanking", "yesterdayRanking"], world.Peer.Paths);
        Assert.InRange(RankingBattleData.yesterdayDataReceiveTime, NextMidnight, NextMidnight + 15);
    }

    [Fact]
    public void YesterdaysRewardPaysOnceUntilTheDayTurnsAtTheNextStart()
    {
        var (world, panel) = Open(Noon);
        world.Peer.On("yesterdayRanking", Yesterday);
        panel.getYesterdayData();
        world.Frames(3);

        panel.ReceiveRewardBtnClicked();
        // The second click must add nothing: 800 stays 800 and does not become 1600.
        panel.ReceiveRewardBtnClicked();
        Assert.Equal(800, CurrencyData.fairystone);

        // One second before midnight the reset leaves the claim standing; the reset one second
        // after midnight clears it. Nothing is fetched in between, so the second 800 comes from
        // the result already held.
        RankingBattleData.DailyReset(NextMidnight - 1, []);
        panel.ReceiveRewardBtnClicked();
        Assert.Equal(800, CurrencyData.fairystone);

        RankingBattleData.DailyReset(NextMidnight + 1, []);
        panel.ReceiveRewardBtnClicked();
        Assert.Equal(1600, CurrencyData.fairystone);
    }

    [Fact]
    public void ANoEntryDayOffersNoReward()
    {
        var (world, panel) = Open(Noon);
        // Score 0 and rank 0 mean the player had no entry, though the leaderboard itself is
        // filled.
        world.Peer.On("yesterdayRanking", """{"result":"complete","totalUsers":3,"score":0,"rank":0,"leaderboard":["A",5,"B",4,"C",3]}""");
        panel.getYesterdayData();
        world.Frames(3);

        panel.ReceiveRewardBtnClicked();

        Assert.Equal(3, panel.yesterdayTopRankData.Count);
        Assert.Equal(0, CurrencyData.fairystone);
        // The refused click must not mark the reward as received either.
        Assert.False(RankingBattleData.todayRewardReceieve);
    }
}

/// <summary>
/// The boss list is opened from the ranking with ShowUIDrillDown and lies over it while the ranking
/// stays open. These tests therefore always look at both panels: what one covers, which one takes a
/// touch, and whether both go away together.
/// </summary>
public sealed class RankingMainScreenTests : StaticStateTest
{
    [Fact]
    public void TheRankingPanelsCloseWhenTheFightHidesEveryPanel()
    {
        var world = new Core.MainFrameWorld();
        RankingBattleControl.current!.ShowUI(null);
        RankingBattleBossControl.current!.ShowUIDrillDown(null);
        world.World.Step();
        Assert.True(RankingBattleBossControl.current.NowThisPanelShow);

        RizurMart.Presentation.UIPanelControl.current!.HideAllUIPanelBack();
        // Half a second is left for the panels to finish closing.
        world.World.Run(0.5);

        Assert.False(RankingBattleControl.current.NowThisPanelShow);
        Assert.False(RankingBattleBossControl.current.NowThisPanelShow);
    }

    [Fact]
    public void TheStackedBossListCoversTheRankingsTitleBarAndButtonsAndCarriesItsOwnTitle()
    {
        var world = new Core.MainFrameWorld();
        world.OpenBarrier();
        // The loading cover goes 2.5 s after the barrier opens.
        world.World.Run(3);
        RankingBattleControl.current!.ShowUI(null);
        RankingBattleBossControl.current!.ShowUIDrillDown(null);
        world.World.Run(0.5);
        var ranking = RankingBattleControl.current.BackgroundObject!.Transform;
        var list = RankingBattleBossControl.current.BackgroundObject!.Transform;
        // Looks only at direct children, and First throws if the name is missing, so a renamed
        // piece fails the test instead of passing unnoticed.
        Engine.GameObject Child(Engine.Transform parent, string name) =>
            Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild).First(c => c.GameObject.Name == name).GameObject;
        Engine.Rendering.Rect RectOf(Engine.Transform parent, string name) => Child(parent, name).GetComponent<Engine.UI.UIWidget>()!.WorldRect;

        var frame = RectOf(list, "Frame");
        // The rectangles are axis-aligned, so holding two opposite corners means holding the whole
        // piece.
        foreach (var piece in new[] { "Header", "Close", "Help" })
        {
            var covered = RectOf(ranking, piece);
            Assert.True(frame.Contains(new Vector2(covered.XMin, covered.YMin)) && frame.Contains(new Vector2(covered.XMax, covered.YMax)),
                $"the ranking's {piece} at {covered} shows beside the list's frame {frame}");
        }
        // The X where the ranking's stood closes the list, which leaves the ranking open.
        var camera = world.World.Objects.uiRoot.Camera!;
        var closeAt = camera.UIToScreen(RectOf(ranking, "Close").Center);
        // Covering is not enough, since touches could still reach the panel below; the hit test
        // shows which button a tap at that point really gets.
        Assert.Same(Child(list, "Close"), Engine.UI.UIToolkit.Of(world.Scene).Pointer.HitTest(closeAt));

        var rankingTitle = Child(ranking, "Title").GetComponent<Engine.UI.UILabel>()!.Text;
        var listTitle = Child(list, "Title").GetComponent<Engine.UI.UILabel>()!.Text;
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.rankBattleBossSelect), listTitle);
        // Without this, a list that carried the ranking's own words could still pass if both texts
        // were the same.
        Assert.NotEqual(rankingTitle, listTitle);
    }

    [Fact]
    public void TheCrownButtonStandsWhollyOnTheMainScreen()
    {
        var world = new Core.MainFrameWorld();
        var button = world.Scene.FindObjectsOfType<Engine.UI.UIButton>().Single(b => b.GameObject.Name == "RankingButton");
        var rect = button.GameObject.GetComponent<Engine.UI.UISprite>()!.WorldRect;
        var root = world.World.Objects.uiRoot.Transform;
        var scale = root.LossyScale;
        // The logical screen size is multiplied by the root's scale to bring it into the world
        // units of the button's rectangle.
        float halfWidth = Engine.Rendering.LogicalScreen.Width / 2f * scale.X, halfHeight = Engine.Rendering.LogicalScreen.Height / 2f * scale.Y;

        // X is the rectangle's left edge, so the upper bound is the screen's right edge less the
        // button's width; the same holds for Y and the height.
        Assert.InRange(rect.X, root.Position.X - halfWidth, root.Position.X + halfWidth - rect.Width);
        Assert.InRange(rect.Y, root.Position.Y - halfHeight, root.Position.Y + halfHeight - rect.Height);
    }
}
