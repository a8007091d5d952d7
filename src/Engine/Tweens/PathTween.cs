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
    // The start and then the waypoints: the start is read when the tween starts.
    private Vector3[] _points;
    private int _count;
    private readonly int _subdivisions;
    private CatmullRomPath? _path;

    public PathTween(object target, Func<Vector3> get, Action<Vector3> set, IReadOnlyList<Vector3> waypoints,
        float durationOrSpeed, TweenFamily family, int subdivisions = 10, GameObject? host = null)
        : base(target, durationOrSpeed, family)
    {
        _get = get;
        _set = set;
        _points = new Vector3[Math.Max(waypoints.Count + 1, KeptPoints)];
        Take(waypoints);
        _subdivisions = subdivisions;
        Host = host;
    }

    // Room for the points of any path a creature flies, so a longer path than the last grows nothing.
    private const int KeptPoints = 16;

    /// <summary>Set on the paths made to be restarted by their owner.</summary>
    internal bool Restartable { get; init; }

    /// <summary>Makes the tween a new one through <paramref name="waypoints"/>, from where the target stands when it starts.</summary>
    internal void Retarget(IReadOnlyList<Vector3> waypoints, float durationOrSpeed)
    {
        Rewind(durationOrSpeed);
        if (_points.Length < waypoints.Count + 1) _points = new Vector3[2 * (waypoints.Count + 1)];
        Take(waypoints);
    }

    private void Take(IReadOnlyList<Vector3> waypoints)
    {
        for (int i = 0; i < waypoints.Count; i++) _points[i + 1] = waypoints[i];
        _count = waypoints.Count + 1;
    }

    protected override float Distance => _path?.Length ?? 0f;

    protected override void Begin()
    {
        _points[0] = _get();
        _path ??= new CatmullRomPath(_subdivisions, _points.Length);
        _path.Rebuild(_points.AsSpan(0, _count));
    }

    protected override void Apply(float eased) => _set(_path!.AtDistanceFraction(eased));
}
