/*
 * Builds the raid and ranking part of the battle scene and stores what it makes in the
 * DungeonBattleControl or in pools. BuildRaid is the entry: it makes the two arenas, the summon
 * effect, the shot pool and one figure per row of SuperHeroSettings, then calls the builders of
 * the line-up, the ranking overlay and the reward. World objects hang under root and screen panels
 * under uiRoot. Arenas, figures, panels and the summon effect are all left inactive, so the battle
 * has to switch on what it needs.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;
using Range = RizurMart.Battle.HeroAttackControl.AttackRange;
using Type = RizurMart.Battle.HeroAttackControl.AttackType;

namespace RizurMart.Scenes;

public static partial class BattleSceneBuilder
{
    /// <summary>
    /// Each super hero's row and attack: swords, axes, spears and hammers strike close and land at once;
    /// bows, guns, staves and the launcher shoot from the hand.
    /// </summary>
    public static readonly IReadOnlyList<(SuperHero Hero, Range Range, Type Type)> SuperHeroSettings =
    [
        (SuperHero.Ranger_Red, Range.mili, Type.mili),
        (SuperHero.Ranger_Blue, Range.range, Type.gun),
        (SuperHero.Ranger_Yellow, Range.range, Type.bow),
        (SuperHero.Ranger_Green, Range.mili, Type.mili),
        (SuperHero.Element_Fire_Warrior, Range.mili, Type.mili),
        (SuperHero.Element_Water_Wizard, Range.range, Type.magicTwinkle),
        (SuperHero.Element_Thunder_Spearman, Range.mili, Type.mili),
        (SuperHero.Element_Forest_Archer, Range.range, Type.bow),
        (SuperHero.Idol_Archer, Range.range, Type.bow),
        (SuperHero.Idol_Knight, Range.mili, Type.mili),
        (SuperHero.Idol_Wizard, Range.range, Type.magicFire),
        (SuperHero.Idol_Gunner, Range.range, Type.gun),
        (SuperHero.Ranger2_Green, Range.mili, Type.mili),
        (SuperHero.Ranger2_Red, Range.mili, Type.mili),
        (SuperHero.Ranger2_Blue, Range.mili, Type.mili),
        (SuperHero.Ranger2_Yellow, Range.range, Type.launcher),
    ];

    /// <summary>How many line-up cells the raid screen has: one per mart level.</summary>
    public const int LineUpCells = 7;
    /// <summary>Seconds per frame of a super hero's attack and death and of a blast; how fast its shots fly.</summary>
    public const float SuperAttackSecondsPerFrame = 0.1f, SuperDieSecondsPerFrame = 0.2f, BlastSecondsPerFrame = 0.07f, SuperShotSpeed = 2.5f;

    /// <summary>
    /// The ranking overlay and the reward share depth 32, just over the line-up, and the win
    /// picture lies well above them all.
    /// </summary>
    private const int LineUpDepth = 30, RaidOverlayDepth = 32, WinDepth = 70;
    private const float CellSize = 80f;
    // Under the main screen's raid panel and the boss's HP gauge, which stay on top.
    private static readonly Vector2 LineUpAt = new(-LogicalScreen.Width / 2f, 300f);

    /// <summary>
    /// Needs a control whose basePos is already set, since the line-up reads it, and fills the
    /// control's raid fields. The figures and shots go under root, while the hero pool and the raid
    /// control get objects of their own outside it.
    /// </summary>
    private static void BuildRaid(Scene scene, Transform root, Transform uiRoot, DungeonBattleControl control)
    {
        var sprites = scene.Services.Sprites;
        // The two arenas borrow the dungeon backgrounds of the dragon and the necromancer.
        control.SuperHeroBattleZone = Field(scene, root, sprites, "SuperHeroBattleZone", Boss.dragon);
        control.RankingBattleZone = Field(scene, root, sprites, "RankingBattleZone", Boss.necromancer);
        // Both special fights use the same standing point, each through its own object, so one can
        // be moved without the other.
        control.SuperHeroBattleVederPos = WorldObj(scene, nameof(control.SuperHeroBattleVederPos), root, MrVederAt).Transform;
        control.RankingBattleBlakcPos = WorldObj(scene, nameof(control.RankingBattleBlakcPos), root, MrVederAt).Transform;

        // Raised 0.6 over the boss's place, with a z taken from the boss's y: a BossAt.Y of 1
        // gives y = 1.6 and z = 0.8.
        var summon = WorldObj(scene, "BossSummonEffect", root, new Vector3(BossAt.X, BossAt.Y + 0.6f, BossAt.Y - 0.2f));
        var summonImage = summon.AddComponent<SpriteRenderer>();
        summonImage.Order = 45;
        var summonAnim = summon.AddComponent<SpriteAnimator>();
        summonAnim.spriteRenderer = summonImage;
        var summonFrame = sprites.Get(AssetCatalog.Raid.Sheet, AssetCatalog.Raid.Summon);
        summonAnim.defaultAnimKey = "summon";
        summonAnim.animationStartOnEnabled = true;
        summonAnim.deactiveOnAnimEnd = true;
        // The same picture three times at 0.15 seconds each holds it still for 0.45 seconds, after
        // which the animator switches the object off.
        summonAnim.anims = [new SpriteAnimator.GKAnimation { key = "summon", sprites = [summonFrame, summonFrame, summonFrame], frameRate = 0.15f, loop = false }];
        // Switched off once it is fully set up; each later activation plays the animation from its
        // default key.
        summon.SetActive(false);
        control.SummonEffectObject = summon;

        var shots = scene.CreateObject(nameof(SuperHeroBulletPool), root).AddComponent<SuperHeroBulletPool>();
        // Only the way to make a shot is handed over; each call creates another object under the
        // parent the pool names.
        shots.bullet = parent => SuperShot(scene, parent);
        var pool = scene.CreateObject(nameof(SuperHeroPool)).AddComponent<SuperHeroPool>();
        // The spread runs the selection at once, so all sixteen figures exist before the battle
        // starts, in the order of the settings table.
        pool.superHeroControls = [.. SuperHeroSettings.Select(s => SuperHeroFigure(scene, root, sprites, s.Hero, s.Range, s.Type))];
        scene.CreateObject(nameof(RaidBattleControl)).AddComponent<RaidBattleControl>();

        BuildLineUp(scene, uiRoot, control);
        BuildRankingOverlay(scene, uiRoot, control);
        BuildReward(scene, uiRoot, sprites);
        var win = PanelObj(scene, "WinEffect", uiRoot, WinDepth, 0f, -180f, active: false);
        Picture(win, AssetCatalog.Raid.Sheet, AssetCatalog.Raid.Win, 360f, 360f);
        control.WinEffectObject = win;
    }

    /// <summary>
    /// Makes one inactive arena background. The boss passed in only chooses the scenery picture,
    /// while the name also chooses the tint: "SuperHeroBattleZone" turns purple and any other name
    /// turns reddish, so renaming the first arena changes its colour.
    /// </summary>
    private static GameObject Field(Scene scene, Transform root, ISpriteSource sprites, string name, Boss scenery)
    {
        var field = WorldObj(scene, name, root, new Vector3(0f, 0f, 20f));
        var renderer = field.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Get(AssetCatalog.Battle.Sheet, AssetCatalog.Battle.Background(scenery));
        renderer.Order = -100;
        // A darker, purple-tinted copy of a dungeon: the arena of the special fights.
        renderer.Color = name == "SuperHeroBattleZone" ? new Color(0.75f, 0.65f, 0.95f, 1f) : new Color(0.95f, 0.7f, 0.7f, 1f);
        // Without a picture there is no size to fit, so the arena keeps its scale.
        if (renderer.Sprite is { } picture)
        {
            var size = picture.WorldSize;
            // The larger ratio makes the picture cover the whole view and spill over on one axis.
            // A view of 10 by 18 and a picture of 8 by 12 give 1.25 and 1.5; scaling by 1.5 makes
            // it 12 by 18.
            float fit = MathF.Max(ViewWidth / size.X, ViewHeight / size.Y);
            field.Transform.LocalScale = new Vector3(fit, fit, 1f);
        }
        field.SetActive(false);
        return field;
    }

    /// <summary>
    /// Integer division puts four consecutive heroes in a team: values 0 to 3 give team 0, and 4 to
    /// 7 give team 1. It relies on the enum listing team mates together.
    /// </summary>
    private static int Team(SuperHero hero) => (int)hero / 4;

    /// <summary>
    /// Builds one hero in two layers: the outer object carries the control and the HP bar, the
    /// scaled child carries the renderer and animator. Range decides whether a FirePos is made; it
    /// hangs under the child so that it moves with the figure, and close fighters are left without
    /// one.
    /// </summary>
    private static SuperHeroControl SuperHeroFigure(Scene scene, Transform root, ISpriteSource sprites, SuperHero who, Range range, Type type)
    {
        var obj = scene.CreateObject("SuperHero_" + who, root, active: false);
        var figure = Scaled(scene, obj.Transform, "Figure", HeroScale);
        var renderer = figure.AddComponent<SpriteRenderer>();
        renderer.Order = 20;
        var animator = figure.AddComponent<SpriteAnimator>();
        animator.spriteRenderer = renderer;
        // The hero starts seen from behind, and the attack animation names the same key as its
        // successor, so a finished attack falls back to this idle.
        animator.defaultAnimKey = nameof(CharMotionControl.AnimKeys.behind_idle);
        string sheet = AssetCatalog.Raid.HeroSheet(who);
        // Looks up the frames of this hero alone, on this hero's sheet, for the key given.
        Sprite?[] Frames(string key) => sprites.GetFrames(sheet, AssetCatalog.Raid.Frames(who, key)).ToArray<Sprite?>();
        // The keys are matched by position: front idle, front walk, behind idle, behind walk,
        // attack, die. Reordering HeroKeys would put the wrong frames under the animation names
        // below.
        var keys = AssetCatalog.Raid.HeroKeys;
        animator.anims =
        [
            new SpriteAnimator.GKAnimation { key = nameof(CharMotionControl.AnimKeys.front_idle), sprites = Frames(keys[0]), frameRate = HeroIdleSecondsPerFrame },
            new SpriteAnimator.GKAnimation { key = nameof(CharMotionControl.AnimKeys.front_walk), sprites = Frames(keys[1]), frameRate = HeroWalkSecondsPerFrame },
            new SpriteAnimator.GKAnimation { key = nameof(CharMotionControl.AnimKeys.behind_idle), sprites = Frames(keys[2]), frameRate = HeroIdleSecondsPerFrame },
            new SpriteAnimator.GKAnimation { key = nameof(CharMotionControl.AnimKeys.behind_walk), sprites = Frames(keys[3]), frameRate = HeroWalkSecondsPerFrame },
            new SpriteAnimator.GKAnimation
            {
                key = nameof(SuperHeroControl.SuperHeroAnimKey.attack), sprites = Frames(keys[4]), loop = false,
                frameRate = SuperAttackSecondsPerFrame, nextAnimKey = nameof(CharMotionControl.AnimKeys.behind_idle),
            },
            new SpriteAnimator.GKAnimation { key = nameof(SuperHeroControl.SuperHeroAnimKey.die), sprites = Frames(keys[5]), loop = false, frameRate = SuperDieSecondsPerFrame },
        ];
        // Gives each animation the plain frame order, such as 0, 1, 2, 3 for four sprites. It
        // needs the sprite arrays, so it runs after the animations are assigned; an animation
        // without sprites gets an empty list.
        foreach (var anim in animator.anims) anim.keyframe = [.. Enumerable.Range(0, anim.sprites.Length)];
        var hero = obj.AddComponent<SuperHeroControl>();
        hero.animator = animator;
        hero._spriteRenderer = renderer;
        hero.moveSpeed = HeroMoveSpeed;
        hero.heroSort = who;
        hero.attackRange = range;
        hero.attackType = type;
        // Chosen by team and not by hero, so four team mates share one blast. Close fighters
        // receive it too.
        hero.BulletExplosive = [.. sprites.GetFrames(AssetCatalog.Raid.Sheet, AssetCatalog.Raid.Blast(Team(who)))];
        // Close fighters strike where they stand; shooters fire from the weapon hand.
        if (range == Range.range) hero.FirePos = WorldObj(scene, "FirePos", figure.Transform, new Vector3(0.45f, 0.6f, 0f)).Transform;

        hero.HpGage = HpBar(scene, obj, AssetCatalog.Raid.Sheet, AssetCatalog.Raid.HpFrame, AssetCatalog.Raid.HpFill);
        return hero;
    }

    /// <summary>
    /// Makes one shot for the pool. Its only animation is the blast, set up here with key and
    /// timing but no sprites, as the blast frames are kept per hero in BulletExplosive. The blast
    /// does not loop and the animator switches the object off when it ends, which frees the copy
    /// for another shot.
    /// </summary>
    private static GameObject SuperShot(Scene scene, Transform? parent)
    {
        var obj = scene.CreateObject(nameof(SuperHeroBullet), parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Order = 52;
        var anim = obj.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.deactiveOnAnimEnd = true;
        anim.anims = [new SpriteAnimator.GKAnimation { key = SuperHeroBullet.ExplosiveKey, frameRate = BlastSecondsPerFrame, loop = false }];
        var shot = obj.AddComponent<SuperHeroBullet>();
        shot.anim = anim;
        shot.speed = SuperShotSpeed;
        return obj;
    }

    /// <summary>
    /// Makes the fixed set of seven cells once, so the raid can show as many as it needs without
    /// creating objects. Every cell starts inactive at the same place, basePos.X, and has to be
    /// moved and switched on when used.
    /// </summary>
    private static void BuildLineUp(Scene scene, Transform uiRoot, DungeonBattleControl control)
    {
        var list = PanelObj(scene, "RaidLineUp", uiRoot, LineUpDepth, LineUpAt.X, LineUpAt.Y, active: false);
        var cells = new DungeonBattleBossCell[LineUpCells];
        for (int i = 0; i < cells.Length; i++)
        {
            var obj = Obj(scene, "Cell" + i, list.Transform, control.basePos.X, 0f, active: false);
            // Within a cell the plate has depth 0, the face 1 and the defeat mark 2, so the mark
            // covers the face once it is switched on.
            Picture(obj, AssetCatalog.Raid.Sheet, AssetCatalog.Raid.Cell, CellSize, CellSize, 0);
            var face = Obj(scene, "Face", obj.Transform).AddComponent<UI2DSprite>();
            // 80 - 18 leaves a face of 62, so the plate's rim stays visible around it.
            face.Width = face.Height = CellSize - 18f;
            face.Depth = 1;
            var mark = Obj(scene, "Defeated", obj.Transform, active: false);
            Picture(mark, AssetCatalog.Raid.Sheet, AssetCatalog.Raid.CellMark, CellSize, CellSize, 2);
            var cell = obj.AddComponent<DungeonBattleBossCell>();
            cell.bossImage = face;
            cell.dieObjectImage = mark;
            // The defeat shrinks the face a little.
            cell.playTween = ScaleTween(face.GameObject, 1f, 0.85f, 0.25f);
            cells[i] = cell;
        }
        // The array index equals the number in the cell's object name, so cell 0 comes first.
        control.bossCells = cells;
        control.RaidLineUpObject = list;
    }

    /// <summary>
    /// Builds the ranking fight's plate with a face on the left and a score beside it. The face
    /// gets a size but no picture here, so one must be set through BossFaceImage before it can show
    /// a boss.
    /// </summary>
    private static void BuildRankingOverlay(Scene scene, Transform uiRoot, DungeonBattleControl control)
    {
        var overlay = PanelObj(scene, "RankingOverlay", uiRoot, RaidOverlayDepth, 0f, 300f, active: false);
        Picture(overlay, AssetCatalog.Raid.Sheet, AssetCatalog.Raid.RankingPlate, 420f, 110f, 0);
        var face = Obj(scene, "Face", overlay.Transform, -150f, 0f).AddComponent<UI2DSprite>();
        face.Width = face.Height = 80f;
        face.Depth = 1;
        control.BossFaceImage = face;
        control.RankingScoreLabel = Label(scene, overlay.Transform, "Score", 40f, 0f, 40f, TextLight, 2);
        control.RankingOverlayObject = overlay;
    }

    /// <summary>
    /// Builds the hero soul reward panel. The soul picture is used twice: as an icon on the panel,
    /// and as a separate sprite handed to the SuperHeroReward.
    /// </summary>
    private static void BuildReward(Scene scene, Transform uiRoot, ISpriteSource sprites)
    {
        var panel = PanelObj(scene, nameof(SuperHeroReward), uiRoot, RaidOverlayDepth, 210f, 200f, active: false);
        Picture(panel, AssetCatalog.Raid.Sheet, AssetCatalog.Raid.RewardPlate, 260f, 90f, 0);
        Sprite(Obj(scene, "Soul", panel.Transform, -60f, 0f), AssetCatalog.UI.CurrencyHeroSoul, 56f, 56f, 1, sliced: false);
        var reward = panel.AddComponent<SuperHeroReward>();
        reward.rewardCountLabel = Label(scene, panel.Transform, "Count", 30f, 0f, 40f, TextLight, 2);
        reward.heroSoulSprite = sprites.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyHeroSoul);
        // Grows the panel from nothing in a quarter of a second; OutBack carries it slightly past
        // full size before it settles at 1.
        ScaleTween(panel, 0f, 1f, 0.25f, Engine.Tweens.Ease.OutBack);
        reward.tween = PlayGroup(panel, panel);
    }
}
