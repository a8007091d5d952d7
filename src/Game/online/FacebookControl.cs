using RizurMart.Core;

namespace RizurMart.Online;

/// <summary>The social network's side of the game.</summary>
public static class FacebookControl
{
    /// <summary>The player moved on to a new main quest: logged for the developer.</summary>
    public static void SendLog_fb(int questNum, int currentRaid) =>
        GameControl.Log($"quest {questNum}, raid {currentRaid}");
}
