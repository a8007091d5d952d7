using System.Text.Json.Nodes;

namespace RizurMart.Core;

/// <summary>The access point every reader of a static table uses.</summary>
public static class StaticData
{
    private static List<JsonNode> _staticDatas = new();

    /// <summary>
    /// The 22 tables in <see cref="FileName"/> order, taken from the loader on the first read. They are the
    /// loader's own parsed nodes, so both stores answer the same table.
    /// </summary>
    public static IReadOnlyList<JsonNode> StaticDatas
    {
        get
        {
            if (_staticDatas.Count == 0)
            {
                var tables = new List<JsonNode>(Enum.GetValues<FileName>().Length);
                foreach (FileName name in Enum.GetValues<FileName>())
                    tables.Add(JSONParser.getStaticData(name));
                _staticDatas = tables;
            }
            return _staticDatas;
        }
    }

    /// <summary>The table at that position; the same parsed node on every call.</summary>
    public static JsonNode getData(FileName name) => StaticDatas[(int)name];

    static StaticData() => RizurMart.Engine.StaticResets.Register(ResetStatics);

    private static void ResetStatics() => _staticDatas = new List<JsonNode>();
}
