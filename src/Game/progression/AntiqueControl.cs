using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>The antique screen of the bottom bar.</summary>
public partial class AntiqueControl : BottomOwnerScreen
{
    /// <summary>The one instance of the scene.</summary>
    public static AntiqueControl? current;

    static AntiqueControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Opens the screen (the bottom bar's button).</summary>
    public void ShowAntiqueView() => OpenScreen();

    /// <summary>Closes the screen.</summary>
    public void HideUI() => CloseScreen();
}
