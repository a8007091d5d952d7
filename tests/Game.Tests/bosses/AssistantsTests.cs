/*
 * Tests the two assistants who walk the map: Sebastian, who picks a boss in need and heals or
 * recharges it, and the Aide, who warps, walks a path and speaks by quest. Pure choices such as
 * target, line key and gesture are called directly with tables of cases. Movement and timing use
 * Walker, which puts a controller on an animated figure; Roster supplies bosses with given spheres
 * and hp, Beside places Sebastian next to a needy cow, and Aide builds her path. The last test
 * checks that the lines they speak exist and belong to them.
 */
using System.Globalization;
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>Sebastian's choice of boss and his help on arrival; the Aide's line keys, warps and way-point steps.</summary>
public sealed class AssistantsTests : StaticStateTest
{
    /// <summary>
    /// xUnit makes a new instance per case, so each one starts from the same seed and draws the
    /// same numbers whatever ran before it.
    /// </summary>
    public AssistantsTests() => GameRandom.Shared = new GameRandom(20261227);

    private static readonly string[] WalkerKeys = Enum.GetNames<CharMotionControl.AnimKeys>();

    // A walker of the given type with the animations it plays.
    internal static T Walker<T>(Scene scene, Vector3 at, IEnumerable<string> keys) where T : CharMotionControl, new()
    {
        // The controller goes on last, when the picture and the animations it plays are already on
        // the object.
        var obj = scene.CreateObject(typeof(T).Name);
        obj.Transform.Position = at;
        var picture = obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<SpriteAnimator>();
        animator.spriteRenderer = picture;
        animator.anims = [.. keys.Select(key => new SpriteAnimator.GKAnimation { key = key, sprites = WorldSteps.Sprites(key, 2), frameRate = 0.1f })];
        animator.defaultAnimKey = "front_idle";
        return obj.AddComponent<T>();
    }

    // Bosses as "boss:spheres%:hp%" with ":dead" for a dead one; every named boss is summoned.
    private static BossWorld Roster(params string[] bosses)
    {
        var parsed = bosses.Select(b => b.Split(':')).ToArray();
        // Each named boss gets level 1; those not named stay unsummoned but are still present in
        // the world.
        var world = new BossWorld([.. parsed.Select(p => (Enum.Parse<Boss>(p[0]), 1))]);
        foreach (var p in parsed)
        {
            var boss = world[Enum.Parse<Boss>(p[0])];
            _ = boss.infernoSphereCount;
            // Rounded up, so a share at a threshold is not read as just below it.
            boss.infernoSphereCount = (boss.infernoSphereMaxCount * int.Parse(p[1], CultureInfo.InvariantCulture) + 99) / 100;
            // For a maximum of 333 at 50 %, 16650 + 99 over 100 gives 167, just over half; plain
            // division would give 166, just under it.
            boss.currentHp = (boss.MaxHp * int.Parse(p[2], CultureInfo.InvariantCulture) + 99) / 100;
            if (p.Length > 3) boss.isDie = true;
        }
        return world;
    }

    /// <summary>
    /// Keeps the order of the boss data, so a test can pick a figure by the Boss enum's value.
    /// </summary>
    private static BossWorldMap[] Figures(BossWorld world) => [.. world.Goods.Bosses.bossdatas.Select(b => b.bossWorldMap!)];

    /// <summary>
    /// The limits show in the cases: 29 % of the spheres calls for a recharge and 49 % of hp for
    /// healing, while 30 % and 50 % call for nothing. Order in the list beats urgency, as the cow
    /// at 40 % hp is chosen before the snowman at 10 %. A boss low on both gets the recharge.
    /// </summary>
    [Theory]
    [InlineData(new[] { "cow:20:100", "snowman:10:10" }, "", "cow", true)]
    [InlineData(new[] { "cow:20:40" }, "", "cow", true)]
    [InlineData(new[] { "cow:40:40", "snowman:10:10" }, "", "cow", false)]
    [InlineData(new[] { "cow:30:50", "snowman:29:100" }, "", "snowman", true)]
    [InlineData(new[] { "cow:10:10", "snowman:80:49" }, "cow", "snowman", false)]
    [InlineData(new[] { "cow:0:0:dead", "snowman:80:49" }, "", "snowman", false)]
    [InlineData(new[] { "cow:30:50", "snowman:100:100" }, "", null, false)]
    public void HeGoesToTheFirstLivingBossNotHelpedLastSpheresBeforeHp(string[] bosses, string lastHelped, string? expected, bool recharge)
    {
        var world = Roster(bosses);

        var choice = SebastianControl.Choose(Figures(world), lastHelped);

        Assert.Equal(expected, choice?.Boss.bossName);
        if (choice is { } c) Assert.Equal(recharge, c.Recharge);
    }

