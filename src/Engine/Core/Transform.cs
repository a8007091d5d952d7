using System.Numerics;

namespace RizurMart.Engine;

/// <summary>
/// Position, rotation (degrees about z) and scale of a <see cref="GameObject"/>, relative to its parent,
/// plus the parent/children links. World values are worked out on demand from the parent chain, so they are
/// always current. World y points up; z is depth (farther is larger z).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The parent, or null for a root object.</summary>
    public Transform? Parent => _parent;

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => _parent is null ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => _parent is null ? LocalRotation : _parent.Rotation + LocalRotation;
        set => LocalRotation = _parent is null ? value : value - _parent.Rotation;
    }

    /// <summary>World scale as the product of the scales up the chain (rotation skew ignored).</summary>
    public Vector3 LossyScale => _parent is null ? LocalScale : _parent.LossyScale * LocalScale;

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<Transform> Siblings => _parent is null ? GameObject.Scene.RootList : _parent._children;

    /// <summary>Turns a point of this transform's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        for (var t = this; t is not null; t = t._parent)
            local = t.LocalPosition + RotateZ(local * t.LocalScale, t.LocalRotation);
        return local;
    }

    /// <summary>Turns a world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (_parent is not null) world = _parent.InverseTransformPoint(world);
        var unrotated = RotateZ(world - LocalPosition, -LocalRotation);
        return new Vector3(SafeDivide(unrotated.X, LocalScale.X), SafeDivide(unrotated.Y, LocalScale.Y),
            SafeDivide(unrotated.Z, LocalScale.Z));
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null = scene root) as the last child.
    /// By default the local values are kept, so an object parented to an anchor at local position 0 sits on
    /// it; with <paramref name="keepWorld"/> the world position, rotation and scale are kept instead.
    /// Active-in-hierarchy changes caused by the move raise the enable callbacks.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = false)
    {
        if (parent == _parent) return;
        if (GameObject.IsDestroyed) throw new InvalidOperationException($"'{GameObject.Name}' is destroyed and cannot be moved.");
        if (parent is not null)
        {
            if (parent.GameObject.Scene != GameObject.Scene)
                throw new InvalidOperationException("An object cannot be parented into another scene.");
            if (parent.GameObject.IsDestroyed)
                throw new InvalidOperationException($"'{parent.GameObject.Name}' is destroyed and cannot take children.");
            for (var t = parent; t is not null; t = t._parent)
                if (t == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of itself or of its own child.");
        }
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        Siblings.Remove(this);
        _parent = parent;
        Siblings.Add(this);
        if (keepWorld)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }
        GameObject.Scene.Lifecycle.RefreshSubtree(GameObject);
    }

    internal void Detach()
    {
        Siblings.Remove(this);
        _parent = null;
    }

    private static Vector3 RotateZ(Vector3 v, float degrees)
    {
        if (degrees == 0f) return v;
        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector3(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos, v.Z);
    }

    // A zero scale flattens the axis; mapping back gives 0 instead of an infinity that would poison the chain.
    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
