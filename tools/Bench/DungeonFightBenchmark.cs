using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Pets;
using RizurMart.Scenes;

namespace RizurMart.Bench;

/// <summary>
/// A dungeon fight at raid stage 100 headless for 10 minutes of game time in frames of 1/60 s (after a minute of warm-up), on the shipped
/// tables and the shipped sheets' frame counts: 30 heroes against a boss strong enough to outlive them (so
/// heroes fall and come back all the time), with hero shots topped up to 50 in flight. It prints the update
/// cost per frame and the managed bytes of the steady frames, and those of the others.
/// </summary>
/// <remarks>
/// The 10 minutes follow a warm-up of <see cref="WarmUpSeconds"/> of fight, in which the hero and shot pools
/// and the heroes' first walks settle. A steady frame is one of the 10 minutes in which no hero is defeated, no
/// loot is paid, no hero or shot is made, no hero comes back on the field, no boss volley leaves and no blow
/// lands on the boss or on a hero. Steady frames must allocate nothing.
/// </remarks>
public static class DungeonFightBenchmark
{
    private const int Stage = 100, BossLevel = 10000, Shots = 50;
    private const double Frame = 1.0 / 60.0;
    /// <summary>The fight before the measured minutes.</summary>
    public const int WarmUpSeconds = 60;

