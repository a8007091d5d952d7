namespace RizurMart.Engine.Desktop.Input;

/// <summary>One raw pointer or key event as SDL delivered it, in window pixels.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, int X, int Y, float Wheel);
