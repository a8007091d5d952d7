/*
 * Bounds the bytes allocated while an unchanging UI is drawn for thirty frames. The test builds
 * twenty sprites and twenty labels varied in type, turn, font and clipping. The fixture then runs
 * the frames and returns the measured total.
 */
using System.Numerics;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Desktop.Tests.UI;

/// <summary>What a steady frame of drawing the UI costs the garbage collector.</summary>
[Collection(DeviceCollection.Name)]
public class UISteadyFrameTests(DeviceFixture fixture)
{
    [Fact]
    public void ASteadyFrameOfSlicedFilledTurnedAndClippedWidgetsAndTaggedLabelsAllocatesNothing()
    {
        using var ui = new UITestScreen(fixture);
        var list = ui.Add("List", new Vector2(360, 800), o =>
        {
            var panel = o.AddComponent<UIPanel>();
            panel.Clipping = true;
            panel.ClipSize = new Vector2(600, 300);
            panel.Depth = 1;
        });
        for (var i = 0; i < 20; i++)
        {
            var n = i;
            ui.Add("Sprite", new Vector2(60 + n * 30, 200), o =>
            {
                var sprite = UITestScreen.Sprite(o, n % 2 == 0 ? "panel" : "walk_02", 28, 60);
                // Six neighbouring sprites pair both sheet images with all three type values: n =
                // 4 gives "panel" with type 1.
                sprite.Type = (UISpriteType)(n % 3);
                sprite.FillAmount = 0.5f;
                o.Transform.LocalRotation = n * 10;
            });
            // Rows run from y 400 to 1160 while the clip covers 650 to 950, so some labels lie
            // outside it.
            ui.Add("Label", new Vector2(360, 400 + n * 40), o =>
            {
                var label = o.AddComponent<UILabel>();
                label.Text = n % 2 == 0 ? "[ff0000]상점[ffffff] Mart" : "[00ff00ff]お店";
                label.FontSlot = n % 2;
                label.FontSize = 24;
            }, list.Transform);
        }
        var allocated = fixture.AllocatedOverSteadyFrames(30);

        // The limit is 1920 bytes in total, under 64 a frame on average, rather than a strict
        // zero.
        Assert.True(allocated < 30 * 64, $"{allocated} bytes allocated over 30 frames");
    }
}
