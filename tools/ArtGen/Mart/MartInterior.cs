using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.UI;
using RizurMart.ArtGen.World;
using SkiaSharp;

namespace RizurMart.ArtGen.Mart;

/// <summary>
/// The pictures of the mart's selling room, in the map's isometric view: the empty counter of each mart
/// level (in that level's building colours, grander as it rises), the floor tile and back-wall piece of each
/// room size, the door, and the customer's wish bubble with its lock mark and count backs, the coins of a
/// sale, the faces of the sell / edit switch and the plain backdrop under the open room.
/// </summary>
public static class MartInterior
{
    /// <summary>The counter's canvas.</summary>
    public const int CounterW = 184, CounterH = 184;

    /// <summary>A floor tile: one diamond of 64 x 64 map units, so tiles lie on a grid of 64 x 32 pixels.</summary>
    public const int FloorW = 128, FloorH = 64;

    /// <summary>A back-wall piece: one tile's edge (64 map units) of the left back wall, <see cref="WallHeight"/> high.</summary>
    public const int WallW = 64, WallHeight = 160, WallH = WallHeight + 32;

    /// <summary>The door's canvas: a doorway in the left back wall's plane.</summary>
    public const int DoorW = 88, DoorH = 196;

    /// <summary>The wish bubble's canvas; the bubble's body is a disc-like box centred <see cref="BubbleCentre"/> from the top.</summary>
    public const int BubbleW = 128, BubbleH = 144, BubbleCentre = 62;

    /// <summary>Lock mark, count back and switch face canvases.</summary>
    public const int LockW = 48, LockH = 56, CountW = 64, CountH = 36, FaceSize = 96;

    /// <summary>The coins of a sale: canvas side and frame count.</summary>
    public const int GoldSize = 112, GoldFrames = 6;

    /// <summary>The backdrop's side; the game stretches it over the whole view.</summary>
    public const int BackdropSize = 8;

    /// <summary>The counter's box in map units: length, depth and height of the desk (its top is 6 more).</summary>
    public const float CW = 124, CD = 36, CZ = 46;

    /// <summary>Where the counter's projection starts on its canvas.</summary>
    public static readonly Iso CounterIso = new(10 + CD, 10 + CZ + 38);

    /// <summary>The pivot of a counter (fractions from left and bottom): the middle of its foot.</summary>
    public static (float X, float Y) CounterPivot()
    {
        var p = CounterIso.At(CW / 2, CD / 2, 0);
        return (p.X / CounterW, 1 - p.Y / CounterH);
    }

    /// <summary>The empty counter of a mart level: a desk with its till, in the building's colours.</summary>
    public static void Counter(Ink ink, MartLevel m)
    {
        var iso = CounterIso;
        int lv = m.Level;
        SKColor body = lv == 1 ? Palette.Wood : m.Wall, trim = lv == 1 ? Palette.WoodDark : m.Trim;
        SKColor top = lv >= 7 ? Palette.White : lv >= 4 ? Palette.Light(m.Trim) : Palette.Mix(Palette.Wood, Palette.Paper, 0.3f);
        using (var front = iso.Poly((0, CD, 0), (CW, CD, 0), (CW, CD, CZ), (0, CD, CZ))) ink.Shape(front, body, shade: false);
        using (var side = iso.Poly((CW, 0, 0), (CW, CD, 0), (CW, CD, CZ), (CW, 0, CZ))) ink.Shape(side, Palette.Shade(body), shade: false);
        MartPainter.InFront(ink, iso, CD, CZ, () => FrontPanel(ink, m, body, trim));
        // the top overhangs a little; a gold edge from level 5
        const float o = 4, t = 6;
        using (var edgeF = iso.Poly((-o, CD + o, CZ), (CW + o, CD + o, CZ), (CW + o, CD + o, CZ + t), (-o, CD + o, CZ + t)))
            ink.Shape(edgeF, lv >= 5 ? Palette.Gold : trim, shade: false);
        using (var edgeS = iso.Poly((CW + o, -o, CZ), (CW + o, CD + o, CZ), (CW + o, CD + o, CZ + t), (CW + o, -o, CZ + t)))
            ink.Shape(edgeS, Palette.Shade(lv >= 5 ? Palette.Gold : trim), shade: false);
        using (var lid = iso.Poly((-o, -o, CZ + t), (CW + o, -o, CZ + t), (CW + o, CD + o, CZ + t), (-o, CD + o, CZ + t)))
            ink.Shape(lid, top, shade: false);
        using (var sheen = iso.Poly((10, 8, CZ + t), (40, 8, CZ + t), (34, CD - 6, CZ + t), (4, CD - 6, CZ + t)))
            ink.Flat(sheen, Palette.White.WithAlpha(lv >= 4 ? (byte)110 : (byte)60));
        Till(ink, iso, m);
        if (lv >= 3) Bell(ink, iso.At(22, CD / 2, CZ + t), lv);
        if (lv >= 6)
            foreach (var p in new[] { iso.At(0, CD + o, CZ + t), iso.At(CW, CD + o, CZ + t) })
                ink.Oval(p.X, p.Y, 5, 5, lv >= 7 ? Palette.Red : Palette.Sky);
    }

