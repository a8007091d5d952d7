/*
 * Lays out one object per Boss value in a grid, collects their records in a roster, loads the
 * pictures and connects static hooks to the result. The loop index does all the work: it is the
 * boss's enum value, its place in the grid and its slot in the record array, and FillImages keeps
 * the same order for its pictures. The hooks are static, so a later Build replaces them; some look
 * up the current roster at each call, while the preparation hook stays bound to the roster built
 * here.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the twenty world-map boss objects with their records, the roster over them and the boss pictures'
/// holder, and hands the start-up preparation, the rule book and the developer switches the boss and raid
/// records.
/// </summary>
public static class BossSceneBuilder
{
    // Placeholder places on the field, one row of five per dungeon, until the world map lays them out.
    private const float ColumnSpacing = 130f;
    private const float RowSpacing = 160f;

    /// <summary>Builds the objects in <paramref name="scene"/> before it begins.</summary>
    public static BossTotalControl Build(Scene scene)
    {
        var worldBosses = scene.CreateObject("WorldMapBosses");
        int count = Enum.GetValues<Boss>().Length;
        var records = new BossData[count];
        // Integer division: twenty bosses over four dungeons give five each. The casts below need
        // both enums to run from 0 without gaps, and the bosses to divide evenly among the
        // dungeons.
        int perDungeon = count / Enum.GetValues<Dungeon>().Length;
        for (int i = 0; i < count; i++)
        {
            // For i = 7 this gives column 2 and row 1: the middle of the second row at x = 0, y =
            // 80, with upVal 3 and dungeon 1.
            int column = i % perDungeon, row = i / perDungeon;
            var position = new Vector3((column - (perDungeon - 1) / 2f) * ColumnSpacing, 240f - row * RowSpacing, 0f);
            var obj = UIParts.WorldObj(scene, ((Boss)i).ToString(), worldBosses.Transform, position);
            var record = obj.AddComponent<BossData>();
            record.thisBoss = (Boss)i;
            // Restarts in each dungeon, running from 1 for its first boss to 5 for its last.
            record.upVal = column + 1;
            record.dungeon = (Dungeon)row;
            record.bossWorldMap = obj.AddComponent<BossWorldMap>();
            record.bossWorldMap.effectPos = obj.Transform;
            record.bossWorldMap.textPos = obj.Transform;
            records[i] = record;
        }
        var roster = scene.CreateObject(nameof(BossTotalControl)).AddComponent<BossTotalControl>();
        // The order matters: the cow level switch below finds its record by using the enum value
        // as the index.
        roster.bossdatas = records;
        FillImages(scene.CreateObject(nameof(BossImagePool)).AddComponent<BossImagePool>(), scene.Services.Sprites);

        MainControllerHooks.PrepareBossData = roster.PrepareBossData;
        MainControllerHooks.makeSkillData = BossSkillData.makeSkillData;
        // Passed as a function, so the rule book reads the raid as it stands at each call and not
        // as it was during the build.
        FormulaData.currentRaidSource = static () => RaidData.currentRaid;
        // Counts as one summoned boss while no roster is current.
        FormulaData.currentSummonBossCountSource = static () => BossTotalControl.current?.currentSummonBossCount ?? 1;
        GameControl.setRaidEffect = static switches => RaidData.currentRaid = switches.Raid;
        GameControl.남은용사Effect = static switches => RaidData.remainRaidHeroCount = switches.용사;
        GameControl.setBossLvEffect = static switches => BossTotalControl.current?.bossdatas[(int)Boss.cow].SetBossLvForTest(switches.CowBossLv);
        GameControl.summonAllBossEffect = static _ => SummonAll();
        return roster;
    }

    private static void FillImages(BossImagePool pool, ISpriteSource sprites)
    {
        Boss[] bosses = Enum.GetValues<Boss>();
        // Must be filled first, because the full and dead figures below are picked out of it. A
        // boss without idle frames gets a null full figure.
        pool.BossImageObjects = [.. bosses.Select(boss => new BossImagePool.bossImageObject
        {
            idleSprites = [.. sprites.GetFrames(AssetCatalog.Bosses.SheetOf(boss), AssetCatalog.Bosses.Idle(boss))],
            attackSprites = [.. sprites.GetFrames(AssetCatalog.Bosses.SheetOf(boss), AssetCatalog.Bosses.Attack(boss))],
            dieSprites = [sprites.Get(AssetCatalog.Bosses.SheetOf(boss), AssetCatalog.Bosses.Die(boss))],
            effectSprites = [.. sprites.GetFrames(AssetCatalog.Bosses.SheetOf(boss), AssetCatalog.Bosses.Effect(boss))],
        })];
        // The full figure and the screen picture are the first idle frame; the dead figure its fallen frame.
        pool.BossImages = [.. pool.BossImageObjects.Select(static frames => frames.idleSprites.FirstOrDefault())];
        pool.BossUIImages = pool.BossImages;
        pool.BossDieImages = [.. pool.BossImageObjects.Select(static frames => frames.dieSprites.FirstOrDefault())];
        pool.BossFaceImages = [.. bosses.Select(boss => sprites.Get(AssetCatalog.Talk.Sheet, AssetCatalog.Bosses.Face(boss)))];
        pool.bossDarkFaceImages = [.. bosses.Select(boss => sprites.Get(AssetCatalog.Talk.Sheet, AssetCatalog.Bosses.DarkFace(boss)))];
        // One entry per dungeon, so it is indexed by Dungeon and not by Boss like the lists above.
        pool.DragonSymboles = [.. Enum.GetValues<Dungeon>().Select(dungeon => sprites.Get(AssetCatalog.Bosses.Sheet, AssetCatalog.Bosses.DungeonSymbol(dungeon)))];
    }

    /// <summary>
    /// Raises only the bosses still at level 0 and leaves the others as they are, so a second call
    /// levels nobody who has already been raised. Without a current roster it does nothing.
    /// </summary>
    private static void SummonAll()
    {
        if (BossTotalControl.current is not { } roster) return;
        foreach (BossData boss in roster.bossdatas)
            if (boss.Lv == 0) boss.LvUp();
        // Comes after the loop so that the count is set from the new levels.
        roster.setCurrentSummonBossCount();
    }
}
