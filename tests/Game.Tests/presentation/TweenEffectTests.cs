/*
 * Checks effects that run on the scene clock: tweens started and switched off by a TweenControl, a
 * chain of position tweens, colour fades and the boss's eyes. The object under test is built
 * inactive, given its fields and then switched on, because its timing counts from that activation.
 * The scene is then stepped in 0.05 s frames and its state is read at, or one frame before, the
 * moment a change is due. RunTo takes an absolute clock time, while Run takes a span from now, so
 * times in a test with two activations must be added up from the scene's start.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

public sealed class TweenEffectTests : StaticStateTest
{
    private readonly Scene _scene = new();

    public TweenEffectTests() => _scene.Begin();

    /// <summary>
    /// Builds an inactive object with a position tween and a TweenControl that points at it. The
    /// tween starts disabled, so a test can tell whether the control enabled it. Callers set the
    /// remaining control fields before activating the object.
    /// </summary>
    private (GameObject, TweenControl, TweenPosition) Control(float tweenDelay, float duration)
    {
        var effect = _scene.CreateObject("effect", active: false);
        var tween = effect.AddComponent<TweenPosition>();
        tween.To = new Vector3(1f, 0f, 0f);
        tween.Delay = tweenDelay;
        tween.Duration = duration;
        tween.Enabled = false;
        var control = effect.AddComponent<TweenControl>();
        control.tween = tween;
        return (effect, control, tween);
    }

    [Fact]
    public void PingPongPlaysTheGroupBackAndSwitchesOffByTheTweensTimes()
    {
        var (effect, control, tween) = Control(0.2f, 0.5f);
        var group = effect.AddComponent<UIPlayTween>();
        control.playTween = group;
        control.playPingpong = true;
        control.deactiveOnAnimEnd = true;
        effect.SetActive(true);
        // The forward pass ends at 0.2 + 0.5 = 0.7 s. The way back takes another 0.5 s without a
        // second delay, so the object goes off at 1.2 s. Each change is checked one frame early
        // and on its exact frame.
        _scene.RunTo(0.65);
        Assert.True(tween.IsForward);
        _scene.RunTo(0.7);
        Assert.False(tween.IsForward);
        _scene.RunTo(1.15);
        Assert.True(effect.ActiveSelf);
        _scene.RunTo(1.2);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void TheSwitchOffIsTimedFromTheEnableNotFromTheDelay()
    {
        var (effect, control, tween) = Control(0f, 0.5f);
        // The control's delay of 1 s is longer than the tween's 0.5 s. Counted from the enable,
        // the switch-off falls at 0.5 s, before the tween would start; counted from the delay it
        // would fall at 1.5 s.
        control.delay = 1f;
        control.deactiveOnAnimEnd = true;
        effect.SetActive(true);
        Assert.False(tween.Enabled);
        _scene.RunTo(0.5);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void WithAGroupOnlyTheGroupPlays()
    {
        var (effect, control, tween) = Control(0f, 0.5f);
        var other = _scene.CreateObject("other");
        var groupTween = other.AddComponent<TweenScale>();
        groupTween.Enabled = false;
        var group = effect.AddComponent<UIPlayTween>();
        // The group drives a tween on another object, so the two tweens can be told apart: the
        // group's must run and the control's own must stay disabled.
        group.TweenTarget = other;
        control.playTween = group;
        effect.SetActive(true);
        Assert.True(groupTween.Enabled);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void ASwitchOffPendingFromAnEarlierShowingDoesNotCutTheNextOneShort()
    {
        var (effect, control, _) = Control(0f, 1f);
        control.deactiveOnAnimEnd = true;
        effect.SetActive(true);
        _scene.RunTo(0.5);
        effect.SetActive(false);
        _scene.RunTo(0.8);
        effect.SetActive(true);
        // The first showing was due to end at 1.0 s and the second, begun at 0.8 s, ends at 1.8 s.
        // Still being active at 1.5 s proves that the first switch-off was dropped.
        _scene.RunTo(1.5);
        Assert.True(effect.ActiveSelf);
        _scene.RunTo(1.8);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void APositionChainRunsItsSegmentsAndRestsOnTheLastEnd()
    {
        var mover = _scene.CreateObject("mover", active: false);
        var tween = mover.AddComponent<TweenPosition>();
        var chain = mover.AddComponent<TweenPositionChain>();
        // The segments end at 0.5 s, 1.0 s and, with the third one's start delay, 1.0 + 0.5 + 0.5
        // = 2.0 s.
        chain.tweens =
        [
            new TweenChain.Chain { _from = Vector3.Zero, _to = new Vector3(1f, 0f, 0f), duration = 0.5f },
            new TweenChain.Chain { _from = new Vector3(1f, 0f, 0f), _to = new Vector3(1f, 1f, 0f), duration = 0.5f },
            new TweenChain.Chain { _from = new Vector3(1f, 1f, 0f), _to = new Vector3(2f, 1f, 0f), duration = 0.5f, startDelay = 0.5f },
        ];
        // The chain moves on when the tween reports its end, so this must be hooked up before the
        // object is activated.
        tween.Finished.Add(chain.PlayEnd);
        mover.SetActive(true);
        _scene.RunTo(0.5);
        Assert.Equal(new Vector3(1f, 0f, 0f), mover.Transform.LocalPosition);
        _scene.RunTo(1.0);
        Assert.Equal(new Vector3(1f, 1f, 0f), mover.Transform.LocalPosition);
        // This falls inside the third segment's start delay (1.0 to 1.5 s), where the object must
        // rest on the second segment's end.
        _scene.RunTo(1.4);
        Assert.Equal(new Vector3(1f, 1f, 0f), mover.Transform.LocalPosition);
        _scene.RunTo(2.5);
        Assert.Equal(new Vector3(2f, 1f, 0f), mover.Transform.LocalPosition);
        // After the last segment the chain is wound back to its first one, ready for the next
        // showing, yet the object itself stays at the last end.
        Assert.Equal(0, chain.index);
        Assert.Equal(Vector3.Zero, tween.From);
        Assert.False(tween.Enabled);

        mover.SetActive(false);
        mover.SetActive(true);
        // A quarter second is half of the first 0.5 s segment, so X = 0.5 shows that the chain
        // restarted from its beginning.
        _scene.Run(0.25);
        Assert.Equal(0.5f, mover.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// ends[0] is the colour on activation and ends[i] the colour after i passes of 0.5 s.
    /// Ping-pong alternates between the two colours, loop finishes each pass on the end colour, and
    /// none makes a single pass and then switches the object off.
    /// </summary>
    [Theory]
    [InlineData(EffectColor.LoopKind.pingPong, new[] { "ff0000", "0000ff", "ff0000", "0000ff" }, true)]
    [InlineData(EffectColor.LoopKind.loop, new[] { "ff0000", "0000ff", "0000ff", "0000ff" }, true)]
    [InlineData(EffectColor.LoopKind.none, new[] { "ff0000", "0000ff" }, false)]
    public void ColourFadesFollowTheLoopKind(EffectColor.LoopKind kind, string[] ends, bool activeAfter)
    {
        var glow = _scene.CreateObject("glow", active: false);
        var renderer = glow.AddComponent<SpriteRenderer>();
        var effect = glow.AddComponent<EffectColor>();
        effect.StartColor = Color.FromHex("ff0000");
        effect.EndColor = Color.FromHex("0000ff");
        effect.speed = 0.5f;
        effect.loopType = kind;
        effect.deactiveOnAnimEnd = true;
        glow.SetActive(true);
        Assert.Equal(Color.FromHex(ends[0]), renderer.Color);
        for (int i = 1; i < ends.Length; i++)
        {
            _scene.RunTo(0.5 * i);
            Assert.Equal(Color.FromHex(ends[i]), renderer.Color);
        }
        // The switch-off flag is set for all three kinds, but only a fade that comes to an end
        // acts on it.
        Assert.Equal(activeAfter, glow.ActiveSelf);
    }

    [Fact]
    public void TheEyesLightFromOneSecondForSevenTenths()
    {
        var root = _scene.CreateObject("eyes", active: false);
        var image = _scene.CreateObject("boss", root.Transform).AddComponent<UI2DSprite>();
        var right = _scene.CreateObject("right", root.Transform, active: false).AddComponent<UISpriteAnimation>();
        var left = _scene.CreateObject("left", root.Transform, active: false).AddComponent<UISpriteAnimation>();
        var eyes = root.AddComponent<EyeEffect>();
        eyes.bossImage = image;
        eyes.RightEye = right;
        eyes.LeftEye = left;
        eyes.eyePoses = [new EyeEffect.eyePos { thisBoss = Boss.dragon, rightPos = new Vector3(3f, 1f, 0f), leftPos = new Vector3(-3f, 1f, 0f) }];
        var face = WorldSteps.Sprite("dragon");
        eyes.SetEyePosion(Boss.dragon, face);
        Assert.Same(face, image.Sprite);
        Assert.Equal(new Vector3(-3f, 1f, 0f), left.Transform.LocalPosition);
        // The table has no entry for this boss, so the eyes keep the places set for the dragon.
        eyes.SetEyePosion(Boss.cow, face);
        Assert.Equal(new Vector3(3f, 1f, 0f), right.Transform.LocalPosition);

        root.SetActive(true);
        // The eyes light 1.0 s after activation and go out 0.7 s later, at 1.7 s. Both edges are
        // checked one frame early and on the exact frame.
        _scene.RunTo(0.95);
        Assert.False(right.GameObject.ActiveSelf);
        _scene.RunTo(1.0);
        Assert.True(right.GameObject.ActiveSelf && left.GameObject.ActiveSelf);
        _scene.RunTo(1.65);
        Assert.True(right.GameObject.ActiveSelf);
        _scene.RunTo(1.7);
        Assert.False(right.GameObject.ActiveSelf || left.GameObject.ActiveSelf);
    }
}
