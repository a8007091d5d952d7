/*
 * Builds by hand the object graph that the relic draw tests drive: the relic tab, the single-card
 * draw, the three-card draw with its select box, the reveal effect and a toast. The constructor
 * creates the components in the scene of an OnlineWorld, links them to each other and runs one
 * frame; the login barrier stays closed until a test calls OpenBarrier. Tests then press buttons
 * on the exposed parts and let time pass with Seconds or Until. TopRolls removes chance from the
 * draws, and BackupCalls tells what reached the scripted server.
 */
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Online;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Relics;

/// <summary>
/// The relic tab with its single-card draw, the three-card draw, the reveal effect and the toasts in a headless
/// scene whose transport talks to a scripted server. The card's pulse lasts 0.2 s and its turn 0.6 s.
/// Frames are 0.05 s.
/// </summary>
internal sealed class RelicWorld
{
    public const float Pulse = 0.2f, Turn = 0.6f;
    public const string Match = "{\"result\":\"match\"}";
    public const string NotMatch = "{\"result\":\"notMatch\"}";

    public OnlineWorld Online { get; } = new();
    public AntiqueControl Relics { get; }
    public AntiqueGetNewControl Draw { get; }
    public AntiqueGetItem Card { get; }
    public AntiqueGetEffect Effect { get; }
    public AntiqueExplainView Explain { get; }
    public AntiqueGetControl ThreeCards { get; }
    public AntiqueSelectControl SelectBox { get; }
    public UIToastMessageObject Toast { get; }
    public GameObject Mask { get; }
    public GameObject SelectObject { get; }
    public GameObject ReSelectBtn { get; }

