/*
 * Reads text resources by name from a temporary folder. A name may match a file without an
 * extension or one ending in .txt, and may use "/" for subfolders; an absent one gives null, while
 * a name that climbs out of the folder or uses a backslash throws.
 */
using RizurMart.Engine.Platform;
using RizurMart.Engine.Tests.TestSupport;

namespace RizurMart.Engine.Tests.Platform;

public sealed class FolderTextResourcesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TextResourcesReadByNameAndStayInsideTheirFolder()
    {
        Directory.CreateDirectory(Path.Combine(_folder.Path, "talk"));
        File.WriteAllText(Path.Combine(_folder.Path, "JSON_ItemTable"), "{}");
        File.WriteAllText(Path.Combine(_folder.Path, "talk", "tutorial.txt"), "hello");
        var resources = new FolderTextResources(_folder.Path);

        Assert.Equal("{}", resources.Read("JSON_ItemTable"));
        Assert.Equal("hello", resources.Read("talk/tutorial"));
        Assert.Null(resources.Read("absent"));
        Assert.Throws<ArgumentException>(() => resources.Read("../outside"));
        Assert.Throws<ArgumentException>(() => resources.Read("talk\\tutorial"));
    }
}
