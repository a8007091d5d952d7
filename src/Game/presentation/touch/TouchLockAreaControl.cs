using RizurMart.Engine;
using RizurMart.Engine.TouchCamera;

namespace RizurMart.Presentation;

/// <summary>Tells the camera controller when the current touch went to a widget, so it neither pans nor picks.</summary>
public class TouchLockAreaControl : Component
{
    public TouchCameraController? _touchInputController;
    public string _uiRootName = "UI Root";

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Scene.Input.SelectedObject is not { } selected || selected.Name == _uiRootName) return;
        _touchInputController?.NotifyInputOverLockedArea();
    }
}
