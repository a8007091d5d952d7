using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>The pool of speech balloons: three made at start, one more whenever all are in use.</summary>
public class TalkObjectPool : PoolComponent<TalkObject>
{
    /// <summary>The one balloon pool of the scene.</summary>
    public static TalkObjectPool? current;

    static TalkObjectPool() => StaticResets.Register(() => current = null);

    public TalkObjectPool() : base(3)
    {
    }

    /// <summary>Template of a balloon.</summary>
    public Template? talkObject;

    protected override Template? PoolTemplate => talkObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The first idle balloon, switched on at local position 0, or a new one.</summary>
    public TalkObject? GetPooledObject()
    {
        var balloon = NextFree();
        if (balloon == null) return null;
        balloon.GameObject.SetActive(true);
        balloon.Transform.LocalPosition = Vector3.Zero;
        return balloon;
    }
}
