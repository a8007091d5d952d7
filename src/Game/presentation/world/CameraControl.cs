using RizurMart.Engine;
using RizurMart.Engine.TouchCamera;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// The older world camera of two areas, the main land and the dungeon, with a right button that glides to the
/// dungeon and a left button that glides back. Nothing in the game uses it; <see cref="CamControl"/> took its place.
/// </summary>
/// <remarks>
/// A press switches the player's drag and pinch off and plays <see cref="tweenPos"/> from where the camera stands
/// to the area's point; <see cref="BtnChange"/>, bound in the scene to the tween's end, swaps the buttons, sets
/// the area's boundary and gives drag and pinch back. The camera is a root object, so the tween's local
/// position is its world position.
/// </remarks>
public class CameraControl : Component
{
    /// <summary>The two areas the camera can look at.</summary>
#pragma warning disable CS8981 // lower-case like the game's other enumerations
    public enum boundary
#pragma warning restore CS8981
    {
        main_land = 0,
        dungeon = 1,
    }

    /// <summary>The one two-area camera of the scene.</summary>
    public static CameraControl? current;

    static CameraControl() => StaticResets.Register(() => current = null);

    /// <summary>The camera's own drag-and-pinch controller.</summary>
    public TouchCameraController? touchCam;
    /// <summary>Lower-left corner of the main land's boundary.</summary>
    public Transform? Main_min;
    /// <summary>Upper-right corner of the main land's boundary.</summary>
    public Transform? Main_max;
    public Transform? Dungeon_min;
    public Transform? Dungeon_max;
    /// <summary>Where the camera glides to for the main land.</summary>
    public Transform? Main_pos;
    /// <summary>Where the camera glides to for the dungeon.</summary>
    public Transform? Dungeon_pos;
    public boundary currentBoundary;
    /// <summary>The toolkit position tween on the camera's object.</summary>
    public TweenPosition? tweenPos;
    /// <summary>Shown on the main land.</summary>
    public GameObject? RightBtn;
    /// <summary>Shown in the dungeon.</summary>
    public GameObject? LeftBtn;

    /// <summary>Whether the player is dragging the camera.</summary>
    public static bool IsDragging => current?.touchCam?.IsDragging == true;

    /// <summary>Whether the player is pinching the camera.</summary>
    public static bool IsPinching => current?.touchCam?.IsPinching == true;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Goes from the main land to the dungeon; in the dungeon it only replays the glide there.</summary>
    public void RightBtnClicked()
    {
        if (currentBoundary == boundary.main_land) currentBoundary = boundary.dungeon;
        AnimateCam();
    }

    /// <summary>Goes from the dungeon to the main land; on the main land it only replays the glide there.</summary>
    public void LeftBtnClicked()
    {
        if (currentBoundary == boundary.dungeon) currentBoundary = boundary.main_land;
        AnimateCam();
    }

    /// <summary>Sets the controller's boundary to the (x, y) corners of the current area.</summary>
    public void SetCamBoundary()
    {
        bool main = currentBoundary == boundary.main_land;
        var min = (main ? Main_min : Dungeon_min)!.Position;
        var max = (main ? Main_max : Dungeon_max)!.Position;
        touchCam!.BoundaryMin = new(min.X, min.Y);
        touchCam.BoundaryMax = new(max.X, max.Y);
    }

    /// <summary>Switches drag and pinch off and glides the camera from where it stands to the current area's point.</summary>
    public void AnimateCam()
    {
        touchCam!.Enabled = false;
        var target = currentBoundary == boundary.main_land ? Main_pos! : Dungeon_pos!;
        var tween = tweenPos!;
        tween.From = touchCam.Transform.LocalPosition;
        tween.To = target.Position;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>At the glide's end: the button to the other area, the area's boundary, drag and pinch back on.</summary>
    public void BtnChange()
    {
        bool main = currentBoundary == boundary.main_land;
        RightBtn?.SetActive(main);
        LeftBtn?.SetActive(!main);
        SetCamBoundary();
        touchCam!.Enabled = true;
    }
}
