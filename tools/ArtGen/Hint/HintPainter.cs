using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.UI;
using SkiaSharp;

namespace RizurMart.ArtGen.Hint;

/// <summary>
/// The quest hints: a sunny button with a light bulb, a cartoon pointing hand resting and pressing, a padlock
/// closed and open, and the small scenes of the hint pages (the counter with a customer, the inferno sphere
/// button, a wedge of cheese on its slot, the shelves of the mart interior, the quest scroll).
/// </summary>
public static class HintPainter
{
    public const int ButtonSize = 120;
    public const int HandWidth = 100, HandHeight = 120;
    public const int LockWidth = 80, LockHeight = 90;
    public const int CounterWidth = 360, CounterHeight = 240;
    public const int SphereSize = 200, GoodSize = 200;
    public const int ShelvesWidth = 380, ShelvesHeight = 250;
    public const int ScrollWidth = 240, ScrollHeight = 170;

    /// <summary>A round yellow button with a lit bulb and its rays.</summary>
    public static void Button(Ink ink)
    {
        float c = ButtonSize / 2f;
        ink.Oval(c, c + 4, c - 6, c - 8, Palette.Shade(Palette.Orange));
        ink.Oval(c, c - 2, c - 6, c - 8, Palette.Yellow);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI * (1.1f + i * 0.2f);
            ink.Line(c + MathF.Cos(a) * 32, c - 14 + MathF.Sin(a) * 32, c + MathF.Cos(a) * 42, c - 14 + MathF.Sin(a) * 42, Palette.White, 5);
        }
        ink.Oval(c, c - 14, 22, 22, Palette.White);
        using var neck = Shapes.Round(c - 11, c + 4, 22, 10, 3);
        ink.Shape(neck, Palette.Gold, shade: false);
        using var cap = Shapes.Round(c - 9, c + 13, 18, 12, 4);
        ink.Shape(cap, Palette.Steel);
        ink.Line(c - 6, c - 12, c, c - 4, Palette.Orange, 3);
        ink.Line(c, c - 4, c + 6, c - 12, Palette.Orange, 3);
        ink.Glint(c - 8, c - 24, 6, 4);
    }

    /// <summary>The hand at rest: the index finger points up and a little left, the thumb tucked at its side.</summary>
    public static void HandResting(Ink ink) => Hand(ink, 0f, pressing: false);

    /// <summary>The hand pressing: lowered, the fingertip bent onto the spot, with a tap ring round it.</summary>
    public static void HandPressing(Ink ink) => Hand(ink, 8f, pressing: true);

    private static void Hand(Ink ink, float drop, bool pressing)
    {
        if (pressing)
        {
            using var ring = Shapes.Oval(30, 16, 22, 12);
            ink.Stroke(ring, Palette.White, 4);
            ink.Line(8, 8, 2, 2, Palette.White, 4);
            ink.Line(30, 0, 30, -6, Palette.White, 4);
            ink.Line(52, 8, 58, 2, Palette.White, 4);
        }
        float top = 10 + drop + (pressing ? 6 : 0);
        using var finger = Shapes.Round(20, top, 22, 64 - (pressing ? 6 : 0), 11);
        ink.Shape(finger, Palette.White);
        using var palm = Shapes.Round(18, 52 + drop, 64, 48, 18);
        ink.Shape(palm, Palette.White);
        for (int k = 0; k < 3; k++)
        {
            using var knuckle = Shapes.Round(42 + k * 12, 46 + drop + k * 2, 14, 26, 7);
            ink.Shape(knuckle, Palette.White);
        }
        using var thumb = Shapes.Round(6, 64 + drop, 26, 16, 8);
        ink.Shape(thumb, Palette.White);
        using var cuff = Shapes.Round(26, 96 + drop, 50, 14, 5);
        ink.Shape(cuff, Palette.Sky);
        ink.Glint(27, top + 10, 4, 6);
    }

    /// <summary>The padlock, closed: its shackle down into the body.</summary>
    public static void LockClosed(Ink ink) => Padlock(ink, open: false);

    /// <summary>The padlock, open: the shackle lifted and turned aside.</summary>
    public static void LockOpen(Ink ink) => Padlock(ink, open: true);

    private static void Padlock(Ink ink, bool open)
    {
        float lift = open ? 12 : 0, turn = open ? 14 : 0;
        using var shackle = new SKPath();
        shackle.MoveTo(24 + turn, 44 - lift);
        shackle.LineTo(24 + turn, 28 - lift);
        shackle.ArcTo(new SKRect(24 + turn, 8 - lift, 56 + turn, 40 - lift), 180, 180, false);
        shackle.LineTo(56 + turn, open ? 36 - lift : 44);
        ink.Stroke(shackle, Palette.Ink, 12 + ink.Outline);
        ink.Stroke(shackle, Palette.Steel, 10);
        using var body = Shapes.Round(10, 40, 60, 46, 10);
        ink.Shape(body, open ? Palette.Lime : Palette.Gold);
        ink.Oval(40, 58, 7, 7, Palette.WoodDark, shade: false);
        using var slot = Shapes.Round(37, 60, 6, 14, 3);
        ink.Flat(slot, Palette.WoodDark);
        ink.Glint(22, 48, 6, 3);
    }

    /// <summary>The counter with its till, a good on the top and a customer waiting with a coin balloon.</summary>
    public static void Counter(Ink ink)
    {
        using var floor = Shapes.Oval(CounterWidth / 2f, 214, 170, 20);
        ink.Flat(floor, Palette.Mix(Palette.Wood, Palette.Paper, 0.6f));
        // The customer: a little hero in a blue hood behind the counter, on its right.
        ink.Oval(262, 96, 36, 38, Palette.Blue);
        ink.Oval(262, 102, 26, 26, Palette.Skin);
        Icons.Eye(ink, 252, 102, 4);
        Icons.Eye(ink, 272, 102, 4);
        ink.Line(256, 116, 268, 116, Palette.Ink, 3);
        using var bubble = Shapes.Round(286, 8, 66, 52, 20);
        ink.Shape(bubble, Palette.White, shade: false);
        using var tail = Shapes.Poly(new SKPoint(292, 52), new SKPoint(282, 70), new SKPoint(308, 56));
        ink.Flat(tail, Palette.White);
        Icons.Gold(ink, 319, 34, 36);
        using var front = Shapes.Round(24, 128, 312, 78, 12);
        ink.Shape(front, Palette.Wood);
        using var top = Shapes.Round(14, 116, 332, 22, 8);
        ink.Shape(top, Palette.Mix(Palette.Wood, Palette.Cream, 0.4f));
        for (int x = 64; x < 320; x += 64) ink.Line(x, 146, x, 196, Palette.WoodDark, 3);
        // The till on the left, with its drawer and a green key.
        using var till = Shapes.Round(44, 70, 92, 50, 10);
        ink.Shape(till, Palette.Red);
        using var screen = Shapes.Round(56, 78, 44, 18, 4);
        ink.Shape(screen, Palette.Sky, shade: false);
        ink.Oval(118, 90, 8, 8, Palette.Green, shade: false);
        // The good on sale: a little sword on a cushion.
        using var cushion = Shapes.Round(162, 96, 72, 24, 10);
        ink.Shape(cushion, Palette.Purple);
        ink.Line(172, 96, 224, 64, Palette.Steel, 8);
        ink.Line(180, 80, 192, 98, Palette.Gold, 6);
    }

    /// <summary>The inferno sphere button: a dark round plate holding a blazing orange orb.</summary>
    public static void Sphere(Ink ink)
    {
        float c = SphereSize / 2f;
        ink.Oval(c, c + 6, 88, 84, Palette.Shade(Palette.Navy));
        ink.Oval(c, c, 88, 84, Palette.Navy);
        ink.Oval(c, c, 74, 70, Palette.Mix(Palette.Navy, Palette.Purple, 0.5f), shade: false);
        using var flame = new SKPath();
        flame.MoveTo(c, c - 70);
        flame.CubicTo(c + 18, c - 40, c + 62, c - 22, c + 56, c + 18);
        flame.CubicTo(c + 50, c + 52, c + 26, c + 64, c, c + 64);
        flame.CubicTo(c - 26, c + 64, c - 54, c + 50, c - 56, c + 18);
        flame.CubicTo(c - 58, c - 14, c - 30, c - 24, c - 22, c - 48);
        flame.CubicTo(c - 10, c - 30, c - 6, c - 50, c, c - 70);
        flame.Close();
        ink.Shape(flame, Palette.Orange);
        ink.Oval(c, c + 22, 36, 36, Palette.Yellow, shade: false);
        ink.Oval(c, c + 28, 18, 18, Palette.White, shade: false);
        ink.Glint(c - 30, c - 10, 10, 6);
    }

    /// <summary>A good on its storage slot: a wedge of alpine cheese with holes.</summary>
    public static void Good(Ink ink)
    {
        float c = GoodSize / 2f;
        using var slot = Shapes.Round(10, 10, GoodSize - 20, GoodSize - 20, 26);
        ink.Shape(slot, Palette.Cream);
        using var wedge = Shapes.Poly(new SKPoint(36, 136), new SKPoint(164, 136), new SKPoint(164, 82), new SKPoint(60, 66));
        ink.Shape(wedge, Palette.Yellow);
        using var side = Shapes.Poly(new SKPoint(36, 136), new SKPoint(60, 66), new SKPoint(60, 84), new SKPoint(44, 136));
        ink.Flat(side, Palette.Gold);
        ink.Oval(92, 108, 10, 9, Palette.Gold, shade: false);
        ink.Oval(132, 118, 7, 6, Palette.Gold, shade: false);
        ink.Oval(140, 96, 6, 5, Palette.Gold, shade: false);
        ink.Glint(c + 20, 80, 12, 4);
    }

    /// <summary>The mart interior: two shelf units full of goods under a striped awning.</summary>
    public static void Shelves(Ink ink)
    {
        using var wall = Shapes.Round(8, 30, ShelvesWidth - 16, ShelvesHeight - 40, 18);
        ink.Shape(wall, Palette.Cream);
        for (int i = 0; i < 8; i++)
        {
            using var stripe = Shapes.Round(12 + i * 45, 14, 45, 34, 10);
            ink.Shape(stripe, i % 2 == 0 ? Palette.Red : Palette.White, shade: false);
        }
        SKColor[] goods = [Palette.Red, Palette.Sky, Palette.Lime, Palette.Purple, Palette.Orange, Palette.Pink];
        for (int unit = 0; unit < 2; unit++)
        {
            float x = 30 + unit * 170;
            using var frame = Shapes.Round(x, 62, 150, 170, 8);
            ink.Shape(frame, Palette.Wood);
            for (int row = 0; row < 3; row++)
            {
                float y = 76 + row * 52;
                using var back = Shapes.Round(x + 10, y, 130, 40, 4);
                ink.Flat(back, Palette.WoodDark);
                for (int k = 0; k < 4; k++)
                {
                    using var box = Shapes.Round(x + 16 + k * 31, y + 8, 24, 30, 5);
                    ink.Shape(box, goods[(unit * 3 + row + k) % goods.Length]);
                }
            }
        }
    }

    /// <summary>A rolled parchment with a red star seal: a new quest.</summary>
    public static void Scroll(Ink ink)
    {
        using var sheet = Shapes.Round(34, 24, 172, 122, 8);
        ink.Shape(sheet, Palette.Paper);
        for (int k = 0; k < 3; k++) ink.Line(58, 56 + k * 24, 150 - k * 16, 56 + k * 24, Palette.Mix(Palette.Paper, Palette.WoodDark, 0.5f), 5);
        foreach (float y in new[] { 20f, 150f })
        {
            using var roll = Shapes.Round(22, y - 14, 196, 28, 14);
            ink.Shape(roll, Palette.Mix(Palette.Paper, Palette.Wood, 0.35f));
        }
        using var seal = Shapes.Star(178, 112, 30, 18, 8);
        ink.Shape(seal, Palette.Red);
        using var star = Shapes.Star(178, 112, 14, 6, 5);
        ink.Shape(star, Palette.Yellow, shade: false);
    }
}
