using System.Diagnostics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;

namespace RizurMart.Bench;

/// <summary>
/// Saving and loading a full save document on disk (encrypted file plus preference copy), and loading all the
/// static tables. The document is filled to the size of a late game: 135 items, 20 bosses, 100 pets and 213
/// decorations, each with a handful of leaves, next to the small record categories. Goals: save under 5 ms,
/// load under 10 ms, all tables under 20 ms.
/// </summary>
public static class SaveBenchmark
{
    private const int Runs = 200;

    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "rizurmart-savebench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            var documents = new DocumentsFolder(folder);
            var preferences = new FilePreferences(Path.Combine(folder, "preferences.json"));
            var resources = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets", "resources"));
            FileSystem.Use(documents, preferences, resources);

            SaveData.data = FullDocument();
            var saves = new double[Runs];
            var loads = new double[Runs];
            var tables = new double[Runs];
            for (int i = -10; i < Runs; i++)
            {
                long start = Stopwatch.GetTimestamp();
                SaveData.SaveActucal();
                preferences.Flush();
                long saved = Stopwatch.GetTimestamp();
                SaveData.getGameData();
                long loaded = Stopwatch.GetTimestamp();
                JSONParser.SetJSONDatas();
                long parsed = Stopwatch.GetTimestamp();
                if (i < 0) continue;
                saves[i] = Stopwatch.GetElapsedTime(start, saved).TotalMilliseconds;
                loads[i] = Stopwatch.GetElapsedTime(saved, loaded).TotalMilliseconds;
                tables[i] = Stopwatch.GetElapsedTime(loaded, parsed).TotalMilliseconds;
            }

            long fileBytes = new FileInfo(documents.GetPath(SaveData.saveDataFileName + ".txt")).Length;
            Console.WriteLine($"Save document: {fileBytes / 1024.0:F0} KB on disk, {Runs} measured runs");
            Console.WriteLine($"  save (file + preference copy): median {EngineFrameBenchmark.Median(saves):F2} ms (goal < 5 ms)");
            Console.WriteLine($"  load: median {EngineFrameBenchmark.Median(loads):F2} ms (goal < 10 ms)");
            Console.WriteLine($"  all {Enum.GetValues<FileName>().Length} static tables: median {EngineFrameBenchmark.Median(tables):F2} ms (goal < 20 ms)");
        }
        finally
        {
            StaticResets.ResetAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static JsonObject FullDocument()
    {
        var document = new JsonObject();
        Fill(document, "item", 135, 8);
        Fill(document, "boss", 20, 24);
        Fill(document, "pet", 100, 14);
        Fill(document, "deco", 213, 3);
        Fill(document, "record", 12, 40);
        return document;
    }

    // One category per entity kind, one key per leaf; every leaf is a string, as in the real document.
    private static void Fill(JsonObject document, string kind, int count, int leaves)
    {
        var category = new JsonObject();
        for (int n = 0; n < count; n++)
            for (int leaf = 0; leaf < leaves; leaf++)
                category[$"{kind}{n}_{leaf}"] = (n * 7919L + leaf * 104729L).ToString(System.Globalization.CultureInfo.InvariantCulture);
        document[kind] = category;
    }
}
