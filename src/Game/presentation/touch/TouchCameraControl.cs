using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Input;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.TouchCamera;

namespace RizurMart.Presentation;

/// <summary>
/// An older stand-alone drag-and-pinch camera: one finger moves the world camera against the finger, two fingers
/// zoom it within [<see cref="minZoom"/>, <see cref="maxZoom"/>]. Nothing in the game uses it.
/// </summary>
/// <remarks>
/// <para>A move is the finger's movement in screen pixels × the axis's sensitivity × the frame's game time, so it
/// depends on the frame rate and stops at time scale 0. With <see cref="updateZoomSensitivity"/> on, both
/// sensitivities follow the zoom (size / 5), so a drag covers about the same share of the view at any zoom.</para>
/// <para>The engine's screen y points down; the vertical movement is taken upward, so by default the camera moves
/// against the finger on both axes (the world follows the finger) and an inverted axis moves with it.</para>
/// <para>A pinch changes the orthographic size by the change of the fingers' distance × <see cref="orthoZoomSpeed"/>:
/// spreading the fingers zooms in. The camera is not kept inside any boundary.</para>
/// </remarks>
public class TouchCameraControl : Component
{
    public float moveSensitivityX = 1f;
    public float moveSensitivityY = 1f;
    /// <summary>Both move sensitivities become the orthographic size / 5 every frame.</summary>
    public bool updateZoomSensitivity = true;
    /// <summary>Orthographic size per pixel of pinch.</summary>
    public float orthoZoomSpeed = 0.05f;
    public float minZoom = 1f;
    public float maxZoom = 20f;
    /// <summary>Move with the finger on x instead of against it.</summary>
    public bool invertMoveX;
    /// <summary>Move with the finger on y instead of against it.</summary>
    public bool invertMoveY;
    /// <summary>The world camera, taken when the component starts.</summary>
    public Camera? _camera;

    protected override void OnStart()
    {
        base.OnStart();
        _camera = CamControl.current?.mainCam;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_camera is not { } camera) return;
        if (updateZoomSensitivity) moveSensitivityX = moveSensitivityY = camera.OrthographicSize / 5f;
        var input = Scene.Input;
        if (input.TouchCount == 0) return;
        if (input.TouchCount == 1)
        {
            var touch = input.GetTouch(0);
            if (touch.Phase != TouchPhase.Moved) return;
            float dt = Clock.Delta;
            // Screen y points down: −Delta.Y is the movement upward.
            float dx = touch.Delta.X, dy = -touch.Delta.Y;
            float x = -dx * moveSensitivityX * dt, y = -dy * moveSensitivityY * dt;
            if (invertMoveX) x = -x;
            if (invertMoveY) y = -y;
            camera.Transform.Position += new Vector3(x, y, 0f);
        }
        else if (input.TouchCount == 2)
        {
            var first = input.GetTouch(0);
            var second = input.GetTouch(1);
            float before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
            float now = Vector2.Distance(first.Position, second.Position);
            float size = camera.OrthographicSize + (before - now) * orthoZoomSpeed;
            camera.OrthographicSize = BoundsClamp.Clamp(size, minZoom, maxZoom);
        }
    }
}
