namespace RizurMart.Engine.Rendering;

/// <summary>
/// The sorting layers of the scene in drawing order (first is drawn first). Starts with "Default" alone;
/// a name that is not defined sorts as the first layer.
/// </summary>
public sealed class SortingLayers
{
    /// <summary>The layer every renderer starts in.</summary>
    public const string Default = "Default";

    private readonly List<string> _names = new() { Default };
    private readonly Dictionary<string, int> _indices = new(StringComparer.Ordinal) { [Default] = 0 };

    /// <summary>Bumped at every change so renderers can cache their index.</summary>
    internal int Version { get; private set; }

    /// <summary>The layer names in drawing order.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the layers with <paramref name="names"/>, in drawing order.</summary>
    public void Define(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        if (names.Length == 0) throw new ArgumentException("At least one sorting layer is needed.", nameof(names));
        _names.Clear();
        _indices.Clear();
        foreach (var name in names)
        {
            if (_indices.ContainsKey(name)) throw new ArgumentException($"Sorting layer '{name}' is listed twice.", nameof(names));
            _indices[name] = _names.Count;
            _names.Add(name);
        }
        Version++;
    }

    /// <summary>The drawing index of <paramref name="name"/>; 0 when it is not defined.</summary>
    public int IndexOf(string name) => _indices.TryGetValue(name, out var index) ? index : 0;
}
