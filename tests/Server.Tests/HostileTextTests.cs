/*
 * Sends text shaped like SQL, file paths and shell commands, along with non-ASCII text, through
 * the account, backup and lookup calls. The first test expects it to be stored and returned
 * unchanged with no new files appearing; the second expects it to match no account when used as a
 * user id.
 */
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class HostileTextTests
{
    /// <summary>
    /// xUnit finds this method by name and needs it public and static; each entry becomes one run
    /// of both theories.
    /// </summary>
    public static TheoryData<string> HostileTexts() => new()
    {
        "'; DROP TABLE accounts; --",
        "Robert'); DELETE FROM backups WHERE (1=1",
        "\" OR \"1\"=\"1",
        "../../../../etc/passwd",
        "..\\..\\windows\\win.ini",
        "/tmp/evil.db",
        "server.db",
        "$(touch pwned) `id`",
        "%00%2e%2e%2f",
        "한글 텍스트 + 記号 & = ?",
    };

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public async Task TextThatLooksLikeSqlOrAPathIsStoredAndGivenBackVerbatim(string text)
    {
        await using var harness = await ServerHarness.StartAsync();
        // The server has its files by now, so a file created from path-like text would show up as
        // an extra name. The names are sorted because GetFiles promises no order.
        var filesBefore = Directory.GetFiles(harness.Folder).Select(Path.GetFileName).Order().ToArray();
        // Ids hold no spaces and only ASCII; what is left of the text is hostile enough.
        var id = string.Concat(text.Where(c => c is > ' ' and <= '~'));

        var player = await harness.SignUpAsync("Shop1", gameId: id);
        var (_, session) = await harness.LoginAsync(player);
        // Sends the raw text as the game name in a hand-built login whose reply is not kept; the
        // login after it supplies the session key for the calls that follow.
        await harness.PostAsync("login", ("userID", player.UserId), ("gameName", text), ("gameID", id),
            ("platform", "google"), ("version", "1.05"));
        (_, session) = await harness.LoginAsync(player);
        // The save carries the raw text, including the spaces and non-ASCII characters that the id
        // had to drop.
        await BackupRestoreTests.BackupAsync(harness, session, text, "manual");
        var link = await harness.PostAsync("facebookIDSet", ("facebookUserID", id), ("userID", player.UserId),
            ("sessionKey", session.SessionKey));
        var check = await harness.PostAsync("loginKeyCheck", ("userID", player.UserId), ("action", text),
            ("sessionKey", session.SessionKey));
        var found = await harness.PostAsync("gameIDCheck", ("gameID", id), ("platform", "google"));
        var restored = await BackupRestoreTests.RestoreAsync(harness, session);

        Assert.Equal("complete", link.Text("result"));
        Assert.Equal("match", check.Text("result"));
        Assert.Equal(player.UserId, found.Text("userID"));
        Assert.Equal(text, BackupRestoreTests.RestoredText(restored));
        var account = await harness.AccountAsync(player);
        Assert.Equal(id, account.GameId);
        Assert.Equal(id, account.FacebookUserId);
        Assert.Equal(filesBefore, Directory.GetFiles(harness.Folder).Select(Path.GetFileName).Order().ToArray());
        // This lookup and the sign-up after it would fail if any earlier text had run as a
        // statement and dropped or emptied the accounts.
        Assert.Equal("exist", (await harness.PostAsync("gameIDCheck", ("gameID", id), ("platform", "google"))).Text("result"));
        await harness.SignUpAsync("Shop2");
    }

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public async Task AnAccountIdThatLooksLikeSqlOrAPathFindsNoAccount(string text)
    {
        await using var harness = await ServerHarness.StartAsync();
        await harness.SignUpAsync();

        var gift = await harness.PostAsync("giftEvent", ("userID", text));
        var login = await harness.PostAsync("login", ("userID", text), ("gameName", "g"), ("gameID", "g"),
            ("platform", "google"), ("version", "1"));

        // The same code a well-formed but unknown id gets from giftEvent, so such text is treated
        // as merely unknown.
        Assert.Equal("RC0005", gift.Text("resultCode"));
        Assert.Equal("RC0008", login.Text("resultCode"));
    }
}
