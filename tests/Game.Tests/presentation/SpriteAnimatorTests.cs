/*
 * Checks how SpriteAnimator and GKSpriteAnimator turn scene time into pictures, end actions and
 * follow-up clips. The SpriteAnimatorTests constructor gives each test an actor with an idle and a
 * walk clip and begins the scene. A test then adjusts the clips, starts one with SetAnim and moves
 * the clock, mostly with RunTo, which takes a point in scene time and not a length. Results are
 * read from the sprite on the renderer and from the log that walk's end action writes.
 * GKSpriteAnimatorTests does the same for the part animator, whose pass ends at a different
 * moment, and for the controller that picks sprites by status.
 */
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

public sealed class SpriteAnimatorTests : StaticStateTest
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so the scene, clips and log start fresh each
    /// time and a test may change them freely.
    /// </summary>
    private readonly Scene _scene = new();
    private readonly GameObject _actor;
    private readonly SpriteRenderer _renderer;
    private readonly SpriteAnimator _animator;
    /// <summary>
    /// The walk clip takes the first four of these six, so at 0.1 s a frame one pass lasts 0.4 s.
    /// Tests that need a longer clip put the whole array in.
    /// </summary>
    private readonly Sprite[] _walk = WorldSteps.Sprites("walk", 6);
    private readonly Sprite[] _idle = WorldSteps.Sprites("idle", 2);
    private readonly List<string> _log = new();

    public SpriteAnimatorTests()
    {
        _actor = _scene.CreateObject("actor");
        _renderer = _actor.AddComponent<SpriteRenderer>();
        _animator = _actor.AddComponent<SpriteAnimator>();
        _animator.anims =
        [
            new SpriteAnimator.GKAnimation { key = "idle", sprites = _idle, frameRate = 0.1f },
            new SpriteAnimator.GKAnimation { key = "walk", sprites = _walk[..4], frameRate = 0.1f, animEndEvent = () => _log.Add("end") },
        ];
        _scene.Begin();
    }

    /// <summary>
    /// Position of the shown picture among the walk frames, or -1 while an idle picture or none is
    /// shown; idle is therefore compared by sprite.
    /// </summary>
    private int Shown => Array.IndexOf(_walk, _renderer.Sprite);

    private int Ends => _log.Count(e => e == "end");

    [Theory]
    // looping: frame k at k × 0.1 s, the end action as frame 0 of the next pass shows
    [InlineData(true, false, 0.0, 0, 0, true)]
    [InlineData(true, false, 0.1, 1, 0, true)]
    [InlineData(true, false, 0.35, 3, 0, true)]
    [InlineData(true, false, 0.4, 0, 1, true)]
    [InlineData(true, false, 0.8, 0, 2, true)]
    // once: the end one frame time after the last frame, which stays shown
    [InlineData(false, false, 0.35, 3, 0, true)]
    [InlineData(false, false, 0.4, 3, 1, true)]
    [InlineData(false, false, 1.2, 3, 1, true)]
    // once, switching off at the end
    [InlineData(false, true, 0.35, 3, 0, true)]
    [InlineData(false, true, 0.4, 3, 1, false)]
    public void FramesAndEndAtTheLoopBoundary(bool loop, bool deactivate, double time, int sprite, int ends, bool active)
    {
        // At 0.8 s a looping walk has finished two passes of 4 × 0.1 s, hence frame 0 and two
        // ends, while a single play at 1.2 s has still ended only once.
        _animator.anims[1].loop = loop;
        _animator.deactiveOnAnimEnd = deactivate;
        _animator.SetAnim("walk");
        _scene.RunTo(time);
        Assert.Equal(sprite, Shown);
        Assert.Equal(ends, Ends);
        Assert.Equal(active, _actor.ActiveSelf);
    }

    /// <summary>
    /// A keyframe is both the moment and the index of the picture: with 0, 2 and 5, picture 0 stays
    /// through frame 1, picture 2 comes at 0.2 s and picture 5 at 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.1, 0)]
    [InlineData(0.2, 2)]
    [InlineData(0.45, 2)]
    [InlineData(0.5, 5)]
    [InlineData(0.6, 0)]
    public void KeyframesChangeThePictureOnlyAtTheirFrames(double time, int sprite)
    {
        _animator.anims[1].sprites = _walk;
        _animator.anims[1].keyframe = [0, 2, 5];
        _animator.SetAnim("walk");
        _scene.RunTo(time);
        Assert.Equal(sprite, Shown);
        // The pass closes one frame after the last keyframe, at (5 + 1) × 0.1 s, and the clip
        // loops unless told otherwise, so picture 0 is back.
        if (time >= 0.6) Assert.Equal(1, Ends);
    }

    /// <summary>
    /// The factor multiplies the seconds per frame, so 2 makes a clip slower, not faster: 0.1 s
    /// becomes 0.2 s. Zero and negative factors count as 1, which keeps the frame time positive.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.2f)]
    [InlineData(1f, 0.1f)]
    [InlineData(0f, 0.1f)]
    [InlineData(-1f, 0.1f)]
    public void SpeedFactorScalesTheSecondsPerFrame(float speed, float expected)
    {
        _animator.AnimationSpeed = speed;
        _animator.frameRate = 0.1f;
        Assert.Equal(expected, _animator.frameRate, 5);
    }

    [Theory]
    [InlineData(null, "idle")]
    [InlineData("", "idle")]
    [InlineData("missing", "idle")]
    [InlineData("Walk", "idle")]
    [InlineData("walk", "walk")]
    public void KeySelectsExactlyOrFallsBackToTheFirst(string? key, string expected)
    {
        _animator.SetAnim(key);
        // The slice makes a new array, so the comparison is by content and not by reference. The
        // row with "Walk" shows that keys are case-sensitive.
        var expectedSprites = expected == "idle" ? _idle : _walk[..4];
        Assert.Equal(expectedSprites, _animator.sprites);
        Assert.Equal(expectedSprites[0], _renderer.Sprite);
    }

    [Fact]
    public void AnEnumerationKeyPlaysItsMemberName()
    {
        _animator.anims[1].key = nameof(CharMotionControl.AnimKeys.front_walk);
        // The cast picks the overload that takes an object; the clip is found because its key
        // equals the name of the enumeration member.
        _animator.SetAnim((object)CharMotionControl.AnimKeys.front_walk);
        Assert.Equal(_walk[0], _renderer.Sprite);
    }

    [Fact]
    public void SetAnimOnAnInactiveObjectIsIgnoredAndTheNextEnableStartsTheDefault()
    {
        _animator.SetAnim("idle");
        _actor.SetActive(false);
        _animator.SetAnim("walk");
        // The ignored call leaves no trace: idle's frames are still loaded, and walk starts later
        // only because it is made the default key.
        Assert.Equal(_idle, _animator.sprites);

        _animator.animationStartOnEnabled = true;
        _animator.defaultAnimKey = "walk";
        _actor.SetActive(true);
        Assert.Equal(_walk[0], _renderer.Sprite);
        _scene.RunTo(0.1);
        Assert.Equal(1, Shown);
    }

    /// <summary>
    /// At 0.4 s the order is fixed: the clip's own action, then the bound event, then frame 0 of
    /// the follow-up in the same step. The follow-up keeps its own timing from there, so idle's
    /// second picture comes at 0.5 s.
    /// </summary>
    [Fact]
    public void TheFollowUpStartsRightAfterTheEndActionAndEvent()
    {
        var bound = new SceneEvent();
        bound.Add(() => _log.Add("bound"));
        var walk = _animator.anims[1];
        walk.loop = false;
        walk.nextAnimKey = "idle";
        walk.AnimEndBoundEvent = bound;
        _animator.SetAnim("walk");
        _scene.RunTo(0.4);
        Assert.Equal(["end", "bound"], _log);
        Assert.Equal(_idle[0], _renderer.Sprite);
        _scene.RunTo(0.5);
        Assert.Equal(_idle[1], _renderer.Sprite);
    }

    /// <summary>
    /// The clip started inside the end action must win over the loop of the clip that just ended;
    /// otherwise walk's frame 0 would overwrite idle's picture.
    /// </summary>
    [Fact]
    public void AnEndActionThatRestartsTheAnimatorOwnsTheFrames()
    {
        _animator.anims[1].animEndEvent = () => _animator.SetAnim("idle");
        _animator.SetAnim("walk");
        _scene.RunTo(0.4);
        Assert.Equal(_idle[0], _renderer.Sprite);
        // currentFrame is already the next frame to show, so it reads 1 while picture 0 is on
        // screen.
        Assert.Equal(1, _animator.currentFrame);
        _scene.RunTo(0.5);
        Assert.Equal(_idle[1], _renderer.Sprite);
    }

    [Fact]
    public void StoppingKeepsThePictureAndPlayGoesOnFromThere()
    {
        _animator.SetAnim("walk");
        _scene.RunTo(0.1);
        _animator.stopAnim();
        _scene.RunTo(0.3);
        Assert.Equal(1, Shown);
        _animator.playAnim();
        // Play shows the next picture at once, without waiting a frame time, and the 0.2 s spent
        // stopped skip no frames.
        Assert.Equal(2, Shown);
    }

    /// <summary>
    /// Play moves from picture 1 to 2 at 0.1 s and replaces the step that was pending. Had that
    /// step stayed alive, 0.2 s would bring two steps and wrap to picture 0 instead of showing 3.
    /// </summary>
    [Fact]
    public void PlayingWhileSteppingRestartsTheTimingInsteadOfSteppingTwice()
    {
        _animator.SetAnim("walk");
        _scene.RunTo(0.1);
        _animator.playAnim();
        Assert.Equal(2, Shown);
        _scene.RunTo(0.2);
        Assert.Equal(3, Shown);
        Assert.Equal(0, Ends);
        _scene.RunTo(0.3);
        Assert.Equal(0, Shown);
        Assert.Equal(1, Ends);
    }

    /// <summary>
    /// The end action first throws at 0.4 s. The looping clip would reach further ends before 1.0
    /// s, so a single failure shows that stepping stopped there, with the last picture kept. A new
    /// SetAnim starts it again.
    /// </summary>
    [Fact]
    public void AThrowingEndActionEndsTheSteppingInsteadOfFailingEveryFrame()
    {
        var failures = new List<Exception>();
        _scene.CallbackFailed = (e, _) => failures.Add(e);
        _animator.anims[1].animEndEvent = () => throw new InvalidOperationException("end");
        _animator.SetAnim("walk");
        _scene.RunTo(1.0);
        Assert.Single(failures);
        Assert.Equal(3, Shown);
        _animator.SetAnim("walk");
        _scene.RunTo(1.1);
        Assert.Equal(1, Shown);
    }

    [Fact]
    public void StartingClipsAllocatesNothingOnceWarm()
    {
        int ends = 0;
        var walk = _animator.anims[1];
        walk.animEndEvent = () => ends++;
        walk.loop = false;
        walk.nextAnimKey = "idle";
        // A clip to its end and into its follow-up, then the other starts.
        void Round()
        {
            _animator.SetAnim("walk");
            // Half a second covers walk's 0.4 s pass, so every round reaches the end action and
            // the follow-up.
            _scene.Run(0.5);
            _animator.playAnim();
            _animator.SetAnim("idle");
            _scene.Step(WorldSteps.Frame);
        }
        // The first round is left out of the measurement because first use may allocate. It still
        // counts an end, which makes 201 with the 200 measured rounds and proves that each one
        // really played through.
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Round();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        Assert.Equal(201, ends);
    }

    /// <summary>
    /// The three-argument form copies the array, so the caller may go on changing its own; the
    /// five-argument form keeps the caller's array itself. An unknown key leaves the idle clip as
    /// it was.
    /// </summary>
    [Fact]
    public void NewSpritesAreCopiedWithThreeArgumentsAndSharedWithFive()
    {
        _animator.defaultAnimKey = "idle";
        var given = WorldSteps.Sprites("pack", 3);
        _animator.setSpriteAnim("idle", given, null);
        Assert.NotSame(given, _animator.anims[0].sprites);
        Assert.Equal(given, _animator.anims[0].sprites);
        // Idle is the default key, so its new frames also become the ones the animator is using.
        Assert.Same(_animator.anims[0].sprites, _animator.sprites);
        Assert.Empty(_animator.anims[0].keyframe);

        _animator.setSpriteAnim("walk", given, [0, 2], 0.25f, null);
        Assert.Same(given, _animator.anims[1].sprites);
        Assert.Equal(0.25f, _animator.anims[1].frameRate);

        _animator.setSpriteAnim("nothing", WorldSteps.Sprites("x", 1), null);
        Assert.Equal(given, _animator.anims[0].sprites);
    }

    /// <summary>
    /// A hero gets its pack's frames at every spawn: an animation given as many frames again takes them into the copy it
    /// made, making nothing, unless that copy is gone from it or is showing under another key, which keeps its frames.
    /// </summary>
    [Theory]
    [InlineData("idle", 3, "", false)]
    [InlineData("walk", 3, "", false)]
    [InlineData("walk", 3, "idle", false)]
    [InlineData("idle", 3, "idle", false)]
    [InlineData("walk", 3, "walk", true)]
    [InlineData("walk", 4, "", true)]
    [InlineData("walk", 3, "replaced", true)]
    public void FramesGivenAgainGoIntoTheKeptCopyUnlessItShowsUnderAnotherKey(string key, int count, string before, bool made)
    {
        // With idle as the default key, a copy of idle's frames is refilled even while it shows,
        // whereas walk's showing copy is left alone and a new one is made. A different count, 4
        // after 3, also needs a new array.
        _animator.defaultAnimKey = "idle";
        var first = WorldSteps.Sprites("first", 3);
        var second = WorldSteps.Sprites("second", count);
        _animator.setSpriteAnim(key, first, null);
        var anim = _animator.anims[key == "idle" ? 0 : 1];
        var copy = anim.sprites;
        // Puts in an array with equal content that the animator did not make; it must not be
        // written into.
        if (before == "replaced") anim.sprites = [.. first];
        else if (before != "") _animator.SetAnim(before);
        var shown = _animator.sprites;

        long bytes = GC.GetAllocatedBytesForCurrentThread();
        _animator.setSpriteAnim(key, second, null);
        // The difference is taken before the assertions, which may allocate themselves.
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.Equal(made, bytes > 0);
        Assert.Equal(made, !ReferenceEquals(copy, anim.sprites));
        Assert.Equal(second, anim.sprites);
        Assert.NotSame(second, anim.sprites);
        if (key == "idle") Assert.Same(anim.sprites, _animator.sprites);
        else if (before == "walk") Assert.Equal(first, shown);
    }

    /// <summary>
    /// Each clip with the key gets one keyframe per sprite, 0 to 1 for two and 0 to 5 for six, even
    /// when several clips share that key; walk keeps its empty list.
    /// </summary>
    [Fact]
    public void DefaultKeyframesGoToEveryAnimationOfTheKey()
    {
        _animator.anims = [.. _animator.anims, new SpriteAnimator.GKAnimation { key = "idle", sprites = _walk }];
        _animator.SetDefalutsKeyFrame("idle");
        Assert.Equal([0, 1], _animator.anims[0].keyframe);
        Assert.Equal([0, 1, 2, 3, 4, 5], _animator.anims[2].keyframe);
        Assert.Empty(_animator.anims[1].keyframe);
    }

    [Fact]
    public void AWidgetTargetFallsBackToTheRendererWhenThereIsNoWidget()
    {
        // Created inactive so that the clips and the wrong useWidget value are in place before the
        // object is first enabled, which is when the widget is found and the flag corrected.
        var other = _scene.CreateObject("ui", active: false);
        var widget = other.AddComponent<UI2DSprite>();
        var animator = other.AddComponent<SpriteAnimator>();
        animator.anims = [new SpriteAnimator.GKAnimation { key = "idle", sprites = _idle }];
        animator.useWidget = false;
        other.SetActive(true);
        Assert.True(animator.useWidget);
        animator.SetAnim("idle");
        Assert.Same(_idle[0], widget.Sprite);

        // The reverse case: the actor has no widget, so the lookup clears the flag and uses the
        // renderer.
        _animator.useWidget = true;
        _animator.SetSpriteObject();
        Assert.False(_animator.useWidget);
        Assert.Same(_renderer, _animator.spriteRenderer);
    }
}

