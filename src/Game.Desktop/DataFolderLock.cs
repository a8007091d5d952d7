namespace RizurMart.GameDesktop;

/// <summary>
/// One running game's hold on its data folder: the system's exclusive lock on "game.lock" there, so a second game
/// started on the same folder stops instead of overwriting the first one's save and session when it quits. The
/// system lets go of the lock when the process ends, however it ends; the file itself stays.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "game.lock";

    // What the system answers when another process holds the lock (EWOULDBLOCK on Linux).
    private const int HeldElsewhere = 11;

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the hold on the folder <paramref name="root"/>; null when another game has it.</summary>
    public static DataFolderLock? TryTake(string root)
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            return new DataFolderLock(new FileStream(Path.Combine(root, FileName), options));
        }
        catch (IOException e) when (e.HResult == HeldElsewhere)
        {
            return null;
        }
    }

    /// <summary>Lets go of the folder.</summary>
    public void Dispose() => _file.Dispose();
}
