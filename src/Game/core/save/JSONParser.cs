using System.Text.Json;
using System.Text.Json.Nodes;
using RizurMart.Engine.Platform;

namespace RizurMart.Core;

/// <summary>
/// Loads the 22 static tables from their encrypted "JSON_{name}" text resources, once, in <see cref="FileName"/>
/// order, when the main controller is created.
/// </summary>
public static class JSONParser
{
    /// <summary>One parsed table per <see cref="FileName"/> value, in order; empty until the load.</summary>
    public static JsonArray jsonDatas = new();

    /// <summary>
    /// Loads every table. A missing, undecryptable or unparsable resource is a fault of the build, so it stops
    /// the start, naming every such table, rather than leaving readers with a half-filled store.
    /// </summary>
    public static void SetJSONDatas() => Install(ReadTables(FileSystem.Resources));

    /// <summary>Reads and parses every table of <paramref name="resources"/>, leaving the store as it is.</summary>
    public static ParsedFiles<JsonArray> ReadTables(ITextResources resources)
    {
        var tables = new JsonArray();
        var faults = new List<DamagedResourceException>();
        foreach (FileName name in Enum.GetValues<FileName>())
        {
            try
            {
                tables.Add(GetJSONData(resources, name));
            }
            catch (DamagedResourceException e)
            {
                faults.Add(e);
            }
        }
        return new ParsedFiles<JsonArray>(tables, DamagedResourceException.Combine(faults));
    }

    /// <summary>Puts the read tables in the store; when any is damaged, throws its fault and keeps the store as it was.</summary>
    public static void Install(ParsedFiles<JsonArray> read)
    {
        if (read.Fault is { } damaged) throw damaged;
        jsonDatas = read.Store;
    }

    /// <summary>Reads, decrypts and parses one table resource: an array of row objects.</summary>
    public static JsonNode GetJSONData(FileName name) => GetJSONData(FileSystem.Resources, name);

    private static JsonArray GetJSONData(ITextResources resources, FileName name)
    {
        string resource = encryptedJsonFileName(name);
        string text = FileSystem.ReadResourceEncryptTextFile(resources, resource);
        if (text.Length == 0) throw new DamagedResourceException(resource, "is missing");
        if (text == AES._error) throw new DamagedResourceException(resource, "does not decrypt with the build's key");
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            throw new DamagedResourceException(resource, "is not valid JSON: " + e.Message);
        }
        if (root is not JsonArray rows || rows.Any(row => row is not JsonObject))
            throw new DamagedResourceException(resource, "is not an array of row objects");
        return rows;
    }

    /// <summary>The parsed table at that position, loading all tables first when none is loaded.</summary>
    public static JsonNode getStaticData(FileName name)
    {
        if (jsonDatas.Count == 0) SetJSONDatas();
        return jsonDatas[(int)name]!;
    }

    /// <summary>"JSON_" followed by the member's name.</summary>
    public static string encryptedJsonFileName(FileName name) => "JSON_" + name;

    static JSONParser() => RizurMart.Engine.StaticResets.Register(ResetStatics);

    private static void ResetStatics() => jsonDatas = new JsonArray();
}
