/*
 * Checks what the scene does when a callback, timed call, routine or frame stepper throws. With
 * CallbackFailed set, the error goes to that delegate with its source and the remaining work goes
 * on; without it, the exception leaves the scene call that was running. The main tests take two
 * recorders through a whole life, one step at a time, and make one callback of the first fail.
 * Both recorders write to one shared log, so the order across components is checked too.
 */
using System.Collections;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Tests.TestSupport;
using RizurMart.Engine.Timing;

namespace RizurMart.Engine.Tests.Core;

public class CallbackFailureTests
{
    private readonly Scene _scene = new();
    private readonly List<string> _log = new();
    private readonly List<(Exception Error, object Source)> _reports = new();

    // Every callback of two components, in the order one life of the scene raises them; only "first" fails.
    private static readonly string[] FullLife =
    [
        "first.Create", "ok.Create", "first.Enabled", "ok.Enabled",
        "first.Start", "ok.Start", "first.Frame", "ok.Frame", "first.Timed", "ok.Timed",
        "first.Routine", "first.Condition", "ok.Routine", "ok.Condition",
        "first.Late", "ok.Late", "first.Trigger", "ok.Trigger", "first.EndOfFrame", "ok.EndOfFrame",
        "first.Pause", "ok.Pause", "first.Quit", "ok.Quit", "first.Disabled", "ok.Disabled",
        "first.Destroyed", "ok.Destroyed",
    ];

    /// <summary>
    /// Derives the cases from FullLife, so "first.Create" yields "Create" and a callback added to
    /// that list is tested for failure as well.
    /// </summary>
    public static TheoryData<string> Callbacks() =>
        new(FullLife.Where(entry => entry.StartsWith("first.", StringComparison.Ordinal)).Select(entry => entry["first.".Length..]));

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void WithThePolicyAThrowingCallbackIsReportedWithItsComponentAndEverythingElseRuns(string failing)
    {
        _scene.CallbackFailed = (error, source) => _reports.Add((error, source));
        var (first, _, steps) = BuildLife(failing);

        foreach (var step in steps) step();

        // The log must be complete even in the failing case, because Note records before it
        // throws.
        Assert.Equal(FullLife, _log);
        var (error, source) = Assert.Single(_reports);
        // IsType accepts only the exact type, so the policy has to receive the thrown exception
        // itself, not a wrapper.
        Assert.Equal(failing, Assert.IsType<Fault>(error).Message);
        Assert.Same(first, source);
    }

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void WithoutThePolicyTheExceptionLeavesTheCallThatRanTheCallback(string failing)
    {
        var (_, _, steps) = BuildLife(failing);
        var thrown = new List<string>();

        // Each step has its own try, so the life goes on after the failure and a second throw
        // would show up in the list. The log is not compared, as an exception that leaves a step
        // may cut off callbacks behind it.
        foreach (var step in steps)
        {
            try { step(); }
            catch (Fault fault) { thrown.Add(fault.Message); }
        }

        Assert.Equal([failing], thrown);
    }

    [Fact]
    public void AThrowingStepperIsReportedAndTheNextStepperOfItsListRuns()
    {
        var (brokenInput, brokenFrame) = (new Stepper(_log, "input", fails: true), new Stepper(_log, "frame", fails: true));
        _scene.InputSteppers.Add(brokenInput);
        _scene.InputSteppers.Add(new Stepper(_log, "input2", fails: false));
        _scene.FrameSteppers.Add(brokenFrame);
        _scene.FrameSteppers.Add(new Stepper(_log, "frame2", fails: false));
        _scene.CallbackFailed = (error, source) => _reports.Add((error, source));

        _scene.Step(SceneSteps.Step);

        Assert.Equal(["input", "input2", "frame", "frame2"], _log);
        // The reported source is the stepper object itself.
        Assert.Equal([brokenInput, brokenFrame], _reports.Select(report => report.Source));

        // With the policy removed, the same broken steppers make Step throw.
        _scene.CallbackFailed = null;
        Assert.Throws<Fault>(() => _scene.Step(SceneSteps.Step));
    }

