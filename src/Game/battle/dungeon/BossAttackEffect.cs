using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// One boss shot: it flies from where it stands to where its target stood when fired, straight with an in-quint
/// ease or along a Catmull-Rom arc, at <see cref="Speed"/>; on arrival it runs its hit action and plays the
/// impact, whose end hides it.
/// </summary>
public class BossAttackEffect : Component
{
    /// <summary>Planar units per second of a boss shot.</summary>
    public const float Speed = 3f;

    public SpriteRenderer? EffectImage;
    /// <summary>The impact; its default animation plays on arrival and its end calls <see cref="deactive"/>.</summary>
    public SpriteAnimator? EffectAnim;
    public Action? hitAction;
    /// <summary>A blow's taker, handed <see cref="hitDamage"/> on arrival: kept by the target, so a volley makes no closure per shot.</summary>
    public Action<long>? hitDamageAction;
    /// <summary>The blow <see cref="hitDamageAction"/> takes.</summary>
    public long hitDamage;
    public Vector3 startPos, centerPos, targetPos;
    public Sprite? BulletSprite;
    public readonly Vector3[] ArcPath = new Vector3[3];
    /// <summary>The shot was fired and plays its impact on arrival.</summary>
    public bool thisBulletUse;

    private Tween? _flight;
    // The flights, kept: a boss fires a volley every attack.
    private ValueTween? _straight;
    private PathTween? _arc;

    // Made once, not per shot.
    private Action? _hit;

    /// <summary>Fires at <paramref name="target"/>'s position of this moment; the shot does not follow it.</summary>
    public void Fire(Transform target, bool fireArc, Action? _hitAction)
    {
        hitAction = _hitAction;
        hitDamageAction = null;
        Fly(target, fireArc);
    }

    /// <summary>Fires at <paramref name="target"/>'s position of this moment; on arrival <paramref name="taker"/> takes <paramref name="damage"/>.</summary>
    public void Fire(Transform target, bool fireArc, Action<long> taker, long damage)
    {
        hitAction = null;
        hitDamageAction = taker;
        hitDamage = damage;
        Fly(target, fireArc);
    }

    private void Fly(Transform target, bool fireArc)
    {
        if (EffectImage != null) EffectImage.Sprite = BulletSprite;
        startPos = Transform.Position;
        targetPos = target.Position;
        thisBulletUse = true;
        float distance = Vector2.Distance(new Vector2(startPos.X, startPos.Y), new Vector2(targetPos.X, targetPos.Y));
        float seconds = distance / Speed;
        if (!fireArc)
        {
            _flight = Transform.MoveTo(targetPos, seconds, ref _straight).SetEase(Ease.InQuint).OnComplete(_hit ??= hitAttack);
            return;
        }
        centerPos = (startPos + targetPos) * 0.5f + new Vector3(0f, distance / 3f, 0f);
        ArcPath[0] = startPos;
        ArcPath[1] = centerPos;
        ArcPath[2] = targetPos;
        _flight = Transform.PathTo(ArcPath, seconds, ref _arc).SetEase(Ease.Linear).OnComplete(_hit ??= hitAttack);
    }

    /// <summary>Arrival: the hit action, then the impact from its first frame.</summary>
    public void hitAttack()
    {
        _flight = null;
        var action = hitAction;
        var taker = hitDamageAction;
        hitAction = null;
        hitDamageAction = null;
        action?.Invoke();
        taker?.Invoke(hitDamage);
        if (!thisBulletUse) return;
        if (EffectAnim != null && GameObject.ActiveInHierarchy) EffectAnim.SetAnim(EffectAnim.defaultAnimKey);
        else deactive();
    }

    /// <summary>The impact's frames; the first one is the picture in flight.</summary>
    public void SetAnimSprite(Sprite?[] effectSprites)
    {
        thisBulletUse = false;
        if (EffectAnim != null)
            EffectAnim.setSpriteAnim(EffectAnim.defaultAnimKey, [.. effectSprites.Where(s => s != null).Select(s => s!)], deactive);
        BulletSprite = effectSprites.Length > 0 ? effectSprites[0] : null;
        if (EffectImage != null) EffectImage.Sprite = BulletSprite;
    }

    /// <summary>The impact is over: the shot goes.</summary>
    public void deactive()
    {
        thisBulletUse = false;
        GameObject.SetActive(false);
    }

    /// <summary>Takes the shot away: no hit, no impact.</summary>
    public void Disable()
    {
        hitAction = null;
        hitDamageAction = null;
        if (_flight != null) Transform.KillTweens();
        _flight = null;
        thisBulletUse = false;
        GameObject.SetActive(false);
    }
}
