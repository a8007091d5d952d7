using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>
/// One of Ra Rizur's shots: it flies to where its target stood when fired, slow at first and fast at the end,
/// explodes there, runs its hit action and goes back to the pool a second later.
/// </summary>
public class MrVederAttackEffect : Component
{
    /// <summary>Planar units per second over the whole flight.</summary>
    public const float Speed = 3f;
    /// <summary>How long the explosion shows before the shot goes.</summary>
    public const float ExplosionSeconds = 1f;

    public SpriteAnimator? bulletAnim;
    public string explosiveKey = "explosive";
    public Action? hitAction;

    private Action? _hitAttack;

    protected override void OnCreate()
    {
        base.OnCreate();
        _hitAttack = hitAttack;
        RegisterTimed(nameof(deactive), deactive);
    }

    /// <summary>Flies the kind's frames and explodes with its explosion.</summary>
    public void SetInfernoObject(InfernoSphereControl.InfernoSphereObject kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (bulletAnim == null) return;
        bulletAnim.setSpriteAnim("fly", kind.SphereSprites, null);
        bulletAnim.setSpriteAnim(explosiveKey, kind.ExplosiveSprites, null);
    }

    /// <summary>Flies at <paramref name="target"/>'s position of this moment; the target's later steps are not followed.</summary>
    public void Fire(Transform target, Action? hitAction)
    {
        ArgumentNullException.ThrowIfNull(target);
        this.hitAction = hitAction;
        var from = Transform.Position;
        var to = target.Position;
        // Over the ground: the depth only follows the height for the draw order.
        float seconds = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) / Speed;
        Transform.MoveTo(to, seconds).SetEase(Ease.InQuint).OnComplete(_hitAttack!);
    }

    /// <summary>Arrival: the explosion, the hit action, and the shot goes a second later.</summary>
    public void hitAttack()
    {
        bulletAnim?.SetAnim(explosiveKey);
        var action = hitAction;
        hitAction = null;
        action?.Invoke();
        Invoke(nameof(deactive), ExplosionSeconds);
    }

    /// <summary>Hides the shot, which hands it back to the pool.</summary>
    public void deactive() => GameObject.SetActive(false);
}
