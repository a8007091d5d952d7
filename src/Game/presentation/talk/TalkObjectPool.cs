using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>The pool of speech balloons: three made at start, one more whenever all are in use.</summary>
public class TalkObjectPool : Component
{
    /// <summary>The one balloon pool of the scene.</summary>
    public static TalkObjectPool? current;

    static TalkObjectPool() => StaticResets.Register(() => current = null);

    private readonly Pool<TalkObject> _pool = new(willGrow: true);

    /// <summary>Every balloon made so far, in the order made.</summary>
    public IReadOnlyList<TalkObject> PooledItems => _pool.Items;
    public int pooledCount = 3;
    /// <summary>Template of a balloon.</summary>
    public Template? talkObject;
    /// <summary>Where idle balloons wait; this object when not set.</summary>
    public Transform? parentTransform;

    /// <summary>Make a new balloon when all are in use.</summary>
    public bool WillGrow
    {
        get => _pool.WillGrow;
        set => _pool.WillGrow = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
        if (talkObject != null) _pool.Fill(Scene, talkObject, parentTransform ?? Transform, pooledCount);
    }

    /// <summary>The first idle balloon, switched on at local position 0, or a new one.</summary>
    public TalkObject? GetPooledObject()
    {
        var balloon = _pool.Get();
        if (balloon == null) return null;
        balloon.GameObject.SetActive(true);
        balloon.Transform.LocalPosition = Vector3.Zero;
        return balloon;
    }
}
