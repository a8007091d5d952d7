/*
 * Pins the order of the passes inside one frame by letting every participant write its label into
 * one shared list. Probe callbacks, steppers, two routines, a timed call and a trigger overlap are
 * set up before the first step, so creation and enabling show up in the log too. The first frame
 * is driven by hand to mark where rendering falls, and the second shows what repeats.
 */
using System.Collections;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Tests.TestSupport;
using RizurMart.Engine.Timing;

namespace RizurMart.Engine.Tests.Core;

public class FrameOrderTests
{
    private readonly Scene _scene = new();
    private readonly List<string> _log = new();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void EveryPassRunsInTheDocumentedOrderAtAnyTimeScale(float timeScale)
    {
        _scene.Clock.TimeScale = timeScale;
        _scene.InputSteppers.Add(new LogStepper(_log, "input"));
        _scene.FrameSteppers.Add(new LogStepper(_log, "steppers"));

        var probe = _scene.CreateObject("p").AddComponent<Probe>();
        (probe.Label, probe.Log) = ("p", _log);
        probe.RegisterTimed("call", () => _log.Add("timed"));
        probe.OnStartAction = () =>
        {
            // StartRoutine runs the body up to its first yield at once, which is why both labels
            // follow p.Start directly.
            probe.StartRoutine(Every(WaitKind.NextFrame, "routine"));
            probe.StartRoutine(Every(WaitKind.EndOfFrame, "end-of-frame"));
        };
        // A zero delay is due at once, so it fires in this frame's scheduler pass even at time scale 0.
        probe.OnFrameAction = () => probe.Invoke("call", 0);

        var door = _scene.CreateObject("door");
        var doorBox = door.AddComponent<BoxCollider2D>();
        doorBox.IsTrigger = true;
        door.AddComponent<EnterLog>().Log = _log;
        _scene.CreateObject("hero").AddComponent<BoxCollider2D>();

        // Step and AfterRender are called separately here so that "render" lands between them and
        // shows the end-of-frame routine resuming after drawing.
        _scene.Step(SceneSteps.Step);
        _log.Add("render");
        _scene.AfterRender();

        Assert.Equal(
        [
            "p.Create", "p.Enabled",
            "input", "p.Start", "routine", "end-of-frame", "p.Frame", "timed", "steppers", "p.Late", "trigger",
            "render", "end-of-frame",
        ], _log);

        // In the second frame p.Start and the trigger are gone, since the overlap was already
        // reported, and the waiting routine resumes after the timed call.
        _log.Clear();
        _scene.Frames(1);
        Assert.Equal(["input", "p.Frame", "timed", "routine", "steppers", "p.Late", "end-of-frame"], _log);
    }

    private IEnumerator Every(WaitKind kind, string label)
    {
        var wait = kind == WaitKind.EndOfFrame ? Wait.EndOfFrame : Wait.NextFrame;
        while (true)
        {
            _log.Add(label);
            yield return wait;
        }
    }

    private sealed class LogStepper(List<string> log, string label) : IFrameStepper
    {
        public void Step(Clock clock) => log.Add(label);
    }

    private sealed class EnterLog : Component
    {
        public List<string> Log { get; set; } = new();

        protected override void OnTriggerEnter2D(Collider2D other) => Log.Add("trigger");
    }
}
