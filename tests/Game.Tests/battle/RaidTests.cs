/*
 * Checks how the static raid record and the raid panel follow the play clock and the player's
 * answers. Started builds the main screen over a prepared save; a test then sets
 * GameData.playTime, calls Step where a pop-up is expected, and reads the pop-up, the labels and
 * the saved values. A stage can run out of time, be cleared when its hero count reaches zero, or
 * be given up. A restart refills the count and keeps the stage, while a won raid moves to the next
 * one.
 */
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Game.Tests.Core;
using RizurMart.Game.Tests.Mart;
using RizurMart.Game.Tests.Online;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Battle;

/// <summary>The raid record and the stage timer of the main screen's raid panel, on a play clock the test sets.</summary>
public sealed class RaidTests : StaticStateTest
{
    /// <summary>
    /// Taken from the formula rather than written as a number, so the tests hold when the balance
    /// of stage 1 changes.
    /// </summary>
    private static readonly int FirstStageHeroes = FormulaData.HeroCountInDungeon(1);

    // The main screen over a save prepared by the action, its barrier open.
    private static MainFrameWorld Started(Action? save = null)
    {
        GoodsFixture.UseTables();
        var world = new MainFrameWorld(more: scene =>
        {
            // The save is written before Build, so the scene is built over it. Values set after
            // Started returns act on a running screen instead.
            save?.Invoke();
            GoodsSceneBuilder.Build(scene);
        });
        world.World.Step();
        world.OpenBarrier();
        return world;
    }

    private static RaidControl Raid => RaidControl.current!;

    private static string? Shown => PopUp.current is { NowThisPanelShow: true } box ? box.ContextLabel!.text : null;

    [Fact]
    public void ANewSaveStartsStageOneWithItsFullCountAndItsTimeFromNow()
    {
        SaveData.data = new System.Text.Json.Nodes.JsonObject();
        GameData.playTime = 500;

        // The order of these checks matters. Reading currentRaid creates the stage: it stores 1,
        // the full hero count and an end time of 500 + raidTime(1). A count read before that gives
        // 0.
        Assert.Equal(0, RaidData.remainRaidHeroCount); // nothing is stored until the stage is read
        Assert.Equal(1, RaidData.currentRaid);
        Assert.Equal("1", SaveData.getString(RaidData.category, RaidData.currentRaidKey));
        Assert.Equal(FirstStageHeroes, RaidData.remainRaidHeroCount);
        Assert.Equal(500 + FormulaData.raidTime(1), RaidData.raidEndTimeStamp);
        Assert.Equal((500 + FormulaData.raidTime(1)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            SaveData.getString(RaidData.category, RaidData.raidEndTimeStampKey));
        Assert.Equal(1, RaidData.maxRaid);
    }

    [Fact]
    public void TheRemainingCountNeverGoesBelowZeroAndEveryWriteIsAnnounced()
    {
        _ = new GoodsWorld();
        var seen = new List<int>();
        // Listeners get the stored value, not the one written, so -2 arrives as 0. The last write
        // changes nothing and is still announced, so an event does not prove a change.
        RaidData.ramainRaidChangeEvent += seen.Add;

        RaidData.remainRaidHeroCount = 3;
        RaidData.remainRaidHeroCount = -2;
        RaidData.remainRaidHeroCount = 0;

        Assert.Equal([3, 0, 0], seen);
        Assert.Equal("0", SaveData.getString(RaidData.category, RaidData.remainRaidHeroCountKey));
    }

    [Fact]
    public void TheStageTimesOutOnceAtItsStampAndOkRestartsItWithEveryBossRevivedAndHealed()
    {
        MainFrameWorld world = Started();
        BossData cow = BossTotalControl.current!.bossdatas[(int)Boss.cow];
        int end = RaidData.raidEndTimeStamp;
        // A count above zero keeps the time limit in force, and the dead cow gives the restart
        // something to revive.
        RaidData.remainRaidHeroCount = 5;
        cow.isDie = true;

        GameData.playTime = end - 3;
        // The label follows as soon as playTime is set, with no Step in between.
        Assert.Equal(NumberFormat.secToStringShort(3), Raid.ramainTimeLabel!.text);
        Assert.Null(Shown);

        // Time is up when the clock equals the stamp, not one second after it.
        GameData.playTime = end;
        world.World.Step();
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.raidTimeOut), Shown);
        PopUp.current!.OKBtnClicked();
        world.World.Step();
        GameData.playTime = end + 1;
        world.World.Step();

