/*
 * Draws each small symbol as vector shapes laid back to front on the canvas of the Ink it is
 * given, so the order of the calls decides what covers what. Nearly all offsets are fractions of
 * the size s measured from the centre, with y growing downwards, so one painter serves several
 * sizes; a few corner radii and insets are fixed pixels and do not scale. Nothing is kept between
 * calls, and the painters that rotate or clip the canvas save and restore it around that step.
 * Coins, eyes and horns come from shared helpers, and the bag draws a whole fairystone on its
 * front.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.UI;

/// <summary>Icon painters: each draws one symbol centred at (cx, cy) filling about s x s pixels.</summary>
public static class Icons
{
    /// <summary>A gold coin stamped with a star.</summary>
    public static void Gold(Ink ink, float cx, float cy, float s) => Coin(ink, cx, cy, s, Palette.Gold, Palette.Orange);

    /// <summary>A purple coin for buying costumes.</summary>
    public static void SkinCoin(Ink ink, float cx, float cy, float s) => Coin(ink, cx, cy, s, Palette.Pink, Palette.Purple);

    /// <summary>
    /// Both coins share this drawing and differ in colour only. The mark colour goes only into the
    /// blend for the inner disc; the star stamped on it is a light tone of the face colour.
    /// </summary>
    private static void Coin(Ink ink, float cx, float cy, float s, SKColor face, SKColor mark)
    {
        float r = s * 0.44f;
        // This darker disc sits 0.06 s lower than the face drawn over it, so a crescent stays
        // visible as the coin's thickness. At s = 100 its bottom is about 47 below cy and the
        // face's about 40, leaving some 7 pixels of edge.
        ink.Oval(cx, cy + s * 0.04f, r, r * 0.98f, Palette.Shade(face), shade: false);
        ink.Oval(cx, cy - s * 0.02f, r, r * 0.96f, face);
        ink.Oval(cx, cy - s * 0.02f, r * 0.68f, r * 0.66f, Palette.Mix(face, mark, 0.35f), shade: false);
        using var star = Shapes.Star(cx, cy - s * 0.02f, r * 0.5f, r * 0.22f, 5);
        ink.Shape(star, Palette.Light(face), shade: false);
        ink.Glint(cx - r * 0.5f, cy - r * 0.55f, r * 0.16f, r * 0.1f);
    }

    /// <summary>A blue flame with two eyes: a hero's soul.</summary>
    public static void HeroSoul(Ink ink, float cx, float cy, float s)
    {
        using var flame = new SKPath();
        // The outline runs clockwise from the main tip: down the right side, round the bottom and
        // up the left. Control points at the bottom and left joins lie in line with each other,
        // which keeps those joins free of corners.
        flame.MoveTo(cx, cy - s * 0.46f);
        flame.CubicTo(cx + s * 0.1f, cy - s * 0.22f, cx + s * 0.42f, cy - s * 0.1f, cx + s * 0.38f, cy + s * 0.14f);
        flame.CubicTo(cx + s * 0.36f, cy + s * 0.38f, cx + s * 0.18f, cy + s * 0.46f, cx, cy + s * 0.46f);
        flame.CubicTo(cx - s * 0.18f, cy + s * 0.46f, cx - s * 0.38f, cy + s * 0.36f, cx - s * 0.38f, cy + s * 0.12f);
        // This curve ends in a second, lower tip to the left, and the next one dips slightly
        // before climbing to the main tip, which makes the notch between the two licks.
        flame.CubicTo(cx - s * 0.38f, cy - s * 0.08f, cx - s * 0.22f, cy - s * 0.14f, cx - s * 0.16f, cy - s * 0.3f);
        flame.CubicTo(cx - s * 0.06f, cy - s * 0.16f, cx - s * 0.04f, cy - s * 0.3f, cx, cy - s * 0.46f);
        flame.Close();
        ink.Shape(flame, Palette.Sky);
        ink.Oval(cx, cy + s * 0.16f, s * 0.2f, s * 0.2f, Palette.Light(Palette.Sky), shade: false);
        Eye(ink, cx - s * 0.09f, cy + s * 0.14f, s * 0.045f);
        Eye(ink, cx + s * 0.09f, cy + s * 0.14f, s * 0.045f);
    }

    /// <summary>A pink crystal with a cyan core: a fairystone.</summary>
    public static void Fairystone(Ink ink, float cx, float cy, float s)
    {
        var top = new SKPoint(cx, cy - s * 0.46f);
        var bottom = new SKPoint(cx, cy + s * 0.46f);
        var left = new SKPoint(cx - s * 0.32f, cy - s * 0.06f);
        var right = new SKPoint(cx + s * 0.32f, cy - s * 0.06f);
        using var gem = Shapes.Poly(top, right, bottom, left);
        ink.Shape(gem, Palette.Pink, shade: false);
        // The inner corner of both facets is level with the left and right corners, so the gem
        // divides into quarters: lower right dark, upper left light, the other two left in the
        // base pink.
        using var dark = Shapes.Poly(new SKPoint(cx, cy - s * 0.06f), right, bottom);
        ink.Flat(dark, Palette.Shade(Palette.Pink));
        using var lit = Shapes.Poly(top, new SKPoint(cx, cy - s * 0.06f), left);
        ink.Flat(lit, Palette.Light(Palette.Pink));
        // The facets run right up to the gem's edge and would cover the inner half of a line
        // there, so the outline is stroked after them.
        ink.Stroke(gem, Palette.Ink, ink.Outline);
        // At this height the gem is only about 0.1 s wide to each side, so the spark stands clear
        // of it in the empty corner.
        using var spark = Shapes.Star(cx + s * 0.3f, cy - s * 0.34f, s * 0.12f, s * 0.035f, 4);
        ink.Flat(spark, Palette.Yellow);
    }

    /// <summary>A green glass marble with a swirl: an EXP marble.</summary>
    public static void ExpMarble(Ink ink, float cx, float cy, float s)
    {
        float r = s * 0.42f;
        ink.Oval(cx, cy, r, r, Palette.Lime);
        using var swirl = new SKPath();
        swirl.MoveTo(cx - r * 0.6f, cy + r * 0.1f);
        swirl.CubicTo(cx - r * 0.2f, cy - r * 0.5f, cx + r * 0.3f, cy + r * 0.5f, cx + r * 0.6f, cy - r * 0.1f);
        ink.Stroke(swirl, Palette.Teal, r * 0.22f);
        ink.Glint(cx - r * 0.4f, cy - r * 0.45f, r * 0.22f, r * 0.14f);
    }

    /// <summary>A ticket with notched ends and a star: a costume ticket.</summary>
    public static void SkinTicket(Ink ink, float cx, float cy, float s)
    {
        float w = s * 0.9f, h = s * 0.56f, x = cx - w / 2, y = cy - h / 2, n = h * 0.18f;
        using var ticket = new SKPath();
        ticket.AddRoundRect(new SKRect(x, y, x + w, y + h), 6, 6);
        using var notches = new SKPath();
        // The circles are centred on the ticket's short edges, so half of each bites into it. At s
        // = 100 the ticket is 90 by 56 and each notch about 10 deep.
        notches.AddCircle(x, cy, n);
        notches.AddCircle(x + w, cy, n);
        using var shape = ticket.Op(notches, SKPathOp.Difference);
        // Coordinates are worked out for a level ticket and the canvas is turned instead, so the
        // body, line and star tilt together. Without the restore, later drawing on this canvas
        // would be tilted too.
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-12, cx, cy);
        ink.Shape(shape, Palette.Yellow);
        using var dash = new SKPath();
        dash.MoveTo(x + w * 0.3f, y + 5);
        dash.LineTo(x + w * 0.3f, y + h - 5);
        ink.Stroke(dash, Palette.Orange, ink.Outline * 0.7f);
        // The line at 0.3 w leaves the wider part of the ticket on its right, and 0.64 w is close
        // to the middle of that part.
        using var star = Shapes.Star(x + w * 0.64f, cy, h * 0.3f, h * 0.13f, 5);
        ink.Shape(star, Palette.Purple, shade: false);
        ink.Canvas.Restore();
    }

    /// <summary>A horned red monster head, the bosses' button.</summary>
    public static void Boss(Ink ink, float cx, float cy, float s)
    {
        // Horns go first so that the head covers their lower ends.
        Horn(ink, cx - s * 0.24f, cy - s * 0.18f, -1, s);
        Horn(ink, cx + s * 0.24f, cy - s * 0.18f, 1, s);
        ink.Oval(cx, cy + s * 0.04f, s * 0.36f, s * 0.34f, Palette.Red);
        AngryEye(ink, cx - s * 0.14f, cy, s * 0.09f, 1);
        AngryEye(ink, cx + s * 0.14f, cy, s * 0.09f, -1);
        using var mouth = Shapes.Poly(
            new SKPoint(cx - s * 0.16f, cy + s * 0.17f), new SKPoint(cx + s * 0.16f, cy + s * 0.17f),
            new SKPoint(cx + s * 0.08f, cy + s * 0.26f), new SKPoint(cx - s * 0.08f, cy + s * 0.26f));
        ink.Shape(mouth, Palette.Ink, shade: false);
        using var fang = Shapes.Poly(new SKPoint(cx - s * 0.1f, cy + s * 0.17f), new SKPoint(cx - s * 0.04f, cy + s * 0.17f), new SKPoint(cx - s * 0.07f, cy + s * 0.23f));
        ink.Flat(fang, Palette.White);
        // Transform moves the path itself, so the first fang must be painted before this step. The
        // shift takes it from -0.1 s..-0.04 s to 0.01 s..0.07 s, still hanging from the mouth's
        // top edge.
        fang.Transform(SKMatrix.CreateTranslation(s * 0.11f, 0));
        ink.Flat(fang, Palette.White);
    }

    /// <summary>
    /// The side is -1 for left and 1 for right and mirrors the x offsets only; any other value
    /// would also stretch the horn. With s = 100 and side 1 the tip lies 16 to the right of x and
    /// 30 above y.
    /// </summary>
    private static void Horn(Ink ink, float x, float y, int side, float s)
    {
        using var horn = Shapes.Poly(new SKPoint(x - side * s * 0.1f, y + s * 0.06f), new SKPoint(x + side * s * 0.16f, y - s * 0.3f), new SKPoint(x + side * s * 0.1f, y + s * 0.1f));
        ink.Shape(horn, Palette.Cream, shade: false);
    }

    /// <summary>A smiling clerk in a striped cap, the mart interior's button.</summary>
    public static void Clerk(Ink ink, float cx, float cy, float s)
    {
        using var body = Shapes.Round(cx - s * 0.3f, cy + s * 0.16f, s * 0.6f, s * 0.3f, s * 0.12f);
        ink.Shape(body, Palette.Green);
        ink.Oval(cx, cy - s * 0.02f, s * 0.25f, s * 0.24f, Palette.Skin);
        using var cap = new SKPath();
        // Starting at 180 degrees and sweeping 180 traces the upper half of the oval; closing it
        // gives a flat lower edge at cy - 0.12 s, which the brim line then covers.
        cap.AddArc(new SKRect(cx - s * 0.27f, cy - s * 0.32f, cx + s * 0.27f, cy + s * 0.08f), 180, 180);
        cap.Close();
        ink.Shape(cap, Palette.Red);
        // The brim reaches further right than left, so the cap's peak points right.
        ink.Line(cx - s * 0.28f, cy - s * 0.11f, cx + s * 0.38f, cy - s * 0.11f, Palette.Ink, ink.Outline * 1.6f);
        Eye(ink, cx - s * 0.09f, cy + s * 0.0f, s * 0.04f);
        Eye(ink, cx + s * 0.09f, cy + s * 0.0f, s * 0.04f);
        using var smile = new SKPath();
        // Angles run clockwise from the right, so 20 to 160 degrees passes through the lowest
        // point and curves the mouth upwards at its ends.
        smile.AddArc(new SKRect(cx - s * 0.08f, cy + s * 0.02f, cx + s * 0.08f, cy + s * 0.13f), 20, 140);
        ink.Stroke(smile, Palette.Ink, ink.Outline * 0.8f);
    }

    /// <summary>A wooden crate, the storage button.</summary>
    public static void Crate(Ink ink, float cx, float cy, float s)
    {
        float h = s * 0.7f, x = cx - h / 2, y = cy - h / 2 + s * 0.04f;
        using var box = Shapes.Round(x, y, h, h, 5);
        ink.Shape(box, Palette.Wood);
        using var planks = new SKPath();
        // The inset of 3 pixels keeps the diagonal's ends inside the box's rounded corners.
        planks.MoveTo(x + 3, y + 3);
        planks.LineTo(x + h - 3, y + h - 3);
        planks.MoveTo(x, y + h * 0.2f);
        planks.LineTo(x + h, y + h * 0.2f);
        planks.MoveTo(x, y + h * 0.8f);
        planks.LineTo(x + h, y + h * 0.8f);
        ink.Stroke(planks, Palette.Ink, ink.Outline * 0.8f);
    }

    /// <summary>A paw print, the pets' button.</summary>
    public static void Paw(Ink ink, float cx, float cy, float s)
    {
        ink.Oval(cx, cy + s * 0.14f, s * 0.22f, s * 0.18f, Palette.Pink);
        for (int i = 0; i < 4; i++)
        {
            // The angles run from 1.15 to about 1.85 pi, evenly about 1.5 pi, which is straight up
            // here. That puts the toes at roughly 207, 249, 291 and 333 degrees, a symmetric fan
            // above the pad.
            float a = MathF.PI * (1.15f + i * 0.233f);
            ink.Oval(cx + MathF.Cos(a) * s * 0.3f, cy + s * 0.08f + MathF.Sin(a) * s * 0.3f, s * 0.09f, s * 0.11f, Palette.Pink);
        }
    }

    /// <summary>A spotted egg, the egg summon's button.</summary>
    public static void Egg(Ink ink, float cx, float cy, float s)
    {
        using var egg = new SKPath();
        egg.MoveTo(cx, cy - s * 0.42f);
        egg.CubicTo(cx + s * 0.26f, cy - s * 0.42f, cx + s * 0.36f, cy + s * 0.1f, cx + s * 0.32f, cy + s * 0.2f);
        // A curve does not reach its control points: these lie at 0.44 s, but the egg's bottom
        // comes to about 0.38 s below cy.
        egg.CubicTo(cx + s * 0.26f, cy + s * 0.44f, cx - s * 0.26f, cy + s * 0.44f, cx - s * 0.32f, cy + s * 0.2f);
        egg.CubicTo(cx - s * 0.36f, cy + s * 0.1f, cx - s * 0.26f, cy - s * 0.42f, cx, cy - s * 0.42f);
        egg.Close();
        ink.Shape(egg, Palette.Cream);
        ink.Canvas.Save();
        // The clip holds the spots to the shell even if they are moved or enlarged. It has to be
        // lifted before the final stroke, whose outer half falls outside the egg and would be cut
        // off.
        ink.Canvas.ClipPath(egg, SKClipOperation.Intersect, true);
        ink.Oval(cx - s * 0.12f, cy - s * 0.1f, s * 0.08f, s * 0.07f, Palette.Teal, shade: false);
        ink.Oval(cx + s * 0.14f, cy + s * 0.08f, s * 0.1f, s * 0.08f, Palette.Teal, shade: false);
        ink.Oval(cx - s * 0.06f, cy + s * 0.24f, s * 0.07f, s * 0.06f, Palette.Teal, shade: false);
        ink.Canvas.Restore();
        ink.Stroke(egg, Palette.Ink, ink.Outline);
    }

    /// <summary>An old vase, the antiques' button.</summary>
    public static void Vase(Ink ink, float cx, float cy, float s)
    {
        using var vase = new SKPath();
        vase.MoveTo(cx - s * 0.14f, cy - s * 0.4f);
        vase.LineTo(cx + s * 0.14f, cy - s * 0.4f);
        // The first control point lies nearer the axis than the rim, which pinches the neck before
        // the belly swells. The left side repeats these numbers with x negated in reverse order,
        // so a change here needs its twin there.
        vase.CubicTo(cx + s * 0.08f, cy - s * 0.24f, cx + s * 0.4f, cy - s * 0.1f, cx + s * 0.32f, cy + s * 0.16f);
        vase.CubicTo(cx + s * 0.26f, cy + s * 0.36f, cx + s * 0.16f, cy + s * 0.42f, cx, cy + s * 0.42f);
        vase.CubicTo(cx - s * 0.16f, cy + s * 0.42f, cx - s * 0.26f, cy + s * 0.36f, cx - s * 0.32f, cy + s * 0.16f);
        vase.CubicTo(cx - s * 0.4f, cy - s * 0.1f, cx - s * 0.08f, cy - s * 0.24f, cx - s * 0.14f, cy - s * 0.4f);
        vase.Close();
        ink.Shape(vase, Palette.Teal);
        ink.Line(cx - s * 0.3f, cy + s * 0.06f, cx + s * 0.3f, cy + s * 0.06f, Palette.Gold, s * 0.07f);
        ink.Line(cx - s * 0.16f, cy - s * 0.4f, cx + s * 0.16f, cy - s * 0.4f, Palette.Ink, ink.Outline * 1.6f);
    }

    /// <summary>A shopping bag with a gem on it, the store's button.</summary>
    public static void Bag(Ink ink, float cx, float cy, float s)
    {
        using var handle = new SKPath();
        handle.AddArc(new SKRect(cx - s * 0.16f, cy - s * 0.42f, cx + s * 0.16f, cy - s * 0.1f), 180, 180);
        ink.Bar(handle, Palette.WoodDark, s * 0.05f);
        using var bag = Shapes.Poly(
            new SKPoint(cx - s * 0.3f, cy - s * 0.24f), new SKPoint(cx + s * 0.3f, cy - s * 0.24f),
            new SKPoint(cx + s * 0.36f, cy + s * 0.4f), new SKPoint(cx - s * 0.36f, cy + s * 0.4f));
        ink.Shape(bag, Palette.Orange);
        // The gem is drawn at 0.4 of the icon's size, so it gets its own Ink on the same canvas
        // with a thinner outline; the caller's Ink keeps its width.
        Fairystone(new Ink(ink.Canvas, ink.Outline * 0.8f), cx, cy + s * 0.1f, s * 0.4f);
    }

    /// <summary>A thick chevron, the side list's open (pointing left) and close (pointing right) sign.</summary>
    public static void Chevron(Ink ink, float cx, float cy, float s, bool pointLeft)
    {
        // The sign of tip alone flips the arrow: pointing left, the arms start at cx + 0.2 s and
        // meet at cx - 0.2 s. The path stays open so that it is drawn as a bent bar, not a
        // triangle.
        float tip = pointLeft ? -s * 0.2f : s * 0.2f;
        using var path = new SKPath();
        path.MoveTo(cx - tip, cy - s * 0.3f);
        path.LineTo(cx + tip, cy);
        path.LineTo(cx - tip, cy + s * 0.3f);
        ink.Bar(path, Palette.White, s * 0.14f);
    }

    /// <summary>A round black eye with a white glint.</summary>
    public static void Eye(Ink ink, float cx, float cy, float r, SKColor? color = null)
    {
        using var eye = Shapes.Oval(cx, cy, r, r * 1.25f);
        ink.Flat(eye, color ?? Palette.Ink);
        // The glint sits up and to the left in each eye, not mirrored, so a pair looks lit from
        // one side.
        using var glint = Shapes.Oval(cx - r * 0.3f, cy - r * 0.45f, r * 0.38f, r * 0.38f);
        ink.Flat(glint, Palette.White);
    }

    /// <summary>
    /// Here side sets the slope of the top edge, not the side of the face: 1 lowers the right end,
    /// -1 the left. Boss passes 1 for the left eye and -1 for the right, so both slant down towards
    /// the middle as a frown. With r = 9 and side 1 the left end is 4.5 above cy and the right end
    /// 4.5 below.
    /// </summary>
    private static void AngryEye(Ink ink, float cx, float cy, float r, int side)
    {
        using var eye = Shapes.Poly(new SKPoint(cx - r, cy - side * r * 0.5f), new SKPoint(cx + r, cy + side * r * 0.5f), new SKPoint(cx, cy + r));
        ink.Shape(eye, Palette.Yellow, shade: false);
    }
}