    private static void FrontPanel(Ink ink, MartLevel m, SKColor body, SKColor trim)
    {
        int lv = m.Level;
        if (lv == 1)
        {
            // rough planks and a painted price board
            for (int k = 1; k < 4; k++) ink.Line(3, k * CZ / 4, CW - 3, k * CZ / 4, trim, 2);
            ink.Box(CW / 2 - 22, 10, 44, 22, 3, Palette.Cream);
            Icons.Gold(new Ink(ink.Canvas, 2), CW / 2, 21, 18);
            return;
        }
        ink.FlatBox(0, CZ - 7, CW, 7, 0, trim);
        ink.FlatBox(0, 0, CW, 5, 0, Palette.Light(body).WithAlpha(160));
        if (lv >= 4)
        {
            // a glass case showing a few goods
            ink.Box(8, 8, CW - 16, CZ - 20, 3, Palette.Light(Palette.Sky), shade: false);
            SKColor[] goods = [Palette.Red, Palette.Gold, Palette.Green, Palette.Purple, Palette.Blue];
            int count = lv >= 6 ? 5 : 4;
            for (int k = 0; k < count; k++)
            {
                float x = 16 + k * (CW - 32) / (count - 1);
                ink.Oval(x, CZ - 18, 6, 6, goods[k % goods.Length]);
            }
            using var glare = Pen.Path(20, CZ - 13, 30, 9, 38, 9, 28, CZ - 13);
            ink.Flat(glare, Palette.White.WithAlpha(120));
            ink.Line(CW / 2, 9, CW / 2, CZ - 13, trim, 2.5f);
        }
        else
        {
            // two inset panels with a badge between
            ink.Box(8, 8, CW / 2 - 22, CZ - 20, 3, Palette.Mix(body, trim, 0.25f), shade: false);
            ink.Box(CW / 2 + 14, 8, CW / 2 - 22, CZ - 20, 3, Palette.Mix(body, trim, 0.25f), shade: false);
            Icons.Gold(new Ink(ink.Canvas, 2), CW / 2, CZ / 2 - 3, 22);
        }
        if (lv >= 6)
            foreach (float x in new[] { 2f, CW - 9 }) ink.Box(x, 2, 7, CZ - 8, 2, Palette.Light(trim));
        if (lv >= 7)
        {
            ink.StarMark(CW / 2, CZ / 2 - 4, 9, Palette.Yellow);
            for (int k = 0; k < 9; k++) ink.Oval(10 + k * (CW - 20) / 8, CZ - 4, 2, 2, Palette.Yellow, shade: false);
        }
    }

