/*
 * Builds the actors, camera, logo and skip button of the opening and wires them into an
 * OpeningControl, which plays it. Actors, camera and logo hang under one inactive root, so
 * switching that root on brings them up together; the skip button lives under the UI root and has
 * its own switch. The order of building matters: the cow exists before Ra Rizur, who refers to it,
 * and the camera is placed before the logo, which reads its depth. Build also hands the start to
 * the main frame and registers three named states for scripted runs.
 */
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
/// field to the mart. The stage has its own camera until the logo's end, when the main camera takes over where
/// it looked; its pictures are the heroes', the cow's and Ra Rizur's own.
/// </summary>
public static class OpeningBuilder
{
    /// <summary>The skip button's depth: above the conversation view, so a talk can be skipped with the opening.</summary>
    public const int SkipDepth = TalkSceneBuilder.ViewDepth + 10;

    /// <summary>The state of the opening's fight: the heroes and the cow trade blows, no hero fallen yet for good.</summary>
    public const string FightState = "opening-fight";

    /// <summary>The state a scripted run waits for: Ra Rizur's welcome at the mart, the opening's last words, is up.</summary>
    public const string GreetingState = "greeting";

    private const float HeroScale = 0.5f, BossScale = 0.8f, VederScale = 0.6f;
    private const float LogoScale = 0.3f, TitleScale = 0.4f;
    /// <summary>
    /// The logo and title draw over the actors, should they overlap.
    /// </summary>
    private const int ActorOrder = 20, LogoOrder = 60;
    // The stage lies on the field below the mart; its camera looks at it from a little lower, so the actors
    // stand above the conversation log.
    private static readonly Vector3 Stage = new(0f, -7f, 0f);
    /// <summary>
    /// With the stage at y = -7 this puts the camera at y = -8.
    /// </summary>
    private const float ViewBelowStage = 1f;
    // The wizard stands second; each hero carries its weapon and a piece of gear.
    private static readonly (bool Wizard, string[] Goods)[] Heroes =
    [
        (false, [AssetCatalog.Items.Sword1, AssetCatalog.Items.Helmet1]),
        (true, [AssetCatalog.Items.Staff1, AssetCatalog.Items.Staff2]),
        (false, [AssetCatalog.Items.Bow, AssetCatalog.Items.Armor1]),
        (false, [AssetCatalog.Items.Axe, AssetCatalog.Items.Helmet2]),
    ];

