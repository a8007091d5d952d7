using System.Collections.Concurrent;
using System.Threading.Channels;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace RizurMart.Server.Storage.Sqlite;

/// <summary>
/// One SQLite database file in WAL mode. Writes go through one connection: the writes waiting at a time commit
/// together in one transaction, so the disk flush that makes a durable write survive a power cut is paid once
/// per group rather than once per write, and a write that fails undoes only itself (the file has no other writer,
/// so queueing here is cheaper than SQLite's sleep-and-retry on a busy lock). Reads run in parallel on pooled
/// connections, which the journal never blocks. The journal is copied back into the file by a background
/// checkpoint, so no write waits for the disk flush that copy needs.
/// </summary>
internal sealed class SqliteFile : IAsyncDisposable
{
    private const int ReaderPoolSize = 32;

    /// <summary>The most writes one commit carries, so a long queue still gets answers as it goes.</summary>
    private const int MaxGroupSize = 64;

    /// <summary>Journal bytes few enough to copy while the writes wait.</summary>
    private const long CheckpointTailBytes = 256 * 1024;

    private static readonly TimeSpan CheckpointPeriod = TimeSpan.FromMilliseconds(500);

    private static readonly string[] ReaderPragmas = ["PRAGMA busy_timeout = 5000;", "PRAGMA query_only = ON;"];

    private readonly string _connectionString;
    private readonly SqliteSession _writer;
    private readonly SemaphoreSlim _writeGate = new(1, 1);
    private readonly Channel<PendingWrite> _writes =
        Channel.CreateUnbounded<PendingWrite>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _writeLoop;
    private bool _syncedCommits;
    private readonly ConcurrentBag<SqliteSession> _readers = new();
    private readonly CancellationTokenSource _stopping = new();
    private readonly Task _checkpoints;
    private readonly long _checkpointTailFrames;

