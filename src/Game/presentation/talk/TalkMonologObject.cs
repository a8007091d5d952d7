namespace RizurMart.Presentation;

/// <summary>One monologue line of an assistant: its emotion and its text in the current language.</summary>
public readonly record struct TalkMonologObject(TalkEmotion emotion, string context);
