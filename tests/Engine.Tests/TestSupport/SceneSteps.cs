namespace RizurMart.Engine.Tests.TestSupport;

/// <summary>Frame stepping for tests on a manual clock.</summary>
public static class SceneSteps
{
    /// <summary>The step tests use unless they need another: 0.05 s, exact in the schedule's arithmetic.</summary>
    public const double Step = 0.05;

    /// <summary>Runs <paramref name="frames"/> whole frames (step and end of frame) of <paramref name="delta"/> seconds.</summary>
    public static void Frames(this Scene scene, int frames, double delta = Step)
    {
        for (int i = 0; i < frames; i++)
        {
            scene.Step(delta);
            scene.AfterRender();
        }
    }
}
