/*
 * Checks where the data folder lies by default and what a folder given outright contains. The
 * default is worked out through a lookup passed in, so those cases leave the process environment
 * untouched, while the other test uses a real folder under the temp path.
 */
using RizurMart.Engine.Desktop.Platform;

namespace RizurMart.Engine.Desktop.Tests.Hosting;

public class DataFolderTests
{
    [Theory]
    [InlineData("/x/data", "/home/p", "/x/data/RizurMart")]
    [InlineData(null, "/home/p", "/home/p/.local/share/RizurMart")]
    [InlineData("", "/home/p", "/home/p/.local/share/RizurMart")]
    [InlineData("relative/data", "/home/p", "/home/p/.local/share/RizurMart")] // XDG ignores relative paths
    public void DefaultsToTheXdgDataHome(string? xdg, string home, string expected)
    {
        var root = DataFolder.DefaultRoot(name => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null }, "RizurMart");

        Assert.Equal(expected, root);
    }

    [Fact]
    public void AGivenFolderHoldsThePreferencesAndDocuments()
    {
        var dir = Path.Combine(Path.GetTempPath(), "rizurmart-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The test does not create the folder itself, so the documents folder found below was
            // made by DataFolder.
            var folder = new DataFolder(dir, "RizurMart");

            Assert.Equal(Path.Combine(dir, "preferences.json"), folder.PreferencesFile);
            Assert.True(Directory.Exists(folder.Documents));
            Assert.StartsWith(dir, folder.Documents);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
