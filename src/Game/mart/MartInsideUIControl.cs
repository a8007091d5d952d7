using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>The mart interior's screen of the bottom bar.</summary>
public partial class MartInsideUIControl : BottomOwnerScreen
{
    /// <summary>The one instance of the scene.</summary>
    public static MartInsideUIControl? current;

    static MartInsideUIControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Opens the screen (the bottom bar's button).</summary>
    public void ShowBtnClicked() => OpenScreen();

    /// <summary>Closes the screen.</summary>
    public void CloseBtnClicked() => CloseScreen();
}
