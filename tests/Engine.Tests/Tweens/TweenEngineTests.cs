/*
 * Checks the tween engine's timing, looping, killing and handler rules without a real clock. Move
 * adds a tween that drives a Box towards a value on X, and Run advances the engine in fixed steps,
 * so expected values can be worked out by hand. The Box is also the target by which Kill, Pause
 * and IsTweening find its tweens. Tests that need other options, such as a family, a host or
 * additive motion, build the ValueTween themselves.
 */
using System.Numerics;
using RizurMart.Engine.Tweens;

namespace RizurMart.Engine.Tests.Tweens;

public class TweenEngineTests
{
    /// <summary>
    /// A reference type, so the getter, the setter and the test share one value, and the engine can
    /// use the instance as the tween's target.
    /// </summary>
    private sealed class Box
    {
        /// <summary>
        /// A field rather than a property, so tests can assign a single component in place, as in
        /// box.Value.X = 6f.
        /// </summary>
        public Vector4 Value;
    }

    /// <summary>
    /// The end value has zero in Y, Z and W, so only X is meaningful in tests that use this helper.
    /// </summary>
    private static ValueTween Move(TweenEngine engine, Box box, float to, float duration) =>
        engine.Add(new ValueTween(box, () => box.Value, v => box.Value = v, new Vector4(to, 0, 0, 0), duration,
            TweenFamily.Fluent));

    private static void Run(TweenEngine engine, float seconds, float step = 0.05f)
    {
        // Rounds before the cast because a quotient that falls just short of a whole number would
        // otherwise lose a frame; 0.5 / 0.05 gives 10 frames.
        int frames = (int)MathF.Round(seconds / step);
        for (int i = 0; i < frames; i++) engine.Step(step);
    }

    [Theory]
    [InlineData(false, 5f, false)]
    [InlineData(true, 10f, true)]
    public void KillRunsTheKillHandlerEitherWayAndTheCompletionOnlyWhenCompleting(bool complete, float expected,
        bool completes)
    {
        var engine = new TweenEngine();
        var box = new Box();
        var events = new List<string>();
        Move(engine, box, 10f, 1f).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        // Halfway through a linear move from 0 to 10 the value is 5, which a plain kill leaves in
        // place and a completing kill replaces with 10.
        Run(engine, 0.5f);

        Assert.Equal(1, engine.Kill(box, complete));

        Assert.Equal(expected, box.Value.X, 3);
        Assert.Equal(completes ? ["complete", "kill"] : ["kill"], events);
        // Runs past the original end to show that the killed tween writes nothing more.
        Run(engine, 1f);
        Assert.Equal(expected, box.Value.X, 3);
        Assert.Equal(0, engine.Count);
    }

    [Fact]
    public void KillingWithCompletionBeforeTheDelayEndsStillJumpsToTheEnd()
    {
        var engine = new TweenEngine();
        var box = new Box { Value = new Vector4(2, 0, 0, 0) };
        Move(engine, box, 8f, 1f).SetDelay(5f);
        // Only 0.1 of the 5 second delay has passed, so the move from 2 has not begun when it is
        // killed.
        engine.Step(0.1f);

        engine.Kill(box, complete: true);

        Assert.Equal(8f, box.Value.X);
    }

    [Fact]
    public void APausedTweenNeverCompletesAndOthersRunOn()
    {
        var engine = new TweenEngine();
        var paused = new Box();
        var other = new Box();
        bool pausedCompleted = false;
        Move(engine, paused, 10f, 1f).OnComplete(() => pausedCompleted = true);
        // A second tween on the same target, so Pause has to find both and return 2.
        Move(engine, paused, 20f, 1f);
        Move(engine, other, 10f, 1f);
        Run(engine, 0.5f);

        Assert.Equal(2, engine.Pause(paused));
        float held = paused.Value.X;
        // Three seconds is far beyond the half second left, so a tween still running would have
        // completed.
        Run(engine, 3f);

        Assert.False(pausedCompleted);
        Assert.Equal(held, paused.Value.X);
        Assert.Equal(10f, other.Value.X);
        Assert.True(engine.IsTweening(paused));
    }

