using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>The pet screen of the bottom bar.</summary>
public partial class PetUIControl : BottomOwnerScreen
{
    /// <summary>The one instance of the scene.</summary>
    public static PetUIControl? current;

    static PetUIControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Opens the screen (the bottom bar's button).</summary>
    public void Show() => OpenScreen();

    /// <summary>Closes the screen.</summary>
    public void HideUI() => CloseScreen();

    /// <summary>Refreshes the pet tab's badge; the pet screens give it its rule, until then it shows nothing.</summary>
    public virtual void checkAndSetBadge() { }
}
