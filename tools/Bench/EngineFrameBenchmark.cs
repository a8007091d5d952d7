/*
 * Measures what one engine frame costs without a window. Run has Build assemble a scene of
 * drifting Walker objects, some with timed calls or routines, steps it through warm-up frames,
 * then times the frame update and the draw-list collection separately while a single allocation
 * reading spans both. Build begins the scene before it starts calls and routines, because those
 * rely on the names and the wait that Walker sets up in OnCreate. Median and Percentile turn the
 * recorded times into the printed figures.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;

namespace RizurMart.Bench;

/// <summary>
/// Headless cost of one engine frame (step + end of frame) for a scene of 2,000 objects with 200 pending
/// timed calls and 100 running routines: median milliseconds per frame and managed bytes allocated per
/// steady frame. Goal: under 1 ms and 0 bytes.
/// </summary>
public static class EngineFrameBenchmark
{
    private const int Objects = 2000;
    private const int TimedCalls = 200;
    private const int Routines = 100;
    /// <summary>
    /// At 1/60 s a frame this is 10 s of game time, longer than the largest delay (2 s) and repeat
    /// interval (3 s) handed out in Build, so the timed calls have fired before measuring starts.
    /// </summary>
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 5000;
    private const double FrameDelta = 1 / 60.0;

    /// <summary>Builds the scene, runs it and prints the figures.</summary>
    public static void Run()
    {
        var scene = Build();
        var camera = scene.Rendering.Cameras[0];
        // The same list serves warm-up and measurement, so the growth of its storage falls in the
        // warm-up.
        var drawList = new List<IDrawable>();
        for (int i = 0; i < WarmupFrames; i++)
        {
            Frame(scene);
            scene.Rendering.CollectDrawables(camera, drawList);
        }

        // Both result arrays are made before the first allocation reading, so their memory is not
        // charged to the frames.
        var frameTimes = new double[MeasuredFrames];
        var collectTimes = new double[MeasuredFrames];
        double tick = 1000.0 / Stopwatch.Frequency;

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The counter is cumulative and covers this thread alone; the difference taken after the
        // loop holds both the update and the draw-list collection.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame(scene);
            long stepped = Stopwatch.GetTimestamp();
            scene.Rendering.CollectDrawables(camera, drawList);
            long collected = Stopwatch.GetTimestamp();
            frameTimes[i] = (stepped - start) * tick;
            collectTimes[i] = (collected - stepped) * tick;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine($"Engine frame, headless: {Objects} objects, {scene.Scheduler.PendingCount} pending timed calls, " +
                          $"{scene.Routines.RunningCount} running routines, {MeasuredFrames} measured frames");
        Console.WriteLine($"  frame update: median {Median(frameTimes):F4} ms, 99th percentile {Percentile(frameTimes, 0.99):F4} ms (goal < 1 ms)");
        Console.WriteLine($"  draw list of {drawList.Count} sprites: median {Median(collectTimes):F4} ms");
        Console.WriteLine($"  managed allocation per steady frame: {allocated / (double)MeasuredFrames:F1} bytes (goal 0)");
    }

    private static void Frame(Scene scene)
    {
        scene.Step(FrameDelta);
        scene.AfterRender();
    }

    private static Scene Build()
    {
        var scene = new Scene();
        scene.SortingLayers.Define("Back", "Default", "UI");
        scene.CreateObject("camera").AddComponent<Camera>();
        var sprite = new Sprite("bench", "walker", new PixelRect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
        var random = new GameRandom(2026);

        var walkers = new List<Walker>();
        Transform? group = null;
        for (int i = 0; i < Objects; i++)
        {
            // Groups of ten: a root and nine children, so world positions walk a parent chain.
            var gameObject = scene.CreateObject($"walker{i}", i % 10 == 0 ? null : group);
            // Set only after the root exists: object 10 is created without a parent, then becomes
            // the parent of 11 to 19.
            if (i % 10 == 0) group = gameObject.Transform;
            gameObject.Transform.LocalPosition = new Vector3(random.Range(-3f, 3f), random.Range(-5f, 5f), 0);
            var renderer = gameObject.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.Order = random.Range(-1, 2);
            walkers.Add(gameObject.AddComponent<Walker>());
        }
        scene.Begin();

        for (int i = 0; i < TimedCalls; i++)
        {
            // As 7 * 199 = 1393 is below 2000, the 200 calls land on different walkers: 50 that
            // re-arm themselves and 150 repeating ones.
            var walker = walkers[i * 7 % walkers.Count];
            if (i % 4 == 0) walker.Invoke(Walker.Rescheduled, random.Range(0.1f, 2f));
            else walker.InvokeRepeating(Walker.Tick, random.Range(0f, 1f), random.Range(0.25f, 3f));
        }
        // 13 * 99 = 1287 keeps these walkers distinct too, so no two routines share one walker's
        // wait objects; the kinds split 34, 33 and 33.
        for (int i = 0; i < Routines; i++)
            walkers[i * 13 % walkers.Count].StartRoutine(i % 3);
        return scene;
    }

    /// <summary>The middle value, or the mean of the two middle values of an even count; 0 for none.</summary>
    public static double Median(double[] values)
    {
        if (values.Length == 0) return 0;
        // Array.Sort works in place, so a copy is sorted and the caller's values keep their frame
        // order.
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var half = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
    }

    internal static double Percentile(double[] values, double fraction)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        // For 5000 values and 0.99 the index is 4950, with 49 values after it; the cap keeps a
        // fraction of 1 on the last element. The array must hold at least one value, as an empty
        // one gives index -1.
        return sorted[(int)Math.Min(sorted.Length - 1, fraction * sorted.Length)];
    }

    /// <summary>A walker that drifts every frame, ticks on timed calls and runs routines of every wait kind.</summary>
    private sealed class Walker : Component
    {
        public const string Tick = "tick";
        public const string Rescheduled = "rescheduled";

        /// <summary>
        /// Yielded again on each round of Pausing, so the routine makes no new wait object while it
        /// runs.
        /// </summary>
        private readonly Wait _pause = Wait.Seconds(0.25);
        private Wait? _untilEven;
        private Vector3 _velocity = new(0.1f, 0.05f, 0);
        private int _ticks;

        public void StartRoutine(int kind)
        {
            // The argument is an IEnumerator, so this picks the inherited overload and does not
            // call itself.
            StartRoutine(kind switch
            {
                0 => EveryFrame(),
                1 => Pausing(),
                _ => Polling(),
            });
        }

        protected override void OnCreate()
        {
            base.OnCreate();
            RegisterTimed(Tick, () => _ticks++);
            // A one-shot call that re-arms itself from its own callback, which keeps it coming
            // every 0.5 s after its random first delay.
            RegisterTimed(Rescheduled, () => Invoke(Rescheduled, 0.5f));
            _untilEven = Wait.Until(() => Clock.FrameCount % 2 == 0);
        }

        protected override void OnFrame()
        {
            base.OnFrame();
            var position = Transform.LocalPosition + _velocity * Clock.Delta;
            // The turn comes once the bound is crossed; with a fixed frame time the next step goes
            // back the same distance. The bounds are local, so a child's range moves with its
            // root.
            if (MathF.Abs(position.X) > 3) _velocity.X = -_velocity.X;
            if (MathF.Abs(position.Y) > 5) _velocity.Y = -_velocity.Y;
            Transform.LocalPosition = position;
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                _ticks++;
                yield return null;
            }
        }

        private IEnumerator Pausing()
        {
            while (true)
            {
                _ticks++;
                yield return _pause;
                yield return Wait.EndOfFrame;
            }
        }

        private IEnumerator Polling()
        {
            while (true)
            {
                yield return _untilEven;
                _ticks++;
            }
        }
    }
}
