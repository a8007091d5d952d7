using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Smoke;

/// <summary>
/// The smoke test scene: one camera, a block sprite with a collider that changes colour when tapped, and
/// a Japanese and a Korean text line, so one screenshot shows sprites, atlas loading, input mapping and
/// both font slots working in a real window.
/// </summary>
public static class SmokeScene
{
    /// <summary>Atlas of the smoke sprites.</summary>
    public const string Atlas = "smoke";

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Color.FromHex(SmokeLayout.Background);

        var block = scene.CreateObject("Block");
        block.Transform.LocalPosition = SmokeLayout.ToWorld(SmokeLayout.BlockCentre);
        var sprite = scene.Services.Sprites.Get(Atlas, "block")
                     ?? throw new InvalidOperationException("the smoke atlas has no sprite 'block'");
        var scale = SmokeLayout.BlockSide / sprite.Rect.Width;
        block.Transform.LocalScale = new Vector3(scale, scale, 1);
        var renderer = block.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = Color.FromHex(SmokeLayout.Idle);
        block.AddComponent<BoxCollider2D>().Size = sprite.WorldSize;
        block.AddComponent<TapToggle>().Camera = camera;

        AddText(scene, "Japanese", SmokeLayout.JapaneseText, 1, SmokeLayout.JapaneseCentre);
        AddText(scene, "Korean", SmokeLayout.KoreanText, 0, SmokeLayout.KoreanCentre);
    }

    private static void AddText(Scene scene, string name, string text, int slot, Vector2 centre)
    {
        var line = scene.CreateObject(name);
        line.Transform.LocalPosition = SmokeLayout.ToWorld(centre);
        var mesh = line.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.FontSlot = slot;
        mesh.Size = SmokeLayout.TextSize;
        mesh.Color = Color.White;
    }
}
