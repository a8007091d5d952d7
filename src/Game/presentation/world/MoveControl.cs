using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>
/// Glides its object toward a target every frame, covering <see cref="speed"/> of the remaining way per second
/// of game time (so it slows down as it nears it), facing the way it goes; optionally along a path.
/// </summary>
public class MoveControl : Component
{
    /// <summary>Listener of any <see cref="MoveControl"/>'s arrival.</summary>
    public delegate void TargetReachedDelegate();

    /// <summary>Nearer than this on both axes counts as arrived.</summary>
    public const float ArrivalDistance = 0.01f;

    /// <summary>Raised on every arrival of every mover.</summary>
    public static event TargetReachedDelegate? targetReachedEvent;

    static MoveControl() => StaticResets.Register(() => targetReachedEvent = null);

    /// <summary>Fraction of the remaining way covered per second.</summary>
    public float speed = 1f;
    public bool move;
    public Vector3 targetPos;
    public Transform? ThisTransform;
    public Action? moveEndCallback;
    public GameObject? front;
    public GameObject? back;
    /// <summary>Scale while the target lies to the left.</summary>
    public Vector3 leftSide = new(-1f, 1f, 1f);
    public Vector3 rightSide = new(1f, 1f, 1f);
    /// <summary>Following <see cref="path"/>.</summary>
    public bool movePath;
    public Transform[] path = [];
    /// <summary>The next path index.</summary>
    public int currentPath;

    protected override void OnStart()
    {
        base.OnStart();
        ThisTransform = Transform;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!move) return;
        var t = ThisTransform!;
        targetPos.Z = 0f;
        var p = Vector3.Lerp(t.Position, targetPos, MathF.Min(1f, speed * Clock.Delta));
        p.Z = p.Y;
        t.Position = p;
        var d = p - targetPos;
        t.LocalScale = d.X > 0f ? leftSide : rightSide;
        bool towardViewer = d.Y > 0f;
        front?.SetActive(towardViewer);
        back?.SetActive(!towardViewer);
        if (MathF.Abs(p.X - targetPos.X) >= ArrivalDistance || MathF.Abs(p.Y - targetPos.Y) >= ArrivalDistance) return;
        if (movePath && currentPath != path.Length)
        {
            targetPos = path[currentPath].Position;
            currentPath++;
            return;
        }
        move = false;
        targetReachedEvent?.Invoke();
        moveEndCallback?.Invoke();
    }

    /// <summary>Glides to <paramref name="pos"/>; while already moving only path following is turned off.</summary>
    public void MoveToPos(Vector3 pos, Action? callback)
    {
        movePath = false;
        if (move) return;
        move = true;
        moveEndCallback = callback;
        targetPos = pos;
    }

    /// <summary>Glides to the target the caller set; while already moving only path following is turned off.</summary>
    public void Move(Action? callback)
    {
        movePath = false;
        if (move) return;
        move = true;
        moveEndCallback = callback;
    }

    /// <summary>Glides along <paramref name="posPath"/>; while already moving only the path is replaced.</summary>
    public void MoveWithPath(Transform[] posPath, Action? callback)
    {
        movePath = true;
        path = posPath;
        if (move) return;
        targetPos = posPath[0].Position;
        currentPath = 1;
        move = true;
        moveEndCallback = callback;
    }
}
