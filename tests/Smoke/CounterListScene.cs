using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// The counter-list selling panel as the game builds it, shown, over the shipped tables on a save in memory:
/// mart level 2 (six counters possible), clerks 0 to 3 deployed, so cells 0-3 sell and cell 4 offers its clerk
/// for gold; every good on sale stocked but one left empty, so one customer may wait for goods the stock lacks.
/// A tap on the offer (at <see cref="Offer"/>) and on the message box's Yes (<see cref="Yes"/>) deploys clerk 4.
/// The driver prints the cells whenever they change.
/// </summary>
/// <remarks>The tap places are logical screen pixels (720 × 1280, y down) of the game's own layout.</remarks>
public static class CounterListScene
{
    /// <summary>Camera clear colour.</summary>
    public const string Background = "6fa8dc";

    /// <summary>The mart level and the deployed-clerk index the scene starts with.</summary>
    public const int MartLv = 2, OwnClerk = 3;

    /// <summary>The offered cell's deploy button, and the message box's Yes.</summary>
    public static readonly Vector2 Offer = new(360f - CounterListBuilder.ListWidth / 2f + 1.5f * CounterListBuilder.ListWidth / CounterListBuilder.Columns,
        640f - 360f + 1.5f * CounterListBuilder.CellHeight - 10f), Yes = new(220, 830);

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        // The language and the save are kept in memory, so a run neither reads nor changes the data folder's.
        var preferences = new MemoryPreferences();
        preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        FileSystem.Use(new MemoryDocumentsFolder(), preferences, scene.Services.TextResources);
        TextParser.SetStringJsonDatas();
        JSONParser.SetJSONDatas();
        SaveData.data = new JsonObject();
        RizurMart.Pets.PetData.preparePetData();

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().ClearColor = Color.FromHex(Background);

        var goods = GoodsSceneBuilder.Build(scene);
        WorldSceneBuilder.BuildHeroPacks(scene);
        var presentation = PresentationSceneBuilder.Build(scene);
        var list = CounterListBuilder.BuildPanel(scene, presentation.uiRoot.Transform, null, active: true);
        scene.CreateObject(nameof(CounterListDriver)).AddComponent<CounterListDriver>().Set(goods.itemStaticData, list);
    }
}

/// <summary>Stocks the goods, opens the panel a few frames in and prints the cells whenever they change.</summary>
public sealed class CounterListDriver : Component
{
    private ItemStaticData? _catalogue;
    private CounterListObjects? _list;
    private int _frame;
    private string _last = "";

    public void Set(ItemStaticData catalogue, CounterListObjects list)
    {
        _catalogue = catalogue;
        _list = list;
    }

    protected override void OnFrame()
    {
        if (_list == null) return;
        _frame++;
        if (_frame == 3) Open();
        if (_frame < 3) return;
        string state = State();
        if (state == _last) return;
        _last = state;
        Console.WriteLine(state);
    }

    private void Open()
    {
        MartData.martLv = CounterListScene.MartLv;
        _catalogue!.MakeItemDatas();
        var onSale = _catalogue.avaliableItems;
        for (int i = 0; i < onSale.Count; i++) ItemData.SetValue(onSale[i].itemKey, i == 0 ? 0 : 40);
        ItemData.SetTotalItemCount();
        CurrencyData.gold = FormulaData.ClerkDeployGoldAmount(CounterListScene.OwnClerk + 1, CounterListScene.MartLv) + 1234;
        ClerkData.ownClerk = CounterListScene.OwnClerk;
        _list!.imageSet.SetLv(CounterListScene.MartLv);
        _list.panel.SetCounterData();
        _list.panel.ShowCounterBtnClicked();
    }

    private string State()
    {
        var panel = _list!.panel;
        var cells = panel.cells.Where(c => c.GameObject.ActiveSelf).Select(c => c.deployObject!.ActiveSelf
            ? $"{c.clerkId}: offered {c.goldAmount}"
            : $"{c.clerkId}: {(c.counterItem!.GameObject.ActiveSelf ? $"{c.buyItem.itemKey} x{c.buyItem.itemCount} ready {c.itemSellReady}" : "waiting")}");
        return string.Create(CultureInfo.InvariantCulture,
            $"counters {panel.SalableCountersLabel!.text}, gold {CurrencyData.gold}, sold {StatisticsData.itemSellCount}, cells [{string.Join("; ", cells)}]");
    }
}
