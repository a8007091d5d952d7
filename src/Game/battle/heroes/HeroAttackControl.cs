using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Battle;

/// <summary>
/// A dungeon hero: it rolls what it carries, takes HP and attack for its stage, fights by its weapon (melee every
/// 2 s, ranged every 1 s), walks to a stand point and strikes the boss until it falls. The boss aims by the
/// reserved HP, so a hero sure to die stops being a target before the blow lands; the real HP decides death.
/// </summary>
/// <remarks>
/// A ranged hero's shot leaves when its attack animation ends, so that clip must be shorter than the attack
/// period: each attack restarts it from the first frame.
/// </remarks>
public class HeroAttackControl : HeroAnimation
{
    /// <summary>Seconds between two attacks of a melee and of a ranged hero.</summary>
    public const float MiliPeriod = 2f, RangePeriod = 1f;

    /// <summary>Delays of the walk's start, the launcher's shot, the gun flash, the die sprite and the hand-off.</summary>
    public const float MoveDelay = 0.2f, LauncherDelay = 0.34f, GunFlashSeconds = 0.1f, DieSpriteDelay = 0.5f, RobbedEndDelay = 2f;

    /// <summary>Height above the hero where its damage numbers show.</summary>
    public const float DamageTextHeight = 0.5f;

    public HeroesBelongings heroBelongings;
    /// <summary>The hero's index in the pool, fixed when the object is made.</summary>
    public int hero_key;
    public long MaxHp, currentHp;
    /// <summary>Reserved HP: <see cref="currentHp"/> minus every blow already on its way.</summary>
    public long __currentHp;
    public long AttackPoint;
    /// <summary>The attack at deployment; nothing reads it.</summary>
    public long DPS;
    public int Stage;
    public bool die;
    public AttackRange range;
    public AttackType attackType;
    public float attackSpeed = RangePeriod;
    public BossControl? bossControl;
    public Vector3 bossHitPos;
    public Vector3 heroReachedPos;
    public HeroRobControl? heroRobControl;
    public GageNoneUI? gage;
    public SpriteRenderer? HeroSpriteRenderer;
    /// <summary>The gun's muzzle flash; its transform is also the mount placed and turned for the launcher.</summary>
    public SpriteRenderer? gunFireEffectSprite;
    public HeroLauncherEffect? launcherEffect;
    public Sprite? BulletImage;
    public AnimationClip? ExploseAnim;
    public Vector3 holy_revolver_pos = new(0.001f, 0.01f, 0f);
    public Vector3 m3a2_pos = new(0.031f, -0.049f, 0f);
    public Vector3 pump_shotgun_pos = new(0.01f, 0.001f, 0f);
    public Vector3 launcher_rotation = new(0f, 0f, -26.4249f);
    public Vector3 launcher_pos = new(0.31f, 0.083f, 0f);
    /// <summary>The poison watcher's first pause.</summary>
    public float poisonDamDelay = 1f;

    private weapon _thisWeapon;
    private bool _weaponRead;
    private Action? _attackEnd, _dieEnd, _arrived, _bulletHit;
    private Action<long>? _attacked;
    private bool _attacking;
    private bool _watchPoison;
    private double _watchFrom;
    private bool _poisonOn;

    protected override void OnCreate()
    {
        base.OnCreate();
        HeroSpriteRenderer ??= _spriteRenderer;
        _attackEnd = _attackAnimEndEvent;
        _dieEnd = _dieAnimEndEvent;
        _arrived = Attack;
        _bulletHit = BulletHit;
        RegisterTimed(nameof(MoveAndAttack), MoveAndAttack);
        RegisterTimed(nameof(setDieSprite), setDieSprite);
        RegisterTimed(nameof(heroRobbedEnd), heroRobbedEnd);
        RegisterTimed(nameof(disableGunEffect), disableGunEffect);
        RegisterTimed(nameof(FireLauncher), FireLauncher);
        RegisterTimed(nameof(PoisonDam), PoisonDam);
        RegisterTimed(nameof(AttackStep), AttackStep);
    }

    /// <summary>The carried weapon, read from the belongings once per deployment.</summary>
    public weapon thisWeapon
    {
        get
        {
            if (!_weaponRead)
            {
                _thisWeapon = heroBelongings.weapon_for_image;
                _weaponRead = true;
            }
            return _thisWeapon;
        }
        set
        {
            _thisWeapon = value;
            _weaponRead = value != weapon.none;
        }
    }

