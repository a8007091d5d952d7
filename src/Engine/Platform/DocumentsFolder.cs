using System.Text;

namespace RizurMart.Engine.Platform;

/// <summary>
/// The documents folder on disk; writes go through a temporary file and a rename, and leave each file readable by
/// its owner only: the folder holds the player's save and the id the server knows the install by.
/// </summary>
public sealed class DocumentsFolder : IDocumentsFolder
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Uses <paramref name="root"/> (made when first written to) and clears what writes cut off by a kill left there.</summary>
    public DocumentsFolder(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.GetFullPath(root);
        AtomicFile.RemoveStaleTemporaries(Root);
    }

    /// <summary>Full path of the folder.</summary>
    public string Root { get; }

    /// <inheritdoc />
    public bool Exists(string name) => File.Exists(GetPath(name));

    /// <inheritdoc />
    public string? ReadAllText(string name)
    {
        var path = GetPath(name);
        try
        {
            return File.ReadAllText(path, Utf8);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <inheritdoc />
    public void WriteAllText(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        AtomicFile.WriteAllBytes(GetPath(name), Utf8.GetBytes(text), ownerOnly: true);
    }

    /// <inheritdoc />
    public void WriteAllBytes(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        AtomicFile.WriteAllBytes(GetPath(name), bytes, ownerOnly: true);
    }

    /// <inheritdoc />
    public string GetPath(string name)
    {
        FileNames.Check(name, nameof(name));
        return Path.Combine(Root, name);
    }
}
