using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>The super heroes' shots: 20 made with the scene, one more whenever all fly.</summary>
public class SuperHeroBulletPool : PoolComponent<SuperHeroBullet>
{
    /// <summary>The one super-hero shot pool of the scene.</summary>
    public static SuperHeroBulletPool? current;

    static SuperHeroBulletPool() => StaticResets.Register(static () => current = null);

    public SuperHeroBulletPool() : base(20)
    {
    }

    /// <summary>Template of a shot.</summary>
    public Template? bullet;

    protected override Template? PoolTemplate => bullet;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Fires a free shot; dropped when none is free and the pool may not grow.</summary>
    public void fireBullet(Sprite[]? explosive, Vector3 firePos, Vector3 target, long damage, BossData boss)
    {
        var shot = NextFree();
        if (shot == null) return;
        shot.GameObject.SetActive(true);
        shot.Fire(explosive, firePos, target, damage, boss);
    }
}
