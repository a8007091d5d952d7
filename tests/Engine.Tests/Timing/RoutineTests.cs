/*
 * Pins down when routines run, wait, stop and fail. Each test gets its own scene and owner, since
 * xunit builds the class anew per test; the owner starts routines, the scene is stepped frame by
 * frame, and the shared log records which step ran in which frame. The first step runs inside the
 * start call, so a routine started before any frame logs frame 0. The expected frame numbers rest
 * on the default step of 0.05 s.
 */
using System.Collections;
using RizurMart.Engine.Tests.TestSupport;
using RizurMart.Engine.Timing;

namespace RizurMart.Engine.Tests.Timing;

public class RoutineTests
{
    private readonly Scene _scene = new();
    private readonly Bare _owner;
    private readonly List<string> _log = new();

    public RoutineTests()
    {
        _owner = _scene.CreateObject("owner").AddComponent<Bare>();
        _scene.Begin();
    }

    /// <summary>
    /// Logs each step with the frame it ran in, then an end entry. With count 3 and a one-frame
    /// wait, steps 0, 1 and 2 run in frames 0, 1 and 2, and the end comes in frame 3.
    /// </summary>
    private IEnumerator Steps(string name, object? yield, int count = 3)
    {
        for (int i = 0; i < count; i++)
        {
            _log.Add($"{name}{i}@{_scene.Clock.FrameCount}");
            yield return yield;
        }
        _log.Add($"{name}.end@{_scene.Clock.FrameCount}");
    }

