using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Tweens;

/// <summary>
/// The named-argument front-end: each call takes a target object and a table of options, starts a tween filed under
/// that object in the <see cref="TweenFamily.Named"/> family, and returns it.
/// </summary>
/// <remarks>
/// <para>Options read by every call: "time" (seconds, default 1) or "speed" (units per second, which makes the
/// duration distance / speed), "delay", "easetype" (an ease name such as "easeOutQuart", or an <see cref="Ease"/>;
/// linear when absent), "looptype" ("none", "loop" or "pingPong"), "oncomplete" and "onupdate" (method names called
/// on a component of "oncompletetarget" / "onupdatetarget", by default the target itself).</para>
/// <para>A new tween never replaces one already running on the object; both write.</para>
/// </remarks>
public static class NamedTweens
{
    /// <summary>
    /// Moves to "position" (a Vector3), or along the axes given as "x", "y", "z" leaving the others alone, or along
    /// a Catmull-Rom "path" (Vector3 points, constant speed). "islocal" moves the local position (default world).
    /// </summary>
    public static Tween MoveTo(GameObject target, TweenArgs args)
    {
        bool local = args.Value<bool>("islocal") ?? false;
        var t = target.Transform;
        Func<Vector3> get = local ? () => t.LocalPosition : () => t.Position;
        Action<Vector3> set = local ? p => t.LocalPosition = p : p => t.Position = p;
        if (args.Get<IReadOnlyList<Vector3>>("path") is { } path)
        {
            return Start(target, args, new PathTween(target, get, set, path, DurationOrSpeed(args), TweenFamily.Named,
                host: target));
        }
        var (to, mask) = Destination(args, "position");
        return Start(target, args, new ValueTween(target, () => Masked(get(), mask), v => WriteMasked(get, set, v, mask),
            Masked(to, mask), DurationOrSpeed(args), TweenFamily.Named, host: target));
    }

    /// <summary>Moves by "amount" (a Vector3) or by "x", "y", "z", adding up with other moves of the object.</summary>
    public static Tween MoveBy(GameObject target, TweenArgs args)
    {
        bool local = args.Value<bool>("islocal") ?? false;
        var t = target.Transform;
        var (by, mask) = Destination(args, "amount");
        Func<Vector4> get = local ? () => new Vector4(t.LocalPosition, 0f) : () => new Vector4(t.Position, 0f);
        Action<Vector4> set = local ? v => t.LocalPosition = To3(v) : v => t.Position = To3(v);
        return Start(target, args, ValueTween.Additive(target, get, set, Masked(by, mask), DurationOrSpeed(args),
            TweenFamily.Named, target));
    }

    /// <summary>Scales to "scale" (a Vector3) or along "x", "y", "z".</summary>
    public static Tween ScaleTo(GameObject target, TweenArgs args)
    {
        var t = target.Transform;
        var (to, mask) = Destination(args, "scale");
        return Start(target, args, new ValueTween(target, () => Masked(t.LocalScale, mask),
            v => WriteMasked(() => t.LocalScale, s => t.LocalScale = s, v, mask), Masked(to, mask),
            DurationOrSpeed(args), TweenFamily.Named, host: target));
    }

    /// <summary>
    /// Shakes the position by up to "amount" (or "x", "y", "z") with a new random offset every frame, fading out
    /// over "time", and puts it back where it was.
    /// </summary>
    public static Tween ShakePosition(GameObject target, TweenArgs args)
    {
        bool local = args.Value<bool>("islocal") ?? false;
        var t = target.Transform;
        var (amount, _) = Destination(args, "amount");
        var engine = TweenEngine.Of(target.Scene);
        return Start(target, args, new ShakeTween(target, local ? () => t.LocalPosition : () => t.Position,
            local ? p => t.LocalPosition = p : p => t.Position = p, Time(args), To3(amount), 0f, 0f, false,
            engine.Random, TweenFamily.Named, target));
    }

    /// <summary>
    /// Tweens a value from "from" to "to" (float, Vector2, Vector3 or <see cref="Color"/>) and hands it to the
    /// "onupdate" method each frame; nothing else is written.
    /// </summary>
    public static Tween ValueTo(GameObject target, TweenArgs args)
    {
        if (!args.TryGetValue("from", out var from) || !args.TryGetValue("to", out var to) || from is null || to is null)
            throw new ArgumentException("A value tween needs \"from\" and \"to\".", nameof(args));
        var handlerTarget = args.Get<GameObject>("onupdatetarget") ?? target;
        string? method = args.Get<string>("onupdate");
        Action<Vector4> write = from switch
        {
            float or int or double => Handler<float>(handlerTarget, method, v => v.X),
            Vector2 => Handler<Vector2>(handlerTarget, method, v => new Vector2(v.X, v.Y)),
            Vector3 => Handler<Vector3>(handlerTarget, method, To3),
            Color => Handler<Color>(handlerTarget, method, v => new Color(v.X, v.Y, v.Z, v.W)),
            _ => throw new ArgumentException($"A value tween cannot tween a {from.GetType().Name}.", nameof(args)),
        };
        var start = Pack(from);
        var tween = new ValueTween(target, () => start, write, Pack(to), DurationOrSpeed(args), TweenFamily.Named,
            from: start, host: target);
        return Start(target, args, tween, updateBound: true);
    }

