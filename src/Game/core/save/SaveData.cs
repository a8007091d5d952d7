using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using RizurMart.Engine;
using RizurMart.Engine.Timing;

namespace RizurMart.Core;

/// <summary>
/// Holds the whole saved game as one JSON document of categories and is the only code that reads or writes
/// it. Every leaf is a JSON string in the invariant culture. The document reaches the device as the same
/// encrypted Base64 text in "saveFile.txt" of the documents folder and in the preference "saveFile": on
/// request (at most once per 5 s of game time), by the autosave, and whenever the application is paused,
/// resumed or quits.
/// </summary>
public sealed class SaveData : Component
{
    /// <summary>The save file's base name and the name of its preference copy.</summary>
    public const string saveDataFileName = "saveFile";

    private const float saveInterval = 5f;
    private const long autoSaveInterval = 600;
    private const double restoreQuitDelay = 0.5;
    private const string enableSaveCall = "enableSave";

    private static readonly JsonSerializerOptions Compact = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = NumberLeaf.Resolver,
    };

    // How those options write: compact, relaxed, and no deeper than a load reads.
    private static readonly JsonWriterOptions CompactWriter = new() { Encoder = Compact.Encoder, MaxDepth = 64 };

    /// <summary>The one save store of the scene.</summary>
    public static SaveData? current;

    /// <summary>Builds joined keys.</summary>
    public static readonly GKStringBuilder sb = new();

    /// <summary>Set by a restore: from then on nothing is saved, so the restored save is what the next start loads.</summary>
    public static bool isRestore;

    /// <summary>Set when the start stops on damaged game data: nothing is written, so the save on disk stays as it was.</summary>
    public static bool writesHeld;

    private static JsonObject? gameData;
    private static bool canSave = true;
    private static long saveTimeStmap;
    private static bool timeCheckEventAdded;

    static SaveData() => StaticResets.Register(ResetStatics);

    /// <summary>Created right after the developer switches and before every other scene object.</summary>
    public override int CreationPriority => -900;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(enableSaveCall, () => canSave = true);
        FileSystem.Use(Scene.Services.Documents, Scene.Services.Preferences, Scene.Services.TextResources);
        if (gameData == null) getGameData();
    }

    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        SaveToDevice();
    }

    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        SaveToDevice();
    }

    private static void SaveToDevice()
    {
        if (isRestore) return;
        SaveActucal();
        // The preference copy is written while the file copy is, and both are on disk before the pause or the
        // quit goes on.
        FileSystem.Preferences.Flush();
        FileSystem.FlushFiles();
    }

    // ---- the document ----

    /// <summary>The document; loaded first when it is not loaded yet. Setting it replaces the document.</summary>
    public static JsonObject data
    {
        get
        {
            if (gameData == null) getGameData();
            return gameData!;
        }
        set => gameData = value;
    }

    /// <summary>
    /// Loads the document: the file copy when it is usable, else the preference copy (written back to both at
    /// once), else a new empty document. A copy is unusable when it is missing, empty, does not decrypt or is
    /// not a JSON object. A copy without the profile (a "{}" written at the first start, say) counts as absent
    /// when the other copy has one. A file copy that is overwritten so is kept beside it as
    /// "saveFile.bad-&lt;time&gt;.txt" (unless it is empty or an empty document), and so is an unusable
    /// preference copy when no profile was found, so that nothing that may still be recovered by hand is lost.
    /// </summary>
    public static void getGameData()
    {
        JsonObject? file;
        using (DecryptedText text = FileSystem.DecryptFile(saveDataFileName, out _)) file = ParseDocument(text.Utf8);
        // A file copy with the profile wins whatever the preference copy holds, so that one is not even read.
        if (file != null && HoldsProfile(file))
        {
            gameData = file;
            return;
        }

        JsonObject? prefs;
        using (DecryptedText text = FileSystem.DecryptPrefsCopy()) prefs = ParseDocument(text.Utf8);
        if (file != null && (prefs == null || !HoldsProfile(prefs)))
        {
            // The next save overwrites the preference copy; one the profile may be in is kept first.
            if (prefs == null) KeepAside(file: false, prefs: true);
            gameData = file;
            return;
        }

        if (prefs == null)
        {
            KeepAside(file: true, prefs: true);
            prefs = new JsonObject();
        }
        else if (file is not { Count: 0 })
            KeepAside(file: true, prefs: false);
        gameData = prefs;
        WriteToDevice(prefs);
    }

    private static bool HoldsProfile(JsonObject document) => document[GameData.category] is JsonObject { Count: > 0 };

    // The document is read straight from the decrypted bytes; nothing (an empty text included) is no document.
    private static JsonObject? ParseDocument(ReadOnlySpan<byte> utf8)
    {
        if (utf8.IsEmpty) return null;
        try
        {
            var reader = new Utf8JsonReader(utf8);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            var document = (JsonObject)Build(ref reader)!;
            // Anything but white space after the document makes the whole text unusable.
            return reader.Read() ? null : document;
        }
        catch (JsonException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            // A text holding a lone surrogate escape.
            return null;
        }
    }

    // Builds the whole tree straight from the text, so that of a key given twice the last value counts
    // everywhere; a node built lazily from a parse fails on such a key at its first read, wherever that is.
    private static JsonNode? Build(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var members = new JsonObject();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    string name = reader.GetString()!;
                    reader.Read();
                    members[name] = Build(ref reader);
                }
                return members;
            case JsonTokenType.StartArray:
                var elements = new JsonArray();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) elements.Add(Build(ref reader));
                return elements;
            case JsonTokenType.String:
                return JsonValue.Create(reader.GetString());
            case JsonTokenType.Null:
                return null;
            default:
                return JsonValue.Create(JsonElement.ParseValue(ref reader));
        }
    }

    private static void KeepAside(bool file, bool prefs)
    {
        var documents = FileSystem.Documents;
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string fileName = FileSystem.TextFileName(saveDataFileName);
        if (file && documents.Exists(fileName))
        {
            string? text = documents.ReadAllText(fileName);
            if (!string.IsNullOrEmpty(text)) documents.WriteAllText(FreeName(stamp, ""), text);
        }
        string? prefsText = prefs ? FileSystem.Preferences.GetString(saveDataFileName) : null;
        if (!string.IsNullOrEmpty(prefsText)) documents.WriteAllText(FreeName(stamp, "-prefs"), prefsText);
    }

    private static string FreeName(string stamp, string suffix)
    {
        string name = $"{saveDataFileName}.bad-{stamp}{suffix}.txt";
        for (int n = 2; FileSystem.Documents.Exists(name); n++)
            name = $"{saveDataFileName}.bad-{stamp}{suffix}-{n}.txt";
        return name;
    }

    // ---- saving ----

    /// <summary>
    /// Saves now unless a save ran in the last 5 s of game time (then the request is dropped). The first call
    /// of a run arms the autosave.
    /// </summary>
    public static void Save()
    {
        if (!canSave || isRestore) return;
        if (!timeCheckEventAdded)
        {
            timeCheckEventAdded = true;
            GameData.playTimeEvent += checkAutoSave;
        }
        saveTimeStmap = GameData.playTime;
        canSave = false;
        SaveActucal();
        if (current != null && !current.IsDestroyed) current.Invoke(enableSaveCall, saveInterval);
        else canSave = true;
    }

    /// <summary>Saves now without the throttle; the server backup runs it before it uploads the document.</summary>
    public static void SaveActucal()
    {
        if (isRestore || writesHeld) return;
        WriteToDevice(data);
    }

    /// <summary>The document as the device stores it, encrypted: the form the server backup keeps and a restore reads.</summary>
    public static string EncryptedDocument()
    {
        using PooledBufferWriter text = Serialize(data);
        return AES.Encrypt(text.WrittenSpan, AES.aesKey);
    }

    private static void WriteToDevice(JsonObject document)
    {
        using PooledBufferWriter text = Serialize(document);
        FileSystem.WriteFileWithEncrypt(saveDataFileName, text.WrittenSpan);
    }

    // The document's UTF-8 text, written into a pooled buffer rather than made as a string first.
    private static PooledBufferWriter Serialize(JsonObject document)
    {
        var text = new PooledBufferWriter();
        try
        {
            using var writer = new Utf8JsonWriter(text, CompactWriter);
            document.WriteTo(writer, Compact);
        }
        catch
        {
            text.Dispose();
            throw;
        }
        return text;
    }

    private static void checkAutoSave(long playTime)
    {
        if (playTime > saveTimeStmap + autoSaveInterval) Save();
    }

    /// <summary>
    /// Replaces the save with a server backup (its encrypted text) and quits 0.5 s of real time later, so it
    /// also happens while the game is paused. A backup that does not decrypt or is not a save document
    /// changes nothing and answers false. Once a restore is under way nothing else is saved, so neither the
    /// old in-memory values nor a later save can overwrite it.
    /// </summary>
    public static bool RestoreData(string encrypted)
    {
        if (isRestore) return false;
        using DecryptedText text = AES.DecryptToUtf8(encrypted, AES.aesKey);
        JsonObject? document = ParseDocument(text.Utf8);
        if (document == null) return false;

        gameData = document;
        FileSystem.WriteFileWithEncrypt(saveDataFileName, text.Utf8);
        FileSystem.Preferences.Flush();
        // A restore is answered only once it is on disk, so a failed write is not taken for a restore.
        FileSystem.FlushFiles();
        isRestore = true;
        if (current != null && !current.IsDestroyed) current.StartRoutine(QuitAfterRestore(current));
        return true;
    }

    private static IEnumerator QuitAfterRestore(SaveData store)
    {
        yield return Wait.RealSeconds(restoreQuitDelay);
        store.Scene.Services.Application.Quit();
    }

    // ---- leaves ----

    private static JsonObject? Category(string category) => data[category] as JsonObject;

    private static JsonObject? Category(string category, string category2) => Category(category)?[category2] as JsonObject;

    private static JsonObject EnsureCategory(string category)
    {
        if (data[category] is JsonObject found) return found;
        var created = new JsonObject();
        data[category] = created;
        return created;
    }

    private static JsonObject EnsureCategory(string category, string category2)
    {
        JsonObject parent = EnsureCategory(category);
        if (parent[category2] is JsonObject found) return found;
        var created = new JsonObject();
        parent[category2] = created;
        return created;
    }

    private static string? Leaf(JsonObject? owner, string key) => owner?[key] is JsonValue value
        ? value.TryGetValue(out NumberLeaf? number) ? number.Text()
        : value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString()
        : null;

    private static int IntLeaf(JsonObject? owner, string key) =>
        owner?[key] is JsonValue value && value.TryGetValue(out NumberLeaf? number) ? number.IntValue : ParseInt(Leaf(owner, key));

    private static long LongLeaf(JsonObject? owner, string key) =>
        owner?[key] is JsonValue value && value.TryGetValue(out NumberLeaf? number) ? number.Value : ParseLong(Leaf(owner, key));

    // A whole number written over one written before changes that leaf in place; over a leaf as loaded, it
    // replaces it once.
    private static void SetNumber(JsonObject owner, string key, long value)
    {
        if (owner[key] is JsonValue node && node.TryGetValue(out NumberLeaf? number)) number.Value = value;
        else owner[key] = NumberLeaf.Node(value);
    }

    private static string JoinKeys(string[] keys) => sb.apend(keys);

    private static int ParseInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    private static long ParseLong(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) ? n : 0;

    private static float ParseFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : 0f;

    private static double ParseDouble(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : 0d;

    // "True" and "False" in any case; any other text that is there reads as true.
    private static bool ParseBool(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        if (string.Equals(text, "False", StringComparison.OrdinalIgnoreCase)) return false;
        return true;
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
    private static string Text(bool value) => value ? "True" : "False";

    /// <summary>A 32-bit integer leaf; 0 when missing or unparsable.</summary>
    public static int getInt(string category, string key) => IntLeaf(Category(category), key);

    /// <summary>A 32-bit integer leaf of a sub-category; 0 when missing or unparsable.</summary>
    public static int getInt(string category, string category2, string key) => IntLeaf(Category(category, category2), key);

    /// <summary>A 32-bit integer leaf at the joined keys; 0 when missing or unparsable.</summary>
    public static int getInt(string category, string[] keys) => IntLeaf(Category(category), JoinKeys(keys));

    /// <summary>A 32-bit integer leaf, or the given default when it is missing.</summary>
    public static int getInt_nullcheck(string category, string key, int nullValue)
    {
        JsonObject? owner = Category(category);
        return owner?[key] is JsonValue ? IntLeaf(owner, key) : nullValue;
    }

    /// <summary>A 32-bit integer leaf of a sub-category, or the given default when it is missing.</summary>
    public static int getInt_nullcheck(string category, string category2, string key, int nullValue)
    {
        JsonObject? owner = Category(category, category2);
        return owner?[key] is JsonValue ? IntLeaf(owner, key) : nullValue;
    }

    public static void setInt(string category, string key, int value) => SetNumber(EnsureCategory(category), key, value);

    public static void setInt(string category, string category2, string key, int value) =>
        SetNumber(EnsureCategory(category, category2), key, value);

    public static void setInt(int value, string category, string[] keys) => SetNumber(EnsureCategory(category), JoinKeys(keys), value);

    /// <summary>A 64-bit integer leaf; 0 when missing or unparsable.</summary>
    public static long getLong(string category, string key) => LongLeaf(Category(category), key);

    public static long getLong(string category, string category2, string key) => LongLeaf(Category(category, category2), key);

    public static void setLong(string category, string key, long value) => SetNumber(EnsureCategory(category), key, value);

    public static void setLong(string category, string category2, string key, long value) =>
        SetNumber(EnsureCategory(category, category2), key, value);

    /// <summary>A bool leaf; false when missing.</summary>
    public static bool getBool(string category, string key) => ParseBool(Leaf(Category(category), key));

    public static bool getBool(string category, string category2, string key) => ParseBool(Leaf(Category(category, category2), key));

    public static void setBool(string category, string key, bool value) => EnsureCategory(category)[key] = Text(value);

    public static void setBool(string category, string category2, string key, bool value) =>
        EnsureCategory(category, category2)[key] = Text(value);

    /// <summary>A float leaf; 0 when missing or unparsable.</summary>
    public static float getFloat(string category, string key) => ParseFloat(Leaf(Category(category), key));

    public static float getFloat(string category, string category2, string key) => ParseFloat(Leaf(Category(category, category2), key));

    public static void setFloat(string category, string key, float value) => EnsureCategory(category)[key] = Text(value);

    public static void setFloat(string category, string category2, string key, float value) =>
        EnsureCategory(category, category2)[key] = Text(value);

    /// <summary>A double leaf; 0 when missing or unparsable.</summary>
    public static double getDouble(string category, string key) => ParseDouble(Leaf(Category(category), key));

    public static void setDouble(string category, string key, double value) => EnsureCategory(category)[key] = Text(value);

    /// <summary>A text leaf; the empty text when missing.</summary>
    public static string getString(string category, string key) => Leaf(Category(category), key) ?? "";

    public static string getString(string category, string category2, string key) => Leaf(Category(category, category2), key) ?? "";

    public static string getString(string category, string[] keys) => Leaf(Category(category), JoinKeys(keys)) ?? "";

    /// <summary>Stores a text; an absent text is stored as the empty text.</summary>
    public static void setString(string category, string key, string? value) => EnsureCategory(category)[key] = value ?? "";

    public static void setString(string category, string category2, string key, string? value) =>
        EnsureCategory(category, category2)[key] = value ?? "";

    public static void setString(string? value, string category, string[] keys) => EnsureCategory(category)[JoinKeys(keys)] = value ?? "";

    /// <summary>A vector stored as the members "x", "y" and "z" at the joined keys; zero when missing.</summary>
    public static Vector3 getVector3(string category, string[] keys)
    {
        if (Category(category)?[JoinKeys(keys)] is not JsonObject vector) return Vector3.Zero;
        return new Vector3(ParseFloat(Leaf(vector, "x")), ParseFloat(Leaf(vector, "y")), ParseFloat(Leaf(vector, "z")));
    }

    public static void setVector3(Vector3 value, string category, string[] keys)
    {
        EnsureCategory(category)[JoinKeys(keys)] = new JsonObject
        {
            ["x"] = Text(value.X),
            ["y"] = Text(value.Y),
            ["z"] = Text(value.Z),
        };
    }

    /// <summary>Stores the value's invariant text form.</summary>
    public static void setData(string category, string key, object value) =>
        EnsureCategory(category)[key] = value is IFormattable formattable
            ? formattable.ToString(null, CultureInfo.InvariantCulture)
            : value.ToString() ?? "";

    /// <summary>The array at the key; an absent one is created empty and stored.</summary>
    public static JsonArray getArray(string category, string key)
    {
        JsonObject owner = EnsureCategory(category);
        if (owner[key] is JsonArray found) return found;
        var created = new JsonArray();
        owner[key] = created;
        return created;
    }

    public static void clearArray(string category, string key) => EnsureCategory(category)[key] = new JsonArray();

    /// <summary>Appends a text to the array at the key, creating the array when needed.</summary>
    public static void addArray(string category, string key, string value) => getArray(category, key).Add(JsonValue.Create(value));

    public static void setArray(string category, string key, JsonArray array) => EnsureCategory(category)[key] = array;

    /// <summary>Keeps every element of the array at the key except those equal to the text.</summary>
    public static void removeArray(string category, string key, string value)
    {
        var kept = new JsonArray();
        foreach (JsonNode? element in getArray(category, key))
        {
            if (element is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.GetValue<string>() == value) continue;
            kept.Add(element?.DeepClone());
        }
        setArray(category, key, kept);
    }

    private static void ResetStatics()
    {
        current = null;
        isRestore = false;
        writesHeld = false;
        gameData = null;
        canSave = true;
        saveTimeStmap = 0;
        timeCheckEventAdded = false;
        sb.Clear();
    }
}
