namespace RizurMart.Core;

/// <summary>The boot screens, one of which opens the application (a setting of the build).</summary>
public enum BootScreen
{
    /// <summary>The studio's logo for 1 s, then the game scene.</summary>
    Logo = 0,
    /// <summary>The title with a progress bar while the game scene loads.</summary>
    Title = 1,
}
