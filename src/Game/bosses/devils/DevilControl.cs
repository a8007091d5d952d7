/*
 * Moves and animates wholly through EvilMovement, adding just a shared static reference.
 */
using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>Devil, one of the world's devil characters.</summary>
public class DevilControl : EvilMovement
{
    /// <summary>
    /// Null until OnCreate claims it and again after the registered reset, so callers must check.
    /// </summary>
    public static DevilControl? current;

    static DevilControl() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }
}
