using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the flock of the field: the pool of creatures over the whole field, their frames and speeds, and
/// three perches beside each dungeon's quarter of the field.
/// </summary>
public static class FlyingBuilder
{
    /// <summary>Above everything on the field but its effects.</summary>
    public const int FlyerOrder = WorldSceneBuilder.EffectOrder - 10;
    public const float FramesPerSecond = 6f;

    /// <summary>Flying speeds in world units a second, in kind order: heavy birds and spirits are slower.</summary>
    public static readonly float[] Speeds = [1.6f, 1.1f, 1.4f, 0.8f, 1.0f, 1.5f];

    // The perches of a quarter, mirrored into each: by the trees and rocks round the bosses' ground.
    private static readonly Vector2[] PerchOffsets = [new(1.2f, 1.4f), new(6.2f, 3.6f), new(3.4f, 8.6f)];

    /// <summary>Builds the flock; the one-second clock's last step runs its schedule.</summary>
    public static FlyingObjectControl Build(Scene scene)
    {
        var obj = scene.CreateObject(nameof(FlyingObjectControl));
        var control = obj.AddComponent<FlyingObjectControl>();
        control.minPos = new Vector3(WorldSceneBuilder.FieldMin.X + 0.4f, WorldSceneBuilder.FieldMin.Y + 0.8f, 0f);
        control.maxPos = new Vector3(WorldSceneBuilder.FieldMax.X - 0.4f, WorldSceneBuilder.FieldMax.Y - 0.8f, 0f);
        control.dragonNestMoves = Perches(Dungeon.dragonNest);
        control.oceanMoves = Perches(Dungeon.ocean);
        control.cemeteryMoves = Perches(Dungeon.cemetery);
        control.cityMoves = Perches(Dungeon.city);
        var sprites = scene.Services.Sprites;
        foreach (FlyingThing kind in Enum.GetValues<FlyingThing>())
        {
            control.flyingSprites[(int)kind] = new FlyingSprites
            {
                key = kind,
                speed = Speeds[(int)kind],
                moveUp = Frames(sprites, kind, FlyingObject.animKey.moveUp),
                moveDown = Frames(sprites, kind, FlyingObject.animKey.moveDown),
                idle = Frames(sprites, kind, FlyingObject.animKey.idle),
            };
        }
        control.flys = parent => Flyer(scene, parent);
        MainControllerHooks.CheckPlayTime = control.CheckPlayTime;
        GameControl.setFlyingSpawnTimeEffect = FlyingObjectData.SetSpawnTimes;
        return control;
    }

    private static Vector3[] Perches(Dungeon dungeon)
    {
        Vector2 side = BossSceneBuilder.AreaSides[(int)dungeon];
        return [.. PerchOffsets.Select(o => new Vector3(side.X * o.X, MartSceneBuilder.MartSite.Y + side.Y * o.Y, 0f))];
    }

    private static Sprite[] Frames(ISpriteSource sprites, FlyingThing kind, FlyingObject.animKey anim) =>
        [.. sprites.GetFrames(AssetCatalog.Flyers.Sheet, AssetCatalog.Flyers.Frames(kind.ToString(), anim.ToString()))];

    /// <summary>One creature: its renderer, its three looping animations and its flight.</summary>
    public static GameObject Flyer(Scene scene, Transform? parent)
    {
        var obj = scene.CreateObject("Flyer", parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Order = FlyerOrder;
        var anim = obj.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.defaultAnimKey = nameof(FlyingObject.animKey.idle);
        anim.anims = [.. Enum.GetNames<FlyingObject.animKey>().Select(static key => new SpriteAnimator.GKAnimation
        {
            key = key,
            loop = true,
            frameRate = 1f / FramesPerSecond,
        })];
        var flyer = obj.AddComponent<FlyingObject>();
        flyer.spriteAnim = anim;
        flyer.spriteRender = renderer;
        return obj;
    }
}
