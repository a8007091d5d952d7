/*
 * Holds the static records for currency, statistics, help and game data to what they store, what
 * they report and in which order. A case acts on a record through its static members, while event
 * handlers, hooks and the recording doubles append lines to one log that is then compared as a
 * whole. Handlers that read SaveData while they run show whether the leaf was written before or
 * after the event. Starting amounts are set before a handler is attached, so that the setup leaves
 * no line in the log.
 */
using System.Globalization;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Progression;
using RizurMart.Scenes;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.Core;

/// <summary>Records the quest reports, and what the document held at each, into a shared log.</summary>
internal sealed class RecordingQuests(List<string> log) : QuestControl
{
    /// <summary>
    /// The verb keeps two kinds of report apart in the log: an amount to add, as for collected
    /// gold, and a total that takes the old one's place, as for the counters.
    /// </summary>
    public override void addQuestValue(questSort sort, int value) => log.Add($"add {sort} {value}");
    public override void setQuestValue(questSort sort, int value) => log.Add($"set {sort} {value}");
}

/// <summary>
/// Writes into the same log as the quest reports, so a case can check that a help page came before
/// the report of the same change.
/// </summary>
internal sealed class RecordingHelp(List<string> log) : HelpControl
{
    public override void ShowHelpView(helpKey key) => log.Add($"help {key}");
}

public sealed class RecordTests : StaticStateTest
{
    /// <summary>
    /// xunit builds a new instance for each case, so the log starts empty; the order of its lines
    /// is the order of the calls.
    /// </summary>
    private readonly List<string> _log = new();
    private readonly CoreWorld _world = new();

    /// <summary>
    /// The quest double goes in last, so it is the one in place when a case acts, whatever starting
    /// the world and wiring the hooks have set.
    /// </summary>
    public RecordTests()
    {
        _world.Start();
        StartupScene.WireHooks();
        QuestControl.current = new RecordingQuests(_log);
    }

    // An amount past the 32-bit range reports the range's end: wrapped, 3,000,000,000 would report a loss.
    [Theory]
    [InlineData(3_000_000_000L, int.MaxValue)]
    [InlineData(-3_000_000_000L, int.MinValue)]
    [InlineData(int.MaxValue + 1L, int.MaxValue)]
    [InlineData(1_234L, 1_234)]
    public void AddGoldStoresReportsTheAmountWithin32BitsThenRaisesTotalAndAmount(long amount, int reported)
    {
        // Reads the leaf inside the handler: the line proves that the new total is already in the
        // document when the event is raised.
        CurrencyData.GoldValueChangeEvent += total => _log.Add($"total {total} saved {SaveData.getLong("currency_data", "gold")}");
        CurrencyData.GoldAddEvent += added => _log.Add($"amount {added}");

        CurrencyData.addGold(amount);

        // Just the quest figure is held to 32 bits: for 3,000,000,000 it is 2147483647, while the
        // total, the leaf and the amount keep the full number. Total equals amount because a new
        // save starts with no gold.
        Assert.Equal([$"add gold_collect {reported}", $"total {amount} saved {amount}", $"amount {amount}"], _log);
    }

    /// <summary>
    /// reduceGold takes the amount without asking whether it is there: 0 less 10 leaves -10, and
    /// the event reports it. A caller that must not overdraw asks checkGold first or uses
    /// trySpendGold.
    /// </summary>
    [Fact]
    public void ReduceGoldTestsNothing()
    {
        CurrencyData.GoldValueChangeEvent += total => _log.Add($"total {total}");
        Assert.True(CurrencyData.checkGold(0));
        CurrencyData.reduceGold(10);
        Assert.Equal(-10, CurrencyData.gold);
        Assert.False(CurrencyData.checkGold(0));
        Assert.Equal(["total -10"], _log);
    }

    // A second tap on the same price finds the gold the first one took already gone.
    [Theory]
    [InlineData(600, 300, new[] { true, true }, 0)]
    [InlineData(500, 300, new[] { true, false }, 200)]
    [InlineData(299, 300, new[] { false, false }, 299)]
    public void SpendingGoldTwiceRefusesWhatIsNoLongerThere(long held, long price, bool[] answers, long left)
    {
        CurrencyData.gold = held;
        CurrencyData.GoldValueChangeEvent += total => _log.Add($"total {total}");

        // The elements run from left to right, so the second call sees what the first one left:
        // 500 pays 300 once, and the 200 left refuse the next 300.
        bool[] paid = [CurrencyData.trySpendGold(price), CurrencyData.trySpendGold(price)];

        Assert.Equal(answers, paid);
        Assert.Equal(left, CurrencyData.gold);
        // A refused payment raises no event, so the log holds as many lines as there were
        // payments.
        Assert.Equal(answers.Count(static ok => ok), _log.Count);
    }

    /// <summary>
    /// Spending exactly what is held is allowed and ends at 0; one soul short gives false, keeps
    /// the 4 and raises no event.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(4, 5, false, 4)]
    public void ReduceHeroSoulRefusesWhenShort(int held, int reduce, bool answer, int left)
    {
        CurrencyData.herosoul = held;
        CurrencyData.HeroSoulValueChangeEvent += count => _log.Add($"souls {count}");
        Assert.Equal(answer, CurrencyData.reduceHeroSoul(reduce));
        Assert.Equal(left, CurrencyData.herosoul);
        Assert.Equal(answer ? ["souls 0"] : Array.Empty<string>(), _log);
    }

