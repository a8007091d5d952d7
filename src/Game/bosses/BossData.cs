using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Bosses;

/// <summary>
/// The saved record and live stat block of one boss, a component of its world-map object. A boss at level 0
/// is not summoned yet; the first boss is always owned. Each saved value is written into "boss_data" the
/// moment it changes; derived values are computed on first read and again when an input changes.
/// </summary>
public partial class BossData : Component
{
    public const string category = "boss_data";
    public const string bossLvKey = "bossLv";
    public const string currentHpKey = "currentHpBossHp";
    public const string isDieKey = "isDie";
    public const string BattleCountKey = "BattleCount";
    public const string MaxDefeatHeroKey = "MaxDefeatHero";
    public const string TotalDefeatHeroKey = "TotalDefeatHero";
    public const string maxRobItemCountKey = "maxRobItemCount_thisBoss";
    public const string infernoSphereKey = "infernoSphere";
    public const string infernoSphereUseCountKey = "infernoSphereUserCount";
    public const string alreayRankingBattleKey = "alreayRankingBattle";
    public const string availableAddedPetSlotKey = "availableAddedPetSlot";
    public const string equipedPetKey = "equipedPet";
    public const string summonDataKey = "summonData";
    public const string summonItemKey = "summonItem";
    public const string summonItemCountKey = "summonItemCount";

    /// <summary>A boss's sphere count changed, or its maximum was recomputed.</summary>
    public delegate void InfernoSphereChangeDelegate(BossData boss, int count);

    /// <summary>Raised after every level-up with the new level and the boss.</summary>
    public static event DataBase.DataIntWithObjectDelegate? bossLvUpEvent;

    /// <summary>Raised at every dungeon battle start with the total battle count.</summary>
    public static event StatisticsData.statisticsDataChangeDelegate? battleCountChangeEvent;

    static BossData() => StaticResets.Register(static () =>
    {
        bossLvUpEvent = null;
        battleCountChangeEvent = null;
        petEquipEvent = null;
    });

    /// <summary>The boss this record keeps; its name is the record's save sub-category.</summary>
    public Boss thisBoss;

    /// <summary>The offering grade, 1 to 5: how many kinds of goods the summon asks for.</summary>
    public int upVal;

    /// <summary>The dungeon of the boss's group.</summary>
    public Dungeon dungeon;

    /// <summary>The world-map figure of this boss.</summary>
    public BossWorldMap? bossWorldMap;

    /// <summary>Ra Rizur's stand point in this boss's dungeon.</summary>
    public Transform? MrVederPos;

    /// <summary>Raised when the sphere count changes or its maximum is recomputed.</summary>
    public event InfernoSphereChangeDelegate? infernoCountChangeEvent;

    /// <summary>Run when the boss revives.</summary>
    public Action? reviveAction;

    /// <summary>Run after a level-up.</summary>
    public Action? bossLvUpAction;

    /// <summary>The boss fights in the dungeon scene now; hits count only then.</summary>
    public bool nowBattleWithDevil;

    /// <summary>The raised attack is in use (a pet ability below half HP).</summary>
    public bool nowBerserkMode;

    /// <summary>The help banner was shown in the last 15 s.</summary>
    public bool canHelp;

    /// <summary>The regeneration timer runs.</summary>
    public bool nowRegenHp;

    /// <summary>The relic handler is bound.</summary>
    public bool antiqueEventAdded;

    private const string RegenHpName = nameof(RegenHpWithSkill);
    private const string ClearHelpName = nameof(ClearHelp);
    private const string LvUpEffectName = nameof(ShowLvUpEffect);

    private string _name = "";
    private Saved<int>? _lv, _battleCount, _maxDefeatHero, _totalDefeatHero, _maxRobItemCount,
        _infernoSphereCount, _infernoSphereUseCount;
    private Saved<long>? _currentHp;
    private Saved<bool>? _isDie, _alreayRankingBattle, _availableAddedPetSlot;

    /// <summary>The boss's name, its sub-category of "boss_data".</summary>
    public string bossName => _name.Length > 0 ? _name : _name = thisBoss.ToString();

