/*
 * Tests the server's saveBackup and saveRestore calls from end to end: which upload comes back,
 * how many are kept, how often a restore is allowed and how large a save may be. Each test starts
 * its own ServerHarness and signs up a player, then works through the helpers at the end of the
 * class, which post the requests and turn a restore reply back into text. Time moves by the
 * harness clock, which the tests advance by hand, so a second successful restore in one test needs
 * the clock moved on first.
 */
using System.Text;
using System.Text.Json;
using RizurMart.Server.Storage;
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class BackupRestoreTests
{
    /// <summary>
    /// Holds '+', '/' and '=', which a slip in form or URL encoding would alter, so an exact
    /// comparison on return is a real check.
    /// </summary>
    private const string Save = "U2FsdGVk+/dGV4dA==+/+/AAAA";

    [Fact]
    public async Task ARestoreGivesBackTheUploadedTextByteForByte()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();

        var backup = await BackupAsync(harness, player, Save, "manual");
        var reply = await RestoreAsync(harness, player);

        Assert.Equal("{\"result\":\"complete\"}", backup.Body);
        Assert.Equal("complete", reply.Text("result"));
        Assert.Equal("", reply.Text("resultCode"));
        var content = reply.Member("content", JsonValueKind.Object);
        Assert.Equal("manual", content.GetProperty("type").GetString());
        // The save travels as a JSON array with one number for each UTF-8 byte, not as a string,
        // so it has to be rebuilt before comparing.
        var bytes = content.GetProperty("data").EnumerateArray().Select(b => (byte)b.GetInt32()).ToArray();
        Assert.Equal(Save, Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public async Task TheNewestUploadOfEitherKindIsRestoredAndTwoOfEachKindAreKept()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        foreach (var (data, kind) in new[] { ("a1", "auto"), ("a2", "auto"), ("m1", "manual"), ("a3", "auto") })
        {
            // Awaited one by one, since the order of arrival decides which upload is the newest.
            await BackupAsync(harness, player, data, kind);
        }

        var reply = await RestoreAsync(harness, player);

        Assert.Equal("a3", RestoredText(reply));
        var key = (await harness.AccountAsync(player)).Key;
        var autos = await harness.Store.ListBackupsAsync(key, BackupKind.Auto);
        // The list runs from newest to oldest. The third auto upload pushed out a1, while m1 is
        // untouched because each kind has its own limit of two.
        Assert.Equal(["a3", "a2"], autos.Select(b => b.DataFile));
        // This amount is far above the 32-bit range, so it comes back intact only if gold is kept
        // as a 64-bit number.
        Assert.Equal(9876543210123, autos[0].Gold);
        Assert.Equal(["m1"], (await harness.Store.ListBackupsAsync(key, BackupKind.Manual)).Select(b => b.DataFile));
    }

    [Fact]
    public async Task WithoutABackupTheRestoreIsRefusedWithATextForThePlayer()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();

        var reply = await RestoreAsync(harness, player);

        Assert.Equal("RC0001", reply.Text("resultCode"));
        Assert.Contains("no backup", reply.Text("result"));
        // A refused restore leaves no time on the account, so it does not start the waiting
        // interval.
        Assert.Equal(0, (await harness.AccountAsync(player)).LastRestoreAt);
    }

    [Theory]
    [InlineData(0, "RC0001")]
    [InlineData(3600, "RC0001")]
    [InlineData(3601, "")]
    public async Task ASecondRestoreWaitsForTheIntervalToPass(long wait, string code)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        await BackupAsync(harness, player, Save, "auto");
        await RestoreAsync(harness, player);
        // The wait counts from the successful restore above and must exceed 3600: exactly 3600 is
        // still refused, 3601 passes with an empty code.
        harness.Clock.Advance(wait);

        var reply = await RestoreAsync(harness, player);

        Assert.Equal(code, reply.Text("resultCode"));
    }

    [Fact]
    public async Task TheLoginKeyIsTheTimeOfTheLastRestore()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        await BackupAsync(harness, player, Save, "auto");
        // Separates the upload from the restore, so the expected key of start time plus 100 can't
        // be the time of the backup.
        harness.Clock.Advance(100);
        await RestoreAsync(harness, player);

        var (login, _) = await harness.LoginAsync(player);

        Assert.Equal(ServerHarness.StartTime + 100, login.Number("loginKey"));
    }

    [Fact]
    public async Task ConcurrentRestoresGetOneSaveBetweenThem()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        await BackupAsync(harness, player, Save, "auto");

        // WhenAll starts all eight requests before any is awaited. The clock stands still, so once
        // one restore is recorded the other seven fall inside its interval; checking the interval
        // and recording the restore must therefore act as one step, or two callers could both get
        // the save.
        var replies = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => RestoreAsync(harness, player)));

        Assert.Single(replies, reply => reply.Text("result") == "complete");
    }

    [Fact]
    public async Task ASocialNetworkIdLinkedToTheCallerRestoresItsOwnSave()
    {
        await using var harness = await ServerHarness.StartAsync();
        var linked = await harness.SignUpAsync();
        // The link has to exist before the restore, which sends the same id next to the caller's
        // own session.
        await harness.PostAsync("facebookIDSet", ("facebookUserID", "fb7"), ("userID", linked.UserId),
            ("sessionKey", linked.SessionKey));
        await BackupAsync(harness, linked, "linked save", "manual");

        var reply = await harness.PostAsync("saveRestore",
            [.. AccountCalls.WithSession("saveRestore", linked), ("facebookUserID", "fb7")]);

        Assert.Equal("linked save", RestoredText(reply));
        // The restore time lands on the linked account, which here is also the caller's.
        Assert.Equal(ServerHarness.StartTime, (await harness.AccountAsync(linked)).LastRestoreAt);
    }

    [Fact]
    public async Task AnUnlinkedSocialNetworkIdRestoresTheCallersOwnSave()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        await BackupAsync(harness, player, "own save", "auto");

        // An id that no account is linked to is not an error: the reply holds the save of the
        // session's player.
        var reply = await harness.PostAsync("saveRestore",
            [.. AccountCalls.WithSession("saveRestore", player), ("facebookUserID", "nobody")]);

        Assert.Equal("own save", RestoredText(reply));
    }

    // The server measures a save's restore reply without building it, for every upload; the measure must come out
    // at the reply's true length whatever the save's characters (each UTF-8 byte is written as one to three digits).
    [Theory]
    [InlineData("\t\n\r 09AZcdz\u007F")]
    [InlineData("상점 セーブ é \U0001F95A")]
    public async Task ASaveWhoseRestoreJustFitsIsKeptAndOneByteMoreIsRefused(string characters)
    {
        // The bound is on the reply, not the save: a "z" costs four reply bytes, so about two
        // million letters fill it. The two character sets cover the changes in digit count (tab is
        // 9 and newline 10, "c" is 99 and "d" 100) and characters of two to four UTF-8 bytes.
        const int replyBound = 8 * 1024 * 1024;
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        await BackupAsync(harness, player, characters, "manual");
        // Measures the reply around the base characters. The later uploads are "manual" too, so
        // everything but the data stays the same length.
        var measured = Encoding.UTF8.GetByteCount((await RestoreAsync(harness, player)).Body);
        // Each further "z" (122) adds three digits and a comma, an "A" (65) one byte less.
        var letters = (replyBound - measured) / 4 + 1;
        // Always 1 to 4, so over can give up one "A". With 10 bytes left, letters is 3 and spare
        // is 2: "AAz" adds 3+3+4 = 10 and fits exactly, while "Azz" adds 11.
        var spare = measured + 4 * letters - replyBound;
        var fitting = characters + new string('A', spare) + new string('z', letters - spare);
        var over = characters + new string('A', spare - 1) + new string('z', letters - spare + 1);

        var refused = await BackupAsync(harness, player, over, "manual");
        var kept = await BackupAsync(harness, player, fitting, "manual");
        // The measuring restore already started the interval, so without this step the next
        // restore would be refused.
        harness.Clock.Advance(3601);
        var restored = await RestoreAsync(harness, player);

        Assert.Equal("RC0010", refused.Text("resultCode"));
        Assert.Equal("{\"result\":\"complete\"}", kept.Body);
        // Meeting the bound exactly shows that the refused save, one byte longer, was turned away
        // at the true limit.
        Assert.Equal(replyBound, Encoding.UTF8.GetByteCount(restored.Body));
        Assert.Equal(fitting, RestoredText(restored));
    }

    /// <summary>
    /// Hands back the reply unchecked, so a test that uses it as setup learns of a refused upload
    /// only from a later assertion.
    /// </summary>
    internal static Task<Reply> BackupAsync(ServerHarness harness, Player player, string dataFile, string kind) =>
        harness.PostAsync("saveBackup",
            [("userID", player.UserId), ("sessionKey", player.SessionKey), .. AccountCalls.BackupFields(dataFile, kind)]);

    internal static Task<Reply> RestoreAsync(ServerHarness harness, Player player) =>
        harness.PostAsync("saveRestore", AccountCalls.WithSession("saveRestore", player));

    /// <summary>
    /// Checks the result first, so that a refused restore fails on its message and not on missing
    /// content.
    /// </summary>
    internal static string RestoredText(Reply reply)
    {
        Assert.Equal("complete", reply.Text("result"));
        var data = reply.Member("content", JsonValueKind.Object).GetProperty("data");
        return Encoding.UTF8.GetString(data.EnumerateArray().Select(b => (byte)b.GetInt32()).ToArray());
    }
}
