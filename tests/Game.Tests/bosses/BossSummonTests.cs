/*
 * Covers summoning a boss from the world map: the price and offering on the panel, the question,
 * the payment and the timed cinematic that ends with the boss appearing. Ready sets an offering
 * with its stock and gold, Open shows the panel for a boss, and Summon presses the button and
 * answers Yes. Stock, gold and boss records are shared static data, so a test can change them
 * while the question is open and see whether Yes checks them again. The cinematic is followed by
 * running the world clock to points just before and after each change.
 */
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Bosses;

public sealed class BossSummonTests : StaticStateTest
{
    /// <summary>
    /// The three counts differ, so taking a good by another row's count would leave the wrong
    /// stock.
    /// </summary>
    private static readonly (totalItems item, int count)[] SquidOffering =
        [(totalItems.short_sword, 10), (totalItems.old_sword, 4), (totalItems.wooden_wand, 2)];

    private readonly SummonWorld _w;

    public BossSummonTests() => _w = new SummonWorld();

    private BossSummonControl Panel => _w.Screens.summon;

    private music Music => _w.World.Objects.audioSourcePool.currentMusic;

    private static void Open(Boss boss)
    {
        BossData record = SummonWorld.Boss(boss);
        BossSummonControl.Show(record.bossWorldMap!, record);
    }

    private static void Ready(Boss boss, (totalItems item, int count)[] offering, long gold)
    {
        // Stock is set to exactly what the offering asks, and a later Stock call replaces it when
        // a test wants more or less. Gold is added and not set, so calling Ready twice sums both
        // amounts.
        SummonWorld.Offering(boss, offering);
        foreach (var (item, count) in offering) SummonWorld.Stock(item, count);
        CurrencyData.addGold(gold);
    }

    // Presses summon and answers Yes.
    private void Summon()
    {
        Panel.SummonBtnClicked();
        _w.World.Run(0.5);
        // A summon refused at the button fails here, and not later as a puzzling press on a closed
        // box.
        Assert.True(_w.Box.NowThisPanelShow);
        _w.Box.YESBtnClicked();
        _w.World.Step();
    }

    // Taps during the opening never reach the field (TouchRuleTests); outside it a tap opens the summon panel.
    [Fact]
    public void ATapOnAnUnsummonedBossOpensItsSummonPanel()
    {
        BossWorldMap island = SummonWorld.Boss(Boss.squid).bossWorldMap!;
        island.bossSummonBtnImg!.SetActive(true);

        island.BossTouched();
        _w.World.Run(0.5);

        Assert.True(Panel.NowThisPanelShow);
    }

    // The price counts the bosses summoned before this summon: n = 1, 2, 3.
    [Theory]
    [InlineData(new Boss[0], 5000)]
    [InlineData(new[] { Boss.squid }, 40000)]
    [InlineData(new[] { Boss.squid, Boss.golem }, 135000)]
    public void ThePriceIsFiveThousandTimesTheCubeOfTheBossesAlreadySummoned(Boss[] summoned, int price)
    {
        // The price is 5000 times n cubed, with n one more than the bosses summoned: none gives
        // 5000, one gives 5000 × 8 = 40000, two give 5000 × 27 = 135000.
        foreach (Boss b in summoned) SummonWorld.Boss(b).LvUp();
        // Refreshed after the levels are raised and before the panel opens, since the price rests
        // on this count.
        BossTotalControl.current!.setCurrentSummonBossCount();

        Open(Boss.kraken);

        Assert.Equal(price, Panel.goldAmount);
        Assert.Equal(NumberFormat.ToNumString(price, NumberFormat.Type.Long), Panel.goldAmountLabel!.text);
    }

    [Fact]
    public void AConfirmedSummonPaysTakesTheOfferingGivesTheFirstLevelAndRaisesTheNextPrice()
    {
        Ready(Boss.squid, SquidOffering, 5000 + 7);
        // Nine are held where four are asked, so the five left over show that only the offering is
        // taken and not the whole stock.
        SummonWorld.Stock(totalItems.old_sword, 9);
        Open(Boss.squid);
        Assert.True(Panel.NowThisPanelShow);
        Assert.Equal(["Short Sword", "Old Sword", "Wooden Wand"], Panel.summonItems.Where(r => r.GameObject.ActiveSelf).Select(r => r.ItemNameLabel!.text));

        Summon();

        BossData squid = SummonWorld.Boss(Boss.squid);
        Assert.Equal(7, CurrencyData.gold);
        Assert.Equal([0, 5, 0], SquidOffering.Select(o => ItemData.itemCount(o.item)));
        // Only a minimum is checked, because a summon can start a boss above level one.
        Assert.True(squid.Lv >= 1);
        // The count runs one ahead of the bosses summoned: with one summoned it is 2, which gives
        // the 40000 of the next panel.
        Assert.Equal(2, BossTotalControl.current!.currentSummonBossCount);
        Assert.True(SummonEffect.isPlay);
        Assert.False(Panel.NowThisPanelShow);
        Open(Boss.golem);
        Assert.Equal(40000, Panel.goldAmount);
    }

