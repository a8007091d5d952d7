using RizurMart.Core;
using RizurMart.Engine.Desktop.Assets;
using RizurMart.Presentation;
using StbImageSharp;

namespace RizurMart.GameDesktop.Tests.Assets;

/// <summary>
/// The pictures drawn opaque (the dungeons' sceneries, the mart interior's backdrop, the loading cover) are drawn
/// without blending or hide what lies beneath them: every pixel of each must be solid, or the field would not show through where
/// the picture lets it.
/// </summary>
public sealed class OpaqueScenerySheetsTests
{
    public static TheoryData<string, string> OpaquePictures()
    {
        var pictures = new TheoryData<string, string>
        {
            { AssetCatalog.MartInside.Sheet, AssetCatalog.MartInside.Backdrop },
            { AssetCatalog.Cover.Sheet, AssetCatalog.Cover.Loading },
        };
        foreach (var boss in Enum.GetValues<Boss>())
            pictures.Add(AssetCatalog.Battle.SheetOf(boss), AssetCatalog.Battle.Background(boss));
        return pictures;
    }

    [Theory]
    [MemberData(nameof(OpaquePictures))]
    public void EveryPixelOfAPictureDrawnOpaqueIsSolid(string sheet, string name)
    {
        var sheets = new AtlasSpriteSource(Path.Combine(AppContext.BaseDirectory, "assets", "sprites"));
        var sprite = sheets.Get(sheet, name);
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
