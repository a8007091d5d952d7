using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>Ra Rizur on the field.</summary>
public class MRVederControl : Component
{
    /// <summary>The one instance of the scene.</summary>
    public static MRVederControl? current;

    static MRVederControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>The boss unit Ra Rizur fights beside in the dungeon; only kept until he fights.</summary>
    public RizurMart.Battle.BossControl? bossControl;

    /// <summary>Warps Ra Rizur to a place; he has no figure on the field yet, so there is nothing to move.</summary>
    public void MrVederMove(Vector3 pos) { }

    /// <summary>Lets Ra Rizur fire in the dungeon, or stops him; he does not fight yet.</summary>
    public virtual void BattleStart(bool canFire) { }

    /// <summary>One of Ra Rizur's shots at a hero of the running fight; he does not fight yet.</summary>
    public virtual void AttackHero() { }

    /// <summary>Shows the attack item's effect on Ra Rizur; he has no figure yet.</summary>
    public virtual void AttackEffectOn() { }

    /// <summary>Hides the attack item's effect.</summary>
    public virtual void AttackEffectOff() { }

    /// <summary>Shows or hides the free-shot item's effects.</summary>
    public virtual void InfinityInfernoEffectOn(bool on) { }

    /// <summary>Ra Rizur's poses.</summary>
    public enum AnimStatus
    {
        idle_front,
        idle_behind,
        attack,
        summon,
    }

    /// <summary>Puts Ra Rizur in a pose; he has no figure yet.</summary>
    public void SetAnim(AnimStatus key) => _ = key;
}
