using Microsoft.Data.Sqlite;
using RizurMart.Server.Storage;
using RizurMart.Server.Storage.Sqlite;
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class StoreTests
{
    [Theory]
    // whether the file's header is kept (past it, pages that do not hold together)
    [InlineData(false)]
    [InlineData(true)]
    public async Task AFileThatDoesNotOpenIsLeftAsItWasWithItsJournalAndNoConnectionOpen(bool headerKept)
    {
        var folder = Directory.CreateTempSubdirectory("rizur-store-").FullName;
        var path = Path.Combine(folder, "server.db");
        try
        {
            await SqliteGameStore.Open(path).DisposeAsync();
            var bytes = File.ReadAllBytes(path);
            for (int i = headerKept ? 100 : 0; i < bytes.Length; i++) bytes[i] = (byte)(i * 7);
            File.WriteAllBytes(path, bytes);
            File.WriteAllText(path + "-wal", "a journal of a damaged file");

            Assert.Throws<SqliteException>(() => SqliteGameStore.Open(path));
            // A connection left open would be closed by the collector, which takes the journal with it.
            GC.Collect();
            GC.WaitForPendingFinalizers();

            Assert.Equal(bytes, File.ReadAllBytes(path));
            Assert.Equal("a journal of a damaged file", File.ReadAllText(path + "-wal"));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(39)]
    public async Task AWriteThatFailsAmongConcurrentOnesUndoesOnlyItself(int failing)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        var key = (await harness.AccountAsync(player)).Key;
        var mail = new ServerMail(0, "fairystone", 1, ServerHarness.StartTime + 86400, null, null, "k", "e", "j");

        // An account key that does not exist breaks the mail's reference to its account.
        var writes = Enumerable.Range(0, 40)
            .Select(i => harness.Store.AddMailAsync(i == failing ? key + 1000 : key, mail with { En = $"m{i}" })).ToArray();
        // A write's task ends with its own group's commit; the writes behind it may wait for the next group.
        var outcomes = new List<Exception?>();
        foreach (var write in writes)
        {
            outcomes.Add(await Record.ExceptionAsync(() => write));
        }

        Assert.IsType<SqliteException>(outcomes[failing]);
        Assert.All(outcomes.Where((_, i) => i != failing), Assert.Null);
        var kept = await harness.Store.ListMailAsync(key);
        Assert.Equal(Enumerable.Range(0, 40).Where(i => i != failing).Select(i => $"m{i}"), kept.Select(m => m.En).Order(
            Comparer<string>.Create((a, b) => int.Parse(a[1..], System.Globalization.CultureInfo.InvariantCulture).CompareTo(int.Parse(b[1..], System.Globalization.CultureInfo.InvariantCulture)))));
    }

    [Fact]
    public async Task BackupsOfOneAccountCommittedTogetherKeepTheTwoNewestOfEachKind()
    {
        await using var harness = await ServerHarness.StartAsync();
        var key = (await harness.AccountAsync(await harness.SignUpAsync())).Key;

        // Queued at once, they commit in groups, each pruning behind the uploads before it in its own group.
        await Task.WhenAll(Enumerable.Range(0, 40).Select(i => harness.Store.SaveBackupAsync(key,
            new BackupSave(i % 2 == 0 ? BackupKind.Auto : BackupKind.Manual, $"save{i}", 1, 2, 3, 4, 5, 6, i))));

        Assert.Equal(["save38", "save36"], (await harness.Store.ListBackupsAsync(key, BackupKind.Auto)).Select(b => b.DataFile));
        Assert.Equal(["save39", "save37"], (await harness.Store.ListBackupsAsync(key, BackupKind.Manual)).Select(b => b.DataFile));
        Assert.Equal("save39", (await harness.Store.FindNewestBackupAsync(key))!.DataFile);
    }

    // The saves file holds each backup as text, as files of every server before held it, and gives it back as sent.
    [Theory]
    [InlineData("U2FsdGVk+/dGV4dA==")]
    [InlineData("상점 セーブ \U0001F95A")]
    public async Task ABackupIsKeptAsTextAndComesBackAsSent(string sent)
    {
        var folder = Directory.CreateTempSubdirectory("rizur-store-").FullName;
        var path = Path.Combine(folder, "server.db");
        try
        {
            await using (var store = SqliteGameStore.Open(path))
            {
                await store.SaveBackupAsync(1, new BackupSave(BackupKind.Manual, sent, 1, 2, 3, 4, 5, 6, 7));
                Assert.Equal(sent, (await store.FindNewestBackupAsync(1))!.DataFile);
            }
            using var saves = new SqliteConnection($"Data Source={SqliteGameStore.SavesPathOf(path)};Pooling=False");
            saves.Open();
            using var query = saves.CreateCommand();
            query.CommandText = "SELECT typeof(data_file), data_file FROM backups;";
            using var row = query.ExecuteReader();
            Assert.True(row.Read());
            Assert.Equal(("text", sent), (row.GetString(0), row.GetString(1)));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(false, 32768)]
    [InlineData(true, 4096)]
    public async Task ANewSavesFileHasLargePagesAndAnOlderOneKeepsItsOwn(bool older, long pageSize)
    {
        var folder = Directory.CreateTempSubdirectory("rizur-store-").FullName;
        var path = Path.Combine(folder, "server.db");
        try
        {
            if (older)
            {
                // A file made before the large pages: SQLite's default ones, already in WAL mode.
                using var made = new SqliteConnection($"Data Source={SqliteGameStore.SavesPathOf(path)};Pooling=False");
                made.Open();
                using var create = made.CreateCommand();
                create.CommandText = "PRAGMA page_size = 4096; PRAGMA journal_mode = WAL; CREATE TABLE made_before (x INTEGER);";
                create.ExecuteNonQuery();
            }
            await using (var store = SqliteGameStore.Open(path))
            {
                var save = new string('s', 200 * 1024);
                await store.SaveBackupAsync(1, new BackupSave(BackupKind.Auto, save, 1, 2, 3, 4, 5, 6, 7));
                Assert.Equal(save, (await store.FindNewestBackupAsync(1))!.DataFile);
            }
            using var saves = new SqliteConnection($"Data Source={SqliteGameStore.SavesPathOf(path)};Pooling=False");
            saves.Open();
            using var query = saves.CreateCommand();
            query.CommandText = "PRAGMA page_size;";
            Assert.Equal(pageSize, (long)query.ExecuteScalar()!);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    // A journal cut back at each start-over grows again under the next burst, and every commit's disk flush then
    // carries the blocks the file takes on anew.
    [Fact]
    public async Task AJournalABurstGrewKeepsItsSizeWhenItStartsOver()
    {
        var folder = Directory.CreateTempSubdirectory("rizur-store-").FullName;
        var path = Path.Combine(folder, "server.db");
        var journal = SqliteGameStore.SavesPathOf(path) + "-wal";
        try
        {
            await using var store = SqliteGameStore.Open(path);
            using var reader = new SqliteConnection($"Data Source={SqliteGameStore.SavesPathOf(path)};Pooling=False");
            reader.Open();
            using var command = reader.CreateCommand();
            // A read under way keeps the checkpoint behind it, so the burst piles up in the journal.
            command.CommandText = "BEGIN; SELECT COUNT(*) FROM backups;";
            command.ExecuteScalar();
            var save = new string('s', 4 * 1024 * 1024);
            for (var i = 0; i < 20; i++)
            {
                await store.SaveBackupAsync(i, new BackupSave(BackupKind.Auto, save, 1, 2, 3, 4, 5, 6, 7));
            }
            var grown = new FileInfo(journal).Length;
            command.CommandText = "COMMIT;";
            command.ExecuteNonQuery();

            // Once the checkpoint has caught up, the next write starts the journal over from its beginning.
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
            var deadline = DateTime.UtcNow.AddSeconds(60);
            long frames;
            do
            {
                Assert.True(DateTime.UtcNow < deadline, "the journal never started over");
                await store.SaveBackupAsync(100, new BackupSave(BackupKind.Manual, "small", 1, 2, 3, 4, 5, 6, 7));
                using var checkpoint = command.ExecuteReader();
                checkpoint.Read();
                frames = checkpoint.GetInt64(1);
            }
            while (frames > 100);

            // The small writes since the read ended may have added a little to its end, never taken any off.
            Assert.InRange(new FileInfo(journal).Length, grown, long.MaxValue);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task AFileFromBeforeSessionsCouldEndKeepsItsSessionsFromTheirLogin()
    {
        var folder = Directory.CreateTempSubdirectory("rizur-store-").FullName;
        var path = Path.Combine(folder, "server.db");
        try
        {
            await using (var fresh = SqliteGameStore.Open(path))
            {
                await fresh.CreateAccountAsync(new NewAccount("u1", "g1", "google", "n", "Shop1", new byte[32], 100));
            }
            using (var old = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                old.Open();
                using var strip = old.CreateCommand();
                strip.CommandText = "UPDATE accounts SET last_login_at = 500; ALTER TABLE accounts DROP COLUMN session_used_at; " +
                    "ALTER TABLE accounts DROP COLUMN replaced_session_hash;";
                strip.ExecuteNonQuery();
            }

            await using var upgraded = SqliteGameStore.Open(path);

            var account = (await upgraded.FindAccountAsync("u1"))!;
            Assert.Equal((500L, 0), (account.SessionUsedAt, account.ReplacedSessionHash.Length));
            await upgraded.LoginAsync(account.Key, new LoginUpdate("n", "google", "1", null, [1, 2], 600));
            Assert.Equal(new byte[32], (await upgraded.FindAccountAsync("u1"))!.ReplacedSessionHash);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
