using System.Text.Json;
using System.Text.Json.Nodes;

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
    /// the start with its name rather than leaving readers with a half-filled store.
    /// </summary>
    public static void SetJSONDatas()
    {
        var tables = new JsonArray();
        foreach (FileName name in Enum.GetValues<FileName>())
            tables.Add(GetJSONData(name));
        jsonDatas = tables;
    }

    /// <summary>Reads, decrypts and parses one table resource.</summary>
    public static JsonNode GetJSONData(FileName name)
    {
        string resource = encryptedJsonFileName(name);
        string text = FileSystem.ReadResourceEncryptTextFile(resource);
        if (text.Length == 0 || text == AES._error)
            throw new InvalidDataException($"The table resource {resource} is missing or does not decrypt with the build's key.");
        try
        {
            return JsonNode.Parse(text) as JsonArray
                ?? throw new InvalidDataException($"The table resource {resource} is not an array of rows.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The table resource {resource} is not valid JSON: {e.Message}", e);
        }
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
