using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>A background switched with a bottom screen (bound in the scene only).</summary>
public class BottomUI : Component
{
    public GameObject? BackgroundObject;
    public bool bottomShow;

    public void Show()
    {
        BackgroundObject?.SetActive(true);
        bottomShow = true;
    }

    public void Hide()
    {
        BackgroundObject?.SetActive(false);
        bottomShow = false;
    }

    /// <summary>Does nothing: the background has no closing animation.</summary>
    public void HideTween() { }

    public void deactive_object() => BackgroundObject?.SetActive(false);
}