/// <summary>
/// Covers the animator for body parts, which ends a pass as its last keyframe appears and not one
/// frame later as SpriteAnimator does.
/// </summary>
public sealed class GKSpriteAnimatorTests : StaticStateTest
{
    private readonly Scene _scene = new();
    private readonly GameObject _part;
    private readonly SpriteRenderer _renderer;
    private readonly Sprite[] _sprites = WorldSteps.Sprites("part", 3);

    public GKSpriteAnimatorTests()
    {
        _part = _scene.CreateObject("part");
        _renderer = _part.AddComponent<SpriteRenderer>();
    }

    /// <summary>
    /// Picture 2 appears at 0.2 s together with the end event; the next pass ends at 0.5 s. With
    /// switching off, the last picture stays for its full frame, the object goes off at 0.3 s and
    /// the event is not raised.
    /// </summary>
    [Theory]
    [InlineData(false, 0.15, 1, 0, true)]
    [InlineData(false, 0.2, 2, 1, true)]
    [InlineData(false, 0.5, 2, 2, true)]
    [InlineData(true, 0.25, 2, 0, true)]
    [InlineData(true, 0.3, 2, 0, false)]
    public void ThePassEndsAtTheStepShowingTheLastKeyframe(bool deactivate, double time, int sprite, int ends, bool active)
    {
        int endCount = 0;
        var animator = _part.AddComponent<GKSpriteAnimator>();
        animator.sprites = _sprites;
        animator.keyframe = [0, 1, 2];
        animator.frameRate = 0.1f;
        animator.deactiveOnAnimEnd = deactivate;
        animator.AnimEndEvent = () => endCount++;
        _scene.Begin();
        animator.startAnim();
        _scene.RunTo(time);
        Assert.Equal(_sprites[sprite], _renderer.Sprite);
        Assert.Equal(ends, endCount);
        Assert.Equal(active, _part.ActiveSelf);
    }

    /// <summary>
    /// Here keyframes only time the pictures, which are taken in order: the second sprite comes at
    /// keyframe 3, so 3 × 0.1 s. A status without a sprite part gives null.
    /// </summary>
    [Fact]
    public void TheControllerPlaysThePartSpritesOfTheStatusAtItsKeyframes()
    {
        var data = _scene.CreateObject("data").AddComponent<HeroAnimData>();
        data.animSettings =
        [
            new HeroAnimData.AnimSetting { animStatus = BodyAnimStatus.front_walk, keyframes = [0, 3], frameRate = 0.1f, loop = true },
        ];
        var controller = _part.AddComponent<GKSpriteAnimController>();
        controller.spriteParts = [new HeroParts.SpriteParts { key = BodyAnimStatus.front_walk, sprites = _sprites[..2] }];
        _scene.Begin();
        controller.SetTrigger(BodyAnimStatus.front_walk);
        Assert.Equal(_sprites[0], _renderer.Sprite);
        _scene.RunTo(0.25);
        Assert.Equal(_sprites[0], _renderer.Sprite);
        _scene.RunTo(0.3);
        Assert.Equal(_sprites[1], _renderer.Sprite);
        Assert.Null(controller.getSprites(BodyAnimStatus.die));
    }
}
