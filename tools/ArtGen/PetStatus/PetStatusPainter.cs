using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.PetStatus;

/// <summary>
/// The pictures of a pet's status screens: the status panel, its skill rows, level marks and marble, the glow of
/// a pet ready to evolve, the evolution and limit-break effects, the re-roll dialog and the chance board.
/// </summary>
public static class PetStatusPainter
{
    public const int PanelWidth = 660, PanelHeight = 1080;
    public const int RowWidth = 560, RowHeight = 56;
    public const int MarkSize = 40, MarbleSize = 72, RerollSize = 56;
    public const int GlowSize = 240, BurstSize = 560, FlashSize = 320;
    public const int EdgeWidth = 600, EdgeHeight = 150, LockSize = 64;
    public const int DialogWidth = 600, DialogHeight = 760;
    public const int BoardWidth = 580, BoardHeight = 860;
    public const int ChanceWidth = 520, ChanceHeight = 64;

    private static readonly SKColor Meadow = Palette.Mix(Palette.Teal, Palette.Wood, 0.3f);
    private static readonly SKColor Deep = Palette.Mix(Palette.Teal, Palette.Ink, 0.55f);

    /// <summary>The grade tints of the chance rows, grade 1 (bronze) to grade 5 (rainbow violet).</summary>
    public static readonly SKColor[] GradeTints =
    [
        Palette.Mix(Palette.Orange, Palette.Brown, 0.5f), Palette.Steel, Palette.Gold, Palette.Sky, Palette.Pink,
    ];

    /// <summary>A tall green-teal panel with a parchment window for the pet and a gold rim, paw prints in the corners.</summary>
    public static void Panel(Ink ink)
    {
        using var body = Shapes.Round(6, 6, PanelWidth - 12, PanelHeight - 12, 42);
        ink.Shape(body, Meadow);
        using var window = Shapes.Round(34, 40, PanelWidth - 68, 330, 32);
        ink.Shape(window, Palette.Cream, shade: false);
        using var hill = Shapes.Oval(PanelWidth / 2f, 360, 250, 60);
        ink.Flat(hill, Palette.Mix(Palette.Lime, Palette.Cream, 0.4f));
        using var rim = Shapes.Round(20, 20, PanelWidth - 40, PanelHeight - 40, 34);
        ink.Stroke(rim, Palette.Gold, 4f);
        using var inset = Shapes.Round(34, 420, PanelWidth - 68, 620, 26);
        ink.Shape(inset, Deep, shade: false);
        Paw(ink, 60, PanelHeight - 60);
        Paw(ink, PanelWidth - 60, PanelHeight - 60);
    }

    private static void Paw(Ink ink, float x, float y)
    {
        ink.Oval(x, y + 6, 12, 10, Palette.Gold, shade: false);
        for (int i = -1; i <= 1; i++) ink.Oval(x + i * 11, y - 10 - (i == 0 ? 4 : 0), 5, 6, Palette.Gold, shade: false);
    }

    /// <summary>A dark rounded strip a level skill is written on.</summary>
    public static void Row(Ink ink)
    {
        using var strip = Shapes.Round(3, 3, RowWidth - 6, RowHeight - 6, 18);
        ink.Shape(strip, Palette.Mix(Deep, Palette.Ink, 0.3f), shade: false);
        ink.Line(24, RowHeight - 12, RowWidth - 24, RowHeight - 12, Palette.Mix(Palette.Teal, Deep, 0.5f), 2f);
    }

    /// <summary>A gold gem, one per level reached.</summary>
    public static void LevelMark(Ink ink)
    {
        float c = MarkSize / 2f;
        using var gem = Shapes.Poly(new SKPoint(c, 3), new SKPoint(MarkSize - 4, c), new SKPoint(c, MarkSize - 3), new SKPoint(4, c));
        ink.Shape(gem, Palette.Gold);
        ink.Glint(c - 4, c - 6, 4, 3);
    }

    /// <summary>An empty socket for a level not yet reached.</summary>
    public static void LevelSocket(Ink ink)
    {
        float c = MarkSize / 2f;
        using var gem = Shapes.Poly(new SKPoint(c, 3), new SKPoint(MarkSize - 4, c), new SKPoint(c, MarkSize - 3), new SKPoint(4, c));
        ink.Shape(gem, Palette.Mix(Deep, Palette.Ink, 0.3f), shade: false);
    }

