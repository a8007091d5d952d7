/*
 * Tests price doubling whose end, and the time before the next advert, are stored as points on the
 * play-time clock. Open copies saved values in, subscribes to the event and opens the barrier, at
 * which the flags are rebuilt from the save. After that a test assigns GameData.playTime, and the
 * flags, the badge and the countdown follow at once. The two end points differ: a running grant
 * still counts at its end second, while a rebuilt one does not.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Game.Tests.Core;
using RizurMart.Mart;

namespace RizurMart.Game.Tests.Mart;

/// <summary>Price doubling on play time, over the main screen frame as the game builds it (its badge included).</summary>
public sealed class PriceDoubleTests : StaticStateTest
{
    /// <summary>
    /// Receives true for each grant and false when one runs out; the rebuild at the barrier adds
    /// nothing.
    /// </summary>
    private readonly List<bool> _events = new();

    private MainFrameWorld Open(JsonObject? saved = null)
    {
        var w = new MainFrameWorld();
        // Saved values go in after the world is built and before the barrier opens, because the
        // flags are computed at the opening. Each value is cloned since a JSON node can have only
        // one parent.
        if (saved != null)
            foreach (var (category, values) in saved) SaveData.data[category] = values!.DeepClone();
        ItemPriceDoubleControl.priceDoubleEvent += _events.Add;
        w.OpenBarrier();
        return w;
    }

    private static ItemPriceDoubleControl Control(MainFrameWorld w) => w.Frame.itemPriceDoubleControl;

    private static bool BadgeShown(MainFrameWorld w) => Control(w).itemPriceDoubleObject!.ActiveSelf;

    private static string Countdown(MainFrameWorld w) => Control(w).itemPriceDoubleLabel!.text;

    [Fact]
    public void GrantRunsThroughItsLastPlaySecondAndEndsAfterIt()
    {
        var w = Open();
        GameData.playTime = 100;
        ItemPriceDoubleControl.SetItemPriceDouble(FormulaData.priceDouble20, false);
        Assert.True(ItemPriceDoubleData.nowPriceDouble);
        Assert.True(BadgeShown(w));
        Assert.Equal("20:00", Countdown(w));
        // The end is play time plus duration: 100 + 1200 = 1300.
        Assert.Equal("1300", SaveData.data["itemPricedoubleData"]!["priceDoubleUpEndTime"]!.SavedText());

        GameData.playTime = 1299;
        Assert.Equal("0:01", Countdown(w));
        GameData.playTime = 1300;
        // At 1300 the countdown is at zero but doubling is still on; it ends when play time passes
        // the end.
        Assert.True(ItemPriceDoubleData.nowPriceDouble);
        Assert.Equal("0:00", Countdown(w));
        GameData.playTime = 1301;
        Assert.False(ItemPriceDoubleData.nowPriceDouble);
        Assert.False(BadgeShown(w));
        Assert.Equal([true, false], _events);
    }

    [Fact]
    public void NewGrantReplacesTheRunningOne()
    {
        Open();
        GameData.playTime = 100;
        ItemPriceDoubleControl.SetItemPriceDouble(FormulaData.priceDouble20, false);
        GameData.playTime = 300;
        ItemPriceDoubleControl.SetItemPriceDouble(FormulaData.priceDouble60, false);
        // The new end is 300 + 3600 = 3900, counted from the present second. The 1000 seconds left
        // of the first grant are not added.
        Assert.Equal(3600, ItemPriceDoubleData.PriceDoubleEndTime - GameData.playTime);
        // Replacing a grant announces true again, with no false between the two.
        Assert.Equal([true, true], _events);
    }

    [Fact]
    public void AdvertGrantHoldsBackTheNextAdvertForItsInterval()
    {
        Open();
        GameData.playTime = 100;
        Assert.True(ItemPriceDoubleData.canAdShow);
        ItemPriceDoubleControl.SetItemPriceDouble(FormulaData.priceDouble20, true);
        Assert.False(ItemPriceDoubleData.canAdShow);
        // The advert interval is 7200 s, so 100 + 7200 = 7300, and the next advert is allowed from
        // 7301.
        Assert.Equal("7300", SaveData.data["itemPricedoubleData"]!["addAvailableTime"]!.SavedText());

        // A paid grant leaves the advert time alone.
        ItemPriceDoubleControl.SetItemPriceDouble(FormulaData.priceDouble60, false);
        Assert.Equal(7300, ItemPriceDoubleData.AddAvilableTime);
        GameData.playTime = 7300;
        Assert.False(ItemPriceDoubleData.canAdShow);
        GameData.playTime = 7301;
        Assert.True(ItemPriceDoubleData.canAdShow);
    }

    // The saved play time is one below the time at the barrier: the first clock tick counts a play second.
    [Theory]
    [InlineData(1200, 1200, 0, false, true)]
    [InlineData(1200, 1201, 0, true, true)]
    [InlineData(1200, 0, 1200, false, false)]
    [InlineData(1200, 5000, 1199, true, true)]
    public void FlagsAreRebuiltFromPlayTimeAtTheBarrier(long playAtBarrier, long end, long advert, bool doubling, bool advertAllowed)
    {
        var saved = new JsonObject
        {
            ["gameData"] = new JsonObject { ["playTime"] = (playAtBarrier - 1).ToString(CultureInfo.InvariantCulture) },
            ["itemPricedoubleData"] = new JsonObject { ["priceDoubleUpEndTime"] = end.ToString(CultureInfo.InvariantCulture), ["addAvailableTime"] = advert.ToString(CultureInfo.InvariantCulture) },
        };
        // The rebuild compares strictly on both sides: at play time 1200 an end of 1200 is already
        // over and 1201 still runs, while an advert time of 1200 still blocks and 1199 no longer
        // does.
        var w = Open(saved);
        Assert.Equal(playAtBarrier, GameData.playTime);
        Assert.Equal(doubling, ItemPriceDoubleData.nowPriceDouble);
        Assert.Equal(advertAllowed, ItemPriceDoubleData.canAdShow);
        Assert.Equal(doubling, BadgeShown(w));
        Assert.Empty(_events);
    }

    [Fact]
    public void NothingIsRebuiltBeforeTheBarrier()
    {
        // Built without Open, since that would open the barrier before the flags could be seen in
        // their unbuilt state.
        var w = new MainFrameWorld();
        SaveData.data["itemPricedoubleData"] = new JsonObject { ["priceDoubleUpEndTime"] = "5000" };
        // A whole second of frames passes although the saved end lies far ahead, so the flag stays
        // off for want of the barrier and not of time.
        w.World.Run(1);
        Assert.False(ItemPriceDoubleData.nowPriceDouble);
        Assert.False(BadgeShown(w));
        w.OpenBarrier();
        Assert.True(ItemPriceDoubleData.nowPriceDouble);
    }

    [Fact]
    public void NewSaveStartsOffWithTheAdvertAllowedFromTheFirstPlaySecond()
    {
        var w = Open();
        // The first clock tick has already counted one play second, which is enough to be past the
        // advert time of a save that holds none.
        Assert.Equal(1, GameData.playTime);
        Assert.False(ItemPriceDoubleData.nowPriceDouble);
        Assert.False(BadgeShown(w));
        Assert.True(ItemPriceDoubleData.canAdShow);
    }
}
