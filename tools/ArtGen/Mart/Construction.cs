/*
 * Paints the pieces of the building-work scene: the site over a mart, the worker's frames, the
 * cones and the dust. Site works in the building's isometric coordinates and goes from back to
 * front: ground, net, platforms, poles, then the piles of material. The piles are placed by
 * converting a ground point to pixels and handing it to a small helper. The worker's frames
 * combine one fixed look with a motion per frame and leave the drawing to CharacterPainter. Cone
 * and Dust use plain pixels and are laid out from the width and height they are given.
 */
using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Items;
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.World;
using SkiaSharp;

namespace RizurMart.ArtGen.Mart;

/// <summary>
/// The construction scene of a mart upgrade: the work site laid over the building (a dirt yard, scaffolding
/// with a safety net, piles of bricks and planks), the cones, the worker's frames and the dust of the work.
/// </summary>
public static class Construction
{
    /// <summary>Frames of the worker's walk and of each work animation, and of the dust.</summary>
    public const int WalkFrames = 4, WorkFrames = 4, DustFrames = 6;

    /// <summary>The worker: a hard hat, an orange vest and a hammer.</summary>
    public static readonly CharacterLook Worker = new(
        new FaceLook(HeadShape.Round, Palette.Skin, Hair.Short, Palette.Brown, Hat.HardHat, Palette.Yellow),
        Palette.Orange, Palette.Navy, WeaponKind.Hammer, Palette.Steel, Palette.Wood, 0.62f);

    /// <summary>The hammer's swing in each frame of the work: raised high, brought down, striking, rebounding.</summary>
    private static readonly Motion[] Work =
    [
        new(0, 0, -70, -2), new(1, 0, 0, 2), new(3, 0, 100, 6), new(2, 0, 75, 4),
    ];

    /// <summary>A frame of the work, from the front or from behind (facing the wall being built).</summary>
    public static void WorkFrame(Ink ink, int f, bool fromBehind) => CharacterPainter.Paint(ink, Worker, Work[f], fromBehind: fromBehind);

    /// <summary>A frame of the walk, from the front or from behind.</summary>
    public static void WalkFrame(Ink ink, int f, bool fromBehind) =>
        CharacterPainter.Paint(ink, Worker, CharacterPainter.MotionOf(Pose.walk, f), fromBehind: fromBehind);

