using RizurMart.Engine.Platform;

namespace RizurMart.Engine.Desktop.Hosting;

/// <summary>The application services of the desktop: a quit the host carries out after the frame; keep-awake does nothing.</summary>
public sealed class DesktopApplication : IApplication
{
    /// <inheritdoc />
    public bool IsQuitRequested { get; private set; }

    /// <inheritdoc />
    public bool KeepAwake { get; set; }

    /// <inheritdoc />
    public void Quit() => IsQuitRequested = true;
}
