/*
 * Exercises the paid revive of a dead boss by two routes, the world map panel and the dungeon
 * overlay. The constructor builds a squid at level 5, kills it and points the item store at the
 * _items field, so each test starts from a dead boss and picks its own stock. A test then opens a
 * screen, runs the world clock over the delay, presses the buttons directly and reads the boss,
 * the fairystones, the items and the counters. The clock moves only through Run and Step, so
 * checks placed between them see the state before the next timed change.
 */
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;

namespace RizurMart.Game.Tests.Bosses;

public sealed class BossReviveTests : StaticStateTest
{
    private readonly SummonWorld _w;
    private readonly BossData _squid;
    /// <summary>
    /// _items backs the reincarnation item store; _closes and _revives count the callbacks handed
    /// over in Touch, so a callback that fires twice shows up as 2.
    /// </summary>
    private int _items, _closes, _revives;

    public BossReviveTests()
    {
        _w = new SummonWorld((Boss.squid, 5));
        _squid = SummonWorld.Boss(Boss.squid);
        // The count and the take both use the same field, so assigning _items in the middle of a
        // test changes the stock behind a panel that is already open.
        DungeonItemControl.itemCountSource = sort => sort == itemSort.reincarnation ? _items : 0;
        DungeonItemControl.reduceItemSource = sort =>
        {
            // A false return means nothing was taken, and the guard keeps _items from going below
            // zero.
            if (sort != itemSort.reincarnation || _items <= 0) return false;
            _items--;
            return true;
        };
        // All but one sphere are used up before the death, so a revive that forgets to refill them
        // fails in AssertPaidRevive.
        _squid.useInfernoSphere(_squid.infernoSphereCount - 1);
        // Hp below zero is what marks the boss dead here; no test sets isDie to true by itself.
        _squid.currentHp = -1;
    }

    private BossReviveControl Panel => _w.Screens.revive;

    private BossReviveInDungeon Overlay => _w.Screens.reviveInDungeon;

    // The world map's two actions: the revive fills the spheres as the paid revive asks.
    private void Touch()
    {
        BossReviveControl.Show(_squid, () => _closes++, () =>
        {
            // The full maximum is added on top of the sphere that was left, yet the count must end
            // at the maximum and not one above it.
            _revives++;
            _squid.isDie = false;
            _squid.addInfernoSphere(_squid.infernoSphereMaxCount);
        });
    }

    private void AnswerYes()
    {
        // The question box gets half a second to come up before Yes is pressed, and one step
        // afterwards so that the answer has taken effect when the caller checks.
        _w.World.Run(0.5);
        _w.Box.YESBtnClicked();
        _w.World.Step();
    }

