using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Physics;

/// <summary>
/// Point queries over the live 2D colliders, and trigger enter/exit worked out once per frame (step 8).
/// <para>Point query tie-break: when several colliders contain the point, <see cref="OverlapPoint"/> gives
/// the one whose object is drawn on top (higher sorting layer, then higher order, then nearer z, judged by
/// the object's first drawable that is drawn; an object without one ranks below every drawn object), and
/// among equals the one registered last (most recently switched on).</para>
/// <para>Triggers: a pair of colliders on different objects, at least one a trigger, whose bounds overlap
/// (edges included). Each frame, pairs that stopped overlapping (also because a side was switched off or
/// destroyed) raise <c>OnTriggerExit2D</c> on the live components of the surviving sides, then new pairs
/// raise <c>OnTriggerEnter2D</c> on both sides. With a failure policy a throwing trigger callback is
/// reported with its component and delivery goes on, so the pair lists stay in step with the overlaps.</para>
/// </summary>
public sealed class Physics2D
{
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _snapshot = new();
    private readonly List<Rect> _bounds = new();
    private List<(Collider2D A, Collider2D B)> _pairs = new();
    private List<(Collider2D A, Collider2D B)> _previousPairs = new();
    private HashSet<long> _keys = new();
    private HashSet<long> _previousKeys = new();
    private long _registrations;
    private int _ids;

    /// <summary>The live colliders in registration order.</summary>
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>The topmost live collider containing <paramref name="point"/> (see the tie-break), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = -1)
    {
        Collider2D? best = null;
        var bestRank = default(Rank);
        foreach (var collider in _colliders)
        {
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || !collider.OverlapPoint(point)) continue;
            var rank = RankOf(collider);
            if (best is null || rank.CompareTo(bestRank) > 0)
            {
                best = collider;
                bestRank = rank;
            }
        }
        return best;
    }

    /// <summary>Appends every live collider containing <paramref name="point"/> to <paramref name="results"/>, in registration order; returns how many.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = -1)
    {
        int found = 0;
        foreach (var collider in _colliders)
        {
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || !collider.OverlapPoint(point)) continue;
            results.Add(collider);
            found++;
        }
        return found;
    }

    /// <summary>Every live collider containing <paramref name="point"/>, in registration order.</summary>
    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = -1)
    {
        var results = new List<Collider2D>();
        OverlapPointAll(point, results, layerMask);
        return results.ToArray();
    }

    internal void Register(Collider2D collider)
    {
        if (collider.Id == 0) collider.Id = ++_ids;
        collider.Registration = ++_registrations;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider2D collider) => _colliders.Remove(collider);

    internal void UpdateTriggers(Action<Exception, object>? failed)
    {
        if (_colliders.Count < 2 && _previousPairs.Count == 0) return;
        _snapshot.AddRange(_colliders);
        foreach (var collider in _snapshot) _bounds.Add(collider.Bounds);
        for (int i = 0; i < _snapshot.Count; i++)
        {
            var a = _snapshot[i];
            for (int j = i + 1; j < _snapshot.Count; j++)
            {
                var b = _snapshot[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.GameObject == b.GameObject || !_bounds[i].Overlaps(_bounds[j])) continue;
                _pairs.Add((a, b));
                _keys.Add(Key(a, b));
            }
        }
        _snapshot.Clear();
        _bounds.Clear();
        foreach (var (a, b) in _previousPairs)
        {
            if (_keys.Contains(Key(a, b))) continue;
            Deliver(a.GameObject, b, enter: false, failed);
            Deliver(b.GameObject, a, enter: false, failed);
        }
        foreach (var (a, b) in _pairs)
        {
            if (_previousKeys.Contains(Key(a, b))) continue;
            Deliver(a.GameObject, b, enter: true, failed);
            Deliver(b.GameObject, a, enter: true, failed);
        }
        (_previousPairs, _pairs) = (_pairs, _previousPairs);
        (_previousKeys, _keys) = (_keys, _previousKeys);
        _pairs.Clear();
        _keys.Clear();
    }

    private static void Deliver(GameObject to, Collider2D other, bool enter, Action<Exception, object>? failed)
    {
        var components = to.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            try
            {
                if (enter) component.OnTriggerEnter2D(other);
                else component.OnTriggerExit2D(other);
            }
            catch (Exception e) when (failed is not null) { failed(e, component); }
        }
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        long low = Math.Min(a.Id, b.Id), high = Math.Max(a.Id, b.Id);
        return (high << 32) | low;
    }

    private static Rank RankOf(Collider2D collider)
    {
        var components = collider.GameObject.ComponentList;
        foreach (var component in components)
        {
            if (component is IDrawable { IsDrawn: true } drawable)
                return new Rank(true, drawable.SortingLayerIndex, drawable.Order, -drawable.DepthZ, collider.Registration);
        }
        return new Rank(false, 0, 0, 0, collider.Registration);
    }

    private readonly record struct Rank(bool Drawn, int Layer, int Order, float Nearness, long Registration) : IComparable<Rank>
    {
        public int CompareTo(Rank other)
        {
            if (Drawn != other.Drawn) return Drawn ? 1 : -1;
            if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
            if (Order != other.Order) return Order.CompareTo(other.Order);
            if (Nearness != other.Nearness) return Nearness.CompareTo(other.Nearness);
            return Registration.CompareTo(other.Registration);
        }
    }
}
