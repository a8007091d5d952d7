using System.Collections;
using System.Globalization;
using RizurMart.Engine;
using RizurMart.Engine.Timing;

namespace RizurMart.Core;

/// <summary>
/// A once-per-second ticker: a count-down, a count-up from a base value and a delayed call, each on game time
/// (stopped by time scale 0) or on real time. Real-time ticks come when more than one second of real time
/// has gathered; the part beyond the second is dropped and at most one tick comes per frame, so a real-time
/// count-up falls slowly behind the wall clock until its base is set again (the main clock re-bases it at
/// every server-time fetch).
/// </summary>
public class GKTimer : Component
{
    /// <summary>A count-down handler: whole seconds left.</summary>
    public delegate void TimerDelegate(int sec);

    /// <summary>A count-up handler: the new value.</summary>
    public delegate void CountUpDelegate(long sec);

    private const string CountDownInvokeName = nameof(CountDownInvoke);
    private const string CountUpInvokeName = nameof(CountUpInvoke);

    /// <summary>The running count-down uses real time.</summary>
    public bool timescaleIgnore;

    /// <summary>Seconds still to count down.</summary>
    public int restSec;

    /// <summary>The seconds left as last announced.</summary>
    public int roundedRestSeconds;

    /// <summary>A count-down runs.</summary>
    public bool nowCountDown;

    /// <summary>The count-up uses real time.</summary>
    public bool countUpTimeScaleIgnore;

    /// <summary>The count-up value.</summary>
    public long flowSec;

    /// <summary>A count-up runs.</summary>
    public bool nowCountUp;

    /// <summary>The delay of the pending delayed call, in real seconds.</summary>
    public float invokeTime;

    /// <summary>The pending delayed call.</summary>
    public Action? invokeCallback;

    private Routine? _countDownRoutine;
    private Routine? _countUpRoutine;
    private Routine? _invokeRoutine;

    /// <summary>Raised on every count-down tick with the seconds left, and with 0 at the end.</summary>
    public event TimerDelegate? countdownEvent;

    /// <summary>Raised once with 0 when the count-down ends.</summary>
    public event TimerDelegate? countdownEnd;

    /// <summary>Raised on every count-up tick with the new value.</summary>
    public event CountUpDelegate? countUpEvent;

