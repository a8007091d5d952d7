namespace RizurMart.Engine.Desktop.Input;

/// <summary>The kinds of raw events the host turns into engine input.</summary>
public enum PointerEventKind
{
    /// <summary>Left button pressed.</summary>
    Press,

    /// <summary>Pointer moved while the left button is held.</summary>
    Drag,

    /// <summary>Left button released.</summary>
    Release,

    /// <summary>Wheel turned; <see cref="PointerEvent.Wheel"/> holds the notches, positive away from the user.</summary>
    Wheel,

    /// <summary>Escape pressed (not a key repeat).</summary>
    Back,
}
