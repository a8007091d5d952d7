namespace RizurMart.Engine.Rendering;

/// <summary>A rectangle in texture pixels: <see cref="X"/>, <see cref="Y"/> is the top-left corner in the image.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
