using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>The Aide, who walks the field.</summary>
public class AideControl : Component
{
    /// <summary>The one instance of the scene.</summary>
    public static AideControl? current;

    /// <summary>Walking after a warp is allowed.</summary>
    public bool CanPatrol;

    static AideControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Warps the Aide to a place; she has no figure on the field yet, so there is nothing to move.</summary>
    public void Teleport(Vector3 pos) { }
}
