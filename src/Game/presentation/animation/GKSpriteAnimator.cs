using System.Collections;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;

namespace RizurMart.Presentation;

/// <summary>
/// A single-clip frame player for one body part of the parts-based hero. Its sprites run parallel to its
/// keyframe list, and the end of a pass is noticed at the step that shows the last keyframe.
/// </summary>
public class GKSpriteAnimator : Component
{
    public Sprite[]? sprites;
    /// <summary>Frame numbers at which the picture changes; the last entry is the last frame.</summary>
    public int[] keyframe = [0];
    public bool loop = true;
    /// <summary>Seconds per frame.</summary>
    public float frameRate = 0.5f;
    public bool animationStartOnEnabled;
    /// <summary>Deactivate the object one frame time after the last frame (no end action then).</summary>
    public bool deactiveOnAnimEnd;
    public SpriteRenderer? spriteRenderer;
    public Routine? animFrame;
    public int currentFrame;
    public int maxFrame;
    /// <summary>Run at the end of every pass.</summary>
    public Action? AnimEndEvent;

    private Transform? __transform;
    private Wait? _wait;
    private float _waitSeconds;

    /// <summary>The object's transform, looked up once.</summary>
    public Transform _transform => __transform ??= Transform;

    protected override void OnStart()
    {
        base.OnStart();
        spriteRenderer ??= GameObject.GetComponent<SpriteRenderer>();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (animationStartOnEnabled) startAnim();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        stopAnim();
    }

    /// <summary>Plays from frame 0; a routine already running is not stopped.</summary>
    public void startAnim()
    {
        currentFrame = 0;
        maxFrame = keyframe[^1];
        animFrame = StartRoutine(Step());
    }

    /// <summary>Stops stepping.</summary>
    public void stopAnim()
    {
        StopAllRoutines();
        animFrame = null;
    }

    private IEnumerator Step()
    {
        while (true)
        {
            setSprite(currentFrame);
            currentFrame++;
            if (currentFrame > maxFrame)
            {
                if (deactiveOnAnimEnd)
                {
                    // The next step, one frame time later, switches the object off.
                    currentFrame = -1;
                }
                else
                {
                    currentFrame = 0;
                    AnimEndEvent?.Invoke();
                    if (!loop) yield break;
                }
            }
            yield return FrameWait();
        }
    }

    private void setSprite(int frame)
    {
        if (frame < 0)
        {
            GameObject.SetActive(false);
            return;
        }
        int index = Array.IndexOf(keyframe, frame);
        if (index < 0 || sprites is null || index >= sprites.Length) return;
        spriteRenderer ??= GameObject.GetComponent<SpriteRenderer>();
        if (spriteRenderer is not null) spriteRenderer.Sprite = sprites[index];
    }

    private Wait FrameWait()
    {
        if (_wait is null || _waitSeconds != frameRate)
        {
            _wait = Wait.Seconds(frameRate);
            _waitSeconds = frameRate;
        }
        return _wait;
    }
}
