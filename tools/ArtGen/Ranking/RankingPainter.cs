using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Ranking;

/// <summary>
/// The daily ranking's pictures: three crowns (gold with rubies for the top three, silver for the top tenth,
/// bronze for the rest), the panel and result frames on wood, the parchment rows, the own entry in gold, the
/// reward button with a fairystone, and the result banner.
/// </summary>
public static class RankingPainter
{
    public const int CrownW = 120, CrownH = 100;

    /// <summary>The metal of each crown, best first.</summary>
    public static readonly SKColor[] Metals = [Gold, Hex("c9d3dc"), Hex("c0793e")];

    /// <summary>The names of those metals, in the same order.</summary>
    public static readonly string[] MetalNames = ["gold", "silver", "bronze"];

    /// <summary>Crown <paramref name="n"/>: more points and gems for the better ranks.</summary>
    public static void Crown(Ink ink, int n)
    {
        SKColor metal = Metals[n];
        int points = n == 0 ? 5 : n == 1 ? 4 : 3;
        using var crown = new SKPath();
        float left = 10, right = CrownW - 10, baseY = 82, top = 16, dip = 50;
        crown.MoveTo(left, baseY);
        crown.LineTo(left, dip - 12);
        float step = (right - left) / (points - 1);
        for (int i = 0; i < points; i++)
        {
            float x = left + i * step;
            crown.LineTo(x, top + (i % 2 == 1 && n == 0 ? 8 : 0));
            if (i < points - 1) crown.LineTo(x + step / 2f, dip);
        }
        crown.LineTo(right, baseY);
        crown.Close();
        ink.Shape(crown, metal);
        using var band = Shapes.Round(left - 2, baseY - 16, right - left + 4, 18, 6);
        ink.Shape(band, Shade(metal));
        for (int i = 0; i < points; i++)
            ink.Oval(left + i * step, top, 6, 6, n == 0 ? Red : Light(metal));
        if (n < 2) ink.Oval(CrownW / 2f, baseY - 7, 7, 6, n == 0 ? Sky : Purple);
        ink.Glint(32, 46, 8, 5);
    }

    /// <summary>The panel frame: dark wood round a cream board.</summary>
    public static void Panel(Ink ink)
    {
        using var wood = Shapes.Round(4, 4, 152, 152, 26);
        ink.Shape(wood, WoodDark);
        using var board = Shapes.Round(18, 18, 124, 124, 16);
        ink.Shape(board, Cream, shade: false);
        foreach (var (x, y) in new[] { (14f, 14f), (146f, 14f), (14f, 146f), (146f, 146f) })
            ink.Oval(x, y, 5, 5, Gold);
    }

    /// <summary>A leaderboard row: a parchment strip with a thin wooden rim.</summary>
    public static void Row(Ink ink)
    {
        using var rim = Shapes.Round(2, 2, 92, 60, 14);
        ink.Shape(rim, Wood);
        using var strip = Shapes.Round(6, 6, 84, 52, 10);
        ink.Shape(strip, Paper, shade: false);
    }

    /// <summary>The own entry: the row in gold, so it stands out under the list.</summary>
    public static void OwnEntry(Ink ink)
    {
        using var rim = Shapes.Round(2, 2, 92, 60, 14);
        ink.Shape(rim, Orange);
        using var strip = Shapes.Round(7, 7, 82, 50, 10);
        ink.Shape(strip, Light(Yellow), shade: false);
        ink.Glint(20, 16, 8, 4);
    }

    /// <summary>The reward button: a green button with a fairystone at its left end.</summary>
    public static void RewardButton(Ink ink)
    {
        using var button = Shapes.Round(4, 6, 232, 68, 30);
        ink.Shape(button, Green);
        ink.Glint(40, 22, 18, 6);
        using var stone = new SKPath();
        stone.MoveTo(40, 14);
        stone.LineTo(58, 36);
        stone.LineTo(40, 62);
        stone.LineTo(22, 36);
        stone.Close();
        ink.Shape(stone, Pink);
        ink.Glint(36, 28, 4, 6);
    }

    /// <summary>The result banner: a red ribbon with folded tails.</summary>
    public static void ResultBanner(Ink ink)
    {
        foreach (float side in new[] { 1f, -1f })
        {
            float x = side > 0 ? 0 : 360;
            using var tail = new SKPath();
            tail.MoveTo(x, 30);
            tail.LineTo(x + side * 60, 30);
            tail.LineTo(x + side * 60, 86);
            tail.LineTo(x, 86);
            tail.LineTo(x + side * 20, 58);
            tail.Close();
            ink.Shape(tail, Shade(Red));
        }
        using var ribbon = Shapes.Round(40, 10, 280, 64, 10);
        ink.Shape(ribbon, Red);
        ink.Glint(90, 24, 30, 6);
    }
}
