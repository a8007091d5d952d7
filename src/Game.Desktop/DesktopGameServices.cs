using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.GameDesktop;

/// <summary>
/// The game service where the platform has none (the desktop): the sign-in takes the developer settings'
/// test id and name, which the scene sets to this install's own id (<see cref="InstallGameId"/>); the
/// developer switch <see cref="GameControl.randomGameIdCheck"/> makes a fresh anonymous id instead. Reports
/// and screens do nothing.
/// </summary>
public sealed class DesktopGameServices : IGameServices
{
    /// <summary>The prefix, and the name, of the developer's anonymous ids.</summary>
    public const string anonymousEditor = "anonymous_editor";

    /// <inheritdoc />
    public void SignIn(Action<string, string> signedIn)
    {
        var switches = GameControl.current;
        if (switches == null) return;
        if (GameControl.isDevMode && switches.randomGameIdCheck)
        {
            switches.TestGameName = anonymousEditor;
            switches.TestGameId = ChanceCalculate.generateRandomKey(anonymousEditor);
        }
        signedIn(switches.TestGameId, switches.TestGameName);
    }

    /// <inheritdoc />
    public void SignOut() { }

    /// <inheritdoc />
    public void SetAchivement(Achievementkey key, int lv) { }

    /// <inheritdoc />
    public void ReportScore(long value) { }

    /// <inheritdoc />
    public void ShowLeaderBoardUI(SocialController.RankDuration duration) { }

    /// <inheritdoc />
    public void ShowAchievementUI() { }
}