    [Fact]
    public void AReportedTimedCallStillFiresOnceAndARepeatingOneFiresForEachDueTime()
    {
        var owner = _scene.CreateObject("owner").AddComponent<Bare>();
        owner.RegisterTimed("once", () => throw new Fault("once"));
        owner.RegisterTimed("repeat", () => throw new Fault("repeat"));
        _scene.CallbackFailed = (error, source) => _reports.Add((error, source));
        owner.Invoke("once", 0);
        owner.InvokeRepeating("repeat", 0.1f, 0.1f);

        // One long frame covers two due times of the repeating call; the next frame reaches a third.
        _scene.Step(Clock.DefaultMaxGameDelta);
        // The repeating call is due at 0.1 and 0.2 within this frame, and its first throw must not
        // swallow the second firing.
        Assert.Equal(["once", "repeat", "repeat"], _reports.Select(report => report.Error.Message));
        _scene.Step(SceneSteps.Step);

        Assert.Equal(["once", "repeat", "repeat", "repeat"], _reports.Select(report => report.Error.Message));
        Assert.All(_reports, report => Assert.Same(owner, report.Source));
        // Throwing neither cancels the repetition nor leaves the one-time call scheduled.
        Assert.True(owner.IsInvoking("repeat"));
        Assert.False(owner.IsInvoking("once"));
    }

    // Two sibling objects under one shelf, each with a recording component and an overlapping trigger; the
    // steps raise every callback once: build, one frame, draw, pause, quit, deactivate, destroy.
    private (Recorder First, Recorder Ok, Action[] Steps) BuildLife(string failing)
    {
        // Deactivating or destroying the shelf reaches both children in a single step.
        var shelf = _scene.CreateObject("shelf");
        var first = AddRecorder("first", shelf.Transform, failing);
        var ok = AddRecorder("ok", shelf.Transform, failAt: null);
        Action[] steps =
        [
            _scene.Begin,
            () => _scene.Step(SceneSteps.Step),
            _scene.AfterRender,
            () => _scene.NotifyAppPause(true),
            _scene.NotifyAppQuit,
            () => shelf.SetActive(false),
            shelf.Destroy,
        ];
        return (first, ok, steps);
    }

    private Recorder AddRecorder(string label, Transform parent, string? failAt)
    {
        var gameObject = _scene.CreateObject(label, parent);
        // OnCreate needs the label, fail point and log assigned just below, so it must not run
        // before Begin, the first step of the life.
        var recorder = gameObject.AddComponent<Recorder>();
        (recorder.Label, recorder.FailAt, recorder.Log) = (label, failAt, _log);
        // Both objects stay at the shelf's position, so their triggers overlap and each recorder
        // gets an enter callback from the other.
        gameObject.AddComponent<BoxCollider2D>().IsTrigger = true;
        return recorder;
    }

    /// <summary>
    /// The message names the callback, timed call or stepper that failed, which lets tests tell
    /// which one threw.
    /// </summary>
    private sealed class Fault(string message) : Exception(message);

    private sealed class Recorder : Component
    {
        public string Label { get; set; } = "";

        /// <summary>
        /// Null matches no callback name, so such a recorder never throws.
        /// </summary>
        public string? FailAt { get; set; }

        public List<string> Log { get; set; } = new();

        // Each callback sets up what comes later before it records (and maybe throws), so a failure changes
        // nothing but the report.
        protected override void OnCreate()
        {
            RegisterTimed("timed", () => Note("Timed"));
            StartRoutine(Stepped());
            StartRoutine(Polled());
            StartRoutine(AfterDrawing());
            Note("Create");
        }

        protected override void OnEnabled() => Note("Enabled");

        protected override void OnStart()
        {
            // With no delay the call comes due in the first frame, where the expected log puts it
            // after both Frame entries.
            Invoke("timed", 0);
            Note("Start");
        }

        protected override void OnFrame() => Note("Frame");

        protected override void OnLateFrame() => Note("Late");

        protected override void OnTriggerEnter2D(Collider2D other) => Note("Trigger");

        protected override void OnAppPause(bool paused) => Note("Pause");

        protected override void OnAppQuit() => Note("Quit");

        protected override void OnDisabled() => Note("Disabled");

        protected override void OnDestroyed() => Note("Destroyed");

        private IEnumerator Stepped()
        {
            // Started during creation, the routine waits here, so its entry belongs to the first
            // frame and not to Begin.
            yield return null;
            Note("Routine");
        }

        private IEnumerator Polled()
        {
            // The condition holds at its first poll, so it is recorded once.
            yield return Wait.Until(() =>
            {
                Note("Condition");
                return true;
            });
        }

        private IEnumerator AfterDrawing()
        {
            // Resumed by the AfterRender step, which is why the entry follows Trigger and precedes
            // Pause.
            yield return Wait.EndOfFrame;
            Note("EndOfFrame");
        }

        private void Note(string callback)
        {
            Log.Add($"{Label}.{callback}");
            if (callback == FailAt) throw new Fault(callback);
        }
    }

    /// <summary>
    /// Logs before it fails, so the order of steppers can be checked even when some throw.
    /// </summary>
    private sealed class Stepper(List<string> log, string label, bool fails) : IFrameStepper
    {
        public void Step(Clock clock)
        {
            log.Add(label);
            if (fails) throw new Fault(label);
        }
    }
}
