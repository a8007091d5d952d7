using RizurMart.Engine;

namespace RizurMart.Core;

/// <summary>
/// What the main screen frame and its top bar read of subsystems assembled elsewhere: the opening cut-scene
/// and the stock. Each owner sets its own when the scene is assembled; an unset hook leaves the frame as it
/// is, so the frame also runs headless and before those subsystems exist.
/// </summary>
public static class MainFrameHooks
{
    static MainFrameHooks() => StaticResets.Register(ResetStatics);

    /// <summary>`OpeningControl.StartOpening`: starts the opening cut-scene of a first-time player.</summary>
    public static Action? StartOpening;

    /// <summary>`ItemData.TotalItemCount`: the goods in storage.</summary>
    public static Func<int>? TotalItemCount;

    /// <summary>`ItemData.StorageSize`: the storage capacity.</summary>
    public static Func<int>? StorageSize;

    /// <summary>
    /// Subscribes a handler to `ItemData.totalItemCountChangeEvent`, which hands over the new total and the
    /// gauge value.
    /// </summary>
    public static Action<Action<int, float>>? subscribeTotalItemCount;

    private static void ResetStatics()
    {
        StartOpening = null;
        TotalItemCount = StorageSize = null;
        subscribeTotalItemCount = null;
    }
}
