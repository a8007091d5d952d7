using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Smoke;

/// <summary>
/// The first boss's record on its figure with an HP gauge over it: it takes hits in the dungeon, regains HP on
/// its own timer (with the floating heal number) and rises one level, on an empty save kept in memory.
/// </summary>
/// <remarks>The camera looks at the origin at 100 pixels per unit, so world (0, 0) is the screen centre.</remarks>
public static class BossFightScene
{
    /// <summary>Sky (camera clear) colour.</summary>
    public const string Sky = "3b2f4a";

    /// <summary>The gauge's fill colour.</summary>
    public const string GaugeColour = "e8604c";

    /// <summary>Where the gauge's centre sits, above the figure (world units).</summary>
    public static readonly Vector3 GaugeAt = new(0f, 4.6f, 0f);

    /// <summary>The gauge's size in world units.</summary>
    public const float GaugeWidth = 3f, GaugeHeight = 0.3f;

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        FileSystem.Use(new MemoryDocumentsFolder(), preferences, new MemoryTextResources());
        SaveData.data = new JsonObject();
        scene.SortingLayers.Define(SortingLayers.Default, "UI");
        var sprites = scene.Services.Sprites;

        var camera = scene.CreateObject("Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().ClearColor = Color.FromHex(Sky);

        var figure = scene.CreateObject(nameof(Boss.cow));
        figure.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        figure.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        figure.AddComponent<SpriteRenderer>();
        var animator = figure.AddComponent<SpriteAnimator>();
        animator.anims =
        [
            new SpriteAnimator.GKAnimation { key = "idle", sprites = [.. sprites.GetFrames(AssetCatalog.BossesOnField.Sheet, AssetCatalog.Bosses.Idle(Boss.cow))], frameRate = 0.3f },
        ];
        animator.defaultAnimKey = "idle";
        animator.animationStartOnEnabled = true;

        var record = figure.AddComponent<BossData>();
        record.thisBoss = Boss.cow;
        record.upVal = 1;
        record.dungeon = Dungeon.dragonNest;
        var worldMap = figure.AddComponent<BossWorldMap>();
        record.bossWorldMap = worldMap;

        var back = scene.CreateObject("GaugeBack");
        back.Transform.LocalPosition = GaugeAt;
        var backRenderer = back.AddComponent<SpriteRenderer>();
        backRenderer.Sprite = sprites.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.GaugeBack);
        backRenderer.Order = 1;
        var fill = scene.CreateObject("GaugeFill");
        fill.Transform.LocalPosition = GaugeAt;
        var fillRenderer = fill.AddComponent<SpriteRenderer>();
        fillRenderer.Sprite = sprites.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.GaugeFill);
        fillRenderer.Color = Color.FromHex(GaugeColour);
        fillRenderer.Order = 2;

        var level = scene.CreateObject("Level");
        level.Transform.LocalPosition = new Vector3(0f, -2.4f, 0f);
        var levelText = level.AddComponent<TextMesh>();
        levelText.Size = 48f;
        levelText.SortingLayer = "UI";

        var numbers = scene.CreateObject("Numbers").AddComponent<TextObjectPool>();
        numbers.pooledCount = 4;
        numbers.HealColor = Color.FromHex("5ee36b");
        numbers.textObject = parent =>
        {
            var number = scene.CreateObject("number", parent);
            number.AddComponent<TextMesh>().Size = 44f;
            number.AddComponent<TextObject>();
            return number;
        };

        scene.CreateObject("Driver").AddComponent<BossFightSceneDriver>().Set(record, fill.Transform, fillRenderer, backRenderer, levelText);
    }
}
