using System.Collections;
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The older dungeon screen over the dungeon scene's boss unit: a normal fight after a one-step "GO" count-down,
/// or the raid fight where the line-up's bosses come in one after another until the last has fallen.
/// </summary>
public class DungeonUIControl_deprecate : Component
{
    public static DungeonUIControl_deprecate? current;

    static DungeonUIControl_deprecate() => StaticResets.Register(static () => current = null);

    /// <summary>Seconds the HP gauge follows the boss after a fight opens.</summary>
    public const float GaugeFollowSeconds = 3f;

    public const string GoText = "GO";

    public GameObject? DungeonUIObject;
    /// <summary>Fades the screen in when played forward, out when played backward.</summary>
    public UITweener? DungeonUITween;
    public GameObject[] MainViewHideObjects = [];
    public GKLabel? bossHpLabel;
    public UIProgressBar? bossHpGage;
    public Transform? BossHpPos;
    public GKLabel? CountLabel;
    public UITweener? countTween;
    public GameObject? OutBtnObject;
    /// <summary>The transition cover: forward covers the screen, backward uncovers it.</summary>
    public UITweener? changerTween;
    public GameObject? BossSummonEffect, WinEffect, LoseEffect;
    public UIWidget? bottomPanel;
    public UITweener? bottomTween;
    public BossData? bossData;
    public Boss thisBoss;
    public BossControl? bossControl;
    public bool nowDungeonOpen, eventAdded, allBossDied, nowSummonNextBoss;
    public int bossOrder;
    public readonly GKStringBuilder sb = new();
    public GameObject? bossStatPosTween, bossStatTween, bossStatBack;

    private static readonly Wait OneSecond = Wait.Seconds(1);
    private Routine? _follow;

