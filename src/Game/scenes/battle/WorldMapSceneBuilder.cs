/*
 * Assembles the world map from code, with no state of its own beyond constants and offsets. Build
 * creates one root, hangs a land on it for each roster record, then a building for each dungeon,
 * and finally adds the patrol and a separate tap area in the dungeon's space. Land, Building and
 * TapArea create the objects and wire their references into the controllers, and Piece is the
 * shared helper for a building's sprites. The roster must already hold its boss records when Build
 * runs, because the lands are read from it once. The last step publishes the map through a static
 * hook, so a later Build replaces the earlier map there.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the bosses' lands under their places (land, cover and stage, in <see cref="Boss"/> order), the four
/// area buildings with their level objects and billboards, the village patrol, and the dungeon's tap area that
/// makes Ra Rizur fire.
/// </summary>
public static class WorldMapSceneBuilder
{
    /// <summary>
    /// The three land layers share nearly the same spot, so only these orders settle their
    /// stacking: land lowest, stage over it, cover over both. Buildings start at 1, their level
    /// objects use 2 and their billboards 3, so a new layer has to fit between these values.
    /// </summary>
    public const int LandOrder = -3;
    public const int StageOrder = -2;
    public const int CoverOrder = -1;
    public const int BuildingOrder = 1;

    /// <summary>Each area's building stands beyond its five lands, in <see cref="Dungeon"/> order.</summary>
    public static readonly Vector2 BuildingSpot = new(3.6f, 10.2f);
    /// <summary>The scene's levels of the four buildings, in <see cref="Dungeon"/> order.</summary>
    public static readonly int[] BuildingLevels = [1, 2, 1, 1];

    /// <summary>
    /// Lifts the stage slightly above the land's own position; the cover gets no offset and lies
    /// exactly on the land.
    /// </summary>
    private static readonly Vector3 StageOffset = new(0f, 0.05f, 0f);
    /// <summary>
    /// One offset per level object, indexed by the loop in Building, so it must hold at least
    /// AssetCatalog.WorldMap.LevelObjectCount entries or that loop throws.
    /// </summary>
    private static readonly Vector3[] LevelObjectOffsets = [new(-0.85f, 0.15f, 0f), new(0.85f, 0.25f, 0f)];
    private static readonly Vector3 BillboardLv1Offset = new(1.1f, -0.1f, 0f);
    private static readonly Vector3 BillboardLv2Offset = new(-1.2f, 1.1f, 0f);
    private static readonly Vector2 BuildingTapSize = new(2.4f, 2.0f);
    private static readonly Vector2 BuildingTapOffset = new(0f, 0.9f);

    /// <summary>Builds the objects; <paramref name="dungeonCam"/> is the camera the dungeon's taps are read through.</summary>
    public static WorldMapControl Build(Scene scene, BossTotalControl roster, Camera? dungeonCam)
    {
        var root = scene.CreateObject(nameof(WorldMapControl));
        var map = root.AddComponent<WorldMapControl>();
        root.AddComponent<TerrainControl>();
        root.AddComponent<WeatherData>();
        // The collection expression runs the query at once, so the lands exist before the
        // buildings are made, and dungeonObjects keeps the same order as roster.bossdatas.
        map.dungeonObjects = [.. roster.bossdatas.Select(record => Land(scene, root.Transform, record))];
        foreach (Dungeon dungeon in Enum.GetValues<Dungeon>()) Building(scene, root.Transform, dungeon);
        // The patrol is its own top-level object and receives the map root only as a reference, so
        // it is not a child of the map.
        scene.CreateObject(nameof(VillagePatrol)).AddComponent<VillagePatrol>().villageTransform = root.Transform;
        TapArea(scene, dungeonCam);
        MainControllerHooks.DungeonImageSetting = map.DungeonImageSetting;
        return map;
    }

    private static WorldMapControl.DungeonObject Land(Scene scene, Transform parent, BossData record)
    {
        var sprites = scene.Services.Sprites;
        // The position comes from the boss itself and not from the record's index, so reordering
        // the roster changes the array but moves no land.
        Vector3 at = BossSceneBuilder.PlaceOf(record.thisBoss);
        var land = WorldObj(scene, "Land_" + record.bossName, parent, at);
        land.AddComponent<TerrainData>();
        var picture = land.AddComponent<SpriteRenderer>();
        picture.Sprite = sprites.Get(AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.Land(record.thisBoss));
        picture.Order = LandOrder;
        var stage = WorldObj(scene, "Stage", land.Transform, StageOffset);
        var stageRenderer = stage.AddComponent<SpriteRenderer>();
        stageRenderer.Sprite = sprites.Get(AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.Stage(record.dungeon));
        stageRenderer.Order = StageOrder;
        // A land starts with its stage hidden and its cover showing. Both are handed over as whole
        // objects so that they can be switched on and off, while the land is handed over as its
        // renderer.
        stage.SetActive(false);
        var cover = WorldObj(scene, "Cover", land.Transform, Vector3.Zero);
        var coverRenderer = cover.AddComponent<SpriteRenderer>();
        coverRenderer.Sprite = sprites.Get(AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.Cover(record.dungeon));
        coverRenderer.Order = CoverOrder;
        return new WorldMapControl.DungeonObject { ownerBoss = record.thisBoss, landImage = picture, landCover = cover, bossStage = stage };
    }

    private static void Building(Scene scene, Transform parent, Dungeon dungeon)
    {
        var sprites = scene.Services.Sprites;
        // The enum value is used directly as an index here and for BuildingLevels, so a new
        // Dungeon member needs an entry in both tables.
        Vector2 side = BossSceneBuilder.AreaSides[(int)dungeon];
        // The height is measured from the mart's site and the x from world zero. A side of (1, -1)
        // puts the building at x 3.6 and 10.2 below the mart. The same y is also used as z, as the
        // other world figures do, so depth follows height.
        float y = MartSceneBuilder.MartSite.Y + side.Y * BuildingSpot.Y;
        var obj = WorldObj(scene, "Area_" + dungeon, parent, new Vector3(side.X * BuildingSpot.X, y, y));
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Get(AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.Building(dungeon));
        renderer.Order = BuildingOrder;
        var collider = obj.AddComponent<BoxCollider2D>();
        // With the offset as the box's centre, the tap area reaches from 1.2 left to 1.2 right of
        // the building's origin and from 0.1 below it to 1.9 above.
        collider.Size = BuildingTapSize;
        collider.Offset = BuildingTapOffset;
        var levels = new GameObject[AssetCatalog.WorldMap.LevelObjectCount];
        // Level 1 has no object of its own: index 0 is named Lv2 and index 1 is named Lv3.
        for (int i = 0; i < levels.Length; i++)
            levels[i] = Piece(scene, obj.Transform, "Lv" + (i + 2), AssetCatalog.WorldMap.LevelObject(dungeon, i), LevelObjectOffsets[i], BuildingOrder + 1);
        int lv = BuildingLevels[(int)dungeon];
        // Each area has its own controller type, and the level and level objects are assigned in
        // every branch because the shared variables are only locals here.
        switch (dungeon)
        {
            case Dungeon.dragonNest:
                var nest = obj.AddComponent<DragonNestController>();
                (nest.currentLv, nest.LvObjects) = (lv, levels);
                break;
            case Dungeon.ocean:
                var ocean = obj.AddComponent<OceanController>();
                (ocean.currentLv, ocean.LvObjects) = (lv, levels);
                // The ocean has a single billboard and two empty marker objects. The billboard
                // starts on the level 1 marker's spot, and the controller receives all three
                // transforms.
                ocean.BillboardTransform = Piece(scene, obj.Transform, "Billboard", AssetCatalog.WorldMap.BillboardLv2, BillboardLv1Offset, BuildingOrder + 2).Transform;
                ocean.BillboardLv1Pos = WorldObj(scene, "BillboardLv1Pos", obj.Transform, BillboardLv1Offset).Transform;
                ocean.BillboardLv2Pos = WorldObj(scene, "BillboardLv2Pos", obj.Transform, BillboardLv2Offset).Transform;
                break;
            case Dungeon.cemetery:
                var cemetery = obj.AddComponent<CemeteryController>();
                (cemetery.currentLv, cemetery.LvObjects) = (lv, levels);
                cemetery.BillboardLv1 = Piece(scene, obj.Transform, "BillboardLv1", AssetCatalog.WorldMap.BillboardLv1, BillboardLv1Offset, BuildingOrder + 2);
                break;
            // The city is the fallback, so a Dungeon value without a case of its own would also
            // get a CityController.
            default:
                var city = obj.AddComponent<CityController>();
                (city.currentLv, city.LvObjects) = (lv, levels);
                break;
        }
    }

    private static GameObject Piece(Scene scene, Transform parent, string name, string sprite, Vector3 offset, int order)
    {
        var obj = WorldObj(scene, name, parent, offset);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = scene.Services.Sprites.Get(AssetCatalog.WorldMap.Sheet, sprite);
        renderer.Order = order;
        return obj;
    }

    // The tap area fills the dungeon camera's view; only that camera reads it.
    private static void TapArea(Scene scene, Camera? dungeonCam)
    {
        var obj = WorldObj(scene, nameof(DungeonTouchObject), null, WorldSceneBuilder.DungeonOrigin with { Z = 0f });
        var collider = obj.AddComponent<BoxCollider2D>();
        // The camera size is half the view's height, hence the doubling. A size of 5 gives a
        // height of 10, and a screen half as wide as it is tall then gives a width of 5.
        // Multiplying before dividing keeps the whole calculation in floats.
        float height = 2f * WorldSceneBuilder.DungeonSize;
        collider.Size = new Vector2(height * LogicalScreen.Width / LogicalScreen.Height, height);
        obj.AddComponent<DungeonTouchObject>().cam = dungeonCam;
    }
}
