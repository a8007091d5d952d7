namespace RizurMart.Engine.Platform;

/// <summary>The application services of a headless run: quitting only records the request.</summary>
public sealed class HeadlessApplication : IApplication
{
    /// <inheritdoc />
    public bool IsQuitRequested { get; private set; }

    /// <inheritdoc />
    public bool KeepAwake { get; set; }

    /// <inheritdoc />
    public void Quit() => IsQuitRequested = true;
}
