/*
 * Pins down the calls a component schedules by name: the frame in which they fire, how they
 * repeat, how they are cancelled and what a failure does. A name is first bound to an action with
 * RegisterTimed, then scheduled with Invoke or InvokeRepeating, and due calls fire in a scheduler
 * pass inside each scene step. Due times are in game time, so the expected frames follow from the
 * delay, the step (0.05 s by default) and the time scale.
 */
using RizurMart.Engine.Tests.TestSupport;

namespace RizurMart.Engine.Tests.Timing;

public class TimedCallTests
{
    private readonly Scene _scene = new();
    private readonly Bare _owner;
    private readonly List<string> _log = new();

    public TimedCallTests()
    {
        _owner = _scene.CreateObject("owner").AddComponent<Bare>();
        _owner.RegisterTimed("a", () => _log.Add($"a@{_scene.Clock.FrameCount}"));
        _owner.RegisterTimed("b", () => _log.Add($"b@{_scene.Clock.FrameCount}"));
        _scene.Begin();
    }

    /// <summary>
    /// A delay of 0.12 s is not reached at 0.10 s in frame 2, so it fires at 0.15 s in frame 3.
    /// Zero and negative delays fire in frame 1. The 60 steps of 1/60 s must reach 1.0 s in spite
    /// of rounding.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.05, 2)]
    [InlineData(0.12, 0.05, 3)]
    [InlineData(2.5, 0.05, 50)]
    [InlineData(1.0, 1.0 / 60, 60)]
    [InlineData(0, 0.05, 1)]
    [InlineData(-1, 0.05, 1)]
    public void FiresInTheFirstFrameWhoseGameTimeReachesTheDueTime(float delay, double step, int expectedFrame)
    {
        _owner.Invoke("a", delay);
        Assert.Empty(_log);
        // Three frames more than needed show that the call does not fire a second time.
        _scene.Frames(expectedFrame + 3, step);
        Assert.Equal([$"a@{expectedFrame}"], _log);
    }

    /// <summary>
    /// The expected order puts the scheduler pass between the frame callbacks and the late ones.
    /// The check inside the action shows that Invoke itself does not run the call at once.
    /// </summary>
    [Fact]
    public void ZeroDelayFromInsideTheFrameFiresInThatFramesSchedulerPass()
    {
        var probe = _owner.GameObject.AddComponent<Probe>();
        probe.Log = _log;
        probe.Label = "p";
        probe.OnFrameAction = () =>
        {
            _owner.Invoke("a", 0);
            Assert.DoesNotContain("a@1", _log);
        };
        _scene.Frames(1);
        Assert.Equal(["p.Start", "p.Frame", "a@1", "p.Late"], _log);
    }

    /// <summary>
    /// A zero delay is already due, so "b" fires even while time stands still. At scale 3 a frame
    /// adds 0.15 s: frame 21 is short of the 0.2 s and frame 22, at 0.30 s, passes it.
    /// </summary>
    [Fact]
    public void TimeScaleZeroFreezesCallsUntilTimeRunsAgain()
    {
        _scene.Clock.TimeScale = 0;
        _owner.Invoke("a", 0.2f);
        _owner.Invoke("b", 0);
        _scene.Frames(20);
        Assert.Equal(["b@1"], _log);
        Assert.True(_owner.IsInvoking("a"));
        _log.Clear();

        _scene.Clock.TimeScale = 3;
        _scene.Frames(1);
        Assert.Empty(_log);
        _scene.Frames(1);
        Assert.Equal(["a@22"], _log);
    }

    [Fact]
    public void RepeatingCallsDoNotDriftAndCatchUpOnLongFrames()
    {
        var times = new List<double>();
        _owner.RegisterTimed("tick", () => times.Add(_scene.Clock.Time));
        _owner.InvokeRepeating("tick", 0.1f, 0.1f);

        // 34 frames of 0.03 s reach 1.02 s and pass the ten due times from 0.1 to 1.0. Each tick
        // may be late by up to one frame, but lateness must not add up from tick to tick.
        _scene.Frames(34, 0.03);
        Assert.Equal(10, times.Count);
        Assert.All(times.Select((t, i) => t - 0.1 * (i + 1)), late => Assert.InRange(late, -1e-6, 0.03));

        // One 0.25 s frame covers two or three due times: each fires, in this one frame.
        times.Clear();
        // The frame runs from about 1.02 s to 1.27 s, and each tick in it sees the same clock
        // time.
        _scene.Frames(1, 0.25);
        Assert.InRange(times.Count, 2, 3);
        Assert.All(times, t => Assert.Equal(_scene.Clock.Time, t));
    }

    [Fact]
    public void RepeatingWithoutFirstDelayTicksInTheSameFramesPass()
    {
        _owner.InvokeRepeating("a", 0, 1);
        _scene.Frames(1);
        Assert.Equal(["a@1"], _log);
    }

    /// <summary>
    /// The same name on another component is a separate call and survives. Left alone, the
    /// cancelled repeat would have logged "a" as early as frame 1.
    /// </summary>
    [Fact]
    public void CancelByNameRemovesEveryPendingCallOfThatName()
    {
        _owner.Invoke("a", 0.1f);
        _owner.Invoke("a", 0.2f);
        _owner.InvokeRepeating("a", 0.05f, 0.05f);
        _owner.Invoke("b", 0.1f);
        var other = _scene.CreateObject("other").AddComponent<Bare>();
        other.RegisterTimed("a", () => _log.Add("other.a"));
        other.Invoke("a", 0.1f);

        _owner.CancelInvoke("a");

        Assert.False(_owner.IsInvoking("a"));
        Assert.True(_owner.IsInvoking("b"));
        _scene.Frames(10);
        Assert.Equal(["b@2", "other.a"], _log);
    }

