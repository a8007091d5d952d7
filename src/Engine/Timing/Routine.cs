using System.Collections;

namespace RizurMart.Engine.Timing;

/// <summary>Handle of a running step-wise routine; stop it through its component or <see cref="RoutineRunner"/>.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Body = body;
        Name = name;
    }

    /// <summary>The component that runs the routine.</summary>
    public Component Owner { get; }

    /// <summary>The name it was started by, or null when started from an enumerator.</summary>
    public string? Name { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning => !Done;

    internal IEnumerator Body { get; }
    internal bool Done;
    internal bool Stepping;
    internal WaitKind Kind;
    internal int YieldFrame;
    internal double ResumeAt;
    internal Func<bool>? Condition;
}
