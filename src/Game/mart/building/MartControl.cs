using System.Collections;
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The mart building on the field map: its picture per level, the tap that opens its panel, and the level
/// upgrade, which runs on the server clock and completes at the first clock second past its end time (or at
/// start, when it ended while the game was closed).
/// </summary>
public class MartControl : TouchableObject
{
    /// <summary>The world camera's orthographic size when it looks at the building.</summary>
    public const float CameraScale = 2f;

    /// <summary>The one building of the scene.</summary>
    public static MartControl? current;

    static MartControl() => StaticResets.Register(() => current = null);

    public MartObject? martObjects;
    public SpriteRenderer? MartSpriteRenderer;
    /// <summary>The building picture of each level (index level − 1).</summary>
    public Sprite?[] MartSprites = [];
    /// <summary>The progress gauge shown over the building while an upgrade runs.</summary>
    public TimeGageSlider? martUpgradeGage;
    /// <summary>Where the gauge stands above the building's origin, in world units.</summary>
    public Vector3 gageOffset;
    /// <summary>Where Ra Rizur and the Aide stand at the mart, one per level (index level − 1).</summary>
    public Vector3[] MrVederPos = [];
    public Vector3[] AidePos = [];
    public long upgradeGoldCost;
    public int needRaid;
    public long upgradeSec;
    public long upgrade_end_time;
    public long upgradeRemainSec;
    public bool _nowUpgrade;
    public MartUIControl? martUIControl;
    /// <summary>Set when the player finishes early.</summary>
    public bool testUpgradeComplete;

    private Transform? _transform;
    private MainController.TimeStampDelegate? _tick;

    /// <summary>The mart level.</summary>
    public int currentLv => MartData.martLv;

    /// <summary>Ra Rizur's stand point at the current level.</summary>
    public Vector3 _MrVederPos => StandPoint(MrVederPos);

    /// <summary>The Aide's stand point at the current level.</summary>
    public Vector3 _AidePos => StandPoint(AidePos);

