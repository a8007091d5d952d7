using RizurMart.ArtGen.Sheets;
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Storage;

/// <summary>
/// The storage panel's pictures on 96 x 96 canvases: a tab icon per kind of goods (a good of that kind on a
/// cream disc, so the tab's tint reads on it) and the lock button's two faces.
/// </summary>
public static class StoragePainter
{
    public const int Size = 96;
    private const float C = Size / 2f;

    /// <summary>The tabs by name with the good each shows, in tab order.</summary>
    public static readonly IReadOnlyList<(string Tab, string Good)> Tabs =
    [
        ("weapon", "long_sword"), ("armor", "iron_armor"), ("junky", "healing_potion"), ("accessory", "couple_ring"),
        ("regional", "alpine_cheese"),
    ];

    private static readonly Dictionary<string, Action<Ink>> Painters =
        GoodsSheet.All.ToDictionary(p => p.Name, p => p.Paint, StringComparer.Ordinal);

    /// <summary>A tab's icon: the good shrunk onto a disc.</summary>
    public static void Tab(Ink ink, string good)
    {
        ink.Oval(C, C + 2, 44, 43, Shade(Cream), shade: false);
        ink.Oval(C, C, 44, 43, Cream);
        ink.Canvas.Save();
        ink.Canvas.Translate(C, C);
        ink.Canvas.Scale(0.78f);
        ink.Canvas.Translate(-C, -C);
        Painters[good](ink);
        ink.Canvas.Restore();
    }

    /// <summary>The closed padlock on a red button: the good is kept from sale.</summary>
    public static void LockOn(Ink ink) => Padlock(ink, Red, open: false);

    /// <summary>The open padlock on a green button: the good sells.</summary>
    public static void LockOff(Ink ink) => Padlock(ink, Green, open: true);

    private static void Padlock(Ink ink, SKColor button, bool open)
    {
        using var back = Shapes.Round(6, 8, 84, 82, 20);
        ink.Shape(back, button);
        ink.Glint(28, 22, 12, 6);
        // The shackle: an arch over the body, lifted and swung to one side when open.
        float lift = open ? 12 : 0;
        float dx = open ? 14 : 0;
        using var shackle = new SKPath();
        shackle.MoveTo(34 + dx, 50 - lift);
        shackle.LineTo(34 + dx, 36 - lift);
        shackle.ArcTo(new SKRect(34 + dx, 20 - lift, 62 + dx, 48 - lift), 180, 180, false);
        shackle.LineTo(62 + dx, open ? 38 - lift : 50);
        ink.Bar(shackle, Steel, 7);
        using var body = Shapes.Round(24, 46, 48, 36, 8);
        ink.Shape(body, open ? Steel : Gold);
        ink.Oval(C, 60, 5, 5, Palette.Ink, shade: false);
        using var slot = Shapes.Round(C - 2.5f, 60, 5, 12, 2);
        ink.Flat(slot, Palette.Ink);
    }

}
