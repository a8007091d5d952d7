using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>A super hero of the raid team: what the boss unit aims at and strikes.</summary>
public partial class SuperHeroControl : Component
{
    /// <summary>Reserved HP: HP minus the blows already on their way.</summary>
    public long __currentHp;

    /// <summary>The super hero's transform, the boss's shots' target.</summary>
    public Transform _transform => Transform;

    /// <summary>Reserves a boss shot's damage.</summary>
    public virtual void BossFire(long damage) => __currentHp -= damage;

    /// <summary>A boss shot lands.</summary>
    public virtual void Hit(long damage) { }
}
