/*
 * Runs restore and backup requests against a scripted server and checks the boxes shown, the save
 * and whether a quit was requested. The constructor builds a world whose save already holds "mine"
 * under c/k, the value that shows later whether the save was kept. Each test scripts the peer's
 * reply first, then calls BackupRestoreControl, then steps frames, since the outcome only appears
 * as frames run.
 */
using System.Text;
using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>The restore of the server's backup, and the manual backup beside the automatic one.</summary>
public sealed class RestoreDataTests : StaticStateTest
{
    private readonly OnlineWorld _world;

    public RestoreDataTests()
    {
        _world = new OnlineWorld();
        _world.Scene.CreateObject("SaveData").AddComponent<SaveData>();
        OnlineWorld.SaveAccountId("u1");
        SaveData.setString("c", "k", "mine");
        _world.Frames(1);
    }

    /// <summary>
    /// Writes the UTF-8 bytes as decimal numbers, so "AB" becomes "65,66", ready to stand between
    /// the brackets that Complete puts around them. Complete itself takes raw text, which lets a
    /// test pass numbers that no string would encode to.
    /// </summary>
    private static string Bytes(string text) => string.Join(',', Encoding.UTF8.GetBytes(text));

    private static string Complete(string data) => $"{{\"result\":\"complete\",\"content\":{{\"type\":\"auto\",\"data\":[{data}]}}}}";

    [Fact]
    public void ACompleteRestoreReplacesTheSaveAndQuitsEvenWithoutOk()
    {
        string backup = AES.Encrypt("{\"gameData\":{\"userName\":\"restored\"}}", AES.aesKey);
        _world.Peer.On(BackupRestoreControl.restoreURL, Complete(Bytes(backup)));

        BackupRestoreControl.restoreData();
        _world.Frames(3);

        Assert.Equal("restored", SaveData.getString("gameData", "userName"));
        Assert.Equal("box restoreDataComplete [ok]", string.Concat(_world.Boxes));
        Assert.False(_world.Scene.Services.Application.IsQuitRequested);
        // At three frames the save is replaced and the box is up, yet no quit is requested; by
        // frame 15 it is, although nobody answered the box.
        _world.Frames(12);
        Assert.True(_world.Scene.Services.Application.IsQuitRequested);
    }

    /// <summary>
    /// RC0001 shows the reply's own text while RC0002 shows only the code. In the damaged backups,
    /// 255,254 are bytes that are never valid UTF-8, 300 does not fit in a byte, and the last row
    /// has text where the content object belongs.
    /// </summary>
    public static TheoryData<string, string> RefusedReplies => new()
    {
        { "{\"result\":\"invalidLoginKey\",\"resultCode\":\"RC0021\"}", "box loginKeyNotMatched [ok]" },
        { "{\"result\":\"No backup is kept for this account.\",\"resultCode\":\"RC0001\"}", "server error No backup is kept for this account." },
        { "{\"result\":\"x\",\"resultCode\":\"RC0002\"}", "server error RC0002" },
        // A backup the save store cannot read, or bytes that are not a backup at all, keep this device's save.
        { Complete(Bytes(AES.Encrypt("[1,2]", AES.aesKey))), "box restoreDataRefused [ok]" },
        { Complete("255,254"), "box restoreDataRefused [ok]" },
        { Complete("300"), "box restoreDataRefused [ok]" },
        { "{\"result\":\"complete\",\"content\":\"data\"}", "box restoreDataRefused [ok]" },
    };

    [Theory]
    [MemberData(nameof(RefusedReplies))]
    public void ARefusedRestoreTellsThePlayerAndKeepsTheSaveAndTheRun(string reply, string message)
    {
        _world.Peer.On(BackupRestoreControl.restoreURL, reply);

        BackupRestoreControl.restoreData();
        // Twenty frames outlast the fifteen within which a successful restore requests its quit,
        // so the False below is not merely checked too early.
        _world.Frames(20);

        Assert.Equal(message, string.Concat(_world.Boxes));
        Assert.Equal("mine", SaveData.getString("c", "k"));
        Assert.False(_world.Scene.Services.Application.IsQuitRequested);
    }

    [Theory]
    [InlineData("", "", "", "null", "null", null)]
    [InlineData("u1", "g1", "fb1", "u1", "g1", "fb1")]
    public void TheRestoreSendsNullForAMissingIdAndTheSocialIdOnlyWhenSet(string userId, string gameId, string facebookId,
        string sentUser, string sentGame, string? sentFacebook)
    {
        // An empty id overwrites the "u1" saved by the constructor. Missing user and game ids
        // travel as the text "null", while a missing social id leaves its field out, which reads
        // back as a C# null.
        OnlineWorld.SaveAccountId(userId);
        GameData.gameId = gameId;
        GameData.facebookUserId = facebookId;
        _world.Peer.On(BackupRestoreControl.restoreURL, "{\"result\":\"x\",\"resultCode\":\"RC0001\"}");

        BackupRestoreControl.restoreData();
        _world.Frames(3);

        var sent = _world.Peer.Calls.Single().Request;
        Assert.Equal((sentUser, sentGame, sentFacebook, LogInControl.currentDevice),
            (sent.Field("userID"), sent.Field("gameID"), sent.Field("facebookUserID"), sent.Field("platform")));
    }

    [Fact]
    public void ABannedAccountRestoresNothingAndAManualBackupSaysSo()
    {
        GameData.isBan = true;
        BackupRestoreControl.restoreData();
        _world.Frames(3);
        // No call is recorded while banned, so the Single below can only find the backup request.
        Assert.Empty(_world.Peer.Calls);

        GameData.isBan = false;
        _world.Peer.On(BackupRestoreControl.backupURL, "{\"result\":\"complete\"}");
        bool done = false;
        BackupRestoreControl.backupData(() => done = true, true);
        _world.Frames(3);
        Assert.True(done);
        Assert.Equal("manual", _world.Peer.Calls.Single().Request.Field("backup"));
    }
}
