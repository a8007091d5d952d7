using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Mart.Decoration;

/// <summary>
/// A headless scene with the shipped tables, a save document (empty or given), the mart level and the
/// decoration catalogue. Tests edit the table's rows they rely on before the catalogue is built.
/// </summary>
internal sealed class DecoWorld
{
    private static readonly string ResourceFolder = Path.Combine(AppContext.BaseDirectory, "assets", "resources");

    public readonly Scene Scene = new();
    public readonly DecoDataControl Catalogue;
    public readonly JsonArray Rows;
    public int MartLv;

    public DecoWorld(int martLv = 1, string? save = null, bool devMode = false)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        FileSystem.Use(new MemoryDocumentsFolder(), preferences, new FolderTextResources(ResourceFolder));
        TextParser.SetStringJsonDatas();
        SaveData.data = save == null ? new JsonObject() : JsonNode.Parse(save)!.AsObject();
        MartLv = martLv;
        FormulaData.martLvSource = () => MartLv;
        Rows = StaticData.getData(FileName.martDecoData).AsArray();
        if (devMode) Scene.CreateObject(nameof(GameControl)).AddComponent<GameControl>()._isDevMode = true;
        Catalogue = Scene.CreateObject(nameof(DecoDataControl)).AddComponent<DecoDataControl>();
        Scene.Step(0.02);
    }

    /// <summary>Sets cells of one decoration's row.</summary>
    public DecoWorld Row(DecoKey key, params (martDecoData column, string value)[] cells)
    {
        JsonNode row = Rows[(int)key]!;
        foreach (var (column, value) in cells) row[column.ToString()] = value;
        return this;
    }

    /// <summary>The decoration's percent.</summary>
    public DecoWorld Percent(DecoKey key, int percent) =>
        Row(key, (martDecoData.abilityValue, percent.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Builds the catalogue and loads the layout, as the editor does after the start-up barrier.</summary>
    public DecoWorld Start()
    {
        Catalogue.MakeDecoData();
        DecoSettingData.makeSettedDecoInfos();
        return this;
    }

    /// <summary>The shipped "martDecoData" rows.</summary>
    public static JsonNode ShippedRows()
    {
        FileSystem.Use(new MemoryDocumentsFolder(), new MemoryPreferences(), new FolderTextResources(ResourceFolder));
        return JSONParser.GetJSONData(FileName.martDecoData);
    }

    /// <summary>A label as the screens build it, showing nothing yet.</summary>
    public GKLabel Label(string name)
    {
        GameObject obj = Scene.CreateObject(name);
        obj.AddComponent<Engine.UI.UILabel>();
        return obj.AddComponent<GKLabel>();
    }

    public DecoObjectData Deco(DecoKey key) => Catalogue.GetDecoData(key)!;

    public static SettedDecoInfo Placed(int slot, DecoKey key, float x = 0, bool flip = false) =>
        new() { decoNum = slot, _key = key, position = new Vector3(x, -1, -5), isFlip = flip, isSet = true };

    /// <summary>The save's leaf at the layout's key, or null.</summary>
    public static string? Layout(string key) => SaveData.data[DecoSettingData.category]?[key]?.SavedText();
}
