using System.Text.Json.Nodes;
using RizurMart.Engine;
using RizurMart.Engine.Platform;

namespace RizurMart.Core;

/// <summary>
/// The store of loaded texts: the string files, the talk files and the quiz file, parsed once and kept for
/// the whole run. A lookup that finds no key or language answers the empty text, never an error, because a
/// missing text must not stop the game; a file that is missing or not the JSON of its kind is a damaged
/// installation, and its load throws <see cref="DamagedResourceException"/> after loading every intact file.
/// </summary>
public static class TextParser
{
    private const char ReplacementCharacter = '\uFFFD';

    static TextParser() => StaticResets.Register(ResetStatics);

    /// <summary>The parsed string files by <see cref="StringFileName"/> value; empty until the start-up load.</summary>
    public static List<JsonNode?> jsonDatas { get; private set; } = new();

    /// <summary>The parsed talk files by <see cref="TalkStringFile"/> value; absent until loaded.</summary>
    public static List<JsonNode?>? jsonTalkDatas { get; private set; }

    /// <summary>The parsed quiz files by <see cref="ObjectiveQuestFile"/> value; absent until the first quiz lookup.</summary>
    public static List<JsonNode?>? jsonObjectiveDatas { get; private set; }

    /// <summary>The resource name of a string file.</summary>
    public static string getStringFileName(StringFileName file) => "Strings_" + file;

    /// <summary>
    /// Loads every string file in member order, replacing what an earlier load left. A damaged file leaves its
    /// position empty and the others load, so the message that the data is damaged can still be shown.
    /// </summary>
    public static void SetStringJsonDatas() => InstallStrings(ReadStrings(FileSystem.Resources));

    /// <summary>Reads and parses every string file of <paramref name="resources"/> in member order, leaving the store as it is.</summary>
    public static ParsedFiles<List<JsonNode?>> ReadStrings(ITextResources resources)
    {
        var faults = new List<DamagedResourceException>();
        var files = new List<JsonNode?>();
        foreach (StringFileName file in Enum.GetValues<StringFileName>())
            files.Add(Load(() => GetJSONData(resources, file), faults));
        return new ParsedFiles<List<JsonNode?>>(files, DamagedResourceException.Combine(faults));
    }

    /// <summary>Puts the read string files in the store, each at its position, then throws the fault of the damaged ones.</summary>
    public static void InstallStrings(ParsedFiles<List<JsonNode?>> read)
    {
        for (int position = 0; position < read.Store.Count; position++)
        {
            if (position < jsonDatas.Count)
                jsonDatas[position] = read.Store[position];
            else
                jsonDatas.Add(read.Store[position]);
        }
        if (read.Fault is { } damaged) throw damaged;
    }

    /// <summary>The parsed resource of one string file, read now: an object of texts by locale key.</summary>
    public static JsonNode GetJSONData(StringFileName file) => GetJSONData(FileSystem.Resources, file);

