using System.Numerics;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Smoke;

/// <summary>
/// A hero walking across the field under drifting clouds while floating numbers rise over it, on a fixed
/// seed, so one screenshot shows the sprite animator, the walk, the sky and the number pool working in a
/// real window with the game's own sprite sheets.
/// </summary>
/// <remarks>The camera looks at the origin at 100 pixels per unit, so world (0, 0) is the screen centre.</remarks>
public static class WalkerScene
{
    /// <summary>Seed of the clouds' random source, so every run lays the same sky.</summary>
    public const int Seed = 20261226;

    /// <summary>Sky (camera clear) colour.</summary>
    public const string Sky = "7ec8e3";

    /// <summary>Colour of the floating numbers.</summary>
    public const string NumberColour = "5ee36b";

    /// <summary>World units per second of the walk.</summary>
    public const float WalkSpeed = 1.5f;

    /// <summary>The clouds drift between these heights (world units), in the upper part of the screen.</summary>
    public const float CloudLow = 1.5f, CloudHigh = 6f;

    /// <summary>How far above the walker's feet a number appears (world units): just over its head.</summary>
    public const float NumberHeight = 2.2f;

    public static readonly Vector3 WalkFrom = new(-3f, -2.5f, 0f);
    public static readonly Vector3 WalkTo = new(3f, -3.5f, 0f);

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        GameRandom.Shared = new GameRandom(Seed);
        // The language (and so the numbers' font) comes from the game's preferences: kept in memory, so a run
        // neither reads nor changes the data folder's.
        var preferences = new MemoryPreferences();
        preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        FileSystem.Use(new MemoryDocumentsFolder(), preferences, new MemoryTextResources());
        // The numbers draw in the "UI" sorting layer, over the world.
        scene.SortingLayers.Define(SortingLayers.Default, "UI");

        var camera = scene.CreateObject("Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().ClearColor = Color.FromHex(Sky);

        AddSky(scene);
        var walker = AddWalker(scene);
        var numbers = AddNumbers(scene);
        scene.CreateObject("Driver").AddComponent<WalkerSceneDriver>().Set(walker, numbers);
    }

    private static void AddSky(Scene scene)
    {
        var low = scene.CreateObject("cloudMin");
        low.Transform.LocalPosition = new Vector3(-3.6f, CloudLow, 0f);
        var high = scene.CreateObject("cloudMax");
        high.Transform.LocalPosition = new Vector3(3.6f, CloudHigh, 0f);
        var sky = scene.CreateObject("Sky").AddComponent<CloudControl>();
        sky.cloudMin = low.Transform;
        sky.cloudMax = high.Transform;
        sky.cloudSprites = [.. scene.Services.Sprites.GetFrames(AssetCatalog.Scenery.Sheet, AssetCatalog.Scenery.Clouds)];
        sky.cloud = parent =>
        {
            var cloud = scene.CreateObject("cloud", parent);
            cloud.AddComponent<CloudObject>().CloudImg = cloud.AddComponent<SpriteRenderer>();
            return cloud;
        };
    }

    private static CharMotionControl AddWalker(Scene scene)
    {
        var sprites = scene.Services.Sprites;
        var walker = scene.CreateObject("Walker");
        walker.Transform.LocalPosition = WalkFrom;
        walker.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        walker.AddComponent<SpriteRenderer>();
        var animator = walker.AddComponent<SpriteAnimator>();
        animator.anims =
        [
            Anim(CharMotionControl.AnimKeys.front_idle, sprites.GetFrames(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.FrontIdle)),
            Anim(CharMotionControl.AnimKeys.front_walk, sprites.GetFrames(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.FrontWalk)),
            Anim(CharMotionControl.AnimKeys.behind_idle, sprites.GetFrames(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.Idle(armor.druid))),
            Anim(CharMotionControl.AnimKeys.behind_walk, sprites.GetFrames(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.Walk(armor.druid))),
        ];
        animator.defaultAnimKey = nameof(CharMotionControl.AnimKeys.front_idle);
        animator.animationStartOnEnabled = true;
        var motion = walker.AddComponent<CharMotionControl>();
        motion.moveSpeed = WalkSpeed;
        return motion;
    }

    private static TextObjectPool AddNumbers(Scene scene)
    {
        var pool = scene.CreateObject("Numbers").AddComponent<TextObjectPool>();
        pool.pooledCount = 5;
        pool.HealColor = Color.FromHex(NumberColour);
        pool.textObject = parent =>
        {
            var number = scene.CreateObject("number", parent);
            number.AddComponent<TextMesh>().Size = 48f;
            number.AddComponent<TextObject>();
            return number;
        };
        return pool;
    }

    private static SpriteAnimator.GKAnimation Anim(CharMotionControl.AnimKeys key, IReadOnlyList<Sprite> frames) =>
        new() { key = key.ToString(), sprites = [.. frames], frameRate = 0.15f };
}
