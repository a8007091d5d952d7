using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Engine;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The objects of Ra Rizur's figure, for the start-up wiring, the smoke host and tests.</summary>
public sealed record RaRizurFigureObjects(MRVederControl figure, MrVederAttackEffectPool shots, MrVederCostumeControl costumes);

/// <summary>
/// Builds Ra Rizur's figure on the field: his picture in the basic costume with its four animations, every
/// costume's frames and picture, the tap box, the fire point, the recharge, attack-item and free-shot effects, the costume table and the shot pool
/// whose shots wear the equipped sphere kind. He starts at the mart's stand point; every move after is a warp.
/// </summary>
public static class RaRizurFigureBuilder
{
    /// <summary>Seconds per frame of his idles, his shot and his summon.</summary>
    public const float IdleSecondsPerFrame = 0.45f, AttackSecondsPerFrame = 0.07f, SummonSecondsPerFrame = 0.15f;
    /// <summary>Seconds per frame of his effects and of a shot's flight and explosion.</summary>
    public const float EffectSecondsPerFrame = 0.08f, ShotSecondsPerFrame = 0.06f;

    // His frames are a hero's size and a quarter; in the world he stands a little taller than the heroes.
    private const float FigureScale = 0.6f, ShotScale = 0.7f, EffectScale = 0.6f;
    private const int FigureOrder = 20, EffectOrder = 22, ShotOrder = 52;
    private static readonly Vector3 FireAt = new(-0.45f, 0.5f, 0f);
    private static readonly Vector2 TapSize = new(0.6f, 0.9f), TapOffset = new(0f, 0.45f);
    private const float HealSize = 104f;
    private const int HealDepth = 4;
    private static readonly Vector2 HealAt = new(LogicalScreen.Width / 2f - 80f, -LogicalScreen.Height / 2f + 190f);
    private static readonly string[] Anims = Enum.GetNames<MRVederControl.AnimStatus>();

    /// <summary>Builds the figure in <paramref name="scene"/> before it begins.</summary>
    public static RaRizurFigureObjects Build(Scene scene)
    {
        var sprites = scene.Services.Sprites;
        var start = MartSceneBuilder.MartSite + new Vector3(-1.6f, -1.0f, 0f);
        var root = WorldObj(scene, nameof(MRVederControl), null, start with { Z = start.Y });
        var tap = root.AddComponent<BoxCollider2D>();
        tap.Size = TapSize;
        tap.Offset = TapOffset;

        var picture = scene.CreateObject("Picture", root.Transform);
        picture.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Order = FigureOrder;
        var animator = picture.AddComponent<SpriteAnimator>();
        animator.spriteRenderer = renderer;
        animator.defaultAnimKey = nameof(MRVederControl.AnimStatus.idle_front);
        animator.animationStartOnEnabled = true;
        var basic = new MrVederSprites
        {
            keyStr = nameof(MrVederCostume.basic),
            costume_key = nameof(MrVederCostume.basic),
            idle_front = Frames(sprites, nameof(MRVederControl.AnimStatus.idle_front)),
            idle_behind = Frames(sprites, nameof(MRVederControl.AnimStatus.idle_behind)),
            attack = Frames(sprites, nameof(MRVederControl.AnimStatus.attack)),
            summon = Frames(sprites, nameof(MRVederControl.AnimStatus.summon)),
        };
        animator.anims = [.. Anims.Select(key => new SpriteAnimator.GKAnimation
        {
            key = key,
            sprites = key switch
            {
                nameof(MRVederControl.AnimStatus.attack) => basic.attack,
                nameof(MRVederControl.AnimStatus.idle_behind) => basic.idle_behind,
                nameof(MRVederControl.AnimStatus.summon) => basic.summon,
                _ => basic.idle_front,
            },
            loop = key != nameof(MRVederControl.AnimStatus.attack),
            frameRate = key switch
            {
                nameof(MRVederControl.AnimStatus.attack) => AttackSecondsPerFrame,
                nameof(MRVederControl.AnimStatus.summon) => SummonSecondsPerFrame,
                _ => IdleSecondsPerFrame,
            },
        })];

        var costumes = scene.CreateObject(nameof(MrVederCostumeControl)).AddComponent<MrVederCostumeControl>();
        costumes.spritesDatas.Add(basic);
        foreach (var c in Enum.GetValues<MrVederCostume>())
        {
            if (c == MrVederCostume.basic || CostumeSprites(sprites, c) is not { } worn) continue;
            costumes.spritesDatas.Add(worn);
        }
        costumes.costumeSingleImages = [.. Enum.GetValues<MrVederCostume>()
            .Select(c => sprites.Get(AssetCatalog.Costumes.PictureSheetOf((int)c), AssetCatalog.Costumes.Picture(c.ToString())))];

        var shots = scene.CreateObject(nameof(MrVederAttackEffectPool)).AddComponent<MrVederAttackEffectPool>();
        shots.attackEffect = parent => Shot(scene, parent);

        var figure = root.AddComponent<MRVederControl>();
        figure.spriteAnimator = animator;
        figure.MrVederSprite = renderer;
        figure.attackEffect = shots;
        figure.FirePos = WorldObj(scene, "FirePos", root.Transform, FireAt).Transform;
        figure.mpEffectAnimator = Effect(scene, root.Transform, "MpEffect", AssetCatalog.RaRizur.Recharge, loop: false);
        figure.attackEffectAnimator = Effect(scene, root.Transform, "AttackEffect", AssetCatalog.RaRizur.AttackAura, loop: true);
        figure.InfinityInfernoEffect = [Effect(scene, root.Transform, "InfinityInferno", AssetCatalog.RaRizur.InfernoOrbit, loop: true).GameObject];
        figure.mrVederData = MrVederData.current;
        return new RaRizurFigureObjects(figure, shots, costumes);
    }