    /// <summary>Paints the work site of an upgrade from the level's building, on the level's canvas.</summary>
    public static void Site(Ink ink, MartLevel m, Iso iso)
    {
        // The scaffold rises above the wall, by 18 with a gable and 12 without. It stands before
        // the front wall at depth d: the net hangs at d + 10, the platforms span d + 8 to d + 18
        // and the poles stand at d + 18.
        float w = m.Width, d = m.Depth, z = m.WallHeight + (m.Gable ? 18 : 12), y = d + 12, yard = MartPainter.Yard;
        using (var dirt = iso.Poly((-8, d + 2, 0), (w + yard - 10, d + 2, 0), (w + yard - 10, d + yard - 6, 0), (-8, d + yard - 6, 0)))
            ink.Flat(dirt, Palette.Mix(Palette.Wood, Palette.Paper, 0.4f).WithAlpha(200));
        // Begins where the front strip's range of depth ends, at d + 2. The colour is translucent,
        // so overlapping the two strips would show as a denser patch.
        using (var side = iso.Poly((w + 2, 0, 0), (w + yard - 10, 0, 0), (w + yard - 10, d + 2, 0), (w + 2, d + 2, 0)))
            ink.Flat(side, Palette.Mix(Palette.Wood, Palette.Paper, 0.4f).WithAlpha(200));
        // the safety net hangs behind the front poles
        using (var net = iso.Poly((w * 0.34f, y - 2, 8), (w - 4, y - 2, 8), (w - 4, y - 2, z - 6), (w * 0.34f, y - 2, z - 6)))
        {
            ink.Flat(net, Palette.Green.WithAlpha(120));
            ink.Canvas.Save();
            // The mesh lines run past the net on all sides, and this clip trims them to its
            // outline.
            ink.Canvas.ClipPath(net, SKClipOperation.Intersect, true);
            // Each step draws two crossing diagonals between k and k - z. The loop must go beyond
            // the net's width by z, because a line leaning left only reaches x = k - z at its top.
            // With w = 180 and z = 90 the net is about 115 wide and needs k up to about 205; the
            // loop goes on to 270.
            for (float k = 0; k < w + z; k += 9)
            {
                using var mesh = new SKPath();
                mesh.MoveTo(iso.At(w * 0.34f + k, y - 2, 8));
                mesh.LineTo(iso.At(w * 0.34f + k - z, y - 2, 8 + z));
                mesh.MoveTo(iso.At(w * 0.34f + k - z, y - 2, 8));
                mesh.LineTo(iso.At(w * 0.34f + k, y - 2, 8 + z));
                ink.Stroke(mesh, Palette.Shade(Palette.Green).WithAlpha(150), 1.2f);
            }
            ink.Canvas.Restore();
            // Painted after Restore, since the clip would cut away the outer half of the border.
            ink.Stroke(net, Palette.Shade(Palette.Green), 2);
        }
        // One bay per full 60 units of width, but at least three: a width of 150 gives 3 and not
        // 2, and 270 gives 4.
        int bays = Math.Max(3, (int)(w / 60));
        var steel = Palette.Mix(Palette.Steel, Palette.Slate, 0.3f);
        for (int s = 1; s <= m.Storeys; s++)
        {
            // One platform per storey, kept at least 4 below the pole tops so the highest one
            // never sticks out above the scaffold.
            float pz = MathF.Min(z - 4, s * m.StoreyHeight);
            using var plank = iso.Poly((-6, y - 4, pz), (w + 6, y - 4, pz), (w + 6, y + 6, pz), (-6, y + 6, pz));
            ink.Shape(plank, Palette.Wood, shade: false);
            using var edge = iso.Poly((-6, y + 6, pz), (w + 6, y + 6, pz), (w + 6, y + 6, pz - 4), (-6, y + 6, pz - 4));
            ink.Shape(edge, Palette.WoodDark, shade: false);
        }
        // Runs to bays inclusive, as a row of bays needs one more pole than it has gaps. The poles
        // spread from -4 to w + 4 and come after the platforms, so they stand in front.
        for (int k = 0; k <= bays; k++)
        {
            float x = -4 + k * (w + 8) / bays;
            Pole(ink, iso.At(x, y + 6, 0), iso.At(x, y + 6, z), steel);
            // The last pole has no neighbour to be braced to. The others get a thinner slanting
            // bar that rises from height 4 to just under the first storey at the next pole.
            if (k < bays)
            {
                float x1 = -4 + (k + 1) * (w + 8) / bays;
                Pole(ink, iso.At(x, y + 6, 4), iso.At(x1, y + 6, MathF.Min(z, m.StoreyHeight) - 6), steel, 2.5f);
            }
        }
        // Bricks and planks go beside the building, beyond w, and bags and barrow in front of it,
        // beyond d. They come last so that the ground and scaffold do not cover them.
        Bricks(ink, iso.At(w + yard * 0.45f, d * 0.35f, 0));
        Planks(ink, iso.At(w + yard * 0.4f, d * 0.85f, 0));
        Bags(ink, iso.At(w * 0.12f, d + yard * 0.7f, 0));
        Barrow(ink, iso.At(w * 0.78f, d + yard * 0.72f, 0));
    }

    private static void Pole(Ink ink, SKPoint a, SKPoint b, SKColor color, float width = 4)
    {
        using var p = new SKPath();
        p.MoveTo(a);
        p.LineTo(b);
        ink.Bar(p, color, width);
    }

