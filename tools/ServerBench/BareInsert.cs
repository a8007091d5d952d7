using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace RizurMart.ServerBench;

/// <summary>
/// The anchor of the backup figures: the same save text inserted straight into a SQLite file in a loop, one
/// insert per commit on one connection, with the pragmas the server's store opens its files with and the full
/// disk flush it makes each backup wait for. What is left of a backup's time beyond this is the server's own.
/// </summary>
public static class BareInsert
{
    // The store's writer pragmas, durable commits as a backup's are; SQLite's own checkpoint stands in for the
    // store's background one (wal_autocheckpoint = 0 there), so the journal here stays bounded too.
    private static readonly string[] Pragmas =
    [
        "PRAGMA journal_mode = WAL;",
        "PRAGMA synchronous = FULL;",
        "PRAGMA foreign_keys = ON;",
        "PRAGMA busy_timeout = 5000;",
        "PRAGMA journal_size_limit = 268435456;",
    ];

    /// <summary>Inserts <paramref name="saveText"/> over and over for <paramref name="duration"/> into a new file in <paramref name="folder"/>.</summary>
    public static PhaseResult Run(string folder, string saveText, TimeSpan duration)
    {
        var path = Path.Combine(folder, "bare-insert.db");
        var latencies = new List<double>(1 << 16);
        TimeSpan elapsed;
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            connection.Open();
            foreach (var pragma in Pragmas) Execute(connection, pragma);
            Execute(connection, "CREATE TABLE saves (id INTEGER PRIMARY KEY, data_file TEXT NOT NULL);");
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO saves (data_file) VALUES ($data);";
            insert.Parameters.AddWithValue("$data", saveText);
            insert.Prepare();
            var start = Stopwatch.GetTimestamp();
            var end = start + (long)(duration.TotalSeconds * Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() < end)
            {
                var sent = Stopwatch.GetTimestamp();
                insert.ExecuteNonQuery();
                latencies.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
            }
            elapsed = Stopwatch.GetElapsedTime(start);
        }
        var result = new PhaseResult("bare insert", 1, elapsed, [.. latencies], 0);
        SqliteConnection.ClearAllPools();
        foreach (var file in Directory.EnumerateFiles(folder, "bare-insert.db*")) File.Delete(file);
        return result;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