    // Each value's cache is made at its first use, once the scene has set the boss.
    private Saved<int> Level => _lv ??= Saved.Int(category, bossName, bossLvKey, LoadLv);
    private Saved<long> Hp => _currentHp ??= Saved.Long(category, bossName, currentHpKey, LoadHp);
    private Saved<bool> Dead => _isDie ??= Saved.FlagOnce(category, bossName, isDieKey);
    private Saved<int> Battles => _battleCount ??= Saved.Int(category, bossName, BattleCountKey);
    private Saved<int> BestDefeat => _maxDefeatHero ??= Saved.Int(category, bossName, MaxDefeatHeroKey);
    private Saved<int> Defeated => _totalDefeatHero ??= Saved.Int(category, bossName, TotalDefeatHeroKey);
    private Saved<int> Robbed => _maxRobItemCount ??= Saved.Int(category, maxRobItemCountKey, bossName);
    private Saved<int> Spheres => _infernoSphereCount ??= Saved.Int(category, bossName, infernoSphereKey, LoadSpheres);
    private Saved<int> SpheresUsed => _infernoSphereUseCount ??= Saved.Int(category, bossName, infernoSphereUseCountKey);
    private Saved<bool> RankingFought =>
        _alreayRankingBattle ??= Saved.FlagOnce(category, bossName, alreayRankingBattleKey);
    private Saved<bool> AddedPetSlot => _availableAddedPetSlot ??= Saved.FlagOnce(category, availableAddedPetSlotKey);

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(RegenHpName, RegenHpWithSkill);
        RegisterTimed(ClearHelpName, ClearHelp);
        RegisterTimed(LvUpEffectName, ShowLvUpEffect);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!nowRegenHp)
        {
            nowRegenHp = true;
            InvokeRepeating(RegenHpName, 1f, 10f);
        }
        if (!antiqueEventAdded)
        {
            antiqueEventAdded = true;
            AntiqueControl.antiqueLvChangeEvent += antiqueEvent;
        }
    }

    protected override void OnDestroyed()
    {
        if (antiqueEventAdded) AntiqueControl.antiqueLvChangeEvent -= antiqueEvent;
        base.OnDestroyed();
    }

    /// <summary>The level, loaded at the first read; the first boss reads at least 1, at full HP.</summary>
    public int Lv => Level.Value;

    // The level is cached before the HP is filled, so that the maximum HP is the one of level 1.
    private int LoadLv(int stored)
    {
        if (stored != 0 || thisBoss != Boss.cow) return stored;
        Level.Value = 1;
        currentHp = MaxHp;
        return 1;
    }

    /// <summary>
    /// The hit points, 0 to <see cref="MaxHp"/>. Only a write below 0 kills; a stored 0 reads as full and is
    /// written back, so a boss that died at 0 HP is at full HP after the next start.
    /// </summary>
    public long currentHp
    {
        get => Hp.Value;
        set => WriteHp(value);
    }

    private long LoadHp(long stored)
    {
        if (stored > 0) return stored;
        long full = MaxHp;
        SaveData.setLong(category, bossName, currentHpKey, full);
        return full;
    }

    private void WriteHp(long value)
    {
        long hp = value > MaxHp ? MaxHp : value;
        Hp.Set(Math.Max(0, hp), (boss: this, killed: hp < 0),
            static (write, kept) => write.boss.HpChanged(kept, write.killed));
    }

    // The reactions to a new HP, already cached and not yet written; only a write below 0 kills.
    private void HpChanged(long hp, bool killed)
    {
        if (killed && !isDie)
        {
            isDie = true;
            if (nowBattleWithDevil) BossControl.current?.BossDie();
        }

        if (BossesUIControl.current is { nowShow: true } popUp && popUp.bossData == this) popUp.SetGage();
        if (BossHelpControl.current is { isShowing: true } balloon && balloon.bossData == this) balloon.SetGage();
        DungeonBattleControl? dungeon = DungeonBattleControl.current;
        if (dungeon != null && dungeon.nowDungeonOpen && dungeon.bossData == this) dungeon.SetBossHpGage();
        BossUITotalControl.current?.SetBossHpGage(thisBoss);
        bossWorldMap?.SetGage();

        if (!canHelp && MainController.allProcessPrepared && hp < _MaxHp30percent
            && BossHelpControl.current is { isShowing: false } help)
        {
            canHelp = true;
            help.Show(this);
            Invoke(ClearHelpName, 15f);
        }

        nowBerserkMode = _petIncreaseATPUnder > 0 && hp < _MaxHp50percent;

        if (nowBattleWithDevil && _pet_escape_dungeon_grade > 0 && dungeon is { nowDungeonOpen: true }
            && !dungeon.nowSuperheroBattle && !dungeon.nowRankingBattle && hp < _MaxHp10percent)
        {
            dungeon.DungeonCloseAction();
            UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.dungeonExitForPet));
        }
    }

    private void ClearHelp() => canHelp = false;

    /// <summary>Whether the boss is dead. Every write runs the death or the revival, even a repeated one.</summary>
    public bool isDie
    {
        get => Dead.Value;
        set => Dead.Set(value, this, static (boss, die) => boss.DieOrRevive(die));
    }

    private void DieOrRevive(bool die)
    {
        if (die)
        {
            AudioSourcePool.AudioPlay(SfxEffect.bossDie);
            StatisticsData.bossDieCount += 1;
            bossWorldMap?.SetDie();
        }
        else
        {
            reviveAction?.Invoke();
            currentHp = MaxHp;
            bossWorldMap?.SetRevive();
            AudioSourcePool.AudioPlay(SfxEffect.bossRevive);
        }
        BossUITotalControl.current?.SetBossDie(thisBoss, die);
    }

    /// <summary>Dungeon battles this boss has started.</summary>
    public int BattleCount => Battles.Value;

    /// <summary>The most heroes defeated in one of this boss's dungeon runs.</summary>
    public int MaxDefeatHero => BestDefeat.Value;

    /// <summary>Heroes this boss has defeated in dungeons.</summary>
    public int TotalDefeatHero => Defeated.Value;

    /// <summary>Goods taken from heroes in this boss's dungeon runs; saved under the key's sub-category.</summary>
    public int maxRobItemCount_thisBoss => Robbed.Value;

    /// <summary>Spheres spent by this boss; while 0 the count reads full at every start.</summary>
    public int infernoSphereUseCount => SpheresUsed.Value;

    /// <summary>Whether the boss has fought in today's ranking battle.</summary>
    public bool alreayRankingBattle
    {
        get => RankingFought.Value;
        set => RankingFought.Value = value;
    }

    /// <summary>The switch, shared by all bosses, that opens one pet slot more from the next start.</summary>
    public bool availableAddedPetSlot
    {
        get => AddedPetSlot.Value;
        set => AddedPetSlot.Value = value;
    }

    /// <summary>One more dungeon battle of this boss, counted for the achievements too.</summary>
    public void BattleCountAdd()
    {
        Battles.Value = BattleCount + 1;
        StatisticsData.dungeonBattleCount += 1;
        battleCountChangeEvent?.Invoke(StatisticsData.dungeonBattleCount, Achievementkey.dungeonBattleCount);
    }

    /// <summary>Counts one defeated hero with the run's kill count; true when the count is a new best.</summary>
    public bool SetDefeatHero(int count)
    {
        bool best = false;
        if (count > MaxDefeatHero)
        {
            BestDefeat.Value = count;
            best = true;
        }
        StatisticsData.SetMaxDefeatHeroCount(count);
        Defeated.Value = TotalDefeatHero + 1;
        StatisticsData.defeatHeroCount += 1;
        return best;
    }

    /// <summary>Adds goods taken from heroes in a dungeon run.</summary>
    public void addMaxRobItemCount(int count) => Robbed.Value = maxRobItemCount_thisBoss + count;

    /// <summary>The self-revive chance in percent, rolled by the fight when the boss dies.</summary>
    public int reviveChance =>
        AntiqueControl.effectValue(antique.boss_revive_rate) + _skill_revive_chance
        + (_pet_revive_chance_grade > 0 ? _pet_revive_chance_grade : 0);

    /// <summary>Sets the level in memory only, for the developer tools.</summary>
    public void SetBossLvForTest(int lv)
    {
        if (!GameControl.isDevMode) return;
        Level.Keep(lv);
    }

    /// <summary>Raises this boss one level.</summary>
    public void LvUp() => LvUp(thisBoss);

    /// <summary>
    /// One level up with everything a level changes. A summon (level 1) starts at the smaller of the boss's
    /// base level and the average summoned level, and puts its regional good on sale. The caller pays.
    /// </summary>
    public void LvUp(Boss boss)
    {
        Level.Value = Lv + 1;
        if (Lv == 1)
        {
            // The summon level is cached before the goods on sale are sorted again, which reads it.
            Level.Set(Math.Min(FormulaData.bossBaseLv(boss), BossTotalControl.current?.bossAverageLv() ?? 1),
                static _ => ItemStaticData.current?.MakeSortedItemDatas());
        }
        SetUpgradeGold();
        SetMaxHp();
        setAttackData();
        bossLvUpEvent?.Invoke(Lv, boss);
        bossLvUpAction?.Invoke();
        Invoke(LvUpEffectName, 0.5f);
        bossWorldMap?.SetAttackAnim();
        QuestControl.current?.setQuestValue(boss, questSort.boss_lv_up, Lv);
        setMaxInfernoSphere(Lv);
        SetInfernoSpherDam();
    }

    private void ShowLvUpEffect()
    {
        if (bossWorldMap is { } place) EffectPool.current?.ShowLvUpEffect(place.effectPos);
    }
}
