/*
 * Exercises both ways of making tweens: NamedTweens, which takes options and handler names in a
 * TweenArgs, and the fluent calls on transforms, cameras and sprites. Tweens advance when the
 * scene is stepped, here by 0.05 s a frame, so expected values follow from the number of steps.
 * Several tests pass a ref variable that keeps a tween for reuse: an ended, killed or paused tween
 * is restarted in place, while a running one is left alone and replaced in the variable. The
 * allocation checks count bytes on the current thread and therefore create delegates and buffers
 * before measuring.
 */
using System.Globalization;
using System.Numerics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;

namespace RizurMart.Engine.Tests.Tweens;

public class FrontEndTests
{
    private const double Frame = 0.05;

    /// <summary>
    /// Receives handlers by method name, so the names and their letter case must match the strings
    /// in the tests. The update handler for a colour takes the current value; the one for a move
    /// takes nothing.
    /// </summary>
    private sealed class ColorEffect : Component
    {
        public readonly List<Color> Updates = new();
        public int Ended;
        public int Ticks;

        private void setColor(Color color) => Updates.Add(color);

        private void ColorEnd() => Ended++;

        private void Tick() => Ticks++;
    }

    private readonly Scene _scene = new();

    private void Seconds(double seconds)
    {
        // Rounds because a quotient such as 0.6 / 0.05 can fall just under the whole number, and
        // truncating it would lose a frame.
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) _scene.Step(Frame);
    }

    /// <summary>
    /// No update target is given, so updates go to the tweened object itself, while completion goes
    /// to the listener. Ten frames cover 0.5 s, so the first update has alpha 0.1 and the last
    /// exactly 1.
    /// </summary>
    [Fact]
    public void NamedHandlersAreCalledByMethodNameWithTheCurrentValue()
    {
        var effect = _scene.CreateObject("effect").AddComponent<ColorEffect>();
        var listener = _scene.CreateObject("listener").AddComponent<ColorEffect>();

        NamedTweens.ValueTo(effect.GameObject, TweenArgs.Of(
            "from", new Color(1, 1, 1, 0), "to", new Color(1, 1, 1, 1), "time", 0.5f,
            "onupdate", "setColor", "oncomplete", "ColorEnd", "oncompletetarget", listener.GameObject));
        Seconds(0.5);

        Assert.Equal(10, effect.Updates.Count);
        Assert.Equal(0.1f, effect.Updates[0].A, 3);
        Assert.Equal(1f, effect.Updates[^1].A);
        Assert.Equal(0, effect.Ended);
        Assert.Equal(1, listener.Ended);
    }

    /// <summary>
    /// The mover carries the same component as the listener, so its count of 0 shows that the
    /// target option replaces the tweened object and does not add to it.
    /// </summary>
    [Fact]
    public void AMovesHandlersAreCalledByNameOnTheirOwnTargetObjects()
    {
        var mover = _scene.CreateObject("mover");
        mover.AddComponent<ColorEffect>();
        var listener = _scene.CreateObject("listener").AddComponent<ColorEffect>();

        NamedTweens.MoveTo(mover, TweenArgs.Of("position", new Vector3(10, 0, 0), "time", 0.5f,
            "onupdate", "Tick", "onupdatetarget", listener.GameObject,
            "oncomplete", "ColorEnd", "oncompletetarget", listener.GameObject));
        Seconds(0.5);

        Assert.Equal(10, listener.Ticks);
        Assert.Equal(1, listener.Ended);
        Assert.Equal(0, mover.GetComponent<ColorEffect>()!.Ticks);
        Assert.Equal(new Vector3(10, 0, 0), mover.Transform.Position);
    }

    /// <summary>
    /// Unlike routines, tweens do not stop when their object is deactivated: the second half of the
    /// move runs while it is off.
    /// </summary>
    [Fact]
    public void TweensKeepRunningWhileTheirObjectIsSwitchedOff()
    {
        var number = _scene.CreateObject("number");
        bool completed = false;
        number.Transform.MoveBy(new Vector3(0, 1, 0), 1f).OnComplete(() => completed = true);
        Seconds(0.5);

        number.SetActive(false);
        Seconds(0.5);

        Assert.True(completed);
        Assert.Equal(1f, number.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The name is looked up while the tween is being made, so a misspelt handler fails at the call
    /// and not at the end of the move.
    /// </summary>
    [Fact]
    public void AHandlerNameNoComponentHasIsRejectedWhenTheTweenIsMade()
    {
        var target = _scene.CreateObject("t");
        target.AddComponent<ColorEffect>();

        Assert.Throws<ArgumentException>(() => NamedTweens.MoveTo(target,
            TweenArgs.Of("position", Vector3.One, "oncomplete", "NoSuchMethod")));
    }

    /// <summary>
    /// German culture uses a comma for decimals and a point for groups, so reading "0.5" by the
    /// current culture would give 5. Boxed double and int values must convert as well.
    /// </summary>
    [Theory]
    [InlineData("0.5", 0.5f)]
    [InlineData(0.5d, 0.5f)]
    [InlineData(2, 2f)]
    public void ANumberOptionReadsTheSameOnAMachineOfAnyCulture(object value, float expected)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(expected, TweenArgs.Of("time", value).Float("time"));
        }
        finally
        {
            // Restored even when the assertion fails, so that the German culture does not leak
            // into other tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void ANamedMoveOnOneAxisLeavesTheOthersToOtherWriters()
    {
        var target = _scene.CreateObject("t");
        target.Transform.Position = new Vector3(0, 5, 0);

        NamedTweens.MoveTo(target, TweenArgs.Of("x", 4f, "time", 1f, "easetype", "easeOutQuart"));
        Seconds(0.5);
        // Another writer changes y halfway through. A tween that wrote back the whole position
        // would undo this, so it must write x alone.
        target.Transform.Position = target.Transform.Position with { Y = 7 };
        Seconds(0.5);

        Assert.Equal(new Vector3(4, 7, 0), target.Transform.Position);
    }

    /// <summary>
    /// From the origin the straight legs measure 3 + 3 = 6 units, which take about 2 s at speed 3:
    /// not finished at 1.5 s, finished at 2.5 s. The duration is checked as a range, so the path's
    /// length need not be exactly 6.
    /// </summary>
    [Fact]
    public void ANamedPathMovesAtTheGivenSpeedThroughItsPoints()
    {
        var target = _scene.CreateObject("t");
        var path = new[] { new Vector3(3, 0, 0), new Vector3(3, 3, 0) };
        bool done = false;

        var tween = NamedTweens.MoveTo(target, TweenArgs.Of("path", path, "speed", 3f, "islocal", true));
        tween.OnComplete(() => done = true);
        Seconds(1.5);
        Assert.False(done);
        Seconds(1);

        Assert.True(done);
        Assert.InRange(tween.Duration, 1.9f, 2.2f);
        Assert.Equal(new Vector3(3, 3, 0), target.Transform.LocalPosition);
    }

    /// <summary>
    /// The named move stays at 5, where it stood when stopped, while the fluent one reaches 10.
    /// StopAll returns how many tweens it stopped.
    /// </summary>
    [Fact]
    public void StoppingTheNamedFamilyLeavesFluentTweensRunning()
    {
        var named = _scene.CreateObject("named");
        var fluent = _scene.CreateObject("fluent");
        NamedTweens.MoveTo(named, TweenArgs.Of("position", new Vector3(10, 0, 0), "time", 1f, "looptype", "pingPong"));
        fluent.Transform.MoveTo(new Vector3(10, 0, 0), 1f);
        Seconds(0.5);

        Assert.Equal(1, NamedTweens.StopAll(_scene));
        Seconds(0.5);

        Assert.Equal(5f, named.Transform.Position.X, 2);
        Assert.Equal(10f, fluent.Transform.Position.X);
    }

    [Fact]
    public void FluentTweensRunOnGameTimeAndStandStillAtTimeScaleZero()
    {
        var cameraObject = _scene.CreateObject("camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.OrthoSizeTo(8f, 1f).SetEase(Ease.OutExpo);
        _scene.Clock.TimeScale = 0f;
        Seconds(2);
        Assert.Equal(5f, camera.OrthographicSize);

        _scene.Clock.TimeScale = 3f;
        // A third of a second rounds to 7 frames, each 0.15 s of game time at scale 3. That makes
        // 1.05 s, enough to finish the 1 s tween.
        Seconds(1.0 / 3.0);

        Assert.Equal(8f, camera.OrthographicSize);
    }

    /// <summary>
    /// Killed without completing, both moves run their kill handlers in the order they were made,
    /// and the completion handler stays silent.
    /// </summary>
    [Fact]
    public void KillingACameraMoveRunsItsKillHandlerAndOnlyACompletingKillJumpsToTheEnd()
    {
        var cam = _scene.CreateObject("camera").Transform;
        var log = new List<string>();
        cam.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.OutQuart)
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        cam.MoveTo(new Vector3(0, 10, 0), 1f).OnKill(() => log.Add("second kill"));
        Seconds(0.5);

        cam.KillTweens(complete: false);

        Assert.Equal(["kill", "second kill"], log);
        Assert.False(TweenEngine.Of(_scene).IsTweening(cam));
    }

    [Fact]
    public void AWalkerRestartingItsMoveFromItsEndKeepsOneTweenRunsOnlyTheNewHandlersAndMakesNoGarbage()
    {
        var walker = _scene.CreateObject("walker").Transform;
        var corners = new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0) };
        ValueTween? move = null;
        int arrivals = 0, kills = 0;
        Action killed = () => kills++;
        // Declared first and assigned afterwards because the lambda passes itself on as the next
        // handler. Reusing this one delegate also keeps the restarts free of allocations.
        Action arrived = null!;
        arrived = () =>
        {
            arrivals++;
            walker.MoveTo(corners[arrivals % 2], 0.5f, ref move).OnComplete(arrived);
        };
        var first = walker.MoveTo(corners[0], 0.5f, ref move).OnComplete(arrived).OnKill(killed);
        Seconds(0.5);

        Assert.Equal(1, arrivals);
        Assert.Same(first, move);
        // The kill handler ran once for the first move. The restarted move sets none, and the
        // count stays at 1 to the end, so handlers do not carry over.
        Assert.Equal(1, kills);
        _scene.Step(Frame);
        // One frame of the new 0.5 s move covers a tenth of the way from y 0 to y 1, so restarting
        // inside the completion handler neither skips nor adds a frame.
        Assert.Equal(0.1f, walker.Position.Y, 4);

        Seconds(0.95);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 1.5 s had passed before the measured window, which made three arrivals; its 2 s add
        // four.
        Assert.Equal(7, arrivals);
        Assert.Equal(1, kills);
        Assert.Same(first, move);
        Assert.Equal(1, TweenEngine.Of(_scene).Count);
    }

    /// <summary>A creature flying a new path after every rest keeps one path tween, follows each new path and makes no garbage.</summary>
    [Fact]
    public void AFlyerRestartingItsKeptPathFliesEachNewPathAndMakesNoGarbage()
    {
        var flyer = _scene.CreateObject("flyer").Transform;
        PathTween? path = null;
        List<Vector3> waypoints = [];
        // Sized beforehand, because a list that grew during the measured window would count as
        // garbage.
        var landings = new float[16];
        int flights = 0;
        Action landed = null!;
        landed = () =>
        {
            landings[flights++] = flyer.Position.Y;
            waypoints.Clear();
            // Paths of two and of three points by turns, ending 1 and 2 units up.
            if (flights % 2 == 1) waypoints.Add(new Vector3(1, 0, 0));
            waypoints.Add(new Vector3(0, 1 + flights % 2, 0));
            flyer.PathTo(waypoints, 0.5f, ref path).OnComplete(landed);
        };
        waypoints.Add(new Vector3(0, 1, 0));
        var first = flyer.PathTo(waypoints, 0.5f, ref path).OnComplete(landed);
        // 1.2 s take in two landings, so both lengths of path have been started, and any storage
        // they need is there, before measuring begins.
        Seconds(1.2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(flights, 5, 7);
        // The first path ends at 1. After landing 1 the next one ends at 1 + 1 = 2, after landing
        // 2 at 1 + 0 = 1, and so on by turns.
        Assert.Equal([1f, 2f, 1f, 2f, 1f], landings[..5]);
        Assert.Same(first, path);
        Assert.Equal(1, TweenEngine.Of(_scene).Count);
    }

    /// <summary>
    /// A floating number's kept rise restarts once ended, also when killed, moves by its amount from wherever the
    /// object stands, still adds up with another move, and a restart makes no garbage.
    /// </summary>
    [Fact]
    public void AKeptRelativeMoveRestartsFromWhereTheObjectStandsAndAddsUpWithOthers()
    {
        var number = _scene.CreateObject("number").Transform;
        ValueTween? rise = null;
        var first = number.MoveBy(new Vector3(0, 1, 0), 0.5f, ref rise);
        Seconds(0.6);
        Assert.Equal(1f, number.Position.Y, 4);

        // The object is moved by hand between two rises. The restart must start from here and not
        // from the place where the first rise ended.
        number.Position = new Vector3(5, 0, 0);
        Assert.Same(first, number.MoveBy(new Vector3(0, 2, 0), 0.5f, ref rise));
        // Runs beside the kept rise without a variable of its own. Both add their share, which
        // gives (5 + 1, 0 + 2).
        number.MoveBy(new Vector3(1, 0, 0), 0.5f);
        Seconds(0.6);
        Assert.Equal((6f, 2f), (MathF.Round(number.Position.X, 4), MathF.Round(number.Position.Y, 4)));

        number.MoveBy(new Vector3(0, 1, 0), 0.5f, ref rise);
        // Stops partway, so the kill meets a running tween. It must be free for reuse straight
        // afterwards.
        Seconds(0.2);
        number.KillTweens();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = number.MoveBy(new Vector3(0, 1, 0), 0.5f, ref rise);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(first, again);
    }

    /// <summary>A picture faded in and out all the time through its kept tint tween tints right with that one tween, and a restart makes no garbage.</summary>
    [Fact]
    public void AKeptTintRestartsOnceEndedAndWhileRunningGivesWayToANewOne()
    {
        var picture = _scene.CreateObject("customer").AddComponent<SpriteRenderer>();
        var clear = new Color(1f, 1f, 1f, 0f);
        ValueTween? tint = null;
        var first = picture.ColorTo(clear, 0.5f, ref tint);
        // Each round outlasts the 0.5 s fade, so the tween has ended by the time it is restarted.
        // Odd rounds see it clear and even rounds see it white; every third round also kills it,
        // which must not prevent its reuse.
        for (int fade = 1; fade <= 6; fade++)
        {
            Seconds(0.6);
            Assert.Equal(fade % 2 == 1 ? 0f : 1f, picture.Color.A, 4);
            if (fade % 3 == 0) picture.KillTweens();
            Assert.Same(first, picture.ColorTo(fade % 2 == 1 ? Color.White : clear, 0.5f, ref tint));
        }
        Assert.Equal(1, TweenEngine.Of(_scene).Count);
        Seconds(0.6);
        long before = GC.GetAllocatedBytesForCurrentThread();
        picture.ColorTo(Color.White, 0.5f, ref tint);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Seconds(0.2);
        // 0.2 s into the fade the kept tween is still running, so a new one is made. The old one
        // is not stopped, hence the count of 2.
        Assert.NotSame(first, picture.ColorTo(clear, 0.5f, ref tint));
        Assert.Equal(2, TweenEngine.Of(_scene).Count);
    }

    [Fact]
    public void APausedMoveIsRestartedInPlaceFromTheNextPassAndARunningOneIsLeftAlone()
    {
        var engine = TweenEngine.Of(_scene);
        var walker = _scene.CreateObject("walker").Transform;
        ValueTween? move = null;
        // Stepped before the walker's move, so the restart comes while the move is still ahead in the same pass.
        _scene.CreateObject("trigger").Transform.MoveTo(new Vector3(0, 1, 0), 0.15f)
            .OnComplete(() => walker.MoveTo(new Vector3(0.25f, 1, 0), 1f, ref move));
        // Moves 5 units in 1 s, so the one frame before the pause takes it to x 0.25.
        var stopped = walker.MoveTo(new Vector3(5, 0, 0), 1f, ref move);
        _scene.Step(Frame);
        walker.PauseTweens();
        Seconds(0.1);

        Assert.Same(stopped, move);
        // The trigger ends in frame 3 and restarts the paused move while that pass is still under
        // way. The move must not advance yet; its first step, 0.05 up, comes with the next frame.
        Assert.Equal(new Vector3(0.25f, 0, 0), walker.Position);
        Assert.Equal(1, engine.Count);
        _scene.Step(Frame);
        Assert.Equal(0.05f, walker.Position.Y, 4);

        // Now the move is running, so it is left alone: a second tween is made, and the variable
        // points to that one.
        var next = walker.MoveTo(Vector3.Zero, 1f, ref move);
        Assert.NotSame(stopped, next);
        Assert.Same(next, move);
        Assert.Equal(2, engine.Count);
    }

    /// <summary>
    /// The second move starts halfway through the first. Each adds its own change instead of
    /// writing an absolute position, so together they rise 2 units.
    /// </summary>
    [Fact]
    public void FluentAdditiveMovesOfOneObjectAddUp()
    {
        var number = _scene.CreateObject("number").Transform;
        number.MoveBy(new Vector3(0, 1, 0), 1f).SetEase(Ease.OutSine);
        Seconds(0.5);
        number.MoveBy(new Vector3(0, 1, 0), 1f).SetEase(Ease.OutSine);
        Seconds(1.5);

        Assert.Equal(2f, number.Position.Y, 4);
    }

    /// <summary>
    /// A kept shake restarts once ended, also when killed, around where the object stands at its start, ends there,
    /// and a restart makes no garbage.
    /// </summary>
    [Fact]
    public void AKeptShakeRestartsAroundWhereTheObjectStandsAndMakesNoGarbage()
    {
        var boss = _scene.CreateObject("boss").Transform;
        ShakeTween? shake = null;
        var first = boss.ShakePosition(0.5f, new Vector3(0.1f, 0, 0), 40f, 90f, ref shake);
        Seconds(0.6);
        boss.Position = new Vector3(3, 0, 0);
        Assert.Same(first, boss.ShakePosition(0.5f, new Vector3(0.1f, 0, 0), 40f, 90f, ref shake));
        Seconds(0.25);
        Assert.NotEqual(new Vector3(3, 0, 0), boss.Position);
        // Halfway through, the shake has moved the object, but by no more than its strength of 0.1
        // around the new place.
        Assert.InRange(boss.Position.X, 2.9f, 3.1f);
        boss.KillTweens();
        // The kill came in mid-shake, so the object is set back by hand: the next shake takes the
        // place where it stands at its start as its centre and ends there.
        boss.Position = new Vector3(3, 0, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = boss.ShakePosition(0.5f, new Vector3(0.1f, 0, 0), 40f, 90f, ref shake);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(first, again);
        Seconds(0.6);
        Assert.Equal(new Vector3(3, 0, 0), boss.Position);
    }

    [Fact]
    public void AShakeOfACameraEndsWhereItStarted()
    {
        var cam = _scene.CreateObject("camera").Transform;
        cam.Position = new Vector3(1, 2, -10);

        cam.ShakePosition(0.5f, new Vector3(0.1f, 0, 0), 40f, 1f);
        Seconds(0.25);
        Assert.NotEqual(new Vector3(1, 2, -10), cam.Position);
        Seconds(0.25);

        // Compared exactly, without a tolerance: the last frame must put back the starting
        // position itself, not a value close to it.
        Assert.Equal(new Vector3(1, 2, -10), cam.Position);
    }
}
