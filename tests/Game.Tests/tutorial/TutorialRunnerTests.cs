using System.Collections;
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.Tutorial;

/// <summary>The tutorial runner: one sequence at a time, a queue that takes each key once a run, and the hand.</summary>
public sealed class TutorialRunnerTests : StaticStateTest
{
    private readonly PresentationWorld _world = new();
    private TutorialControl _runner = null!;
    private TouchIcon _hand = null!;

    private GameObject _shade = null!, _layer = null!, _row = null!;

    public TutorialRunnerTests() => _world.Build(scene =>
    {
        _shade = scene.CreateObject("Shade", _world.Objects.uiRoot.Transform, active: false);
        _layer = scene.CreateObject("Spotlight", _world.Objects.uiRoot.Transform);
        _row = scene.CreateObject("Row", _world.Objects.uiRoot.Transform);
        _row.Transform.Position = new Vector3(40f, -30f, 0f);
        for (int i = 0; i < 3; i++) scene.CreateObject("Cell" + i, _row.Transform);
        scene.CreateObject("SaveData").AddComponent<SaveData>();
        _runner = scene.CreateObject(nameof(TutorialControl)).AddComponent<TutorialControl>();
        var hand = scene.CreateObject("TouchIcon", _world.Objects.uiRoot.Transform);
        _hand = hand.AddComponent<TouchIcon>();
        _hand._transform = hand.Transform;
        _hand.TouchPanel = scene.CreateObject("TouchPanel", hand.Transform);
        _hand._collider = hand.AddComponent<UICollider>();
        _runner.touchIcon = _hand;
        _runner.TutorialBackTransform = _shade;
        _runner.parentTransform = _layer.Transform;
    });

    // A sequence that claims the runner under its own key unless its flag says it was shown.
    private sealed class Sequence(TutorialControl runner, string key, List<string> ran)
    {
        public bool shown;

        public void Entry()
        {
            if (shown || runner.tutorialEnQueue(Entry, key)) return;
            ran.Add(key);
        }
    }

    // A script of steps: "A" calls sequence A's entry, "~A" is the release by A's chain, "!A" sets A's flag.
    // The butler's arrival, S, releases without having claimed when the quest line brought him in.
    [Theory]
    [InlineData("A", "A", true)]
    [InlineData("A B C B ~A ~B ~C", "A B C", false)]
    [InlineData("A B ~A ~B C B ~C", "A B C", false)]
    [InlineData("A B C !B ~A", "A", false)]
    [InlineData("A B C !B ~A ~A", "A C", true)]
    [InlineData("A ~A B", "A B", true)]
    // A release by a chain that does not hold the runner frees nothing; the holder's own release still does.
    [InlineData("A B ~S", "A", true)]
    [InlineData("A B ~S ~A", "A B", true)]
    [InlineData("~S A", "A", true)]
    public void SequencesRunOneAtATimeInTheOrderTheyWereAskedFor(string script, string ran, bool heldAtEnd)
    {
        var order = new List<string>();
        var sequences = new Dictionary<string, Sequence>();
        Sequence Of(string key) => sequences.TryGetValue(key, out var s) ? s : sequences[key] = new Sequence(_runner, key, order);
        foreach (string step in script.Split(' '))
        {
            string key = step.TrimStart('~', '!');
            if (step[0] == '~') _runner.QueueCheck(key);
            else if (step[0] == '!') Of(key).shown = true;
            else Of(key).Entry();
        }
        Assert.Equal(ran, string.Join(' ', order));
        Assert.Equal(heldAtEnd, _runner.nowToturialFire);
    }

    [Fact]
    public void TheBackKeyIsIgnoredWhileASequenceHoldsTheRunner()
    {
        Assert.False(_runner.tutorialEnQueue(() => { }, "A"));
        Assert.True(PresentationHooks.tutorialRunning?.Invoke());
        _runner.QueueCheck("A");
        Assert.False(PresentationHooks.tutorialRunning?.Invoke());
    }

    [Fact]
    public void WaitingForAClosedDungeonActsAtOnceWhenNoneIsOpen()
    {
        bool acted = false;
        _runner.StartRoutine(_runner.waitForDungeonClose(() => acted = true));
        Assert.True(acted);
    }

    [Fact]
    public void ATapOnTheHandRunsItsActionOnceAndLeavesAHiddenHandThatTakesNoTap()
    {
        int taps = 0;
        _hand.SetPos(new Vector3(10f, 20f, 0f), () => taps++);
        Assert.True(_hand._collider!.Enabled);
        Assert.True(_hand.TouchPanel!.ActiveSelf);
        Assert.Equal(new Vector3(10f, 20f, 0f), _hand.Transform.Position);

        _hand.Touched();
        _hand.Touched();

        Assert.Equal(1, taps);
        Assert.False(_hand.TouchPanel.ActiveSelf);
        Assert.False(_hand._collider.Enabled);
    }

    [Fact]
    public void APointingHandLetsTheTapThroughAndKeepsWhatItWasGiven()
    {
        Action kept = () => { };
        _hand.SetPos(Vector3.Zero, kept);
        _hand.SetPos(new Vector3(5f, 5f, 0f));
        Assert.False(_hand._collider!.Enabled);
        Assert.True(_hand.TouchPanel!.ActiveSelf);
        Assert.Same(kept, _hand.callback);
    }

    // The lit element leaves its row for the spotlight layer above the shade, where it stands; the end of the
    // spotlight puts it back in its place among its siblings and takes the shade away.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALitElementIsLiftedAboveTheShadeAndPutBackInItsPlace(bool pointing)
    {
        var element = _row.Transform.GetChild(1);
        var stands = element.Position;
        bool done = false;
        if (pointing) _runner.setTouchIcon(element, stands, Until(() => done));
        else _runner.setTouchIcon(element, stands, () => done = true);

        Assert.True(_shade.ActiveSelf);
        Assert.Same(_layer.Transform, element.Parent);
        Assert.Equal(stands, element.Position);
        Assert.Equal(!pointing, _hand._collider!.Enabled);

        if (pointing)
        {
            done = true;
            _world.Step();
        }
        else _hand.Touched();

        Assert.Same(_row.Transform, element.Parent);
        Assert.Equal(1, element.SiblingIndex);
        Assert.Equal(stands, element.Position);
        Assert.False(_shade.ActiveSelf);
        Assert.False(_hand.TouchPanel!.ActiveSelf);
    }

    private IEnumerator Until(Func<bool> condition)
    {
        while (!condition()) yield return null;
        _runner.enumEndAction?.Invoke();
    }

    [Fact]
    public void ATabIsLitThroughItsLookAlikeShownWhereTheTabIs()
    {
        var dummy = _row.Transform.GetChild(2).GameObject;
        dummy.SetActive(false);
        var tab = new Vector3(-300f, -600f, 0f);
        int taps = 0;
        _runner.setTouchIcon(dummy, tab, () => taps++);

        Assert.True(dummy.ActiveSelf && _shade.ActiveSelf);
        Assert.Equal(tab, dummy.Transform.Position);
        Assert.Equal(tab, _hand.Transform.Position);

        _hand.Touched();

        Assert.Equal(1, taps);
        Assert.False(dummy.ActiveSelf || _shade.ActiveSelf);
    }
}