    /// <summary>The till at the counter's right end: a wooden cash box at first, a brass till at the top.</summary>
    private static void Till(Ink ink, Iso iso, MartLevel m)
    {
        int lv = m.Level;
        float z = CZ + 6, x0 = CW - 42, x1 = CW - 10, y0 = 6, y1 = CD - 8, h = lv == 1 ? 12 : 16 + lv;
        SKColor c = lv == 1 ? Palette.WoodDark : lv >= 7 ? Palette.Gold : lv >= 4 ? Palette.Slate : Palette.Mix(m.Trim, Palette.Slate, 0.4f);
        using (var f = iso.Poly((x0, y1, z), (x1, y1, z), (x1, y1, z + h), (x0, y1, z + h))) ink.Shape(f, c, shade: false);
        using (var s = iso.Poly((x1, y0, z), (x1, y1, z), (x1, y1, z + h), (x1, y0, z + h))) ink.Shape(s, Palette.Shade(c), shade: false);
        using (var t = iso.Poly((x0, y0, z + h), (x1, y0, z + h), (x1, y1, z + h), (x0, y1, z + h))) ink.Shape(t, Palette.Light(c), shade: false);
        if (lv == 1) return;
        // keys on the front, and a display on a stalk
        MartPainter.InFront(ink, iso, y1, z + h, () =>
        {
            for (int k = 0; k < 3; k++) ink.FlatBox(x0 + 5 + k * 9, 4, 6, 4, 1, Palette.Cream);
            ink.FlatBox(x0 + 5, h - 6, x1 - x0 - 10, 3, 1, Palette.Shade(c));
        });
        var a = iso.At((x0 + x1) / 2, y0 + 4, z + h);
        ink.Line(a.X, a.Y, a.X, a.Y - 10, Palette.Ink, 3);
        ink.Box(a.X - 12, a.Y - 22, 24, 13, 3, lv >= 5 ? Palette.Lime : Palette.Sky, shade: false);
    }

    private static void Bell(Ink ink, SKPoint p, int level)
    {
        ink.Oval(p.X, p.Y, 9, 4, Palette.Slate, shade: false);
        using var dome = new SKPath();
        dome.MoveTo(p.X - 7, p.Y - 1);
        dome.ArcTo(new SKRect(p.X - 7, p.Y - 9, p.X + 7, p.Y + 7), 180, 180, false);
        dome.Close();
        ink.Shape(dome, level >= 5 ? Palette.Gold : Palette.Steel);
        ink.Oval(p.X, p.Y - 9, 2, 2, Palette.Ink, shade: false);
    }

    /// <summary>The look of a room: floor colours and pattern (0-5), wall paper, its mark (0-4) and wainscot.</summary>
    public sealed record Room(SKColor FloorA, SKColor FloorB, int Pattern, SKColor Paper, SKColor PaperMark, int Mark, SKColor Panel, SKColor Trim);

    /// <summary>The look of each room size, 1 to 9.</summary>
    public static readonly IReadOnlyList<Room> Rooms =
    [
        new(Palette.Wood, Palette.Mix(Palette.Wood, Palette.WoodDark, 0.3f), 0, Palette.Mix(Palette.Wood, Palette.Paper, 0.35f), Palette.Wood, 0, Palette.Wood, Palette.WoodDark),
        new(Palette.Mix(Palette.Wood, Palette.Orange, 0.3f), Palette.Mix(Palette.Wood, Palette.Paper, 0.3f), 0, Palette.Cream, Palette.Paper, 1, Palette.Wood, Palette.WoodDark),
        new(Palette.Mix(Palette.Wood, Palette.Paper, 0.25f), Palette.Mix(Palette.Wood, Palette.WoodDark, 0.2f), 1, Palette.Mix(Palette.Orange, Palette.Cream, 0.7f), Palette.Mix(Palette.Orange, Palette.Cream, 0.45f), 1, Palette.Wood, Palette.WoodDark),
        new(Palette.Mix(Palette.Orange, Palette.Red, 0.25f), Palette.Mix(Palette.Orange, Palette.Paper, 0.3f), 2, Palette.Mix(Palette.Lime, Palette.White, 0.7f), Palette.White, 2, Palette.Cream, Palette.Green),
        new(Palette.Cream, Palette.Mix(Palette.Wood, Palette.Paper, 0.2f), 3, Palette.Mix(Palette.Sky, Palette.White, 0.55f), Palette.White, 1, Palette.Blue, Palette.Navy),
        new(Palette.Mix(Palette.Teal, Palette.White, 0.6f), Palette.Cream, 2, Palette.Mix(Palette.Teal, Palette.White, 0.45f), Palette.Mix(Palette.Teal, Palette.White, 0.7f), 3, Palette.Cream, Palette.Gold),
        new(Palette.Mix(Palette.Purple, Palette.White, 0.78f), Palette.Mix(Palette.Purple, Palette.White, 0.6f), 4, Palette.Mix(Palette.Purple, Palette.White, 0.6f), Palette.Mix(Palette.Pink, Palette.White, 0.4f), 2, Palette.Purple, Palette.Gold),
        new(Palette.White, Palette.Mix(Palette.Steel, Palette.White, 0.4f), 4, Palette.Cream, Palette.Mix(Palette.Gold, Palette.Cream, 0.55f), 1, Palette.White, Palette.Gold),
        new(Palette.Mix(Palette.Navy, Palette.White, 0.2f), Palette.White, 5, Palette.Navy, Palette.Gold, 4, Palette.White, Palette.Gold),
    ];

