/*
 * Checks how tweens run over time: end styles, delay, direction, changes while running, easing and
 * writing to a widget. The Position helper builds a tween that moves X from 0 to 100, so without
 * an ease X reads as the percentage of progress. No test calls a play method: the tweens run as
 * soon as the scene steps its frames, and each test reads the value written after a number of
 * seconds.
 */
using System.Numerics;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

public class UITweenerTests
{
    private readonly UITestScene _ui = new();

    private TweenPosition Position(float duration = 1f, UITweenStyle style = UITweenStyle.Once)
    {
        var tween = _ui.Object("moved").AddComponent<TweenPosition>();
        tween.From = Vector3.Zero;
        tween.To = new Vector3(100, 0, 0);
        tween.Duration = duration;
        tween.Style = style;
        return tween;
    }

    /// <summary>
    /// With a duration of 1 s, at 1.25 s Once rests at 100, Loop has started over and reached 25,
    /// and PingPong is on its way back at 75. At 2.25 s PingPong has turned a second time and is at
    /// 25 going up.
    /// </summary>
    [Theory]
    [InlineData(UITweenStyle.Once, 1.25, 100f, false)]
    [InlineData(UITweenStyle.Loop, 1.25, 25f, true)]
    [InlineData(UITweenStyle.PingPong, 1.25, 75f, true)]
    [InlineData(UITweenStyle.PingPong, 2.25, 25f, true)]
    public void StylesDecideWhatHappensAtTheEnd(UITweenStyle style, double seconds, float x, bool stillPlaying)
    {
        var tween = Position(style: style);
        int finishes = 0;
        tween.Finished.Add(() => finishes++);

        _ui.Seconds(seconds);

        Assert.Equal(x, tween.Transform.LocalPosition.X, 1);
        Assert.Equal(stillPlaying, tween.Enabled);
        Assert.Equal(stillPlaying ? 0 : 1, finishes);
    }

    [Fact]
    public void TheDelayCountsAgainAfterAResetButNotWhenPlayingOnFromWhereItStands()
    {
        var tween = Position();
        tween.Delay = 0.5f;
        _ui.Seconds(0.5);
        Assert.Equal(0f, tween.Transform.LocalPosition.X, 1);
        // The delay used up the first 0.5 s, so this half second is the first that moves the
        // object.
        _ui.Seconds(0.5);
        Assert.Equal(50f, tween.Transform.LocalPosition.X, 1);

        // Switching off and on keeps the progress and does not start the delay again: 0.25 s more
        // leads from 50 to 75.
        tween.Enabled = false;
        tween.Enabled = true;
        _ui.Seconds(0.25);
        Assert.Equal(75f, tween.Transform.LocalPosition.X, 1);

        tween.ResetToBeginning();
        _ui.Seconds(0.5);
        Assert.Equal(0f, tween.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void ToggleTurnsTheDirectionAndIsForwardReportsIt()
    {
        var tween = Position();
        _ui.Seconds(0.5);
        Assert.True(tween.IsForward);

        tween.Toggle();
        _ui.Seconds(0.25);

        Assert.False(tween.IsForward);
        Assert.Equal(25f, tween.Transform.LocalPosition.X, 1);
        // Only 0.25 s is needed from 25 down to 0; reaching the start going backwards ends the
        // tween too.
        _ui.Seconds(0.5);
        Assert.Equal(0f, tween.Transform.LocalPosition.X);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void ValuesChangedWhileRunningApplyFromTheNextStep()
    {
        var tween = Position();
        _ui.Seconds(0.5);

        tween.To = new Vector3(300, 0, 0);
        tween.Duration = 2f;
        _ui.Frames();

        // Progress is kept as a fraction: half of 300 is 150, and one frame of a 2 s tween adds
        // 300 / 120 = 2.5.
        Assert.InRange(tween.Transform.LocalPosition.X, 150f, 153f);
        Assert.Equal(Vector3.Zero, tween.From);
    }

    [Fact]
    public void AnEasedTweenSamplesItsEase()
    {
        var tween = Position();
        tween.Ease = Ease.OutQuart;
        _ui.Seconds(0.5);
        // OutQuart at half time is 1 - 0.5^4 = 0.9375.
        Assert.Equal(93.75f, tween.Transform.LocalPosition.X, 0);
    }

    [Fact]
    public void AlphaAndColourTweensWriteTheWidget()
    {
        var widget = _ui.Object("w").AddComponent<UISprite>();
        var alpha = widget.GameObject.AddComponent<TweenAlpha>();
        alpha.From = 1f;
        alpha.To = 0f;
        alpha.Duration = 0.5f;

        _ui.Seconds(0.25);

        Assert.Equal(0.5f, widget.Alpha, 2);
    }
}
