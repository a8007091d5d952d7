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
    private Vector2 _screenOrigin;
    private Vector2 _screenScale;
    private int _buildStamp;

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
        // The orthographic projection is affine: take it once per build instead of per corner.
        _screenOrigin = UIToScreen(Vector2.Zero);
        _screenScale = UIToScreen(Vector2.One) - _screenOrigin;
        _buildStamp++;
        var widgets = UIToolkit.Of(Scene).Widgets;
        for (int i = 0; i < widgets.Count; i++)
        {
            var widget = widgets[i];
            var panel = widget.Panel;
            if (panel is null || !widget.Draws || !Camera.DrawsLayer(widget.GameObject.Layer)) continue;
            if (panel.DrawStamp != _buildStamp) CachePanel(panel);
            float alpha = widget.Alpha * panel.DrawAlpha;
            if (alpha <= 0f) continue;
            _drawList.Add(widget.MakeDrawItem(this, alpha, panel.DrawClip, panel.DrawClipped));
        }
        _drawList.Sort(DrawOrder);
        return _drawList;
    }

    /// <summary>A UI world rectangle as a screen rectangle (top-left corner, y down).</summary>
    public Rect ToScreen(Rect world)
    {
        _screenOrigin = UIToScreen(Vector2.Zero);
        _screenScale = UIToScreen(Vector2.One) - _screenOrigin;
        return ToScreenCached(world);
    }

    /// <summary>As <see cref="ToScreen"/>, with the projection taken at the start of the current build.</summary>
    internal Rect ToScreenCached(Rect world)
    {
        float x0 = _screenOrigin.X + world.XMin * _screenScale.X, x1 = _screenOrigin.X + world.XMax * _screenScale.X;
        float y0 = _screenOrigin.Y + world.YMax * _screenScale.Y, y1 = _screenOrigin.Y + world.YMin * _screenScale.Y;
        return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }

    private void CachePanel(UIPanel panel)
    {
        panel.DrawStamp = _buildStamp;
        float alpha = 1f;
        for (var p = panel; p is not null; p = p.ParentPanel) alpha *= p.Alpha;
        panel.DrawAlpha = alpha;
        var clip = panel.EffectiveClip;
        panel.DrawClipped = clip is not null;
        panel.DrawClip = clip is { } c ? ToScreenCached(c) : default;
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
