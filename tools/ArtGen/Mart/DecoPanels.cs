using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.UI;
using SkiaSharp;

namespace RizurMart.ArtGen.Mart;

/// <summary>
/// The decoration list's pictures: the faces of the eight category buttons (a small piece of the category
/// on a coloured disc), the cell's frame and its backgrounds by special kind, the buy button, the purchase
/// pop-up and the highlight laid under the piece being edited.
/// </summary>
public static class DecoPanels
{
    /// <summary>Side of a category face.</summary>
    public const int CategorySize = 96;

    /// <summary>The cell's frame and the backgrounds (9-slice), their slice borders all round.</summary>
    public const int CellW = 128, CellH = 160, CellBorder = 30, BackSize = 96, BackBorder = 28;

    /// <summary>The buy button (not sliced: the ticket sits on its left, the caption on the right).</summary>
    public const int BuyW = 168, BuyH = 64;

    /// <summary>The purchase pop-up's panel and its slice borders (left, top, right, bottom); the top one holds the header band.</summary>
    public const int PopupSize = 192;

    /// <summary>The pop-up's slice borders.</summary>
    public static readonly int[] PopupBorder = [48, 72, 48, 48];

    /// <summary>The highlight's side and slice border.</summary>
    public const int HighlightSize = 64, HighlightBorder = 22;

    /// <summary>The bonus badge of a list cell: a pill drawn light so the cell's colour for its special kind tints it.</summary>
    public const int BadgeW = 96, BadgeH = 40, BadgeBorder = 18;

    /// <summary>The category names in button order, each with its disc colour and the piece shown on it.</summary>
    public static readonly IReadOnlyList<(string Name, SKColor Disc, int W, int H, Action<Ink> Piece)> Categories = Build();

    private static List<(string, SKColor, int, int, Action<Ink>)> Build()
    {
        var bulk = DecoPainter.Frame(DecoPainter.FootprintOf("bulk"));
        var drawer = DecoPainter.Frame(DecoPainter.FootprintOf("drawer_m"));
        var rack = DecoPainter.Frame(DecoPainter.FootprintOf("rack_s"));
        return
        [
            ("bulk", Palette.Orange, bulk.W, bulk.H, i => DecoPainter.Bulk(i, 1, 0)),
            ("drawer", Palette.Wood, drawer.W, drawer.H, i => DecoPainter.Drawer(i, "drawer_m", 1, false)),
            ("rack", Palette.Teal, rack.W, rack.H, i => DecoPainter.Rack(i, "rack_s", 2, false)),
            ("counter", Palette.Blue, MartInterior.CounterW, MartInterior.CounterH, i => MartInterior.Counter(i, MartLevel.All[3])),
            ("door", Palette.Green, MartInterior.DoorW, MartInterior.DoorH, MartInterior.Door),
            ("floor", Palette.Purple, MartInterior.FloorW, MartInterior.FloorH, i => MartInterior.Floor(i, 4)),
            ("wall", Palette.Pink, MartInterior.WallW, MartInterior.WallH, i => MartInterior.Wall(i, 5)),
            ("window", Palette.Sky, DecoPainter.WindowW, DecoPainter.WindowH, i => DecoPainter.Window(i, 3, false, false)),
        ];
    }

    /// <summary>A category button's face: its disc with the piece fitted inside.</summary>
    public static void Category(Ink ink, int index)
    {
        var (_, disc, w, h, piece) = Categories[index];
        float c = CategorySize / 2f;
        ink.Oval(c, c, c - 5, c - 5, disc);
        using (var well = Shapes.Oval(c, c + 3, c - 13, c - 15)) ink.Flat(well, Palette.Light(disc).WithAlpha(150));
        float box = 72, scale = MathF.Min(box / w, box / h);
        ink.Canvas.Save();
        ink.Canvas.Translate(c - w * scale / 2, c - h * scale / 2 + 2);
        ink.Canvas.Scale(scale);
        piece(new Ink(ink.Canvas, 2.2f / scale));
        ink.Canvas.Restore();
    }

    /// <summary>The list cell's frame: a wooden rim round an empty middle the background shows through.</summary>
    public static void CellBack(Ink ink)
    {
        float o = ink.Outline;
        using var outer = Shapes.Round(o, o, CellW - 2 * o, CellH - 2 * o, 18);
        using var hole = Shapes.Round(12, 12, CellW - 24, CellH - 24, 10);
        using var rim = outer.Op(hole, SKPathOp.Difference);
        ink.Shape(rim, Palette.Wood);
        ink.Stroke(hole, Palette.WoodDark, 2);
        ink.FlatBox(16, o + 2, CellW - 32, 3, 1.5f, Palette.Light(Palette.Wood).WithAlpha(160));
    }

