/*
 * Writes text resources through FileSystem into a temporary program folder and checks both the
 * stored bytes and what the readers return. Each case points FileSystem at the same resources
 * folder before it writes, and Dispose removes the whole tree.
 */
using RizurMart.Core;
using RizurMart.Engine.Platform;

namespace RizurMart.Game.Tests.Core;

/// <summary>The developer tools that write text resources into the folder the game reads them from.</summary>
public sealed class ResourceWriterTests : StaticStateTest
{
    private readonly DirectoryInfo _program = Directory.CreateTempSubdirectory("rizurmart-resources-");

    /// <summary>
    /// Nothing here creates this folder: the temporary directory starts empty, and the writes must
    /// succeed all the same.
    /// </summary>
    private string Resources => Path.Combine(_program.FullName, "assets", "resources");

    public override void Dispose()
    {
        _program.Delete(true);
        base.Dispose();
    }

    [Fact]
    public void WrittenResourcesReadBackTrimmedEncryptedOrPlain()
    {
        FileSystem.Use(new MemoryDocumentsFolder(), new MemoryPreferences(), new FolderTextResources(Resources));

        // Three writers, three rules: the first trims and then encrypts, the second encrypts the
        // text untouched, the third stores plain UTF-8.
        FileSystem.EncryptAndSaveFileInResource("JSON_items", "\n  [{\"a\":\"1\"}]  \r\n");
        FileSystem.SaveEncryptFileInResource("kept", "  as it is \n");
        FileSystem.SaveFileInResource("plain", "첫 줄\r\nsecond  ");

        Assert.Equal("[{\"a\":\"1\"}]", FileSystem.ReadResourceEncryptTextFile("JSON_items"));
        Assert.Equal(AES.Encrypt("[{\"a\":\"1\"}]", AES.aesKey), File.ReadAllText(Path.Combine(Resources, "JSON_items.txt")));
        Assert.Equal("  as it is \n", AES.Decrypt(File.ReadAllText(Path.Combine(Resources, "kept.txt")), AES.aesKey));
        // Comparing bytes shows that no byte-order mark is added and the line break stays as
        // given; the reader below turns it into \n and trims.
        Assert.Equal("첫 줄\r\nsecond  "u8.ToArray(), File.ReadAllBytes(Path.Combine(Resources, "plain.txt")));
        Assert.Equal("첫 줄\nsecond", FileSystem.ReadResourceTextFile("plain"));
        Assert.Equal(Path.Combine(_program.FullName, "balance.csv"), FileSystem.resourcesPath("balance.csv"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/inside")]
    public void AResourceNameCannotReachAnotherFolder(string name)
    {
        FileSystem.Use(new MemoryDocumentsFolder(), new MemoryPreferences(), new FolderTextResources(Resources));

        Assert.Throws<ArgumentException>(() => FileSystem.SaveFileInResource(name, "x"));
        // The refusal must come before anything is written, so no file may exist in the tree.
        Assert.Empty(Directory.GetFiles(_program.FullName, "*", SearchOption.AllDirectories));
    }
}
