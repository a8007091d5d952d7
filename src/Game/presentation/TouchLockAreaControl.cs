using RizurMart.Engine;
using RizurMart.Engine.Input;
using RizurMart.Engine.TouchCamera;

namespace RizurMart.Presentation;

/// <summary>Tells the camera controller when the current touch went to a widget, so it neither pans nor picks.</summary>
/// <remarks>
/// The notice is given only while a finger is down: the selected object outlives its touch, and a notice
/// given as the finger lifts would lock the next touch too, even one that starts on open ground.
/// </remarks>
public class TouchLockAreaControl : Component
{
    public TouchCameraController? _touchInputController;
    public string _uiRootName = "UI Root";

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Scene.Input.SelectedObject is not { } selected || selected.Name == _uiRootName) return;
        if (FingerDown()) _touchInputController?.NotifyInputOverLockedArea();
    }

    private bool FingerDown()
    {
        var input = Scene.Input;
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase != TouchPhase.Ended) return true;
        return false;
    }
}
