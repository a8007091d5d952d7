using SkiaSharp;

namespace RizurMart.ArtGen.Packing;

/// <summary>One drawn sprite waiting to be packed: its picture, pivot (fractions from left and bottom) and 9-slice border.</summary>
public sealed record SpriteImage(string Name, SKBitmap Bitmap, float PivotX, float PivotY, int[]? Border);
