using System.Numerics;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Bosses;

/// <summary>
/// Ra Rizur on the field: a tappable figure that moves only by warping, faces one of four ways, wears the worn
/// costume's frames, fires sphere shots at the dungeon's heroes or super heroes and heals bosses.
/// </summary>
public class MRVederControl : TouchableObject
{
    /// <summary>The animations; the keys are the member names.</summary>
    public enum AnimStatus
    {
        idle_front,
        idle_behind,
        attack,
        summon,
    }

    /// <summary>The four facings.</summary>
    public enum Direction
    {
        showLeftTop,
        showLeftBottom,
        showRightTop,
        showRightBottom,
    }

    /// <summary>How long a warp keeps him hidden.</summary>
    public const float WarpSeconds = 0.3f;

    /// <summary>The one instance of the scene.</summary>
    public static MRVederControl? current;

    static MRVederControl() => StaticResets.Register(() => current = null);

    public SpriteAnimator? spriteAnimator;
    /// <summary>The figure's picture, hidden during a warp.</summary>
    public SpriteRenderer? MrVederSprite;
    public Transform? thisTransform;
    /// <summary>The animation last asked for.</summary>
    public AnimStatus currentAnim;
    public MrVederAttackEffectPool? attackEffect;
    /// <summary>Where shots leave and the recharge number shows.</summary>
    public Transform? FirePos;
    public SpriteAnimator? mpEffectAnimator, attackEffectAnimator;
    public GameObject[] InfinityInfernoEffect = [];
    public MrVederData? mrVederData;
    /// <summary>The dungeon's boss unit; the dungeon sets it whenever a fight starts.</summary>
    public BossControl? bossControl;
    /// <summary>A dungeon fight runs: only then do shots fly.</summary>
    public bool nowDungeonBattle;
    /// <summary>Where the warp under way lands.</summary>
    public Vector3 targetPos;

