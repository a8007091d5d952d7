/*
 * Tests the components that position children: UIGrid, UITable and UIWrapContent. Grid and table
 * tests build children under the component, call Reposition and read the local positions, where
 * rows further down have a lower Y. The wrap test moves the content and steps the scene instead,
 * since rows are recycled during a frame.
 */
using System.Numerics;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

public class LayoutTests
{
    private readonly UITestScene _ui = new();

    /// <summary>
    /// Five children are made and the second is switched off, so four cells are filled without a
    /// hole. Horizontal fills a row first and Vertical a column first; a limit of 0 puts them all
    /// on one line.
    /// </summary>
    [Theory]
    [InlineData(UIGridArrangement.Horizontal, 2, "0,0|100,0|0,-50|100,-50")]
    [InlineData(UIGridArrangement.Vertical, 2, "0,0|0,-50|100,0|100,-50")]
    [InlineData(UIGridArrangement.Horizontal, 0, "0,0|100,0|200,0|300,0")]
    public void AGridPlacesTheActiveChildrenInCellsAndClosesGaps(UIGridArrangement arrangement, int perLine,
        string expected)
    {
        var grid = _ui.Object("grid").AddComponent<UIGrid>();
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.MaxPerLine = perLine;
        grid.Arrangement = arrangement;
        var children = Enumerable.Range(0, 5).Select(i => _ui.Object($"c{i}", grid.Transform)).ToList();
        children[1].SetActive(false);

        grid.Reposition();

        var active = children.Where(c => c.ActiveSelf)
            .Select(c => $"{c.Transform.LocalPosition.X},{c.Transform.LocalPosition.Y}");
        Assert.Equal(expected, string.Join("|", active));
    }

    [Fact]
    public void ATableSizesColumnsAndRowsByTheirLargestCell()
    {
        var table = _ui.Object("table").AddComponent<UITable>();
        table.Columns = 2;
        table.Padding = new Vector2(5, 5);
        // Columns become 80 and 60 wide, rows 30 and 50 high. With padding of 5 on both sides of a
        // cell, the second column starts at 5 + 80 + 5 + 5 = 95 and the second row at -(5 + 30 + 5
        // + 5) = -45.
        var sizes = new[] { (40f, 20f), (60f, 30f), (80f, 10f), (20f, 50f) };
        var cells = new List<GameObject>();
        foreach (var (w, h) in sizes)
        {
            var cell = _ui.Object("cell", table.Transform);
            var widget = cell.AddComponent<UIWidget>();
            widget.Width = w;
            widget.Height = h;
            // A top-left pivot makes the local position the cell's corner, so the expected numbers
            // need no half sizes.
            widget.Pivot = new Vector2(0, 1);
            cells.Add(cell);
        }

        table.Reposition();

        var placed = cells.Select(c => (c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y)).ToArray();
        Assert.Equal(new[] { (5f, -5f), (95f, -5f), (5f, -45f), (95f, -45f) }, placed);
    }

    [Fact]
    public void ATableLaidOutRightAfterALabelTextChangesUsesTheNewTextsHeight()
    {
        var table = _ui.Object("log").AddComponent<UITable>();
        table.Columns = 1;
        var entries = new UILabel[2];
        for (int i = 0; i < entries.Length; i++)
        {
            var label = entries[i] = _ui.Object($"entry{i}", table.Transform).AddComponent<UILabel>();
            label.FontSize = 10;
            label.WrapWidth = 50;
            label.Pivot = new Vector2(0, 1);
            label.Text = "one";
        }
        _ui.Frames();

        // No frame runs between the text change and Reposition, so the table must get the new
        // height itself. The text now takes two lines of 10; a stale height would leave the second
        // entry at -10.
        entries[0].Text = "one two three four";
        table.Reposition();

        Assert.Equal(20f, entries[0].Height);
        Assert.Equal(-20f, entries[1].Transform.LocalPosition.Y);
    }

    [Fact]
    public void AWrapContentMovesRowsAcrossAndReportsTheirNewIndex()
    {
        var panel = _ui.Panel("view", 1);
        panel.Clipping = true;
        panel.ClipSize = new Vector2(200, 300);
        var view = panel.GameObject.AddComponent<UIScrollView>();
        var content = _ui.Object("content", panel.Transform, new Vector3(0, 100, 0));
        var wrap = content.AddComponent<UIWrapContent>();
        wrap.ItemSize = 100;
        wrap.MinIndex = 0;
        wrap.MaxIndex = 99;
        for (int i = 0; i < 5; i++) _ui.Object($"row{i}", content.Transform);
        // Keeps the last index reported for each row, so the values are the set of indices now on
        // show.
        var shown = new Dictionary<string, int>();
        wrap.ItemUpdated += (row, index) => shown[row.Name] = index;

        wrap.ResetLayout();
        Assert.Equal([0, 1, 2, 3, 4], shown.Values.OrderBy(v => v));

        // Moving up by 1000 puts the view's centre at -1100 in content space, which is index 11,
        // so five rows cover 9 to 13. Row 4 moves down by 5 × 100, from -400 to -900, and becomes
        // index 9.
        content.Transform.LocalPosition = new Vector3(0, 1100, 0);
        _ui.Frames();

        Assert.Equal([9, 10, 11, 12, 13], shown.Values.OrderBy(v => v));
        Assert.Equal(-900f, content.Transform.GetChild(4).LocalPosition.Y);
        Assert.NotNull(view.Panel);
    }
}
