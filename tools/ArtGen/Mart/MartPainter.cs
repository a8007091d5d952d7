/*
 * Draws a whole shop building from back to front, with nothing but paint order to hide what lies
 * behind. Frame sizes the canvas and sets the projection for a level, Pivot anchors the picture on
 * the map, and Paint takes that same projection and calls the private parts in turn. Solid faces
 * are projected corner by corner through Iso.Poly, while flat details are drawn inside InFront or
 * InSide, which tilt the canvas into a wall's plane. The class keeps no state between calls, so
 * the level record and the projection decide all positions.
 */
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.World;
using SkiaSharp;

namespace RizurMart.ArtGen.Mart;

/// <summary>
/// Paints the mart building of one level in the map's isometric view. The front wall (facing the lower
/// left) carries the door, the shop windows, the awning and the sign; the right wall is in shade. Details
/// on a wall are drawn flat in the wall's own plane, so windows and letters lean with it.
/// </summary>
public static class MartPainter
{
    /// <summary>Ground kept around the footprint on the canvas: wide at the front and right, where the yard lies.</summary>
    public const float Yard = 64, Back = 14;

    /// <summary>
    /// Pixels left free on each side beyond the yard; Frame counts it twice in each direction and
    /// once in the projection's start.
    /// </summary>
    private const float Margin = 8;

    /// <summary>The canvas every picture of a level shares (building, yard objects, work site), and its projection.</summary>
    public static (int W, int H, Iso Iso) Frame(MartLevel m)
    {
        // On screen, x runs right and down, y runs left and down, both at half slope, and height
        // runs straight up. The width is therefore the sum of both padded sides, and the ground's
        // height is half that sum.
        float w = m.Width, d = m.Depth;
        int cw = (int)MathF.Ceiling((w + Yard + Back) + (d + Yard + Back) + 2 * Margin);
        // Level 1 (130 x 96, Top 106) gives a width of 208 + 174 + 16 = 398 and a height of 191 +
        // 106 + 16 = 313.
        int ch = (int)MathF.Ceiling((w + d + 2 * Yard + 2 * Back) / 2 + m.Top + 2 * Margin);
        // The start is moved right by the whole padded depth, so the leftmost ground corner
        // (-Back, d + Yard) lands exactly on the margin. It is moved down by Top and Back, so a
        // point of full height over the rearmost corner still fits. For level 1 this is (182,
        // 128).
        return (cw, ch, new Iso(Margin + d + Yard + Back, Margin + m.Top + Back));
    }

    /// <summary>The pivot of a level's pictures (fractions from left and bottom): the centre of the footprint.</summary>
    public static (float X, float Y) Pivot(MartLevel m)
    {
        var (w, h, iso) = Frame(m);
        // For level 1 the centre falls on (199, 184.5) of 398 x 313, a pivot of 0.5 and about
        // 0.41. The second fraction is turned over because canvas y grows downward while the pivot
        // counts from the bottom.
        var c = iso.At(m.Width / 2, m.Depth / 2, 0);
        return (c.X / w, 1 - c.Y / h);
    }

    /// <summary>Paints the building.</summary>
    public static void Paint(Ink ink, MartLevel m, Iso iso)
    {
        // The projection must be the one Frame returns for this same level, or the building leaves
        // the canvas and no longer matches Pivot. The order of calls matters: walls before their
        // details, the roof before what stands on it, and the awning and sign late because they
        // stand in front of the wall and the tower.
        float w = m.Width, d = m.Depth, z = m.WallHeight;
        using (var front = iso.Poly((0, d, 0), (w, d, 0), (w, d, z), (0, d, z))) ink.Shape(front, m.Wall, shade: false);
        using (var side = iso.Poly((w, 0, 0), (w, d, 0), (w, d, z), (w, 0, z))) ink.Shape(side, Palette.Shade(m.Wall), shade: false);
        FrontWall(ink, m, iso);
        SideWall(ink, m, iso);
        if (m.Gable) Gable(ink, m, iso);
        else FlatRoof(ink, iso, 0, 0, w, d, z, m.Roof);
        if (m.Tower) Tower(ink, m, iso);
        if (m.Dome) Dome(ink, m, iso);
        Awning(ink, m, iso);
        if (!m.Gable) RoofSign(ink, m, iso);
        if (m.Flags) Flags(ink, m, iso);
    }

