/*
 * Turns a plan's map-unit sizes into a sprite by projecting every corner through one Iso. SizeOf
 * fixes the canvas, Origin places the footprint in it, and PivotOf and Paint both go through these
 * two, so the pivot matches the painted picture. The caller needs a canvas of that size before
 * calling Paint. Faces are painted back to front: walls, openings, roof, then the awning.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.World;

/// <summary>
/// Paints an isometric building from a <see cref="BuildingPlan"/>: the two walls that face the viewer
/// (the right one in shade), windows and a door on the front, an awning, and a flat or gabled roof.
/// </summary>
public static class BuildingPainter
{
    /// <summary>
    /// In pixels. SizeOf counts it on both sides and Origin shifts by it, and roof overhangs spill
    /// into it.
    /// </summary>
    private const float Margin = 8;

    /// <summary>Pixel size of the sprite for a building.</summary>
    public static (int W, int H) SizeOf(BuildingPlan b) =>
        ((int)MathF.Ceiling(b.Width + b.Depth + 2 * Margin), (int)MathF.Ceiling((b.Width + b.Depth) / 2 + b.WallHeight + b.RoofHeight + 2 * Margin + (b.Awning ? 6 : 0)));

    /// <summary>The pivot (fractions from left and bottom) at the centre of the footprint.</summary>
    public static (float X, float Y) PivotOf(BuildingPlan b)
    {
        // For a 110 x 90 plan with wall 64, roof 46 and no awning the size is 216 x 226 and the
        // footprint's centre lands on (108, 168). The pivot is then 0.5 and about 0.26; y is
        // flipped because screen y grows downward while the pivot counts from the bottom.
        var (w, h) = SizeOf(b);
        var iso = Origin(b, h);
        var centre = iso.At(b.Width / 2, b.Depth / 2, 0);
        return (centre.X / w, 1 - centre.Y / h);
    }

    /// <summary>Paints the building on a canvas of <see cref="SizeOf"/>.</summary>
    public static void Paint(Ink ink, BuildingPlan b)
    {
        var (_, h) = SizeOf(b);
        var iso = Origin(b, h);
        float w = b.Width, d = b.Depth, z = b.WallHeight;
        using (var front = iso.Poly((0, d, 0), (w, d, 0), (w, d, z), (0, d, z))) ink.Shape(front, b.Wall, shade: false);
        using (var side = iso.Poly((w, 0, 0), (w, d, 0), (w, d, z), (w, 0, z))) ink.Shape(side, Palette.Shade(b.Wall), shade: false);
        Front(ink, iso, b);
        if (b.Roof == Roof.Gable) Gable(ink, iso, b);
        else FlatRoof(ink, iso, b);
        // Last, because it hangs in front of the wall and over the tops of the door and windows.
        if (b.Awning) Awning(ink, iso, b);
    }

    /// <summary>
    /// The leftmost ground corner (0, Depth) projects to x = Margin, and the nearest one (Width,
    /// Depth) to y = h - Margin. With the 110 x 90 plan and h = 226 the origin is (98, 118).
    /// </summary>
    private static Iso Origin(BuildingPlan b, int h) => new(Margin + b.Depth, h - Margin - (b.Width + b.Depth) / 2);

    private static void Front(Ink ink, Iso iso, BuildingPlan b)
    {
        float w = b.Width, d = b.Depth, z = b.WallHeight;
        // The door takes 22% of the front but stops growing at 26, which is reached at a width of
        // about 118.
        float doorW = MathF.Min(26, w * 0.22f), doorX = w * 0.5f - doorW / 2;
        using (var door = iso.Poly((doorX, d, 0), (doorX + doorW, d, 0), (doorX + doorW, d, z * 0.55f), (doorX, d, z * 0.55f)))
            ink.Shape(door, Palette.WoodDark, shade: false);
        // Even indices go left of the door and odd ones right, each pair one slot further out. At
        // width 110 the first pair covers 23.1 to 38.5 and 71.5 to 86.9, 4.4 from the door on both
        // sides. Four windows fit; a fifth would start beyond the wall's left end.
        for (int i = 0; i < b.Windows; i++)
        {
            bool left = i % 2 == 0;
            float slot = (i / 2 + 1) * 0.18f * w;
            float wx = left ? doorX - slot : doorX + doorW + slot - w * 0.14f;
            float ww = w * 0.14f;
            using var win = iso.Poly((wx, d, z * 0.3f), (wx + ww, d, z * 0.3f), (wx + ww, d, z * 0.62f), (wx, d, z * 0.62f));
            ink.Shape(win, Palette.Sky, shade: false);
        }
        // Integer division: three front windows give one here. The second covers 65% to 85% of the
        // depth, and a third would start at the wall's end.
        for (int i = 0; i < b.Windows / 2; i++)
        {
            float sy = d * (0.3f + i * 0.35f), sw = d * 0.2f;
            using var win = iso.Poly((w, sy, z * 0.3f), (w, sy + sw, z * 0.3f), (w, sy + sw, z * 0.62f), (w, sy, z * 0.62f));
            ink.Shape(win, Palette.Shade(Palette.Sky), shade: false);
        }
    }

    private static void FlatRoof(Ink ink, Iso iso, BuildingPlan b)
    {
        // A minimum of 6 keeps the rim visible on a plan with little or no roof height.
        float w = b.Width, d = b.Depth, z = b.WallHeight, r = MathF.Max(6, b.RoofHeight);
        using (var rimFront = iso.Poly((-3, d + 3, z), (w + 3, d + 3, z), (w + 3, d + 3, z + r), (-3, d + 3, z + r))) ink.Shape(rimFront, b.RoofColor, shade: false);
        using (var rimSide = iso.Poly((w + 3, -3, z), (w + 3, d + 3, z), (w + 3, d + 3, z + r), (w + 3, -3, z + r))) ink.Shape(rimSide, Palette.Shade(b.RoofColor), shade: false);
        using (var top = iso.Poly((-3, -3, z + r), (w + 3, -3, z + r), (w + 3, d + 3, z + r), (-3, d + 3, z + r))) ink.Shape(top, Palette.Light(b.RoofColor), shade: false);
    }

    private static void Gable(Ink ink, Iso iso, BuildingPlan b)
    {
        // The ridge runs along x at half the depth, and the eaves reach 5 units out and 2 below
        // the wall top, covering the seam.
        float w = b.Width, d = b.Depth, z = b.WallHeight, r = b.RoofHeight, o = 5;
        using (var end = iso.Poly((w, 0, z), (w, d, z), (w, d / 2, z + r))) ink.Shape(end, Palette.Shade(b.Wall), shade: false);
        using (var back = iso.Poly((-o, -o, z - 2), (w + o, -o, z - 2), (w + o, d / 2, z + r), (-o, d / 2, z + r))) ink.Shape(back, Palette.Shade(b.RoofColor), shade: false);
        using (var front = iso.Poly((-o, d / 2, z + r), (w + o, d / 2, z + r), (w + o, d + o, z - 2), (-o, d + o, z - 2))) ink.Shape(front, b.RoofColor);
    }

    private static void Awning(Ink ink, Iso iso, BuildingPlan b)
    {
        float w = b.Width, d = b.Depth, z = b.WallHeight * 0.78f, drop = 14, reach = 16;
        // Width 110 gives 6 stripes of about 18.3; narrow fronts still get 4. Edges are computed
        // from the index, so neighbours share an edge and the last one ends exactly at the width.
        int stripes = Math.Max(4, (int)(w / 18));
        for (int i = 0; i < stripes; i++)
        {
            float x0 = i * w / stripes, x1 = (i + 1) * w / stripes;
            using var s = iso.Poly((x0, d, z), (x1, d, z), (x1, d + reach, z - drop), (x0, d + reach, z - drop));
            ink.Flat(s, i % 2 == 0 ? b.AwningColor : Palette.White);
        }
        using var outline = iso.Poly((0, d, z), (w, d, z), (w, d + reach, z - drop), (0, d + reach, z - drop));
        ink.Stroke(outline, Palette.Ink, ink.Outline);
    }
}
