/*
 * Runs the tools that lay out and record the mart's rooms, and checks the objects and records they
 * leave. MartInsideMapControl is called directly, whereas MartInsideMapMaker and
 * MartInsideObjectSetter are worked by setting a bool switch and stepping the scene, after which
 * the switch must be false again. Tiles lie on a diamond, where a step along one axis goes right
 * and down and a step along the other goes left and down. The two recording tests share the
 * counters, sale clock and camera made by Interior, and check that only the record of the wanted
 * level is written.
 */
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.TouchCamera;
using RizurMart.Mart;

namespace RizurMart.Game.Tests.Mart;

/// <summary>The room-building aids: the per-level floor and walls, the picture-set layout and the placement records.</summary>
public sealed class InteriorMapToolTests : StaticStateTest
{
    /// <summary>
    /// Level 3 appears twice so that showing a level has to switch on every matching tile, not just
    /// the first.
    /// </summary>
    private static readonly int[] TileLevels = [2, 3, 3];
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's
    /// objects.
    /// </summary>
    private readonly Scene _scene = new();

    private MartInsideMapControl MapControl()
    {
        var map = _scene.CreateObject("map").AddComponent<MartInsideMapControl>();
        _scene.Begin();
        return map;
    }

    /// <summary>
    /// Pieces are told apart by name alone, such as "floor 2_1" or "leftWall 2", so callers pass
    /// the prefix with its trailing space.
    /// </summary>
    private static int Count(MartInsideMapControl map, string prefix) =>
        map._insideMapObjectList.Count(t => t.Name.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// The floor count is the product of the two wall counts: level 5 has 2 x 2 = 4 floors and
    /// level 8 has 3 x 4 = 12.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(3, 2, 1, 2)]
    [InlineData(5, 4, 2, 2)]
    [InlineData(6, 6, 2, 3)]
    [InlineData(7, 9, 3, 3)]
    [InlineData(8, 12, 3, 4)]
    public void EachLevelLaysItsFloorWithAWallPieceAlongEachEdge(int level, int floors, int leftWalls, int rightWalls)
    {
        var map = MapControl();
        map.SetMapByLevel(level);
        Assert.Equal(floors, Count(map, "floor "));
        Assert.Equal(leftWalls, Count(map, "leftWall "));
        Assert.Equal(rightWalls, Count(map, "rightWall "));
        // The child count must equal the sum, so no unnamed or leftover piece may hang under the
        // map.
        Assert.Equal(floors + leftWalls + rightWalls, map.Transform.ChildCount);
    }

    [Fact]
    public void LevelSevenPlacesItsTilesOnTheDiamondWithTheirOrders()
    {
        var map = MapControl();
        map.martFloor = new Sprite("test", "floor", new PixelRect(0, 0, 10, 10), new Vector2(0.5f, 0.5f));
        // A start away from zero shows that each piece is placed relative to it. Picture and start
        // are both set before the layout that uses them.
        map.startPosition = new Vector3(1f, 2f, 0f);
        map.SetMapByLevel(7);
        GameObject Tile(string name) => map._insideMapObjectList.Single(t => t.Name == name);
        SpriteRenderer Look(string name) => Tile(name).GetComponent<SpriteRenderer>()!;

        // floor i = 2, j = 1: (1 × 0.72 − 2 × 0.72, −2 × 0.36 − 1 × 0.36) from the start
        Assert.Equal(new Vector3(1f - 0.72f, 2f - 1.08f, 0f), Tile("floor 2_1").Transform.LocalPosition);
        // The floor's order here is 100 + 2 + 1, while the walls below have just their index, 2,
        // so the floor ranks above them.
        Assert.Equal(103, Look("floor 2_1").Order);
        Assert.Same(map.martFloor, Look("floor 2_1").Sprite);
        // Two steps of 0.72 to the left and 0.36 down make the 1.44 and 0.72. The right wall goes
        // the other way but starts 0.365 from the middle, not 0.375, so the sides are not exact
        // mirror images.
        Assert.Equal(new Vector3(1f - 0.375f - 1.44f, 2f + 0.53f - 0.72f, 0f), Tile("leftWall 2").Transform.LocalPosition);
        Assert.Equal(2, Look("leftWall 2").Order);
        Assert.Equal(new Vector3(1f + 0.365f + 1.44f, 2f + 0.53f - 0.72f, 0f), Tile("rightWall 2").Transform.LocalPosition);
        Assert.Equal(2, Look("rightWall 2").Order);
    }

    /// <summary>
    /// Level 7 has 9 floors and 3 + 3 walls, 15 pieces in all. Levels 0 and 9 have no size of their
    /// own and leave it at 15, yet the pieces are still replaced by new ones.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(0, 15)]
    [InlineData(9, 15)]
    public void ASecondLayoutRemovesTheFirstAndOtherLevelsKeepTheSize(int second, int tiles)
    {
        var map = MapControl();
        map.SetMapByLevel(7);
        // Copied into a list of its own, so the first pieces can still be checked whatever the
        // second layout does to the map's list.
        var first = map._insideMapObjectList.ToList();
        map.SetMapByLevel(second);
        // No step runs in between: the old pieces must count as destroyed, and be gone from the
        // children, as soon as SetMapByLevel returns.
        Assert.All(first, t => Assert.True(t.IsDestroyed));
        Assert.Equal(tiles, map._insideMapObjectList.Count);
        Assert.Equal(tiles, map.Transform.ChildCount);
        Assert.DoesNotContain(map._insideMapObjectList, first.Contains);
    }

    [Fact]
    public void TheMakerAddsALevelsPictureSetsOnEachSwitchKeepingEarlierOnes()
    {
        var maker = _scene.CreateObject("maker").AddComponent<MartInsideMapMaker>();
        Sprite Art(string name) => new("test", name, new PixelRect(0, 0, 10, 10), new Vector2(0.5f, 0.5f));
        maker.floors = [Art("f1"), Art("f2")];
        maker.wallLs = [Art("l1"), Art("l2")];
        maker.wallRs = [Art("r1"), Art("r2")];
        maker.MartSize = [new(1f, 1f), new(2f, 3f)];
        // Levels count from 1, so level 2 takes the second entry of each array: picture f2 and a
        // size of 2 rows by 3 columns.
        maker.MartLv = 2;
        maker.wallCalibration = new Vector2(0.5f, 0.25f);
        maker.wallLBase = new Vector3(-1f, 1f, 0f);
        maker.wallRBase = new Vector3(1f, 1f, 0f);
        _scene.Begin();

        maker.setMartImages = true;
        _scene.Step(0.1);
        Assert.False(maker.setMartImages);
        // The filter drops a renderer on the maker itself, leaving the 2 x 3 floors, 2 left walls
        // and 3 right walls.
        var made = maker.GameObject.GetComponentsInChildren<SpriteRenderer>().Where(r => r.GameObject != maker.GameObject).ToList();
        Assert.Equal(6 + 2 + 3, made.Count);
        // row a = 1, column b = 2: (2 × 0.5 − 1 × 0.5, −(2 × 0.25 + 1 × 0.25)), order a + b
        var floor = made.Single(r => r.GameObject.Name == "floor" && r.Transform.LocalPosition == new Vector3(0.5f, -0.75f, 0f));
        Assert.Equal(3, floor.Order);
        Assert.Equal("f2", floor.Sprite!.Name);
        // Left wall 1 is one step from its base: (-1 - 0.5, 1 - 0.25), order 100 + 1. Right wall 2
        // is two steps from its own: (1 + 2 x 0.5, 1 - 2 x 0.25), order 100 + 2. Unlike in
        // MartInsideMapControl, here the walls carry the 100 and the floors do not.
        Assert.Contains(made, r => r.GameObject.Name == "wall_left" && r.Order == 101 && r.Transform.LocalPosition == new Vector3(-1.5f, 0.75f, 0f));
        Assert.Contains(made, r => r.GameObject.Name == "wall_right" && r.Order == 102 && r.Transform.LocalPosition == new Vector3(2f, 0.5f, 0f));

        maker.setMartImages = true;
        _scene.Step(0.1);
        // The second switch adds another 11 pieces and removes none, in contrast to SetMapByLevel.
        Assert.Equal(2 * 11, maker.Transform.ChildCount);
    }

    // An interior of three counters (the second closed), a sale clock, a mart camera and two level records.
    private (MartInsideControl Inside, Camera Cam, TouchCameraController Touch) Interior()
    {
        var inside = _scene.CreateObject("inside").AddComponent<MartInsideControl>();
        inside.counters = [.. Enumerable.Range(0, 3).Select(n =>
        {
            var counter = _scene.CreateObject($"counter{n}", inside.Transform);
            // Each counter has its own place, (n, -n), so the recorded list shows which counters
            // were taken. Number 1 is inactive and must be missing from it.
            counter.Transform.LocalPosition = new Vector3(n, -n, 0f);
            counter.SetActive(n != 1);
            return counter.AddComponent<MartCounterControl>();
        })];
        inside.SaleTimer = _scene.CreateObject("sale", inside.Transform).Transform;
        inside.SaleTimer.LocalPosition = new Vector3(2f, 3f, 0f);
        var camObj = _scene.CreateObject("cam");
        camObj.Transform.Position = new Vector3(4f, 5f, -15f);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = 7.5f;
        var touch = camObj.AddComponent<TouchCameraController>();
        touch.BoundaryMin = new Vector2(-1f, -2f);
        touch.BoundaryMax = new Vector2(1f, 2f);
        return (inside, cam, touch);
    }

    [Fact]
    public void TheMakerRecordsTheActiveLevelsOpenCountersCameraAndSaleClock()
    {
        var (inside, cam, touch) = Interior();
        // The maker writes to the record whose BackObject is active. Both records start with the
        // same odd position, so a write to the wrong one would show.
        var stale = new MartInsideObject { BackObject = _scene.CreateObject("room1", active: false), CounterPos = [new(9f, 9f, 9f)] };
        var current = new MartInsideObject { BackObject = _scene.CreateObject("room2"), CounterPos = [new(9f, 9f, 9f)] };
        inside.MartInsideObjects = [stale, current];
        var maker = _scene.CreateObject("maker").AddComponent<MartInsideMapMaker>();
        maker.martInsideControl = inside;
        maker.martCam = cam;
        maker.martCamTouch = touch;
        _scene.Begin();

        maker.setMartCounterObject = true;
        _scene.Step(0.1);
        Assert.Equal([Vector3.Zero, new(2f, -2f, 0f)], current.CounterPos);
        // The counter switch records counters only: the zoom is still 0 until the other switch is
        // set.
        Assert.Equal(0f, current.camZoomMax);

        maker.setMartInsideObject = true;
        _scene.Step(0.1);
        Assert.Equal(new Vector3(4f, 5f, -15f), current.camPos);
        Assert.Equal((new Vector2(1f, 2f), new Vector2(-1f, -2f)), (current.camBoundaryMax, current.camBoundaryMin));
        Assert.Equal(7.5f, current.camZoomMax);
        Assert.Equal(new Vector3(2f, 3f, 0f), current.salePos);
        Assert.Equal([new(9f, 9f, 9f)], stale.CounterPos);
        Assert.False(maker.setMartInsideObject || maker.setMartCounterObject);
    }

    [Fact]
    public void TheSetterRecordsASizesPlacementPutsItBackAndShowsItsTiles()
    {
        var (inside, cam, touch) = Interior();
        var deco = _scene.CreateObject("deco").AddComponent<DecoUIControl>();
        // The setter finds its record by MartLv, and the wanted one comes second, so taking simply
        // the first would fail.
        var other = new DecoInsideObject { MartLv = 2 };
        var mine = new DecoInsideObject { MartLv = 3 };
        deco.decoInisdeObjects = [other, mine];
        deco.DecoTiles = [.. TileLevels.Select(lv =>
        {
            var tile = _scene.CreateObject($"tile{lv}", active: false).AddComponent<DecoTile>();
            tile.Lv = lv;
            return tile;
        })];
        var door = _scene.CreateObject("door");
        door.Transform.Position = new Vector3(-3f, 1f, 0f);
        var setter = _scene.CreateObject("setter").AddComponent<MartInsideObjectSetter>();
        (setter.martLv, setter.martInsideControl, setter.decoControl, setter.martCam, setter.martCamTouch, setter.Door) =
            (3, inside, deco, cam, touch, door.Transform);
        _scene.Begin();

        // Both switches are set for the same step, so one must not keep the other from being
        // handled.
        setter.insideObjectSet = setter.martObjectOn = true;
        _scene.Step(0.1);
        Assert.Equal(new Vector3(-3f, 1f, 0f), mine.doorPos);
        Assert.Equal(new Vector3(2f, 3f, 0f), mine.salePos);
        Assert.Equal(new Vector3(4f, 5f, -15f), mine.camPos);
        Assert.Equal((new Vector2(1f, 2f), new Vector2(-1f, -2f), 7.5f), (mine.camBoundaryMax, mine.camBoundaryMin, mine.camZoomMax));
        Assert.Equal(0f, other.camZoomMax);
        Assert.Equal([false, true, true], deco.DecoTiles.Select(t => t.GameObject.ActiveSelf));
        Assert.False(setter.insideObjectSet || setter.martObjectOn);

        // Everything is moved away from the recorded values first, so what ReverseSet leaves
        // behind can only come from the record.
        door.Transform.Position = Vector3.Zero;
        inside.SaleTimer!.LocalPosition = Vector3.Zero;
        cam.Transform.Position = Vector3.Zero;
        cam.OrthographicSize = 1f;
        touch.BoundaryMin = touch.BoundaryMax = Vector2.Zero;
        setter.ReverseSet();
        Assert.Equal(new Vector3(-3f, 1f, 0f), door.Transform.Position);
        Assert.Equal(new Vector3(2f, 3f, 0f), inside.SaleTimer.LocalPosition);
        Assert.Equal(new Vector3(4f, 5f, -15f), cam.Transform.Position);
        Assert.Equal((new Vector2(1f, 2f), new Vector2(-1f, -2f), 7.5f), (touch.BoundaryMax, touch.BoundaryMin, cam.OrthographicSize));
    }
}
