using System.Numerics;

namespace RizurMart.Engine.UI;

/// <summary>
/// The scroll spring's motion: each frame the position closes the fraction 1 − e^(−strength·Δt) of its gap to the
/// target, so the speed does not depend on the frame rate; within <see cref="SnapDistance"/> it snaps and stops.
/// </summary>
public static class Spring
{
    /// <summary>Distance (in UI units) under which the spring lands on its target and finishes.</summary>
    public const float SnapDistance = 0.001f;

    /// <summary>Moves <paramref name="position"/> one frame towards <paramref name="target"/>; true once it has landed.</summary>
    public static bool Step(ref Vector3 position, Vector3 target, float strength, float dt)
    {
        float k = 1f - MathF.Exp(-strength * dt);
        position += (target - position) * k;
        if (Vector3.Distance(position, target) > SnapDistance) return false;
        position = target;
        return true;
    }
}
