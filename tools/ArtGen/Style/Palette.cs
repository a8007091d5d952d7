using SkiaSharp;

namespace RizurMart.ArtGen.Style;

/// <summary>The fixed colours every picture of the game is painted with.</summary>
public static class Palette
{
    /// <summary>The dark ink of every outline.</summary>
    public static readonly SKColor Ink = Hex("2b1d2e");

    public static readonly SKColor White = Hex("fffaf0");
    public static readonly SKColor Cream = Hex("fbeccb");
    public static readonly SKColor Paper = Hex("f4dca6");
    public static readonly SKColor Wood = Hex("b9733f");
    public static readonly SKColor WoodDark = Hex("7d4a2a");
    public static readonly SKColor Red = Hex("e8484f");
    public static readonly SKColor Orange = Hex("f39a3a");
    public static readonly SKColor Yellow = Hex("ffd23f");
    public static readonly SKColor Gold = Hex("f7b928");
    public static readonly SKColor Lime = Hex("a5dd4b");
    public static readonly SKColor Green = Hex("4dbf6a");
    public static readonly SKColor Teal = Hex("35b5a5");
    public static readonly SKColor Sky = Hex("7fd2f5");
    public static readonly SKColor Blue = Hex("3f86e0");
    public static readonly SKColor Navy = Hex("2f3f86");
    public static readonly SKColor Purple = Hex("8c5ad8");
    public static readonly SKColor Pink = Hex("f58bc0");
    public static readonly SKColor Skin = Hex("ffd2a8");
    public static readonly SKColor SkinTan = Hex("d89a6a");
    public static readonly SKColor Brown = Hex("8a5a3b");
    public static readonly SKColor Grey = Hex("a5a2b0");
    public static readonly SKColor Slate = Hex("5d5a6e");
    public static readonly SKColor Steel = Hex("c9d3dd");
    public static readonly SKColor Black = Hex("3a3342");

    /// <summary>The one soft shade of a fill: the colour pulled a quarter of the way to the ink.</summary>
    public static SKColor Shade(SKColor c) => Mix(c, Ink, 0.28f);

    /// <summary>A lighter tone, for glints and the lit side of a gem.</summary>
    public static SKColor Light(SKColor c) => Mix(c, White, 0.55f);

    /// <summary>Linear mix of two colours, t = 0 gives a.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        byte L(byte x, byte y) => (byte)Math.Round(x + (y - x) * t);
        return new SKColor(L(a.Red, b.Red), L(a.Green, b.Green), L(a.Blue, b.Blue), L(a.Alpha, b.Alpha));
    }

    /// <summary>A colour from six hex digits.</summary>
    public static SKColor Hex(string rrggbb) => SKColor.Parse(rrggbb);
}
