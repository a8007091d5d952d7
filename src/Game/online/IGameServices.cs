using RizurMart.Core;

namespace RizurMart.Online;

/// <summary>
/// The platform's game service as <see cref="SocialController"/> uses it: sign-in, achievement and score
/// reports, and the service's own screens. The ban test is the controller's; an implementation only talks to
/// its platform.
/// </summary>
public interface IGameServices
{
    /// <summary>Signs the player in and hands over the game id and name (an anonymous id when sign-in fails).</summary>
    void SignIn(Action<string, string> signedIn);

    /// <summary>Signs out of the service.</summary>
    void SignOut();

    /// <summary>Reports a new level of an achievement.</summary>
    void SetAchivement(Achievementkey key, int lv);

    /// <summary>Reports a score to the leaderboard.</summary>
    void ReportScore(long value);

    /// <summary>Opens the service's leaderboard screen for a time span.</summary>
    void ShowLeaderBoardUI(SocialController.RankDuration duration);

    /// <summary>Opens the service's achievement screen.</summary>
    void ShowAchievementUI();
}
