using System.Numerics;

namespace RizurMart.Engine.Tweens;

/// <summary>
/// A Catmull-Rom curve through a list of points, sampled by distance so that a tween along it moves at
/// constant speed. Each segment is cut into a fixed number of straight pieces to measure its length.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector3[] _points;
    private readonly int _subdivisions;
    private readonly float[] _lengths;

    /// <summary>Builds the path through <paramref name="points"/> (at least one) with the given pieces per segment.</summary>
    public CatmullRomPath(IReadOnlyList<Vector3> points, int subdivisions = 10)
    {
        if (points.Count == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        _points = new Vector3[points.Count];
        for (int i = 0; i < points.Count; i++) _points[i] = points[i];
        _subdivisions = Math.Max(1, subdivisions);
        int segments = Math.Max(0, _points.Length - 1);
        _lengths = new float[segments * _subdivisions + 1];
        Vector3 previous = _points[0];
        for (int i = 1; i < _lengths.Length; i++)
        {
            Vector3 p = AtParameter((float)i / _subdivisions);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    /// <summary>Measured length of the whole path.</summary>
    public float Length => _lengths[^1];

    /// <summary>The point at a fraction 0..1 of the path's length.</summary>
    public Vector3 AtDistanceFraction(float fraction)
    {
        if (_points.Length == 1 || Length <= 0f) return _points[0];
        float d = Math.Clamp(fraction, 0f, 1f) * Length;
        int hi = Array.BinarySearch(_lengths, d);
        if (hi >= 0) return AtParameter((float)hi / _subdivisions);
        hi = ~hi;
        int lo = hi - 1;
        float span = _lengths[hi] - _lengths[lo];
        float local = span > 0f ? (d - _lengths[lo]) / span : 0f;
        return AtParameter((lo + local) / _subdivisions);
    }

    /// <summary>The curve at parameter u, where segment i runs over [i, i + 1].</summary>
    private Vector3 AtParameter(float u)
    {
        int last = _points.Length - 1;
        if (last == 0) return _points[0];
        int i = Math.Min((int)u, last - 1);
        float t = u - i;
        Vector3 p1 = _points[i];
        Vector3 p2 = _points[i + 1];
        // The ends have no outer neighbour: mirror the inner one so the curve leaves and arrives along the path.
        Vector3 p0 = i > 0 ? _points[i - 1] : p1 + (p1 - p2);
        Vector3 p3 = i + 2 <= last ? _points[i + 2] : p2 + (p2 - p1);
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2
            + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
