using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// A full-screen mask placed just under one highlighted widget, with the blocker on and the camera's drag and
/// pinch off.
/// </summary>
public class UIRestrictMask : Component
{
    /// <summary>Listener of the restriction going on or off.</summary>
    public delegate void UIRestrictMaskDelegate(bool nowOn);

    /// <summary>The one mask of the scene.</summary>
    public static UIRestrictMask? current;

    /// <summary>The mask's restriction is on.</summary>
    public static bool nowOn;

    public static event UIRestrictMaskDelegate? RestrictOnEvent;

    static UIRestrictMask() => StaticResets.Register(() =>
    {
        current = null;
        nowOn = false;
        RestrictOnEvent = null;
    });

    /// <summary>The mask object.</summary>
    public GameObject? restrictMask;
    /// <summary>The mask's widget, drawn just under the highlighted one.</summary>
    public UIWidget? widget;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Puts the mask just under the widget at <paramref name="depth"/>.</summary>
    public static void Show(int depth)
    {
        if (current?.widget != null) current.widget.Depth = depth - 1;
        TouchRestrictionArea.On();
        SetOn(true);
        current?.restrictMask?.SetActive(true);
        CamControl.current?.camDragPinchDeactive();
    }

    /// <summary>Takes the mask and the blocker away and gives the camera back to the player.</summary>
    public static void hide()
    {
        TouchRestrictionArea.Off();
        SetOn(false);
        current?.restrictMask?.SetActive(false);
        CamControl.current?.camDragPinchActive();
    }

    /// <summary>Takes the mask away but keeps the blocker on.</summary>
    public static void hideKeepTouchRestrict()
    {
        TouchRestrictionArea.On();
        SetOn(true);
        current?.restrictMask?.SetActive(false);
        CamControl.current?.camDragPinchActive();
    }

    private static void SetOn(bool on)
    {
        RestrictOnEvent?.Invoke(on);
        nowOn = on;
    }
}
