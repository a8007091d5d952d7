using System.Collections;
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Battle;

/// <summary>
/// A super hero of the raid team: it appears by teleport, walks to a stand point of its row and shoots the
/// fighting boss every second, the shot leaving at the end of its attack clip. Boss blows reserve HP as they
/// are aimed and take it as they land.
/// </summary>
public partial class SuperHeroControl : CharMotionControl
{
    /// <summary>The two animations besides the walks and idles.</summary>
    public enum SuperHeroAnimKey
    {
        attack, die,
    }

    /// <summary>Seconds between two attacks; the pause before the figure goes and before it is switched off.</summary>
    public const float AttackPeriod = 1f, DisableDelay = 2f, DeactiveDelay = 0.2f;

    public SuperHero heroSort;
    public AttackRange attackRange;
    public AttackType attackType;
    /// <summary>The shot's explosion frames.</summary>
    public Sprite[] BulletExplosive = [];
    /// <summary>Where the shot leaves; none makes the shot land at once.</summary>
    public Transform? FirePos;
    public GageNoneUI? HpGage;

    public long Attack;
    public long MaxHp, CurrentHp;
    /// <summary>Reserved HP: HP minus the blows already on their way.</summary>
    public long __currentHp;
    public bool die;
    /// <summary>Whether the clip end actions are bound.</summary>
    public bool setAnimEventValue;

    private Routine? _attackRoutine;
    private readonly Wait _attackWait = Wait.Seconds(AttackPeriod);
    private Action? _onArrived;
    private Action<long>? _hit;

    /// <summary>Where the shot leaves, or zero without a fire point.</summary>
    public Vector3 _FirePos => FirePos?.Position ?? Vector3.Zero;

    /// <summary>The super hero's transform, where attacks aim.</summary>
    public Transform _transform => ThisTransform ?? Transform;

    protected override void OnCreate()
    {
        base.OnCreate();
        _onArrived = AttackStart;
        RegisterTimed(nameof(Disable), Disable);
        RegisterTimed(nameof(deactive), deactive);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (setAnimEventValue || animator == null) return;
        setAnimEventValue = true;
        animator.SetAnimEndAction(nameof(SuperHeroAnimKey.attack), FireBullet);
        animator.SetAnimEndAction(nameof(SuperHeroAnimKey.die), DieEnd);
    }

    /// <summary>Readies the super hero for <paramref name="stage"/> at <paramref name="pos"/> and sends it to its stand point.</summary>
    public void SetData(int stage, Vector3 pos)
    {
        CancelInvoke();
        long hp = AntiqueControl.reduceValueWithPercent(antique.super_hero_reduce_hp, FormulaData.SuperHeroHp(stage, attackRange));
        Attack = FormulaData.SuperHeroAtp(stage, attackRange);
        MaxHp = CurrentHp = __currentHp = hp;
        die = false;
        SetGage();
        var t = _transform;
        t.Position = new Vector3(pos.X, pos.Y, pos.Y);
        WarpEffectPool.current?.EffectFire(t.Position);
        var stand = HeroDungeon.current?.getMovePosition(attackRange) ?? t.Position;
        Move(stand, _onArrived);
    }

    /// <summary>Starts the attack every second while the object is active.</summary>
    public void AttackStart()
    {
        StopRoutine(_attackRoutine);
        _attackRoutine = GameObject.ActiveInHierarchy ? StartRoutine(AttackLoop()) : null;
    }

    private IEnumerator AttackLoop()
    {
        while (!die)
        {
            var dungeon = DungeonBattleControl.current;
            var boss = dungeon?.bossControl?.bossData;
            if (boss == null || boss.isDie || dungeon!.nowSummonNextBoss || dungeon.allBossDied) SetAnim(nameof(AnimKeys.behind_idle));
            else SetAnim(nameof(SuperHeroAnimKey.attack));
            yield return _attackWait;
        }
        _attackRoutine = null;
    }

    /// <summary>The attack clip ended: one shot at the fighting boss.</summary>
    public void FireBullet()
    {
        var unit = DungeonBattleControl.current?.bossControl;
        if (unit?.bossData == null || die) return;
        SuperHeroBulletPool.current?.fireBullet(BulletExplosive, _FirePos, unit.getHitPos(), Attack, unit.bossData);
        AudioSourcePool.AudioPlay(attackType);
    }

    /// <summary>Reserves a blow aimed at the super hero; with nothing left in reserve no further blow is aimed.</summary>
    public virtual void BossFire(long damage)
    {
        __currentHp -= damage;
        if (__currentHp > 0) return;
        __currentHp = 0;
        RaidBattleControl.current?.tempAgainstSuperHeroes.Remove(this);
    }

    /// <summary><see cref="Hit"/> as one delegate made once, for the boss's shots at this super hero.</summary>
    public Action<long> HitAction => _hit ??= Hit;

    /// <summary>A blow lands; the last one brings the death, Ra Rizur's and the pets' EXP and the quest report.</summary>
    public virtual void Hit(long damage)
    {
        if (die) return;
        CurrentHp -= damage;
        TextObjectPool.current?.ShowDamage(_transform.Position + new Vector3(0f, 0.5f, 0f), damage);
        if (CurrentHp <= 0)
        {
            CurrentHp = 0;
            die = true;
            int stage = RaidData.currentRaid;
            var unit = DungeonBattleControl.current?.bossControl;
            var boss = unit?.bossData;
            MrVederData.AddExp(FormulaData.mrVederExpSuperHero(stage), boss is { _pet_extend_exp: > 0 } ? boss._pet_extend_exp : 0);
            HeroAttackControl.AddPetExpProcess(unit, FormulaData.petExpSuperHero(stage));
            Stop();
            RaidBattleControl.current?.RemoveSuperHero(this);
            StopRoutine(_attackRoutine);
            _attackRoutine = null;
            SetAnim(nameof(SuperHeroAnimKey.die));
            if (boss != null) QuestControl.current?.addQuestValue(boss.thisBoss, questSort.kill_superhero, 1);
        }
        SetGage();
    }

    private void SetGage()
    {
        if (HpGage != null) HpGage.value = MaxHp > 0 ? (float)CurrentHp / (float)MaxHp : 0f;
    }

    /// <summary>The death clip ended: one more super hero defeated, and the figure goes 2 s later.</summary>
    public void DieEnd()
    {
        StatisticsData.superHeroKillCount += 1;
        Invoke(nameof(Disable), DisableDelay);
    }

    /// <summary>Takes the figure off the field: to the origin, no attack, switched off 0.2 s later.</summary>
    public void Disable()
    {
        _transform.KillTweens();
        _transform.Position = Vector3.Zero;
        StopRoutine(_attackRoutine);
        _attackRoutine = null;
        CancelInvoke(nameof(Disable));
        Invoke(nameof(deactive), DeactiveDelay);
    }

    /// <summary>Switches the figure off.</summary>
    public void deactive() => GameObject.SetActive(false);
}
