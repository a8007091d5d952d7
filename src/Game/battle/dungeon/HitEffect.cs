using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;

namespace RizurMart.Battle;

/// <summary>
/// A picture that falls onto a point and then a hit animation there. No fight fires it; the kit stays for
/// effects that want a falling blow.
/// </summary>
public class HitEffect : Component
{
    /// <summary>Height the picture falls from, and its speed in units per second.</summary>
    public const float FallHeight = 3f, FallSpeed = 3f;

    public Animator? hitAnim;
    public SpriteRenderer? FallBulletImg;
    public Action? FireEndCallback;

    private Transform? _transform;
    private Action? _hit;

    /// <summary>The effect's transform, looked up once.</summary>
    public Transform ThisTransform => _transform ??= Transform;

    /// <summary>Drops <paramref name="bulletImg"/> onto the effect's point (or hits at once without one), then runs <paramref name="callback"/>.</summary>
    public void Fire(Sprite? bulletImg, Action? callback)
    {
        FireEndCallback = callback;
        if (bulletImg == null)
        {
            hitAttack();
            return;
        }
        if (FallBulletImg != null)
        {
            FallBulletImg.Sprite = bulletImg;
            FallBulletImg.Enabled = true;
        }
        var t = ThisTransform;
        var ground = t.Position;
        t.Position = ground + new Vector3(0f, FallHeight, 0f);
        t.MoveTo(ground, FallHeight / FallSpeed).SetEase(Ease.InCubic).OnComplete(_hit ??= hitAttack);
    }

    /// <summary>The picture lands: the callback runs and the hit animation plays.</summary>
    public void hitAttack()
    {
        if (FallBulletImg != null) FallBulletImg.Enabled = false;
        var callback = FireEndCallback;
        FireEndCallback = null;
        callback?.Invoke();
        PlayHit();
    }

    /// <summary>Plays the hit animation without a callback.</summary>
    public void fireAnim()
    {
        FireEndCallback = null;
        PlayHit();
    }

    /// <summary>The hit animation's end (an event of the scene): the effect goes.</summary>
    public void EffectAnimEnd()
    {
        if (hitAnim != null) hitAnim.Enabled = false;
        GameObject.SetActive(false);
    }

    private void PlayHit()
    {
        if (hitAnim == null) return;
        hitAnim.Enabled = true;
        hitAnim.Restart();
    }
}
