namespace RizurMart.Online;

/// <summary>The social network's kit, as <see cref="FacebookControl"/> uses it.</summary>
public interface ISocialNetwork
{
    /// <summary>Whether the kit has finished its start.</summary>
    bool IsInitialized { get; }

    /// <summary>Whether the player is logged in to the network.</summary>
    bool IsLoggedIn { get; }

    /// <summary>The logged-in player's network user id; empty when nobody is logged in.</summary>
    string UserId { get; }

    /// <summary>Starts the kit; <paramref name="hideGame"/> gets false while the network's screens cover the game.</summary>
    void Init(Action initComplete, Action<bool> hideGame);

    /// <summary>Tells the network that the app is running.</summary>
    void ActivateApp();

    /// <summary>Asks the player to log in with <paramref name="permissions"/>; <paramref name="answered"/> runs when the network answers.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action answered);

    /// <summary>Logs the player out of the network.</summary>
    void LogOut();

    /// <summary>Logs an app event with its named parameters and no value to sum.</summary>
    void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
