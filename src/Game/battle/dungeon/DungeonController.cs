using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>
/// The older per-dungeon controller: its dungeon, boss and point lists. It waits for the start-up to finish and
/// then does nothing; the hero waves come from <see cref="HeroDungeon"/>.
/// </summary>
public class DungeonController : Component
{
    public Dungeon dungeon;
    public Boss currentBoss;
    public Transform? dungeonTransform;
    public Transform[] closePos = [], middlePos = [], longPos = [], heroGenPos = [];
    public HeroSpawnPoint[] HeroSpawnPoints = [];
    public bool nowVisible;
    public int currentLv = 1;

    /// <summary>Whether the start-up has finished since the scene began.</summary>
    public bool ready { get; private set; }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!ready && MainController.allProcessPrepared) ready = true;
    }

    /// <summary>The older wave start; the waves are <see cref="HeroDungeon"/>'s.</summary>
    public void spawnHeroes() { }

    /// <summary>The older hero maker; the heroes are <see cref="HeroAttackControlPool"/>'s.</summary>
    public void GenerateHero() { }
}
