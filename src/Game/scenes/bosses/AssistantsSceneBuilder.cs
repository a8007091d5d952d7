using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The two assistants the scene holds.</summary>
public sealed record AssistantsObjects(SebastianControl sebastian, AideControl aide);

/// <summary>
/// Builds the assistants: Sebastian on the field in front of the mart, wandering the village band between the
/// mart and the lower lands, with his figure in the dungeon beside the boss; the Aide at the mart's right with
/// one way-point round per mart level, each a little wider as the mart grows.
/// </summary>
public static class AssistantsSceneBuilder
{
    public const float SecondsPerFrame = 0.15f, IdleSecondsPerFrame = 0.45f;

    /// <summary>Sebastian's wander rectangle: the grass in front of the mart, clear of the lands.</summary>
    public static readonly Vector3 WanderMin = new(-2.4f, -1.3f, 0f), WanderMax = new(2.4f, -0.3f, 0f);

    private const float FigureScale = 0.62f;
    // Beside Ra Rizur's order, so the two stand among the heroes alike.
    private const int FigureOrder = 20, ShadowOrder = FigureOrder - 1;
    private static readonly Vector3 SebastianStart = MartSceneBuilder.MartSite + new Vector3(-0.4f, -1.5f, 0f);
    // Left of the boss, across from Ra Rizur, near enough to the middle that his balloon stays on screen.
    private static readonly Vector3 DungeonAt = new(-1.15f, 0.1f, 0f);
    private static readonly Vector3 ShadowAt = new(0f, 0.02f, 0.01f);

    // The Aide's round from her stand point: along the shop front towards the door and back.
    private static readonly Vector2[] Round = [new(0f, 0f), new(-0.45f, -0.15f), new(-0.9f, 0.05f), new(-0.6f, 0.3f), new(-0.2f, 0.2f)];

    /// <summary>Builds both assistants; <paramref name="dungeonRoot"/> is the dungeon scene's root.</summary>
    public static AssistantsObjects Build(Scene scene, BossTotalControl roster, Transform dungeonRoot)
    {
        ArgumentNullException.ThrowIfNull(roster);
        return new AssistantsObjects(Sebastian(scene, roster, dungeonRoot), Aide(scene));
    }

    private static SebastianControl Sebastian(Scene scene, BossTotalControl roster, Transform dungeonRoot)
    {
        var root = WorldObj(scene, nameof(SebastianControl), null, SebastianStart with { Z = SebastianStart.Y });
        var (renderer, animator) = Figure(scene, root.Transform, AssetCatalog.Assistants.Sebastian, AssetCatalog.Assistants.SebastianKeys);
        var shadow = Shadow(scene, root.Transform);
        var sebastian = root.AddComponent<SebastianControl>();
        (sebastian.animator, sebastian._spriteRenderer, sebastian.SebaSpriteRenderer) = (animator, renderer, renderer);
        sebastian.shadowObject = shadow;
        sebastian.bosses = [.. roster.bossdatas.Select(b => b.bossWorldMap!)];
        (sebastian.minPos, sebastian.maxPos) = (WanderMin, WanderMax);
        sebastian.worldMapTalkObject = Balloon(scene, root.Transform);

        var inDungeon = WorldObj(scene, "DungeonSebastian", dungeonRoot, DungeonAt with { Z = DungeonAt.Y });
        var (_, dungeonAnimator) = Figure(scene, inDungeon.Transform, AssetCatalog.Assistants.Sebastian, AssetCatalog.Assistants.SebastianKeys);
        dungeonAnimator.animationStartOnEnabled = true;
        Shadow(scene, inDungeon.Transform);
        sebastian.dungeonTalkObject = Balloon(scene, inDungeon.Transform);
        inDungeon.SetActive(false);
        sebastian.DungeonSebastian = inDungeon;
        sebastian.dungeonSebaTransform = inDungeon.Transform;
        return sebastian;
    }

    private static AideControl Aide(Scene scene)
    {
        var stand = MartSceneBuilder.MartSite + new Vector3(1.6f, -1.0f, 0f);
        var root = WorldObj(scene, nameof(AideControl), null, stand with { Z = stand.Y });
        var (renderer, animator) = Figure(scene, root.Transform, AssetCatalog.Assistants.Aide, AssetCatalog.Assistants.AideKeys);
        Shadow(scene, root.Transform);
        var aide = root.AddComponent<AideControl>();
        (aide.animator, aide._spriteRenderer) = (animator, renderer);
        aide.talkObject = Balloon(scene, root.Transform);
        var paths = scene.CreateObject("AidePaths");
        aide.pathPoints = [.. Enumerable.Range(1, MartSceneBuilder.Levels).Select(lv => Path(scene, paths.Transform, stand, lv))];
        return aide;
    }

    private static PathPoints Path(Scene scene, Transform parent, Vector3 stand, int lv)
    {
        var obj = scene.CreateObject("Lv" + lv, parent);
        var path = obj.AddComponent<PathPoints>();
        float widen = 1f + 0.08f * (lv - 1);
        path.path = [.. Round.Select((p, i) =>
        {
            var at = stand + new Vector3(p.X * widen, p.Y * widen, 0f);
            var point = scene.CreateObject("Point" + i, obj.Transform).Transform;
            point.Position = at with { Z = at.Y };
            return point;
        })];
        return path;
    }

    private static (SpriteRenderer Renderer, SpriteAnimator Animator) Figure(Scene scene, Transform parent, string who, IReadOnlyList<string> keys)
    {
        var sprites = scene.Services.Sprites;
        var picture = scene.CreateObject("Picture", parent);
        picture.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Order = FigureOrder;
        var animator = picture.AddComponent<SpriteAnimator>();
        animator.spriteRenderer = renderer;
        animator.defaultAnimKey = nameof(CharMotionControl.AnimKeys.front_idle);
        animator.anims = [.. keys.Select(key => new SpriteAnimator.GKAnimation
        {
            key = key,
            sprites = [.. sprites.GetFrames(AssetCatalog.Assistants.Sheet, AssetCatalog.Assistants.Frames(who, key))],
            loop = true,
            frameRate = key.EndsWith("_idle", StringComparison.Ordinal) ? IdleSecondsPerFrame : SecondsPerFrame,
        })];
        return (renderer, animator);
    }

    private static GameObject Shadow(Scene scene, Transform parent)
    {
        var obj = WorldObj(scene, "Shadow", parent, ShadowAt);
        obj.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = scene.Services.Sprites.Get(AssetCatalog.Assistants.Sheet, AssetCatalog.Assistants.Shadow);
        renderer.Order = ShadowOrder;
        return obj;
    }

    private static TalkObject Balloon(Scene scene, Transform parent)
    {
        var balloon = TalkSceneBuilder.Balloon(scene, parent).GetComponent<TalkObject>()!;
        balloon.talkBalloon?.SetActive(false);
        return balloon;
    }
}
