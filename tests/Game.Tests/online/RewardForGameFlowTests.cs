/*
 * Starts a MailWorld at a chosen clock time, often with a prepared save, and checks which reward
 * mails are listed and what the register in the save says. Register entries have the form
 * "id-false" once sent and "id-true" once received. Daily gifts are sent by the start-up step,
 * quest gifts by checkAndSendQuestReward, and both write to the same register. The helpers read
 * the static SaveData and MailboxData, so they describe the world started last.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>The game-flow reward mails: the first week's gifts, the quest milestones and their register in the save.</summary>
public sealed class RewardForGameFlowTests : StaticStateTest
{
    // 2026-01-01 00:00 in UTC+9.
    private const long Midnight = 1767193200;
    /// <summary>
    /// One day in seconds, the unit of every time stamp here.
    /// </summary>
    private const long Day = 86400;

    /// <summary>
    /// Builds a save whose first start is stored as decimal text. Without register entries the list
    /// key is left out altogether, so the code under test meets a missing list and not an empty
    /// one.
    /// </summary>
    private static JsonObject Save(long firstStart, params string[] register)
    {
        var record = new JsonObject { [RewardFGFData.firstSend7RewardTimeKey] = firstStart.ToString(CultureInfo.InvariantCulture) };
        if (register.Length > 0) record[RewardFGFData.mailIdsKey] = new JsonArray([.. register.Select(e => (JsonNode)e)]);
        return new JsonObject { [RewardFGFData.category] = record };
    }

    /// <summary>
    /// Reads the register from the save data and not from RewardFGFData.mailIds, so a change that
    /// was only made in memory would fail the tests. A missing category or list reads as empty.
    /// </summary>
    private static string[] SavedRegister() =>
        [.. ((SaveData.data[RewardFGFData.category] as JsonObject)?[RewardFGFData.mailIdsKey] as JsonArray ?? []).Select(e => (string)e!)];

    private static string[] ListedIds() => [.. MailboxData.mailObjects.Select(m => m.mailId)];

    [Fact]
    public void TheFirstStartNotesItsTimeAndSendsTheDayZeroGift()
    {
        var world = new MailWorld(Midnight + 3600);
        world.Start();

        // The time is read back from the controller after the start, so the expected expiry rests
        // on the game's own clock. The 2592000 seconds added to it are 30 days of 86400.
        long now = MainController.currentTimeStamp;
        var mail = Assert.Single(MailboxData.mailObjects);
        Assert.Equal(("rewardfor7day_0", "Day 1 Login Reward", MailboxData.reward.fairystone, 100), (mail.mailId, mail.title, mail.rewardItem, mail.rewardAmount));
        Assert.Equal((now + 2592000, "aide", "basic", true), (mail.ExpireTimeStamp, mail.talker, mail.emotion, mail.isClientSend));
        Assert.Equal(now, RewardFGFData.firstSend7RewardTime);
        Assert.Equal(["rewardfor7day_0-false"], SavedRegister());
        Assert.True(world.Badge.ActiveSelf);
    }

    // Each UTC+9 midnight passed since the first start brings the next day's gift, up to the sixth.
    [Theory]
    [InlineData(Midnight + 84600, Midnight + Day + 1, new[] { 1 })]
    [InlineData(Midnight + 84600, Midnight + Day - 1, new int[0])]
    [InlineData(Midnight, Midnight + 3 * Day - 1, new[] { 1, 2 })]
    [InlineData(Midnight + 84600, Midnight + 10 * Day, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(Midnight + 5 * Day, Midnight + 2 * Day, new int[0])]
    public void ALaterStartSendsTheGiftOfEachDayWhoseMidnightHasPassed(long firstStart, long now, int[] days)
    {
        // Midnights count, not elapsed days: a first start at 23:30 (84600) and a start one second
        // after midnight lie only 1801 seconds apart, yet gift 1 is due. One second short of the
        // third midnight gives gifts 1 and 2, ten days still stop at gift 6, and a clock set
        // before the first start gives none. Gift 0 is marked received so that it does not come
        // back into the list.
        var world = new MailWorld(now, Save(firstStart, "rewardfor7day_0-true"));
        world.Start();

        string[] ids = [.. days.Select(d => "rewardfor7day_" + d)];
        Assert.Equal(ids, ListedIds());
        // New gifts are appended behind the existing entries in day order, and the noted first
        // start must not move.
        Assert.Equal(["rewardfor7day_0-true", .. ids.Select(id => id + "-false")], SavedRegister());
        Assert.Equal(firstStart, RewardFGFData.firstSend7RewardTime);
    }

    [Fact]
    public void TheFirstWeeksGiftsFollowTheirTable()
    {
        // Seven midnights have passed and the save has no register. The day 1 gift is still not
        // listed, because it goes out only at the first start, which this save already has. Ids
        // count from 0 and titles from 1, so rewardfor7day_1 is "Day 2".
        var world = new MailWorld(Midnight + 7 * Day, Save(Midnight));
        world.Start();

        Assert.Equal(
            ["Day 2 Login Reward:egg2 5", "Day 3 Login Reward:skinCoin 5", "Day 4 Login Reward:expMarble 10", "Day 5 Login Reward:egg3 3",
             "Day 6 Login Reward:skinCoin 10", "Day 7 Login Reward:fairystone 500"],
            MailWorld.Listed());
    }

    // A mail sent and not received comes back at every start with a fresh expiry; one received, or of an id of no
    // series, never does; the received mark lands at the id's own position.
    [Fact]
    public void AfterARestartTheMailsNotReceivedComeBackAndAReceivedMarkStaysAtItsPosition()
    {
        // Only the first and last entries may come back: two are marked received, bogus is no
        // known series, and 9 lies beyond the daily ids 0 to 6. The clock is still on the day of
        // the first start, so no new daily gift mixes in.
        string[] register = ["rewardForQuest_0-false", "rewardfor7day_0-true", "rewardForQuest_1-true", "bogus_3-false", "rewardfor7day_9-false", "rewardfor7day_2-false"];
        var world = new MailWorld(Midnight + 3600, Save(Midnight, register));
        world.Start();

        long now = MainController.currentTimeStamp;
        Assert.Equal(["rewardForQuest_0", "rewardfor7day_2"], ListedIds());
        Assert.All(MailboxData.mailObjects, m => Assert.Equal(now + 2592000, m.ExpireTimeStamp));
        Assert.Equal("Quest 1 Reward:giftbox 10", MailWorld.Listed()[0]);
        world.Box.Show();
        // Index 1 is the second listed mail, rewardfor7day_2, whose entry sits at register index
        // 5. The two positions differ on purpose: marking by list position would change the wrong
        // entry. Its gift is the 5 skin coins checked at the end.
        world.Receive(1);

        Assert.Equal(["rewardForQuest_0-false", "rewardfor7day_0-true", "rewardForQuest_1-true", "bogus_3-false", "rewardfor7day_9-false", "rewardfor7day_2-true"],
            SavedRegister());
        Assert.Equal(5, SkinData.skinCoin);
    }

    [Theory]
    [InlineData(2, "rewardForQuest_0", "Quest 1 Reward:giftbox 10")]
    [InlineData(6, "rewardForQuest_1", "Quest 5 Reward:egg1 3")]
    [InlineData(14, "rewardForQuest_2", "Quest 13 Reward:skinCoin 5")]
    [InlineData(21, "rewardForQuest_3", "Quest 20 Reward:expMarble 5")]
    [InlineData(31, "rewardForQuest_4", "Quest 30 Reward:egg2 3")]
    [InlineData(41, "rewardForQuest_5", "Quest 40 Reward:fairystone 200")]
    public void ReachingAMilestoneQuestSendsItsGiftOnceWithAToast(int quest, string id, string listed)
    {
        var world = new MailWorld(Midnight + 3600, Save(Midnight, "rewardfor7day_0-true"));
        world.Start();

        // The number passed is one above the quest named in the title, so 6 pays "Quest 5 Reward".
        // The second call must find the id already registered and add no mail, toast or entry.
        world.Flow.checkAndSendQuestReward(quest);
        world.Flow.checkAndSendQuestReward(quest);

        Assert.Equal([listed], MailWorld.Listed());
        Assert.Equal([id], ListedIds());
        Assert.Equal(["A quest reward arrived in your mailbox!"], world.Toasts());
        Assert.Equal(["rewardfor7day_0-true", id + "-false"], SavedRegister());
    }

    /// <summary>
    /// 1 and 3 sit on either side of the first milestone, 2, while 50, 51 and 102 lie beyond the
    /// last, 41.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(50)]
    [InlineData(51)]
    [InlineData(102)]
    public void AQuestThatIsNoMilestoneSendsNothing(int quest)
    {
        var world = new MailWorld(Midnight + 3600, Save(Midnight, "rewardfor7day_0-true"));
        world.Start();

        world.Flow.checkAndSendQuestReward(quest);

        Assert.Empty(MailboxData.mailObjects);
        Assert.Empty(world.Toasts());
        Assert.Equal(["rewardfor7day_0-true"], SavedRegister());
    }

    // The quest line can reach a milestone before the start-up step has loaded the register: the register is
    // loaded first, so a milestone paid in an earlier run is not sent again and a new one is registered once.
    [Theory]
    [InlineData(2, new[] { "rewardForQuest_0-true" }, new string[0])]
    [InlineData(6, new[] { "rewardForQuest_0-true" }, new[] { "rewardForQuest_1" })]
    public void AMilestoneReachedBeforeTheStartUpStepIsRegisteredOnce(int quest, string[] register, string[] listed)
    {
        var world = new MailWorld(Midnight + 3600, Save(Midnight, register));

        // The call before Start is the point of the test; swapping the two lines would only repeat
        // the ordinary case.
        world.Flow.checkAndSendQuestReward(quest);
        world.Start();

        Assert.Equal(listed, ListedIds());
        Assert.Equal([.. register, .. listed.Select(id => id + "-false")], SavedRegister());
        // Counts the register in memory, which must be 1 in the first case and 1 + 1 = 2 in the
        // second. Entries loaded again by the start-up step on top of those already there would
        // raise it.
        Assert.Equal(register.Length + listed.Length, RewardFGFData.mailIds.Count);
    }

    // The talks the received gifts play are in the shipped talk file in every complete language.
    [Theory]
    [InlineData("reward7Day")]
    [InlineData("rewardQuest1")]
    [InlineData("rewardQuest2")]
    [InlineData("rewardQuest3")]
    [InlineData("rewardQuest4")]
    [InlineData("rewardQuest5")]
    [InlineData("rewardQuest6")]
    public void EveryGiftsTalkIsShipped(string key)
    {
        // The shipped texts must be in place before the talk data is parsed. English is only the
        // language set here; each line is then checked for all three locales.
        Core.TextDevice.WithShippedTexts(Local.English);
        TextParser.SetTalkStringJsonDatas();

        var lines = TextParser.GetTalkData(TalkStringFile.defalutsTalk, key);
        Assert.NotNull(lines);
        Assert.NotEmpty(lines);
        foreach (JsonNode? line in lines)
            foreach (string locale in new[] { "kr", "en", "jp" })
                Assert.False(string.IsNullOrWhiteSpace(TextParser.TextOf(line, locale)), $"{key}: no {locale} text");
    }

    [Fact]
    public void TheFirstStartsTimeIsKeptWholeBeyondThirtyTwoBits()
    {
        // 4,294,967,296 is 2 to the power of 32, so a time cut to 32 bits would come out near
        // 12,345. The checks compare both the value in memory and the decimal text in the save.
        const long after2038 = 4_294_967_296 + 12_345;
        var world = new MailWorld(after2038);
        world.Start();

        Assert.Equal("rewardfor7day_0", Assert.Single(ListedIds()));
        Assert.Equal(MainController.currentTimeStamp, RewardFGFData.firstSend7RewardTime);
        Assert.Equal(MainController.currentTimeStamp.ToString(CultureInfo.InvariantCulture),
            SaveData.data[RewardFGFData.category]![RewardFGFData.firstSend7RewardTimeKey]!.SavedText());
    }
}
