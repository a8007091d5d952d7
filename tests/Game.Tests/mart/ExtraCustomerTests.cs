/*
 * Drives ExtraCustomerControl in a small scene and watches its position, colour and target node
 * frame by frame. Corridor supplies a map of two nodes; Customer adds a walker, lets the test set
 * its way points and only then begins the scene. The constructor seeds GameRandom.Shared, on which
 * the statistical ranges rely. The other tests check the node pick by itself and the reversed
 * arrays that PathPoints and RoadPoints keep.
 */
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Mart;

/// <summary>The strolling customers: the way-point pick, the walk and idle, the fades at the door, the simple paths.</summary>
public sealed class ExtraCustomerTests : StaticStateTest
{
    /// <summary>
    /// The _idle and _walk endings matter: one test uses them to tell standing from walking by the
    /// sprite shown.
    /// </summary>
    private static readonly string[] AnimKeys = ["front_idle", "front_walk", "behind_idle", "behind_walk"];
    private readonly Scene _scene = new();

    /// <summary>
    /// A fixed seed makes the random picks repeat from run to run, so the tolerance ranges below
    /// cannot hold once and fail the next time.
    /// </summary>
    public ExtraCustomerTests() => GameRandom.Shared = new GameRandom(20261227);

    private PathPointNode Node(string name, float x, float y)
    {
        var obj = _scene.CreateObject(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        return obj.AddComponent<PathPointNode>();
    }

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, true)]
    public void APickIsAnySetNeighbourEachAsLikely(bool leftTop, bool rightTop, bool leftBottom, bool rightBottom)
    {
        var node = Node("node", 0f, 0f);
        var around = new[] { Node("lt", -1f, 1f), Node("rt", 1f, 1f), Node("lb", -1f, -1f), Node("rb", 1f, -1f) };
        bool[] set = [leftTop, rightTop, leftBottom, rightBottom];
        node._leftTop = leftTop ? around[0] : null;
        node._rightTop = rightTop ? around[1] : null;
        node._leftBottom = leftBottom ? around[2] : null;
        node._rightBottom = rightBottom ? around[3] : null;

        const int picks = 2400;
        var counts = new int[4];
        // A null pick would give index -1 and throw here, so it cannot pass unnoticed.
        for (int i = 0; i < picks; i++) counts[Array.IndexOf(around, node.GetRandomNextNode())]++;

        // Two set neighbours expect 1200 picks each, three 800 and four 600. With 15 percent
        // allowed either way, 800 passes from 680 to 920.
        float expected = (float)picks / set.Count(s => s);
        for (int n = 0; n < 4; n++)
        {
            if (set[n]) Assert.InRange(counts[n], expected * 0.85f, expected * 1.15f);
            else Assert.Equal(0, counts[n]);
        }
    }

    // A walker with the four walk and idle animations, at (0, 0) until it starts.
    private (ExtraCustomerControl Customer, SpriteRenderer Picture) Customer(Action<ExtraCustomerControl> setUp)
    {
        var obj = _scene.CreateObject("customer");
        var picture = obj.AddComponent<SpriteRenderer>();
        // A tint with three different channels lets later checks show that a fade brings back the
        // same colour and moves only the alpha.
        picture.Color = new Color(0.2f, 0.4f, 0.6f);
        var animator = obj.AddComponent<SpriteAnimator>();
        animator.spriteRenderer = picture;
        animator.anims = [.. AnimKeys
            .Select(key => new SpriteAnimator.GKAnimation { key = key, sprites = WorldSteps.Sprites(key, 2), frameRate = 0.1f })];
        animator.defaultAnimKey = "front_idle";
        var customer = obj.AddComponent<ExtraCustomerControl>();
        // The way points are assigned before Begin, so that the customer finds them when it
        // starts.
        setUp(customer);
        _scene.Begin();
        return (customer, picture);
    }

    // The door and one tile a unit below it, each the other's only neighbour: every walk goes back and forth.
    private (PathPointNode Door, PathPointNode Tile) Corridor()
    {
        // The offset (0.6, -0.8) is one unit long, since 0.36 + 0.64 = 1. The door must stay at
        // the origin, because other tests recognise it by comparing with Vector2.Zero.
        var door = Node("door", 0f, 0f);
        var tile = Node("tile", 0.6f, -0.8f);
        door._rightBottom = tile;
        tile._leftTop = door;
        return (door, tile);
    }

    [Fact]
    public void ACustomerEntersAtTheFirstLevelsDoorWhateverTheLevelFadingInAndWalksOn()
    {
        var (door, tile) = Corridor();
        var otherDoor = Node("other", 5f, 5f);
        otherDoor._rightBottom = tile;
        var (customer, picture) = Customer(c =>
        {
            // Two levels have an entry, so starting at the first door is a choice and not the only
            // possibility.
            c._pointNodesLevel1 = [door, tile];
            c._pointNodesLevel4 = [otherDoor, tile];
        });

        _scene.Step(0.05);
        Assert.Same(door, customer._startPointNode);
        Assert.Same(tile, customer._targetPointNode);
        // The fade takes half a second: after 0.05 s alpha is about 0.1, and by 0.55 s it is full.
        Assert.InRange(picture.Color.A, 0.05f, 0.15f);
        _scene.RunTo(0.55);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), picture.Color);
        // a walk ends at depth = height, so it covers √(0.6² + 0.8² + 0.8²) ≈ 1.28 units at 0.5 units per second
        _scene.RunTo(2.5);
        Assert.True(Vector3.Distance(tile.Transform.Position, customer.Transform.Position) > 0.01f);
        // 1.28 units at 0.5 a second take about 2.56 s, so the walk is unfinished at 2.5 and done
        // at 2.6.
        _scene.RunTo(2.6);
        // Only X and Y are compared, because the customer ends at depth -0.8 while the tile's own
        // depth is 0.
        Assert.Equal(new Vector2(0.6f, -0.8f), new Vector2(customer.Transform.Position.X, customer.Transform.Position.Y));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void OnlyLevelsOneToEightChooseAnEntry(int level)
    {
        var (door, tile) = Corridor();
        // Level lv belongs to index lv - 1. The node at index 0 goes unused, since level 1 has the
        // corridor's door.
        var nodes = Enumerable.Range(1, 8).Select(lv => Node($"door{lv}", lv, 0f)).ToArray();
        var (customer, _) = Customer(c =>
        {
            c._pointNodesLevel1 = [door, tile];
            (c._pointNodesLevel2, c._pointNodesLevel3, c._pointNodesLevel4, c._pointNodesLevel5) = ([nodes[1]], [nodes[2]], [nodes[3]], [nodes[4]]);
            (c._pointNodesLevel6, c._pointNodesLevel7, c._pointNodesLevel8) = ([nodes[5]], [nodes[6]], [nodes[7]]);
        });
        for (int lv = 2; lv <= 8; lv++)
        {
            customer.SetStartNodeByLevel(lv);
            Assert.Same(nodes[lv - 1], customer._startPointNode);
        }
        // The loop left the entry at nodes[7]; a level outside the range must keep it, neither
        // clearing it nor going back to the first door.
        customer.SetStartNodeByLevel(level);
        Assert.Same(nodes[7], customer._startPointNode);
    }

    [Fact]
    public void ACustomerBackAtTheDoorFadesOutAndFadesInAgainAsItLeaves()
    {
        var (door, tile) = Corridor();
        var (customer, picture) = Customer(c => c._pointNodesLevel1 = [door, tile]);
        bool wentOut = false;
        int backInside = 0;
        double arrivedAtDoor = -1;
        for (int frame = 0; frame < 1200; frame++)
        {
            _scene.Step(WorldSteps.Frame);
            double now = _scene.Clock.Time;
            var at = new Vector2(customer.Transform.Position.X, customer.Transform.Position.Y);
            // The arrival time is taken at the first frame at the door and cleared once the
            // customer has left it. The first second is skipped, because the customer also starts
            // at the door, where it fades in and not out.
            if (now > 1 && at == Vector2.Zero && arrivedAtDoor < 0) arrivedAtDoor = now;
            if (at != Vector2.Zero) arrivedAtDoor = -1;
            // half a second after it reached the door it is gone
            if (arrivedAtDoor > 0 && now - arrivedAtDoor > 0.5 + 1e-6)
            {
                // The 1e-6 in the condition absorbs rounding in the clock, so the frame on which
                // the half second is just full is not judged yet. From then on alpha must stay at
                // 0 while the customer remains at the door.
                Assert.Equal(0f, picture.Color.A);
                wentOut = true;
            }
            // it is seen again before it reaches the tile
            if (wentOut && at == new Vector2(0.6f, -0.8f))
            {
                // The tile is judged only after a fade-out, so full colour here must come from a
                // new fade-in and not from the first entry.
                Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), picture.Color);
                backInside++;
            }
        }
        Assert.True(wentOut);
        Assert.True(backInside > 0);
    }

    /// <summary>
    /// A scripted run waits for strollers and then takes its picture: one counted as strolling is still seen on the
    /// floor a frame later, never one that has just reached the door and starts to fade out there.
    /// </summary>
    [Fact]
    public void ACustomerCountedAsStrollingIsStillSeenTheNextFrame()
    {
        var (door, tile) = Corridor();
        var (customer, picture) = Customer(c => c._pointNodesLevel1 = [door, tile]);
        int strolling = 0;
        for (int frame = 0; frame < 2400; frame++)
        {
            // Read before the step, since the answer has to hold for the picture drawn one frame
            // later.
            bool counted = customer.Strolling;
            _scene.Step(WorldSteps.Frame);
            if (!counted) continue;
            strolling++;
            var at = new Vector2(customer.Transform.Position.X, customer.Transform.Position.Y);
            if (at != Vector2.Zero)
                Assert.True(picture.Color.A >= 1f, $"counted as strolling at {_scene.Clock.Time:F2} s, then drawn at alpha {picture.Color.A:F2}");
        }
        // Guards against passing merely because Strolling was never true.
        Assert.True(strolling > 0);
    }

    [Fact]
    public void ACustomerStandsForWholeSecondsInItsIdleOrWalksOnAtOnceEachAsLikely()
    {
        var (door, tile) = Corridor();
        var (customer, picture) = Customer(c => c._pointNodesLevel1 = [door, tile]);
        var stays = new List<int>();
        int still = 0, walks = 0;
        PathPointNode? target = null;
        Vector3 last = customer.Transform.Position;
        for (int frame = 0; frame < 12000; frame++)
        {
            _scene.Step(WorldSteps.Frame);
            // In the corridor each walk turns the target to the other node, so a changed target is
            // one more walk. Starting from null makes the entry walk count as the first.
            if (!ReferenceEquals(target, customer._targetPointNode)) (target, walks) = (customer._targetPointNode, walks + 1);
            if (customer.Transform.Position == last)
            {
                still++;
                // Cutting the last three characters of the sprite's name leaves the animation key.
                Assert.EndsWith("_idle", picture.Sprite!.Name[..^3], StringComparison.Ordinal);
            }
            else if (still > 0)
            {
                // A stay is recorded when movement resumes, so one still running at the last frame
                // is left out.
                stays.Add(still);
                still = 0;
            }
            last = customer.Transform.Position;
        }
        // every stay is a run of 1 s idles (20 frames each), less the frame the next walk starts in
        Assert.All(stays, frames => Assert.InRange((frames + 1) % 20, 0, 1));
        // One idle shows as 19 or 20 still frames and two as 39 or 40, which makes 19 the shortest
        // stay.
        Assert.All(stays, frames => Assert.True(frames >= 19));
        // every arrival chooses; about half walk on at once, and a stay of n idles has a chance of 1 in 2^n
        int arrivals = walks - 1;
        // Arrivals are one fewer than walks because the first walk follows the entry and not an
        // arrival.
        Assert.InRange(stays.Count, arrivals * 0.4, arrivals * 0.6);
        // Adding 1 before the integer division turns 19 or 20 frames into one idle and 39 or 40
        // into two. Among the stays, lengths of 1, 2 and 3 idles have chances of 1/2, 1/4 and 1/8
        // and so on, which averages 2, the middle of the range.
        Assert.InRange(stays.Sum(frames => (frames + 1) / 20) / (double)stays.Count, 1.6, 2.4);
    }

    /// <summary>Customers stroll for as long as the mart is open: their walks, stays and fades at the door make no garbage.</summary>
    [Fact]
    public void AStrollingCustomerMakesNoGarbage()
    {
        var (door, tile) = Corridor();
        var (customer, _) = Customer(c => c._pointNodesLevel1 = [door, tile]);
        // Thirty seconds of warm-up let one-time allocations happen before the measurement.
        for (int frame = 0; frame < 600; frame++) _scene.Step(WorldSteps.Frame);

        int walks = 0;
        PathPointNode? target = customer._targetPointNode;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 1200; frame++)
        {
            _scene.Step(WorldSteps.Frame);
            if (!ReferenceEquals(target, customer._targetPointNode)) (target, walks) = (customer._targetPointNode, walks + 1);
        }
        // The total is read before the assertions, whose message text would itself allocate.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // More than four walks show that the measured minute covered movement and arrivals at both
        // ends, not one long stay.
        Assert.True(walks > 4, $"{walks} walks");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AReversedPathIsMadeOnceAndKept()
    {
        var points = Enumerable.Range(0, 3).Select(i => _scene.CreateObject($"p{i}").Transform).ToArray();
        var path = _scene.CreateObject("path").AddComponent<PathPoints>();
        var road = _scene.CreateObject("road").AddComponent<RoadPoints>();
        path.path = points;
        // Both components get the same array, so reversing it in place for one would spoil the
        // other's result and the source order checked below.
        road.path = points;

        Transform[] first = path.reversePath, roadFirst = road.reversePath;
        Assert.Equal([points[2], points[1], points[0]], first);
        Assert.Equal(first, roadFirst);
        Assert.Equal([points[0], points[1], points[2]], path.path);
        // The first read fixes the reversed array: a path set later does not rebuild it, so a path
        // has to be complete before reversePath is first read.
        path.path = [points[0]];
        road.path = [points[0]];
        Assert.Same(first, path.reversePath);
        Assert.Same(roadFirst, road.reversePath);
    }
}
