using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.Desktop.Assets;
using RizurMart.Engine.Desktop.Tests.Support;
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
}
