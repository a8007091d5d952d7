/*
 * Adds a static reference to EvilMovement's walk, claimed in OnCreate.
 */
using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>Demian, one of the world's devil characters.</summary>
public class DemianControl : EvilMovement
{
    public static DemianControl? current;

    /// <summary>
    /// Runs once, before current is first used, so the reset is registered a single time.
    /// </summary>
    static DemianControl() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }
}
