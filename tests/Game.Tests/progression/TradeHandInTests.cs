/*
 * Follows a trade from the saved list of wanted goods to the payment. DockedSave writes a vessel
 * that is in port at T with one hour left, Docked opens the world on it and stocks the goods, and
 * Opened shows the panel. Pressing the sail button asks a question in the shared pop-up, and only
 * its Yes takes the goods and pays. Several tests change the stock or the clock between the press
 * and the Yes, because the trade has to be checked again at that moment. The last ones cover the
 * shipping gauge and the captain.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Progression;
using static RizurMart.Game.Tests.Vessel.VesselWorld;

namespace RizurMart.Game.Tests.Vessel;

/// <summary>The trade panel over a docked vessel with a saved list: filling, the shipping gauge and the hand-in.</summary>
public sealed class TradeHandInTests : StaticStateTest
{
    // Cheese 12 for 2,400, swords 20 for 600 and 15 for 600: 3,600 in all, so 36,000 gold.
    private static readonly (totalItems Good, int Count, int Cost)[] Wanted =
        [(totalItems.alpine_cheese, 12, 2_400), (totalItems.old_sword, 20, 600), (totalItems.short_sword, 15, 600)];

    /// <summary>
    /// The totals are summed from the same list as the rows, so the payment and the gauge agree
    /// with the goods. Amounts are stored as text, as in the rest of the save document.
    /// </summary>
    private static JsonObject DockedSave(params (totalItems Good, int Count, int Cost)[] wanted)
    {
        // The second value is when the vessel leaves: at T + 1,800 the panel shows 30 minutes
        // left, and a tick at T + 3,600 sends it off.
        var save = Schedule(0, T + 3_600);
        var amounts = save[TradeVesselData.category]!.AsObject();
        amounts[TradeVesselData.totalCostKey] = Text(wanted.Sum(w => w.Cost));
        amounts[TradeVesselData.totalCountKey] = Text(wanted.Sum(w => w.Count));
        amounts[TradeVesselData.fairystoneCountKey] = "50";
        amounts[TradeVesselData.skinCoinCountKey] = "3";
        save[TradeItemGetter.category] = new JsonObject
        {
            [TradeItemGetter.key] = new JsonArray([.. wanted.Select(w => (JsonNode)new JsonObject
            {
                ["name"] = w.Good.ToString(), ["count"] = Text(w.Count), ["totalCost"] = Text(w.Cost),
            })]),
        };
        return save;
    }

    /// <summary>
    /// stock is matched to the wanted goods by position and must be at least as long as that list;
    /// a shorter one throws.
    /// </summary>
    private static VesselWorld Docked(int[] stock, (totalItems, int, int)[]? wanted = null)
    {
        var w = new VesselWorld().Saved(DockedSave(wanted ?? Wanted)).Open(T);
        var goods = wanted ?? Wanted;
        // The goods are added after the world is open, so the gauge reaches its figures by
        // following stock changes and not by its first reading alone.
        for (int i = 0; i < goods.Length; i++) ItemData.addItem(goods[i].Item1, stock[i]);
        return w;
    }

    private static VesselUIControl Opened(VesselWorld w)
    {
        w.Panel.ShowVesselUI();
        // Half a second lets the panel finish opening before a test reads or presses it.
        w.Run(0.5);
        return w.Panel;
    }

    /// <summary>
    /// The pop-up belongs to the whole presentation world and is not the panel's own, so it can
    /// stay open after the panel has closed.
    /// </summary>
    private static PopUp Box(VesselWorld w) => w.Frame.World.Objects.popUp;

    [Fact]
    public void ThePanelShowsTheSavedListTheTimeLeftAndThePayment()
    {
        var w = Docked([20, 30, 25]);
        w.TickAt(T + 1_800);
        var panel = Opened(w);

        Assert.Equal([true, true, true, false, false, false], panel.cells.Select(c => c.GameObject.ActiveSelf));
        Assert.Equal("alpine_cheese", panel.cells[0].itemName);
        Assert.Equal("Sets sail in 30m", panel.LeftTimeLabel!.text);
        // The slider fills as the departure nears: of 21,600 s, 1,800 are left, so 19,800 have
        // passed, about 0.917.
        Assert.Equal(19_800f / 21_600f, panel.TimeSlider!.Value, 3);
        Assert.Equal(("36,000", "50", "3"), (panel.rewardGoldLabel!.text, panel.rewardFairystoneLabel!.text, panel.rewardSkinCoinLabel!.text));
        Assert.True(panel.allItemPrepared);
        Assert.Equal(panel.sailBtnColor, panel.sailBtnSprite!.Color);
    }

    [Fact]
    public void AShortGoodKeepsTheSailButtonGreyAndAsksNothing()
    {
        // One sword short of 20 is enough to block the trade, although the other two goods are
        // plentiful.
        var w = Docked([20, 19, 25]);
        var panel = Opened(w);

        Assert.False(panel.allItemPrepared);
        Assert.Equal(panel.disableSailBtnColor, panel.sailBtnSprite!.Color);
        panel.sailBtnClicked();
        Assert.False(Box(w).NowThisPanelShow);

        // The open panel has to follow the stock by itself; it is not shown again before the
        // check.
        ItemData.addItem(totalItems.old_sword, 1);
        Assert.True(panel.allItemPrepared);
        Assert.Equal(panel.sailBtnColor, panel.sailBtnSprite.Color);
    }

    [Fact]
    public void AHandInTakesTheGoodsPaysAndSendsTheVesselAwayHalfASecondLater()
    {
        var w = Docked([20, 30, 25]);
        // Gold is compared with its value before the trade, so the test does not depend on what a
        // new save starts with.
        long gold = CurrencyData.gold;
        var panel = Opened(w);

        panel.sailBtnClicked();
        w.Run(0.5);
        Assert.Equal("Load the goods onto the ship?", Box(w).ContextLabel!.text);
        Box(w).YESBtnClicked();

        // What stays is the stock less the wanted count: 20 - 12, 30 - 20 and 25 - 15.
        Assert.Equal([8, 10, 10], Wanted.Select(g => ItemData.itemCount(g.Good)));
        Assert.Equal(gold + 36_000, CurrencyData.gold);
        Assert.Equal((50, 3, 1), (CurrencyData.fairystone, SkinData.skinCoin, StatisticsData.vesselRewardGetTimes));
        // Right after the Yes the goods are gone and the panel is closed, but the vessel is still
        // in port. It leaves during the 0.6 s run below.
        Assert.True(w.Timer.nowArrival);
        Assert.False(panel.NowThisPanelShow);

        w.Run(0.6);
        Assert.False(w.Timer.nowArrival);
        // The next arrival is counted from the departure, 21,600 s or six hours on, and not from
        // the time the list was saved.
        Assert.Equal(w.Timer.currentTimeStamp + 21_600, TradeVesselData.nextArrivalTime);
        Assert.Equal(VesselControl.AnimStatus.front, w.Ship.animStatus);
        Assert.Contains(w.Frame.World.Audio.Plays, p => p.Clip == nameof(SfxEffect.vesselReward));
    }

    // The grants reach the device with the trade: a hard stop right after it keeps what it paid.
    [Fact]
    public void AHandInWritesTheSaveFileWithEveryGrantAtOnce()
    {
        var w = Docked([20, 30, 25]);
        var panel = Opened(w);

        panel.sailBtnClicked();
        Box(w).YESBtnClicked();

        // No frame runs between the Yes and this read, so the write has to happen inside the
        // click. The file itself is decrypted and parsed, since the document in memory would hold
        // the grants even without a write.
        var file = JsonNode.Parse(FileSystem.ReadEncryptFile(SaveData.saveDataFileName))!;
        Assert.Equal("50", file[CurrencyData.category]![CurrencyData.fairystoneKey]!.ToString());
        Assert.Equal("3", file[SkinData.category]![SkinData.skinCoinKey]!.ToString());
        Assert.Equal("8", file[ItemData.category]![nameof(totalItems.alpine_cheese)]!.ToString());
        Assert.Equal("1", file[StatisticsData.category]![StatisticsData.vesselRewardGetTimesKey]!.ToString());
    }

    // Goods sold while the question is open: Yes takes and pays nothing.
    [Fact]
    public void AYesAfterTheStockFellShortTakesAndPaysNothing()
    {
        var w = Docked([20, 30, 25]);
        long gold = CurrencyData.gold;
        var panel = Opened(w);
        panel.sailBtnClicked();

        // Takes the short swords from 25 to 14, one below the 15 wanted, after the question was
        // asked with enough in stock.
        ItemData.reduceItem(totalItems.short_sword, 11);
        Box(w).YESBtnClicked();
        w.Run(1);

        Assert.Equal([20, 30, 14], Wanted.Select(g => ItemData.itemCount(g.Good)));
        Assert.Equal((gold, 0, 0), (CurrencyData.gold, CurrencyData.fairystone, SkinData.skinCoin));
        // The refused trade leaves the vessel in port, so it can still be completed later, but the
        // panel closes.
        Assert.True(w.Timer.nowArrival);
        Assert.False(panel.NowThisPanelShow);
    }

    // Two quick presses asked two questions, and the second Yes, after the panel had closed on stale rows, paid again.
    [Fact]
    public void ASecondPressWhileTheQuestionIsOpenDoesNotPayTwice()
    {
        // The stock covers the list twice, so a second payment could not be stopped by a lack of
        // goods and would show up in the gold.
        var w = Docked([40, 60, 50]);
        long gold = CurrencyData.gold;
        var panel = Opened(w);

        panel.sailBtnClicked();
        panel.sailBtnClicked();
        Box(w).YESBtnClicked();
        w.Run(0.5);
        // A second question may or may not be open. If it is, it gets a Yes too, and the totals
        // must still be those of one trade.
        if (Box(w).NowThisPanelShow) Box(w).YESBtnClicked();
        w.Run(1);

        Assert.Equal(gold + 36_000, CurrencyData.gold);
        Assert.Equal((50, 3), (CurrencyData.fairystone, SkinData.skinCoin));
        Assert.Equal([28, 40, 35], Wanted.Select(g => ItemData.itemCount(g.Good)));
    }

    // The vessel sails while the question is open: the trade is gone with it.
    [Fact]
    public void AYesAfterTheVesselLeftTakesAndPaysNothing()
    {
        var w = Docked([20, 30, 25]);
        var panel = Opened(w);
        panel.sailBtnClicked();

        // This is the saved departure time, so the tick alone removes the vessel while the
        // question stays on screen.
        w.TickAt(T + 3_600);
        Assert.False(w.Timer.nowArrival);
        Box(w).YESBtnClicked();

        Assert.Equal([20, 30, 25], Wanted.Select(g => ItemData.itemCount(g.Good)));
        Assert.Equal((0, 0), (CurrencyData.fairystone, SkinData.skinCoin));
    }

    [Fact]
    public void TheShippingGaugeCountsEachGoodUpToItsWantedCountAndFollowsTheStock()
    {
        // Surplus of one good does not make up for another: the 100 swords count as 20.
        var w = Docked([10, 100, 5]);
        var gauge = w.Panel.ShipingRateGage!;

        // 10 + 20 + 5 of 47.
        Assert.Equal("Loaded : 74 %", gauge.TimeText!.text);
        ItemData.addItem(totalItems.short_sword, 1);
        // 36 of 47 is 76.6%, shown as 76, so the percentage is cut and not rounded.
        Assert.Equal("Loaded : 76 %", gauge.TimeText.text);
        ItemData.addItem(totalItems.alpine_cheese, 2);
        ItemData.addItem(totalItems.short_sword, 20);
        Assert.Equal("Loaded : 100 %", gauge.TimeText.text);
    }

    [Fact]
    public void AListWantingNothingIsCompleteOnTheShippingGauge()
    {
        // The wanted total is zero here, so a plain division of loaded by wanted would have no
        // result. The gauge must read full and the panel must count the list as prepared.
        var w = Docked([0, 0], [(totalItems.alpine_cheese, 0, 0), (totalItems.couple_ring, 0, 0)]);

        Assert.Equal("Loaded : 100 %", w.Panel.ShipingRateGage!.TimeText!.text);
        Assert.Equal(1f, w.Panel.ShipingRateGage.value);
        Assert.True(Opened(w).allItemPrepared);
    }

    [Fact]
    public void TappingTheCaptainOpensOrClosesThePanelAndHeSpeaksAMomentLater()
    {
        var w = Docked([20, 30, 25]);
        var captain = w.Vessel.captain;
        var talk = w.Frame.World.Objects.talk.talkControl;
        captain.captainTouched();
        Assert.True(w.Panel.NowThisPanelShow);
        // The panel opens at once, but the talk starts only between 0.2 and 0.7 s after the tap.
        w.Run(0.2);
        Assert.False(talk.nowTalk);
        w.Run(0.5);
        Assert.True(talk.nowTalk);
        // Pooled entries stay in the list when unused, so only active ones are read, each from the
        // label of the side it speaks on.
        var said = talk.TalkScrollPooledObjects.Where(e => e.GameObject.ActiveSelf).Select(e => (e.isLeft ? e.ContextLabel : e.ContextLabel_r)!.text);
        Assert.Contains(said, t => t.Contains("everything's ready", StringComparison.Ordinal));
        // Ends the first talk; otherwise nowTalk would still be true and the check after the
        // second tap would prove nothing.
        talk.SkipBtnClicked();

        // A second tap closes the panel and he still speaks.
        captain.captainTouched();
        Assert.False(w.Panel.NowThisPanelShow);
        w.Run(0.5);
        Assert.True(talk.nowTalk);
    }
}
