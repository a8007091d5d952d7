namespace RizurMart.Engine.UI;

/// <summary>How a toolkit tween plays.</summary>
public enum UITweenStyle
{
    /// <summary>Plays to the end of its direction, raises its finished actions and switches itself off.</summary>
    Once,

    /// <summary>Starts over at the end, without end.</summary>
    Loop,

    /// <summary>Turns round at each end, without end.</summary>
    PingPong,
}
