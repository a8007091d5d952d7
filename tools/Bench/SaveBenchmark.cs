using System.Diagnostics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;

namespace RizurMart.Bench;

/// <summary>
/// Saving and loading a full save document on disk (encrypted file plus preference copy), and loading all the
/// static tables. The late-game document holds the profile, 135 items, 20 bosses, 100 pets and 213
/// decorations, each with a handful of leaves, next to the small record categories; the large one holds 32
/// times as many entities (about 4 MB on disk), to show that both grow in step with the document. Every run
/// changes one leaf first, as play does between two pauses, so each save rewrites both copies; a last run of
/// saves without a change between them stands for the save at a resume right after the one at the pause. A save
/// is timed twice: what the game waits for during play (the file copy is written in the background) and what a
/// pause waits for (both copies on disk). Goals: save and load of the late game under 3 ms each, all tables
/// under 20 ms.
/// </summary>
public static class SaveBenchmark
{
    private const int LargeScale = 32;

    public static void Run()
    {
        Measure(scale: 1, warmUps: 10, runs: 200, tablesToo: true);
        Measure(scale: LargeScale, warmUps: 3, runs: 20, tablesToo: false);
    }

    private static void Measure(int scale, int warmUps, int runs, bool tablesToo)
    {
        string folder = Path.Combine(Path.GetTempPath(), "rizurmart-savebench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            var documents = new DocumentsFolder(folder);
            var preferences = new FilePreferences(Path.Combine(folder, "preferences.json"));
            var resources = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets", "resources"));
            FileSystem.Use(documents, preferences, resources);

            SaveData.data = FullDocument(scale);
            var saves = new double[runs];
            var durable = new double[runs];
            var loads = new double[runs];
            var tables = new double[runs];
            var loadBytes = new double[runs];
            var saveBytes = new double[runs];
            for (int i = -warmUps; i < runs; i++)
            {
                SaveData.setLong(GameData.category, GameData.playTimeKey, 1000 + i);
                long saveAllocated = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                SaveData.SaveActucal();
                long handedOver = Stopwatch.GetTimestamp();
                saveAllocated = GC.GetAllocatedBytesForCurrentThread() - saveAllocated;
                preferences.Flush();
                documents.Flush();
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                long saved = Stopwatch.GetTimestamp();
                SaveData.getGameData();
                long loaded = Stopwatch.GetTimestamp();
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
                if (tablesToo) JSONParser.SetJSONDatas();
                long parsed = Stopwatch.GetTimestamp();
                if (i < 0) continue;
                saves[i] = Stopwatch.GetElapsedTime(start, handedOver).TotalMilliseconds;
                durable[i] = Stopwatch.GetElapsedTime(start, saved).TotalMilliseconds;
                loads[i] = Stopwatch.GetElapsedTime(saved, loaded).TotalMilliseconds;
                tables[i] = Stopwatch.GetElapsedTime(loaded, parsed).TotalMilliseconds;
                loadBytes[i] = allocated / (1024.0 * 1024.0);
                saveBytes[i] = saveAllocated / (1024.0 * 1024.0);
            }

            var unchanged = new double[runs];
            for (int i = 0; i < runs; i++)
            {
                long start = Stopwatch.GetTimestamp();
                SaveData.SaveActucal();
                preferences.Flush();
                documents.Flush();
                unchanged[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            double megabytes = new FileInfo(documents.GetPath(SaveData.saveDataFileName + ".txt")).Length / (1024.0 * 1024.0);
            double save = EngineFrameBenchmark.Median(saves), load = EngineFrameBenchmark.Median(loads);
            Console.WriteLine($"Save document: {megabytes * 1024:F0} KB on disk, {runs} measured runs");
            Console.WriteLine($"  save, the game's wait (file copy handed to its writer): median {save:F2} ms, {save / megabytes:F1} ms per MB, {EngineFrameBenchmark.Median(saveBytes):F1} MB allocated{Goal(scale, "< 3 ms")}");
            Console.WriteLine($"  save at a pause, until file and preference copy are on disk: median {EngineFrameBenchmark.Median(durable):F2} ms");
            Console.WriteLine($"  save at a pause with nothing changed since the last: median {EngineFrameBenchmark.Median(unchanged):F2} ms");
            Console.WriteLine($"  load: median {load:F2} ms, {load / megabytes:F1} ms per MB, {EngineFrameBenchmark.Median(loadBytes):F1} MB allocated{Goal(scale, "< 3 ms")}");
            if (tablesToo)
                Console.WriteLine($"  all {Enum.GetValues<FileName>().Length} static tables: median {EngineFrameBenchmark.Median(tables):F2} ms (goal < 20 ms)");
        }
        finally
        {
            StaticResets.ResetAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Goal(int scale, string goal) => scale == 1 ? $" (goal {goal})" : "";

    private static JsonObject FullDocument(int scale)
    {
        var document = new JsonObject();
        Fill(document, GameData.category, 1, 30);
        Fill(document, "item", 135 * scale, 8);
        Fill(document, "boss", 20 * scale, 24);
        Fill(document, "pet", 100 * scale, 14);
        Fill(document, "deco", 213 * scale, 3);
        Fill(document, "record", 12 * scale, 40);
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
