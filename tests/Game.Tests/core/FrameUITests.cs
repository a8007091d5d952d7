/*
 * Drives a bare scene by hand and reads what FrameUI writes into the label beside it. Build makes
 * the object with both components, each test steps the clock by chosen frame lengths, and the text
 * and colour are compared afterwards. The time scale goes into the clock and not into Step, so the
 * figure expected at scale 0 or 3 equals the one at scale 1.
 */
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Game.Tests.Core;

/// <summary>The frame-rate label: the half-second average with its colour, at every game speed.</summary>
public sealed class FrameUITests : StaticStateTest
{
    private readonly Scene _scene = new();

    private (FrameUI frameUI, UILabel label) Build()
    {
        var obj = _scene.CreateObject("FrameUI");
        // The label goes on first, so it is already there for FrameUI, which disables itself
        // without one.
        var label = obj.AddComponent<UILabel>();
        return (obj.AddComponent<FrameUI>(), label);
    }

    [Theory]
    [InlineData(45, 1f, "45.00 FPS", "00ff00")]
    [InlineData(20, 1f, "20.00 FPS", "ffff00")]
    [InlineData(5, 1f, "5.00 FPS", "ff0000")]
    [InlineData(45, 3f, "45.00 FPS", "00ff00")]
    [InlineData(45, 0f, "45.00 FPS", "00ff00")]
    public void EveryHalfSecondTheLabelShowsTheAverageFrameRateInItsColour(int fps, float timeScale, string text, string color)
    {
        var (_, label) = Build();
        _scene.Clock.TimeScale = timeScale;

        for (int i = 0; i < fps; i++) _scene.Step(1.0 / fps);

        Assert.Equal(text, label.Text);
        Assert.Equal(Color.FromHex(color), label.Color);
    }

    [Fact]
    public void TheLabelWaitsForHalfASecondBeforeItsFirstFigure()
    {
        var (_, label) = Build();

        for (int i = 0; i < 5; i++) _scene.Step(0.05);
        Assert.Equal("", label.Text);
        // Five frames give 0.25 s and show nothing; eleven give 0.55 s, clear of the half-second
        // mark.
        for (int i = 0; i < 6; i++) _scene.Step(0.05);
        Assert.Equal("20.00 FPS", label.Text);
    }

    [Fact]
    public void AFrameOfNoMeasuredLengthIsNotCounted()
    {
        var (_, label) = Build();

        // Counted, this frame would make 21 frames in 0.5 s, or 42.00 FPS instead of 40.00.
        _scene.Step(0);
        for (int i = 0; i < 20; i++) _scene.Step(1.0 / 40);

        Assert.Equal("40.00 FPS", label.Text);
    }

    [Fact]
    public void WithoutALabelItSwitchesItselfOff()
    {
        var frameUI = _scene.CreateObject("FrameUI").AddComponent<FrameUI>();

        _scene.Step(0.1);

        Assert.False(frameUI.Enabled);
    }
}
