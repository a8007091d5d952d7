/*
 * Tests the forced-sale panel from its saved slots to its timed periods. ForcedSaleWorld puts the
 * given save into static data before it builds the scene, and Save produces that data with one
 * entry per slot order. All tests but the last call SetItems themselves, which gives the slots
 * their orders and saved state, and then act on the panel or run the clock; the last leaves
 * start-up to MainController. Because the state is static, a test that needs a second world resets
 * it in between.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Mart;

/// <summary>The forced-sale panel as the interior builds it, with the counter-list panel that carries its sales.</summary>
public sealed class ForcedSaleWorld
{
    public PresentationWorld World { get; } = new();
    /// <summary>
    /// Main and Control are filled by the callback given to World.Build, so they can be used only
    /// after that call in the constructor.
    /// </summary>
    public MainController Main { get; private set; } = null!;
    public ForcedSaleControl Control { get; private set; } = null!;

    public ForcedSaleWorld(JsonObject? save = null)
    {
        // The save goes in before Build, so that it is in place when the components are created.
        // Without an argument the world starts from an empty save.
        SaveData.data = save ?? new JsonObject();
        GameData.AlreadyUseGame = true;
        // Empty hooks keep the controller from loading tables, strings and talk files, which these
        // tests do without.
        MainControllerHooks.loadStaticTables = MainControllerHooks.loadStringFiles = MainControllerHooks.loadTalkFiles = static () => { };
        World.Build(scene =>
        {
            Main = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
            Main.mainTimer = GKTimer.init(scene);
            scene.CreateObject(nameof(CounterScrollView)).AddComponent<CounterScrollView>();
            Control = SpeedUpSceneBuilder.BuildForcedSale(scene, World.Objects.uiRoot.Transform, 30);
        });
    }

    public ForcedSaleDataItem[] Free => Control.freeItems;
    public ForcedSaleDataItem[] Paid => Control.chargeItems;
}

public sealed class ForcedSaleTests : StaticStateTest
{
    /// <summary>
    /// Larger than int.MaxValue (2,147,483,647), so a stamp cut to 32 bits anywhere between save
    /// and slot would not come back unchanged.
    /// </summary>
    private const long T = 2_200_000_000;
    private const string Sword = nameof(totalItems.short_sword);

    private static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);

    // Saved slots: (sub-category, level, good, period end); a 0 or empty value is left out.
    private static JsonObject Save(params (string order, int lv, string item, long stamp)[] slots)
    {
        // Numbers are stored as text under the slot's order, so slot 101 at level 2 becomes an
        // entry 101 whose currentLv is the text 2. A repeated order replaces the earlier entry.
        var category = new JsonObject();
        foreach (var (order, lv, item, stamp) in slots)
        {
            var leaf = new JsonObject();
            if (lv != 0) leaf["currentLv"] = Text(lv);
            if (item.Length > 0) leaf["currentSaleItem"] = item;
            if (stamp != 0) leaf["checkTimeStamp"] = Text(stamp);
            category[order] = leaf;
        }
        return new JsonObject { [ForcedSaleDataItem.category] = category };
    }

    private static bool[] Visible(ForcedSaleDataItem[] slots) => slots.Select(s => s.GameObject.ActiveSelf).ToArray();

    /// <summary>
    /// The rows fit this rule: a paid slot shows if it has a level, is the first one, or directly
    /// follows a slot with a level. Levels 0, 0, 1 therefore hide only the middle slot, while 0, 1,
    /// 0 show all three. The active count takes in only slots with a level, not the empty ones on
    /// view.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { true, false, false }, 0)]
    [InlineData(new[] { 1, 0, 0 }, new[] { true, true, false }, 1)]
    [InlineData(new[] { 1, 0, 1 }, new[] { true, true, true }, 2)]
    [InlineData(new[] { 0, 0, 1 }, new[] { true, false, true }, 1)]
    [InlineData(new[] { 0, 1, 0 }, new[] { true, true, true }, 1)]
    public void PaidSlotsShowThoseWithALevelAndOnlyTheFirstAfterThem(int[] levels, bool[] visible, int active)
    {
        var w = new ForcedSaleWorld(Save(levels.Select((lv, i) => (Text(i), lv, "", 0L)).ToArray()));
        w.Control.SetItems();
        Assert.Equal(visible, Visible(w.Paid));
        Assert.Equal([true, true, true], Visible(w.Free));
        Assert.Equal(active, w.Control.activeChargeItemCount);
    }

    [Fact]
    public void WithNoSavedDataEverySlotIsNotDeployedAndOnlyPaidSlotsShowTheirZeroPrice()
    {
        var w = new ForcedSaleWorld();
        w.Control.SetItems();
        // SetItems hands out these orders, free slots from 101 and paid ones from 0. They also
        // serve as save keys, so the two groups never share an entry.
        Assert.Equal([101, 102, 103], w.Free.Select(s => s.Order));
        Assert.Equal([0, 1, 2], w.Paid.Select(s => s.Order));
        foreach (var slot in w.Free.Concat(w.Paid))
        {
            Assert.Equal(AssetCatalog.SpeedUp.SaleIconDark, slot.backgroundImage!.SpriteName);
            Assert.False(slot.LvLabel!.GameObject.ActiveSelf);
            Assert.False(slot.GageImage!.GameObject.ActiveSelf);
            Assert.False(slot.CounterObject!.ActiveSelf);
            Assert.Equal(!slot.isFree, slot.FairystoneObject!.ActiveSelf);
        }
        Assert.All(w.Paid, s => Assert.Equal("0", s.FairystoneAmountLabel!.text));
    }

    [Fact]
    public void SlotsReadAndWriteUnderTheirOrderAsSubCategory()
    {
        var w = new ForcedSaleWorld(Save(("101", 2, Sword, T), ("1", 1, "", 0)));
        w.Control.SetItems();

        var selling = w.Free[0];
        Assert.Equal(2, selling.currentLv);
        Assert.Equal(Sword, selling.currentSaleItem);
        Assert.Equal(T, selling.checkTimeStamp);
        Assert.Equal("Lv.2", selling.LvLabel!.text);
        Assert.Equal("", selling.backgroundImage!.SpriteName);
        Assert.Equal(1f, selling.hellCitizenImage!.Alpha);
        Assert.True(selling.nowTimeGoOn);

        var idle = w.Paid[1];
        Assert.Equal(1, idle.currentLv);
        Assert.Equal(AssetCatalog.SpeedUp.SaleIcon, idle.backgroundImage!.SpriteName);
        Assert.Equal(1f, idle.GageImage!.FillAmount);
        Assert.Equal(0f, idle.hellCitizenImage!.Alpha);
        // A level alone does not start the period; this slot still has no good to sell.
        Assert.False(idle.nowTimeGoOn);
        // Slot 102 has no saved entry and reads as level 0.
        Assert.Equal(0, w.Free[1].currentLv);

        // Setting the properties writes through to the slot's entry in the save and leaves the
        // level beside them as it was. With a good and a period end in place, nowTimeGoOn turns
        // true without another SetItems.
        idle.currentSaleItem = Sword;
        idle.checkTimeStamp = T + 5;
        var leaf = SaveData.data[ForcedSaleDataItem.category]!["1"]!;
        Assert.Equal(Sword, leaf["currentSaleItem"]!.SavedText());
        Assert.Equal("2200000005", leaf["checkTimeStamp"]!.SavedText());
        Assert.Equal("1", leaf["currentLv"]!.SavedText());
        Assert.True(idle.nowTimeGoOn);
    }

    [Fact]
    public void GoodsGoToTheFirstDeployedSlotWithoutOneFreeSlotsFirst()
    {
        var none = new ForcedSaleWorld();
        none.Control.SetItems();
        Assert.False(none.Control.SetForcedSaleItemWithSuccessKey(Sword));
        // The first world left its save and other state in static fields, which must be cleared
        // before the second is built.
        StaticResets.ResetAll();

        // Slots 102 and 0 are deployed and empty. Slot 2 holds a good but has no level, so it is
        // no candidate for a new one.
        var w = new ForcedSaleWorld(Save(("102", 1, "", 0), ("0", 1, "", 0), ("2", 0, nameof(totalItems.old_sword), 0)));
        w.Control.SetItems();
        Assert.True(w.Control.SetForcedSaleItemWithSuccessKey(Sword));
        Assert.True(w.Control.SetForcedSaleItemWithSuccessKey(nameof(totalItems.long_sword)));
        // The two deployed slots are now full, so a third good is refused although slots without a
        // level stand empty.
        Assert.False(w.Control.SetForcedSaleItemWithSuccessKey(nameof(totalItems.wooden_wand)));
        Assert.Equal(["", Sword, ""], w.Free.Select(s => s.currentSaleItem));
        Assert.Equal(nameof(totalItems.long_sword), w.Paid[0].currentSaleItem);

        // Held by a slot without a level, the good counts as held but cannot be taken off.
        Assert.True(w.Control.checkAlreadyForcedSale(nameof(totalItems.old_sword)));
        w.Control.RemoveForcedSaleItem(nameof(totalItems.old_sword));
        Assert.Equal(nameof(totalItems.old_sword), w.Paid[2].currentSaleItem);
        w.Control.RemoveForcedSaleItem(Sword);
        Assert.False(w.Control.checkAlreadyForcedSale(Sword));
    }

    [Fact]
    public void TheCatchUpPaysNothingAndHoldsTheTimerOffTheSavedPeriodEndForASecond()
    {
        // The saved period ended 600 before the current time, so there is overdue time that a
        // catch-up could have paid for.
        var w = new ForcedSaleWorld(Save(("101", 1, Sword, T - 600)));
        w.Main.setCurrentTimes(T);
        w.Control.SetItems();
        long gold = CurrencyData.gold;

        w.Control.CheckAndSetSaleItems(T);
        Assert.Equal(0, w.Control.ForcedSaleAmoutWhenTurnOffGame);
        Assert.False(w.Free[0].timeCheckComplete);
        w.World.Run(0.9);
        // At 0.9 s the hold still protects the overdue stamp. After 1.2 s it has ended, and the
        // timer has moved the period end up to T.
        Assert.Equal(T - 600, w.Free[0].checkTimeStamp);
        w.World.Run(0.3);
        Assert.True(w.Free[0].timeCheckComplete);
        Assert.Equal(T, w.Free[0].checkTimeStamp);
        Assert.Equal("2200000000", SaveData.data[ForcedSaleDataItem.category]!["101"]!["checkTimeStamp"]!.SavedText());
        Assert.Equal(gold, CurrencyData.gold);
        Assert.All(w.World.Objects.toastMessage.toastObjects, t => Assert.False(t.GameObject.ActiveSelf));
    }

    [Fact]
    public void WhileShownASaleOfNothingShowsPlusZeroAndSchedulesNothingAfterIt()
    {
        var w = new ForcedSaleWorld(Save(("101", 1, Sword, 0)));
        w.Control.SetItems();
        var slot = w.Free[0];
        w.World.Run(0.5);
        // The label stays off for half a second with the panel hidden and comes on within the same
        // time after Show, so it depends on the panel being shown.
        Assert.False(slot.goldAmountLabel!.GameObject.ActiveSelf);

        w.Control.Show();
        w.World.Run(0.5);
        // Half a second covers the opening tween and later the closing one, so the scale is
        // compared with exactly 1 and then 0.
        Assert.Equal(1f, PanelScale(w));
        Assert.True(slot.goldAmountLabel.GameObject.ActiveSelf);
        Assert.Equal("+0", slot.goldAmountLabel.text);
        Assert.False(slot.IsInvoking());
        Assert.DoesNotContain("bossRob", w.World.PlayedClips);

        w.Control.Hide();
        w.World.Run(0.5);
        Assert.False(w.Control.nowShow);
        Assert.Equal(0f, PanelScale(w));
    }

    [Fact]
    public void TheControllerWaitsForTheBarrierAndEndsWithoutStartingTheSlots()
    {
        var w = new ForcedSaleWorld(Save(("101", 1, Sword, T - 600), ("0", 1, "", 0)));
        Assert.Same(w.Control, ForcedSaleControl.current);
        // From here the test leaves the panel alone: the time stamp and the completed login are
        // what carry the controller to its prepared state.
        w.Main.SetTimeStamp(Text(T));
        w.Main.setLogInComplte();
        w.World.Run(2.5);
        Assert.True(MainController.allProcessPrepared);

        // A later stamp and another 1.5 s give the panel time to react once the controller is
        // prepared.
        w.Main.SetTimeStamp(Text(T + 100));
        w.World.Run(1.5);
        Assert.False(w.Control.Started);
        Assert.False(w.Control.eventAdded);
        // Order 0 throughout shows that SetItems has not run, as it would have numbered the free
        // slots 101 to 103. The paid slots tell the same: with a level only in slot 0, SetItems
        // would have hidden the third one.
        Assert.All(w.Free.Concat(w.Paid), s => Assert.Equal(0, s.Order));
        Assert.All(w.Free.Concat(w.Paid), s => Assert.False(s.nowTimeGoOn));
        Assert.Equal([true, true, true], Visible(w.Paid));
    }

    /// <summary>
    /// The panel opens and closes by scaling the tween's target, so its X scale tells the state: 1
    /// when open, 0 when closed.
    /// </summary>
    private static float PanelScale(ForcedSaleWorld w) => w.Control.playTween!.TweenTarget!.Transform.LocalScale.X;
}
