using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>A stretch of a label's plain text (colour tags removed) drawn in one colour.</summary>
public readonly record struct TextRun(int Start, int Length, Color Color);
