using System.Collections;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Progression;

/// <summary>
/// The trade vessel's schedule on the server clock: away until its arrival, docked until its departure, each
/// counted from the moment the change is made. It shows the time left on the vessel status display, drives
/// the ship and gives the vessel button its answer.
/// </summary>
public class VesselTimer : Component
{
    /// <summary>The one vessel timer of the scene.</summary>
    public static VesselTimer? current;

    static VesselTimer() => StaticResets.Register(() => current = null);

    /// <summary>The toast of the vessel button shows from this many seconds before the arrival.</summary>
    public const int rightAwaySec = 60;

    /// <summary>The last server second the timer has seen.</summary>
    public long currentTimeStamp;
    /// <summary>Seconds to the departure (docked) or the arrival (away).</summary>
    public long leftTime;
    public long nextTradeVesselStartTime_sec = -1, tradeVesselLeaveTime_sec = -1;
    /// <summary>The vessel gauge, coloured along the ramp of the state.</summary>
    public GKGageColor? gage;
    /// <summary>The same value on the engine UI's slider.</summary>
    public UISlider? timeGage;
    public GKLabel? timeLabel;
    public GKText? timeTextLabel, timeTextShadowLabel;
    public GKText? tradeVesselStatusLabel, tradeVesselStatusShadowLabel;
    /// <summary>Red, yellow, green: the ramp while the vessel is away.</summary>
    public Color[] WaitGageColors = [new(1f, 0f, 0f, 1f), new(1f, 235f / 255f, 4f / 255f, 1f), new(0f, 1f, 0f, 1f)];
    /// <summary>Green, yellow, red: the ramp while it is docked.</summary>
    public Color[] MoveGageColors = [new(0f, 1f, 0f, 1f), new(1f, 235f / 255f, 4f / 255f, 1f), new(1f, 0f, 0f, 1f)];
    /// <summary>Shown while the vessel is away.</summary>
    public GameObject? MoveObject;
    /// <summary>Shown while it is docked.</summary>
    public GameObject? WaitObject;
    /// <summary>The captain on the quay, shown while docked; the teleport effects play at his place.</summary>
    public GameObject? CaptainObject;
    public VesselUIControl? vesselUIControl;

    private bool _nowArrival;
    private bool _following;
    private MainController.TimeStampDelegate? _tick;
    // The time left changes every second; its text is made only when what it shows changes.
    private readonly CountdownTexts _countdown = new();

    private long stay => tradeVesselLeaveTime_sec >= 0 ? tradeVesselLeaveTime_sec : tradeVesselLeaveTime_sec = FormulaData.tradeVesselLeaveTime_sec();

