/*
 * Makes one EvilMovement walker reachable through a static reference, claimed on creation.
 */
using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>Dave, one of the world's devil characters.</summary>
public class DaveControl : EvilMovement
{
    public static DaveControl? current;

    static DaveControl() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        // Sets ThisTransform, which the inherited walk dereferences without a null check.
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }
}