    /// <summary>Deployment: loot, strength, way of fighting and looks for the stage; the walk starts 0.2 s later.</summary>
    public void SetHeroData(int stage, BossControl _bossControl)
    {
        CancelInvoke(nameof(heroRobbedEnd));
        die = false;
        bossControl = _bossControl;
        bossHitPos = _bossControl.getHitPos();
        Stage = stage;
        thisWeapon = weapon.none;
        if (ItemStaticData.current != null)
            heroBelongings = ItemStaticData.current.getHeroBelongings(stage, true, _bossControl.thisBoss);
        var (hp, attack) = HeroData.hpAndAttackPointSetting(stage, _bossControl.bossData);
        getRange(thisWeapon);
        MaxHp = currentHp = __currentHp = hp;
        gage?.SetValue(currentHp, MaxHp);
        AttackPoint = DPS = attack;
        SetAttackType();
        thisArmor = heroBelongings.armor_for_image;
        attackAnimEndEvent = _attackEnd;
        dieAnimEndEvent = _dieEnd;
        if (HeroSpritePack.current != null) SetAnimSprite();
        if (_spriteRenderer != null) _spriteRenderer.FlipX = false;
        Invoke(nameof(MoveAndAttack), MoveDelay);
    }

    /// <summary>The weapon's range, also setting <see cref="attackSpeed"/>: melee blades every 2 s, everything else ranged every 1 s.</summary>
    public AttackRange getRange(weapon w)
    {
        range = IsMili(w) ? AttackRange.mili : AttackRange.range;
        attackSpeed = range == AttackRange.mili ? MiliPeriod : RangePeriod;
        return range;
    }

    private static bool IsMili(weapon w) => w is weapon.old_sword or weapon.short_sword or weapon.long_sword
        or weapon.divers_harpoon or weapon.grief_dagger or weapon.berserkers_great_sword or weapon.briefcase
        or weapon.iron_fist or weapon.chain_saw or weapon.korten_knife or weapon.scream_sword or weapon.jealousy_mace
        or weapon.red_steel_sword or weapon.flame_knife or weapon.never_look_sword or weapon.never_refund_blade
        or weapon.teddy_glove or weapon.chaos_breaker or weapon.hammer_of_fury or weapon.brionac;

    /// <summary>The attack type of the weapon; shots and explosions of the shooting types, the flash or launcher mount placed.</summary>
    public void SetAttackType()
    {
        switch (thisWeapon)
        {
            case weapon.none:
                return;
            case weapon.wooden_wand or weapon.magician_stick or weapon.nature_stick or weapon.ent_staff:
                attackType = AttackType.magicTwinkle;
                break;
            case weapon.long_bow or weapon.wind_bow:
                attackType = AttackType.bow;
                break;
            case weapon.pump_shotgun or weapon.holy_revolver or weapon.m3a2:
                attackType = AttackType.gun;
                if (gunFireEffectSprite != null)
                {
                    var mount = gunFireEffectSprite.Transform;
                    mount.LocalPosition = thisWeapon switch
                    {
                        weapon.pump_shotgun => pump_shotgun_pos,
                        weapon.holy_revolver => holy_revolver_pos,
                        _ => m3a2_pos,
                    };
                    mount.LocalRotation = 0f;
                }
                break;
            case weapon.fire_launcher:
                attackType = AttackType.launcher;
                if (gunFireEffectSprite != null)
                {
                    var mount = gunFireEffectSprite.Transform;
                    mount.LocalRotation = launcher_rotation.Z;
                    mount.LocalPosition = launcher_pos;
                }
                break;
            case weapon.hermes_staff or weapon.hellfire_wand:
                attackType = AttackType.magicFire;
                break;
            default:
                attackType = AttackType.mili;
                break;
        }
        if (attackType is AttackType.launcher or AttackType.bow or AttackType.magicFire or AttackType.magicTwinkle
            && HeroSpritePack.current != null)
        {
            var effect = HeroSpritePack.current.getHeroAttackEffect(attackType);
            BulletImage = effect.bulletImg;
            ExploseAnim = effect.explosiveAnimController;
        }
    }

    /// <summary>Walks to the next stand point of its row and attacks on arrival; the poison watcher starts.</summary>
    public void MoveAndAttack()
    {
        heroReachedPos = HeroDungeon.current?.getMovePosition(range) ?? ThisTransform!.Position;
        Move(heroReachedPos, _arrived);
        _watchPoison = true;
        _watchFrom = Clock.Time + poisonDamDelay;
        _poisonOn = false;
    }