    [Fact]
    public void AnUnsummonedOrHiddenBossIsPassedOver()
    {
        var world = Roster("golem:10:10");
        var snowman = world[Boss.snowman];
        // One hp would make the snowman the most urgent case, but at level 0 it has not been
        // summoned.
        snowman.currentHp = 1;
        var figures = Figures(world);
        Assert.Equal(0, snowman.Lv);

        Assert.Equal(world[Boss.golem], SebastianControl.Choose(figures, "")?.Boss);
        // With the golem hidden, no boss is left to choose, so the answer is null.
        figures[(int)Boss.golem].GameObject.SetActive(false);
        Assert.Null(SebastianControl.Choose(figures, ""));
    }

    /// <summary>
    /// 30 % of 50 is only 15, so the floor of 100 applies, although it is more than the maximum
    /// itself. Keeping the boss's spheres within that maximum is therefore not the job of this
    /// calculation.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 100)]
    [InlineData(79, 100, 100)]
    // The share is taken in single precision and cut, so 30 % of 400 is 119 and 79 % of 1000 is 789.
    [InlineData(30, 400, 119)]
    [InlineData(79, 1000, 789)]
    [InlineData(50, 2000, 1000)]
    public void ARechargeGivesItsShareOfTheMaximumButAtLeastAHundred(int percent, int max, int expected) =>
        Assert.Equal(expected, SebastianControl.RechargeCount(percent, max));

    /// <summary>
    /// Both conditions are needed for the later lines: quest 74 or above and a coin of 1. Quest 73
    /// with a 1 and quest 74 with a 0 keep the first key.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "sebastian")]
    [InlineData(73, 1, "sebastian")]
    [InlineData(74, 0, "sebastian")]
    [InlineData(74, 1, "sebastian3")]
    [InlineData(120, 1, "sebastian3")]
    public void HisLaterLinesJoinFromQuest74(int quest, int coin, string key) =>
        Assert.Equal(key, SebastianControl.LineKey(quest, coin == 1));

