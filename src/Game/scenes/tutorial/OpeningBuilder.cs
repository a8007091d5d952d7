using System.Numerics;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Tutorial;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// The opening's stage on the field below the mart: four heroes (a wizard among them), the cow, Ra Rizur and
/// their talk anchors, the skip button, the studio logo and the game's title, and the camera's flight from the
/// field to the mart. The stage is switched off with the logo's end; its pictures are the heroes', the cow's and
/// Ra Rizur's own.
/// </summary>
public static class OpeningBuilder
{
    /// <summary>The skip button's depth: above the conversation view, so a talk can be skipped with the opening.</summary>
    public const int SkipDepth = TalkSceneBuilder.ViewDepth + 10;
    /// <summary>The logo's and title's depth: over the field, under the conversation view.</summary>
    public const int LogoDepth = PresentationSceneBuilder.StackedPanelDepth + 5;

    private const float HeroScale = 0.5f, BossScale = 0.8f, VederScale = 0.6f;
    private const int ActorOrder = 20;
    private static readonly Vector3 Stage = MartSceneBuilder.MartSite + new Vector3(0f, -3.2f, 0f);
    // The wizard stands second; each hero's armour is what a beginner of the road would wear.
    private static readonly (armor Wearing, bool Wizard, string[] Goods)[] Heroes =
    [
        (armor.hero_armature, false, [AssetCatalog.Items.Sword1, AssetCatalog.Items.Helmet1]),
        (armor.magician, true, [AssetCatalog.Items.Staff1, AssetCatalog.Items.Staff2]),
        (armor.leather_worm_mail, false, [AssetCatalog.Items.Bow, AssetCatalog.Items.Armor1]),
        (armor.iron_armor, false, [AssetCatalog.Items.Axe, AssetCatalog.Items.Helmet2]),
    ];

    /// <summary>
    /// Builds the opening, switched off until the loading's end starts it for a new player, and hands it to the
    /// main frame.
    /// </summary>
    public static OpeningControl Build(Scene scene, Transform uiRoot, UIController frame, CamControl camControl,
        BossAttackEffectPool bossShots)
    {
        var sprites = scene.Services.Sprites;
        var root = scene.CreateObject(nameof(OpeningControl), null, active: false);
        var stage = WorldObj(scene, "Stage", root.Transform, Stage);
        var director = root.AddComponent<OpeningControl>();
        director.CamaraObject = stage;
        frame.openingControl = root;
        MainFrameHooks.StartOpening = director.StartOpening;

        for (int i = 0; i < Heroes.Length; i++)
            director.heroes.Add(BuildHero(scene, stage.Transform, sprites, i));
        var boss = BuildBoss(scene, stage.Transform, sprites, bossShots);
        var veder = BuildVeder(scene, stage.Transform, sprites, boss);
        director.openingTalkUnits =
        [
            .. director.heroes.Select((h, i) => Anchor(h.GameObject, Talker.hero_1 + i)),
            Anchor(boss.GameObject, Talker.cow),
            Anchor(veder.GameObject, Talker.black),
        ];

        var camera = camControl.mainCam;
        var view = camera?.Transform.Position ?? Vector3.Zero;
        director.MainCam_startPos = view with { X = Stage.X, Y = Stage.Y + 1.2f };
        director.MainCam_endPos = view with { X = MartSceneBuilder.MartSite.X, Y = MartSceneBuilder.MartSite.Y };

        var skip = PanelObj(scene, "OpeningSkip", uiRoot, SkipDepth, LogicalScreen.Width / 2f - 110f,
            -LogicalScreen.Height / 2f + 90f, active: false);
        var (_, skipLabel) = Button(scene, skip.Transform, "Button", AssetCatalog.UI.ButtonYellowNormal, 0f, 0f, 180f, 76f, 0,
            director.OpeningSkipBtnClicked);
        StaticText(skipLabel, TextUnit.defaults.openingSkip);
        director.OpeningSkipBtn = skip;

        var logo = PanelObj(scene, "OpeningLogo", uiRoot, LogoDepth, 0f, 260f, active: false);
        var badge = Obj(scene, "Studio", logo.Transform, 0f, 150f);
        Picture(badge, AssetCatalog.Logo.Sheet, AssetCatalog.Logo.Studio, 300f, 150f, 0);
        AlphaTween(badge, 0f, 1f, 1f).Enabled = true;
        var title = Obj(scene, "Title", logo.Transform, 0f, -60f);
        Picture(title, AssetCatalog.Title.Sheet, AssetCatalog.Title.Name, 560f, 280f, 1);
        ScaleTween(title, 0f, 1f, 0.6f, Engine.Tweens.Ease.OutBack);
        title.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        director.TitlePlayTween = PlayGroup(logo, title);
        director.LogoObject = logo;
        NamedStates.Register(nameof(OpeningControl), () => director.nowOpening);
        return director;
    }

