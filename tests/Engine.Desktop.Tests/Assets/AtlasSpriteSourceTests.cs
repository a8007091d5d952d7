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

        Assert.Equal(("test_sheet", "walk_00", new PixelRect(0, 0, 2, 4), new Vector2(0.5f, 0)), (walk.Atlas, walk.Name, walk.Rect, walk.Pivot));
        Assert.Equal(new Vector2(0.5f, 0.5f), walk2.Pivot);
        Assert.False(walk2.Border.IsSliced);
        Assert.Equal(new SpriteBorder(1, 2, 3, 1), panel.Border);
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

        var error = Assert.Throws<InvalidDataException>(() => source.Get("broken", "s"));

        Assert.Contains("broken.json", error.Message);
        Assert.Contains(fault, error.Message);
    }
}
