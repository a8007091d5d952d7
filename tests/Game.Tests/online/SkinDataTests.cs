/*
 * Checks the balances of skin coins and tickets and the daily advert count, all of which are kept
 * in the static SaveData. Each test sets SaveData.data to a fresh object first, then changes a
 * balance through SkinData and reads back both the stored value and the change events.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

public sealed class SkinDataTests : StaticStateTest
{
    /// <summary>
    /// The event carries the new balance while SkinData and the save still hold the old one, so a
    /// listener has to use its argument. Adding 3 to 2 coins is announced as 5 with 2 still stored.
    /// </summary>
    [Fact]
    public void EachChangeIsAnnouncedWithTheNewBalanceBeforeItIsStored()
    {
        SaveData.data = JsonNode.Parse("""{"skinData":{"skinCoin":"2","skinTicket":"5"}}""")!.AsObject();
        var seen = new List<string>();
        SkinData.skinCoinChangeEvent += value =>
            seen.Add($"coin {value}: {SkinData.skinCoin} {SaveData.getInt("skinData", "skinCoin")}");
        SkinData.skinTicketChangeEvent += value =>
            seen.Add($"ticket {value}: {SkinData.skinTicket} {SaveData.getInt("skinData", "skinTicket")}");

        SkinData.AddSkinCoin(3);
        SkinData.AddSkinTicket(4);
        // Taken from the 9 tickets left by the line before: 5 + 4 - 6 = 3.
        SkinData.UseSkinTicket(6);

        Assert.Equal(["coin 5: 2 2", "ticket 9: 5 5", "ticket 3: 9 9"], seen);
        Assert.Equal((5, 3), (SaveData.getInt("skinData", "skinCoin"), SaveData.getInt("skinData", "skinTicket")));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 3, true)]
    [InlineData(3, 4, false)]
    public void TheTicketCheckAsksForAtLeastTheCountAndChangesNothing(int held, int asked, bool enough)
    {
        SaveData.data = new JsonObject();
        SkinData.AddSkinTicket(held);
        // Listening starts after the balance is set up, so that change is not counted.
        int events = 0;
        SkinData.skinTicketChangeEvent += _ => events++;

        Assert.Equal(enough, SkinData.CheckSkinTicket(asked));
        Assert.Equal((held, 0), (SkinData.skinTicket, events));
    }

    /// <summary>
    /// The whole balance may be spent, 5 of 5, but with 6 asked of 5 the call returns false, the 5
    /// stay and no event is raised.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(5, 6, false, 5)]
    [InlineData(0, 1, false, 0)]
    public void SpendingCoinsNeedsTheWholeAmountAndAShortBalanceChangesNothing(int held, int spent, bool paid, int left)
    {
        SaveData.data = new JsonObject();
        SkinData.AddSkinCoin(held);
        int events = 0;
        SkinData.skinCoinChangeEvent += _ => events++;

        Assert.Equal(paid, SkinData.UseSkinCoin(spent));
        Assert.Equal((left, paid ? 1 : 0), (SkinData.skinCoin, events));
    }

    /// <summary>
    /// A count of 1 stores the time as the day's base, while a count of 2 leaves the base
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(1, "3000000000")]
    [InlineData(2, "")]
    public void TheFirstAdvertCoinOfTheDayStartsTheDayAtTheServerTime(int count, string savedBase)
    {
        SaveData.data = new JsonObject();
        // Larger than an int can hold (2,147,483,647), so the test also fails if the time is cut
        // to 32 bits on its way.
        new MainController().setCurrentTimes(3_000_000_000);
        SkinData.adShowCountPerDay = count;
        Assert.Equal((savedBase, count), (SaveData.getString("skinData", "adRefreshBaseTime"), SaveData.getInt("skinData", "adShow")));
    }
}
