using System.Numerics;

namespace RizurMart.Engine.Tweens;

/// <summary>
/// Shakes a position around the place it stands at start and puts it back there at the end. The shake fades
/// out linearly over the duration.
/// </summary>
/// <remarks>
/// With a vibrato above zero the shake visits <c>vibrato</c> points per second, each in a direction roughly
/// opposite the last, turned by a random angle up to <c>randomness</c> degrees in the x-y plane, and glides
/// between them. With a vibrato of zero it jumps to a new random offset within the strength on every step.
/// Snapping rounds the written position to whole units.
/// </remarks>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private Vector3 _strength;
    private float _vibrato;
    private float _randomness;
    private bool _snapping;
    private readonly Random _random;
    private Vector3 _start;
    private Vector3 _fromOffset;
    private Vector3 _toOffset;
    private Vector2 _direction = Vector2.UnitX;
    private int _point = -1;

    public ShakeTween(object target, Func<Vector3> get, Action<Vector3> set, float duration, Vector3 strength,
        float vibrato, float randomness, bool snapping, Random random, TweenFamily family, GameObject? host = null)
        : base(target, duration, family)
    {
        _get = get;
        _set = set;
        _strength = strength;
        _vibrato = vibrato;
        _randomness = randomness;
        _snapping = snapping;
        _random = random;
        Host = host;
    }

    /// <summary>Set on the shakes made to be restarted by their owner.</summary>
    internal bool Restartable { get; init; }

    /// <summary>Makes the tween a new shake of these settings, around where the target stands when it starts.</summary>
    internal void Retarget(float duration, Vector3 strength, float vibrato, float randomness, bool snapping)
    {
        Rewind(duration);
        _strength = strength;
        _vibrato = vibrato;
        _randomness = randomness;
        _snapping = snapping;
        _start = _fromOffset = _toOffset = Vector3.Zero;
        _direction = Vector2.UnitX;
        _point = -1;
    }

    protected override float Distance => _strength.Length();

    /// <summary>A shake runs on plain time: its fade is its shape, so the ease does not apply.</summary>
    protected override float Shape(float progress) => progress;

    protected override void Begin() => _start = _get();

    protected override void Apply(float eased)
    {
        if (eased >= 1f)
        {
            Write(_start);
            return;
        }
        float fade = 1f - eased;
        if (_vibrato <= 0f)
        {
            var jitter = new Vector3(Signed(), Signed(), Signed());
            Write(_start + _strength * jitter * fade);
            return;
        }
        int points = Math.Max(1, (int)MathF.Round(_vibrato * Duration));
        float scaled = eased * points;
        int point = Math.Min((int)scaled, points - 1);
        while (_point < point)
        {
            _point++;
            _fromOffset = _toOffset;
            _toOffset = _point == points - 1 ? Vector3.Zero : NextOffset(1f - (float)(_point + 1) / points);
        }
        Write(_start + Vector3.Lerp(_fromOffset, _toOffset, scaled - point));
    }

    private Vector3 NextOffset(float fade)
    {
        float turn = (180f + Signed() * _randomness) * MathF.PI / 180f;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        _direction = new Vector2(_direction.X * cos - _direction.Y * sin, _direction.X * sin + _direction.Y * cos);
        var unit = new Vector3(_direction.X, _direction.Y, _direction.Y);
        return _strength * unit * fade;
    }

    private float Signed() => (float)(_random.NextDouble() * 2.0 - 1.0);

    private void Write(Vector3 p)
    {
        if (_snapping) p = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z));
        _set(p);
    }
}
