using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>
/// What the presentation layer reads of the main screen, which is assembled elsewhere. Its owner sets it
/// when the scene is built; until then the answer is the headless one.
/// </summary>
public static class PresentationHooks
{
    static PresentationHooks() => StaticResets.Register(() =>
    {
        nowLoading = dungeonOpen = tutorialRunning = null;
        showBottomScreen = hideBottomScreen = null;
    });

    /// <summary>Whether the loading cover is on screen (effects stay silent meanwhile).</summary>
    public static Func<bool>? nowLoading;

    /// <summary>Whether the dungeon is open on screen, over the field.</summary>
    public static Func<bool>? dungeonOpen;

    /// <summary>Whether a tutorial step is running (the back key waits meanwhile).</summary>
    public static Func<bool>? tutorialRunning;

    /// <summary>Opens the screen of a bottom-bar button.</summary>
    public static Action<BottomUIControl.BottomOwner>? showBottomScreen;

    /// <summary>Closes the screen of a bottom-bar button.</summary>
    public static Action<BottomUIControl.BottomOwner>? hideBottomScreen;
}