    /// <summary>Runs a drawing in the plane of the front wall y = <paramref name="y"/>: u runs along the wall, v down from height <paramref name="top"/>.</summary>
    public static void InFront(Ink ink, Iso iso, float y, float top, Action draw)
    {
        // The wall's top left corner becomes the origin, so u equals map x and v equals top minus
        // height. Each step in u also drops half a pixel, which gives the lean, while v stays
        // vertical.
        var o = iso.At(0, y, top);
        var plane = new SKMatrix(1, 0, o.X, 0.5f, 1, o.Y, 0, 0, 1);
        // Save and Restore keep the tilt from reaching later drawing; the callback must balance
        // its own saves.
        ink.Canvas.Save();
        ink.Canvas.Concat(plane);
        draw();
        ink.Canvas.Restore();
    }

    /// <summary>Runs a drawing in the plane of the right wall x = <paramref name="x"/>: u runs back to front along y.</summary>
    private static void InSide(Ink ink, Iso iso, float x, float top, Action draw)
    {
        // The origin is the wall's back corner, at the right on screen. The -1 makes u run
        // leftward as y grows, so whatever is drawn here comes out mirrored; lettering would read
        // backwards.
        var o = iso.At(x, 0, top);
        var plane = new SKMatrix(-1, 0, o.X, 0.5f, 1, o.Y, 0, 0, 1);
        ink.Canvas.Save();
        ink.Canvas.Concat(plane);
        draw();
        ink.Canvas.Restore();
    }

    private static void FrontWall(Ink ink, MartLevel m, Iso iso)
    {
        float w = m.Width, d = m.Depth, h = m.StoreyHeight, z = m.WallHeight;
        InFront(ink, iso, d, z, () =>
        {
            // Level 1 alone gets five plank seams, which split the wall into six equal boards.
            if (m.Level == 1)
                for (int k = 1; k < 6; k++) ink.Line(4, k * z / 6, w - 4, k * z / 6, m.Trim, 2);
            // The band straddles the floor line, from 4 above it to 3 below. With one storey the
            // loop does not run.
            for (int s = 1; s < m.Storeys; s++)
                ink.FlatBox(0, z - s * h - 4, w, 7, 0, m.Trim);
            // The door is centred and takes 24% of the wall up to 40 units: 31.2 at level 1, but
            // 40 from level 3 on, where 0.24 x 170 would be 40.8.
            float doorW = MathF.Min(40, w * 0.24f), doorH = h * 0.72f, doorX = w / 2 - doorW / 2;
            // ground floor: shop windows either side of the door
            if (m.GlassFront)
            {
                // Each glass pane keeps 8 units from the wall's corner and 8 from the door. At
                // level 4 the door starts at 75, so both panes are 59 wide, the right one running
                // from 123 to 182 of 190.
                Window(ink, 8, z - h * 0.86f, doorX - 16, h * 0.8f, m.Trim, 3);
                Window(ink, doorX + doorW + 8, z - h * 0.86f, w - doorX - doorW - 16, h * 0.8f, m.Trim, 3);
            }
            else
            {
                float ww = w * 0.2f;
                Window(ink, doorX - ww - 10, z - h * 0.78f, ww, h * 0.42f, m.Trim, 1);
                Window(ink, doorX + doorW + 10, z - h * 0.78f, ww, h * 0.42f, m.Trim, 1);
            }
            Door(ink, doorX, z - doorH, doorW, doorH, m);
            // upper floors: a row of windows each
            for (int s = 1; s < m.Storeys; s++)
            {
                // One window for each full 44 units, with the leftover width shared equally
                // between the gaps and both ends. Level 3: 170 / 44 gives 3 windows, and (170 -
                // 66) / 4 gives gaps of 26.
                int count = (int)(w / 44);
                float ww = 22, gap = (w - count * ww) / (count + 1);
                for (int k = 0; k < count; k++) Window(ink, gap + k * (ww + gap), z - (s + 1) * h + h * 0.22f, ww, h * 0.5f, m.Trim, 1);
            }
            if (m.Columns)
                foreach (float x in new[] { doorX - 12, doorX + doorW + 4 })
                {
                    // The columns come after the windows and door because they overlap the inner
                    // edges of the glass by 4 units.
                    ink.Box(x, z - h - 2, 8, h + 2, 2, Palette.Light(m.Trim));
                    ink.Box(x - 3, z - h - 6, 14, 6, 2, m.Letters, shade: false);
                }
            if (m.Gable)
            {
                // a painted plank over the door is the first mart's only sign
                ink.Box(w / 2 - 32, 7, 64, 16, 4, m.Sign);
                float lw = Lettering.Measure("MART", 9);
                Lettering.Draw(ink, "MART", w / 2 - lw / 2, 10.5f, 9, m.Letters, 2.4f);
            }
        });
    }

