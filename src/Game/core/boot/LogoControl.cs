using RizurMart.Engine;

namespace RizurMart.Core;

/// <summary>The logo boot screen: shows the studio's badge for 1 s of game time, then loads the game scene in its place.</summary>
public sealed class LogoControl : Component
{
    /// <summary>Seconds the logo stays before the game scene replaces it.</summary>
    public const float showSeconds = 1f;

    private const string loadMainSceneCall = nameof(loadMainScene);

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(loadMainSceneCall, loadMainScene);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Invoke(loadMainSceneCall, showSeconds);
    }

    // A game closed while the game scene is built ahead quits once that build is through.
    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        GameScenes.SettleAhead();
    }

    private void loadMainScene() => GameScenes.LoadScene(Scene, GameScenes.MainScene);
}
