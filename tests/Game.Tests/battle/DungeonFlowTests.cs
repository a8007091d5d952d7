/*
 * Drives whole dungeon fights through BattleWorld and checks what is on the field at exact
 * simulated times: opening, closing, switching bosses, the HP gauge, and how many heroes come and
 * at which stage. DungeonBattleStart opens the fight, the first hero arrives once the zoom or the
 * cover has ended, and the spawner then sends one every half second. Times are multiples of the
 * 0.05 s frame, so many checks sit one frame before an event and again on it. Raid progress is
 * static, so a test sets it after making its world and before opening the fight.
 */
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Battle;

public sealed class DungeonFlowTests : StaticStateTest
{
    [Fact]
    public void TheFirstOpeningArrivesWhenTheZoomEndsAndTheGroupComesHalfASecondApart()
    {
        var w = new BattleWorld();
        w.Dungeon.DungeonBattleStart(BattleWorld.Boss(Boss.cow));
        Assert.True(w.Dungeon.nowDungeonOpen);
        Assert.True(w.Battle.dungeonScreen.ActiveSelf);
        // The zoom lasts 0.5 s, so this stops one frame before the first hero arrives.
        w.World.Run(0.45);
        Assert.Empty(w.Heroes);

        w.World.Run(0.05);
        Assert.Single(w.Heroes);
        Assert.Equal("Raid 1", w.Battle.heroDungeon.WaveEffectLabel!.text);
        Assert.True(w.Veder.CanFire);
        Assert.Same(w.Unit, w.Veder.bossControl);

        // Stage 1 sends five heroes; the last comes 2 s after the first.
        w.World.Run(1.95);
        Assert.Equal(4, w.Heroes.Count);
        w.World.Run(0.05);
        Assert.Equal(5, w.Heroes.Count);
        Assert.False(w.Battle.heroDungeon.WaveEffectLabel.GameObject.ActiveSelf);
        w.World.Run(3);
        Assert.Equal(5, w.Heroes.Count);
    }

    [Fact]
    public void TheCloseEndsTheFightOnceAndDoesNothingOnAClosedDungeon()
    {
        var w = new BattleWorld().Open();
        w.Run(3);
        var cow = BattleWorld.Boss(Boss.cow);
        Assert.True(cow.nowBattleWithDevil);

        // The close must undo the whole opening in the same call, as no frame runs before the
        // checks below.
        w.Dungeon.DungeonCloseAction();
        Assert.False(w.Dungeon.nowDungeonOpen);
        Assert.False(cow.nowBattleWithDevil);
        Assert.Empty(w.Heroes);
        Assert.False(w.Battle.dungeonScreen.ActiveSelf);
        Assert.False(w.Battle.backgrounds.GetDungeonBackObect(Boss.cow).GameObject.ActiveSelf);
        Assert.False(w.Veder.CanFire);
        Assert.False(CamControl.current!.DungeonCam!.GameObject.ActiveSelf);

        // The audio event count stands in for side effects: if either repeated close ran its steps
        // again and played a sound, the count would grow.
        int plays = w.World.Audio.Events.Count;
        w.Dungeon.DungeonCloseAction();
        w.Dungeon.DungeonClose();
        Assert.Equal(plays, w.World.Audio.Events.Count);
        w.Run(3);
        Assert.Empty(w.Heroes);
    }

    [Fact]
    public void ADungeonClosedDuringTheZoomBringsNoHeroesAndNoBattleMusic()
    {
        var w = new BattleWorld();
        w.Dungeon.DungeonBattleStart(BattleWorld.Boss(Boss.cow));
        // 0.2 s is inside the 0.5 s zoom, so the start of the battle is still pending and the
        // close has to cancel it.
        w.Run(0.2);
        w.Dungeon.DungeonCloseAction();
        w.Run(3);
        Assert.Empty(w.Heroes);
        Assert.False(w.Unit.nowBattle);
        Assert.True(w.Battle.heroDungeon.nowDungeonBattleEnd);
    }

