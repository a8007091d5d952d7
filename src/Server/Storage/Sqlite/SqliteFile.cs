using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace RizurMart.Server.Storage.Sqlite;

/// <summary>
/// One SQLite database file in WAL mode. Writes go through one connection, one transaction at a time, behind an
/// async gate (the file has no other writer, so waiting here is cheaper than SQLite's sleep-and-retry on a busy
/// lock); reads run in parallel on pooled connections, which the journal never blocks. The journal is copied
/// back into the file by a background checkpoint, so no write waits for the disk flush that copy needs.
/// </summary>
internal sealed class SqliteFile : IAsyncDisposable
{
    private const int ReaderPoolSize = 32;

    /// <summary>Journal bytes few enough to copy while the writes wait.</summary>
    private const long CheckpointTailBytes = 256 * 1024;

    private static readonly TimeSpan CheckpointPeriod = TimeSpan.FromMilliseconds(500);

    private static readonly string[] ReaderPragmas = ["PRAGMA busy_timeout = 5000;", "PRAGMA query_only = ON;"];

    private readonly string _connectionString;
    private readonly SqliteSession _writer;
    private readonly SemaphoreSlim _writeGate = new(1, 1);
    private readonly ConcurrentBag<SqliteSession> _readers = new();
    private readonly CancellationTokenSource _stopping = new();
    private readonly Task _checkpoints;
    private readonly long _checkpointTailFrames;

    /// <summary>Opens or creates the file and the tables of its schema.</summary>
    public SqliteFile(string path, string schema)
    {
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        _writer = new SqliteSession(_connectionString,
        [
            "PRAGMA journal_mode = WAL;",
            "PRAGMA synchronous = NORMAL;",
            "PRAGMA foreign_keys = ON;",
            "PRAGMA busy_timeout = 5000;",
            "PRAGMA wal_autocheckpoint = 0;",
            "PRAGMA journal_size_limit = 8388608;",
        ]);
        _writer.Command(schema).ExecuteNonQuery();
        _checkpointTailFrames = Math.Max(1, CheckpointTailBytes / Convert.ToInt64(_writer.Command("PRAGMA page_size;").ExecuteScalar(), CultureInfo.InvariantCulture));
        _checkpoints = Task.Run(CheckpointLoopAsync);
    }

    /// <summary>Runs a read on a pooled connection; it sees the last committed write.</summary>
    public Task<T> Read<T>(Func<SqliteSession, T> read)
    {
        var session = _readers.TryTake(out var pooled) ? pooled : new SqliteSession(_connectionString, ReaderPragmas);
        try
        {
            return Task.FromResult(read(session));
        }
        finally
        {
            if (_readers.Count < ReaderPoolSize)
            {
                _readers.Add(session);
            }
            else
            {
                session.Dispose();
            }
        }
    }

    /// <summary>Runs a write as one transaction; it commits when the delegate returns and rolls back when it throws.</summary>
    public async Task<T> Write<T>(Func<SqliteSession, T> write)
    {
        await _writeGate.WaitAsync();
        try
        {
            _writer.Command("BEGIN IMMEDIATE;").ExecuteNonQuery();
            try
            {
                var result = write(_writer);
                _writer.Command("COMMIT;").ExecuteNonQuery();
                return result;
            }
            catch
            {
                _writer.Command("ROLLBACK;").ExecuteNonQuery();
                throw;
            }
        }
        finally
        {
            _writeGate.Release();
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (_stopping.IsCancellationRequested)
        {
            return;
        }
        _stopping.Cancel();
        await _checkpoints;
        await _writeGate.WaitAsync();
        try
        {
            // Leaves everything in the database file, with an empty journal beside it.
            _writer.Command("PRAGMA wal_checkpoint(TRUNCATE);").ExecuteNonQuery();
            _writer.Dispose();
            while (_readers.TryTake(out var reader))
            {
                reader.Dispose();
            }
        }
        finally
        {
            _writeGate.Release();
        }
    }

    private async Task CheckpointLoopAsync()
    {
        using var checkpointer = new SqliteSession(_connectionString, ["PRAGMA busy_timeout = 5000;"]);
        using var timer = new PeriodicTimer(CheckpointPeriod);
        try
        {
            while (await timer.WaitForNextTickAsync(_stopping.Token))
            {
                try
                {
                    // The bulk of the copy runs beside the writes; a short last pass, between two writes, copies
                    // the rest, so the next write can start the journal over instead of growing it.
                    var uncopied = PassiveCheckpoint(checkpointer);
                    for (var pass = 1; pass < 4 && uncopied > _checkpointTailFrames; pass++)
                    {
                        uncopied = PassiveCheckpoint(checkpointer);
                    }
                    await _writeGate.WaitAsync(_stopping.Token);
                    try
                    {
                        PassiveCheckpoint(_writer);
                    }
                    finally
                    {
                        _writeGate.Release();
                    }
                }
                catch (SqliteException)
                {
                    // The next tick tries again; until then the journal only grows.
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>Copies what the journal holds without waiting for anyone; returns the frames it left uncopied.</summary>
    private static long PassiveCheckpoint(SqliteSession session)
    {
        using var reader = session.Command("PRAGMA wal_checkpoint(PASSIVE);").ExecuteReader();
        return reader.Read() ? reader.GetInt64(1) - reader.GetInt64(2) : 0;
    }
}
