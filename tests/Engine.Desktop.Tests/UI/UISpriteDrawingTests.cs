using System.Numerics;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Desktop.Tests.UI;

/// <summary>How sprite widgets cover their rectangles, and how the UI batches and captures, on the real device.</summary>
[Collection(DeviceCollection.Name)]
public class UISpriteDrawingTests(DeviceFixture fixture)
{
    private const string Black = "000000";
    private const string Blue = "0000ff";
    private const string DimRed = "800000";

    private Picture Screen()
    {
        fixture.Frame(2);
        return Picture.FromPixels(fixture.Pixels(), LogicalScreen.Width, LogicalScreen.Height);
    }

    [Theory]
    // A 200 × 100 widget centred on (360, 640), so x 260..460 and y 590..690, unless turned.
    // sprite, type, fill direction, invert, amount, turn, pivot x → a point that is drawn, its colour, a point left empty
    //
    // "panel" is 8 × 4: red columns 0-3, blue 4-7, borders left 1, right 3. Stretched whole, x 375 is on blue;
    // sliced, the 1 px left border stays 1 px and the middle (3 red columns, 1 blue) stretches, so it is on red.
    [InlineData("panel", UISpriteType.Simple, UIFillDirection.Horizontal, false, 1f, 0f, 0.5f, 375, 640, Blue, 250, 640)]
    [InlineData("panel", UISpriteType.Sliced, UIFillDirection.Horizontal, false, 1f, 0f, 0.5f, 375, 640, DimRed, 250, 640)]
    [InlineData("panel", UISpriteType.Sliced, UIFillDirection.Horizontal, false, 1f, 0f, 0.5f, 450, 640, Blue, 470, 640)]
    // Filled a quarter: 50 pixels from the left, from the right, 25 from the bottom, from the top.
    [InlineData("walk_02", UISpriteType.Filled, UIFillDirection.Horizontal, false, 0.25f, 0f, 0.5f, 308, 640, Blue, 312, 640)]
    [InlineData("walk_02", UISpriteType.Filled, UIFillDirection.Horizontal, true, 0.25f, 0f, 0.5f, 412, 640, Blue, 408, 640)]
    [InlineData("walk_02", UISpriteType.Filled, UIFillDirection.Vertical, false, 0.25f, 0f, 0.5f, 360, 667, Blue, 360, 663)]
    [InlineData("walk_02", UISpriteType.Filled, UIFillDirection.Vertical, true, 0.25f, 0f, 0.5f, 360, 613, Blue, 360, 617)]
    // Turned a quarter counter-clockwise about its centre: x 310..410, y 540..740.
    [InlineData("walk_02", UISpriteType.Simple, UIFillDirection.Horizontal, false, 1f, 90f, 0.5f, 360, 550, Blue, 430, 640)]
    // About its left edge's middle, (360, 640): it stands on that point, x 310..410, y 440..640.
    [InlineData("walk_02", UISpriteType.Simple, UIFillDirection.Horizontal, false, 1f, 90f, 0f, 360, 450, Blue, 360, 660)]
    public void SpriteWidgetsCoverTheirRectanglesByTheirType(string spriteName, UISpriteType type, UIFillDirection direction,
        bool invert, float amount, float turn, float pivotX, int drawnX, int drawnY, string colour, int emptyX, int emptyY)
    {
        using var ui = new UITestScreen(fixture);
        ui.Add("Widget", new Vector2(360, 640), o =>
        {
            var sprite = UITestScreen.Sprite(o, spriteName, 200, 100);
            sprite.Type = type;
            sprite.FillDirection = direction;
            sprite.InvertFill = invert;
            sprite.FillAmount = amount;
            sprite.Pivot = new Vector2(pivotX, 0.5f);
            o.Transform.LocalRotation = turn;
        });

        var screen = Screen();

        Assert.True(screen.IsNear(drawnX, drawnY, colour), $"({drawnX}, {drawnY}) is {screen.Hex(drawnX, drawnY)}");
        Assert.True(screen.IsNear(emptyX, emptyY, Black), $"({emptyX}, {emptyY}) is {screen.Hex(emptyX, emptyY)}");
    }

    [Fact]
    public void PanelAlphaAndWidgetColourTintTheSpriteAndAScaledLabelGrowsWithItsWidget()
    {
        using var ui = new UITestScreen(fixture);
        var faded = ui.Add("Faded", new Vector2(360, 300), o => o.AddComponent<UIPanel>().Alpha = 0.5f);
        ui.Add("Block", new Vector2(360, 300), o =>
        {
            var sprite = UITestScreen.Sprite(o, "walk_02", 100, 100);
            sprite.Color = new Color(1, 1, 0.5f);
        }, faded.Transform);
        UILabel small = null!, large = null!;
        ui.Add("Small", new Vector2(360, 700), o => small = Label(o));
        ui.Add("Large", new Vector2(360, 900), o =>
        {
            large = Label(o);
            o.Transform.LocalScale = new Vector3(2, 2, 1);
        });

        var screen = Screen();

        // Blue halved by the tint and halved again by the panel's alpha over black.
        Assert.True(screen.IsNear(360, 300, "000040"), $"the tinted block is {screen.Hex(360, 300)}");
        var smallInk = screen.CountNotBackground(0, 640, 720, 120, Black);
        var largeInk = screen.CountNotBackground(0, 780, 720, 240, Black);
        Assert.True(smallInk > 300, "the label drew too little");
        // Twice the size is about four times the ink.
        Assert.InRange(largeInk / (float)smallInk, 3f, 5f);
    }

