using System.Numerics;
using RizurMart.Engine.Desktop.Rendering;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Desktop.Tests.UI;

/// <summary>The UI toolkit's widgets drawn through the real graphics device of the shared host.</summary>
[Collection(DeviceCollection.Name)]
public class UIDrawingTests(DeviceFixture fixture)
{
    private const string Black = "000000";
    private const string Blue = "0000ff";

    // The half-transparent red of the test sheet over black.
    private const string DimRed = "800000";

    private Picture Screen(string png)
    {
        fixture.Frame(2);
        var path = Path.Combine(AppContext.BaseDirectory, png);
        fixture.Run(h => ScreenCapture.SavePng(h.Screen!, path));
        return Picture.FromFile(path);
    }

    [Fact]
    public void AClippedScrollViewTaggedLabelsABarAndAToggleGroupDrawAsLaidOut()
    {
        using var ui = new UITestScreen(fixture);
        // A list clipped to 400 × 200 around (360, 340): x 160..560, y 240..440. Rows 60 tall every 70.
        var list = ui.Add("List", new Vector2(360, 340), o =>
        {
            var panel = o.AddComponent<UIPanel>();
            panel.Depth = 1;
            panel.Clipping = true;
            panel.ClipSize = new Vector2(400, 200);
            o.AddComponent<UIScrollView>();
        });
        var content = ui.Add("Content", new Vector2(360, 340), _ => { }, list.Transform);
        for (var i = 0; i < 6; i++)
        {
            var row = i;
            // Row 0 sticks out above the clip, row 2 on both sides, row 3 below; rows 4 and 5 lie wholly below it.
            ui.Add($"Row{row}", new Vector2(360, 240 + 70 * row), o => UITestScreen.Sprite(o, "walk_02", row == 2 ? 600 : 380, 60),
                content.Transform);
        }

        var korean = Label(ui, "[ff0000]상점[00ff00]골드", 0, new Vector2(360, 600));
        var japanese = Label(ui, "[0000ff]お店[ffff00]ゴールド", 1, new Vector2(360, 720));

        // A bar 400 wide from x 160, a third full.
        ui.Add("Bar", new Vector2(360, 840), o =>
        {
            var fill = UITestScreen.Sprite(o, "walk_02", 400, 40);
            fill.Type = UISpriteType.Filled;
            var bar = o.AddComponent<UIProgressBar>();
            bar.Foreground = fill;
            bar.Value = 0.3f;
        });

        var toggles = new UIToggle[3];
        for (var i = 0; i < 3; i++)
        {
            var n = i;
            ui.Add($"Toggle{n}", new Vector2(240 + 120 * n, 1000), o =>
            {
                var back = o.AddComponent<UI2DSprite>();
                back.SetSprite(o.Scene.Services.Sprites.Get("test_sheet", "walk_00"));
                back.Width = back.Height = 80;
                var mark = o.Scene.CreateObject("Mark", o.Transform);
                mark.Layer = Layers.UI;
                var check = UITestScreen.Sprite(mark, "walk_02", 40, 40, depth: 1);
                check.Alpha = 0;
                var toggle = toggles[n] = o.AddComponent<UIToggle>();
                toggle.Group = 7;
                toggle.Changed.Add(() => check.Alpha = toggle.Value ? 1 : 0);
            });
        }
        fixture.Run(_ =>
        {
            toggles[1].Value = true;
            toggles[2].Value = true;
        });

        var screen = Screen("ui-device.png");

        // Inside the clip the rows draw; past its edges nothing does, on any side.
        Assert.True(screen.IsNear(360, 250, Blue), $"row 0 inside the clip is {screen.Hex(360, 250)}");
        Assert.True(screen.IsNear(360, 430, Blue), $"row 3 inside the clip is {screen.Hex(360, 430)}");
        Assert.True(screen.IsNear(170, 380, Blue) && screen.IsNear(550, 380, Blue), "row 2 reaches the clip's sides");
        Assert.True(screen.IsNear(360, 275, Black), "the gap between rows stays empty");
        Assert.Equal(0, screen.CountNotBackground(0, 140, 720, 100, Black));
        Assert.Equal(0, screen.CountNotBackground(0, 440, 720, 100, Black));
        Assert.Equal(0, screen.CountNotBackground(0, 240, 160, 200, Black));
        Assert.Equal(0, screen.CountNotBackground(560, 240, 160, 200, Black));

        // Each tag's colour fills its own stretch of the line and none of the other's.
        AssertTagColours(screen, korean, "ff0000", "00ff00");
        AssertTagColours(screen, japanese, Blue, "ffff00");

        // The fill ends at 30 % of the bar: 120 pixels from its left edge.
        Assert.InRange(CountRun(screen, 160, 840, 400, Blue), 119, 121);
        Assert.True(screen.IsNear(160, 840, Blue) && screen.IsNear(279, 840, Blue) && screen.IsNear(281, 840, Black));

        // Only the last toggle turned on stays on; every toggle's own sprite draws under its mark.
        Assert.True(screen.IsNear(240, 1000, DimRed), $"toggle 0 is {screen.Hex(240, 1000)}");
        Assert.True(screen.IsNear(360, 1000, DimRed), $"toggle 1 is {screen.Hex(360, 1000)}");
        Assert.True(screen.IsNear(480, 1000, Blue), $"toggle 2 is {screen.Hex(480, 1000)}");
        Assert.True(screen.IsNear(450, 1000, DimRed), "the on toggle's own sprite is hidden");
    }

    private static UILabel Label(UITestScreen ui, string text, int slot, Vector2 at)
    {
        UILabel label = null!;
        ui.Add(text, at, o =>
        {
            label = o.AddComponent<UILabel>();
            label.Text = text;
            label.FontSlot = slot;
            label.FontSize = 48;
        });
        return label;
    }

    // The line's first segment is in the first colour, the second in the second; colours counted loosely for edge blending.
    private void AssertTagColours(Picture screen, UILabel label, string first, string second)
    {
        var (left, top, width, height, split) = fixture.Run(h =>
        {
            var rect = UIToolkit.Of(h.Scene).Cameras[0].ToScreen(label.WorldRect);
            return ((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height, (int)label.Segments[1].Offset.X);
        });
        Assert.True(CountNear(screen, left, top, split, height, first) > 150, $"too little {first} in '{label.Text}'");
        Assert.Equal(0, CountNear(screen, left + split, top, width - split, height, first));
        Assert.True(CountNear(screen, left + split, top, width - split, height, second) > 150, $"too little {second} in '{label.Text}'");
        Assert.Equal(0, CountNear(screen, left, top, split, height, second));
    }

    private static int CountNear(Picture screen, int left, int top, int width, int height, string hex)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                if (screen.IsNear(x, y, hex, 60))
                    count++;
        return count;
    }

    private static int CountRun(Picture screen, int left, int y, int width, string hex)
    {
        var count = 0;
        for (var x = left; x < left + width; x++)
            if (screen.IsNear(x, y, hex))
                count++;
        return count;
    }
}
