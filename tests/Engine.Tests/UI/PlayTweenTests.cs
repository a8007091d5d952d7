/*
 * Tests UIPlayTween, which plays the tweens on a target object as a group and runs its Finished
 * actions when they are done. Each test builds a group and target with Group, adds tweens with
 * AddTween, calls Play and then steps the scene, because finishing happens on a step and not
 * within Play. Counters or logs in Finished show when and how often it ran. Steps are a sixtieth
 * of a second.
 */
using System.Numerics;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

public class PlayTweenTests
{
    private readonly UITestScene _ui = new();

    /// <summary>
    /// Group and target are separate objects, so a test can deactivate the target while the group
    /// stays active.
    /// </summary>
    private (UIPlayTween Group, GameObject Target) Group(bool restartOnPlay = false)
    {
        var target = _ui.Object("panel");
        var group = _ui.Object("group").AddComponent<UIPlayTween>();
        group.TweenTarget = target;
        group.RestartOnPlay = restartOnPlay;
        return (group, target);
    }

    /// <summary>
    /// Scales from zero to one, so the target's scale shows how far the tween got. It starts
    /// disabled so that nothing moves before the group plays it; factor 0 is the From end and 1 the
    /// To end.
    /// </summary>
    private static TweenScale AddTween(GameObject target, float duration, float factor)
    {
        var tween = target.AddComponent<TweenScale>();
        tween.From = Vector3.Zero;
        tween.To = Vector3.One;
        tween.Duration = duration;
        tween.Enabled = false;
        tween.Factor = factor;
        return tween;
    }

    /// <summary>
    /// The number is the step on which Finished must run: half a second is 30 steps, and a group
    /// with nothing left to play still needs one.
    /// </summary>
    public static TheoryData<string, bool, int> FinishCases() => new()
    {
        { "no tweens", true, 1 },
        { "no tweens", false, 1 },
        { "zero duration", true, 1 },
        { "zero duration", false, 1 },
        { "already at end", true, 1 },
        { "already at end", false, 1 },
        { "half a second", true, 30 },
        { "half a second", false, 30 },
    };

    [Theory]
    [MemberData(nameof(FinishCases))]
    public void AGroupFinishesOncePerPlayOnATweenStepNeverInsideThePlayCall(string setup, bool forward, int frames)
    {
        var (group, target) = Group();
        switch (setup)
        {
            // The factor is set to the end that the play direction starts from; the next case sets
            // the end it heads for.
            case "zero duration": AddTween(target, 0f, forward ? 0f : 1f); break;
            case "already at end": AddTween(target, 1f, forward ? 1f : 0f); break;
            case "half a second": AddTween(target, 0.5f, forward ? 0f : 1f); break;
        }
        _ui.Frames();
        int finishes = 0;
        group.Finished.Add(() => finishes++);

        group.Play(forward);
        Assert.Equal(0, finishes);
        // Checks one step before the expected one, then the step itself, so finishing early fails
        // as well as finishing late. For the one-step cases this runs zero frames.
        _ui.Frames(frames - 1);
        Assert.Equal(0, finishes);
        _ui.Frames();
        Assert.Equal(1, finishes);
        // A further second of steps shows that the finish isn't repeated.
        _ui.Frames(60);

        Assert.Equal(1, finishes);
        if (setup != "no tweens")
            Assert.Equal(forward ? Vector3.One : Vector3.Zero, target.Transform.LocalScale);
    }

    [Fact]
    public void OneShotFinishedActionsRunOnceAndActionsAddedDuringThePassRunInIt()
    {
        var (group, _) = Group();
        var log = new List<string>();
        group.Finished.Add(() => log.Add("every"));
        // This action adds another while the list is being run, and the new one must run in the
        // same pass. Both are one-shot, so the second play logs only "every".
        group.Finished.Add(() =>
        {
            log.Add("one-shot");
            group.Finished.Add(() => log.Add("added in pass"), oneShot: true);
        }, oneShot: true);

        group.Play(true);
        _ui.Frames();
        group.Play(false);
        _ui.Frames();

        Assert.Equal(["every", "one-shot", "added in pass", "every"], log);
    }

