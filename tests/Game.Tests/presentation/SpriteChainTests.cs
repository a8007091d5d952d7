/*
 * Checks GKSpriteChain, which plays a timed list of objects, tweens and sounds and then runs an
 * end action. The constructor makes a chain that ends after 3 s; tests add steps with Part, begin
 * the scene, call AnimChainPlay and move the clock, with step times counted from that call. End
 * actions write their name to a shared log, so the tests see which one ran and how often. Sounds
 * are checked in a CoreWorld of their own, where RecordingSpeaker stands in for the audio backend
 * and notes when each clip starts.
 */
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Audio;
using RizurMart.Game.Tests.Core;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

public sealed class SpriteChainTests : StaticStateTest
{
    private readonly Scene _scene = new();
    private readonly GameObject _owner;
    private readonly GKSpriteChain _chain;
    private readonly List<string> _log = new();

    public SpriteChainTests()
    {
        _owner = _scene.CreateObject("chain");
        _chain = _owner.AddComponent<GKSpriteChain>();
        _chain.animChainEndTime = 3f;
    }

    /// <summary>
    /// Adds a step at the end of the chain's list, so the first call gives chainObjects[0]. The
    /// object starts inactive, which lets a test see the chain switch it on. An off time of 0 means
    /// that no switch-off is timed.
    /// </summary>
    private GameObject Part(string name, float fire, float off = 0f, bool activeNone = false)
    {
        var part = _scene.CreateObject(name, _owner.Transform, active: false);
        _chain.chainObjects =
        [
            .. _chain.chainObjects,
            new SpriteChainObject { animObject = part, thisAnimFireTime = fire, thisAnimDeactiveTime = off, animObjectActiveNone = activeNone },
        ];
        return part;
    }

    private Action End(string name) => () => _log.Add(name);

    [Theory]
    [InlineData(0.3, false, false, false, 0)]
    [InlineData(0.5, true, false, false, 0)]
    [InlineData(1.0, true, true, false, 0)]
    [InlineData(2.0, true, false, false, 0)]
    [InlineData(3.0, false, false, false, 1)]
    // a step timed after the end still happens and stays
    [InlineData(4.0, false, false, true, 1)]
    public void TheTimelineSwitchesObjectsAndEndsOnce(double time, bool a, bool b, bool late, int ends)
    {
        // A's switch-off (0.3 s) comes before its fire (0.5 s): it stays on until the end
        var partA = Part("A", 0.5f, 0.3f);
        // B has its switch-off after its fire, so it shows from 1 to 2 s. The late part's time
        // lies past the 3 s end, and a natural end does not cancel it.
        var partB = Part("B", 1f, 2f);
        var partLate = Part("late", 4f);
        _scene.Begin();
        _chain.AnimChainPlay(End("end"));
        _scene.RunTo(time);
        Assert.Equal((a, b, late), (partA.ActiveSelf, partB.ActiveSelf, partLate.ActiveSelf));
        Assert.Equal(ends, _log.Count);
    }

    /// <summary>
    /// The tap at 0.5 s is too early and changes nothing. The one at 1.2 s ends the chain at once,
    /// switches off the part on show and cancels what is left, so neither the step at 2 s nor the
    /// regular end at 3 s follows.
    /// </summary>
    [Fact]
    public void ATapOnlyCountsFromTheForcedEndTimeAndDropsThePendingSteps()
    {
        var early = Part("early", 0.2f);
        var pending = Part("pending", 2f);
        _chain.enableForcedEndTime = 1f;
        _scene.Begin();
        _chain.AnimChainPlay(End("end"));
        _scene.RunTo(0.5);
        _chain.Touched();
        Assert.Empty(_log);
        Assert.True(early.ActiveSelf);

        _scene.RunTo(1.2);
        _chain.Touched();
        Assert.Equal(["end"], _log);
        Assert.False(early.ActiveSelf);
        Assert.False(_chain.nowEvent);

        _scene.RunTo(3.5);
        Assert.False(pending.ActiveSelf);
        Assert.Equal(["end"], _log);
    }

