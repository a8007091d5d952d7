/*
 * Builds a portrait from fixed centre coordinates and two head radii, so one set of formulas fits
 * every head shape. Paint draws the front view and PaintBack the rear view; both lay parts over
 * one another, so the order of calls decides what is hidden. The radii are set at construction,
 * and the small properties below derive eye and mouth positions from them, which keeps eyes,
 * brows, eyewear and comic marks aligned. The head outline is built once per view and passed on to
 * the steps that clip to it. FaceLook chooses the parts and colours, while Expression affects the
 * front view only.
 */
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.UI;
using SkiaSharp;

namespace RizurMart.ArtGen.Faces;

/// <summary>
/// Paints a speaker's face, head and shoulders, on a 128 x 128 canvas from a <see cref="FaceLook"/> and
/// an <see cref="Expression"/>. Layers, back to front: back hair and hood, shoulders, head, face, fringe,
/// headwear, eyewear, comic marks.
/// </summary>
public sealed class FacePainter(Ink ink, FaceLook look, Expression face)
{
    /// <summary>The side of the canvas the painter works on.</summary>
    public const int Size = 128;

    /// <summary>
    /// Head centre. It sits 2 pixels above the middle of the canvas, which leaves room below for
    /// the shoulders. Angles in this class follow Skia: 0 points right and they grow clockwise, so
    /// an arc from 180 sweeping 180 is an upper half.
    /// </summary>
    private const float Cx = 64, Cy = 62;
    /// <summary>
    /// Half the head's width. Round and Blob take the fallback of 38. Hats, hair and eyewear add
    /// their margins to this value, so a wider head widens them too.
    /// </summary>
    private readonly float _rx = look.Head switch { HeadShape.Wide => 46, HeadShape.Tall => 33, HeadShape.Ball => 40, HeadShape.Square => 39, _ => 38 };
    /// <summary>
    /// Half the head's height, with Round and Square on the fallback of 36. For those two the head
    /// spans y = 26 to y = 98.
    /// </summary>
    private readonly float _ry = look.Head switch { HeadShape.Wide => 34, HeadShape.Tall => 41, HeadShape.Ball => 40, HeadShape.Blob => 40, _ => 36 };

    /// <summary>
    /// True when any bit of f is set, so pass a single flag: a combination would match a look that
    /// has just one of them.
    /// </summary>
    private bool Has(Feature f) => (look.Features & f) != 0;
    /// <summary>
    /// Eye height, where stalks take precedence over a jaw. A wide head (half height 34) gives 62 -
    /// 34 - 12 = 16 on stalks and about 52 above a jaw; a plain face has its eyes at 64.
    /// </summary>
    private float EyeY => Has(Feature.EyeStalks) ? Cy - _ry - 12 : Has(Feature.Jaw) ? Cy - _ry * 0.3f : Cy + 2;
    /// <summary>
    /// Distance of each eye from the centre line, for example 38 * 0.4 = 15.2 on a round head. The
    /// fixed 20 for stalks spreads the eyes wider than the stalk roots, which are 12 from the
    /// centre.
    /// </summary>
    private float EyeDx => Has(Feature.EyeStalks) ? 20 : _rx * 0.4f;
    /// <summary>
    /// Mouth height. The snout's lower edge is at 0.42 + 0.3 = 0.72 of the half height below the
    /// centre, so 0.78 puts the mouth just under it. A round face has its mouth at 62 + 18 = 80.
    /// </summary>
    private float MouthY => Has(Feature.Jaw) ? Cy + _ry * 0.55f : Has(Feature.Snout) ? Cy + _ry * 0.78f : Cy + _ry * 0.5f;
    /// <summary>
    /// An absent eye colour means dark ink here. VisorEyes uses its own fallback, because ink would
    /// vanish on a black visor.
    /// </summary>
    private SKColor EyeInk => look.EyeColor ?? Palette.Ink;
    /// <summary>
    /// The same canvas that ink draws on, so a clip or rotation set here also applies to ink calls
    /// until Restore. Each Save must therefore be matched.
    /// </summary>
    private SKCanvas Canvas => ink.Canvas;

    /// <summary>Paints the whole portrait.</summary>
    public void Paint()
    {
        // These two steps come before the head so that it covers the inner ends of ears, stalks,
        // tentacles and back hair, leaving no visible joints.
        BackLayer();
        Shoulders();
        using var head = HeadPath();
        ink.Shape(head, look.Skin);
        FaceLayer(head);
        FrontHair();
        Horns();
        Headwear();
        // The helmet has just covered the eyes painted by FaceLayer, so they are drawn again on
        // top of the visor. This has to follow Headwear.
        if (look.Hat == Hat.Visor) VisorEyes();
        Eyewear();
        // Marks come last, so tears, blush and gloom stay visible over glasses, hair and hats.
        Marks(head);
    }

    /// <summary>
    /// Paints the back of the head, for a character walking away: ears, the skull under its hair or hood,
    /// then the headwear, which reads the same from either side.
    /// </summary>
    public void PaintBack()
    {
        // A hood hides the ears and the hair alike, so this flag switches off both and selects the
        // cowl instead. The expression is never read on this path, so one back view serves all
        // expressions.
        bool hooded = look.Hat == Hat.Hood;
        if (!hooded && look.Hair is not (Hair.Long or Hair.Bob) && !Has(Feature.Tentacles))
            foreach (int side in new[] { -1, 1 })
                ink.Oval(Cx + side * (_rx - 1), Cy + 4, 7, 10, look.Skin, shade: false);
        // The skull goes over the ears, which are centred 1 pixel inside its edge. Of their 7
        // pixels of half width, about 6 stick out.
        using var head = HeadPath();
        ink.Shape(head, look.Skin);
        if (hooded)
        {
            // A hood from behind: one smooth cowl with a peak, its seam running down the back.
            var c = look.HatColor;
            using var cowl = new SKPath();
            // The outline starts at the peak, 4 pixels right of centre, runs down the right side
            // to the nape and comes back up the left. On a round head the peak is at (68, 14) and
            // the nape at (64, 108).
            cowl.MoveTo(Cx + 4, Cy - _ry - 12);
            cowl.CubicTo(Cx + _rx + 22, Cy - _ry, Cx + _rx + 16, Cy + _ry + 10, Cx, Cy + _ry + 10);
            cowl.CubicTo(Cx - _rx - 16, Cy + _ry + 10, Cx - _rx - 14, Cy - _ry + 2, Cx + 4, Cy - _ry - 12);
            cowl.Close();
            ink.Shape(cowl, c);
            using var seam = new SKPath();
            seam.MoveTo(Cx + 3, Cy - _ry - 8);
            seam.QuadTo(Cx - 4, Cy, Cx, Cy + _ry + 6);
            ink.Stroke(seam, Palette.Shade(c), 3);
            using var trim = Shapes.Round(Cx - _rx - 4, Cy + _ry - 2, _rx * 2 + 8, 12, 6);
            ink.Shape(trim, Palette.Shade(c), shade: false);
        }
        else BackHair(head);
        // Horns are painted before the hat here as in Paint, so that a hat covers their roots. The
        // cowl is already down, so on a hooded head they stand out over it.
        Horns();
        BackHeadwear();
    }