    private long interval => nextTradeVesselStartTime_sec >= 0
        ? nextTradeVesselStartTime_sec
        : nextTradeVesselStartTime_sec = FormulaData.nextTradeVesselStartTime_sec();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _tick = checkTimeStamp;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(waitPrepared());
    }

    protected override void OnDestroyed()
    {
        if (_following) MainController.timeCountEvent -= _tick;
        base.OnDestroyed();
    }

    // The saved times are only sure once the barrier opens. A first-time player's timer starts at the end of
    // the opening; a scene built without the opening starts it here for every player.
    private IEnumerator waitPrepared()
    {
        while (!MainController.allProcessPrepared) yield return null;
        if (GameData.AlreadyUseGame || MainFrameHooks.StartOpening == null) checkStatus();
        if (GameControl.isDevMode && GameControl.current!.setVesselArriveTime)
        {
            TradeVesselData.leaveTime = 0;
            TradeVesselData.nextArrivalTime = MainController.currentTimeStamp + GameControl.current.vesselArriveAfterSec;
            nowArrival = false;
            VesselControl.current?.alreadyLeave();
        }
    }

    /// <summary>
    /// Rebuilds the state from the saved times, making at most one change that came due while the game was
    /// closed, and starts following the clock. Runs once a run; a second call changes nothing.
    /// </summary>
    public void checkStatus()
    {
        if (_following) return;
        long now = MainController.currentTimeStamp;
        currentTimeStamp = now;
        var ship = VesselControl.current;
        long next = TradeVesselData.nextArrivalTime, leave = TradeVesselData.leaveTime;
        if (next <= 0)
        {
            if (leave <= 0)
            {
                TradeVesselData.nextArrivalTime = now + stay;
                TradeVesselData.leaveTime = 0;
                nowArrival = false;
                ship?.alreadyLeave();
            }
            else if (leave < now)
            {
                vesselLeave();
                ship?.alreadyLeave();
            }
            else
            {
                nowArrival = true;
                ship?.alreadyArrived();
            }
        }
        else if (next < now)
        {
            vesselArrive();
            ship?.alreadyArrived();
        }
        else
        {
            nowArrival = false;
            ship?.alreadyLeave();
        }
        MainController.timeCountEvent += _tick;
        _following = true;
    }

    /// <summary>One clock second: the time left, the sail-in under the sailing time, and the change at 0.</summary>
    public void checkTimeStamp(long now)
    {
        currentTimeStamp = now;
        if (nowArrival)
        {
            leftTime = TradeVesselData.leaveTime - now;
            setGage(stay, leftTime);
            if (leftTime <= 0) vesselLeave();
            return;
        }
        leftTime = TradeVesselData.nextArrivalTime - now;
        if (VesselControl.current is { nowVesselMove: false } ship && (float)leftTime < ship.moveTime) ship.MoveToPort();
        setGage(interval, leftTime);
        if (leftTime <= 0) vesselArrive();
    }

    /// <summary>The vessel docks: its stay starts now and a new wanted list is drawn.</summary>
    public void vesselArrive()
    {
        TradeVesselData.nextArrivalTime = 0;
        TradeVesselData.leaveTime = currentTimeStamp + stay;
        WarpAtCaptain();
        TradeItemGetter.ClearTradeItems();
        TradeItemGetter.getTradeItem();
        StatisticsData.vesselArrivedTimes++;
        // Asked at every arrival until the trade has been explained once.
        if (!TutorialData.tradeExplain) TutorialControl.current?.TradeExplainFire();
        nowArrival = true;
    }

    /// <summary>The vessel sails: it arrives again one interval from now; a sail-in still running turns back.</summary>
    public void vesselLeave()
    {
        nowArrival = false;
        TradeVesselData.leaveTime = 0;
        TradeVesselData.nextArrivalTime = currentTimeStamp + interval;
        VesselControl.current?.LeavePort();
        WarpAtCaptain();
        StatisticsData.vesselLeaveTimes++;
    }

    /// <summary>The vessel is docked; setting it switches the status display to the state.</summary>
    public bool nowArrival
    {
        get => _nowArrival;
        set
        {
            _nowArrival = value;
            vesselUIControl?.ShipingRateGage?.GameObject.SetActive(value);
            if (gage != null) gage.colors = value ? MoveGageColors : WaitGageColors;
            string status = TextUnit.GetText(StringFileName.defaults, value ? TextUnit.defaults.until_sail : TextUnit.defaults.arrive_vessel);
            if (tradeVesselStatusLabel != null) tradeVesselStatusLabel.text = status;
            if (tradeVesselStatusShadowLabel != null) tradeVesselStatusShadowLabel.text = status;
            MoveObject?.SetActive(!value);
            WaitObject?.SetActive(value);
            BtnContainerControl.current?.CheckAndShowBadge();
            if (value) vesselUIControl?.addEvent();
            else vesselUIControl?.removeEvent();
            CaptainObject?.SetActive(value);
        }
    }

    /// <summary>The vessel button: docked it opens or closes the trade panel; just before an arrival it says so.</summary>
    public void BtnClicked()
    {
        if (nowArrival)
        {
            vesselUIControl?.ShowVesselUI();
            return;
        }
        if (leftTime < rightAwaySec)
            UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.vesselArriavl_rightAway));
    }

    /// <summary>Fills the gauges with the share of <paramref name="full"/> gone and shows the time left.</summary>
    public void setGage(long full, long left)
    {
        float ratio = ((float)full - (float)left) / (float)full;
        if (ratio > 0f)
        {
            if (gage != null) gage.fillAmount = ratio;
            if (timeGage != null) timeGage.Value = ratio;
            string text = _countdown.Text(left);
            SetTimeTexts(text);
            vesselUIControl?.setTimeGage(ratio, text);
            return;
        }
        SetTimeTexts("");
    }

    private void SetTimeTexts(string text)
    {
        if (timeLabel != null) timeLabel.text = text;
        if (timeTextLabel != null) timeTextLabel.text = text;
        if (timeTextShadowLabel != null) timeTextShadowLabel.text = text;
    }

    private void WarpAtCaptain()
    {
        if (CaptainObject != null) WarpEffectPool.current?.EffectFire(CaptainObject.Transform.Position);
    }
}
