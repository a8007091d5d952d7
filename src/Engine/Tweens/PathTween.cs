using System.Numerics;

namespace RizurMart.Engine.Tweens;

/// <summary>
/// Moves a position along a Catmull-Rom path at constant speed. The path starts where the target stands when
/// the tween starts and then runs through the given points.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private readonly Vector3[] _waypoints;
    private readonly int _subdivisions;
    private CatmullRomPath? _path;

    public PathTween(object target, Func<Vector3> get, Action<Vector3> set, IReadOnlyList<Vector3> waypoints,
        float durationOrSpeed, TweenFamily family, int subdivisions = 10, GameObject? host = null)
        : base(target, durationOrSpeed, family)
    {
        _get = get;
        _set = set;
        _waypoints = waypoints.ToArray();
        _subdivisions = subdivisions;
        Host = host;
    }

    protected override float Distance => _path?.Length ?? 0f;

    protected override void Begin()
    {
        var points = new Vector3[_waypoints.Length + 1];
        points[0] = _get();
        _waypoints.CopyTo(points, 1);
        _path = new CatmullRomPath(points, _subdivisions);
    }

    protected override void Apply(float eased) => _set(_path!.AtDistanceFraction(eased));
}