    // Sebastian a step away from the cow, which is hurt and low on spheres.
    private static (BossWorld World, SebastianControl Sebastian, BossData Cow) Beside(bool inDungeon)
    {
        // 10 % of the spheres and 20 % of hp put the cow below both limits, so one visit gives
        // both kinds of help.
        var world = Roster("cow:10:20");
        var cow = world[Boss.cow];
        cow.nowBattleWithDevil = inDungeon;
        // So near that the walk ends well within the first second the tests run.
        var at = cow.bossWorldMap!.Transform.Position + new Vector3(0.05f, 0f, 0f);
        var sebastian = Walker<SebastianControl>(world.Scene, at, WalkerKeys);
        sebastian.bosses = Figures(world);
        (sebastian.minPos, sebastian.maxPos) = (new Vector3(-5f, -5f, 0f), new Vector3(5f, 5f, 0f));
        // Starts hidden, so finding it active later proves that the visit showed it.
        sebastian.DungeonSebastian = world.Scene.CreateObject("inDungeon", active: false);
        sebastian.dungeonSebaTransform = sebastian.DungeonSebastian.Transform;
        // One step before the tests begin to use him.
        world.Run(0.05);
        return (world, sebastian, cow);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnArrivalHeRechargesAndHealsCountingTwoThenRests20Seconds(bool diesOnTheWay, bool inDungeon)
    {
        var (world, sebastian, cow) = Beside(inDungeon);
        long hp = cow.currentHp;
        int spheres = cow.infernoSphereCount;
        int max = cow.infernoSphereMaxCount;

        sebastian.StartPatrol();
        // The target is fixed when he sets out, so the death on the next line happens after the
        // choice and before the arrival.
        Assert.Equal(Boss.cow.ToString(), sebastian.thisBoss);
        if (diesOnTheWay) cow.isDie = true;
        world.Run(1);

        Assert.True(sebastian.nowNeedBreak);
        Assert.Equal(inDungeon, sebastian.DungeonSebastian!.ActiveSelf);
        // He finds the boss dead: hp, spheres and the counter stay as they were, but he still
        // takes his rest.
        if (diesOnTheWay)
        {
            Assert.Equal(0, StatisticsData.sebastianHealCount);
            Assert.Equal(hp, cow.currentHp);
            Assert.Equal(spheres, cow.infernoSphereCount);
        }
        else
        {
            // The healing and the recharge count one each.
            Assert.Equal(2, StatisticsData.sebastianHealCount);
            // The healing lies between 40 % and 79 % of the maximum; the 1 taken off below allows
            // for a fraction cut away.
            Assert.InRange(cow.currentHp - hp, (long)(cow.MaxHp * 0.4f) - 1, (long)(cow.MaxHp * 0.79f));
            // The recharge is 30 % to 79 % of the maximum but at least 100, and the total stops at
            // the maximum.
            Assert.InRange(cow.infernoSphereCount, Math.Min(max, spheres + Math.Max(100, max * 30 / 100)), Math.Min(max, spheres + Math.Max(100, max * 79 / 100)));
        }

        // The rest begins on arrival, a little after he set out, so he is still resting at 20
        // seconds from the start and free at 21. The dungeon figure has gone by then as well.
        world.Run(19);
        Assert.True(sebastian.nowNeedBreak);
        world.Run(1);
        Assert.False(sebastian.nowNeedBreak);
        Assert.False(sebastian.DungeonSebastian.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InTheDungeonHeHealsBeforeHeRechargesWhicheverNeedBroughtHim(bool healFirst)
    {
        var (world, sebastian, cow) = Beside(inDungeon: true);
        sebastian.bossData = cow;
        long hp = cow.currentHp;
        long hpAtRecharge = -1;
        // Records the boss's hp at the moment the spheres change. A value above the starting hp
        // proves the healing came first; if the event does not come, the -1 fails the assert too.
        cow.infernoCountChangeEvent += (boss, _) => hpAtRecharge = boss.currentHp;

        sebastian.Dungeonheal(healFirst);
        world.Run(0.4);

        Assert.True(sebastian.DungeonSebastian!.ActiveSelf);
        Assert.True(hpAtRecharge > hp, "the spheres came before the healing");
    }

    [Fact]
    public void HeNeverLeavesTheWanderRectangleWhileNoBossNeedsHim()
    {
        // Full spheres and full hp leave nothing to help with, so he only wanders.
        var world = Roster("cow:100:100");
        var sebastian = Walker<SebastianControl>(world.Scene, new Vector3(0.2f, 0.1f, 0f), WalkerKeys);
        sebastian.bosses = Figures(world);
        (sebastian.minPos, sebastian.maxPos) = (new Vector3(-0.5f, -0.3f, 0f), new Vector3(0.6f, 0.4f, 0f));
        world.Run(0.05);

        sebastian.StartPatrol();
        // A minute is checked in slices of 0.1 second, so a brief step outside is caught as well
        // as a wrong stopping place. The bounds are widened by 0.0001 for rounding.
        for (int i = 0; i < 600; i++)
        {
            world.Run(0.1);
            var p = sebastian.Transform.Position;
            Assert.InRange(p.X, -0.5001f, 0.6001f);
            Assert.InRange(p.Y, -0.3001f, 0.4001f);
            Assert.Equal("", sebastian.thisBoss);
        }
    }

    /// <summary>
    /// At quest 36 the roll decides: 4 gives aide2 and 5 gives aide. At 38 and 45 the key is aide3
    /// for a roll of 9 as well as 0, and quest 46 with a 1 is back to aide2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "aide")]
    [InlineData(36, 4, "aide2")]
    [InlineData(36, 5, "aide")]
    [InlineData(37, 0, "aide")]
    [InlineData(38, 9, "aide3")]
    [InlineData(45, 0, "aide3")]
    [InlineData(46, 1, "aide2")]
    [InlineData(98, 2, "aide")]
    [InlineData(99, 0, "aide")]
    public void TheAidesLineKeyFollowsTheMainQuest(int quest, int roll, string key) =>
        Assert.Equal(key, AideControl.LineKey(quest, roll));

    /// <summary>
    /// Anger and confusion seen from behind take the _b animation. Twinkle from behind has
    /// behind_idle, and null means the emotion brings no gesture.
    /// </summary>
    [Theory]
    [InlineData(TalkEmotion.anger, false, AideControl.AnimKey.angry)]
    [InlineData(TalkEmotion.anger, true, AideControl.AnimKey.angry_b)]
    [InlineData(TalkEmotion.confuse, true, AideControl.AnimKey.otz_b)]
    [InlineData(TalkEmotion.tear, false, AideControl.AnimKey.sad)]
    [InlineData(TalkEmotion.twinkle, true, AideControl.AnimKey.behind_idle)]
    [InlineData(TalkEmotion.joy, false, null)]
    [InlineData(TalkEmotion.dis, true, null)]
    public void HerGestureFollowsTheEmotionAndHerFacing(TalkEmotion emotion, bool back, AideControl.AnimKey? expected) =>
        Assert.Equal(expected, AideControl.GestureOf(emotion, back));

    // The Aide with one round of the given points for every mart level.
    private static (Scene Scene, AideControl Aide) Aide(params float[] xs)
    {
        var world = new BossWorld();
        var scene = world.Scene;
        var aide = Walker<AideControl>(scene, Vector3.Zero, Enum.GetNames<AideControl.AnimKey>());
        var path = scene.CreateObject("path").AddComponent<PathPoints>();
        path.path = [.. xs.Select(x =>
        {
            var point = scene.CreateObject("p").Transform;
            point.Position = new Vector3(x, 0f, 0f);
            return point;
        })];
        // The same path serves every mart level, so the level in force does not affect the steps.
        aide.pathPoints = [.. Enumerable.Repeat(path, MartData.martMaxLv)];
        world.Run(0.05);
        return (scene, aide);
    }

    /// <summary>
    /// Rounding matters: 0.35 / 0.05 comes out just under 7 in double precision, and cutting it
    /// would run six steps instead of seven.
    /// </summary>
    private static void Run(Scene scene, double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / 0.05); i++) scene.Step(0.05);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWarpShowsHerAtTheTargetAfterATenthsPauseAndSheWalksTwoOrThreeSecondsLaterWhenAllowed(bool canPatrol)
    {
        var (scene, aide) = Aide(0f, 1f, 2f);
        aide.CanPatrol = canPatrol;
        // Set away from 0 so that the reset made by the warp can be seen.
        aide.currentPathIndex = 2;

        aide.Teleport(new Vector3(3f, -1f, 0f));
        Assert.False(aide._spriteRenderer!.Enabled);
        Run(scene, 0.35);
        Assert.True(aide._spriteRenderer.Enabled);
        // Z takes the value of Y, here -1, although the target asked for 0.
        Assert.Equal(new Vector3(3f, -1f, -1f), aide.Transform.Position);
        Assert.Equal(0, aide.currentPathIndex);

        // 3.1 seconds is just past the longest wait. From point 0 the only step along the path is
        // to point 1; without permission she stays where the warp put her.
        Run(scene, 3.1);
        Assert.Equal(canPatrol ? 1 : 0, aide.currentPathIndex);
        Assert.Equal(canPatrol, aide.Transform.Position != new Vector3(3f, -1f, -1f));
    }

    [Fact]
    public void ASecondWarpBeforeTheFirstEndsLeavesHerAtTheSecondPlaceWithOneWalkPending()
    {
        var (scene, aide) = Aide(0f, 1f, 2f);
        aide.CanPatrol = true;

        aide.Teleport(new Vector3(3f, 0f, 0f));
        // Two steps are too few for the first warp to finish, so the second one interrupts it.
        Run(scene, 0.1);
        aide.Teleport(new Vector3(-3f, 0f, 0f));
        Run(scene, 0.4);

        Assert.Equal(new Vector3(-3f, 0f, 0f), aide.Transform.Position);
        Assert.True(aide.IsInvoking(nameof(AideControl.PatrolPath)));
        // A single walk takes her from point 0 to 1. A second one left over from the first warp
        // would either move her on or still be pending.
        Run(scene, 3.1);
        Assert.Equal(1, aide.currentPathIndex);
        Assert.False(aide.IsInvoking(nameof(AideControl.PatrolPath)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 2)]
    public void AtAnEndOfThePathSheAlwaysStepsInward(int from, int to)
    {
        var (_, aide) = Aide(0f, 1f, 2f, 3f);
        // Repeated twenty times so that a step chosen at random could not pass by luck; the index
        // is put back before each try.
        for (int i = 0; i < 20; i++)
        {
            aide.currentPathIndex = from;
            aide.PatrolPath();
            Assert.Equal(to, aide.currentPathIndex);
        }
    }

    [Fact]
    public void TheBuiltSebastianWarpsIntoTheDungeonWithAPictureAndLeavesFiveSecondsLater()
    {
        var world = new BossWorld();
        // Set before the builder runs, so the figure it makes has a picture for the check below.
        world.Scene.Services.Sprites = new WorldSceneBuilderTests.StandInSprites();
        var dungeon = world.Scene.CreateObject("Dungeon").Transform;
        var (sebastian, _) = RizurMart.Scenes.AssistantsSceneBuilder.Build(world.Scene, world.Goods.Bosses, dungeon);
        world.Run(0.1);
        sebastian.bossData = world[Boss.cow];

        sebastian.Dungeonheal(true);
        world.Run(0.4);

        var figure = sebastian.DungeonSebastian!;
        Assert.True(figure.ActiveInHierarchy);
        Assert.NotNull(figure.GetComponentInChildren<SpriteRenderer>()!.Sprite);
        // Together with the 0.4 seconds above, this passes the five seconds of his stay.
        world.Run(5);
        Assert.False(figure.ActiveSelf);
    }

    /// <summary>
    /// Either condition is enough by itself: the saved summon or the skipped tutorial. With
    /// neither, he stays hidden, picks no boss and starts no line timer.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void SebastianAppearsAndSetsOutOnlyOnceSummonedOrWhileTheTutorialIsSkipped(bool saved, bool skip, bool shown)
    {
        var world = Roster("cow:10:100");
        // The save and the skip flag are set before he is created, so he finds them when he
        // starts.
        if (saved) SaveData.setBool(RizurMart.Tutorial.TutorialData.category, RizurMart.Tutorial.TutorialData.nowSummonSebastianKey, true);
        RizurMart.Tutorial.TutorialData.tutorialSkip = skip;
        var sebastian = Walker<SebastianControl>(world.Scene, Vector3.Zero, WalkerKeys);
        sebastian.bosses = Figures(world);
        sebastian.shadowObject = world.Scene.CreateObject("shadow");

        // StartPatrol is not called here: after 1.2 seconds he must have set out by himself toward
        // the cow, whose spheres are low.
        world.Run(1.2);

        Assert.Equal(shown, sebastian.SebaSpriteRenderer!.Enabled);
        Assert.Equal(shown, sebastian.shadowObject.ActiveSelf);
        Assert.Equal(shown ? Boss.cow.ToString() : "", sebastian.thisBoss);
        Assert.Equal(shown, sebastian.IsInvoking(nameof(SebastianControl.MonoLogFire)));
    }

    [Theory]
    [InlineData("sebastian")]
    [InlineData("sebastian3")]
    [InlineData("sebastian_heal")]
    [InlineData("sebastian_inferno")]
    [InlineData("aide")]
    [InlineData("aide2")]
    [InlineData("aide3")]
    public void EveryKeyTheAssistantsSayHasLinesOfTheirOwnSpeaker(string key)
    {
        RizurMart.Game.Tests.Core.TextDevice.WithShippedTexts(Local.English);
        // The texts are put in place first, since parsing fills the talk data that is read next.
        TextParser.SetTalkStringJsonDatas();

        var lines = TextParser.GetTalkData(TalkStringFile.defalutsTalk, key);

        Assert.NotNull(lines);
        Assert.NotEmpty(lines);
        // The key's beginning decides the speaker: aide3 belongs to the Aide, sebastian_heal to
        // Sebastian. A line by anyone else under the key fails.
        string speaker = key.StartsWith("aide", StringComparison.Ordinal) ? nameof(Talker.aide) : nameof(Talker.sebastian);
        Assert.All(lines, line => Assert.Equal(speaker, (string?)line!["talker"]));
    }
}
