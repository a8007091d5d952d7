using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// A layer of widgets: every widget below it (up to the next panel) is drawn in the panel's depth order, and
/// with clipping on, only inside the panel's clip rectangle. Nested clipping panels clip by the overlap.
/// </summary>
public sealed class UIPanel : Component
{
    /// <summary>Draw order between panels: higher depths are drawn later, on top.</summary>
    public int Depth { get; set; }

    /// <summary>Multiplies the alpha of every widget of the panel and of the panels inside it.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether widgets are cut to <see cref="WorldClipRect"/>.</summary>
    public bool Clipping { get; set; }

    /// <summary>Size of the clip rectangle in UI units; also the panel's view size.</summary>
    public Vector2 ClipSize { get; set; } = new(720f, 1280f);

    /// <summary>Centre of the clip rectangle in the panel's own space.</summary>
    public Vector2 ClipCenter { get; set; }

    /// <summary>The size the panel shows: the clip size when clipping, else the whole logical screen.</summary>
    public Vector2 ViewSize => Clipping ? ClipSize : new Vector2(720f, 1280f);

    /// <summary>The enclosing panel, found when the panel is switched on.</summary>
    public UIPanel? ParentPanel { get; private set; }

    /// <summary>The clip rectangle in UI world space.</summary>
    public Rect WorldClipRect
    {
        get
        {
            var scale = Transform.LossyScale;
            var center = Transform.TransformPoint(new Vector3(ClipCenter, 0f));
            float w = ClipSize.X * MathF.Abs(scale.X), h = ClipSize.Y * MathF.Abs(scale.Y);
            return new Rect(center.X - w / 2f, center.Y - h / 2f, w, h);
        }
    }

    /// <summary>The rectangle the panel's widgets are cut to (all clipping panels up the chain), or null when none clips.</summary>
    public Rect? EffectiveClip
    {
        get
        {
            Rect? clip = null;
            for (var p = this; p is not null; p = p.ParentPanel)
            {
                if (!p.Clipping) continue;
                clip = clip is { } c ? RectMath.Intersect(c, p.WorldClipRect) : p.WorldClipRect;
            }
            return clip;
        }
    }

    /// <summary>The alpha its widgets are drawn with: its own times that of every enclosing panel.</summary>
    public float DrawnAlpha
    {
        get
        {
            float alpha = 1f;
            for (var p = this; p is not null; p = p.ParentPanel) alpha *= p.Alpha;
            return alpha;
        }
    }

    /// <summary>True when <paramref name="world"/> is inside every clipping panel from this one up.</summary>
    public bool ClipContains(Vector2 world) => EffectiveClip is not { } clip || clip.Contains(world);

    // Worked out once per draw-list build by the UI camera.
    internal int DrawStamp;
    internal float DrawAlpha;
    internal bool DrawClipped;
    internal Rect DrawClip;

    /// <summary>The nearest panel on <paramref name="transform"/> or its parents.</summary>
    public static UIPanel? Find(Transform? transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var panel = t.GameObject.GetComponent<UIPanel>();
            if (panel is not null) return panel;
        }
        return null;
    }

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        if (live) ParentPanel = Find(Transform.Parent);
    }
}
