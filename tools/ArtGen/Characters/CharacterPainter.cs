using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Items;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Characters;

/// <summary>
/// Paints one frame of a walking character facing right, feet at the bottom centre: legs, body, the
/// arm holding the weapon, and a big head drawn by the face painter, from the front or from behind. Frame
/// counts per pose are fixed so every character's animations line up.
/// </summary>
public static class CharacterPainter
{
    /// <summary>Frame size of a character of scale 1.</summary>
    public const int Width = 124, Height = 128;

    /// <summary>Frames of each pose.</summary>
    public static int Frames(Pose pose) => pose switch { Pose.idle => 2, Pose.walk => 4, _ => 3 };

    /// <summary>Pixel size of a character's frames.</summary>
    public static (int W, int H) SizeOf(CharacterLook c) => ((int)MathF.Ceiling(Width * c.Scale), (int)MathF.Ceiling(Height * c.Scale));

    /// <summary>Paints frame f of a pose.</summary>
    public static void Paint(Ink ink, CharacterLook c, Pose pose, int f) => Paint(ink, c, MotionOf(pose, f));

    /// <summary>The parts' places in frame f of a pose.</summary>
    public static Motion MotionOf(Pose pose, int f) => new(
        pose == Pose.idle ? f * 2 : pose == Pose.walk ? (f % 2) * 2 : 0,
        pose == Pose.walk ? new[] { 8f, 0, -8, 0 }[f] : 0,
        pose == Pose.attack ? new[] { -60f, 10, 45 }[f] : -10,
        pose == Pose.attack ? new[] { -2f, 4, 6 }[f] : 0);

    /// <summary>
    /// Paints a character with its parts placed by the motion: facing the viewer with the given expression
    /// (neutral when none), or seen from behind, walking away, with the back of its head and its cape.
    /// </summary>
    public static void Paint(Ink ink, CharacterLook c, Motion m, Expression? face = null, bool fromBehind = false)
    {
        var canvas = ink.Canvas;
        canvas.Save();
        canvas.Scale(c.Scale);
        var pen = new Ink(canvas, ink.Outline / c.Scale);
        const float cx = 52, feet = 124;

        Leg(pen, cx - 8 - m.Stride / 2, feet, c.Legs);
        Leg(pen, cx + 8 + m.Stride / 2, feet, c.Legs);
        canvas.Save();
        canvas.Translate(m.Lunge, m.Bob);
        using (var body = Shapes.Round(cx - 18, 76, 36, 34, 12)) pen.Shape(body, c.Body);
        using (var belt = Shapes.Round(cx - 18, 98, 36, 6, 2)) pen.Flat(belt, Palette.Shade(c.Body));
        if (fromBehind && c.Cape.Alpha != 0) Cape(pen, cx, m.Stride, c.Cape);
        float hx = cx + 16, hy = 92;
        Weapons.Paint(pen, c.Weapon, hx + 4, hy, 48, m.Swing + 30, c.Metal, c.Grip);
        pen.Oval(hx + 2, hy, 7, 7, c.Head.Skin, shade: false);
        canvas.Save();
        canvas.Translate(cx - 64 * 0.58f, 46 - 62 * 0.58f);
        canvas.Scale(0.58f);
        var head = new FacePainter(new Ink(canvas, pen.Outline / 0.58f), c.Head with { Collar = default }, face ?? Expression.Neutral);
        if (fromBehind) head.PaintBack();
        else head.Paint();
        canvas.Restore();
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>A cape hanging from a clasp between the shoulders, flaring to the knees and swaying against the stride.</summary>
    private static void Cape(Ink ink, float cx, float stride, SKColor color)
    {
        float sway = -stride / 3;
        using var cape = new SKPath();
        cape.MoveTo(cx - 11, 80);
        cape.LineTo(cx + 11, 80);
        cape.QuadTo(cx + 20, 98, cx + 22 + sway, 117);
        cape.QuadTo(cx + 11 + sway, 113, cx + sway, 117);
        cape.QuadTo(cx - 11 + sway, 113, cx - 22 + sway, 117);
        cape.QuadTo(cx - 20, 98, cx - 11, 80);
        cape.Close();
        ink.Shape(cape, color);
        ink.Line(cx - 5, 88, cx - 8 + sway, 112, Palette.Shade(color), 2.5f);
        ink.Line(cx + 5, 88, cx + 8 + sway, 112, Palette.Shade(color), 2.5f);
        ink.Oval(cx, 81, 5, 4, Palette.Gold, shade: false);
    }

    private static void Leg(Ink ink, float x, float feet, SKColor color)
    {
        using var leg = Shapes.Round(x - 6, feet - 22, 12, 20, 5);
        ink.Shape(leg, color, shade: false);
        using var shoe = Shapes.Round(x - 7, feet - 8, 17, 8, 4);
        ink.Shape(shoe, Palette.Black, shade: false);
    }
}
