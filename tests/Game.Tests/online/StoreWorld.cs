using System.Globalization;
using RizurMart.Core;
using RizurMart.Game.Tests.Core;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Online;

/// <summary>An advert service whose shows wait until the test ends them.</summary>
internal sealed class ScriptedAdverts : IRewardedAds
{
    public bool Ready { get; set; } = true;
    public List<Action<AdvertResult>> Shows { get; } = new();

    public bool IsReady(string placement) => Ready && placement == ADControl.placement;

    public void Show(string placement, Action<AdvertResult> result) => Shows.Add(result);

    /// <summary>Ends the latest show.</summary>
    public void End(AdvertResult result) => Shows[^1](result);
}

/// <summary>
/// The store as the game builds it, over the shared screen services and the main screen frame with the
/// barrier open, its adverts through <see cref="ScriptedAdverts"/> unless the card is kept.
/// </summary>
internal sealed class StoreWorld
{
    public MainFrameWorld Frame { get; }
    public ScriptedAdverts Ads { get; } = new();
    public AdvertCard Card { get; }

    public StoreWorld(bool keepCard = false)
    {
        Frame = new MainFrameWorld(afterFrame: (scene, objects) => StoreSceneBuilder.Build(scene, objects));
        Card = (AdvertCard)ADControl.current!.service!;
        if (!keepCard) ADControl.current.service = Ads;
        Frame.OpenBarrier();
        List = StoreItemControl.current!;
        Box = PopUp.current!;
        Toaster = UIToastMessage.current!;
    }

    public StoreItemControl List { get; }

    public PopUp Box { get; }

    private UIToastMessage Toaster { get; }

    public StoreItemCell Cell(int index) => List.cells[index]!;

    public string BoxText => Box.NowThisPanelShow ? Box.ContextLabel!.text : "";

    /// <summary>The texts of the toasts on screen.</summary>
    public IEnumerable<string> Toasts => Toaster.toastObjects.Where(t => t.GameObject.ActiveSelf).Select(t => t.message!.text);

    /// <summary>The server clock's tick to <paramref name="time"/>, with no server time arriving.</summary>
    public void Tick(long time)
    {
        Frame.Main.mainTimer!.flowSec = time;
        Frame.Main.setCurrentTimes(time);
    }

    /// <summary>A server time arriving (start-up or a return from the background).</summary>
    public void Arrive(long time) => Frame.Main.SetTimeStamp(time.ToString(CultureInfo.InvariantCulture));

    public void Run(double seconds) => Frame.World.Run(seconds);

    /// <summary>A finger down and up at the middle of <paramref name="target"/>'s drawn rectangle.</summary>
    public void Tap(Engine.GameObject target)
    {
        var rect = target.GetComponent<Engine.UI.UIWidget>()!.WorldRect;
        var screen = Frame.World.Objects.uiRoot.Camera!.UIToScreen(new System.Numerics.Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        Frame.Scene.Input.PushTouchDown(1, screen);
        Frame.World.Step();
        Frame.Scene.Input.PushTouchUp(1, screen);
        Frame.World.Step();
    }

    public static string Text(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);
}
