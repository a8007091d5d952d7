using System.Numerics;

namespace RizurMart.Engine.Tweens;

/// <summary>
/// A Catmull-Rom curve through a list of points, sampled by distance so that a tween along it moves at
/// constant speed. Each segment is cut into a fixed number of straight pieces to measure its length.
/// </summary>
public sealed class CatmullRomPath
{
    private Vector3[] _points = [];
    private int _count;
    private readonly int _subdivisions;
    private float[] _lengths = [];
    private int _lengthCount;

    /// <summary>Builds the path through <paramref name="points"/> (at least one) with the given pieces per segment.</summary>
    public CatmullRomPath(IReadOnlyList<Vector3> points, int subdivisions = 10)
    {
        if (points.Count == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        _subdivisions = Math.Max(1, subdivisions);
        Vector3[] copy = new Vector3[points.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = points[i];
        Rebuild(copy);
    }

    // An empty path with room for capacity points, for a kept path tween to rebuild.
    internal CatmullRomPath(int subdivisions, int capacity)
    {
        _subdivisions = Math.Max(1, subdivisions);
        _points = new Vector3[capacity];
        _lengths = new float[(capacity - 1) * _subdivisions + 1];
    }

    /// <summary>
    /// Runs the path through <paramref name="points"/> (at least one) instead, in the arrays it has while they are
    /// long enough: a creature that flies a new path after every rest makes no garbage.
    /// </summary>
    public void Rebuild(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        if (_points.Length < points.Length) _points = new Vector3[2 * points.Length];
        points.CopyTo(_points);
        _count = points.Length;
        _lengthCount = (_count - 1) * _subdivisions + 1;
        if (_lengths.Length < _lengthCount) _lengths = new float[(_points.Length - 1) * _subdivisions + 1];
        _lengths[0] = 0f;
        Vector3 previous = _points[0];
        for (int i = 1; i < _lengthCount; i++)
        {
            Vector3 p = AtParameter((float)i / _subdivisions);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    /// <summary>Measured length of the whole path.</summary>
    public float Length => _lengths[_lengthCount - 1];

    /// <summary>The point at a fraction 0..1 of the path's length.</summary>
    public Vector3 AtDistanceFraction(float fraction)
    {
        if (_count == 1 || Length <= 0f) return _points[0];
        float d = Math.Clamp(fraction, 0f, 1f) * Length;
        int hi = Array.BinarySearch(_lengths, 0, _lengthCount, d);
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
        int last = _count - 1;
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
