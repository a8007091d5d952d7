using System.Numerics;

namespace RizurMart.Engine.UI;

/// <summary>Passes drags on its object's collider to the nearest <see cref="UIScrollView"/> above it.</summary>
public sealed class UIDragScrollView : Component, IUIPointerHandler
{
    private UIScrollView? _scrollView;

    /// <summary>The scroll view dragged; found above the object when it is switched on, unless set.</summary>
    public UIScrollView? ScrollView
    {
        get => _scrollView;
        set => _scrollView = value;
    }

    int IUIPointerHandler.Order => 1;

    void IUIPointerHandler.OnDrag(Vector2 uiDelta) => _scrollView?.Drag(uiDelta);

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        if (!live || _scrollView is not null) return;
        for (var t = Transform.Parent; t is not null && _scrollView is null; t = t.Parent)
        {
            _scrollView = t.GameObject.GetComponent<UIScrollView>();
        }
    }
}