    /// <summary>
    /// Builds the opening, switched off until the loading's end starts it for a new player, and hands it to the
    /// main frame.
    /// </summary>
    public static OpeningControl Build(Scene scene, Transform uiRoot, UIController frame, CamControl camControl,
        BossAttackEffectPool bossShots)
    {
        var sprites = scene.Services.Sprites;
        // Created inactive, so the components added below it are set up in full before any of them
        // can run.
        var root = scene.CreateObject(nameof(OpeningControl), null, active: false);
        var stage = WorldObj(scene, "Stage", root.Transform, Stage);
        var director = root.AddComponent<OpeningControl>();
        // One above the field camera's depth, so this view is drawn over the field's own while the
        // opening runs. The position given here is provisional; the real one is set once the
        // flight's start is known.
        var view = WorldSceneBuilder.WorldCamera(scene, "OpeningCamera", Vector3.Zero, WorldSceneBuilder.FieldDepth + 1f,
            WorldSceneBuilder.FieldColor);
        view.Transform.SetParent(root.Transform);
        // Uses the field's closest zoom.
        view.OrthographicSize = WorldSceneBuilder.FieldMinZoom;
        director.CamaraObject = view.GameObject;
        frame.openingControl = root;
        // A static hook: building another scene replaces the handler, and the hook keeps this
        // director reachable until then.
        MainFrameHooks.StartOpening = director.StartOpening;

        // The index picks the hero's outfit, gear and position, and later its talker, so the
        // heroes must be added in this order.
        for (int i = 0; i < Heroes.Length; i++)
            director.heroes.Add(BuildHero(scene, stage.Transform, sprites, i));
        var boss = BuildBoss(scene, stage.Transform, sprites, bossShots);
        var veder = BuildVeder(scene, stage.Transform, sprites, boss);
        // Hero i speaks as hero_1 + i, which needs the hero members of Talker to have consecutive
        // values in the same order as the list.
        director.openingTalkUnits =
        [
            .. director.heroes.Select((h, i) => Anchor(h.GameObject, Talker.hero_1 + i)),
            Anchor(boss.GameObject, Talker.cow),
            Anchor(veder.GameObject, Talker.black),
        ];

        // The main camera takes over from the stage's camera where it looked, and flies up to where the game
        // starts looking at the field.
        var field = camControl.mainCam?.Transform.Position ?? Vector3.Zero;
        // Takes the depth from the main camera and only moves it to the stage: x = 0 and y = -7 -
        // 1 = -8. Without a main camera the field position counts as zero, and the flight goes
        // from (0, -8, 0) to the origin.
        director.MainCam_startPos = field with { X = Stage.X, Y = Stage.Y - ViewBelowStage };
        director.MainCam_endPos = field;
        // Puts the stage's camera exactly at the flight's start, so the change of cameras does not
        // jump. It has to come before the logo, whose offset is worked out from this position.
        view.Transform.LocalPosition = director.MainCam_startPos;

        // Top left, apart from the conversation's own skip at the top right.
        var skip = PanelObj(scene, "OpeningSkip", uiRoot, SkipDepth, -LogicalScreen.Width / 2f + 110f,
            LogicalScreen.Height / 2f - 80f, active: false);
        // The button is 180 by 76 around a point 110 from the left edge and 80 from the top, so it
        // keeps 20 clear at the side and 42 above.
        var (_, skipLabel) = Button(scene, skip.Transform, "Button", AssetCatalog.UI.ButtonYellowNormal, 0f, 0f, 180f, 76f, 0,
            director.OpeningSkipBtnClicked);
        StaticText(skipLabel, TextUnit.defaults.openingSkip);
        // The panel is kept whole, so the director switches the button and its label with one
        // object.
        director.OpeningSkipBtn = skip;

        // The logo and the title hang before the stage's camera, in the empty grass under the actors, and go
        // with it at the logo's end.
        var logo = WorldObj(scene, "OpeningLogo", view.Transform, new Vector3(0f, -1.1f, -view.Transform.LocalPosition.Z));
        // The logo's depth is the negative of the camera's, so the two cancel and it stands at z =
        // 0 with the root at the origin; a camera at z = -10 would give it 10. Its height there is
        // -8 - 1.1 = -9.1.
        logo.SetActive(false);
        var badge = WorldObj(scene, "Studio", logo.Transform, new Vector3(0f, 0.1f, 0f));
        badge.Transform.LocalScale = new Vector3(LogoScale, LogoScale, 1f);
        var studio = badge.AddComponent<SpriteRenderer>();
        studio.Sprite = sprites.Get(AssetCatalog.Logo.Sheet, AssetCatalog.Logo.Studio);
        studio.Order = LogoOrder;
        var title = WorldObj(scene, "Title", logo.Transform, new Vector3(0f, -1.1f, 0f));
        var name = title.AddComponent<SpriteRenderer>();
        name.Sprite = sprites.Get(AssetCatalog.Title.Sheet, AssetCatalog.Title.Name);
        name.Order = LogoOrder;
        // Grows from nothing to 0.4 in 0.6 seconds; the OutBack curve goes a little past the end
        // size before it settles.
        ScaleTween(title, 0f, TitleScale, 0.6f, Engine.Tweens.Ease.OutBack);
        // Matches the tween's start by hand, so the title is not seen at full size before the
        // tween first moves it.
        title.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        director.TitlePlayTween = PlayGroup(logo, title);
        director.LogoObject = logo;
        NamedStates.Register(nameof(OpeningControl), () => director.nowOpening);
        // True once at least one hero is below full health while the opening runs unskipped. With
        // four unhurt heroes it is still false; the first blow that costs health makes it true.
        NamedStates.Register(FightState, () => director is { nowOpening: true, Skipped: false, allHeroDied: false }
            && director.heroes.Exists(static hero => hero.currentHp < hero.Hp));
        // Compares the arrays by reference, not by content, so it depends on TextParser handing
        // back the same array for the same talk each time. With no current conversation it is
        // simply false.
        NamedStates.Register(GreetingState, static () => TalkControl.current is { nowTalk: true } talk
            && ReferenceEquals(talk.TalkArray, TextParser.GetTalkData(TalkStringFile.openingTalk, openingTalk.greeting)));
        return director;
    }

