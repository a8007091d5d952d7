using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Progression;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Mart;

/// <summary>Records the quest reports.</summary>
internal sealed class RecordingQuest : QuestControl
{
    public readonly List<(questSort sort, int value)> Reports = new();

    public override void addQuestValue(questSort sort, int value) => Reports.Add((sort, value));

    public int Sum(questSort sort) => Reports.Where(r => r.sort == sort).Sum(r => r.value);
}

/// <summary>Relics with fixed effect values.</summary>
internal sealed class FixedAntiques : AntiqueControl
{
    public readonly Dictionary<antique, int> Effects = new();

    public override int getEffectValue(antique kind) => Effects.GetValueOrDefault(kind);
}

/// <summary>
/// The goods world with the clerk records, the interior's room and screen as the game builds them (no pictures),
/// a recording quest log and settable relics; no sale event runs. Frames are 0.1 s, one counter step each.
/// </summary>
internal sealed class InteriorWorld
{
    public const double Frame = 0.1;

    public readonly GoodsWorld Goods;
    public readonly MartInsideObjects Inside;
    public readonly MartInsideUIControl Screen;
    public readonly RecordingQuest Quests;
    public readonly FixedAntiques Antiques;

    public InteriorWorld(int martLv = 1, int hiredClerks = 1)
    {
        Goods = new GoodsWorld();
        MartData.martLv = martLv;
        FormulaData.martLvSource = static () => MartData.martLv;
        MartInsdeData.MakeClerkEachData();
        if (hiredClerks != 1) MartInsdeData.CurrentClerkNum = hiredClerks;
        SaleRunning(false);
        Scene.CreateObject(nameof(ItemSymbolImages)).AddComponent<ItemSymbolImages>().itemImages = new Engine.Rendering.Sprite?[Enum.GetValues<totalItems>().Length];
        Quests = Scene.CreateObject(nameof(QuestControl)).AddComponent<RecordingQuest>();
        Antiques = Scene.CreateObject(nameof(AntiqueControl)).AddComponent<FixedAntiques>();
        var deco = Scene.CreateObject(nameof(DecoUIControl)).AddComponent<DecoUIControl>();
        Screen = Scene.CreateObject(nameof(MartInsideUIControl)).AddComponent<MartInsideUIControl>();
        Inside = MartInsideSceneBuilder.Build(Scene, deco, Screen);
        Scene.Step(Frame);
    }

    public Scene Scene => Goods.Scene;

    public MartInsideControl Control => Inside.insideControl;

    public MartCounterControl Counter(int n) => Inside.counters[n];

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Scene.Step(Frame);
    }

    /// <summary>Starts or ends a sale event on the server clock.</summary>
    public static void SaleRunning(bool running) =>
        SaleData.saleEndTime = MainController.currentTimeStamp + (running ? 60 : -1000);

    /// <summary>Makes the waiting customer of a counter want <paramref name="count"/> of <paramref name="item"/>.</summary>
    public void Wish(int counter, totalItems item, int count)
    {
        Counter(counter).buyItem.itemKey = item;
        Counter(counter).buyItem.itemCount = count;
    }
}
