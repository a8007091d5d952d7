using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;

namespace RizurMart.Bosses;

/// <summary>
/// The walk of the world's devil characters: straight moves and point-by-point paths at a steady pace, facing
/// front or behind and mirrored toward the target; their animator plays what the named triggers ask.
/// </summary>
public class EvilMovement : Component
{
    public enum AnimKey
    {
        none = 0, behind_idle = 1, behind_walk = 2, front_idle = 3, front_walk = 4, angry = 5, curious = 6,
        fright = 7, orz = 8, sad = 9, sigh = 10,
    }

    public enum CharacterDirection { front, behind }

    public static readonly Vector3 leftSide = new(-1f, 1f, 1f), rightSide = new(1f, 1f, 1f);

    /// <summary>The pace of every move, in units per second.</summary>
    public const float PathSpeed = 0.5f;

    public Animator? DevilAnimator;
    public AnimKey currentAnimKey;
    public CharacterDirection currentDirection;
    public Transform? ThisTransform;
    /// <summary>Where the speech balloon sits; it turns with the body.</summary>
    public Transform? TalkingPoint;
    public float moveSpeed = PathSpeed;
    public Action? moveEndCallBack;
    public IReadOnlyList<Vector3> movePath = [];
    public int currentPath;

    private Tween? _move;

    protected override void OnCreate()
    {
        base.OnCreate();
        ThisTransform = Transform;
    }

    public void Move(float x, float y, float z, Action? action)
    {
        moveEndCallBack = action;
        var target = new Vector3(x, y, y);
        SetDirection(target);
        Walk(target, moveSpeed, MoveEnd);
    }

    public void Move(Transform place, Action? action)
    {
        ArgumentNullException.ThrowIfNull(place);
        var p = place.Position;
        Move(p.X, p.Y, p.Z, action);
    }

    /// <summary>Walks through <paramref name="points"/>; the last is reached by a straight move, which runs <paramref name="action"/>.</summary>
    public void MovePath(IReadOnlyList<Vector3> points, Action? action)
    {
        ArgumentNullException.ThrowIfNull(points);
        moveEndCallBack = action;
        movePath = points;
        currentPath = 0;
        moveWithPath();
    }

    private void moveWithPath()
    {
        var point = movePath[currentPath];
        currentPath++;
        SetDirection(point);
        Walk(point, PathSpeed, movePathEnd);
    }

    private void movePathEnd()
    {
        if (currentPath > movePath.Count - 1) return;
        if (currentPath == movePath.Count - 1)
        {
            var last = movePath[currentPath];
            Move(last.X, last.Y, last.Z, moveEndCallBack);
            return;
        }
        moveWithPath();
    }

    private void MoveEnd() => moveEndCallBack?.Invoke();

    private void Walk(Vector3 to, float speed, Action end)
    {
        StopMove();
        _move = ThisTransform!.MoveTo(to, speed, local: true).SetSpeedBased().OnComplete(end);
    }

    private void StopMove()
    {
        if (_move is { IsAlive: true }) ThisTransform!.KillTweens();
        _move = null;
    }

    /// <summary>Stops the move and stands idle the way it faces.</summary>
    public void Stop()
    {
        StopMove();
        SetAnim(currentDirection == CharacterDirection.behind ? AnimKey.behind_idle : AnimKey.front_idle);
    }

    public void SetWalkAnim() =>
        SetAnim(currentDirection == CharacterDirection.behind ? AnimKey.behind_walk : AnimKey.front_walk);

    /// <summary>Sends <paramref name="key"/>'s trigger unless it was the last one sent.</summary>
    public void SetAnim(AnimKey key)
    {
        if (key == currentAnimKey) return;
        DevilAnimator?.SetTrigger(key.ToString());
        currentAnimKey = key;
    }

    /// <summary>Sends the trigger named <paramref name="key"/> unless it names the last one sent.</summary>
    public void SetAnim(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key == currentAnimKey.ToString()) return;
        DevilAnimator?.SetTrigger(key);
        if (Enum.TryParse(key, ignoreCase: true, out AnimKey parsed)) currentAnimKey = parsed;
    }

    /// <summary>Faces front when the target lies below, behind otherwise, and mirrors toward its side.</summary>
    public void SetDirection(Vector3 target)
    {
        var t = ThisTransform ?? Transform;
        var d = t.LocalPosition - target;
        currentDirection = d.Y > 0f ? CharacterDirection.front : CharacterDirection.behind;
        bool right = currentDirection == CharacterDirection.front ? d.X > 0f : d.X <= 0f;
        var scale = right ? rightSide : leftSide;
        t.LocalScale = scale;
        if (TalkingPoint != null) TalkingPoint.LocalScale = scale;
    }

    /// <summary>The devils do not teleport.</summary>
    public void Teleport(float x, float y, float z)
    {
    }
}
