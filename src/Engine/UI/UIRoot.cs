using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// The root of the UI, on the object named "UI Root": presses that land on no widget select it, and game code
/// recognises "a touch on the empty UI background" by that name.
/// </summary>
public sealed class UIRoot : Component
{
    /// <summary>The name the root object must have.</summary>
    public const string ObjectName = "UI Root";

    /// <summary>Half the logical screen height: the UI camera's orthographic size, so one UI unit is one logical pixel.</summary>
    public const float OrthographicSize = LogicalScreen.Height / 2f;

    /// <summary>The UI camera made with the root.</summary>
    public UICamera? Camera { get; private set; }

    /// <summary>
    /// Builds "UI Root" on the UI layer with a root panel, and under it "UI Camera": an orthographic camera drawing
    /// only the UI layer over the others (depth <paramref name="cameraDepth"/>, no clear).
    /// </summary>
    public static UIRoot Create(Scene scene, float cameraDepth = 100f)
    {
        var rootObject = scene.CreateObject(ObjectName);
        rootObject.Layer = Layers.UI;
        var root = rootObject.AddComponent<UIRoot>();
        rootObject.AddComponent<UIPanel>();
        var cameraObject = scene.CreateObject("UI Camera", rootObject.Transform);
        cameraObject.Layer = Layers.UI;
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = OrthographicSize;
        camera.CullingMask = 1 << Layers.UI;
        camera.Depth = cameraDepth;
        camera.Clear = CameraClear.Nothing;
        root.Camera = cameraObject.AddComponent<UICamera>();
        return root;
    }

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        var toolkit = UIToolkit.Of(Scene);
        if (live) toolkit.Root = this;
        else if (toolkit.Root == this) toolkit.Root = null;
    }
}
