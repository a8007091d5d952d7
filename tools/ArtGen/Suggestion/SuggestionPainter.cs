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
        using var body = Shapes.Round(6, 26, CardWidth - 12, CardHeight - 32, 30);
        ink.Shape(body, Night);
        using var rim = Shapes.Round(16, 36, CardWidth - 32, CardHeight - 52, 22);
        ink.Stroke(rim, Palette.Gold, 4f);
        float cx = CardWidth / 2f, cy = 112f;
        ink.Oval(cx, cy, 66, 66, Palette.Gold);
        ink.Oval(cx, cy, 56, 56, Palette.Mix(Palette.Red, Night, 0.55f), shade: false);
        Sword(ink, cx, 30f, -1f);
        Sword(ink, cx, 30f, 1f);
        using var gem = Shapes.Star(cx, 22f, 14f, 7f, 4);
        ink.Shape(gem, Palette.Red);
    }

    private static void Sword(Ink ink, float cx, float cy, float side)
    {
        float tipX = cx + side * 44f, tipY = cy - 20f;
        float hiltX = cx - side * 30f, hiltY = cy + 20f;
        ink.Line(hiltX, hiltY, tipX, tipY, Palette.Steel, 7f);
        ink.Line(hiltX - side * 6f, hiltY - 10f, hiltX + side * 6f, hiltY + 8f, Palette.Gold, 6f);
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