    [Fact]
    public void ATurnedLabelTurnsAsOnePieceAboutItsPivot()
    {
        using var ui = new UITestScreen(fixture);
        ui.Add("Turned", new Vector2(360, 640), o =>
        {
            var label = Label(o);
            // Pivot on the left end of the line: turned a quarter counter-clockwise, the line rises from there.
            label.Pivot = new Vector2(0, 0.5f);
            o.Transform.LocalRotation = 90;
        });

        var screen = Screen();

        Assert.True(screen.CountNotBackground(330, 420, 60, 220, Black) > 600, "the turned line is missing above its pivot");
        Assert.Equal(0, screen.CountNotBackground(0, 0, 720, 410, Black));
        Assert.Equal(0, screen.CountNotBackground(0, 650, 720, 630, Black));
        Assert.Equal(0, screen.CountNotBackground(0, 410, 320, 240, Black));
        Assert.Equal(0, screen.CountNotBackground(400, 410, 320, 240, Black));
    }

    [Theory]
    // "panel" at its own 8 × 4 size, its left edge this far right of x 360 (top at y 640), on black → batches per
    // frame (one for the camera, one more to sample the nearest texel), the pixel on its fifth column
    [InlineData(0f, 2, "0000ff")]   // on the pixel grid: the texel itself
    [InlineData(0.5f, 1, "400080")] // half a pixel off: red and blue mixed
    public void ASpriteWidgetOnThePixelGridSamplesTheNearestTexelAndShowsTheSamePixels(float offset, int batches, string fifth)
    {
        using var ui = new UITestScreen(fixture);
        ui.Add("Widget", new Vector2(364 + offset, 642), o => UITestScreen.Sprite(o, "panel", 8, 4));
        fixture.Frame();

        fixture.Run(h => h.Renderer!.Context.BatchCount = 0);
        var screen = Screen();

        Assert.Equal(2 * batches, fixture.Run(h => h.Renderer!.Context.BatchCount));
        Assert.True(screen.IsNear(364, 642, fifth), $"the fifth column is {screen.Hex(364, 642)}");
        Assert.True(screen.IsNear(361, 642, DimRed), $"the second column is {screen.Hex(361, 642)}");
    }

    [Fact]
    public void TheBatchIsSplitOnlyWhereTheClipChangesFromOneWidgetToTheNext()
    {
        using var ui = new UITestScreen(fixture);
        ui.Add("Loose", new Vector2(100, 100), o => UITestScreen.Sprite(o, "walk_02", 50, 50));
        for (var p = 0; p < 2; p++)
        {
            var n = p;
            var panel = ui.Add($"Clip{n}", new Vector2(200 + 300 * n, 600), o =>
            {
                var clip = o.AddComponent<UIPanel>();
                clip.Depth = 1 + n;
                clip.Clipping = true;
                clip.ClipSize = new Vector2(200, 200);
            });
            for (var i = 0; i < 3; i++)
                ui.Add("Item", new Vector2(200 + 300 * n, 550 + 50 * i), o => UITestScreen.Sprite(o, "walk_02", 40, 40, depth: i), panel.Transform);
        }
        ui.Add("Top", new Vector2(360, 1000), o =>
        {
            o.AddComponent<UIPanel>().Depth = 5;
            UITestScreen.Sprite(o, "walk_02", 50, 50);
        });
        fixture.Frame();

        fixture.Run(h => h.Renderer!.Context.BatchCount = 0);
        var screen = Screen();

        // Per frame: the camera's batch, then one for each clip change: the first panel, the second, none again.
        Assert.Equal(2 * 4, fixture.Run(h => h.Renderer!.Context.BatchCount));
        Assert.True(screen.IsNear(200, 600, Blue) && screen.IsNear(500, 600, Blue) && screen.IsNear(360, 1000, Blue));
    }

    [Fact]
    public void ACaptureOfTheUICameraKeepsTheScreensHeightAndCentresItsWidth()
    {
        using var ui = new UITestScreen(fixture);
        // 400 × 640 logical pixels from (160, 320).
        ui.Add("Block", new Vector2(360, 640), o => UITestScreen.Sprite(o, "walk_02", 400, 640));
        byte[]? png = null;
        fixture.Run(h => h.Scene.RequestCapture([ui.Root.Camera!.Camera], 256, bytes => png = bytes));

        Screen();

        Assert.NotNull(png);
        var capture = Picture.FromPng(png);
        // 256 / 1280 = 0.2 pixels per logical pixel; the 144-pixel-wide screen sits 56 pixels from the left.
        Assert.True(capture.IsNear(128, 128, Blue), $"centre is {capture.Hex(128, 128)}");
        Assert.True(capture.IsNear(90, 66, Blue) && capture.IsNear(166, 190, Blue), "the block's corners are inside");
        Assert.True(capture.IsNear(86, 128, Black) && capture.IsNear(170, 128, Black), "beside the block is empty");
        Assert.True(capture.IsNear(128, 62, Black) && capture.IsNear(128, 194, Black), "above and below the block is empty");
    }

    private static UILabel Label(GameObject o)
    {
        var label = o.AddComponent<UILabel>();
        label.Text = "[ffffff]가나다 Mart";
        label.FontSize = 40;
        return label;
    }
}
