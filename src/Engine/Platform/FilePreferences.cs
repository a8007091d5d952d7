using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace RizurMart.Engine.Platform;

/// <summary>
/// Preferences kept in one JSON file (an object of key → text). The file is read once when made; changes
/// stay in memory until <see cref="Flush"/>, which rewrites the whole file atomically (temporary file,
/// then rename), so an interrupted write never corrupts it. The host flushes on pause and on quit.
/// A file that is not wholly such an object (not UTF-8, not JSON, another shape, a text that does not decode)
/// gives what can be read of it and is moved aside as "preferences.bad-&lt;time&gt;.json", so the next flush
/// does not destroy what a hand may still recover. Of a key given twice the last value counts.
/// Safe to use from several threads: a scene built on a worker thread sets its values while the host's thread
/// may flush.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private bool _dirty;

    // One line, and nothing escaped that JSON does not require: the save copy is Base64 of up to megabytes,
    // whose every "+" the default encoder would spell out as six characters, and the file is only ever UTF-8.
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Opens (or starts) the store at <paramref name="path"/>.</summary>
    public FilePreferences(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        AtomicFile.RemoveStaleTemporaries(Path.GetDirectoryName(FilePath)!, Path.GetFileName(FilePath));
        Load();
    }

    /// <summary>Full path of the file.</summary>
    public string FilePath { get; }

    /// <inheritdoc />
    public string? GetString(string key, string? fallback = null)
    {
        lock (_gate) return _values.TryGetValue(key, out var value) ? value : fallback;
    }

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old == value) return;
            _values[key] = value;
            _dirty = true;
        }
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        lock (_gate)
            if (_values.Remove(key)) _dirty = true;
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            _dirty = true;
        }
    }

    /// <inheritdoc />
    public void Flush()
    {
        lock (_gate)
        {
            if (!_dirty && File.Exists(FilePath)) return;
            // Owner-only: the preferences carry a copy of the save.
            AtomicFile.WriteAllBytes(FilePath, JsonSerializer.SerializeToUtf8Bytes(_values, Compact), ownerOnly: true);
            _dirty = false;
        }
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (FileNotFoundException)
        {
            return;
        }
        catch (DirectoryNotFoundException)
        {
            return;
        }
        if (!ReadValues(bytes) && bytes.Length > 0) MoveAside();
    }

    // Reads every text member it can; false when anything in the file is not what Flush writes.
    private bool ReadValues(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        var reader = new Utf8JsonReader(bytes);
        bool intact = true;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? key = TextOf(ref reader);
                reader.Read();
                if (key != null && reader.TokenType == JsonTokenType.String && TextOf(ref reader) is { } value)
                    _values[key] = value;
                else
                {
                    intact = false;
                    reader.Skip();
                }
            }
            return intact && reader.TokenType == JsonTokenType.EndObject && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // Null for a text that is not valid UTF-8 or holds a lone surrogate escape.
    private static string? TextOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private void MoveAside()
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        var stem = Path.GetFileNameWithoutExtension(FilePath) + ".bad-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var extension = Path.GetExtension(FilePath);
        var aside = Path.Combine(folder, stem + extension);
        for (int n = 2; File.Exists(aside); n++) aside = Path.Combine(folder, $"{stem}-{n}{extension}");
        try
        {
            File.Move(FilePath, aside);
        }
        catch (IOException)
        {
            // Left in place: a folder that refuses the rename refuses the flush's too.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }
}
