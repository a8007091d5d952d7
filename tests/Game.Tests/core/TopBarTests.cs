/*
 * Drives the top bar through the two routes that change it, wallet changes in CurrencyData and the
 * static delegates in MainFrameHooks, and reads the label texts and gauge back. Each test builds a
 * MainFrameWorld, and simulated time moves only through its Run and OpenBarrier calls. A delegate
 * used for subscribing has to be in place before the world is built, while those that supply
 * counts can be set afterwards.
 */
using RizurMart.Core;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The top bar: gold in the long form with its effect replayed, fairystones grouped by thousands, the stored
/// count and the storage gauge, following the wallet from the start and filled when the barrier opens.
/// </summary>
public sealed class TopBarTests : StaticStateTest
{
    [Fact]
    public void TheBarFollowsTheWalletFromTheStartInTheLongAndTheDottedForms()
    {
        var world = new MainFrameWorld();
        var bar = world.Frame.topBar;
        int swells = 0;
        // Counts finished runs of the gold effect. It ends at 1 after both currencies change, so
        // fairystones do not start it, and at 2 after one more gold, so the effect can replay.
        bar.goldTween!.Finished.Add(() => swells++);

        CurrencyData.addGold(1_234_567);
        CurrencyData.addFairystone(1_234_567);
        world.World.Run(0.5);

        Assert.Equal("1M 234K 567", bar.goldLabel!.text);
        Assert.Equal("1,234,567", bar.fairystoneLabel!.text);
        Assert.Equal(1, swells);
        CurrencyData.addGold(1);
        world.World.Run(0.5);
        Assert.Equal(2, swells);
    }

    [Fact]
    public void TheBarIsFilledWhenTheBarrierOpensAndNotBefore()
    {
        var world = new MainFrameWorld();
        var bar = world.Frame.topBar;
        // Set after the world is built, because the bar asks for these numbers when the barrier
        // opens. 150 of 600 gives the 0.25 below.
        MainFrameHooks.TotalItemCount = () => 150;
        MainFrameHooks.StorageSize = () => 600;

        world.World.Run(1);
        Assert.Equal(("", "", ""), (bar.goldLabel!.text, bar.fairystoneLabel!.text, bar.itemTotalCountLabel!.text));

        world.OpenBarrier();
        Assert.Equal(("0", "0", "150"), (bar.goldLabel.text, bar.fairystoneLabel.text, bar.itemTotalCountLabel.text));
        Assert.Equal(0.25f, bar.totlaItemGage!.Value);
    }

    /// <summary>
    /// A capacity of 0 reads as a full gauge even with nothing stored, where a plain division would
    /// give NaN or infinity. 900 of 600 would be 1.5 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 600, 0f)]
    [InlineData(300, 600, 0.5f)]
    [InlineData(900, 600, 1f)]
    [InlineData(0, 0, 1f)]
    [InlineData(5, 0, 1f)]
    public void TheGaugeIsTheCountOverTheCapacityCappedAtOne(int count, int capacity, float gauge)
    {
        var bar = new MainFrameWorld().Frame.topBar;
        MainFrameHooks.TotalItemCount = () => count;
        MainFrameHooks.StorageSize = () => capacity;

        bar.SetBaseDataLabel();

        Assert.Equal(gauge, bar.totlaItemGage!.Value);
    }

    [Fact]
    public void TheStockEventShowsItsCountTextAndGauge()
    {
        Action<int, float>? follower = null;
        // Must be replaced before the world is built, since the bar subscribes while being set up
        // and follower would otherwise stay null.
        MainFrameHooks.subscribeTotalItemCount = handler => follower = handler;
        var world = new MainFrameWorld();
        var bar = world.Frame.topBar;

        // The barrier is still closed here, so a stock event reaches the label and gauge without
        // it.
        follower!(12_000, 0.75f);

        Assert.Equal("12K", bar.itemTotalCountLabel!.text);
        Assert.Equal(0.75f, bar.totlaItemGage!.Value);
    }
}
