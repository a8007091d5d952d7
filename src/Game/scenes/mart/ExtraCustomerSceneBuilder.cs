using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// The interior's strolling townsfolk and the way points they walk: for each mart level 1-8 a graph with a node
/// on every floor tile of that level's room, linked to the tiles beside it along the diagonals, and an entry
/// node at the level's door, listed first. Every node has a neighbour.
/// </summary>
public static class ExtraCustomerSceneBuilder
{
    /// <summary>The waiting state of a scripted run: two townsfolk or more stroll the floor (<see cref="ExtraCustomerControl.Strolling"/>).</summary>
    public const string StrollersState = "strollers";

    /// <summary>The levels that have way points.</summary>
    public const int Levels = 8;
    private const float walkFrameTime = 0.15f, idleFrameTime = 0.45f;
    // Slightly different paces keep the customers, who all enter at one door, from walking in step.
    private static readonly float[] paces = [0.5f, 0.42f, 0.56f, 0.46f];

    /// <summary>Builds the way points and one customer of each look under <paramref name="room"/>.</summary>
    /// <param name="tileCentre">The local centre of floor tile (i, j) of the room.</param>
    /// <param name="side">The tiles along each edge of a level's room.</param>
    /// <param name="doorStep">The local point inside a level's door.</param>
    public static ExtraCustomerControl[] Build(Scene scene, Transform room, Func<int, int, Vector3> tileCentre, Func<int, int> side, Func<int, Vector3> doorStep)
    {
        var points = WorldObj(scene, nameof(PathPointNode), room, Vector3.Zero).Transform;
        var graphs = new PathPointNode[Levels][];
        for (int lv = 1; lv <= Levels; lv++) graphs[lv - 1] = Graph(scene, points, lv, tileCentre, side(lv), doorStep(lv));

        var holder = WorldObj(scene, nameof(ExtraCustomerImagePool), room, Vector3.Zero);
        holder.AddComponent<ExtraCustomerImagePool>();
        var customers = new ExtraCustomerControl[AssetCatalog.Shoppers.Count];
        for (int look = 0; look < customers.Length; look++)
        {
            var customer = Customer(scene, holder.Transform, look);
            customer.moveSpeed = paces[look % paces.Length];
            customer._pointNodesLevel1 = graphs[0];
            customer._pointNodesLevel2 = graphs[1];
            customer._pointNodesLevel3 = graphs[2];
            customer._pointNodesLevel4 = graphs[3];
            customer._pointNodesLevel5 = graphs[4];
            customer._pointNodesLevel6 = graphs[5];
            customer._pointNodesLevel7 = graphs[6];
            customer._pointNodesLevel8 = graphs[7];
            customers[look] = customer;
        }
        NamedStates.Register(StrollersState, () => customers.Count(static c => c.Strolling) >= 2);
        return customers;
    }

    // Tile (i, j) links to (i - 1, j) up-left, (i, j - 1) up-right, (i, j + 1) down-left and (i + 1, j)
    // down-right; the door lies up-left of the tile at the bottom of the left wall.
    private static PathPointNode[] Graph(Scene scene, Transform parent, int lv, Func<int, int, Vector3> tileCentre, int side, Vector3 door)
    {
        var level = WorldObj(scene, $"Level{lv}", parent, Vector3.Zero).Transform;
        var entry = WorldObj(scene, "Entry", level, door).AddComponent<PathPointNode>();
        var tiles = new PathPointNode[side, side];
        for (int i = 0; i < side; i++)
            for (int j = 0; j < side; j++)
                tiles[i, j] = WorldObj(scene, $"Node_{i}_{j}", level, tileCentre(i, j)).AddComponent<PathPointNode>();
        for (int i = 0; i < side; i++)
            for (int j = 0; j < side; j++)
            {
                PathPointNode node = tiles[i, j];
                node._leftTop = i > 0 ? tiles[i - 1, j] : null;
                node._rightTop = j > 0 ? tiles[i, j - 1] : null;
                node._leftBottom = j < side - 1 ? tiles[i, j + 1] : null;
                node._rightBottom = i < side - 1 ? tiles[i + 1, j] : null;
            }
        entry._rightBottom = tiles[0, side - 1];
        tiles[0, side - 1]._leftTop = entry;
        return [entry, .. tiles.Cast<PathPointNode>()];
    }

    private static ExtraCustomerControl Customer(Scene scene, Transform parent, int look)
    {
        ISpriteSource sprites = scene.Services.Sprites;
        SpriteAnimator.GKAnimation Anim(CharMotionControl.AnimKeys key, bool behind, bool walk) => new()
        {
            key = key.ToString(),
            sprites = [.. sprites.GetFrames(AssetCatalog.Shoppers.Sheet, AssetCatalog.Shoppers.Frames(look, behind, walk))],
            loop = true,
            frameRate = walk ? walkFrameTime : idleFrameTime,
        };

        var obj = WorldObj(scene, $"{nameof(ExtraCustomerControl)}_{look}", parent, Vector3.Zero);
        var body = obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<SpriteAnimator>();
        animator.spriteRenderer = body;
        animator.defaultAnimKey = nameof(CharMotionControl.AnimKeys.front_idle);
        animator.anims =
        [
            Anim(CharMotionControl.AnimKeys.front_idle, behind: false, walk: false),
            Anim(CharMotionControl.AnimKeys.front_walk, behind: false, walk: true),
            Anim(CharMotionControl.AnimKeys.behind_idle, behind: true, walk: false),
            Anim(CharMotionControl.AnimKeys.behind_walk, behind: true, walk: true),
        ];
        obj.AddComponent<OrderSettingByPivot>().pivot = obj.Transform;
        return obj.AddComponent<ExtraCustomerControl>();
    }
}
