/*
 * Plays a refused account take-over against a running loopback server, with the real HTTP client
 * in place of the scripted one. Plain posts first create two accounts and link the network id to
 * the other one. The game world then signs in as the player, makes a backup, tries the link and
 * restores its own save. PostAsync plays the other device, and Settle drives the game's frames
 * until the server has answered.
 */
using System.Net.Http;
using RizurMart.Core;
using RizurMart.Game.Tests.Support;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>
/// The social link against the real game server on loopback: the network id another account holds asks for
/// that account's save, which the server keeps from anyone but its owner; the player is left unlinked, and
/// his own restore goes through afterwards.
/// </summary>
public sealed class SocialLinkEndToEndTests : LoopbackServerTest
{
    [Fact]
    public async Task ARefusedTakeOverLeavesThePlayersOwnRestoreWorking()
    {
        using var otherDevice = new HttpClient { BaseAddress = new Uri(Server.BaseAddress) };
        var other = await PostAsync(otherDevice, "signUp", ("gameID", "g-other"), ("gameName", "Other"), ("platform", "google"),
            ("userName", "Other1"));
        // The id is the one the game's login will present, which makes that login meet a
        // duplicate.
        var linked = await PostAsync(otherDevice, FacebookControl.facebookIdSendUrl, ("userID", other.Text("userID")),
            ("sessionKey", other.Text("sessionKey")), ("facebookUserID", FacebookControl.editorTestId));
        Assert.Equal("complete", linked.Text("result"));
        var mine = await PostAsync(otherDevice, "signUp", ("gameID", "g-mine"), ("gameName", "Me"), ("platform", "google"),
            ("userName", "Mine1"));

        using var http = new HttpWebClient();
        var world = new OnlineWorld(withLogin: true);
        world.Scene.CreateObject("SaveData").AddComponent<SaveData>();
        world.Scene.CreateObject(nameof(GameControl)).AddComponent<GameControl>()._isDevMode = true;
        var facebook = world.Scene.CreateObject(nameof(FacebookControl)).AddComponent<FacebookControl>();
        world.Web.client = http;
        // The client and address are set before the first frame, so requests from the start
        // already go to the loopback server.
        world.Web.Adress = Server.BaseAddress;
        // The world takes on the account made by the plain posts, with the same game id as in its
        // sign-up.
        OnlineWorld.SaveAccountId(mine.Text("userID"));
        GameData.gameId = "g-mine";
        world.Frames(1);
        Settle(world);
        SaveData.setString("c", "k", "backed up");
        // Puts "backed up" on the server; the value changed below exists only on this device, so a
        // working restore is visible.
        BackupRestoreControl.backupData(null, true);
        Settle(world);
        SaveData.setString("c", "k", "changed since");
        // Only the boxes of the link and the restore are compared at the end.
        world.Log.Clear();

        facebook.LoginFacebook();
        Settle(world, () => world.Boxes.Any());
        // Yes asks for the other account's save, which the server refuses with the second box.
        world.AnswerYes();
        Settle(world, () => world.Boxes.Count() > 1);
        // Run after the refusal, to show that it has left the player's own account in use.
        BackupRestoreControl.restoreData();
        Settle(world, () => world.Boxes.Count() > 2);

        Assert.Equal(["ask facebookLoginDuplicate",
            "server error This social-network account is linked to another game account, whose save cannot be restored here.",
            "box restoreDataComplete [ok]"], world.Boxes);
        // The local change is gone, so the save did come back from the server.
        Assert.Equal("backed up", SaveData.getString("c", "k"));
    }

    /// <summary>Runs frames until <paramref name="done"/> holds and no request is under way.</summary>
    private static void Settle(OnlineWorld world, Func<bool>? done = null)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Without a condition, done gives null, which does not equal false, so the loop then waits
        // for the web access alone.
        while (done?.Invoke() == false || world.Web.nowWebAccess)
        {
            // Fails after 20 seconds with the log in the message, where a lost answer would
            // otherwise hang the run.
            Assert.True(DateTime.UtcNow < deadline, "the server did not answer in time: " + string.Join(" | ", world.Log));
            world.Frames(1);
            // Gives the server time to work between frames.
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Does not look at the HTTP status: the body is parsed as it comes, and the caller checks the
    /// fields.
    /// </summary>
    private static async Task<ServerReply> PostAsync(HttpClient http, string path, params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        using var reply = await http.PostAsync(path, content);
        return ServerReply.Parse(await reply.Content.ReadAsStringAsync());
    }
}
