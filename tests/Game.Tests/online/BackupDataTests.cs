/*
 * Checks the backup sent to the server without the player asking, and what each reply leads to.
 * The constructor gives a scripted peer and a saved account id, a test scripts the reply, and a
 * few frames let the request finish before the boxes, the log and the sent fields are read.
 */
using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>The automatic backup after a paid draw.</summary>
public sealed class BackupDataTests : StaticStateTest
{
    private readonly OnlineWorld _world;

    public BackupDataTests()
    {
        _world = new OnlineWorld();
        OnlineWorld.SaveAccountId("u1");
        _world.Frames(1);
    }

    /// <summary>
    /// Each row holds the reply, the boxes expected and whether the completion runs. RC0010 shows
    /// the server's own sentence, while RC0002 shows only the code.
    /// </summary>
    public static TheoryData<string, string, bool> Replies => new()
    {
        { "{\"result\":\"complete\"}", "", true },
        { "{\"result\":\"invalidLoginKey\",\"resultCode\":\"RC0013\"}", "box loginKeyNotMatched [ok]", false },
        { "{\"result\":\"Your account is stopped.\",\"resultCode\":\"RC0010\"}", "server error Your account is stopped.", false },
        { "{\"result\":\"x\",\"resultCode\":\"RC0002\"}", "server error RC0002", false },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void OnlyAConfirmedBackupRunsTheCompletionAndTheOthersTellThePlayer(string reply, string message, bool completed)
    {
        _world.Peer.On(BackupRestoreControl.backupURL, reply);
        bool done = false;

        BackupRestoreControl.backupData(() => done = true);
        _world.Frames(3);

        Assert.Equal(completed, done);
        Assert.Equal(message, string.Concat(_world.Boxes));
        var sent = _world.Peer.Calls.Single().Request;
        Assert.Equal(("u1", "auto"), (sent.Field("userID"), sent.Field("backup")));
        // The save travels encrypted, so it is decrypted with the game's key and must match the
        // current save exactly.
        Assert.Equal(SaveData.data.ToJsonString(), AES.Decrypt(sent.Field("dataFile")!, AES.aesKey));
        Assert.Equal("spinner", _world.Log[0]);
    }

    [Fact]
    public void ABannedAccountSendsNoBackup()
    {
        GameData.isBan = true;
        BackupRestoreControl.backupData(() => { });
        // The frames give a delayed request time to appear before the empty list is checked.
        _world.Frames(3);
        Assert.Empty(_world.Peer.Calls);
    }
}