    [Fact]
    public void AnUnfinishedGroupKeepsItsOneShotEntriesUntilAnExplicitClear()
    {
        var (group, target) = Group();
        AddTween(target, 1f, 0f);
        int runs = 0;
        group.Finished.Add(() => runs++, oneShot: true);
        group.Play(true);
        _ui.Seconds(0.5);
        // Switching the target off and on midway must neither run the one-shot entry nor drop it.
        // After Clear, the last second gives the tween time to end with nothing left to call.
        target.SetActive(false);
        target.SetActive(true);

        Assert.Equal(1, group.Finished.Count);
        group.Finished.Clear();
        _ui.Seconds(1);

        Assert.Equal(0, runs);
    }

    /// <summary>
    /// The tween already stands at factor 1. With restart it goes back to 0 and needs the full 60
    /// steps; without it the group finishes on the next step.
    /// </summary>
    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 1)]
    public void RestartOnPlayReplaysATweenThatStandsAtItsEnd(bool restart, int framesToFinish)
    {
        var (group, target) = Group(restart);
        AddTween(target, 1f, 1f);
        int finishes = 0;
        group.Finished.Add(() => finishes++);

        group.Play(true);
        _ui.Frames(framesToFinish - 1);
        Assert.Equal(0, finishes);
        _ui.Frames();

        Assert.Equal(1, finishes);
    }

    [Fact]
    public void AtTimeScaleZeroAPanelCloseStillRunsToItsEndAndFinishes()
    {
        var (group, target) = Group();
        var tween = AddTween(target, 0.25f, 1f);
        bool unlocked = false;
        group.Finished.Add(() => unlocked = true, oneShot: true);
        // With scaled time stopped, the tween can only reach 0 by running on unscaled time.
        _ui.Scene.Clock.TimeScale = 0f;

        group.Play(false);
        _ui.Seconds(0.25);

        Assert.True(unlocked);
        Assert.Equal(0f, tween.Factor);
        Assert.Equal(Vector3.Zero, target.Transform.LocalScale);
    }

    [Fact]
    public void APlayBeforeTheLastOneFinishedTakesItsPlaceAndTheGroupFinishesOnce()
    {
        var (group, target) = Group();
        AddTween(target, 0.5f, 0f);
        int finishes = 0;
        group.Finished.Add(() => finishes++);

        group.Play(true);
        // The tween is halfway when the direction turns, so it needs about another quarter second
        // to return to zero. One second is enough to show a second finish if the first play still
        // counted.
        _ui.Seconds(0.25);
        group.Play(false);
        _ui.Seconds(1);

        Assert.Equal(1, finishes);
        Assert.Equal(Vector3.Zero, target.Transform.LocalScale);
    }

    [Fact]
    public void AGroupPlayedOnAnInactiveTargetFinishesAtTheNextStep()
    {
        var (group, target) = Group();
        AddTween(target, 1f, 0f);
        // The tween can't advance on an inactive object, so the group must not wait for it.
        target.SetActive(false);
        int finishes = 0;
        group.Finished.Add(() => finishes++);

        group.Play(true);
        _ui.Frames();

        Assert.Equal(1, finishes);
    }

    [Fact]
    public void OnlyTheTweensOfTheGroupNumberPlayAndLoopingTweensAreNotWaitedFor()
    {
        var (group, target) = Group();
        group.TweenGroup = 2;
        var other = AddTween(target, 0.5f, 0f);
        var mine = AddTween(target, 0.5f, 0f);
        mine.TweenGroup = 2;
        // Shares the group number, so it is played, but a loop has no end to wait for. The group
        // finishes with the half-second tween while this one stays enabled.
        var looping = AddTween(target, 0.1f, 0f);
        looping.TweenGroup = 2;
        looping.Style = UITweenStyle.Loop;
        int finishes = 0;
        group.Finished.Add(() => finishes++);

        group.Play(true);
        _ui.Seconds(0.5);

        Assert.Equal(1, finishes);
        Assert.False(other.Enabled);
        Assert.True(looping.Enabled);
    }
}
