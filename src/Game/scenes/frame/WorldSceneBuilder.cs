using System.Numerics;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.TouchCamera;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The objects of the world services, for the start-up wiring and for tests.</summary>
public sealed record WorldObjects(
    CamControl camControl,
    CamScaleController camScaleController,
    TouchLockAreaControl touchLockAreaControl,
    TextObjectPool textObjectPool,
    EffectPool effectPool,
    EffectController effectController,
    CloudControl cloudControl,
    FishControl fishControl,
    HeroSpritePack heroSpritePack);

/// <summary>
/// Builds the world behind the screen: the field, dungeon, mart-interior and back cameras under one
/// camera owner, the floating numbers, the boss effects, the effect runner, the clouds and the fish of
/// the field, and every hero sprite pack. The field's ground and buildings are laid by their own builders.
/// </summary>
public static class WorldSceneBuilder
{
    /// <summary>Sorting layers in drawing order: the floating numbers' "UI" lies over everything of the world.</summary>
    public static readonly string[] SortingLayerNames = [SortingLayers.Default, "UI"];

    // The field, dungeon and back cameras replace one another, so they share a depth; the mart interior
    // draws over the back camera, and the UI camera (depth 100) over all of them.
    public const float FieldDepth = 10f;
    public const float MartDepth = 20f;

    /// <summary>The field's plain ground colour until the map is laid: a meadow green.</summary>
    public const string FieldColor = "7fb85a";
    public const string DungeonColor = "1b1824";

    /// <summary>The field: two screens wide and two high at the starting zoom.</summary>
    public static readonly Vector2 FieldMin = new(-7.2f, -12.8f);
    public static readonly Vector2 FieldMax = new(7.2f, 12.8f);
    // From a close look at the counters to the whole field's height.
    public const float FieldMinZoom = 4f;
    public const float FieldMaxZoom = 12.8f;

    // The dungeon and the mart interior lie far off the field, so no camera sees another's world.
    public static readonly Vector3 DungeonOrigin = new(100f, 0f, -10f);
    public static readonly Vector3 MartOrigin = new(-100f, 0f, -10f);
    public const float DungeonSize = 4f;

    public const int NumberCount = 50;
    public const int NumberFontSize = 36;

    /// <summary>The boss effects draw over the bosses and heroes of the world.</summary>
    public const int EffectOrder = 90;
    public const float EffectSecondsPerFrame = 0.08f;

    public const int CloudCount = 15;
    public const float FishFramesPerSecond = 8f;

    /// <summary>Where the fish swims: a small patch low on the field, out of the starting view.</summary>
    public static readonly Vector3[] FishWaypoints = [new(-5f, -10.5f, 0f), new(-2.5f, -11.5f, 0f), new(-1f, -10f, 0f), new(-4f, -9f, 0f)];

    private const float CameraZ = -10f;
    // Everything but the toolkit's widgets, which only the UI camera draws.
    private const int WorldMask = ~(1 << Layers.UI);

    /// <summary>Builds the world services; the toolkit camera of <paramref name="presentation"/> is the widget camera.</summary>
    public static WorldObjects Build(Scene scene, PresentationObjects presentation)
    {
        scene.SortingLayers.Define(SortingLayerNames);
        // Made before the cameras so that it marks a touch on a widget before the field camera reads it.
        var touchLock = scene.CreateObject(nameof(TouchLockAreaControl)).AddComponent<TouchLockAreaControl>();
        var cams = BuildCameras(scene, presentation);
        touchLock._touchInputController = cams.worldTouchCam;

        var scale = scene.CreateObject(nameof(CamScaleController)).AddComponent<CamScaleController>();
        scale.allCameras = [cams.mainCam!, cams.DungeonCam!, cams.MartCam!, cams.UIBackCam!];

        var numbers = BuildNumbers(scene);
        var effects = BuildEffects(scene);
        var runner = scene.CreateObject(nameof(EffectController)).AddComponent<EffectController>();
        var sky = BuildSky(scene);
        var fish = BuildFish(scene);
        var heroes = BuildHeroPacks(scene);
        return new WorldObjects(cams, scale, touchLock, numbers, effects, runner, sky, fish, heroes);
    }

