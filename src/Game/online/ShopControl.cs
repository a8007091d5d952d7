using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>The store of the bottom bar.</summary>
public partial class ShopControl : BottomOwnerScreen
{
    /// <summary>The one instance of the scene.</summary>
    public static ShopControl? current;

    static ShopControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Opens the screen (the bottom bar's button).</summary>
    public void Show() => OpenScreen();

    /// <summary>Closes the screen.</summary>
    public void HideUI() => CloseScreen();
}
