using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace RizurMart.Engine.Platform;

/// <summary>
/// Writes a whole file so that a crash or power loss leaves either the old content or the new, never a
/// torn mix: the bytes go to a temporary file beside the target, are flushed to disk, then renamed over it,
/// and the folder itself is flushed so the rename is kept too.
/// </summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";
    private const int GuidLength = 32;
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // A temporary older than this belongs to a write that was cut off; a younger one may be another write under way.
    private static readonly TimeSpan StaleAge = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>, making its folder when needed.
    /// With <paramref name="ownerOnly"/> the new file is readable and writable by its owner alone (on Unix), as a
    /// player's own files should be on a shared machine. A file that already holds exactly these bytes (with that
    /// mode) is left as it is: it got there by such a write, so it is on disk already, and a save at a pause
    /// followed by one at the resume would otherwise pay the disk flushes twice for the same text.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        if (Holds(path, bytes, ownerOnly)) return;
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temp = Path.Combine(directory, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + TempSuffix);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerReadWrite;
        try
        {
            // The rename keeps the temporary's mode, so the target takes it at every write.
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        SyncDirectory(directory);
    }

    private static bool Holds(string path, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists || file.Length != bytes.Length) return false;
            if (ownerOnly && !OperatingSystem.IsWindows() && file.UnixFileMode != OwnerReadWrite) return false;
            return File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            // The write below reports what is wrong with the file.
            return false;
        }
    }

    /// <summary>
    /// Deletes the temporaries that writes into <paramref name="directory"/> left when the process was killed
    /// mid-write (of <paramref name="fileName"/> only, when given); the targets are untouched.
    /// </summary>
    public static void RemoveStaleTemporaries(string directory, string? fileName = null)
    {
        if (!Directory.Exists(directory)) return;
        var cutOff = DateTime.UtcNow - StaleAge;
        foreach (var temp in Directory.EnumerateFiles(directory, "." + (fileName ?? "*") + ".*" + TempSuffix))
        {
            var name = Path.GetFileName(temp);
            var mark = name.Length - TempSuffix.Length - GuidLength;
            if (mark < 2 || name[mark - 1] != '.' || !Guid.TryParseExact(name.AsSpan(mark, GuidLength), "N", out _)) continue;
            if (File.GetLastWriteTimeUtc(temp) < cutOff) TryDelete(temp);
        }
    }

    /// <summary>
    /// Flushes the folder's entries to disk (Linux), so a rename into it survives a power loss; false when
    /// that could not be done. The data is already on disk then, so a failure is not worth more than that.
    /// </summary>
    public static bool SyncDirectory(string directory)
    {
        if (!OperatingSystem.IsLinux()) return false;
        int fd = Open(directory, OpenReadOnly | OpenCloseOnExec);
        if (fd < 0) return false;
        try
        {
            return Fsync(fd) == 0;
        }
        finally
        {
            // Nothing is left to do when closing a read-only descriptor fails.
            _ = Close(fd);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The original failure is the one worth reporting.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }

    private const int OpenReadOnly = 0;
    private const int OpenCloseOnExec = 0x80000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [SuppressMessage("Globalization", "CA2101", Justification = "Linux takes paths as UTF-8 bytes, which is how the path is marshalled.")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
