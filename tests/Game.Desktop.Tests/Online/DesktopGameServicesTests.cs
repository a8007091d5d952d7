/*
 * Signs in through the desktop service inside a small scene and checks which id and name reach the
 * login. The Scene helper builds the three components, hands the service to the SocialController
 * and begins the scene; each test then calls SignIn and reads the result from the LogInControl.
 * Because the game keeps static state, it is reset around each test and the collection keeps these
 * tests from running in parallel with others.
 */
using System.Text.RegularExpressions;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.GameDesktop;
using RizurMart.Online;

namespace RizurMart.GameDesktop.Tests.Online;

/// <summary>The tests that touch the game's static state; one at a time, with that state put back around each.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "game state";
}

/// <summary>
/// The desktop's game service: the sign-in from the developer settings filled with this install's own id, and
/// the developer's random anonymous id.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class DesktopGameServicesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, theory rows included, so this and Dispose bracket
    /// every one of them.
    /// </summary>
    public DesktopGameServicesTests() => StaticResets.ResetAll();

    public void Dispose() => StaticResets.ResetAll();

    private static (LogInControl login, SocialController social) Scene(Action<GameControl>? switches = null)
    {
        var scene = new Scene();
        var gameControl = scene.CreateObject("GameControl").AddComponent<GameControl>();
        gameControl.TestGameId = "desktop-0011";
        gameControl.TestGameName = "Desk";
        // The switches are set before Begin, so the components start with them already in place;
        // null keeps the defaults.
        switches?.Invoke(gameControl);
        var login = scene.CreateObject("LogInControl").AddComponent<LogInControl>();
        var social = scene.CreateObject("SocialController").AddComponent<SocialController>();
        social.gameServices = new DesktopGameServices();
        scene.Begin();
        return (login, social);
    }

    [Fact]
    public void TheDesktopSignInGivesTheLoginTheSettingsIdAndName()
    {
        var (login, social) = Scene();

        social.SignIn();

        Assert.Equal(("desktop-0011", "Desk"), (login.gameId, login.gameName));
        Assert.True(LogInControl.gameIdSignInCheck(login.gameId));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void TheRandomIdSwitchMakesAnEditorIdOnlyInDeveloperMode(bool devMode, bool randomId, bool anonymous)
    {
        var (login, social) = Scene(gameControl =>
        {
            gameControl._isDevMode = devMode;
            gameControl.randomGameIdCheck = randomId;
        });

        social.SignIn();

        if (anonymous)
        {
            // The id differs from run to run, so only its shape is checked: the prefix, at least
            // one digit, then exactly eight lower-case letters or digits.
            Assert.Matches(new Regex("^anonymous_editor[0-9]+[a-z0-9]{8}$"), login.gameId);
            Assert.Equal("anonymous_editor", login.gameName);
            // The same check accepts the settings id in the test above.
            Assert.False(LogInControl.gameIdSignInCheck(login.gameId));
        }
        else
        {
            Assert.Equal(("desktop-0011", "Desk"), (login.gameId, login.gameName));
        }
    }
}
