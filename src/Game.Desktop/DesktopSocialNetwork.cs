using System.Globalization;
using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.GameDesktop;

/// <summary>
/// The social network where the desktop has no network kit: ready at once, never logged in (its log-in
/// answers that nobody logged in), and its app events go to the developer log.
/// </summary>
public sealed class DesktopSocialNetwork : ISocialNetwork
{
    public bool IsInitialized => true;

    public bool IsLoggedIn => false;

    public string UserId => "";

    public void Init(Action initComplete, Action<bool> hideGame) => initComplete();

    public void ActivateApp() { }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action answered) => answered();

    public void LogOut() { }

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        GameControl.Log(string.Concat(name, " ", string.Join(", ",
            parameters.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}={p.Value}")))));
}
