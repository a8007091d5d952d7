using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Tweens;

namespace RizurMart.Battle;

/// <summary>
/// The parts-based hero's walking: straight moves in local space at a speed, facing and mirroring by the
/// target, a path walked leg by leg, and a stop into the idle of its facing.
/// </summary>
public class HeroMovement : HeroAnimControl
{
    /// <summary>Whether the figure fights or walks the village.</summary>
    public enum HeroMoveType
    {
        attack = 0, patrol = 1,
    }

    public HeroMoveType moveType;
    /// <summary>Mirror scales for facing left and right.</summary>
    public Vector3 leftSide = new(-1f, 1f, 1f);
    public Vector3 rightSide = new(1f, 1f, 1f);
    /// <summary>Local units per second.</summary>
    public float moveSpeed = 0.5f;
    public Vector3[] movePath = [];
    public int currentPath;
    /// <summary>Run when the current move arrives.</summary>
    public Action? moveEndCallback;
    /// <summary>The speech anchor, mirrored with the figure.</summary>
    public Transform? TalkingPoint;

    /// <summary>Units per second on a path's legs before the last.</summary>
    private const float PathLegSpeed = 0.5f;

    private Action? _moveEnd, _nextLeg;
    private Action? _pathCallback;

    /// <summary>Faces <paramref name="target"/> and walks there in local space, then runs <paramref name="callback"/>.</summary>
    public void Move(Vector3 target, Action? callback) => MoveAt(target, moveSpeed, callback);

    /// <summary>Walks to the transform's local position.</summary>
    public void Move(Transform target, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(target);
        Move(target.LocalPosition, callback);
    }

    /// <summary>Walks the points in turn; the last leg runs <paramref name="callback"/> on arrival.</summary>
    public void MovePath(Vector3[] points, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length == 0) return;
        movePath = points;
        currentPath = 0;
        _pathCallback = callback;
        NextLeg();
    }

    /// <summary>The idle of the facing, and the move stops.</summary>
    public void Stop()
    {
        SetAnim(currentDirection == CharacterDirection.front ? BodyAnimStatus.front_idle : BodyAnimStatus.behind_idle);
        Transform.KillTweens();
    }

    /// <summary>Turns its back to the viewer, mirrored left, and stops.</summary>
    public void LookAtCounter()
    {
        currentDirection = CharacterDirection.behind;
        Mirror(leftSide);
        Stop();
    }

    /// <summary>Plays the walk of the facing and places the helm and weapon layers for it.</summary>
    public void DirectionSetAnim()
    {
        if (currentDirection == CharacterDirection.behind)
        {
            SetAnim(BodyAnimStatus.behind_walk);
            if (helmAnim != null) helmAnim.Transform.LocalPosition = weaponBehindPos;
            if (moveType == HeroMoveType.patrol && weaponAnim != null) weaponAnim.Transform.LocalPosition = weaponFrontPos;
        }
        else
        {
            SetAnim(BodyAnimStatus.front_walk);
            if (helmAnim != null) helmAnim.Transform.LocalPosition = weaponFrontPos;
            if (moveType == HeroMoveType.patrol && weaponAnim != null)
            {
                bool behindBody = weaponParts is { thisWeapon: weapon.fire_launcher or weapon.m3a2 };
                weaponAnim.Transform.LocalPosition = behindBody ? weaponBehindPos : weaponFrontPos;
            }
        }
    }

    /// <summary>The figure goes nowhere of its own.</summary>
    public void MoveOrigin()
    {
    }

    private void MoveAt(Vector3 target, float speed, Action? callback)
    {
        Face(target);
        moveEndCallback = callback;
        var t = Transform;
        var to = new Vector3(target.X, target.Y, target.Y);
        float duration = speed > 0f ? Vector3.Distance(t.LocalPosition, to) / speed : 0f;
        t.KillTweens();
        t.MoveTo(to, duration, local: true).SetEase(Ease.Linear).OnComplete(_moveEnd ??= MoveEnd);
    }

    private void MoveEnd() => moveEndCallback?.Invoke();

    // Faces the target judged from d = own local position − target: front when the target lies lower.
    private void Face(Vector3 target)
    {
        var d = Transform.LocalPosition - target;
        currentDirection = d.Y > 0f ? CharacterDirection.front : CharacterDirection.behind;
        bool right = currentDirection == CharacterDirection.front ? d.X > 0f : d.X <= 0f;
        Mirror(right ? rightSide : leftSide);
        DirectionSetAnim();
    }

    private void Mirror(Vector3 side)
    {
        Transform.LocalScale = side;
        if (TalkingPoint != null) TalkingPoint.LocalScale = side;
    }

    private void NextLeg()
    {
        var point = movePath[currentPath];
        if (currentPath == movePath.Length - 1)
        {
            Move(point, _pathCallback);
            return;
        }
        currentPath++;
        MoveAt(point, PathLegSpeed, _nextLeg ??= NextLeg);
    }
}
