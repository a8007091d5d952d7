using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Bosses;

public partial class BossData
{
    // Pet bonus fields: 0 without pets; the pet bonus calculator zeroes and refills them.
    public int _petAddedAttackValue, _petAddedCriticalRateValue, _petAddedCriticalDamValue, _petAddedHpValue;
    public int _petReduceDamage, _petInferno_attack_rate_nomal, _petInferno_critical_rate_nomal, _petHpDrainValue;
    public int _petIncreaseATPUnder, _petItemGetIncrease, _petHealBossPerTime, _petPoisonField;
    public int _petReduceHeroHp, _petReduceHeroAtp, _pet_extend_exp, _petAttackMoreHero_grade;
    public int _petIncreaseInfernoSphere_grade, _pet_auto_use_dungeonItem_hpRegen_grade;
    public int _pet_auto_use_dungeonItem_shield_grade, _pet_double_critical_grade, _pet_inferno_critical_rate_grade;
    public int _pet_added_attack_grade, _pet_escape_dungeon_grade, _pet_revive_chance_grade;
    public int _pet_avoid_attack_grade, _pet_inferno_sphere_atp_grade;

    // Skill fields in percent, written by the boss skills.
    public int _skill_dam, _skill_hp, _skill_criticalRate, _skill_criticalDam, _skill_dam_reduce, _skill_revive_chance;

    /// <summary>The level attack before bonuses.</summary>
    public long originalAttack;

    /// <summary>The raised attack used while <see cref="nowBerserkMode"/> is on.</summary>
    public long berserkModeATP;

    /// <summary>The poison damage a hero takes per tick from the pet poison field.</summary>
    public long poisonFieldDam;

    /// <summary>Critical chance in percent.</summary>
    public int criticalRate;

    /// <summary>Percent of a hit that a critical adds.</summary>
    public int criticalDam;

    public long _MaxHp50percent, _MaxHp30percent, _MaxHp20percent, _MaxHp10percent;

    /// <summary>HP regained per regeneration step from the pet heal ability.</summary>
    public int petSkillRegenValue;

    /// <summary>Damage reduction as a fraction.</summary>
    public float DamageReduceRate;

    /// <summary>Damage reduction in percent.</summary>
    public int DamReduceRateInt;

    /// <summary>Gold for the next level before reductions.</summary>
    public long originUpgradeGold;

    /// <summary>Shot critical chance of Ra Rizur in percent while this boss fights.</summary>
    public int InfernoSphereCriticalRate;

    /// <summary>The sphere count equals its maximum.</summary>
    public bool isInfernoSphereMax;

    /// <summary>The most spheres the boss holds at its level; 0 until first computed.</summary>
    public int infernoSphereMaxCount;

    private long _attackPoint = -1;
    private long _maxHp = -1;
    private long _regenHpValue = -1;
    private long _upgradeGold = -1;
    private long _infernoSphereDam = -1;
    private int _maxAttackableHero = -1;

    /// <summary>The attack with relic, pet and skill percents.</summary>
    public long AttackPoint
    {
        get
        {
            if (_attackPoint < 0) setAttackData();
            return _attackPoint;
        }
    }

    /// <summary>The maximum HP.</summary>
    public long MaxHp
    {
        get
        {
            if (_maxHp < 0) SetMaxHp();
            return _maxHp;
        }
    }

    /// <summary>Percent of the maximum HP regained per regeneration step.</summary>
    public long regenHpValue
    {
        get
        {
            if (_regenHpValue < 0) _regenHpValue = AntiqueControl.effectValue(antique.boss_regen);
            return _regenHpValue;
        }
    }

    /// <summary>Gold for the next level.</summary>
    public long UpgradeGold
    {
        get
        {
            if (_upgradeGold < 0) SetUpgradeGold();
            return _upgradeGold;
        }
    }

    /// <summary>Heroes the boss hits per attack.</summary>
    public int maxAttackableHero
    {
        get
        {
            if (_maxAttackableHero < 0) setMaxAttackableHero();
            return _maxAttackableHero;
        }
    }

    /// <summary>The damage of one of Ra Rizur's sphere shots while this boss fights.</summary>
    public long InfernoSphereDam
    {
        get
        {
            if (_infernoSphereDam < 0) SetInfernoSpherDam();
            return MrVederData.nowDungeonItemAttackUse
                ? FormulaData.useDungeonItem_mrVeder_attack_Value(_infernoSphereDam)
                : _infernoSphereDam;
        }
    }