    /// <summary>
    /// The caller passes the expected total, so a revive counted twice fails even when hp and
    /// spheres look right.
    /// </summary>
    private void AssertPaidRevive(int count)
    {
        Assert.False(_squid.isDie);
        Assert.Equal(_squid.MaxHp, _squid.currentHp);
        Assert.Equal(_squid.infernoSphereMaxCount, _squid.infernoSphereCount);
        Assert.Equal(count, StatisticsData.bossReviveCount);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void TheTouchOpensThePanelATenthOfASecondLaterWithTheItemButtonOnlyWhileItemsAreHeld(int held, bool button)
    {
        _items = held;
        Touch();
        // Show does not open the panel at once; it is still closed until the clock has run a tenth
        // of a second.
        Assert.False(Panel.NowThisPanelShow);
        _w.World.Run(0.1);

        Assert.True(Panel.NowThisPanelShow);
        Assert.Equal(button, Panel.ReincanationBtnObject!.ActiveSelf);
        if (button) Assert.Equal("3", Panel.reincanationCountLabel!.text);
        Assert.Equal("50", Panel.FariyStoneAmountLabel!.text);

        // Touching again while the panel is open closes it, which runs the close callback once.
        Touch();
        _w.World.Run(0.1);
        Assert.False(Panel.NowThisPanelShow);
        Assert.Equal(1, _closes);
    }

    public enum Path { fairystone, item }

    /// <summary>
    /// The start is 120 fairystones and one item. Paying with stones costs 50 and leaves 70 and the
    /// item; paying with the item leaves 120 and none.
    /// </summary>
    [Theory]
    [InlineData(Path.fairystone)]
    [InlineData(Path.item)]
    public void APaidWorldMapReviveGivesFullHpAndSpheresCountsOnceAndClosesThePanelThroughTheRevive(Path path)
    {
        _items = 1;
        CurrencyData.addFairystone(120);
        Touch();
        _w.World.Run(0.1);

        if (path == Path.fairystone)
        {
            Panel.FariyStoneReviveBtnClicked();
            AnswerYes();
            // A second press right after the revive, while the 70 stones left would still cover
            // another 50. The collider must be off by then, and the checks below allow one payment
            // and one revive.
            Panel.FariyStoneReviveBtnClicked();
            Assert.False(Panel.rariyStoneReviveBtnColider!.Enabled);
        }
        else
        {
            Panel.ReviveItemBtnClicked();
            Assert.False(Panel.reincarnationBtnCollider!.Enabled);
        }

        AssertPaidRevive(1);
        Assert.Equal(path == Path.fairystone ? 70 : 120, CurrencyData.fairystone);
        Assert.Equal(path == Path.item ? 0 : 1, _items);
        Assert.False(Panel.NowThisPanelShow);
        Assert.Equal(1, _closes);
        Assert.Equal(1, _revives);

        // The panel listens to the boss no more: a later revive elsewhere runs nothing of it.
        _squid.currentHp = -1;
        _squid.isDie = false;
        Assert.Equal(1, _closes);
        Touch();
        _w.World.Run(0.1);
        // Both colliders must be back on after reopening, or a panel used once could not be
        // pressed for the next death.
        Assert.True(Panel.rariyStoneReviveBtnColider!.Enabled);
        Assert.True(Panel.reincarnationBtnCollider!.Enabled);
    }

    [Fact]
    public void AnItemTapRevivesOnlyWhenAnItemWasTaken()
    {
        _items = 1;
        Touch();
        _w.World.Run(0.1);
        // The stock runs out after the panel has opened, so the tap finds the take refused and
        // must not revive on the strength of what the panel showed.
        _items = 0;

        Panel.ReviveItemBtnClicked();

        Assert.True(_squid.isDie);
        Assert.Equal(0, _revives);
        Assert.Equal(0, StatisticsData.bossReviveCount);
        Assert.True(Panel.NowThisPanelShow);
    }

    public enum Meanwhile { stonesSpent, noReviveStored }

    /// <summary>
    /// Exactly one price of 50 is held. Spending one stone while the question is up leaves 49, too
    /// few to pay; clearing reviveEvent leaves nothing to buy, so all 50 must stay.
    /// </summary>
    [Theory]
    [InlineData(Meanwhile.stonesSpent, 49)]
    [InlineData(Meanwhile.noReviveStored, 50)]
    public void AFairystoneYesPaysOnlyWithTheStonesStillThereAndARevivePending(Meanwhile what, int left)
    {
        CurrencyData.addFairystone(50);
        Touch();
        _w.World.Run(0.1);
        Panel.FariyStoneReviveBtnClicked();
        if (what == Meanwhile.stonesSpent) CurrencyData.reduceFairystone(1);
        else Panel.reviveEvent = null;
        AnswerYes();

        Assert.Equal(left, CurrencyData.fairystone);
        Assert.True(_squid.isDie);
        Assert.Equal(0, StatisticsData.bossReviveCount);
    }

    [Fact]
    public void TooFewFairystonesShowTheShopMessageAndAskNothing()
    {
        // One stone short of the price of 50, so the box comes up with its shop button instead of
        // the revive question.
        CurrencyData.addFairystone(49);
        Touch();
        _w.World.Run(0.1);
        Panel.FariyStoneReviveBtnClicked();
        _w.World.Run(0.5);

        Assert.True(_w.Box.GoShopBtn!.ActiveSelf);
        Assert.Equal(49, CurrencyData.fairystone);
        Assert.True(_squid.isDie);
    }

    [Theory]
    [InlineData(1, "_die_1")]
    [InlineData(2, "_die_2")]
    public void TheDungeonOverlayShowsOneOfTheTwoLastWordsATenthOfASecondLater(int draw, string suffix)
    {
        // The scripted draw decides which of the two messages is picked: 1 gives _die_1 and 2
        // gives _die_2.
        _w.Script(draw);
        Overlay.Show(_squid);
        Assert.False(Overlay.nowShow);
        _w.World.Run(0.1);

        Assert.True(Overlay.nowShow);
        Assert.True(Overlay.bossReviveObject!.ActiveSelf);
        Assert.Equal(TextUnit.GetText(StringFileName.bossMessage, "squid" + suffix), Overlay.BossMessageLabel!.text);
        // Were the text missing and its key echoed back, the equality above would still hold; this
        // check and the next one rule that out.
        Assert.NotEqual("squid" + suffix, Overlay.BossMessageLabel.text);
        Assert.NotEmpty(Overlay.BossMessageLabel.text);
        Assert.Equal("50", Overlay.reviveFairystoneAmountLabel!.text);
    }

    [Theory]
    [InlineData(Path.fairystone)]
    [InlineData(Path.item)]
    public void ADungeonReviveHidesTheOverlayAndTheBossFightsAgainOneSecondLaterAtFullHpAndSpheres(Path path)
    {
        CurrencyData.addFairystone(60);
        Overlay.Show(_squid);
        _w.World.Run(0.1);

        if (path == Path.fairystone)
        {
            Overlay.ReviveFariystoneBtnClicked();
            AnswerYes();
        }
        else
        {
            // The overlay's own reincarnation button, holding one saved item.
            SaveData.setInt(DungeonItemData.category, nameof(itemSort.reincarnation), 1);
            var item = DungeonItemControl.First(itemSort.reincarnation)!;
            // Makes sure the item found is the one placed under the overlay, since the tap below
            // goes to whichever button First returned.
            Assert.Same(Overlay.bossReviveObject, item.Transform.Parent!.GameObject);
            item.GameObject.GetComponent<Engine.UI.UIButton>()!.Clicked.Raise();
            // This button draws on the saved count and not on _items, which is 0 here, so what is
            // left is read from the save data.
            Assert.Equal(0, SaveData.getInt(DungeonItemData.category, nameof(itemSort.reincarnation)));
        }

        Assert.False(Overlay.nowShow);
        // The two runs bracket the one-second delay: after 0.35 seconds the overlay is gone but
        // the boss is still dead, and after 0.35 + 0.7 = 1.05 seconds the fight has started again.
        _w.World.Run(0.35);
        Assert.False(Overlay.bossReviveObject!.ActiveSelf);
        Assert.True(_squid.isDie);
        Assert.Empty(_w.Veder.BattleStarts);
        _w.World.Run(0.7);

        AssertPaidRevive(1);
        Assert.Equal([true], _w.Veder.BattleStarts);
        Assert.Equal(path == Path.fairystone ? 10 : 60, CurrencyData.fairystone);
        Assert.Equal(0, _w.Dungeon.Closes);
    }

    [Fact]
    public void ClosingTheOverlayClosesTheDungeonAndRevivesNothing()
    {
        Overlay.Show(_squid);
        _w.World.Run(0.1);

        Overlay.CloseBtnClicked();
        // Runs past the one-second mark at which a dungeon revive would land, so one left pending
        // by the close would be noticed.
        _w.World.Run(1.5);

        Assert.Equal(1, _w.Dungeon.Closes);
        Assert.False(Overlay.nowShow);
        Assert.False(Overlay.bossReviveObject!.ActiveSelf);
        Assert.True(_squid.isDie);
        Assert.Equal(0, StatisticsData.bossReviveCount);
    }
}
