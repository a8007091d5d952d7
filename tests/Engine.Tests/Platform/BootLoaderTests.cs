/*
 * Drives BootLoader both ways it can run: spread over frames by a Scene, and all at once through
 * LoadNow. Its steps and activation only append to a list or bump a counter, so order and count
 * can be read back afterwards. The last two tests also pass a task, which must finish before the
 * first step runs.
 */
using RizurMart.Engine.Platform;
using RizurMart.Engine.Tests.TestSupport;

namespace RizurMart.Engine.Tests.Platform;

public class BootLoaderTests
{
    [Fact]
    public void StepsRunOnePerFrameAndActivationWaitsUntilAllowed()
    {
        var scene = new Scene();
        var log = new List<string>();
        var loader = new BootLoader([() => log.Add("tables"), () => log.Add("texts"), () => log.Add("scene")], () => log.Add("activate"));
        loader.Start(scene);
        var progress = new List<float>();

        // Five frames for three steps: each step adds 0.9 / 3 = 0.3, and the two spare frames show
        // progress held at 0.9 while activation is not allowed.
        for (int i = 0; i < 5; i++)
        {
            scene.Frames(1);
            progress.Add(loader.Progress);
        }
        Assert.Equal(["tables", "texts", "scene"], log);
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f], progress.Select(p => MathF.Round(p, 3)));
        Assert.False(loader.IsDone);

        loader.AllowActivation = true;
        scene.Frames(3);
        Assert.Equal(["tables", "texts", "scene", "activate"], log);
        Assert.Equal(1f, loader.Progress);
        // Once activated, the loader must have taken itself off the scene's frame steppers.
        Assert.Equal(0, scene.FrameSteppers.Count);
    }

    [Fact]
    public void LoadNowDoesEverythingAtOnce()
    {
        int steps = 0, activations = 0;
        var loader = new BootLoader([() => steps++, () => steps++], () => activations++);
        // AllowActivation is left unset here, yet LoadNow still activates.
        loader.LoadNow();
        Assert.Equal((2, 1), (steps, activations));
        Assert.True(loader.IsDone);
    }

    [Fact]
    public void StepsWaitForTheWorkMadeReadyElsewhere()
    {
        var scene = new Scene();
        var work = new TaskCompletionSource();
        var log = new List<string>();
        var loader = new BootLoader([() => log.Add("take")], () => log.Add("activate"), work.Task) { AllowActivation = true };
        loader.Start(scene);

        scene.Frames(3);
        Assert.Empty(log);
        Assert.Equal(0f, loader.Progress);

        work.SetResult();
        scene.Frames(2);
        Assert.Equal(["take", "activate"], log);
        Assert.True(loader.IsDone);
    }

    [Theory]
    // A failed work is the step's to throw, as it reads the outcome; the wait itself throws nothing.
    [InlineData(false)]
    [InlineData(true)]
    public void LoadNowWaitsForTheWorkMadeReadyElsewhere(bool fails)
    {
        var started = new ManualResetEventSlim();
        var work = Task.Run(() =>
        {
            started.Wait();
            Thread.Sleep(50);
            if (fails) throw new InvalidDataException("damaged");
        });
        var log = new List<string>();
        var loader = new BootLoader([() => log.Add(work.IsCompleted ? "done" : "early")], () => log.Add("activate"), work);

        // The task sleeps 50 ms after this signal, so LoadNow normally begins while it is
        // unfinished; a loader that did not wait would log "early".
        started.Set();
        loader.LoadNow();

        Assert.Equal(["done", "activate"], log);
    }
}
