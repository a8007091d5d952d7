using System.Text;

namespace RizurMart.Engine.Platform;

/// <summary>
/// Files of the game's documents folder, addressed by plain file names only: a name with a path
/// separator, "..", or a drive mark is rejected with <see cref="ArgumentException"/>.
/// </summary>
public interface IDocumentsFolder
{
    /// <summary>Whether the file exists.</summary>
    bool Exists(string name);

    /// <summary>The whole file as UTF-8 text, or null when it does not exist.</summary>
    string? ReadAllText(string name);

    /// <summary>
    /// The whole file's bytes, or null when it does not exist: for a file that is read as bytes anyway (the save's
    /// Base64), which then needs no text of its own.
    /// </summary>
    byte[]? ReadAllBytes(string name) => ReadAllText(name) is { } text ? Encoding.UTF8.GetBytes(text) : null;

    /// <summary>Replaces the file with <paramref name="text"/> (UTF-8, no byte-order mark), atomically.</summary>
    void WriteAllText(string name, string text);

    /// <summary>Replaces the file with <paramref name="bytes"/>, atomically.</summary>
    void WriteAllBytes(string name, byte[] bytes);

    /// <summary>
    /// Replaces the file with <paramref name="text"/> as <see cref="WriteAllText"/> does, but may return before
    /// the text is on disk: a later text replaces one not written yet. Every other call about the file waits
    /// for it first; a failure is thrown by the next write of the file or by <see cref="Flush"/>.
    /// </summary>
    void WriteAllTextInBackground(string name, string text) => WriteAllText(name, text);

    /// <summary>Returns once every text written in the background is on disk; throws a failure not reported yet.</summary>
    void Flush()
    {
    }

    /// <summary>Full path of the file, to tell the player where something was written.</summary>
    string GetPath(string name);
}
