using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>The pool of falling-blow effects: 50 made at start, growing; built though no fight fires it.</summary>
public class HitEffectPool : PoolComponent<HitEffect>
{
    /// <summary>The one hit-effect pool of the scene.</summary>
    public static HitEffectPool? current;

    static HitEffectPool() => StaticResets.Register(static () => current = null);

    public HitEffectPool() : base(50)
    {
    }

    /// <summary>Template of an effect.</summary>
    public Template? hitEffect;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        EnsureFilled();
    }

    private void EnsureFilled() => FillOnce(hitEffect, Transform);

    /// <summary>A free effect at <paramref name="position"/>, active, with the clip of <paramref name="hitAnim"/> when given; null when none is free.</summary>
    public HitEffect? HitEffectOn(Vector3 position, AnimationClip? hitAnim)
    {
        EnsureFilled();
        var effect = _pool.Get();
        if (effect == null) return null;
        effect.ThisTransform.Position = position;
        if (hitAnim != null && effect.hitAnim != null)
        {
            if (!effect.hitAnim.HasClip(hitAnim.Name)) effect.hitAnim.AddClip(hitAnim);
            effect.hitAnim.Play(hitAnim.Name);
        }
        effect.GameObject.SetActive(true);
        return effect;
    }
}
