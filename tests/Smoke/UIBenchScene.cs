using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.UIBench;
using RizurMart.Engine.UI;

namespace RizurMart.Smoke;

/// <summary>
/// The UI benchmark screen drawn in a real window, built by the same code as the headless UI benchmark: 300
/// widgets (sprites, tagged labels, progress bars) on one panel, 50 running tweens and a clipped scroll view of
/// 100 rows that a finger drags up and down. Runs unpaced and prints the frames drawn and the frame rate at
/// exit; run it with --seconds.
/// </summary>
public static class UIBenchScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        // Far above any display rate, so the pacer never waits and the figure is the drawing's own.
        scene.Clock.TargetFrameRate = 100_000;
        var background = scene.CreateObject("Camera").AddComponent<Camera>();
        background.ClearColor = Color.FromHex(SmokeLayout.Background);
        var root = UIRoot.Create(scene);
        root.GameObject.AddComponent<UIBenchDriver>();
        UIBenchScenario.Populate(scene, root.Transform, SmokeScene.Atlas, "block");
    }
}
