using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>A way point of the interior's walking graph, linked to up to four neighbours along the floor's diagonals.</summary>
public class PathPointNode : Component
{
    public PathPointNode? _leftTop, _rightTop, _leftBottom, _rightBottom;
    public Color _gizmoColor = Color.Black;
    /// <summary>The set neighbours, refilled at every pick.</summary>
    public List<PathPointNode> _nextList = new(4);

    /// <summary>One of the set neighbours, each as likely; a node must have at least one.</summary>
    public PathPointNode GetRandomNextNode()
    {
        _nextList.Clear();
        if (_leftTop != null) _nextList.Add(_leftTop);
        if (_rightTop != null) _nextList.Add(_rightTop);
        if (_leftBottom != null) _nextList.Add(_leftBottom);
        if (_rightBottom != null) _nextList.Add(_rightBottom);
        return _nextList[GameRandom.Shared.Range(0, _nextList.Count)];
    }
}