    /// <summary>Headwear from behind: peaks, brims and visors face away, so only the crown shows.</summary>
    private void BackHeadwear()
    {
        var c = look.HatColor;
        float top = Cy - _ry;
        switch (look.Hat)
        {
            // PaintBack has already drawn the cowl. Without this empty case the default would call
            // Headwear and add the front rim across the back of the head.
            case Hat.Hood:
                break;
            case Hat.Helmet:
                using (var dome = new SKPath())
                {
                    // The dome reaches about 7 pixels lower than in the front view, since there is
                    // no face to leave free, and it has no nose guard. ArcTo does not start a new
                    // contour, so it joins this point to the arc by a short line.
                    dome.MoveTo(Cx - _rx - 4, Cy + 4);
                    dome.ArcTo(new SKRect(Cx - _rx - 4, top - 8, Cx + _rx + 4, Cy + _ry + 14), 180, 180, false);
                    dome.Close();
                    ink.Shape(dome, c);
                    using var crest = Shapes.Round(Cx - 5, top - 20, 10, 30, 5);
                    ink.Shape(crest, Palette.Red, shade: false);
                }
                break;
            case Hat.Cap:
            case Hat.Captain:
                // Both hats share one dome and differ in where HatColor goes: a cap takes it for
                // the whole dome, while the captain's dome is white and only the strap carries a
                // shade of it.
                using (var dome = new SKPath())
                {
                    dome.MoveTo(Cx - _rx, top + 26);
                    dome.ArcTo(new SKRect(Cx - _rx, top - 6, Cx + _rx, top + 58), 180, 180, false);
                    dome.Close();
                    ink.Shape(dome, look.Hat == Hat.Captain ? Palette.White : c);
                    using var strap = Shapes.Round(Cx - 12, top + 20, 24, 7, 3);
                    ink.Shape(strap, Palette.Shade(c), shade: false);
                }
                break;
            case Hat.Visor:
                // Same outer bounds as the front helmet, so the silhouette matches when the
                // character turns round. The stripe runs nearly the full height, as no visor plate
                // interrupts it.
                using (var helm = Shapes.Round(Cx - _rx - 6, Cy - _ry - 8, _rx * 2 + 12, _ry * 2 + 14, 30))
                {
                    ink.Shape(helm, c);
                    using var stripe = Shapes.Round(Cx - 4, Cy - _ry - 6, 8, _ry * 2, 4);
                    ink.Flat(stripe, Palette.White);
                }
                break;
            default:
                // The remaining hats use the front drawing. Hat.None also lands here, and Headwear
                // has no case for it, so nothing is painted.
                Headwear();
                break;
        }
    }

    /// <summary>Hair seen from behind: it covers the skull down to the nape, longer styles further.</summary>
    private void BackHair(SKPath head)
    {
        var c = look.HairColor;
        switch (look.Hair)
        {
            case Hair.None:
                return;
            case Hair.Mohawk:
                // A mohawk covers only a strip and leaves the skull bare. It starts 22 pixels
                // above the head and ends at 0.6 of the half height below the centre, about y = 84
                // on a round head.
                using (var strip = Shapes.Round(Cx - 9, Cy - _ry - 22, 18, _ry * 1.6f + 22, 9)) ink.Shape(strip, c);
                return;
        }
        // Height where the hair ends. On a round head that is 132 for long hair, past the canvas
        // edge, 104 for a bob and about 91 for the rest.
        float nape = look.Hair switch { Hair.Long => Cy + _ry + 34, Hair.Bob => Cy + _ry + 6, _ => Cy + _ry * 0.8f };
        using var mass = new SKPath();
        mass.MoveTo(Cx - _rx - 4, nape - 8);
        mass.LineTo(Cx - _rx - 4, Cy);
        mass.ArcTo(new SKRect(Cx - _rx - 4, Cy - _ry - 5, Cx + _rx + 4, Cy + _ry + 5), 180, 180, false);
        mass.LineTo(Cx + _rx + 4, nape - 8);
        int tufts = 4;
        // Four equal tufts close the lower edge from right to left. On a round head a step is (76
        // + 8) / 4 = 21, so they run from x = 106 through 85, 64 and 43 to 22, which is the left
        // side where the path began.
        float step = (_rx * 2 + 8) / tufts;
        for (int i = 0; i < tufts; i++)
        {
            float x0 = Cx + _rx + 4 - i * step;
            mass.QuadTo(x0 - step / 2, nape + 6, x0 - step, nape - 8);
        }
        mass.Close();
        if (look.Hair is Hair.Long or Hair.Bob) ink.Shape(mass, c);
        else
        {
            // Short styles stay inside the skull's outline, so the ears and the nape show below them.
            Canvas.Save();
            Canvas.ClipPath(head, SKClipOperation.Intersect, true);
            ink.Shape(mass, c);
            Canvas.Restore();
            // The clipped hair covered the inner half of the head's outline, and its own outline
            // fell mostly outside the clip. Stroking the head again restores a full-width edge,
            // after Restore so that the clip does not halve it.
            ink.Stroke(head, Palette.Ink, ink.Outline);
        }
        ink.Line(Cx, Cy - _ry + 8, Cx, Cy - _ry * 0.1f, Palette.Shade(c), 3);
        switch (look.Hair)
        {
            case Hair.Ponytail:
                // The tail begins at Cy + _ry - 16, which is y = 82 on a round head. The tie
                // painted next is centred at about that height and covers the join.
                using (var tail = Shapes.Oval(Cx, Cy + _ry + 10, 12, 26)) ink.Shape(tail, c);
                ink.Oval(Cx, Cy + _ry * 0.55f, 7, 5, Palette.Pink, shade: false);
                break;
            case Hair.Bun:
                ink.Oval(Cx, Cy - _ry * 0.35f, 15, 14, c);
                break;
            case Hair.Spiky:
            case Hair.Wild:
                for (int i = -2; i <= 2; i++)
                {
                    // Spikes stand lower towards the sides to follow the skull: on a round head
                    // the base is 30 in the middle, then 35 and 40. The tip leans outwards by 4
                    // pixels per step.
                    float x = Cx + i * _rx * 0.38f, baseY = Cy - _ry + 4 + MathF.Abs(i) * 5;
                    using var spike = Shapes.Poly(new SKPoint(x - 10, baseY + 6), new SKPoint(x + i * 4, baseY - 16), new SKPoint(x + 10, baseY + 6));
                    ink.Shape(spike, c, shade: false);
                    // A patch without outline hides the spike's bottom edge, so spike and hair
                    // read as one mass.
                    using var join = Shapes.Oval(x, baseY + 7, 10, 5);
                    ink.Flat(join, c);
                }
                break;
        }
    }

