namespace RizurMart.Core;

/// <summary>
/// One saved value of a record: a cache in front of the (category, key) leaf of the save document. A read
/// loads the leaf while the cache counts as not loaded (a number below 0, an empty text, a false flag), so a
/// value stored like that is read again on every access; a set stores the cache and then the document.
/// A record keeps one per property in a static field (made with <see cref="Saved"/>) and calls
/// <see cref="Reset"/> from its reset hook.
/// </summary>
internal sealed class Saved<T>
{
    private readonly string _category;
    private readonly string _key;
    private readonly T _start;
    private readonly Func<T, bool> _needsLoad;
    private readonly Func<string, string, T> _read;
    private readonly Action<string, string, T> _write;
    private readonly Func<T, T>? _loaded;
    private T _cache;

    internal Saved(string category, string key, T start, Func<T, bool> needsLoad,
        Func<string, string, T> read, Action<string, string, T> write, Func<T, T>? loaded)
    {
        _category = category;
        _key = key;
        _start = start;
        _needsLoad = needsLoad;
        _read = read;
        _write = write;
        _loaded = loaded;
        _cache = start;
    }

    /// <summary>The cached value, loaded first when needed; setting it stores the cache, then the document.</summary>
    public T Value
    {
        get
        {
            if (_needsLoad(_cache))
            {
                _cache = _read(_category, _key);
                if (_loaded != null) _cache = _loaded(_cache);
            }
            return _cache;
        }
        set
        {
            _cache = value;
            _write(_category, _key, value);
        }
    }

    /// <summary>
    /// Stores the cache, runs <paramref name="beforeWrite"/> with the new value, then writes the document: for
    /// setters whose events must fire in between (a handler already reads the new value, the document still
    /// the old one). Pass a static lambda so that no set allocates.
    /// </summary>
    public void Set(T value, Action<T> beforeWrite)
    {
        _cache = value;
        beforeWrite(value);
        _write(_category, _key, value);
    }

    /// <summary>Back to not loaded, for the record's reset hook.</summary>
    public void Reset() => _cache = _start;
}

/// <summary>
/// Makes the <see cref="Saved{T}"/> of each kind of leaf. <c>loaded</c>, where given, turns each freshly
/// loaded value into the one cached (a bound, or a flag raised on every load).
/// </summary>
internal static class Saved
{
    public static Saved<int> Int(string category, string key, Func<int, int>? loaded = null) =>
        new(category, key, -1, static v => v < 0, SaveData.getInt, SaveData.setInt, loaded);

    public static Saved<long> Long(string category, string key, Func<long, long>? loaded = null) =>
        new(category, key, -1, static v => v < 0, SaveData.getLong, SaveData.setLong, loaded);

    public static Saved<float> Float(string category, string key) =>
        new(category, key, -1, static v => v < 0, SaveData.getFloat, SaveData.setFloat, null);

    public static Saved<bool> Flag(string category, string key) =>
        new(category, key, false, static v => !v, SaveData.getBool, SaveData.setBool, null);

    public static Saved<string> Text(string category, string key, Func<string, string>? loaded = null) =>
        new(category, key, "", string.IsNullOrEmpty, SaveData.getString, SaveData.setString, loaded);

    // The leaves of a record kept one level deeper, under (category, category2, key): a record per id whose
    // values each have a sub-category of their own.
    public static Saved<int> Int(string category, string category2, string key, Func<int, int>? loaded = null) =>
        new(category2, key, -1, static v => v < 0,
            (c2, k) => SaveData.getInt(category, c2, k), (c2, k, v) => SaveData.setInt(category, c2, k, v), loaded);

    public static Saved<float> Float(string category, string category2, string key) =>
        new(category2, key, -1, static v => v < 0,
            (c2, k) => SaveData.getFloat(category, c2, k), (c2, k, v) => SaveData.setFloat(category, c2, k, v), null);

    public static Saved<string> Text(string category, string category2, string key) =>
        new(category2, key, "", string.IsNullOrEmpty,
            (c2, k) => SaveData.getString(category, c2, k), (c2, k, v) => SaveData.setString(category, c2, k, v), null);
}