    /// <summary>The raid fight's flag, kept by the raid record.</summary>
    public bool nowSuperheroBattle
    {
        get => RaidData.nowSuperHeroBattle;
        set => RaidData.nowSuperHeroBattle = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(SetNextBoss), SetNextBoss);
        RegisterTimed(nameof(SpawnSuperHeroes), SpawnSuperHeroes);
        RegisterTimed(nameof(ShowOutBtn), ShowOutBtn);
        RegisterTimed(nameof(BossAttackStart), BossAttackStart);
        RegisterTimed(nameof(LoseMessage), LoseMessage);
    }

    /// <summary>Opens a normal fight of the boss the selector set, after the count-down.</summary>
    public void DungeonOpen()
    {
        nowDungeonOpen = true;
        nowSuperheroBattle = false;
        bossControl = DungeonBattleControl.current?.bossControl ?? DungeonSeletor_deprecate.current?.bossControl;
        bossData = bossControl?.bossData ?? DungeonSeletor_deprecate.current?.bossData;
        if (bossData != null) thisBoss = bossData.thisBoss;
        ShowScreen();
        eventAdded = true;
        FollowGauge();
        if (MRVederControl.current is { } veder)
        {
            veder.bossControl = bossControl;
            if (bossData?.MrVederPos is { } point) veder.MrVederMove(point.Position);
            veder.BattleStart(true);
        }
        StartRoutine(CountDown(music.battle, BattleStart));
    }

    /// <summary>Opens the raid fight: the line-up's first boss comes in after the count-down.</summary>
    public void SuperHeroBattleOpen()
    {
        nowDungeonOpen = true;
        nowSuperheroBattle = true;
        allBossDied = false;
        bossControl = DungeonBattleControl.current?.bossControl ?? DungeonSeletor_deprecate.current?.bossControl;
        ShowScreen();
        bottomTween?.PlayForward();
        if (MRVederControl.current is { } veder) veder.bossControl = bossControl;
        bossHpGage?.GameObject.SetActive(false);
        StartRoutine(CountDown(music.summon, SuperHeroBattleStart));
    }

    private void ShowScreen()
    {
        // The spawner, the heroes and the cameras this screen borrows run while the dungeon scene counts as open.
        if (DungeonBattleControl.current is { } live) live.nowDungeonOpen = true;
        DungeonUIObject?.SetActive(true);
        foreach (var obj in MainViewHideObjects) obj.SetActive(false);
        if (bottomPanel != null) bottomPanel.Alpha = 1f;
        if (DungeonUITween != null)
        {
            DungeonUITween.ResetToBeginning();
            DungeonUITween.PlayForward();
        }
    }

    // One step: "GO" with its tween and sound while the cover lifts, a second, then the fight's music and start.
    private IEnumerator CountDown(music track, Action start)
    {
        CountLabel?.GameObject.SetActive(true);
        OutBtnObject?.SetActive(false);
        AudioSourcePool.AudioPlay(SfxEffect.countDown);
        if (CountLabel != null) CountLabel.text = GoText;
        if (countTween != null)
        {
            countTween.ResetToBeginning();
            countTween.PlayForward();
        }
        AudioSourcePool.AudioPlay(SfxEffect.countDown);
        changerTween?.PlayReverse();
        yield return OneSecond;
        AudioSourcePool.AudioPlay(SfxEffect.countEnd);
        AudioSourcePool.musicLock = false;
        AudioSourcePool.PlayBGM(track);
        start();
    }

    private void BattleStart()
    {
        CountLabel?.GameObject.SetActive(false);
        if (RaidData.remainRaidHeroCount == 0)
            PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.noMoreRaid), TextUnit.OK, DungeonCloseAction);
        if (bossControl != null) HeroDungeon.current?.SpawnHeroes(bossControl);
        OutBtnObject?.SetActive(true);
    }

    private void SuperHeroBattleStart()
    {
        CountLabel?.GameObject.SetActive(false);
        bossOrder = 0;
        BossSummonEffect?.SetActive(true);
        AudioSourcePool.AudioPlay(SfxEffect.bossSpawn1);
        Invoke(nameof(SetNextBoss), 0.3f);
        Invoke(nameof(SpawnSuperHeroes), 0.8f);
        Invoke(nameof(ShowOutBtn), 1f);
    }

    private void SpawnSuperHeroes() => HeroDungeon.current?.SpawnSuperHeroes();

    private void ShowOutBtn() => OutBtnObject?.SetActive(true);

    // The line-up's boss at bossOrder steps in and attacks a second later.
    private void SetNextBoss()
    {
        var lineUp = RaidBattleControl.current?.battleBosses;
        if (lineUp == null || bossOrder >= lineUp.Count) return;
        var boss = lineUp[bossOrder];
        bossData = boss;
        thisBoss = boss.thisBoss;
        MRVederControl.current?.BattleStart(true);
        if (bossControl != null)
        {
            bossControl.SetBossData(boss);
            if (BossImagePool.current is { } images && images.BossImageObjects.Length > (int)boss.thisBoss)
                bossControl.SetAnimSprites(images.getBossObject(boss.thisBoss));
            bossControl.GameObject.SetActive(true);
        }
        bossHpGage?.GameObject.SetActive(true);
        FollowGauge();
        Invoke(nameof(BossAttackStart), 1f);
    }

    private void BossAttackStart()
    {
        bossControl?.AttackStart();
        nowSummonNextBoss = false;
    }

    /// <summary>The fighting boss fell: the next of the line-up comes in, or after the last the fight is lost.</summary>
    public void SummonNextBoss()
    {
        bossOrder++;
        if (bossOrder < (RaidBattleControl.current?.battleBosses.Count ?? 0))
        {
            nowSummonNextBoss = true;
            BossSummonEffect?.SetActive(true);
            AudioSourcePool.AudioPlay(SfxEffect.bossSpawn1);
            Invoke(nameof(SetNextBoss), 0.5f);
            return;
        }
        allBossDied = true;
        Invoke(nameof(LoseMessage), 1.5f);
    }

    private void LoseMessage() =>
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.loseSuperheroBattle), TextUnit.OK, () =>
        {
            DungeonCloseAction();
            RaidControl.current?.resetAction();
        });

    /// <summary>The HP gauge of the fighting boss and its dotted "current / max"; only while the screen shows.</summary>
    public void SetBossHpGage()
    {
        if (DungeonUIObject is not { ActiveInHierarchy: true } || bossData == null) return;
        long max = bossData.MaxHp, now = bossData.currentHp;
        if (bossHpGage != null) bossHpGage.Value = max > 0 ? (float)now / max : 0f;
        if (bossHpLabel != null)
            bossHpLabel.text = sb.apend(NumberFormat.ToNumString(now, NumberFormat.Type.Dot), " / ", NumberFormat.ToNumString(max, NumberFormat.Type.Dot));
    }

    private void FollowGauge()
    {
        SetBossHpGage();
        StopRoutine(_follow);
        _follow = StartRoutine(FollowFor(GaugeFollowSeconds));
    }

    private IEnumerator FollowFor(float seconds)
    {
        for (double end = Clock.Time + seconds; Clock.Time < end;)
        {
            if (bossHpGage != null && BossHpPos != null && CamControl.current is { DungeonCam: not null, WidgetCam: not null } cams)
            {
                var at = cams.convertWorldToUIPos(BossHpPos.Position);
                bossHpGage.Transform.Position = new Vector3(at.X, at.Y, 0f);
            }
            yield return null;
        }
    }

    /// <summary>The leave button; during the raid fight it asks whether to start the raid over.</summary>
    public void DungeonCloseBtnClicked()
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

    /// <summary>Ends the fight of the open screen and leaves the dungeon.</summary>
    public void DungeonCloseAction()
    {
        if (!nowDungeonOpen) return;
        HeroDungeon.current?.DungeonBattleEnd();
        SuperHeroPool.current?.AllHeroDiable();
        if (bossControl?.bossData != null) bossControl.BattleEnd();
        MRVederControl.current?.BattleStart(false);
        if (bottomPanel != null) bottomPanel.Alpha = 1f;
        RaidBattleControl.current?.BattleEnd();
        WinEffect?.SetActive(false);
        UIPanelControl.current?.HideAllUIPanelBack();
        // Leaving is the button's point: the selector takes the dungeon down as it did when the screen was in use.
        DungeonSeletor_deprecate.current?.HideDungeon();
    }

    /// <summary>Fades the screen out; at the end of the fade the world map comes back.</summary>
    public void DungeonClose()
    {
        eventAdded = false;
        StopRoutine(_follow);
        _follow = null;
        if (DungeonUITween == null)
        {
            deactive();
            return;
        }
        DungeonUITween.Finished.Add(deactive, oneShot: true);
        DungeonUITween.PlayReverse();
    }

    public void deactive()
    {
        AudioSourcePool.PlayBGM(music.field);
        HeroDungeon.current?.DungeonBattleEnd();
        if (MRVederControl.current is { } veder && bossData?.bossWorldMap?.MrVederPos is { } home) veder.MrVederMove(home.Position);
        foreach (var obj in MainViewHideObjects) obj.SetActive(true);
        if (BossReviveInDungeon.current is { NowThisPanelShow: true } offer) offer.CloseBtnClicked();
        nowDungeonOpen = false;
        nowSuperheroBattle = false;
        if (DungeonBattleControl.current is { } live) live.nowDungeonOpen = false;
        DungeonUIObject?.SetActive(false);
        DungeonRandomEnter.current?.ShowRandomEnterWorldMap();
    }

    /// <summary>The transition cover comes on.</summary>
    public void DungeonChangerAnimStart()
    {
        if (changerTween == null) return;
        changerTween.GameObject.SetActive(true);
        changerTween.ResetToBeginning();
        changerTween.PlayForward();
    }

    public void UpgradeBtnClicked()
    {
        if (bossData is { isDie: false } boss) BossLvUpControl.Show(boss);
    }

    public void WinEffectOn()
    {
        if (WinEffect == null) return;
        WinEffect.SetActive(true);
        LoseEffect?.SetActive(false);
        WinEffect.Transform.LocalScale = Vector3.Zero;
        WinEffect.Transform.ScaleTo(Vector3.One, 0.6f).SetEase(Ease.OutElastic);
    }
}