    /// <summary>
    /// Makes an actor findable as a speaker by putting the talk component on the actor's own
    /// object, so the anchor moves with it.
    /// </summary>
    private static TalkUnit Anchor(GameObject actor, Talker talker)
    {
        var unit = actor.AddComponent<TalkUnit>();
        unit.talker_ = talker;
        return unit;
    }

    /// <summary>
    /// Builds one hero as a plain holder with a scaled figure inside. Position, markers and gauge
    /// belong to the holder, so HeroScale shrinks only the picture.
    /// </summary>
    private static OpeningHero BuildHero(Scene scene, Transform stage, ISpriteSource sprites, int index)
    {
        // Two tables are read with the same index: gear and the wizard flag here, the look from
        // the asset catalogue next. Adding a hero means adding to both, or the second lookup
        // fails.
        var (wizard, goods) = Heroes[index];
        var wearing = AssetCatalog.Opening.Heroes[index];
        // Spreads the four heroes evenly around the middle: -1.35, -0.45, 0.45 and 1.35.
        float x = -1.35f + 0.9f * index;
        var obj = WorldObj(scene, "OpeningHero" + (index + 1), stage, new Vector3(x, -0.7f, 0f));
        var figure = WorldObj(scene, "Figure", obj.Transform, Vector3.Zero);
        figure.Transform.LocalScale = new Vector3(HeroScale, HeroScale, 1f);
        var renderer = figure.AddComponent<SpriteRenderer>();
        renderer.Order = ActorOrder;
        // The figure starts invisible even when the stage is switched on; the hero holds this
        // renderer and has to enable it.
        renderer.Enabled = false;
        var anim = figure.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.defaultAnimKey = nameof(OpeningHero.animKey.idle);
        anim.animationStartOnEnabled = true;
        var die = sprites.GetFrames(AssetCatalog.HeroActions.Sheet, AssetCatalog.HeroActions.Die(wearing)).ToArray();
        // Clips are found by the enum member's name, so renaming a member changes the key on both
        // sides. Only the attack does not loop, and it names idle as its follower, so the hero
        // returns to standing after a blow.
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
        // The second frame of the death, then the last. With exactly two frames both are the same
        // picture; with one, the first of these is left at its default; with none, both are.
        hero.die1 = die.ElementAtOrDefault(1);
        hero.die2 = die.LastOrDefault();
        hero.heroDieAfter = sprites.Get(AssetCatalog.Opening.Sheet, AssetCatalog.Opening.Robbed(wearing));
        hero.isWizard = wizard;
        // Each hero gets the fire bullet and the explosion, wizard or not; the flag above is what
        // tells them apart.
        hero.wizardBulletImage = sprites.Get(AssetCatalog.Effects.Sheet, AssetCatalog.Effects.Bullet(AttackType.magicFire));
        hero.explosiveAnim = new AnimationClip("explosion_opening",
            sprites.GetFrames(AssetCatalog.Effects.Sheet, AssetCatalog.Effects.Explosion(AttackType.magicFire)), 10f, loop: false);
        // The gear's pictures keep the order of the table, weapon first in each entry.
        hero.belongingsImgs = [.. goods.Select(name => sprites.Get(AssetCatalog.Items.Sheet, name))];
        var gaugeHolder = WorldObj(scene, "Gauge", obj.Transform, Vector3.Zero);
        // Only the holder is switched off, so the health bar built inside it next can be shown
        // later with one call.
        gaugeHolder.SetActive(false);
        hero.hpGage = BattleSceneBuilder.HpBar(scene, gaugeHolder, AssetCatalog.HeroGauge.Sheet, AssetCatalog.HeroGauge.HeroHpFrame,
            AssetCatalog.HeroGauge.HeroHpFill);
        hero.itemShowTransform = WorldObj(scene, "Loot", obj.Transform, new Vector3(0f, 0.6f, 0f)).Transform;
        // Hung under the stage, not the hero, so the target stays put while the hero walks to it.
        // The factor draws the line closer together: the first hero goes from x = -1.35 to -1.08,
        // and from y = -0.7 up to 0.
        hero.movePos = WorldObj(scene, "MovePos", stage, new Vector3(x * 0.8f, 0f, 0f)).Transform;
        // Under the hero, so hits land on it wherever it has walked.
        hero.hitPos = WorldObj(scene, "HitPos", obj.Transform, new Vector3(0f, 0.25f, 0f)).Transform;
        // Relative to the walking target: for the first hero -1.08 + 0.35 = -0.73.
        hero.lootingPos = WorldObj(scene, "LootingPos", hero.movePos, new Vector3(0.35f, 0f, 0f)).Transform;
        return hero;
    }

