namespace RizurMart.Engine.UI;

/// <summary>
/// The rule of a scrolling list's cells: the cells made so far are reused in order, one more is made from the
/// list's template when the list is short, and the cells past what is shown are hidden. A cell is made
/// inactive under the list's parent and switched on when it is shown.
/// </summary>
public static class UICellList
{
    /// <summary>
    /// The cell at <paramref name="index"/>, switched on; cells are made from <paramref name="template"/> under
    /// <paramref name="parent"/> up to it. Null when there is no template or it makes no <typeparamref name="T"/>.
    /// </summary>
    public static T? Show<T>(List<T> cells, int index, Template? template, Transform parent) where T : Component
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (cells.Count <= index)
            if (Make(cells, template, parent) == null) return null;
        cells[index].GameObject.SetActive(true);
        return cells[index];
    }

    /// <summary>Hides every cell from <paramref name="index"/> on.</summary>
    public static void HideFrom<T>(IReadOnlyList<T> cells, int index) where T : Component
    {
        ArgumentNullException.ThrowIfNull(cells);
        for (int i = Math.Max(index, 0); i < cells.Count; i++) cells[i].GameObject.SetActive(false);
    }

    /// <summary>Makes hidden cells until there are <paramref name="count"/>; fewer when the template makes none.</summary>
    public static void Fill<T>(List<T> cells, int count, Template? template, Transform parent) where T : Component
    {
        ArgumentNullException.ThrowIfNull(cells);
        while (cells.Count < count)
            if (Make(cells, template, parent) == null) return;
    }

    /// <summary>The first hidden cell, switched on; null when every cell shows.</summary>
    public static T? ShowFirstHidden<T>(IReadOnlyList<T> cells) where T : Component
    {
        ArgumentNullException.ThrowIfNull(cells);
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].GameObject.ActiveSelf) continue;
            cells[i].GameObject.SetActive(true);
            return cells[i];
        }
        return null;
    }

    private static T? Make<T>(List<T> cells, Template? template, Transform parent) where T : Component
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (template == null) return null;
        var cell = parent.GameObject.Scene.Instantiate(template, parent, active: false).GetComponent<T>();
        if (cell != null) cells.Add(cell);
        return cell;
    }
}
