using System.Numerics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

/// <summary>A scene with a UI root, fixed-width text metrics and helpers to tap and step frames at 60 fps.</summary>
internal sealed class UITestScene
{
    public const double FrameSeconds = 1.0 / 60.0;

    private int _nextTouch = 1;

    public UITestScene()
    {
        Scene = new Scene();
        Toolkit = UIToolkit.Of(Scene);
        Scene.Services.TextMetrics = new FixedWidthMetrics();
        Root = UIRoot.Create(Scene);
        Scene.Begin();
    }

    public Scene Scene { get; }

    public UIToolkit Toolkit { get; }

    public UIRoot Root { get; }

    public UICamera Camera => Root.Camera!;

    /// <summary>Makes an object on the UI layer under <paramref name="parent"/> (the root by default).</summary>
    public GameObject Object(string name, Transform? parent = null, Vector3 position = default)
    {
        var gameObject = Scene.CreateObject(name, parent ?? Root.Transform);
        gameObject.Layer = Layers.UI;
        gameObject.Transform.LocalPosition = position;
        return gameObject;
    }

    /// <summary>A widget with a collider.</summary>
    public T Widget<T>(string name, Vector3 position, float size = 100f, int depth = 0, Transform? parent = null)
        where T : UIWidget, new()
    {
        var gameObject = Object(name, parent, position);
        var widget = gameObject.AddComponent<T>();
        widget.Width = size;
        widget.Height = size;
        widget.Depth = depth;
        gameObject.AddComponent<UICollider>();
        return widget;
    }

    public UIPanel Panel(string name, int depth, Transform? parent = null, Vector3 position = default)
    {
        var panel = Object(name, parent, position).AddComponent<UIPanel>();
        panel.Depth = depth;
        return panel;
    }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) Scene.Step(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>The screen pixel of a UI world point.</summary>
    public Vector2 Screen(Vector3 world) => Camera.UIToScreen(new Vector2(world.X, world.Y));

    public Vector2 Screen(UIWidget widget) => Screen(widget.Transform.Position);

    /// <summary>Presses at <paramref name="screen"/> for one frame and releases in the next.</summary>
    public void Tap(Vector2 screen)
    {
        int id = _nextTouch++;
        Scene.Input.PushTouchDown(id, screen);
        Frames();
        Scene.Input.PushTouchUp(id, screen);
        Frames();
    }

    public void Tap(UIWidget widget) => Tap(Screen(widget));

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        int id = _nextTouch++;
        Scene.Input.PushTouchDown(id, from);
        Frames();
        for (int i = 1; i <= steps; i++)
        {
            Scene.Input.PushTouchMove(id, Vector2.Lerp(from, to, (float)i / steps));
            Frames();
        }
        Scene.Input.PushTouchUp(id, to);
        Frames();
    }

    public static Sprite MakeSprite(string atlas, string name, int w = 64, int h = 32) =>
        new(atlas, name, new PixelRect(0, 0, w, h), new Vector2(0.5f, 0.5f));
}