    /// <summary>
    /// Builds the cow in the same two layers as a hero, holder and scaled figure, above the middle
    /// of the line of heroes. The pool of shots is the caller's and is only passed on, so it must
    /// be ready for use when the fight begins.
    /// </summary>
    private static OpeningBoss BuildBoss(Scene scene, Transform stage, ISpriteSource sprites, BossAttackEffectPool shots)
    {
        var obj = WorldObj(scene, nameof(OpeningBoss), stage, new Vector3(0f, 1f, 0f));
        var figure = WorldObj(scene, "Figure", obj.Transform, Vector3.Zero);
        figure.Transform.LocalScale = new Vector3(BossScale, BossScale, 1f);
        var renderer = figure.AddComponent<SpriteRenderer>();
        renderer.Order = ActorOrder;
        // Hidden like the heroes until the boss component's renderer is enabled.
        renderer.Enabled = false;
        var anim = figure.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.defaultAnimKey = nameof(OpeningBoss.animKey.idle);
        // The attack plays once and hands over to idle through nextAnimKey, so whoever starts an
        // attack need not restart the idle clip.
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
        // Three points spread over the body, in holder units and so untouched by BossScale. They
        // move with the cow, and their order in the array is the order written here.
        boss.hitPos = [.. new[] { new Vector3(-0.25f, 0.3f, 0f), new Vector3(0.2f, 0.5f, 0f), new Vector3(0f, 0.15f, 0f) }
            .Select((p, i) => WorldObj(scene, "HitPos" + i, obj.Transform, p).Transform)];
        // Sits 0.6 above the cow's origin and is inactive until the fight needs it.
        var gaugeHolder = WorldObj(scene, "Gauge", obj.Transform, new Vector3(0f, 0.6f, 0f));
        gaugeHolder.SetActive(false);
        boss.gage = BattleSceneBuilder.HpBar(scene, gaugeHolder, AssetCatalog.HeroGauge.Sheet, AssetCatalog.HeroGauge.HeroHpFrame,
            AssetCatalog.HeroGauge.HeroHpFill);
        return boss;
    }

    /// <summary>
    /// Needs the finished cow, which it keeps as boss_open for his part in the fight. He stands to
    /// the right of the cow and half a unit higher.
    /// </summary>
    private static OpeningMrVeder BuildVeder(Scene scene, Transform stage, ISpriteSource sprites, OpeningBoss boss)
    {
        var obj = WorldObj(scene, nameof(OpeningMrVeder), stage, new Vector3(1.7f, 1.5f, 0f));
        var figure = WorldObj(scene, "Figure", obj.Transform, Vector3.Zero);
        figure.Transform.LocalScale = new Vector3(VederScale, VederScale, 1f);
        var renderer = figure.AddComponent<SpriteRenderer>();
        // Unlike the heroes and the cow, this renderer is left enabled, so he is visible as soon
        // as the stage is switched on, and his idle clip starts with it.
        renderer.Order = ActorOrder;
        var anim = figure.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.defaultAnimKey = nameof(OpeningMrVeder.animKey.idle);
        anim.animationStartOnEnabled = true;
        // Copies the frames of one named movement into a fresh array, so the clips below differ
        // only in name, pace and what follows.
        Sprite[] Frames(string name) => [.. sprites.GetFrames(AssetCatalog.RaRizur.Sheet, AssetCatalog.RaRizur.Basic(name))];
        // Of the three clips, only the attack is set not to loop and names a follower; summon has
        // no follower set here, so leaving it takes a call for another clip.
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
        // On the side facing the cow: 1.7 - 0.3 = 1.4 across and 1.5 + 0.5 = 2 up, in stage units.
        veder.attackPos = WorldObj(scene, "AttackPos", obj.Transform, new Vector3(-0.3f, 0.5f, 0f)).Transform;
        return veder;
    }
}
