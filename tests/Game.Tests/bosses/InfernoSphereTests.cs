/*
 * Covers the sphere rules at two levels: the static InfernoSphereData, which keeps the equipped
 * kind and the levels in the save, and the recharge component of a full Ra Rizur world. Recharge
 * tests log in, stop the running count, set up their own state and start it again, so that frames
 * can be counted exactly. Catch-up tests set the noted check time against the server time T0 and
 * look at the spheres gained. The cow is the boss that gains; the snowman shows that one not
 * summoned gets nothing.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Progression;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>The sphere kinds, the equipped kind, the recharge steps and the catch-up.</summary>
public sealed class InfernoSphereTests : StaticStateTest
{
    /// <summary>
    /// The server time handed to LogIn and the catch-up, in seconds; check times in the saves are
    /// given relative to it.
    /// </summary>
    private const long T0 = 1_000_000;

    private static string Text(long v) => v.ToString(CultureInfo.InvariantCulture);

    // The cow summoned at level 1 (101 spheres at most) holding the given spheres; the snowman not summoned.
    private static JsonObject Save(int cowSpheres, long checkTime = 0) => new()
    {
        [BossData.category] = new JsonObject
        {
            ["cow"] = new JsonObject { [BossData.infernoSphereKey] = Text(cowSpheres), [BossData.infernoSphereUseCountKey] = "1" },
            ["snowman"] = new JsonObject { [BossData.infernoSphereKey] = "0", [BossData.infernoSphereUseCountKey] = "1" },
        },
        [MrVederData.category] = new JsonObject { [MrVederData.infernoSphereCheckTimestampKey] = Text(checkTime) },
    };

    /// <summary>
    /// Read through the current BossTotalControl, so a world has to be built before this is used.
    /// </summary>
    private static int SnowmanSpheres => BossTotalControl.current!.bossdatas[(int)Boss.snowman].infernoSphereCount;

    /// <summary>
    /// Kinds in neither the Power nor the Auto group fall back to Basic, as torpedo shows.
    /// </summary>
    [Theory]
    [InlineData(infernoSphereSort.kunai, InfernoType.Power)]
    [InlineData(infernoSphereSort.devilSword, InfernoType.Power)]
    [InlineData(infernoSphereSort.octopus, InfernoType.Auto)]
    [InlineData(infernoSphereSort.rainbowCat, InfernoType.Auto)]
    [InlineData(infernoSphereSort.torpedo, InfernoType.Basic)]
    [InlineData(infernoSphereSort.basic, InfernoType.Basic)]
    public void TheTypeIsFoundByName(infernoSphereSort kind, InfernoType type) =>
        Assert.Equal(type, InfernoSphereData.checkInfernoType(kind));

    [Fact]
    public void AFreshSaveEquipsTheBasicKindAndWritesIt()
    {
        // With no stored kind or levels, makeInfernoLvs has to supply the defaults and write the
        // equipped kind back.
        SaveData.data = new JsonObject();

        InfernoSphereData.makeInfernoLvs();

        Assert.Equal(infernoSphereSort.basic, InfernoSphereData.currentInferno);
        Assert.Equal("basic", RaRizurWorld.Leaf(InfernoSphereData.category, InfernoSphereData.currentInfernoSphere_key));
        Assert.Equal(InfernoType.Basic, InfernoSphereData.infernoType);
        Assert.Equal(21, InfernoSphereData.infernoLvs.Length);
        // The basic kind starts at level 1 and the other 20 kinds at 0, which means not owned.
        Assert.Equal([1, .. Enumerable.Repeat(0, 20)], InfernoSphereData.infernoLvs);
    }

    [Fact]
    public void EquippingAndLevellingAKindSaveItByName()
    {
        SaveData.data = new JsonObject();
        InfernoSphereData.makeInfernoLvs();

        // Levels are stored under the kind's name inside infernoLv, while the equipped kind is a
        // single leaf next to it. Kunai at level 3 gives a rate of 50 * 3 = 150.
        InfernoSphereData.SetInfernoSphereLv(infernoSphereSort.kunai, 3);
        InfernoSphereData.currentInferno = infernoSphereSort.kunai;

        Assert.Equal("3", RaRizurWorld.Leaf(InfernoSphereData.category, InfernoSphereData.infernoLv_key, "kunai"));
        Assert.Equal("kunai", RaRizurWorld.Leaf(InfernoSphereData.category, InfernoSphereData.currentInfernoSphere_key));
        Assert.Equal(InfernoType.Power, InfernoSphereData.infernoType);
        Assert.Equal(150, InfernoSphereData.infernoAttackUpRate());
    }

    [Theory]
    [InlineData(0, 31)]
    [InlineData(1, 20)]
    [InlineData(2, 10)]
    public void OneSphereComesEveryPeriodInTenthSecondSteps(int relic, int steps)
    {
        var world = new RaRizurWorld(Save(0)).LogIn(T0);
        // The relic effect is put in before SetRecoverTime, which turns it into the recharge
        // period.
        world.Relics.effects[antique.veder_increase_sphere_charge] = relic;
        var sphere = world.RaRizur.infernoSphere;
        // Logging in leaves the recharge running, so it is stopped here; otherwise steps taken
        // before the test's own start would shift the count.
        sphere.countStop();
        sphere.SetRecoverTime(antique.veder_increase_sphere_charge);
        // Empties the cow, so the first recharged sphere shows as exactly 1.
        RaRizurWorld.Cow.useInfernoSphere(RaRizurWorld.Cow.infernoSphereCount);

        // The first step runs inside the start, each next one two frames later.
        sphere.countStart();
        // Step n runs at frame 2 * (n - 1). With 31 steps the sphere is due at frame 60: frame 59
        // still shows 0 and frame 61 shows 1. The second is due with step 62 at frame 122, so
        // frame 121 still shows 1 and frame 123 shows 2.
        world.World.Step(2 * (steps - 1) - 1);
        Assert.Equal(0, RaRizurWorld.Cow.infernoSphereCount);
        world.World.Step(2);
        Assert.Equal(1, RaRizurWorld.Cow.infernoSphereCount);
        world.World.Step(2 * steps - 2);
        Assert.Equal(1, RaRizurWorld.Cow.infernoSphereCount);
        world.World.Step(2);
        Assert.Equal(2, RaRizurWorld.Cow.infernoSphereCount);
        Assert.Equal(0, SnowmanSpheres);
    }

    [Fact]
    public void TheCheckTimeIsNotedOnEveryTenthStep()
    {
        var world = new RaRizurWorld(Save(0)).LogIn(T0);
        var sphere = world.RaRizur.infernoSphere;
        sphere.countStop();
        sphere.timeStampCheck = 0f;
        // A value of 1 cannot be mistaken for the current time, so it reveals whether a new time
        // has been noted.
        MrVederData.infernoSphereCheckTimestamp = 1;

        sphere.countStart();
        // Frame 17 has seen nine steps and frame 19 the tenth, the one that notes the time.
        world.World.Step(2 * 9 - 1);
        Assert.Equal(1, MrVederData.infernoSphereCheckTimestamp);
        world.World.Step(2);
        Assert.Equal(MainController.currentTimeStamp, MrVederData.infernoSphereCheckTimestamp);
        Assert.Equal(Text(MainController.currentTimeStamp),
            RaRizurWorld.Leaf(MrVederData.category, MrVederData.infernoSphereCheckTimestampKey));
    }

    [Fact]
    public void ARelicAboveTheTableNeverStopsTheRecharge()
    {
        var world = new RaRizurWorld(Save(0)).LogIn(T0);
        // The relic cases above go up to 2; a value of 3 is held at the shortest period of 0.1 s
        // instead of reaching zero.
        world.Relics.effects[antique.veder_increase_sphere_charge] = 3;

        world.RaRizur.infernoSphere.SetRecoverTime(antique.veder_increase_sphere_charge);

        Assert.Equal(0.1f, world.RaRizur.infernoSphere.recoverTime);
    }

    /// <summary>
    /// One sphere is due per full 3 s. 30 s give 10, 2 s give none, 600 s would give 200 but stop
    /// at 101, and a negative span is ignored rather than subtracted.
    /// </summary>
    [Theory]
    [InlineData("600 s away gives 200, clamped at the maximum", 0, 600, 101)]
    [InlineData("30 s away gives 10", 0, 30, 10)]
    [InlineData("2 s away gives nothing", 5, 2, 5)]
    [InlineData("a server time before the check time removes nothing", 50, -300, 50)]
    public void TheCatchUpMakesUpTheTimeAway(string name, int spheres, int secondsAway, int after)
    {
        var world = new RaRizurWorld(Save(spheres, T0 - secondsAway));
        // The world only runs and does not log in, because logging in does a catch-up of its own
        // and would count the time twice.
        world.World.Run(0.2);

        world.RaRizur.infernoSphere.CheckAndSetInfernoCount(T0);

        Assert.True(after == RaRizurWorld.Cow.infernoSphereCount, name);
        Assert.Equal(0, SnowmanSpheres);
    }

    [Fact]
    public void NoCheckTimeNotedMeansNoCatchUp()
    {
        // A check time of 0 means none was noted. Taken as a real time, it would make the cow a
        // million seconds late and fill it up.
        var world = new RaRizurWorld(Save(0));
        world.World.Run(0.2);

        world.RaRizur.infernoSphere.CheckAndSetInfernoCount(T0);

        Assert.Equal(0, RaRizurWorld.Cow.infernoSphereCount);
    }

    [Fact]
    public void TheCatchUpRunsAfterTheBarrierAndOnEveryServerTime()
    {
        var world = new RaRizurWorld(Save(0, T0 - 30)).LogIn(T0);
        // 30 s away give 10 spheres; the recharge that is already running may have added one more.
        Assert.InRange(RaRizurWorld.Cow.infernoSphereCount, 10, 11);
        world.RaRizur.infernoSphere.countStop();
        int before = RaRizurWorld.Cow.infernoSphereCount;
        // Moves the check time to now, so the new server time is exactly 60 s later and adds 60 /
        // 3 = 20 spheres.
        MrVederData.infernoSphereCheckTimestamp = MainController.currentTimeStamp;

        world.Main.SetTimeStamp(Text(MainController.currentTimeStamp + 60));

        Assert.Equal(before + 20, RaRizurWorld.Cow.infernoSphereCount);
    }

    [Fact]
    public void TheRechargeChargesTheOrbOfEveryGaugeShownWithItAndKeepsAFullOneWhole()
    {
        var world = new RaRizurWorld(Save(0)).LogIn(T0);
        var sphere = world.RaRizur.infernoSphere;
        sphere.countStop();
        var parent = world.World.Objects.uiRoot.Transform;
        var charging = InfernoSphereScreensBuilder.Gauge(world.World.Scene, parent, 0f, 0f, 200f, 1, false, recharge: true);
        var full = InfernoSphereScreensBuilder.Gauge(world.World.Scene, parent, 0f, 50f, 200f, 1, false, recharge: true);
        // Built without the recharge option, so ShowRecharge has to leave this gauge out of
        // infernoUIes.
        var plain = InfernoSphereScreensBuilder.Gauge(world.World.Scene, parent, 0f, 100f, 200f, 1, true);
        InfernoSphereScreensBuilder.ShowRecharge(sphere, charging, full, plain);
        Assert.Equal([charging, full], sphere.infernoUIes);
        // The counts are set before the recharge starts, since a full gauge ignores the timer and
        // one at 3 of 10 follows it.
        charging.SetCount(3, 10);
        full.SetCount(10, 10);

        // Ten steps of a 3 s period: a third of the next sphere.
        sphere.countStart();
        world.World.Step(2 * 10);

        // The range allows for ten or eleven steps of 0.1 s: 1.0 / 3 is 0.33 and 1.1 / 3 is 0.367.
        Assert.InRange(charging.timerImage!.FillAmount, 0.3f, 0.37f);
        Assert.Equal(1f, full.timerImage!.FillAmount);
    }
}
