using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// Lays the active children out in rows of <see cref="Columns"/> cells sized by their content: each column is as
/// wide as its widest child, each row as tall as its tallest, with <see cref="Padding"/> around every cell. Rows run
/// downwards from the table's origin; a child's widgets (its own and its children's) give its size.
/// </summary>
public sealed class UITable : Component
{
    private readonly List<UIWidget> _widgets = new();
    private readonly List<Transform> _cells = new();
    private readonly List<Rect> _bounds = new();
    private readonly List<float> _widths = new();
    private readonly List<float> _heights = new();

    /// <summary>Cells per row; 0 puts every child on one row.</summary>
    public int Columns { get; set; }

    public Vector2 Padding { get; set; }

    /// <summary>Places the active children now.</summary>
    public void Reposition()
    {
        _cells.Clear();
        _bounds.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            _cells.Add(child);
            _bounds.Add(LocalBounds(child));
        }
        int columns = Columns > 0 ? Columns : Math.Max(1, _cells.Count);
        _widths.Clear();
        _heights.Clear();
        for (int i = 0; i < _cells.Count; i++)
        {
            int column = i % columns, row = i / columns;
            if (column >= _widths.Count) _widths.Add(0f);
            if (row >= _heights.Count) _heights.Add(0f);
            _widths[column] = MathF.Max(_widths[column], _bounds[i].Width);
            _heights[row] = MathF.Max(_heights[row], _bounds[i].Height);
        }
        float y = 0f;
        for (int row = 0, i = 0; row < _heights.Count; row++)
        {
            float x = 0f;
            for (int column = 0; column < columns && i < _cells.Count; column++, i++)
            {
                var b = _bounds[i];
                var p = _cells[i].LocalPosition;
                // Put the child's top-left corner at the cell's top-left corner inside the padding.
                _cells[i].LocalPosition = new Vector3(x + Padding.X - b.XMin, y - Padding.Y - b.YMax, p.Z);
                x += _widths[column] + 2f * Padding.X;
            }
            y -= _heights[row] + 2f * Padding.Y;
        }
        _cells.Clear();
        _bounds.Clear();
    }

    /// <summary>The child's widgets' extent relative to the child's own position, in the table's space.</summary>
    private Rect LocalBounds(Transform child)
    {
        _widgets.Clear();
        child.GameObject.GetComponentsInChildren(_widgets);
        if (_widgets.Count == 0) return default;
        var origin = Transform.InverseTransformPoint(child.Position);
        Rect? bounds = null;
        foreach (var widget in _widgets)
        {
            var r = widget.WorldRect;
            var a = Transform.InverseTransformPoint(new Vector3(r.XMin, r.YMin, 0f)) - origin;
            var b = Transform.InverseTransformPoint(new Vector3(r.XMax, r.YMax, 0f)) - origin;
            var local = RectMath.FromCorners(a.X, a.Y, b.X, b.Y);
            bounds = bounds is { } u ? RectMath.Union(u, local) : local;
        }
        _widgets.Clear();
        return bounds ?? default;
    }
}