    private static void SideWall(Ink ink, MartLevel m, Iso iso)
    {
        float w = m.Width, d = m.Depth, h = m.StoreyHeight, z = m.WallHeight;
        InSide(ink, iso, w, z, () =>
        {
            for (int s = 1; s < m.Storeys; s++) ink.FlatBox(0, z - s * h - 4, d, 7, 0, Palette.Shade(m.Trim));
            // At least one window stays even on a wall shorter than 48, which also keeps the gap
            // formula meaningful. A depth of 96 gives 2 windows with gaps of about 18.7.
            int count = Math.Max(1, (int)(d / 48));
            for (int s = 0; s < m.Storeys; s++)
                for (int k = 0; k < count; k++)
                {
                    float ww = 20, gap = (d - count * ww) / (count + 1);
                    Window(ink, gap + k * (ww + gap), z - (s + 1) * h + h * 0.24f, ww, h * 0.46f, Palette.Shade(m.Trim), 1, dim: true);
                }
        });
    }

    /// <summary>A window in its frame, with a cross of bars when it has panes.</summary>
    private static void Window(Ink ink, float x, float y, float w, float h, SKColor frame, int panes, bool dim = false)
    {
        // The dim variant is for the shaded right wall: darker glass and a fainter glare, matching
        // the shaded trim passed as the frame colour.
        var glass = dim ? Palette.Shade(Palette.Sky) : Palette.Sky;
        ink.Box(x, y, w, h, 3, glass, shade: false);
        using (var glare = Pen.Path(x + w * 0.15f, y + h - 3, x + w * 0.45f, y + 3, x + w * 0.62f, y + 3, x + w * 0.32f, y + h - 3))
            ink.Flat(glare, Palette.White.WithAlpha(dim ? (byte)50 : (byte)110));
        // The number of panes chooses the bars: 3 gives two uprights at the thirds and no
        // crossbar, while exactly 1 skips this loop and gets the cross below.
        for (int k = 1; k < panes; k++) ink.Line(x + k * w / panes, y + 2, x + k * w / panes, y + h - 2, frame, 3);
        if (panes == 1)
        {
            ink.Line(x + w / 2, y + 2, x + w / 2, y + h - 2, frame, 2.5f);
            ink.Line(x + 2, y + h * 0.45f, x + w - 2, y + h * 0.45f, frame, 2.5f);
        }
        ink.FlatBox(x - 3, y + h - 2, w + 6, 5, 2, frame);
    }

    private static void Door(Ink ink, float x, float y, float w, float h, MartLevel m)
    {
        ink.Box(x, y, w, h, 4, m.Level == 1 ? Palette.WoodDark : m.Trim, shade: false);
        // Two equal leaves leave 3 units of frame at each side and a post of 4 in the middle. A
        // door 40 wide has leaves of 15, at 3 to 18 and 22 to 37, and the knobs sit just inside
        // their meeting edges.
        float gw = w / 2 - 5;
        ink.Box(x + 3, y + 4, gw, h - 6, 2, m.GlassFront ? Palette.Light(Palette.Sky) : Palette.Wood, shade: false);
        ink.Box(x + w - 3 - gw, y + 4, gw, h - 6, 2, m.GlassFront ? Palette.Light(Palette.Sky) : Palette.Wood, shade: false);
        ink.Oval(x + w / 2 - 4, y + h * 0.55f, 2, 2, Palette.Gold, shade: false);
        ink.Oval(x + w / 2 + 4, y + h * 0.55f, 2, 2, Palette.Gold, shade: false);
    }

