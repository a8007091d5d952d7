using System.Numerics;

namespace RizurMart.Engine.UI;

/// <summary>
/// A component that reacts to touches on its object's collider. On one object the handlers run by
/// <see cref="Order"/>: toggles (0), then buttons, sliders and the like (1), then the widget's own handlers (2).
/// So on a tap a toggle changes first, and the button's click handlers already see the new value.
/// </summary>
internal interface IUIPointerHandler
{
    int Order { get; }

    void OnPress(bool pressed) { }

    void OnRelease() { }

    void OnClick() { }

    void OnDragStart() { }

    /// <summary>A move of the dragging touch by <paramref name="uiDelta"/> UI units.</summary>
    void OnDrag(Vector2 uiDelta) { }

    void OnDragEnd() { }

    void OnDragOver(GameObject dragged) { }
}
