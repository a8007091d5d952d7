namespace RizurMart.Core;

/// <summary>
/// One saved value of a record: a cache in front of the (category, key) leaf of the save document. A read
/// loads the leaf while the cache counts as not loaded (a number below 0, an empty text, a false flag), so a
/// value stored like that is read again on every access; a set stores the cache and then the document. A
/// value made "once" (<see cref="Saved.FlagOnce(string, string)"/>, <see cref="Saved.TextOnce"/>) loads at its
/// first read only, whatever it holds: for a flag or text whose setter's handlers read it back before the
/// document has the new value.
/// A record of the whole game keeps one per property in a static field (made with <see cref="Saved"/>); a
/// record per id keeps one per property in an instance field, made at its first use once the record knows its
/// id. The record calls <see cref="Reset"/> from its reset hook.
/// </summary>
internal sealed class Saved<T>
{
    private readonly string _category;
    private readonly string _key;
    private readonly T _start;
    private readonly Func<T, bool>? _needsLoad;
    private readonly Func<string, string, T> _read;
    private readonly Action<string, string, T> _write;
    private readonly Func<T, T>? _loaded;
    private T _cache;
    private bool _held;

    /// <param name="needsLoad">Whether a cached value counts as not loaded; null: loaded at the first read only.</param>
    internal Saved(string category, string key, T start, Func<T, bool>? needsLoad,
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
            if (_needsLoad == null ? !_held : _needsLoad(_cache))
            {
                _held = true;
                _cache = _read(_category, _key);
                if (_loaded != null) _cache = _loaded(_cache);
            }
            return _cache;
        }
        set
        {
            Keep(value);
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
        Keep(value);
        beforeWrite(value);
        _write(_category, _key, value);
    }

    /// <summary>
    /// <see cref="Set(T, Action{T})"/> for a record per id: <paramref name="beforeWrite"/> gets the record
    /// back, so that a static lambda serves every instance and no set allocates.
    /// </summary>
    public void Set<TRecord>(T value, TRecord record, Action<TRecord, T> beforeWrite)
    {
        Keep(value);
        beforeWrite(record, value);
        _write(_category, _key, value);
    }

    /// <summary>Stores the cache only; the document keeps its value (a developer override for this run).</summary>
    public void Keep(T value)
    {
        _cache = value;
        _held = true;
    }

    /// <summary>Back to not loaded, for the record's reset hook.</summary>
    public void Reset()
    {
        _cache = _start;
        _held = false;
    }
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

    public static Saved<bool> FlagOnce(string category, string key) =>
        new(category, key, false, null, SaveData.getBool, SaveData.setBool, null);

    public static Saved<string> Text(string category, string key, Func<string, string>? loaded = null) =>
        new(category, key, "", string.IsNullOrEmpty, SaveData.getString, SaveData.setString, loaded);

    // The leaves of a record kept one level deeper, under (category, category2, key): a record per id whose
    // values each have a sub-category of their own, or whose values share the id as their sub-category.
    public static Saved<int> Int(string category, string category2, string key, Func<int, int>? loaded = null) =>
        new(category2, key, -1, static v => v < 0,
            (c2, k) => SaveData.getInt(category, c2, k), (c2, k, v) => SaveData.setInt(category, c2, k, v), loaded);

    public static Saved<long> Long(string category, string category2, string key, Func<long, long>? loaded = null) =>
        new(category2, key, -1, static v => v < 0,
            (c2, k) => SaveData.getLong(category, c2, k), (c2, k, v) => SaveData.setLong(category, c2, k, v), loaded);

    public static Saved<float> Float(string category, string category2, string key) =>
        new(category2, key, -1, static v => v < 0,
            (c2, k) => SaveData.getFloat(category, c2, k), (c2, k, v) => SaveData.setFloat(category, c2, k, v), null);

    public static Saved<bool> FlagOnce(string category, string category2, string key) =>
        new(category2, key, false, null,
            (c2, k) => SaveData.getBool(category, c2, k), (c2, k, v) => SaveData.setBool(category, c2, k, v), null);

    public static Saved<string> Text(string category, string category2, string key) =>
        new(category2, key, "", string.IsNullOrEmpty,
            (c2, k) => SaveData.getString(category, c2, k), (c2, k, v) => SaveData.setString(category, c2, k, v), null);

    public static Saved<string> TextOnce(string category, string category2, string key) =>
        new(category2, key, "", null,
            (c2, k) => SaveData.getString(category, c2, k), (c2, k, v) => SaveData.setString(category, c2, k, v), null);
}
