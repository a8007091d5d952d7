using System.Collections;
using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Tutorial;
using RizurMart.Progression;

namespace RizurMart.Bosses;

/// <summary>
/// Ra Rizur's record: level and cumulative EXP, heal points and the heal cool-down, the worn, owned and newest
/// costume, the unopened gift boxes and the server time last noted by the sphere recharge. The values are
/// static, so rewards paid before the scene exists are kept; the scene object owns the main-screen widgets that
/// show them and the repeating cool-down call.
/// </summary>
public class MrVederData : DataBase
{
    public const string category = "mrblackdata";
    public const string currentLvKey = "currentLv";
    public const string currentEXPKey = "currentEXP";
    public const string currentHealCoolTimeKey = "currentHealCoolTime";
    public const string currentCostumeKey = "currentCostume";
    public const string ownedCostumesKey = "ownedCostumes";
    public const string newCostumeKey = "newCostume";
    public const string infernoSphereCheckTimestampKey = "infernoSphereCheckTimestamp";
    public const string giftBoxKey = "giftBox";

    private const string checkTimeCall = "checkTime";
    private const string prepareRoutine = "WaitForPrepared";

    /// <summary>The one record of the scene.</summary>
    public static MrVederData? current;

    private static readonly Saved<int> _currentLv = Saved.Int(category, currentLvKey);
    private static readonly Saved<long> _currentEXP = Saved.Long(category, currentEXPKey);
    private static readonly Saved<int> _currentHealCoolTime = Saved.Int(category, currentHealCoolTimeKey);
    private static readonly Saved<long> _infernoSphereCheckTimestamp = Saved.Long(category, infernoSphereCheckTimestampKey);
    private static readonly Saved<int> _giftBox = Saved.Int(category, giftBoxKey);
    private static readonly Saved<string> _newCostume = Saved.Text(category, newCostumeKey);
    private static long _nextLvExp = -1, _beforeLvExp = -1, _needExp = -1;
    private static int _ownCostumeSortCount = -1;
    private static long _healPoint;
    private static MrVederCostume _currentCostume;
    private static bool _nowDungeonItemAttackUse, _InfinityInferno, AntiqueEventAdded;

    /// <summary>After a level change, with the new level.</summary>
    public static event DataIntDelegate? mrVederLvChangeEvent;

    /// <summary>After the number of owned costumes grows, with the new number.</summary>
    public static event DataIntDelegate? ownCostumeCountChangeEvent;

    static MrVederData() => StaticResets.Register(static () =>
    {
        current = null;
        _currentLv.Reset();
        _currentEXP.Reset();
        _currentHealCoolTime.Reset();
        _infernoSphereCheckTimestamp.Reset();
        _giftBox.Reset();
        _newCostume.Reset();
        _nextLvExp = _beforeLvExp = _needExp = -1;
        _ownCostumeSortCount = -1;
        _healPoint = 0;
        _currentCostume = MrVederCostume.basic;
        _nowDungeonItemAttackUse = _InfinityInferno = AntiqueEventAdded = false;
        mrVederLvChangeEvent = ownCostumeCountChangeEvent = null;
    });

