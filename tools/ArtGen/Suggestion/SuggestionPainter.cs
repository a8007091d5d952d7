using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Suggestion;

/// <summary>
/// The world map's dungeon suggestion: a small violet card with a gold rim, a ring for the boss's face and
/// crossed swords on top, and a red button under it.
/// </summary>
public static class SuggestionPainter
{
    public const int CardWidth = 200, CardHeight = 250;
    public const int ButtonWidth = 160, ButtonHeight = 60;

    private static readonly SKColor Night = Palette.Mix(Palette.Purple, Palette.Wood, 0.45f);

    /// <summary>The card: violet body, gold rim, a red-centred ring where the face sits, swords on its crest.</summary>
    public static void Card(Ink ink)
    {
        float cx = CardWidth / 2f, cy = 112f;
        using var body = Shapes.Round(6, 26, CardWidth - 12, CardHeight - 32, 30);
        ink.Shape(body, Night);
        using var rim = Shapes.Round(16, 36, CardWidth - 32, CardHeight - 52, 22);
        ink.Stroke(rim, Palette.Gold, 4f);
        Sword(ink, cx, 40f, -1f);
        Sword(ink, cx, 40f, 1f);
        ink.Oval(cx, cy, 66, 66, Palette.Gold);
        ink.Oval(cx, cy, 56, 56, Palette.Mix(Palette.Red, Night, 0.55f), shade: false);
        using var gem = Shapes.Star(cx, 22f, 14f, 7f, 4);
        ink.Shape(gem, Palette.Red);
    }

    // A blade from the hilt up and out to the side, with a gold guard across it.
    private static void Sword(Ink ink, float cx, float cy, float side)
    {
        var hilt = new SKPoint(cx - side * 50f, cy + 22f);
        var tip = new SKPoint(cx + side * 62f, cy - 28f);
        float length = MathF.Sqrt((tip.X - hilt.X) * (tip.X - hilt.X) + (tip.Y - hilt.Y) * (tip.Y - hilt.Y));
        var along = new SKPoint((tip.X - hilt.X) / length, (tip.Y - hilt.Y) / length);
        var across = new SKPoint(-along.Y * 8f, along.X * 8f);
        using var blade = Shapes.Poly(
            new SKPoint(hilt.X + across.X, hilt.Y + across.Y), tip, new SKPoint(hilt.X - across.X, hilt.Y - across.Y));
        ink.Shape(blade, Palette.Steel);
        ink.Line(hilt.X - across.X * 2f, hilt.Y - across.Y * 2f, hilt.X + across.X * 2f, hilt.Y + across.Y * 2f, Palette.Gold, 8f);
        ink.Line(hilt.X, hilt.Y, hilt.X - along.X * 16f, hilt.Y - along.Y * 16f, Palette.WoodDark, 8f);
    }

    /// <summary>A glossy red button with a darker lip.</summary>
    public static void Button(Ink ink)
    {
        using var lip = Shapes.Round(4, 10, ButtonWidth - 8, ButtonHeight - 14, 20);
        ink.Shape(lip, Palette.Shade(Palette.Red));
        using var top = Shapes.Round(4, 4, ButtonWidth - 8, ButtonHeight - 18, 20);
        ink.Shape(top, Palette.Red);
        ink.Glint(ButtonWidth * 0.3f, 14, 26, 5);
    }
}
