using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The dungeon scene's controller: it opens a boss's normal fight, switches it to another boss and closes it,
/// keeps the flags the rest of the game reads, shows the fighting boss's HP gauge, plays the transition cover,
/// the music and the camera, and drives Ra Rizur's automatic fire.
/// </summary>
/// <remarks>
/// The normal fight has no end of its own: it ends by a close, or through the revive offer's close after a
/// death. A close does nothing on a closed dungeon, so the many callers may call it freely.
/// </remarks>
public partial class DungeonBattleControl : Component
{
    /// <summary>The one dungeon controller of the scene.</summary>
    public static DungeonBattleControl? current;

    static DungeonBattleControl() => StaticResets.Register(() => current = null);

    /// <summary>Whether the super-hero raid fight is running; the raid record keeps it across starts.</summary>
    public virtual bool nowSuperheroBattle
    {
        get => RaidData.nowSuperHeroBattle;
        set => RaidData.nowSuperHeroBattle = value;
    }

    /// <summary>Whether the ranking fight is running.</summary>
    public virtual bool nowRankingBattle { get; set; }

    /// <summary>The boss fighting in the open dungeon; after a close, the boss that fought last.</summary>
    public Boss thisBoss;

    /// <summary>The record of the fighting boss, or null before any fight.</summary>
    public BossData? bossData;

    /// <summary>The one boss unit of the scene.</summary>
    public BossControl? bossControl;

    /// <summary>The automatic-fire period in force, made once per start.</summary>
    public float autoFireSpeed;

    /// <summary>Each boss's dungeon scenery, indexed by <see cref="Boss"/>.</summary>
    public GameObject[] DungeonBackground = [];
    /// <summary>Ra Rizur's stand point in each boss's dungeon, indexed by <see cref="Boss"/>.</summary>
    public Transform[] MrVederPoses = [];
    /// <summary>World-map screen objects hidden while a fight runs.</summary>
    public GameObject[] MainViewHideObjects = [];
    /// <summary>The bottom buttons, hidden during the raid and ranking fights.</summary>
    public GameObject[] BottomBtnObjects = [];
    /// <summary>The point above the boss over which the HP gauge sits.</summary>
    public Transform? BossHpPos;
    public UIProgressBar? bossHpGage;
    public GKLabel? bossHpLabel;
    public GameObject? SuperHeroBattleZone, RankingBattleZone;
    /// <summary>The transition cover and its fade (alpha from 0 to 1, played backward to fade out).</summary>
    public UIWidget? changerSprite;
    public TweenAlpha? changerTween;
    /// <summary>The raid line-up, its win and summon effects and the ranking overlay; hidden by the normal start and the close.</summary>
    public GameObject? RaidLineUpObject, WinEffectObject, SummonEffectObject, RankingOverlayObject;

    /// <summary>The ranking fight's score and the stage counters of its heroes (1, 12, 24, …).</summary>
    public int rankBattleScore;
    public int rankBattleHeroRaid = 1, rankBattleHeroAccel;

