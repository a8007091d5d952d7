using System.Numerics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tweens;

/// <summary>
/// The fluent front-end: extension methods that start a tween and return it for chained settings
/// (<c>transform.MoveTo(p, 1f).SetEase(Ease.OutQuart).OnComplete(...)</c>). Tweens are filed under the transform,
/// camera, renderer or widget they move, so <see cref="KillTweens(Component, bool)"/> on that object ends them.
/// </summary>
/// <remarks>
/// There is nothing to set up once: tweens are never pooled (a walker may restart its own move), errors in handlers
/// propagate, and a tween whose object was destroyed is dropped silently.
/// </remarks>
public static class FluentTweens
{
    /// <summary>Moves to <paramref name="to"/> (world position, or local with <paramref name="local"/>).</summary>
    public static Tween MoveTo(this Transform transform, Vector3 to, float duration, bool local = false) =>
        Add(transform, new ValueTween(transform, PositionGetter(transform, local), PositionSetter(transform, local),
            new Vector4(to, 0f), duration, TweenFamily.Fluent, host: transform.GameObject));

    /// <summary>
    /// Moves to <paramref name="to"/> (world position) like the plain <c>MoveTo</c>, through a tween kept by the caller
    /// in <paramref name="reused"/>: once that one has ended, or was paused (paused tweens never go on), it is rewound
    /// and restarted instead of making a new one, so a character that walks all the time makes no garbage. A move
    /// still running is left alone and a new tween takes its place in <paramref name="reused"/>.
    /// </summary>
    public static Tween MoveTo(this Transform transform, Vector3 to, float duration, ref ValueTween? reused)
    {
        var end = new Vector4(to, 0f);
        if (Restarted(reused, transform, transform.GameObject.Scene, end, duration) is { } old) return old;
        var getter = PositionGetter(transform, false);
        var setter = PositionSetter(transform, false);
        reused = new ValueTween(transform, getter, setter, end, duration, TweenFamily.Fluent, host: transform.GameObject) { Restartable = true };
        return Add(transform, reused);
    }

    /// <summary>Moves one axis (0 = x, 1 = y, 2 = z) to <paramref name="to"/>, leaving the others to other writers.</summary>
    public static Tween MoveAxisTo(this Transform transform, int axis, float to, float duration, bool local = false)
    {
        var get = PositionGetter(transform, local);
        var set = PositionSetter(transform, local);
        return Add(transform, new ValueTween(transform,
            () => new Vector4(get()[axis], 0f, 0f, 0f),
            v =>
            {
                var p = get();
                p[axis] = v.X;
                set(p);
            },
            new Vector4(to, 0f, 0f, 0f), duration, TweenFamily.Fluent, host: transform.GameObject));
    }

    /// <summary>Moves by <paramref name="by"/>, adding up with other moves of the object (see <see cref="ValueTween.Additive"/>).</summary>
    public static Tween MoveBy(this Transform transform, Vector3 by, float duration, bool local = false) =>
        Add(transform, ValueTween.Additive(transform, PositionGetter(transform, local), PositionSetter(transform, local),
            new Vector4(by, 0f), duration, TweenFamily.Fluent, transform.GameObject));

    /// <summary>
    /// Moves by <paramref name="by"/> (world position) like the plain <c>MoveBy</c>, through a tween kept by the caller in
    /// <paramref name="reused"/> and restarted once it has ended, as the kept <c>MoveTo</c> is: a floating number shown
    /// at every blow or sale makes no garbage.
    /// </summary>
    public static Tween MoveBy(this Transform transform, Vector3 by, float duration, ref ValueTween? reused)
    {
        var move = new Vector4(by, 0f);
        if (Restarted(reused, transform, transform.GameObject.Scene, move, duration) is { } old) return old;
        reused = ValueTween.RestartableAdditive(transform, PositionGetter(transform, false), PositionSetter(transform, false),
            move, duration, TweenFamily.Fluent, transform.GameObject);
        return Add(transform, reused);
    }

    public static Tween ScaleTo(this Transform transform, Vector3 to, float duration) =>
        Add(transform, new ValueTween(transform, () => new Vector4(transform.LocalScale, 0f),
            v => transform.LocalScale = new Vector3(v.X, v.Y, v.Z), new Vector4(to, 0f), duration, TweenFamily.Fluent,
            host: transform.GameObject));

