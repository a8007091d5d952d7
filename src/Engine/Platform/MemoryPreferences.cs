namespace RizurMart.Engine.Platform;

/// <summary>Preferences held in memory only, for tests; <see cref="FlushCount"/> tells how often they were flushed.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    /// <summary>Number of <see cref="Flush"/> calls.</summary>
    public int FlushCount { get; private set; }

    /// <inheritdoc />
    public string? GetString(string key, string? fallback = null) => _values.TryGetValue(key, out var value) ? value : fallback;

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <inheritdoc />
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => _values.Remove(key);

    /// <inheritdoc />
    public void DeleteAll() => _values.Clear();

    /// <inheritdoc />
    public void Flush() => FlushCount++;
}