    /// <summary>The attack loop: a step at once, then one every <see cref="attackSpeed"/> seconds.</summary>
    public void Attack()
    {
        if (die) return;
        // One loop per hero, whoever calls it again.
        CancelInvoke(nameof(AttackStep));
        _attacking = true;
        AttackStep();
        InvokeRepeating(nameof(AttackStep), attackSpeed, attackSpeed);
    }

    private void AttackStep()
    {
        if (die || bossControl == null) return;
        if (bossControl.die)
        {
            SetAnim(nameof(AnimKeys.behind_idle));
            return;
        }
        if (range == AttackRange.mili)
        {
            miliAttack();
            return;
        }
        AudioSourcePool.AudioPlay(attackType);
        SetAnim(nameof(HeroAnimKey.attack));
        if (attackType == AttackType.launcher) Invoke(nameof(FireLauncher), LauncherDelay);
        else if (attackType == AttackType.gun) bossControl.Attacked(AttackPoint);
    }

    private void miliAttack()
    {
        bossControl!.Attacked(AttackPoint);
        SetAnim(nameof(HeroAnimKey.attack));
        AudioSourcePool.AudioPlay(attackType);
    }

    private void StopAttack()
    {
        _attacking = false;
        CancelInvoke(nameof(AttackStep));
    }

    /// <summary>The attack animation ended: the gun's flash, or the shot of a bow or magic.</summary>
    public void _attackAnimEndEvent()
    {
        if (die) return;
        if (attackType == AttackType.gun)
        {
            if (gunFireEffectSprite != null)
            {
                gunFireEffectSprite.Enabled = true;
                Invoke(nameof(disableGunEffect), GunFlashSeconds);
            }
        }
        else if (attackType is AttackType.bow or AttackType.magicFire or AttackType.magicTwinkle)
        {
            FireBullet();
        }
        if (_attacking) SetAnim(nameof(AnimKeys.behind_idle));
    }

    private void disableGunEffect()
    {
        if (gunFireEffectSprite != null) gunFireEffectSprite.Enabled = false;
    }

    /// <summary>A shot to the boss's landing point; a full shot pool that may not grow fires nothing.</summary>
    public void FireBullet()
    {
        var bullet = BulletPool.current?.getBullet(ThisTransform!.Position);
        bullet?.Fire(bossHitPos, BulletImage, ExploseAnim, _bulletHit);
    }

    private void BulletHit() => bossControl?.Attacked(AttackPoint);

    /// <summary>The launcher's shot, 0.34 s into its attack, with the fire at its muzzle.</summary>
    public void FireLauncher()
    {
        if (die) return;
        FireBullet();
        launcherEffect?.LauncherFire();
    }

    /// <summary>Reserves a blow on its way; at 0 the boss and Ra Rizur aim elsewhere.</summary>
    public void bossFire(long damage)
    {
        __currentHp -= damage;
        if (__currentHp > 0) return;
        __currentHp = 0;
        bossControl?.tempAgainstHeroes.Remove(this);
    }

    /// <summary><see cref="Attacked"/> as one delegate made once, for the boss's shots at this hero.</summary>
    public Action<long> AttackedAction => _attacked ??= Attacked;

    /// <summary>
    /// A blow lands: the number floats, HP drops, and at 0 the hero dies: its die animation, the kill for the
    /// boss's records, the quests and the ranking score.
    /// </summary>
    public void Attacked(long damage)
    {
        if (die) return;
        var t = ThisTransform!;
        TextObjectPool.current?.ShowDamage(t.Position + new Vector3(0f, DamageTextHeight, 0f), damage);
        currentHp -= damage;
        if (currentHp <= 0)
        {
            currentHp = 0;
            Die();
        }
        gage?.SetValue(currentHp, MaxHp);
    }

    private void Die()
    {
        die = true;
        StopAttack();
        StopAnim();
        AudioSourcePool.AudioPlay(SfxEffect.heroHit);
        var boss = bossControl;
        boss?.RemoveHero(this);
        boss?.tempAgainstHeroes.Remove(this);
        var dungeon = DungeonBattleControl.current;
        if (dungeon?.nowRankingBattle == true) dungeon.AddScore(1);
        DungeonBattleData.CountDefeatHero(boss?.bossData);
        if (boss?.bossData is { } owner) QuestControl.current?.addQuestValue(owner.thisBoss, questSort.kill_hero, 1);
        SetAnim(nameof(HeroAnimKey.die));
    }

