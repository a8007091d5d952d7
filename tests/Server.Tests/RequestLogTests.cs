/*
 * Runs sign-up, login, a backup and two more calls against a test server whose log goes to a
 * LogCapture, then searches the joined lines for what must and must not appear.
 */
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class RequestLogTests
{
    [Fact]
    public async Task TheLogNamesEachCallAndTheDrawButNoIdKeyOrSave()
    {
        var log = new LogCapture();
        await using var harness = await ServerHarness.StartAsync(log: log);
        var player = await harness.SignUpAsync();
        var (_, session) = await harness.LoginAsync(player);
        await BackupRestoreTests.BackupAsync(harness, session, "SECRETSAVE", "manual");
        // The action text holds a line feed, which has to come out as "?" so that a caller cannot
        // start a log line of its own.
        await harness.PostAsync("loginKeyCheck", ("userID", player.UserId), ("action", "펫 획득 알등급 : 3\nforged line"),
            ("sessionKey", session.SessionKey));
        // The user ID goes in the query string as well as the body, so a log that printed the full
        // URL would fail the check below.
        await harness.PostRawAsync("giftEvent?userID=" + player.UserId, "userID=" + player.UserId);

        var text = string.Join("\n", log.Lines);
        Assert.Contains("POST /signUp -> 200", text);
        Assert.Contains("POST /saveBackup -> 200", text);
        Assert.Contains("펫 획득 알등급 : 3?forged line", text);
        Assert.DoesNotContain(player.UserId, text);
        Assert.DoesNotContain(player.SessionKey, text);
        Assert.DoesNotContain(session.SessionKey, text);
        Assert.DoesNotContain("SECRETSAVE", text);
    }
}
