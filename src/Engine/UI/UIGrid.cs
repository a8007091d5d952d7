using System.Numerics;

namespace RizurMart.Engine.UI;

/// <summary>
/// Lays the active children out in cells of a fixed size, in sibling order, starting at the grid's origin.
/// Inactive children take no cell, so switching some off and calling <see cref="Reposition"/> closes the gaps.
/// </summary>
public sealed class UIGrid : Component
{
    public float CellWidth { get; set; } = 100f;

    public float CellHeight { get; set; } = 100f;

    /// <summary>Cells per line; 0 puts every child on one line.</summary>
    public int MaxPerLine { get; set; }

    public UIGridArrangement Arrangement { get; set; }

    /// <summary>Places the active children now.</summary>
    public void Reposition()
    {
        int n = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            int along = MaxPerLine > 0 ? n % MaxPerLine : n;
            int across = MaxPerLine > 0 ? n / MaxPerLine : 0;
            var p = child.LocalPosition;
            child.LocalPosition = Arrangement == UIGridArrangement.Horizontal
                ? new Vector3(along * CellWidth, -across * CellHeight, p.Z)
                : new Vector3(across * CellWidth, -along * CellHeight, p.Z);
            n++;
        }
    }
}
