using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace RizurMart.Engine.Desktop.Assets;

/// <summary>
/// Textures loaded from PNG files at run time, once each, with premultiplied alpha: the sprite batch blends
/// premultiplied colour, and straight alpha would draw dark fringes around every edge.
/// Sheets decode on worker threads. <see cref="Get"/> hands out a sheet's texture at once, of the size its
/// header declares, and queues its decoding; the batch that draws with it calls <see cref="Complete"/> before it
/// ends, which waits for the pictures handed out since and uploads them. So the sheets a frame draws first
/// decode side by side, the frame waits only for those, and no sheet is ever drawn blank. At most
/// <see cref="DecodingAtOnce"/> pictures are decoded and not yet uploaded at a time: each is a few megabytes of
/// pixels, and all of a screen's at once would raise the memory the game keeps for good.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>How many pictures decode at the same time.</summary>
    public const int DecodingAtOnce = 4;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly List<Waiting> _waiting = [];
    private int _next;
    private int _started;
    private bool _uploaded;

    /// <summary>How many sheets are loaded so far.</summary>
    public int LoadedCount => _textures.Count;

    /// <summary>The texture memory of the loaded sheets (four bytes a pixel).</summary>
    public long LoadedBytes { get; private set; }

    /// <summary>The time the drawing thread spent on the loaded sheets: reading their headers, waiting for their pixels and uploading them.</summary>
    public TimeSpan LoadTime { get; private set; }

    /// <summary>Loads into <paramref name="device"/>.</summary>
    public TextureCache(GraphicsDevice device)
    {
        _device = device;
    }

    /// <summary>
    /// The texture of a PNG file, made on first use and filled by the next <see cref="Complete"/>; throws
    /// <see cref="FileNotFoundException"/> or <see cref="InvalidDataException"/> naming a missing or damaged one.
    /// </summary>
    public Texture2D Get(string path)
    {
        if (_textures.TryGetValue(path, out var texture))
            return texture;
        if (!File.Exists(path))
            throw new FileNotFoundException($"texture {path} is missing", path);
        long start = Stopwatch.GetTimestamp();
        var (width, height) = ReadHeader(path);
        texture = new Texture2D(_device, width, height) { Name = Path.GetFileName(path) };
        _textures.Add(path, texture);
        _waiting.Add(new Waiting(path, texture));
        StartDecoding();
        LoadTime += Stopwatch.GetElapsedTime(start);
        LoadedBytes += 4L * width * height;
        return texture;
    }

    /// <summary>
    /// Waits for the pictures of the textures handed out since the last call and uploads them, in the order
    /// they were handed out; throws <see cref="InvalidDataException"/> naming a picture that does not decode.
    /// </summary>
    public void Complete()
    {
        if (_waiting.Count == 0)
            return;
        long start = Stopwatch.GetTimestamp();
        try
        {
            for (int i = 0; i < _waiting.Count; i++)
            {
                var waiting = _waiting[i];
                var image = Pixels(waiting);
                waiting.Pixels = null;
                _started--;
                StartDecoding();
                if (image.Width != waiting.Texture.Width || image.Height != waiting.Texture.Height)
                    throw new InvalidDataException($"{waiting.Path}: not a readable picture (its header and its pixels differ in size)");
                waiting.Texture.SetData(image.Data);
            }
        }
        finally
        {
            _waiting.Clear();
            _next = 0;
            _started = 0;
            _uploaded = true;
            LoadTime += Stopwatch.GetElapsedTime(start);
        }
    }

    /// <summary>
    /// After a frame that uploaded sheets: frees the decoded pixels left behind. Steady frames allocate nothing,
    /// so nothing else would ever collect them, megabytes a sheet that would stay in the game's memory for good.
    /// </summary>
    public void CollectDecodedPixels()
    {
        if (!_uploaded)
            return;
        _uploaded = false;
        long start = Stopwatch.GetTimestamp();
        GC.Collect();
        LoadTime += Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Frees every texture.</summary>
    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            texture.Dispose();
        _textures.Clear();
        _waiting.Clear();
    }

    private static (int Width, int Height) ReadHeader(string path)
    {
        try
        {
            return PngHeader.Read(path);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: not a readable picture ({e.Message})", e);
        }
    }

    // Starts the next pictures in line while fewer than the bound are decoded and not uploaded: in the order
    // handed out, so the one waited for first is always among them.
    private void StartDecoding()
    {
        for (; _next < _waiting.Count && _started < DecodingAtOnce; _next++, _started++)
            _waiting[_next].Pixels = Decode(_waiting[_next].Path);
    }

    private static ImageResult Pixels(Waiting waiting)
    {
        try
        {
            return waiting.Pixels!.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder's own errors do not name the file; the host ends the run on this one.
            throw new InvalidDataException($"{waiting.Path}: not a readable picture ({e.Message})", e);
        }
    }

    // Decoded and premultiplied off the drawing thread, as the framework's own loader does it on the caller's.
    private static Task<ImageResult> Decode(string path) => Task.Run(() =>
    {
        ImageResult image;
        using (var file = File.OpenRead(path))
            image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        DefaultColorProcessors.PremultiplyAlpha(image.Data);
        return image;
    });

    private sealed class Waiting(string path, Texture2D texture)
    {
        public string Path { get; } = path;
        public Texture2D Texture { get; } = texture;
        public Task<ImageResult>? Pixels { get; set; }
    }
}
