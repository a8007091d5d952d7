using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// Makes its object take presses. By default the box follows the widget of the same object; with
/// <see cref="AutoResize"/> off it keeps its own <see cref="Size"/> around the transform plus <see cref="Offset"/>.
/// A collider with no handler at all still takes the press, which is how full-screen blockers work.
/// </summary>
public sealed class UICollider : Component
{
    /// <summary>Whether the box is the widget's rectangle.</summary>
    public bool AutoResize { get; set; } = true;

    /// <summary>The box size when <see cref="AutoResize"/> is off (or when the object has no widget).</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    public Vector2 Offset { get; set; }

    /// <summary>The widget of the same object, found when the collider is switched on.</summary>
    public UIWidget? Widget { get; private set; }

    /// <summary>The panel the collider's object is drawn in.</summary>
    public UIPanel? Panel => Widget?.Panel ?? UIPanel.Find(Transform);

    /// <summary>The box in UI world space.</summary>
    public Rect WorldRect
    {
        get
        {
            if (AutoResize && Widget is not null) return Widget.WorldRect;
            var scale = Transform.LossyScale;
            var center = Transform.TransformPoint(new Vector3(Offset, 0f));
            float w = Size.X * MathF.Abs(scale.X), h = Size.Y * MathF.Abs(scale.Y);
            return new Rect(center.X - w / 2f, center.Y - h / 2f, w, h);
        }
    }

    /// <summary>True when a press at <paramref name="world"/> would land on this collider (clipping included).</summary>
    public bool Hits(Vector2 world) => WorldRect.Contains(world) && (Panel?.ClipContains(world) ?? true);

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        if (live) Widget = GameObject.GetComponent<UIWidget>();
        UIToolkit.Of(Scene).Register(this, live);
    }
}
