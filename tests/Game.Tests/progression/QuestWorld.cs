using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Game.Tests.Bosses;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Progression;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.Quests;

/// <summary>What the quest line asked of the hints, the mails and the tutorial, in order, into one log.</summary>
internal sealed class RecordingHints(List<string> log, params int[] withHint) : HintControl
{
    public override bool SetHint(int questNum)
    {
        log.Add($"hint {questNum}");
        return withHint.Contains(questNum);
    }

    public override void HintBtnSetActive(bool active) => log.Add($"hint button {active}");

    public override void HintBtnClicked() => log.Add("hint open");
}

internal sealed class RecordingMails(List<string> log) : RewardForGameFlow
{
    public override void checkAndSendQuestReward(int questnum) => log.Add($"mail {questnum}");
}

internal sealed class RecordingTutorial(List<string> log) : TutorialControl
{
    public override void SummonSebastianPrepare() => log.Add("sebastian prepare");

    public override void SummonSebastian() => log.Add("sebastian");
}

/// <summary>
/// The boss world with the save store, a quest line over a small table of its own, the daily quests, a talk
/// player that has no lines (so every talk ends at once) and recording hints, mails and tutorial.
/// </summary>
internal sealed class QuestWorld
{
    public readonly BossWorld Bosses;
    public readonly List<string> Log = [];
    public readonly QuestControl Quests;
    public readonly DailyQuestData Daily;

    /// <summary>A row: "sort boss content target herosouls reward count"; "-" for an empty text.</summary>
    public QuestWorld(string[] rows, int[]? hints = null, params (Boss boss, int lv)[] levels)
    {
        Bosses = new BossWorld(levels);
        // The tables are read once and kept: the quest table's node itself takes the rows.
        var table = StaticData.getData(FileName.questData).AsArray();
        table.Clear();
        for (int i = 0; i < rows.Length; i++) table.Add(Row(i + 1, rows[i]));
        var scene = Bosses.Scene;
        // Every talk file is there without lines, so each talk ends as it starts.
        var texts = (MemoryTextResources)scene.Services.TextResources;
        foreach (var file in Enum.GetValues<TalkStringFile>()) texts.Set(TextParser.getTalkStringFileName(file), "{}");
        scene.CreateObject(nameof(SaveData)).AddComponent<SaveData>();
        scene.CreateObject(nameof(TalkControl)).AddComponent<TalkControl>();
        Daily = scene.CreateObject(nameof(DailyQuestData)).AddComponent<DailyQuestData>();
        Quests = scene.CreateObject(nameof(QuestControl)).AddComponent<QuestControl>();
        Quests.dailyQuestData = Daily;
        HintControl.current = new RecordingHints(Log, hints ?? []);
        RewardForGameFlow.current = new RecordingMails(Log);
        TutorialControl.current = new RecordingTutorial(Log);
        scene.Step(0.05);
    }

    /// <summary>A one-quest line of that kind and target, owned by the boss when one is given.</summary>
    public static string Quest(questSort sort, long target, string boss = "-", string content = "-") =>
        $"{sort} {boss} {content} {target} 0 - 0";

    public Scene Scene => Bosses.Scene;

    public void Run(double seconds) => Bosses.Run(seconds);

    /// <summary>Starts the saved quest number and sets it up.</summary>
    public void Begin(int questNum)
    {
        QuestSavedData.currentQuestNum = questNum;
        Quests.SetQuestData();
    }

    /// <summary>Puts three daily quests in place, each "sort owner target" ("-" for no owner).</summary>
    public void Dailies(params string[] quests)
    {
        var made = new DailyQuestObject[quests.Length];
        for (int i = 0; i < quests.Length; i++)
        {
            var parts = quests[i].Split(' ');
            var quest = new DailyQuestObject { questNum = i, sort = Enum.Parse<questSort>(parts[0]), questValue = int.Parse(parts[2], CultureInfo.InvariantCulture) };
            if (parts[1] != "-")
            {
                quest.Owner = parts[1];
                quest.OwnerBoss = Enum.Parse<Boss>(parts[1]);
            }
            quest.status = DailyQuestStatus.progress;
            made[i] = quest;
        }
        Daily.questObjects = made;
    }

    /// <summary>The document as written to the device last.</summary>
    public JsonObject? FileDocument =>
        Scene.Services.Documents.ReadAllText(SaveData.saveDataFileName + ".txt") is { } text
            ? JsonNode.Parse(AES.Decrypt(text, AES.aesKey)) as JsonObject
            : null;

    private static JsonObject Row(int key, string row)
    {
        var p = row.Split(' ');
        string Text(string s) => s == "-" ? "" : s;
        return new JsonObject
        {
            [nameof(questData.key)] = key.ToString(CultureInfo.InvariantCulture),
            [nameof(questData.sort)] = p[0],
            [nameof(questData.boss)] = Text(p[1]),
            [nameof(questData.content)] = Text(p[2]),
            [nameof(questData.content_count)] = p[3],
            [nameof(questData.herosoul_count)] = p[4],
            [nameof(questData.reward)] = Text(p[5]),
            [nameof(questData.reward_count)] = p[6],
        };
    }
}
