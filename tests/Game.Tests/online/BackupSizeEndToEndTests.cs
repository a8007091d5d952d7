/*
 * Runs the real game server and the real HTTP client together to pin the largest backup to the
 * exact byte. The test measures the fixed cost of a restore reply with one account, works out a
 * save that fills the client's bound and one that passes it by a byte, and sends both for a second
 * account. The helpers post the same form fields for sign-up, backup and restore and hand back the
 * reply's text.
 */
using System.Text;
using System.Text.Json;
using RizurMart.Online;
using RizurMart.Server;

namespace RizurMart.Game.Tests.Online;

/// <summary>
/// The largest backup the game server keeps still comes back through the game's HTTP client, whose reply bound
/// is the one the server measures every backup's restore reply against.
/// </summary>
public sealed class BackupSizeEndToEndTests : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rizur-backup-size-").FullName;
    private GameServer? _server;

    public async Task InitializeAsync() => _server = await GameServer.StartAsync(Path.Combine(_folder, "server.db"));

    public async Task DisposeAsync()
    {
        // The server is stopped first, since its database lies in the folder deleted next.
        await _server!.StopAsync();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task ABackupWhoseRestoreFitsTheClientsBoundComesBackAndOneByteMoreIsRefused()
    {
        using var http = new HttpWebClient();
        var (measure, measureKey) = await SignUpAsync(http, "Measure");
        var (userId, sessionKey) = await SignUpAsync(http, "Sizer");
        // A one-letter save shows what the reply costs around its data; each further "z" (122) adds three digits
        // and a comma, and an "A" (65) in its place one byte less.
        Assert.Equal("complete", Result(await BackupAsync(http, measure, measureKey, "z")));
        var oneLetter = Encoding.UTF8.GetByteCount(await RestoreAsync(http, measure, measureKey, "Measure"));
        // The division rounds down, so adding 2 makes a save of only "z" overshoot by 1 to 4
        // bytes. With 10 bytes left after the one-letter reply, letters is 10 / 4 + 2 = 4, which
        // adds 12 bytes, and spare is 2.
        var letters = (HttpWebClient.MaxReplyBytes - oneLetter) / 4 + 2;
        var spare = oneLetter + 4 * (letters - 1) - HttpWebClient.MaxReplyBytes;
        // Each "A" takes back one byte, so spare of them land exactly on the bound; in the example
        // that is "AAzz". One "A" fewer gives a reply one byte too long, and spare is at least 1,
        // so the count below cannot go negative.
        var fitting = new string('A', spare) + new string('z', letters - spare);
        var over = new string('A', spare - 1) + new string('z', letters - spare + 1);

        var kept = await BackupAsync(http, userId, sessionKey, fitting);
        var refused = await BackupAsync(http, userId, sessionKey, over);
        // The restore comes after the refused backup, so it also shows that the refusal left the
        // kept save in place.
        var restored = await RestoreAsync(http, userId, sessionKey, "Sizer");

        Assert.Equal("RC0010", ServerReply.Parse(refused).Text(WebKeys._resultCode));
        Assert.Equal("complete", Result(kept));
        Assert.Equal(HttpWebClient.MaxReplyBytes, Encoding.UTF8.GetByteCount(restored));
        using var json = JsonDocument.Parse(restored);
        // The reply carries the save as an array of byte values, which is why a letter costs as
        // many bytes as its code has digits.
        var data = json.RootElement.GetProperty("content").GetProperty("data").EnumerateArray();
        Assert.Equal(fitting, Encoding.UTF8.GetString(data.Select(b => b.GetByte()).ToArray()));
    }

    private async Task<(string UserId, string SessionKey)> SignUpAsync(HttpWebClient http, string userName)
    {
        var reply = ServerReply.Parse(await PostAsync(http, "signUp",
            ("gameID", "gameid_" + userName), ("gameName", "Player"), ("platform", "google"), ("userName", userName)));
        return (reply.Text("userID"), reply.Text("sessionKey"));
    }

    private Task<string> BackupAsync(HttpWebClient http, string userId, string sessionKey, string dataFile) =>
        PostAsync(http, "saveBackup", ("userID", userId), ("sessionKey", sessionKey), ("dataFile", dataFile),
            ("fairyStone", "0"), ("gold", "0"), ("heroSoul", "0"), ("egg1", "0"), ("egg2", "0"), ("egg3", "0"),
            ("backup", "manual"));

    private Task<string> RestoreAsync(HttpWebClient http, string userId, string sessionKey, string userName) =>
        PostAsync(http, "saveRestore", ("userID", userId), ("sessionKey", sessionKey), ("platform", "google"),
            ("gameID", "gameid_" + userName));

    private async Task<string> PostAsync(HttpWebClient http, string pathWord, params (string Name, string Value)[] fields)
    {
        var reply = await http.SendAsync(new WebClientRequest(_server!.BaseAddress + pathWord,
            fields.Select(field => KeyValuePair.Create(field.Name, field.Value)).ToList()), CancellationToken.None);
        // Only a failed transfer stops here; a refusal by the server is an ordinary reply that the
        // caller must examine.
        Assert.False(reply.isError, reply.text);
        return reply.text;
    }

    private static string Result(string body) => ServerReply.Parse(body).Text(WebKeys._result);
}
