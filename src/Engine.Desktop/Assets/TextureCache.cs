using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace RizurMart.Engine.Desktop.Assets;

/// <summary>
/// Textures loaded from PNG files at run time, once each, with premultiplied alpha: the sprite batch blends
/// premultiplied colour, and straight alpha would draw dark fringes around every edge.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);

    /// <summary>How many sheets are loaded so far.</summary>
    public int LoadedCount => _textures.Count;

    /// <summary>The texture memory of the loaded sheets (four bytes a pixel).</summary>
    public long LoadedBytes { get; private set; }

    /// <summary>The time spent decoding and uploading the loaded sheets.</summary>
    public TimeSpan LoadTime { get; private set; }

    /// <summary>Loads into <paramref name="device"/>.</summary>
    public TextureCache(GraphicsDevice device)
    {
        _device = device;
    }

    /// <summary>The texture of a PNG file, loaded on first use; throws <see cref="InvalidDataException"/> naming a damaged one.</summary>
    public Texture2D Get(string path)
    {
        if (_textures.TryGetValue(path, out var texture))
            return texture;
        if (!File.Exists(path))
            throw new FileNotFoundException($"texture {path} is missing", path);
        long start = Stopwatch.GetTimestamp();
        try
        {
            texture = Texture2D.FromFile(_device, path, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder's own errors do not name the file; the host ends the run on this one.
            throw new InvalidDataException($"{path}: not a readable picture ({e.Message})", e);
        }
        LoadTime += Stopwatch.GetElapsedTime(start);
        LoadedBytes += 4L * texture.Width * texture.Height;
        texture.Name = Path.GetFileName(path);
        _textures.Add(path, texture);
        return texture;
    }

    /// <summary>Frees every texture.</summary>
    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            texture.Dispose();
        _textures.Clear();
    }
}
