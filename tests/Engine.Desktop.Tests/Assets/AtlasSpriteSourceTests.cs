/*
 * Checks AtlasSpriteSource against two folders: the atlases that stand beside the test binaries,
 * which are only read, and a temporary folder into which each failing case writes its own atlas
 * and image. xUnit makes a new instance of the class for every case, so no case sees another's
 * files. An unknown name must give null or an empty list, while a damaged atlas or image must
 * throw with a message naming both the file and the fault.
 */
using System.Globalization;
using System.Numerics;
using RizurMart.Engine.Desktop.Assets;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Desktop.Tests.Assets;

public sealed class AtlasSpriteSourceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rizurmart-atlas-").FullName;
    private readonly AtlasSpriteSource _shipped = new(Path.Combine(AppContext.BaseDirectory, "Atlases"));

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void ReadsRectanglesPivotsAndBordersWithTheCentreAsTheDefaultPivot()
    {
        var walk = _shipped.Get("test_sheet", "walk_00")!;
        var walk2 = _shipped.Get("test_sheet", "walk_02")!;
        var panel = _shipped.Get("test_sheet", "panel")!;

        // Tuples compare element by element, so one assertion covers atlas, name, rectangle and an
        // explicit pivot that differs from the default.
        Assert.Equal(("test_sheet", "walk_00", new PixelRect(0, 0, 2, 4), new Vector2(0.5f, 0)), (walk.Atlas, walk.Name, walk.Rect, walk.Pivot));
        Assert.Equal(new Vector2(0.5f, 0.5f), walk2.Pivot);
        Assert.False(walk2.Border.IsSliced);
        Assert.Equal(new SpriteBorder(1, 2, 3, 1), panel.Border);
        // The panel is 8 × 4 px, so at 100 px per world unit it measures 0.08 × 0.04.
        Assert.Equal(new Vector2(0.08f, 0.04f), panel.WorldSize);
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "Atlases", "test_sheet.png"), _shipped.ImagePath("test_sheet"));
    }

    [Theory]
    [InlineData("walk_", "walk_00,walk_01,walk_02")] // "walkway" shares "walk" but not "walk_"
    [InlineData("walk", "walk_00,walk_01,walk_02,walkway")]
    [InlineData("run_", "")]
    public void FramesAreTheSpritesWithThePrefixInOrdinalOrder(string prefix, string expected)
    {
        var frames = _shipped.GetFrames("test_sheet", prefix);

        Assert.Equal(expected, string.Join(",", frames.Select(f => f.Name)));
    }

    [Fact]
    public void AnUnknownAtlasOrSpriteIsNull()
    {
        Assert.Null(_shipped.Get("no_such_sheet", "walk_00"));
        Assert.Null(_shipped.Get("test_sheet", "no_such_sprite"));
        // This path leaves the folder and comes back to the real test_sheet, so null here means
        // the name itself was refused, not that a file was missing.
        Assert.Null(_shipped.Get("../Atlases/test_sheet", "walk_00"));
        Assert.Empty(_shipped.GetFrames("no_such_sheet", "walk_"));
        Assert.Throws<FileNotFoundException>(() => _shipped.ImagePath("no_such_sheet"));
    }

    [Theory]
    [InlineData("{ \"sprites\": {} }", "names no image")]
    [InlineData("{ \"image\": \"a.png\", \"sprites\": { \"s\": { \"x\": 0, \"y\": 0, \"w\": 0, \"h\": 4 } } }", "sprite 's' has an empty")]
    [InlineData("{ \"image\": \"a.png\", \"sprites\": { \"s\": { \"x\": 0, \"y\": 0, \"w\": 2, \"h\": 4, \"border\": [1, 2] } } }", "border needs four")]
    [InlineData("{ \"image\": ", "not a sprite atlas")]
    public void ABrokenAtlasFailsNamingTheFileAndTheFault(string json, string fault)
    {
        File.WriteAllText(Path.Combine(_folder, "broken.json"), json);
        var source = new AtlasSpriteSource(_folder);

        // The first case has no sprite "s" at all, yet must throw instead of returning null: the
        // atlas is validated before the lookup. Building the source stays outside the assertion,
        // so the fault has to surface on the first Get.
        var error = Assert.Throws<InvalidDataException>(() => source.Get("broken", "s"));

        Assert.Contains("broken.json", error.Message);
        Assert.Contains(fault, error.Message);
    }
    // A sheet image made of the PNG signature and an IHDR chunk of the given size; nothing is decoded here.
    private static byte[] PngOfSize(int width, int height)
    {
        // Bytes 0–7 are the signature, then come the chunk length 13 and the IHDR tag, which puts
        // width at offset 16 and height at 20, both big-endian. The closing checksum stays zero,
        // so a reader that verified it would refuse this image.
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
            0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0, 0, 0, 0, 0];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    /// <summary>
    /// The sprite covers x 4 to 8 and y 0 to 4: it just fits an 8 × 4 image and overhangs a 6 × 4
    /// one by two pixels.
    /// </summary>
    private const string OneSprite = "{ \"image\": \"sheet.png\", \"sprites\": { \"s\": { \"x\": 4, \"y\": 0, \"w\": 4, \"h\": 4 } } }";

    [Theory]
    // atlas, image (null: none) → the fault named
    [InlineData("{ \"image\": ", "8x4", "not a sprite atlas")]
    [InlineData(OneSprite, null, "sheet.png is missing")]
    [InlineData(OneSprite, "text", "not a PNG picture")]
    [InlineData(OneSprite, "short", "not a PNG picture")]
    [InlineData(OneSprite, "6x4", "sprite 's' lies outside its 6 × 4 image")]
    public void TheStartUpCheckOfTheSheetsNamesADamagedAtlasOrImage(string atlas, string? image, string fault)
    {
        File.WriteAllText(Path.Combine(_folder, "sheet.json"), atlas);
        string png = Path.Combine(_folder, "sheet.png");
        // The text is longer than a header, so its signature must give it away, not its length.
        // The short file has a correct signature but ends after 20 bytes, before the height.
        if (image == "text") File.WriteAllText(png, "not a picture at all, but long enough to hold a header");
        else if (image == "short") File.WriteAllBytes(png, PngOfSize(8, 4)[..20]);
        else if (image != null) File.WriteAllBytes(png, PngOfSize(int.Parse(image.Split('x')[0], CultureInfo.InvariantCulture), int.Parse(image.Split('x')[1], CultureInfo.InvariantCulture)));

        // ThrowsAny, because a missing image and damaged content may raise different exception
        // types; the next assertion narrows them to the two allowed.
        var error = Assert.ThrowsAny<Exception>(new AtlasSpriteSource(_folder).CheckSheets);

        Assert.True(error is InvalidDataException or FileNotFoundException, error.GetType().Name);
        Assert.Contains("sheet.", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void TheTestSheetPassesTheStartUpCheck() => _shipped.CheckSheets();
}
