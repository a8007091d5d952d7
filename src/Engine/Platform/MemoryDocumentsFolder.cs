/*
 * Keeps each document as bytes in one dictionary, so text and byte calls on a name share one
 * entry, with text stored as UTF-8.
 */
using System.Text;

namespace RizurMart.Engine.Platform;

/// <summary>A documents folder held in memory, for tests; it applies the same name rules as the real one.</summary>
public sealed class MemoryDocumentsFolder : IDocumentsFolder
{
    /// <summary>
    /// Ordinal keys are case-sensitive: "A.txt" and "a.txt" are two documents.
    /// </summary>
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public bool Exists(string name) => _files.ContainsKey(Checked(name));

    /// <inheritdoc />
    public string? ReadAllText(string name) => _files.TryGetValue(Checked(name), out var bytes) ? Encoding.UTF8.GetString(bytes) : null;

    /// <inheritdoc />
    public byte[]? ReadAllBytes(string name) => _files.TryGetValue(Checked(name), out var bytes) ? bytes.ToArray() : null;

    /// <inheritdoc />
    public void WriteAllText(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _files[Checked(name)] = Encoding.UTF8.GetBytes(text);
    }

    /// <inheritdoc />
    public void WriteAllBytes(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        // Stores a copy, as reading returns one, so changing the caller's array later leaves the
        // document alone.
        _files[Checked(name)] = bytes.ToArray();
    }

    /// <inheritdoc />
    public string GetPath(string name) => "memory:" + Checked(name);

    /// <summary>
    /// Returns the name so the check fits inside each lookup and runs before the dictionary is
    /// touched.
    /// </summary>
    private static string Checked(string name)
    {
        FileNames.Check(name, nameof(name));
        return name;
    }
}
