using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>Ra Rizur's pooled shots: 20 made at start-up, one more whenever all fly, each skinned with the equipped kind.</summary>
public class MrVederAttackEffectPool : PoolComponent<MrVederAttackEffect>
{
    /// <summary>The one pool of the scene.</summary>
    public static MrVederAttackEffectPool? current;

    static MrVederAttackEffectPool() => StaticResets.Register(static () => current = null);

    public MrVederAttackEffectPool() : base(20, fillAtStart: false)
    {
    }

    /// <summary>Template of a shot.</summary>
    public Template? attackEffect;

    protected override Template? PoolTemplate => attackEffect;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Makes the shots, hidden at the pool's place and skinned with the equipped kind; once.</summary>
    public virtual void MakeObjectPool() => EnsureFilled();

    protected override void OnFilled() => ChangeInferno();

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
        var shot = NextFree(out bool made);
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
