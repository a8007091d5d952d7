using System.Numerics;

namespace RizurMart.Engine.Tweens;

/// <summary>
/// Tweens up to four numbers read and written through a getter and a setter: a position, a scale, one axis,
/// a colour, an orthographic size or any float. The front-ends pack their value into a <see cref="Vector4"/>.
/// </summary>
/// <remarks>
/// An additive tween writes only the change since its last step on top of whatever the target holds now, so
/// several additive moves on one object add up, and other writers are not overwritten.
/// </remarks>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> _get;
    private readonly Action<Vector4> _set;
    private Vector4 _end;
    private readonly Vector4? _from;
    private readonly bool _additive;
    private Vector4 _start;
    private float _lastEased;

    /// <summary>Tweens from the value the target holds at start (or <paramref name="from"/>) to <paramref name="to"/>.</summary>
    public ValueTween(object target, Func<Vector4> get, Action<Vector4> set, Vector4 to, float durationOrSpeed,
        TweenFamily family, Vector4? from = null, GameObject? host = null)
        : this(target, get, set, to, durationOrSpeed, family, from, additive: false, host)
    {
    }

    private ValueTween(object target, Func<Vector4> get, Action<Vector4> set, Vector4 end, float durationOrSpeed,
        TweenFamily family, Vector4? from, bool additive, GameObject? host)
        : base(target, durationOrSpeed, family)
    {
        _get = get;
        _set = set;
        _end = end;
        _from = from;
        _additive = additive;
        Host = host;
    }

    /// <summary>Makes a tween that adds <paramref name="by"/> to the target over its duration, on top of other writers.</summary>
    public static ValueTween Additive(object target, Func<Vector4> get, Action<Vector4> set, Vector4 by,
        float durationOrSpeed, TweenFamily family, GameObject? host = null) =>
        new(target, get, set, by, durationOrSpeed, family, null, additive: true, host);

    /// <summary><see cref="Additive"/>, made to be restarted by its owner.</summary>
    internal static ValueTween RestartableAdditive(object target, Func<Vector4> get, Action<Vector4> set, Vector4 by,
        float durationOrSpeed, TweenFamily family, GameObject? host) =>
        new(target, get, set, by, durationOrSpeed, family, null, additive: true, host) { Restartable = true };

    /// <summary>Set on the world moves made to be restarted by their owner.</summary>
    internal bool Restartable { get; init; }

    /// <summary>Makes the tween a new one towards <paramref name="to"/>, from the value the target holds when it starts.</summary>
    internal void Retarget(Vector4 to, float durationOrSpeed)
    {
        Rewind(durationOrSpeed);
        _end = to;
        _start = default;
        _lastEased = 0f;
    }

    /// <summary>The value the tween started from; known once it has started.</summary>
    public Vector4 StartValue => _start;

    /// <summary>The value the tween is at now (for an additive tween: the part of the move done so far).</summary>
    public Vector4 Current => _additive ? _end * _lastEased : Vector4.Lerp(_start, _end, _lastEased);

    protected override float Distance => _additive ? _end.Length() : Vector4.Distance(_start, _end);

    protected override void Begin()
    {
        if (_additive) return;
        _start = _from ?? _get();
    }

    protected override void Apply(float eased)
    {
        if (_additive)
        {
            _set(_get() + _end * (eased - _lastEased));
        }
        else
        {
            _set(_start + (_end - _start) * eased);
        }
        _lastEased = eased;
    }
}