    /// <summary>A pet EXP marble: a mint glass ball with a paw inside.</summary>
    public static void Marble(Ink ink)
    {
        float c = MarbleSize / 2f;
        ink.Oval(c, c, c - 5, c - 5, Palette.Mix(Palette.Lime, Palette.Teal, 0.4f));
        ink.Oval(c, c + 6, 9, 7, Palette.White.WithAlpha(230), shade: false);
        for (int i = -1; i <= 1; i++) ink.Oval(c + i * 9, c - 7 - (i == 0 ? 3 : 0), 4, 5, Palette.White.WithAlpha(230), shade: false);
        ink.Glint(c - 12, c - 14, 7, 5);
    }

    /// <summary>Two curved arrows chasing each other, the re-roll button's mark.</summary>
    public static void Reroll(Ink ink)
    {
        float c = RerollSize / 2f, r = c - 12;
        for (int i = 0; i < 2; i++)
        {
            float start = i * 180f + 20f;
            using var arc = new SKPath();
            arc.AddArc(new SKRect(c - r, c - r, c + r, c + r), start, 130f);
            ink.Bar(arc, Palette.White, 6f);
            float a = (start + 130f) * MathF.PI / 180f;
            float x = c + r * MathF.Cos(a), y = c + r * MathF.Sin(a);
            float tx = -MathF.Sin(a), ty = MathF.Cos(a);
            using var head = Shapes.Poly(new SKPoint(x + tx * 10, y + ty * 10), new SKPoint(x - ty * 9, y + tx * 9), new SKPoint(x + ty * 9, y - tx * 9));
            ink.Shape(head, Palette.White, shade: false);
        }
    }

    /// <summary>A soft yellow halo with sparkles behind a pet that can evolve.</summary>
    public static void Glow(Ink ink)
    {
        float c = GlowSize / 2f;
        for (int i = 5; i >= 1; i--)
        {
            using var ring = Shapes.Oval(c, c, c * i / 5f, c * i / 5f);
            ink.Flat(ring, Palette.Yellow.WithAlpha((byte)(30 + (5 - i) * 22)));
        }
        ink.Twinkle(c - 70, c - 60, 14, Palette.White);
        ink.Twinkle(c + 76, c - 30, 10, Palette.White);
        ink.Twinkle(c + 40, c + 74, 12, Palette.White);
    }

    /// <summary>Rays of light in alternating cream and gold, the evolution's backdrop.</summary>
    public static void Burst(Ink ink)
    {
        float c = BurstSize / 2f;
        const int Rays = 16;
        for (int i = 0; i < Rays; i++)
        {
            float a0 = i * MathF.Tau / Rays, a1 = a0 + MathF.Tau / Rays * 0.55f;
            using var ray = Shapes.Poly(new SKPoint(c, c), new SKPoint(c + c * MathF.Cos(a0), c + c * MathF.Sin(a0)),
                new SKPoint(c + c * MathF.Cos(a1), c + c * MathF.Sin(a1)));
            ink.Flat(ray, (i % 2 == 0 ? Palette.Yellow : Palette.Cream).WithAlpha(170));
        }
        using var core = Shapes.Oval(c, c, 120, 120);
        ink.Flat(core, Palette.White.WithAlpha(200));
    }

    /// <summary>A white star flash that covers the change of pictures.</summary>
    public static void Flash(Ink ink)
    {
        float c = FlashSize / 2f;
        using var star = Shapes.Star(c, c, c - 6, c * 0.28f, 8);
        ink.Flat(star, Palette.White.WithAlpha(235));
        using var inner = Shapes.Oval(c, c, 60, 60);
        ink.Flat(inner, Palette.White);
    }

    /// <summary>A gold ribbon frame with crowns at its ends: the limit is broken.</summary>
    public static void Edge(Ink ink)
    {
        using var band = Shapes.Round(6, 20, EdgeWidth - 12, EdgeHeight - 40, 28);
        ink.Stroke(band, Palette.Gold, 8f);
        using var inner = Shapes.Round(18, 32, EdgeWidth - 36, EdgeHeight - 64, 20);
        ink.Stroke(inner, Palette.Mix(Palette.Gold, Palette.White, 0.5f), 3f);
        Crown(ink, 40, 24);
        Crown(ink, EdgeWidth - 40, 24);
    }

