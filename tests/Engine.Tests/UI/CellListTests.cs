/*
 * Checks the helper that keeps a list of reusable cells under a parent. The tests pass Cell as the
 * factory, and UICellList stores what it makes in _cells, where Shown reads which cells are
 * active. The test framework builds a new instance for each test, so the scene, the list and the
 * counter start fresh.
 */
using RizurMart.Engine.Tests.TestSupport;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

public class CellListTests
{
    private readonly Scene _scene = new();
    private readonly Transform _grid;
    private readonly List<Bare> _cells = [];
    /// <summary>
    /// Names new cells and counts factory calls, which lets a test tell a reused cell from a newly
    /// made one.
    /// </summary>
    private int _made;

    public CellListTests()
    {
        _grid = _scene.CreateObject("grid").Transform;
        _scene.Begin();
    }

    private GameObject Cell(Transform? parent)
    {
        var cell = _scene.CreateObject($"cell{_made++}", parent);
        cell.AddComponent<Bare>();
        return cell;
    }

    private bool[] Shown => [.. _cells.Select(c => c.GameObject.ActiveSelf)];

    [Fact]
    public void AListReusesItsCellsGrowsWhenShortAndHidesThePastOnes()
    {
        UICellList.Fill(_cells, 2, Cell, _grid);
        Assert.Equal([false, false], Shown);

        // Indexes 0 and 1 reuse the hidden cells from Fill; index 2 is past the end, so one more
        // is made.
        for (int i = 0; i < 3; i++) UICellList.Show(_cells, i, Cell, _grid);
        // Index 3 equals the number of cells, so nothing is hidden.
        UICellList.HideFrom(_cells, 3);
        Assert.Equal([true, true, true], Shown);
        Assert.Equal(3, _grid.ChildCount);

        var first = UICellList.Show(_cells, 0, Cell, _grid);
        UICellList.HideFrom(_cells, 1);
        Assert.Same(_cells[0], first);
        Assert.Equal([true, false, false], Shown);
        // Still 3, since showing cell 0 again and hiding the rest made no new cells.
        Assert.Equal(3, _made);
    }

    [Fact]
    public void WithoutATemplateNothingIsMadeAndOnlyTheMadeCellsShow()
    {
        UICellList.Fill(_cells, 1, Cell, _grid);
        Assert.Same(_cells[0], UICellList.Show(_cells, 0, null, _grid));
        // A null factory cannot extend the list, so asking for a missing index gives null.
        Assert.Null(UICellList.Show(_cells, 1, null, _grid));
        UICellList.Fill(_cells, 4, null, _grid);
        Assert.Single(_cells);
    }

    [Fact]
    public void TheFirstHiddenCellIsShownInListOrderUntilEveryCellShows()
    {
        UICellList.Fill(_cells, 3, Cell, _grid);
        // Shown by hand so that the search has to skip it and return the second cell.
        _cells[0].GameObject.SetActive(true);
        Assert.Same(_cells[1], UICellList.ShowFirstHidden(_cells));
        Assert.Same(_cells[2], UICellList.ShowFirstHidden(_cells));
        Assert.Null(UICellList.ShowFirstHidden(_cells));
    }
}
