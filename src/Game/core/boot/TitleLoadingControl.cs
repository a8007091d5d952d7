using System.Collections;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Timing;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Core;

/// <summary>
/// The title boot screen: once its first frame is drawn, loads the game scene in the background, shows the
/// progress on its bar every frame, and lets the game scene take over once the progress is past 0.8.
/// </summary>
public sealed class TitleLoadingControl : Component
{
    /// <summary>The progress above which the game scene may take over.</summary>
    public const float activationProgress = 0.8f;

    /// <summary>The bar showing the load's progress.</summary>
    public UIProgressBar? progressBar;

    /// <summary>The running background load.</summary>
    public BootLoader? async_operation;

    // The title is not shown again once the game scene has replaced it: its sheet's memory goes.
    protected override void OnDestroyed()
    {
        Scene.Rendering.ReleaseSheet(AssetCatalog.Title.Sheet);
        base.OnDestroyed();
    }

    // A game closed while the game scene is built ahead quits once that build is through.
    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        GameScenes.SettleAhead();
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(loadMainScene());
    }

    private IEnumerator loadMainScene()
    {
        // The load's first step builds the whole game scene; started at once, it would run before the title
        // is ever on screen and hold the window blank for that long.
        yield return Wait.EndOfFrame;
        async_operation = GameScenes.LoadSceneAsync(Scene, GameScenes.MainScene);
        while (!async_operation.IsDone)
        {
            if (progressBar != null) progressBar.Value = async_operation.Progress;
            async_operation.AllowActivation = async_operation.Progress > activationProgress;
            yield return null;
        }
    }
}
