using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Tweens;

namespace RizurMart.Presentation;

/// <summary>
/// Base of every character that walks the 2D world in straight lines: a facing out of four, a move to a
/// point at a set speed with a callback at the end, and a stop.
/// </summary>
/// <remarks>
/// A move lands at a depth equal to its height (z = y) so characters lower on screen are drawn in front.
/// A move does not end or replace one still running, and a stop pauses the move for good: its callback
/// never runs.
/// </remarks>
public class MovementControl : Component
{
    /// <summary>The facings: front when the target lies lower on screen, behind when level or higher.</summary>
    public enum Direction
    {
        front_right = 0, front_left = 1, behind_right = 2, behind_left = 3,
    }

    public Direction currentDirection;
    /// <summary>Run whenever a move sets the facing.</summary>
    public Action? moveToDirectionCallback;
    /// <summary>Run by <see cref="Stop"/>.</summary>
    public Action? stopCallBack;
    /// <summary>The current move's end callback.</summary>
    public Action? moveEndCallBack;
    /// <summary>World units per second.</summary>
    public float moveSpeed = 0.5f;
    public Transform? ThisTransform;
    /// <summary>A path, for the characters that walk one.</summary>
    public Transform[] movePath = [];
    public int currentPath;

    protected override void OnCreate()
    {
        base.OnCreate();
        ThisTransform = Transform;
    }

    // Made once: a new delegate or tween per walk would be garbage on every step of a fight.
    private Action? _moveEnd;
    private ValueTween? _move;

    /// <summary>Walks straight to <paramref name="pos"/> (at depth = its height) and then runs <paramref name="callback"/>.</summary>
    public void Move(Vector3 pos, Action? callback)
    {
        moveEndCallBack = callback;
        var target = new Vector3(pos.X, pos.Y, pos.Y);
        SetDirection(target);
        var t = ThisTransform!;
        float duration = Vector3.Distance(t.Position, target) / moveSpeed;
        t.MoveTo(target, duration, ref _move).SetEase(Ease.Linear).OnComplete(_moveEnd ??= MoveEnd);
    }

    /// <summary>Walks to the transform's position.</summary>
    public void Move(Transform pos, Action? callback) => Move(pos.Position, callback);

    /// <summary>Faces <paramref name="target"/>, judged from d = own local position − target.</summary>
    public void SetDirection(Vector3 target)
    {
        var d = ThisTransform!.LocalPosition - target;
        if (d.Y > 0f) currentDirection = d.X > 0f ? Direction.front_right : Direction.front_left;
        else currentDirection = d.X > 0f ? Direction.behind_left : Direction.behind_right;
        moveToDirectionCallback?.Invoke();
    }

    /// <summary>Runs the stop callback, then pauses every tween of the character.</summary>
    public void Stop()
    {
        stopCallBack?.Invoke();
        ThisTransform!.PauseTweens();
    }

    /// <summary>Pauses every tween of the character without the stop callback.</summary>
    public void StopAnim() => ThisTransform!.PauseTweens();

    /// <summary>The move arrived: the current end callback runs.</summary>
    public void MoveEnd() => moveEndCallBack?.Invoke();
}
