using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>
/// A game service whose sign-in answers when the test says so, or at once with the developer settings' id and
/// name as a platform without a game service does (<see cref="FromSettings"/>), and which records what it was asked.
/// </summary>
public sealed class ScriptedGameServices : IGameServices
{
    private Action<string, string>? _signedIn;
    private bool _fromSettings;

    /// <summary>A service whose sign-in answers at once with <see cref="GameControl"/>'s test id and name.</summary>
    public static ScriptedGameServices FromSettings() => new() { _fromSettings = true };

    public List<string> Asked { get; } = new();

    public void Answer(string id, string name) => _signedIn?.Invoke(id, name);

    public void SignIn(Action<string, string> signedIn)
    {
        _signedIn = signedIn;
        if (_fromSettings) Answer(GameControl.current!.TestGameId, GameControl.current.TestGameName);
    }
    public void SignOut() => Asked.Add("signOut");
    public void SetAchivement(Achievementkey key, int lv) => Asked.Add($"achievement {key} {lv}");
    public void ReportScore(long value) => Asked.Add($"score {value}");
    public void ShowLeaderBoardUI(SocialController.RankDuration duration) => Asked.Add($"leaderboard {duration}");
    public void ShowAchievementUI() => Asked.Add("achievements");
}
