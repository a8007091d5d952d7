using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Scenes;

/// <summary>
/// What the host gives the start-up scene beyond the scene's own platform services (the data folder's stores
/// and the texts): the game server and the platform's game service.
/// </summary>
public sealed class StartupSettings
{
    /// <summary>The game server's base address (see <see cref="ServerAddress"/>).</summary>
    public required string ServerAddress { get; init; }

    /// <summary>The HTTP client the server requests go through.</summary>
    public required IWebClient WebClient { get; init; }

    /// <summary>The platform's game service: the sign-in that gives the login its id, reports and screens.</summary>
    public required IGameServices GameServices { get; init; }

    /// <summary>Seconds of real time a server request may take.</summary>
    public float TimeOut { get; init; } = 10f;

    /// <summary>The game version sent with the login and stored in the profile.</summary>
    public float Version { get; init; } = 1.0f;

    /// <summary>The device's links, mail and operating-system text; none headless, where the settings show an address instead.</summary>
    public IDevicePlatform? Device { get; init; }

    /// <summary>The social network's kit; none where the platform has no network.</summary>
    public ISocialNetwork? SocialNetwork { get; init; }

    /// <summary>The seed of the game's random numbers from the scene's start, for repeatable runs; null = a fresh one.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Developer switches, applied after the defaults of a normal build; none in normal play.</summary>
    public Action<GameControl>? DeveloperSwitches { get; init; }

    /// <summary>The tables and texts the host started reading early, which the main controller then takes; none = it reads them itself.</summary>
    public DataPreload? Preload { get; init; }
}
