using RizurMart.Engine.Rendering;

namespace RizurMart.Presentation;

/// <summary>
/// A walking character with a sprite animator: the walk animation of its facing while it moves, the idle
/// one when it stops, mirrored for the two left facings.
/// </summary>
public class CharMotionControl : MovementControl
{
    /// <summary>The animation keys the character's animator must hold.</summary>
    public enum AnimKeys
    {
        front_idle, front_walk, behind_idle, behind_walk,
    }

    /// <summary>The key last set.</summary>
    public object? currentAnimKey;
    public SpriteAnimator? animator;
    public SpriteRenderer? _spriteRenderer;

    protected override void OnCreate()
    {
        base.OnCreate();
        _spriteRenderer ??= GameObject.GetComponent<SpriteRenderer>();
        animator ??= GameObject.GetComponent<SpriteAnimator>();
        moveToDirectionCallback = MoveToDirectionCallback;
        stopCallBack = StopCallBack;
    }

    protected override void OnStart()
    {
        base.OnStart();
        stopCallBack = StopCallBack;
    }

    /// <summary>Starts the animation named by <paramref name="key"/> from frame 0, also when it was the last one set.</summary>
    public void SetAnim(object key)
    {
        currentAnimKey = key;
        animator!.SetAnim(key);
    }

    /// <summary>Faces <paramref name="direction"/> and walks.</summary>
    public void SetDirection(Direction direction)
    {
        currentDirection = direction;
        PlayFacing(walk: true);
    }

    /// <summary>Faces <paramref name="direction"/> and stands.</summary>
    public void SetDirectionWithIdle(Direction direction)
    {
        currentDirection = direction;
        PlayFacing(walk: false);
    }

    /// <summary>A move set the facing: walk that way.</summary>
    public void MoveToDirectionCallback() => PlayFacing(walk: true);

    /// <summary>A stop: stand in the current facing.</summary>
    public void StopCallBack() => PlayFacing(walk: false);

    private void PlayFacing(bool walk)
    {
        bool front;
        bool mirrored;
        switch (currentDirection)
        {
            case Direction.front_right: front = true; mirrored = false; break;
            case Direction.front_left: front = true; mirrored = true; break;
            case Direction.behind_right: front = false; mirrored = false; break;
            case Direction.behind_left: front = false; mirrored = true; break;
            default: return;
        }
        if (_spriteRenderer is not null) _spriteRenderer.FlipX = mirrored;
        // By name: an enumeration member passed as an object would be boxed on every turn.
        SetAnim(front
            ? walk ? nameof(AnimKeys.front_walk) : nameof(AnimKeys.front_idle)
            : walk ? nameof(AnimKeys.behind_walk) : nameof(AnimKeys.behind_idle));
    }
}
