using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>The pictures of every decoration, set when the scene is assembled.</summary>
public class DecoResourcePool : Component
{
    /// <summary>The one pool of the scene.</summary>
    public static DecoResourcePool? current;

    /// <summary>One entry per decoration.</summary>
    public List<DecoResrs> deco_resources = [];

    static DecoResourcePool() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The first entry of that decoration; an empty one when the pool has none.</summary>
    public DecoResrs getResource(DecoKey key)
    {
        foreach (DecoResrs resrs in deco_resources)
            if (resrs.decoKey == key) return resrs;
        return default;
    }
}
