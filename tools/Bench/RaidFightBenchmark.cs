using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Scenes;

namespace RizurMart.Bench;

/// <summary>
/// The raid fight at stage 1000 headless for 5 minutes of game time in frames of 1/60 s (after a minute of
/// warm-up): all 16 super heroes against a line-up of 7 bosses, on the shipped tables and the shipped sheets'
/// frame counts. The bench keeps both sides standing (the super heroes' and the fighting boss's HP are topped up
/// between frames), so the fight never ends. It prints the update cost per frame and the managed bytes of the
/// steady frames, and those of the others.
/// </summary>
/// <remarks>
/// The warm-up is the dungeon fight's (<see cref="DungeonFightBenchmark.WarmUpSeconds"/>): the super heroes walk
/// to their stand points and start their attacks in it. A steady frame is one of the 5 minutes in which no shot
/// leaves, no boss volley leaves and no blow lands on either side. Steady frames must allocate nothing.
/// </remarks>
public static class RaidFightBenchmark
{
    private const int Stage = 1000, BossLevel = 20000;
    private const double Frame = 1.0 / 60.0;
    private const int Frames = 5 * 60 * 60;

    /// <summary>Runs the warm-up and the 5 minutes, prints the figures and returns the steady frames' bytes.</summary>
    public static long Run(string repository)
    {
        StaticResets.ResetAll();
        var scene = new Scene(new PlatformServices { Sprites = DungeonFightBenchmark.ShippedFrames(Path.Combine(repository, "assets", "sprites")) });
        FileSystem.Use(scene.Services.Documents, scene.Services.Preferences,
            new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets", "resources")));
        scene.Services.Preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        TextParser.SetStringJsonDatas();
        JSONParser.SetJSONDatas();
        var bosses = new JsonObject();
        foreach (var boss in Enum.GetValues<Boss>().Take(7))
            bosses[boss.ToString()] = new JsonObject { [BossData.bossLvKey] = BossLevel.ToString(CultureInfo.InvariantCulture) };
        SaveData.data = new JsonObject
        {
            [BossData.category] = bosses,
            [MartData.category] = new JsonObject { [MartData.martLvKey] = "7" },
        };
        var random = new Random(1000);
        ChanceCalculate.randomSource = (min, max) => random.Next(min, max);
        GameRandom.Shared = new GameRandom(1000);
        PetData.preparePetData();
        var goods = GoodsSceneBuilder.Build(scene);
        var presentation = PresentationSceneBuilder.Build(scene);
        var world = WorldSceneBuilder.Build(scene, presentation);
        var battle = BattleSceneBuilder.Build(scene, presentation, world);
        scene.Step(Frame);
        goods.itemStaticData.MakeItemDatas();
        RaidData.currentRaid = Stage;
        RaidData.remainRaidHeroCount = 0;
        var raid = RaidBattleControl.current!;
        raid.prepareBattleBosses();
        battle.dungeonBattleControl.StartSuperHeroBattle();

        var supers = SuperHeroPool.current!.superHeroControls;
        var shots = SuperHeroBulletPool.current!;
        var standing = raid.battelSuperHeroes;
        void KeepStanding()
        {
            if (battle.bossControl.bossData is { } fighting) fighting.Heal(fighting.MaxHp);
            for (int i = 0; i < supers.Length; i++)
            {
                var hero = supers[i];
                if (!hero.GameObject.ActiveSelf) continue;
                hero.CurrentHp = hero.MaxHp;
                hero.__currentHp = hero.MaxHp;
                if (!raid.tempAgainstSuperHeroes.Contains(hero)) raid.tempAgainstSuperHeroes.Add(hero);
            }
        }
        var wasActive = new bool[64];
        var wasAt = new System.Numerics.Vector3[64];
        // A shot switched on since the last frame, or a blow landed.
        bool Started()
        {
            bool any = false;
            var items = shots.PooledItems;
            for (int i = 0; i < items.Count && i < wasActive.Length; i++)
            {
                bool on = items[i].GameObject.ActiveSelf;
                var at = items[i].Transform.Position;
                // A shot freed and fired again within one frame jumps back to its fire point.
                if (on && (!wasActive[i] || System.Numerics.Vector3.Distance(at, wasAt[i]) > 0.3f)) any = true;
                wasActive[i] = on;
                wasAt[i] = at;
            }
            // A boss blow landed on a super hero (each starts the frame at full HP).
            for (int i = 0; i < supers.Length; i++)
                if (supers[i].GameObject.ActiveSelf && supers[i].CurrentHp < supers[i].MaxHp) any = true;
            return any;
        }
        int Active<T>(IReadOnlyList<T> items) where T : Component
        {
            int n = 0;
            for (int i = 0; i < items.Count; i++) if (items[i].GameObject.ActiveSelf) n++;
            return n;
        }

        for (int i = 0; i < DungeonFightBenchmark.WarmUpSeconds * 60; i++)
        {
            KeepStanding();
            scene.Step(Frame);
        }

        var tally = new FrameTally();
        var fighting = raid.battleBosses[0];
        long totalStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < Frames; i++)
        {
            KeepStanding();
            int flying = Active(shots.PooledItems), volleys = Active(battle.bossShots.PooledItems), made = shots.PooledItems.Count;
            long hp = fighting.currentHp;
            tally.Begin();
            scene.Step(Frame);
            tally.End();
            bool steady = !Started() && Active(shots.PooledItems) <= flying && shots.PooledItems.Count == made
                && Active(battle.bossShots.PooledItems) <= volleys && fighting.currentHp == hp;
            tally.Count(steady);
        }
        double totalMs = Stopwatch.GetElapsedTime(totalStart).TotalMilliseconds;
        Console.WriteLine($"Raid fight, stage {Stage}: 5 min of game time after {DungeonFightBenchmark.WarmUpSeconds} s, {standing.Count} super heroes standing, a line-up of {raid.battleBosses.Count}, {shots.PooledItems.Count} super hero shots made, {totalMs:F0} ms in all");
        tally.Print("a shot leaving, a volley or a blow landing");
        // A super hero's attack starts its clip once a second.
        if (supers[0].animator is { } animator)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) animator.SetAnim(nameof(SuperHeroControl.SuperHeroAnimKey.attack));
            long clip = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
            Console.WriteLine($"  of which one super hero clip start: {clip} bytes");
        }
        StaticResets.ResetAll();
        return tally.SteadyBytes;
    }
}