    /// <summary>
    /// The death animation ended: the die sprite 0.5 s later, the loot (not in the ranking fight), Ra Rizur's and
    /// the pets' EXP, one raid hero less, and 2 s later the next hero comes and this one goes.
    /// </summary>
    public void _dieAnimEndEvent()
    {
        StopAttack();
        Invoke(nameof(setDieSprite), DieSpriteDelay);
        AudioSourcePool.AudioPlay(SfxEffect.itemGet);
        var boss = bossControl?.bossData;
        if (DungeonBattleControl.current?.nowRankingBattle != true && heroRobControl != null)
        {
            heroRobControl.itemShowTransform = ThisTransform;
            heroRobControl.robHeroBelongings(heroBelongings, boss, true);
        }
        MrVederData.AddExp(FormulaData.mrVederExp(Stage), boss is { _pet_extend_exp: > 0 } ? boss._pet_extend_exp : 0);
        AddPetExpProcess(FormulaData.PetExp(Stage));
        if (RaidData.remainRaidHeroCount > 0) RaidData.remainRaidHeroCount = RaidData.remainRaidHeroCount - 1;
        Invoke(nameof(heroRobbedEnd), RobbedEndDelay);
    }

    /// <summary>
    /// Pet EXP for the boss's shown pets in slot order: each pet that cannot level up yet and is below the top
    /// level first raises the amount by the boss skill's percent (worked out in single precision, truncated),
    /// then gains it; the raise carries to the next.
    /// </summary>
    public void AddPetExpProcess(int amount) => AddPetExpProcess(bossControl, amount);

    /// <summary>As <see cref="AddPetExpProcess(int)"/> for the pets of <paramref name="boss"/>; a super hero's death pays the same way.</summary>
    public static void AddPetExpProcess(BossControl? boss, int amount)
    {
        if (boss?.bossData == null) return;
        var slots = boss.bossData.equipedPet;
        for (int i = 0; i < boss.petControls.Length && i < slots.Length; i++)
        {
            if (!boss.petControls[i].GameObject.ActiveSelf || string.IsNullOrEmpty(slots[i])) continue;
            var pet = PetData.getPetSavedData(EnumParser.ParseEnum<Pet>(slots[i]));
            if (pet.canLvUp() || pet.lv >= FormulaData.petMaxLv()) continue;
            amount += (int)(float)(amount * (BossSkillData.increasePetExp * 0.01f));
            pet.exp = pet.exp + amount;
        }
    }

    private void setDieSprite()
    {
        if (HeroSpriteRenderer == null || HeroSpritePack.current == null) return;
        animator?.stopAnim();
        HeroSpriteRenderer.Sprite = HeroSpritePack.current.HeroDieSprite;
    }

    /// <summary>The hand-off: the spawner brings the next hero and this one leaves the field.</summary>
    public void heroRobbedEnd()
    {
        HeroDungeon.current?.spawnHero();
        heroDeactive();
    }

    /// <summary>Cancels the hero's timed calls and removes it.</summary>
    public void HeroDiable(string caller)
    {
        _ = caller;
        CancelInvoke();
        heroDeactive();
    }

    /// <summary>Removal: the loops and the walk stop, the hero goes to the origin and becomes inactive.</summary>
    public void heroDeactive()
    {
        StopAttack();
        _watchPoison = false;
        CancelInvoke(nameof(PoisonDam));
        Stop();
        ThisTransform!.Position = Vector3.Zero;
        launcherEffect?.LauncherFireEffectEnd();
        GameObject.SetActive(false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopAttack();
    }

    /// <summary>The poison watcher: after its first pause it follows whether the boss has a poison field.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (!_watchPoison || Clock.Time < _watchFrom) return;
        bool field = bossControl?.bossData is { poisonFieldDam: > 0 };
        if (field == _poisonOn) return;
        _poisonOn = field;
        if (field) InvokeRepeating(nameof(PoisonDam), 1f, 1f);
        else CancelInvoke(nameof(PoisonDam));
    }

    /// <summary>A poison tick: reserved and then dealt, while the boss lives.</summary>
    public void PoisonDam()
    {
        var boss = bossControl?.bossData;
        if (boss == null || boss.isDie) return;
        long damage = boss.poisonFieldDam;
        bossFire(damage);
        Attacked(damage);
    }
}
