using System.Collections;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;
using RizurMart.Engine.Tweens;
using RizurMart.Mart;

namespace RizurMart.Battle;

/// <summary>
/// The parts-based hero: it walks, attacks a boss in the pose of its weapon (dealing no damage of its own),
/// takes hits and falls, shows what it carried, and after a while returns to its pool.
/// </summary>
public class HeroObject : HeroMovement
{
    /// <summary>How far the figure reaches.</summary>
    public enum AttackType
    {
        close = 0, middle = 1, longRange = 2,
    }

    public float DieAnimDuration = 2f;
    public float attackSpeed = 0.5f;
    public int AttackPoint = 10;
    public float attackMoveSpeed = 0.5f;
    public float villageMoveSpeed = 0.3f;
    /// <summary>The boss it attacks.</summary>
    public BossControl? Target;
    public Transform? FirePosition, HitPosition;
    /// <summary>Swapped in for the body after the fall.</summary>
    public GameObject? HeroDieAfter, BodyObject;
    public HeroesBelongings heroBelongings;
    /// <summary>The pictures shown when it falls.</summary>
    public List<Sprite> belongingsImgs = [];
    public AttackType attackType;
    public int PurchaseGrade;

    /// <summary>Seconds between two carried pictures shown after the fall.</summary>
    private const float BelongingsGap = 0.3f;
    /// <summary>Seconds the after-death objects stay before the figure leaves.</summary>
    private const float AfterDeathStay = 1f;

    private Wait? _belongingsGap;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(AttackTarget), AttackTarget);
        RegisterTimed(nameof(AfterDeath), AfterDeath);
        RegisterTimed(nameof(Leave), Leave);
    }

    /// <summary>Takes <paramref name="damage"/>; at 0 hit points it falls. Ignored once fallen.</summary>
    public void Hit(int damage)
    {
        if (died) return;
        currentHp -= damage;
        HitAnim();
        if (currentHp > 0)
        {
            SetGage();
            return;
        }
        currentHp = 0;
        SetGage();
        died = true;
        Die();
    }

    /// <summary>The hit shake without damage.</summary>
    public void heroHit() => HitAnim();

    /// <summary>Attacks the target in its weapon's pose, again every <see cref="attackSpeed"/> seconds until the target falls.</summary>
    public void Attack()
    {
        if (Target == null || Target.die)
        {
            SetAnim(BodyAnimStatus.behind_idle);
            return;
        }
        var type = weaponParts?.attackType ?? WeaponParts.AttackType.sword;
        if (weaponParts != null) weaponParts.bulletStartPos = FirePosition;
        if (type is WeaponParts.AttackType.gun or WeaponParts.AttackType.launcher && weaponAnim != null)
            weaponAnim.Transform.LocalPosition = weaponBehindPos;
        SetAnim(AttackStatus(type));
        InvokeRepeating(nameof(AttackTarget), attackSpeed, attackSpeed);
    }

    /// <summary>The attack status a weapon's attack type plays.</summary>
    public static BodyAnimStatus AttackStatus(WeaponParts.AttackType type) => type switch
    {
        WeaponParts.AttackType.sword => BodyAnimStatus.attack_sword,
        WeaponParts.AttackType.throw_ => BodyAnimStatus.attack_throw,
        WeaponParts.AttackType.bow => BodyAnimStatus.attack_bow,
        WeaponParts.AttackType.gun => BodyAnimStatus.attack_gun,
        WeaponParts.AttackType.launcher => BodyAnimStatus.attack_launcher,
        WeaponParts.AttackType.revolver => BodyAnimStatus.attack_revolver,
        _ => BodyAnimStatus.attack_shotgun,
    };

    /// <summary>One attack; once the target has fallen the repetition stops and the figure stands.</summary>
    public void AttackTarget()
    {
        if (Target != null && !Target.die) return;
        CancelInvoke(nameof(AttackTarget));
        SetAnim(BodyAnimStatus.behind_idle);
    }

    /// <summary>The figure has no heal.</summary>
    public void Heal()
    {
    }

    /// <summary>Where hits on the figure land.</summary>
    public System.Numerics.Vector3 GetHitPostion() => (HitPosition ?? Transform).Position;

    /// <summary>
    /// Readies a figure handed out by the pool: alive at its full hit points (the template's), dressed for its
    /// move type: armour of the catalogue; a patroller walks the village unarmed at
    /// <see cref="villageMoveSpeed"/> without its HP bar, a fighter carries a weapon at <see cref="attackMoveSpeed"/>.
    /// </summary>
    public void HeroSetting()
    {
        died = false;
        currentHp = maxHp;
        SetGage();
        var data = HeroAnimData.current;
        var armorPart = data?.getArmorPart();
        if (moveType == HeroMoveType.patrol)
        {
            if (armorPart != null) SetHeroParts(armorPart, null, needAttack: false);
            weaponAnim?.GameObject.SetActive(false);
            moveSpeed = villageMoveSpeed;
            hpBarObject?.SetActive(false);
        }
        else
        {
            if (armorPart != null) SetHeroParts(armorPart, data!.getWeaponPart(), needAttack: true);
            weaponAnim?.GameObject.SetActive(true);
            moveSpeed = attackMoveSpeed;
        }
        StartIdle();
    }

    private void Die()
    {
        CancelInvoke(nameof(AttackTarget));
        Transform.KillTweens();
        SetAnim(BodyAnimStatus.die);
        // The figure's record of carried pictures is never filled, so the display starts empty.
        belongingsImgs.Clear();
        StartRoutine(ShowBelongings());
        Invoke(nameof(AfterDeath), DieAnimDuration);
    }

    private IEnumerator ShowBelongings()
    {
        foreach (var img in belongingsImgs)
        {
            HeroItemRobPool.current?.ShowItem(img, Transform);
            yield return _belongingsGap ??= Wait.Seconds(BelongingsGap);
        }
    }

    private void AfterDeath()
    {
        HeroDieAfter?.SetActive(true);
        BodyObject?.SetActive(false);
        Invoke(nameof(Leave), AfterDeathStay);
    }

    private void Leave()
    {
        HeroDieAfter?.SetActive(false);
        BodyObject?.SetActive(true);
        GameObject.SetActive(false);
    }
}
