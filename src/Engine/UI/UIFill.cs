namespace RizurMart.Engine.UI;

/// <summary>The shown part of a filled sprite: amount 0..1 from the start edge of the direction.</summary>
public readonly record struct UIFill(UIFillDirection Direction, float Amount, bool Invert);
