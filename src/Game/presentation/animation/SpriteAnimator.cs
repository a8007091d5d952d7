using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// Keyed sprite-frame animation of an actor: a set of named animations, one of which steps its frames on game
/// time and draws them on the object's sprite renderer or on a 2D sprite widget.
/// </summary>
/// <remarks>
/// Frame k of a pass shows k seconds-per-frame after the pass began. A looping pass raises its end
/// notifications as frame 0 of the next pass shows; a pass that does not loop raises them one frame time
/// after its last frame, which stays on screen.
/// <para>The frames are stepped from the frame callback with the timing of a routine that waits a frame time
/// after each frame (the first frame shows inside the start call, each next one in the first frame at least a
/// frame time of game time later, never in the frame of the start), so starting a clip allocates nothing.</para>
/// </remarks>
public class SpriteAnimator : Component
{
    /// <summary>One named animation.</summary>
    public sealed class GKAnimation
    {
        public string key = "";
        public Sprite?[] sprites = [];
        /// <summary>Frame numbers at which the picture changes; empty means every frame.</summary>
        public int[] keyframe = [];
        public bool loop = true;
        /// <summary>Seconds per frame.</summary>
        public float frameRate = 0.1f;
        /// <summary>Started when this animation ends without looping.</summary>
        public string nextAnimKey = "";
        /// <summary>Run at every end of a pass.</summary>
        public Action? animEndEvent;
        /// <summary>Raised at every end of a pass, after <see cref="animEndEvent"/>.</summary>
        public SceneEvent? AnimEndBoundEvent;
        /// <summary>The copy <see cref="setSpriteAnim(string, Sprite[], Action)"/> made last, written over by the next one of as many frames.</summary>
        internal Sprite?[]? copied;
    }

    /// <summary>Started on enable (with <see cref="animationStartOnEnabled"/>); the key whose sprites <see cref="setSpriteAnim(string, Sprite[], Action)"/> mirrors.</summary>
    public string defaultAnimKey = "";
    /// <summary>The animations, searched in order; the first is the fallback.</summary>
    public GKAnimation[] anims = [];
    public Sprite?[] sprites = [];
    public int[]? keyframe;
    public bool loop = true;
    public float _frameRate;
    public string nextAnimKey = "";
    public SpriteRenderer? spriteRenderer;
    public UI2DSprite? spriteUI;
    public bool animationStartOnEnabled;
    public bool deactiveOnAnimEnd;
    /// <summary>The next frame to show.</summary>
    public int currentFrame;
    /// <summary>The last frame of the current pass.</summary>
    public int maxFrame;
    public Action? _animEndEvent;
    public SceneEvent? _AnimEndBoundEvent;
    /// <summary>Factor on the seconds per frame: 2 plays at half speed.</summary>
    public float AnimationSpeed = 1f;
    public bool useWidget;

    private Transform? __transform;
    // Bumped whenever stepping is stopped, so a pass whose end action restarted the animator gives way.
    private int _epoch;
    private bool _stepping;
    // The frame of the last step and the game time of the next one.
    private int _steppedFrame;
    private double _nextStepAt;

    /// <summary>The object's transform, looked up once.</summary>
    public Transform _transform => __transform ??= Transform;