    // The main-screen widgets, settings of the scene.
    public UIProgressBar? EXPGage;
    public GKLabel? EXPGageLabel;
    public GKLabel? lvLabel;
    /// <summary>The portrait on the main screen, in the worn costume.</summary>
    public UI2DSprite? mrVederImg;
    public GameObject? UpgardeEffectObject;
    public GameObject? GiftBoxObject;
    public GKLabel? GiftBoxCountLabel;
    public GameObject? boxMoveEffect;
    public UIProgressBar? healBtnMaskGage, healBtnMaskGage_dungeon;
    public GKLabel? healCooltimeLabel, healCooltimeLabel_dungeon;
    public InfernoSphere? infernoSphere;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(checkTimeCall, checkTime);
        RegisterRoutine(prepareRoutine, WaitForPrepared);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(prepareRoutine);
    }

    private IEnumerator WaitForPrepared()
    {
        while (!MainController.allProcessPrepared) yield return null;
        SetLvText();
        current?.mrVederImg?.SetSprite(MrVederCostumeControl.Picture(currentCostume));
        setHealPoint();
        SetGiftBox();
        CheckHealCoolTime();
        SetExpGage();
        antiqueEventAdd();
    }

    private static int antiqueValue(antique kind) => AntiqueControl.current?.getEffectValue(kind) ?? 0;

    // ---- Level and EXP

    /// <summary>The level; a save without one reads 1, written back at once.</summary>
    public static int currentLv
    {
        get
        {
            if (_currentLv.Value == 0) _currentLv.Value = 1;
            return _currentLv.Value;
        }
        set => _currentLv.Set(value, static lv => mrVederLvChangeEvent?.Invoke(lv));
    }

    /// <summary>
    /// Adds the EXP of a fallen enemy; <paramref name="addedExpRate"/> is the fighting boss's pet bonus in
    /// percent. The bonus is formed in single precision, rate × 0.01 first, so 10 % of 100 gives 9.
    /// </summary>
    public static void AddExp(int exp, int addedExpRate)
    {
        int rate = addedExpRate + antiqueValue(antique.veder_added_exp) + BossSkillData.mrVederExp;
        float share = rate * 0.01f;
        float bonus = exp * share;
        currentEXP = currentEXP + exp + (long)bonus;
    }

    /// <summary>Cumulative EXP since level 1; a write above the level's end raises one level, however far it passes.</summary>
    public static long currentEXP
    {
        get => _currentEXP.Value;
        set
        {
            _currentEXP.Set(value, static exp =>
            {
                if (exp > nextLvExp)
                {
                    LvUp();
                    SetExpGage();
                }
                SetExpGage();
            });
        }
    }

    /// <summary>The cumulative EXP at which the current level ends.</summary>
    public static long nextLvExp
    {
        get
        {
            if (_nextLvExp < 0) _nextLvExp = FormulaData.mrVederNextLvExp(currentLv);
            return _nextLvExp;
        }
    }

    /// <summary>The cumulative EXP at which the current level began.</summary>
    public static long beforeLvExp
    {
        get
        {
            if (_beforeLvExp < 0) _beforeLvExp = currentLv < 2 ? 0 : FormulaData.mrVederNextLvExp(currentLv - 1);
            return _beforeLvExp;
        }
    }

    /// <summary>The EXP the current level spans.</summary>
    public static long needExp
    {
        get
        {
            if (_needExp < 0) _needExp = currentLv > 1 ? nextLvExp - beforeLvExp : nextLvExp;
            return _needExp;
        }
    }

    /// <summary>One level up, with its heal points, effect and gift box.</summary>
    public static void LvUp()
    {
        currentLv = currentLv + 1;
        long oldNext = nextLvExp;
        _nextLvExp = FormulaData.mrVederNextLvExp(currentLv);
        _needExp = _nextLvExp - oldNext;
        SetLvText();
        setHealPoint();
        MrVederInfoControl.current?.SetLvText();
        current?.UpgardeEffectObject?.SetActive(true);
        _beforeLvExp = FormulaData.mrVederNextLvExp(currentLv - 1);
        SetExpGage();
        AddGiftBox(1);
        AudioSourcePool.AudioPlay(SfxEffect.achieve_mrVederLvup_questCom);
        TutorialControl.current?.MrVederStatusFire();
    }

    /// <summary>The main-screen gauge and its "EXP : a / b" text, and the info panel's while it shows.</summary>
    public static void SetExpGage()
    {
        long inLevel = currentEXP - beforeLvExp;
        float fill = (float)inLevel / needExp;
        // Written into a buffer: the EXP grows with every hero the boss fells on the field.
        Span<char> text = stackalloc char[64];
        int length = "EXP : ".Length;
        "EXP : ".CopyTo(text);
        inLevel.TryFormat(text[length..], out int written, default, CultureInfo.InvariantCulture);
        length += written;
        " / ".CopyTo(text[length..]);
        length += 3;
        needExp.TryFormat(text[length..], out written, default, CultureInfo.InvariantCulture);
        length += written;
        if (current is { } self)
        {
            if (self.EXPGage != null) self.EXPGage.Value = fill;
            self.EXPGageLabel?.SetChars(text[..length]);
        }
        if (MrVederInfoControl.current is { NowThisPanelShow: true } info) info.SetExpGage(fill, new string(text[..length]));
    }

    /// <summary>The main-screen level text "Lv. " + level.</summary>
    public static void SetLvText()
    {
        if (current?.lvLabel is { } label) label.text = "Lv. " + currentLv.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>In developer mode, sets the level.</summary>
    public static void SetLvForOnlyDev(int lv)
    {
        if (GameControl.isDevMode) currentLv = lv;
    }

    // ---- Heal

    /// <summary>HP one heal restores, computed at the first read.</summary>
    public static long healPoint
    {
        get
        {
            if (_healPoint == 0) setHealPoint();
            return _healPoint;
        }
    }

    /// <summary>Recomputes the heal points from the level, the black-heal relic and the boss skills.</summary>
    public static void setHealPoint()
    {
        long baseHeal = FormulaData.mrVederHealPoint(currentLv);
        int percent = antiqueValue(antique.veder_heal) + BossSkillData.mrVederRecover;
        _healPoint = baseHeal + (long)(baseHeal * (percent * 0.01));
    }

    /// <summary>Seconds of heal cool-down left; every write is saved.</summary>
    public static int currentHealCoolTime
    {
        get => _currentHealCoolTime.Value;
        set => _currentHealCoolTime.Value = value;
    }

    /// <summary>The full cool-down in seconds: 30 less the cool-down relic.</summary>
    public static int healCoolTime => FormulaData.MrVederHealCooltime - antiqueValue(antique.heal_cooltime_reduce);

    /// <summary>Runs the heal when no cool-down runs, then starts it; during a cool-down nothing happens.</summary>
    public static void Heal(Action healEvent)
    {
        if (currentHealCoolTime != 0) return;
        healEvent();
        ResetCoolTime();
        StatisticsData.bossHealCount += 1;
        QuestControl.current?.addQuestValue(questSort.boss_heal, 1);
    }

    /// <summary>Starts the full cool-down, ticking at once and then every second.</summary>
    public static void ResetCoolTime()
    {
        currentHealCoolTime = healCoolTime;
        BossHelpControl.current?.Hide();
        current?.InvokeRepeating(checkTimeCall, 0f, 1f);
    }

    /// <summary>At start: resumes a saved cool-down, or clears the masks.</summary>
    public static void CheckHealCoolTime()
    {
        if (currentHealCoolTime <= 0)
        {
            currentHealCoolTime = 0;
            current?.ClearHealMasks();
        }
        else current?.InvokeRepeating(checkTimeCall, 0f, 1f);
    }

    /// <summary>One second of the cool-down.</summary>
    public void checkTime()
    {
        currentHealCoolTime = currentHealCoolTime - 1;
        int left = currentHealCoolTime;
        if (left <= 0)
        {
            currentHealCoolTime = 0;
            ClearHealMasks();
            CancelInvoke(checkTimeCall);
            // The last tick tells the boss list too, so its heal buttons come back at once.
            BossUITotalControl.current?.SetHealCoolTime(0f, "0");
            return;
        }
        string seconds = left.ToString(CultureInfo.InvariantCulture);
        float fill = (float)left / healCoolTime;
        SetHealMasks(fill, seconds);
        BossUITotalControl.current?.SetHealCoolTime(fill, seconds);
    }

    private void ClearHealMasks() => SetHealMasks(0f, "");

    private void SetHealMasks(float fill, string seconds)
    {
        if (healBtnMaskGage != null) healBtnMaskGage.Value = fill;
        if (healBtnMaskGage_dungeon != null) healBtnMaskGage_dungeon.Value = fill;
        if (healCooltimeLabel != null) healCooltimeLabel.text = seconds;
        if (healCooltimeLabel_dungeon != null) healCooltimeLabel_dungeon.text = seconds;
    }

    // ---- Shots

    /// <summary>
    /// Whether a shot may be fired for the fighting boss, spending its spheres when it costs any. The spent
    /// spheres are counted by the boss's record alone.
    /// </summary>
    public static bool checkAndReduceInfernoSphere(BossData bossData)
    {
        if (InfinityInferno) return true;
        if (bossData._petIncreaseInfernoSphere_grade > 0 && ChanceCalculate.Chance(bossData._petIncreaseInfernoSphere_grade)) return true;
        if (bossData.infernoSphereCount <= 0) return false;
        int cost = InfernoSphereData.infernoType == InfernoType.Power
            ? FormulaData.infernoUseCount(InfernoSphereData.InfernoSphereLv(InfernoSphereData.currentInferno))
            : 1;
        bossData.useInfernoSphere(cost);
        QuestControl.current?.addQuestValue(bossData.thisBoss, questSort.infernoSphere, 1);
        current?.infernoSphere?.countStart();
        return true;
    }

    /// <summary>The shot damage of the boss Ra Rizur fights beside; 0 when none is set.</summary>
    public static long attackPoint => MRVederControl.current?.bossControl?.bossData?.InfernoSphereDam ?? 0;

    /// <summary>The shot's critical rate in percent, of the same boss; 0 when none is set.</summary>
    public static int criticalRate => MRVederControl.current?.bossControl?.bossData?.InfernoSphereCriticalRate ?? 0;

    /// <summary>Runs the shot at once.</summary>
    public static void Attack(Action attackEvent) => attackEvent();

    /// <summary>The dungeon item that strengthens the shots is running; shows or hides its effect on Ra Rizur.</summary>
    public static bool nowDungeonItemAttackUse
    {
        get => _nowDungeonItemAttackUse;
        set
        {
            _nowDungeonItemAttackUse = value;
            if (value) MRVederControl.current?.AttackEffectOn();
            else MRVederControl.current?.AttackEffectOff();
        }
    }

    /// <summary>The dungeon item that makes shots free is running.</summary>
    public static bool InfinityInferno
    {
        get => _InfinityInferno;
        set
        {
            _InfinityInferno = value;
            MRVederControl.current?.InfinityInfernoEffectOn(value);
        }
    }

    /// <summary>Gives every summoned boss <paramref name="count"/> spheres, in roster order.</summary>
    public static void addInfernoSphere(int count)
    {
        if (BossTotalControl.current is not { } roster) return;
        foreach (var boss in roster.bossdatas)
            if (boss.Lv > 0) boss.addInfernoSphere(count);
    }

    /// <summary>Fills every summoned boss's spheres.</summary>
    public static void FullInfernoSphere()
    {
        if (BossTotalControl.current is not { } roster) return;
        foreach (var boss in roster.bossdatas)
            if (boss.Lv > 0) boss.addInfernoSphere(FormulaData.infernoSphereMaxCount(boss.Lv));
    }

    /// <summary>Server time in seconds last noted by the sphere recharge; 0 when nothing was noted.</summary>
    public static long infernoSphereCheckTimestamp
    {
        get => _infernoSphereCheckTimestamp.Value;
        set => _infernoSphereCheckTimestamp.Value = value;
    }

    // ---- Costumes

    /// <summary>
    /// The worn costume; a save without one wears the basic costume without writing it. Reads and writes both
    /// put the costume's picture on the portrait.
    /// </summary>
    public static MrVederCostume currentCostume
    {
        get
        {
            string saved = SaveData.getString(category, currentCostumeKey);
            _currentCostume = EnumParser.ParseEnum<MrVederCostume>(string.IsNullOrEmpty(saved) ? nameof(MrVederCostume.basic) : saved);
            SetPortrait();
            return _currentCostume;
        }
        set
        {
            _currentCostume = value;
            SetPortrait();
            SaveData.setString(category, currentCostumeKey, value.ToString());
        }
    }

    private static void SetPortrait() => current?.mrVederImg?.SetSprite(MrVederCostumeControl.Picture(_currentCostume));

    /// <summary>1 when the costume is owned; the basic costume is owned from the first read on.</summary>
    public static int ownCostumeCount(MrVederCostume c)
    {
        int owned = SaveData.getInt(category, ownedCostumesKey, c.ToString());
        if (owned == 0 && c == MrVederCostume.basic)
        {
            owned = 1;
            SaveData.setInt(category, ownedCostumesKey, c.ToString(), owned);
        }
        return owned;
    }

    /// <summary>True when the costume was owned already; otherwise makes it owned and the newest.</summary>
    public static bool addOwnCostumeAndCheckOwn(MrVederCostume c)
    {
        if (ownCostumeCount(c) > 0) return true;
        newCostume = c.ToString();
        int count = ownCostumeSortCount + 1;
        ownCostumeCountChangeEvent?.Invoke(count);
        _ownCostumeSortCount = count;
        MrVederInfoControl.current?.BadgeOn();
        SaveData.setInt(category, ownedCostumesKey, c.ToString(), 1);
        return false;
    }

    /// <summary>The number of different costumes owned, counted over every costume at the first read.</summary>
    public static int ownCostumeSortCount
    {
        get
        {
            if (_ownCostumeSortCount < 0)
            {
                int count = 0;
                foreach (var c in Enum.GetValues<MrVederCostume>())
                    if (ownCostumeCount(c) > 0) count++;
                _ownCostumeSortCount = count;
            }
            return _ownCostumeSortCount;
        }
    }

    /// <summary>The costume obtained last, until its cell is tapped; empty when none.</summary>
    public static string newCostume
    {
        get => _newCostume.Value;
        set => _newCostume.Value = value;
    }

    // ---- Gift boxes

    /// <summary>Unopened gift boxes.</summary>
    public static int giftBox
    {
        get => _giftBox.Value;
        set => _giftBox.Value = value;
    }

    /// <summary>Adds gift boxes; the box flies to the button, which shows the new count when it lands.</summary>
    public static void AddGiftBox(int amount)
    {
        giftBox = unchecked(giftBox + amount);
        current?.boxMoveEffect?.SetActive(true);
    }

    /// <summary>Takes gift boxes away while any are held.</summary>
    public static void ReduceGiftBox(int amount)
    {
        if (giftBox <= 0) return;
        giftBox = giftBox - amount;
        SetGiftBox();
    }

    /// <summary>Shows the gift-box button with "+" and the count, or hides it while none are held.</summary>
    public static void SetGiftBox()
    {
        if (current is not { } self) return;
        int count = giftBox;
        self.GiftBoxObject?.SetActive(count > 0);
        if (count > 0 && self.GiftBoxCountLabel != null) self.GiftBoxCountLabel.text = "+" + count.ToString(CultureInfo.InvariantCulture);
    }

    // ---- Relics

    /// <summary>Follows the relic levels once, for the heal points.</summary>
    public static void antiqueEventAdd()
    {
        if (AntiqueEventAdded) return;
        AntiqueEventAdded = true;
        AntiqueControl.antiqueLvChangeEvent += antiqueEvent;
    }

    private static void antiqueEvent(antique a)
    {
        if (a == antique.veder_heal) setHealPoint();
    }
}
