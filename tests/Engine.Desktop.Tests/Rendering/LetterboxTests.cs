using System.Numerics;
using RizurMart.Engine.Desktop.Rendering;

namespace RizurMart.Engine.Desktop.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    // window w, h → screen rectangle x, y, w, h inside it
    [InlineData(540, 960, 0, 0, 540, 960)]     // the default window: exact fit, no bars
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(1000, 960, 230, 0, 540, 960)]  // too wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]  // too tall: bars top and bottom
    [InlineData(1440, 2560, 0, 0, 1440, 2560)] // twice the logical size
    public void FitsTheLogicalScreenCentredAtItsAspect(int windowW, int windowH, int x, int y, int w, int h)
    {
        var box = new Letterbox(windowW, windowH);

        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
    }

    [Theory]
    // window w, h → whether the logical screen covers every window pixel
    [InlineData(540, 960, true)]
    [InlineData(1440, 2560, true)]
    [InlineData(1000, 960, false)] // bars left and right
    [InlineData(540, 1200, false)] // bars above and below
    [InlineData(541, 960, false)]  // a column of bar beside the screen
    public void FillsTheWindowOnlyWithoutBars(int windowW, int windowH, bool fills)
    {
        Assert.Equal(fills, new Letterbox(windowW, windowH).FillsWindow);
    }

    [Theory]
    // window w, h, window point → logical point
    [InlineData(540, 960, 0, 0, 0, 0)]
    [InlineData(540, 960, 270, 480, 360, 640)]
    [InlineData(1000, 960, 230, 0, 0, 0)]        // the screen's corner, past the left bar
    [InlineData(1000, 960, 500, 480, 360, 640)]  // window centre is the screen centre
    [InlineData(540, 1200, 270, 1080, 360, 1280)] // the screen's bottom edge, above the lower bar
    public void MapsWindowPointsToLogicalPoints(int windowW, int windowH, float wx, float wy, float lx, float ly)
    {
        var box = new Letterbox(windowW, windowH);

        var logical = box.WindowToLogical(wx, wy);

        Assert.Equal(lx, logical.X, 3);
        Assert.Equal(ly, logical.Y, 3);
        var back = box.LogicalToWindow(logical);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }

    [Fact]
    public void PointsOnTheBarsAreOffScreenAndClampToTheEdge()
    {
        var box = new Letterbox(1000, 960);

        var onLeftBar = box.WindowToLogical(100, 480);

        Assert.False(Letterbox.OnScreen(onLeftBar));
        Assert.True(Letterbox.OnScreen(box.WindowToLogical(231, 480)));
        Assert.Equal(new Vector2(0, 640), Letterbox.Clamp(onLeftBar));
        Assert.Equal(new Vector2(719, 1279), Letterbox.Clamp(new Vector2(5000, 5000)));
    }
}
