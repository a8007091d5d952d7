using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>
/// Reads render targets back to memory. Every read-back waits for the GPU first (glFinish): on software GL
/// a read can otherwise return the frame before the one just drawn.
/// </summary>
public static class ScreenCapture
{
    /// <summary>The target's pixels encoded as PNG.</summary>
    public static byte[] EncodePng(RenderTarget2D target)
    {
        GlNative.Finish();
        using var stream = new MemoryStream();
        target.SaveAsPng(stream, target.Width, target.Height);
        return stream.ToArray();
    }

    /// <summary>The target's pixels, row by row from the top-left.</summary>
    public static XnaColor[] ReadPixels(RenderTarget2D target)
    {
        GlNative.Finish();
        var pixels = new XnaColor[target.Width * target.Height];
        target.GetData(pixels);
        return pixels;
    }

    /// <summary>Writes the target to a PNG file, creating its folder.</summary>
    public static void SavePng(RenderTarget2D target, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null)
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, EncodePng(target));
    }
}