    private static TalkUnit Anchor(GameObject actor, Talker talker)
    {
        var unit = actor.AddComponent<TalkUnit>();
        unit.talker_ = talker;
        return unit;
    }

    private static OpeningHero BuildHero(Scene scene, Transform stage, ISpriteSource sprites, int index)
    {
        var (wearing, wizard, goods) = Heroes[index];
        float x = -1.35f + 0.9f * index;
        var obj = WorldObj(scene, "OpeningHero" + (index + 1), stage, new Vector3(x, -1.4f, 0f));
        var figure = WorldObj(scene, "Figure", obj.Transform, Vector3.Zero);
        figure.Transform.LocalScale = new Vector3(HeroScale, HeroScale, 1f);
        var renderer = figure.AddComponent<SpriteRenderer>();
        renderer.Order = ActorOrder;
        renderer.Enabled = false;
        var anim = figure.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.defaultAnimKey = nameof(OpeningHero.animKey.idle);
        anim.animationStartOnEnabled = true;
        var die = sprites.GetFrames(AssetCatalog.HeroActions.Sheet, AssetCatalog.HeroActions.Die(wearing)).ToArray();
        anim.anims =
        [
            new SpriteAnimator.GKAnimation
            {
                key = nameof(OpeningHero.animKey.idle), frameRate = BattleSceneBuilder.HeroIdleSecondsPerFrame,
                sprites = [.. sprites.GetFrames(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.Idle(wearing))],
            },
            new SpriteAnimator.GKAnimation
            {
                key = nameof(OpeningHero.animKey.walk), frameRate = BattleSceneBuilder.HeroWalkSecondsPerFrame,
                sprites = [.. sprites.GetFrames(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.Walk(wearing))],
            },
            new SpriteAnimator.GKAnimation
            {
                key = nameof(OpeningHero.animKey.attack), frameRate = AssetCatalog.HeroActions.AttackFramerate, loop = false,
                nextAnimKey = nameof(OpeningHero.animKey.idle),
                sprites = [.. sprites.GetFrames(AssetCatalog.HeroActions.Sheet, AssetCatalog.HeroActions.Attack(wearing))],
            },
        ];
        var hero = obj.AddComponent<OpeningHero>();
        hero.spriteAnim = anim;
        hero.HeroSpriteRenderer = renderer;
        hero.die1 = die.ElementAtOrDefault(1);
        hero.die2 = die.LastOrDefault();
        hero.heroDieAfter = sprites.Get(AssetCatalog.HeroThumbs.Sheet, AssetCatalog.HeroThumbs.HeroDie);
        hero.isWizard = wizard;
        hero.wizardBulletImage = sprites.Get(AssetCatalog.Effects.Sheet, AssetCatalog.Effects.Bullet(AttackType.magicFire));
        hero.explosiveAnim = new AnimationClip("explosion_opening",
            sprites.GetFrames(AssetCatalog.Effects.Sheet, AssetCatalog.Effects.Explosion(AttackType.magicFire)), 10f, loop: false);
        hero.belongingsImgs = [.. goods.Select(name => sprites.Get(AssetCatalog.Items.Sheet, name))];
        var gaugeHolder = WorldObj(scene, "Gauge", obj.Transform, Vector3.Zero);
        gaugeHolder.SetActive(false);
        hero.hpGage = BattleSceneBuilder.HpBar(scene, gaugeHolder, AssetCatalog.Battle.Sheet, AssetCatalog.Battle.HeroHpFrame,
            AssetCatalog.Battle.HeroHpFill);
        hero.itemShowTransform = WorldObj(scene, "Loot", obj.Transform, new Vector3(0f, 0.6f, 0f)).Transform;
        hero.movePos = WorldObj(scene, "MovePos", stage, new Vector3(x * 0.8f, -0.55f, 0f)).Transform;
        hero.hitPos = WorldObj(scene, "HitPos", obj.Transform, new Vector3(0f, 0.25f, 0f)).Transform;
        hero.lootingPos = WorldObj(scene, "LootingPos", hero.movePos, new Vector3(0.35f, 0f, 0f)).Transform;
        return hero;
    }