        Assert.Null(Shown);
        Assert.Equal(FirstStageHeroes, RaidData.remainRaidHeroCount);
        // The new limit runs from the moment of OK, when the clock still stood at end. The second
        // that passed afterwards is not added.
        Assert.Equal(end + FormulaData.raidTime(1), RaidData.raidEndTimeStamp);
        Assert.False(cow.isDie);
        Assert.Equal(cow.MaxHp, cow.currentHp);
        Assert.Equal($"{FirstStageHeroes} / {FirstStageHeroes}", Raid.raidHeroCountLabel!.text);
    }

    [Fact]
    public void AStampThatPassedBeforeTheStartStillTimesOutAtTheFirstSecond()
    {
        MainFrameWorld world = Started(() =>
        {
            // Nine heroes are left and the stamp is 20, so at play time 100 the limit is already
            // 80 s past. A timer that waited for the clock to equal the stamp would miss it.
            SaveData.setInt(RaidData.category, RaidData.currentRaidKey, 4);
            SaveData.setInt(RaidData.category, RaidData.remainRaidHeroCountKey, 9);
            SaveData.setInt(RaidData.category, RaidData.raidEndTimeStampKey, 20);
        });

        GameData.playTime = 100;
        world.World.Step();
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.raidTimeOut), Shown);

        // Hiding the box skips its OK action, so the stage is not restarted and its time stays run
        // out.
        PopUp.current!.hide();
        world.World.Step();
        GameData.playTime = 101;
        world.World.Step();
        Assert.Null(Shown); // once per stage until it is restarted
    }

    [Fact]
    public void AClearedStageHasNoTimeLimitAndOffersTheRaidFight()
    {
        MainFrameWorld world = Started();
        RaidData.remainRaidHeroCount = 0;

        // With heroes left, a clock 50 s past the stamp would bring the time-out message. With
        // none left the panel shows the fight button in place of raidObject.
        GameData.playTime = RaidData.raidEndTimeStamp + 50;
        world.World.Step();

        Assert.Null(Shown);
        Assert.True(Raid.superHeroBattleBtnObject!.ActiveSelf);
        Assert.False(Raid.raidObject!.ActiveSelf);
    }

    [Fact]
    public void AnApplicationEndedDuringTheRaidFightRestartsTheStageAtTheNextStart()
    {
        Started(() =>
        {
            // The flag is saved as true beside a count of 0, the state a fight leaves when it is
            // cut short. The start clears the flag and refills the count but keeps stage 6.
            SaveData.setInt(RaidData.category, RaidData.currentRaidKey, 6);
            SaveData.setInt(RaidData.category, RaidData.remainRaidHeroCountKey, 0);
            SaveData.setBool(RaidData.category, RaidData.nowSuperHeroBattleKey, true);
        });

        Assert.False(RaidData.nowSuperHeroBattle);
        Assert.Equal(6, RaidData.currentRaid);
        Assert.Equal(FormulaData.HeroCountInDungeon(6), RaidData.remainRaidHeroCount);
        Assert.True(Raid.raidObject!.ActiveSelf);
    }

    [Fact]
    public void TheRaidFightIsRefusedWhileHeroesAreLeftAndGivingUpCountsOneDrop()
    {
        MainFrameWorld world = Started();
        RaidData.remainRaidHeroCount = 2;

        // Two heroes are left, so the call must come back without marking the fight as begun.
        Raid.SuperheroBattleStart();
        Assert.False(RaidData.nowSuperHeroBattle);

        Raid.ResetBtnClicked();
        world.World.Step();
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.resetRaid), Shown);
        // ResetBtnClicked merely asks. YES counts the drop and restarts the stage, which takes the
        // count from 2 back to full.
        PopUp.current!.YESBtnClicked();
        Assert.Equal(1, StatisticsData.raidDropCount);
        Assert.Equal(FirstStageHeroes, RaidData.remainRaidHeroCount);
    }

    [Fact]
    public void AWonRaidAtStageTenMovesToElevenReportsItAndRebuildsTheGoods()
    {
        var services = new ScriptedGameServices();
        MainFrameWorld world = Started(() => SaveData.setInt(RaidData.category, RaidData.currentRaidKey, 10));
        var social = world.Scene.CreateObject(nameof(SocialController)).AddComponent<SocialController>();
        // The scripted services must be in place before GoNextRaid, because their record of
        // requests is what shows the reported score.
        social.gameServices = services;
        world.World.Step();
        // Set well above the raid stage to show that a won raid reports 11 and leaves this value
        // alone.
        StatisticsData.MaxStage = 30;
        // The item with enum value 10 becomes available at stage 11. Finding it missing first
        // proves that GoNextRaid brought it in.
        var eleventhGood = (totalItems)10;
        Assert.DoesNotContain(eleventhGood, ItemStaticData.current!.avaliableItems.Select(i => i.itemKey));

        Raid.GoNextRaid();

        Assert.Equal(11, RaidData.currentRaid);
        Assert.Contains("score 11", services.Asked);
        Assert.Equal(30, StatisticsData.MaxStage);
        Assert.Equal(FormulaData.HeroCountInDungeon(11), RaidData.remainRaidHeroCount);
        Assert.Equal("Raid 11", Raid.currentRaidLabel!.text);
        Assert.Contains(eleventhGood, ItemStaticData.current!.avaliableItems.Select(i => i.itemKey));
    }
}