    private static void FlatRoof(Ink ink, Iso iso, float x0, float y0, float x1, float y1, float z, SKColor roof)
    {
        // The roof overhangs by 4 and its rim is 10 high. The sign, tower, dome and flags all
        // start at WallHeight + 10, so a change to r must be made there too or they will float or
        // sink.
        const float o = 4, r = 10;
        using (var rimFront = iso.Poly((x0 - o, y1 + o, z), (x1 + o, y1 + o, z), (x1 + o, y1 + o, z + r), (x0 - o, y1 + o, z + r))) ink.Shape(rimFront, roof, shade: false);
        using (var rimSide = iso.Poly((x1 + o, y0 - o, z), (x1 + o, y1 + o, z), (x1 + o, y1 + o, z + r), (x1 + o, y0 - o, z + r))) ink.Shape(rimSide, Palette.Shade(roof), shade: false);
        using (var top = iso.Poly((x0 - o, y0 - o, z + r), (x1 + o, y0 - o, z + r), (x1 + o, y1 + o, z + r), (x0 - o, y1 + o, z + r))) ink.Shape(top, Palette.Light(roof), shade: false);
        using (var inner = iso.Poly((x0 + 4, y0 + 4, z + r), (x1 - 4, y0 + 4, z + r), (x1 - 4, y1 - 4, z + r), (x0 + 4, y1 - 4, z + r)))
            ink.Flat(inner, Palette.Mix(Palette.Light(roof), roof, 0.35f));
    }

    private static void Gable(Ink ink, MartLevel m, Iso iso)
    {
        // The ridge runs along x at half the depth, 40 above the walls, which stays within the 44
        // that MartLevel.Top allows for a roof.
        float w = m.Width, d = m.Depth, z = m.WallHeight, r = 40, o = 6;
        // The end triangle goes first so that the slopes, which reach 6 units past the wall, cover
        // its sloping edges.
        using (var end = iso.Poly((w, 0, z), (w, d, z), (w, d / 2, z + r))) ink.Shape(end, Palette.Shade(m.Wall), shade: false);
        using (var back = iso.Poly((-o, -o, z - 2), (w + o, -o, z - 2), (w + o, d / 2, z + r), (-o, d / 2, z + r))) ink.Shape(back, Palette.Shade(m.Roof), shade: false);
        using (var front = iso.Poly((-o, d / 2, z + r), (w + o, d / 2, z + r), (w + o, d + o, z - 2), (-o, d + o, z - 2))) ink.Shape(front, m.Roof);
        for (int k = 1; k < 6; k++)
        {
            float x = -o + k * (w + 2 * o) / 6;
            using var seam = new SKPath();
            seam.MoveTo(iso.At(x, d / 2 + 3, z + r - 2));
            seam.LineTo(iso.At(x, d + o - 2, z));
            ink.Stroke(seam, Palette.Shade(m.Roof), 2);
        }
    }

    private static void Awning(Ink ink, MartLevel m, Iso iso)
    {
        // The height where the cloth meets the wall depends on the building: just under the first
        // floor band when there are more storeys, halfway up the gabled stall to leave room for
        // its painted plank, and at 80% on other single storeys. From there it reaches 18 forward
        // and falls 14.
        float w = m.Width, d = m.Depth, z = m.StoreyHeight * (m.Storeys > 1 ? 0.98f : m.Gable ? 0.5f : 0.8f), drop = 14, reach = 18;
        float x0 = 4, x1 = w - 4;
        // Stripes are about 16 wide, at least five, and stretched to fill the width exactly: level
        // 1 has 122 / 16 = 7 stripes of about 17.4.
        int stripes = Math.Max(5, (int)((x1 - x0) / 16));
        for (int i = 0; i < stripes; i++)
        {
            float a = x0 + i * (x1 - x0) / stripes, b = x0 + (i + 1) * (x1 - x0) / stripes;
            using var s = iso.Poly((a, d, z), (b, d, z), (b, d + reach, z - drop), (a, d + reach, z - drop));
            ink.Flat(s, i % 2 == 0 ? m.Awning : Palette.White);
            using var scallop = new SKPath();
            var p0 = iso.At(a, d + reach, z - drop);
            var p1 = iso.At(b, d + reach, z - drop);
            scallop.MoveTo(p0);
            // The control point lies 9 pixels below the edge, so the curve itself hangs 4.5 at its
            // middle.
            scallop.QuadTo((p0.X + p1.X) / 2, (p0.Y + p1.Y) / 2 + 9, p1.X, p1.Y);
            scallop.Close();
            ink.Flat(scallop, i % 2 == 0 ? m.Awning : Palette.White);
            ink.Stroke(scallop, Palette.Ink, ink.Outline * 0.6f);
        }
        // The stripes are filled without outlines, so one outline goes round the whole cloth
        // afterwards and their joints stay free of ink lines.
        using var outline = iso.Poly((x0, d, z), (x1, d, z), (x1, d + reach, z - drop), (x0, d + reach, z - drop));
        ink.Stroke(outline, Palette.Ink, ink.Outline);
        using var end = iso.Poly((x1, d, z), (x1, d + reach, z - drop), (x1, d, z - drop - 4));
        ink.Shape(end, Palette.Shade(m.Awning), shade: false);
    }

