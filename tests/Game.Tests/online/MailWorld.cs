using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Game.Tests.Core;
using RizurMart.Game.Tests.Mart;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Online;

/// <summary>
/// The mailbox headless over the scripted peer: a signed-in transport, the mailbox with its rows made from a
/// bare template, the game-flow poster, the reward pictures and the special clerks' records; the barrier opens
/// when <see cref="Start"/> is called.
/// </summary>
public sealed class MailWorld
{
    public const long Now = 1767225600;

    public OnlineWorld Online { get; } = new();
    public MailboxControl Box { get; }
    public GameObject Badge { get; }
    public RewardForGameFlow Flow { get; }

    private readonly UIToastMessage _toasts;

    public ScriptedPeer Peer => Online.Peer;

    /// <summary>The texts of the toasts showing.</summary>
    public string[] Toasts() => [.. _toasts.toastObjects.Where(t => t.GameObject.ActiveSelf).Select(t => t.message!.text)];
    public List<string> Log => Online.Log;

    public MailWorld(long now = Now, JsonObject? save = null)
    {
        GoodsFixture.UseTables();
        var scene = Online.Scene;
        FileSystem.Use(scene.Services.Documents, scene.Services.Preferences, new FolderTextResources(TextDevice.ShippedTexts));
        TextParser.SetStringJsonDatas();
        TextParser.SetTalkStringJsonDatas();
        if (save != null) SaveData.data = save;
        OnlineWorld.SaveAccountId("u1");
        MartInsdeData.MakeClerkEachData();
        var pictures = scene.CreateObject("ItemSymbolImages").AddComponent<ItemSymbolImages>();
        pictures.petEggImages = [Picture("egg1"), Picture("egg2"), Picture("egg3")];
        pictures.fairyStone = Picture("fairystone");
        Badge = scene.CreateObject("Badge", null, active: false);
        Box = scene.CreateObject("MailboxControl").AddComponent<MailboxControl>();
        Box.badge = Badge;
        Box.itemTemplate = parent =>
        {
            var row = scene.CreateObject("MailboxItem", parent);
            row.AddComponent<MailboxItem>();
            return row;
        };
        Flow = scene.CreateObject("RewardForGameFlow").AddComponent<RewardForGameFlow>();
        var toasts = scene.CreateObject("UIToastMessage").AddComponent<UIToastMessage>();
        toasts.toastObjects = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var slot = scene.CreateObject("Toast" + i, toasts.Transform, active: false).AddComponent<UIToastMessageObject>();
            slot.message = scene.CreateObject("Message", slot.Transform).AddComponent<GKLabel>();
            slot.message.GameObject.AddComponent<RizurMart.Engine.UI.UILabel>();
            return slot;
        })];
        _toasts = toasts;
        Online.Main.SetTimeStamp(now.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Online.Frames(1);
        // The account calls carry the session key of a login.
        Peer.On("login", "{\"result\":\"complete\",\"sessionKey\":\"k\"}");
        WebAccess.POST("login", [], null, false);
        Online.Frames(10);
        if (!Online.Web.hasSessionKey) throw new InvalidOperationException("the login gave no session key");
    }

    /// <summary>Opens the start-up barrier, which lets the game-flow poster run its start-up steps.</summary>
    public void Start()
    {
        Online.Main.setDataPrepareCompleteTrue();
        Online.Main.setLogInComplte();
        Online.Frames(3);
    }

    /// <summary>A login reply's "post" array arrives.</summary>
    public static void Arrive(string post) => MailboxData.AddMailObject(JsonNode.Parse(post)!.AsArray());

    /// <summary>Presses the receive button of the row at <paramref name="row"/> and lets the reply come.</summary>
    public void Receive(int row)
    {
        Box.items[row].ReceiveBtnClicked();
        Online.Frames(4);
    }

    public void ReceiveAll()
    {
        Box.AllMailRewardReceiveBtnClicked();
        Online.Frames(4);
    }

    /// <summary>The listed mails as "title:kind amount".</summary>
    public static string[] Listed() => [.. MailboxData.mailObjects.Select(m => $"{m.title}:{m.rewardItem} {m.rewardAmount}")];

    /// <summary>The calls of the mailbox, without the login.</summary>
    public IEnumerable<PeerCall> MailCalls => Peer.Calls.Where(c => c.Path != "login");

    private static Sprite Picture(string name) => new("test", name, default, default);
}
