using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>The pool of teleport effects: ten made at start, one more (without a sound) whenever all are playing.</summary>
public class WarpEffectPool : PoolComponent<Transform>
{
    /// <summary>The one teleport pool of the scene.</summary>
    public static WarpEffectPool? current;

    static WarpEffectPool() => StaticResets.Register(() => current = null);

    public WarpEffectPool() : base(10)
    {
    }

    /// <summary>Template of a teleport effect; a copy switches itself off when its animation ends.</summary>
    public Template? WarpObject;

    protected override Template? PoolTemplate => WarpObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Plays a teleport effect at the world position <paramref name="pos"/>; one made for the request plays unturned and silent.</summary>
    public void EffectFire(Vector3 pos)
    {
        var effect = NextFree(out bool made);
        if (effect == null) return;
        effect.Position = pos;
        if (made) effect.LocalRotation = 0f;
        effect.GameObject.SetActive(true);
        if (!made) AudioSourcePool.AudioPlay(SfxEffect.teleport);
    }
}
