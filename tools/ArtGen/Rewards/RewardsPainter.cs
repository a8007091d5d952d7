using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Rewards;

/// <summary>
/// The reward screens' pictures: the trophy and calendar buttons, sixteen achievement medals with a sign of
/// what each follows, the stars and the complete seal, the claim burst, the calendar's day cell with its
/// glow and check, the opened gift box and the prize cards with their glows in bronze, silver and gold.
/// </summary>
public static class RewardsPainter
{
    public const int Medal = 112, StarSize = 64, BurstSize = 160, CellW = 140, CellH = 180, CardW = 200, CardH = 280;
    public const int GlowW = 180, GlowH = 228, BurstFrames = 8, GlowFrames = 6;

    /// <summary>The grade names, as the game names them, and each grade's metal.</summary>
    public static readonly string[] Grades = ["bronze", "silver", "gold"];
    public static readonly SKColor[] Metals = [Hex("c0793e"), Hex("c9d3dc"), Gold];

    /// <summary>The side-list trophy: a gold cup on a wooden foot.</summary>
    public static void Trophy(Ink ink)
    {
        using var cup = new SKPath();
        cup.MoveTo(26, 18);
        cup.LineTo(70, 18);
        cup.CubicTo(70, 52, 60, 60, 48, 62);
        cup.CubicTo(36, 60, 26, 52, 26, 18);
        cup.Close();
        using var handles = new SKPath();
        handles.AddOval(new SKRect(14, 22, 34, 44));
        handles.AddOval(new SKRect(62, 22, 82, 44));
        ink.Stroke(handles, Palette.Ink, 8);
        ink.Stroke(handles, Gold, 4);
        ink.Shape(cup, Gold);
        using var stem = Shapes.Round(42, 60, 12, 12, 3);
        ink.Shape(stem, Orange);
        using var foot = Shapes.Round(28, 70, 40, 14, 4);
        ink.Shape(foot, Wood);
        using var star = Shapes.Star(48, 36, 10, 4.5f, 5);
        ink.Shape(star, White, shade: false);
        ink.Glint(34, 26, 5, 3);
    }

    /// <summary>The side-list calendar: a page with a red head, rings and a green tick.</summary>
    public static void Calendar(Ink ink)
    {
        using var page = Shapes.Round(14, 18, 68, 64, 10);
        ink.Shape(page, Cream);
        using var head = Shapes.Round(14, 18, 68, 20, 8);
        ink.Shape(head, Red, shade: false);
        ink.Line(32, 12, 32, 26, Palette.Ink, 6);
        ink.Line(64, 12, 64, 26, Palette.Ink, 6);
        using var tick = new SKPath();
        tick.MoveTo(32, 58);
        tick.LineTo(44, 70);
        tick.LineTo(66, 46);
        ink.Bar(tick, Green, 6);
    }

    /// <summary>The medal of achievement <paramref name="n"/>: a coloured disc on a ribbon with its sign.</summary>
    public static void AchievementMedal(Ink ink, int n)
    {
        SKColor[] colours = [Slate, Gold, Orange, Teal, Wood, Pink, Purple, Sky, Blue, Lime, Green, Red, Brown, Orange, Navy, Gold];
        SKColor disc = colours[n % colours.Length];
        using var ribbon = Shapes.Poly(new(36, 70), new(28, 106), new(44, 96), new(56, 106), new(68, 96), new(84, 106), new(76, 70));
        ink.Shape(ribbon, Navy);
        ink.Oval(56, 50, 44, 44, Gold);
        ink.Oval(56, 50, 35, 35, disc);
        Sign(ink, n, 56, 50);
        ink.Glint(40, 30, 7, 4);
    }

