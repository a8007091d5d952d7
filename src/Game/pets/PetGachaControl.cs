using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>The egg-summon screen of the bottom bar.</summary>
public partial class PetGachaControl : BottomOwnerScreen
{
    /// <summary>The one instance of the scene.</summary>
    public static PetGachaControl? current;

    static PetGachaControl() => StaticResets.Register(() => current = null);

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
