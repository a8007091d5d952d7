using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.Desktop.Assets;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace RizurMart.Engine.Desktop.Tests.Device;

/// <summary>
/// Sheets decode off the drawing thread: a texture is handed out at once and its pixels arrive when the batch
/// drawing with it completes, the same pixels the framework's own loader gives.
/// </summary>
[Collection(DeviceCollection.Name)]
public sealed class TextureCacheTests(DeviceFixture fixture) : IDisposable
{
    private static readonly string Sheet = Path.Combine(AppContext.BaseDirectory, "Atlases", "test_sheet.png");
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("rizurmart-textures-");

    public void Dispose() => _folder.Delete(recursive: true);

    private static XnaColor[] Texels(Texture2D texture)
    {
        var data = new XnaColor[texture.Width * texture.Height];
        texture.GetData(data);
        return data;
    }

    [Fact]
    public void EverySheetHandedOutForOneBatchIsFilledWhenItCompletes()
    {
        // More sheets than decode at once, so the later ones wait for a place in line.
        var paths = Enumerable.Range(0, TextureCache.DecodingAtOnce * 2 + 1)
            .Select(i => Path.Combine(_folder.FullName, $"sheet{i}.png")).ToArray();
        foreach (var path in paths) File.Copy(Sheet, path);

        var (expected, loaded) = fixture.Run(host =>
        {
            using var reference = Texture2D.FromFile(host.GraphicsDevice, Sheet, DefaultColorProcessors.PremultiplyAlpha);
            using var textures = new TextureCache(host.GraphicsDevice);
            var handedOut = paths.Select(textures.Get).ToArray();
            textures.Complete();
            return (Texels(reference), handedOut.Select(Texels).ToArray());
        });

        Assert.All(loaded, texels => Assert.Equal(expected, texels));
    }

    [Fact]
    public void APictureThatDoesNotDecodeIsNamedWhenItsBatchCompletes()
    {
        // A sound header, then pixels cut short: only decoding finds the fault.
        var damaged = Path.Combine(_folder.FullName, "damaged.png");
        var bytes = File.ReadAllBytes(Sheet);
        File.WriteAllBytes(damaged, bytes[..40]);

        var fault = fixture.Run(host =>
        {
            using var textures = new TextureCache(host.GraphicsDevice);
            var texture = textures.Get(damaged);
            return (texture.Width, texture.Height, Record.Exception(textures.Complete));
        });

        Assert.Equal((8, 4), (fault.Width, fault.Height));
        var error = Assert.IsType<InvalidDataException>(fault.Item3);
        Assert.Contains(damaged, error.Message);
        Assert.Contains("not a readable picture", error.Message);
    }

    [Fact]
    public async Task ASheetAskedForAheadIsUploadedAtAFrameEndOnceDecodedWithoutTheFrameWaiting()
    {
        // A pipe holds the decoding until the test writes the picture into it: up to then, no frame may wait.
        var path = Path.Combine(_folder.FullName, "ahead.png");
        Assert.Equal(0, Libc.MakeFifo(path));

        using var asked = new ManualResetEventSlim();
        // Written once the test has seen the frame end, or after half a minute should that end wait for it.
        var writer = Task.Run(() =>
        {
            asked.Wait(TimeSpan.FromSeconds(30));
            File.WriteAllBytes(path, File.ReadAllBytes(Sheet));
        });
        var (before, after, same, expected, shown) = fixture.Run(host =>
        {
            using var reference = Texture2D.FromFile(host.GraphicsDevice, Sheet, DefaultColorProcessors.PremultiplyAlpha);
            using var textures = new TextureCache(host.GraphicsDevice);
            textures.Ahead(path);
            textures.UploadAhead();
            var before = textures.LoadedCount;
            asked.Set();
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (textures.LoadedCount == 0 && DateTime.UtcNow < deadline)
            {
                textures.UploadAhead();
                Thread.Sleep(1);
            }
            var after = textures.LoadedCount;
            if (after == 0)
                return (before, after, false, [], []);
            // Drawn now, it is the texture uploaded ahead, filled, with nothing left to wait for.
            var uploaded = textures.Get(path);
            textures.Complete();
            return (before, after, ReferenceEquals(uploaded, textures.Get(path)), Texels(reference), Texels(uploaded));
        });

        await writer;
        Assert.Equal((0, 1, true), (before, after, same));
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void ASheetTheSceneAsksForAheadIsUploadedWithoutBeingDrawn()
    {
        var sprites = new AtlasSpriteSource(Path.Combine(AppContext.BaseDirectory, "Atlases"));
        var rendering = new RenderRegistry();
        rendering.AheadSheet("test_sheet");

        var (loaded, left) = fixture.Run(host =>
        {
            using var textures = new TextureCache(host.GraphicsDevice);
            textures.TakeAhead(rendering, sprites);
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (textures.LoadedCount == 0 && DateTime.UtcNow < deadline)
            {
                textures.UploadAhead();
                Thread.Sleep(1);
            }
            return (textures.LoadedCount, rendering.AheadSheets.Count);
        });

        Assert.Equal((1, 0), (loaded, left));
    }

    [Fact]
    public void ASheetDrawnBeforeItsDecodingAheadEndsIsWaitedFor()
    {
        var path = Path.Combine(_folder.FullName, "ahead.png");
        File.Copy(Sheet, path);

        var (expected, shown) = fixture.Run(host =>
        {
            using var reference = Texture2D.FromFile(host.GraphicsDevice, Sheet, DefaultColorProcessors.PremultiplyAlpha);
            using var textures = new TextureCache(host.GraphicsDevice);
            // More asked for ahead than decode at once, so the one drawn waits for a place held by the others.
            var others = Enumerable.Range(0, TextureCache.DecodingAtOnce).Select(i => Path.Combine(_folder.FullName, $"other{i}.png")).ToArray();
            foreach (var other in others)
            {
                File.Copy(Sheet, other);
                textures.Ahead(other);
            }
            textures.Ahead(path);
            var texture = textures.Get(path);
            textures.Complete();
            return (Texels(reference), Texels(texture));
        });

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void AReleasedSheetIsFreedAndLoadsAgainWhenDrawnAgain()
    {
        var (disposed, loaded, bytes, expected, again) = fixture.Run(host =>
        {
            using var reference = Texture2D.FromFile(host.GraphicsDevice, Sheet, DefaultColorProcessors.PremultiplyAlpha);
            using var textures = new TextureCache(host.GraphicsDevice);
            var first = textures.Get(Sheet);
            textures.Complete();
            textures.Release(Sheet);
            var (loaded, bytes) = (textures.LoadedCount, textures.LoadedBytes);
            var second = textures.Get(Sheet);
            textures.Complete();
            return (first.IsDisposed, loaded, bytes, Texels(reference), Texels(second));
        });

        Assert.Equal((true, 0, 0L), (disposed, loaded, bytes));
        Assert.Equal(expected, again);
    }
}
