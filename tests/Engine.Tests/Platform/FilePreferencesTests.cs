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
        Assert.False(File.Exists(FilePath));
        prefs.Flush();

        var reopened = new FilePreferences(FilePath);
        Assert.Equal("ciphertext==", reopened.GetString("saveFile"));
        Assert.Equal("한국어 \"quoted\"\n", reopened.GetString("lang"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal("fallback", reopened.GetString("gone", "fallback"));
        Assert.Equal(["preferences.json"], Directory.GetFiles(Path.GetDirectoryName(FilePath)!).Select(Path.GetFileName));

        reopened.DeleteAll();
        reopened.Flush();
        Assert.False(new FilePreferences(FilePath).HasKey("saveFile"));
    }

    [Fact]
    public void UnflushedChangesAreNotWrittenAndAnUnreadableFileReadsEmpty()
    {
        var prefs = new FilePreferences(FilePath);
        prefs.SetString("a", "1");
        prefs.Flush();
        prefs.SetString("a", "2");
        Assert.Equal("1", new FilePreferences(FilePath).GetString("a"));

        File.WriteAllText(FilePath, "{ not json");
        var broken = new FilePreferences(FilePath);
        Assert.False(broken.HasKey("a"));
        broken.SetString("b", "3");
        broken.Flush();
        Assert.Equal("3", new FilePreferences(FilePath).GetString("b"));
    }
}
