/*
 * Exercises FilePreferences through the JSON file it keeps. Changes stay in memory until Flush, so
 * tests open a second instance on the same path to see what really reached the disk. Others plant
 * a damaged file or old temporaries first and check what opening the store recovers, sets aside or
 * removes. The file sits in a "prefs" subfolder that does not exist at first, so a test planting
 * content creates it, while otherwise Flush has to.
 */
using System.Text;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Tests.TestSupport;

namespace RizurMart.Engine.Tests.Platform;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string FilePath => Path.Combine(_folder.Path, "prefs", "preferences.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void FlushedValuesRoundTripThroughOneFileWithNoTemporaryLeft()
    {
        var prefs = new FilePreferences(FilePath);
        prefs.SetString("saveFile", "ciphertext==");
        prefs.SetString("lang", "한국어 \"quoted\"\n");
        prefs.SetString("gone", "x");
        prefs.DeleteKey("gone");
        // Setting and deleting keys touches no file; the first Flush creates it.
        Assert.False(File.Exists(FilePath));
        prefs.Flush();

        var reopened = new FilePreferences(FilePath);
        Assert.Equal("ciphertext==", reopened.GetString("saveFile"));
        Assert.Equal("한국어 \"quoted\"\n", reopened.GetString("lang"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal("fallback", reopened.GetString("gone", "fallback"));
        // Listing the whole folder also proves that no temporary and no set-aside copy was left.
        Assert.Equal(["preferences.json"], Directory.GetFiles(Path.GetDirectoryName(FilePath)!).Select(Path.GetFileName));

        reopened.DeleteAll();
        reopened.Flush();
        Assert.False(new FilePreferences(FilePath).HasKey("saveFile"));
    }

    [Fact]
    public void FlushWritesOneLineWithOnlyTheEscapesJsonNeedsAndAnIndentedFileOfEarlierBuildsStillReads()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, "{\n  \"saveFile\": \"ab\\u002B/==\",\n  \"lang\": \"\\uD55C\\uAD6D\\uC5B4 \\u0022q\\u0022\"\n}");
        var prefs = new FilePreferences(FilePath);
        Assert.Equal("ab+/==", prefs.GetString("saveFile"));
        Assert.Equal("한국어 \"q\"", prefs.GetString("lang"));

        prefs.SetString("volume", "0.5");
        prefs.Flush();

        // Only the quotes inside a value stay escaped, as \", while "+" and Korean are written as
        // they are. Keys keep the order they were read in, and the new one goes last.
        Assert.Equal("{\"saveFile\":\"ab+/==\",\"lang\":\"한국어 \\\"q\\\"\",\"volume\":\"0.5\"}", File.ReadAllText(FilePath));
        Assert.Equal("한국어 \"q\"", new FilePreferences(FilePath).GetString("lang"));
        // The indented form counts as sound, so no copy was set aside.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "preferences.bad-*.json"));
    }

    [Fact]
    public void UnflushedChangesAreNotWrittenAndAnUnreadableFileReadsEmpty()
    {
        var prefs = new FilePreferences(FilePath);
        prefs.SetString("a", "1");
        prefs.Flush();
        prefs.SetString("a", "2");
        // A fresh instance reads the disk, where the unflushed "2" has not arrived.
        Assert.Equal("1", new FilePreferences(FilePath).GetString("a"));

        File.WriteAllText(FilePath, "{ not json");
        var broken = new FilePreferences(FilePath);
        Assert.False(broken.HasKey("a"));
        // A store opened on unreadable content stays usable, and its Flush replaces that content.
        broken.SetString("b", "3");
        broken.Flush();
        Assert.Equal("3", new FilePreferences(FilePath).GetString("b"));
    }

    /// <summary>
    /// Strings become UTF-8 and byte arrays pass through untouched, which lets a case splice in
    /// bytes that no string could encode, such as 0xFF. A part of another type fails the cast.
    /// </summary>
    private static byte[] Bytes(params object[] parts) =>
        parts.SelectMany(p => p as byte[] ?? Encoding.UTF8.GetBytes((string)p)).ToArray();

    /// <summary>
    /// Each row holds a label, the file's bytes, the saveFile value that must survive (null if
    /// none) and whether the file counts as damaged. An empty file, a byte-order mark and a
    /// repeated key do not count as damage; for the repeated key the later value wins.
    /// </summary>
    public static TheoryData<string, byte[], string?, bool> Files => new()
    {
        { "invalid UTF-8 in a value", Bytes("{\"saveFile\":\"abc\",\"lang\":\"", new byte[] { 0xFF, 0xC3 }, "\"}"), "abc", true },
        { "lone surrogate escape in a value", Bytes("{\"saveFile\":\"abc\",\"name\":\"\\ud800\"}"), "abc", true },
        { "lone surrogate escape in a key", Bytes("{\"\\udc00\":\"x\",\"saveFile\":\"abc\"}"), "abc", true },
        { "cut off", Bytes("{\"saveFile\":\"abc\",\"lang\":\"Eng"), "abc", true },
        { "not an object", Bytes("[\"saveFile\",\"abc\"]"), null, true },
        { "members that are not texts", Bytes("{\"volume\":3,\"saveFile\":\"abc\",\"x\":{\"a\":\"b\"}}"), "abc", true },
        { "something after the object", Bytes("{\"saveFile\":\"abc\"} {}"), "abc", true },
        { "invalid UTF-8 outside the texts", Bytes("{\"saveFile\":\"abc\"", new byte[] { 0xFF }, "}"), "abc", true },
        { "empty", Bytes(""), null, false },
        { "a byte-order mark", Bytes(new byte[] { 0xEF, 0xBB, 0xBF }, "{\"saveFile\":\"abc\"}"), "abc", false },
        { "a key given twice", Bytes("{\"saveFile\":\"old\",\"saveFile\":\"abc\"}"), "abc", false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void ADamagedFileGivesWhatCanBeReadAndIsKeptAsideFromTheNextFlush(string variant, byte[] content, string? saveFile, bool damaged)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllBytes(FilePath, content);

        var prefs = new FilePreferences(FilePath);
        // Assert.True is used so that a failure prints the row's label.
        Assert.True(saveFile == prefs.GetString("saveFile"), variant);
        prefs.SetString("lang", "English");
        prefs.Flush();

        var reopened = new FilePreferences(FilePath);
        // The recovered value must also survive the Flush, not just the first read.
        Assert.Equal(saveFile, reopened.GetString("saveFile"));
        Assert.Equal("English", reopened.GetString("lang"));
        var kept = Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "preferences.bad-*.json");
        Assert.True((damaged ? 1 : 0) == kept.Length, variant);
        // The set-aside copy must match the damaged file byte for byte, including what could not
        // be read.
        if (damaged) Assert.Equal(content, File.ReadAllBytes(kept[0]));
    }

    [Fact]
    public void TemporariesOfWritesCutOffByAKillAreRemovedWhenTheStoreOpens()
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        Directory.CreateDirectory(folder);
        // Builds the name pattern of a temporary: a dot, the target file, 32 hex digits and
        // ".tmp".
        string Temp(string target) => Path.Combine(folder, "." + target + "." + Guid.NewGuid().ToString("N") + ".tmp");
        string stale = Temp("preferences.json"), fresh = Temp("preferences.json"), other = Temp("other.json");
        foreach (var temp in new[] { stale, fresh, other }) File.WriteAllText(temp, "{}");
        // An hour is old enough to be removed; fresh keeps its current time.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));
        File.SetLastWriteTimeUtc(other, DateTime.UtcNow.AddHours(-1));
        // Old and starting with the store's own file name, but "mine" is no GUID, so it must stay.
        var unrelated = Path.Combine(folder, ".preferences.json.mine.tmp");
        File.WriteAllText(unrelated, "x");
        File.SetLastWriteTimeUtc(unrelated, DateTime.UtcNow.AddHours(-1));

        _ = new FilePreferences(FilePath);

        Assert.False(File.Exists(stale));
        // A young one may belong to a write under way; the store's own temporaries are the only ones it touches.
        Assert.True(File.Exists(fresh));
        Assert.True(File.Exists(other));
        Assert.True(File.Exists(unrelated));
    }
}