    // What stops the summon at the button, before anything is asked.
    [Theory]
    [InlineData(9, 5000, TextUnit.defaults.notEnoughOfferingItem)]
    [InlineData(10, 4999, TextUnit.defaults.notEnoughGold)]
    public void AShortOfferingOrTooLittleGoldStopsAtTheButtonWithItsToast(int swords, long gold, TextUnit.defaults toast)
    {
        Ready(Boss.squid, SquidOffering, gold);
        // Each case is short by one in a single thing, 9 of 10 swords or 4999 of 5000 gold, so the
        // toast has to name that one.
        SummonWorld.Stock(totalItems.short_sword, swords);
        Open(Boss.squid);

        Panel.SummonBtnClicked();
        _w.World.Run(0.5);

        Assert.Equal([SummonWorld.Text(toast)], _w.Toasts);
        Assert.False(_w.Box.NowThisPanelShow);
        Assert.True(Panel.NowThisPanelShow);
        Assert.Equal(0, SummonWorld.Boss(Boss.squid).Lv);
    }

    public enum Meanwhile { goodSold, goldSpent, both }

    // Between the question and Yes the stock or the wallet shrinks: nothing is spent at all, and only a Yes that
    // the wallet could still pay names the missing good.
    [Theory]
    [InlineData(Meanwhile.goodSold, true)]
    [InlineData(Meanwhile.goldSpent, false)]
    [InlineData(Meanwhile.both, false)]
    public void AYesAfterTheOfferingOrTheGoldHasShrunkSpendsNothing(Meanwhile what, bool toast)
    {
        Ready(Boss.squid, SquidOffering, 5000);
        Open(Boss.squid);
        Panel.SummonBtnClicked();
        _w.World.Run(0.5);
        // Each of the two conditions skips only the case that leaves its resource alone, so both
        // run for the last case.
        if (what != Meanwhile.goldSpent) ItemData.reduceItem(totalItems.wooden_wand, 1);
        if (what != Meanwhile.goodSold) CurrencyData.reduceGold(1);
        _w.Box.YESBtnClicked();
        _w.World.Run(0.5);

        Assert.Equal(what == Meanwhile.goodSold ? 5000 : 4999, CurrencyData.gold);
        // The goods still in full stock must stay as well: one missing wand may not cost the ten
        // short swords and four old swords.
        Assert.Equal([10, 4, what == Meanwhile.goldSpent ? 2 : 1], SquidOffering.Select(o => ItemData.itemCount(o.item)));
        Assert.Equal(0, SummonWorld.Boss(Boss.squid).Lv);
        Assert.False(SummonEffect.isPlay);
        Assert.Equal(toast, _w.Toasts.Contains(SummonWorld.Text(TextUnit.defaults.notEnoughOfferingItem)));
    }

    [Fact]
    public void ThePanelOfAShorterOfferingTakesOnlyItsOwnGoodsFromRowsUsedByALongerOne()
    {
        (totalItems, int)[] longer = [(totalItems.long_bow, 1), (totalItems.long_sword, 1), (totalItems.divers_harpoon, 1),
            (totalItems.grief_dagger, 1), (totalItems.magician_stick, 1)];
        // Stocked without gold, because this boss is only shown and never summoned; the 5000 added
        // next pays for the squid.
        Ready(Boss.ghostCaptain, longer, 0);
        Ready(Boss.squid, SquidOffering, 5000);
        Open(Boss.ghostCaptain);
        // Five rows are in use first. The squid fills only three, so if rows four and five still
        // counted, the dagger and the stick would be taken as well.
        Assert.Equal(5, Panel.summonItems.Count(r => r.GameObject.ActiveSelf));
        Panel.HideUI();
        _w.World.Run(0.5);
        Open(Boss.squid);

        Summon();

        Assert.Equal([1, 1, 1, 1, 1], longer.Select(o => ItemData.itemCount(o.Item1)));
        Assert.Equal([0, 0, 0], SquidOffering.Select(o => ItemData.itemCount(o.item)));
    }

    [Fact]
    public void ARowFollowsTheStockWhileShownAndATapLocksItsGood()
    {
        Ready(Boss.squid, SquidOffering, 0);
        SummonWorld.Stock(totalItems.short_sword, 9);
        Open(Boss.squid);
        BossSummonItem row = Panel.summonItems[0];
        Assert.False(row.itemReady);
        // Nine of ten held fills the bar to 0.9 and leaves the row not ready.
        Assert.Equal(0.9f, row.ItemGage!.progressBar!.Value, 4);

        // The row must follow a stock change while the panel stays open. From ten on the bar is
        // full, and thirty may not push it past 1.
        SummonWorld.Stock(totalItems.short_sword, 10);
        Assert.True(row.itemReady);
        Assert.Equal(1f, row.ItemGage.progressBar.Value);
        Assert.Equal("10", row.currentItemCountLabel!.text);
        SummonWorld.Stock(totalItems.short_sword, 30);
        Assert.Equal(1f, row.ItemGage.progressBar.Value);

        row.ItemTouched();
        Assert.True(ItemData.itemLocked(totalItems.short_sword));
        Assert.Equal([SummonWorld.Text(TextUnit.defaults.itemLockMsg, "Short Sword")], _w.Toasts);

        Panel.HideUI();
        _w.World.Run(0.5);
        // The panel is closed by now, so the row no longer follows the stock and keeps its last
        // state even at zero.
        SummonWorld.Stock(totalItems.short_sword, 0);
        Assert.True(row.itemReady);
    }

