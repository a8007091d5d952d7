using System.Globalization;
using System.Text;

namespace RizurMart.Engine.Desktop.Platform;

/// <summary>
/// Reports the callback failures of the running game to the host log and to a file, each distinct
/// (source type, message) once, so a callback that throws every frame writes one entry and not sixty a
/// second. An entry holds the time, the source type and the exception's type, message and stack trace (with
/// those of its inner exceptions) and nothing else. The file keeps only its last <see cref="MaxFileBytes"/>.
/// </summary>
public sealed class ErrorLog
{
    /// <summary>The default size bound of the file.</summary>
    public const int DefaultMaxFileBytes = 256 * 1024;

    /// <summary>How many distinct failures are reported before the rest are only counted out once.</summary>
    public const int MaxDistinct = 64;

    private readonly TextWriter _log;
    private readonly HashSet<(Type Source, string Message)> _seen = new();
    private bool _full;

    /// <summary>Writes to <paramref name="log"/> and appends to the file at <paramref name="path"/>.</summary>
    public ErrorLog(string path, TextWriter log, int maxFileBytes = DefaultMaxFileBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        if (maxFileBytes <= 0) throw new ArgumentOutOfRangeException(nameof(maxFileBytes), maxFileBytes, "The size bound must be positive.");
        FilePath = path;
        _log = log;
        MaxFileBytes = maxFileBytes;
    }

    /// <summary>The file the entries are appended to.</summary>
    public string FilePath { get; }

    /// <summary>The file is cut back to its last this many bytes (at a line start) after each entry.</summary>
    public int MaxFileBytes { get; }

    /// <summary>Reports <paramref name="exception"/> thrown by a callback of <paramref name="source"/>, unless already reported.</summary>
    public void Report(Exception exception, object source)
    {
        ArgumentNullException.ThrowIfNull(exception);
        ArgumentNullException.ThrowIfNull(source);
        var key = (source.GetType(), exception.Message);
        if (_full || _seen.Contains(key)) return;
        // Messages that carry a changing value would otherwise make every frame a new entry and a file rewrite.
        if (_seen.Count == MaxDistinct)
        {
            _full = true;
            Write($"{Stamp()} {MaxDistinct} distinct failures reported; further ones are not.{Environment.NewLine}");
            return;
        }
        _seen.Add(key);
        Write(Format(exception, source));
    }

    private void Write(string entry)
    {
        _log.Write(entry);
        _log.Flush();
        try
        {
            File.AppendAllText(FilePath, entry);
            TrimFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The log line above is already out; a read-only or full disk must not stop the game.
            _log.WriteLine($"{FilePath} could not be written: {e.Message}");
        }
    }

    private void TrimFile()
    {
        if (new FileInfo(FilePath).Length <= MaxFileBytes) return;
        var bytes = File.ReadAllBytes(FilePath);
        // Keep from a line start so the file never begins inside an entry line or a UTF-8 sequence.
        int newline = Array.IndexOf(bytes, (byte)'\n', bytes.Length - MaxFileBytes);
        int start = newline < 0 ? bytes.Length : newline + 1;
        // Written beside and moved over, so a crash mid-write leaves the old log rather than half of one.
        var temporary = FilePath + ".tmp";
        using (var stream = File.Create(temporary)) stream.Write(bytes, start, bytes.Length - start);
        File.Move(temporary, FilePath, overwrite: true);
    }

    private static string Format(Exception exception, object source)
    {
        var text = new StringBuilder();
        text.Append(Stamp()).Append(" in ").Append(source.GetType().FullName).AppendLine(":");
        for (var current = exception; current is not null; current = current.InnerException)
        {
            if (current != exception) text.Append("---> ");
            text.Append(current.GetType().FullName).Append(": ").AppendLine(current.Message);
            if (current.StackTrace is { } trace) text.AppendLine(trace);
        }
        return text.ToString();
    }

    private static string Stamp() => DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss'Z'", CultureInfo.InvariantCulture);
}