    [Fact]
    public void ASwitchWaitsForTheCoverAndKeepsTheFightOpen()
    {
        var w = new BattleWorld().Open();
        w.Run(3);
        var cow = BattleWorld.Boss(Boss.cow);
        var squid = BattleWorld.Boss(Boss.squid);
        // Taken before the switch, to show that leaving the cow's fight neither heals nor harms
        // it.
        long hp = cow.currentHp;

        w.Dungeon.DungeonBattleStart(squid);
        Assert.True(w.Dungeon.nowDungeonOpen);
        Assert.Empty(w.Heroes);
        Assert.False(cow.nowBattleWithDevil);
        Assert.False(w.Veder.CanFire);
        Assert.True(w.Battle.backgrounds.GetDungeonBackObect(Boss.squid).GameObject.ActiveSelf);
        Assert.False(w.Battle.backgrounds.GetDungeonBackObect(Boss.cow).GameObject.ActiveSelf);

        // Heroes, the squid's battle flag and the fire permission all wait for the cover to fade;
        // the two runs stop 0.1 s before that moment and 0.05 s after it.
        w.Run(BattleSceneBuilder.CoverFadeSeconds - 0.1);
        Assert.Empty(w.Heroes);
        w.Run(0.15);
        Assert.Single(w.Heroes);
        Assert.True(squid.nowBattleWithDevil);
        Assert.True(w.Veder.CanFire);
        Assert.Equal(hp, cow.currentHp);
        Assert.True(CamControl.current!.DungeonCam!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheHpGaugeShowsDottedNumbersOnlyWhileTheDungeonScreenShows()
    {
        var w = new BattleWorld(BattleWorld.Levels(100, Boss.cow)).Open();
        var cow = BattleWorld.Boss(Boss.cow);
        cow.currentHp = 123_456;
        Assert.Equal("123,456 / " + NumberFormat.ToNumString(cow.MaxHp, NumberFormat.Type.Dot), w.Dungeon.bossHpLabel!.text);
        Assert.Equal((float)123_456 / cow.MaxHp, w.Dungeon.bossHpGage!.Value, 5);

        // While the screen is hidden a change of HP leaves the label as it was, so the old 123,456
        // stays until SetBossHpGage is called with the screen showing.
        w.Battle.dungeonScreen.SetActive(false);
        cow.currentHp = 1000;
        Assert.StartsWith("123,456 /", w.Dungeon.bossHpLabel.text);
        w.Battle.dungeonScreen.SetActive(true);
        w.Dungeon.SetBossHpGage();
        Assert.StartsWith("1,000 /", w.Dungeon.bossHpLabel.text);
    }

    /// <summary>The gauge's text changes at every blow on the boss: the fight writes it into the label's own buffer, making no string.</summary>
    [Fact]
    public void TheHpGaugeShowsABlowWithoutMakingAString()
    {
        var w = new BattleWorld(BattleWorld.Levels(100, Boss.cow)).Open();
        var cow = BattleWorld.Boss(Boss.cow);
        // Two changes before the measurement let the label do its one-time work, so only the cost
        // of a repeated update is counted.
        cow.currentHp = 800_000;
        cow.currentHp = 799_000;

        long before = GC.GetAllocatedBytesForCurrentThread();
        cow.currentHp = 765_432;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("765,432 / " + NumberFormat.ToNumString(cow.MaxHp, NumberFormat.Type.Dot), w.Dungeon.bossHpLabel!.text);
    }

    [Fact]
    public void EveryStartWithoutRaidHeroesLeftShowsTheToastAndTheWavesGoOn()
    {
        var w = new BattleWorld();
        _ = RaidData.currentRaid;
        RaidData.remainRaidHeroCount = 0;
        string toast = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.noMoreRaid);
        // Counts only toasts that are showing with this very text, since the pool also holds
        // inactive ones and other messages.
        int Toasts() => w.World.Objects.toastMessage.toastObjects.Count(s => s.GameObject.ActiveSelf && s.message!.text == toast);

        w.Open();
        Assert.Equal(1, Toasts());
        w.Run(3);
        w.Dungeon.DungeonBattleStart(BattleWorld.Boss(Boss.squid));
        w.Run(0.5);
        // At least one rather than exactly one, because the first start's toast may still be up.
        Assert.True(Toasts() >= 1);
        w.Run(2.5);
        Assert.Equal(5, w.Heroes.Count);
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(17, 5)]
    [InlineData(18, 6)]
    [InlineData(97, 29)]
    [InlineData(98, 30)]
    public void TheFirstGroupFollowsTheStage(int stage, int heroes)
    {
        // A boss strong enough to outlive the group.
        var w = new BattleWorld(BattleWorld.Levels(3000, Boss.cow));
        // Set before Open, because the first hero comes during it and every hero of the group must
        // carry this stage.
        RaidData.currentRaid = stage;
        w.Open();
        // With the boss's attack stopped no hero falls to it, so the heroes on the field equal the
        // heroes sent.
        w.Unit.AttackStoped();
        // The first hero is already there after Open, so the rest need half a second each: 30
        // heroes take 29 × 0.5 = 14.5 s.
        w.Run(0.5 * (heroes - 1));
        Assert.Equal(heroes, w.Heroes.Count);
        Assert.All(w.Heroes, h => Assert.Equal(stage, h.Stage));
        w.Run(2);
        Assert.Equal(heroes, w.Heroes.Count);
    }

    [Fact]
    public void RankingHeroesClimbInStagesAndTheReplacementsGoOnClimbing()
    {
        var w = new BattleWorld(BattleWorld.Levels(3000, Boss.cow)).Open();
        w.Run(3);
        // Clears the normal group first, so that the stages read below belong to ranking heroes
        // alone.
        w.Battle.heroDungeon.DungeonBattleEnd();
        w.Dungeon.nowRankingBattle = true;
        var stages = new List<int>();
        w.Battle.heroDungeon.SpawnHeroes(w.Unit);
        w.Unit.AttackStoped();
        Assert.False(w.Battle.heroDungeon.WaveEffectLabel!.GameObject.ActiveSelf);
        for (int i = 0; i < 15; i++)
        {
            // Single throws unless exactly one unseen stage has appeared, so each half second must
            // bring one new hero, the first of them at once.
            stages.Add(w.Heroes.Select(h => h.Stage).Except(stages).Single());
            w.Run(0.5);
        }
        // The step between stages starts at 11 and grows by one each time: 1 + 11 = 12, 12 + 12 =
        // 24, up to 222 + 24 = 246.
        Assert.Equal([1, 12, 24, 37, 51, 66, 82, 99, 117, 136, 156, 177, 199, 222, 246], stages);

        // The blow fells one hero, and its replacement continues the same series: 246 + 25 = 271.
        w.Heroes.First().Attacked(long.MaxValue / 2);
        w.Run(3);
        Assert.Contains(w.Heroes, h => h.Stage == 271);
    }

    [Fact]
    public void TheSpawnAndStandIndexesNeverReset()
    {
        var w = new BattleWorld();
        var spawner = w.Battle.heroDungeon;
        var points = spawner.spawnPoints.Select(p => p.Position).ToList();
        // Stage 18 sends six heroes, two more than the four spawn points, so the index has to wrap
        // within one fight.
        RaidData.currentRaid = 18;
        w.Open();
        var places = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            var hero = w.Heroes.Last();
            // Each hero is looked up on the frame it arrives, while it still stands exactly on its
            // spawn point; a position that matches none gives -1.
            places.Add(points.FindIndex(p => p.X == hero.ThisTransform!.Position.X && p.Y == hero.ThisTransform.Position.Y));
            w.Run(0.5);
        }
        Assert.Equal([0, 1, 2, 3, 0, 1], places);
        // Six spawns over four points leave the index at 6 mod 4 = 2, which is where the next
        // fight's first hero must appear.
        Assert.Equal(2, spawner.spawnPointVal);

        w.Dungeon.DungeonCloseAction();
        RaidData.currentRaid = 1;
        w.Open();
        var first = w.Heroes.Single().ThisTransform!.Position;
        Assert.Equal(points[2].X, first.X);

        // The first attacker of each row stood at its second point.
        Assert.True(spawner.miliPointVal + spawner.rangePointVal >= 6);
    }
}
