using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.Desktop.Text;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace RizurMart.Engine.Desktop.Tests.Text;

/// <summary>
/// Glyphs fill atlas pages of <see cref="FontLibrary.AtlasPageTexels"/> texels a side; a full page opens the
/// next, and a text whose glyphs land there draws as it would on the first.
/// </summary>
[Collection(DeviceCollection.Name)]
public class GlyphAtlasPageTests(DeviceFixture fixture)
{
    private const float Size = 48;
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [Theory]
    [InlineData(0, "상점가 Ab")]
    [InlineData(1, "お店 Ab")]
    public void ATextWhoseGlyphsLandOnALaterPageDrawsAsOnTheFirst(int slot, string text)
    {
        var (first, later, pages) = fixture.Run(h =>
        {
            var fresh = new FontLibrary(Fonts);
            var onFirstPage = Draw(h.GraphicsDevice, fresh, slot, text);
            var filled = new FontLibrary(Fonts);
            // Hangul syllables none of the texts use, each taking about Size x Size texels: two pages' worth.
            const int page = FontLibrary.AtlasPageTexels;
            int count = (int)(2 * page * page / (Size * Size));
            Draw(h.GraphicsDevice, filled, slot, string.Concat(Enumerable.Range(0xB000, count).Select(c => (char)c)));
            var onLaterPage = Draw(h.GraphicsDevice, filled, slot, text);
            return (onFirstPage, onLaterPage, filled.AtlasBytes() / (4L * page * page));
        });

        Assert.True(pages > 1, $"the glyphs filled {pages} page(s)");
        Assert.Contains(first, texel => texel.A != 0);
        Assert.Equal(first, later);
    }

    private static XnaColor[] Draw(GraphicsDevice device, FontLibrary fonts, int slot, string text)
    {
        using var target = new RenderTarget2D(device, 320, 80);
        using var batch = new SpriteBatch(device);
        device.SetRenderTarget(target);
        device.Clear(XnaColor.Transparent);
        batch.Begin();
        fonts.Font(slot, Size).DrawText(batch, text, new XnaVector2(4, 4), XnaColor.White);
        batch.End();
        device.SetRenderTarget(null);
        var texels = new XnaColor[target.Width * target.Height];
        target.GetData(texels);
        return texels;
    }
}