    /// <summary>The billboard standing on the roof's front edge, "MART" in the house lettering.</summary>
    private static void RoofSign(Ink ink, MartLevel m, Iso iso)
    {
        // The board grows with the building but stops at 150 wide, which only level 7 reaches
        // (0.62 x 246 is about 152.5). Its height is 28 at level 2 and 38 at level 7.
        float w = m.Width, d = m.Depth, z = m.WallHeight + 10, bw = MathF.Min(w * 0.62f, 150), bh = 24 + m.Level * 2, x0 = (w - bw) / 2;
        float y = d - 8;
        foreach (float x in new[] { x0 + 10, x0 + bw - 14 })
            using (var post = iso.Poly((x, y, z), (x + 4, y, z), (x + 4, y, z + 8), (x, y, z + 8))) ink.Shape(post, Palette.Slate, shade: false);
        // The board starts 6 above the roof and the posts are 8 high, so painting it after them
        // hides their top 2 units.
        using (var edge = iso.Poly((x0 + bw, y - 5, z + 6), (x0 + bw, y, z + 6), (x0 + bw, y, z + 6 + bh), (x0 + bw, y - 5, z + 6 + bh))) ink.Shape(edge, Palette.Shade(m.Sign), shade: false);
        InFront(ink, iso, y, z + 6 + bh, () =>
        {
            ink.Box(x0, 0, bw, bh, 6, m.Sign, shade: false);
            ink.FlatBox(x0 + 4, 3, bw - 8, 4, 2, Palette.Light(m.Sign));
            float lh = bh * 0.55f, lw = Lettering.Measure("MART", lh);
            // From level 4 a star follows the word, and 1.4 times its size is reserved so that
            // word and star are centred together. Below that, zero removes both the star and its
            // space.
            float star = m.Level >= 4 ? lh * 0.9f : 0;
            float lx = x0 + (bw - lw - star * 1.4f) / 2;
            Lettering.Draw(ink, "MART", lx, (bh - lh) / 2 - 1, lh, m.Letters, lh * 0.24f);
            if (star > 0) ink.StarMark(lx + lw + star * 0.95f, bh / 2, star * 0.6f, Palette.Yellow);
            if (m.Level >= 6)
                for (int k = 0; k < 8; k++) ink.Oval(x0 + 8 + k * (bw - 16) / 7, bh + 1, 2.5f, 2.5f, Palette.Yellow, shade: false);
        });
    }

