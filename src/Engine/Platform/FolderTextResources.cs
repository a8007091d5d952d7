using System.Text;

namespace RizurMart.Engine.Platform;

/// <summary>
/// Text resources read from a folder. A name is a file name, optionally under sub-folders joined by '/'
/// ("talk/tutorial"); each part must be a plain name, so a resource name cannot reach outside the folder.
/// The file is looked up as named, then with each of the extensions given (".txt" and ".json" by default).
/// </summary>
public sealed class FolderTextResources : ITextResources
{
    private readonly string[] _extensions;

    /// <summary>Reads from <paramref name="root"/>.</summary>
    public FolderTextResources(string root, params string[] extensions)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.GetFullPath(root);
        _extensions = extensions.Length > 0 ? extensions : [".txt", ".json"];
    }

    /// <summary>Full path of the folder.</summary>
    public string Root { get; }

    /// <inheritdoc />
    public string? Read(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var parts = name.Split('/');
        foreach (var part in parts) FileNames.Check(part, nameof(name));
        var path = Path.Combine(Root, Path.Combine(parts));
        if (File.Exists(path)) return File.ReadAllText(path, Encoding.UTF8);
        foreach (var extension in _extensions)
            if (File.Exists(path + extension)) return File.ReadAllText(path + extension, Encoding.UTF8);
        return null;
    }

    /// <summary>
    /// Writes (or replaces) the file <paramref name="fileName"/>, a plain file name, in the folder as UTF-8
    /// without a byte-order mark, atomically; for the developer tools that make resources.
    /// </summary>
    public void Write(string fileName, string text)
    {
        FileNames.Check(fileName, nameof(fileName));
        ArgumentNullException.ThrowIfNull(text);
        AtomicFile.WriteAllBytes(Path.Combine(Root, fileName), new UTF8Encoding(false).GetBytes(text));
    }
}
