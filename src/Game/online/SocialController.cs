using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Online;

/// <summary>
/// The one entry to the platform's game service: signs in once when the scene starts and fills the login's
/// game id and name, and forwards achievement levels, scores and the service screens. A banned player's
/// reports are dropped and the screens show the ban notice instead.
/// </summary>
public sealed class SocialController : Component
{
    /// <summary>The leaderboard's time spans.</summary>
    public enum RankDuration
    {
        allTime = 0,
        daily = 1,
        weekly = 2,
    }

    static SocialController() => StaticResets.Register(() => current = null);

    /// <summary>The one social controller of the scene.</summary>
    public static SocialController? current { get; private set; }

    /// <summary>The platform's game service.</summary>
    public IGameServices? gameServices;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SignIn();
    }

    /// <summary>
    /// Signs in; the name is filled before the id, since the login starts as soon as the id is there. The
    /// developer log tells whether the sign-in gave a service id or an anonymous one, never the id itself.
    /// </summary>
    public void SignIn() => gameServices?.SignIn((id, name) =>
    {
        DeviceLog.current?.Log((LogInControl.gameIdSignInCheck(id) ? "signIn success: " : "signIn fail: ") + name);
        var login = LogInControl.current;
        if (login == null) return;
        login.gameName = name;
        login.gameId = id;
    });

    /// <summary>Signs out of the service.</summary>
    public void SignOut() => gameServices?.SignOut();

    /// <summary>Reports an achievement's new level, unless the player is banned.</summary>
    public void SetAchivement(Achievementkey _achivementKey, int lv)
    {
        if (GameData.isBan) return;
        gameServices?.SetAchivement(_achivementKey, lv);
    }

    /// <summary>Reports the raid stage reached, unless the player is banned.</summary>
    public void ReportScore(long value)
    {
        if (GameData.isBan) return;
        gameServices?.ReportScore(value);
    }

    /// <summary>Opens the leaderboard screen; a banned player gets the ban notice.</summary>
    public void ShowLeaderBoardUI(RankDuration duration)
    {
        if (GameData.isBan)
        {
            OnlineHooks.AbnomalPlayer?.Invoke();
            return;
        }
        gameServices?.ShowLeaderBoardUI(duration);
    }

    /// <summary>Opens the achievement screen; a banned player gets the ban notice.</summary>
    public void ShowAchievementUI()
    {
        if (GameData.isBan)
        {
            OnlineHooks.AbnomalPlayer?.Invoke();
            return;
        }
        gameServices?.ShowAchievementUI();
    }
}
