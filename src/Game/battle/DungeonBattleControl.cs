using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>
/// The dungeon scene's controller: whether a dungeon or the raid fight is open, which boss fights, and the calls
/// the boss and raid records make into the fight.
/// </summary>
public partial class DungeonBattleControl : Component
{
    /// <summary>The one dungeon controller of the scene.</summary>
    public static DungeonBattleControl? current;

    static DungeonBattleControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Whether the super-hero raid fight is running; the raid record keeps it across starts.</summary>
    public virtual bool nowSuperheroBattle
    {
        get => RaidData.nowSuperHeroBattle;
        set => RaidData.nowSuperHeroBattle = value;
    }

    /// <summary>Whether the ranking fight is running.</summary>
    public virtual bool nowRankingBattle { get; set; }

    /// <summary>The boss fighting in the open dungeon.</summary>
    public Boss thisBoss;

    /// <summary>The record of the fighting boss, or null while no dungeon is open.</summary>
    public BossData? bossData;

    /// <summary>Starts the boss's normal fight, or switches the open dungeon to it.</summary>
    public virtual void DungeonBattleStart(BossData bossData) => _ = bossData;

    /// <summary>The dungeon screen's close button.</summary>
    public virtual void DungeonClose() { }

    /// <summary>Refreshes the fighting boss's HP gauge.</summary>
    public virtual void SetBossHpGage() { }

    /// <summary>Closes the open dungeon.</summary>
    public virtual void DungeonCloseAction() { }

    /// <summary>Tells the player when the stage's raid heroes are all defeated during a fight.</summary>
    public virtual void checkRaidHeroCount() { }

    /// <summary>Opens the ranking fight.</summary>
    public virtual void StartRankingBattle() { }

    /// <summary>Opens the raid fight; false when it could not start.</summary>
    public virtual bool StartSuperHeroBattle() => false;
}
