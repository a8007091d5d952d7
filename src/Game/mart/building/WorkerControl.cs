using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// A construction worker: appears on a random point of the site's path, walks from point to point at a random
/// speed, and now and then stops to work, facing back the way it came, with dust.
/// </summary>
public class WorkerControl : CharMotionControl
{
    /// <summary>The work animations: facing the viewer, and facing away.</summary>
    public enum WorkAnimKey { Work_b = 0, Work_f = 1 }

    public Vector3[] path = [];
    public int currentPathIndex;
    public bool nowWork;
    /// <summary>The dust of the work.</summary>
    public SpriteAnimator? dustAnim;
    public int eachWorkTime_min = 5;
    public int eachWorkTime_max = 11;

    private Action? _arrived;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(followPath), followPath);
        RegisterTimed(nameof(Work), Work);
        _arrived = NextPointEitherWay;
    }

    /// <summary>Appears on a random point of <paramref name="path"/> with the teleport effect and starts walking either way.</summary>
    public void MoveToWork(Vector3[] path)
    {
        this.path = path;
        currentPathIndex = GameRandom.Shared.Range(0, path.Length);
        var p = path[currentPathIndex];
        Transform.Position = new Vector3(p.X, p.Y, p.Y);
        WarpEffectPool.current?.EffectFire(Transform.Position);
        NextPointEitherWay();
    }

    /// <summary>On to the next point, wrapping to the first.</summary>
    public void moveNextPoint()
    {
        currentPathIndex = currentPathIndex + 1 >= path.Length ? 0 : currentPathIndex + 1;
        followPath();
    }

    /// <summary>Back to the previous point, wrapping to the last.</summary>
    public void moveNextPointReverse()
    {
        currentPathIndex = currentPathIndex - 1 < 0 ? path.Length - 1 : currentPathIndex - 1;
        followPath();
    }

    /// <summary>Walks to the current point at a random speed; work starts after 1.5 to 4.2 s, wherever it stands then.</summary>
    public void followPath()
    {
        dustAnim?.GameObject.SetActive(false);
        moveSpeed = GameRandom.Shared.Range(0.1f, 0.7f);
        // A walk cut short by work stays paused; drop it so it cannot pile up.
        Transform.KillTweens(complete: false);
        Move(path[currentPathIndex], _arrived);
        nowWork = false;
        Invoke(nameof(Work), GameRandom.Shared.Range(1.5f, 4.2f));
    }

    /// <summary>Stops, turns round and works for 5 to 10 s (with the defaults), then walks on.</summary>
    public void Work()
    {
        if (nowWork) return;
        nowWork = true;
        Stop();
        var facing = currentDirection switch
        {
            Direction.front_right => Direction.behind_left,
            Direction.behind_left => Direction.front_right,
            Direction.front_left => Direction.behind_right,
            _ => Direction.front_left,
        };
        SetDirection(facing);
        SetAnim(facing is Direction.behind_right or Direction.behind_left ? WorkAnimKey.Work_f : WorkAnimKey.Work_b);
        if (dustAnim != null)
        {
            dustAnim.GameObject.SetActive(true);
            dustAnim.resetOnPlay();
            dustAnim.playAnim();
        }
        Invoke(nameof(followPath), GameRandom.Shared.Range(eachWorkTime_min, eachWorkTime_max));
    }

    /// <summary>Leaves with the teleport effect: nothing pending goes on, the walk stops, the worker goes off.</summary>
    public void WorkEnd()
    {
        WarpEffectPool.current?.EffectFire(Transform.Position);
        CancelInvoke();
        Stop();
        GameObject.SetActive(false);
    }

    private void NextPointEitherWay()
    {
        if (GameRandom.Shared.Range(0, 2) == 0) moveNextPointReverse();
        else moveNextPoint();
    }
}
