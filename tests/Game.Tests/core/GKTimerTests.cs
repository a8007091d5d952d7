/*
 * Runs GKTimer on a scene whose frames are stepped by hand and records what it raises, so each
 * test compares the whole sequence of ticks and not just the last one. The constructor makes the
 * timer, begins the scene and subscribes the three lists before any count starts. The Boolean
 * given to countUp and countdown picks real time (true), which runs on at time scale zero, or game
 * time (false), which freezes there. The last tests check the static text formatter without any
 * frames.
 */
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Game.Tests.Core;

/// <summary>The ticker on a manual frame loop: real-time ticks, game-time ticks, the delayed call and the texts.</summary>
public sealed class GKTimerTests
{
    private readonly Scene _scene = new();
    private readonly GKTimer _timer;
    private readonly List<long> _countUps = new();
    private readonly List<int> _countDowns = new();
    private readonly List<int> _ends = new();

    public GKTimerTests()
    {
        _timer = GKTimer.init(_scene);
        _scene.Begin();
        // Subscribed before any test starts a count, because a real-time count raises its first
        // tick inside the call itself.
        _timer.countUpEvent += _countUps.Add;
        _timer.countdownEvent += _countDowns.Add;
        _timer.countdownEnd += _ends.Add;
    }

    private void Frames(int count, double seconds)
    {
        for (int i = 0; i < count; i++) _scene.Step(seconds);
    }

    [Fact]
    public void InitMakesATimerObject() => Assert.Equal("GKTimer", _timer.GameObject.Name);

    [Fact]
    public void RealTimeCountUpTicksAtOnceThenOnlyAfterMoreThanOneSecond()
    {
        _timer.countUp(1000, true);
        Assert.Equal([1001L], _countUps);

        // Two halves make exactly 1.0 s, which is not yet enough; the 0.01 after them takes it
        // over the limit.
        Frames(2, 0.5);
        Assert.Equal([1001L], _countUps);

        _scene.Step(0.01);
        Assert.Equal([1001L, 1002L], _countUps);
    }

    [Fact]
    public void RealTimeCountUpTicksAtTimeScaleZero()
    {
        _scene.Clock.TimeScale = 0f;
        _timer.countUp(1000, true);

        Frames(2, 0.6);

        Assert.Equal([1001L, 1002L], _countUps);
    }

    [Fact]
    public void ALongFrameGivesOneTickAndDropsTheRest()
    {
        _timer.countUp(1000, true);

        _scene.Step(2.5);
        Assert.Equal([1001L, 1002L], _countUps);

        // The 1.5 s left over from the long frame is not carried on: 0.9 s gives no tick, and 0.9
        // + 0.2 = 1.1 s gives one.
        _scene.Step(0.9);
        Assert.Equal([1001L, 1002L], _countUps);

        _scene.Step(0.2);
        Assert.Equal([1001L, 1002L, 1003L], _countUps);
    }

    [Fact]
    public void ASecondCountUpReplacesTheBaseWithoutATick()
    {
        _timer.countUp(1000, true);
        _scene.Step(0.7);

        _timer.countUp(5000, true);
        Assert.Equal([1001L], _countUps);

        // The 0.7 s already run survives the second call, so 0.7 + 0.4 = 1.1 s ticks, now from the
        // new base.
        _scene.Step(0.4);
        Assert.Equal([1001L, 5001L], _countUps);
    }

    [Fact]
    public void AStoppedCountUpStaysSilentAndStartsAfreshLater()
    {
        _timer.countUp(1000, true);
        _timer.stopCountUp();
        Frames(3, 0.6);
        Assert.Equal([1001L], _countUps);

        // After a stop the count is new again, so its first tick comes at once, unlike a second
        // countUp on a running count.
        _timer.countUp(20, true);
        Assert.Equal([1001L, 21L], _countUps);
    }