    /// <summary>
    /// Opens or creates the file and the tables of its schema, then runs the upgrade of older files. A file made
    /// here gets pages of <paramref name="pageSize"/> bytes (SQLite's default when null); one that exists keeps its own.
    /// </summary>
    public SqliteFile(string path, string schema, Action<SqliteSession>? upgrade = null, int? pageSize = null)
    {
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        _writer = new SqliteSession(_connectionString,
        [
            // Before anything is written: the first write fixes the page size of a new file.
            .. pageSize is { } size ? [string.Create(CultureInfo.InvariantCulture, $"PRAGMA page_size = {size};")] : Array.Empty<string>(),
            "PRAGMA journal_mode = WAL;",
            "PRAGMA synchronous = NORMAL;",
            "PRAGMA foreign_keys = ON;",
            "PRAGMA busy_timeout = 5000;",
            "PRAGMA wal_autocheckpoint = 0;",
            // The journal starts over after each checkpoint and is cut back to this size then. Between two
            // checkpoints a burst of 200 KB backups fills over a hundred MB of it; cut back to less, it grows
            // anew after every checkpoint, and each commit's disk flush then carries the blocks the file takes
            // on and its new size, instead of rewriting blocks it holds.
            "PRAGMA journal_size_limit = 268435456;",
            // A group run again after a failed write runs each write in a savepoint, whose undo copy of every page
            // it reuses (a pruned backup's, say) would otherwise spill to a temporary file past 64 KiB.
            "PRAGMA temp_store = MEMORY;",
        ]);
        try
        {
            _writer.Command(schema).ExecuteNonQuery();
            upgrade?.Invoke(_writer);
            _checkpointTailFrames = Math.Max(1, CheckpointTailBytes / Convert.ToInt64(_writer.Command("PRAGMA page_size;").ExecuteScalar(), CultureInfo.InvariantCulture));
        }
        catch
        {
            _writer.Abandon();
            throw;
        }
        _checkpoints = Task.Run(CheckpointLoopAsync);
        _writeLoop = Task.Run(WriteLoopAsync);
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

    /// <summary>
    /// Runs a write as one atomic step: its changes are kept when the delegate returns and undone when it throws.
    /// The task of a durable write ends once its commit is on the disk; a write a client simply repeats when it
    /// is lost (a login, say) may leave its commit in the page cache, where a power cut can take it. The delegate
    /// may run twice, its first run undone (when another write of its group fails), so it changes nothing but the
    /// file.
    /// </summary>
    public Task<T> Write<T>(Func<SqliteSession, T> write, bool durable = true)
    {
        var pending = new PendingWrite<T>(write, durable);
        ObjectDisposedException.ThrowIf(!_writes.Writer.TryWrite(pending), this);
        return pending.Task;
    }

    private async Task WriteLoopAsync()
    {
        var group = new List<PendingWrite>(MaxGroupSize);
        while (await _writes.Reader.WaitToReadAsync())
        {
            while (group.Count < MaxGroupSize && _writes.Reader.TryRead(out var pending))
            {
                group.Add(pending);
            }
            await _writeGate.WaitAsync();
            try
            {
                CommitGroup(group);
            }
            finally
            {
                _writeGate.Release();
            }
            group.Clear();
        }
    }

    private void CommitGroup(List<PendingWrite> group)
    {
        try
        {
            // FULL waits at the commit for the journal to reach the disk, covering the commits before it too.
            var synced = group.Exists(pending => pending.Durable);
            if (synced != _syncedCommits)
            {
                _writer.Command(synced ? "PRAGMA synchronous = FULL;" : "PRAGMA synchronous = NORMAL;").ExecuteNonQuery();
                _syncedCommits = synced;
            }
            _writer.Command("BEGIN IMMEDIATE;").ExecuteNonQuery();
            // A group runs bare first: a savepoint keeps an undo copy of every page its write changes, a good part
            // of a backup's time. Only a group with a write that fails is undone and runs again, each write in its
            // own savepoint, so that one alone is lost.
            if (!group.TrueForAll(pending => pending.Run(_writer)))
            {
                RollBack();
                _writer.Command("BEGIN IMMEDIATE;").ExecuteNonQuery();
                foreach (var pending in group)
                {
                    _writer.Command("SAVEPOINT one_write;").ExecuteNonQuery();
                    if (!pending.Run(_writer))
                    {
                        _writer.Command("ROLLBACK TO one_write;").ExecuteNonQuery();
                    }
                    _writer.Command("RELEASE one_write;").ExecuteNonQuery();
                }
            }
            _writer.Command("COMMIT;").ExecuteNonQuery();
        }
        catch (Exception error)
        {
            // The commit itself failed (a full disk, say): nothing of the group is kept.
            RollBack();
            group.ForEach(pending => pending.Fail(error));
            return;
        }
        group.ForEach(pending => pending.Finish());
    }

    public async ValueTask DisposeAsync()
    {
        if (_stopping.IsCancellationRequested)
        {
            return;
        }
        _stopping.Cancel();
        _writes.Writer.Complete();
        await _writeLoop;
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
                    // The bulk of the copy runs beside the writes, pass after pass while the journal grew by more
                    // than a short tail during the pass before (or a reader kept some of it back); a last pass,
                    // between two writes, copies the rest, so the next write can start the journal over instead
                    // of growing it. Each pass copies all it finds, so the last one beside leaves uncopied only
                    // what came in meanwhile: a whole pass's worth held the writes up for 10-20 ms.
                    var (journal, copied) = PassiveCheckpoint(checkpointer);
                    var grown = journal;
                    for (var pass = 1; pass < 4 && journal - copied + grown > _checkpointTailFrames; pass++)
                    {
                        var (next, nextCopied) = PassiveCheckpoint(checkpointer);
                        // A journal started over since the pass before counts from its start.
                        grown = next >= journal ? next - journal : next;
                        (journal, copied) = (next, nextCopied);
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

    private void RollBack()
    {
        try
        {
            if (!_writer.AutoCommit)
            {
                _writer.Command("ROLLBACK;").ExecuteNonQuery();
            }
        }
        catch (SqliteException)
        {
            // SQLite ends a transaction itself on some errors; the next group begins afresh either way.
        }
    }

    /// <summary>A queued write with the task its caller waits on.</summary>
    private abstract class PendingWrite(bool durable)
    {
        public bool Durable { get; } = durable;

        /// <summary>Runs the write; false when it threw, and its changes must be undone.</summary>
        public abstract bool Run(SqliteSession session);

        /// <summary>Answers the caller once the group is committed.</summary>
        public abstract void Finish();

        public abstract void Fail(Exception error);
    }

    private sealed class PendingWrite<T>(Func<SqliteSession, T> write, bool durable) : PendingWrite(durable)
    {
        private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;
        private Exception? _error;

        public Task<T> Task => _done.Task;

        public override bool Run(SqliteSession session)
        {
            _error = null;
            try
            {
                _result = write(session);
                return true;
            }
            catch (Exception error)
            {
                _error = error;
                return false;
            }
        }

        public override void Finish()
        {
            if (_error is null)
            {
                _done.SetResult(_result!);
            }
            else
            {
                _done.SetException(_error);
            }
        }

        public override void Fail(Exception error) => _done.SetException(_error ?? error);
    }

    /// <summary>
    /// Copies what the journal holds without waiting for anyone; returns the frames the journal held and those of
    /// them copied into the file by now.
    /// </summary>
    private static (long Journal, long Copied) PassiveCheckpoint(SqliteSession session)
    {
        using var reader = session.Command("PRAGMA wal_checkpoint(PASSIVE);").ExecuteReader();
        return reader.Read() ? (reader.GetInt64(1), reader.GetInt64(2)) : (0, 0);
    }
}
