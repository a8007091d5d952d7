using System.Numerics;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>The pool of hero shots: 50 made at start, one more whenever all fly.</summary>
public class BulletPool : PoolComponent<BulletObject>
{
    /// <summary>The one shot pool of the scene.</summary>
    public static BulletPool? current;

    static BulletPool() => StaticResets.Register(static () => current = null);

    public BulletPool() : base(50)
    {
    }

    /// <summary>Template of a shot.</summary>
    public Template? bulletObject;
    /// <summary>The parent of every shot.</summary>
    public Transform? parentTransform;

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

    private void EnsureFilled() => FillOnce(bulletObject, parentTransform ?? Transform);

    /// <summary>A free shot, active, at <paramref name="pos"/>; null when none is free and the pool may not grow.</summary>
    public BulletObject? getBullet(Vector3 pos)
    {
        EnsureFilled();
        var bullet = _pool.Get();
        if (bullet == null) return null;
        bullet.GameObject.SetActive(true);
        bullet.ThisTransform.Position = pos;
        return bullet;
    }

    /// <summary>Every shot goes; no arrival of theirs comes any more.</summary>
    public void AllBulletDisable()
    {
        var items = PooledItems;
        for (int i = 0; i < items.Count; i++)
            if (items[i].GameObject.ActiveSelf) items[i].Disable();
    }
}
