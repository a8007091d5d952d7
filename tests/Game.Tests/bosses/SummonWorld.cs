using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Game.Tests.Mart;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Progression;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>The quest reports and quest-complete presses of the summon.</summary>
public sealed class RecordingQuests : QuestControl
{
    public List<(Boss boss, questSort sort, int value)> Reports { get; } = [];
    public List<double> CompletePresses { get; } = [];

    public override void addQuestValue(Boss owner, questSort sort, int value) => Reports.Add((owner, sort, value));

    public override void CompleteBtnClicked() => CompletePresses.Add(Scene.Clock.Time);
}

/// <summary>Whether Ra Rizur was told to fight.</summary>
public sealed class RecordingVeder : MRVederControl
{
    public List<bool> BattleStarts { get; } = [];

    public override void BattleStart(bool canFire) => BattleStarts.Add(canFire);
}

/// <summary>How often the dungeon was asked to close.</summary>
public sealed class RecordingDungeon : DungeonBattleControl
{
    public int Closes { get; private set; }

    public override void DungeonCloseAction() => Closes++;
}

/// <summary>
/// The summon and revive screens as the game builds them, over the shared screen services, the boss roster and
/// a save of the test's own, with recording quests, Ra Rizur and dungeon; a random source that answers a script.
/// </summary>
internal sealed class SummonWorld
{
    public PresentationWorld World { get; }
    public SummonObjects Screens { get; private set; } = null!;
    public RecordingQuests Quests { get; private set; } = null!;
    public RecordingVeder Veder { get; private set; } = null!;
    public RecordingDungeon Dungeon { get; private set; } = null!;
    private readonly Queue<int> _draws = new();

    public SummonWorld(params (Boss boss, int lv)[] levels) : this(Local.English, levels)
    {
    }

    public SummonWorld(Local language, params (Boss boss, int lv)[] levels)
    {
        World = new PresentationWorld(language);
        SaveData.data = new JsonObject();
        GoodsFixture.UseTables();
        foreach (var (boss, lv) in levels) BossWorld.SavedLevel(boss, lv);
        World.Build(scene =>
        {
            BossSceneBuilder.Build(scene);
            Quests = scene.CreateObject(nameof(QuestControl)).AddComponent<RecordingQuests>();
            Veder = scene.CreateObject(nameof(MRVederControl)).AddComponent<RecordingVeder>();
            Dungeon = scene.CreateObject(nameof(DungeonBattleControl)).AddComponent<RecordingDungeon>();
            Screens = SummonSceneBuilder.Build(scene, World.Objects);
        });
        ChanceCalculate.randomSource = (min, max) => _draws.Count > 0 ? _draws.Dequeue() : min;
    }

    public static BossData Boss(Boss boss) => BossTotalControl.current!.bossdatas[(int)boss];

    public PopUp Box => World.Objects.popUp;

    /// <summary>The texts of the toasts on screen.</summary>
    public List<string> Toasts => [.. World.Objects.toastMessage.toastObjects.Where(t => t.GameObject.ActiveSelf).Select(t => t.message!.text)];

    /// <summary>The next draws of the random source.</summary>
    public void Script(params int[] draws)
    {
        foreach (int d in draws) _draws.Enqueue(d);
    }

    /// <summary>Saves the boss's offering list, as its first summon panel would have made it.</summary>
    public static void Offering(Boss boss, params (totalItems item, int count)[] goods)
    {
        var list = new JsonArray();
        foreach (var (item, count) in goods)
            list.Add(new JsonObject
            {
                [BossData.summonItemKey] = item.ToString(),
                [BossData.summonItemCountKey] = count.ToString(CultureInfo.InvariantCulture),
            });
        if (SaveData.data[BossData.category] is not JsonObject bosses) SaveData.data[BossData.category] = bosses = new JsonObject();
        if (bosses[BossData.summonDataKey] is not JsonObject lists) bosses[BossData.summonDataKey] = lists = new JsonObject();
        lists[boss.ToString()] = list;
    }

    public static void Stock(totalItems item, int count) => ItemData.SetValue(item, count);

    public static string Text(TextUnit.defaults key, params object[] args) => TextUnit.GetText(StringFileName.defaults, key, args);
}
