namespace RizurMart.Engine.Desktop.Input;

/// <summary>One keyboard event for the focused input field; <paramref name="Text"/> is set for committed text only.</summary>
public readonly record struct TextInputEvent(TextInputKind Kind, string Text = "");
