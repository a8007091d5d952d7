/*
 * Checks the parts-based hero figure from its catalogue to its return to the pool. The constructor
 * has HeroPartsBuilder make the catalogue and then the pool that uses it; Figure takes a hero out,
 * Begin starts the scene and Run moves it on in fixed steps. Tests set a status, move, attack or
 * hit, and read the layers, effects and status that follow. Expected times are worked out from the
 * catalogue's key frames and frame rates, or from distance and walking speed.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Presentation;
using RizurMart.Scenes;
using Status = RizurMart.Core.BodyAnimStatus;

namespace RizurMart.Game.Tests.Battle;

/// <summary>
/// The parts-based hero as the builder makes it: its part animators' clips by body status, the layers and
/// effects of each status, its walking, attacking and falling, and its pool. The catalogue's pictures are
/// the shipped sheet's where a test reads them, stand-ins otherwise.
/// </summary>
public sealed class HeroPartsTests : StaticStateTest
{
    private const double Step = 0.01;
    private readonly Scene _scene = new();
    private HeroAnimData _data = null!;
    private HeroObjectPool _pool = null!;

    /// <summary>
    /// Read once for the class from the sheet's JSON, keyed by sprite name. The elements point into
    /// the parsed document, so disposing it would make them unusable.
    /// </summary>
    private static readonly Dictionary<string, JsonElement> Shipped = JsonDocument.Parse(File.ReadAllText(
        Path.Combine(AssetCatalogTests.RepoRoot(), "assets", "sprites", AssetCatalog.HeroParts.Sheet + ".json"))).RootElement
        .GetProperty("sprites").EnumerateObject().ToDictionary(p => p.Name, p => p.Value);

    /// <summary>
    /// Takes the statuses from the enum, so a newly added one is tested at once and needs a setting
    /// and shipped pictures.
    /// </summary>
    public static TheoryData<Status> Statuses() => [.. Enum.GetValues<Status>()];

    public HeroPartsTests()
    {
        SaveData.data = new JsonObject();
        var field = _scene.CreateObject("Field");
        // The catalogue comes first because the pool is built with it.
        _data = HeroPartsBuilder.BuildCatalogue(_scene, null);
        _pool = HeroPartsBuilder.BuildPool(_scene, field.Transform, 10, _data);
    }

    /// <summary>
    /// Takes the next free figure at (1, 2, 0), so a test that measures movement from the origin
    /// must set the position itself. The result is null if the pool is used up and may not grow.
    /// </summary>
    private HeroObject Figure(bool isMart = false)
    {
        var hero = _pool.getHeroObject(new Vector3(1f, 2f, 0f), _pool.parentTransform!, Dungeon.dragonNest, Boss.cow, 1, isMart)!;
        return hero;
    }

    // Plain objects in place of the effect animations, so a test sees every switch-on however short the effect.
    private void StandInEffects(HeroObject hero)
    {
        // The object names matter: the attack pass test compares them with the effect names in its
        // cases.
        hero.HitEffect = _scene.CreateObject("HitEffect", active: false);
        hero.GunEffect = _scene.CreateObject("GunEffect", active: false);
        hero.LauncherEffect = _scene.CreateObject("LauncherEffect", active: false);
        hero.RevolverEffect = _scene.CreateObject("RevolverEffect", active: false);
    }

    /// <summary>
    /// Starts the scene and plays one step, so the objects have had a frame before a test acts on
    /// them.
    /// </summary>
    private void Begin()
    {
        _scene.Begin();
        _scene.Step(Step);
    }

    /// <summary>
    /// Plays whole steps and rounds a remainder up: 0.125 seconds take 13 steps. The small
    /// tolerance keeps the rounding error of the summed t from adding a step when seconds is an
    /// exact multiple.
    /// </summary>
    private void Run(double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += Step) _scene.Step(Step);
    }

    /// <summary>
    /// Each status's clip, as the part animator plays it: picture i from key frame i on, every frame
    /// <c>frameRate</c> long; after the last frame a looping clip starts over and the fall stays down. Every
    /// part of the shipped sheet has one picture per key frame, and an attack's pass lasts the figure's time
    /// between two attacks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Statuses))]
    public void ThePartAnimatorPlaysEveryStatusAtItsKeyFrames(Status status)
    {
        var setting = _data.getAnimData(status);
        Assert.NotNull(setting);
        int[] keys = setting.keyframes;
        Assert.Equal(0, keys[0]);
        Assert.True(keys.Zip(keys.Skip(1)).All(p => p.First < p.Second), $"{status}: key frames must rise");
        Assert.Equal(status != Status.die, setting.loop);
        // Key frames count from 0, so a clip with keys 0, 2, 5 is 6 frames long.
        int frames = keys[^1] + 1;
        // Rests on the order of the enum: statuses from attack_sword on count as attacks and must
        // last 0.5 seconds, so a status that is no attack has to be declared before it.
        if (status >= Status.attack_sword) Assert.Equal(0.5, frames * setting.frameRate, 3);

        string[] prefixes =
        [
            .. AssetCatalog.HeroParts.Armors.Select(a => AssetCatalog.HeroParts.ArmorFrames(a, status)),
            .. AssetCatalog.HeroParts.Weapons.Select(w => AssetCatalog.HeroParts.WeaponFrames(w, status)),
            AssetCatalog.HeroParts.HelmFrames(status),
        ];
        // Counts names by their beginning, so a sprite whose name merely starts with another
        // clip's prefix would be counted there too.
        Assert.All(prefixes, prefix => Assert.Equal(keys.Length, Shipped.Keys.Count(n => n.StartsWith(prefix, StringComparison.Ordinal))));

        var part = _scene.CreateObject("part");
        var renderer = part.AddComponent<SpriteRenderer>();
        var anim = part.AddComponent<GKSpriteAnimController>();
        var sprites = WorldSteps.Sprites(status.ToString(), keys.Length);
        anim.spriteParts = [new HeroParts.SpriteParts { key = status, sprites = sprites }];
        Begin();
        anim.SetTrigger(status);
        // Samples in the middle of each frame, away from the moment pictures change. One sample
        // beyond the last frame shows whether the clip starts over or stays.
        var shown = new List<int>();
        for (int frame = 0; frame < frames + 1; frame++)
        {
            Run(setting.frameRate / 2);
            shown.Add(Array.IndexOf(sprites, renderer.Sprite));
            Run(setting.frameRate / 2);
        }
        // The picture at frame f is the last one whose key is not above f. Keys 0, 2, 5 give 0, 0,
        // 1, 1, 1, 2, and the extra sample adds 0 for a looping clip or 2 for the fall.
        var expected = Enumerable.Range(0, frames).Select(f => keys.Count(k => k <= f) - 1).ToList();
        expected.Add(setting.loop ? 0 : keys.Length - 1);
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void AStatusWithoutASettingAndAChosenKindWithoutAPartAnswerNone()
    {
        // The setting for die is taken out of the catalogue itself, so the lookup has to answer
        // null instead of another status's setting.
        _data.animSettings = _data.animSettings.Where(s => s.animStatus != Status.die).ToArray();
        Assert.Null(_data.getAnimData(Status.die));
        Assert.Null(_data.GetSelectedWeaponParts(weapon.hellfire_wand));
        Assert.Null(_data.GetSelectedArmorParts(armor.statanist));

        var switches = _scene.CreateObject(nameof(GameControl)).AddComponent<GameControl>();
        // With both switches on, the chosen parts come from GameControl's fields. The wand has no
        // part in the catalogue, so its choice gives null rather than a substitute.
        switches._isDevMode = switches._setHeroParts = true;
        switches.armor = armor.iron_armor;
        switches.weapon = weapon.hellfire_wand;
        Begin();
        Assert.Equal(armor.iron_armor, _data.getArmorPart()!.thisArmor);
        Assert.Null(_data.getWeaponPart());
    }

    /// <summary>
    /// The tools work from object names: "Beginners_Robe" matches its armor despite the capitals,
    /// the sword is named although its object is inactive, and an animator is fitted to the status
    /// its object is called after.
    /// </summary>
    [Fact]
    public void TheSceneToolsNamePartsByTheirObjectsAndFitEachStatusAnimatorToItsKeyFramesOnce()
    {
        var tools = _scene.CreateObject("Tools");
        var setting = tools.AddComponent<PartsSetting>();
        setting.armorParts = _scene.CreateObject("Armors", tools.Transform);
        setting.weaponParts = _scene.CreateObject("Weapons", tools.Transform);
        var robe = _scene.CreateObject("Beginners_Robe", setting.armorParts.Transform).AddComponent<ArmorParts>();
        var sword = _scene.CreateObject("red_steel_sword", setting.weaponParts.Transform, active: false).AddComponent<WeaponParts>();

        var setter = _scene.CreateObject("Anims", tools.Transform).AddComponent<HeroAnimSetter>();
        setter.settings = [new HeroAnimData.AnimSetting { animStatus = Status.die, keyframes = [0, 2, 5], frameRate = 0.2f, loop = false }];
        var die = _scene.CreateObject(nameof(Status.die), setter.Transform);
        var renderer = die.AddComponent<SpriteRenderer>();
        var anim = die.AddComponent<GKSpriteAnimController>();
        // Five pictures against three key frames, so the tool has to cut the array to the first
        // three.
        var old = WorldSteps.Sprites("old", 5);
        anim.sprites = old;
        // Its name matches no status, so its key frames must stay at the single 0.
        var other = _scene.CreateObject("Unnamed", setter.Transform).AddComponent<GKSpriteAnimController>();
        Begin();
        // Cleared after Begin, so the renderer found at the end can come from the tool alone.
        anim.spriteRenderer = null;
        // The flags act as buttons: set once, carried out in the next step and then back to false,
        // which the last assertion checks.
        setting.setParts = setter.animSetting = setter.allAnimatorSetSpriteRenderer = true;
        _scene.Step(Step);

        Assert.Equal((armor.beginners_robe, weapon.red_steel_sword), (robe.thisArmor, sword.thisWeapon));
        Assert.Equal(old[..3], anim.sprites);
        Assert.Equal([0, 2, 5], anim.keyframe);
        Assert.Equal((0.2f, false), (anim.frameRate, anim.loop));
        Assert.Equal([0], other.keyframe);
        Assert.Same(renderer, anim.spriteRenderer);
        Assert.False(setting.setParts || setter.animSetting || setter.allAnimatorSetSpriteRenderer);
    }

    [Theory]
    // status, weapon layer behind the body, the gun flash shown
    [InlineData(Status.attack_gun, true, true)]
    [InlineData(Status.attack_shotgun, true, false)]
    [InlineData(Status.attack_sword, false, false)]
    [InlineData(Status.front_walk, false, false)]
    public void EveryLayerFollowsTheStatusAndTheWeaponStandsBehindOnlyForGunAndShotgun(Status status, bool behind, bool flash)
    {
        var hero = Figure();
        // Must come before SetAnim, since the gun flash is switched on within that call.
        StandInEffects(hero);
        Begin();
        hero.SetAnim(status);
        // Compares references: the three layers share the catalogue's own key frame array, so
        // changing it in place on one layer would change the others and the catalogue.
        Assert.All(new[] { hero.helmAnim!, hero.armorAnim!, hero.weaponAnim! }, a => Assert.Same(_data.getAnimData(status)!.keyframes, a.keyframe));
        Assert.Equal(behind ? hero.weaponBehindPos : hero.weaponFrontPos, hero.weaponAnim!.Transform.LocalPosition);
        Assert.Equal(flash, hero.GunEffect!.ActiveSelf);
    }

    [Theory]
    // status, the effect its weapon pass ends in (none for the others)
    [InlineData(Status.attack_sword, "HitEffect")]
    [InlineData(Status.attack_launcher, "LauncherEffect")]
    [InlineData(Status.attack_revolver, "RevolverEffect")]
    [InlineData(Status.attack_shotgun, "RevolverEffect")]
    [InlineData(Status.attack_bow, null)]
    public void AnAttackPassEndsInItsWeaponsEffect(Status status, string? effect)
    {
        var hero = Figure();
        StandInEffects(hero);
        Begin();
        var effects = new[] { hero.HitEffect!, hero.LauncherEffect!, hero.RevolverEffect! };
        hero.SetAnim(status);
        Assert.DoesNotContain(effects, e => e.ActiveSelf);
        var setting = _data.getAnimData(status)!;
        // One whole pass plus half a frame: with five frames of 0.1 seconds this is 0.55 seconds,
        // late enough for the effect at the end of the pass.
        Run((setting.keyframes[^1] + 1.5) * setting.frameRate);
        Assert.Equal(effect is null ? [] : [effect], effects.Where(e => e.ActiveSelf).Select(e => e.Name));
    }

    /// <summary>
    /// The robe leaves the helm visible, the other two hide it. Armor and weapon layers must
    /// receive the catalogue's part arrays themselves, not copies.
    /// </summary>
    [Theory]
    [InlineData(armor.beginners_robe, true)]
    [InlineData(armor.assassin, false)]
    [InlineData(armor.iron_armor, false)]
    public void ArmoursWithTheirOwnHeadgearHideTheHelm(armor kind, bool helm)
    {
        var hero = Figure();
        var weaponPart = _data.GetSelectedWeaponParts(weapon.long_bow)!;
        hero.SetHeroParts(_data.GetSelectedArmorParts(kind)!, weaponPart, needAttack: true);
        Assert.Equal(helm, hero.helmAnim!.GameObject.ActiveSelf);
        Assert.Same(_data.GetSelectedArmorParts(kind)!.parts, hero.armorAnim!.spriteParts);
        Assert.Same(weaponPart.parts, hero.weaponAnim!.spriteParts);
        Assert.Equal((weapon.long_bow, WeaponParts.AttackType.bow), (hero.weaponParts!.thisWeapon, hero.weaponParts.attackType));
    }

    /// <summary>
    /// Height decides the facing: a target below gives front, one level with the figure or above it
    /// gives behind. The unmirrored figure looks left from the front and right from behind, so the
    /// same side needs opposite mirrors in the two facings.
    /// </summary>
    [Theory]
    // the target seen from the figure at (0, 0): facing, mirror (1 right, -1 left)
    [InlineData(-1f, -1f, HeroAnimControl.CharacterDirection.front, 1f)]
    [InlineData(1f, -1f, HeroAnimControl.CharacterDirection.front, -1f)]
    [InlineData(-1f, 1f, HeroAnimControl.CharacterDirection.behind, -1f)]
    [InlineData(1f, 1f, HeroAnimControl.CharacterDirection.behind, 1f)]
    [InlineData(1f, 0f, HeroAnimControl.CharacterDirection.behind, 1f)]
    public void AMoveFacesAndMirrorsByTheTargetAndStopsInTheIdleOfItsFacing(float x, float y, HeroAnimControl.CharacterDirection facing, float mirror)
    {
        var hero = Figure();
        Begin();
        hero.Transform.LocalPosition = Vector3.Zero;
        hero.Move(new Vector3(x, y, 0f), null);
        Assert.Equal(facing, hero.currentDirection);
        Assert.Equal(mirror, hero.Transform.LocalScale.X);
        Assert.Equal(mirror, hero.TalkingPoint!.LocalScale.X);
        Assert.Equal(facing == HeroAnimControl.CharacterDirection.front ? Status.front_walk : Status.behind_walk, hero.currentAnimStatus);
        Assert.Equal(facing == HeroAnimControl.CharacterDirection.front ? hero.weaponFrontPos : hero.weaponBehindPos, hero.helmAnim!.Transform.LocalPosition);

        // At 0.5 units a second the figure covers about 0.25 here, less than the distance to any
        // target above, so Stop interrupts a walk still under way.
        Run(0.5);
        hero.Stop();
        Assert.Equal(facing == HeroAnimControl.CharacterDirection.front ? Status.front_idle : Status.behind_idle, hero.currentAnimStatus);
        var stopped = hero.Transform.LocalPosition;
        Run(0.5);
        Assert.Equal(stopped, hero.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AWalkedPathEndsInItsCallbackOnArrivalAtItsLastPoint(int points)
    {
        var hero = Figure();
        Begin();
        hero.Transform.LocalPosition = Vector3.Zero;
        var path = Enumerable.Range(1, points).Select(i => new Vector3(0.2f * i, 0f, 0f)).ToArray();
        int arrived = 0;
        hero.MovePath(path, () => arrived++);
        // Points lie 0.2 apart and the figure walks 0.5 a second, so each takes 0.4 seconds and
        // three take 1.2. The checks fall 0.05 seconds before and after arrival, and the callback
        // must have run once, not once per point.
        Run(0.2 * points / 0.5 - 0.05);
        Assert.Equal(0, arrived);
        Run(0.1);
        Assert.Equal(1, arrived);
        Assert.Equal(path[^1].X, hero.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(WeaponParts.AttackType.sword, Status.attack_sword)]
    [InlineData(WeaponParts.AttackType.throw_, Status.attack_throw)]
    [InlineData(WeaponParts.AttackType.bow, Status.attack_bow)]
    [InlineData(WeaponParts.AttackType.gun, Status.attack_gun)]
    [InlineData(WeaponParts.AttackType.launcher, Status.attack_launcher)]
    [InlineData(WeaponParts.AttackType.revolver, Status.attack_revolver)]
    [InlineData(WeaponParts.AttackType.shotgun, Status.attack_shotgun)]
    public void AnAttackPlaysItsWeaponsPoseUntilTheTargetFalls(WeaponParts.AttackType type, Status pose)
    {
        var hero = Figure();
        var boss = _scene.CreateObject("Boss");
        var target = boss.AddComponent<BossControl>();
        target.bossData = boss.AddComponent<BossData>();
        hero.Target = target;
        Begin();
        // Set before Attack, which chooses the pose from the weapon's attack type.
        hero.weaponParts!.attackType = type;
        hero.Attack();
        Assert.Equal(pose, hero.currentAnimStatus);
        Assert.Same(hero.FirePosition, hero.weaponParts.bulletStartPos);
        // Longer than two attack passes of 0.5 seconds, so the pose has to hold across repeats.
        Run(1.2);
        Assert.Equal(pose, hero.currentAnimStatus);

        target.bossData.isDie = true;
        Run(0.6);
        Assert.Equal(Status.behind_idle, hero.currentAnimStatus);
        // Puts a different status in place after the fall. An attack loop still running would
        // overwrite it within the next 1.2 seconds.
        hero.SetAnim(Status.front_idle);
        Run(1.2);
        Assert.Equal(Status.front_idle, hero.currentAnimStatus);
    }

    [Fact]
    public void AFigureFallsAtZeroShowsItsGraveAndReturnsToThePoolAndIgnoresLaterHits()
    {
        var hero = Figure();
        Begin();
        // Starts from 100 HP: 30 leaves 70 and a gauge at 0.7. The next hit of 80 would reach -10
        // but stops at 0, and a hit after death changes nothing.
        hero.Hit(30);
        Assert.Equal(70, hero.currentHp);
        Assert.Equal(0.7f, hero.hpGage!.LocalScale.X, 3);
        hero.Hit(80);
        Assert.True(hero.died);
        Assert.Equal(0, hero.currentHp);
        Assert.Equal(Status.die, hero.currentAnimStatus);
        hero.Hit(10);
        Assert.Equal(0, hero.currentHp);

        // The grave replaces the body about 2 seconds after the fall. By 3.1 seconds the figure is
        // inactive again, with grave and body already switched back for the next use.
        Run(1.9);
        Assert.False(hero.HeroDieAfter!.ActiveSelf);
        Run(0.2);
        Assert.True(hero.HeroDieAfter.ActiveSelf);
        Assert.False(hero.BodyObject!.ActiveSelf);
        Run(1.0);
        Assert.False(hero.GameObject.ActiveSelf);
        Assert.False(hero.HeroDieAfter.ActiveSelf);
        Assert.True(hero.BodyObject.ActiveSelf);

        // The freed figure is handed out again as the same object, so status, clip, death flag and
        // HP must all be reset.
        Assert.Same(hero, Figure());
        Assert.Equal(Status.front_idle, hero.currentAnimStatus);
        Assert.Same(_data.getAnimData(Status.front_idle)!.keyframes, hero.armorAnim!.keyframe);
        Assert.False(hero.died);
        Assert.Equal(100, hero.currentHp);
    }

    [Fact]
    public void ThePoolMakesAHundredAndDressesMartFiguresForPatrolAndOthersForBattle()
    {
        Begin();
        Assert.Equal(100, _pool.PooledItems.Count);
        Assert.DoesNotContain(_pool.PooledItems, h => h.GameObject.ActiveSelf);

        var walker = Figure(isMart: true);
        Assert.Same(_data.getAnimData(Status.front_idle)!.keyframes, walker.armorAnim!.keyframe);
        // A mart figure patrols at 0.3 without weapon or HP bar; a battle figure moves at 0.5 with
        // its weapon shown.
        Assert.Equal((HeroMovement.HeroMoveType.patrol, 0.3f), (walker.moveType, walker.moveSpeed));
        Assert.False(walker.weaponAnim!.GameObject.ActiveSelf);
        Assert.False(walker.hpBarObject!.ActiveSelf);
        Assert.Equal(new Vector3(1f, 2f, 0f), walker.Transform.LocalPosition);

        var fighter = Figure();
        Assert.NotSame(walker, fighter);
        Assert.Equal((HeroMovement.HeroMoveType.attack, 0.5f), (fighter.moveType, fighter.moveSpeed));
        Assert.True(fighter.weaponAnim!.GameObject.ActiveSelf);

        // Walker and fighter are two of the hundred, so 98 more empty the pool and the next
        // request makes it grow to 101.
        for (int i = 2; i < 100; i++) Figure();
        var grown = Figure(isMart: true);
        Assert.Equal(101, _pool.PooledItems.Count);
        // A grown figure has the attack move type even though it was asked for as a mart figure.
        Assert.Equal(HeroMovement.HeroMoveType.attack, grown.moveType);
        // With growth off and all figures in use, the pool answers null.
        _pool.WillGrow = false;
        Assert.Null(_pool.getHeroObject(Vector3.Zero, _pool.parentTransform!, Dungeon.dragonNest, Boss.cow, 1, false));
    }
}
