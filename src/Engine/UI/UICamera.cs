using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// Marks a camera as a UI camera: presses are tested against the widgets of the layers it draws, and it builds the
/// ordered draw list of those widgets for the renderer. Draw order: panel depth, then widget depth, then the widget
/// switched on last; a widget draws only while live, inside a panel, with a drawn alpha above zero.
/// </summary>
/// <remarks>
/// A widget outside every panel stands in the world (a text over a character, say): the other cameras that draw
/// its layer draw it, through <see cref="BuildWorldDrawList"/>, over what they draw of the world.
/// </remarks>
public sealed class UICamera : Component
{
    private readonly List<UIDrawItem> _drawList = new();
    private Camera? _camera;
    private ScreenProjection _projection;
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
        _projection = new ScreenProjection(Camera);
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
            _drawList.Add(widget.MakeDrawItem(_projection, alpha, panel.DrawClip, panel.DrawClipped));
        }
        _drawList.Sort(DrawOrder);
        return _drawList;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the widgets in the world (outside every panel) on the layers of
    /// <paramref name="camera"/>, a camera that is not a UI camera, in widget depth order, then the widget switched
    /// on last; the host draws them after the camera's world.
    /// </summary>
    public static void BuildWorldDrawList(Camera camera, List<UIDrawItem> into)
    {
        into.Clear();
        var projection = new ScreenProjection(camera);
        var widgets = UIToolkit.Of(camera.Scene).Widgets;
        for (int i = 0; i < widgets.Count; i++)
        {
            var widget = widgets[i];
            if (widget.Panel is not null || !widget.Draws || !camera.DrawsLayer(widget.GameObject.Layer)) continue;
            if (widget.Alpha <= 0f) continue;
            into.Add(widget.MakeDrawItem(projection, widget.Alpha, default, false));
        }
        into.Sort(WorldDrawOrder);
    }

    /// <summary>A UI world rectangle as a screen rectangle (top-left corner, y down).</summary>
    public Rect ToScreen(Rect world)
    {
        _projection = new ScreenProjection(Camera);
        return _projection.ToScreen(world);
    }

    private void CachePanel(UIPanel panel)
    {
        panel.DrawStamp = _buildStamp;
        panel.DrawAlpha = panel.DrawnAlpha;
        var clip = panel.EffectiveClip;
        panel.DrawClipped = clip is not null;
        panel.DrawClip = clip is { } c ? _projection.ToScreen(c) : default;
    }

    private static readonly Comparison<UIDrawItem> DrawOrder = static (x, y) =>
    {
        int c = x.Widget.Panel!.Depth.CompareTo(y.Widget.Panel!.Depth);
        if (c != 0) return c;
        c = x.Widget.Depth.CompareTo(y.Widget.Depth);
        return c != 0 ? c : x.Widget.Serial.CompareTo(y.Widget.Serial);
    };

    private static readonly Comparison<UIDrawItem> WorldDrawOrder = static (x, y) =>
    {
        int c = x.Widget.Depth.CompareTo(y.Widget.Depth);
        return c != 0 ? c : x.Widget.Serial.CompareTo(y.Widget.Serial);
    };

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        UIToolkit.Of(Scene).Register(this, live);
    }
}
