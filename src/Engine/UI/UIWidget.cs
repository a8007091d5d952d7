using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// A rectangle of the UI with a size, a depth inside its panel, a colour with alpha and a pivot. Its panel is the
/// nearest <see cref="UIPanel"/> of the object or its parents, found again each time the widget is switched on:
/// a widget moved under another panel is drawn in the new panel's layer after it is switched off and on.
/// </summary>
/// <remarks>The handlers run when the widget's object has a <see cref="UICollider"/> and receives the press.</remarks>
public class UIWidget : Component, IUIPointerHandler
{
    /// <summary>Width in UI units (logical pixels).</summary>
    public virtual float Width { get; set; } = 100f;

    /// <summary>Height in UI units (logical pixels).</summary>
    public virtual float Height { get; set; } = 100f;

    /// <summary>Draw order inside the panel: higher depths are drawn later, on top.</summary>
    public int Depth { get; set; }

    /// <summary>Tint and alpha; the drawn alpha is this alpha times the alpha of every enclosing panel.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Point of the rectangle that sits on the transform position, from left and bottom, 0..1.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>True for the engine's own UI elements, which the pointer-over-engine-UI test looks for.</summary>
    public bool IsEngineUI { get; set; }

    /// <summary>The panel the widget is drawn in; set when the widget is switched on.</summary>
    public UIPanel? Panel { get; private set; }

    /// <summary>The toolkit of the widget's scene.</summary>
    public UIToolkit Toolkit => UIToolkit.Of(Scene);

    /// <summary>Whether the widget draws anything itself; a plain widget is an empty rectangle (a blocker, a bounds box).</summary>
    public virtual bool Draws => false;

    internal int Serial { get; private set; }

    public SceneEvent Clicked { get; } = new();

    /// <summary>Raised with true when the press lands on the widget and false when it ends.</summary>
    public event Action<bool>? Pressed;

    public SceneEvent Released { get; } = new();

    public SceneEvent DragStarted { get; } = new();

    /// <summary>Raised on the widget under a dragging touch, with the object being dragged.</summary>
    public event Action<GameObject>? DraggedOver;

    int IUIPointerHandler.Order => 2;

    /// <summary>The rectangle in the widget's own space (before the transform): x to the right, y up.</summary>
    public Rect LocalRect => new(-Pivot.X * Width, -Pivot.Y * Height, Width, Height);

    /// <summary>The rectangle in UI world space, axis-aligned (rotation is ignored for bounds and hits).</summary>
    public Rect WorldRect
    {
        get
        {
            var scale = Transform.LossyScale;
            var origin = Transform.Position;
            var local = LocalRect;
            float x0 = origin.X + local.X * scale.X, x1 = origin.X + (local.X + local.Width) * scale.X;
            float y0 = origin.Y + local.Y * scale.Y, y1 = origin.Y + (local.Y + local.Height) * scale.Y;
            return RectMath.FromCorners(x0, y0, x1, y1);
        }
    }

    /// <summary>True when <paramref name="world"/> is inside the widget and inside every clipping panel above it.</summary>
    public bool IsVisibleAt(Vector2 world) => WorldRect.Contains(world) && (Panel?.ClipContains(world) ?? true);

    /// <summary>The draw-list entry of this widget; drawing widgets add their sprite or text.</summary>
    internal virtual UIDrawItem MakeDrawItem(in ScreenProjection projection, float alpha, Rect clip, bool clipped) =>
        new(this, projection.ToScreen(WorldRect), Transform.Rotation, Color.WithAlpha(alpha), clipped, clip,
            null, UISpriteType.Simple, default, null);

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        if (live)
        {
            Panel = UIPanel.Find(Transform);
            Serial = Toolkit.NextSerial();
        }
        Toolkit.Register(this, live);
    }

    void IUIPointerHandler.OnPress(bool pressed) => Pressed?.Invoke(pressed);

    void IUIPointerHandler.OnRelease() => Released.Raise();

    void IUIPointerHandler.OnClick() => Clicked.Raise();

    void IUIPointerHandler.OnDragStart() => DragStarted.Raise();

    void IUIPointerHandler.OnDragOver(GameObject dragged) => DraggedOver?.Invoke(dragged);
}
