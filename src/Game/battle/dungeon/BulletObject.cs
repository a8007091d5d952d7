using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Battle;

/// <summary>
/// One hero shot: it flies in a straight line at <see cref="Speed"/> to its landing point, calls its owner back on
/// arrival and then shows its explosion for <see cref="ExplosionSeconds"/>.
/// </summary>
/// <remarks>The flight steps itself each frame rather than through a tween, so a volley of shots allocates nothing.</remarks>
public class BulletObject : Component
{
    /// <summary>World units per second of every shot.</summary>
    public const float Speed = 3f;

    /// <summary>How long the explosion shows after arrival.</summary>
    public const float ExplosionSeconds = 0.5f;

    public SpriteRenderer? bulletImg;
    /// <summary>The explosion's animator, on its own child object (switched on at arrival).</summary>
    public Animator? exploseAnim;
    /// <summary>Run on arrival; the owner deals its damage there.</summary>
    public Action? targetReachCallback;

    private Transform? _transform;
    private Vector3 _start, _target;
    private double _firedAt, _flightSeconds;
    private bool _flying;

    /// <summary>The shot's transform, looked up once.</summary>
    public Transform ThisTransform => _transform ??= Transform;

    /// <summary>Whether the shot is on its way.</summary>
    public bool Flying => _flying;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(ExplosiveEnd), ExplosiveEnd);
    }

    /// <summary>Flies to (x, y, y) of <paramref name="target"/> showing <paramref name="img"/>; the explosion becomes <paramref name="exAnim"/> when given.</summary>
    public void Fire(Vector3 target, Sprite? img, AnimationClip? exAnim, Action? callback)
    {
        if (exploseAnim != null && exAnim != null)
        {
            if (!exploseAnim.HasClip(exAnim.Name)) exploseAnim.AddClip(exAnim);
            exploseAnim.Play(exAnim.Name);
        }
        targetReachCallback = callback;
        if (bulletImg != null)
        {
            bulletImg.Sprite = img;
            bulletImg.Enabled = true;
        }
        var t = ThisTransform;
        var p = t.Position;
        _start = new Vector3(p.X, p.Y, p.Y);
        t.Position = _start;
        _target = new Vector3(target.X, target.Y, target.Y);
        _firedAt = Clock.Time;
        // The speed is over the ground: the depth only follows the height for the draw order.
        _flightSeconds = Vector2.Distance(new Vector2(_start.X, _start.Y), new Vector2(_target.X, _target.Y)) / Speed;
        _flying = true;
    }

    // The place follows the time since the shot left, so a shot activated between frames keeps its speed.
    protected override void OnFrame()
    {
        base.OnFrame();
        if (!_flying) return;
        double elapsed = Clock.Time - _firedAt;
        if (elapsed + 1e-6 >= _flightSeconds)
        {
            ThisTransform.Position = _target;
            reachedTarget();
            return;
        }
        ThisTransform.Position = Vector3.Lerp(_start, _target, (float)(elapsed / _flightSeconds));
    }

    /// <summary>Arrival: the owner's callback, then the explosion (or the shot goes at once without one).</summary>
    public void reachedTarget()
    {
        _flying = false;
        var callback = targetReachCallback;
        targetReachCallback = null;
        callback?.Invoke();
        if (exploseAnim != null && exploseAnim.HasAnimation)
        {
            if (bulletImg != null) bulletImg.Enabled = false;
            exploseAnim.GameObject.SetActive(true);
            Invoke(nameof(ExplosiveEnd), ExplosionSeconds);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>The explosion is over: it and the shot go.</summary>
    public void ExplosiveEnd()
    {
        exploseAnim?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>Takes the shot away mid-flight or mid-explosion; its arrival never comes.</summary>
    public void Disable()
    {
        _flying = false;
        targetReachCallback = null;
        CancelInvoke();
        exploseAnim?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }
}