    [Fact]
    public void HeroSoulsAndFairystonesNeverGoBelowZero()
    {
        CurrencyData.herosoul = 3;
        CurrencyData.HeroSoulValueChangeEvent += count => _log.Add($"souls {count}");
        // 3 less 10 would be -7; the record stops at 0, and the event carries the value after that
        // limit.
        CurrencyData.addHeroSoul(-10);
        Assert.Equal(["souls 0"], _log);
        Assert.Equal("0", SaveData.getString("currency_data", "heroSoul"));

        // Puts a negative leaf in the document past the record, so that the assignment after it
        // starts from a bad value and must still end at 0.
        SaveData.setInt("currency_data", "heroSoul", -7);
        CurrencyData.herosoul = -1;
        Assert.Equal(0, CurrencyData.herosoul);

        CurrencyData.fairystone = -3;
        Assert.Equal(0, CurrencyData.fairystone);
        Assert.False(CurrencyData.reduceFairystone(1));
    }

    [Fact]
    public void FairystoneChangesSaveFirstAndOnlyOncePerFiveSeconds()
    {
        // The amount is set and the writes are cleared first, so the count below covers nothing
        // but the two additions.
        CurrencyData.fairystone = 100;
        _world.Documents.Writes.Clear();

        CurrencyData.addFairystone(50);
        CurrencyData.addFairystone(50);

        // The first addition saves while the amount is still 100 and then adds; the second falls
        // within the throttle and just adds. So the file holds 100 after one write, and memory
        // holds 200.
        Assert.Equal(1, _world.Documents.Writes[CoreWorld.SaveFile]);
        Assert.Equal("100", (string?)_world.FileDocument!["currency_data"]!["fairystone"]);
        Assert.Equal(200, CurrencyData.fairystone);
    }

    [Fact]
    public void ExpMarbleEventSeesTheNewCountBeforeTheWrite()
    {
        CurrencyData.addExpMarble(3);
        // During the event the record already answers 1 while the leaf still holds 3, so a handler
        // must read the record and not the document.
        CurrencyData.expMarbleValueChangeEvent += count =>
            _log.Add($"marbles {count} read {CurrencyData.expMarble} saved {SaveData.getInt("currency_data", "expMarble")}");
        CurrencyData.reduceExpMarble(2);
        // Five from the one marble left is refused: no event is raised, and the count stays 1.
        CurrencyData.reduceExpMarble(5);
        Assert.Equal(["marbles 1 read 1 saved 3"], _log);
        Assert.Equal(1, CurrencyData.expMarble);
    }

    [Fact]
    public void StatisticsRaiseTheAchievementThenReportTheQuestThenWrite()
    {
        StatisticsData.statisticsDataChangeEvent += (value, key) =>
            _log.Add($"achievement {key} {value} saved {SaveData.getString("StatisticsData", "antiqueCollectCount")}");
        QuestControl.current = new RecordingQuests(_log);

        // The four counters cover the four combinations: the first raises an achievement alone,
        // the second an achievement and a quest report, the third a quest report alone, the fourth
        // neither.
        StatisticsData.itemSellCount = 10;
        StatisticsData.antiqueCollectCount = 2;
        StatisticsData.raidDropCount = 4;
        StatisticsData.vesselArrivedTimes = 1;

        // The empty text after "saved" on the antique line shows that its leaf did not exist yet
        // when the achievement was raised.
        Assert.Equal([
            "achievement sellingKing 10 saved ",
            "achievement antiqueCollector 2 saved ",
            "set antique_get 2",
            "set drop_raid 4",
        ], _log);
        Assert.Equal("2", SaveData.getString("StatisticsData", "antiqueCollectCount"));
        // The leaf is named raidDrop, unlike the property; saves are read by the leaf's name, so
        // it must stay.
        Assert.Equal("4", SaveData.getString("StatisticsData", "raidDrop"));
        Assert.Equal("1", SaveData.getString("StatisticsData", "vesselArrivedTimes"));
    }

    [Fact]
    public void CountersNeverSetReadZeroAndWriteNothing()
    {
        Assert.Equal(0, StatisticsData.superHeroKillCount);
        Assert.Equal(0L, StatisticsData.totalGetGold);
        // Reading a missing counter must not create its category, or a mere read would change what
        // is saved.
        Assert.Null(SaveData.data["StatisticsData"]);
    }