    /// <summary>Ends the named tweens of <paramref name="target"/> without completing them.</summary>
    public static int Stop(GameObject target) => TweenEngine.Of(target.Scene).Kill(target);

    /// <summary>Ends every tween of this front-end in the scene; the fluent tweens and the toolkit's are untouched.</summary>
    public static int StopAll(Scene scene) => TweenEngine.Of(scene).StopAll(TweenFamily.Named);

    private static Tween Start(GameObject target, TweenArgs args, Tween tween, bool updateBound = false)
    {
        if (args.ContainsKey("speed")) tween.SetSpeedBased();
        if (args.Float("delay") is { } delay) tween.SetDelay(delay);
        if (args.TryGetValue("easetype", out var ease) && ease is not null)
        {
            if (ease is Ease e) tween.SetEase(e);
            else if (!Eases.TryParse(ease.ToString(), out e)) throw new ArgumentException($"Unknown ease \"{ease}\".", nameof(args));
            else tween.SetEase(e);
        }
        if (args.TryGetValue("looptype", out var loop) && loop is not null) SetLoop(tween, loop);
        if (!updateBound && args.Get<string>("onupdate") is { } update)
            tween.OnUpdate(NamedHandlers.Bind(args.Get<GameObject>("onupdatetarget") ?? target, update));
        if (args.Get<string>("oncomplete") is { } complete)
            tween.OnComplete(NamedHandlers.Bind(args.Get<GameObject>("oncompletetarget") ?? target, complete));
        return TweenEngine.Of(target.Scene).Add(tween);
    }

    private static void SetLoop(Tween tween, object loop)
    {
        switch (loop is LoopType type ? type.ToString() : loop.ToString()!.ToLowerInvariant())
        {
            case "none":
                break;
            case "loop":
            case nameof(LoopType.Restart):
                tween.SetLoops(-1, LoopType.Restart);
                break;
            case "pingpong":
            case nameof(LoopType.Yoyo):
                tween.SetLoops(-1, LoopType.Yoyo);
                break;
            default:
                throw new ArgumentException($"Unknown loop type \"{loop}\".", nameof(loop));
        }
    }

    private static Action<Vector4> Handler<T>(GameObject target, string? method, Func<Vector4, T> convert)
    {
        if (method is null) return static _ => { };
        var handler = NamedHandlers.Bind<T>(target, method);
        return v => handler(convert(v));
    }

    private static float DurationOrSpeed(TweenArgs args) => args.Float("speed") ?? Time(args);

    private static float Time(TweenArgs args) => args.Float("time") ?? 1f;

    /// <summary>The destination vector under <paramref name="vectorKey"/>, or built from "x", "y", "z", with the axes given.</summary>
    private static (Vector4 Value, Vector4 Mask) Destination(TweenArgs args, string vectorKey)
    {
        if (args.Value<Vector3>(vectorKey) is { } v) return (new Vector4(v, 0f), new Vector4(1f, 1f, 1f, 0f));
        var value = Vector4.Zero;
        var mask = Vector4.Zero;
        if (args.Float("x") is { } x) { value.X = x; mask.X = 1f; }
        if (args.Float("y") is { } y) { value.Y = y; mask.Y = 1f; }
        if (args.Float("z") is { } z) { value.Z = z; mask.Z = 1f; }
        return (value, mask);
    }

    private static Vector4 Masked(Vector3 v, Vector4 mask) => new Vector4(v, 0f) * mask;

    private static Vector4 Masked(Vector4 v, Vector4 mask) => v * mask;

    /// <summary>Writes only the masked axes, so an "x" move leaves y and z to other writers.</summary>
    private static void WriteMasked(Func<Vector3> get, Action<Vector3> set, Vector4 v, Vector4 mask)
    {
        var p = get();
        set(new Vector3(mask.X > 0f ? v.X : p.X, mask.Y > 0f ? v.Y : p.Y, mask.Z > 0f ? v.Z : p.Z));
    }

    private static Vector3 To3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector4 Pack(object value) => value switch
    {
        float f => new Vector4(f, 0f, 0f, 0f),
        int i => new Vector4(i, 0f, 0f, 0f),
        double d => new Vector4((float)d, 0f, 0f, 0f),
        Vector2 v2 => new Vector4(v2, 0f, 0f),
        Vector3 v3 => new Vector4(v3, 0f),
        Color c => new Vector4(c.R, c.G, c.B, c.A),
        _ => throw new ArgumentException($"A value tween cannot tween a {value.GetType().Name}."),
    };
}
