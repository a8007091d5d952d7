using System.Diagnostics;

namespace RizurMart.GameDesktop;

/// <summary>A clock that reads a chosen instant when made and runs on from there at the real pace: the local server's in scripted runs.</summary>
internal sealed class StartedClock(DateTimeOffset start) : TimeProvider
{
    private readonly long _made = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public override DateTimeOffset GetUtcNow() => start + Stopwatch.GetElapsedTime(_made);
}
