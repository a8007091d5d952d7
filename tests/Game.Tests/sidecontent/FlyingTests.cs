/*
 * Drives the flying creatures inside a scene built once per test, with a spawn table of the test's
 * own in place of the game's. Two clocks are at work: the schedule compares its times with the
 * stored play time, which a test sets or raises before calling CheckPlayTime, while flights and
 * rests advance as the world is stepped. Outcomes are read from the pool's active objects, from
 * the static schedule fields and from the save. Tests that need other intervals or counts replace
 * the table before the calls that draw on it.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Tweens;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Progression;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.SideContent;

/// <summary>The flying creatures' schedule, pool and flights, on a play clock the test sets.</summary>
public sealed class FlyingTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    private FlyingObjectControl _flock = null!;

    public FlyingTests()
    {
        // The table goes in after the world exists and before the flock is built, so building
        // finds these rows: an interval of exactly 60 seconds and one creature per group, which
        // makes every later time predictable.
        _world = new PresentationWorld();
        UseTable(Enum.GetNames<FlyingThing>().Select(kind => Row(kind, 60, 60, 1, 1)).ToArray());
        _world.Build(scene => _flock = FlyingBuilder.Build(scene));
    }

    private static JsonObject Row(string kind, int intervalMin, int intervalMax, int countMin, int countMax) => new()
    {
        ["key"] = kind,
        ["interval_min"] = intervalMin.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["interval_max"] = intervalMax.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["spawnCount_min"] = countMin.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["spawnCount_max"] = countMax.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private static void UseTable(params JsonObject[] rows)
    {
        // One entry per FileName in enum order keeps the spawn rows at their own file's position;
        // the other files get an empty array rather than being left out.
        var tables = new JsonArray();
        foreach (FileName name in Enum.GetValues<FileName>())
            tables.Add(name == FileName.flyingObjectSpawn ? new JsonArray(rows) : new JsonArray());
        JSONParser.jsonDatas = tables;
    }

    /// <summary>
    /// Filtered afresh at each read and in pool order, so Flying[^1] is the newest creature only
    /// while no earlier place has been freed.
    /// </summary>
    private List<FlyingObject> Flying => _flock.PooledItems.Where(f => f.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Reads the save itself, not the static field, so an assertion on it proves the time was
    /// written.
    /// </summary>
    private static long Saved(FlyingThing kind) =>
        SaveData.getLong(FlyingObjectData.category, FlyingObjectData.spawnTimeKey, kind.ToString());

    // One clock second: play time grows, then the schedule runs.
    private void Second()
    {
        GameData.addPlayTimeSec();
        _flock.CheckPlayTime();
    }

    [Fact]
    public void ANewSaveSchedulesEachKindsFirstGroupWithinItsIntervalAndSavesIt()
    {
        UseTable([.. Enum.GetNames<FlyingThing>().Select(kind => Row(kind, 30, 90, 1, 2))]);
        foreach (FlyingThing kind in Enum.GetValues<FlyingThing>())
        {
            long first = FlyingObjectData.SpawnTime(kind);
            Assert.InRange(first, 30, 90);
            Assert.Equal(first, Saved(kind));
        }
        // The volcanoBird kind keeps its time in the field named dragonSpawnTime, so kind names
        // and field names do not match one to one.
        Assert.Equal(FlyingObjectData.SpawnTime(FlyingThing.volcanoBird), FlyingObjectData.dragonSpawnTime);
    }

    [Fact]
    public void ALongPlayedSaveWithoutAScheduleCatchesUpAGroupASecondUntilThePoolIsFull()
    {
        // Four hours are far past the first time of 60, yet the schedule does not jump to the
        // present: each check moves a kind on by one interval, here from 60 to 120.
        GameData.playTime = 4 * 3600;
        Second();
        Assert.Equal(6, Flying.Count);
        Assert.Equal(Enum.GetValues<FlyingThing>(), _flock.PooledItems.Take(6).Select(f => f.sort));
        Assert.Equal(120, FlyingObjectData.crowSpawnTime);

        Second();
        Second();
        Second();
        // Four checks ask for 4 × 6 = 24 creatures and the pool holds 20.
        Assert.Equal(20, Flying.Count);
        // The fourth second's last four kinds found no free creature; their schedule moved on all the same.
        Assert.Equal(Enum.GetValues<FlyingThing>().Take(2), _flock.PooledItems.Skip(18).Select(f => f.sort));
        // The first time of 60 plus four intervals of 60, although the seagull's fourth group
        // found no place.
        Assert.Equal(300, FlyingObjectData.seagullSpawnTime);
        Second();
        Assert.Equal(20, Flying.Count);
        Assert.Equal(360, FlyingObjectData.monsterSpawnTime);
    }

    /// <summary>
    /// The pool has two places left after the 18 crows. A minimum of 3 above a maximum of 1 still
    /// gives one creature, and a group of 4 is cut to the 2 that fit.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(4, 4, 2)]
    public void AGroupPlacesItsCountAsFarAsThePoolGoes(int countMin, int countMax, int placed)
    {
        UseTable(Row(nameof(FlyingThing.ghost), 10, 10, countMin, countMax));
        _flock.flyingStart(FlyingThing.crow, 18);
        Assert.Equal(18, Flying.Count);
        // Play time equals the ghost's first time of 10, so a group is due at equality; the next
        // one is then set to 10 + 10 = 20.
        GameData.playTime = 10;
        _flock.CheckPlayTime();
        Assert.Equal(18 + placed, Flying.Count);
        Assert.Equal(20, FlyingObjectData.ghostSpawnTime);
    }

    [Fact]
    public void AKindWithoutARowKeepsItsTimeAndPlacesNothing()
    {
        // With a crow row alone, the other kinds stay at time 0 and count 0. Play time 100 is past
        // every crow time reached here, so the two checks place two crows and nothing else.
        UseTable(Row(nameof(FlyingThing.crow), 5, 5, 1, 1));
        GameData.playTime = 100;
        _flock.CheckPlayTime();
        _flock.CheckPlayTime();
        Assert.Equal(0, FlyingObjectData.eagleSpawnTime);
        Assert.Equal(0, FlyingObjectData.getSpawnCount(FlyingThing.eagle));
        Assert.All(Flying, f => Assert.Equal(FlyingThing.crow, f.sort));
        Assert.Equal(2, Flying.Count);
    }

    [Fact]
    public void ASeagullEntersBelowTheAreaWandersInsideItAndEndsAtItsPerch()
    {
        // A single perch makes the end of the path certain while the rest of it is random, which
        // is why the checks are repeated for twelve gulls. The world is not stepped, so none
        // leaves and the last active one is the newest.
        _flock.oceanMoves = [new Vector3(50f, 50f, 0f)];
        for (int i = 0; i < 12; i++)
        {
            _flock.flyingStart(FlyingThing.seagull, 1);
            var gull = Flying[^1];
            Assert.Equal(_flock.minPos.Y - 1f, gull.Transform.Position.Y, 4);
            Assert.InRange(gull.Transform.Position.X, _flock.minPos.X, _flock.maxPos.X);
            Assert.InRange(gull.RandomPath.Count, FlyingObject.PathMin, FlyingObject.PathMax);
            Assert.Equal(new Vector3(50f, 50f, 0f), gull.RandomPath[^1]);
            foreach (var point in gull.RandomPath.SkipLast(1))
            {
                Assert.InRange(point.X, _flock.minPos.X, _flock.maxPos.X);
                Assert.InRange(point.Y, _flock.minPos.Y, _flock.maxPos.Y);
            }
            Assert.True(gull.sattleDown);
        }
    }

    [Fact]
    public void ALandedCreatureRestsThenFliesBackToTheSamePerch()
    {
        _flock.cemeteryMoves = [new Vector3(-2f, 3f, 0f)];
        _flock.flyingStart(FlyingThing.ghost, 1);
        var ghost = Flying.Single();
        // The limit of 2000 steps turns a ghost that does not land into a failed assertion instead
        // of an endless loop.
        for (int i = 0; i < 2000 && ghost.nowMove; i++) _world.Step();
        Assert.False(ghost.nowMove);
        Assert.True(Vector3.Distance(new Vector3(-2f, 3f, 0f), ghost.Transform.Position) < 1e-3f);

        // The rest lasts between RestMin and RestMax. This stops 0.2 seconds short of the minimum,
        // and the second run ends 0.2 seconds past the maximum, so both bounds are checked
        // whatever length was drawn.
        _world.Run(FlyingObject.RestMin - 0.2);
        Assert.False(ghost.nowMove);
        _world.Run(FlyingObject.RestMax - FlyingObject.RestMin + 0.4);
        Assert.True(ghost.nowMove);
        Assert.Equal(new Vector3(-2f, 3f, 0f), ghost.RandomPath[^1]);
    }

    [Fact]
    public void ADepartingCreatureLeavesTheAreaAndFreesItsPlaceInThePool()
    {
        _flock.flyingStart(FlyingThing.crow, 20);
        var crow = _flock.PooledItems[7];
        // MakePathAway only lays the two-point path, ending one unit left of the area; the
        // creature sets off with Fly.
        crow.MakePathAway();
        Assert.False(crow.sattleDown);
        Assert.Equal(2, crow.RandomPath.Count);
        Assert.Equal(_flock.minPos.X - 1f, crow.RandomPath[1].X, 4);
        crow.Fly();
        _world.Run(60);
        Assert.False(crow.GameObject.ActiveSelf);

        // All 20 places were taken, so the one the crow left at index 7 is the only place the
        // eagle can get.
        _flock.flyingStart(FlyingThing.eagle, 1);
        Assert.Equal(FlyingThing.eagle, _flock.PooledItems[7].sort);
    }

    [Fact]
    public void TheDeveloperSwitchSchedulesEachKindThatLongAfterThePresentPlayTime()
    {
        GameData.playTime = 500;
        var control = _world.Scene.CreateObject("GameControl").AddComponent<GameControl>();
        (control.crowSpawnTime, control.dragonSpawnTime, control.eagleSpawnTime) = (1, 2, 3);
        (control.ghostSpawnTime, control.monsterSpawnTime, control.seagullSpawnTime) = (4, 5, 6);
        // The control's values are offsets from the play time of 500: crow 1 becomes 501 and
        // seagull 6 becomes 506, read back from the save in enum order.
        GameControl.setFlyingSpawnTimeEffect!(control);
        Assert.Equal([501L, 502, 503, 504, 505, 506], Enum.GetValues<FlyingThing>().Select(Saved));
    }

    /// <summary>
    /// In these cases the upward names run against the sign of x: up and to positive x is up_left,
    /// unmirrored, while down and to positive x is down_right, mirrored. The sprite is flipped for
    /// the two right-hand names, and a move with no x part counts as left.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, FlyingObject.moveDirection.up_left, false)]
    [InlineData(1f, -1f, FlyingObject.moveDirection.down_right, true)]
    [InlineData(-1f, 1f, FlyingObject.moveDirection.up_right, true)]
    [InlineData(0f, -1f, FlyingObject.moveDirection.down_left, false)]
    public void AFlyingCreatureFacesTheWayItMoves(float dx, float dy, FlyingObject.moveDirection facing, bool mirrored)
    {
        _flock.flyingStart(FlyingThing.crow, 1);
        var crow = Flying.Single();
        // Stops the flight that flyingStart began, so that the one-point path laid below is what
        // moves the crow.
        crow.Transform.KillTweens();
        crow.Transform.Position = Vector3.Zero;
        // Starts from a direction other than the expected one, so the assertion cannot pass unless
        // flying changes it.
        crow.currentDirection = facing == FlyingObject.moveDirection.up_left ? FlyingObject.moveDirection.down_left : FlyingObject.moveDirection.up_left;
        crow.RandomPath.Clear();
        crow.RandomPath.Add(new Vector3(dx * 3f, dy * 3f, 0f));
        crow.Fly();
        _world.Step(3);
        Assert.Equal(facing, crow.currentDirection);
        Assert.Equal(mirrored, crow.spriteRender!.FlipX);
    }
}
