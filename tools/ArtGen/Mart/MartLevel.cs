using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Mart;

/// <summary>
/// The look of the mart at one level: footprint (map units along x and y), storeys and their height,
/// colours of the walls, trim, roof and sign, and the grander parts a higher level adds.
/// </summary>
public sealed record MartLevel(
    int Level, float Width, float Depth, int Storeys, float StoreyHeight,
    SKColor Wall, SKColor Trim, SKColor Roof, SKColor Awning, SKColor Sign, SKColor Letters,
    bool Gable = false, bool GlassFront = false, bool Tower = false, bool Columns = false, bool Dome = false, bool Flags = false)
{
    /// <summary>Height of the walls.</summary>
    public float WallHeight => Storeys * StoreyHeight;

    /// <summary>Height of the tower's walls, when it has one.</summary>
    public float TowerHeight => WallHeight + 46;

    /// <summary>The highest point above the ground: the roof, the sign, the tower's spire or the flags.</summary>
    public float Top => MathF.Max(WallHeight + (Gable ? 44 : 44), Tower ? TowerHeight + 50 : 0) + (Flags ? 40 : 0);

    /// <summary>The mart at each level, 1 to 7, growing from a wooden stall to a department store.</summary>
    public static readonly IReadOnlyList<MartLevel> All =
    [
        new(1, 130, 96, 1, 62, Palette.Wood, Palette.WoodDark, Palette.Red, Palette.Red, Palette.Cream, Palette.Red, Gable: true),
        new(2, 150, 104, 1, 72, Palette.Cream, Palette.Wood, Palette.Red, Palette.Red, Palette.Wood, Palette.Yellow),
        new(3, 170, 112, 2, 54, Palette.Mix(Palette.Orange, Palette.Red, 0.35f), Palette.Cream, Palette.Green, Palette.Green, Palette.Green, Palette.White),
        new(4, 190, 120, 2, 58, Palette.White, Palette.Blue, Palette.Blue, Palette.Blue, Palette.Blue, Palette.Yellow, GlassFront: true),
        new(5, 210, 128, 2, 62, Palette.Cream, Palette.Teal, Palette.Teal, Palette.Teal, Palette.Teal, Palette.Gold, GlassFront: true, Tower: true),
        new(6, 228, 136, 3, 54, Palette.Mix(Palette.Purple, Palette.White, 0.62f), Palette.Purple, Palette.Purple, Palette.Pink, Palette.Purple, Palette.Gold, GlassFront: true, Tower: true, Columns: true),
        new(7, 246, 146, 3, 58, Palette.White, Palette.Gold, Palette.Navy, Palette.Red, Palette.Gold, Palette.Red, GlassFront: true, Tower: true, Columns: true, Dome: true, Flags: true),
    ];
}
