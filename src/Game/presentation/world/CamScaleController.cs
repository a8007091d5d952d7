using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Presentation;

/// <summary>Letterboxes every camera on screens taller than 1:2, so the art never shows past its edges.</summary>
public class CamScaleController : Component
{
    /// <summary>Skip the check.</summary>
    public bool ratioChk;
    public Camera[] allCameras = [];
    /// <summary>The viewport given on tall screens: a bar of 5 % of the height at the top and at the bottom.</summary>
    public Rect makeLetterbox = new(0f, 0.05f, 1f, 0.9f);

    protected override void OnStart()
    {
        base.OnStart();
        if (!ratioChk) checkRatio();
    }

    /// <summary>Letterboxes every listed camera when the world camera is narrower than 1:2.</summary>
    public void checkRatio()
    {
        var main = CamControl.current?.mainCam;
        if (main is null || main.Aspect >= 0.5f) return;
        foreach (var camera in allCameras) camera.Viewport = makeLetterbox;
    }
}