    private static JsonObject GetJSONData(ITextResources resources, StringFileName file) =>
        ParseResource(resources, getStringFileName(file), entry => entry is JsonObject, "an object of texts by locale key");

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
        return text.Length > 0 && JsonNode.Parse(text) is JsonObject entries ? shippedLocals(entries) : new List<Local>();
    }

    /// <summary>
    /// The languages, in <see cref="Local"/> order, that the entries of the string file "defaults" hold a text in.
    /// The names of the languages do not count: every language carries them for the language panel, texts or not.
    /// </summary>
    public static List<Local> shippedLocals(JsonObject entries)
    {
        var shipped = new List<Local>();
        foreach (Local local in Enum.GetValues<Local>())
        {
            string localeKey = ((Localize.LocaleKey)(int)local).ToString();
            if (entries.Any(entry => !Enum.IsDefined(typeof(Local), entry.Key) && TextOf(entry.Value, localeKey).Length > 0))
                shipped.Add(local);
        }
        return shipped;
    }

    /// <summary>The resource name of a talk file.</summary>
    public static string getTalkStringFileName(TalkStringFile file) => "Talks_" + file;

    /// <summary>Loads every talk file into a new store; a damaged file leaves its position empty.</summary>
    public static void SetTalkStringJsonDatas() => InstallTalks(ReadTalks(FileSystem.Resources));

    /// <summary>Reads and parses every talk file of <paramref name="resources"/> in member order, leaving the store as it is.</summary>
    public static ParsedFiles<List<JsonNode?>> ReadTalks(ITextResources resources)
    {
        var faults = new List<DamagedResourceException>();
        var store = new List<JsonNode?>();
        foreach (TalkStringFile file in Enum.GetValues<TalkStringFile>())
            store.Add(Load(() => GetTalkJSONData(resources, file), faults));
        return new ParsedFiles<List<JsonNode?>>(store, DamagedResourceException.Combine(faults));
    }

    /// <summary>Makes the read talk files the store, then throws the fault of the damaged ones.</summary>
    public static void InstallTalks(ParsedFiles<List<JsonNode?>> read)
    {
        jsonTalkDatas = read.Store;
        if (read.Fault is { } damaged) throw damaged;
    }

    /// <summary>The parsed resource of one talk file, read now: an object of line arrays.</summary>
    public static JsonNode GetTalkJSONData(TalkStringFile file) => GetTalkJSONData(FileSystem.Resources, file);

    private static JsonObject GetTalkJSONData(ITextResources resources, TalkStringFile file) =>
        ParseResource(resources, getTalkStringFileName(file), entry => entry is JsonArray lines && lines.All(line => line is JsonObject),
            "an array of line objects");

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

    /// <summary>Loads every quiz file into a new store; a damaged file leaves its position empty.</summary>
    public static void SetJSONObjectiveDatas()
    {
        var faults = new List<DamagedResourceException>();
        var store = new List<JsonNode?>();
        foreach (ObjectiveQuestFile file in Enum.GetValues<ObjectiveQuestFile>())
            store.Add(Load(() => GetObjectiveJSONData(file), faults));
        jsonObjectiveDatas = store;
        ThrowIfDamaged(faults);
    }

    /// <summary>The parsed resource of one quiz file, read now: an object of eight-element entries.</summary>
    public static JsonNode GetObjectiveJSONData(ObjectiveQuestFile file) =>
        ParseResource(FileSystem.Resources, getObjectiveStringFileName(file),
            entry => entry is JsonArray elements && elements.Count == Enum.GetValues<ObjectiveQuestKey>().Length
                && elements.All(element => element is JsonObject),
            "an array of eight objects");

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

    /// <summary>The resource "Strings - {0}" as text.</summary>
    public static string getCSVData(string fileName) => FileSystem.ReadResourceTextFile($"Strings - {fileName}");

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

    // Every file of the three kinds is one object whose members all have the shape of that kind.
    private static JsonObject ParseResource(ITextResources resources, string name, Func<JsonNode?, bool> isEntry, string entryShape)
    {
        string text = FileSystem.ReadResourceTextFile(resources, name);
        if (text.Length == 0) throw new DamagedResourceException(name, "is missing");
        // The resource reader turns bytes that are not UTF-8 into the replacement character, which no text of
        // the game holds: a damaged byte would otherwise show as a blank label or a broken key.
        if (text.Contains(ReplacementCharacter)) throw new DamagedResourceException(name, "holds bytes that are not UTF-8 text");
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new DamagedResourceException(name, "is not valid JSON: " + e.Message);
        }
        if (root is not JsonObject entries)
            throw new DamagedResourceException(name, "is not a JSON object");
        foreach ((string key, JsonNode? entry) in entries)
            if (!isEntry(entry))
                throw new DamagedResourceException(name, $"has \"{key}\" that is not {entryShape}");
        return entries;
    }

    private static JsonNode? Load(Func<JsonNode> read, List<DamagedResourceException> faults)
    {
        try
        {
            return read();
        }
        catch (DamagedResourceException e)
        {
            faults.Add(e);
            return null;
        }
    }

    private static void ThrowIfDamaged(List<DamagedResourceException> faults)
    {
        if (DamagedResourceException.Combine(faults) is { } damaged) throw damaged;
    }

    private static JsonNode? At(IList<JsonNode?> store, int position) =>
        position >= 0 && position < store.Count ? store[position] : null;
}