    /// <summary>Runs the warm-up and <paramref name="minutes"/> of fight, prints the figures and returns the steady frames' bytes.</summary>
    public static long Run(string repository, int minutes = 10)
    {
        int frames = minutes * 60 * 60;
        StaticResets.ResetAll();
        _seen.Clear();
        var scene = new Scene(new PlatformServices { Sprites = ShippedFrames(Path.Combine(repository, "assets", "sprites")) });
        FileSystem.Use(scene.Services.Documents, scene.Services.Preferences,
            new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets", "resources")));
        scene.Services.Preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        TextParser.SetStringJsonDatas();
        JSONParser.SetJSONDatas();
        SaveData.data = new JsonObject
        {
            [RizurMart.Bosses.BossData.category] = new JsonObject { [nameof(Boss.cow)] = new JsonObject { [RizurMart.Bosses.BossData.bossLvKey] = "10000" } },
        };
        var random = new Random(100);
        ChanceCalculate.randomSource = (min, max) => random.Next(min, max);
        GameRandom.Shared = new GameRandom(100);
        PetData.preparePetData();
        var goods = GoodsSceneBuilder.Build(scene);
        var presentation = PresentationSceneBuilder.Build(scene);
        var world = WorldSceneBuilder.Build(scene, presentation);
        var battle = BattleSceneBuilder.Build(scene, presentation, world);
        scene.Step(Frame);
        goods.itemStaticData.MakeItemDatas();
        RaidData.currentRaid = Stage;
        RaidData.remainRaidHeroCount = 1_000_000;
        var cow = RizurMart.Bosses.BossTotalControl.current!.bossdatas[(int)Boss.cow];
        battle.dungeonBattleControl.DungeonBattleStart(cow);

        var bullets = battle.bulletPool;
        var heroes = battle.heroPool;
        var boss = battle.bossControl;
        var aim = boss.HitPos!.Position;
        var launch = new Vector3[5];
        for (int i = 0; i < launch.Length; i++) launch[i] = aim + new Vector3(-2f + i, -4f, 0f);
        int shotIndex = 0;

        int Flying()
        {
            int n = 0;
            var items = bullets.PooledItems;
            for (int i = 0; i < items.Count; i++) if (items[i].Flying) n++;
            return n;
        }
        void TopUp()
        {
            for (int n = Flying(); n < Shots; n++)
                bullets.getBullet(launch[shotIndex++ % launch.Length])?.Fire(aim, null, null, null);
        }
        int Active(IReadOnlyList<BossAttackEffect> items)
        {
            int n = 0;
            for (int i = 0; i < items.Count; i++) if (items[i].GameObject.ActiveSelf) n++;
            return n;
        }

        for (int i = 0; i < WarmUpSeconds * 60; i++)
        {
            TopUp();
            scene.Step(Frame);
        }

        var tally = new FrameTally();
        int kills = DungeonBattleData.defeatHero_temp, most = 0;
        long totalStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            TopUp();
            int killed = DungeonBattleData.defeatHero_temp, looted = DungeonBattleData.getEtcItem_temp;
            long heroHp = HeroHp(heroes);
            int made = heroes.PooledItems.Count, shots = bullets.PooledItems.Count;
            int volleys = Active(battle.bossShots.PooledItems);
            long hp = cow.currentHp;
            tally.Begin();
            scene.Step(Frame);
            tally.End();
            most = Math.Max(most, Flying());
            // The loot is paid when a death animation ends, a while after the kill.
            bool steady = DungeonBattleData.defeatHero_temp == killed && DungeonBattleData.getEtcItem_temp == looted
                && HeroHp(heroes) == heroHp && heroes.PooledItems.Count == made && bullets.PooledItems.Count == shots
                && Active(battle.bossShots.PooledItems) <= volleys && cow.currentHp == hp && !Spawned(heroes);
            tally.Count(steady);
        }
        double totalMs = Stopwatch.GetElapsedTime(totalStart).TotalMilliseconds;
        int onField = 0;
        foreach (var hero in heroes.PooledItems) if (hero.GameObject.ActiveSelf) onField++;
        Console.WriteLine($"Dungeon fight, stage {Stage}: {minutes} min of game time after {WarmUpSeconds} s, {onField} heroes on the field, up to {most} hero shots in flight, {DungeonBattleData.defeatHero_temp - kills} heroes defeated, {totalMs:F0} ms in all");
        tally.Print("a kill, loot paid, a new hero or shot, a volley, a blow on the boss or on a hero");
        // What one hero attack costs in the shared pieces it calls: its clip start and its sound.
        HeroAttackControl? one = null;
        foreach (var hero in heroes.PooledItems) if (hero.GameObject.ActiveSelf && !hero.die) one = hero;
        if (one?.animator is { } animator)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) animator.SetAnim(nameof(RizurMart.Presentation.HeroAnimation.HeroAnimKey.attack));
            long clip = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
            before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) RizurMart.Presentation.AudioSourcePool.AudioPlay(one.attackType);
            long sound = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
            Console.WriteLine($"  of which per hero attack: {clip} bytes for its clip start, {sound} bytes for its sound");
        }
        StaticResets.ResetAll();
        return tally.SteadyBytes;
    }

    private static readonly HashSet<HeroAttackControl> _seen = [];

    // The HP of the heroes on the field: a boss shot landing lowers it.
    private static long HeroHp(HeroAttackControlPool heroes)
    {
        long sum = 0;
        var items = heroes.PooledItems;
        for (int i = 0; i < items.Count; i++) if (items[i].GameObject.ActiveSelf) sum += items[i].currentHp;
        return sum;
    }

    // A hero made active again since the last frame is a replacement.
    private static bool Spawned(HeroAttackControlPool heroes)
    {
        bool any = false;
        foreach (var hero in heroes.PooledItems)
        {
            bool active = hero.GameObject.ActiveSelf;
            if (active && _seen.Add(hero)) any = true;
            else if (!active) _seen.Remove(hero);
        }
        return any;
    }

    // The shipped sheets' sprite names and rectangles, without their textures: the animations run their real frame counts.
    internal static SpriteLibrary ShippedFrames(string folder)
    {
        var library = new SpriteLibrary();
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            string atlas = Path.GetFileNameWithoutExtension(file);
            if (JsonNode.Parse(File.ReadAllText(file))?["sprites"] is not JsonObject sprites) continue;
            foreach (var (name, node) in sprites)
            {
                if (node is null) continue;
                var rect = new PixelRect((int)node["x"]!, (int)node["y"]!, (int)node["w"]!, (int)node["h"]!);
                library.Add(new Sprite(atlas, name, rect, new Vector2((float)(double)node["pivotX"]!, (float)(double)node["pivotY"]!)));
            }
        }
        return library;
    }
}
