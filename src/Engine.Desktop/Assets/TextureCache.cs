using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.Rendering;
using StbImageSharp;

namespace RizurMart.Engine.Desktop.Assets;

/// <summary>
/// Textures loaded from PNG files at run time, once each, with premultiplied alpha: the sprite batch blends
/// premultiplied colour, and straight alpha would draw dark fringes around every edge.
/// Sheets decode on worker threads. <see cref="Get"/> hands out a sheet's texture at once, of the size its
/// header declares, and queues its decoding; the batch that draws with it calls <see cref="Complete"/> before it
/// ends, which waits for the pictures handed out since and uploads them. So the sheets a frame draws first
/// decode side by side, the frame waits only for those, and no sheet is ever drawn blank. A sheet asked for
/// <see cref="Ahead"/> (what a cover hides, to be shown when it fades) decodes meanwhile and is uploaded by
/// <see cref="UploadAhead"/> at the end of a frame once its pixels are there, a few a frame, so no frame waits
/// for it; drawn before that, it is waited for as any other. At most <see cref="DecodingAtOnce"/> pictures are
/// decoded and not yet uploaded at a time, those a frame draws first: each is a few megabytes of pixels, and all
/// of a screen's at once would raise the memory the game keeps for good. A sheet no longer shown is
/// <see cref="Release"/>d, and loads again should it be drawn again.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>How many pictures decode at the same time.</summary>
    public const int DecodingAtOnce = 4;

    /// <summary>How many sheets decoded ahead one frame uploads at most.</summary>
    public const int UploadsAheadPerFrame = 1;

    private GraphicsDevice? _device;
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly List<Waiting> _waiting = [];
    private readonly List<Waiting> _ahead = [];
    private bool _uploaded;

    /// <summary>How many sheets are loaded: handed out, or uploaded ahead, and not released.</summary>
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
    /// A cache whose device is made later: sheets may be asked for <see cref="Ahead"/> from now on, and are drawn
    /// and uploaded once <see cref="Open"/> has given the device.
    /// </summary>
    public TextureCache()
    {
    }

    /// <summary>Gives the device the textures are made in, once it exists.</summary>
    public void Open(GraphicsDevice device) => _device = device;

    private GraphicsDevice Device => _device ?? throw new InvalidOperationException("the texture cache has no device yet");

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
        texture = new Texture2D(Device, width, height) { Name = Path.GetFileName(path) };
        // One asked for ahead and not uploaded yet keeps its decoding, started or not.
        var index = IndexOf(_ahead, path);
        var waiting = index >= 0 ? _ahead[index] : new Waiting(path);
        if (index >= 0)
            _ahead.RemoveAt(index);
        waiting.Texture = texture;
        _textures.Add(path, texture);
        _waiting.Add(waiting);
        StartDecoding();
        LoadTime += Stopwatch.GetElapsedTime(start);
        LoadedBytes += 4L * width * height;
        return texture;
    }

    /// <summary>
    /// Asks for the sheet of a PNG file that is not drawn now but soon may be: it decodes while other pictures
    /// do not need the room, and <see cref="UploadAhead"/> uploads it. A picture that does not decode is named
    /// when it is first drawn.
    /// </summary>
    public void Ahead(string path)
    {
        if (_textures.ContainsKey(path) || IndexOf(_ahead, path) >= 0)
            return;
        _ahead.Add(new Waiting(path));
        StartDecoding();
    }

    /// <summary>
    /// Asks <see cref="Ahead"/> for the sheets the scene asked for ahead since the last call (a scene about to
    /// play what is not drawn yet), and forgets the scene's requests.
    /// </summary>
    public void TakeAhead(RenderRegistry rendering, AtlasSpriteSource sprites)
    {
        var asked = rendering.AheadSheets;
        for (var i = 0; i < asked.Count; i++)
            Ahead(sprites.ImagePath(asked[i]));
        rendering.ClearAheadSheets();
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
            while (_waiting.Count > 0)
            {
                StartDecoding();
                var next = FirstStarted(_waiting);
                if (next < 0)
                {
                    // Every place is held by sheets decoded ahead: the first of them goes up now to make room.
                    var ahead = _ahead.FindIndex(a => a.Pixels is { IsFaulted: false });
                    if (ahead >= 0)
                        Place(ahead);
                    continue;
                }
                var waiting = _waiting[next];
                _waiting.RemoveAt(next);
                var image = Pixels(waiting);
                waiting.Pixels = null;
                if (image.Width != waiting.Texture!.Width || image.Height != waiting.Texture.Height)
                    throw new InvalidDataException($"{waiting.Path}: not a readable picture (its header and its pixels differ in size)");
                waiting.Texture.SetData(image.Data);
            }
        }
        finally
        {
            _waiting.Clear();
            _uploaded = true;
            LoadTime += Stopwatch.GetElapsedTime(start);
        }
    }

    /// <summary>
    /// At the end of a frame: uploads at most <see cref="UploadsAheadPerFrame"/> sheets asked for ahead whose
    /// pixels are there, without waiting for any, and starts decoding the next.
    /// </summary>
    public void UploadAhead()
    {
        if (_ahead.Count == 0)
            return;
        long start = Stopwatch.GetTimestamp();
        for (var uploads = 0; uploads < UploadsAheadPerFrame; uploads++)
        {
            var ready = _ahead.FindIndex(a => a.Pixels is { IsCompletedSuccessfully: true });
            if (ready < 0)
                break;
            Place(ready);
        }
        StartDecoding();
        LoadTime += Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Frees the texture of a sheet no longer shown (or forgets it asked for ahead); drawn again, it loads again.</summary>
    public void Release(string path)
    {
        var ahead = IndexOf(_ahead, path);
        if (ahead >= 0)
            _ahead.RemoveAt(ahead);
        if (!_textures.Remove(path, out var texture))
            return;
        var waiting = IndexOf(_waiting, path);
        if (waiting >= 0)
            _waiting.RemoveAt(waiting);
        LoadedBytes -= 4L * texture.Width * texture.Height;
        texture.Dispose();
    }

    /// <summary>
    /// After a frame that uploaded sheets, once no sheet asked for ahead is still on its way: frees the decoded
    /// pixels left behind. Steady frames allocate nothing, so nothing else would ever collect them, megabytes a
    /// sheet that would stay in the game's memory for good.
    /// </summary>
    public void CollectDecodedPixels()
    {
        // While sheets decoded ahead still come, one a frame, the collection after the last takes them all.
        if (!_uploaded || Held(_ahead) > 0)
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
        _ahead.Clear();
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

    // Uploads the sheet asked for ahead at `index` as a texture of its own, waiting for its pixels; one that does
    // not decode stays asked for, and is named when it is first drawn.
    private void Place(int index)
    {
        var ahead = _ahead[index];
        ImageResult image;
        try
        {
            image = ahead.Pixels!.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return;
        }
        _ahead.RemoveAt(index);
        ahead.Pixels = null;
        var texture = new Texture2D(Device, image.Width, image.Height) { Name = Path.GetFileName(ahead.Path) };
        texture.SetData(image.Data);
        _textures.Add(ahead.Path, texture);
        LoadedBytes += 4L * image.Width * image.Height;
        _uploaded = true;
    }

    // Starts the next pictures in line while fewer than the bound are decoded and not uploaded: first those
    // handed out, in that order, so the one waited for first is among them whenever there is room, then those
    // asked for ahead.
    private void StartDecoding()
    {
        var held = Held(_waiting) + Held(_ahead);
        held = Start(_waiting, held);
        Start(_ahead, held);
    }

    private static int Start(List<Waiting> line, int held)
    {
        for (var i = 0; i < line.Count && held < DecodingAtOnce; i++)
            if (line[i].Pixels == null)
            {
                line[i].Pixels = Decode(line[i].Path);
                held++;
            }
        return held;
    }

    // Pictures decoding, or decoded and not uploaded; one that failed holds no pixels.
    private static int Held(List<Waiting> line)
    {
        var held = 0;
        foreach (var waiting in line)
            if (waiting.Pixels is { IsFaulted: false })
                held++;
        return held;
    }

    private static int FirstStarted(List<Waiting> line) => line.FindIndex(w => w.Pixels != null);

    private static int IndexOf(List<Waiting> line, string path)
    {
        for (var i = 0; i < line.Count; i++)
            if (string.Equals(line[i].Path, path, StringComparison.Ordinal))
                return i;
        return -1;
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
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        DefaultColorProcessors.PremultiplyAlpha(image.Data);
        return image;
    });

    private sealed class Waiting(string path)
    {
        public string Path { get; } = path;
        public Texture2D? Texture { get; set; }
        public Task<ImageResult>? Pixels { get; set; }
    }
}