    /// <summary>How many room sizes there are.</summary>
    public static int RoomSizes => Rooms.Count;

    /// <summary>
    /// The floor tile of a room size: planks for the small rooms, then parquet, clay and checked tiles and
    /// marble for the big ones. Each tile draws the seams of its two upper edges only, so laid tiles meet in one seam.
    /// </summary>
    public static void Floor(Ink ink, int size) => Floor(ink, Rooms[size - 1]);

    /// <summary>A floor tile in the look of a room.</summary>
    public static void Floor(Ink ink, Room r)
    {
        var c = ink.Canvas;
        using var diamond = Pen.Path(64, 0, 128, 32, 64, 64, 0, 32);
        c.Save();
        c.ClipPath(diamond, SKClipOperation.Intersect, true);
        c.Concat(new SKMatrix(1, -1, 64, 0.5f, 0.5f, 0, 0, 0, 1));
        // from here on the tile is the square 0..64 x 0..64 in map units
        var seam = Palette.Shade(r.FloorA).WithAlpha(150);
        switch (r.Pattern)
        {
            case 0:
                // planks along x, joints staggered
                for (int k = 0; k < 4; k++)
                {
                    ink.FlatBox(-1, k * 16, 66, 16, 0, k % 2 == 0 ? r.FloorA : r.FloorB);
                    ink.Line(0, k * 16, 64, k * 16, seam, 1.5f);
                    float j = k % 2 == 0 ? 40 : 16;
                    ink.Line(j, k * 16 + 1, j, k * 16 + 15, seam, 1.5f);
                    ink.Line(6 + k * 13, k * 16 + 8, 18 + k * 13, k * 16 + 8, Palette.Shade(r.FloorA).WithAlpha(60), 1.2f);
                }
                break;
            case 1:
                // parquet: four squares of planks turned in turn
                for (int q = 0; q < 4; q++)
                {
                    float x = q % 2 * 32, y = q / 2 * 32;
                    bool along = q is 0 or 3;
                    for (int k = 0; k < 4; k++)
                    {
                        var fill = k % 2 == 0 ? r.FloorA : r.FloorB;
                        if (along) ink.FlatBox(x, y + k * 8, 32, 8, 0, fill);
                        else ink.FlatBox(x + k * 8, y, 8, 32, 0, fill);
                    }
                    ink.Line(x, y, x + 32, y, seam, 1.5f);
                    ink.Line(x, y, x, y + 32, seam, 1.5f);
                }
                break;
            case 2:
            case 3:
                // square tiles: 2 x 2 clay tiles, or a 4 x 4 checker
                int n = r.Pattern == 2 ? 2 : 4;
                float s = 64f / n;
                for (int i = 0; i < n; i++)
                    for (int j = 0; j < n; j++)
                    {
                        ink.FlatBox(i * s, j * s, s, s, 0, (i + j) % 2 == 0 ? r.FloorA : r.FloorB);
                        ink.Line(i * s, j * s, i * s + s, j * s, seam, 1.5f);
                        ink.Line(i * s, j * s, i * s, j * s + s, seam, 1.5f);
                        if (r.Pattern == 2) ink.FlatBox(i * s + 4, j * s + 3, s * 0.4f, 3, 1.5f, Palette.White.WithAlpha(70));
                    }
                break;
            default:
                // marble slabs with an inlaid border; the largest room adds a star in each
                ink.FlatBox(-1, -1, 66, 66, 0, r.FloorA);
                for (int k = 0; k < 3; k++)
                {
                    using var vein = new SKPath();
                    vein.MoveTo(4 + k * 20, 2);
                    vein.CubicTo(14 + k * 20, 18, -2 + k * 20, 34, 12 + k * 20, 62);
                    ink.Stroke(vein, r.FloorB, 1.6f);
                }
                var inlay = r.Pattern == 5 ? Palette.Gold : Palette.Mix(Palette.Gold, r.FloorA, 0.3f);
                using (var band = Shapes.Round(6, 6, 52, 52, 2)) ink.Stroke(band, inlay, 2.5f);
                if (r.Pattern == 5) ink.StarMark(32, 32, 12, Palette.Gold);
                else
                {
                    using var gem = Shapes.Round(25, 25, 14, 14, 2);
                    ink.Flat(gem, r.FloorB);
                    ink.Stroke(gem, inlay, 2);
                }
                ink.Line(0, 0, 64, 0, seam, 1.5f);
                ink.Line(0, 0, 0, 64, seam, 1.5f);
                break;
        }
        c.Restore();
    }

