/*
 * Sends requests the server must turn down before acting on them: unknown paths, wrong methods,
 * missing or unreadable fields, foreign body formats, oversized uploads and values that are too
 * long or badly shaped. Each test starts its own harness and checks the HTTP status or the named
 * fault. PostAsync takes name and value pairs, while PostRawAsync sends the body text as written,
 * which is what broken escapes and repeated fields need. Where a refusal could leave traces, the
 * test reads the state again afterwards through a restore, a snapshot or another sign-up.
 */
using System.Net;
using System.Text;
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class MalformedRequestTests
{
    /// <summary>
    /// The rows include a known word with an extra segment and the bare root, so a path has to
    /// match as a whole and not by its beginning.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("login/extra")]
    [InlineData("favicon.ico")]
    [InlineData("")]
    public async Task AnUnknownPathIsNotFound(string path)
    {
        await using var harness = await ServerHarness.StartAsync();

        var reply = await harness.PostAsync(path, ("userID", "x"));

        Assert.Equal(HttpStatusCode.NotFound, reply.Status);
        Assert.Equal("unknownPath", reply.Text("result"));
    }

    /// <summary>
    /// A known path reached with the wrong method must answer 405, which keeps it distinct from the
    /// 404 for an unknown path.
    /// </summary>
    [Theory]
    [MemberData(nameof(PostedPathWords))]
    public async Task APostedPathWordRefusesGet(string pathWord)
    {
        await using var harness = await ServerHarness.StartAsync();

        var reply = await harness.SendAsync(new HttpRequestMessage(HttpMethod.Get, pathWord));

        Assert.Equal(HttpStatusCode.MethodNotAllowed, reply.Status);
    }

    /// <summary>
    /// Joins the words held by AccountCalls with four named here. A path word in neither place is
    /// not covered by the GET test.
    /// </summary>
    public static TheoryData<string> PostedPathWords() =>
        new([.. AccountCalls.PathWords, "giftEvent", "gameIDCheck", "login", "signUp"]);

    /// <summary>
    /// Each body lacks the field named last. User "u" was never signed up and the saveBackup row
    /// also has no sessionKey, yet the reply must name egg3, so the form's own fields are checked
    /// before the account and its session.
    /// </summary>
    [Theory]
    [InlineData("giftEvent", "", "userID")]
    [InlineData("gameIDCheck", "gameID=g", "platform")]
    [InlineData("login", "userID=u&gameName=n&gameID=g&platform=google", "version")]
    [InlineData("signUp", "gameID=g&gameName=n&platform=google", "userName")]
    [InlineData("loginKeyCheck", "action=a&sessionKey=k", "userID")]
    [InlineData("saveBackup", "userID=u&dataFile=d&fairyStone=1&gold=1&heroSoul=1&egg1=1&egg2=1&backup=auto", "egg3")]
    [InlineData("saveRestore", "userID=u&platform=google&sessionKey=k", "gameID")]
    [InlineData("receivePost", "userID=u&sessionKey=k", "index")]
    [InlineData("receiveAllPost", "sessionKey=k", "userID")]
    [InlineData("facebookIDSet", "userID=u&sessionKey=k", "facebookUserID")]
    [InlineData("ranking", "userName=n&userID=u&sessionKey=k", "score")]
    [InlineData("getRanking", "userID=u&sessionKey=k", "userName")]
    [InlineData("yesterdayRanking", "userName=n&sessionKey=k", "userID")]
    public async Task AMissingFieldIsNamedInTheReply(string pathWord, string body, string missing)
    {
        await using var harness = await ServerHarness.StartAsync();

        var reply = await harness.PostRawAsync(pathWord, body);

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal($"missing field '{missing}'", reply.Text("message"));
    }

    /// <summary>
    /// Covers values that are present but can't be read: text or trailing letters where a number
    /// belongs, 99999999999999999999, which overflows 64 bits, and 3000000000, which is above the
    /// int limit of 2147483647. The escape rows hold %FF, a byte UTF-8 does not use, %E2%82, a
    /// three-byte sequence cut short, and %4 and %GG, which are not two hex digits. A repeated
    /// field is refused too, so the server does not have to choose between the values.
    /// </summary>
    [Theory]
    [InlineData("login", "userID=u&gameName=n&gameID=g&platform=google&version=one")]
    [InlineData("saveBackup", "userID=u&dataFile=&fairyStone=1&gold=1&heroSoul=1&egg1=1&egg2=1&egg3=1&backup=auto")]
    [InlineData("saveBackup", "userID=u&dataFile=d&fairyStone=1&gold=12abc&heroSoul=1&egg1=1&egg2=1&egg3=1&backup=auto")]
    [InlineData("saveBackup", "userID=u&dataFile=d&fairyStone=1&gold=99999999999999999999&heroSoul=1&egg1=1&egg2=1&egg3=1&backup=auto")]
    [InlineData("saveBackup", "userID=u&dataFile=d&fairyStone=1&gold=1&heroSoul=1&egg1=1&egg2=1&egg3=1&backup=weekly")]
    [InlineData("receivePost", "userID=u&index=first")]
    [InlineData("receivePost", "userID=u&index=1.5")]
    [InlineData("ranking", "userName=n&score=-1&userID=u")]
    [InlineData("ranking", "userName=n&score=3000000000&userID=u")]
    [InlineData("facebookIDSet", "facebookUserID=&userID=u")]
    [InlineData("giftEvent", "userID=%FF")]
    [InlineData("giftEvent", "userID=%E2%82")]
    [InlineData("giftEvent", "userID=%4")]
    [InlineData("giftEvent", "userID=%GG")]
    [InlineData("giftEvent", "userID=a&userID=b")]
    public async Task AnUnreadableFieldIsABadRequest(string pathWord, string body)
    {
        await using var harness = await ServerHarness.StartAsync();

        var reply = await harness.PostRawAsync(pathWord, body);

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal("badRequest", reply.Text("result"));
    }

    /// <summary>
    /// The body itself is a well-formed form in each row, so the content type alone causes the 415.
    /// The last row has the right media type but a charset other than UTF-8.
    /// </summary>
    [Theory]
    [InlineData("application/json")]
    [InlineData("text/plain")]
    [InlineData("multipart/form-data; boundary=x")]
    [InlineData("application/x-www-form-urlencoded; charset=iso-8859-1")]
    public async Task AnotherBodyFormatIsRefused(string contentType)
    {
        await using var harness = await ServerHarness.StartAsync();

        var reply = await harness.PostRawAsync("giftEvent", Encoding.ASCII.GetBytes("userID=u"), contentType);

        Assert.Equal(HttpStatusCode.UnsupportedMediaType, reply.Status);
    }

    [Fact]
    public async Task TheFormMayNameItsCharsetAsUtf8()
    {
        await using var harness = await ServerHarness.StartAsync();

        var reply = await harness.PostRawAsync("giftEvent", Encoding.ASCII.GetBytes("userID=u"),
            "application/x-www-form-urlencoded; charset=UTF-8");

        // No account "u" exists, so the call answers with its own result code. Getting that code
        // instead of a 415 shows the form was accepted and read.
        Assert.Equal("RC0005", reply.Text("resultCode"));
    }

    /// <summary>
    /// The flag says whether the upload declares its length. The oversized body is tried both ways,
    /// because a limit that looks at Content-Length alone would miss a chunked one.
    /// </summary>
    public static TheoryData<string, bool> RefusedBackups() => new()
    {
        { "too large", true },
        { "too large", false },
        { "invalid UTF-8", true },
        { "missing egg3", true },
    };

    [Theory]
    [MemberData(nameof(RefusedBackups))]
    public async Task ARefusedUploadLeavesTheStoredBackupAlone(string fault, bool withLength)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        // Stores a backup first, so the restore at the end can show that the refused upload did
        // not replace it.
        await BackupRestoreTests.BackupAsync(harness, player, "kept", "auto");
        // Leaves out egg3 and dataFile, so each case below adds its own ending and has a single
        // fault. In the UTF-8 case %C3 opens a two-byte sequence, but %28 is no continuation byte.
        var head = $"userID={player.UserId}&sessionKey={player.SessionKey}&fairyStone=1&gold=1&heroSoul=1&egg1=1&egg2=1&backup=manual";
        var body = fault switch
        {
            "too large" => $"{head}&egg3=1&dataFile={new string('A', 4 * 1024 * 1024)}",
            "invalid UTF-8" => $"{head}&egg3=1&dataFile=AB%C3%28CD",
            _ => $"{head}&dataFile=new",
        };
        var content = new ByteArrayContent(Encoding.ASCII.GetBytes(body));
        content.Headers.ContentType = new("application/x-www-form-urlencoded");
        var request = new HttpRequestMessage(HttpMethod.Post, "saveBackup")
        {
            Content = withLength ? content : new StreamContent(new MemoryStream(Encoding.ASCII.GetBytes(body))),
        };
        // A MemoryStream can report its length, so the stream content alone would still be sent
        // with a Content-Length. Asking for chunked transfer drops it. The content type is set
        // again because this is a different content object.
        if (!withLength)
        {
            request.Content.Headers.ContentType = new("application/x-www-form-urlencoded");
            request.Headers.TransferEncodingChunked = true;
        }

        var status = await StatusOrClosedAsync(harness, request);

        // The server answers an oversized body before reading it and closes the connection, so a client still
        // sending may see the connection close instead of the reply.
        Assert.Equal(fault == "too large" ? HttpStatusCode.RequestEntityTooLarge : HttpStatusCode.BadRequest,
            status ?? HttpStatusCode.RequestEntityTooLarge);
        Assert.Equal("kept", BackupRestoreTests.RestoredText(await BackupRestoreTests.RestoreAsync(harness, player)));
    }

    /// <summary>
    /// Returns null when the request fails without a reply. The caller reads null as 413, which
    /// fits the oversized cases; in the others a dropped connection fails the test, since 400 is
    /// expected there.
    /// </summary>
    private static async Task<HttpStatusCode?> StatusOrClosedAsync(ServerHarness harness, HttpRequestMessage request)
    {
        try
        {
            return (await harness.SendAsync(request)).Status;
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }

    // Each "B" (66) costs three bytes of the restore reply, which the game reads up to 8 MiB.
    [Theory]
    [InlineData(2 * 1024 * 1024, null)]
    [InlineData(3 * 1024 * 1024, "RC0010")]
    public async Task ASaveIsStoredOnlyWhenItsRestoreFitsWhatTheGameReads(int length, string? code)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        await BackupRestoreTests.BackupAsync(harness, player, "kept", "auto");
        // At three bytes a letter, 2 MiB of save makes 6 MiB of reply and fits below 8 MiB, while
        // 3 MiB makes 9 MiB and is refused.
        var save = new string('B', length);

        var reply = await BackupRestoreTests.BackupAsync(harness, player, save, "manual");

        Assert.Equal(code ?? "complete", code is null ? reply.Text("result") : reply.Text("resultCode"));
        var restored = BackupRestoreTests.RestoredText(await BackupRestoreTests.RestoreAsync(harness, player));
        // Restores after either outcome: an accepted save comes back whole, and a refused one
        // leaves "kept" in place.
        Assert.Equal(code is null ? save : "kept", restored);
    }

    /// <summary>
    /// The long values have 129, 65, 17 or 201 characters, just above 128, 64, 16 and 200. The
    /// other rows are short but contain a space, a control character or letters outside ASCII, so
    /// they fail on shape and not on length.
    /// </summary>
    public static TheoryData<string, string, string> OverlongOrMisshapenFields() => new()
    {
        { "signUp", "gameID", new string('g', 129) },
        { "signUp", "gameID", "desktop- 1" },
        { "signUp", "gameID", "desktop-\u0007" },
        { "signUp", "gameID", "게임" },
        { "signUp", "gameName", new string('n', 65) },
        { "signUp", "platform", new string('p', 17) },
        { "login", "gameID", new string('g', 129) },
        { "login", "gameName", new string('n', 65) },
        { "login", "version", new string('1', 17) },
        { "login", "facebookUserID", new string('f', 129) },
        { "login", "facebookUserID", "fb 1" },
        { "facebookIDSet", "facebookUserID", "fb 1" },
        { "loginKeyCheck", "action", new string('a', 201) },
        { "loginKeyCheck", "sessionKey", new string('k', 65) },
        { "giftEvent", "userID", new string('u', 65) },
    };

    [Theory]
    [MemberData(nameof(OverlongOrMisshapenFields))]
    public async Task AFieldTooLongOrNotShapedAsItsKindIsABadRequestThatChangesNothing(
        string pathWord, string field, string value)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        var before = await harness.SnapshotAsync(player);
        (string Name, string Value)[] valid = pathWord switch
        {
            "signUp" => [("gameID", "g_new"), ("gameName", "n"), ("platform", "google"), ("userName", "Fresh")],
            "login" => [("userID", player.UserId), ("gameName", "n"), ("gameID", player.GameId), ("platform", "google"),
                ("version", "1.05")],
            "giftEvent" => [("userID", player.UserId)],
            _ => AccountCalls.WithSession(pathWord, player),
        };

        // Removes the field under test from a valid form before adding the bad value. Without the
        // removal the field would appear twice, which is a bad request for another reason. A field
        // the valid form lacks, such as facebookUserID in a login, is simply added.
        var reply = await harness.PostAsync(pathWord, [.. valid.Where(f => f.Name != field), (field, value)]);

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Contains($"'{field}'", reply.Text("message"));
        Assert.Equal(before, await harness.SnapshotAsync(player));
        // Uses the name and game id from the signUp form above, which a refused sign-up must leave
        // free.
        await harness.SignUpAsync("Fresh", "g_new");
    }

    [Fact]
    public async Task ARefusedSignUpCreatesNoAccount()
    {
        await using var harness = await ServerHarness.StartAsync();

        // The broken escape is in gameName, after a readable gameID. The checks below make sure
        // neither the game id nor the shop name was taken before the fault was found.
        var reply = await harness.PostRawAsync("signUp", "gameID=g1&gameName=%ZZ&platform=google&userName=Shop1");

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        var check = await harness.PostAsync("gameIDCheck", ("gameID", "g1"), ("platform", "google"));
        Assert.Equal("notExist", check.Text("result"));
        await harness.SignUpAsync("Shop1");
    }
}
