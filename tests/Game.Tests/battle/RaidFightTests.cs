/*
 * Plays raid and ranking fights on a clock that moves when a test calls Run, and checks the state
 * shortly before and after a step is due. Save turns a few numbers into a save, World loads it
 * into a BattleWorld and adds the RaidControl, and OpenRaid starts the fight and lets half a
 * second pass. The controls are reached through static current members and the raid record is
 * static too, so a world must be built before a test touches them.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Battle;

/// <summary>The raid fight against the super heroes and the ranking fight, in the dungeon as the game builds it.</summary>
public sealed class RaidFightTests : StaticStateTest
{
    /// <summary>
    /// Gives null both when there is no pop-up and when the box is hidden, so Assert.Null(Shown)
    /// holds in either case.
    /// </summary>
    private static string? Shown => PopUp.current is { NowThisPanelShow: true } box ? box.ContextLabel!.text : null;

    private static string Text(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    // A save with the bosses at their levels, some dead, the mart at a level and the raid at a stage.
    private static JsonObject Save(int martLv, int stage, (Boss Boss, int Lv, bool Dead)[] bosses)
    {
        var data = new JsonObject();
        foreach (var (boss, lv, dead) in bosses)
        {
            var row = new JsonObject { [BossData.bossLvKey] = lv.ToString(CultureInfo.InvariantCulture) };
            // A living boss gets no isDie entry, so the tests also rest on a missing entry being
            // read as alive.
            if (dead) row[BossData.isDieKey] = "True";
            data[boss.ToString()] = row;
        }
        // The remaining hero count is not part of this save, so a test that wants the fight must
        // set it to zero itself.
        return new JsonObject
        {
            [BossData.category] = data,
            [MartData.category] = new JsonObject { [MartData.martLvKey] = martLv.ToString(CultureInfo.InvariantCulture) },
            [RaidData.category] = new JsonObject { [RaidData.currentRaidKey] = stage.ToString(CultureInfo.InvariantCulture) },
        };
    }

    private static BattleWorld World(int martLv, int stage, params (Boss, int, bool)[] bosses)
    {
        var w = new BattleWorld(Save(martLv, stage, bosses));
        w.Scene.CreateObject(nameof(RaidControl)).AddComponent<RaidControl>();
        return w;
    }

    private static List<SuperHeroControl> Standing => RaidBattleControl.current!.battelSuperHeroes;

    // The raid stage cleared, the line-up built and the fight opened; the camera's zoom has ended.
    private static void OpenRaid(BattleWorld w)
    {
        // SuperheroBattleStart refuses the fight while heroes of the stage are left, so the count
        // must be zero before the call.
        RaidData.remainRaidHeroCount = 0;
        RaidControl.current!.SuperheroBattleStart();
        w.Run(0.5);
    }

    /// <summary>
    /// A fatal Hit takes the hero out of the list, and changing a List inside foreach makes its
    /// next step throw, so the loop walks a copy.
    /// </summary>
    private static void KillAll()
    {
        foreach (var hero in Standing.ToList()) hero.Hit(long.MaxValue / 2);
    }

    /// <summary>
    /// The last two rows differ only in mart level and its effect: at 7 the three bosses fit and
    /// the dead cow closes the line, at 2 it is cut off although its level 9 is the highest.
    /// </summary>
    public static TheoryData<int, (Boss, int, bool)[], Boss[]> LineUps => new()
    {
        // Three summoned bosses at mart level 2: the two highest fight, equal levels in roster order.
        { 2, [(Boss.cow, 3, false), (Boss.snowman, 5, false), (Boss.golem, 3, false)], [Boss.snowman, Boss.cow] },
        // A dead boss comes after every living one, whatever its level.
        { 7, [(Boss.cow, 9, true), (Boss.snowman, 2, false), (Boss.golem, 3, false)], [Boss.golem, Boss.snowman, Boss.cow] },
        { 2, [(Boss.cow, 9, true), (Boss.snowman, 2, false), (Boss.golem, 3, false)], [Boss.golem, Boss.snowman] },
    };

    [Theory]
    [MemberData(nameof(LineUps))]
    public void TheLineUpPutsTheLivingFirstByLevelAndStopsAtTheMartLevel(int martLv, (Boss, int, bool)[] bosses, Boss[] expected)
    {
        // The world is built for its side effects: it sets RaidBattleControl.current and gives the
        // bosses their saved levels. The line-up is then made without opening a fight.
        _ = World(martLv, 1, bosses);
        Assert.True(RaidBattleControl.current!.prepareBattleBosses());
        Assert.Equal(expected, RaidBattleControl.current.battleBosses.Select(b => b.thisBoss));
    }

    /// <summary>
    /// A draw is a zero-based index into these four teams, so draw 2 stands for Team3. The order of
    /// names inside a team matters too, because the test compares whole sequences.
    /// </summary>
    private static readonly string[] Team1 = ["Ranger_Blue", "Ranger_Green", "Ranger_Red", "Ranger_Yellow"];
    private static readonly string[] Team2 = ["Element_Fire_Warrior", "Element_Forest_Archer", "Element_Thunder_Spearman", "Element_Water_Wizard"];
    private static readonly string[] Team3 = ["Idol_Archer", "Idol_Gunner", "Idol_Knight", "Idol_Wizard"];
    private static readonly string[] Team4 = ["Ranger2_Blue", "Ranger2_Green", "Ranger2_Red", "Ranger2_Yellow"];

    /// <summary>
    /// At stage 7 one draw picks one team. At stage 20 two teams fight: 3 picks Team4, the second 3
    /// is dropped as a repeat and 1 picks Team2. At stage 300 three teams fight and the single draw
    /// names the one left out, so 0 removes Team1. At stage 1000 no draw is scripted and the whole
    /// SuperHero enum is expected in its own order.
    /// </summary>
    public static TheoryData<int, int[], string[]> Teams => new()
    {
        { 7, [2], Team3 },
        // The second draw repeats until it differs; the two teams come in team order.
        { 20, [3, 3, 1], [.. Team2, .. Team4] },
        { 300, [0], [.. Team2, .. Team3, .. Team4] },
        { 1000, [], [.. Enum.GetNames<SuperHero>()] },
    };

    [Theory]
    [MemberData(nameof(Teams))]
    public void TheStageChoosesTheTeamFromTheDraws(int stage, int[] draws, string[] expected)
    {
        var w = World(1, stage, (Boss.cow, 1, false));
        // The queue must hold exactly the draws that the team choice takes: one too few falls back
        // to max - 1, one too many fails Assert.Empty below.
        var queue = new Queue<int>(draws);
        // Other rolls of the fight never succeed.
        ChanceCalculate.randomSource = (_, max) => queue.Count > 0 ? queue.Dequeue() : max - 1;
        OpenRaid(w);
        // The first hero comes 0.8 s after the opening and the next ones half a second apart, so
        // four heroes are out after 0.8 + 0.5 * 3 = 2.3 s. The last 0.05 s is a margin.
        w.Run(0.8 + 0.5 * (expected.Length - 1) + 0.05);

        Assert.Empty(queue);
        Assert.Equal(expected, SuperHeroPool.current!.superHeroListForSummon);
        Assert.Equal(expected, Standing.Select(h => h.heroSort.ToString()));
        Assert.All(Standing, h => Assert.True(h.GameObject.ActiveSelf));
        Assert.Equal(expected.Length, SuperHeroReward.current!.rewardCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void TheLineUpSlidesInACellEveryFifthOfASecond(int cells)
    {
        // Equal levels keep the roster order and mart level 7 leaves room for seven bosses, so the
        // cells follow the order of the Boss enum.
        var bosses = Enum.GetValues<Boss>().Take(cells).Select(b => (b, 1, false)).ToArray();
        var w = World(7, 1, bosses);
        OpenRaid(w);
        var control = w.Dungeon;
        Assert.Equal(cells, control.bossCells.Count(c => c.GameObject.ActiveSelf));

        // The last cell starts 0.2 s after the one before it.
        w.Run(0.2 * (cells - 1) - 0.05);
        // A cell waits at 800 until its slide begins. With seven cells the last one starts at 0.2
        // * 6 = 1.2 s, and this check is made at 1.15 s.
        Assert.Equal(800f, control.bossCells[cells - 1].Transform.LocalPosition.X);
        // For seven cells this ends at 1.55 s, which gives the last cell 0.35 s to slide into
        // place.
        w.Run(0.4);
        for (int i = 0; i < cells; i++)
            Assert.Equal(51.5f + 85f * i, control.bossCells[i].Transform.LocalPosition.X, 3);
        // States the last position as a plain number, 51.5 + 85 * 6 = 561.5 for seven cells, so
        // the expected value does not rest on the formula alone.
        Assert.Equal(cells == 7 ? 561.5f : 51.5f, control.bossCells[cells - 1].Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void TheFirstLivingBossIsSetUpAfterAThirdAndAttacksASecondLater()
    {
        var w = World(3, 1, (Boss.cow, 5, true), (Boss.snowman, 4, true), (Boss.golem, 3, false));
        OpenRaid(w);
        Assert.True(w.Dungeon.nowSuperheroBattle);
        Assert.True(w.Dungeon.SummonEffectObject!.ActiveSelf);
        // The dead come last in the line-up, so the living one enters first.
        Assert.Equal(1, w.Dungeon.bossOrder);
        // One spawn sound together with bossOrder at 1 shows that no dead boss was tried before
        // the golem.
        Assert.Equal(1, SummonSounds(w));
        Assert.False(w.Unit.GameObject.ActiveSelf);

        w.Run(0.3);
        Assert.True(w.Unit.GameObject.ActiveSelf);
        Assert.Same(BattleWorld.Boss(Boss.golem), w.Unit.bossData);
        Assert.True(w.Veder.CanFire);
        // The boss is visible and w.Veder can fire a full second before the boss itself fights, so
        // nowBattle must still be false here.
        Assert.False(w.Unit.nowBattle);
        w.Run(1.0);
        Assert.True(w.Unit.nowBattle);
    }

    /// <summary>
    /// Counts the spawn clip over the whole audio log of the world, so earlier summons in the same
    /// test are included.
    /// </summary>
    private static int SummonSounds(BattleWorld w) =>
        w.World.Audio.Events.Count(e => e.What == "play" && e.Clip == AssetCatalog.Sounds.Effect(SfxEffect.bossSpawn1));

    [Fact]
    public void ALineUpOfTheDeadAsksToRestartAndChangesNothing()
    {
        var w = World(2, 1, (Boss.cow, 5, true), (Boss.snowman, 4, true));
        RaidData.remainRaidHeroCount = 0;
        // Called without OpenRaid because the message must be there at once, before any time has
        // run.
        RaidControl.current!.SuperheroBattleStart();
        Assert.Equal(Text(TextUnit.defaults.noMoreLiveBoss), Shown);
        Assert.False(w.Dungeon.nowDungeonOpen);
        Assert.False(w.Dungeon.nowSuperheroBattle);
        Assert.False(w.Battle.dungeonScreen.ActiveSelf);

        // YES restarts the stage: the dead are revived and the remaining count goes from 0 back to
        // its maximum, so the heroes must be beaten again before the raid fight.
        PopUp.current!.YESBtnClicked();
        Assert.False(BattleWorld.Boss(Boss.cow).isDie);
        Assert.Equal(RaidData.maxRaidHeroCount, RaidData.remainRaidHeroCount);
    }

    [Fact]
    public void AWinPaysTheStageOnceAndAdvancesItBeforeTheMessage()
    {
        var w = World(1, 7, (Boss.cow, 1, false));
        OpenRaid(w);
        // The four heroes come at 0.8, 1.3, 1.8 and 2.3 s, so at 2.4 s the whole team stands.
        w.Run(0.8 + 1.5 + 0.1);
        Assert.Equal(4, Standing.Count);
        int souls = CurrencyData.herosoul;

        KillAll();
        // Four heroes pay four souls as soon as the last one falls. The stage number is saved as
        // paid in the same moment, and the replay of stage 7 below finds that entry.
        Assert.Equal(souls + 4, CurrencyData.herosoul);
        Assert.Equal("True", SaveData.getString(SuperHeroReward.category, "7"));
        Assert.False(w.Unit.nowBattle);
        Assert.True(w.Dungeon.WinEffectObject!.ActiveSelf);
        // The win message is due about 1.5 s after the last death: not yet there at 1.45 s, shown
        // at 1.55 s.
        w.Run(1.45);
        Assert.Null(Shown);
        Assert.Equal(7, RaidData.currentRaid);

        // The stage moves on with the message, so a quit before OK keeps it; the fight stays open for OK.
        w.Run(0.1);
        Assert.Equal(Text(TextUnit.defaults.winSuperHeroBattle), Shown);
        Assert.Equal(8, RaidData.currentRaid);
        Assert.True(w.Dungeon.nowDungeonOpen);
        Assert.True(PopUp.restrictBackBtn);
        PopUp.current!.OKBtnClicked();
        Assert.False(w.Dungeon.nowDungeonOpen);
        Assert.Equal(8, RaidData.currentRaid);

        // The same stage won again pays nothing and offers nothing.
        RaidData.currentRaid = 7;
        // Moving to stage 8 brought a new hero count, so it has to be zeroed again or the replay
        // would be refused.
        RaidData.remainRaidHeroCount = 0;
        RaidControl.current!.SuperheroBattleStart();
        w.Run(0.5 + 0.8 + 1.6);
        Assert.False(SuperHeroReward.current!.nowShow);
        KillAll();
        Assert.Equal(souls + 4, CurrencyData.herosoul);
    }

    [Fact]
    public void StepsThatComeDueAfterACloseLeaveTheClosedDungeonAlone()
    {
        var w = World(1, 7, (Boss.cow, 1, false));
        OpenRaid(w);
        // Closing now leaves steps pending: the boss's entry at 0.3 s, its first attack at 1.3 s
        // and the four heroes up to 2.3 s. Running 3 s passes the due time of them all.
        w.Dungeon.DungeonCloseAction();
        w.Run(3);
        Assert.False(w.Dungeon.nowDungeonOpen);
        Assert.False(w.Unit.GameObject.ActiveSelf);
        Assert.False(w.Unit.nowBattle);
        Assert.False(w.Veder.CanFire);
        Assert.Empty(Standing);
        Assert.All(SuperHeroPool.current!.superHeroControls, h => Assert.False(h.GameObject.ActiveSelf));

        // A win whose message would come after the close shows nothing and keeps the stage.
        RaidData.remainRaidHeroCount = 0;
        RaidControl.current!.SuperheroBattleStart();
        w.Run(0.5 + 0.8 + 1.6);
        KillAll();
        // The close falls between the last death and the message 1.5 s later, and the stage would
        // have moved on with that message.
        w.Dungeon.DungeonCloseAction();
        w.Run(2);
        Assert.Null(Shown);
        Assert.Equal(7, RaidData.currentRaid);
    }

    [Fact]
    public void TheLastLineUpBossFallingLosesTheRaidAndOkRestartsTheStage()
    {
        var w = World(2, 3, (Boss.cow, 1, false), (Boss.snowman, 1, true));
        OpenRaid(w);
        // The cow fights from 1.3 s on, so at 1.5 s it falls in a running fight.
        w.Run(1.5);
        BattleWorld.Boss(Boss.cow).Attacked(long.MaxValue / 2);
        w.Run(0.1);
        // The dead boss behind it is skipped without a summon.
        Assert.Equal(1, SummonSounds(w));
        Assert.Equal(Text(TextUnit.defaults.loseSuperheroBattle), Shown);
        // Either sign of a fallen boss is accepted: the die image already shown, or its tween
        // still enabled.
        Assert.True(w.Dungeon.bossCells[0].dieObjectImage!.ActiveSelf || w.Dungeon.bossCells[0].playTween!.Enabled);

        // OK revives the snowman too, which was dead before the fight began, and the lost stage
        // stays at 3.
        PopUp.current!.OKBtnClicked();
        Assert.False(w.Dungeon.nowDungeonOpen);
        Assert.False(RaidData.nowSuperHeroBattle);
        Assert.False(BattleWorld.Boss(Boss.cow).isDie);
        Assert.False(BattleWorld.Boss(Boss.snowman).isDie);
        Assert.Equal(RaidData.maxRaidHeroCount, RaidData.remainRaidHeroCount);
        Assert.Equal(3, RaidData.currentRaid);
    }

    [Fact]
    public void ASuperHerosDeathPaysRaRizurAndCountsOnceItsDeathClipEnds()
    {
        var w = World(1, 7, (Boss.cow, 1, false));
        OpenRaid(w);
        // At 0.85 s the first hero has come and the second, due at 1.3 s, has not.
        w.Run(0.85);
        var hero = Standing[0];
        long exp = MrVederData.currentEXP;
        int kills = StatisticsData.superHeroKillCount;

        // A shot worth the whole of __currentHp must leave the hero out of tempAgainstSuperHeroes
        // before the hit itself lands.
        hero.BossFire(hero.__currentHp);
        Assert.DoesNotContain(hero, RaidBattleControl.current!.tempAgainstSuperHeroes);
        // A hit of exactly the remaining health kills. Experience is paid and the hero leaves the
        // list within this call, while the kill count and the hiding of the object come later.
        hero.Hit(hero.CurrentHp);
        Assert.True(hero.die);
        Assert.Equal(exp + FormulaData.mrVederExpSuperHero(7), MrVederData.currentEXP);
        Assert.DoesNotContain(hero, Standing);
        Assert.Equal(kills, StatisticsData.superHeroKillCount);

        w.Run(1);
        Assert.Equal(kills + 1, StatisticsData.superHeroKillCount);
        // A further hit on a dead hero must not take its health below zero.
        hero.Hit(1);
        Assert.Equal(0, hero.CurrentHp);
        w.Run(2.5);
        Assert.False(hero.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheRankingFightCountsItsHeroesAndTheBossAttacksWhenTheyCome()
    {
        var w = World(1, 1, (Boss.cow, 1, false));
        RankingBattleControl ranking = w.Scene.CreateObject(nameof(RankingBattleControl)).AddComponent<RankingBattleControl>();
        // The ranking fight uses the boss named here, so it must be set before RankingBattleStart.
        ranking.currentBattleBoss = BattleWorld.Boss(Boss.cow);
        RaidControl.current!.RankingBattleStart();
        Assert.True(w.Dungeon.nowRankingBattle);
        Assert.Equal(Text(TextUnit.defaults.rankBattleScore) + " 0", w.Dungeon.RankingScoreLabel!.text);
        // The first hero comes between 1.25 and 1.35 s after the start, and the boss begins to
        // fight in that same span.
        w.Run(0.5 + 0.75);
        Assert.Empty(w.Heroes);
        Assert.False(w.Unit.nowBattle);
        w.Run(0.1);
        Assert.Single(w.Heroes);
        Assert.True(w.Unit.nowBattle);

        // The label must follow AddScore at once, since no time is run before the check.
        w.Dungeon.AddScore(1);
        Assert.Equal(Text(TextUnit.defaults.rankBattleScore) + " 1", w.Dungeon.RankingScoreLabel.text);
    }

    [Fact]
    public void TheSpawnTableFoldsEachStagesRowsAndAnEmptyTableGivesNothing()
    {
        _ = new BattleWorld();
        // Stage 5 has three rows, one of them after the row of stage 6, so the rows of a stage
        // need not be adjacent. The last row wins: Ranger_Blue replaces Idol_Archer and
        // Idol_Knight.
        var rows = JsonNode.Parse("""
            [{"stage":5,"hero_key":"Idol_Archer"},{"stage":5,"hero_key":"Idol_Knight"},
             {"stage":6,"hero_key":"Ranger_Red"},{"stage":5,"hero_key":"Ranger_Blue"}]
            """)!.AsArray();
        var folded = SuperHeroSpawnData.Fold(rows);
        Assert.Equal("Ranger_Blue", folded["5"]);
        Assert.Equal("Ranger_Red", folded["6"]);
        Assert.Empty(SuperHeroSpawnData.Fold([]));
        // Fold returns its result without filling the table that getSuperHeroes reads, so stage 5
        // is still empty there.
        Assert.Empty(SuperHeroSpawnData.getSuperHeroes(5));
    }
}
