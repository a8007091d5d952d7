/*
 * Checks how a progress bar and a slider turn a value between 0 and 1 into what is shown, and how
 * the slider gets that value from input. The progress bar is set directly through Value, while the
 * slider is also driven by simulated taps and drags at screen points converted from world
 * positions.
 */
using System.Numerics;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

public class BarTests
{
    private readonly UITestScene _ui = new();

    [Fact]
    public void AProgressBarFillsAFilledSpriteAndSizesAnyOtherForeground()
    {
        var bar = _ui.Object("bar").AddComponent<UIProgressBar>();
        var fill = _ui.Object("fill", bar.Transform).AddComponent<UISprite>();
        fill.Type = UISpriteType.Filled;
        var plain = _ui.Object("plain").AddComponent<UIProgressBar>();
        var strip = _ui.Object("strip", plain.Transform).AddComponent<UIWidget>();
        strip.Width = 200;
        bar.Foreground = fill;
        plain.Foreground = strip;
        int changes = 0;
        bar.Changed.Add(() => changes++);

        bar.Value = 0.3f;
        plain.Value = 1.7f;
        // A quarter of the 200 width gives 50, so the 1.7 set just before must not have changed
        // the full width.
        plain.Value = 0.25f;
        // Sets the value it already has, which must not raise Changed again.
        bar.Value = 0.3f;

        Assert.Equal(0.3f, fill.FillAmount);
        Assert.Equal(50f, strip.Width);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void ASliderTakesItsValueFromThePressAndDragAndMovesItsThumb()
    {
        var track = _ui.Widget<UIWidget>("track", Vector3.Zero);
        track.Width = 200;
        track.Height = 20;
        var slider = track.GameObject.AddComponent<UIEngineSlider>();
        var thumb = _ui.Object("thumb", track.Transform).Transform;
        slider.Thumb = thumb;
        _ui.Frames();

        // The track is 200 wide and centred on 0, so it runs from -100 to 100, and -50 lies 50 /
        // 200 = 0.25 along it.
        _ui.Tap(_ui.Screen(new Vector3(-50, 0, 0)));
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(-50f, thumb.Position.X, 2);

        // The drag ends at 150, beyond the right edge at 100, so the value must stop at 1.
        _ui.Drag(_ui.Screen(new Vector3(-50, 0, 0)), _ui.Screen(new Vector3(150, 0, 0)));
        Assert.Equal(1f, slider.Value);

        slider.Value = 0.5f;
        Assert.Equal(0f, thumb.Position.X, 2);
        Assert.True(_ui.Toolkit.IsOverEngineUI(_ui.Screen(track)));
    }
}