    /// <summary>Makes a new scene object named "GKTimer" carrying a new timer.</summary>
    public static GKTimer init(Scene scene) => scene.CreateObject("GKTimer").AddComponent<GKTimer>();

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(CountDownInvokeName, CountDownInvoke);
        RegisterTimed(CountUpInvokeName, CountUpInvoke);
    }

    /// <summary>
    /// Starts counting down from the seconds given, on real or game time; the first tick comes at once. A
    /// count-down already running is not stopped: callers restarting one call <see cref="countdownStop"/> first.
    /// </summary>
    public void countdown(int sec, bool realTime)
    {
        timescaleIgnore = realTime;
        restSec = sec;
        if (realTime)
        {
            nowCountDown = true;
            _countDownRoutine = StartRoutine(RealTimeCountDown());
        }
        else
        {
            InvokeRepeating(CountDownInvokeName, 0f, 1f);
        }
    }

    /// <summary>Stops the count-down without raising anything.</summary>
    public void countdownStop()
    {
        nowCountDown = false;
        restSec = 0;
        StopCountDownTicks();
    }

    /// <summary>One count-down tick: announces the seconds left, or ends the count-down when none are left.</summary>
    public void CountDownInvoke()
    {
        if (restSec <= 0)
        {
            StopCountDownTicks();
            nowCountDown = false;
            countdownEvent?.Invoke(0);
            countdownEnd?.Invoke(0);
            return;
        }
        nowCountDown = true;
        roundedRestSeconds = restSec;
        countdownEvent?.Invoke(restSec);
        restSec -= 1;
    }

    /// <summary>
    /// Counts up from the base given, on real or game time. The first call ticks at once (base + 1); while a
    /// count-up runs, a call only replaces the base and the next tick follows when the running second completes.
    /// </summary>
    public void countUp(long baseValue, bool realTime)
    {
        countUpTimeScaleIgnore = realTime;
        flowSec = baseValue;
        if (nowCountUp) return;
        nowCountUp = true;
        if (realTime) _countUpRoutine = StartRoutine(RealTimeCountUp());
        else InvokeRepeating(CountUpInvokeName, 0f, 1f);
    }

    /// <summary>Stops the count-up.</summary>
    public void stopCountUp()
    {
        nowCountUp = false;
        CancelInvoke(CountUpInvokeName);
        if (_countUpRoutine != null) StopRoutine(_countUpRoutine);
        _countUpRoutine = null;
    }

    /// <summary>One count-up tick: the value grows by one and is announced.</summary>
    public void CountUpInvoke()
    {
        flowSec += 1;
        countUpEvent?.Invoke(flowSec);
    }

    /// <summary>Runs the action after the delay in real seconds, replacing a delayed call still pending.</summary>
    public void invoke_Timer(float delay, Action? action)
    {
        if (_invokeRoutine != null) StopRoutine(_invokeRoutine);
        invokeTime = delay;
        invokeCallback = action;
        _invokeRoutine = StartRoutine(WaitAndCall());
    }

    /// <summary>A countdown text: "dd:hh:mm:ss", "hh:mm:ss" (hours not limited to 24), "mm:ss" (minutes not limited to 60) or the seconds.</summary>
    public static string timerFormat(int sec, TimerSort sort) => sort switch
    {
        TimerSort.countDownD => Format("{0:00}:{1:00}:{2:00}:{3:00}", sec / 86400, sec % 86400 / 3600, sec % 86400 % 3600 / 60, sec % 60),
        _ => timerFormat((long)sec, sort),
    };

    /// <summary>The same texts for 64-bit seconds, except that the day form gives the empty text.</summary>
    public static string timerFormat(long sec, TimerSort sort) => sort switch
    {
        TimerSort.countDownH => Format("{0:00}:{1:00}:{2:00}", sec / 3600, sec % 3600 / 60, sec % 60),
        TimerSort.countDownM => Format("{0:00}:{1:00}", sec / 60, sec % 60),
        TimerSort.countDownS => sec.ToString(CultureInfo.InvariantCulture),
        _ => "",
    };

    private static string Format(string pattern, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, pattern, values);

    private void StopCountDownTicks()
    {
        CancelInvoke(CountDownInvokeName);
        if (_countDownRoutine != null) StopRoutine(_countDownRoutine);
        _countDownRoutine = null;
    }

    private IEnumerator RealTimeCountDown()
    {
        float elapsed = 0f;
        CountDownInvoke();
        while (true)
        {
            yield return null;
            if (!nowCountDown) yield break;
            if (TickDue(ref elapsed)) CountDownInvoke();
        }
    }

    private IEnumerator RealTimeCountUp()
    {
        float elapsed = 0f;
        CountUpInvoke();
        while (true)
        {
            yield return null;
            if (!nowCountUp) yield break;
            if (TickDue(ref elapsed)) CountUpInvoke();
        }
    }

    // Gathers this frame's real duration; a tick is due once more than a second has gathered, and the
    // gathered time then restarts at 0 whatever the frame's length, so one long frame gives one tick.
    private bool TickDue(ref float elapsed)
    {
        elapsed += RealFrameSeconds;
        if (elapsed <= 1f) return false;
        elapsed = 0f;
        return true;
    }

    private IEnumerator WaitAndCall()
    {
        float elapsed = 0f;
        while (elapsed < invokeTime)
        {
            elapsed += RealFrameSeconds;
            yield return null;
        }
        invokeCallback?.Invoke();
    }

    private float RealFrameSeconds => (float)Scene.Clock.UnscaledDelta;
}
