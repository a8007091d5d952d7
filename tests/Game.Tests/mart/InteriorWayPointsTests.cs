/*
 * Builds the interior through InteriorWorld and checks how figures may walk in it and in what
 * order they are drawn. The graph test takes one level's nodes from the customers, compares them
 * with the floor tiles and door held by DecoUIControl.current, then walks the links from the
 * entry. The sorting tests step the scene and compare sprite orders, where a larger order is drawn
 * in front. DecoUIControl.current is static and is read only after the world has been built.
 */
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;

namespace RizurMart.Game.Tests.Mart;

/// <summary>The interior as the game builds it: the way-point graphs of every level and the sorting of its figures.</summary>
public sealed class InteriorWayPointsTests : StaticStateTest
{
    /// <summary>
    /// The last arm takes every level outside 1 to 7, so a wrong number gets the level 8 graph
    /// instead of an error.
    /// </summary>
    private static PathPointNode[] Level(ExtraCustomerControl c, int lv) => lv switch
    {
        1 => c._pointNodesLevel1,
        2 => c._pointNodesLevel2,
        3 => c._pointNodesLevel3,
        4 => c._pointNodesLevel4,
        5 => c._pointNodesLevel5,
        6 => c._pointNodesLevel6,
        7 => c._pointNodesLevel7,
        _ => c._pointNodesLevel8,
    };

    private static IEnumerable<PathPointNode?> Links(PathPointNode n) => [n._leftTop, n._rightTop, n._leftBottom, n._rightBottom];

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5), InlineData(6), InlineData(7), InlineData(8)]
    public void EachLevelsGraphCoversItsFloorFromItsDoorWithEveryNodeLinkedBothWays(int lv)
    {
        var world = new InteriorWorld();
        var customers = world.Inside.extraCustomers;
        Assert.NotEmpty(customers);
        PathPointNode[] nodes = Level(customers[0], lv);
        // The customers hold the very same array, so checking the first one's graph covers them
        // all.
        Assert.All(customers, c => Assert.Same(nodes, Level(c, lv)));

        // a node on every floor tile of the level's room, and the entry first
        var deco = DecoUIControl.current!;
        // Tiles count from their own level upwards, so the room of level 3 includes the floor
        // tiles of levels 1 and 2.
        var floor = deco.DecoTiles.Where(t => t.sort == TileSort.floor && t.Lv <= lv).Select(t => Flat(t.Transform)).ToList();
        // The extra node is the entry at index 0, which stands near the door and is skipped in the
        // tile comparison below.
        Assert.Equal(floor.Count + 1, nodes.Length);
        Assert.All(nodes.Skip(1), n => Assert.Contains(floor, f => Vector2.Distance(f, Flat(n.Transform)) < 1e-4f));
        Vector3 door = deco.decoInisdeObjects[lv - 1].doorPos;
        Assert.InRange(Vector2.Distance(new Vector2(door.X, door.Y), Flat(nodes[0].Transform)), 0f, 0.8f);

        foreach (PathPointNode node in nodes)
        {
            Assert.Contains(Links(node), l => l is not null);
            // The way back may sit in any of the neighbour's four links; the opposite corner is
            // not required.
            Assert.All(Links(node).OfType<PathPointNode>(), l => Assert.Contains(node, Links(l)));
        }
        // every node can be walked to from the door
        var seen = new HashSet<PathPointNode> { nodes[0] };
        // Breadth-first walk: Add returns false for a node already seen, so each node is queued
        // once and the loop ends despite the two-way links.
        var open = new Queue<PathPointNode>(seen);
        while (open.TryDequeue(out var n))
            foreach (var l in Links(n).OfType<PathPointNode>()) if (seen.Add(l)) open.Enqueue(l);
        Assert.Equal(nodes.Length, seen.Count);
    }

    private static Vector2 Flat(Transform t) => new(t.Position.X, t.Position.Y);

    [Fact]
    public void StrollersSortBetweenTheRoomAndTheCountersBubblesInFrontOfOrBehindTheCounterByTheirFeet()
    {
        // Seeded before the world is built, so that random draws repeat from run to run.
        GameRandom.Shared = new GameRandom(5);
        var world = new InteriorWorld();
        var counter = world.Counter(0);
        int roomTop = DecoUIControl.current!.DecoTiles.Max(t => t.tileSprite!.Order);
        int bubble = counter.itemBackImage!.Order;
        bool seenBehind = false;
        for (int frame = 0; frame < 300; frame++)
        {
            world.Run(1);
            foreach (var customer in world.Inside.extraCustomers)
            {
                int order = customer._spriteRenderer!.Order;
                Assert.InRange(order, roomTop + 1, bubble - 1);
                float y = customer.Transform.Position.Y, counterY = counter.CounterImage!.Transform.Position.Y;
                // Checked in both directions: a higher Y must give a lower order than the counter,
                // and an equal or lower Y must not.
                Assert.Equal(y > counterY, order < counter.CounterImage.Order);
                seenBehind |= y > counterY;
            }
            Assert.True(counter.HeroImage!.Order > counter.CounterImage!.Order);
            Assert.True(counter.ClerkImage!.Order < counter.CounterImage.Order);
        }
        // Without a customer who once stood behind the counter, the comparison above would have
        // proved only one of its two cases.
        Assert.True(seenBehind);
    }

    [Fact]
    public void APlacedPieceSortsByItsOwnFeet()
    {
        var world = new InteriorWorld();
        DecoObject piece = DecoUIControl.current!.AllDecoObject.First(p => !p.isCounter);
        piece.GameObject.SetActive(true);
        piece.Transform.Position = new Vector3(-100f, -2.5f, 0f);
        world.Run(1);
        // The order grows as the feet go down: Y -2.5 gives 2500, a thousand per unit.
        Assert.Equal(2500, piece.decoImage!.Order);
        // higher than the first counter, so drawn behind it
        Assert.True(piece.Transform.Position.Y > world.Counter(0).Transform.Position.Y);
        Assert.True(piece.decoImage.Order < world.Counter(0).CounterImage!.Order);
    }
}