    public RelicWorld()
    {
        // The account id is saved before the relic components exist, so they find an account from
        // their first frame on.
        OnlineWorld.SaveAccountId("u1");
        var scene = Online.Scene;
        Relics = scene.CreateObject(nameof(AntiqueControl)).AddComponent<AntiqueControl>();
        // Objects created inactive are those a test expects to see appear, so an ActiveSelf of
        // true on them later shows that the code under test opened them.
        Relics.view = scene.CreateObject("View", Relics.Transform, active: false);
        Relics.GetNewAntiqueBtn = scene.CreateObject("GetNew", Relics.Transform);
        Relics.badgeObject = scene.CreateObject("Badge", Relics.Transform, active: false);
        Relics.HerosoulCostLabel = scene.CreateObject("Cost", Relics.Transform).AddComponent<GKLabel>();
        Relics.cellDatas = [.. Enumerable.Range(0, 16).Select(k =>
        {
            var cell = scene.CreateObject("Cell" + k, Relics.Transform).AddComponent<AntiqueCellData>();
            cell.SelectedEffect = scene.CreateObject("Owned", cell.Transform, active: false);
            return cell;
        })];
        Explain = scene.CreateObject("Explain").AddComponent<AntiqueExplainView>();
        Explain.backObject = scene.CreateObject("Back", Explain.Transform, active: false);
        Explain.LvLabel = scene.CreateObject("Lv", Explain.Transform).AddComponent<GKLabel>();

        Draw = scene.CreateObject("Draw").AddComponent<AntiqueGetNewControl>();
        // The tab and the draw hold each other, and so do the draw and its card further down. Both
        // directions have to be set, since a press on one side is answered on the other.
        Draw.antiqueControl = Relics;
        Relics.antiqueGetControl = Draw;
        Mask = scene.CreateObject("Mask", Draw.Transform, active: false);
        Draw.mask = Mask;
        SelectObject = scene.CreateObject("Select", Draw.Transform, active: false);
        Draw.selectControlObject = SelectObject;
        // This button is a child of the select object, which starts inactive. Its own ActiveSelf
        // can be true while it is not visible, so the two flags have to be read separately.
        ReSelectBtn = scene.CreateObject("ReSelect", SelectObject.Transform);
        Draw.reSelectBtnObject = ReSelectBtn;
        Card = MakeCard(scene, "Card");
        Card.antiqueGetControl = Draw;
        Draw.getItem = Card;
        Effect = scene.CreateObject("Effect").AddComponent<AntiqueGetEffect>();
        Effect.EffectAnim = scene.CreateObject("Anim", Effect.Transform, active: false);
        Effect.AntiqeEffectText = scene.CreateObject("Text", Effect.Transform, active: false).AddComponent<GKLabel>();
        Draw.antiqueGetEffect = Effect;

        ThreeCards = scene.CreateObject("ThreeCards").AddComponent<AntiqueGetControl>();
        ThreeCards.BackgroundObject = scene.CreateObject("Back", ThreeCards.Transform, active: false);
        ThreeCards.antiqueControl = Relics;
        // The same effect object serves the single draw and the three-card draw, so its state
        // after one carries into the other within a test.
        ThreeCards.antiqueGetEffect = Effect;
        ThreeCards.getItems = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var card = MakeCard(scene, "Three" + i);
            // Only threeCardControl is set on these cards, while the single card gets
            // antiqueGetControl instead; the link tells which draw a card belongs to.
            card.threeCardControl = ThreeCards;
            return card;
        })];
        SelectBox = scene.CreateObject("SelectBox").AddComponent<AntiqueSelectControl>();
        SelectBox.BackgroundObject = scene.CreateObject("Back", SelectBox.Transform, active: false);
        SelectBox.ReselectBtnObject = scene.CreateObject("ReSelect", SelectBox.Transform);
        ThreeCards.antiqueSelectControl = SelectBox;

        var toasts = scene.CreateObject("Toasts").AddComponent<UIToastMessage>();
        Toast = scene.CreateObject("Toast", toasts.Transform, active: false).AddComponent<UIToastMessageObject>();
        // The pool holds a single toast, so a test can look at Toast without searching for the one
        // in use.
        toasts.toastObjects = [Toast];
        // This frame runs only after every link is set, so the components do not start with half
        // their references empty.
        Online.Frames(1);
    }

    private static AntiqueGetItem MakeCard(Scene scene, string name)
    {
        var card = scene.CreateObject(name, active: false).AddComponent<AntiqueGetItem>();
        card.Cover = scene.CreateObject("Cover", card.Transform);
        // Both tweens are of the same type on one object, so a lookup by type could not tell them
        // apart. The card gets each by reference, with its own duration.
        var pulse = card.GameObject.AddComponent<TweenScale>();
        pulse.Duration = Pulse;
        card.scaleTween = pulse;
        var turn = card.GameObject.AddComponent<TweenScale>();
        turn.Duration = Turn;
        card.rotationTween = turn;
        return card;
    }

    public ScriptedPeer Peer => Online.Peer;

    /// <summary>
    /// The server time has to arrive before the login is completed. Four frames, 0.2 s, then let
    /// the waiting components react.
    /// </summary>
    public void OpenBarrier()
    {
        Online.Main.SetTimeStamp("1000");
        Online.Main.setLogInComplte();
        Online.Frames(4);
    }

    /// <summary>
    /// Rounding keeps a quotient that falls just under a whole number from losing a frame in the
    /// cast: 0.6 s gives 12 frames.
    /// </summary>
    public void Seconds(double seconds) => Online.Frames((int)Math.Round(seconds / OnlineWorld.Frame));

    /// <summary>
    /// Waits at most 400 frames, 20 s of scene time, and runs none if the condition already holds.
    /// The condition is evaluated once more in the assertion, so it must have no side effects.
    /// </summary>
    public void Until(Func<bool> condition)
    {
        for (int i = 0; i < 400 && !condition(); i++) Online.Frames(1);
        Assert.True(condition());
    }

    /// <summary>
    /// Every draw takes the top of its range: a weighted pick answers its first candidate, a uniform pick of an
    /// index the last one.
    /// </summary>
    public static void TopRolls() => ChanceCalculate.randomSource = static (_, max) => max - 1;

    public int Level(antique kind) => Relics.datas[(int)kind].lv;

    /// <summary>
    /// Counts from the start of the world, so a test that wants the calls of one step has to
    /// compare two readings.
    /// </summary>
    public int BackupCalls => Peer.Calls.Count(call => call.Path == BackupRestoreControl.backupURL);
}
