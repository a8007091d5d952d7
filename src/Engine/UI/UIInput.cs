namespace RizurMart.Engine.UI;

/// <summary>
/// A text field. A tap on its collider gives it the keyboard focus; the host then hands it committed text (what the
/// keyboard or input method has finished composing, Hangul and kana included), back-spaces and the submit key.
/// The label of the same object, or <see cref="Label"/>, shows the text.
/// </summary>
public sealed class UIInput : Component, IUIPointerHandler
{
    private string _value = "";

    public UILabel? Label { get; set; }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The text; setting it raises <see cref="Changed"/> when it differs.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
            if (value == _value) return;
            _value = value;
            ShowValue();
            Changed.Raise();
        }
    }

    /// <summary>True while the field has the keyboard focus.</summary>
    public bool IsSelected => UIToolkit.Of(Scene).FocusedInput == this;

    public SceneEvent Changed { get; } = new();

    public SceneEvent Submitted { get; } = new();

    int IUIPointerHandler.Order => 1;

    void IUIPointerHandler.OnClick() => Select();

    /// <summary>Takes the keyboard focus.</summary>
    public void Select() => UIToolkit.Of(Scene).FocusedInput = this;

    /// <summary>Gives the focus up.</summary>
    public void Deselect()
    {
        var toolkit = UIToolkit.Of(Scene);
        if (toolkit.FocusedInput == this) toolkit.FocusedInput = null;
    }

    /// <summary>Appends committed text, minus control characters.</summary>
    public void ReceiveText(string committed)
    {
        if (string.IsNullOrEmpty(committed)) return;
        var kept = new System.Text.StringBuilder(committed.Length);
        foreach (char c in committed)
        {
            if (!char.IsControl(c)) kept.Append(c);
        }
        if (kept.Length > 0) Value = _value + kept;
    }

    /// <summary>Removes the last character (a whole surrogate pair when it ends the text).</summary>
    public void Backspace()
    {
        if (_value.Length == 0) return;
        int cut = _value.Length >= 2 && char.IsLowSurrogate(_value[^1]) && char.IsHighSurrogate(_value[^2]) ? 2 : 1;
        Value = _value[..^cut];
    }

    /// <summary>Raises <see cref="Submitted"/> with the text as it stands.</summary>
    public void Submit() => Submitted.Raise();

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Deselect();
    }

    private void ShowValue()
    {
        var label = Label ?? GameObject.GetComponent<UILabel>();
        if (label is not null) label.Text = _value;
    }
}
