using System.Text.Json.Nodes;
using RizurMart.Engine;
using RizurMart.Engine.Platform;

namespace RizurMart.Core;

/// <summary>
/// The store of loaded texts: the string files, the talk files and the quiz file, parsed once and kept for
/// the whole run. A lookup that finds no file, key or language answers the empty text, never an error,
/// because a missing text must not stop the game.
/// </summary>
public static class TextParser
{
    static TextParser() => StaticResets.Register(ResetStatics);

    /// <summary>The parsed string files by <see cref="StringFileName"/> value; empty until the start-up load.</summary>
    public static List<JsonNode?> jsonDatas { get; private set; } = new();

    /// <summary>The parsed talk files by <see cref="TalkStringFile"/> value; absent until loaded.</summary>
    public static List<JsonNode?>? jsonTalkDatas { get; private set; }

    /// <summary>The parsed quiz files by <see cref="ObjectiveQuestFile"/> value; absent until the first quiz lookup.</summary>
    public static List<JsonNode?>? jsonObjectiveDatas { get; private set; }

    /// <summary>The resource name of a string file.</summary>
    public static string getStringFileName(StringFileName file) => "Strings_" + file;

    /// <summary>Loads every string file in member order, replacing what an earlier load left.</summary>
    public static void SetStringJsonDatas()
    {
        foreach (StringFileName file in Enum.GetValues<StringFileName>())
        {
            JsonNode? parsed = GetJSONData(file);
            int position = (int)file;
            if (position < jsonDatas.Count)
                jsonDatas[position] = parsed;
            else
                jsonDatas.Add(parsed);
        }
    }

    /// <summary>The parsed resource of one string file, read now.</summary>
    public static JsonNode? GetJSONData(StringFileName file) => ParseResource(getStringFileName(file));

    /// <summary>
    /// The loaded string file. The store exists (empty) from the first use on, so nothing loads here:
    /// a lookup made before the start-up load answers the empty text.
    /// </summary>
    public static JsonNode? getStringData(StringFileName file) => At(jsonDatas, (int)file);

    /// <summary>The text under the key in the current language, or the empty text.</summary>
    public static string GetStr(StringFileName file, string key) =>
        TextOf(getStringData(file)?[key], Localize.getLocaleKey());

    /// <summary>
    /// The languages whose texts ship, in <see cref="Local"/> order: those the string file "defaults" holds a
    /// text in. Read straight from <paramref name="resources"/>, so it can be asked before any scene exists.
    /// </summary>
    public static List<Local> shippedLocals(ITextResources resources)
    {
        string text = (resources.Read(getStringFileName(StringFileName.defaults)) ?? "").Replace("\r", "").Trim();
        var shipped = new List<Local>();
        if (text.Length == 0 || JsonNode.Parse(text) is not JsonObject entries) return shipped;
        foreach (Local local in Enum.GetValues<Local>())
        {
            string localeKey = ((Localize.LocaleKey)(int)local).ToString();
            if (entries.Any(entry => TextOf(entry.Value, localeKey).Length > 0))
                shipped.Add(local);
        }
        return shipped;
    }

    /// <summary>The resource name of a talk file.</summary>
    public static string getTalkStringFileName(TalkStringFile file) => "Talks_" + file;

    /// <summary>Loads every talk file into a new store.</summary>
    public static void SetTalkStringJsonDatas()
    {
        var store = new List<JsonNode?>();
        foreach (TalkStringFile file in Enum.GetValues<TalkStringFile>())
            store.Add(GetTalkJSONData(file));
        jsonTalkDatas = store;
    }

    /// <summary>The parsed resource of one talk file, read now.</summary>
    public static JsonNode? GetTalkJSONData(TalkStringFile file) => ParseResource(getTalkStringFileName(file));

    /// <summary>The loaded talk file, loading the talk files at the first lookup.</summary>
    public static JsonNode? getTalkStringData(TalkStringFile file)
    {
        if (jsonTalkDatas == null)
            SetTalkStringJsonDatas();
        return At(jsonTalkDatas!, (int)file);
    }

    /// <summary>The lines of one conversation in playing order, or none when the key is missing.</summary>
    public static JsonArray? GetTalkData(TalkStringFile file, object key) =>
        getTalkStringData(file)?[KeyText(key)] as JsonArray;

    /// <summary>The current-language text of one line of a conversation; the empty text when there is no such line.</summary>
    public static string GetTalkStr(TalkStringFile file, object key, int index)
    {
        var lines = GetTalkData(file, key);
        return lines != null && index >= 0 && index < lines.Count ? TextOf(lines[index], Localize.getLocaleKey()) : "";
    }

    /// <summary>The resource name of a quiz file.</summary>
    public static string getObjectiveStringFileName(ObjectiveQuestFile file) => "Objective_" + file;

    /// <summary>Loads every quiz file into a new store.</summary>
    public static void SetJSONObjectiveDatas()
    {
        var store = new List<JsonNode?>();
        foreach (ObjectiveQuestFile file in Enum.GetValues<ObjectiveQuestFile>())
            store.Add(GetObjectiveJSONData(file));
        jsonObjectiveDatas = store;
    }

    /// <summary>The parsed resource of one quiz file, read now.</summary>
    public static JsonNode? GetObjectiveJSONData(ObjectiveQuestFile file) =>
        ParseResource(getObjectiveStringFileName(file));

    /// <summary>The loaded quiz file, loading it at the first lookup.</summary>
    public static JsonNode? getObjectiveStringData(ObjectiveQuestFile file)
    {
        if (jsonObjectiveDatas == null)
            SetJSONObjectiveDatas();
        return At(jsonObjectiveDatas!, (int)file);
    }

    /// <summary>The eight elements of one quiz entry, or none when the key is missing.</summary>
    public static JsonArray? GetObjectiveData(ObjectiveQuestFile file, object key) =>
        getObjectiveStringData(file)?[KeyText(key)] as JsonArray;

    /// <summary>The current-language text of one element of a quiz entry, or the empty text.</summary>
    public static string getObjectiveText(JsonArray entry, ObjectiveQuestKey key) =>
        TextOf(At(entry, (int)key), Localize.getLocaleKey());

    private static void ResetStatics()
    {
        jsonDatas = new List<JsonNode?>();
        jsonTalkDatas = null;
        jsonObjectiveDatas = null;
    }

    /// <summary>The text form of a key value: a member's name, a number's invariant digits.</summary>
    internal static string KeyText(object key) =>
        Convert.ToString(key, System.Globalization.CultureInfo.InvariantCulture) ?? "";

    /// <summary>The member named by the locale key as text, or the empty text.</summary>
    internal static string TextOf(JsonNode? entry, string localeKey) =>
        entry is JsonObject texts && texts[localeKey] is JsonValue value && value.TryGetValue(out string? text)
            ? text
            : "";

    // A file that is not there leaves its position empty, so its lookups answer the empty text.
    private static JsonNode? ParseResource(string name)
    {
        string text = FileSystem.ReadResourceTextFile(name);
        return text.Length == 0 ? null : JsonNode.Parse(text);
    }

    private static JsonNode? At(IList<JsonNode?> store, int position) =>
        position >= 0 && position < store.Count ? store[position] : null;
}
