using StbImageSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>An RGBA picture read from a PNG or from the screen, with the few probes the tests need.</summary>
public sealed class Picture
{
    private readonly byte[] _rgba;

    private Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Decodes PNG bytes.</summary>
    public static Picture FromPng(byte[] png)
    {
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        return new Picture(image.Width, image.Height, image.Data);
    }

    /// <summary>Decodes a PNG file.</summary>
    public static Picture FromFile(string path) => FromPng(File.ReadAllBytes(path));

    /// <summary>Wraps screen pixels read back from the device.</summary>
    public static Picture FromPixels(XnaColor[] pixels, int width, int height)
    {
        var rgba = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            rgba[i * 4] = pixels[i].R;
            rgba[i * 4 + 1] = pixels[i].G;
            rgba[i * 4 + 2] = pixels[i].B;
            rgba[i * 4 + 3] = pixels[i].A;
        }
        return new Picture(width, height, rgba);
    }

    /// <summary>The colour at a pixel as "rrggbb" (alpha left out: the screen is opaque).</summary>
    public string Hex(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return $"{_rgba[i]:x2}{_rgba[i + 1]:x2}{_rgba[i + 2]:x2}";
    }

    /// <summary>Whether the pixel is within <paramref name="tolerance"/> per channel of "rrggbb".</summary>
    public bool IsNear(int x, int y, string hex, int tolerance = 2)
    {
        var i = (y * Width + x) * 4;
        var value = Convert.ToInt32(hex, 16);
        return Math.Abs(_rgba[i] - ((value >> 16) & 0xff)) <= tolerance
               && Math.Abs(_rgba[i + 1] - ((value >> 8) & 0xff)) <= tolerance
               && Math.Abs(_rgba[i + 2] - (value & 0xff)) <= tolerance;
    }

    /// <summary>How many pixels of the rectangle differ from the background "rrggbb" by more than a little.</summary>
    public int CountNotBackground(int left, int top, int width, int height, string background)
    {
        var count = 0;
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
            for (var x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
                if (!IsNear(x, y, background, 8))
                    count++;
        return count;
    }

    /// <summary>How many pixels of the rectangle have every channel at <paramref name="floor"/> or above.</summary>
    public int CountLighterThan(int left, int top, int width, int height, int floor)
    {
        var count = 0;
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
            for (var x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
            {
                var i = (y * Width + x) * 4;
                if (_rgba[i] >= floor && _rgba[i + 1] >= floor && _rgba[i + 2] >= floor)
                    count++;
            }
        return count;
    }

    /// <summary>Whether any pixel of the rectangle is within <paramref name="tolerance"/> per channel of "rrggbb".</summary>
    public bool HasNear(int left, int top, int width, int height, string hex, int tolerance = 2)
    {
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
            for (var x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
                if (IsNear(x, y, hex, tolerance))
                    return true;
        return false;
    }
}