    private Action? _toIdle;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        thisTransform = Transform;
        _toIdle = () => SetAnim(AnimStatus.idle_front);
        RegisterTimed(nameof(MoveToTarget), MoveToTarget);
    }

    protected override void OnStart()
    {
        base.OnStart();
        spriteAnimator?.SetAnimEndAction(AnimStatus.attack, _toIdle!);
        SetSprites();
    }

    /// <summary>The worn costume.</summary>
    public static MrVederCostume costume => MrVederData.currentCostume;

    /// <summary>The fighting boss's heroes.</summary>
    public IReadOnlyList<HeroAttackControl> heroList => (IReadOnlyList<HeroAttackControl>?)bossControl?.againstHeroes ?? [];

    /// <summary>The fighting boss's heroes that still have HP left after the blows on their way.</summary>
    public IReadOnlyList<HeroAttackControl> tempHeroList => (IReadOnlyList<HeroAttackControl>?)bossControl?.tempAgainstHeroes ?? [];

    /// <summary>The raid's super heroes in the fight.</summary>
    public IReadOnlyList<SuperHeroControl> superHeroList =>
        (IReadOnlyList<SuperHeroControl>?)RaidBattleControl.current?.battelSuperHeroes ?? [];

    /// <summary>The raid's super heroes that still have HP left after the blows on their way.</summary>
    public IReadOnlyList<SuperHeroControl> tempSuperHeroList =>
        (IReadOnlyList<SuperHeroControl>?)RaidBattleControl.current?.tempAgainstSuperHeroes ?? [];

    // ---- Warp

    /// <summary>
    /// Warps to <paramref name="pos"/>, its depth following its height: a teleport effect where he stands, hidden
    /// for 0.3 s, then one where he lands. A second warp meanwhile moves the landing of both.
    /// </summary>
    public void MrVederMove(Vector3 pos)
    {
        targetPos = new Vector3(pos.X, pos.Y, pos.Y);
        WarpEffectPool.current?.EffectFire(thisTransform!.Position);
        if (MrVederSprite != null) MrVederSprite.Enabled = false;
        Invoke(nameof(MoveToTarget), WarpSeconds);
    }

    private void MoveToTarget()
    {
        SetDirection(Direction.showLeftBottom);
        WarpEffectPool.current?.EffectFire(targetPos);
        if (MrVederSprite != null) MrVederSprite.Enabled = true;
        thisTransform!.Position = targetPos;
    }

    // ---- Looks

    /// <summary>The animation and mirror of a facing; the front and back frames look to the left.</summary>
    public static (AnimStatus Anim, bool Mirrored) Facing(Direction d) => d switch
    {
        Direction.showLeftTop => (AnimStatus.idle_behind, true),
        Direction.showLeftBottom => (AnimStatus.idle_front, false),
        Direction.showRightTop => (AnimStatus.idle_behind, false),
        _ => (AnimStatus.idle_front, true),
    };

    /// <summary>Turns to <paramref name="d"/>.</summary>
    public void SetDirection(Direction d)
    {
        var (anim, mirrored) = Facing(d);
        if (MrVederSprite != null) MrVederSprite.FlipX = mirrored;
        SetAnim(anim);
    }

    /// <summary>Plays <paramref name="key"/>; asking for the current animation again does not restart it.</summary>
    public void SetAnim(AnimStatus key)
    {
        if (key == currentAnim) return;
        currentAnim = key;
        spriteAnimator?.SetAnim(key.ToString());
    }

    /// <summary>Puts on the worn costume's frames; a costume without frames keeps the ones he wears.</summary>
    public void SetSprites()
    {
        if (spriteAnimator == null || MrVederCostumeControl.current is not { } costumes) return;
        string worn = costume.ToString();
        var entry = costumes.spritesDatas.Find(s => s.costume_key == worn);
        if (entry == null) return;
        spriteAnimator.setSpriteAnim(nameof(AnimStatus.attack), entry.attack, _toIdle);
        spriteAnimator.setSpriteAnim(nameof(AnimStatus.idle_behind), entry.idle_behind, null);
        spriteAnimator.setSpriteAnim(nameof(AnimStatus.idle_front), entry.idle_front, null);
        spriteAnimator.setSpriteAnim(nameof(AnimStatus.summon), entry.summon, null);
        spriteAnimator.SetAnim(spriteAnimator.defaultAnimKey);
    }

    // ---- Fight

    /// <summary>Lets him fire in the dungeon, or stops him.</summary>
    public virtual void BattleStart(bool canFire) => nowDungeonBattle = canFire;

    // Pays a shot's sphere; a boss with none left asks the aide for a refill.
    private static bool SphereForShot(BossData boss)
    {
        if (MrVederData.checkAndReduceInfernoSphere(boss)) return true;
        TutorialControl.current?.InfernoSphereCharge();
        return false;
    }

    /// <summary>
    /// One shot at a random target of the running fight. The damage is booked on the target at once, so later
    /// shots and the boss aim elsewhere when it will fall. The spheres are paid only once a target with HP left
    /// is picked, so a shot that does not fly costs nothing.
    /// </summary>
    public virtual void AttackHero()
    {
        if (!nowDungeonBattle || bossControl?.bossData is not { } boss) return;
        if (DungeonBattleControl.current?.nowSuperheroBattle == true)
        {
            var supers = tempSuperHeroList;
            if (supers.Count < 1) return;
            var superHero = supers[ChanceCalculate.Range(0, supers.Count)];
            if (superHero.__currentHp <= 0 || !SphereForShot(boss)) return;
            long damage = ShotDamage();
            superHero.BossFire(damage);
            MrVederData.Attack(() => Launch(superHero._transform, () => SuperHeroHit(superHero, damage)));
            return;
        }
        var heroes = tempHeroList;
        if (heroes.Count < 1) return;
        var hero = heroes[ChanceCalculate.Range(0, heroes.Count)];
        if (hero.__currentHp <= 0 || !SphereForShot(boss)) return;
        long heroDamage = ShotDamage();
        hero.bossFire(heroDamage);
        MrVederData.Attack(() =>
        {
            int key = hero.hero_key;
            Launch(hero.Transform, () => HeroHit(hero, key, heroDamage));
        });
    }

    private static long ShotDamage()
    {
        long damage = MrVederData.attackPoint;
        int rate = MrVederData.criticalRate;
        if (rate >= 1 && ChanceCalculate.Chance(rate)) damage *= 2;
        return damage;
    }

    private void Launch(Transform target, Action hit)
    {
        SetAnim(AnimStatus.attack);
        AudioSourcePool.AudioPlay(SfxEffect.mrVederFire);
        if (FirePos != null) (attackEffect ?? MrVederAttackEffectPool.current)?.Fire(FirePos, target, hit);
    }

    private static void SuperHeroHit(SuperHeroControl superHero, long damage)
    {
        superHero.Hit(damage);
        AudioSourcePool.AudioPlay(SfxEffect.mrVederExplosive_giftBox2);
    }

    // A pooled hero object may stand for another hero by the time the shot lands: that one is not hit.
    private static void HeroHit(HeroAttackControl hero, int key, long damage)
    {
        if (hero.hero_key == key) hero.Attacked(damage);
        AudioSourcePool.AudioPlay(SfxEffect.mrVederExplosive_giftBox2);
    }

    // ---- Heal

    /// <summary>Heals a hurt, living boss when the cool-down allows; the developers' quest test heals regardless.</summary>
    public virtual void HealBoss(BossData boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        if (GameControl.isDevMode && GameControl.current?.questTestMode == true) MrVederData.Heal(() => HealAction(boss));
        if (boss.currentHp < boss.MaxHp && boss.currentHp > 0) MrVederData.Heal(() => HealAction(boss));
    }

    private void HealAction(BossData boss)
    {
        SetAnim(AnimStatus.attack);
        AudioSourcePool.AudioPlay(SfxEffect.bossHeal);
        boss.Heal(MrVederData.healPoint);
    }

    /// <summary>The dungeon's heal button: heals the fighting boss.</summary>
    public void HealBtnClicked()
    {
        if (bossControl?.bossData is { } boss) HealBoss(boss);
    }

    // ---- Effects

    /// <summary>The floating recharge number at the fire point and the recharge effect.</summary>
    public void MpChargeEffect(long value)
    {
        if (FirePos != null) TextObjectPool.current?.ShowMpCharge(FirePos, value);
        Restart(mpEffectAnimator);
    }

    /// <summary>Shows the attack item's effect on him.</summary>
    public virtual void AttackEffectOn() => Restart(attackEffectAnimator);

    /// <summary>Hides the attack item's effect.</summary>
    public virtual void AttackEffectOff() => attackEffectAnimator?.GameObject.SetActive(false);

    /// <summary>Shows or hides the free-shot item's effects.</summary>
    public virtual void InfinityInfernoEffectOn(bool on)
    {
        for (int i = 0; i < InfinityInfernoEffect.Length; i++) InfinityInfernoEffect[i].SetActive(on);
    }

    private static void Restart(SpriteAnimator? animator)
    {
        if (animator == null) return;
        animator.GameObject.SetActive(true);
        animator.SetAnim(animator.defaultAnimKey);
    }

    /// <summary>Sets what a tap on him does.</summary>
    public void SetTouchAction(Action touch) => addTouchEvent(touch);
}