    private static void Crown(Ink ink, float x, float y)
    {
        using var crown = Shapes.Poly(new SKPoint(x - 22, y + 14), new SKPoint(x - 22, y - 10), new SKPoint(x - 10, y + 2),
            new SKPoint(x, y - 16), new SKPoint(x + 10, y + 2), new SKPoint(x + 22, y - 10), new SKPoint(x + 22, y + 14));
        ink.Shape(crown, Palette.Gold);
        ink.Oval(x, y + 6, 4, 4, Palette.Red, shade: false);
    }

    /// <summary>A padlock over the limit-break skill while the limit holds.</summary>
    public static void Lock(Ink ink)
    {
        float c = LockSize / 2f;
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(c - 14, 8, c + 14, 40), 180f, 180f);
        ink.Bar(shackle, Palette.Steel, 6f);
        using var body = Shapes.Round(c - 22, 26, 44, 32, 8);
        ink.Shape(body, Palette.Gold);
        ink.Oval(c, 40, 4, 5, Palette.Ink, shade: false);
    }

    /// <summary>A golden shock ring with sparks, the limit break's effect.</summary>
    public static void BeyondBurst(Ink ink)
    {
        float c = BurstSize / 2f;
        using (var ring = Shapes.Oval(c, c, c - 30, c - 30)) ink.Stroke(ring, Palette.Gold.WithAlpha(220), 24f);
        using (var ring = Shapes.Oval(c, c, c - 70, c - 70)) ink.Stroke(ring, Palette.White.WithAlpha(200), 8f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            ink.Twinkle(c + (c - 30) * MathF.Cos(a), c + (c - 30) * MathF.Sin(a), i % 2 == 0 ? 22 : 14, Palette.Yellow);
        }
    }

    /// <summary>The re-roll dialog: a parchment card with a teal header and a gold rim.</summary>
    public static void Dialog(Ink ink)
    {
        using var card = Shapes.Round(6, 6, DialogWidth - 12, DialogHeight - 12, 40);
        ink.Shape(card, Palette.Paper);
        using var header = Shapes.Round(24, 24, DialogWidth - 48, 200, 30);
        ink.Shape(header, Meadow, shade: false);
        using var rim = Shapes.Round(16, 16, DialogWidth - 32, DialogHeight - 32, 34);
        ink.Stroke(rim, Palette.Gold, 4f);
        using var skill = Shapes.Round(40, 250, DialogWidth - 80, 110, 22);
        ink.Shape(skill, Deep, shade: false);
    }

    /// <summary>The chance board: a dark teal scroll with a gold title band.</summary>
    public static void Board(Ink ink)
    {
        using var body = Shapes.Round(6, 6, BoardWidth - 12, BoardHeight - 12, 36);
        ink.Shape(body, Deep);
        using var band = Shapes.Round(40, 24, BoardWidth - 80, 80, 30);
        ink.Shape(band, Palette.Gold, shade: false);
        using var rim = Shapes.Round(18, 18, BoardWidth - 36, BoardHeight - 36, 30);
        ink.Stroke(rim, Palette.Mix(Palette.Gold, Deep, 0.3f), 4f);
        for (int i = 0; i < 2; i++)
            ink.Oval(i == 0 ? 44 : BoardWidth - 44, BoardHeight / 2f, 10, 30, Palette.Mix(Palette.Gold, Deep, 0.4f), shade: false);
    }

    /// <summary>A chance row tinted by the grade, with a gem at its left end.</summary>
    public static Action<Ink> ChanceRow(int grade) => ink =>
    {
        SKColor tint = GradeTints[grade - 1];
        using var strip = Shapes.Round(3, 4, ChanceWidth - 6, ChanceHeight - 8, 22);
        ink.Shape(strip, Palette.Mix(tint, Deep, 0.45f), shade: false);
        float c = ChanceHeight / 2f;
        using var gem = Shapes.Poly(new SKPoint(34, c - 16), new SKPoint(50, c), new SKPoint(34, c + 16), new SKPoint(18, c));
        ink.Shape(gem, tint);
        for (int i = 0; i < grade; i++) ink.StarMark(ChanceWidth - 30 - i * 22, c, 9, Palette.Yellow);
    };
}
