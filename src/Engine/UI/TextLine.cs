namespace RizurMart.Engine.UI;

/// <summary>One printed line of a label: a stretch of the plain text and its measured width and height.</summary>
public readonly record struct TextLine(int Start, int Length, float Width, float Height);
