namespace RizurMart.Presentation;

/// <summary>An override of a chain object's tween.</summary>
public sealed class TweenOption
{
    public float duration;
    public float delay;
    /// <summary>Play the tween the other way.</summary>
    public bool reverse;
    /// <summary>Before the chain starts, put a position tween's object at the tween's start.</summary>
    public bool TweenReset;
}