    // A fight's pending calls creep up to a new high now and then: that must not cost a new entry each time.
    [Fact]
    public void ANewHighOfPendingCallsSeldomAllocates()
    {
        var quiet = _scene.CreateObject("quiet").AddComponent<Bare>();
        quiet.RegisterTimed("tick", () => { });
        int allocatingRounds = 0;
        for (int high = 1; high <= 256; high++)
        {
            // The measured window covers the Invoke calls and leaves out the frames that drain
            // them. Storage that doubles from 1 to 256 entries would grow in about nine rounds,
            // within the limit of twelve; one entry per new high would allocate in nearly every
            // round.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < high; i++) quiet.Invoke("tick", 0.01f);
            if (GC.GetAllocatedBytesForCurrentThread() > before) allocatingRounds++;
            _scene.Frames(2);
        }
        Assert.False(quiet.IsInvoking());
        Assert.InRange(allocatingRounds, 1, 12);
    }

    /// <summary>
    /// The first call is due at 0.10 s. The second, made at 0.05 s, is due at 0.15 s, so scheduling
    /// a name again does not move the call already pending.
    /// </summary>
    [Fact]
    public void SeveralCallsOfOneNameCoexist()
    {
        _owner.Invoke("a", 0.1f);
        _scene.Frames(1);
        _owner.Invoke("a", 0.1f);
        _scene.Frames(3);
        Assert.Equal(["a@2", "a@3"], _log);
    }

    [Fact]
    public void CallsScheduledOrCancelledInsideACallAreSafe()
    {
        // "a" schedules itself with no delay: it must fire again next frame, not loop inside the pass.
        _owner.RegisterTimed("again", () =>
        {
            _log.Add($"again@{_scene.Clock.FrameCount}");
            _owner.Invoke("again", 0);
            // "b" is due in this same pass, after "again", so cancelling it here must still keep
            // it from firing.
            _owner.CancelInvoke("b");
        });
        _owner.Invoke("again", 0);
        _owner.Invoke("b", 0);

        _scene.Frames(3);

        Assert.Equal(["again@1", "again@2", "again@3"], _log);
    }

    /// <summary>
    /// Neither switching off the object nor disabling the component holds back a pending call,
    /// unlike a routine. Destroying the object drops it.
    /// </summary>
    [Fact]
    public void CallsSurviveDeactivationAndDieWithTheComponent()
    {
        _owner.Invoke("a", 0.1f);
        _owner.GameObject.SetActive(false);
        _owner.Enabled = false;
        _scene.Frames(2);
        Assert.Equal(["a@2"], _log);

        _owner.Invoke("b", 0.1f);
        _owner.GameObject.Destroy();
        _scene.Frames(3);
        Assert.Equal(["a@2"], _log);
        Assert.False(_owner.IsInvoking());
    }

    [Fact]
    public void MisuseFailsLoudly()
    {
        // With an interval of zero the next due time would not move on, so catching up could not
        // come to an end.
        Assert.Throws<ArgumentOutOfRangeException>(() => _owner.InvokeRepeating("a", 0, 0));
        Assert.Throws<ArgumentNullException>(() => _owner.Invoke(null!, 1));
    }

    /// <summary>
    /// With no CallbackFailed handler set, the scheduling call itself throws, names the missing
    /// method and leaves nothing pending.
    /// </summary>
    [Fact]
    public void ANameWithNoMethodThrowsWithoutAFailurePolicy()
    {
        var missing = Assert.Throws<InvalidOperationException>(() => _owner.Invoke("missing", 0));
        Assert.Contains("'missing'", missing.Message);
        Assert.Throws<InvalidOperationException>(() => _owner.InvokeRepeating("missing", 0, 0.05f));
        Assert.False(_owner.IsInvoking());
    }

    /// <summary>
    /// With a handler set, an unknown name is reported instead of thrown. The repeating call and
    /// the four frame callbacks make five attempts, but one report, whose source is the component.
    /// </summary>
    [Fact]
    public void ANameWithNoMethodIsReportedOnceAndLeavesTheOthersRunning()
    {
        var reports = new List<(Exception Error, object Source)>();
        _scene.CallbackFailed = (error, source) => reports.Add((error, source));
        var probe = _owner.GameObject.AddComponent<Probe>();
        probe.OnFrameAction = () => _owner.Invoke("missing", 0);
        _owner.Invoke("a", 0.1f);
        _owner.InvokeRepeating("missing", 0, 0.05f);
        Assert.False(_owner.IsInvoking("missing"));
        _scene.Frames(4);
        Assert.Equal(["a@2"], _log);
        Assert.False(_owner.IsInvoking());
        var (error, source) = Assert.Single(reports);
        Assert.IsType<InvalidOperationException>(error);
        Assert.Same(_owner, source);
    }

    [Fact]
    public void AThrowingCallFiresOnceAndARepeatingOneKeepsItsSchedule()
    {
        int once = 0, repeats = 0;
        _owner.RegisterTimed("once", () => { once++; throw new InvalidDataException(); });
        _owner.RegisterTimed("repeat", () => { repeats++; throw new InvalidDataException(); });
        _owner.Invoke("once", 0);
        Assert.Throws<InvalidDataException>(() => _scene.Step(SceneSteps.Step));
        _scene.Frames(2);
        Assert.Equal(1, once);

        // Scheduled at 0.15 s, after three frames, the repeat is due at 0.25, 0.35 and 0.45 s. The
        // six frames end at 0.45 s, so it must throw three times and stay scheduled.
        _owner.InvokeRepeating("repeat", 0.1f, 0.1f);
        for (int i = 0; i < 6; i++)
            try { _scene.Step(SceneSteps.Step); } catch (InvalidDataException) { }
        Assert.Equal(3, repeats);
    }
}
