namespace RizurMart.Engine.UI;

/// <summary>
/// A clickable control on an object with a <see cref="UICollider"/>. When the object also has a
/// <see cref="UIToggle"/>, the toggle changes first on a tap and the button's click handlers run after it.
/// </summary>
public sealed class UIButton : Component, IUIPointerHandler
{
    /// <summary>Whether taps reach the click handlers.</summary>
    public bool IsEnabled { get; set; } = true;

    public SceneEvent Clicked { get; } = new();

    int IUIPointerHandler.Order => 1;

    void IUIPointerHandler.OnClick()
    {
        if (IsEnabled) Clicked.Raise();
    }
}
