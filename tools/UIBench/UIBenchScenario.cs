using System.Diagnostics;
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Input;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;

namespace RizurMart.UIBench;

/// <summary>
/// A busy headless UI screen for measuring: 300 widgets (sprites, tagged labels, progress bars) on one panel,
/// 50 running tweens (40 toolkit, 10 value tweens), and a clipped scroll view of 100 rows (a sprite and a label
/// each) that a finger drags up and down. <see cref="Measure"/> gives the time of a frame step plus draw-list build
/// and the managed bytes allocated per steady frame.
/// </summary>
public sealed class UIBenchScenario
{
    private const double Frame = 1.0 / 60.0;

    private int _frame;

    private UIBenchScenario(Scene scene, UICamera camera)
    {
        Scene = scene;
        Camera = camera;
    }

    public Scene Scene { get; }

    public UICamera Camera { get; }

    /// <summary>Builds the screen in a scene of its own, with a stand-in sprite and monospace text metrics.</summary>
    public static UIBenchScenario Build(ITextMetrics? metrics = null)
    {
        var scene = new Scene();
        UIToolkit.Of(scene);
        scene.Services.TextMetrics = metrics ?? new MonospaceTextMetrics();
        var sprites = new SpriteLibrary();
        sprites.Add(new Sprite("ui", "panel", new PixelRect(0, 0, 64, 64), new Vector2(0.5f, 0.5f)));
        scene.Services.Sprites = sprites;
        var root = UIRoot.Create(scene);
        Populate(scene, root.Transform, "ui", "panel");
        scene.Begin();
        return new UIBenchScenario(scene, root.Camera!);
    }

    /// <summary>
    /// Puts the screen's widgets, tweens and list under <paramref name="root"/>, every sprite drawn with
    /// <paramref name="spriteName"/> of <paramref name="atlas"/>; the smoke host draws the same screen in a window.
    /// </summary>
    public static void Populate(Scene scene, Transform root, string atlas, string spriteName)
    {
        GameObject Make(string name, Transform parent, Vector3 position)
        {
            var o = scene.CreateObject(name, parent);
            o.Layer = Layers.UI;
            o.Transform.LocalPosition = position;
            return o;
        }

        UISprite Block(GameObject o, UISpriteType type, string color)
        {
            var sprite = o.AddComponent<UISprite>();
            sprite.Atlas = atlas;
            sprite.SpriteName = spriteName;
            sprite.Type = type;
            sprite.Color = Color.FromHex(color);
            return sprite;
        }

        var screen = Make("screen", root, Vector3.Zero).AddComponent<UIPanel>();
        screen.Depth = 1;
        for (int i = 0; i < 300; i++)
        {
            var at = new Vector3(-330 + i % 12 * 60, 600 - i / 12 * 30, 0);
            var o = Make($"w{i}", screen.Transform, at);
            switch (i % 6)
            {
                case 0:
                case 1:
                case 2:
                    var s = Block(o, UISpriteType.Sliced, "3c78dc");
                    s.Width = 50;
                    s.Height = 24;
                    s.Depth = i % 7;
                    break;
                case 3:
                case 4:
                    var l = o.AddComponent<UILabel>();
                    l.Text = i % 2 == 0 ? $"[fff000]{i}[ffffff] 골드" : $"ゴールド {i}";
                    l.FontSlot = i % 2 == 0 ? 0 : 1;
                    l.FontSize = 16;
                    l.Depth = 8;
                    break;
                default:
                    var fill = Block(o, UISpriteType.Filled, "f0b428");
                    fill.Width = 50;
                    fill.Height = 12;
                    var bar = o.AddComponent<UIProgressBar>();
                    bar.Foreground = fill;
                    bar.Value = (i % 10) / 10f;
                    break;
            }
            if (i % 6 == 0 && i / 6 < 40)
            {
                if (i / 6 % 2 == 0)
                {
                    var move = o.AddComponent<TweenPosition>();
                    move.From = at;
                    move.To = at + new Vector3(20, 0, 0);
                    move.Style = UITweenStyle.PingPong;
                    move.Duration = 0.7f;
                }
                else
                {
                    var fade = o.AddComponent<TweenAlpha>();
                    fade.From = 1f;
                    fade.To = 0.3f;
                    fade.Style = UITweenStyle.Loop;
                    fade.Duration = 0.9f;
                }
            }
            if (i % 6 == 1 && i / 6 < 10)
            {
                o.Transform.ScaleTo(new Vector3(1.2f, 1.2f, 1f), 0.5f).SetLoops(-1, LoopType.Yoyo);
            }
        }

        var list = Make("list", root, new Vector3(0, -300, 0)).AddComponent<UIPanel>();
        list.Depth = 2;
        list.Clipping = true;
        list.ClipSize = new Vector2(600, 500);
        list.GameObject.AddComponent<UIScrollView>();
        var content = Make("content", list.Transform, new Vector3(0, 250, 0));
        for (int i = 0; i < 100; i++)
        {
            var row = Make($"row{i}", content.Transform, new Vector3(0, -30 - 60 * i, 0));
            var back = Block(row, UISpriteType.Sliced, "3c78dc");
            back.Width = 600;
            back.Height = 56;
            row.AddComponent<UICollider>();
            row.AddComponent<UIDragScrollView>();
            var label = Make("label", row.Transform, Vector3.Zero).AddComponent<UILabel>();
            label.Text = $"[333333FF]Row {i}";
            label.Depth = 1;
        }
    }

    /// <summary>The finger of frame <paramref name="frame"/>: it drags the list down for a second, then up for a second.</summary>
    public static void Drag(InputQueue input, int frame)
    {
        int phase = frame % 120;
        if (phase == 0) input.PushTouchDown(1, new Vector2(360, 900));
        else if (phase < 119) input.PushTouchMove(1, new Vector2(360, 900 + (phase < 60 ? -phase : phase - 120) * 4));
        else input.PushTouchUp(1, new Vector2(360, 900));
    }

    /// <summary>One frame: the finger drags the list, the scene steps and the draw list is built.</summary>
    public void Step()
    {
        Drag(Scene.Input, _frame++);
        Scene.Step(Frame);
        Camera.BuildDrawList();
    }

    /// <summary>Runs <paramref name="warmUp"/> frames, then measures <paramref name="frames"/> frames.</summary>
    public (double MillisecondsPerFrame, double BytesPerFrame, int DrawItems) Measure(int warmUp = 240, int frames = 600)
    {
        for (int i = 0; i < warmUp; i++) Step();
        var watch = Stopwatch.StartNew();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) Step();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        watch.Stop();
        return (watch.Elapsed.TotalMilliseconds / frames, (double)bytes / frames, Camera.DrawList.Count);
    }
}
