using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>The world-map figure of a boss, on the same object as its <see cref="BossData"/>.</summary>
public partial class BossWorldMap : Component
{
    /// <summary>Where the boss's effects play on the world map.</summary>
    public Transform? effectPos;

    /// <summary>Where the boss's floating numbers show on the world map.</summary>
    public Transform? textPos;

    /// <summary>Ra Rizur's stand point beside the boss on the world map; none until the map places its bosses.</summary>
    public Transform? MrVederPos;

    /// <summary>Shows the death pose.</summary>
    public virtual void SetDie() { }

    /// <summary>Plays the revival.</summary>
    public virtual void SetRevive() { }

    /// <summary>Plays the attack animation.</summary>
    public virtual void SetAttackAnim() { }
}
