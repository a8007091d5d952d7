using System.Text;
using System.Text.Json;

namespace RizurMart.Engine.Platform;

/// <summary>
/// Preferences kept in one JSON file (an object of key → text). The file is read once when made; changes
/// stay in memory until <see cref="Flush"/>, which rewrites the whole file atomically (temporary file,
/// then rename), so an interrupted write never corrupts it. The host flushes on pause and on quit.
/// A file that cannot be read as such an object is treated as empty.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    /// <summary>Opens (or starts) the store at <paramref name="path"/>.</summary>
    public FilePreferences(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        Load();
    }

    /// <summary>Full path of the file.</summary>
    public string FilePath { get; }

    /// <inheritdoc />
    public string? GetString(string key, string? fallback = null) => _values.TryGetValue(key, out var value) ? value : fallback;

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    /// <inheritdoc />
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <inheritdoc />
    public void Flush()
    {
        if (!_dirty && File.Exists(FilePath)) return;
        var json = JsonSerializer.Serialize(_values, new JsonSerializerOptions { WriteIndented = true });
        AtomicFile.WriteAllBytes(FilePath, Encoding.UTF8.GetBytes(json));
        _dirty = false;
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            if (document.RootElement.ValueKind != JsonValueKind.Object) return;
            foreach (var property in document.RootElement.EnumerateObject())
                if (property.Value.ValueKind == JsonValueKind.String) _values[property.Name] = property.Value.GetString()!;
        }
        catch (JsonException)
        {
            _values.Clear();
        }
    }
}