    public static TheoryData<Boss, bool> Cinematics => new() { { Boss.squid, true }, { Boss.cow, false } };

    // The timeline of the cinematic; the opening's first boss keeps the opening's music and quest.
    [Theory]
    [MemberData(nameof(Cinematics))]
    public void TheCinematicRunsItsTimelineAndOnlyALaterBossSwitchesMusicAndPressesTheQuest(Boss boss, bool later)
    {
        SummonWorld.Boss(Boss.squid).bossWorldMap!.bossSummonBtnImg = _w.World.Scene.CreateObject("SummonButton");
        SummonEffect effect = _w.Screens.effect;
        // Clips played before the effect are skipped by this count, and the times in shown are
        // measured from start, so only the cinematic itself is judged.
        int before = _w.World.PlayedClips.Count;
        double start = _w.World.Scene.Clock.Time;
        var shown = new List<double>();

        effect.ShowSummonEffect(boss, 3, "Name", System.Numerics.Vector3.Zero, () => shown.Add(_w.World.Scene.Clock.Time - start));
        Assert.True(SummonEffect.isPlay);
        Assert.True(effect.backPanel!.ActiveSelf);
        // The effect was given 3 and shows the image at index 2, so that number counts from one.
        Assert.Same(effect.CircleImages[2], effect.circle!.Sprite);
        Assert.False(effect.BossImg!.GameObject.ActiveSelf);
        // The runs add up to 4.1, 8.1, 12.9 and 13.1 seconds: the boss is visible at the first,
        // the overlay at the second, and the end must fall between the last two.
        _w.World.Run(4.1);
        Assert.True(effect.BossImg.GameObject.ActiveSelf);
        Assert.True(effect.lightRotation!.ActiveSelf);
        _w.World.Run(4.0);
        Assert.True(effect.overlay!.ActiveSelf);
        Assert.False(effect.circle.GameObject.ActiveSelf);
        _w.World.Run(4.8);
        Assert.True(SummonEffect.isPlay);
        Assert.Equal(later ? music.summon : music.none, Music);
        _w.World.Run(0.2);

        Assert.False(SummonEffect.isPlay);
        Assert.False(effect.backPanel.ActiveSelf);
        Assert.False(effect.overlay.ActiveSelf);
        Assert.Single(shown);
        // The callback fires on a step of the clock and not at the exact instant, so 0.06 seconds
        // either way are allowed.
        Assert.InRange(shown[0], SummonEffect.BossAt + SummonEffect.SpotSeconds - 0.06, SummonEffect.BossAt + SummonEffect.SpotSeconds + 0.06);
        List<string> clips = _w.World.PlayedClips.Skip(before).ToList();
        Assert.Equal(later ? music.field : music.none, Music);
        int spawn1 = clips.IndexOf("bossSpawn1"), spawn2 = clips.IndexOf("bossSpawn2");
        // IndexOf gives -1 for a clip that was not played, so without the first test a missing
        // bossSpawn1 would still count as coming before bossSpawn2.
        Assert.True(spawn1 >= 0 && spawn2 > spawn1);
        Assert.Equal(later ? 1 : 0, _w.Quests.CompletePresses.Count);
    }

    [Fact]
    public void TheSummonedBossAppearsAtTheSpotlightsEndAndIsReported()
    {
        Ready(Boss.squid, SquidOffering, 5000);
        BossData squid = SummonWorld.Boss(Boss.squid);
        squid.bossWorldMap!.bossSummonBtnImg = _w.World.Scene.CreateObject("SummonButton");
        Open(Boss.squid);

        Summon();
        // The summon button goes away as soon as the summon starts, while the quest report must
        // wait until the spotlight ends.
        Assert.False(squid.bossWorldMap.bossSummonBtnImg.ActiveSelf);
        Assert.Empty(_w.Quests.Reports);
        // Runs a tenth of a second past the end of the spotlight, when the report is due and the
        // cinematic's own boss picture must be hidden again.
        _w.World.Run(SummonEffect.BossAt + SummonEffect.SpotSeconds + 0.1);

        Assert.Equal([(Boss.squid, questSort.summon_boss, 1)], _w.Quests.Reports);
        Assert.False(_w.Screens.effect.BossImg!.GameObject.ActiveSelf);
    }
}
