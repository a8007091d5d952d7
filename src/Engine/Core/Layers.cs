namespace RizurMart.Engine;

/// <summary>Names of the 32 object layers used for camera culling; layer 0 is "Default" and 5 is "UI".</summary>
public sealed class Layers
{
    /// <summary>The layer objects start in.</summary>
    public const int Default = 0;

    /// <summary>The layer of the UI toolkit's widgets.</summary>
    public const int UI = 5;

    private readonly string?[] _names = new string?[32];

    /// <summary>Makes the table with the two standard names.</summary>
    public Layers()
    {
        _names[Default] = "Default";
        _names[UI] = "UI";
    }

    /// <summary>Names layer <paramref name="layer"/>.</summary>
    public void Define(int layer, string name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        ArgumentException.ThrowIfNullOrEmpty(name);
        _names[layer] = name;
    }

    /// <summary>The layer named <paramref name="name"/>, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(_names, name);

    /// <summary>The name of <paramref name="layer"/>, or null when unnamed.</summary>
    public string? LayerToName(int layer) => (uint)layer <= 31 ? _names[layer] : null;

    /// <summary>A culling mask of the named layers; unknown names are an error.</summary>
    public int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"No layer is named '{name}'.", nameof(names));
            mask |= 1 << layer;
        }
        return mask;
    }
}
