using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>The boss fighting in the dungeon: what the boss record asks of it.</summary>
public partial class BossControl : Component
{
    /// <summary>The fighting boss unit of the scene.</summary>
    public static BossControl? current;

    static BossControl() => StaticResets.Register(static () => current = null);

    /// <summary>The dungeon item that strengthens the boss's hits is running.</summary>
    public bool nowUseDungeonItem_attack;

    /// <summary>The shield dungeon item is running.</summary>
    public bool nowDungeonItemUse_reduce_dam;

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Runs the fighting boss's death.</summary>
    public virtual void BossDie() { }

    /// <summary>Plays the hit under the shield.</summary>
    public virtual void HitEffectWithShield() { }

    /// <summary>Shows the pets beside the fighting boss.</summary>
    public virtual void SetPets() { }
}
