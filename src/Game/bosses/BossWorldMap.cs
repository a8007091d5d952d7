using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>The world-map figure of a boss, on the same object as its <see cref="BossData"/>.</summary>
public partial class BossWorldMap : Component
{
    /// <summary>Where the boss's effects play on the world map.</summary>
    public Transform? effectPos;

    /// <summary>Where the boss's floating numbers show on the world map.</summary>
    public Transform? textPos;

    /// <summary>Where Ra Rizur stands beside the boss.</summary>
    public Transform? MrVederPos;

    /// <summary>Shown in place of the figure until the boss is summoned.</summary>
    public GameObject? bossSummonBtnImg;

    /// <summary>Shows the summoned boss in its place.</summary>
    public virtual void SetBossImg() { }

    /// <summary>Shows the death pose.</summary>
    public virtual void SetDie() { }

    /// <summary>Plays the revival.</summary>
    public virtual void SetRevive() { }

    /// <summary>Plays the attack animation.</summary>
    public virtual void SetAttackAnim() { }
}
