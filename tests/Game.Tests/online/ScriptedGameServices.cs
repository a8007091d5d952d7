using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>A game service whose sign-in answers when the test says so, and which records what it was asked.</summary>
public sealed class ScriptedGameServices : IGameServices
{
    private Action<string, string>? _signedIn;

    public List<string> Asked { get; } = new();

    public void Answer(string id, string name) => _signedIn?.Invoke(id, name);

    public void SignIn(Action<string, string> signedIn) => _signedIn = signedIn;
    public void SignOut() => Asked.Add("signOut");
    public void SetAchivement(Achievementkey key, int lv) => Asked.Add($"achievement {key} {lv}");
    public void ReportScore(long value) => Asked.Add($"score {value}");
    public void ShowLeaderBoardUI(SocialController.RankDuration duration) => Asked.Add($"leaderboard {duration}");
    public void ShowAchievementUI() => Asked.Add("achievements");
}
