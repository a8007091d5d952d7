using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.DungeonItems;

/// <summary>
/// The dungeon item pictures: a round token per item kind, the grey mask laid over a locked or empty token,
/// the count badge, the fold-out tray and its two tabs, and the explanation panel.
/// </summary>
public static class DungeonItemPainter
{
    public const int IconSize = 96, BadgeSize = 40;
    public const int TrayWidth = 560, TrayHeight = 128, TabWidth = 64, TabHeight = 112;
    public const int ExplainWidth = 560, ExplainHeight = 200;

    private const float C = IconSize / 2f;

    /// <summary>The token's coloured disc, under the item's own mark.</summary>
    private static void Token(Ink ink, SKColor colour)
    {
        ink.Oval(C, C, 44f, 44f, colour);
        ink.Oval(C, C, 36f, 36f, Palette.Light(colour), shade: false);
    }

    /// <summary>A white wing over a boss skull: the revive.</summary>
    public static void Reincarnation(Ink ink)
    {
        Token(ink, Palette.Purple);
        ink.Poly(Palette.White, true, 18, 46, 34, 26, 44, 40, 34, 60);
        ink.Poly(Palette.White, true, 78, 46, 62, 26, 52, 40, 62, 60);
        ink.Oval(C, 52f, 14f, 14f, Palette.Cream);
        ink.Oval(C - 5f, 50f, 3f, 3f, Palette.Ink, shade: false);
        ink.Oval(C + 5f, 50f, 3f, 3f, Palette.Ink, shade: false);
        ink.Line(C, 18f, C, 30f, Palette.Yellow, 4f);
    }

    /// <summary>A flame inside an endless loop: free shots.</summary>
    public static void InfinityInferno(Ink ink)
    {
        Token(ink, Palette.Orange);
        using var loopA = Shapes.Oval(C - 15f, C + 6f, 14f, 10f);
        using var loopB = Shapes.Oval(C + 15f, C + 6f, 14f, 10f);
        ink.Stroke(loopA, Palette.Red, 6f);
        ink.Stroke(loopB, Palette.Red, 6f);
        ink.DropMark(C, 36f, 14f, Palette.Yellow, shade: true);
    }

    /// <summary>A red heart with a plus: the full heal.</summary>
    public static void HpRegen(Ink ink)
    {
        Token(ink, Palette.Green);
        ink.HeartMark(C, C + 2f, 26f, Palette.Red);
        ink.FlatBox(C - 3f, C - 10f, 6f, 22f, 2f, Palette.White);
        ink.FlatBox(C - 11f, C - 2f, 22f, 6f, 2f, Palette.White);
    }

    /// <summary>A steel shield with a star: the boss takes half of each hit.</summary>
    public static void Shield(Ink ink)
    {
        Token(ink, Palette.Blue);
        ink.Poly(Palette.Steel, true, 26, 24, 70, 24, 68, 54, C, 76, 28, 54);
        ink.StarMark(C, 46f, 12f, Palette.Gold);
    }

    /// <summary>A sphere with lightning: Ra Rizur's stronger shots.</summary>
    public static void MrVederAttack(Ink ink)
    {
        Token(ink, Palette.Red);
        ink.Oval(C, C, 22f, 22f, Palette.Orange);
        ink.Oval(C - 6f, C - 6f, 7f, 7f, Palette.Yellow, shade: false);
        ink.Poly(Palette.Yellow, true, 56, 14, 40, 46, 52, 46, 38, 82, 62, 40, 50, 40, 62, 14);
    }

    /// <summary>A clawed fist: the boss hits harder.</summary>
    public static void BossAttack(Ink ink)
    {
        Token(ink, Palette.Black);
        ink.Box(26f, 36f, 44f, 34f, 12f, Palette.Pink);
        for (int i = 0; i < 4; i++)
            ink.Poly(Palette.White, true, 28 + i * 11, 36, 34 + i * 11, 18, 38 + i * 11, 36);
        ink.Line(30f, 52f, 66f, 52f, Palette.Shade(Palette.Pink), 3f);
    }

    /// <summary>A see-through grey disc over the token; its radial fill shows the countdown.</summary>
    public static void Mask(Ink ink)
    {
        using var disc = Shapes.Oval(C, C, 46f, 46f);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Black.WithAlpha(170) };
        ink.Canvas.DrawPath(disc, paint);
    }

    /// <summary>The small round badge under a token's count.</summary>
    public static void Badge(Ink ink) => ink.Oval(BadgeSize / 2f, BadgeSize / 2f, 17f, 17f, Palette.Red);

    /// <summary>The tray the five tokens sit on: a wooden board with a lighter inlay.</summary>
    public static void Tray(Ink ink)
    {
        ink.Box(4f, 4f, TrayWidth - 8f, TrayHeight - 8f, 24f, Palette.Wood);
        ink.Box(16f, 16f, TrayWidth - 32f, TrayHeight - 32f, 16f, Palette.Paper, shade: false);
    }

    /// <summary>The tab that folds the tray out (arrow left) or back (arrow right).</summary>
    public static void Tab(Ink ink, bool outwards)
    {
        ink.Box(4f, 4f, TabWidth - 8f, TabHeight - 8f, 16f, Palette.WoodDark);
        float cx = TabWidth / 2f, cy = TabHeight / 2f, d = outwards ? -1f : 1f;
        ink.Poly(Palette.Yellow, true, cx + 10f * d, cy - 18f, cx - 10f * d, cy, cx + 10f * d, cy + 18f);
    }

    /// <summary>The explanation panel: parchment in a wooden frame with a round place for the icon on its left.</summary>
    public static void Explain(Ink ink)
    {
        ink.Box(4f, 4f, ExplainWidth - 8f, ExplainHeight - 8f, 22f, Palette.WoodDark);
        ink.Box(14f, 14f, ExplainWidth - 28f, ExplainHeight - 28f, 16f, Palette.Cream, shade: false);
        ink.Oval(80f, ExplainHeight / 2f, 56f, 56f, Palette.Paper, shade: false);
    }
}
