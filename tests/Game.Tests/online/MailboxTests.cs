/*
 * Drives the mailbox through MailWorld with a scripted peer in place of the server. A typical test
 * lets mails arrive, opens the panel, scripts the peer's reply, presses a receive button and then
 * reads the static stores, the peer's calls and the log. The reply has to be scripted before the
 * press, because the press also runs the frames in which it arrives. Server mails need the peer's
 * confirmation, while the game's own mails go through the register in RewardFGFData. The stores
 * are static, so each test builds a new MailWorld before touching them.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Online;

/// <summary>The mailbox: server mails as they arrive and are listed, the grants, one and all received, the badge.</summary>
public sealed class MailboxTests : StaticStateTest
{
    /// <summary>
    /// Thirty days (2592000 s) after MailWorld.Now, so mails built with it have not expired.
    /// </summary>
    private const string Expire = "1769817600";

    /// <summary>
    /// Builds one server mail as JSON text, with the numbers as strings. The arguments are inserted
    /// unescaped, so they must not contain quotes or backslashes. Mail("m0", id: "41") is titled
    /// "m0" in English, "m0_kr" in Korean and "m0_jp" in Japanese, and holds 10 fairystone.
    /// </summary>
    private static string Mail(string title, string kind = "fairystone", string amount = "10", string id = "7") =>
        $"{{\"mailId\":\"{id}\",\"rewardItem\":\"{kind}\",\"rewardAmount\":\"{amount}\",\"expireDate\":\"{Expire}\",\"kr\":\"{title}_kr\",\"en\":\"{title}\",\"jp\":\"{title}_jp\"}}";

    // What the server writes never stops the mailbox: a mail it cannot read keeps its place without a reward.
    [Theory]
    [InlineData("{\"rewardItem\":\"egg2\",\"rewardAmount\":\"5\",\"expireDate\":\"1769817600\",\"mailId\":\"31\"}", "egg2", 5, 1769817600, "31")]
    [InlineData("{\"rewardItem\":\"SKINcoin\",\"rewardAmount\":7,\"expireDate\":1769817600}", "skinCoin", 7, 1769817600, "")]
    [InlineData("{\"rewardAmount\":\"5\",\"expireDate\":\"1769817600\"}", "fairystone", 0, 1769817600, "")]
    [InlineData("{\"rewardItem\":\"\",\"rewardAmount\":\"5\",\"expireDate\":\"1769817600\"}", "fairystone", 0, 1769817600, "")]
    [InlineData("{\"rewardItem\":\"dragonEgg\",\"rewardAmount\":\"5\",\"expireDate\":\"1769817600\"}", "fairystone", 0, 1769817600, "")]
    [InlineData("{\"rewardItem\":\"clerk216\",\"rewardAmount\":\"many\",\"expireDate\":\"1769817600\"}", "clerk216", 0, 1769817600, "")]
    [InlineData("{\"rewardItem\":\"herosoul\",\"rewardAmount\":\"3\",\"expireDate\":\"soon\"}", "herosoul", 3, 0, "")]
    [InlineData("{\"rewardItem\":\"herosoul\",\"rewardAmount\":\"3\"}", "herosoul", 3, 0, "")]
    [InlineData("\"not a mail\"", "fairystone", 0, 0, "")]
    public void AServerMailIsListedAsTheServerWroteItOrWithoutARewardWhenItCannotBeRead(
        string element, string kind, int amount, long expire, string serverId)
    {
        var world = new MailWorld();
        MailWorld.Arrive("[" + element + "]");

        var mail = Assert.Single(MailboxData.mailObjects);
        // The kind is compared by its enum name, so "SKINcoin" has to be matched without regard to
        // case to give skinCoin. A kind that is missing, empty or unknown turns the amount 5 into
        // 0, while a readable kind keeps its name even when its own amount, such as "many", cannot
        // be read. An unreadable or missing expiry becomes 0, and a missing server id an empty
        // string.
        Assert.Equal((kind, amount, expire, serverId, false), (mail.rewardItem.ToString(), mail.rewardAmount, mail.ExpireTimeStamp, mail.serverMailId, mail.isClientSend));
    }

    /// <summary>
    /// Korean and Japanese have titles of their own, and the other languages fall back to "en". The
    /// German row leaves "en" out of the mail, and the Korean title is then shown.
    /// </summary>
    [Theory]
    [InlineData(Local.Korean, true, "gift_kr")]
    [InlineData(Local.English, true, "gift")]
    [InlineData(Local.Japanese, true, "gift_jp")]
    [InlineData(Local.French, true, "gift")]
    [InlineData(Local.Arabic, true, "gift")]
    [InlineData(Local.Thai, true, "gift")]
    [InlineData(Local.ChineseTraditional, true, "gift")]
    [InlineData(Local.German, false, "gift_kr")]
    public void AServerMailsTitleIsInThePlayersLanguageAndOtherLanguagesShowTheEnglishOne(Local language, bool withEnglish, string title)
    {
        var world = new MailWorld();
        // Set after MailWorld is built, since its OnlineWorld writes English under the same key,
        // and before the mail arrives, since the title is already stored in the listed mail.
        world.Online.Scene.Services.Preferences.SetString(Localize.currentLanKey, language.ToString());
        string element = withEnglish ? Mail("gift") : "{\"kr\":\"gift_kr\",\"jp\":\"gift_jp\",\"expireDate\":\"1\"}";
        MailWorld.Arrive("[" + element + "]");

        Assert.Equal(title, Assert.Single(MailboxData.mailObjects).title);
    }

    /// <summary>
    /// The mail's local id is the server time in seconds followed by a random number. The server's
    /// own id is kept beside it, because that is the one a receive call has to send back.
    /// </summary>
    [Fact]
    public void EachArrivingMailGetsAnIdOfTheServerTimeAndARandomPartAndKeepsTheServersOwn()
    {
        var world = new MailWorld();
        string seconds = MainController.currentTimeStamp.ToString(CultureInfo.InvariantCulture);
        MailWorld.Arrive("[" + string.Join(",", Enumerable.Range(0, 40).Select(i => Mail("m" + i, id: (500 + i).ToString(CultureInfo.InvariantCulture)))) + "]");

        var mails = MailboxData.mailObjects;
        Assert.Equal(40, MailboxData.MailObjects.Count);
        Assert.All(mails, mail =>
        {
            Assert.StartsWith(seconds, mail.mailId, StringComparison.Ordinal);
            // What follows the time prefix has to parse as a whole number; with time 1767225600,
            // the id "1767225600100" leaves 100, the lowest value accepted.
            int random = int.Parse(mail.mailId[seconds.Length..], CultureInfo.InvariantCulture);
            Assert.InRange(random, 100, 119999);
        });
        // Comparing against the ranges 500 to 539 and m0 to m39 also proves that the mails stay in
        // the order in which they arrived.
        Assert.Equal(Enumerable.Range(500, 40).Select(n => n.ToString(CultureInfo.InvariantCulture)), mails.Select(m => m.serverMailId));
        Assert.Equal(Enumerable.Range(0, 40).Select(i => "m" + i), mails.Select(m => m.title));
    }

    /// <summary>
    /// A null array and an empty one differ: null leaves the badge as it was, while an empty array
    /// switches it off. An object without any fields still counts as a mail and switches it on.
    /// </summary>
    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(true, "[]", false)]
    [InlineData(false, "[]", false)]
    [InlineData(false, "[{}]", true)]
    public void TheBadgeFollowsTheLoginsMailsAndIsLeftAsItWasWithoutThem(bool before, string? post, bool after)
    {
        var world = new MailWorld();
        world.Badge.SetActive(before);

        // Called directly because MailWorld.Arrive parses text and so cannot pass a null array.
        MailboxData.AddMailObject(post == null ? null : JsonNode.Parse(post)!.AsArray());

        Assert.Equal(after, world.Badge.ActiveSelf);
    }

    /// <summary>
    /// Each row holds a kind, the mail's amount, a reader of the stock and the expected increase.
    /// The reader is a delegate so that it can be run before and after the grant. Two rows differ
    /// from a plain sum: expMarble goes to the pets' count and leaves the currency of the same name
    /// unchanged, and a clerk mail adds one clerk even when its amount is 3.
    /// </summary>
    public static TheoryData<string, int, Func<int>, int> Grants() => new()
    {
        { "fairystone", 30, () => CurrencyData.fairystone, 30 },
        { "herosoul", 40, () => CurrencyData.herosoul, 40 },
        { "egg1", 2, () => PetData.eggGrade1Count, 2 },
        { "egg2", 3, () => PetData.eggGrade2Count, 3 },
        { "egg3", 4, () => PetData.eggGrade3Count, 4 },
        { "giftbox", 5, () => MrVederData.giftBox, 5 },
        { "expMarble", 6, () => PetData.petExpMarbleCount, 6 },
        { "expMarble", 6, () => CurrencyData.expMarble, 0 },
        { "skinCoin", 7, () => SkinData.skinCoin, 7 },
        { "skinTicket", 8, () => SkinData.skinTicket, 8 },
        { "clerk216", 3, () => MartInsdeData.OwnedSClerks.Count(c => c.clerkNum == 216), 1 },
        { "clerk223", 1, () => MartInsdeData.OwnedSClerks.Count(c => c.clerkNum == 223), 1 },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void ReceivingAServerMailGrantsItsKind(string kind, int amount, Func<int> held, int expected)
    {
        var world = new MailWorld();
        MailWorld.Arrive("[" + Mail("m", kind, amount.ToString(CultureInfo.InvariantCulture)) + "]");
        // Read after the arrival and before the press, so the difference below is the grant alone,
        // whatever the store held already.
        int before = held();
        world.Box.Show();
        world.Peer.On("receivePost", "{\"result\":\"complete\"}");

        world.Receive(0);

        Assert.Equal(expected, held() - before);
        Assert.Empty(MailboxData.mailObjects);
    }

    // Spheres go to every summoned boss's own stock, each up to its maximum (a level-1 boss holds 101); a boss
    // not summoned gets none.
    [Fact]
    public void AnInfernoSphereMailFillsEverySummonedBossUpToItsMaximum()
    {
        // A saved boss entry, with its numbers stored as strings. A boss without such an entry
        // counts as not summoned.
        static JsonObject Boss(int lv, int spheres) => new()
        {
            [BossData.bossLvKey] = lv.ToString(CultureInfo.InvariantCulture),
            [BossData.infernoSphereKey] = spheres.ToString(CultureInfo.InvariantCulture),
            [BossData.infernoSphereUseCountKey] = "1",
        };
        var save = new JsonObject
        {
            [BossData.category] = new JsonObject { ["cow"] = Boss(1, 10), ["snowman"] = Boss(1, 99) },
        };
        // The save is handed to the constructor so that the boss levels and spheres are in
        // SaveData before the roster is built from it.
        var world = new MailWorld(save: save);
        PetData.preparePetData();
        // The roster is assembled before its scene runs, as at start-up.
        var bosses = new RizurMart.Engine.Scene();
        var roster = RizurMart.Scenes.BossSceneBuilder.Build(bosses);
        bosses.Step(0.05);
        MailWorld.Arrive("[" + Mail("spheres", "infernoSphere", "5") + "]");
        // The first two of the roster are the saved bosses and the third has no entry in the save.
        int[] before = [.. roster.bossdatas.Take(3).Select(b => b.infernoSphereCount)];
        world.Box.Show();
        world.Peer.On("receivePost", "{\"result\":\"complete\"}");

        world.Receive(0);

        int[] after = [.. roster.bossdatas.Take(3).Select(b => b.infernoSphereCount)];
        // Shows that the saved stocks were really loaded; without this, the values after the grant
        // would prove little.
        Assert.Equal([10, 99], before[..2]);
        // 10 + 5 gives 15; 99 + 5 would give 104 and stops at the maximum of 101; the third boss
        // keeps what it had.
        Assert.Equal([15, 101, before[2]], after);
        Assert.Empty(MailboxData.mailObjects);
    }

    // The server names the mail by its position and its own id; the grant is written at once, as the server
    // already holds the mail received.
    [Fact]
    public void AServerMailReceivedIsGrantedRemovedAndWrittenAtOnce()
    {
        var world = new MailWorld();
        MailWorld.Arrive("[" + Mail("m0", id: "41") + "," + Mail("m1", amount: "25", id: "42") + "]");
        world.Box.Show();
        world.Peer.On("receivePost", "{\"result\":\"complete\"}");

        world.Receive(1);

        var sent = Assert.Single(world.MailCalls).Request;
        // Row 1 is pressed, so the index is "1", counted from zero, and the id is the server's
        // "42" and not the local one. "u1" and "k" are the account id and session key that
        // MailWorld set up.
        Assert.Equal(("u1", "1", "42", "k"), (sent.Field("userID"), sent.Field("index"), sent.Field("mailId"), sent.Field("sessionKey")));
        Assert.Equal(["m0:fairystone 10"], MailWorld.Listed());
        // 25 and not 35: the mail left in the list has granted nothing.
        Assert.Equal(25, CurrencyData.fairystone);
        // The file is read back, not the data in memory, so the grant has to be on disk without
        // the test saving or quitting.
        var file = JsonNode.Parse(FileSystem.ReadEncryptFile(SaveData.saveDataFileName))!;
        Assert.Equal("25", (string?)file[CurrencyData.category]![CurrencyData.fairystoneKey]);
    }

    /// <summary>
    /// The third value is the one server-error line expected in the log, and null means that none
    /// may appear: RC0014 is passed over in silence, while RC0099 and a failed request are
    /// reported. A null reply makes the peer answer with a transport error.
    /// </summary>
    [Theory]
    [InlineData("receivePost", "{\"result\":\"fail\",\"resultCode\":\"RC0014\"}", null)]
    [InlineData("receivePost", "{\"result\":\"fail\",\"resultCode\":\"RC0099\"}", "server error RC0099")]
    [InlineData("receivePost", null, "server error HTTP 500")]
    [InlineData("receiveAllPost", "{\"result\":\"fail\",\"resultCode\":\"RC0099\"}", "server error RC0099")]
    [InlineData("receiveAllPost", null, "server error HTTP 500")]
    public void AReplyThatIsNotCompleteGrantsNothingAndKeepsTheMails(string path, string? reply, string? message)
    {
        var world = new MailWorld();
        MailWorld.Arrive("[" + Mail("m0") + "]");
        world.Box.Show();
        if (reply == null) world.Peer.OnError(path, "HTTP 500");
        else world.Peer.On(path, reply);

        if (path == "receivePost") world.Receive(0);
        else world.ReceiveAll();

        Assert.Equal(["m0:fairystone 10"], MailWorld.Listed());
        Assert.Equal(0, CurrencyData.fairystone);
        // The other log lines, such as those of the loading indicator, are filtered out, so that
        // only the reported errors are compared.
        Assert.Equal(message == null ? [] : [message], world.Log.Where(l => l.StartsWith("server error", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Two mails of each origin are received with one press. The four kinds differ, so a mail that
    /// is skipped or paid twice shows in its own stock.
    /// </summary>
    [Fact]
    public void ReceivingAllWithServerAndClientMailsGrantsEveryOneMarksTheClientMailsAndRunsTheirActionsOnce()
    {
        var world = new MailWorld();
        MailWorld.Arrive("[" + Mail("s0", amount: "5") + "," + Mail("s1", "herosoul", "7") + "]");
        var actions = new List<string>();
        RegisterAndPost(world, "c0", MailboxData.reward.skinCoin, 3, actions);
        RegisterAndPost(world, "c1", MailboxData.reward.egg1, 2, actions);
        world.Box.Show();
        world.Peer.On("receiveAllPost", "{\"result\":\"complete\"}");

        world.ReceiveAll();

        // One request covers both server mails, and the game's own mails cause none.
        Assert.Equal(["receiveAllPost"], world.MailCalls.Select(c => c.Path));
        Assert.Empty(MailboxData.mailObjects);
        Assert.False(world.Badge.ActiveSelf);
        Assert.Equal((5, 7, 3, 2), (CurrencyData.fairystone, CurrencyData.herosoul, SkinData.skinCoin, PetData.eggGrade1Count));
        // Each callback adds its id when it runs, so this list shows both the order and that none
        // ran twice.
        Assert.Equal(["c0", "c1"], actions);
        Assert.Equal([new MailObjectClient("c0", true), new MailObjectClient("c1", true)], RewardFGFData.mailIds);
        // The server's mails are confirmed and gone on its side, so their grants have to be in the
        // save file by now.
        var file = JsonNode.Parse(FileSystem.ReadEncryptFile(SaveData.saveDataFileName))!;
        Assert.Equal("7", (string?)file[CurrencyData.category]![CurrencyData.heroSoulKey]);
    }

    // The server confirms only its own mails: with none of them listed, or none left on its side, the game's own
    // mails are received all the same, and the server's stay.
    [Theory]
    [InlineData(false, null, new string[0])]
    [InlineData(true, "{\"result\":\"fail\",\"resultCode\":\"RC0015\"}", new[] { "s0:fairystone 10" })]
    public void ReceivingAllReceivesTheGamesOwnMailsWhenTheServerHasNothingToConfirm(bool serverMail, string? reply, string[] left)
    {
        var world = new MailWorld();
        if (serverMail) MailWorld.Arrive("[" + Mail("s0") + "]");
        var actions = new List<string>();
        RegisterAndPost(world, "c0", MailboxData.reward.skinCoin, 3, actions);
        world.Box.Show();
        // Without a server mail no reply is scripted, because no request is expected; the path
        // check below confirms that.
        if (reply != null) world.Peer.On("receiveAllPost", reply);

        world.ReceiveAll();

        Assert.Equal(serverMail ? ["receiveAllPost"] : [], world.MailCalls.Select(c => c.Path));
        // Under RC0015 the server mail stays listed, and its fairystone is not paid.
        Assert.Equal(left, MailWorld.Listed());
        Assert.Equal(3, SkinData.skinCoin);
        Assert.Equal(["c0"], actions);
        Assert.True(Assert.Single(RewardFGFData.mailIds).isReceive);
        // RC0015 is handled as nothing to confirm, so it must not reach the player as an error.
        Assert.DoesNotContain(world.Log, l => l.StartsWith("server error", StringComparison.Ordinal));
    }

    /// <summary>
    /// The ban is set after a mail has been listed, so there is something to refuse. Opening the
    /// panel and receiving all each raise a notice of their own, hence two in the log, and no
    /// request is sent.
    /// </summary>
    [Fact]
    public void ABannedAccountGetsTheNoticeAndNeitherOpensTheMailboxNorReceivesAll()
    {
        var world = new MailWorld();
        MailWorld.Arrive("[" + Mail("s0") + "]");
        GameData.isBan = true;

        world.Box.Show();
        world.ReceiveAll();

        Assert.False(world.Box.NowThisPanelShow);
        Assert.Empty(world.MailCalls);
        Assert.Equal(["ban notice", "ban notice"], world.Log.Where(l => l == "ban notice"));
        Assert.Single(MailboxData.mailObjects);
    }

    // A taken-over account logs in after the list was built: its mails stand behind the other server mails and
    // before the game's own, so each one's position is the one the server counts.
    [Fact]
    public void ServerMailsArrivingAfterTheListWasBuiltJoinItBehindTheOtherServerMails()
    {
        // The second arrival has to be placed between s0 and c0. Appended at the end, s1 would
        // stand at position 2 while the server counts it at 1, and the receive call would name the
        // wrong place.
        var world = new MailWorld();
        MailWorld.Arrive("[" + Mail("s0", id: "1") + "]");
        RegisterAndPost(world, "c0", MailboxData.reward.skinCoin, 3, []);
        MailWorld.Arrive("[" + Mail("s1", amount: "9", id: "2") + "," + Mail("s2", id: "3") + "]");
        world.Box.Show();
        world.Peer.On("receivePost", "{\"result\":\"complete\"}");

        Assert.Equal(["s0:fairystone 10", "s1:fairystone 9", "s2:fairystone 10", "c0:skinCoin 3"], MailWorld.Listed());
        world.Receive(1);

        var sent = Assert.Single(world.MailCalls).Request;
        // Position 1 and server id 2 both point to s1, whose amount of 9 differs from its
        // neighbours' 10, so the grant shows which mail was paid.
        Assert.Equal(("1", "2"), (sent.Field("index"), sent.Field("mailId")));
        Assert.Equal(9, CurrencyData.fairystone);
        Assert.Equal(["s0:fairystone 10", "s2:fairystone 10", "c0:skinCoin 3"], MailWorld.Listed());
    }

    /// <summary>
    /// The same id is posted twice while the panel is open: the list takes it once and the badge
    /// lights, but the open panel keeps its rows.
    /// </summary>
    [Fact]
    public void AClientMailIsListedOnceAndAPanelOpenMeanwhileShowsItOnlyWhenOpenedAgain()
    {
        var world = new MailWorld();
        world.Box.Show();
        RegisterAndPost(world, "c0", MailboxData.reward.skinCoin, 3, []);
        RegisterAndPost(world, "c0", MailboxData.reward.skinCoin, 3, []);

        Assert.Single(MailboxData.mailObjects);
        Assert.True(world.Badge.ActiveSelf);
        Assert.DoesNotContain(world.Box.items, row => row.GameObject.ActiveSelf);
        world.Box.Show();
        // Twenty frames of 0.05 s let one second of scene time pass between the two calls of Show.
        world.Online.Frames(20);
        world.Box.Show();
        Assert.Single(world.Box.items, row => row.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A client mail is paid only if its id was registered. One mail is posted without registration
    /// and one with it, and both are pressed.
    /// </summary>
    [Fact]
    public void AClientMailIsReceivedThroughTheRegisterWithoutTheServerAndOnlyWhenTheRegisterKnowsIt()
    {
        var world = new MailWorld();
        var actions = new List<string>();
        // Sent straight to the box, without the addMailId that RegisterAndPost calls first.
        world.Box.SendMailFromClient(new MailObject { mailId = "unknown", rewardItem = MailboxData.reward.skinCoin, rewardAmount = 4, receiveItemCallback = () => actions.Add("unknown") });
        RegisterAndPost(world, "c0", MailboxData.reward.skinCoin, 3, actions);
        world.Box.Show();

        // The unknown mail is refused and keeps row 0, so the registered one is still at row 1 for
        // the next press.
        world.Receive(0);
        world.Receive(1);

        Assert.Empty(world.MailCalls);
        Assert.Equal(3, SkinData.skinCoin);
        Assert.Equal(["c0"], actions);
        Assert.Equal(["unknown"], MailboxData.mailObjects.Select(m => m.mailId));
    }

    /// <summary>
    /// The sender and emotion arrive as free text. An empty or unknown sender falls back to the
    /// aide's basic face, even with an emotion given, and a known sender with an empty emotion
    /// shows the basic one.
    /// </summary>
    [Theory]
    [InlineData("black", "joy", "face_black_joy")]
    [InlineData("", "", "face_aide_basic")]
    [InlineData("captain", "", "face_captain")]
    [InlineData("dragonKing", "furious", "face_aide_basic")]
    public void ARowShowsTheSendersFaceAndTheTimeLeftOnce(string talker, string emotion, string face)
    {
        var world = new MailWorld();
        var talk = world.Online.Scene.CreateObject("TalkControl").AddComponent<TalkControl>();
        // The sprite arrays follow the order of the enum values, one entry for each emotion or
        // talker.
        talk.MrVederSprites = [.. Enum.GetValues<TalkEmotion>().Select(e => (string?)AssetCatalog.Talk.Face(Talker.black, e))];
        talk.AideSprites = [.. Enum.GetValues<TalkEmotion>().Select(e => (string?)AssetCatalog.Talk.Face(Talker.aide, e))];
        talk.TalkerSprites = [.. Enum.GetValues<Talker>().Select(t => (string?)AssetCatalog.Talk.Face(t, TalkEmotion.basic))];
        long now = MainController.currentTimeStamp;
        // The first mail has 2 days and 3 hours left (183600 s); the second ran out 50 seconds ago
        // and has to show zero, not a negative time.
        world.Box.SendMailFromClient(new MailObject { mailId = "c0", talker = talker, emotion = emotion, ExpireTimeStamp = now + 2 * 86400 + 3 * 3600 });
        world.Box.SendMailFromClient(new MailObject { mailId = "c1", ExpireTimeStamp = now - 50 });
        // The row is built by hand because the template in MailWorld makes rows without a face
        // image or a time label.
        var row = world.Online.Scene.CreateObject("Row").AddComponent<MailboxItem>();
        row.FaceImage = row.GameObject.AddComponent<RizurMart.Engine.UI.UISprite>();
        row.leftTimeLabel = world.Online.Scene.CreateObject("Left", row.Transform).AddComponent<GKLabel>();
        row.leftTimeLabel.GameObject.AddComponent<RizurMart.Engine.UI.UILabel>();

        row.SetData(MailboxData.mailObjects[0]);
        string shownFace = row.FaceImage.SpriteName;
        string left = row.leftTimeLabel.text;
        // Forty frames of one second each would change a running countdown. The text stays as it
        // was, so the time left is worked out when SetData is called and not on each frame.
        world.Online.Frames(40, 1.0);
        string later = row.leftTimeLabel.text;
        // The same row is reused for the second mail, so the face and the texts of the first had
        // to be copied before this call.
        row.SetData(MailboxData.mailObjects[1]);

        Assert.Equal(face, shownFace);
        Assert.Equal(NumberFormat.secToStringShort(2 * 86400 + 3 * 3600) + " left", left);
        Assert.Equal(left, later);
        Assert.Equal(NumberFormat.secToStringShort(0) + " left", row.leftTimeLabel.text);
    }

    /// <summary>
    /// Posts a mail of the game itself. The id is registered first, because a mail whose id is not
    /// in the register cannot be received. The id also serves as the title, so MailWorld.Listed
    /// shows "c0:skinCoin 3", and the callback adds it to actions for counting the runs.
    /// </summary>
    private static void RegisterAndPost(MailWorld world, string id, MailboxData.reward kind, int amount, List<string> actions)
    {
        RewardFGFData.addMailId(id);
        world.Box.SendMailFromClient(new MailObject { mailId = id, title = id, rewardItem = kind, rewardAmount = amount, receiveItemCallback = () => actions.Add(id) });
    }
}
