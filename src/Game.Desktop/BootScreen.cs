using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.GameDesktop;

/// <summary>
/// The main scene as it stands before the game's own screens exist: one camera showing the loading cover
/// colour over the whole logical screen.
/// </summary>
public static class BootScreen
{
    /// <summary>The loading cover colour: a dark warm brown, the mart at night.</summary>
    public const string CoverColor = "2e1f18";

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().ClearColor = Color.FromHex(CoverColor);
    }
}
