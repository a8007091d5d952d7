/*
 * Assembles the dungeon fight in code: world objects under one "Dungeon" root, screen panels under
 * the presentation's UI root, and the references that join them. Build runs once and makes the
 * battle control first, because the helpers it calls write their results into that control as they
 * go. The order matters: the boss needs the backgrounds and the shot pool, and the screen reads
 * the boss back from the control. Shots, bullets, loot, hit effects and heroes are not made here;
 * their pools receive factory delegates that build a copy on demand. The finished components are
 * returned together in BattleObjects.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The objects of the dungeon fight, for the start-up wiring, the smoke host and tests.</summary>
public sealed record BattleObjects(
    DungeonBattleControl dungeonBattleControl,
    BossControl bossControl,
    HeroDungeon heroDungeon,
    HeroAttackControlPool heroPool,
    BulletPool bulletPool,
    BossAttackEffectPool bossShots,
    HeroItemRobPool lootPictures,
    HitEffectPool hitEffects,
    HeroSoulGetter heroSoulGetter,
    DungeonBackgroundControl backgrounds,
    GameObject dungeonScreen,
    GameObject closeButton);

/// <summary>
/// Builds the one dungeon scene off the field, where the dungeon camera looks (a portrait view 4.5 units wide
/// and 8 high around <see cref="WorldSceneBuilder.DungeonOrigin"/>): each boss's scenery, the boss unit with
/// its shots and shield, the heroes' pool, spawn and stand points, the hero shots, the loot pictures, and the
/// dungeon screen with the boss's HP gauge, the close button, the wave banner and the transition cover.
/// </summary>
/// <remarks>
/// Heroes appear along the bottom, walk up to a melee row just under the boss or stop in two ranged rows
/// below it. The boss's and the heroes' attack clips are shorter than their attack periods, because each
/// attack restarts the clip and the shot leaves at its end.
/// </remarks>
public static partial class BattleSceneBuilder
{
    /// <summary>Seconds per frame of a boss's idle, attack and death.</summary>
    public const float BossIdleSecondsPerFrame = 0.3f, BossAttackSecondsPerFrame = 0.15f, BossDieSecondsPerFrame = 0.4f;
    /// <summary>Seconds per frame of a boss shot's impact.</summary>
    public const float BossImpactSecondsPerFrame = 0.06f;
    /// <summary>Seconds per frame of a hero's walk and idle, and of its death (3 frames: 0.6 s before the loot).</summary>
    public const float HeroWalkSecondsPerFrame = 0.15f, HeroIdleSecondsPerFrame = 0.4f, HeroDieSecondsPerFrame = 0.2f;
    /// <summary>How fast a hero walks to its stand point, in units per second.</summary>
    public const float HeroMoveSpeed = 1.2f;
    /// <summary>How long the transition cover takes to fade out.</summary>
    public const float CoverFadeSeconds = 0.4f;
    /// <summary>Seconds per frame of the gun flash, the launcher fire and the shield flash.</summary>
    public const float FlashSecondsPerFrame = 0.03f, LauncherSecondsPerFrame = 0.06f, ShieldSecondsPerFrame = 0.08f;

    /// <summary>Height of a hero's HP bar over its feet (and of its loot picture), in world units.</summary>
    public const float HeroBarHeight = 0.7f;

    /// <summary>The dungeon view's size in world units.</summary>
    public const float ViewWidth = 4.5f, ViewHeight = 8f;

    // The figures are drawn smaller than their sheets so that a full wave fits the portrait view.
    // A copied template stands at scale 1, so each copy's pictures sit on a scaled child.
    private const float BossScale = 1f, HeroScale = 0.5f, ShotScale = 0.7f, LootScale = 0.45f;

    // Places in the dungeon, relative to its origin.
    // The screen's raid panel covers the view down to about y 2.5 and the bottom bar up from about y -3.25,
    // so the fight stands between them: the boss up, its melee ring under it, two ranged rows, the spawn line.
    public static readonly Vector3 BossAt = new(0f, 0.15f, 0f);
    /// <summary>
    /// HitAt and FireAt are measured from the dungeon root, not from the boss. With BossAt at y
    /// 0.15 the hit point is 0.65 above the boss's position, and moving BossAt alone would leave it
    /// behind.
    /// </summary>
    public static readonly Vector3 HitAt = new(0f, 0.8f, 0f);
    /// <summary>
    /// Used twice: for the boss's own FirePos and for the FirePos of each boss's scenery entry.
    /// Both follow a change here.
    /// </summary>
    public static readonly Vector3 FireAt = new(0f, 0.9f, 0f);
    /// <summary>
    /// A world marker handed to the battle control; the gauge itself is a screen object built in
    /// BuildScreen.
    /// </summary>
    public static readonly Vector3 BossHpAt = new(0f, 2.25f, 0f);
    public static readonly Vector3 MrVederAt = new(1.55f, 0.1f, 0f);
    /// <summary>
    /// The array order is kept as the point index, so SpawnPoint0 is the leftmost. The lowest y
    /// here, -3.1, stays just above the bottom bar's edge at about -3.25.
    /// </summary>
    public static readonly Vector3[] SpawnAt = [new(-1.65f, -3.0f, 0f), new(-0.55f, -3.1f, 0f), new(0.55f, -3.1f, 0f), new(1.65f, -3.0f, 0f)];
    /// <summary>
    /// Eight places: the first five form an arc under and beside the boss, the last three a second
    /// row below it. The index order reaches HeroDungeon unchanged.
    /// </summary>
    public static readonly Vector3[] MiliAt =
    [
        new(-1.25f, 0.05f, 0f), new(-0.7f, -0.25f, 0f), new(0f, -0.35f, 0f), new(0.7f, -0.25f, 0f), new(1.25f, 0.05f, 0f),
        new(-0.95f, -0.7f, 0f), new(0.3f, -0.75f, 0f), new(1f, -0.65f, 0f),
    ];
    /// <summary>
    /// Nine places in two rows, five and then four. The outermost x of 1.75 leaves 0.5 units to the
    /// view's edge, which is 2.25 from the centre.
    /// </summary>
    public static readonly Vector3[] RangeAt =
    [
        new(-1.75f, -1.45f, 0f), new(-0.9f, -1.6f, 0f), new(0f, -1.65f, 0f), new(0.9f, -1.6f, 0f), new(1.75f, -1.45f, 0f),
        new(-1.35f, -2.3f, 0f), new(-0.45f, -2.4f, 0f), new(0.45f, -2.4f, 0f), new(1.35f, -2.3f, 0f),
    ];

    // Screen places (logical pixels from the centre, y up).
    private const float GaugeWidth = 420f, GaugeHeight = 48f, GaugeInset = 10f;
    /// <summary>
    /// Panel depths rise from the screen (20) through the banner (60) and the soul counter (86) to
    /// the cover (95). The cover must keep the highest value to lie over the others.
    /// </summary>
    private const int ScreenDepth = 20, BannerDepth = 60, CoverDepth = 95, SoulDepth = 86;
    // Right of the boss gauge, clear of Ra Rizur's level block above it.
    private static readonly Vector2 CloseAt = new(300f, 360f);

    /// <summary>Builds the dungeon in <paramref name="scene"/> before it begins; the side list hides while a fight runs.</summary>
    public static BattleObjects Build(Scene scene, PresentationObjects presentation, WorldObjects world)
    {
        var sprites = scene.Services.Sprites;
        // The origin is widened to three dimensions at depth 0. Children of the root use places
        // relative to it, so moving the origin moves the world half of the fight but not the
        // screen panels.
        var origin = new Vector3(WorldSceneBuilder.DungeonOrigin.X, WorldSceneBuilder.DungeonOrigin.Y, 0f);
        var root = WorldObj(scene, "Dungeon", null, origin);

        // Created before everything else because BuildBackgrounds, BuildScreen, BuildCover and
        // BuildRaid all take it as an argument.
        var control = scene.CreateObject(nameof(DungeonBattleControl)).AddComponent<DungeonBattleControl>();
        // Also fills the control's scenery and MrVeder arrays; the returned holder is needed by
        // BuildBoss below.
        var backgrounds = BuildBackgrounds(scene, root.Transform, sprites, control);
        // Writes into the sprite pack that belongs to the world objects, replacing its
        // attackEffects array.
        FillAttackEffects(world.heroSpritePack, sprites);

        var bossShots = scene.CreateObject(nameof(BossAttackEffectPool), root.Transform).AddComponent<BossAttackEffectPool>();
        // The pool gets a recipe instead of an object: nothing is built until it calls the
        // delegate, and it passes in the parent for the copy.
        bossShots.attackEffect = parent => BossShot(scene, parent);
        var boss = BuildBoss(scene, root.Transform, sprites, backgrounds, bossShots);
        // Must be set before BuildScreen, which hangs the inferno gauge on this boss and silently
        // skips it while the reference is null.
        control.bossControl = boss;
        control.BossHpPos = WorldObj(scene, "BossHpPos", root.Transform, BossHpAt).Transform;

        var bullets = scene.CreateObject(nameof(BulletPool), root.Transform).AddComponent<BulletPool>();
        // The pool's own transform serves as the bullets' parent, so they live under the dungeon
        // root.
        bullets.parentTransform = bullets.Transform;
        bullets.bulletObject = parent => Bullet(scene, parent);
        var loot = scene.CreateObject(nameof(HeroItemRobPool), root.Transform).AddComponent<HeroItemRobPool>();
        loot.heroRobImge = parent => LootPicture(scene, parent, sprites);
        var hits = scene.CreateObject(nameof(HitEffectPool), root.Transform).AddComponent<HitEffectPool>();
        hits.hitEffect = parent => HitEffectObject(scene, parent);

        var heroes = scene.CreateObject(nameof(HeroAttackControlPool), root.Transform).AddComponent<HeroAttackControlPool>();
        heroes.heroAttackControl = parent => Hero(scene, parent, sprites);
        // The spawner stands outside the dungeon root, but the points it receives are children of
        // that root and therefore carry the dungeon's offset.
        var spawner = scene.CreateObject(nameof(HeroDungeon)).AddComponent<HeroDungeon>();
        spawner.spawnPoints = Points(scene, root.Transform, "SpawnPoint", SpawnAt);
        spawner.miliPoints = Points(scene, root.Transform, "MiliPoint", MiliAt);
        spawner.rangePoints = Points(scene, root.Transform, "RangePoint", RangeAt);

        var uiRoot = presentation.uiRoot.Transform;
        // Relies on control.bossControl being set above.
        var (screen, close) = BuildScreen(scene, presentation, control);
        BuildBanner(scene, uiRoot, spawner);
        BuildCover(scene, uiRoot, control);
        var soul = BuildHeroSoulGetter(scene, uiRoot);
        BuildRaid(scene, root.Transform, uiRoot, control);
        control.MainViewHideObjects = [presentation.btnContainerControl.GameObject];
        control.BottomBtnObjects = [presentation.bottomUIControl.GameObject];

        // Arguments are matched by position. The last two are both GameObject, so swapping the
        // screen and the close button would still compile.
        return new BattleObjects(control, boss, spawner, heroes, bullets, bossShots, loot, hits, soul, backgrounds, screen, close);
    }

    /// <summary>
    /// Makes one hidden scenery object per Boss value and hands the results to two owners: the
    /// returned holder gets the entries, the control gets the scenery objects and MrVeder places.
    /// Index i means the same boss in all three arrays.
    /// </summary>
    private static DungeonBackgroundControl BuildBackgrounds(Scene scene, Transform root, ISpriteSource sprites, DungeonBattleControl control)
    {
        var holder = scene.CreateObject(nameof(DungeonBackgroundControl), root).AddComponent<DungeonBackgroundControl>();
        Boss[] bosses = Enum.GetValues<Boss>();
        var scenery = new GameObject[bosses.Length];
        var entries = new DungeonBackgroundObject[bosses.Length];
        var veder = new Transform[bosses.Length];
        foreach (var boss in bosses)
        {
            // The enum's number is used as the array index, so the Boss values must run from 0 to
            // count minus 1 without gaps or duplicates. A gap would push the highest value past
            // the end and throw.
            int i = (int)boss;
            // Far behind every figure: figures stand at a depth equal to their height, at most 4.
            var back = WorldObj(scene, "Background_" + boss, root, new Vector3(0f, 0f, 20f));
            var renderer = back.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprites.Get(AssetCatalog.Battle.SheetOf(boss), AssetCatalog.Battle.Background(boss));
            // The lowest order used in this builder, under the heroes' 20 and the shots' 50.
            renderer.Order = -100;
            // Solid scenery over the whole view: drawn without blending.
            renderer.Opaque = true;
            // Without a picture the scale stays 1, and the entry is still registered so that the
            // indexes keep matching.
            if (renderer.Sprite is { } picture)
            {
                var size = picture.WorldSize;
                // The larger ratio makes the picture cover the view without distortion, cropping
                // what is left over. A picture of 3 by 4 units gives 1.5 and 2; scaled by 2 it
                // becomes 6 by 8, which fills the height and overhangs 0.75 on each side. The
                // smaller ratio would leave bare strips.
                float fit = MathF.Max(ViewWidth / size.X, ViewHeight / size.Y);
                back.Transform.LocalScale = new Vector3(fit, fit, 1f);
            }
            back.SetActive(false);
            scenery[i] = back;

            // The entry sits on the scenery object, but its two markers hang on the root. That
            // keeps them clear of the fit scale and the depth of 20, which would otherwise shift
            // them. ArcFire below comes out true for boss numbers 1, 5, 9 and so on.
            var entry = back.AddComponent<DungeonBackgroundObject>();
            entry.thisBoss = boss;
            entry.MrVederPos = WorldObj(scene, "MrVederPos_" + boss, root, MrVederAt).Transform;
            entry.FirePos = WorldObj(scene, "FirePos_" + boss, root, FireAt).Transform;
            // Every fourth boss lobs its shots.
            entry.ArcFire = i % 4 == 1;
            entries[i] = entry;
            // The same transform as in the entry, not a second marker, so moving it shows through
            // both references.
            veder[i] = entry.MrVederPos;
        }
        holder.backgroundObjects = entries;
        control.DungeonBackground = scenery;
        control.MrVederPoses = veder;
        return holder;
    }

    /// <summary>
    /// Builds one effect record per listed attack type, pairing the bullet picture with its
    /// explosion clip. The clip's rate is in frames per second, so 10 means 0.1 s per frame, and it
    /// plays once.
    /// </summary>
    private static void FillAttackEffects(HeroSpritePack packs, ISpriteSource sprites)
    {
        packs.attackEffects = [.. AssetCatalog.Effects.AttackTypes.Select(type => new HeroSpritePack.heroAttackEffect
        {
            attackType = type,
            bulletImg = sprites.Get(AssetCatalog.Effects.Sheet, AssetCatalog.Effects.Bullet(type)),
            explosiveAnimController = new AnimationClip("explosion_" + type,
                sprites.GetFrames(AssetCatalog.Effects.Sheet, AssetCatalog.Effects.Explosion(type)), 10f, loop: false),
        })];
    }

    /// <summary>
    /// Builds the boss unit with its animator, shield and pets, and leaves it inactive. The three
    /// clips carry only timing and follow-up here; no frames are assigned to them in this method.
    /// </summary>
    private static BossControl BuildBoss(Scene scene, Transform root, ISpriteSource sprites, DungeonBackgroundControl backgrounds,
        BossAttackEffectPool shots)
    {
        // Depth is set to the height, so a figure standing lower on the view has a smaller depth
        // and is nearer than the boss. The scenery at 20 is the far end of the same scale.
        var obj = WorldObj(scene, nameof(BossControl), root, new Vector3(BossAt.X, BossAt.Y, BossAt.Y));
        obj.Transform.LocalScale = new Vector3(BossScale, BossScale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<SpriteAnimator>();
        animator.spriteRenderer = renderer;
        animator.defaultAnimKey = nameof(BossAnimControl.AnimStatus.idle);
        animator.animationStartOnEnabled = true;
        // Here frameRate takes seconds per frame, unlike AnimationClip, which takes frames per
        // second. Attack falls back to idle through nextAnimKey; die neither loops nor names a
        // successor.
        animator.anims =
        [
            new SpriteAnimator.GKAnimation { key = nameof(BossAnimControl.AnimStatus.idle), frameRate = BossIdleSecondsPerFrame },
            new SpriteAnimator.GKAnimation
            {
                key = nameof(BossAnimControl.AnimStatus.attack), frameRate = BossAttackSecondsPerFrame, loop = false,
                nextAnimKey = nameof(BossAnimControl.AnimStatus.idle),
            },
            new SpriteAnimator.GKAnimation { key = nameof(BossAnimControl.AnimStatus.die), frameRate = BossDieSecondsPerFrame, loop = false },
        ];
        var boss = obj.AddComponent<BossControl>();
        boss.bossAnimator = animator;
        boss.BossSpriteRenderer = renderer;
        boss.dungeonBackControl = backgrounds;
        boss.bossAttackEffect = shots;
        // Both markers are children of the root rather than of the boss object, so they do not
        // move or scale with it.
        boss.HitPos = WorldObj(scene, "HitPos", root, HitAt).Transform;
        boss.FirePos = WorldObj(scene, "FirePos", root, FireAt).Transform;

        // A child of the boss, so it moves with it; the depth of -0.1 puts it slightly nearer than
        // the body.
        var shield = WorldObj(scene, nameof(BossShieldEffect), obj.Transform, new Vector3(0f, 0.7f, -0.1f));
        var shieldImage = shield.AddComponent<SpriteRenderer>();
        shieldImage.Order = 40;
        var shieldFrames = shield.AddComponent<Animator>();
        // Seconds per frame are inverted into a rate: 1 / 0.08 is 12.5 frames per second.
        shieldFrames.AddClip(new AnimationClip("flash", sprites.GetFrames(AssetCatalog.Battle.Sheet, AssetCatalog.Battle.ShieldFlash),
            1f / ShieldSecondsPerFrame, loop: true));
        var flash = shield.AddComponent<BossShieldEffect>();
        flash.ShieldImage = shieldImage;
        // The shield has its own inactive state, separate from the boss's below, so activating the
        // boss does not show it.
        shield.SetActive(false);
        boss.shieldEffect = flash;
        boss.petControls = PetScreenBuilder.Figures(scene, root);
        obj.SetActive(false);
        return boss;
    }

    /// <summary>
    /// Factory for the boss shot pool. The outer object keeps scale 1 and the picture child carries
    /// the 0.7. One renderer serves both the shot's picture and its impact clip, so the two replace
    /// each other and are never seen together.
    /// </summary>
    private static GameObject BossShot(Scene scene, Transform? parent)
    {
        var obj = scene.CreateObject(nameof(BossAttackEffect), parent);
        var picture = Scaled(scene, obj.Transform, "Picture", ShotScale);
        var renderer = picture.AddComponent<SpriteRenderer>();
        // Above heroes (20), HP bars (30 and 31) and the shield (40).
        renderer.Order = 50;
        var impact = picture.AddComponent<SpriteAnimator>();
        impact.spriteRenderer = renderer;
        impact.defaultAnimKey = "impact";
        impact.anims = [new SpriteAnimator.GKAnimation { key = "impact", frameRate = BossImpactSecondsPerFrame, loop = false }];
        var shot = obj.AddComponent<BossAttackEffect>();
        shot.EffectImage = renderer;
        shot.EffectAnim = impact;
        return obj;
    }

    /// <summary>
    /// Factory for the bullet pool. Unlike the boss shot, picture and explosion are separate
    /// children with a renderer each, so either can be shown without the other.
    /// </summary>
    private static GameObject Bullet(Scene scene, Transform? parent)
    {
        var obj = scene.CreateObject(nameof(BulletObject), parent);
        var image = Scaled(scene, obj.Transform, "Picture", ShotScale).AddComponent<SpriteRenderer>();
        image.Order = 50;
        // Starts inactive, which Scaled has no parameter for, so the scale is set by hand on the
        // next line.
        var blast = scene.CreateObject("Explosion", obj.Transform, active: false);
        blast.Transform.LocalScale = new Vector3(ShotScale, ShotScale, 1f);
        blast.AddComponent<SpriteRenderer>().Order = 55;
        var bullet = obj.AddComponent<BulletObject>();
        bullet.bulletImg = image;
        // Added without a clip; none is assigned in this method.
        bullet.exploseAnim = blast.AddComponent<Animator>();
        return obj;
    }

    private static GameObject LootPicture(Scene scene, Transform? parent, ISpriteSource sprites)
    {
        var obj = scene.CreateObject(nameof(HeroRobedItem), parent);
        // Over the fallen hero's head.
        var picture = Scaled(scene, obj.Transform, "Picture", LootScale);
        // The offset is in the unscaled parent's space, so the picture really sits 0.7 up. Placed
        // on a child of the scaled picture, the same value would shrink to 0.315.
        picture.Transform.LocalPosition = new Vector3(0f, HeroBarHeight, 0f);
        // A child of the picture, so it inherits the offset and the 0.45 scale; its order of 68
        // keeps it behind the item at 70.
        var glow = scene.CreateObject("Glow", picture.Transform);
        var glowImage = glow.AddComponent<SpriteRenderer>();
        glowImage.Sprite = sprites.Get(AssetCatalog.Battle.Sheet, AssetCatalog.Battle.LootGlow);
        glowImage.Order = 68;
        var image = picture.AddComponent<SpriteRenderer>();
        image.Order = 70;
        obj.AddComponent<HeroRobedItem>().itemImg = image;
        return obj;
    }

    private static GameObject HitEffectObject(Scene scene, Transform? parent)
    {
        var obj = scene.CreateObject(nameof(HitEffect), parent);
        var image = obj.AddComponent<SpriteRenderer>();
        image.Order = 60;
        var effect = obj.AddComponent<HitEffect>();
        effect.FallBulletImg = image;
        effect.hitAnim = obj.AddComponent<Animator>();
        // Ties the end of the animation to the effect's own handler, once per copy built.
        effect.hitAnim.Ended.Add(effect.EffectAnimEnd);
        return obj;
    }

    /// <summary>
    /// Factory for the hero pool. The outer object stays at scale 1 and carries the logic and the
    /// HP bar; the figure child, at 0.5, carries the body, the hand and the weapon effects. Things
    /// hung on the figure are halved, things hung on the outer object are not.
    /// </summary>
    private static GameObject Hero(Scene scene, Transform? parent, ISpriteSource sprites)
    {
        var obj = scene.CreateObject(nameof(HeroAttackControl), parent);
        var figure = Scaled(scene, obj.Transform, "Figure", HeroScale);
        var renderer = figure.AddComponent<SpriteRenderer>();
        renderer.Order = 20;
        var animator = figure.AddComponent<SpriteAnimator>();
        animator.spriteRenderer = renderer;
        animator.defaultAnimKey = nameof(CharMotionControl.AnimKeys.behind_idle);
        // Only the front-facing clips get their frames here. The behind, attack and die clips
        // below are created with timing alone.
        var front = sprites.GetFrames(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.FrontWalk).ToArray<Sprite?>();
        var frontIdle = sprites.GetFrames(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.FrontIdle).ToArray<Sprite?>();
        animator.anims =
        [
            new SpriteAnimator.GKAnimation { key = nameof(CharMotionControl.AnimKeys.behind_idle), frameRate = HeroIdleSecondsPerFrame },
            new SpriteAnimator.GKAnimation { key = nameof(CharMotionControl.AnimKeys.behind_walk), frameRate = HeroWalkSecondsPerFrame },
            new SpriteAnimator.GKAnimation { key = nameof(CharMotionControl.AnimKeys.front_idle), sprites = frontIdle, frameRate = HeroIdleSecondsPerFrame },
            new SpriteAnimator.GKAnimation { key = nameof(CharMotionControl.AnimKeys.front_walk), sprites = front, frameRate = HeroWalkSecondsPerFrame },
            new SpriteAnimator.GKAnimation
            {
                key = nameof(HeroAnimation.HeroAnimKey.attack), loop = false, frameRate = AssetCatalog.HeroActions.AttackFramerate,
                nextAnimKey = nameof(CharMotionControl.AnimKeys.behind_idle),
            },
            new SpriteAnimator.GKAnimation { key = nameof(HeroAnimation.HeroAnimKey.die), loop = false, frameRate = HeroDieSecondsPerFrame },
        ];
        var hero = obj.AddComponent<HeroAttackControl>();
        hero.animator = animator;
        // The same renderer goes into two fields; keep them together if the figure's renderer is
        // ever replaced.
        hero._spriteRenderer = renderer;
        hero.moveSpeed = HeroMoveSpeed;
        hero.HeroSpriteRenderer = renderer;
        hero.heroRobControl = obj.AddComponent<HeroRobControl>();

        // Attached to the unscaled object, so the bar keeps its full size at 0.7 above the feet.
        hero.gage = HpBar(scene, obj, AssetCatalog.HeroGauge.Sheet, AssetCatalog.HeroGauge.HeroHpFrame, AssetCatalog.HeroGauge.HeroHpFill);

        // The weapon hand; each weapon's muzzle offset places the flash (and the launcher's fire) from there.
        var hand = WorldObj(scene, "Hand", figure.Transform, new Vector3(0.45f, 0.55f, 0f));
        var flashObj = WorldObj(scene, "GunFlash", hand.Transform, Vector3.Zero);
        var flash = flashObj.AddComponent<SpriteRenderer>();
        flash.Sprite = sprites.Get(AssetCatalog.Battle.Sheet, AssetCatalog.Battle.GunFlash + "00");
        flash.Order = 25;
        // Only the renderer is switched off, not the object, because the launcher fire below is
        // its child and would be hidden along with it.
        flash.Enabled = false;
        var flashFrames = flashObj.AddComponent<Animator>();
        flashFrames.AddClip(new AnimationClip("flash", sprites.GetFrames(AssetCatalog.Battle.Sheet, AssetCatalog.Battle.GunFlash),
            1f / FlashSecondsPerFrame, loop: true));
        hero.gunFireEffectSprite = flash;

        // Hung under the flash, so whatever places the flash at the muzzle places the fire too.
        var fireObj = WorldObj(scene, nameof(HeroLauncherEffect), flashObj.Transform, Vector3.Zero);
        var fire = fireObj.AddComponent<SpriteRenderer>();
        fire.Order = 26;
        fire.Enabled = false;
        var fireAnim = fireObj.AddComponent<Animator>();
        var clip = new AnimationClip("fire", sprites.GetFrames(AssetCatalog.Battle.Sheet, AssetCatalog.Battle.LauncherFire),
            1f / LauncherSecondsPerFrame, loop: false);
        fireAnim.AddClip(clip);
        // Renderer and animator both start off, so the clip does not play unseen when the hero is
        // created.
        fireAnim.Enabled = false;
        var launcher = fireObj.AddComponent<HeroLauncherEffect>();
        launcher.effectSprite = fire;
        launcher.effectAnim = fireAnim;
        // The clip is made anew for each hero, so its end reaches only this hero's launcher. A
        // clip shared between heroes would call every subscribed launcher at once.
        clip.Ended.Add(launcher.LauncherFireEffectEnd);
        hero.launcherEffect = launcher;
        return obj;
    }

    private static GameObject Scaled(Scene scene, Transform parent, string name, float scale)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return obj;
    }

    /// <summary>
    /// Makes a marker per place and appends the index to its name, as in RangePoint0 to
    /// RangePoint8. The result keeps the order of the input.
    /// </summary>
    private static Transform[] Points(Scene scene, Transform root, string name, Vector3[] places) =>
        [.. places.Select((p, i) => WorldObj(scene, name + i, root, p).Transform)];

    /// <summary>
    /// Builds the hidden fight screen and stores the gauge, its label and the screen in the
    /// control. The screen and close button are also returned for BattleObjects.
    /// </summary>
    private static (GameObject Screen, GameObject Close) BuildScreen(Scene scene, PresentationObjects presentation, DungeonBattleControl control)
    {
        var screen = PanelObj(scene, "DungeonScreen", presentation.uiRoot.Transform, ScreenDepth, active: false);
        var gauge = Obj(scene, "BossHpGauge", screen.Transform);
        // The frame stretches by its borders; the fill sits its own inset in from every side.
        Picture(gauge, AssetCatalog.Battle.Sheet, AssetCatalog.Battle.BossHpFrame, GaugeWidth, GaugeHeight, 0).Type = UISpriteType.Sliced;
        // The fill starts at -210 + 10 = -200 and is 420 - 20 = 400 wide, so a full bar ends at
        // 200, the same 10 short of the frame on both sides. Its height is 48 - 20 = 28.
        var fill = Picture(Obj(scene, "Fill", gauge.Transform, -GaugeWidth / 2f + GaugeInset, 0f), AssetCatalog.Battle.Sheet,
            AssetCatalog.Battle.BossHpFill, GaugeWidth - 2f * GaugeInset, GaugeHeight - 2f * GaugeInset, 1);
        // The pivot on the left edge makes the bar shrink towards the left; with a centred pivot
        // the fill would reach out of the frame.
        fill.Pivot = new Vector2(0f, 0.5f);
        var bar = gauge.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Value = 1f;
        control.bossHpGage = bar;
        control.bossHpLabel = Label(scene, gauge.Transform, "Hp", 0f, 0f, 22f, TextLight, 2);
        // Places the inferno gauge under the HP frame: y is -24 - 18 = -42 and the width 420 * 0.6
        // = 252.
        if (control.bossControl != null)
            control.bossControl.infernoUI = InfernoSphereScreensBuilder.Gauge(scene, gauge.Transform, 0f, -GaugeHeight / 2f - 18f, GaugeWidth * 0.6f, 2, true, recharge: true);

        var close = Obj(scene, "Close", screen.Transform, CloseAt.X, CloseAt.Y);
        Picture(close, AssetCatalog.Battle.Sheet, AssetCatalog.Battle.CloseButton, 84f, 84f, 3);
        close.AddComponent<UICollider>();
        // The control is looked up at the moment of the click, not captured here, and the click
        // does nothing if there is none.
        close.AddComponent<UIButton>().Clicked.Add(() => DungeonBattleControl.current?.DungeonClose());
        DungeonItemsBuilder.Tray(scene, screen.Transform, 2, presentation.uiPanelControl);
        control.DungeonUIObject = screen;
        return (screen, close);
    }

    /// <summary>
    /// Builds the wave banner and gives its label and tween group to the spawner. The plate is a
    /// child of the label, so scaling or hiding the label takes the plate with it.
    /// </summary>
    private static void BuildBanner(Scene scene, Transform uiRoot, HeroDungeon spawner)
    {
        var panel = PanelObj(scene, "WaveBanner", uiRoot, BannerDepth, 0f, 180f);
        var label = Label(scene, panel.Transform, "Wave", 0f, 0f, 56f, TextLight, 2);
        Picture(Obj(scene, "Plate", label.Transform), AssetCatalog.Battle.Sheet, AssetCatalog.Battle.WaveBanner, 520f, 120f, 1);
        // Grows the label from 0.4 to full size in 0.3 s; the elastic ease swings past 1 before it
        // settles.
        ScaleTween(label.GameObject, 0.4f, 1f, 0.3f, Engine.Tweens.Ease.OutElastic);
        spawner.WaveEffectLabel = label;
        spawner.playTween = PlayGroup(label.GameObject, label.GameObject);
        // Lets the banner run from its start again for each new wave.
        spawner.playTween.RestartOnPlay = true;
        // The label is hidden, not the panel, because the label is the object the tween group is
        // bound to.
        label.GameObject.SetActive(false);
    }

    private static void BuildCover(Scene scene, Transform uiRoot, DungeonBattleControl control)
    {
        var panel = PanelObj(scene, "DungeonCover", uiRoot, CoverDepth);
        var cover = Obj(scene, "Cover", panel.Transform);
        var picture = Picture(cover, AssetCatalog.Battle.Sheet, AssetCatalog.Battle.Cover, LogicalScreen.Width, LogicalScreen.Height);
        // Fully transparent at first, so the full-screen picture stays unseen until its alpha is
        // raised.
        picture.Alpha = 0f;
        control.changerSprite = picture;
        control.changerTween = AlphaTween(cover, 0f, 1f, CoverFadeSeconds);
    }

    /// <summary>
    /// Builds the hero soul counter on a panel that starts inactive. The tween scales the whole
    /// panel, so icon and number grow together.
    /// </summary>
    private static HeroSoulGetter BuildHeroSoulGetter(Scene scene, Transform uiRoot)
    {
        var panel = PanelObj(scene, nameof(HeroSoulGetter), uiRoot, SoulDepth, 0f, 60f, active: false);
        var getter = panel.AddComponent<HeroSoulGetter>();
        // Inactive in its own right: activating the panel alone shows the count without the icon.
        var picture = Obj(scene, "Soul", panel.Transform, -50f, 0f, active: false);
        getter.spriteImage = Sprite(picture, AssetCatalog.UI.CurrencyHeroSoul, 64f, 64f, 1, sliced: false);
        getter.herosoulCountLabel = Label(scene, panel.Transform, "Count", 30f, 0f, 40f, TextLight, 2);
        ScaleTween(panel, 0.5f, 1f, 0.25f, Engine.Tweens.Ease.OutCubic);
        getter.playTween = PlayGroup(panel, panel);
        getter.playTween.RestartOnPlay = true;
        return getter;
    }

    /// <summary>The HP bar over a fighter's head: a frame, and a fill that stands on its left edge, centred in the frame when full.</summary>
    internal static GageNoneUI HpBar(Scene scene, GameObject owner, string sheet, string frameName, string fillName)
    {
        var sprites = scene.Services.Sprites;
        var bar = WorldObj(scene, "HpBar", owner.Transform, new Vector3(0f, HeroBarHeight, 0f));
        var frame = bar.AddComponent<SpriteRenderer>();
        frame.Sprite = sprites.Get(sheet, frameName);
        frame.Order = 30;
        var fillPicture = sprites.Get(sheet, fillName);
        // Half the fill's width to the left centres a full bar: a fill 0.6 wide starts at -0.3.
        // The fallback for a missing picture is that same value.
        float left = fillPicture is { } filled ? -filled.WorldSize.X / 2f : -0.3f;
        var fillAnchor = WorldObj(scene, "Fill", bar.Transform, new Vector3(left, 0f, 0f));
        var fill = fillAnchor.AddComponent<SpriteRenderer>();
        fill.Sprite = fillPicture;
        fill.Order = 31;
        // The gauge component sits on the owner, while the transform it is given is the fill's
        // left anchor, so scaling that anchor in x shortens the bar from the right.
        var gauge = owner.AddComponent<GageNoneUI>();
        gauge.gage = fillAnchor.Transform;
        gauge.gageSprite = fill;
        return gauge;
    }
}
