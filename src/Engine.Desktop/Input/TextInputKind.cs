namespace RizurMart.Engine.Desktop.Input;

/// <summary>What a keyboard event does to the focused input field.</summary>
public enum TextInputKind
{
    /// <summary>Text the keyboard or input method has committed.</summary>
    Text,

    /// <summary>The backspace key (held down it repeats).</summary>
    Backspace,

    /// <summary>The enter key.</summary>
    Submit,
}
