/*
 * Checks DocumentsFolder against a real temporary directory: which names it accepts, how text and
 * bytes round trip, when a file is rewritten, and how background writes are ordered and report
 * failure. Many tests look at the directory with plain File and Directory calls as well, so
 * leftover temporaries or a skipped write show up. xUnit builds a new instance of the class for
 * each test case, so cases do not share _folder.
 */
using RizurMart.Engine.Platform;
using RizurMart.Engine.Tests.TestSupport;

namespace RizurMart.Engine.Tests.Platform;

public sealed class DocumentsFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Mixes path separators of both kinds, dot names, an empty name, a drive prefix and an
    /// embedded NUL; "a..b" shows that two dots are refused even inside a name.
    /// </summary>
    public static TheoryData<string> PathNames => new()
    {
        "../escape.txt", "..", ".", "", "sub/file.txt", "sub\\file.txt", "/etc/passwd", "a..b", "C:file", "nul\0byte",
    };

    [Theory]
    [MemberData(nameof(PathNames))]
    public void NamesThatAreNotPlainFileNamesAreRejected(string name)
    {
        // The in-memory folder has to refuse the same names as the one on disk, so code tested
        // against it meets the same rule.
        IDocumentsFolder[] folders = [new DocumentsFolder(_folder.Path), new MemoryDocumentsFolder()];
        foreach (var folder in folders)
        {
            // Assert.Throws accepts only the exact type, so a subclass such as
            // ArgumentNullException would fail here.
            Assert.Throws<ArgumentException>(() => folder.WriteAllText(name, "x"));
            Assert.Throws<ArgumentException>(() => folder.WriteAllBytes(name, [1]));
            Assert.Throws<ArgumentException>(() => folder.ReadAllText(name));
            Assert.Throws<ArgumentException>(() => folder.ReadAllBytes(name));
            Assert.Throws<ArgumentException>(() => folder.Exists(name));
        }
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_folder.Path)!, "escape.txt")));
    }

    [Fact]
    public void TextAndBytesRoundTripAndMissingFilesReadAsNull()
    {
        var documents = new DocumentsFolder(Path.Combine(_folder.Path, "docs"));
        Assert.False(documents.Exists("saveFile.txt"));
        Assert.Null(documents.ReadAllText("saveFile.txt"));
        Assert.Null(documents.ReadAllBytes("saveFile.txt"));

        documents.WriteAllText("saveFile.txt", "첫 번째");
        documents.WriteAllText("saveFile.txt", "second");
        documents.WriteAllBytes("shot.png", [0x89, 0x50]);

        Assert.True(documents.Exists("saveFile.txt"));
        Assert.Equal("second", documents.ReadAllText("saveFile.txt"));
        Assert.Equal([0x89, 0x50], File.ReadAllBytes(documents.GetPath("shot.png")));
        Assert.Equal([0x89, 0x50], documents.ReadAllBytes("shot.png"));
        // Exactly the two written files: the overwrite of saveFile.txt leaves no temporary behind.
        Assert.Equal(2, Directory.GetFiles(documents.Root).Length);
    }

    [Fact]
    public void OpeningRemovesTheTemporariesOfWritesCutOffByAKillAndNothingElse()
    {
        var root = Path.Combine(_folder.Path, "docs");
        Directory.CreateDirectory(root);
        string stale = Path.Combine(root, ".saveFile.txt." + Guid.NewGuid().ToString("N") + ".tmp");
        string fresh = Path.Combine(root, ".saveFile.txt." + Guid.NewGuid().ToString("N") + ".tmp");
        // Each kept file breaks one condition for removal: the first is too young, the next two
        // lack the temporary's name pattern, and the last has "old" where the 32 hex digits of a
        // GUID belong.
        string[] kept = [fresh, Path.Combine(root, "saveFile.txt"), Path.Combine(root, "notes.tmp"), Path.Combine(root, ".saveFile.txt.old.tmp")];
        foreach (var file in kept.Append(stale)) File.WriteAllText(file, "x");
        // Skip(1) leaves the fresh temporary with its current time; the others are aged a day, so
        // only their names can save them.
        foreach (var file in kept.Skip(1).Append(stale)) File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddDays(-1));

        _ = new DocumentsFolder(root);
        // Opening a folder that does not exist must not throw during the clean-up.
        _ = new DocumentsFolder(Path.Combine(_folder.Path, "not made yet"));

        Assert.False(File.Exists(stale));
        Assert.All(kept, file => Assert.True(File.Exists(file), file));
    }

    [Fact]
    public void TheFolderOfAReplacedFileIsFlushedToDisk()
    {
        // Only Linux needs it (and gets it).
        Assert.Equal(OperatingSystem.IsLinux(), AtomicFile.SyncDirectory(_folder.Path));
        Assert.False(AtomicFile.SyncDirectory(Path.Combine(_folder.Path, "missing")));
    }

    /// <summary>
    /// "same size" has nine characters like "same text", so comparing lengths alone would miss the
    /// change. The third case keeps the text but lets others read the file, which also has to cause
    /// a rewrite.
    /// </summary>
    [Theory]
    [InlineData("same text", UnixFileMode.UserRead | UnixFileMode.UserWrite, false)]
    [InlineData("same size", UnixFileMode.UserRead | UnixFileMode.UserWrite, true)]
    [InlineData("same text", UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead, true)]
    public void AFileIsRewrittenOnlyWhenItsTextOrOwnerOnlyModeChanges(string written, UnixFileMode mode, bool rewritten)
    {
        var documents = new DocumentsFolder(_folder.Path);
        var path = documents.GetPath("saveFile.txt");
        documents.WriteAllText("saveFile.txt", "same text");
        var old = DateTime.UtcNow.AddDays(-1);
        // Setting the write time back a day makes a rewrite visible: an untouched file still
        // carries exactly this time.
        File.SetLastWriteTimeUtc(path, old);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);

        documents.WriteAllText("saveFile.txt", written);

        Assert.Equal(written, documents.ReadAllText("saveFile.txt"));
        Assert.Equal(rewritten, File.GetLastWriteTimeUtc(path) != old);
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void TextsWrittenInTheBackgroundEndWithTheNewestOnDiskBeforeAnythingReadsTheFile()
    {
        var documents = new DocumentsFolder(_folder.Path);
        // Forty long, distinct texts are queued faster than they need reach the disk; intermediate
        // ones may or may not be written, but "save 39" must be what remains.
        for (int n = 0; n < 40; n++) documents.WriteAllTextInBackground("saveFile.txt", "save " + n + new string('x', 20_000));
        string newest = "save 39" + new string('x', 20_000);

        // A read through the folder waits for the write; its path is handed out only once the file holds it too.
        Assert.Equal(newest, documents.ReadAllText("saveFile.txt"));
        documents.WriteAllTextInBackground("saveFile.txt", "read as bytes");
        Assert.Equal("read as bytes"u8.ToArray(), documents.ReadAllBytes("saveFile.txt"));
        documents.WriteAllTextInBackground("saveFile.txt", "after the read");
        Assert.Equal("after the read", File.ReadAllText(documents.GetPath("saveFile.txt")));

        // A write in the foreground is never overtaken by one handed over before it.
        documents.WriteAllTextInBackground("saveFile.txt", "in the background");
        documents.WriteAllText("saveFile.txt", "in the foreground");
        documents.Flush();
        // Joins the path by hand because GetPath would itself wait for pending writes; here Flush
        // alone has to have settled them.
        Assert.Equal("in the foreground", File.ReadAllText(Path.Combine(_folder.Path, "saveFile.txt")));
        Assert.Single(Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void ABackgroundWriteThatFailsIsThrownByTheNextWriteOrFlushOnce()
    {
        var documents = new DocumentsFolder(_folder.Path);
        // A folder where the file should be: the rename over it fails.
        Directory.CreateDirectory(Path.Combine(_folder.Path, "saveFile.txt"));

        documents.WriteAllTextInBackground("saveFile.txt", "lost");
        // Exists neither throws the stored failure nor uses it up, and a directory of that name
        // does not count as a file.
        Assert.False(documents.Exists("saveFile.txt"));
        Assert.ThrowsAny<IOException>(documents.Flush);
        // The failure was handed over by the Flush before, so this one must pass quietly.
        documents.Flush();

        documents.WriteAllTextInBackground("saveFile.txt", "lost again");
        // GetPath waits for the write to end without throwing its failure, so the failure is
        // already recorded when the next write is requested.
        _ = documents.GetPath("saveFile.txt");
        Assert.ThrowsAny<IOException>(() => documents.WriteAllTextInBackground("saveFile.txt", "next"));
        // The call that threw had still queued "next", which fails on the same directory and gives
        // this Flush a failure of its own.
        Assert.ThrowsAny<IOException>(documents.Flush);
        // Failed writes clean up their temporaries; the blocking directory is not listed by
        // GetFiles.
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }
}