    /// <summary>A cell's background by special kind: a plain cream board, or a red x-mas board with holly and snowflakes in its corners.</summary>
    public static void SpecialBack(Ink ink, bool xmas)
    {
        const float s = BackSize;
        using var board = Shapes.Round(2, 2, s - 4, s - 4, 10);
        ink.Flat(board, xmas ? Palette.Mix(Palette.Red, Palette.White, 0.25f) : Palette.Cream);
        using var inner = Shapes.Round(8, 8, s - 16, s - 16, 7);
        ink.Flat(inner, xmas ? Palette.Mix(Palette.Red, Palette.White, 0.4f) : Palette.Mix(Palette.Cream, Palette.White, 0.5f));
        if (!xmas) return;
        foreach (var (x, y) in new[] { (12f, 12f), (s - 12, 12f), (12f, s - 12), (s - 12, s - 12) })
        {
            for (int k = 0; k < 3; k++)
            {
                float a = k * MathF.PI / 3;
                ink.Line(x - MathF.Cos(a) * 6, y - MathF.Sin(a) * 6, x + MathF.Cos(a) * 6, y + MathF.Sin(a) * 6, Palette.White, 1.8f);
            }
        }
        ink.Leaf(s / 2 - 2, 8, 10, 200, Palette.Mix(Palette.Green, Palette.Navy, 0.3f));
        ink.Leaf(s / 2 + 2, 8, 10, -20, Palette.Mix(Palette.Green, Palette.Navy, 0.3f));
        ink.Oval(s / 2, 8, 3, 3, Palette.Red, shade: false);
    }

    /// <summary>The buy button: a green button with a skin ticket on its left.</summary>
    public static void Buy(Ink ink)
    {
        Skin.Button(ink, BuyW, BuyH, Palette.Green, ButtonState.normal);
        Icons.SkinTicket(new Ink(ink.Canvas, 2.5f), 32, BuyH / 2f - 3, 44);
    }

    /// <summary>The purchase pop-up: a purple-rimmed panel with a pink header band and a ticket on each end of it.</summary>
    public static void Popup(Ink ink)
    {
        float o = ink.Outline, s = PopupSize;
        using var outer = Shapes.Round(o, o, s - 2 * o, s - 2 * o, 28);
        ink.Shape(outer, Palette.Purple);
        using var band = Shapes.Round(o + 10, o + 8, s - 2 * o - 20, 52, 16);
        ink.Shape(band, Palette.Pink, shade: false);
        using var lit = Shapes.Round(o + 18, o + 12, s - 2 * o - 36, 6, 3);
        ink.Flat(lit, Palette.Light(Palette.Pink).WithAlpha(150));
        using var inner = Shapes.Round(o + 12, 74, s - 2 * o - 24, s - 74 - o - 12, 16);
        ink.Shape(inner, Palette.Cream, shade: false);
        using var innerShade = Shapes.Round(o + 14, 76, s - 2 * o - 28, 8, 4);
        ink.Flat(innerShade, Palette.Shade(Palette.Cream).WithAlpha(90));
        foreach (float x in new[] { o + 10f, s - o - 10f }) ink.StarMark(x, s - o - 10, 8, Palette.Yellow);
    }

    /// <summary>The highlight under the edited piece: a bright green rounded frame over a light green wash, sliced so it sizes to any piece.</summary>
    public static void Highlight(Ink ink)
    {
        const float s = HighlightSize;
        using var box = Shapes.Round(4, 4, s - 8, s - 8, 14);
        ink.Flat(box, Palette.Lime.WithAlpha(70));
        ink.Stroke(box, Palette.Ink.WithAlpha(160), 6);
        ink.Stroke(box, Palette.Lime, 3.5f);
        foreach (var (x, y) in new[] { (4f, 4f), (s - 4, 4f), (4f, s - 4), (s - 4, s - 4) })
            ink.Oval(x + (x < s / 2 ? 6 : -6), y + (y < s / 2 ? 6 : -6), 3.5f, 3.5f, Palette.White, shade: false);
    }

    /// <summary>The bonus badge: a light pill with an inked rim, a shine along its top and an up-arrow mark at its left end.</summary>
    public static void Badge(Ink ink)
    {
        float o = ink.Outline;
        using var pill = Shapes.Round(o, o, BadgeW - 2 * o, BadgeH - 2 * o, (BadgeH - 2 * o) / 2f);
        ink.Shape(pill, Palette.White);
        using var shine = Shapes.Round(o + 8, o + 4, BadgeW - 2 * o - 16, 5, 2.5f);
        ink.Flat(shine, SKColors.White.WithAlpha(200));
        float x = o + 10, y = BadgeH / 2f;
        ink.Line(x, y + 6, x, y - 6, Palette.Ink.WithAlpha(120), 3);
        ink.Line(x - 4, y - 2, x, y - 6, Palette.Ink.WithAlpha(120), 3);
        ink.Line(x + 4, y - 2, x, y - 6, Palette.Ink.WithAlpha(120), 3);
    }
}
