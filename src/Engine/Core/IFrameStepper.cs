using System.Diagnostics.CodeAnalysis;
using RizurMart.Engine.Timing;

namespace RizurMart.Engine;

/// <summary>A facility stepped once per frame by the scene (tweens, toolkit springs, boot loading).</summary>
public interface IFrameStepper
{
    /// <summary>Advances the facility by one frame; read the deltas it needs from <paramref name="clock"/>.</summary>
    [SuppressMessage("Naming", "CA1716", Justification = "A Visual Basic keyword only; the engine is used from C# alone.")]
    void Step(Clock clock);
}
