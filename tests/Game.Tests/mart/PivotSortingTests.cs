/*
 * Covers two scene components: one that sets a sprite's drawing order from the height of a pivot,
 * and one that lays its child tiles out as a floor or a road. Tests attach the components to a
 * small scene, begin it, and step one frame to let them act. The layout tool reads its switches in
 * that frame and clears them again. Tile positions are compared in the tool's local space.
 */
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;

namespace RizurMart.Game.Tests.Mart;

/// <summary>Sorting by the height of a point, and the floor and road layout aid.</summary>
public sealed class PivotSortingTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no objects carry over between
    /// scenes.
    /// </summary>
    private readonly Scene _scene = new();

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1.5f, -1500)]
    [InlineData(-2f, 2000)]
    // (y + 100) × 1000 lands on a half: 100000.5, 100001.5, 100002.5 go to the even neighbour
    [InlineData(0.0005f, 0)]
    [InlineData(0.0015f, -2)]
    [InlineData(0.0025f, -2)]
    public void TheOrderFallsAThousandPerUnitOfHeightWithHalvesToEven(float y, int order)
    {
        // The order is 100000 less the rounded value of (y + 100) × 1000. A height of 1.5 gives
        // 101500 and so -1500; 0.0015 gives 100001.5, which rounds to 100002 and so -2.
        Assert.Equal(order, OrderSettingByPivot.OrderOf(y));
    }

    [Fact]
    public void TheOrderFollowsThePivotsWorldHeightEveryFrame()
    {
        var parent = _scene.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(5f, -1f, 0f);
        var figure = _scene.CreateObject("figure", parent.Transform);
        var picture = figure.AddComponent<SpriteRenderer>();
        var feet = _scene.CreateObject("feet", figure.Transform);
        feet.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        figure.AddComponent<OrderSettingByPivot>().pivot = feet.Transform;
        _scene.Begin();

        _scene.Step(0.1);
        // World height is the sum down the chain: -1 for the parent, 0 for the figure, -0.5 for
        // the feet, so -1.5 and order 1500. The parent's x has no part in it.
        Assert.Equal(1500, picture.Order);
        figure.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        _scene.Step(0.1);
        // The figure now adds 2, so the feet stand at 0.5 and the order is -500 without any
        // further call.
        Assert.Equal(-500, picture.Order);
    }

    // Tiles of 1 by 0.5 units under a tool, in hierarchy order.
    private (FloorSettingExecute Tool, Transform[] Tiles) Tiles(int count)
    {
        var tool = _scene.CreateObject("tool").AddComponent<FloorSettingExecute>();
        // 100 by 50 pixels come out as 1 by 0.5 units, the tile size from which the steps of 0.5
        // and 0.25 below follow.
        var sprite = new Sprite("test", "tile", new PixelRect(0, 0, 100, 50), new Vector2(0.5f, 0.5f));
        var tiles = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            // The tool lays tiles by their place among its children, so the order of creation here
            // is the order of the returned array.
            var tile = _scene.CreateObject($"tile{i}", tool.Transform);
            tile.AddComponent<SpriteRenderer>().Sprite = sprite;
            tiles[i] = tile.Transform;
        }
        _scene.Begin();
        return (tool, tiles);
    }

    private static Vector2[] Laid(Transform[] tiles) => [.. tiles.Select(t => new Vector2(t.LocalPosition.X, t.LocalPosition.Y))];

    /// <summary>
    /// Tile c of row r lies at x = -1 + 0.5 × (r + c), y = 0.25 × (c - r). The middle tile, r = c =
    /// 1, falls on the tool itself.
    /// </summary>
    [Fact]
    public void NineTilesLieAsThreeRowsOfThreeEachRowHalfATileRightAndDownFromTheLast()
    {
        var (tool, tiles) = Tiles(9);
        tool.setFloor = true;
        _scene.Step(0.1);
        Assert.Equal(
        [
            new(-1f, 0f), new(-0.5f, 0.25f), new(0f, 0.5f),
            new(-0.5f, -0.25f), new(0f, 0f), new(0.5f, 0.25f),
            new(0f, -0.5f), new(0.5f, -0.25f), new(1f, 0f),
        ], Laid(tiles));
        Assert.False(tool.setFloor);
    }

    [Fact]
    public void FiveTilesMakeRowsOfTwoTheLastOneShort()
    {
        var (tool, tiles) = Tiles(5);
        // Called directly, so no switch and no frame are involved. With rows of two, the fifth
        // tile is r = 2, c = 0 and lies at (0.5, -0.5).
        tool.SetFloor();
        Assert.Equal([new(-0.5f, 0f), new(0f, 0.25f), new(0f, -0.25f), new(0.5f, 0f), new(0.5f, -0.5f)], Laid(tiles));
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, -0.5f)]
    public void ARoadClimbsHalfATileUpAndAsideFromTheObject(bool reverse, float step)
    {
        var (tool, tiles) = Tiles(3);
        if (reverse) tool.makeRoadReverse = true;
        else tool.makeRoad = true;
        _scene.Step(0.1);
        // Tile i lies at (i × step, i × 0.25), the first on the object itself. Reversing changes
        // the sign of x and leaves the climb as it is.
        Assert.Equal([new(0f, 0f), new(step, 0.25f), new(2 * step, 0.5f)], Laid(tiles));
        Assert.False(tool.makeRoad || tool.makeRoadReverse);
    }

    [Fact]
    public void AllThreeSwitchesRunInOneFrameFloorThenRoadThenReversedRoad()
    {
        var (tool, tiles) = Tiles(4);
        tool.setFloor = tool.makeRoad = tool.makeRoadReverse = true;
        // Each layout overwrites the same local positions, so the one that ran last is the one
        // left to see.
        _scene.Step(0.1);
        // the reversed road ran last
        Assert.Equal([new(0f, 0f), new(-0.5f, 0.25f), new(-1f, 0.5f), new(-1.5f, 0.75f)], Laid(tiles));
        Assert.False(tool.setFloor || tool.makeRoad || tool.makeRoadReverse);
    }
}
