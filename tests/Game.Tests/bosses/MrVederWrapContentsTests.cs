/*
 * Drives a reused-cell list end to end: builds a clipped, scrolling view with five cells, lets the
 * list lay them out, then moves the content and steps one frame so the cells wrap. The index given
 * to a cell is read back from its name label, and after the scroll it is compared with the cell's
 * own position as well.
 */
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>The numbered list of costume cells.</summary>
public sealed class MrVederWrapContentsTests : StaticStateTest
{
    // Five reused cells 100 apart in a view 300 high: laid out they show 0 to 4; scrolled down by 11 rows, each
    // cell has wrapped to the index it shows now, and its name says so.
    [Fact]
    public void EachCellNamesTheIndexTheListGaveIt()
    {
        var world = new PresentationWorld();
        MrVederWrapContents list = null!;
        MRVederCell[] cells = [];
        world.Build(scene =>
        {
            var view = UIParts.PanelObj(scene, "View", world.Objects.uiRoot.Transform, 40);
            var clip = view.GetComponent<UIPanel>()!;
            clip.Clipping = true;
            clip.ClipSize = new Vector2(200f, 300f);
            view.AddComponent<UIScrollView>();
            var content = UIParts.Obj(scene, "Content", view.Transform, 0f, 100f);
            list = content.AddComponent<MrVederWrapContents>();
            list.wrapContent.ItemSize = 100f;
            list.wrapContent.MaxIndex = 99;
            cells = [.. Enumerable.Range(0, 5).Select(i =>
            {
                var cell = UIParts.Obj(scene, "Cell" + i, content.Transform).AddComponent<MRVederCell>();
                cell.costumeNameLabel = UIParts.Label(scene, cell.Transform, "Name", 0f, 0f, 18f, UIParts.TextDark, 1);
                return cell;
            })];
        });

        list.wrapContent.ResetLayout();
        Assert.Equal(["0", "1", "2", "3", "4"], cells.Select(c => c.costumeNameLabel!.text));

        // Row 11 now sits at the centre of the view (1100 / 100), so five cells reach two rows
        // either way: 9 to 13.
        list.Transform.LocalPosition = new Vector3(0f, 1100f, 0f);
        world.Step();

        // Wrapping leaves the cells out of list order, so the names are sorted first; ordinal
        // order compares characters, which puts "9" after "13".
        Assert.Equal(["10", "11", "12", "13", "9"], cells.Select(c => c.costumeNameLabel!.text).Order(StringComparer.Ordinal));
        // Rows run downward, so a cell at local y -1300 must be named 13.
        Assert.All(cells, c => Assert.Equal(c.costumeNameLabel!.text, ((int)MathF.Round(-c.Transform.LocalPosition.Y / 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }
}
