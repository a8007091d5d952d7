namespace RizurMart.Engine.Timing;

/// <summary>What a routine waits for after a yield.</summary>
public enum WaitKind
{
    /// <summary>Resume at the next frame's routine pass (also what <c>yield return null</c> means).</summary>
    NextFrame,

    /// <summary>Resume once the given seconds of game time have passed.</summary>
    Seconds,

    /// <summary>Resume once the given seconds of real time have passed.</summary>
    RealSeconds,

    /// <summary>Resume after the current frame has been drawn.</summary>
    EndOfFrame,

    /// <summary>Resume at the first routine pass whose check of the condition is true.</summary>
    Until,
}