    /// <summary>Turns the local rotation about z to <paramref name="degrees"/>.</summary>
    public static Tween RotateTo(this Transform transform, float degrees, float duration) =>
        Add(transform, new ValueTween(transform, () => new Vector4(transform.LocalRotation, 0f, 0f, 0f),
            v => transform.LocalRotation = v.X, new Vector4(degrees, 0f, 0f, 0f), duration, TweenFamily.Fluent,
            host: transform.GameObject));

    /// <summary>
    /// Shakes the position (see <see cref="ShakeTween"/>): <paramref name="vibrato"/> turns per second, directions
    /// turned by up to <paramref name="randomness"/> degrees, optionally snapped to whole units.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, float vibrato = 10f,
        float randomness = 90f, bool snapping = false, bool local = false)
    {
        var get = PositionGetter(transform, local);
        var set = PositionSetter(transform, local);
        var engine = TweenEngine.Of(transform.GameObject.Scene);
        return engine.Add(new ShakeTween(transform, () => To3(get()), p => set(new Vector4(p, 0f)), duration, strength,
            vibrato, randomness, snapping, engine.Random, TweenFamily.Fluent, transform.GameObject));
    }

    /// <summary>
    /// Shakes the position (world position) like the plain <c>ShakePosition</c>, through a shake kept by the caller in
    /// <paramref name="reused"/>, restarted once it has ended as the kept move of <c>MoveTo</c> is: a boss shaken at
    /// every blow makes no garbage.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, float vibrato,
        float randomness, ref ShakeTween? reused)
    {
        var engine = TweenEngine.Of(transform.GameObject.Scene);
        if (reused is { Restartable: true } old && ReferenceEquals(old.Target, transform) && (!old.IsAlive || old.IsPaused))
        {
            old.Retarget(duration, strength, vibrato, randomness, snapping: false);
            engine.Restart(old);
            return old;
        }
        reused = NewShake(transform, duration, strength, vibrato, randomness, engine.Random);
        return engine.Add(reused);
    }

    // Apart from the restart above: the getter and setter closures are made only for a new shake.
    private static ShakeTween NewShake(Transform transform, float duration, Vector3 strength, float vibrato, float randomness,
        Random random)
    {
        var get = PositionGetter(transform, false);
        var set = PositionSetter(transform, false);
        return new ShakeTween(transform, () => To3(get()), p => set(new Vector4(p, 0f)), duration, strength, vibrato,
            randomness, false, random, TweenFamily.Fluent, transform.GameObject)
        { Restartable = true };
    }

    /// <summary>Moves along a Catmull-Rom path through <paramref name="waypoints"/> at constant speed.</summary>
    public static Tween PathTo(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration,
        bool local = false, int subdivisions = 10)
    {
        var get = PositionGetter(transform, local);
        var set = PositionSetter(transform, local);
        return Add(transform, new PathTween(transform, () => To3(get()), p => set(new Vector4(p, 0f)), waypoints,
            duration, TweenFamily.Fluent, subdivisions, transform.GameObject));
    }

    /// <summary>
    /// Moves along a Catmull-Rom path through <paramref name="waypoints"/> (world positions) like the plain
    /// <c>PathTo</c>, through a tween kept by the caller in <paramref name="reused"/>, restarted once it has ended
    /// as the kept move of <c>MoveTo</c> is: a creature that flies a new path after every rest makes no garbage.
    /// </summary>
    public static Tween PathTo(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration, ref PathTween? reused)
    {
        if (reused is { Restartable: true } old && ReferenceEquals(old.Target, transform) && (!old.IsAlive || old.IsPaused))
        {
            old.Retarget(waypoints, duration);
            TweenEngine.Of(transform.GameObject.Scene).Restart(old);
            return old;
        }
        reused = NewPath(transform, waypoints, duration);
        return Add(transform, reused);
    }

    // Apart from the restart above, as the kept tint's: the getter and setter closures are made only for a new path.
    private static PathTween NewPath(Transform transform, IReadOnlyList<Vector3> waypoints, float duration)
    {
        var get = PositionGetter(transform, false);
        var set = PositionSetter(transform, false);
        return new PathTween(transform, () => To3(get()), p => set(new Vector4(p, 0f)), waypoints, duration,
            TweenFamily.Fluent, host: transform.GameObject)
        { Restartable = true };
    }

    public static Tween OrthoSizeTo(this Camera camera, float to, float duration) =>
        Add(camera.Transform, new ValueTween(camera, () => new Vector4(camera.OrthographicSize, 0f, 0f, 0f),
            v => camera.OrthographicSize = v.X, new Vector4(to, 0f, 0f, 0f), duration, TweenFamily.Fluent,
            host: camera.GameObject));

    public static Tween ColorTo(this Renderer renderer, Color to, float duration) =>
        Add(renderer.Transform, new ValueTween(renderer, () => Pack(renderer.Color), v => renderer.Color = Unpack(v),
            Pack(to), duration, TweenFamily.Fluent, host: renderer.GameObject));

    /// <summary>
    /// Tints to <paramref name="to"/> like the plain <c>ColorTo</c>, through a tween kept by the caller in
    /// <paramref name="reused"/>, restarted once it has ended as the kept move of <c>MoveTo</c> is: a picture
    /// that fades in and out all the time makes no new tween.
    /// </summary>
    public static Tween ColorTo(this Renderer renderer, Color to, float duration, ref ValueTween? reused)
    {
        if (Restarted(reused, renderer, renderer.GameObject.Scene, Pack(to), duration) is { } old) return old;
        reused = NewTint(renderer, to, duration);
        return Add(renderer.Transform, reused);
    }

    // Apart from the restart above: the getter and setter capture the renderer, and a method that makes them
    // would allocate their closure on entry, also when it only restarts the kept tween.
    private static ValueTween NewTint(Renderer renderer, Color to, float duration) =>
        new(renderer, () => Pack(renderer.Color), v => renderer.Color = Unpack(v), Pack(to), duration,
            TweenFamily.Fluent, host: renderer.GameObject)
        { Restartable = true };

    public static Tween ColorTo(this UIWidget widget, Color to, float duration) =>
        Add(widget.Transform, new ValueTween(widget, () => Pack(widget.Color), v => widget.Color = Unpack(v),
            Pack(to), duration, TweenFamily.Fluent, host: widget.GameObject));

    /// <summary>Tweens any float through a getter and a setter, filed under <paramref name="target"/>.</summary>
    public static Tween FloatTo(Scene scene, object target, Func<float> get, Action<float> set, float to, float duration) =>
        TweenEngine.Of(scene).Add(new ValueTween(target, () => new Vector4(get(), 0f, 0f, 0f), v => set(v.X),
            new Vector4(to, 0f, 0f, 0f), duration, TweenFamily.Fluent, host: (target as Component)?.GameObject));

    /// <summary>Ends every tween filed under <paramref name="target"/> (see <see cref="TweenEngine.Kill"/>).</summary>
    public static int KillTweens(this Component target, bool complete = false) =>
        TweenEngine.Of(target.Scene).Kill(target, complete);

    /// <summary>Ends every tween filed under <paramref name="target"/> (see <see cref="TweenEngine.Kill"/>).</summary>
    public static int KillTweens(this Transform target, bool complete = false) =>
        TweenEngine.Of(target.GameObject.Scene).Kill(target, complete);

    /// <summary>Pauses every tween filed under <paramref name="target"/>; paused tweens never complete.</summary>
    public static int PauseTweens(this Transform target) => TweenEngine.Of(target.GameObject.Scene).Pause(target);

    internal static Vector4 Pack(Color c) => new(c.R, c.G, c.B, c.A);

    internal static Color Unpack(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static Vector3 To3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Func<Vector4> PositionGetter(Transform t, bool local) =>
        local ? () => new Vector4(t.LocalPosition, 0f) : () => new Vector4(t.Position, 0f);

    private static Action<Vector4> PositionSetter(Transform t, bool local) =>
        local ? v => t.LocalPosition = To3(v) : v => t.Position = To3(v);

    // The kept tween of target rewound towards end and run again, when it has ended or was paused; null otherwise.
    private static ValueTween? Restarted(ValueTween? reused, object target, Scene scene, Vector4 end, float duration)
    {
        if (reused is not { Restartable: true } old || !ReferenceEquals(old.Target, target) || (old.IsAlive && !old.IsPaused))
            return null;
        old.Retarget(end, duration);
        TweenEngine.Of(scene).Restart(old);
        return old;
    }

    private static Tween Add(Transform transform, Tween tween) =>
        TweenEngine.Of(transform.GameObject.Scene).Add(tween);
}
