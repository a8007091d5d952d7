using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Core;
using RizurMart.Mart;
using RizurMart.Progression;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Vessel;

/// <summary>
/// The trade vessel as the game builds it, over the main screen frame and a catalogue of goods set by the test.
/// The server clock is the game's own count-up, re-based by <see cref="TickAt"/>; frames of 0.05 s.
/// </summary>
internal sealed class VesselWorld
{
    /// <summary>The server second of the first start in the scenarios.</summary>
    public const long T = 1_704_070_800;

    public MainFrameWorld Frame { get; }
    public VesselObjects Vessel { get; private set; } = null!;
    public ItemStaticData Catalogue { get; private set; } = null!;

    public VesselWorld(Action<GameControl>? switches = null)
    {
        Frame = new MainFrameWorld(switches: switches, withScreens: (scene, presentation) =>
        {
            Catalogue = scene.CreateObject(nameof(ItemStaticData)).AddComponent<ItemStaticData>();
            Vessel = VesselSceneBuilder.Build(scene, presentation);
        });
    }

    public VesselTimer Timer => Vessel.timer;
    public VesselControl Ship => Vessel.ship;
    public VesselUIControl Panel => Vessel.panel;

    /// <summary>Puts categories into the save before the barrier.</summary>
    public VesselWorld Saved(JsonObject categories)
    {
        foreach (var (category, values) in categories) SaveData.data[category] = values!.DeepClone();
        return this;
    }

    public static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A schedule as the save holds it.</summary>
    public static JsonObject Schedule(long next, long leave) => new()
    {
        [TradeVesselData.category] = new JsonObject
        {
            [TradeVesselData.nextArrivalTimeKey] = Text(next),
            [TradeVesselData.leaveTimeKey] = Text(leave),
        },
    };

    /// <summary>A good of the catalogue.</summary>
    public static ItemEachData Good(totalItems item, int price, ItemCategory category) =>
        new() { itemKey = item, nameKey = item.ToString(), price = price, category = category, boss = "" };

    /// <summary>Sets the goods on sale: the regional goods and the others, the regional goods at the end as the game lists them.</summary>
    public VesselWorld OnSale(ItemEachData[] regional, ItemEachData[] others)
    {
        Catalogue.regionalItems = [.. regional];
        Catalogue.avaliableItems = [.. others, .. regional];
        return this;
    }

    /// <summary>Opens the barrier with the server clock at <paramref name="now"/>.</summary>
    public VesselWorld Open(long now = T)
    {
        Frame.Main.SetTimeStamp(Text(now - 1));
        Frame.Main.setLogInComplte();
        Frame.World.Run(0.3);
        return this;
    }

    /// <summary>Re-bases the clock so that its next second is <paramref name="now"/>, and runs through that second.</summary>
    public void TickAt(long now)
    {
        Frame.Main.SetTimeStamp(Text(now - 1));
        Frame.World.Run(1.0);
    }

    /// <summary>Runs the frames of <paramref name="seconds"/> seconds, the clock ticking on.</summary>
    public void Run(double seconds) => Frame.World.Run(seconds);

    public static JsonArray WantedList => (JsonArray)SaveData.data[TradeItemGetter.category]![TradeItemGetter.key]!;
}
