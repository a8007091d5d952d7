using System.Numerics;

namespace RizurMart.Engine.Input;

/// <summary>One touch in the current frame, in logical screen pixels (720 × 1280, origin top-left, y down).</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta);