    /// <summary>
    /// Builds a new closed path on each call. The caller owns it, and both callers dispose of it
    /// when the view is finished. Shapes without a case of their own become an ellipse, so Round,
    /// Wide, Tall and Ball differ only in their radii.
    /// </summary>
    private SKPath HeadPath()
    {
        switch (look.Head)
        {
            case HeadShape.Square:
                return Shapes.Round(Cx - _rx, Cy - _ry, _rx * 2, _ry * 2, 14);
            case HeadShape.Blob:
                var p = new SKPath();
                p.MoveTo(Cx - _rx, Cy + _ry * 0.8f);
                p.LineTo(Cx - _rx, Cy);
                p.ArcTo(new SKRect(Cx - _rx, Cy - _ry, Cx + _rx, Cy + _ry * 0.9f), 180, 180, false);
                p.LineTo(Cx + _rx, Cy + _ry * 0.8f);
                for (int i = 0; i < 4; i++)
                {
                    // Each pass draws one dip and one rise of the wavy hem and moves half a radius
                    // to the left. With a half width of 38 the waves start at x = 102, 83, 64 and
                    // 45 and end at 26, the left edge, so four passes close the shape exactly.
                    float x0 = Cx + _rx - i * _rx / 2;
                    p.QuadTo(x0 - _rx / 8, Cy + _ry * 1.05f, x0 - _rx / 4, Cy + _ry * 0.85f);
                    p.QuadTo(x0 - _rx * 3 / 8, Cy + _ry * 0.7f, x0 - _rx / 2, Cy + _ry * 0.8f);
                }
                p.Close();
                return p;
            default:
                return Shapes.Oval(Cx, Cy, _rx, _ry);
        }
    }

    private void Shoulders()
    {
        // An omitted collar is default(SKColor), whose alpha is 0, and means no shoulders at all.
        // Tentacles take the body's place even when a collar is given.
        if (look.Collar.Alpha == 0 || Has(Feature.Tentacles)) return;
        using var body = new SKPath();
        // The points are fixed and do not follow the head radii, so shoulders are the same size
        // for every speaker. The path ends 8 pixels below the canvas, which keeps its bottom
        // outline out of the picture.
        body.MoveTo(8, Size + 8);
        body.CubicTo(10, 108, 30, 100, Cx, 100);
        body.CubicTo(98, 100, 118, 108, 120, Size + 8);
        body.Close();
        ink.Shape(body, look.Collar);
    }

    private void BackLayer()
    {
        var hair = look.HairColor;
        if (look.Hat == Hat.Hood)
        {
            // This is the cloth behind the head; Headwear later adds just the rim around the face.
            // It reaches 46 pixels below the chin, beyond the canvas on a round head, and the
            // shoulders are painted over its lower part.
            using var hood = Shapes.Round(Cx - _rx - 14, Cy - _ry - 14, (_rx + 14) * 2, _ry * 2 + 60, _rx + 10);
            ink.Shape(hood, look.HatColor);
        }
        switch (look.Hair)
        {
            case Hair.Long:
                // Long and bobbed hair use the shaded tone at the back, so the fringe in the plain
                // colour stands out in front. On a round head long hair ends at about y = 119 and
                // a bob at about y = 95.
                using (var back = Shapes.Round(Cx - _rx - 8, Cy - _ry * 0.6f, (_rx + 8) * 2, _ry * 1.9f + 10, 24)) ink.Shape(back, Palette.Shade(hair), shade: false);
                break;
            case Hair.Bob:
                using (var back = Shapes.Round(Cx - _rx - 7, Cy - _ry * 0.6f, (_rx + 7) * 2, _ry * 1.4f + 4, 20)) ink.Shape(back, Palette.Shade(hair), shade: false);
                break;
            case Hair.Ponytail:
                using (var tail = Shapes.Oval(Cx + _rx + 4, Cy + 6, 12, 30)) ink.Shape(tail, hair);
                break;
            case Hair.Wild:
                for (int i = 0; i < 7; i++)
                {
                    // Seven tufts follow the head's rim in steps of 0.22 * 180 = 39.6 degrees,
                    // from 153 at the lower left, over the top, to about 391 (31) at the lower
                    // right. The gap is left under the chin.
                    float a = MathF.PI * (0.85f + i * 0.22f);
                    ink.Oval(Cx + MathF.Cos(a) * (_rx + 4), Cy - 4 + MathF.Sin(a) * (_ry + 2), 14, 14, hair, shade: false);
                }
                break;
        }
        if (Has(Feature.AnimalEars))
            foreach (int side in new[] { -1, 1 })
            {
                float ex = Cx + side * (_rx + 3), ey = Cy - _ry * 0.35f;
                ink.Oval(ex, ey, 12, 8, look.Skin, shade: false);
                using var inner = Shapes.Oval(ex + side * 2, ey, 7, 4);
                ink.Flat(inner, Palette.Pink);
            }
        if (Has(Feature.Halo))
        {
            using var halo = Shapes.Oval(Cx, Cy - _ry - 10, _rx * 0.7f, 8);
            // HatColor doubles as the halo's colour, even when there is no hat. A transparent
            // value falls back to yellow.
            var c = look.HatColor.Alpha == 0 ? Palette.Yellow : look.HatColor;
            ink.Bar(halo, c, 5);
        }
        if (Has(Feature.EyeStalks))
            foreach (int side in new[] { -1, 1 })
                ink.Bar(Line(Cx + side * 12, Cy - _ry + 8, Cx + side * EyeDx, EyeY), look.Skin, 5);
        if (Has(Feature.Tentacles))
            for (int i = 0; i < 5; i++)
            {
                // Five roots are spread evenly from -0.8 to +0.8 of the half width. They start
                // inside the head and end 4 pixels below the canvas, so neither end shows. Odd and
                // even ones bend to opposite sides at the tip.
                float x = Cx - _rx * 0.8f + i * _rx * 0.4f;
                using var t = new SKPath();
                t.MoveTo(x, Cy + _ry * 0.5f);
                t.CubicTo(x - 10, Cy + _ry + 10, x + 12, Cy + _ry + 22, x - 4 + (i % 2) * 8, Size + 4);
                ink.Bar(t, look.Skin, 11);
            }
    }

