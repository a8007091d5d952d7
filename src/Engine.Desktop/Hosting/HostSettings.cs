namespace RizurMart.Engine.Desktop.Hosting;

/// <summary>How a desktop host starts: where its assets are, the automation flags and the window.</summary>
public sealed record HostSettings
{
    /// <summary>The assets folder (fonts/, sprites/, sounds/, resources/); by default the one beside the program.</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The sprite sheets; by default assets/sprites.</summary>
    public string? SpritesFolder { get; init; }

    /// <summary>The automation flags.</summary>
    public AutomationOptions Options { get; init; } = new();

    /// <summary>Taps to replay (read from <see cref="AutomationOptions.TapsPath"/> by the program).</summary>
    public TapScript Taps { get; init; } = TapScript.Empty;

    /// <summary>Hold the frame rate to the clock's target; off for tests that step frames themselves.</summary>
    public bool Paced { get; init; } = true;

    /// <summary>The window title, given by the program the host runs.</summary>
    public required string Title { get; init; }

    /// <summary>The data folder's name under the user's data home, given by the program (see <see cref="Platform.DataFolder"/>).</summary>
    public required string DataFolderName { get; init; }

    /// <summary>Default window width in pixels: three quarters of the logical screen fits a laptop display upright.</summary>
    public int WindowWidth { get; init; } = 540;

    /// <summary>Default window height in pixels.</summary>
    public int WindowHeight { get; init; } = 960;

    /// <summary>
    /// The atlases the first screen draws: they start decoding before the window and its graphics device are
    /// made, so the first frame waits less for them.
    /// </summary>
    public IReadOnlyList<string> FirstSheets { get; init; } = [];

    /// <summary>Where the host writes its reports (start-up figures, sound off).</summary>
    public TextWriter Log { get; init; } = Console.Out;

    /// <summary>The sprite folder in use.</summary>
    public string Sprites => SpritesFolder ?? Path.Combine(AssetsFolder, "sprites");
}