    /// <summary>Recomputes the attack values, the critical values and the shot damage.</summary>
    public void setAttackData()
    {
        originalAttack = FormulaData.BossATP(Lv, thisBoss);
        long v = AntiqueControl.addedValueWithPercent(antique.boss_attack, originalAttack);
        _attackPoint = v + (long)((float)v * (float)(_petAddedAttackValue + _skill_dam) * 0.01f);
        berserkModeATP = _attackPoint + (long)((float)_petIncreaseATPUnder * 0.01f * (float)_attackPoint);
        poisonFieldDam = (long)((float)_attackPoint * (float)_petPoisonField * 0.01f);
        criticalDam = _petAddedCriticalDamValue + FormulaData.BossBaseCriticalDam + _skill_criticalDam;
        criticalRate = _petAddedCriticalRateValue + FormulaData.BossBaseCriticalRate + _skill_criticalRate;
        SetInfernoSpherDam();
    }

    /// <summary>Recomputes the maximum HP and its thresholds; a larger maximum grows the current HP with it.</summary>
    public void SetMaxHp()
    {
        long old = _maxHp;
        long origin = FormulaData.BossHP(Lv, thisBoss);
        long v = AntiqueControl.addedValueWithPercent(antique.boss_hp, origin);
        _maxHp = v + (long)((float)v * (float)(_petAddedHpValue + _skill_hp) * 0.01f);
        float m = _maxHp;
        _MaxHp50percent = (long)(m * 0.5f);
        _MaxHp30percent = (long)(m * 0.3f);
        _MaxHp20percent = (long)(m * 0.2f);
        _MaxHp10percent = (long)(m * 0.1f);
        petSkillRegenValue = (int)(m * (float)_petHealBossPerTime * 0.01f);
        if (old > 0 && _maxHp > old) currentHp += _maxHp - old;
    }

    /// <summary>Recomputes the gold for the next level.</summary>
    public void SetUpgradeGold()
    {
        originUpgradeGold = FormulaData.BossUpCost(Lv + 1, thisBoss);
        int reduction = (int)((float)originUpgradeGold
            * (float)(AntiqueControl.effectValue(antique.reduce_boss_upgrade_cost) + BossSkillData.reduceUpgradeGold) * 0.01f);
        _upgradeGold = originUpgradeGold - reduction;
    }

    /// <summary>Recomputes the damage reduction.</summary>
    public void SetDamageReduceValue()
    {
        DamReduceRateInt = AntiqueControl.effectValue(antique.boss_dam_reduce) + _petReduceDamage + _skill_dam_reduce;
        DamageReduceRate = (float)(DamReduceRateInt * 0.01);
    }

    /// <summary>Recomputes how many heroes the boss hits per attack.</summary>
    public void setMaxAttackableHero() =>
        _maxAttackableHero = FormulaData.bossBaseAttackableCount + AntiqueControl.effectValue(antique.boss_attackable_count)
            + (_petAttackMoreHero_grade > 0 ? _petAttackMoreHero_grade : 0);

    /// <summary>Recomputes Ra Rizur's shot damage and critical chance while this boss fights.</summary>
    public void SetInfernoSpherDam()
    {
        if (_attackPoint < 0)
        {
            setAttackData();
            return;
        }
        long baseDam = (long)((double)originalAttack * FormulaData.mrVederAttackRatePerBossDam) + FormulaData.mrVederBaseDam;
        int percent = AntiqueControl.effectValue(antique.veder_attack)
            + (InfernoSphereData.infernoType == InfernoType.Power ? InfernoSphereData.infernoAttackUpRate() : 0)
            + BossSkillData.mrVederDam + _petInferno_attack_rate_nomal
            + (_pet_inferno_sphere_atp_grade > 0 ? _pet_inferno_sphere_atp_grade : 0);
        _infernoSphereDam = baseDam + (long)(percent * 0.01 * (double)baseDam);
        InfernoSphereCriticalRate = _petInferno_critical_rate_nomal + BossSkillData.mrVederCriticalRate
            + (_pet_inferno_critical_rate_grade > 0 ? _pet_inferno_critical_rate_grade : 0);
    }

    /// <summary>Recomputes what the pet bonus fields feed, after the pets changed.</summary>
    public void petSkillChangeEvent()
    {
        setAttackData();
        SetMaxHp();
        SetDamageReduceValue();
        setMaxAttackableHero();
        SetInfernoSpherDam();
    }

    /// <summary>Recomputes what the skill fields feed, after the skills were written.</summary>
    public void setBossSkillData()
    {
        setAttackData();
        SetMaxHp();
        SetDamageReduceValue();
        SetUpgradeGold();
        SetInfernoSpherDam();
    }

    /// <summary>Recomputes what a relic of the kind feeds.</summary>
    public void antiqueEvent(antique a)
    {
        switch (a)
        {
            case antique.boss_attack: setAttackData(); break;
            case antique.boss_hp: SetMaxHp(); break;
            case antique.boss_regen: _regenHpValue = AntiqueControl.effectValue(antique.boss_regen); break;
            case antique.boss_dam_reduce: SetDamageReduceValue(); break;
            case antique.boss_attackable_count: setMaxAttackableHero(); break;
            case antique.veder_attack: SetInfernoSpherDam(); break;
            case antique.reduce_boss_upgrade_cost: SetUpgradeGold(); break;
        }
    }