    private void FaceLayer(SKPath head)
    {
        if (Has(Feature.Spots))
        {
            Canvas.Save();
            // The spots lie partly beyond the head's edge, so they are cut to its shape. Restore
            // must follow, or the rest of the face would be clipped as well.
            Canvas.ClipPath(head, SKClipOperation.Intersect, true);
            using var s1 = Shapes.Oval(Cx - _rx * 0.7f, Cy - _ry * 0.5f, 14, 11);
            using var s2 = Shapes.Oval(Cx + _rx * 0.75f, Cy + _ry * 0.05f, 11, 15);
            ink.Flat(s1, Palette.Black);
            ink.Flat(s2, Palette.Black);
            Canvas.Restore();
        }
        if (Has(Feature.Beard))
        {
            using var beard = new SKPath();
            // Lower half of an ellipse, closed by a straight top edge. On a round head that edge
            // is at about y = 74, below the eyes at 64 and above the mouth at 80. The beard has to
            // come before the mouth, which would otherwise be buried.
            beard.AddArc(new SKRect(Cx - _rx, Cy - _ry * 0.6f, Cx + _rx, Cy + _ry + 10), 0, 180);
            beard.Close();
            ink.Shape(beard, look.HairColor);
        }
        if (Has(Feature.Jaw))
        {
            ink.Oval(Cx, Cy + _ry * 0.5f, _rx * 0.78f, _ry * 0.42f, Palette.Light(look.Skin), shade: false);
            Nostrils(Cy + _ry * 0.28f, 10);
        }
        if (Has(Feature.Snout))
        {
            ink.Oval(Cx, Cy + _ry * 0.42f, _rx * 0.5f, _ry * 0.3f, Palette.Pink);
            Nostrils(Cy + _ry * 0.42f, 9);
        }
        Eye(-1);
        Eye(1);
        Brow(-1);
        Brow(1);
        // A beak replaces the mouth completely, so of the mouth kinds it shows only open or
        // closed.
        if (Has(Feature.Beak)) Beak();
        else MouthShape();
        if (Has(Feature.Fangs) && !Has(Feature.Beak))
            foreach (int side in new[] { -1, 1 })
            {
                // Fangs hang from the mouth line, so they follow it to its lower place on a jaw or
                // snout. They are painted after the mouth so as to overlap its lip.
                float fx = Cx + side * 9, fy = MouthY;
                using var fang = Shapes.Poly(new SKPoint(fx - 4, fy - 1), new SKPoint(fx + 4, fy - 1), new SKPoint(fx, fy + 8));
                ink.Shape(fang, Palette.White, shade: false);
            }
        if (Has(Feature.CarrotNose))
        {
            using var carrot = Shapes.Poly(new SKPoint(Cx - 2, Cy + 10), new SKPoint(Cx + 30, Cy + 18), new SKPoint(Cx - 2, Cy + 22));
            ink.Shape(carrot, Palette.Orange);
        }
        if (Has(Feature.Mustache))
            foreach (int side in new[] { -1, 1 })
            {
                using var m = new SKPath();
                // Each half is mirrored by side and placed 4 to 14 pixels above the mouth line,
                // measured at its control points. Its colour is HairColor, also for a speaker
                // without hair.
                m.MoveTo(Cx, MouthY - 7);
                m.QuadTo(Cx + side * 10, MouthY - 14, Cx + side * 20, MouthY - 6);
                m.QuadTo(Cx + side * 10, MouthY - 5, Cx, MouthY - 4);
                m.Close();
                ink.Shape(m, look.HairColor, shade: false);
            }
        if (Has(Feature.Stitches))
        {
            ink.Line(Cx - _rx * 0.75f, Cy + 18, Cx - _rx * 0.25f, Cy + 10, Palette.Ink, 2.5f);
            for (int i = 0; i < 3; i++)
            {
                // Places three cross stitches at 0.2, 0.5 and 0.8 along the scar. The factors 0.5
                // of the half width and 8 are the scar's own run and rise, so change them together
                // with the line above. With a half width of 33 the middle stitch is at (47.5, 76).
                float t = 0.2f + i * 0.3f, x = Cx - _rx * 0.75f + t * _rx * 0.5f, y = Cy + 18 - t * 8;
                ink.Line(x - 2, y - 5, x + 2, y + 5, Palette.Ink, 2);
            }
        }
    }