    /// <summary>The upgrade runs: listens to the clock, shows the gauge and the construction scene.</summary>
    public bool nowUpgrade
    {
        get => _nowUpgrade;
        set
        {
            _nowUpgrade = value;
            MainController.timeCountEvent -= _tick;
            if (value)
            {
                MainController.timeCountEvent += _tick;
                martUpgradeGage?.GameObject.SetActive(true);
                MartUpgradeEffect.current?.ShowUpgradeEffect(MartData.martLv);
            }
            else
            {
                martUpgradeGage?.GameObject.SetActive(false);
                MartUpgradeEffect.current?.EffectOff();
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _tick = getCurrentTimeStamp;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(StartAfterBarrier());
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (martUpgradeGage is not { } gage || !gage.GameObject.ActiveSelf) return;
        var cams = CamControl.current;
        if (cams?.mainCam is not { } world || cams.WidgetCam is not { } widgets) return;
        var at = widgets.ViewportToWorld(world.WorldToViewport(Transform.Position + gageOffset));
        gage.Transform.Position = new Vector3(at.X, at.Y, 0f);
    }

    private IEnumerator StartAfterBarrier()
    {
        // After the decoration layout: an upgrade completed here resizes the room, which needs it.
        while (!MainController.allProcessPrepared || !DecoUIControl.layoutReady) yield return null;
        _transform = Transform;
        addTouchEvent(MartTouched);
        upgrade_end_time = MartData.upgradeEndTime;
        long remaining = upgrade_end_time - MainController.currentTimeStamp;
        nowUpgrade = MartData.now_mart_upgrade;
        setUpgradeInfo();
        if (remaining <= 0 && nowUpgrade) CompleteUpgrade();
        SetMartImg();
    }

    /// <summary>Reads the current level's cost, time and raid need; nothing at the last level.</summary>
    public void setUpgradeInfo()
    {
        if (MartData.isMaxLv) return;
        MartData.SetMartStaticData();
        var row = MartData.currentStaticData;
        upgradeSec = MartData.ReadLong(row, MartData.martData.upgrade_time);
        upgradeGoldCost = MartData.ReadLong(row, MartData.martData.upgrade_cost);
        needRaid = (int)MartData.ReadLong(row, MartData.martData.need_raid);
    }

    /// <summary>Shows the level's building objects and picture and sends Ra Rizur and the Aide to their stand points.</summary>
    public void SetMartImg()
    {
        int lv = currentLv;
        martObjects?.SetMartObejct(lv);
        if (MartSpriteRenderer != null && lv >= 1 && lv <= MartSprites.Length) MartSpriteRenderer.Sprite = MartSprites[lv - 1];
        if (DungeonBattleControl.current?.nowDungeonOpen != true) MRVederControl.current?.MrVederMove(_MrVederPos);
        AideControl.current?.Teleport(_AidePos);
    }

    /// <summary>The clock second: the gauges move on, and the first second past the end completes the upgrade.</summary>
    public void getCurrentTimeStamp(long stamp)
    {
        upgradeRemainSec = upgrade_end_time - stamp;
        float progress = upgradeSec > 0 ? (float)(upgradeSec - upgradeRemainSec) / (float)upgradeSec : 1f;
        if (martUIControl is { nowShow: true, nowUpgrade: true } panel)
        {
            panel.SetGage(progress);
            panel.SetLeftTime(upgradeRemainSec);
        }
        martUpgradeGage?.SetEachValue(progress, NumberFormat.secToStringLong(upgradeRemainSec));
        if (upgradeRemainSec < 0) CompleteUpgrade();
    }

    private void CompleteUpgrade()
    {
        MartData.now_mart_upgrade = false;
        nowUpgrade = false;
        MartData.martLvUp();
        UpgradeComplete();
    }

    /// <summary>The new level stands: its completion effect, picture, camera, gift boxes and sound.</summary>
    public void UpgradeComplete()
    {
        int lv = MartData.martLv;
        if (lv < MartData.martMaxLv) setUpgradeInfo();
        if (MartUpgradeEffect.current is { } effect)
            EffectController.current?.EffectFire(effect.UpgradeCompleteEffect, MartUpgradeEffect.CompleteEffectTime);
        SetMartImg();
        CamControl.current?.CameraMove(Transform.Position, CameraScale);
        MrVederData.AddGiftBox(FormulaData.UpgradeGiftBoxCount(lv));
        AudioSourcePool.AudioPlay(SfxEffect.martLvUp);
    }

    /// <summary>Finishing early: the upgrade ends now, so the next clock second completes it.</summary>
    public void immediatelyComplete()
    {
        testUpgradeComplete = true;
        upgrade_end_time = MainController.currentTimeStamp;
        MartData.upgradeEndTime = upgrade_end_time;
    }

    /// <summary>Starts the upgrade (the confirmation's Yes): pays the gold and sets the end time on the server clock.</summary>
    public void UpgradeMart()
    {
        if (nowUpgrade) return;
        if (!CurrencyData.trySpendGold(upgradeGoldCost))
        {
            UIToastMessage.NotEnoughGold();
            return;
        }
        MartData.upgradeEndTime = MainController.currentTimeStamp + upgradeSec;
        upgrade_end_time = MartData.upgradeEndTime;
        MartData.now_mart_upgrade = true;
        nowUpgrade = true;
        if (MartUpgradeInfo.current is { nowShow: true } info) info.Hide();
        AudioSourcePool.AudioPlay(SfxEffect.martContruct);
    }

    /// <summary>
    /// The tap: opens (or closes) the panel. While upgrading, the finish-now price counts from the server time
    /// now, since the clock's remaining time is written only at its next second.
    /// </summary>
    public void MartTouched()
    {
        if (martUIControl is not { } panel) return;
        panel.ShowUI((_transform ?? Transform).Position, nowUpgrade);
        if (!nowUpgrade) return;
        panel.SetGage(martUpgradeGage?.value ?? 0f);
        panel.SetLeftTime(upgrade_end_time - MainController.currentTimeStamp);
    }

    /// <summary>The panel's upgrade button: opens the upgrade information for the current level.</summary>
    public void MartLvUpBtn()
    {
        setUpgradeInfo();
        int lv = currentLv;
        var next = lv < MartSprites.Length ? MartSprites[lv] : null;
        MartUpgradeInfo.current?.Show(lv, upgradeGoldCost, upgradeSec, needRaid, next, UpgradeMart);
    }

    private Vector3 StandPoint(Vector3[] points)
    {
        int lv = currentLv;
        return lv >= 1 && lv <= points.Length ? points[lv - 1] : Transform.Position;
    }
}