    private static void Tower(Ink ink, MartLevel m, Iso iso)
    {
        // The tower stands on the roof's back right part, and its walls show for 36 units, from
        // the roof's 10 to the 46 in TowerHeight.
        float w = m.Width, d = m.Depth, x0 = w * 0.72f, x1 = w - 6, y0 = 6, y1 = d * 0.42f, z0 = m.WallHeight + 10, z1 = m.TowerHeight;
        using (var front = iso.Poly((x0, y1, z0), (x1, y1, z0), (x1, y1, z1), (x0, y1, z1))) ink.Shape(front, m.Wall, shade: false);
        using (var side = iso.Poly((x1, y0, z0), (x1, y1, z0), (x1, y1, z1), (x1, y0, z1))) ink.Shape(side, Palette.Shade(m.Wall), shade: false);
        float tw = x1 - x0;
        InFront(ink, iso, y1, z1, () =>
        {
            // a clock face on the tower
            ink.Oval(x0 + tw / 2, (z1 - z0) * 0.45f, tw * 0.3f, tw * 0.3f, Palette.White);
            ink.Line(x0 + tw / 2, (z1 - z0) * 0.45f, x0 + tw / 2, (z1 - z0) * 0.45f - tw * 0.2f, Palette.Ink, 2.5f);
            ink.Line(x0 + tw / 2, (z1 - z0) * 0.45f, x0 + tw / 2 + tw * 0.14f, (z1 - z0) * 0.45f, Palette.Ink, 2.5f);
        });
        var apex = (x0 + x1) / 2;
        var ay = (y0 + y1) / 2;
        // Only the two spire faces turned to the viewer are drawn. The apex at z1 + 50 must agree
        // with the 50 in MartLevel.Top, which gives the canvas its height.
        using (var rf = iso.Poly((x0 - 4, y1 + 4, z1), (x1 + 4, y1 + 4, z1), (apex, ay, z1 + 50))) ink.Shape(rf, m.Roof, shade: false);
        using (var rs = iso.Poly((x1 + 4, y0 - 4, z1), (x1 + 4, y1 + 4, z1), (apex, ay, z1 + 50))) ink.Shape(rs, Palette.Shade(m.Roof), shade: false);
        var tip = iso.At(apex, ay, z1 + 50);
        ink.Oval(tip.X, tip.Y, 4, 4, Palette.Gold, shade: false);
    }

    private static void Dome(Ink ink, MartLevel m, Iso iso)
    {
        float w = m.Width, d = m.Depth, z = m.WallHeight + 10;
        // Only the centre is projected. The dome is then built in plain screen pixels, because a
        // round body looks the same from every side and needs no lean.
        var c = iso.At(w * 0.3f, d * 0.3f, z);
        float r = 54;
        ink.Box(c.X - r * 0.8f, c.Y - 14, r * 1.6f, 16, 4, m.Wall);
        using var dome = new SKPath();
        dome.MoveTo(c.X - r * 0.8f, c.Y - 12);
        // The arc starts at the left end, where the path already is, and sweeps 180 degrees over
        // the top; closing it draws the flat base, which overlaps the drum by 2 pixels.
        dome.ArcTo(new SKRect(c.X - r * 0.8f, c.Y - 12 - r * 0.9f, c.X + r * 0.8f, c.Y - 12 + r * 0.9f), 180, 180, false);
        dome.Close();
        ink.Shape(dome, Palette.Gold);
        for (int k = -1; k <= 1; k++) ink.Line(c.X + k * r * 0.36f, c.Y - 14, c.X + k * r * 0.2f, c.Y - 12 - r * 0.8f, Palette.Shade(Palette.Gold), 2);
        ink.Line(c.X, c.Y - 12 - r * 0.9f, c.X, c.Y - 12 - r * 0.9f - 14, Palette.Ink, 3);
        ink.StarMark(c.X, c.Y - 12 - r * 0.9f - 18, 8, Palette.Yellow);
    }

    private static void Flags(Ink ink, MartLevel m, Iso iso)
    {
        float w = m.Width, d = m.Depth, z = m.WallHeight + 10;
        SKColor[] colors = [Palette.Red, Palette.Blue, Palette.Yellow];
        int k = 0;
        // Poles stand at both front corners and the back left one; the list's order also sets the
        // paint order and which colour each flag takes.
        foreach (var (x, y) in new[] { (4f, d - 4), (w - 6, d - 4), (4f, 8f) })
        {
            var foot = iso.At(x, y, z);
            // The pole's 40 pixels match the 40 that MartLevel.Top adds for flags. Pole and cloth
            // are drawn upright in screen pixels, with the cloth blowing to the right.
            ink.Line(foot.X, foot.Y, foot.X, foot.Y - 40, Palette.Slate, 3);
            using var flag = new SKPath();
            flag.MoveTo(foot.X + 1, foot.Y - 40);
            flag.QuadTo(foot.X + 12, foot.Y - 44, foot.X + 22, foot.Y - 36);
            flag.LineTo(foot.X + 22, foot.Y - 26);
            flag.QuadTo(foot.X + 12, foot.Y - 34, foot.X + 1, foot.Y - 28);
            flag.Close();
            ink.Shape(flag, colors[k++ % colors.Length], shade: false);
            ink.Oval(foot.X, foot.Y - 41, 2.5f, 2.5f, Palette.Gold, shade: false);
        }
    }
}
