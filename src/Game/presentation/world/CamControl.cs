using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.TouchCamera;
using RizurMart.Engine.Tweens;

namespace RizurMart.Presentation;

/// <summary>
/// The cameras of the three worlds (field map, dungeon, mart interior): switching between them, gliding and
/// zooming the world camera inside its boundary, shaking it, and turning the player's drag and pinch off and on.
/// </summary>
/// <remarks>
/// Drag and pinch are off while a glide runs and come back on when it completes or is cut short by the next
/// glide, so a caller that switched them off before a glide has them on again after it.
/// </remarks>
public class CamControl : Component
{
    /// <summary>The one camera owner of the scene.</summary>
    public static CamControl? current;

    public const float MoveTime = 1f;
    public const float ZoomTime = 0.5f;

    static CamControl() => StaticResets.Register(() => current = null);

    /// <summary>The world camera's drag-and-pinch controller; switching it off stops the player's drag and pinch.</summary>
    public TouchCameraController? worldTouchCam;
    /// <summary>The world (field map) camera.</summary>
    public Camera? mainCam;
    /// <summary>Shown behind the mart interior in place of the camera it replaces.</summary>
    public Camera? UIBackCam;
    public Camera? MartCam;
    public TouchCameraController? martTouchCam;
    public Camera? DungeonCam;
    /// <summary>The camera that draws the toolkit UI.</summary>
    public Camera? WidgetCam;
    /// <summary>The running zoom tween, if any.</summary>
    public Tween? zoomCamTweener;
    /// <summary>Shake strength per axis: horizontal only.</summary>
    public Vector3 shakeAmount = new(0.1f, 0f, 0f);

    /// <summary>A camera area: its corners and its largest zoom.</summary>
    public struct CamBoundary
    {
        public Vector2 min;
        public Vector2 max;
        public float camMax;
    }

    // Scene settings of earlier camera layouts; the controllers' own boundaries are what the moves use.
    public TouchCameraController? dungeonTouchCam;
    public Vector3 MartCamOrginPos;
    public Vector3 villagePos;
    public CamBoundary[] camBoundaries = [];
    public int currentMartLv;
    public Vector3 dungeonPos;
    public CamBoundary dungeonBoundary;
    public Vector2 camMinPos_1_2, camMaxPos_1_2;
    public Vector2 camMinPos_3_4, camMaxPos_3_4;
    public Vector2 camMinPos_5_6, camMaxPos_5_6;
    public Vector2 camMinPos, camMaxPos;
    public Vector2 camMoveMinPos, camMoveMaxPos;
    public Vector2 dungeonMin, dungeonMax;

    // The zoom writes the controller's zoom, not a transform; its tweens are filed under this key so a new
    // zoom can finish the old one without touching the glide.
    private readonly object _zoomKey = new();

    /// <summary>Whether the player is dragging the world camera (also in the frame the drag's finger lifts).</summary>
    public static bool IsDragging => current?.worldTouchCam?.IsDragging == true;

