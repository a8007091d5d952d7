using RizurMart.Core;
using RizurMart.Engine.Platform;
using RizurMart.Online;

namespace RizurMart.Scenes;

/// <summary>What the host gives the start-up scene: the data folder's stores, the texts, and the game server.</summary>
public sealed class StartupSettings
{
    /// <summary>The preference store of the data folder.</summary>
    public required IPreferences Preferences { get; init; }

    /// <summary>The documents folder (the data folder).</summary>
    public required IDocumentsFolder Documents { get; init; }

    /// <summary>The tables and text files.</summary>
    public required ITextResources TextResources { get; init; }

    /// <summary>The game server's base address (see <see cref="ServerAddress"/>).</summary>
    public required string ServerAddress { get; init; }

    /// <summary>The HTTP client the server requests go through.</summary>
    public required IWebClient WebClient { get; init; }

    /// <summary>Seconds of real time a server request may take.</summary>
    public float TimeOut { get; init; } = 10f;

    /// <summary>The game version sent with the login and stored in the profile.</summary>
    public float Version { get; init; } = 1.0f;

    /// <summary>Developer switches, applied after the defaults of a normal build; none in normal play.</summary>
    public Action<GameControl>? DeveloperSwitches { get; init; }
}