    /// <summary>
    /// One piece of the left back wall of a room size (the right wall is the same piece mirrored): paper
    /// above, a wainscot below, a skirting board and a cornice. Patterns repeat within the piece, so pieces
    /// laid side by side continue each other.
    /// </summary>
    public static void Wall(Ink ink, int size) => Wall(ink, Rooms[size - 1]);

    /// <summary>A back-wall piece in the look of a room.</summary>
    public static void Wall(Ink ink, Room r)
    {
        const float h = WallHeight, wains = h * 0.6f;
        InWall(ink, 0, () =>
        {
            ink.FlatBox(-1, 0, 66, h, 0, r.Paper);
            switch (r.Mark)
            {
                case 0:
                    for (int k = 0; k < 4; k++) ink.Line(k * 16 + 0.75f, 0, k * 16 + 0.75f, wains, Palette.Shade(r.Paper).WithAlpha(140), 1.5f);
                    for (int k = 0; k < 4; k++) ink.Oval(k * 16 + 8, 16 + k % 2 * 40, 1.6f, 1.6f, Palette.WoodDark, shade: false);
                    break;
                case 1:
                    for (int k = 0; k < 4; k++) ink.FlatBox(k * 16 + 4, 0, 7, wains, 0, r.PaperMark);
                    break;
                case 2:
                    for (int row = 0; row < 5; row++)
                        for (int k = 0; k < 2; k++)
                            ink.Oval(k * 32 + (row % 2 == 0 ? 16 : 0), 14 + row * 18, 4, 4, r.PaperMark, shade: false);
                    break;
                case 3:
                    for (int row = 0; row < 4; row++)
                        for (int k = 0; k < 3; k++)
                        {
                            float x = k * 32 + (row % 2 == 0 ? 0 : 16), y = 16 + row * 22;
                            ink.FlatPoly(r.PaperMark, x, y - 8, x + 6, y, x, y + 8, x - 6, y);
                        }
                    break;
                default:
                    for (int row = 0; row < 4; row++)
                        for (int k = 0; k < 3; k++)
                        {
                            float x = k * 32 + (row % 2 == 0 ? 0 : 16), y = 16 + row * 22;
                            using var star = Shapes.Star(x, y, 6, 2.6f, 5);
                            ink.Flat(star, r.PaperMark);
                        }
                    break;
            }
            // wainscot: one raised panel per piece, under a rail
            ink.FlatBox(-1, wains, 66, h - wains, 0, r.Panel);
            ink.Box(7, wains + 12, 50, h - wains - 30, 3, Palette.Mix(r.Panel, r.Trim, 0.18f), shade: false);
            ink.FlatBox(9, wains + 14, 46, 3, 1, Palette.Light(r.Panel).WithAlpha(150));
            ink.FlatBox(-1, wains - 3, 66, 8, 0, r.Trim);
            ink.FlatBox(-1, wains - 3, 66, 2.5f, 0, Palette.Light(r.Trim).WithAlpha(170));
            ink.FlatBox(-1, h - 12, 66, 12, 0, Palette.Shade(r.Trim));
            ink.FlatBox(-1, 0, 66, 10, 0, r.Trim);
            ink.FlatBox(-1, 10, 66, 3, 0, Palette.Shade(r.Trim));
            ink.Line(0, 0, 0, h, Palette.Ink.WithAlpha(70), 1);
        });
    }

