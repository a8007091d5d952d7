/*
 * Draws small four-frame icons in code, one method per animation, which callers reach through the
 * key and delegate pairs in All. Each method receives the ink and a frame index from 0 to 3 and
 * paints that single frame, keeping nothing between calls. Movement comes from the index alone,
 * through the shared Pulse and Bounce tables or simple arithmetic, so the frames can be painted in
 * any order.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Faces;

/// <summary>
/// The looping icons that pop over a speaker in the scene. Each animation has <see cref="Frames"/> frames of
/// <see cref="Size"/> pixels; the icon stands on the bottom edge, where the anchor is.
/// </summary>
public static class EmotionIcons
{
    /// <summary>Frames per animation.</summary>
    public const int Frames = 4;

    /// <summary>Side of a frame in pixels.</summary>
    public const int Size = 72;

    /// <summary>The animations, by the key the dialogue plays them with.</summary>
    public static readonly IReadOnlyList<(string Key, Action<Ink, int> Paint)> All =
    [
        ("angry", Angry), ("talk", Talk), ("exclamation", Exclamation), ("question", Question),
        ("sad", Sad), ("smile", Smile), ("straightFace", StraightFace), ("sweat", Sweat),
    ];

    /// <summary>
    /// Scale per frame, read by Angry and Smile. It needs one entry for each of the Frames, since
    /// an index past the end throws.
    /// </summary>
    private static readonly float[] Pulse = [0.8f, 1f, 1.15f, 1f];
    private static readonly float[] Bounce = [6, 0, -4, 0];

    private static void Angry(Ink ink, int f)
    {
        var c = ink.Canvas;
        c.Save();
        c.Scale(Pulse[f], Pulse[f], 36, 40);
        using var v = new SKPath();
        foreach (var (a, b) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            v.MoveTo(36 + a * 5, 40 + b * 5);
            v.QuadTo(36 + a * 7, 40 + b * 17, 36 + a * 19, 40 + b * 15);
        }
        // The wide dark stroke goes first and the red one over it, leaving a rim of (13 - 7) / 2 =
        // 3 pixels each side before scaling.
        ink.Stroke(v, Palette.Ink, 13);
        ink.Stroke(v, Palette.Red, 7);
        c.Restore();
    }

    private static void Talk(Ink ink, int f)
    {
        Bubble(ink, Palette.White);
        // Dots appear one by one and then hold: frames 0 to 3 show 1, 2, 3 and 3.
        for (int i = 0; i < Math.Min(f + 1, 3); i++) ink.Oval(22 + i * 14, 34, 4.5f, 4.5f, Palette.Ink, shade: false);
    }

    private static void Bubble(Ink ink, SKColor fill)
    {
        using var bubble = Shapes.Round(6, 12, 60, 44, 20);
        using var tail = Shapes.Poly(new SKPoint(24, 50), new SKPoint(40, 50), new SKPoint(26, 68));
        // Joining bubble and tail into one path gives a single outline, with no line where they
        // overlap.
        using var shape = bubble.Op(tail, SKPathOp.Union);
        ink.Shape(shape, fill, shade: false);
    }

    private static void Exclamation(Ink ink, int f)
    {
        // Canvas y grows downwards, so 6 is the low frame and -4 the high one.
        float dy = Bounce[f];
        using var burst = Shapes.Star(36, 36 + dy, 30, 20, 9);
        ink.Shape(burst, Palette.Yellow, shade: false);
        using var bar = Shapes.Round(31, 16 + dy, 10, 26, 5);
        ink.Shape(bar, Palette.Red, shade: false);
        ink.Oval(36, 50 + dy, 5.5f, 5.5f, Palette.Red, shade: false);
    }

    private static void Question(Ink ink, int f)
    {
        float[] tilt = [-12, 0, 12, 0];
        ink.Canvas.Save();
        // The pivot lies below the mark, so it rocks from its foot.
        ink.Canvas.RotateDegrees(tilt[f], 36, 64);
        using var q = new SKPath();
        q.AddArc(new SKRect(20, 8, 52, 38), 170, 250);
        q.LineTo(36, 46);
        ink.Stroke(q, Palette.Ink, 15);
        ink.Stroke(q, Palette.Sky, 8);
        ink.Oval(36, 58, 6, 6, Palette.Sky, shade: false);
        ink.Canvas.Restore();
    }

    private static void Sad(Ink ink, int f)
    {
        for (int i = -1; i <= 1; i++) ink.Line(36 + i * 14, 6, 36 + i * 14, 22 - Math.Abs(i) * 4, Palette.Navy, 4);
        using var drop = Shapes.Drop(36, 40 + f * 5, 11);
        ink.Shape(drop, Palette.Sky);
    }

    private static void Smile(Ink ink, int f)
    {
        float s = Pulse[f] * 20;
        using var heart = Shapes.Heart(36, 38 - f * 3, s);
        ink.Shape(heart, Palette.Pink);
        using var small = Shapes.Heart(58, 20 - f * 2, 7);
        ink.Shape(small, Palette.Red, shade: false);
    }

    private static void StraightFace(Ink ink, int f)
    {
        using var cloud = Shapes.Round(6, 24, 60, 26, 13);
        ink.Shape(cloud, Palette.Steel, shade: false);
        for (int i = 0; i < Math.Min(f + 1, 3); i++) ink.Line(16 + i * 16, 37, 24 + i * 16, 37, Palette.Ink, 5);
    }

    private static void Sweat(Ink ink, int f)
    {
        float y = 34 + f * 5;
        using var drop = Shapes.Drop(36, y, 14 + (f == 3 ? 1 : 0));
        ink.Shape(drop, Palette.Sky);
        ink.Glint(32, y - 2, 3, 4);
    }
}