    /// <summary>
    /// The heal button of the dungeon screen, above the bottom bar on the right: it heals the fighting boss, and
    /// its gauge and seconds show the cool-down of Ra Rizur's record.
    /// </summary>
    public static UIButton BuildDungeonHeal(Scene scene, Transform dungeonScreen, MrVederData? record)
    {
        var obj = Obj(scene, "HealButton", dungeonScreen, HealAt.X, HealAt.Y);
        Picture(obj, AssetCatalog.RaRizur.Sheet, AssetCatalog.RaRizur.HealButton, HealSize, HealSize, HealDepth);
        obj.AddComponent<UICollider>();
        var button = obj.AddComponent<UIButton>();
        button.Clicked.Add(static () => MRVederControl.current?.HealBtnClicked());
        if (record != null)
        {
            record.healBtnMaskGage_dungeon = Gauge(scene, obj.Transform, "HealMask", 0f, -HealSize / 2f - 4f, HealSize, 12f,
                HealDepth + 1, Color.FromHex("d94f4f"));
            record.healCooltimeLabel_dungeon = Label(scene, obj.Transform, "HealCoolTime", 0f, 0f, 30f, TextLight, HealDepth + 3);
        }
        return button;
    }

    private static Sprite[] Frames(ISpriteSource sprites, string anim) =>
        [.. sprites.GetFrames(AssetCatalog.RaRizur.Sheet, AssetCatalog.RaRizur.Basic(anim))];

    // A costume's four animations; none when its sheet lacks them, so he keeps the frames he wears.
    private static MrVederSprites? CostumeSprites(ISpriteSource sprites, MrVederCostume c)
    {
        string sheet = AssetCatalog.Costumes.SheetOf((int)c), name = c.ToString();
        Sprite[] Of(MRVederControl.AnimStatus anim) => [.. sprites.GetFrames(sheet, AssetCatalog.Costumes.Frames(name, anim.ToString()))];
        var idle = Of(MRVederControl.AnimStatus.idle_front);
        if (idle.Length == 0) return null;
        return new MrVederSprites
        {
            keyStr = name,
            costume_key = name,
            idle_front = idle,
            idle_behind = Of(MRVederControl.AnimStatus.idle_behind),
            attack = Of(MRVederControl.AnimStatus.attack),
            summon = Of(MRVederControl.AnimStatus.summon),
        };
    }

    private static SpriteAnimator Effect(Scene scene, Transform parent, string name, string frames, bool loop)
    {
        var obj = scene.CreateObject(name, parent, active: false);
        obj.Transform.LocalScale = new Vector3(EffectScale, EffectScale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Order = EffectOrder;
        var anim = obj.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.defaultAnimKey = name;
        anim.animationStartOnEnabled = true;
        anim.deactiveOnAnimEnd = !loop;
        anim.anims =
        [
            new SpriteAnimator.GKAnimation
            {
                key = name,
                sprites = [.. scene.Services.Sprites.GetFrames(AssetCatalog.RaRizur.Sheet, frames)],
                loop = loop,
                frameRate = EffectSecondsPerFrame,
            },
        ];
        return anim;
    }

    // A shot flies its kind's frames until it lands; the pool gives it the equipped kind's pictures.
    private static GameObject Shot(Scene scene, Transform? parent)
    {
        var obj = scene.CreateObject(nameof(MrVederAttackEffect), parent);
        var picture = scene.CreateObject("Picture", obj.Transform);
        picture.Transform.LocalScale = new Vector3(ShotScale, ShotScale, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Order = ShotOrder;
        var anim = picture.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.defaultAnimKey = "fly";
        anim.animationStartOnEnabled = true;
        var shot = obj.AddComponent<MrVederAttackEffect>();
        anim.anims =
        [
            new SpriteAnimator.GKAnimation { key = "fly", frameRate = ShotSecondsPerFrame },
            new SpriteAnimator.GKAnimation { key = shot.explosiveKey, frameRate = ShotSecondsPerFrame, loop = false },
        ];
        shot.bulletAnim = anim;
        return obj;
    }
}