    private static void Bricks(Ink ink, SKPoint foot)
    {
        // A separate projection set near the foot point, so the pile can be described in small
        // local coordinates wherever it stands.
        var iso = new Iso(foot.X - 10, foot.Y - 16);
        for (int layer = 0; layer < 3; layer++)
            for (int k = 0; k < 3 - layer; k++)
            {
                // Layers hold 3, 2 and 1 bricks, each shifted by 6, half the spacing of 12, so
                // every brick rests across the joint below. Layer 1, brick 1 starts at x = 18,
                // height 9. Bricks measure 11 by 8, leaving a one-unit gap both ways.
                float x = k * 12 + layer * 6, zz = layer * 9;
                using var front = iso.Poly((x, 20, zz), (x + 11, 20, zz), (x + 11, 20, zz + 8), (x, 20, zz + 8));
                ink.Shape(front, Palette.Mix(Palette.Red, Palette.Orange, 0.3f), shade: false);
                using var top = iso.Poly((x, 10, zz + 8), (x + 11, 10, zz + 8), (x + 11, 20, zz + 8), (x, 20, zz + 8));
                ink.Shape(top, Palette.Light(Palette.Mix(Palette.Red, Palette.Orange, 0.3f)), shade: false);
            }
    }

    private static void Planks(Ink ink, SKPoint foot)
    {
        var iso = new Iso(foot.X, foot.Y - 10);
        for (int layer = 0; layer < 3; layer++)
        {
            // Planks are 4 thick at a spacing of 5. Going from the bottom up lets each plank cover
            // most of the top of the one beneath.
            float zz = layer * 5;
            using var front = iso.Poly((0, 30, zz), (8, 30, zz), (8, 30, zz + 4), (0, 30, zz + 4));
            ink.Shape(front, Palette.WoodDark, shade: false);
            using var top = iso.Poly((0, -10, zz + 4), (8, -10, zz + 4), (8, 30, zz + 4), (0, 30, zz + 4));
            ink.Shape(top, Palette.Wood, shade: false);
            using var side = iso.Poly((8, -10, zz), (8, 30, zz), (8, 30, zz + 4), (8, -10, zz + 4));
            ink.Shape(side, Palette.Shade(Palette.Wood), shade: false);
        }
    }

    private static void Bags(Ink ink, SKPoint foot)
    {
        // Two bags side by side and a third, painted last, resting on both. It is raised by 12
        // while a bag is 14 high, so it overlaps them slightly.
        foreach (var (dx, dy) in new[] { (-10f, 0f), (10f, 0f), (0f, -12f) })
        {
            ink.Box(foot.X + dx - 11, foot.Y + dy - 14, 22, 14, 6, Palette.Paper);
            ink.Line(foot.X + dx - 6, foot.Y + dy - 7, foot.X + dx + 6, foot.Y + dy - 7, Palette.Shade(Palette.Paper), 2);
        }
    }

    private static void Barrow(Ink ink, SKPoint foot)
    {
        float x = foot.X, y = foot.Y;
        // The handle goes first so the tray covers its inner end; the load and the wheel follow,
        // on top of the tray.
        ink.Rod(x + 8, y - 14, x + 28, y - 4, Palette.Wood, 3);
        ink.Poly(Palette.Green, true, x - 20, y - 24, x + 12, y - 24, x + 6, y - 8, x - 14, y - 8);
        ink.Oval(x - 4, y - 24, 14, 3, Palette.Mix(Palette.Wood, Palette.Paper, 0.4f), shade: false);
        ink.Oval(x - 10, y - 4, 6, 6, Palette.Black);
        ink.Oval(x - 10, y - 4, 2, 2, Palette.Steel, shade: false);
    }