    /// <summary>
    /// Rolls one hit of the boss and answers its damage. Every read is a new roll and may heal the boss by HP
    /// drain, so a caller reads it once per hit.
    /// </summary>
    public long ActucalAtp
    {
        get
        {
            long d = AttackPoint;
            if (nowBerserkMode) d = berserkModeATP;
            if (BossControl.current?.nowUseDungeonItem_attack == true) d = FormulaData.useDungeonItem_boss_attack_Value(d);
            if (_pet_added_attack_grade > 0) d += (long)((double)d * (_pet_added_attack_grade * 0.01));
            if (criticalRate > 0)
            {
                if (_pet_double_critical_grade > 0 && nowBattleWithDevil && currentHp < _MaxHp50percent)
                {
                    float chance = criticalRate + (int)((float)criticalRate * (float)_pet_double_critical_grade * 0.01f);
                    if (ChanceCalculate.Chance(chance)) d += (long)((float)d * (float)(2 * criticalDam) * 0.01f);
                }
                else if (ChanceCalculate.Chance(criticalRate))
                {
                    d += (long)((float)d * (float)criticalDam * 0.01f);
                }
            }
            if (_petHpDrainValue > 0) Heal((long)((float)d * (float)_petHpDrainValue * 0.01f));
            return d;
        }
    }

    /// <summary>
    /// Applies a hit; only while the boss fights in the dungeon. The reductions never turn a hit into a heal.
    /// </summary>
    public void Attacked(long damage)
    {
        if (!nowBattleWithDevil) return;
        if (_pet_avoid_attack_grade > 0 && ChanceCalculate.Chance(_pet_avoid_attack_grade)) return;
        BossControl? fighting = BossControl.current;
        bool shield = fighting?.nowDungeonItemUse_reduce_dam == true;
        if (shield) damage = FormulaData.useDungeonItem_boss_reduce_dam_Value(damage);
        damage -= (long)((float)damage * DamageReduceRate);
        if (_pet_auto_use_dungeonItem_shield_grade > 0 && currentHp < _MaxHp50percent)
            damage -= (long)((float)_pet_auto_use_dungeonItem_shield_grade * 0.01f * (float)damage);
        if (damage < 0) damage = 0;
        currentHp -= damage;
        if (nowBattleWithDevil)
        {
            if (shield) fighting!.HitEffectWithShield();
            AudioSourcePool.AudioPlay(SfxEffect.bossHit);
        }
        if (currentHp <= 0) WriteHpWithoutDeath();
    }

    // A hit that emptied the gauge writes 0 once more; 0 is not below 0, so it never counts a second death.
    private void WriteHpWithoutDeath() => currentHp = 0;

    /// <summary>The regeneration step of the timer: the relic's percent of the maximum plus the pet heal.</summary>
    public void RegenHpWithSkill()
    {
        if (Lv <= 0 || isDie) return;
        long amount = (long)((float)(MaxHp * regenHpValue) * 0.01f) + petSkillRegenValue;
        if (amount > 0) hpRegen(amount);
    }

    /// <summary>Regains HP, with the effect where the boss stands; nothing at full HP.</summary>
    public void hpRegen(long amount)
    {
        if (currentHp == MaxHp) return;
        DungeonBattleControl? dungeon = DungeonBattleControl.current;
        if (!nowBattleWithDevil)
        {
            if (bossWorldMap is { } place)
            {
                EffectPool.current?.ShowBossRecoverEffect(place.effectPos);
                TextObjectPool.current?.ShowHeal(place.textPos, amount);
            }
        }
        else if (dungeon is { nowDungeonOpen: true } && BossControl.current is { } fighting)
        {
            EffectPool.current?.ShowBossRecoverEffect(fighting.Transform.Position);
        }
        if (_pet_auto_use_dungeonItem_hpRegen_grade > 0 && currentHp < _MaxHp20percent)
            amount += (long)((double)amount * _pet_auto_use_dungeonItem_hpRegen_grade * 0.01);
        currentHp += amount;
    }

    /// <summary>Heals a living boss that is not at full HP.</summary>
    public void Heal(long amount)
    {
        if (isDie || currentHp == MaxHp) return;
        hpRegen(amount);
        if (nowBattleWithDevil)
        {
            if (BossControl.current is { } fighting) EffectPool.current?.ShowBossHealEffect(fighting.Transform.Position);
        }
        else
        {
            if (bossWorldMap is { } place)
            {
                EffectPool.current?.ShowBossHealEffect(place.effectPos);
                TextObjectPool.current?.ShowHeal(place.textPos, amount);
            }
        }
    }
}
