using System.Numerics;
using RizurMart.Engine.TouchCamera;

namespace RizurMart.Engine.UI;

/// <summary>
/// Scrolls a content object inside a clipping panel: by the player's drag (from widgets with a
/// <see cref="UIDragScrollView"/> inside the clip) and by a spring to a position.
/// </summary>
/// <remarks>
/// <para>A drag keeps the content covering the view: its edges cannot be pulled inside the clip rectangle, and
/// content smaller than the view stays at its start (the crossed bounds give the lower bound).</para>
/// <para>The spring moves the content each toolkit step by <see cref="Spring.Step"/> on unscaled time, so it also
/// settles at time scale 0. It lands exactly on its target within 0.001 units. A drag or a reset stops it.</para>
/// </remarks>
public sealed class UIScrollView : Component
{
    private readonly List<UIWidget> _widgets = new();
    private Vector3 _springTarget;
    private float _springStrength;
    private Vector3 _startPosition;
    private bool _hasStart;

    /// <summary>The moved object; the panel's first child when not set.</summary>
    public Transform? Content { get; set; }

    public UIScrollMovement Movement { get; set; } = UIScrollMovement.Vertical;

    /// <summary>True while a spring is moving the content.</summary>
    public bool IsSpringing { get; private set; }

    /// <summary>The clipping panel of the same object.</summary>
    public UIPanel? Panel => GameObject.GetComponent<UIPanel>();

    private Transform? ContentTransform => Content ?? (Transform.ChildCount > 0 ? Transform.GetChild(0) : null);

    /// <summary>Puts the content back where it stood before the first scroll.</summary>
    public void ResetPosition()
    {
        EnsureStart();
        IsSpringing = false;
        if (ContentTransform is { } content && _hasStart) content.LocalPosition = _startPosition;
    }

    /// <summary>Springs the content's local position to <paramref name="target"/> with <paramref name="strength"/> (per second).</summary>
    public void SpringTo(Vector3 target, float strength)
    {
        EnsureStart();
        _springTarget = target;
        _springStrength = strength;
        IsSpringing = true;
    }

    /// <summary>Moves the content by a drag of <paramref name="uiDelta"/> UI units, kept inside the bounds.</summary>
    public void Drag(Vector2 uiDelta)
    {
        EnsureStart();
        IsSpringing = false;
        if (ContentTransform is not { } content) return;
        if (Movement == UIScrollMovement.Horizontal) uiDelta.Y = 0f;
        if (Movement == UIScrollMovement.Vertical) uiDelta.X = 0f;
        var scale = Transform.LossyScale;
        var local = content.LocalPosition + new Vector3(uiDelta.X / scale.X, uiDelta.Y / scale.Y, 0f);
        content.LocalPosition = KeepCovering(content, local);
    }

    internal void StepSpring(float dt)
    {
        if (!IsSpringing || ContentTransform is not { } content) return;
        var position = content.LocalPosition;
        if (Spring.Step(ref position, _springTarget, _springStrength, dt)) IsSpringing = false;
        content.LocalPosition = position;
    }

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        UIToolkit.Of(Scene).Register(this, live);
    }

    /// <summary>Takes the content's place at the first scroll as its start (scenes add the content after the view).</summary>
    private void EnsureStart()
    {
        if (_hasStart || ContentTransform is not { } content) return;
        _startPosition = content.LocalPosition;
        _hasStart = true;
    }

    /// <summary>The widgets of the active objects from <paramref name="t"/> down, without the enumerator boxing of a tree walk.</summary>
    private static void CollectActiveWidgets(Transform t, List<UIWidget> results)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        t.GameObject.GetComponents(results);
        for (int i = 0; i < t.ChildCount; i++) CollectActiveWidgets(t.GetChild(i), results);
    }

    /// <summary>Limits a content position so that the content's edges do not come inside the view.</summary>
    private Vector3 KeepCovering(Transform content, Vector3 local)
    {
        if (Panel is not { } panel || !_hasStart) return local;
        _widgets.Clear();
        CollectActiveWidgets(content, _widgets);
        if (_widgets.Count == 0) return _startPosition;
        // Bounds of the content relative to its own origin, in the panel's space.
        var origin = content.LocalPosition;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var widget in _widgets)
        {
            var r = widget.WorldRect;
            var a = Transform.InverseTransformPoint(new Vector3(r.XMin, r.YMin, 0f)) - origin;
            var b = Transform.InverseTransformPoint(new Vector3(r.XMax, r.YMax, 0f)) - origin;
            xMin = MathF.Min(xMin, MathF.Min(a.X, b.X));
            yMin = MathF.Min(yMin, MathF.Min(a.Y, b.Y));
            xMax = MathF.Max(xMax, MathF.Max(a.X, b.X));
            yMax = MathF.Max(yMax, MathF.Max(a.Y, b.Y));
        }
        _widgets.Clear();
        var view = panel.ClipSize;
        float viewLeft = panel.ClipCenter.X - view.X / 2f, viewRight = panel.ClipCenter.X + view.X / 2f;
        float viewBottom = panel.ClipCenter.Y - view.Y / 2f, viewTop = panel.ClipCenter.Y + view.Y / 2f;
        // Vertical lists read from the top and horizontal ones from the left, so those edges are the lower bounds.
        float x = BoundsClamp.Clamp(local.X, MathF.Min(_startPosition.X, viewRight - xMax), viewLeft - xMin);
        float y = BoundsClamp.Clamp(local.Y, MathF.Max(_startPosition.Y, viewTop - yMax), viewBottom - yMin);
        return new Vector3(Movement == UIScrollMovement.Vertical ? local.X : x,
            Movement == UIScrollMovement.Horizontal ? local.Y : y, local.Z);
    }
}