    /// <summary>
    /// The door of the room, standing in the left back wall: a frame with a transom and the leaf swung
    /// open on the sunny street. Its pivot is the middle of the threshold.
    /// </summary>
    public static void Door(Ink ink) => Door(ink, PlainDoor);

    /// <summary>The colours of a door: frame, open leaf, transom bar and sill.</summary>
    public sealed record DoorLook(SKColor Frame, SKColor Leaf, SKColor Bar, SKColor Sill);

    /// <summary>The room's own door.</summary>
    public static readonly DoorLook PlainDoor = new(Palette.WoodDark, Palette.Wood, Palette.Gold, Palette.Slate);

    /// <summary>
    /// A door in the given colours; <paramref name="trim"/> then draws over it in the wall's plane (u across
    /// the doorway from its left post, v down from above the frame).
    /// </summary>
    public static void Door(Ink ink, DoorLook look, Action? trim = null)
    {
        const float w = 72, fh = 150;
        InWall(ink, 6, () =>
        {
            ink.Box(0, 8, w, fh, 6, look.Frame);
            // the street beyond: sky, a hedge and the paving
            ink.Box(9, 30, w - 18, fh - 30, 3, Palette.Sky, shade: false);
            ink.FlatBox(9, fh - 52, w - 18, 22, 0, Palette.Green);
            ink.FlatBox(9, fh - 30, w - 18, 30, 0, Palette.Mix(Palette.Paper, Palette.Grey, 0.35f));
            Glow.Round(ink, w / 2, fh - 60, 34, Palette.White, 0.45f);
            // transom with a bar
            ink.Box(6, 14, w - 12, 16, 3, Palette.Light(Palette.Sky), shade: false);
            ink.Line(w / 2, 15, w / 2, 29, look.Frame, 2.5f);
            ink.FlatBox(6, 30, w - 12, 4, 1, look.Bar);
            // the open leaf, hinged on the right, seen edge-on toward the room
            ink.Poly(look.Leaf, false, w - 9, 34, w + 4, 44, w + 4, fh + 10, w - 9, fh);
            ink.Poly(Palette.Light(Palette.Sky), false, w - 5, 46, w + 1, 51, w + 1, 90, w - 5, 86);
            ink.Oval(w - 1, 102, 2.4f, 2.4f, look.Bar, shade: false);
            ink.Box(-4, fh - 2, w + 8, 8, 2, look.Sill);
            trim?.Invoke();
        });
    }

    /// <summary>Runs a drawing in the plane of a left back wall: u runs to the right (and up the slope), v down.</summary>
    private static void InWall(Ink ink, float margin, Action draw)
    {
        ink.Canvas.Save();
        ink.Canvas.Translate(margin, 0);
        ink.Canvas.Concat(new SKMatrix(1, 0, 0, -0.5f, 1, 32, 0, 0, 1));
        draw();
        ink.Canvas.Restore();
    }

    /// <summary>The door's pivot (fractions from left and bottom): the middle of its threshold.</summary>
    public static (float X, float Y) DoorPivot() => ((6 + 36f) / DoorW, 1 - (150 - 18 + 32f) / DoorH);

