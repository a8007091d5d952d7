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

    public TutorialRunnerTests() => _world.Build(scene =>
    {
        scene.CreateObject("SaveData").AddComponent<SaveData>();
        _runner = scene.CreateObject(nameof(TutorialControl)).AddComponent<TutorialControl>();
        var hand = scene.CreateObject("TouchIcon", _world.Objects.uiRoot.Transform);
        _hand = hand.AddComponent<TouchIcon>();
        _hand._transform = hand.Transform;
        _hand.TouchPanel = scene.CreateObject("TouchPanel", hand.Transform);
        _hand._collider = hand.AddComponent<UICollider>();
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
}