    /// <summary>
    /// The second play starts at 1 s without cancelling the first, so the part comes on again at
    /// 1.5 s. The end action is replaced, though: the first play's end at 3 s runs the second
    /// action, and the second play's own end at 4 s adds nothing.
    /// </summary>
    [Fact]
    public void PlayingTwiceRunsBothPlaysStepsAndTheSecondEndAction()
    {
        var part = Part("part", 0.5f, 0.8f);
        _scene.Begin();
        _chain.AnimChainPlay(End("first"));
        _scene.RunTo(1.0);
        Assert.False(part.ActiveSelf);
        _chain.AnimChainPlay(End("second"));
        _scene.RunTo(1.5);
        Assert.True(part.ActiveSelf);
        _scene.RunTo(3.0);
        Assert.Equal(["second"], _log);
        _scene.RunTo(4.5);
        Assert.Equal(["second"], _log);
    }

    /// <summary>
    /// With animObjectActiveNone the chain leaves the object's active state alone, so the part is
    /// switched on by hand and stays on past its 1 s off time and the end of the chain.
    /// </summary>
    [Fact]
    public void AnObjectLeftToItselfOnlyHasItsAnimationAndTweenRestarted()
    {
        var part = Part("part", 0.5f, 1f, activeNone: true);
        part.SetActive(true);
        var sprites = WorldSteps.Sprites("glow", 3);
        part.AddComponent<SpriteRenderer>();
        var anim = part.AddComponent<SpriteAnimator>();
        // Ten seconds per frame keeps the first picture on show for the whole test.
        anim.anims = [new SpriteAnimator.GKAnimation { key = "glow", sprites = sprites, frameRate = 10f }];
        var tween = part.AddComponent<TweenScale>();
        tween.From = Vector3.One;
        tween.To = new Vector3(2f, 2f, 1f);
        tween.Enabled = false;
        _chain.chainObjects[0].spriteAnim = anim;
        _chain.chainObjects[0].Tweener = tween;
        _scene.Begin();
        _chain.AnimChainPlay(null);
        _scene.RunTo(0.45);
        Assert.Null(part.GetComponent<SpriteRenderer>()!.Sprite);
        _scene.RunTo(0.5);
        Assert.Same(sprites[0], part.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(tween.Enabled);
        _scene.RunTo(3.0);
        Assert.True(part.ActiveSelf);
    }

    /// <summary>
    /// Switching the owner off drops the pending end, and the part goes off as well. The second
    /// play starts at 4 s and ends at 7 s, and only its action is logged.
    /// </summary>
    [Fact]
    public void AChainSwitchedOffMidwayIsAbandonedWithoutItsEndAndPlaysAgainNormally()
    {
        var part = Part("part", 0.5f);
        _scene.Begin();
        _chain.AnimChainPlay(End("abandoned"));
        _scene.RunTo(1.0);
        _owner.SetActive(false);
        _scene.RunTo(4.0);
        Assert.Empty(_log);
        Assert.False(part.ActiveSelf);

        _owner.SetActive(true);
        _chain.AnimChainPlay(End("again"));
        _scene.RunTo(8.0);
        Assert.Equal(["again"], _log);
    }

    /// <summary>
    /// The end action runs inside the call itself, so a caller that waits for it before going on is
    /// not left hanging.
    /// </summary>
    [Fact]
    public void PlayingAnInactiveChainGivesTheEndActionBackAtOnce()
    {
        Part("part", 0.5f);
        _owner.SetActive(false);
        _scene.Begin();
        _chain.AnimChainPlay(End("end"));
        Assert.Equal(["end"], _log);
        Assert.False(_chain.nowEvent);
    }

    [Fact]
    public void SoundsPlayThroughTheSoundPoolAtTheirTimes()
    {
        var world = new CoreWorld();
        var speaker = new RecordingSpeaker(() => world.Scene.Clock.Time);
        world.Scene.Services.Audio = speaker;
        world.Start();
        world.Scene.CreateObject("AudioSourcePool").AddComponent<AudioSourcePool>();
        var chain = world.Scene.CreateObject("chain").AddComponent<GKSpriteChain>();
        chain.animChainEndTime = 3f;
        chain.soundObjects =
        [
            new SoundChainObject { soundFireTime = 0.5f, soundSfx = SfxEffect.petSummon },
            new SoundChainObject { soundFireTime = 1.5f, soundSfx = SfxEffect.popup },
        ];
        world.Scene.Step(WorldSteps.Frame);
        // The world's clock has already moved during the setup, so the expected times are offsets
        // from this moment.
        double start = world.Scene.Clock.Time;
        chain.AnimChainPlay(null);
        world.Scene.Run(2.0);
        Assert.Equal([$"{start + 0.5:0.00} petSummon", $"{start + 1.5:0.00} popup"], speaker.Played);
    }

    /// <summary>
    /// Either way the 0.4 s tween is over by 0.5 s: forwards the factor has gone from 0 to 1, in
    /// reverse from 1 to 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 1f)]
    [InlineData(true, 0.5f, 0f)]
    public void ATweenOptionSetsTheTimingAndDirection(bool reverse, double at, float factor)
    {
        var part = Part("part", 0f);
        // A place away from both tween ends, so that finding the part at From right after the play
        // proves the reset moved it.
        part.Transform.LocalPosition = new Vector3(9f, 9f, 0f);
        var tween = part.AddComponent<TweenPosition>();
        tween.From = new Vector3(1f, 0f, 0f);
        tween.To = new Vector3(2f, 0f, 0f);
        tween.Enabled = false;
        if (reverse) tween.Factor = 1f;
        var chain = _chain.chainObjects[0];
        chain.Tweener = tween;
        chain.useTweenOption = true;
        chain.tweenOption = new TweenOption { duration = 0.4f, delay = 0f, reverse = reverse, TweenReset = true };
        _scene.Begin();
        _chain.AnimChainPlay(null);
        Assert.Equal(new Vector3(1f, 0f, 0f), part.Transform.LocalPosition);
        _scene.RunTo(at);
        Assert.Equal(0.4f, tween.Duration);
        Assert.Equal(factor, tween.Factor, 3);
        Assert.Equal(!reverse, tween.IsForward);
    }

    /// <summary>
    /// The chain is stopped at 0.3 s of a 1 s reversed tween. Direction, factor and enabled state
    /// all go back, so the next play does not start halfway or backwards.
    /// </summary>
    [Fact]
    public void SwitchingTheChainOffRewindsItsTweensForward()
    {
        var part = Part("part", 0f);
        var tween = part.AddComponent<TweenPosition>();
        tween.To = new Vector3(1f, 0f, 0f);
        tween.Enabled = false;
        _chain.chainObjects[0].Tweener = tween;
        _chain.chainObjects[0].useTweenOption = true;
        _chain.chainObjects[0].tweenOption = new TweenOption { duration = 1f, reverse = true };
        _scene.Begin();
        _chain.AnimChainPlay(null);
        _scene.RunTo(0.3);
        _owner.SetActive(false);
        Assert.True(tween.IsForward);
        Assert.False(tween.Enabled);
        Assert.Equal(0f, tween.Factor);
    }
}

/// <summary>An audio backend that has every clip and writes down when each one starts.</summary>
internal sealed class RecordingSpeaker : IAudioBackend
{
    /// <summary>
    /// Asked at every Play, so that each entry carries the scene time of that moment.
    /// </summary>
    private readonly Func<double> _now;

    public RecordingSpeaker(Func<double> now) => _now = now;

    public List<string> Played { get; } = new();

    public AudioClip? LoadClip(string name) => new(name, 1.0);

    public IAudioVoice CreateVoice() => new Voice(this);

    private sealed class Voice(RecordingSpeaker speaker) : IAudioVoice
    {
        /// <summary>
        /// True from Play until Stop. The clip's length of 1 s is not tracked, so a voice does not
        /// go quiet by itself.
        /// </summary>
        public bool IsPlaying { get; private set; }

        public void Play(AudioClip clip, float volume, bool loop)
        {
            IsPlaying = true;
            // Time with two decimals, then the clip name; the sound test builds its expected
            // strings in the same format.
            speaker.Played.Add($"{speaker._now():0.00} {clip.Name}");
        }

        public void Stop() => IsPlaying = false;

        public void SetVolume(float volume) { }

        public void Dispose() { }
    }
}