    [Theory]
    [InlineData(1, LoopType.Restart, 10f)]
    [InlineData(2, LoopType.Restart, 10f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 10f)]
    public void LoopsEndOnTheValueOfTheirLastPlay(int loops, LoopType type, float end)
    {
        var engine = new TweenEngine();
        var box = new Box();
        bool completed = false;
        Move(engine, box, 10f, 1f).SetLoops(loops, type).OnComplete(() => completed = true);

        // Stops a quarter second before the last play ends, then runs a quarter second past it:
        // with 3 loops, 2.75 and then 3.25 seconds. A yoyo with an even number of plays finishes
        // on its way back, at 0.
        Run(engine, loops - 0.25f);
        Assert.False(completed);
        Run(engine, 0.5f);

        Assert.True(completed);
        Assert.Equal(end, box.Value.X);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f)]
    [InlineData(LoopType.Yoyo, 7.5f)]
    public void EndlessLoopsRepeatOrGoBackAndForth(LoopType type, float atQuarterIntoSecondLoop)
    {
        var engine = new TweenEngine();
        var box = new Box();
        Move(engine, box, 10f, 1f).SetLoops(-1, type);

        // A quarter into the second play, Restart has climbed again to 2.5, while Yoyo has come
        // down from 10 to 7.5.
        Run(engine, 1.25f);

        Assert.Equal(atQuarterIntoSecondLoop, box.Value.X, 3);
        Run(engine, 100f);
        Assert.Equal(1, engine.Count);
    }

    [Fact]
    public void SpeedBasedDurationIsDistanceOverSpeedFromTheStartValue()
    {
        var engine = new TweenEngine();
        var box = new Box { Value = new Vector4(2, 0, 0, 0) };
        bool completed = false;
        // The 5f acts as a speed here: from 2 to 12 is 10 units, so the move takes 2 seconds.
        // Measuring from 0 would give 2.4.
        var tween = Move(engine, box, 12f, 5f).SetSpeedBased().OnComplete(() => completed = true);

        // 39 of the 40 frames, so the single frame run below must be the one that completes the
        // tween.
        Run(engine, 1.95f);
        Assert.False(completed);
        Assert.Equal(2f, tween.Duration, 4);
        Run(engine, 0.05f);

        Assert.True(completed);
        Assert.Equal(12f, box.Value.X);
    }

    [Fact]
    public void TheStartValueIsReadWhenTheDelayEnds()
    {
        var engine = new TweenEngine();
        var box = new Box();
        Move(engine, box, 10f, 1f).SetDelay(0.5f);
        Run(engine, 0.25f);
        Assert.Equal(0f, box.Value.X);
        // Changed while the delay is still running, so the tween has to start from 6 and not from
        // the 0 present when it was added.
        box.Value.X = 6f;

        // The first 0.25 seconds use up the delay and the other 0.5 is half the move: 6 + (10 - 6)
        // / 2 = 8.
        Run(engine, 0.75f);

        Assert.Equal(8f, box.Value.X, 3);
    }

    [Fact]
    public void AZeroDurationTweenCompletesOnTheNextStepNotWhenAdded()
    {
        var engine = new TweenEngine();
        var box = new Box();
        bool completed = false;
        Move(engine, box, 3f, 0f).OnComplete(() => completed = true);
        Assert.False(completed);

        // Even a step of no time is enough to finish a tween without duration.
        engine.Step(0f);

        Assert.True(completed);
        Assert.Equal(3f, box.Value.X);
    }

    [Fact]
    public void ANewTweenDoesNotReplaceARunningOneAndTheLastWriterWins()
    {
        var engine = new TweenEngine();
        var box = new Box();
        var first = Move(engine, box, 10f, 1f);
        var second = Move(engine, box, -10f, 2f);

        // One second ends the first tween and brings the second halfway from 0.5 to -10: 0.5 -
        // 10.5 / 2 = -4.75.
        Run(engine, 1f);

        Assert.True(first.IsComplete);
        Assert.True(second.IsAlive);
        // The second tween read its start (0.5) after the first had written in the same first frame.
        Assert.Equal(-4.75f, box.Value.X, 3);
    }

    [Fact]
    public void AdditiveMovesAddUpWithEachOtherAndWithOtherWriters()
    {
        var engine = new TweenEngine();
        var box = new Box { Value = new Vector4(1, 1, 0, 0) };
        Vector4 Get() => box.Value;
        void Set(Vector4 v) => box.Value = v;
        engine.Add(ValueTween.Additive(box, Get, Set, new Vector4(4, 0, 0, 0), 1f, TweenFamily.Fluent))
            .SetEase(Ease.OutSine);
        engine.Add(ValueTween.Additive(box, Get, Set, new Vector4(0, 2, 0, 0), 0.5f, TweenFamily.Fluent));
        Run(engine, 0.5f);
        // Added after the Y move has ended at 3, while the X move still writes whole vectors. Y
        // stays at 13 only if that move adds to the current value instead of restoring an earlier
        // one.
        box.Value.Y += 10f;

        Run(engine, 1f);

        Assert.Equal(5f, box.Value.X, 3);
        Assert.Equal(13f, box.Value.Y, 3);
    }

    [Fact]
    public void StopAllEndsOnlyTheGivenFamilyAndRunsTheirKillHandlers()
    {
        var engine = new TweenEngine();
        var named = new Box();
        var fluent = new Box();
        bool killed = false;
        engine.Add(new ValueTween(named, () => named.Value, v => named.Value = v, Vector4.One, 1f, TweenFamily.Named))
            .OnKill(() => killed = true);
        Move(engine, fluent, 1f, 1f);

        Assert.Equal(1, engine.StopAll(TweenFamily.Named));

        Assert.True(killed);
        Assert.False(engine.IsTweening(named));
        Assert.True(engine.IsTweening(fluent));
    }

    [Fact]
    public void ATweenStartedByAKillHandlerSurvivesThatKill()
    {
        var engine = new TweenEngine();
        var box = new Box();
        // The handler adds a tween on the very target being killed, so the kill must not sweep up
        // tweens added while it runs.
        Move(engine, box, 10f, 1f).OnKill(() => Move(engine, box, 0f, 1f));

        engine.Kill(box);

        Assert.True(engine.IsTweening(box));
    }

    [Fact]
    public void HandlersMayKillAndStartTweensWhileTheEngineSteps()
    {
        var engine = new TweenEngine();
        var a = new Box();
        var b = new Box();
        Move(engine, b, 10f, 1f);
        // On the second step this handler ends another tween and adds a new one, changing the
        // engine's set of tweens in the middle of a step.
        Move(engine, a, 1f, 0.1f).OnComplete(() =>
        {
            engine.Kill(b, complete: true);
            Move(engine, a, 5f, 0.1f);
        });

        Run(engine, 0.1f);
        Assert.Equal(10f, b.Value.X);
        // The replacement tween has not moved the value yet, although it was added during the last
        // step.
        Assert.Equal(1f, a.Value.X);
        // Three steps: two for the 0.1 second replacement and one to spare.
        Run(engine, 0.15f);

        Assert.Equal(5f, a.Value.X);
        Assert.Equal(0, engine.Count);
    }

    [Fact]
    public void ATweenWhoseHostWasDestroyedIsDroppedWithoutHandlers()
    {
        var engine = new TweenEngine();
        var host = TestObjects.NewObject();
        var box = new Box();
        bool anyHandler = false;
        // The host is passed separately from the target, so destroying it leaves the Box itself
        // usable.
        engine.Add(new ValueTween(box, () => box.Value, v => box.Value = v, Vector4.One, 1f, TweenFamily.Fluent,
            host: host)).OnComplete(() => anyHandler = true).OnKill(() => anyHandler = true);
        engine.Step(0.1f);
        TestObjects.Destroy(host);

        // Runs past the 1 second duration, so a tween that had outlived its host would have called
        // its completion handler.
        Run(engine, 2f);

        Assert.False(anyHandler);
        Assert.Equal(0, engine.Count);
    }
}
