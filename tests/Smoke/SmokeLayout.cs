using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Smoke;

/// <summary>
/// Where the smoke scene puts things and in which colours, shared with the end-to-end test that checks
/// the screenshot. Positions are logical screen pixels (720 × 1280, y down).
/// </summary>
public static class SmokeLayout
{
    /// <summary>Background (camera clear) colour.</summary>
    public const string Background = "1e2430";

    /// <summary>The block's colour before it is tapped.</summary>
    public const string Idle = "3c78dc";

    /// <summary>The block's colour once tapped.</summary>
    public const string Tapped = "f0b428";

    /// <summary>Centre of the tappable block on screen.</summary>
    public static readonly Vector2 BlockCentre = new(360, 440);

    /// <summary>Side of the block on screen.</summary>
    public const float BlockSide = 192;

    /// <summary>Centre of the Japanese line on screen.</summary>
    public static readonly Vector2 JapaneseCentre = new(360, 790);

    /// <summary>Centre of the Korean line on screen.</summary>
    public static readonly Vector2 KoreanCentre = new(360, 940);

    /// <summary>Font size of both lines, in logical pixels.</summary>
    public const float TextSize = 64;

    /// <summary>The Japanese line (font slot 1).</summary>
    public const string JapaneseText = "こんにちは、世界";

    /// <summary>The Korean line (font slot 0), with Latin.</summary>
    public const string KoreanText = "안녕하세요 Mart";

    /// <summary>A logical screen point in world units for the smoke camera (centred, 100 px per unit).</summary>
    public static Vector3 ToWorld(Vector2 screen) =>
        new((screen.X - LogicalScreen.Width / 2f) / Sprite.PixelsPerUnit, (LogicalScreen.Height / 2f - screen.Y) / Sprite.PixelsPerUnit, 0);
}
