/*
 * Build fills a scene in one pass and keeps nothing itself; from then on the tween components and
 * the driver on the UI root produce the motion. Two panels hang under that root: a fixed grid of
 * mixed widgets at depth 1 and a clipped list at depth 2. Make places each object in its parent's
 * space and Block turns one into an atlas sprite. Widget kind, depth, text and tween all derive
 * from the loop index, so each run builds the same load.
 */
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;

namespace RizurMart.Smoke;

/// <summary>
/// The UI benchmark screen drawn in a real window, built as the headless UI benchmark builds it: 300 widgets
/// (sprites, tagged labels, progress bars) on one panel, 50 running tweens (40 toolkit, 10 value tweens) and a
/// clipped scroll view of 100 rows that a finger drags up and down. Runs unpaced and prints the frames drawn
/// and the frame rate at exit; run it with --seconds.
/// </summary>
public static class UiBenchScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        // Far above any display rate, so the pacer never waits and the figure is the drawing's own.
        scene.Clock.TargetFrameRate = 100_000;
        var background = scene.CreateObject("Camera").AddComponent<Camera>();
        background.ClearColor = Color.FromHex(SmokeLayout.Background);
        var root = UIRoot.Create(scene);
        // The driver pushes its touch at screen point (360, 900), so the list below has to stay
        // under that point for the drag to reach it.
        root.GameObject.AddComponent<UiBenchDriver>();

        var screen = Make(scene, "screen", root.Transform, Vector3.Zero).AddComponent<UIPanel>();
        screen.Depth = 1;
        for (var i = 0; i < 300; i++)
        {
            // Twelve columns 60 apart and 25 rows 30 apart: i = 0 lands at (-330, 600) and i = 299
            // at (330, -120).
            var at = new Vector3(-330 + i % 12 * 60, 600 - i / 12 * 30, 0);
            var o = Make(scene, $"w{i}", screen.Transform, at);
            switch (i % 6)
            {
                case 0:
                case 1:
                case 2:
                    var s = Block(o, UISpriteType.Sliced);
                    s.Width = 50;
                    s.Height = 24;
                    // Depths run from 0 to 6, which keeps every block below the labels' depth of
                    // 8.
                    s.Depth = i % 7;
                    s.Color = Color.FromHex(SmokeLayout.Idle);
                    break;
                case 3:
                case 4:
                    var l = o.AddComponent<UILabel>();
                    // Remainder 4 is always even and takes the tagged text in font slot 0;
                    // remainder 3 is always odd and takes slot 1.
                    l.Text = i % 2 == 0 ? $"[fff000]{i}[ffffff] 골드" : $"ゴールド {i}";
                    l.FontSlot = i % 2 == 0 ? 0 : 1;
                    l.FontSize = 16;
                    l.Depth = 8;
                    break;
                default:
                    var fill = Block(o, UISpriteType.Filled);
                    fill.Color = Color.FromHex(SmokeLayout.Tapped);
                    var bar = o.AddComponent<UIProgressBar>();
                    bar.Foreground = fill;
                    // Here i is odd, so the bars stand at 0.1, 0.3, 0.5, 0.7 or 0.9; i = 17 gives
                    // 0.7.
                    bar.Value = i % 10 / 10f;
                    break;
            }
            // Picks i = 0, 6, ... 234, which is 40 blocks: multiples of 12 slide and the others
            // fade, 20 of each.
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
            // Picks i = 1, 7, ... 55, ten blocks that carry no tween component.
            if (i % 6 == 1 && i / 6 < 10)
                o.Transform.ScaleTo(new Vector3(1.2f, 1.2f, 1f), 0.5f).SetLoops(-1, LoopType.Yoyo);
        }

        var list = Make(scene, "list", root.Transform, new Vector3(0, -300, 0)).AddComponent<UIPanel>();
        list.Depth = 2;
        list.Clipping = true;
        list.ClipSize = new Vector2(600, 500);
        list.GameObject.AddComponent<UIScrollView>();
        // Raised by half the clip height, so row 0 has its centre at 220 in the list's space, and
        // later rows run downward from there.
        var content = Make(scene, "content", list.Transform, new Vector3(0, 250, 0));
        for (var i = 0; i < 100; i++)
        {
            var row = Make(scene, $"row{i}", content.Transform, new Vector3(0, -30 - 60 * i, 0));
            var back = Block(row, UISpriteType.Sliced);
            back.Width = 600;
            // Four less than the 60 spacing of the rows, which leaves a gap between neighbours.
            back.Height = 56;
            row.AddComponent<UICollider>();
            row.AddComponent<UIDragScrollView>();
            var label = Make(scene, "label", row.Transform, Vector3.Zero).AddComponent<UILabel>();
            label.Text = $"[333333FF]Row {i}";
            label.Depth = 1;
        }
    }

    private static GameObject Make(Scene scene, string name, Transform parent, Vector3 position)
    {
        var o = scene.CreateObject(name, parent);
        o.Layer = Layers.UI;
        o.Transform.LocalPosition = position;
        return o;
    }

    private static UISprite Block(GameObject o, UISpriteType type)
    {
        var sprite = o.AddComponent<UISprite>();
        sprite.Atlas = SmokeScene.Atlas;
        sprite.SpriteName = "block";
        sprite.Type = type;
        return sprite;
    }
}
