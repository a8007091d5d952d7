/*
 * Runs the mailbox end to end: a main scene is started over a real HTTP client, and RunUntil steps
 * it until a condition holds, so each test has to wait for the state it needs before reading it.
 * Server replies and talks reach the static stores (MailboxData, CurrencyData,
 * TalkControl.current) only while frames run. The first test follows a single gift from list to
 * row to grant. The second signs up an account, puts mails straight into the server's store, logs
 * in for them and times each stage with Laps.
 */
using System.Diagnostics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Support;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Server.Storage;
using Xunit.Abstractions;

namespace RizurMart.Game.Tests.Online;

/// <summary>The mailbox in the scene a player gets, built headless against the game server on loopback.</summary>
public sealed class MailboxSceneTests(ITestOutputHelper output) : LoopbackServerTest
{
    [Fact]
    public void AFreshStartListsTheFirstDaysGiftAndReceivingItPaysItAndPlaysItsTalk()
    {
        using var http = new HttpWebClient();
        var scene = StartMainScene(http);
        // The list is empty until start-up has run some frames, so the gift is awaited here and
        // not asserted directly.
        RunUntil(scene, () => MailboxData.mailObjects.Count > 0);
        var box = MailboxControl.current!;
        int before = CurrencyData.fairystone;

        box.Show();
        var row = Assert.Single(box.items, r => r.GameObject.ActiveSelf);
        Assert.Equal("Day 1 Login Reward", row.TitleLabel!.text);
        Assert.False(row.TitleLabel.label!.ReadsColorTags);
        Assert.Equal("100", row.AmountLabel!.text);
        Assert.Equal(AssetCatalog.Talk.Face(Talker.aide, TalkEmotion.basic), row.FaceImage!.SpriteName);
        row.ReceiveBtnClicked();
        RunUntil(scene, () => TalkControl.current!.nowTalk);

        Assert.Equal(before + 100, CurrencyData.fairystone);
        Assert.Empty(MailboxData.mailObjects);
        Assert.Same(TextParser.GetTalkData(TalkStringFile.defalutsTalk, "reward7Day"), TalkControl.current!.TalkArray);
        // The register entry compares by value, so this checks both the gift's id and that it is
        // marked as received.
        Assert.Equal([new MailObjectClient("rewardfor7day_0", true)], RewardFGFData.mailIds);
        Assert.False(box.badge!.ActiveSelf);
        scene.NotifyAppQuit();
    }

    // The figures of a login reply holding 200 server mails: reading them into the list, filling the panel and
    // receiving them all over loopback.
    [Fact]
    public async Task TwoHundredServerMailsAreListedShownAndReceivedTogether()
    {
        const int Mails = 200;
        using var http = new HttpWebClient();
        var scene = StartMainScene(http);
        RunUntil(scene, () => MailboxData.mailObjects.Count > 0);
        // The callbacks write the reply into body, and a non-null body is the signal that the call
        // has finished.
        string? body = null;
        WebAccess.POST("signUp", new Dictionary<string, string> { ["gameID"] = GameData.gameId, ["gameName"] = "Player", ["platform"] = "google", ["userName"] = "MailShop" },
            result => body = result.results, false);
        RunUntil(scene, () => body != null);
        GameData.userIdentifier = ServerReply.Parse(body).Text("userID");
        long key = (await Server.Store.FindAccountAsync(GameData.userIdentifier))!.Key;
        // The mails bypass the client and expire a day (86400 s) after the scene's current time,
        // so they are still valid when the login collects them.
        for (int i = 0; i < Mails; i++)
            await Server.Store.AddMailAsync(key, new ServerMail(0, "herosoul", 3, MainController.currentTimeStamp + 86400, "aide", "joy", "선물", "Gift " + i, "ギフト"));
        // Cleared so that the next wait does not end at once on the sign-up's reply.
        body = null;
        WebAccess.POST("login", LogInControl.current!.LoginFields(), result => body = result.results, false);
        RunUntil(scene, () => body != null);
        // Checked on the raw reply first, which separates a server that sent too few mails from a
        // client that listed too few.
        Assert.Equal(Mails, ServerReply.Parse(body).Array("post").Count);
        var box = MailboxControl.current!;
        int souls = CurrencyData.herosoul;

        var laps = new Laps();
        MailboxData.AddMailObject(ServerReply.Parse(body).ArrayOrNull("post"));
        var (parseMs, parseBytes) = laps.Lap();
        box.Show();
        var (fillMs, fillBytes) = laps.Lap();
        box.SetMailBox();
        var (refillMs, refillBytes) = laps.Lap();
        box.AllMailRewardReceiveBtnClicked();
        // The list also holds the mail awaited at the start of the test, so it becomes empty only
        // when that one is received along with the 200.
        RunUntil(scene, () => MailboxData.mailObjects.Count == 0);
        var (allMs, allBytes) = laps.Lap();

        // 200 mails of 3 souls each add 600 to the count taken before.
        Assert.Equal(souls + 3 * Mails, CurrencyData.herosoul);
        Assert.Empty(await Server.Store.ListMailAsync(key));
        output.WriteLine($"{Mails} mails: read into the list {parseMs:0.0} ms {parseBytes / 1024} KB; panel filled {fillMs:0.0} ms {fillBytes / 1024} KB, " +
            $"refilled {refillMs:0.0} ms {refillBytes / 1024} KB; " +
            $"received all over loopback {allMs:0.0} ms {allBytes / 1024} KB");
        scene.NotifyAppQuit();
    }

    /// <summary>
    /// Splits a run into consecutive stages: each Lap closes one and opens the next. The byte
    /// counter belongs to the calling thread, so all laps have to be taken on one thread; the test
    /// above has no await between creating this and its last lap.
    /// </summary>
    private sealed class Laps
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private long _bytes = GC.GetAllocatedBytesForCurrentThread();

        /// <summary>Milliseconds and bytes allocated on this thread since the last lap.</summary>
        public (double ms, long bytes) Lap()
        {
            // Both readings are taken before anything is reset, and the clock restarts last. With
            // 1000 bytes at the previous lap and 5000 now, the lap reports 4000 and the next one
            // counts from 5000.
            double ms = _clock.Elapsed.TotalMilliseconds;
            long now = GC.GetAllocatedBytesForCurrentThread();
            var lap = (ms, now - _bytes);
            _bytes = now;
            _clock.Restart();
            return lap;
        }
    }
}
