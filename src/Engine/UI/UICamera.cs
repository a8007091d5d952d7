using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// Marks a camera as a UI camera: presses are tested against the widgets of the layers it draws, and it builds the
/// ordered draw list of those widgets for the renderer. Draw order: panel depth, then widget depth, then the widget
/// switched on last; a widget draws only while live, inside a panel, with a drawn alpha above zero.
/// </summary>
public sealed class UICamera : Component
{
    private readonly List<UIDrawItem> _drawList = new();
    private Camera? _camera;

    /// <summary>The camera of the same object.</summary>
    public Camera Camera => _camera ??= GameObject.GetComponent<Camera>()
        ?? throw new InvalidOperationException("A UI camera needs a Camera on its object.");

    /// <summary>The draw list built by the last <see cref="BuildDrawList"/>.</summary>
    public IReadOnlyList<UIDrawItem> DrawList => _drawList;

    /// <summary>Screen pixel → UI world point.</summary>
    public Vector2 ScreenToUI(Vector2 screen)
    {
        var world = Camera.ScreenToWorld(screen);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>UI world point → screen pixel.</summary>
    public Vector2 UIToScreen(Vector2 world)
    {
        var screen = Camera.WorldToScreen(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Rebuilds and returns the draw list; the host calls it once per frame before drawing.</summary>
    public IReadOnlyList<UIDrawItem> BuildDrawList()
    {
        _drawList.Clear();
        var widgets = UIToolkit.Of(Scene).Widgets;
        for (int i = 0; i < widgets.Count; i++)
        {
            var widget = widgets[i];
            if (!widget.Draws || widget.Panel is null || !Camera.DrawsLayer(widget.GameObject.Layer)) continue;
            float alpha = widget.FinalAlpha;
            if (alpha <= 0f) continue;
            var clip = widget.Panel.EffectiveClip;
            _drawList.Add(widget.MakeDrawItem(this, alpha, clip is { } c ? ToScreen(c) : default, clip is not null));
        }
        _drawList.Sort(DrawOrder);
        return _drawList;
    }

    /// <summary>A UI world rectangle as a screen rectangle (top-left corner, y down).</summary>
    public Rect ToScreen(Rect world)
    {
        var a = UIToScreen(new Vector2(world.XMin, world.YMax));
        var b = UIToScreen(new Vector2(world.XMax, world.YMin));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private static readonly Comparison<UIDrawItem> DrawOrder = static (x, y) =>
    {
        int c = x.Widget.Panel!.Depth.CompareTo(y.Widget.Panel!.Depth);
        if (c != 0) return c;
        c = x.Widget.Depth.CompareTo(y.Widget.Depth);
        return c != 0 ? c : x.Widget.Serial.CompareTo(y.Widget.Serial);
    };

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        UIToolkit.Of(Scene).Register(this, live);
    }
}
