/*
 * Checks how SocialController passes sign-in, reports and screens to a platform game service, and
 * how InstallGameId keeps an id in a documents folder. The controller tests build a small scene
 * around a scripted service, drive the controller, then compare what reached the service, the
 * developer log or the ban hook. The id tests need no scene and work on in-memory folders. Ban
 * flag, save data and hooks are static, so each test sets what it needs before its calls.
 */
using System.Text.RegularExpressions;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>
/// The platform game service as the game drives it: the sign-in's outcome in the developer log, the ban test
/// before reports and screens, and the install id kept across starts (the desktop's service is tested with
/// the desktop program).
/// </summary>
public sealed class GameServicesTests : StaticStateTest
{
    /// <summary>
    /// The switches run and the service is assigned before Begin, so the components find both in
    /// place when the scene starts.
    /// </summary>
    private static (SocialController social, Scene scene) Scene(IGameServices services, Action<GameControl>? switches = null)
    {
        var scene = new Scene();
        var gameControl = scene.CreateObject("GameControl").AddComponent<GameControl>();
        switches?.Invoke(gameControl);
        scene.CreateObject("LogInControl").AddComponent<LogInControl>();
        var social = scene.CreateObject("SocialController").AddComponent<SocialController>();
        social.gameServices = services;
        scene.Begin();
        return (social, scene);
    }

    /// <summary>
    /// The expected line holds only the name. Comparing the whole log text, not a part of it, makes
    /// the test fail if the id is written as well.
    /// </summary>
    [Theory]
    [InlineData("desktop-0011", "Desk", "signIn success: Desk")]
    [InlineData("anonymous_editor1767225600abcdefgh", "anonymous_editor", "signIn fail: anonymous_editor")]
    public void TheSignInWritesItsOutcomeToTheDeveloperLogWithoutTheId(string id, string name, string line)
    {
        var services = new ScriptedGameServices();
        var (social, scene) = Scene(services, gameControl => gameControl._isDevMode = true);
        var log = scene.CreateObject("DeviceLog").AddComponent<DeviceLog>();
        social.SignIn();

        services.Answer(id, name);

        Assert.Equal(line + "\n\n", log.logText);
    }

    /// <summary>
    /// Four calls give only two notices for a banned player: the score and the achievement are
    /// dropped silently, while the leaderboard and the achievement list each show the notice in
    /// place of the screen.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "achievement martLv 3", "score 42", "leaderboard weekly", "achievements" }, new string[0])]
    [InlineData(true, new string[0], new[] { "ban notice", "ban notice" })]
    public void ABannedPlayersReportsAreDroppedAndTheScreensShowTheBanNotice(bool banned, string[] forwarded, string[] notices)
    {
        var services = new ScriptedGameServices();
        var (social, _) = Scene(services);
        SaveData.data = new System.Text.Json.Nodes.JsonObject();
        GameData.isBan = banned;
        var shown = new List<string>();
        OnlineHooks.AbnomalPlayer = () => shown.Add("ban notice");

        social.SetAchivement(Achievementkey.martLv, 3);
        social.ReportScore(42);
        social.ShowLeaderBoardUI(SocialController.RankDuration.weekly);
        social.ShowAchievementUI();

        Assert.Equal(forwarded, services.Asked);
        Assert.Equal(notices, shown.Where(line => line == "ban notice"));
    }

    /// <summary>
    /// The second folder shows that the id is generated per folder and is not a constant. The last
    /// check ties the id to the login's rule: it must not count as anonymous, or the install would
    /// never pass as signed in.
    /// </summary>
    [Fact]
    public void TheInstallIdIsMadeOnceAndKeptInTheDataFolder()
    {
        var folder = new MemoryDocumentsFolder();
        var other = new MemoryDocumentsFolder();

        string first = InstallGameId.LoadOrCreate(folder);
        string again = InstallGameId.LoadOrCreate(folder);
        string elsewhere = InstallGameId.LoadOrCreate(other);

        Assert.Equal(first, again);
        Assert.NotEqual(first, elsewhere);
        Assert.Matches(new Regex("^desktop-[0-9a-f]{32}$"), first);
        Assert.Equal(first, folder.ReadAllText(InstallGameId.fileName));
        Assert.True(LogInControl.gameIdSignInCheck(first));
    }

    /// <summary>
    /// The rows are an empty file, blanks only, an anonymous id and an id with a space inside. The
    /// new id must also overwrite the file, otherwise the next start would meet the unusable one
    /// again.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("anonymous_editor17672256001234abcd")]
    [InlineData("two words")]
    public void AnUnusableKeptIdIsReplacedByANewOne(string kept)
    {
        var folder = new MemoryDocumentsFolder();
        folder.WriteAllText(InstallGameId.fileName, kept);

        string id = InstallGameId.LoadOrCreate(folder);

        Assert.Matches(new Regex("^desktop-[0-9a-f]{32}$"), id);
        Assert.Equal(id, folder.ReadAllText(InstallGameId.fileName));
    }
}
