using System.Numerics;

namespace RizurMart.Engine.UI;

/// <summary>
/// Shows a long list with a few reused rows: the children of this object (under a scroll view's content) are laid
/// out <see cref="ItemSize"/> apart, and as the list scrolls, a row that leaves the view on one side moves to the
/// other and is handed to <see cref="ItemUpdated"/> with its new index. Vertical lists run downwards from index 0,
/// horizontal ones to the right.
/// </summary>
public sealed class UIWrapContent : Component
{
    private readonly List<int> _indices = new();

    /// <summary>Distance between rows in UI units.</summary>
    public float ItemSize { get; set; } = 100f;

    public bool Horizontal { get; set; }

    /// <summary>Lowest and highest list index; rows are not moved past them.</summary>
    public int MinIndex { get; set; }

    public int MaxIndex { get; set; } = int.MaxValue;

    /// <summary>Called with the row object and the list index it shows now.</summary>
    public event Action<GameObject, int>? ItemUpdated;

    /// <summary>Lays the rows out from <see cref="MinIndex"/> again and updates every row.</summary>
    public void ResetLayout()
    {
        _indices.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var p = child.LocalPosition;
            int index = MinIndex + i;
            float along = index * ItemSize;
            child.LocalPosition = Horizontal ? new Vector3(along, p.Y, p.Z) : new Vector3(p.X, -along, p.Z);
            _indices.Add(index);
            ItemUpdated?.Invoke(child.GameObject, index);
        }
    }

    internal void WrapItems()
    {
        int count = Transform.ChildCount;
        if (count == 0 || ItemSize <= 0f) return;
        if (_indices.Count != count) ResetLayout();
        var panel = UIPanel.Find(Transform);
        if (panel is null) return;
        // The view's centre, in this object's space.
        var center = Transform.InverseTransformPoint(panel.Transform.TransformPoint(new Vector3(panel.ClipCenter, 0f)));
        float extent = ItemSize * count;
        float half = extent / 2f;
        for (int i = 0; i < count; i++)
        {
            var child = Transform.GetChild(i);
            var p = child.LocalPosition;
            float along = Horizontal ? p.X : -p.Y;
            float viewAlong = Horizontal ? center.X : -center.Y;
            float distance = along - viewAlong;
            while (distance < -half) { along += extent; distance += extent; }
            while (distance > half) { along -= extent; distance -= extent; }
            int index = (int)MathF.Round(along / ItemSize);
            if (index < MinIndex || index > MaxIndex)
            {
                // A row that would wrap past either end of the list waits where it was.
                index = _indices[i];
                along = index * ItemSize;
            }
            child.LocalPosition = Horizontal ? new Vector3(along, p.Y, p.Z) : new Vector3(p.X, -along, p.Z);
            if (_indices[i] == index) continue;
            _indices[i] = index;
            ItemUpdated?.Invoke(child.GameObject, index);
        }
    }

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        UIToolkit.Of(Scene).Register(this, live);
    }
}
