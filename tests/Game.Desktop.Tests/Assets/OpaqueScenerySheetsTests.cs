using RizurMart.Core;
using RizurMart.Engine.Desktop.Assets;
using RizurMart.Presentation;
using StbImageSharp;

namespace RizurMart.GameDesktop.Tests.Assets;

/// <summary>
/// The dungeons' sceneries are drawn without blending: every pixel of each must be solid, or what lies beneath
/// would not show through where the picture lets it.
/// </summary>
public sealed class OpaqueScenerySheetsTests
{
    public static TheoryData<Boss> Bosses => [.. Enum.GetValues<Boss>()];

    [Theory]
    [MemberData(nameof(Bosses))]
    public void EveryPixelOfADungeonsSceneryIsSolid(Boss boss)
    {
        var sheets = new AtlasSpriteSource(Path.Combine(AppContext.BaseDirectory, "assets", "sprites"));
        var sheet = AssetCatalog.Battle.SheetOf(boss);
        var sprite = sheets.Get(sheet, AssetCatalog.Battle.Background(boss));
        Assert.NotNull(sprite);
        ImageResult image;
        using (var file = File.OpenRead(sheets.ImagePath(sheet)))
            image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);

        var rect = sprite.Rect;
        var seeThrough = 0;
        for (var y = rect.Y; y < rect.Y + rect.Height; y++)
            for (var x = rect.X; x < rect.X + rect.Width; x++)
                if (image.Data[(y * image.Width + x) * 4 + 3] != 255)
                    seeThrough++;
        Assert.Equal(0, seeThrough);
    }
}
