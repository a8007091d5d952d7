using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>Ra Rizur's pooled shots; the shots are not drawn yet, so making and re-skinning them does nothing.</summary>
public class MrVederAttackEffectPool : Component
{
    /// <summary>The one pool of the scene.</summary>
    public static MrVederAttackEffectPool? current;

    static MrVederAttackEffectPool() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Makes the shots, skinned with the equipped kind.</summary>
    public virtual void MakeObjectPool() { }

    /// <summary>Re-skins every shot with the equipped kind.</summary>
    public virtual void ChangeInferno() { }
}