    private void Nostrils(float y, float dx)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var n = Shapes.Oval(Cx + side * dx, y, 3, 4);
            ink.Flat(n, Palette.Ink);
        }
    }

    private void Eye(int side)
    {
        float x = Cx + side * EyeDx, y = EyeY;
        if (Has(Feature.EyeStalks)) ink.Oval(x, y, 9, 9, Palette.White, shade: false);
        // The covered eye is on the viewer's left, where Eyewear puts the patch. Returning here
        // keeps a wide or teary eye from showing around it.
        if (Has(Feature.Eyepatch) && side < 0) return;
        DrawEye(x, y, side, face.Eyes, EyeInk);
    }

    /// <summary>
    /// Draws one eye of the given kind around (x, y). The kind and colour are passed in so that
    /// VisorEyes can reuse it with a glowing colour; side is -1 for the viewer's left and 1 for the
    /// right, and mirrors the uneven kinds.
    /// </summary>
    private void DrawEye(float x, float y, int side, Eyes kind, SKColor color)
    {
        switch (kind)
        {
            case Eyes.Dot:
                Icons.Eye(new Ink(Canvas, ink.Outline), x, y, 6, color);
                break;
            case Eyes.Happy:
                using (var a = new SKPath())
                {
                    // From 200 sweeping 140 follows the top of the ellipse, giving an upward arch.
                    // The closed eye below runs from 20 to 160 instead, so it sags.
                    a.AddArc(new SKRect(x - 7, y - 4, x + 7, y + 8), 200, 140);
                    ink.Stroke(a, color, 3.5f);
                }
                break;
            case Eyes.Closed:
                using (var a = new SKPath())
                {
                    a.AddArc(new SKRect(x - 7, y - 8, x + 7, y + 3), 20, 140);
                    ink.Stroke(a, color, 3.5f);
                }
                break;
            case Eyes.Star:
                using (var star = Shapes.Star(x, y, 8, 3.5f, 5))
                {
                    ink.Flat(star, Palette.Yellow);
                    ink.Stroke(star, Palette.Ink, 2);
                }
                break;
            case Eyes.Wide:
                using (var white = Shapes.Oval(x, y, 7.5f, 8.5f))
                {
                    ink.Flat(white, Palette.White);
                    ink.Stroke(white, Palette.Ink, 2.5f);
                }
                using (var pupil = Shapes.Oval(x, y + 1, 2.8f, 3.2f)) ink.Flat(pupil, color);
                break;
            case Eyes.Spiral:
                using (var s = new SKPath())
                {
                    s.MoveTo(x, y);
                    for (int i = 1; i <= 24; i++)
                    {
                        // Multiplying by side makes the two eyes wind in opposite directions.
                        // After 24 points the angle is 13.2 radians, about two turns, and the
                        // radius is 7.2.
                        float a = i * 0.55f * side, r = i * 0.3f;
                        s.LineTo(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
                    }
                    ink.Stroke(s, color, 2.2f);
                }
                break;
            case Eyes.Teary:
                Icons.Eye(new Ink(Canvas, ink.Outline), x, y, 6.5f, color);
                using (var wet = Shapes.Oval(x, y + 6, 6, 2.5f)) ink.Flat(wet, Palette.Sky.WithAlpha(220));
                using (var g2 = Shapes.Oval(x + 2.5f, y + 2, 1.5f, 1.5f)) ink.Flat(g2, Palette.White);
                break;
            case Eyes.Half:
                Icons.Eye(new Ink(Canvas, ink.Outline), x, y + 2, 6, color);
                using (var lid = new SKPath())
                {
                    // The lid is a patch that must match what lies behind the eye: skin on a bare
                    // face, black on a visor. It is painted after the eye, and the line then marks
                    // its lower edge.
                    lid.AddRect(new SKRect(x - 7, y - 9, x + 7, y + 1));
                    ink.Flat(lid, look.Hat == Hat.Visor ? Palette.Black : look.Skin);
                }
                ink.Line(x - 7, y + 1, x + 7, y + 1, color, 3);
                break;
            case Eyes.Glare:
                Icons.Eye(new Ink(Canvas, ink.Outline), x, y + 1, 6, color);
                using (var lid = Shapes.Poly(new SKPoint(x - 8 * side, y - 10), new SKPoint(x + 8 * side, y - 10), new SKPoint(x + 8 * side, y + 1), new SKPoint(x - 8 * side, y - 6)))
                    ink.Flat(lid, look.Hat == Hat.Visor ? Palette.Black : look.Skin);
                ink.Line(x - 8 * side, y - 6, x + 8 * side, y + 1, color, 3);
                break;
        }
    }

    private void Brow(int side)
    {
        // Stalk eyes stand above the head and visor eyes on a plate, so neither has a forehead for
        // brows to sit on.
        if (Has(Feature.EyeStalks) || look.Hat == Hat.Visor) return;
        float x = Cx + side * EyeDx, y = EyeY - 13;
        // Brows are the hair colour darkened halfway to ink, so pale hair still gives readable
        // brows. Without a hair colour they are plain ink.
        var c = look.HairColor.Alpha == 0 ? Palette.Ink : Palette.Mix(look.HairColor, Palette.Ink, 0.5f);
        switch (face.Brows)
        {
            // The inner end is the lower one. For the right eye of a round head, at x = 79.2, the
            // line runs from (87.2, 47) to (73.2, 54). The worried brow below tilts the other way.
            case Brows.Angry: ink.Line(x + side * 8, y - 4, x - side * 6, y + 3, c, 3.5f); break;
            case Brows.Worried: ink.Line(x + side * 7, y + 2, x - side * 6, y - 4, c, 3.5f); break;
            case Brows.Flat: ink.Line(x - 7, y + 3, x + 7, y + 3, c, 3.5f); break;
            case Brows.Raised:
                using (var a = new SKPath())
                {
                    // Only the right brow goes 5 pixels higher, which gives a questioning look.
                    float lift = side > 0 ? 5 : 0;
                    a.AddArc(new SKRect(x - 7, y - 3 - lift, x + 7, y + 5 - lift), 200, 140);
                    ink.Stroke(a, c, 3.2f);
                }
                break;
        }
    }

    private void MouthShape()
    {
        float y = MouthY;
        switch (face.Mouth)
        {
            case Mouth.Smile:
                using (var a = new SKPath())
                {
                    a.AddArc(new SKRect(Cx - 9, y - 7, Cx + 9, y + 4), 25, 130);
                    ink.Stroke(a, Palette.Ink, 3.2f);
                }
                break;
            case Mouth.Grin:
                using (var g = new SKPath())
                {
                    g.MoveTo(Cx - 12, y - 3);
                    g.LineTo(Cx + 12, y - 3);
                    g.ArcTo(new SKRect(Cx - 12, y - 12, Cx + 12, y + 9), 0, 180, false);
                    g.Close();
                    ink.Shape(g, Palette.Red, shade: false);
                    using var teeth = Shapes.Round(Cx - 10, y - 3, 20, 4, 2);
                    ink.Flat(teeth, Palette.White);
                    // The teeth cover the top edge of the outline that Shape drew, so the outline
                    // is stroked again over them.
                    ink.Stroke(g, Palette.Ink, 2.5f);
                }
                break;
            case Mouth.Flat:
                ink.Line(Cx - 7, y, Cx + 7, y, Palette.Ink, 3.2f);
                break;
            case Mouth.Frown:
                using (var a = new SKPath())
                {
                    a.AddArc(new SKRect(Cx - 8, y - 1, Cx + 8, y + 9), 205, 130);
                    ink.Stroke(a, Palette.Ink, 3.2f);
                }
                break;
            case Mouth.Open:
                using (var o = Shapes.Oval(Cx, y + 1, 8, 9))
                {
                    ink.Flat(o, Palette.Ink);
                    using var tongue = Shapes.Oval(Cx, y + 6, 5, 3);
                    ink.Flat(tongue, Palette.Red);
                    ink.Stroke(o, Palette.Ink, 2.5f);
                }
                break;
            case Mouth.Oh:
                using (var o = Shapes.Oval(Cx, y + 1, 4, 5)) ink.Flat(o, Palette.Ink);
                break;
            case Mouth.Wavy:
                using (var w = new SKPath())
                {
                    w.MoveTo(Cx - 10, y + 1);
                    // Odd points go up and even ones down. With the mouth at 80 the heights after
                    // the start at 81 are 77, 82, 77 and 82.
                    for (int i = 1; i <= 4; i++) w.LineTo(Cx - 10 + i * 5, y + (i % 2 == 1 ? -3 : 2));
                    ink.Stroke(w, Palette.Ink, 3);
                }
                break;
            case Mouth.Gritted:
                using (var m = Shapes.Round(Cx - 11, y - 5, 22, 11, 4))
                {
                    ink.Flat(m, Palette.White);
                    ink.Line(Cx - 11, y, Cx + 11, y, Palette.Ink, 1.6f);
                    for (int i = -1; i <= 1; i++) ink.Line(Cx + i * 5.5f, y - 5, Cx + i * 5.5f, y + 6, Palette.Ink, 1.6f);
                    ink.Stroke(m, Palette.Ink, 2.5f);
                }
                break;
        }
    }

    private void Beak()
    {
        // Mouth kinds not listed here leave the beak shut, so most of the mouth's detail is lost
        // on birds. The lower half goes first, so that the upper one overlaps it.
        bool open = face.Mouth is Mouth.Open or Mouth.Grin or Mouth.Oh or Mouth.Gritted;
        float y = Cy + 10;
        using var top = Shapes.Poly(new SKPoint(Cx - 12, y), new SKPoint(Cx + 12, y), new SKPoint(Cx, y + 16));
        if (open)
        {
            using var lower = Shapes.Poly(new SKPoint(Cx - 9, y + 8), new SKPoint(Cx + 9, y + 8), new SKPoint(Cx, y + 24));
            ink.Shape(lower, Palette.Shade(Palette.Orange), shade: false);
        }
        ink.Shape(top, Palette.Orange, shade: false);
    }

    private void FrontHair()
    {
        // A visor covers the hair, and a diving glass would show it through, so both skip this
        // step. Other hats are painted over the hair afterwards.
        if (look.Hair == Hair.None || look.Hat is Hat.Visor or Hat.Diving) return;
        var c = look.HairColor;
        float top = Cy - _ry - 4, fringe = Cy - _ry * 0.42f;
        if (look.Hair == Hair.Mohawk)
        {
            // A mohawk needs no cap of hair, so it draws its crest and leaves before the shared
            // shape below.
            using var m = Shapes.Poly(new SKPoint(Cx - 9, Cy - _ry + 6), new SKPoint(Cx - 6, top - 20), new SKPoint(Cx + 6, top - 24), new SKPoint(Cx + 9, Cy - _ry + 6));
            ink.Shape(m, c);
            return;
        }
        using var cap = new SKPath();
        cap.MoveTo(Cx - _rx - 3, fringe + 8);
        // The cap's upper edge is 4 pixels above the skull and 3 wider on each side, so no skin
        // shows around it. Its lower edge is added next, from right to left, and depends on the
        // style.
        cap.ArcTo(new SKRect(Cx - _rx - 3, top, Cx + _rx + 3, Cy + _ry * 0.6f), 180, 180, false);
        cap.LineTo(Cx + _rx + 3, fringe + 8);
        if (look.Hair == Hair.Slick)
        {
            cap.QuadTo(Cx + _rx * 0.5f, fringe - 8, Cx - _rx * 0.2f, fringe - 6);
            cap.QuadTo(Cx - _rx * 0.7f, fringe - 2, Cx - _rx - 3, fringe + 8);
        }
        else
        {
            int bumps = 4;
            float step = (_rx * 2 + 6) / bumps;
            for (int i = 0; i < bumps; i++)
            {
                float x0 = Cx + _rx + 3 - i * step;
                // Four bumps alternate between deep and shallow, with control points 14 and 8
                // below the fringe line. On a round head each is (76 + 6) / 4 = 20.5 wide, and the
                // last ends at x = 23, the cap's left side.
                cap.QuadTo(x0 - step / 2, fringe + 14 - (i % 2) * 6, x0 - step, fringe + 2);
            }
        }
        cap.Close();
        ink.Shape(cap, c);
        if (look.Hair == Hair.Slick)
            for (int i = 0; i < 3; i++)
            {
                using var groove = new SKPath();
                float x = Cx - _rx * 0.35f + i * _rx * 0.32f;
                groove.MoveTo(x, top + 8);
                groove.QuadTo(x + _rx * 0.3f, top + 12, x + _rx * 0.36f, fringe - 4);
                ink.Stroke(groove, Palette.Shade(c), 2.5f);
            }
        if (look.Hair == Hair.Spiky)
            for (int i = -2; i <= 2; i++)
            {
                // The spikes' bases drop by 4 pixels per step away from the middle, following the
                // cap's curve. The unoutlined oval painted after each one hides its base line.
                float x = Cx + i * _rx * 0.38f, baseY = top + 8 + MathF.Abs(i) * 4;
                using var spike = Shapes.Poly(new SKPoint(x - 10, baseY + 6), new SKPoint(x + i * 3, baseY - 18), new SKPoint(x + 10, baseY + 6));
                ink.Shape(spike, c, shade: false);
                using var join = Shapes.Oval(x, baseY + 7, 10, 5);
                ink.Flat(join, c);
            }
        if (look.Hair == Hair.Bun) ink.Oval(Cx, top - 8, 13, 12, c);
    }

    /// <summary>Horns go over the hair, so they show through a spiky crop.</summary>
    private void Horns()
    {
        if (!Has(Feature.Horns)) return;
        foreach (int side in new[] { -1, 1 })
        {
            using var horn = new SKPath();
            // Root of the horn, mirrored by side and scaled with the head. On a round head the
            // right root is at about (85, 37) and the tip, 16 further out and 26 higher, at about
            // (101, 11).
            float bx = Cx + side * _rx * 0.55f, by = Cy - _ry * 0.7f;
            horn.MoveTo(bx - side * 9, by + 6);
            horn.QuadTo(bx + side * 4, by - 18, bx + side * 16, by - 26);
            horn.QuadTo(bx + side * 12, by - 4, bx + side * 9, by + 8);
            horn.Close();
            ink.Shape(horn, Palette.Cream, shade: false);
        }
    }

    /// <summary>
    /// Paints the hat over everything drawn so far, measured from the crown of the head at top.
    /// Crown, Diving and Maid use fixed colours and ignore HatColor. A hat without a case paints
    /// nothing.
    /// </summary>
    private void Headwear()
    {
        var c = look.HatColor;
        float top = Cy - _ry;
        switch (look.Hat)
        {
            case Hat.Helmet:
                using (var dome = new SKPath())
                {
                    dome.MoveTo(Cx - _rx - 4, Cy - 4);
                    dome.ArcTo(new SKRect(Cx - _rx - 4, top - 8, Cx + _rx + 4, Cy + _ry), 180, 180, false);
                    dome.Close();
                    ink.Shape(dome, c);
                    using var guard = Shapes.Round(Cx - 4, Cy - 10, 8, 18, 3);
                    ink.Shape(guard, c, shade: false);
                    using var crest = Shapes.Round(Cx - 5, top - 20, 10, 22, 5);
                    ink.Shape(crest, Palette.Red, shade: false);
                }
                break;
            case Hat.Cap:
                using (var dome = new SKPath())
                {
                    dome.MoveTo(Cx - _rx, top + 22);
                    dome.ArcTo(new SKRect(Cx - _rx, top - 6, Cx + _rx, top + 50), 180, 180, false);
                    dome.Close();
                    ink.Shape(dome, c);
                    // The brim is shifted 8 pixels right, so the peak points to one side. It goes
                    // after the dome to cover its straight lower edge.
                    using var brim = Shapes.Oval(Cx + 8, top + 22, _rx + 6, 7);
                    ink.Shape(brim, Palette.Shade(c), shade: false);
                }
                break;
            case Hat.Crown:
                using (var crown = Shapes.Poly(
                    new SKPoint(Cx - 26, top + 8), new SKPoint(Cx - 30, top - 20), new SKPoint(Cx - 14, top - 6), new SKPoint(Cx, top - 26),
                    new SKPoint(Cx + 14, top - 6), new SKPoint(Cx + 30, top - 20), new SKPoint(Cx + 26, top + 8)))
                {
                    ink.Shape(crown, Palette.Gold);
                    ink.Oval(Cx, top - 2, 4, 4, Palette.Red, shade: false);
                }
                break;
            case Hat.TopHat:
                using (var tall = Shapes.Round(Cx - 22, top - 40, 44, 46, 4))
                {
                    ink.Shape(tall, c);
                    using var band = new SKPath();
                    band.AddRect(new SKRect(Cx - 22, top - 4, Cx + 22, top + 3));
                    ink.Flat(band, Palette.Red);
                    // The brim starts 2 pixels below the crown and is painted last, so it covers
                    // the bottom of the tall part and the lowest pixel of the band.
                    using var brim = Shapes.Round(Cx - 34, top + 2, 68, 9, 4.5f);
                    ink.Shape(brim, c, shade: false);
                }
                break;
            case Hat.Hood:
                using (var rim = new SKPath())
                {
                    // Draws just the upper half of the rim, so the face stays open. The cloth
                    // itself was painted by BackLayer, behind the head.
                    rim.AddArc(new SKRect(Cx - _rx - 6, top - 8, Cx + _rx + 6, Cy + _ry + 6), 180, 180);
                    ink.Bar(rim, c, 9);
                }
                break;
            case Hat.Headband:
                using (var band = new SKPath())
                {
                    float y = Cy - _ry * 0.5f;
                    band.MoveTo(Cx - _rx + 2, y + 2);
                    band.QuadTo(Cx, y - 7, Cx + _rx - 2, y + 2);
                    ink.Bar(band, c, 8);
                    // Loose end of the band, starting exactly where the band stops on the right,
                    // so the two bars join.
                    ink.Bar(Line(Cx + _rx - 2, y + 2, Cx + _rx + 14, y + 14), c, 6);
                }
                break;
            case Hat.Captain:
                using (var crownPart = Shapes.Oval(Cx, top - 2, _rx + 6, 16))
                {
                    ink.Shape(crownPart, Palette.White);
                    using var band = Shapes.Round(Cx - _rx + 4, top + 4, _rx * 2 - 8, 12, 4);
                    ink.Shape(band, c, shade: false);
                    using var peak = Shapes.Oval(Cx, top + 17, _rx * 0.7f, 6);
                    ink.Shape(peak, Palette.Black, shade: false);
                    ink.Oval(Cx, top + 8, 5, 5, Palette.Gold, shade: false);
                }
                break;
            case Hat.Witch:
                using (var cone = Shapes.Poly(new SKPoint(Cx - 28, top + 10), new SKPoint(Cx + 16, top - 48), new SKPoint(Cx + 30, top + 10)))
                {
                    ink.Shape(cone, c);
                    using var brim = Shapes.Oval(Cx, top + 10, _rx + 18, 9);
                    ink.Shape(brim, c, shade: false);
                    ink.Oval(Cx + 6, top - 8, 5, 5, Palette.Yellow, shade: false);
                }
                break;
            case Hat.Visor:
                using (var helm = new SKPath())
                {
                    helm.AddRoundRect(new SKRect(Cx - _rx - 6, top - 8, Cx + _rx + 6, Cy + _ry + 6), 30, 30);
                    ink.Shape(helm, c);
                    using var visor = Shapes.Round(Cx - _rx + 2, Cy - 12, _rx * 2 - 4, 28, 12);
                    ink.Shape(visor, Palette.Black, shade: false);
                    // The stripe's length makes it end at Cy - 16 on any head, always 4 pixels
                    // above the visor plate, which starts at Cy - 12.
                    using var stripe = Shapes.Round(Cx - 4, top - 6, 8, _ry - 10, 4);
                    ink.Flat(stripe, Palette.White);
                }
                break;
            case Hat.Diving:
                using (var glass = Shapes.Oval(Cx, Cy, _rx + 10, _ry + 10))
                {
                    // A low alpha of 70 out of 255 tints the face without hiding it. The glass is
                    // 10 pixels larger than the head on all sides, and the bolts use the same
                    // radii to land on its ring, at 45, 135, 225 and 315 degrees.
                    ink.Flat(glass, Palette.Sky.WithAlpha(70));
                    ink.Bar(glass, Palette.Gold, 7);
                    for (int i = 0; i < 4; i++)
                    {
                        float a = MathF.PI / 4 + i * MathF.PI / 2;
                        ink.Oval(Cx + MathF.Cos(a) * (_rx + 10), Cy + MathF.Sin(a) * (_ry + 10), 5, 5, Palette.Steel, shade: false);
                    }
                    ink.Glint(Cx - _rx * 0.6f, Cy - _ry * 0.6f, 8, 5);
                }
                break;
            case Hat.Beret:
                using (var beret = Shapes.Oval(Cx - 8, top + 4, _rx + 6, 14))
                {
                    ink.Shape(beret, c);
                    ink.Line(Cx - 8, top - 10, Cx - 6, top - 16, Palette.Ink, 3);
                }
                break;
            case Hat.Maid:
                using (var band = new SKPath())
                {
                    band.MoveTo(Cx - _rx + 4, top + 14);
                    for (int i = 0; i < 6; i++)
                    {
                        // Six ruffles share the width between points 4 pixels inside the head's
                        // sides. On a round head each is 68 / 6, about 11.3 wide, and their
                        // control points alternate by 2 pixels in height.
                        float x0 = Cx - _rx + 4 + i * (_rx * 2 - 8) / 6;
                        band.QuadTo(x0 + (_rx * 2 - 8) / 12, top - 6 - (i % 2) * 2, x0 + (_rx * 2 - 8) / 6, top + 12);
                    }
                    band.QuadTo(Cx, top + 22, Cx - _rx + 4, top + 14);
                    band.Close();
                    ink.Shape(band, Palette.White, shade: false);
                }
                break;
            case Hat.HardHat:
                using (var shell = new SKPath())
                {
                    shell.MoveTo(Cx - _rx - 2, top + 22);
                    shell.ArcTo(new SKRect(Cx - _rx - 2, top - 10, Cx + _rx + 2, top + 54), 180, 180, false);
                    shell.Close();
                    ink.Shape(shell, c);
                    using var ridge = Shapes.Round(Cx - 5, top - 9, 10, 30, 5);
                    ink.Shape(ridge, Palette.Light(c), shade: false);
                    using var brim = Shapes.Round(Cx - _rx - 10, top + 18, _rx * 2 + 20, 9, 4.5f);
                    ink.Shape(brim, c, shade: false);
                }
                break;
            case Hat.Leaves:
                for (int i = -2; i <= 2; i++)
                {
                    Canvas.Save();
                    // One leaf shape is turned around the head's centre to -56, -28, 0, 28 and 56
                    // degrees. Save and Restore inside the loop keep the angles from adding up.
                    Canvas.RotateDegrees(i * 28, Cx, Cy);
                    using var leaf = new SKPath();
                    leaf.MoveTo(Cx, top + 6);
                    leaf.QuadTo(Cx + 14, top - 10, Cx, top - 26);
                    leaf.QuadTo(Cx - 14, top - 10, Cx, top + 6);
                    leaf.Close();
                    // In C# -1 % 2 is -1, so comparing with 0 treats both negative and positive
                    // odd leaves as shaded.
                    ink.Shape(leaf, i % 2 == 0 ? c : Palette.Shade(c), shade: false);
                    Canvas.Restore();
                }
                break;
        }
    }

    private void VisorEyes()
    {
        var glow = look.EyeColor ?? Palette.White;
        DrawEye(Cx - EyeDx, EyeY, -1, face.Eyes, glow);
        DrawEye(Cx + EyeDx, EyeY, 1, face.Eyes, glow);
    }

    private void Eyewear()
    {
        float y = EyeY, dx = EyeDx;
        if (Has(Feature.Glasses))
        {
            foreach (int side in new[] { -1, 1 })
            {
                using var lens = Shapes.Round(Cx + side * dx - 11, y - 9, 22, 18, 6);
                ink.Flat(lens, Palette.Sky.WithAlpha(60));
                ink.Stroke(lens, Palette.Ink, 3);
            }
            // The bridge spans the gap between the inner lens edges, 11 from each eye centre. On a
            // round head it runs from x = 59.8 to 68.2.
            ink.Line(Cx - dx + 11, y - 2, Cx + dx - 11, y - 2, Palette.Ink, 3);
        }
        if (Has(Feature.Monocle))
        {
            using var ring = Shapes.Oval(Cx + dx, y, 11, 11);
            ink.Flat(ring, Palette.Sky.WithAlpha(60));
            ink.Stroke(ring, Palette.Gold, 3);
            using var chain = new SKPath();
            chain.MoveTo(Cx + dx + 8, y + 8);
            chain.QuadTo(Cx + dx + 18, y + 30, Cx + dx + 10, Size - 20);
            ink.Stroke(chain, Palette.Gold, 2);
        }
        if (Has(Feature.Goggles))
        {
            // Goggles are pushed up 16 pixels above the eyes, so the expression stays visible
            // below them.
            ink.Line(Cx - _rx, y - 16, Cx + _rx, y - 16, Palette.Brown, 6);
            foreach (int side in new[] { -1, 1 })
            {
                using var lens = Shapes.Oval(Cx + side * dx, y - 16, 12, 10);
                ink.Flat(lens, Palette.Lime.WithAlpha(190));
                ink.Stroke(lens, Palette.Steel, 4);
            }
        }
        if (Has(Feature.Shades))
        {
            // One opaque bar spans both eyes, reaching 14 pixels beyond each eye centre, so an
            // ordinary dot eye is hidden behind it.
            using var shades = Shapes.Round(Cx - dx - 14, y - 9, dx * 2 + 28, 16, 7);
            ink.Shape(shades, Palette.Black, shade: false);
            ink.Glint(Cx - dx - 4, y - 4, 5, 2.5f);
        }
        if (Has(Feature.Eyepatch))
        {
            ink.Line(Cx - _rx, y - 18, Cx + _rx * 0.6f, y - 22, Palette.Ink, 3);
            ink.Oval(Cx - dx, y, 10, 9, Palette.Black, shade: false);
        }
        if (Has(Feature.Headset))
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(Cx - _rx - 5, Cy - _ry - 6, Cx + _rx + 5, Cy + _ry), 180, 180);
            ink.Bar(arc, Palette.Slate, 4);
            ink.Oval(Cx + _rx + 2, Cy, 7, 11, Palette.Slate, shade: false);
            using var boom = new SKPath();
            boom.MoveTo(Cx + _rx, Cy + 6);
            // The microphone arm bends towards the mouth and follows MouthY, so it keeps its place
            // on any head shape. Only the right side has an ear piece.
            boom.QuadTo(Cx + _rx - 4, MouthY + 6, Cx + 16, MouthY + 4);
            ink.Stroke(boom, Palette.Slate, 3);
            ink.Oval(Cx + 14, MouthY + 4, 4, 4, Palette.Black, shade: false);
        }
    }

    /// <summary>
    /// Paints the mark of the expression. Vein, sweat, sparkles and question mark have fixed places
    /// near the canvas edge; the others are placed from the eyes, mouth or head. The head path is
    /// needed for clipping the gloom lines, so it must not be disposed of earlier.
    /// </summary>
    private void Marks(SKPath head)
    {
        switch (face.Mark)
        {
            case Mark.Vein:
                using (var v = new SKPath())
                {
                    float x = 98, y = 28;
                    foreach (var (a, b) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
                    {
                        v.MoveTo(x + a * 3, y + b * 3);
                        v.QuadTo(x + a * 4, y + b * 9, x + a * 10, y + b * 8);
                    }
                    ink.Stroke(v, Palette.Ink, 7);
                    ink.Stroke(v, Palette.Red, 4);
                }
                break;
            case Mark.Sweat:
                using (var d = Shapes.Drop(102, 46, 7)) ink.Shape(d, Palette.Sky, shade: false);
                break;
            case Mark.Tears:
                foreach (int side in new[] { -1, 1 })
                {
                    float x = Cx + side * EyeDx;
                    // Each stream starts 6 pixels below its eye's centre and shares EyeDx with
                    // Eye, so tears stay under the eyes when head widths change.
                    using var stream = Shapes.Round(x - 4, EyeY + 6, 8, 26, 4);
                    ink.Flat(stream, Palette.Sky.WithAlpha(230));
                    ink.Stroke(stream, Palette.Blue, 1.8f);
                }
                break;
            case Mark.Blush:
                foreach (int side in new[] { -1, 1 })
                {
                    using var b = Shapes.Oval(Cx + side * (EyeDx + 6), EyeY + 12, 8, 4.5f);
                    ink.Flat(b, Palette.Pink.WithAlpha(200));
                }
                break;
            case Mark.Sparkles:
                foreach (var (x, y, r) in new[] { (18f, 26f, 9f), (110f, 36f, 7f), (104f, 14f, 5f) })
                {
                    using var s = Shapes.Star(x, y, r, r * 0.3f, 4);
                    ink.Flat(s, Palette.Yellow);
                    ink.Stroke(s, Palette.Ink, 1.8f);
                }
                break;
            case Mark.Puff:
                ink.Oval(Cx + 30, MouthY + 2, 8, 6, Palette.White, shade: false);
                ink.Oval(Cx + 42, MouthY - 2, 6, 5, Palette.White, shade: false);
                break;
            case Mark.Gloom:
                Canvas.Save();
                // The lines all start at the height of the crown, but the outer ones are 18 pixels
                // from the centre, where a round head begins about 4 pixels lower. The clip cuts
                // off what would stick out. The middle line is the longest, and each step outwards
                // shortens it by 3 pixels.
                Canvas.ClipPath(head, SKClipOperation.Intersect, true);
                for (int i = -2; i <= 2; i++)
                    ink.Line(Cx + i * 9, Cy - _ry, Cx + i * 9, Cy - _ry * 0.35f - MathF.Abs(i) * 3, Palette.Navy.WithAlpha(150), 3.5f);
                Canvas.Restore();
                break;
            case Mark.Question:
                using (var q = new SKPath())
                {
                    q.AddArc(new SKRect(96, 8, 116, 26), 180, 240);
                    q.LineTo(106, 34);
                    ink.Stroke(q, Palette.Ink, 7);
                    ink.Stroke(q, Palette.Yellow, 3.5f);
                    ink.Oval(106, 42, 3.5f, 3.5f, Palette.Yellow, shade: false);
                }
                break;
        }
    }

    /// <summary>
    /// Makes an open two-point path for Ink.Bar, which is given a path and not end points. Each
    /// call creates a new one.
    /// </summary>
    private static SKPath Line(float x0, float y0, float x1, float y1)
    {
        var p = new SKPath();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        return p;
    }
}
