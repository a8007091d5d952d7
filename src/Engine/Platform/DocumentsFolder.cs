using System.Runtime.ExceptionServices;
using System.Text;

namespace RizurMart.Engine.Platform;

/// <summary>
/// The documents folder on disk; writes go through a temporary file and a rename, and leave each file readable by
/// its owner only: the folder holds the player's save and the id the server knows the install by. A file written
/// in the background has a writer of its own; the folder is used from one thread.
/// </summary>
public sealed class DocumentsFolder : IDocumentsFolder
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Dictionary<string, BackgroundFileWriter> _writers = new(StringComparer.Ordinal);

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
    public byte[]? ReadAllBytes(string name)
    {
        var path = GetPath(name);
        try
        {
            return File.ReadAllBytes(path);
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
        AtomicFile.WriteAllBytes(WritablePath(name), Utf8.GetBytes(text), ownerOnly: true);
    }

    /// <inheritdoc />
    public void WriteAllBytes(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        AtomicFile.WriteAllBytes(WritablePath(name), bytes, ownerOnly: true);
    }

    /// <inheritdoc />
    public void WriteAllTextInBackground(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var path = PathOf(name);
        if (!_writers.TryGetValue(name, out var writer))
        {
            writer = new BackgroundFileWriter(path, ownerOnly: true);
            _writers.Add(name, writer);
        }
        writer.Write(Utf8.GetBytes(text));
    }

    /// <inheritdoc />
    public void Flush()
    {
        ExceptionDispatchInfo? failure = null;
        foreach (var writer in _writers.Values)
        {
            try
            {
                writer.Wait();
            }
            catch (Exception error)
            {
                // Every file is waited for before the first failure is told.
                failure ??= ExceptionDispatchInfo.Capture(error);
            }
        }
        failure?.Throw();
    }

    /// <summary>The full path of the file, once a text still being written to it is on disk (a failure of that write stays for the next write or flush).</summary>
    public string GetPath(string name)
    {
        var path = PathOf(name);
        if (_writers.TryGetValue(name, out var writer)) writer.Wait(reportFailure: false);
        return path;
    }

    // A write in the foreground waits for one in the background, which would otherwise land after it.
    private string WritablePath(string name)
    {
        var path = PathOf(name);
        if (_writers.TryGetValue(name, out var writer)) writer.Wait();
        return path;
    }

    private string PathOf(string name)
    {
        FileNames.Check(name, nameof(name));
        return Path.Combine(Root, name);
    }
}
