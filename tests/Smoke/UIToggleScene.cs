using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Smoke;

/// <summary>
/// A toggle group of the UI toolkit in a real window: three sliced blocks in a row, each showing a gold mark
/// while it is on, under a tagged heading in Korean and Japanese. Tapping one turns it on and the others off.
/// </summary>
public static class UIToggleScene
{
    /// <summary>Side of a toggle's block, logical pixels.</summary>
    public const float ToggleSide = 160;

    /// <summary>Side of the mark of a toggle that is on.</summary>
    public const float MarkSide = 80;

    /// <summary>Centres of the three toggles on screen.</summary>
    public static readonly Vector2[] ToggleCentres = [new(180, 440), new(360, 440), new(540, 440)];

    /// <summary>Centre of the heading on screen.</summary>
    public static readonly Vector2 HeadingCentre = new(360, 240);

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var background = scene.CreateObject("Camera").AddComponent<Camera>();
        background.ClearColor = Color.FromHex(SmokeLayout.Background);
        var root = UIRoot.Create(scene);

        var heading = Add(scene, root.Transform, "Heading", HeadingCentre).AddComponent<UILabel>();
        heading.Text = "[f0b428]토글[ffffff] / [3c78dc]トグル";
        heading.FontSize = 56;

        for (var i = 0; i < ToggleCentres.Length; i++)
        {
            var o = Add(scene, root.Transform, $"Toggle{i}", ToggleCentres[i]);
            Block(o, ToggleSide, SmokeLayout.Idle, depth: 0);
            o.AddComponent<UICollider>();
            var mark = Block(Add(scene, o.Transform, "Mark", ToggleCentres[i]), MarkSide, SmokeLayout.Tapped, depth: 1);
            mark.Alpha = 0;
            var toggle = o.AddComponent<UIToggle>();
            toggle.Group = 1;
            toggle.Changed.Add(() => mark.Alpha = toggle.Value ? 1 : 0);
        }
    }

    private static GameObject Add(Scene scene, Transform parent, string name, Vector2 screen)
    {
        var o = scene.CreateObject(name, parent);
        o.Layer = Layers.UI;
        o.Transform.Position = new Vector3(screen.X - LogicalScreen.Width / 2f, LogicalScreen.Height / 2f - screen.Y, 0);
        return o;
    }

    private static UISprite Block(GameObject o, float side, string colour, int depth)
    {
        var sprite = o.AddComponent<UISprite>();
        sprite.Atlas = SmokeScene.Atlas;
        sprite.SpriteName = "block";
        sprite.Type = UISpriteType.Sliced;
        sprite.Width = sprite.Height = side;
        sprite.Color = Color.FromHex(colour);
        sprite.Depth = depth;
        return sprite;
    }
}