    /// <summary>Whether the player is pinching the world camera (also in the frame the pinch's last finger lifts).</summary>
    public static bool IsPinching => current?.worldTouchCam?.IsPinching == true;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        MartCam?.GameObject.SetActive(true);
    }

    /// <summary>Stops the player's drag and pinch of the world camera.</summary>
    public void camDragPinchDeactive()
    {
        if (worldTouchCam is not null) worldTouchCam.Enabled = false;
    }

    /// <summary>Gives the player drag and pinch of the world camera back.</summary>
    public void camDragPinchActive()
    {
        if (worldTouchCam is not null) worldTouchCam.Enabled = true;
    }

    /// <summary>
    /// Where the world camera may stand to look at <paramref name="cameraPos"/> with orthographic size
    /// <paramref name="scale"/> and keep the whole view inside the boundary; a boundary narrower than the
    /// view gives its lower bound.
    /// </summary>
    public Vector3 CameraReposition(Vector3 cameraPos, float scale)
    {
        float aspect = mainCam!.Aspect;
        var min = worldTouchCam!.BoundaryMin;
        var max = worldTouchCam.BoundaryMax;
        float x = BoundsClamp.Clamp(cameraPos.X, min.X + aspect * scale, max.X - aspect * scale);
        float y = BoundsClamp.Clamp(cameraPos.Y, min.Y + scale, max.Y - scale);
        return new Vector3(x, y, cameraPos.Z);
    }

    /// <summary>Glides the world camera to <paramref name="pos"/> in 1 s and zooms to <paramref name="scale"/> in 0.5 s.</summary>
    public void CameraMove(Vector3 pos, float scale)
    {
        camDragPinchDeactive();
        var camTransform = mainCam!.Transform;
        var target = CameraReposition(pos, scale);
        target.Z = camTransform.Position.Z;
        // An earlier glide stops where it stands; its kill handler turns drag and pinch back on.
        camTransform.KillTweens(complete: false);
        camTransform.MoveTo(target, MoveTime).SetEase(Ease.OutQuart).OnKill(camDragPinchActive);

        float start = mainCam.OrthographicSize;
        if (start == scale) return;
        var tweens = TweenEngine.Of(Scene);
        tweens.Kill(_zoomKey, complete: true);
        var controller = worldTouchCam!;
        zoomCamTweener = FluentTweens.FloatTo(Scene, _zoomKey, () => start, z => controller.Zoom = z, scale, ZoomTime)
            .SetEase(Ease.OutQuart);
    }

    /// <summary>The same glide and zoom as <see cref="CameraMove"/>.</summary>
    public void CameraMoveWithoutActive(Vector3 pos, float scale) => CameraMove(pos, scale);

    /// <summary>Sets the world controller's zoom.</summary>
    public void changeCamSize(float val) => worldTouchCam!.Zoom = val;

    /// <summary>Shakes the world camera sideways for <paramref name="time"/> seconds.</summary>
    public void ShakeCam(float time) =>
        mainCam!.Transform.ShakePosition(time, shakeAmount, vibrato: 40f, randomness: 1f, snapping: false);

    /// <summary>Swaps the world camera for the dungeon camera, which opens from size 0.1 to 4 in 0.5 s.</summary>
    public void ShowDungeonCam(Action? onFinished)
    {
        mainCam!.GameObject.SetActive(false);
        var dungeon = DungeonCam!;
        dungeon.GameObject.SetActive(true);
        dungeon.KillTweens();
        dungeon.Transform.KillTweens();
        dungeon.OrthographicSize = 0.1f;
        var open = dungeon.OrthoSizeTo(4f, 0.5f).SetEase(Ease.OutExpo);
        if (onFinished is not null) open.OnComplete(onFinished);
    }

    /// <summary>Swaps the dungeon camera back for the world camera.</summary>
    public void HideDungeonCam()
    {
        mainCam!.GameObject.SetActive(true);
        DungeonCam!.GameObject.SetActive(false);
    }

    /// <summary>
    /// Shows the mart interior over a back camera that copies the camera it replaces (the dungeon camera
    /// while a dungeon is open, else the world camera), or hides it and brings that camera back.
    /// </summary>
    public void ShowMartCam(bool show)
    {
        var replaced = PresentationHooks.dungeonOpen?.Invoke() == true ? DungeonCam! : mainCam!;
        if (show)
        {
            if (martTouchCam is not null) martTouchCam.Enabled = false;
            UIBackCam!.GameObject.SetActive(true);
            UIBackCam.OrthographicSize = replaced.OrthographicSize;
            UIBackCam.Transform.Position = replaced.Transform.Position;
            replaced.GameObject.SetActive(false);
            MartCam!.GameObject.SetActive(true);
        }
        else
        {
            UIBackCam!.GameObject.SetActive(false);
            replaced.GameObject.SetActive(true);
            MartCam!.GameObject.SetActive(false);
        }
    }

    /// <summary>Switches the mart camera's drag and pinch, only when that changes it.</summary>
    public void SetMartTouchCam(bool _set)
    {
        if (martTouchCam!.Enabled != _set) martTouchCam.Enabled = _set;
    }

    /// <summary>Switches the mart camera's drag and pinch.</summary>
    public void SetMartCamScrollEnable(bool enable) => martTouchCam!.Enabled = enable;

    /// <summary>Sets the mart camera's boundary and its largest zoom.</summary>
    public void SetMartCamBoundary(Vector2 max, Vector2 min, float zoomMax)
    {
        martTouchCam!.BoundaryMax = max;
        martTouchCam.BoundaryMin = min;
        martTouchCam.MaxZoom = zoomMax;
    }

    /// <summary>A dungeon position as the point of the UI world drawn over it (gauges over dungeon actors).</summary>
    public Vector3 convertWorldToUIPos(Vector3 pos) => WidgetCam!.ViewportToWorld(DungeonCam!.WorldToViewport(pos));
}
