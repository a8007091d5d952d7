using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>A social network whose log-in answers as the test says and which records what it was told.</summary>
public sealed class ScriptedSocialNetwork : ISocialNetwork
{
    public bool IsInitialized { get; set; } = true;
    public bool IsLoggedIn { get; set; }
    public string UserId { get; set; } = "";
    /// <summary>The id a log-in gives; null makes the log-in fail.</summary>
    public string? LogInAs { get; set; }
    public List<string> Calls { get; } = new();
    public List<(string name, IReadOnlyDictionary<string, object> parameters)> Events { get; } = new();

    public void Init(Action initComplete, Action<bool> hideGame) => Calls.Add("init");

    public void ActivateApp() => Calls.Add("activate");

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action answered)
    {
        Calls.Add("log in " + string.Join("|", permissions));
        if (LogInAs != null)
        {
            IsLoggedIn = true;
            UserId = LogInAs;
        }
        answered();
    }

    public void LogOut()
    {
        Calls.Add("log out");
        IsLoggedIn = false;
        UserId = "";
    }

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters) => Events.Add((name, parameters));
}
