using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>The raid fight's line-up of bosses.</summary>
public partial class RaidBattleControl : Component
{
    /// <summary>The one raid line-up of the scene.</summary>
    public static RaidBattleControl? current;

    static RaidBattleControl() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>The super heroes the boss may still aim at, in the order they came; empty until the raid team is built.</summary>
    public readonly List<SuperHeroControl> tempAgainstSuperHeroes = new();

    /// <summary>Builds the line-up for the raid fight.</summary>
    public virtual void prepareBattleBosses() { }

    /// <summary>Clears the line-up list when a fight ends or switches.</summary>
    public virtual void BattleEnd() { }
}
