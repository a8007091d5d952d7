using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>A named ordered road of points; also walkable backwards.</summary>
public class RoadPoints : Component
{
    public PathName pathName;
    /// <summary>The points in walking order.</summary>
    public Transform[] path = [];
    public Color gizmoColor = Color.White;
    public Transform[]? _reversePath;

    /// <summary>The points in reverse order, made on the first read and kept.</summary>
    public Transform[] reversePath => _reversePath ??= [.. Enumerable.Reverse(path)];
}