    private static CamControl BuildCameras(Scene scene, PresentationObjects presentation)
    {
        var owner = scene.CreateObject(nameof(CamControl)).AddComponent<CamControl>();

        owner.mainCam = WorldCamera(scene, "World Camera", new Vector3(0f, 0f, CameraZ), FieldDepth, FieldColor);
        var world = owner.mainCam.GameObject.AddComponent<TouchCameraController>();
        world.BoundaryMin = FieldMin;
        world.BoundaryMax = FieldMax;
        world.MinZoom = FieldMinZoom;
        world.MaxZoom = FieldMaxZoom;
        owner.worldTouchCam = world;

        owner.DungeonCam = WorldCamera(scene, "Dungeon Camera", DungeonOrigin, FieldDepth, DungeonColor);
        owner.DungeonCam.OrthographicSize = DungeonSize;
        owner.DungeonCam.GameObject.SetActive(false);

        // The interior draws over the back camera's copy of the view it replaced, so it clears nothing.
        owner.MartCam = WorldCamera(scene, "Mart Camera", MartOrigin, MartDepth, clear: null);
        var mart = owner.MartCam.GameObject.AddComponent<TouchCameraController>();
        var half = new Vector2(LogicalScreen.Width, LogicalScreen.Height) / (2f * RizurMart.Engine.Rendering.Sprite.PixelsPerUnit);
        mart.BoundaryMin = new Vector2(MartOrigin.X, MartOrigin.Y) - half;
        mart.BoundaryMax = new Vector2(MartOrigin.X, MartOrigin.Y) + half;
        // The mart camera is on from the start but only the interior's screens let the player drag it;
        // otherwise a drag on the field would move both cameras.
        mart.Enabled = false;
        owner.martTouchCam = mart;

        owner.UIBackCam = WorldCamera(scene, "Back Camera", new Vector3(0f, 0f, CameraZ), FieldDepth, FieldColor);
        owner.UIBackCam.GameObject.SetActive(false);

        owner.WidgetCam = presentation.uiRoot.Camera!.Camera;
        return owner;
    }

    /// <summary>A camera of the world; without a <paramref name="clear"/> colour it draws over the cameras under it.</summary>
    internal static Camera WorldCamera(Scene scene, string name, Vector3 position, float depth, string? clear)
    {
        var camera = WorldObj(scene, name, null, position).AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = WorldMask;
        if (clear is null) camera.Clear = CameraClear.Nothing;
        else camera.ClearColor = Color.FromHex(clear);
        return camera;
    }

    private static TextObjectPool BuildNumbers(Scene scene)
    {
        var pool = scene.CreateObject(nameof(TextObjectPool)).AddComponent<TextObjectPool>();
        pool.pooledCount = NumberCount;
        pool.textObject = parent =>
        {
            var obj = scene.CreateObject(nameof(TextObject), parent);
            var number = obj.AddComponent<TextObject>();
            number.AmountText = obj.AddComponent<TextMesh>();
            number.FontSize = NumberFontSize;
            return obj;
        };
        return pool;
    }

    private static EffectPool BuildEffects(Scene scene)
    {
        var pool = scene.CreateObject(nameof(EffectPool)).AddComponent<EffectPool>();
        pool.bossHealEffect = Effect(scene, pool.Transform, "BossHealEffect", AssetCatalog.Effects.BossHeal);
        pool.bossRecoverEffect = Effect(scene, pool.Transform, "BossRecoverEffect", AssetCatalog.Effects.BossRecover);
        pool.lvUpEffect = Effect(scene, pool.Transform, "LvUpEffect", AssetCatalog.Effects.LvUp);
        pool.bossReviveEffect = Effect(scene, pool.Transform, "BossReviveEffect", AssetCatalog.Effects.BossRevive);
        return pool;
    }

