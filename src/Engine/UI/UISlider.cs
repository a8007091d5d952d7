using System.Numerics;

namespace RizurMart.Engine.UI;

/// <summary>
/// A progress bar the player can set: a press or drag on the slider's collider sets the value from the touch's
/// place along the slider's own widget (left = 0, right = 1), and the thumb follows the value.
/// </summary>
public class UISlider : UIProgressBar, IUIPointerHandler
{
    private Vector2 _touch;

    /// <summary>Moved along the bar to the value's place; may be null.</summary>
    public Transform? Thumb { get; set; }

    int IUIPointerHandler.Order => 1;

    void IUIPointerHandler.OnPress(bool pressed)
    {
        if (!pressed) return;
        var toolkit = UIToolkit.Of(Scene);
        if (toolkit.Cameras.Count == 0) return;
        _touch = toolkit.Cameras[0].ScreenToUI(toolkit.Scene.Input.PointerPosition);
        SetFromTouch();
    }

    void IUIPointerHandler.OnDrag(Vector2 uiDelta)
    {
        _touch += uiDelta;
        SetFromTouch();
    }

    protected override void ShowValue()
    {
        base.ShowValue();
        if (Thumb is null || GameObject.GetComponent<UIWidget>() is not { } bar) return;
        var rect = bar.WorldRect;
        var p = Thumb.Position;
        Thumb.Position = new Vector3(rect.XMin + rect.Width * Value, p.Y, p.Z);
    }

    private void SetFromTouch()
    {
        if (GameObject.GetComponent<UIWidget>() is not { } bar) return;
        var rect = bar.WorldRect;
        if (rect.Width > 0f) Value = (_touch.X - rect.XMin) / rect.Width;
    }
}
