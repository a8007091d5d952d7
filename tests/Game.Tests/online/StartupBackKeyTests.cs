using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Online;

/// <summary>
/// The start-up login's boxes in the real message box and panel stack: the retry box after a refused login
/// answers the back key with its retry and leaves the back key to every later box, while the update notice
/// keeps the back key from every box for the rest of the run.
/// </summary>
public sealed class StartupBackKeyTests : StaticStateTest
{
    private const string T = OnlineWorld.ServerTime;
    private const string Complete = "{\"result\":\"complete\",\"timestamp\":\"" + T + "\",\"sessionKey\":\"k\"}";

    private readonly PresentationWorld _world;
    private readonly ScriptedGameServices _services = new();
    private ScriptedPeer _peer = null!;
    private MainController _main = null!;

    // Made after the base class has reset the statics, which the world's set-up writes.
    public StartupBackKeyTests() => _world = new PresentationWorld();

    private PopUp Box => _world.Objects.popUp;

    private string? Shown => Box.NowThisPanelShow ? Box.ContextLabel!.text : null;

    private static string Text(TextUnit.defaults key, params object[] parameters) =>
        TextUnit.GetText(StringFileName.defaults, key, parameters);

    private void Start(params string[] script)
    {
        SaveData.data = new JsonObject();
        MainControllerHooks.loadStaticTables = () => { };
        MainControllerHooks.loadStringFiles = () => { };
        MainControllerHooks.loadTalkFiles = () => { };
        OnlineWorld.SaveAccountId("u1");
        _peer = new ScriptedPeer(() => _world.Scene.Clock.FrameCount);
        foreach (string step in script)
        {
            int split = step.IndexOf('=');
            _peer.On(step[..split], step[(split + 1)..]);
        }
        _world.Build(scene =>
        {
            var timer = scene.CreateObject("mainTimer").AddComponent<GKTimer>();
            _main = scene.CreateObject("MainController").AddComponent<MainController>();
            _main.mainTimer = timer;
            var web = scene.CreateObject("WebAccess").AddComponent<WebAccess>();
            web.Adress = ScriptedPeer.Base;
            web.client = _peer;
            scene.CreateObject("LogInControl").AddComponent<LogInControl>();
            scene.CreateObject("SocialController").AddComponent<SocialController>().gameServices = _services;
        });
        _services.Answer("g-real", "Player");
        _world.Run(1);
    }

    [Fact]
    public void AfterARefusedLoginTheBackKeyRetriesAndThenClosesTheQuitQuestion()
    {
        Start("giftEvent={}", "login={\"result\":\"fail\",\"resultCode\":\"RC0099\"}", "login=" + Complete);
        Assert.Equal(Text(TextUnit.defaults.severErrorMessage, "RC0099"), Shown);
        Assert.False(_main.LogInComplete);

        _world.PressBack();
        _world.Run(1);

        Assert.Equal(["giftEvent", "login", "login"], _peer.Paths);
        Assert.True(_main.LogInComplete);
        Assert.Null(Shown);
        _world.PressBack();
        _world.Run(1);
        Assert.Equal(Text(TextUnit.defaults.applicationQuit), Shown);
        _world.PressBack();
        _world.Run(1);
        Assert.Null(Shown);
        Assert.False(_world.Application.IsQuitRequested);
        Assert.False(PopUp.restrictBackBtn);
    }

    [Fact]
    public void TheUpdateNoticeKeepsTheBackKeyFromItAndFromLaterBoxes()
    {
        Start("giftEvent={}", "login={\"result\":\"complete\",\"updateCheck\":true,\"timestamp\":\"" + T + "\"}");
        Assert.Equal(Text(TextUnit.defaults.needUpdate), Shown);

        _world.PressBack();
        _world.Run(1);
        Assert.Equal(Text(TextUnit.defaults.needUpdate), Shown);
        Box.OKBtnClicked();
        _world.Run(1);

        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.reward), TextUnit.OK, null);
        _world.Run(1);
        _world.PressBack();
        _world.Run(1);
        Assert.Equal(Text(TextUnit.defaults.reward), Shown);
        Assert.True(PopUp.restrictBackBtn);
    }
}
