using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>Ra Rizur's pooled shots: 20 made at start-up, one more whenever all fly, each skinned with the equipped kind.</summary>
public class MrVederAttackEffectPool : PoolComponent<MrVederAttackEffect>
{
    /// <summary>The one pool of the scene.</summary>
    public static MrVederAttackEffectPool? current;

    static MrVederAttackEffectPool() => StaticResets.Register(static () => current = null);

    public MrVederAttackEffectPool() : base(20)
    {
    }

    /// <summary>Template of a shot.</summary>
    public Template? attackEffect;

    private bool _made;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Makes the shots, hidden at the pool's place and skinned with the equipped kind; once.</summary>
    public virtual void MakeObjectPool()
    {
        if (_made || attackEffect == null) return;
        _made = true;
        FillPool(attackEffect, Transform);
        ChangeInferno();
    }

    /// <summary>Re-skins every shot with the equipped kind.</summary>
    public virtual void ChangeInferno()
    {
        if (Equipped() is not { } kind) return;
        var items = PooledItems;
        for (int i = 0; i < items.Count; i++) items[i].SetInfernoObject(kind);
    }

    /// <summary>Launches a free shot from <paramref name="firePos"/>; dropped when none is free and the pool may not grow.</summary>
    public MrVederAttackEffect? Fire(Transform firePos, Transform target, Action? hitAction)
    {
        ArgumentNullException.ThrowIfNull(firePos);
        MakeObjectPool();
        var shot = _pool.Get(out bool made);
        if (shot == null) return null;
        shot.Transform.Position = firePos.Position;
        shot.GameObject.SetActive(true);
        if (made && Equipped() is { } kind) shot.SetInfernoObject(kind);
        shot.Fire(target, hitAction);
        return shot;
    }

    private static InfernoSphereControl.InfernoSphereObject? Equipped() =>
        InfernoSphereControl.current is { infernoObjects.Count: > 0 } spheres ? spheres.getInfernoObject(InfernoSphereData.currentInferno) : null;
}