    // What each key follows, drawn small in the middle of its medal.
    private static void Sign(Ink ink, int n, float x, float y)
    {
        switch (n)
        {
            case 0: // battles: crossed swords
                ink.Line(x - 16, y + 16, x + 16, y - 16, Steel, 7);
                ink.Line(x + 16, y + 16, x - 16, y - 16, Steel, 7);
                ink.Line(x - 16, y + 4, x - 4, y + 16, Gold, 5);
                ink.Line(x + 16, y + 4, x + 4, y + 16, Gold, 5);
                break;
            case 1: // goods sold: a price tag
                using (var tag = Shapes.Poly(new(x - 18, y - 10), new(x + 8, y - 10), new(x + 20, y), new(x + 8, y + 10), new(x - 18, y + 10)))
                    ink.Shape(tag, Paper);
                ink.Oval(x + 8, y, 3, 3, Palette.Ink, shade: false);
                break;
            case 2: // gold earned: a coin stack
                for (int i = 0; i < 3; i++) ink.Oval(x, y + 12 - i * 9, 16, 7, Yellow);
                break;
            case 3: // heroes thrown out: a boot
                using (var boot = Shapes.Poly(new(x - 10, y - 18), new(x + 2, y - 18), new(x + 2, y + 4), new(x + 18, y + 8), new(x + 18, y + 16), new(x - 10, y + 16)))
                    ink.Shape(boot, Brown);
                break;
            case 4: // mart level: a shop front
                using (var roof = Shapes.Poly(new(x - 20, y - 4), new(x, y - 20), new(x + 20, y - 4)))
                    ink.Shape(roof, Red);
                using (var wall = Shapes.Round(x - 15, y - 4, 30, 22, 2))
                    ink.Shape(wall, Cream);
                break;
            case 5: // boss heals: a heart
                using (var heart = Shapes.Heart(x, y + 2, 18))
                    ink.Shape(heart, Pink);
                break;
            case 6: // Ra Rizur's level: a crown
                using (var crown = Shapes.Poly(new(x - 18, y + 12), new(x - 18, y - 10), new(x - 8, y), new(x, y - 16), new(x + 8, y), new(x + 18, y - 10), new(x + 18, y + 12)))
                    ink.Shape(crown, Yellow);
                break;
            case 7: // costumes: a shirt
                using (var shirt = Shapes.Poly(new(x - 8, y - 16), new(x - 20, y - 8), new(x - 14, y), new(x - 10, y - 4), new(x - 10, y + 16), new(x + 10, y + 16), new(x + 10, y - 4), new(x + 14, y), new(x + 20, y - 8), new(x + 8, y - 16)))
                    ink.Shape(shirt, White);
                break;
            case 8: // trades: a sail
                using (var hull = Shapes.Poly(new(x - 20, y + 6), new(x + 20, y + 6), new(x + 12, y + 16), new(x - 12, y + 16)))
                    ink.Shape(hull, Wood);
                using (var sail = Shapes.Poly(new(x - 2, y - 18), new(x - 2, y + 2), new(x - 16, y + 2)))
                    ink.Shape(sail, White);
                break;
            case 9: // the butler's heals: a cross
                ink.Line(x, y - 16, x, y + 16, White, 10);
                ink.Line(x - 16, y, x + 16, y, White, 10);
                break;
            case 10: // revives: a rising spark
                using (var drop = Shapes.Drop(x, y + 6, 14))
                    ink.Shape(drop, Yellow);
                break;
            case 11: // heroes defeated: a broken helmet
                using (var helm = Shapes.Round(x - 16, y - 14, 32, 28, 14))
                    ink.Shape(helm, Steel);
                ink.Line(x - 4, y - 14, x + 4, y + 14, Palette.Ink, 3);
                break;
            case 12: // relics collected: a vase
                ink.Oval(x, y + 4, 14, 14, Teal);
                using (var neck = Shapes.Round(x - 6, y - 18, 12, 10, 3))
                    ink.Shape(neck, Teal);
                break;
            case 13: // inferno spheres: a flame
                using (var flame = Shapes.Drop(x, y + 6, 16))
                    ink.Shape(flame, Orange);
                ink.Oval(x, y + 8, 7, 7, Yellow, shade: false);
                break;
            case 14: // super heroes: a star on a shield
                using (var shield = Shapes.Poly(new(x - 16, y - 16), new(x + 16, y - 16), new(x + 16, y + 2), new(x, y + 18), new(x - 16, y + 2)))
                    ink.Shape(shield, Steel);
                using (var star = Shapes.Star(x, y - 2, 9, 4, 5))
                    ink.Shape(star, Red, shade: false);
                break;
            default: // the finest relics: a gem
                using (var gem = Shapes.Poly(new(x - 16, y - 6), new(x - 8, y - 16), new(x + 8, y - 16), new(x + 16, y - 6), new(x, y + 18)))
                    ink.Shape(gem, Sky);
                break;
        }
    }

    /// <summary>An achievement star, filled gold or an empty grey one.</summary>
    public static void Star(Ink ink, bool filled)
    {
        using var star = Shapes.Star(StarSize / 2f, StarSize / 2f + 2, 28, 12, 5);
        ink.Shape(star, filled ? Gold : Grey, shade: filled);
        if (filled) ink.Glint(24, 22, 5, 3);
    }

    /// <summary>The seal of a finished achievement: a gold rosette with a tick.</summary>
    public static void Complete(Ink ink)
    {
        using var rosette = Shapes.Star(64, 64, 58, 48, 16);
        ink.Shape(rosette, Gold);
        ink.Oval(64, 64, 40, 40, Orange);
        using var tick = new SKPath();
        tick.MoveTo(44, 64);
        tick.LineTo(58, 80);
        tick.LineTo(86, 46);
        ink.Bar(tick, White, 9);
    }