    [Fact]
    public void FirstStepRunsInsideTheStartCall()
    {
        _log.Add("before");
        var routine = _owner.StartRoutine(Steps("r", null));
        _log.Add("after");

        Assert.Equal(["before", "r0@0", "after"], _log);
        Assert.True(routine.IsRunning);
        _scene.Frames(3);
        // The first three entries, "before", r0 and "after", were checked above and are skipped.
        Assert.Equal(["r1@1", "r2@2", "r.end@3"], _log.Skip(3));
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// Four frames of 0.05 s give 0.2 s of real time and no game time. The real wait of 0.1 s
    /// therefore ends in frame 2, while the game-time wait is still whole and needs frames 5 and 6
    /// once the scale is back at 1.
    /// </summary>
    [Fact]
    public void TimeScaleZeroRunsFrameWaitsAndRealWaitsButFreezesSecondWaits()
    {
        _scene.Clock.TimeScale = 0;
        _owner.StartRoutine(Steps("frame", Wait.NextFrame, 10));
        _owner.StartRoutine(Steps("seconds", Wait.Seconds(0.1), 1));
        _owner.StartRoutine(Steps("real", Wait.RealSeconds(0.1), 1));

        _scene.Frames(4);

        Assert.Equal(4, _log.Count(e => e.StartsWith("frame", StringComparison.Ordinal) && !e.EndsWith("@0", StringComparison.Ordinal)));
        Assert.DoesNotContain(_log, e => e.StartsWith("seconds.end", StringComparison.Ordinal));
        Assert.Contains("real.end@2", _log);
        Assert.Equal(0, _scene.Clock.Time);
        Assert.Equal(0.2, _scene.Clock.RealSinceStartup, 9);

        _scene.Clock.TimeScale = 1;
        _scene.Frames(2);
        Assert.Contains("seconds.end@6", _log);
    }

    /// <summary>
    /// The routine is started from a timed call so that its first step falls inside frame 1 instead
    /// of before it. AfterRender then resumes it in the same frame, and the wait it yields there
    /// holds until the AfterRender of frame 2.
    /// </summary>
    [Fact]
    public void EndOfFrameResumesAfterRenderOfTheSameFrame()
    {
        _owner.RegisterTimed("start", () => _owner.StartRoutine(Steps("eof", Wait.EndOfFrame, 2)));
        _owner.Invoke("start", 0);

        _scene.Step(SceneSteps.Step);
        Assert.Equal(["eof0@1"], _log);
        _scene.AfterRender();
        Assert.Equal(["eof0@1", "eof1@1"], _log);
        _scene.Step(SceneSteps.Step);
        _scene.AfterRender();
        Assert.Equal(["eof0@1", "eof1@1", "eof.end@2"], _log);
    }

    /// <summary>
    /// The condition is not asked at the yield itself: frames 1 to 3 find it closed and frame 4
    /// finds it open, which makes four checks.
    /// </summary>
    [Fact]
    public void UntilIsCheckedOncePerFrameFromTheNextFrame()
    {
        int checks = 0;
        bool open = false;
        _owner.StartRoutine(Steps("until", Wait.Until(() => { checks++; return open; }), 1));
        _scene.Frames(3);
        open = true;
        _scene.Frames(1);

        Assert.Equal(4, checks);
        Assert.Equal(["until0@0", "until.end@4"], _log);
    }

    /// <summary>
    /// The registered name stands for a factory, so each start by name gets an iterator of its own
    /// and a stop by name must end both. The endless loop leaves disposal of the suspended iterator
    /// as the way into the finally block.
    /// </summary>
    [Fact]
    public void StopByHandleAndByNameEndsTheRoutineAndRunsItsFinally()
    {
        IEnumerator Guarded(string name)
        {
            try
            {
                while (true) yield return null;
            }
            finally
            {
                _log.Add($"{name}.finally");
            }
        }
        _owner.RegisterRoutine("named", () => Guarded("named"));
        var first = _owner.StartRoutine("named");
        var second = _owner.StartRoutine("named");
        var handle = _owner.StartRoutine(Guarded("handle"));

        _owner.StopRoutine("named");
        Assert.False(first.IsRunning);
        Assert.False(second.IsRunning);
        Assert.True(handle.IsRunning);
        _owner.StopRoutine(handle);

        Assert.Equal(["named.finally", "named.finally", "handle.finally"], _log);
        Assert.Equal(0, _scene.Routines.RunningCount);
    }

    /// <summary>
    /// The routine logs step 0 and is gone for good, even after reactivation. The call due at 0.1 s
    /// fires in frame 2, while the object is still inactive.
    /// </summary>
    [Fact]
    public void DeactivationStopsRoutinesForGoodButKeepsTimedCalls()
    {
        _owner.RegisterTimed("call", () => _log.Add("call"));
        var routine = _owner.StartRoutine(Steps("r", null, 10));
        _owner.Invoke("call", 0.1f);

        _owner.GameObject.SetActive(false);
        _scene.Frames(2);
        _owner.GameObject.SetActive(true);
        _scene.Frames(2);

        Assert.False(routine.IsRunning);
        Assert.Equal(["r0@0", "call"], _log);
    }

    /// <summary>
    /// A start on a disabled component still returns a handle, but one that is not running, and not
    /// even the first step is logged.
    /// </summary>
    [Fact]
    public void DisablingTheComponentStopsItsRoutinesAndAStoppedOwnerStartsNone()
    {
        var routine = _owner.StartRoutine(Steps("r", null, 10));
        _owner.Enabled = false;
        var refused = _owner.StartRoutine(Steps("refused", null));
        _scene.Frames(2);

        Assert.False(routine.IsRunning);
        Assert.False(refused.IsRunning);
        Assert.Equal(["r0@0"], _log);
    }

    /// <summary>
    /// Frame 1 starts the inner routine from within the outer one. In frame 2 the outer runs first
    /// and stops both, itself included: it carries on to its next yield, but neither routine is
    /// resumed after that.
    /// </summary>
    [Fact]
    public void RoutineStartedOrStoppedInsideARoutineIsSafe()
    {
        Routine? inner = null;
        IEnumerator Outer()
        {
            yield return null;
            inner = _owner.StartRoutine(Steps("inner", null, 2));
            _log.Add("outer.after-start");
            yield return null;
            _owner.StopAllRoutines();
            _log.Add("outer.after-stop");
            yield return null;
            _log.Add("outer.never");
        }
        _owner.StartRoutine(Outer());
        _scene.Frames(4);

        Assert.Equal(["inner0@1", "outer.after-start", "outer.after-stop"], _log);
        Assert.False(inner!.IsRunning);
    }

    /// <summary>
    /// The first step runs inside the start call, so the unsupported yield surfaces there, and the
    /// failed routine must not stay in the running count.
    /// </summary>
    [Fact]
    public void YieldingSomethingElseThrows()
    {
        IEnumerator Bad()
        {
            yield return 5;
        }
        Assert.Throws<InvalidOperationException>(() => _owner.StartRoutine(Bad()));
        Assert.Equal(0, _scene.Routines.RunningCount);
    }

    [Fact]
    public void ARoutineStartedInOnCreateOfAnActiveObjectRuns()
    {
        // A scene of its own is needed because the shared one has already begun, and here the
        // components must be created before Begin.
        var scene = new Scene();
        var active = scene.CreateObject("active").AddComponent<StartsInCreate>();
        var inactive = scene.CreateObject("inactive", active: false).AddComponent<StartsInCreate>();
        scene.Begin();
        scene.Frames(2);

        // One step inside the start call and one in each of the two frames make three.
        Assert.Equal(3, active.Steps);
        Assert.Equal(0, inactive.Steps);
    }

    private sealed class StartsInCreate : Component
    {
        public int Steps { get; private set; }

        protected override void OnCreate()
        {
            base.OnCreate();
            StartRoutine(Count());
        }

        private IEnumerator Count()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Each of the first two steps lets one of the two failures out, so a throw ends that frame's
    /// pass and the other routine fails a frame later. The two further frames would throw again if
    /// a failed routine were still scheduled.
    /// </summary>
    [Fact]
    public void AThrowingStepOrConditionEndsItsRoutineAndLaterFramesRunOn()
    {
        IEnumerator Throws()
        {
            yield return null;
            throw new InvalidDataException("step");
        }
        var stepper = _owner.StartRoutine(Throws());
        var poller = _owner.StartRoutine(Steps("poll", Wait.Until(() => throw new InvalidDataException("condition")), 1));

        Assert.Throws<InvalidDataException>(() => _scene.Step(SceneSteps.Step));
        Assert.Throws<InvalidDataException>(() => _scene.Step(SceneSteps.Step));
        _scene.Frames(2);

        Assert.False(stepper.IsRunning);
        Assert.False(poller.IsRunning);
    }
}
