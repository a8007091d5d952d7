using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>
/// What the presentation layer reads of the main screen, which is assembled elsewhere. Its owner sets it
/// when the scene is built; until then the answer is the headless one.
/// </summary>
public static class PresentationHooks
{
    static PresentationHooks() => StaticResets.Register(() => nowLoading = null);

    /// <summary>Whether the loading cover is on screen (effects stay silent meanwhile).</summary>
    public static Func<bool>? nowLoading;
}