    /// <summary>
    /// An equal or lower value is ignored: after 5, 5 and 3 the stage is still 5, and 6 replaces
    /// it.
    /// </summary>
    [Fact]
    public void MaxStageAndMaxDefeatOnlyGrow()
    {
        StatisticsData.SetMaxStage(5);
        StatisticsData.SetMaxStage(5);
        StatisticsData.SetMaxStage(3);
        Assert.Equal(5, StatisticsData.MaxStage);
        StatisticsData.SetMaxStage(6);
        Assert.Equal("6", SaveData.getString("StatisticsData", "MaxStage"));
        StatisticsData.SetMaxDefeatHeroCount(9);
        StatisticsData.SetMaxDefeatHeroCount(2);
        Assert.Equal(9, StatisticsData.MaxDefeatHeroCount);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void FirstBossDeathShowsTheReviveHelpOnce(bool superHeroBattle, bool alreadyShown, bool shows)
    {
        HelpControl.current = new RecordingHelp(_log);
        DungeonBattleControl.current = new DungeonBattleControl { nowSuperheroBattle = superHeroBattle };
        TutorialData.bossRevive = alreadyShown;

        StatisticsData.bossDieCount = 1;
        // The second death falls in an ordinary battle. In the row with a super hero battle it
        // still shows no help, so a first death there uses up the chance.
        DungeonBattleControl.current.nowSuperheroBattle = false;
        StatisticsData.bossDieCount = 2;

        var expected = new List<string>();
        if (shows) expected.Add("help bossRevive");
        expected.Add("set boss_die 1");
        expected.Add("set boss_die 2");
        Assert.Equal(expected, _log);
        // The flag is set by showing the help: without a showing it keeps the value it had.
        Assert.Equal(shows || alreadyShown, TutorialData.bossRevive);
    }

    [Fact]
    public void PlayTimeEventFiresBeforeTheWrite()
    {
        GameData.playTime = 41;
        GameData.playTimeEvent += time => _log.Add($"play {time} saved {SaveData.getLong("gameData", "playTime")}");
        GameData.addPlayTimeSec();
        Assert.Equal(["play 42 saved 41"], _log);
    }

    [Fact]
    public void AlreadyUseGameCanOnlyBecomeTrue()
    {
        // The setter ignores the value it is given: even assigning false stores "True".
        Assert.False(GameData.AlreadyUseGame);
        GameData.AlreadyUseGame = false;
        Assert.True(GameData.AlreadyUseGame);
        Assert.Equal("True", SaveData.getString("gameData", "alreadyUseGame"));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("2", false)]
    [InlineData("0", false)]
    public void OnlyABanFlagOfExactlyOneReadsTrue(string stored, bool banned)
    {
        // This flag is kept as a number and not as "True" or "False"; 2 reads as not banned,
        // though it is not zero.
        SaveData.setString("gameData", "isBan", stored);
        Assert.Equal(banned, GameData.isBan);
    }

    [Fact]
    public void SettingTheBanTellsThePlayer()
    {
        CoreHooks.showDefaultsMessage = (key, arg) => _log.Add($"box {key} {arg}");
        GameData.isBan = true;
        GameData.isBan = false;
        // One line for two assignments: lifting the ban stores "0" without a message. The line
        // ends in a space because the message has no argument.
        Assert.Equal(["box banMessage "], _log);
        Assert.Equal("0", SaveData.getString("gameData", "isBan"));
    }

    [Fact]
    public void SwitchesFollowTheDocumentEvenAfterItIsReplaced()
    {
        // The hook runs before the write, so the leaf still reads as empty text when the music is
        // switched.
        CoreHooks.musicOnOff = off => _log.Add($"music off {off} saved {SaveData.getString("gameData", "musicOff")}");
        GameData.musicOff = true;
        GameData.lowQualityMode = true;
        Assert.Equal(["music off True saved "], _log);

        // A switch that kept a copy of its value would still answer true after the document is
        // replaced.
        SaveData.data = new System.Text.Json.Nodes.JsonObject();
        Assert.False(GameData.musicOff);
        Assert.False(GameData.lowQualityMode);
    }

    /// <summary>
    /// The -1 marks the row in which no leaf may be written: the second advert of a day must not
    /// move the day's start.
    /// </summary>
    [Theory]
    [InlineData(1, 1_700_000_000)]
    [InlineData(2, -1)]
    public void FirstAdvertOfTheDayStartsTheDayAtTheServerTime(int count, int expectedBase)
    {
        new MainController().setCurrentTimes(1_700_000_000);
        GameData.fairystoneAdShowCountPerDay = count;
        Assert.Equal(expectedBase < 0 ? "" : expectedBase.ToString(CultureInfo.InvariantCulture), SaveData.getString("gameData", "fairystoneAdrefreshBaseTime"));
    }

    [Fact]
    public void RestoreIsAllowedOnlyAfterTheIntervalSinceTheLoginKey()
    {
        var messages = new List<string?>();
        CoreHooks.showDefaultsMessage = (key, arg) => messages.Add(key);
        Assert.Equal(3600, GameData.nextRestoreTimeStamp);

        // The login key's stamp of 1000 and the interval of 3600 make 4600. At that very second
        // the restore is still refused, with a message; one second later it is allowed without
        // one.
        GameData.restoreTimeStamp = 1000;
        new MainController().setCurrentTimes(4600);
        Assert.False(GameData.canRestore());
        new MainController().setCurrentTimes(4601);
        Assert.True(GameData.canRestore());
        Assert.Equal(["restoreLeftTime"], messages);
    }
}
