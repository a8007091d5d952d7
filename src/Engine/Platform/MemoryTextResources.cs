namespace RizurMart.Engine.Platform;

/// <summary>Text resources held in memory, for tests.</summary>
public sealed class MemoryTextResources : ITextResources
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces resource <paramref name="name"/>.</summary>
    public void Set(string name, string text) => _texts[name] = text;

    /// <inheritdoc />
    public string? Read(string name) => _texts.TryGetValue(name, out var text) ? text : null;
}
