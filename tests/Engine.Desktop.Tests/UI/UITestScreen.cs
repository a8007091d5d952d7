using System.Numerics;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Desktop.Tests.UI;

/// <summary>
/// A UI root in the shared host's scene for one test, built on the game thread and destroyed with all its
/// widgets when disposed. Places things by logical screen pixels (origin top-left, y down), which the UI
/// camera maps one to one onto UI units.
/// </summary>
public sealed class UITestScreen : IDisposable
{
    private readonly DeviceFixture _fixture;

    /// <summary>Makes the root and its camera.</summary>
    public UITestScreen(DeviceFixture fixture)
    {
        _fixture = fixture;
        Root = fixture.Run(h => UIRoot.Create(h.Scene));
    }

    /// <summary>The root; touch it only on the game thread.</summary>
    public UIRoot Root { get; }

    /// <summary>A UI-layer object under <paramref name="parent"/> (the root when null) at screen point <paramref name="screen"/>, furnished by <paramref name="setUp"/>.</summary>
    public GameObject Add(string name, Vector2 screen, Action<GameObject> setUp, Transform? parent = null) => _fixture.Run(h =>
    {
        var o = h.Scene.CreateObject(name, parent ?? Root.Transform);
        o.Layer = Layers.UI;
        o.Transform.Position = new Vector3(screen.X - 360, 640 - screen.Y, 0);
        setUp(o);
        return o;
    });

    /// <summary>A sprite widget of the test sheet.</summary>
    public static UISprite Sprite(GameObject o, string name, float width, float height, int depth = 0)
    {
        var sprite = o.AddComponent<UISprite>();
        sprite.Atlas = "test_sheet";
        sprite.SpriteName = name;
        sprite.Width = width;
        sprite.Height = height;
        sprite.Depth = depth;
        return sprite;
    }

    /// <inheritdoc />
    public void Dispose() => _fixture.Run(_ => Root.GameObject.Destroy());
}
