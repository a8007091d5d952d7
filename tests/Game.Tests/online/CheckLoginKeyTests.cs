/*
 * Checks the question put to the server before a draw, which goes ahead only on the answer
 * "match". The scripted peer gives a reply or a transport error, and the two callbacks write their
 * names into a list, so that both their order and their absence can be seen.
 */
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>The server's consent before a draw paid with game currency.</summary>
public sealed class CheckLoginKeyTests : StaticStateTest
{
    private readonly OnlineWorld _world;

    public CheckLoginKeyTests()
    {
        _world = new OnlineWorld();
        OnlineWorld.SaveAccountId("u1");
        _world.Frames(1);
    }

    /// <summary>
    /// The columns are the reply, the callbacks in the order they run and the boxes shown. A null
    /// reply stands for a failed transport.
    /// </summary>
    public static TheoryData<string?, string, string> Replies => new()
    {
        { "{\"result\":\"match\"}", "end draw", "" },
        { "{\"result\":\"notMatch\",\"resultCode\":\"RC0021\"}", "end", "box loginKeyNotMatched [ok]" },
        { "{\"result\":\"Your account is stopped.\",\"resultCode\":\"RC0011\"}", "end", "server error Your account is stopped." },
        { "{\"result\":\"Try later.\",\"resultCode\":\"RC0012\"}", "end", "server error Try later." },
        { "{\"result\":\"x\",\"resultCode\":\"RC0003\"}", "end", "server error RC0003" },
        { null, "end", "server error refused" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void TheEndActionRunsFirstOnEveryOutcomeAndOnlyAMatchDraws(string? reply, string steps, string message)
    {
        if (reply == null) _world.Peer.OnError(CheckLoginKey.checkLogInKeyURL, "refused");
        else _world.Peer.On(CheckLoginKey.checkLogInKeyURL, reply);
        var ran = new List<string>();

        CheckLoginKey.check(() => ran.Add("draw"), () => ran.Add("end"), "", true);
        _world.Frames(3);

        Assert.Equal(steps, string.Join(' ', ran));
        Assert.Equal(message, string.Concat(_world.Boxes));
        // The last argument of check chooses what is put up while waiting: true gives the cover,
        // false the spinner.
        Assert.Equal("cover", _world.Log[0]);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("antique 3", "antique 3")]
    public void TheActionIsSentOnlyWhenThereIsOne(string action, string? sent)
    {
        _world.Peer.On(CheckLoginKey.checkLogInKeyURL, "{\"result\":\"match\"}");
        // Both callbacks may be null, even on a match.
        CheckLoginKey.check(null, null, action, false);
        _world.Frames(3);
        // Field gives null for a field that was not sent, so an empty action must be left out
        // rather than sent as empty text.
        var request = _world.Peer.Calls.Single().Request;
        Assert.Equal(("u1", sent), (request.Field("userID"), request.Field("action")));
        Assert.Equal("spinner", _world.Log[0]);
    }
}
