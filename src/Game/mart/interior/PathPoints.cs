using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>An ordered path of points to walk, such as a patrol round; also walkable backwards.</summary>
public class PathPoints : Component
{
    /// <summary>The points in walking order.</summary>
    public Transform[] path = [];
    public Color gizmoColor = Color.White;
    public Transform[]? _reversePath;

    /// <summary>The points in reverse order, made on the first read and kept.</summary>
    public Transform[] reversePath => _reversePath ??= [.. Enumerable.Reverse(path)];
}
