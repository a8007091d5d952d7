using RizurMart.Engine.Timing;

namespace RizurMart.Engine;

/// <summary>A facility stepped once per frame by the scene (tweens, toolkit springs, boot loading).</summary>
public interface IFrameStepper
{
    /// <summary>Advances the facility by one frame; read the deltas it needs from <paramref name="clock"/>.</summary>
    void Step(Clock clock);
}
