namespace RizurMart.Engine.Platform;

/// <summary>
/// Services of the application as a whole. Pause, resume and quit reach components through
/// <see cref="Scene.NotifyAppPause"/> and <see cref="Scene.NotifyAppQuit"/>, which the host calls.
/// </summary>
public interface IApplication
{
    /// <summary>Asks the host to end the application after the current frame (it then raises the quit notice).</summary>
    void Quit();

    /// <summary>True once <see cref="Quit"/> has been asked for.</summary>
    bool IsQuitRequested { get; }

    /// <summary>Keep the screen from sleeping; a desktop does nothing with it.</summary>
    bool KeepAwake { get; set; }
}