    private static OpeningBoss BuildBoss(Scene scene, Transform stage, ISpriteSource sprites, BossAttackEffectPool shots)
    {
        var obj = WorldObj(scene, nameof(OpeningBoss), stage, new Vector3(0f, 0.55f, 0f));
        var figure = WorldObj(scene, "Figure", obj.Transform, Vector3.Zero);
        figure.Transform.LocalScale = new Vector3(BossScale, BossScale, 1f);
        var renderer = figure.AddComponent<SpriteRenderer>();
        renderer.Order = ActorOrder;
        renderer.Enabled = false;
        var anim = figure.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.defaultAnimKey = nameof(OpeningBoss.animKey.idle);
        anim.anims =
        [
            new SpriteAnimator.GKAnimation
            {
                key = nameof(OpeningBoss.animKey.idle), frameRate = BattleSceneBuilder.BossIdleSecondsPerFrame,
                sprites = [.. sprites.GetFrames(AssetCatalog.Characters.Sheet, AssetCatalog.Characters.BossCowIdle)],
            },
            new SpriteAnimator.GKAnimation
            {
                key = nameof(OpeningBoss.animKey.attack), frameRate = BattleSceneBuilder.BossAttackSecondsPerFrame, loop = false,
                nextAnimKey = nameof(OpeningBoss.animKey.idle),
                sprites = [.. sprites.GetFrames(AssetCatalog.Characters.Sheet, AssetCatalog.Characters.BossCowAttack)],
            },
        ];
        var boss = obj.AddComponent<OpeningBoss>();
        boss.spriteAnim = anim;
        boss.bossSpriteRenderer = renderer;
        boss.bossAttackEffect = shots;
        boss.FirePos = WorldObj(scene, "FirePos", obj.Transform, new Vector3(0f, 0.5f, 0f)).Transform;
        boss.hitPos = [.. new[] { new Vector3(-0.25f, 0.3f, 0f), new Vector3(0.2f, 0.5f, 0f), new Vector3(0f, 0.15f, 0f) }
            .Select((p, i) => WorldObj(scene, "HitPos" + i, obj.Transform, p).Transform)];
        var gaugeHolder = WorldObj(scene, "Gauge", obj.Transform, new Vector3(0f, 0.6f, 0f));
        gaugeHolder.SetActive(false);
        boss.gage = BattleSceneBuilder.HpBar(scene, gaugeHolder, AssetCatalog.Battle.Sheet, AssetCatalog.Battle.HeroHpFrame,
            AssetCatalog.Battle.HeroHpFill);
        return boss;
    }

    private static OpeningMrVeder BuildVeder(Scene scene, Transform stage, ISpriteSource sprites, OpeningBoss boss)
    {
        var obj = WorldObj(scene, nameof(OpeningMrVeder), stage, new Vector3(0f, 1.5f, 0f));
        var figure = WorldObj(scene, "Figure", obj.Transform, Vector3.Zero);
        figure.Transform.LocalScale = new Vector3(VederScale, VederScale, 1f);
        var renderer = figure.AddComponent<SpriteRenderer>();
        renderer.Order = ActorOrder;
        var anim = figure.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.defaultAnimKey = nameof(OpeningMrVeder.animKey.idle);
        anim.animationStartOnEnabled = true;
        Sprite[] Frames(string name) => [.. sprites.GetFrames(AssetCatalog.RaRizur.Sheet, AssetCatalog.RaRizur.Basic(name))];
        anim.anims =
        [
            new SpriteAnimator.GKAnimation
            {
                key = nameof(OpeningMrVeder.animKey.idle), frameRate = RaRizurFigureBuilder.IdleSecondsPerFrame,
                sprites = Frames("idle_front"),
            },
            new SpriteAnimator.GKAnimation
            {
                key = nameof(OpeningMrVeder.animKey.attack), frameRate = RaRizurFigureBuilder.AttackSecondsPerFrame, loop = false,
                nextAnimKey = nameof(OpeningMrVeder.animKey.idle), sprites = Frames("attack"),
            },
            new SpriteAnimator.GKAnimation
            {
                key = nameof(OpeningMrVeder.animKey.summon), frameRate = RaRizurFigureBuilder.SummonSecondsPerFrame,
                sprites = Frames("summon"),
            },
        ];
        var veder = obj.AddComponent<OpeningMrVeder>();
        veder.spriteAnim = anim;
        veder.MrVederSprite = renderer;
        veder.boss_open = boss;
        veder.attackPos = WorldObj(scene, "AttackPos", obj.Transform, new Vector3(-0.3f, 0.5f, 0f)).Transform;
        return veder;
    }
}