    [Fact]
    public void GameTimeCountUpTicksEverySecondOfGameTimeAndFreezesAtScaleZero()
    {
        _timer.countUp(10, false);
        _scene.Step(0.25);
        Assert.Equal([11L], _countUps);

        // Four quarters add exactly one second of game time, and here that is enough for a tick.
        Frames(4, 0.25);
        Assert.Equal([11L, 12L], _countUps);

        _scene.Clock.TimeScale = 0f;
        Frames(20, 0.25);
        Assert.Equal([11L, 12L], _countUps);
    }

    [Fact]
    public void RealTimeCountDownAnnouncesEachSecondThenZeroOnBothEvents()
    {
        _timer.countdown(3, true);
        Assert.Equal([3], _countDowns);

        // Every second frame brings the time to 1.2 s and ticks, so six frames give 2, 1 and 0.
        Frames(6, 0.6);

        Assert.Equal([3, 2, 1, 0], _countDowns);
        Assert.Equal([0], _ends);
        Assert.False(_timer.nowCountDown);
    }

    [Fact]
    public void StoppingACountDownRaisesNothing()
    {
        _timer.countdown(3, true);
        Frames(2, 0.6);

        _timer.countdownStop();
        Frames(6, 0.6);

        Assert.Equal([3, 2], _countDowns);
        Assert.Empty(_ends);
    }

    [Fact]
    public void ACountDownOfZeroEndsAtOnce()
    {
        _timer.countdown(0, true);

        Assert.Equal([0], _countDowns);
        Assert.Equal([0], _ends);
    }

    [Fact]
    public void GameTimeCountDownFreezesAtScaleZero()
    {
        _timer.countdown(2, false);
        _scene.Step(0.25);
        Assert.Equal([2], _countDowns);

        _scene.Clock.TimeScale = 0f;
        Frames(20, 0.25);
        Assert.Equal([2], _countDowns);

        _scene.Clock.TimeScale = 1f;
        Frames(8, 0.25);
        Assert.Equal([2, 1, 0], _countDowns);
        Assert.Equal([0], _ends);
    }

    [Fact]
    public void ASecondDelayedCallReplacesTheFirst()
    {
        int first = 0, second = 0;
        _scene.Clock.TimeScale = 0f;

        // With the clock at scale zero, these delays can only run out in real time.
        _timer.invoke_Timer(0.5f, () => first++);
        _timer.invoke_Timer(1.0f, () => second++);
        // 0.75 s is past the first delay but short of the second.
        Frames(3, 0.25);
        Assert.Equal(0, second);

        Frames(10, 0.25);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
    }

    [Fact]
    public void ADelayedCallWithoutDelayRunsAtOnce()
    {
        int calls = 0;
        _timer.invoke_Timer(0f, () => calls++);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// 90061 s is 1 day, 1 hour, 1 minute and 1 second. Without a day field the hours run on to 25,
    /// and without an hour field 3725 s gives 62 minutes and 5 seconds. A sort outside the named
    /// ones gives empty text.
    /// </summary>
    [Theory]
    [InlineData(90061, TimerSort.countDownD, "01:01:01:01")]
    [InlineData(90061, TimerSort.countDownH, "25:01:01")]
    [InlineData(3725, TimerSort.countDownM, "62:05")]
    [InlineData(7, TimerSort.countDownS, "7")]
    [InlineData(5, TimerSort.countDownD, "00:00:00:05")]
    [InlineData(7, (TimerSort)4, "")]
    public void TimerTexts(int seconds, TimerSort sort, string text) => Assert.Equal(text, GKTimer.timerFormat(seconds, sort));

    /// <summary>
    /// The L suffix selects the overload for long, which returns empty text for the day sort. Hours
    /// may grow to three digits, and 5000000000 is beyond the range of int.
    /// </summary>
    [Theory]
    [InlineData(90061L, TimerSort.countDownD, "")]
    [InlineData(360000L, TimerSort.countDownH, "100:00:00")]
    [InlineData(3725L, TimerSort.countDownM, "62:05")]
    [InlineData(5000000000L, TimerSort.countDownS, "5000000000")]
    public void LongTimerTextsHaveNoDayForm(long seconds, TimerSort sort, string text) =>
        Assert.Equal(text, GKTimer.timerFormat(seconds, sort));
}
