namespace RizurMart.Engine.UI;

/// <summary>
/// A bar showing a value 0..1 with a foreground widget: a filled sprite gets the value as its fill amount, any other
/// foreground gets the value times <see cref="FullWidth"/> as its width.
/// </summary>
public class UIProgressBar : Component
{
    private float _value = 1f;
    private UIWidget? _foreground;

    /// <summary>The widget that shows the value.</summary>
    public UIWidget? Foreground
    {
        get => _foreground;
        set
        {
            _foreground = value;
            if (value is not null && FullWidth <= 0f) FullWidth = value.Width;
            ShowValue();
        }
    }

    /// <summary>The foreground's width at value 1 (taken from the foreground when it is set).</summary>
    public float FullWidth { get; set; }

    /// <summary>The value, clamped to 0..1; a change raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == _value) return;
            _value = clamped;
            ShowValue();
            Changed.Raise();
        }
    }

    public SceneEvent Changed { get; } = new();

    /// <summary>Shows the current value on the foreground.</summary>
    protected virtual void ShowValue()
    {
        if (_foreground is UIBasicSprite { Type: UISpriteType.Filled } filled) filled.FillAmount = _value;
        else if (_foreground is not null) _foreground.Width = FullWidth * _value;
    }
}
