using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>The pool of speech balloons: three made at start, one more whenever all are in use.</summary>
public class TalkObjectPool : Component
{
    /// <summary>The one balloon pool of the scene.</summary>
    public static TalkObjectPool? current;

    static TalkObjectPool() => StaticResets.Register(() => current = null);

    public readonly List<TalkObject> PooledItems = new();
    public int pooledCount = 3;
    /// <summary>Template of a balloon.</summary>
    public Template? talkObject;
    /// <summary>Where idle balloons wait; this object when not set.</summary>
    public Transform? parentTransform;
    public bool WillGrow = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
        for (int i = 0; i < pooledCount; i++) Make();
    }

    /// <summary>The first idle balloon, switched on at local position 0, or a new one.</summary>
    public TalkObject? GetPooledObject()
    {
        foreach (var item in PooledItems)
        {
            if (item.GameObject.ActiveSelf) continue;
            item.GameObject.SetActive(true);
            item.Transform.LocalPosition = Vector3.Zero;
            return item;
        }
        if (!WillGrow) return null;
        var made = Make();
        made?.GameObject.SetActive(true);
        return made;
    }

    private TalkObject? Make()
    {
        if (talkObject == null) return null;
        var balloon = Scene.Instantiate(talkObject, parentTransform ?? Transform, active: false).GetComponent<TalkObject>();
        if (balloon != null) PooledItems.Add(balloon);
        return balloon;
    }
}
