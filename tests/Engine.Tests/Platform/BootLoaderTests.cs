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
        Assert.Equal(0, scene.FrameSteppers.Count);
    }

    [Fact]
    public void LoadNowDoesEverythingAtOnce()
    {
        int steps = 0, activations = 0;
        var loader = new BootLoader([() => steps++, () => steps++], () => activations++);
        loader.LoadNow();
        Assert.Equal((2, 1), (steps, activations));
        Assert.True(loader.IsDone);
    }
}