    /// <summary>Frame <paramref name="f"/> of the claim burst: rays that grow and fade round the centre.</summary>
    public static void Burst(Ink ink, int f) => Rays(ink, BurstSize, BurstSize, f, BurstFrames, Yellow, 12);

    /// <summary>Frame <paramref name="f"/> of the glow behind a card of <paramref name="grade"/>.</summary>
    public static void Glow(Ink ink, int grade, int f) => Rays(ink, GlowW, GlowH, f, GlowFrames, Light(Metals[grade]), 8 + grade * 4);

    private static void Rays(Ink ink, int w, int h, int f, int frames, SKColor colour, int count)
    {
        float t = f / (float)frames;
        float cx = w / 2f, cy = h / 2f, reach = MathF.Min(w, h) * (0.3f + 0.2f * t);
        byte alpha = (byte)(230 - 120 * t);
        using var paint = new SKPaint { IsAntialias = true, Color = colour.WithAlpha(alpha) };
        for (int i = 0; i < count; i++)
        {
            float a = (i + t) * 2f * MathF.PI / count;
            float b = a + MathF.PI / count * 0.5f;
            using var ray = Shapes.Poly(new(cx, cy), new(cx + reach * 1.6f * MathF.Cos(a), cy + reach * 1.6f * MathF.Sin(a)),
                new(cx + reach * 1.6f * MathF.Cos(b), cy + reach * 1.6f * MathF.Sin(b)));
            ink.Canvas.DrawPath(ray, paint);
        }
        using var core = new SKPaint { IsAntialias = true, Color = White.WithAlpha((byte)(alpha / 2)) };
        ink.Canvas.DrawCircle(cx, cy, reach * 0.45f, core);
    }

    /// <summary>A calendar day: a parchment card on wood with a dark band for the day's name.</summary>
    public static void DayCell(Ink ink)
    {
        using var rim = Shapes.Round(3, 3, CellW - 6, CellH - 6, 18);
        ink.Shape(rim, Wood);
        using var board = Shapes.Round(11, 11, CellW - 22, CellH - 22, 12);
        ink.Shape(board, Paper, shade: false);
        using var band = Shapes.Round(11, 11, CellW - 22, 36, 10);
        ink.Flat(band, WoodDark);
    }

    /// <summary>Today's glow round the day's cell.</summary>
    public static void DayToday(Ink ink)
    {
        using var glow = Shapes.Round(4, 4, CellW + 8, CellH + 8, 24);
        ink.Stroke(glow, Yellow.WithAlpha(160), 10);
        ink.Stroke(glow, Orange, 4);
    }

    /// <summary>The taken day's mark: a green tick on a pale disc.</summary>
    public static void DayCheck(Ink ink)
    {
        using var disc = Shapes.Oval(50, 50, 42, 42);
        ink.Flat(disc, White.WithAlpha(170));
        using var tick = new SKPath();
        tick.MoveTo(26, 52);
        tick.LineTo(44, 70);
        tick.LineTo(76, 32);
        ink.Bar(tick, Green, 11);
    }

    /// <summary>The opened gift box: a red box with a gold ribbon, its lid lifted and light pouring out.</summary>
    public static void OpenBox(Ink ink)
    {
        using var light = Shapes.Poly(new(70, 120), new(186, 120), new(236, 10), new(20, 10));
        ink.Flat(light, Yellow.WithAlpha(110));
        using var box = Shapes.Round(56, 128, 144, 112, 10);
        ink.Shape(box, Red);
        using var ribbon = Shapes.Round(116, 128, 24, 112, 4);
        ink.Shape(ribbon, Gold, shade: false);
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-18, 70, 100);
        using var lid = Shapes.Round(40, 84, 164, 34, 8);
        ink.Shape(lid, Red);
        using var lidRibbon = Shapes.Round(110, 84, 24, 34, 4);
        ink.Shape(lidRibbon, Gold, shade: false);
        ink.Canvas.Restore();
        ink.Glint(80, 150, 10, 6);
    }

    /// <summary>A prize card of <paramref name="grade"/>: a metal rim round a cream face with a plate for the name.</summary>
    public static void CardBack(Ink ink, int grade)
    {
        SKColor metal = Metals[grade];
        using var rim = Shapes.Round(4, 4, CardW - 8, CardH - 8, 20);
        ink.Shape(rim, metal);
        using var face = Shapes.Round(16, 16, CardW - 32, CardH - 32, 14);
        ink.Shape(face, Cream, shade: false);
        using var plate = Shapes.Round(22, 170, CardW - 44, 90, 10);
        ink.Flat(plate, Light(metal));
        for (int i = 0; i <= grade; i++)
        {
            using var star = Shapes.Star(CardW / 2f + (i - grade / 2f) * 26, 28, 10, 4.5f, 5);
            ink.Shape(star, Gold, shade: false);
        }
    }
}
