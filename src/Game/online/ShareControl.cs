using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Online;

/// <summary>
/// The square screenshot of the game world with the game's logo, saved as the documents' "screenShot.png", and
/// its share through the device's share function.
/// </summary>
public class ShareControl : Component
{
    /// <summary>The tag every shared picture carries.</summary>
    public const string shareText = "#VivazazToHexbazaar";

    /// <summary>Films the world for the shot, twice as close as the player's view; off except while capturing.</summary>
    public Camera? mainShotCamera;
    /// <summary>The world camera the shot camera copies.</summary>
    public Camera? BaseCamera;
    /// <summary>Films the background for the shot; off except while capturing.</summary>
    public Camera? backShotCamera;
    /// <summary>The background camera the back shot camera copies.</summary>
    public Camera? BackBaseCamera;
    /// <summary>The UI camera, drawn last into the shot.</summary>
    public Camera? UICam;
    /// <summary>The game's logo, shown only while capturing.</summary>
    public GameObject? LogoObject;
    /// <summary>The UI hidden while capturing.</summary>
    public readonly List<GameObject> UIObject = new();
    public GameObject? facebookShareBtn, twitterShareBtn, ShareBtn;
    /// <summary>True from the start of a capture until its picture is saved.</summary>
    public bool nowCapturing;

    /// <summary>The device the game runs on: it decides which share buttons show.</summary>
    public DeviceKind device = DeviceKind.Other;
    /// <summary>The device's share function.</summary>
    public IShare? share;

    // The UI objects a capture hid, shown again after it; those hidden before stay hidden.
    private readonly List<GameObject> _hidden = new();

    protected override void OnStart()
    {
        if (device == DeviceKind.Other) return;
        bool android = device == DeviceKind.Android;
        ShareBtn?.SetActive(android);
        facebookShareBtn?.SetActive(!android);
        twitterShareBtn?.SetActive(!android);
    }

    /// <summary>Captures, then hands the picture and the tag to the share function.</summary>
    public void Share() => CaptureScreen(() => share?.Share(shareText, "", FileSystem.ScreenShopPath()));

    public void ShareFacebook() => CaptureScreen(null);

    public void ShareFacebookSDK() => CaptureScreen(null);

    public void ShareTwitter() => CaptureScreen(null);

    /// <summary>
    /// Films the world around the player's view at twice the zoom with the logo and without the UI, saves it as
    /// "screenShot.png" at the end of the frame, then runs <paramref name="callBack"/> before the UI returns.
    /// </summary>
    public void CaptureScreen(Action? callBack)
    {
        if (nowCapturing || mainShotCamera == null || BaseCamera == null || backShotCamera == null || BackBaseCamera == null
            || UICam == null) return;
        Follow(mainShotCamera, BaseCamera);
        Follow(backShotCamera, BackBaseCamera);
        LogoObject?.SetActive(true);
        _hidden.Clear();
        foreach (var obj in UIObject)
        {
            if (!obj.ActiveSelf) continue;
            obj.SetActive(false);
            _hidden.Add(obj);
        }
        nowCapturing = true;
        int side = (int)MathF.Round(mainShotCamera.Viewport.Width * LogicalScreen.Width);
        Scene.RequestCapture([backShotCamera, mainShotCamera, UICam], side, png =>
        {
            if (png != null) FileSystem.SaveScreenShot(png);
            nowCapturing = false;
            callBack?.Invoke();
            mainShotCamera.GameObject.SetActive(false);
            backShotCamera.GameObject.SetActive(false);
            LogoObject?.SetActive(false);
            foreach (var obj in _hidden) obj.SetActive(true);
            _hidden.Clear();
        });
    }

    private static void Follow(Camera shot, Camera source)
    {
        shot.GameObject.SetActive(true);
        shot.OrthographicSize = source.OrthographicSize / 2f;
        shot.Transform.Position = source.Transform.Position;
    }
}
