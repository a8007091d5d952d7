using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>The pool of teleport effects: ten made at start, one more (without a sound) whenever all are playing.</summary>
public class WarpEffectPool : Component
{
    /// <summary>The one teleport pool of the scene.</summary>
    public static WarpEffectPool? current;

    static WarpEffectPool() => StaticResets.Register(() => current = null);

    /// <summary>Template of a teleport effect; a copy switches itself off when its animation ends.</summary>
    public Template? WarpObject;
    public int pooledCount = 10;
    public bool WillGrow = true;
    public readonly List<Transform> PooledItems = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        for (int i = 0; i < pooledCount; i++) Make(active: false);
    }

    /// <summary>Plays a teleport effect at the world position <paramref name="pos"/>.</summary>
    public void EffectFire(Vector3 pos)
    {
        foreach (var item in PooledItems)
        {
            if (item.GameObject.ActiveSelf) continue;
            item.Position = pos;
            item.GameObject.SetActive(true);
            AudioSourcePool.AudioPlay(SfxEffect.teleport);
            return;
        }
        if (!WillGrow) return;
        var made = Make(active: false);
        if (made == null) return;
        made.Position = pos;
        made.LocalRotation = 0f;
        made.GameObject.SetActive(true);
    }

    private Transform? Make(bool active)
    {
        if (WarpObject == null) return null;
        var copy = Scene.Instantiate(WarpObject, Transform, active).Transform;
        PooledItems.Add(copy);
        return copy;
    }
}
