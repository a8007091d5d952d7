using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// A super hero's shot: it flies straight at the boss at <see cref="speed"/> units a second (or lands at once
/// without a fire point) and explodes there, the boss taking the damage; its animator switches it off after
/// the explosion.
/// </summary>
public class SuperHeroBullet : Component
{
    /// <summary>The explosion's animation key.</summary>
    public const string ExplosiveKey = "explosive";

    public SpriteAnimator? anim;
    public float speed = 1f;
    public long heroAtp;
    public BossData? bossData;
    public bool hasExplosiveAnim;

    private Action? _explode;
    private Sprite[]? _copied;

    protected override void OnCreate()
    {
        base.OnCreate();
        _explode = Explode;
    }

    /// <summary>Fires from <paramref name="firePos"/> (zero: none) at <paramref name="target"/>.</summary>
    public void Fire(Sprite[]? explosive, Vector3 firePos, Vector3 target, long atp, BossData boss)
    {
        hasExplosiveAnim = explosive is { Length: > 0 } && anim != null;
        // The clip keeps its own copy; a copy of the same frames is made only once.
        if (hasExplosiveAnim && !ReferenceEquals(_copied, explosive))
        {
            _copied = explosive;
            anim!.setSpriteAnim(ExplosiveKey, explosive!, null);
        }
        heroAtp = atp;
        bossData = boss;
        var t = Transform;
        var to = new Vector3(target.X, target.Y, target.Y);
        if (firePos == Vector3.Zero)
        {
            t.Position = to;
            Explode();
            return;
        }
        if (hasExplosiveAnim && anim!.spriteRenderer != null)
        {
            anim.stopAnim();
            anim.spriteRenderer.Sprite = explosive![0];
        }
        t.Position = new Vector3(firePos.X, firePos.Y, firePos.Y);
        float duration = Vector3.Distance(t.Position, to) / speed;
        t.MoveTo(to, duration).SetEase(Ease.Linear).OnComplete(_explode!);
    }

    private void Explode()
    {
        if (hasExplosiveAnim) anim!.SetAnim(ExplosiveKey);
        else GameObject.SetActive(false);
        bossData?.Attacked(heroAtp);
    }
}
