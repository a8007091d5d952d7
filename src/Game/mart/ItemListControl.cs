using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>The storage panel of the bottom bar.</summary>
public partial class ItemListControl : BottomOwnerScreen
{
    /// <summary>The one instance of the scene.</summary>
    public static ItemListControl? current;

    static ItemListControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Opens the screen (the bottom bar's button).</summary>
    public void Show() => OpenScreen();

    /// <summary>Closes the screen.</summary>
    public void HideUI() => CloseScreen();
}