    /// <summary>One boss effect: it plays its frames once from the start whenever it is shown and then switches itself off.</summary>
    private static GameObject Effect(Scene scene, Transform parent, string name, string frames)
    {
        var obj = OneShotEffect(scene, parent, name, frames, EffectOrder, EffectSecondsPerFrame);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The clouds drift over the whole field, so the sky moves wherever the player looks.</summary>
    private static CloudControl BuildSky(Scene scene)
    {
        var sky = scene.CreateObject(nameof(CloudControl)).AddComponent<CloudControl>();
        sky.pooledCount = CloudCount;
        sky.cloudMin = WorldObj(scene, "cloudMin", sky.Transform, new Vector3(FieldMin, 0f)).Transform;
        sky.cloudMax = WorldObj(scene, "cloudMax", sky.Transform, new Vector3(FieldMax, 0f)).Transform;
        sky.cloudSprites = [.. scene.Services.Sprites.GetFrames(AssetCatalog.Scenery.Sheet, AssetCatalog.Scenery.Clouds)];
        sky.cloud = parent =>
        {
            var obj = scene.CreateObject(nameof(CloudObject), parent);
            obj.AddComponent<CloudObject>().CloudImg = obj.AddComponent<SpriteRenderer>();
            return obj;
        };
        return sky;
    }

    /// <summary>The fish: its front view while it swims toward the viewer, its back view while it swims away.</summary>
    private static FishControl BuildFish(Scene scene)
    {
        var obj = WorldObj(scene, "Fish", null, FishWaypoints[0]);
        var fish = obj.AddComponent<FishControl>();
        fish.waypoints = [.. FishWaypoints.Select((p, i) => WorldObj(scene, "FishWaypoint" + i, null, p).Transform)];
        Animator front;
        (fish.front, front) = FishView(scene, obj.Transform, "Front", AssetCatalog.Scenery.FishFront);
        (fish.back, _) = FishView(scene, obj.Transform, "Back", AssetCatalog.Scenery.FishBack);
        fish.back.SetActive(false);
        fish.anim = front;
        return fish;
    }

    private static (GameObject, Animator) FishView(Scene scene, Transform parent, string name, string frames)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<Animator>();
        animator.AddClip(new AnimationClip(name, scene.Services.Sprites.GetFrames(AssetCatalog.Scenery.Sheet, frames), FishFramesPerSecond, loop: true));
        return (obj, animator);
    }

    /// <summary>Every armour's idle, walk, attack and death, its thumbnail, and the fallen hero's marker.</summary>
    public static HeroSpritePack BuildHeroPacks(Scene scene)
    {
        var sprites = scene.Services.Sprites;
        var holder = scene.CreateObject(nameof(HeroSpritePack)).AddComponent<HeroSpritePack>();
        // Thumbnails are indexed by the armour's value − 1, so the list follows the enumeration from its first worn member.
        armor[] worn = [.. Enum.GetValues<armor>().Where(a => a != armor.none)];
        holder.HeroDieSprite = sprites.Get(AssetCatalog.HeroThumbs.Sheet, AssetCatalog.HeroThumbs.HeroDie);
        // A sheet missing from a build leaves holes that draw nothing, as a missing frame does.
        holder.thumbnails = [.. worn.Select(a => sprites.Get(AssetCatalog.HeroThumbs.Sheet, AssetCatalog.HeroThumbs.Thumbnail(a))!)];
        holder.packs = [.. worn.Select(a => new HeroSpritePack.spritePack
        {
            key = a,
            idle = [.. sprites.GetFrames(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.Idle(a))],
            walk = [.. sprites.GetFrames(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.Walk(a))],
            attack = [.. sprites.GetFrames(AssetCatalog.HeroActions.Sheet, AssetCatalog.HeroActions.Attack(a))],
            attackKeyframe = [.. AssetCatalog.HeroActions.AttackKeyframe],
            attackFramerate = AssetCatalog.HeroActions.AttackFramerate,
            die = [.. sprites.GetFrames(AssetCatalog.HeroActions.Sheet, AssetCatalog.HeroActions.Die(a))],
        })];
        return holder;
    }
}
