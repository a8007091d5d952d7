/*
 * Plays small sprite clips on an Animator and checks the sprite shown on the SpriteRenderer beside
 * it. The constructor starts the scene and adds a looping "idle" and a one-shot "burst" that leads
 * back to it, reached by the "Explode" trigger. End events append to _log, and time moves only
 * through Frames, 0.05 s a frame, so each expected sprite follows from the clip's rate.
 */
using System.Numerics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tests.TestSupport;

namespace RizurMart.Engine.Tests.Rendering;

public class AnimatorTests
{
    private readonly Scene _scene = new();
    private readonly SpriteRenderer _renderer;
    private readonly Animator _animator;
    private readonly List<string> _log = new();

    private static Sprite[] Frames(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite("fx", $"{prefix}_{i:00}", new PixelRect(0, 0, 8, 8), new Vector2(0.5f, 0.5f))).ToArray();

    public AnimatorTests()
    {
        var gameObject = _scene.CreateObject("fish");
        _renderer = gameObject.AddComponent<SpriteRenderer>();
        _animator = gameObject.AddComponent<Animator>();
        _scene.Begin();
        // Two frames at 10 per second: each lasts two steps and the loop takes 0.2 s. As the first
        // clip added, it starts by itself.
        _animator.AddClip(new AnimationClip("idle", Frames("idle", 2), 10, loop: true));
        // Four frames at 20 per second: one sprite per step, 0.2 s in all.
        var burst = new AnimationClip("burst", Frames("burst", 4), 20, loop: false, next: "idle");
        burst.Ended.Add(() => _log.Add($"burst ended@{_scene.Clock.FrameCount}"));
        _animator.AddClip(burst);
        _animator.AddTransition("Explode", "burst");
        _animator.Ended.Add(() => _log.Add("any ended"));
    }

    [Fact]
    public void TriggerSwitchesClipAndTheEndEventRunsOnceBeforeTheNextClip()
    {
        // No frame has run yet; adding the first clip already set the sprite.
        Assert.Equal("idle_00", _renderer.Sprite!.Name);
        _scene.Frames(2);
        Assert.Equal("idle_01", _renderer.Sprite!.Name);

        _animator.SetTrigger("Explode");
        _scene.Frames(1);
        Assert.Equal("burst", _animator.CurrentClip!.Name);
        // The trigger is taken and the clip advanced by 0.05 s within the same frame, so burst_00
        // is already past.
        Assert.Equal("burst_01", _renderer.Sprite!.Name);

        _scene.Frames(4);
        // Burst runs in frames 3 to 6, and 4 x 0.05 s is its full length, so it ends at frame 6.
        // The clip's own event comes before the animator's.
        Assert.Equal(["burst ended@6", "any ended"], _log);
        Assert.Equal("idle", _animator.CurrentClip!.Name);
    }

    [Fact]
    public void SpeedScalesPlaybackAndDisablingOrTimeScaleZeroFreezesIt()
    {
        _animator.Speed = 2;
        // One step at double speed counts as 0.1 s, a whole idle frame.
        _scene.Frames(1);
        Assert.Equal("idle_01", _renderer.Sprite!.Name);

        _animator.Enabled = false;
        // Had it kept playing, this step would have wrapped round to idle_00.
        _scene.Frames(1);
        Assert.Equal("idle_01", _renderer.Sprite!.Name);
        _animator.Enabled = true;
        _scene.Clock.TimeScale = 0;
        _scene.Frames(3);
        Assert.Equal("idle_01", _renderer.Sprite!.Name);
    }

    [Fact]
    public void RestartGoesBackToTheFirstClipAndDropsPendingTriggers()
    {
        _animator.Play("burst");
        _animator.SetTrigger("Unknown");
        _animator.Restart();
        _scene.Frames(1);

        Assert.Equal("idle", _animator.CurrentClip!.Name);
        Assert.True(_animator.HasAnimation);
        // After the restart 0.05 s has passed, half of the first idle frame, so idle_00 still
        // shows.
        Assert.Equal("idle_00", _renderer.Sprite!.Name);
    }

    // A pooled hero shot takes each explosion clip the first time a hero of that kind fires it, mid-fight.
    [Fact]
    public void TheFirstFourClipsOfAnAnimatorGoInWithoutAllocating()
    {
        var shot = _scene.CreateObject("shot");
        shot.AddComponent<SpriteRenderer>();
        var animator = shot.AddComponent<Animator>();
        // Clips are built before the first reading, so only AddClip itself is measured.
        var clips = Enumerable.Range(0, 4).Select(i => new AnimationClip($"boom{i}", Frames($"boom{i}", 3), 10, loop: false)).ToArray();
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var clip in clips) animator.AddClip(clip);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("boom0", animator.CurrentClip!.Name);
    }
}