    /// <summary>The customer's wish bubble, empty: the wished good is laid on it.</summary>
    public static void WishBubble(Ink ink)
    {
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRect(8, 8, BubbleW - 8, 2 * BubbleCentre - 8), 34, 34);
        using var tail = Pen.Path(40, 2 * BubbleCentre - 14, 66, 2 * BubbleCentre - 14, 34, BubbleH - 6);
        using var all = bubble.Op(tail, SKPathOp.Union);
        ink.Shape(all, Palette.White);
        using var inner = Shapes.Round(18, 18, BubbleW - 36, 2 * BubbleCentre - 36, 24);
        ink.Flat(inner, Palette.Cream.WithAlpha(150));
        ink.Glint(28, 22, 10, 5);
    }

    /// <summary>The padlock laid over a locked good.</summary>
    public static void LockMark(Ink ink)
    {
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(12, 5, 36, 33), 180, 180);
        shackle.LineTo(36, 24);
        shackle.MoveTo(12, 19);
        shackle.LineTo(12, 24);
        ink.Bar(shackle, Palette.Steel, 5);
        ink.Box(5, 22, 38, 29, 6, Palette.Gold);
        ink.Oval(24, 33, 4.5f, 4.5f, Palette.Ink, shade: false);
        ink.FlatBox(22.2f, 34, 3.6f, 10, 1.5f, Palette.Ink);
        ink.Glint(12, 27, 3, 2);
    }

    /// <summary>A count's pill: red when the wished good is sold out, white otherwise.</summary>
    public static void CountBack(Ink ink, SKColor fill)
    {
        using var pill = Shapes.Round(3, 3, CountW - 6, CountH - 6, (CountH - 6) / 2f);
        ink.Shape(pill, fill);
        ink.FlatBox(12, 7, CountW - 24, 4, 2, Palette.Light(fill).WithAlpha(180));
    }

    /// <summary>
    /// Frame <paramref name="f"/> of <paramref name="n"/> of the coins of a sale: a burst of coins thrown up
    /// and out from the middle, turning as they fly, with twinkles; the last frames fade.
    /// </summary>
    public static void Gold(Ink ink, int f, int n)
    {
        float c = GoldSize / 2f, t = (f + 1) / (float)n;
        Glow.Round(ink, c, c + 8, GoldSize * 0.45f * (0.5f + t * 0.5f), Palette.Yellow, 0.55f * (1 - t * 0.7f));
        float[] angles = [-2.2f, -1.75f, -1.3f, -0.9f, -2.6f, -0.5f];
        float[] speeds = [0.9f, 1.1f, 1f, 0.85f, 0.7f, 0.75f];
        for (int k = 0; k < angles.Length; k++)
        {
            float d = 38 * speeds[k] * MathF.Sqrt(t);
            float x = c + MathF.Cos(angles[k]) * d, y = c + 10 + MathF.Sin(angles[k]) * d + 30 * t * t;
            float s = 34 * (1 - 0.25f * t), squash = MathF.Abs(MathF.Cos((f + k) * 0.9f));
            ink.Canvas.Save();
            ink.Canvas.Scale(0.6f + 0.4f * squash, 1, x, y);
            Icons.Gold(new Ink(ink.Canvas, 1.8f), x, y, s);
            ink.Canvas.Restore();
        }
        for (int k = 0; k < 3; k++)
        {
            float a = k * 2.1f + f * 0.5f, r = 16 + 30 * t;
            Glow.Twinkle(ink, c + MathF.Cos(a) * r, c + MathF.Sin(a) * r, 9 * MathF.Sin(MathF.PI * t), Palette.White);
        }
    }

    /// <summary>The dark cocoa the room stands on while it is open, in place of the field behind it: one plain colour.</summary>
    public static void Backdrop(Ink ink) => ink.Canvas.Clear(Palette.Mix(Palette.WoodDark, Palette.Ink, 0.55f));

    /// <summary>The switch's face in selling mode: a gold coin over a price tag on a green disc.</summary>
    public static void ModeSell(Ink ink)
    {
        float c = FaceSize / 2f;
        ink.Oval(c, c, c - 5, c - 5, Palette.Green);
        ink.Poly(Palette.Cream, true, 22, 38, 50, 28, 76, 54, 52, 78, 26, 62);
        ink.Oval(32, 42, 4, 4, Palette.Green, shade: false);
        Icons.Gold(ink, 56, 54, 40);
    }

    /// <summary>The switch's face in edit mode: a hammer crossed with a paint brush on an orange disc.</summary>
    public static void ModeEdit(Ink ink)
    {
        float c = FaceSize / 2f;
        ink.Oval(c, c, c - 5, c - 5, Palette.Orange);
        var canvas = ink.Canvas;
        canvas.Save();
        canvas.RotateDegrees(40, c, c);
        ink.Rod(c, c - 10, c, c + 32, Palette.WoodDark, 6);
        ink.Poly(Palette.Steel, false, c - 5, c - 14, c + 5, c - 14, c + 4, c - 6, c - 4, c - 6);
        ink.Poly(Palette.Pink, false, c - 7, c - 14, c + 7, c - 14, c + 4, c - 34, c, c - 38, c - 4, c - 34);
        canvas.Restore();
        canvas.Save();
        canvas.RotateDegrees(-40, c, c);
        ink.Rod(c, c - 18, c, c + 32, Palette.Wood, 6);
        ink.Box(c - 18, c - 32, 36, 15, 3, Palette.Slate);
        canvas.Restore();
    }
}