    /// <summary>Cone i of the four: a tall cone, a short one, one with a warning lamp, a striped barrier.</summary>
    public static void Cone(Ink ink, int i, int w, int h)
    {
        // The ground line is 6 above the bottom edge, which leaves room for the lower half of the
        // shadow, 5 high.
        float cx = w / 2f, foot = h - 6;
        using (var shadow = Shapes.Oval(cx, foot, w * 0.38f, 5)) ink.Flat(shadow, Palette.Ink.WithAlpha(50));
        if (i == 3)
        {
            ink.Rod(cx - 14, foot, cx - 10, foot - 30, Palette.Slate, 3);
            ink.Rod(cx + 14, foot, cx + 10, foot - 30, Palette.Slate, 3);
            ink.Box(cx - 20, foot - 36, 40, 14, 3, Palette.White);
            ink.Canvas.Save();
            using (var board = Shapes.Round(cx - 20, foot - 36, 40, 14, 3)) ink.Canvas.ClipPath(board, SKClipOperation.Intersect, true);
            // Slanted stripes 6 wide every 10 pixels, leaving 4 of white. They start and end
            // outside the board so that its corners are filled too, and the clip trims the excess.
            for (int k = -2; k < 6; k++) ink.FlatPoly(Palette.Red, cx - 20 + k * 10, foot - 22, cx - 14 + k * 10, foot - 22, cx - 6 + k * 10, foot - 36, cx - 12 + k * 10, foot - 36);
            ink.Canvas.Restore();
            // The stripes run over the edge the box already had, so the rim is drawn again once
            // the clip is lifted.
            using (var rim = Shapes.Round(cx - 20, foot - 36, 40, 14, 3)) ink.Stroke(rim, Palette.Ink, ink.Outline);
            return;
        }
        float top = i == 1 ? foot - 28 : foot - 42;
        ink.Box(cx - 14, foot - 6, 28, 7, 2, Palette.Orange, shade: false);
        ink.Poly(Palette.Orange, true, cx - 10, foot - 5, cx - 3, top, cx + 3, top, cx + 10, foot - 5);
        // Scales the white band with the cone: it lies about 18 to 27 above the ground on a tall
        // cone and 14 to 19 on the short one. The fixed half-widths 7.2 and 5.6 follow the slope
        // at both heights.
        float band = (foot - top) * 0.45f;
        ink.FlatPoly(Palette.White, cx - 7.2f, foot - 5 - band * 0.7f, cx - 5.6f, foot - 5 - band * 1.15f, cx + 5.6f, foot - 5 - band * 1.15f, cx + 7.2f, foot - 5 - band * 0.7f);
        // The lamp adds 8 above the tall cone, so its top is at h - 56 and the picture must be at
        // least that high.
        if (i == 2)
        {
            ink.Box(cx - 5, top - 8, 10, 8, 3, Palette.Yellow);
            ink.Glint(cx - 1, top - 5, 2, 1.5f);
        }
    }

    /// <summary>Frame f of the dust kicked up by the work: puffs swell, drift apart and fade.</summary>
    public static void Dust(Ink ink, int f, int w, int h)
    {
        // Takes the middle of the frame's time slot, so t runs from about 0.08 to 0.92 for f = 0
        // to 5. The opacity falls from 213 to 50, which keeps the last frame faintly visible.
        float t = (f + 0.5f) / DustFrames, fade = 1 - t * 0.85f;
        var color = Palette.Mix(Palette.Paper, Palette.Wood, 0.25f).WithAlpha((byte)(230 * fade));
        var lit = Palette.Light(Palette.Paper).WithAlpha((byte)(230 * fade));
        foreach (var (dx, dy, r) in new[] { (-1f, 0f, 0.22f), (0f, -0.4f, 0.26f), (1f, 0.1f, 0.2f), (0.4f, -0.9f, 0.16f) })
        {
            // Offsets and radii both grow with t: a puff's radius roughly doubles, from 0.56 to
            // 1.14 times its base size, while its sideways drift almost triples.
            float x = w / 2f + dx * w * (0.1f + t * 0.28f), y = h - 10 + dy * h * (0.2f + t * 0.35f), rr = h * r * (0.5f + t * 0.7f);
            // The centre is lifted by the radius, so a puff swells upwards from its base and not
            // down into the ground.
            using var puff = Shapes.Oval(x, y - rr, rr, rr * 0.85f);
            ink.Flat(puff, color);
            using var top = Shapes.Oval(x - rr * 0.2f, y - rr * 1.25f, rr * 0.6f, rr * 0.45f);
            ink.Flat(top, lit);
            ink.Stroke(puff, Palette.Ink.WithAlpha((byte)(160 * fade)), MathF.Max(1.2f, ink.Outline * 0.7f));
        }
    }
}
