/*
 * Draws single animation frames of the flying creatures onto an Ink, each creature picked by its
 * index in Kinds. Frame looks up the name and colours, turns the animation name into a facing of 1
 * (right) or -1 (left), and hands over to Ghost or to Winged, which also draws the monster. Both
 * place their shapes around the canvas centre in painter's order, so a later shape covers an
 * earlier one. Nothing is kept between calls.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Side;

/// <summary>
/// The flying creatures, two frames per animation: the birds beat their wings, the ghost and the monster
/// bob. A moving-up frame looks to the right, a moving-down frame to the left; idle sits with folded wings.
/// </summary>
public static class FlyerPainter
{
    public const int Width = 56, Height = 48;

    /// <summary>The kinds in the game's order, with their body and wing colours.</summary>
    public static readonly (string Kind, SKColor Body, SKColor Wing)[] Kinds =
    [
        ("crow", Palette.Black, Palette.Mix(Palette.Black, Palette.Navy, 0.3f)),
        ("volcanoBird", Palette.Red, Palette.Orange),
        ("eagle", Palette.Brown, Palette.Mix(Palette.Brown, Palette.WoodDark, 0.5f)),
        ("ghost", Palette.White, Palette.Steel),
        ("monster", Palette.Purple, Palette.Mix(Palette.Purple, Palette.Black, 0.4f)),
        ("seagull", Palette.White, Palette.Grey),
    ];

    public static readonly string[] Anims = ["moveUp", "moveDown", "idle"];

    /// <summary>One frame of one kind's animation.</summary>
    public static void Frame(Ink ink, int kind, string anim, int frame)
    {
        // The index must lie within Kinds or the lookup throws. An animation name other than
        // moveUp and idle is drawn as moveDown.
        var (name, body, wing) = Kinds[kind];
        bool up = anim == "moveUp", idle = anim == "idle";
        float facing = up ? 1f : -1f;
        if (idle) facing = -1f;
        if (name == "ghost") Ghost(ink, body, wing, facing, frame, idle);
        else Winged(ink, name, body, wing, facing, frame, idle, up);
    }

    private static void Winged(Ink ink, string name, SKColor body, SKColor wing, float facing, int frame, bool idle, bool up)
    {
        float cx = Width / 2f, cy = Height / 2f + (idle ? 6 : 2);
        // The y axis points down, so -14 in frame 0 raises the wing and 10 in the other frame
        // lowers it. Idle ignores the frame number, so its frames come out alike.
        float lift = idle ? 0 : frame == 0 ? -14 : 10;
        // The far wing goes down before the body, which then hides its root.
        if (!idle) Wing(ink, cx - facing * 4, cy - 2, wing, lift - (up ? 4 : -2));
        ink.Oval(cx, cy, 16, 11, body);
        float hx = cx + facing * 15, hy = cy - (up ? 7 : 4);
        ink.Oval(hx, hy, 8, 8, body);
        SKColor beak = name switch { "crow" => Palette.Slate, "seagull" or "eagle" => Palette.Yellow, _ => Palette.Gold };
        using var bill = Shapes.Poly(new SKPoint(hx + facing * 6, hy - 3), new SKPoint(hx + facing * 15, hy + 1), new SKPoint(hx + facing * 6, hy + 3));
        ink.Shape(bill, beak, shade: false);
        ink.Oval(hx + facing * 2, hy - 2, 2, 2, Palette.Ink, shade: false);
        using var tail = Shapes.Poly(new SKPoint(cx - facing * 12, cy - 4), new SKPoint(cx - facing * 26, cy - 8), new SKPoint(cx - facing * 24, cy + 4));
        ink.Shape(tail, wing);
        if (name == "monster")
        {
            using var horn = Shapes.Poly(new SKPoint(hx - 3, hy - 6), new SKPoint(hx + 1, hy - 15), new SKPoint(hx + 4, hy - 6));
            ink.Shape(horn, Palette.Yellow, shade: false);
        }
        if (name == "volcanoBird") ink.Glint(cx - 3, cy - 5, 6, 2);
        // A wing over the body appears only when folded or on the downstroke; in frame 0 the
        // raised far wing stands alone.
        if (idle) Wing(ink, cx - facing * 2, cy, wing, 2, folded: true);
        else if (frame == 1) Wing(ink, cx + facing * 2, cy, wing, lift, near: true);
    }

    private static void Wing(Ink ink, float x, float y, SKColor color, float lift, bool folded = false, bool near = false)
    {
        using var path = new SKPath();
        float span = folded ? 12 : near ? 16 : 20;
        path.MoveTo(x - span * 0.5f, y);
        path.QuadTo(x - span * 0.2f, y + lift - 6, x + span * 0.1f, y + lift);
        path.QuadTo(x + span * 0.5f, y + lift * 0.4f, x + span * 0.5f, y);
        path.Close();
        ink.Shape(path, color);
    }

    private static void Ghost(Ink ink, SKColor body, SKColor shade, float facing, int frame, bool idle)
    {
        // Only the top moves by 3 while the hem stays, so the ghost bobs by shrinking, in idle
        // too.
        float cx = Width / 2f, top = 6 + (frame == 0 ? 0 : 3), bottom = Height - 6;
        using var sheet = new SKPath();
        sheet.MoveTo(cx - 16, bottom - 6);
        sheet.CubicTo(cx - 18, top - 2, cx + 18, top - 2, cx + 16, bottom - 6);
        float sway = idle ? 0 : (frame == 0 ? 3 : -3);
        // Four scallops of width 8 run from cx + 16 back to cx - 16, where the outline began, so
        // Close adds no visible edge.
        for (int i = 0; i < 4; i++)
        {
            float x0 = cx + 16 - i * 8f;
            sheet.QuadTo(x0 - 4 + sway, bottom + (i % 2 == 0 ? 2 : -3), x0 - 8, bottom - 6);
        }
        sheet.Close();
        ink.Shape(sheet, body);
        ink.Oval(cx + facing * 5 - 4, top + 14, 3, 4, Palette.Ink, shade: false);
        ink.Oval(cx + facing * 5 + 4, top + 14, 3, 4, Palette.Ink, shade: false);
        ink.Oval(cx + facing * 5, top + 22, 3, 2, shade, shade: false);
    }
}
