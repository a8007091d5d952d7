using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The pool of goods pictures that pop up where a hero drops loot or a customer pays: 50 made at start, one
/// more whenever all show. It does not depend on a running fight.
/// </summary>
public class HeroItemRobPool : PoolComponent<HeroRobedItem>
{
    /// <summary>The scene's pool.</summary>
    public static HeroItemRobPool? current;

    static HeroItemRobPool() => StaticResets.Register(static () => current = null);

    public HeroItemRobPool() : base(50)
    {
    }

    /// <summary>Template of a picture.</summary>
    public Template? heroRobImge;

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

    private void EnsureFilled() => FillOnce(heroRobImge, Transform);

    /// <summary>Pops <paramref name="img"/> up under <paramref name="parent"/>; nothing shows when no picture is free and the pool may not grow.</summary>
    public void ShowItem(Sprite? img, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        EnsureFilled();
        var item = _pool.Get();
        if (item == null) return;
        var t = item.thisTransform ?? item.Transform;
        t.SetParent(parent);
        if (item.itemImg != null) item.itemImg.Sprite = img;
        t.LocalPosition = Vector3.Zero;
        item.GameObject.SetActive(true);
    }

    /// <summary>Hides every shown picture; each stays under its last parent until used again.</summary>
    public void EffectMotionDisable()
    {
        var items = PooledItems;
        for (int i = 0; i < items.Count; i++)
            if (items[i].GameObject.ActiveSelf) items[i].GameObject.SetActive(false);
    }
}
