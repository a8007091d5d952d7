using RizurMart.Engine;

namespace RizurMart.Online;

/// <summary>The explanation pages of the store and of the skins.</summary>
public partial class ShopSkinExplain : Component
{
    /// <summary>The one instance of the scene.</summary>
    public static ShopSkinExplain? current;

    static ShopSkinExplain() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Opens every store and skin page.</summary>
    public virtual void ShowAll() { }

    /// <summary>Opens the skin pages only.</summary>
    public virtual void ShowSkin() { }
}
