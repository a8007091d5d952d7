using System.Text;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;

namespace RizurMart.Game.Tests.Core;

/// <summary>A documents folder in memory that also lists its files and counts the writes of each and the flushes.</summary>
public sealed class RecordingDocuments : IDocumentsFolder
{
    public Dictionary<string, byte[]> Files { get; } = new();
    public Dictionary<string, int> Writes { get; } = new();

    public bool Exists(string name) => Files.ContainsKey(name);
    public string? ReadAllText(string name) => Files.TryGetValue(name, out var bytes) ? Encoding.UTF8.GetString(bytes) : null;
    public void WriteAllText(string name, string text) => WriteAllBytes(name, Encoding.UTF8.GetBytes(text));

    public void WriteAllBytes(string name, byte[] bytes)
    {
        Files[name] = bytes;
        Writes[name] = Writes.GetValueOrDefault(name) + 1;
    }

    public string GetPath(string name) => "memory:" + name;

    /// <summary>How often the writes were waited for.</summary>
    public int FlushCount { get; private set; }

    /// <summary>Thrown by the next flush, as a background write that failed is.</summary>
    public IOException? FlushFailure { get; set; }

    public void Flush()
    {
        FlushCount++;
        var failure = FlushFailure;
        FlushFailure = null;
        if (failure != null) throw failure;
    }
}

/// <summary>A headless scene with the platform stand-ins the save store needs.</summary>
public sealed class CoreWorld
{
    public const string SaveFile = "saveFile.txt";

    public RecordingDocuments Documents { get; } = new();
    public MemoryPreferences Preferences { get; } = new();
    public MemoryTextResources Resources { get; } = new();
    public HeadlessApplication Application { get; } = new();
    public Scene Scene { get; }

    public CoreWorld()
    {
        Scene = new Scene(new PlatformServices
        {
            Documents = Documents,
            Preferences = Preferences,
            TextResources = Resources,
            Application = Application,
        });
    }

    public static string Encrypt(string text) => AES.Encrypt(text, AES.aesKey);

    /// <summary>Adds the save store (and the developer switches when given) and begins the scene.</summary>
    public SaveData Start(Action<GameControl>? switches = null)
    {
        if (switches != null) switches(Scene.CreateObject("GameControl").AddComponent<GameControl>());
        var store = Scene.CreateObject("SaveData").AddComponent<SaveData>();
        Scene.Begin();
        return store;
    }

    /// <summary>Runs frames of 0.1 s until that much real time has passed.</summary>
    public void Run(double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += 0.1) Scene.Step(0.1);
    }

    public string? FileText => Documents.ReadAllText(SaveFile);

    public JsonObject? FileDocument => Decode(FileText);

    public JsonObject? PrefsDocument => Decode(Preferences.GetString("saveFile"));

    private static JsonObject? Decode(string? cipher) =>
        cipher == null ? null : JsonNode.Parse(AES.Decrypt(cipher, AES.aesKey)) as JsonObject;
}
