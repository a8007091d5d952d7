using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// A piece of a label's text to draw in one colour: its offset is from the label rectangle's top-left corner, in
/// UI units with y growing downwards; the colour is the tag colour (white where the text has no tag); the renderer multiplies it by the draw item's colour, so the label's colour and alpha apply on top.
/// </summary>
public readonly record struct LabelSegment(string Text, Vector2 Offset, Color Color);
