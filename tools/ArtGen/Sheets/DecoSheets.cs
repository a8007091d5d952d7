using RizurMart.ArtGen.Mart;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The decorations of the mart's room on two piece sheets, "deco_1" (bulk bins, counters, doors, drawers,
/// floors) and "deco_2" (mannequins onward), and the list's pictures on "deco_ui".
/// Each key's picture is "deco_&lt;key&gt;"; a key with a separate right-wall picture also has
/// "deco_&lt;key&gt;_flip": every wall skin (the right wall, its pivot mirrored) and every piece hung in a
/// wall's plane (wall decorations and windows, redrawn in the right wall's plane so clock faces and light
/// stay the right way round). An animated key also has its frames "deco_&lt;key&gt;_00" ...
/// Skins sit on the room defaults' canvases and pivots (floor 128 x 64 on its centre, wall 64 x 192 on its
/// bottom left corner, the door on its threshold, counters trimmed from the counter's canvas on the middle
/// of their foot); standing pieces are trimmed with the pivot on the middle of their foot, and pieces hung
/// in the wall stand on their centre.
/// </summary>
public static class DecoSheets
{
    /// <summary>The first piece sheet.</summary>
    public static Sheet First() => Pieces("deco_1", DecoKeys.All.Take(DecoKeys.SecondSheetFrom));

    /// <summary>The second piece sheet.</summary>
    public static Sheet Second() => Pieces("deco_2", DecoKeys.All.Skip(DecoKeys.SecondSheetFrom));

    /// <summary>The list's pictures.</summary>
    public static Sheet UI()
    {
        var sheet = new Sheet("deco_ui");
        for (int k = 0; k < DecoPanels.Categories.Count; k++)
        {
            int index = k;
            sheet.Add($"deco_category_{DecoPanels.Categories[k].Name}", DecoPanels.CategorySize, DecoPanels.CategorySize, i => DecoPanels.Category(i, index), outline: 4);
        }
        int[] cell = [DecoPanels.CellBorder, DecoPanels.CellBorder, DecoPanels.CellBorder, DecoPanels.CellBorder];
        int[] back = [DecoPanels.BackBorder, DecoPanels.BackBorder, DecoPanels.BackBorder, DecoPanels.BackBorder];
        sheet.Add("deco_cell_back", DecoPanels.CellW, DecoPanels.CellH, DecoPanels.CellBack, border: cell, outline: 4);
        sheet.Add("deco_cell_none", DecoPanels.BackSize, DecoPanels.BackSize, i => DecoPanels.SpecialBack(i, false), border: back, outline: 3);
        sheet.Add("deco_cell_x_mas", DecoPanels.BackSize, DecoPanels.BackSize, i => DecoPanels.SpecialBack(i, true), border: back, outline: 3);
        sheet.Add("deco_buy", DecoPanels.BuyW, DecoPanels.BuyH, DecoPanels.Buy, outline: 4);
        sheet.Add("deco_popup", DecoPanels.PopupSize, DecoPanels.PopupSize, DecoPanels.Popup, border: DecoPanels.PopupBorder, outline: 4);
        int b = DecoPanels.BadgeBorder;
        sheet.Add("deco_badge", DecoPanels.BadgeW, DecoPanels.BadgeH, DecoPanels.Badge, border: [b, b, b, b], outline: 3);
        int h = DecoPanels.HighlightBorder;
        sheet.Add("deco_highlight", DecoPanels.HighlightSize, DecoPanels.HighlightSize, DecoPanels.Highlight, border: [h, h, h, h], outline: 3);
        return sheet;
    }

    private static Sheet Pieces(string name, IEnumerable<string> keys)
    {
        var sheet = new Sheet(name);
        foreach (var key in keys) AddKey(sheet, key);
        return sheet;
    }

    private static void AddKey(Sheet sheet, string key)
    {
        string kind = DecoKeys.Kind(key), sprite = "deco_" + key;
        int n = DecoKeys.Number(key);
        bool xmas = DecoKeys.IsXmas(key);
        switch (kind)
        {
            case "floor":
                sheet.Add(sprite, MartInterior.FloorW, MartInterior.FloorH, i => DecoSkins.Floor(i, xmas ? 0 : n), outline: 2);
                return;
            case "wall":
                int room = xmas ? 0 : n;
                sheet.Add(sprite, MartInterior.WallW, MartInterior.WallH, i => DecoSkins.Wall(i, room, false), 0, 0, outline: 2);
                sheet.Add(sprite + "_flip", MartInterior.WallW, MartInterior.WallH, i => DecoSkins.Wall(i, room, true), 1, 0, outline: 2);
                return;
            case "door":
                var (dx, dy) = MartInterior.DoorPivot();
                sheet.Add(sprite, MartInterior.DoorW, MartInterior.DoorH, i => DecoSkins.Door(i, xmas ? 0 : n), dx, dy, outline: 3);
                return;
            case "counter":
                var (cx, cy) = MartInterior.CounterPivot();
                sheet.AddTrimmed(sprite, MartInterior.CounterW, MartInterior.CounterH, i => DecoSkins.Counter(i, xmas ? 0 : n), cx, cy, 3f);
                return;
            case "deco":
                sheet.Add(sprite, DecoPainter.WallDecoW, DecoPainter.WallDecoH, i => DecoPainter.WallDeco(i, n, xmas, false), outline: 2.5f);
                sheet.Add(sprite + "_flip", DecoPainter.WallDecoW, DecoPainter.WallDecoH, i => DecoPainter.WallDeco(i, n, xmas, true), outline: 2.5f);
                return;
            case "window":
                // the windows are numbered with gaps; their style follows their place in the list
                int style = WindowStyles.IndexOf(n);
                sheet.Add(sprite, DecoPainter.WindowW, DecoPainter.WindowH, i => DecoPainter.Window(i, style, xmas, false), outline: 2.5f);
                sheet.Add(sprite + "_flip", DecoPainter.WindowW, DecoPainter.WindowH, i => DecoPainter.Window(i, style, xmas, true), outline: 2.5f);
                return;
        }
        var foot = DecoPainter.FootprintOf(kind);
        var (w, h, _) = DecoPainter.Frame(foot);
        var (px, py) = DecoPainter.Pivot(foot);
        void Add(string name, int frame) => sheet.AddTrimmed(name, w, h, i => Standing(i, kind, n, xmas, frame), px, py, 2.5f);
        Add(sprite, 0);
        if (DecoKeys.Animated.Contains(key))
            for (int f = 0; f < DecoKeys.Frames; f++) Add($"{sprite}_{f:00}", f);
    }

    private static readonly List<int> WindowStyles = [1, 2, 3, 6, 7, 8, 9];

    private static void Standing(Ink ink, string kind, int n, bool xmas, int frame)
    {
        switch (kind)
        {
            case "bulk":
                if (xmas) DecoPainter.XmasBulk(ink, n, frame);
                else DecoPainter.Bulk(ink, n, frame);
                break;
            case "mannequin":
                DecoPainter.Mannequin(ink, n, xmas);
                break;
            case "rack_m" or "rack_s":
                DecoPainter.Rack(ink, kind, n, xmas);
                break;
            default:
                DecoPainter.Drawer(ink, kind, n, xmas);
                break;
        }
    }
}