    private GameObject? _dungeonUI;
    private bool _open;
    private bool _autoFiring;
    private bool _closing;
    private Action? _arrival, _switchFadeEnd;
    private readonly GKStringBuilder _sb = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _arrival = Arrival;
        _switchFadeEnd = SwitchFadeEnd;
        RegisterTimed(nameof(AutoFireStep), AutoFireStep);
    }

    /// <summary>Starts the boss's normal fight, or switches the open dungeon to it.</summary>
    public virtual void DungeonBattleStart(BossData bossData)
    {
        ArgumentNullException.ThrowIfNull(bossData);
        SaveData.Save();
        CoverOn();
        if (this.bossData != null) this.bossData.nowBattleWithDevil = false;
        this.bossData = bossData;
        SetBossHpGage();
        thisBoss = bossData.thisBoss;
        SuperHeroBattleZone?.SetActive(false);
        RankingBattleZone?.SetActive(false);
        for (int i = 0; i < DungeonBackground.Length; i++) DungeonBackground[i].SetActive(i == (int)thisBoss);
        if (MrVederPoses.Length > (int)thisBoss) bossData.MrVederPos = MrVederPoses[(int)thisBoss];
        DungeonRandomEnter.current?.hide();
        var unit = bossControl!;
        unit.SetBossData(bossData);
        unit.thisBoss = thisBoss;
        unit.GameObject.SetActive(true);
        if (BossImagePool.current is { } images && images.BossImageObjects.Length > (int)thisBoss)
            unit.SetAnimSprites(images.getBossObject(thisBoss));
        RaidLineUpObject?.SetActive(false);
        RankingOverlayObject?.SetActive(false);
        if (nowDungeonOpen) SwitchFight();
        else FirstOpening();
    }

    private void FirstOpening()
    {
        var unit = bossControl!;
        unit.StartBattle();
        CoverOff(null);
        SetBossHpGage();
        CamControl.current?.ShowDungeonCam(_arrival);
        unit.GameObject.SetActive(true);
        nowDungeonOpen = true;
        nowSuperheroBattle = false;
        nowRankingBattle = false;
        _dungeonUI?.SetActive(true);
        for (int i = 0; i < MainViewHideObjects.Length; i++) MainViewHideObjects[i].SetActive(false);
    }

    // The camera's zoom ended. A dungeon closed during the zoom brings no heroes and no battle music.
    private void Arrival()
    {
        if (!nowDungeonOpen || nowSuperheroBattle || nowRankingBattle) return;
        SetHpGage();
        RaRizurBeside(canFire: true);
        AudioSourcePool.PlayBGM(music.battle);
        checkRaidHeroCount();
        HeroDungeon.current?.SpawnHeroes(bossControl!);
    }

    private void SwitchFight()
    {
        HeroDungeon.current?.DungeonBattleEnd();
        RaidBattleControl.current?.BattleEnd();
        bossControl!.BattleEnd();
        TextObjectPool.current?.DisableAllObject();
        RaRizurBeside(canFire: false);
        CoverOff(_switchFadeEnd);
    }

    private void SwitchFadeEnd()
    {
        if (!nowDungeonOpen) return;
        bossControl!.StartBattle();
        checkRaidHeroCount();
        MRVederControl.current?.BattleStart(true);
        HeroDungeon.current?.SpawnHeroes(bossControl);
    }

    private void RaRizurBeside(bool canFire)
    {
        if (MRVederControl.current is not { } veder) return;
        veder.bossControl = bossControl;
        if (bossData?.MrVederPos is { } point) veder.MrVederMove(point.Position);
        veder.BattleStart(canFire);
    }

    /// <summary>The dungeon screen's close button: during the raid fight it asks first.</summary>
    public virtual void DungeonClose()
    {
        if (!nowSuperheroBattle)
        {
            DungeonCloseAction();
            return;
        }
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.resetRaid), TextUnit.Yes, () =>
        {
            DungeonCloseAction();
            RaidControl.current?.resetAction();
        }, TextUnit.No, null);
    }

    /// <summary>Closes the open dungeon and returns to the world map; nothing when it is closed.</summary>
    public virtual void DungeonCloseAction()
    {
        if (!nowDungeonOpen || _closing) return;
        _closing = true;
        try
        {
            SaveData.Save();
            CoverOn();
            HeroDungeon.current?.DungeonBattleEnd();
            SuperHeroPool.current?.AllHeroDiable();
            // Panels close before the fight ends: a ranking fight closed just after its boss fell shows its result.
            UIPanelControl.current?.HideAllUIPanelBack();
            if (bossControl?.bossData != null) bossControl.BattleEnd();
            for (int i = 0; i < DungeonBackground.Length; i++) DungeonBackground[i].SetActive(false);
            SuperHeroBattleZone?.SetActive(false);
            RankingBattleZone?.SetActive(false);
            if (MRVederControl.current is { } veder)
            {
                veder.BattleStart(false);
                if (bossData?.bossWorldMap?.MrVederPos is { } home) veder.MrVederMove(home.Position);
            }
            for (int i = 0; i < BottomBtnObjects.Length; i++) BottomBtnObjects[i].SetActive(true);
            RaidBattleControl.current?.BattleEnd();
            TextObjectPool.current?.DisableAllObject();
            _dungeonUI?.SetActive(false);
            for (int i = 0; i < MainViewHideObjects.Length; i++) MainViewHideObjects[i].SetActive(true);
            CamControl.current?.HideDungeonCam();
            CoverOff(null);
            RaidLineUpObject?.SetActive(false);
            RankingOverlayObject?.SetActive(false);
            WinEffectObject?.SetActive(false);
            if (BossReviveInDungeon.current is { NowThisPanelShow: true } offer) offer.HideUI();
            AudioSourcePool.PlayBGM(music.field);
            nowDungeonOpen = false;
            nowSuperheroBattle = false;
            nowRankingBattle = false;
            FightClosed();
            DungeonRandomEnter.current?.ShowRandomEnterWorldMap();
        }
        finally
        {
            _closing = false;
        }
    }

    /// <summary>The fighting boss's HP gauge and its dotted "current / max" label; nothing while the dungeon screen is hidden.</summary>
    public virtual void SetBossHpGage()
    {
        if (_dungeonUI == null || !_dungeonUI.ActiveInHierarchy || bossData == null) return;
        long max = bossData.MaxHp, now = bossData.currentHp;
        if (bossHpGage != null) bossHpGage.Value = max > 0 ? (float)now / (float)max : 0f;
        // Written into the label's own buffer: the gauge changes at every blow on the boss.
        bossHpLabel?.SetCountOf(now, max, NumberFormat.DotFormat);
    }

    /// <summary>Puts the HP gauge over <see cref="BossHpPos"/> as the dungeon camera sees it, then refreshes it.</summary>
    public void SetHpGage()
    {
        if (bossHpGage != null && BossHpPos != null && CamControl.current is { DungeonCam: not null, WidgetCam: not null } cams)
        {
            var at = cams.convertWorldToUIPos(BossHpPos.Position);
            bossHpGage.Transform.Position = new Vector3(at.X, at.Y, 0f);
        }
        SetBossHpGage();
    }

    /// <summary>Tells the player when the stage's raid heroes are all defeated.</summary>
    public virtual void checkRaidHeroCount()
    {
        if (RaidData.remainRaidHeroCount == 0)
            UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.noMoreRaid));
    }

    /// <summary>The equipped sphere or its level changed during a fight: the automatic fire starts again.</summary>
    public void InfernoChange()
    {
        autoFireStop();
        SetAutoFire();
    }

    /// <summary>
    /// Starts Ra Rizur's automatic fire for an Auto sphere of a level above 0: a shot one period after the
    /// start and every period after. A running repetition is stopped first, so exactly one runs.
    /// </summary>
    public void SetAutoFire()
    {
        autoFireStop();
        if (InfernoSphereData.infernoType != InfernoType.Auto) return;
        int lv = InfernoSphereData.InfernoSphereLv(InfernoSphereData.currentInferno);
        if (lv <= 0) return;
        autoFireSpeed = FormulaData.infernoAutoFireRate(lv);
        if (!(autoFireSpeed > 0f)) return;
        _autoFiring = true;
        InvokeRepeating(nameof(AutoFireStep), autoFireSpeed, autoFireSpeed);
    }

    /// <summary>Stops the automatic fire at once.</summary>
    public void autoFireStop()
    {
        if (!_autoFiring) return;
        _autoFiring = false;
        CancelInvoke(nameof(AutoFireStep));
    }

    /// <summary>Whether the automatic fire runs.</summary>
    public bool autoFiring => _autoFiring;

    private void AutoFireStep()
    {
        if (!nowDungeonOpen)
        {
            autoFireStop();
            return;
        }
        MRVederControl.current?.AttackHero();
    }

    // The cover shows at full opacity at once.
    private void CoverOn()
    {
        if (changerTween != null)
        {
            changerTween.Finished.Clear();
            changerTween.Enabled = false;
            changerTween.Factor = 1f;
        }
        if (changerSprite != null)
        {
            changerSprite.GameObject.SetActive(true);
            changerSprite.Alpha = 1f;
        }
    }

    // The cover fades out by its tween played backward; the end action runs once when the fade ends.
    private void CoverOff(Action? fadeEnd)
    {
        if (changerTween == null)
        {
            changerSprite?.GameObject.SetActive(false);
            fadeEnd?.Invoke();
            return;
        }
        if (fadeEnd != null) changerTween.Finished.Add(fadeEnd, oneShot: true);
        changerTween.Factor = 1f;
        changerTween.PlayReverse();
    }
}
