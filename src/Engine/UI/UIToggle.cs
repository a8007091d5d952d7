namespace RizurMart.Engine.UI;

/// <summary>
/// An on/off control, alone or in a group (a <see cref="Group"/> above 0) where at most one is on.
/// </summary>
/// <remarks>
/// <para>Turning a grouped toggle on turns the others of its group off first, each raising its own
/// <see cref="Changed"/>, and then turns itself on and raises its handler. A tap on a toggle that is on turns it
/// off. The group is every toggle of the scene with that number, active or not, in creation order.</para>
/// <para>A value set from code raises the handlers, unless some toggle's handler is running at that moment: while
/// any handler runs, every value change made anywhere is silent. Handlers rely on this to reset other toggles
/// without the cascade calling them back.</para>
/// <para>On a tap the toggle changes before the object's button handlers run; <see cref="Tapped"/> runs before
/// the change.</para>
/// </remarks>
public sealed class UIToggle : Component, IUIPointerHandler
{
    private bool _value;

    /// <summary>Group number; 0 means no group.</summary>
    public int Group { get; set; }

    /// <summary>The value; setting it follows the group and handler rules above.</summary>
    public bool Value
    {
        get => _value;
        set => Set(value);
    }

    /// <summary>Raised after the value changed (see the rules above for when it is not).</summary>
    public SceneEvent Changed { get; } = new();

    /// <summary>Raised on a tap before the value changes, for handlers that must see the value the tap found.</summary>
    public SceneEvent Tapped { get; } = new();

    int IUIPointerHandler.Order => 0;

    void IUIPointerHandler.OnClick()
    {
        Tapped.Raise();
        Set(!_value);
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        UIToolkit.Of(Scene).RegisterToggle(this, exists: true);
    }

    protected internal override void OnDestroyed()
    {
        base.OnDestroyed();
        UIToolkit.Of(Scene).RegisterToggle(this, exists: false);
    }

    private void Set(bool state)
    {
        if (state == _value) return;
        var toolkit = UIToolkit.Of(Scene);
        if (state && Group != 0)
        {
            var toggles = toolkit.Toggles;
            for (int i = 0; i < toggles.Count; i++)
            {
                var other = toggles[i];
                if (other != this && other.Group == Group && other._value) other.Set(false);
            }
        }
        _value = state;
        if (toolkit.ToggleHandlerDepth > 0) return;
        toolkit.ToggleHandlerDepth++;
        try
        {
            Changed.Raise();
        }
        finally
        {
            toolkit.ToggleHandlerDepth--;
        }
    }
}
