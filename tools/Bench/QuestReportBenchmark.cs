using System.Diagnostics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Progression;
using RizurMart.Scenes;

namespace RizurMart.Bench;

/// <summary>
/// One million quest reports headless on the shipped tables, mixed as play sends them (gold, taps sold, heroes
/// of the quest's boss and of another, spheres, heals, a boss level, the raid stage), against quest 2 (heroes
/// of the cow) and a drawn set of daily quests: the time and the managed bytes per report (goal: none).
/// </summary>
public static class QuestReportBenchmark
{
    private const int Reports = 1_000_000;

    public static void Run()
    {
        var scene = new Scene();
        StaticResets.ResetAll();
        FileSystem.Use(scene.Services.Documents, scene.Services.Preferences,
            new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets", "resources")));
        SaveData.data = new JsonObject();
        JSONParser.SetJSONDatas();
        BossSceneBuilder.Build(scene);
        var daily = scene.CreateObject(nameof(DailyQuestData)).AddComponent<DailyQuestData>();
        var quests = scene.CreateObject(nameof(QuestControl)).AddComponent<QuestControl>();
        quests.dailyQuestData = daily;
        scene.Step(0.1);
        QuestSavedData.currentQuestNum = 2;
        quests.SetQuestData();
        daily.MakeNewDailyQuest();
        // Targets out of reach, so every report does the work of a quest in progress.
        foreach (var quest in daily.questObjects!) quest.questValue = int.MaxValue;
        QuestStaticData.getQuestObject(2)!.questValue = long.MaxValue;

        for (int i = 0; i < 10_000; i++) Report(quests, i);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Reports; i++) Report(quests, i);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long spent = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"Quest reports: {Reports} mixed, {ms * 1_000_000 / Reports:F0} ns and {spent / (double)Reports:F1} bytes per report (goal 0)");
    }

    private static void Report(QuestControl quests, int i)
    {
        switch (i & 7)
        {
            case 0: quests.addQuestValue(questSort.gold_collect, 120); break;
            case 1: quests.addQuestValue(questSort.sell_direct, 1); break;
            case 2: quests.addQuestValue(Boss.cow, questSort.kill_hero, 1); break;
            case 3: quests.addQuestValue(Boss.snowman, questSort.kill_hero, 1); break;
            case 4: quests.addQuestValue(Boss.cow, questSort.infernoSphere, 1); break;
            case 5: quests.addQuestValue(questSort.boss_heal, 1); break;
            case 6: quests.setQuestValue(Boss.cow, questSort.boss_lv_up, 12); break;
            default: quests.setQuestValue(questSort.raid_go, 3); break;
        }
    }
}
