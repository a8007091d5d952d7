using System.Globalization;
using Microsoft.Data.Sqlite;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Server;
using RizurMart.Server.Storage.Sqlite;

namespace RizurMart.GameDesktop;

/// <summary>
/// The game server the game starts for itself on the data folder's records, "server.db" and "server.saves.db",
/// both readable by their owner only. Records SQLite cannot read stop no start: the two files go aside together
/// with their journals, as "server.bad-&lt;time&gt;.db" and "server.saves.bad-&lt;time&gt;.db" (the backups in the
/// one belong to the accounts of the other), the fault is logged, fresh records are made and the game says so.
/// </summary>
internal sealed class LocalServer
{
    // SQLite's answers for a file that is not a database, or one whose pages do not hold together.
    private const int NotADatabase = 26;
    private const int Corrupt = 11;

    private static readonly string[] Journals = ["-wal", "-shm"];

    private LocalServer(GameServer server, bool renewed)
    {
        Server = server;
        Renewed = renewed;
    }

    /// <summary>The running server.</summary>
    public GameServer Server { get; }

    /// <summary>True when this start found the records damaged and began fresh ones.</summary>
    public bool Renewed { get; }

    /// <summary>Starts the server on the records at <paramref name="database"/> with <paramref name="options"/>, reporting damaged ones to <paramref name="log"/>.</summary>
    public static async Task<LocalServer> StartAsync(string database, ErrorLog log, GameServerOptions? options = null)
    {
        string[] records = [database, SqliteGameStore.SavesPathOf(database)];
        KeepOwnerOnly(records);
        try
        {
            return new LocalServer(await GameServer.StartAsync(database, options: options), renewed: false);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is NotADatabase or Corrupt)
        {
            log.Report(e, e);
            MoveAside(records);
        }
        KeepOwnerOnly(records);
        return new LocalServer(await GameServer.StartAsync(database, options: options), renewed: true);
    }

    // A missing file is made empty, which SQLite takes for a new database; the journals it makes take the mode of
    // their database, and those a crash left behind are set here.
    private static void KeepOwnerOnly(string[] records)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        foreach (var file in records)
        {
            if (!File.Exists(file))
                new FileStream(file, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = ownerOnly }).Dispose();
            File.SetUnixFileMode(file, ownerOnly);
            foreach (var journal in Journals)
                if (File.Exists(file + journal)) File.SetUnixFileMode(file + journal, ownerOnly);
        }
    }

    // One time names every copy, so the files that belong together are found together. An empty file holds
    // nothing to keep (the start made it where none was) and stays as the fresh file it is.
    private static void MoveAside(string[] records)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string free = stamp;
        for (int n = 2; records.Any(file => Exists(Aside(file, free))); n++) free = $"{stamp}-{n}";
        foreach (var file in records)
        {
            if (File.Exists(file) && new FileInfo(file).Length > 0) File.Move(file, Aside(file, free));
            foreach (var journal in Journals)
                if (File.Exists(file + journal)) File.Move(file + journal, Aside(file, free) + journal);
        }
    }

    private static bool Exists(string file) => File.Exists(file) || Journals.Any(journal => File.Exists(file + journal));

    private static string Aside(string file, string stamp) =>
        Path.Combine(Path.GetDirectoryName(file)!, $"{Path.GetFileNameWithoutExtension(file)}.bad-{stamp}{Path.GetExtension(file)}");
}