    /// <summary>Seconds per frame with the speed factor applied (a factor of 0, below 0 or exactly 1 leaves it).</summary>
    public float frameRate
    {
        get => AnimationSpeed > 0f && AnimationSpeed != 1f ? _frameRate * AnimationSpeed : _frameRate;
        set => _frameRate = value;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetSpriteObject();
        if (animationStartOnEnabled) SetAnim(defaultAnimKey);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopStepping();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_stepping && _steppedFrame < Clock.FrameCount && Clock.HasReached(_nextStepAt)) Step();
    }

    /// <summary>Starts the animation <paramref name="key"/> from frame 0; ignored while the object is inactive.</summary>
    public void SetAnim(string? key)
    {
        if (!GameObject.ActiveInHierarchy) return;
        StopStepping();
        var anim = Find(key);
        sprites = anim.sprites;
        keyframe = anim.keyframe;
        loop = anim.loop;
        frameRate = anim.frameRate;
        nextAnimKey = anim.nextAnimKey;
        _animEndEvent = anim.animEndEvent;
        _AnimEndBoundEvent = anim.AnimEndBoundEvent;
        currentFrame = 0;
        maxFrame = keyframe is { Length: > 0 } ? keyframe[^1] : sprites.Length - 1;
        StartStepping();
    }

    /// <summary>As <see cref="SetAnim(string)"/> with the key's text form (an enumeration member's name).</summary>
    public void SetAnim(object? key) => SetAnim(key?.ToString());

    /// <summary>Stops stepping; the shown sprite and <see cref="currentFrame"/> stay.</summary>
    public void stopAnim() => StopStepping();

    /// <summary>Rewinds to frame 0 without showing it.</summary>
    public void resetOnPlay() => currentFrame = 0;

    /// <summary>
    /// Steps on from <see cref="currentFrame"/> with the current data: the frame shows now and the next one a
    /// frame time later, also when it was stepping already.
    /// </summary>
    public void playAnim()
    {
        if (!GameObject.ActiveInHierarchy) return;
        StopStepping();
        StartStepping();
    }

    /// <summary>Gives the animation <paramref name="key"/> a new end action, used from its next start.</summary>
    public void SetAnimEndAction(object key, Action action)
    {
        if (FindExact(key.ToString()) is { } anim) anim.animEndEvent = action;
    }

    /// <summary>Gives the animation <paramref name="key"/> a copy of <paramref name="newSprites"/>, every frame shown and an end action.</summary>
    public void setSpriteAnim(string key, Sprite[] newSprites, Action? animEnd)
    {
        if (FindExact(key) is not { } anim) return;
        // A hero gets its pack's frames at every spawn: the animation's own copy takes them again, unless it is not
        // its own any more or it is showing now under another key, whose frames must not change mid-pass.
        var copy = anim.copied;
        if (copy != null && ReferenceEquals(anim.sprites, copy) && copy.Length == newSprites.Length
            && (key == defaultAnimKey || !ReferenceEquals(sprites, copy)))
            Array.Copy(newSprites, copy, newSprites.Length);
        else
            anim.sprites = anim.copied = copy = (Sprite?[])newSprites.Clone();
        anim.animEndEvent = animEnd;
        anim.keyframe = [];
        if (key == defaultAnimKey) sprites = copy;
    }

    /// <summary>Gives the animation <paramref name="key"/> these sprites (not copied), keyframes, seconds per frame and end action.</summary>
    public void setSpriteAnim(string key, Sprite[] newSprites, int[] newKeyframe, float framerate, Action? animEnd)
    {
        if (FindExact(key) is not { } anim) return;
        anim.sprites = newSprites;
        anim.animEndEvent = animEnd;
        anim.keyframe = newKeyframe;
        anim.frameRate = framerate;
        if (key == defaultAnimKey) sprites = newSprites;
    }

    /// <summary>Every animation named <paramref name="key"/> gets the keyframes 0 … sprite count − 1.</summary>
    public void SetDefalutsKeyFrame(string key)
    {
        foreach (var anim in anims)
        {
            if (anim.key != key) continue;
            var frames = new int[anim.sprites.Length];
            for (int i = 0; i < frames.Length; i++) frames[i] = i;
            anim.keyframe = frames;
        }
    }

    /// <summary>Chooses the drawing target: the widget or the renderer, falling back to whichever the object has.</summary>
    public void SetSpriteObject()
    {
        if (useWidget)
        {
            spriteUI ??= GameObject.GetComponent<UI2DSprite>();
            if (spriteUI is null)
            {
                useWidget = false;
                spriteRenderer = GameObject.GetComponent<SpriteRenderer>();
            }
        }
        else
        {
            spriteRenderer ??= GameObject.GetComponent<SpriteRenderer>();
            if (spriteRenderer is null)
            {
                useWidget = true;
                spriteUI = GameObject.GetComponent<UI2DSprite>();
            }
        }
    }

    // Like starting a routine: nothing on a disabled component or a destroyed object, else the first step now.
    private void StartStepping()
    {
        if (!Enabled || IsDestroyed || !GameObject.ActiveInHierarchy) return;
        _stepping = true;
        Step();
    }

    private void Step()
    {
        int epoch = _epoch;
        try
        {
            if (currentFrame > maxFrame)
            {
                _animEndEvent?.Invoke();
                _AnimEndBoundEvent?.Raise();
                // An end action that restarted or stopped the animator owns the state now.
                if (epoch != _epoch) return;
                if (!loop)
                {
                    StopStepping();
                    currentFrame = maxFrame;
                    if (deactiveOnAnimEnd) GameObject.SetActive(false);
                    if (!string.IsNullOrEmpty(nextAnimKey)) SetAnim(nextAnimKey);
                    return;
                }
                currentFrame = 0;
            }
            setSprite(currentFrame);
            currentFrame++;
            if (epoch != _epoch) return;
            _steppedFrame = Clock.FrameCount;
            _nextStepAt = Clock.Time + frameRate;
        }
        catch
        {
            // A failing step ends the stepping, unless a restart inside it owns the stepping now.
            if (epoch == _epoch) _stepping = false;
            throw;
        }
    }

    /// <summary>Shows frame <paramref name="frame"/>: with keyframes only at a keyframe; a negative frame deactivates the object.</summary>
    private void setSprite(int frame)
    {
        if (frame < 0)
        {
            GameObject.SetActive(false);
            return;
        }
        if (keyframe is { Length: > 0 } && Array.IndexOf(keyframe, frame) < 0) return;
        if (frame >= sprites.Length) return;
        var sprite = sprites[frame];
        if (useWidget) spriteUI?.SetSprite(sprite);
        else if (spriteRenderer is not null) spriteRenderer.Sprite = sprite;
    }

    private void StopStepping()
    {
        _epoch++;
        _stepping = false;
    }

    private GKAnimation Find(string? key)
    {
        if (string.IsNullOrEmpty(key)) return anims[0];
        return FindExact(key) ?? anims[0];
    }

    private GKAnimation? FindExact(string? key)
    {
        foreach (var anim in anims)
            if (anim.key == key) return anim;
        return null;
    }
}
