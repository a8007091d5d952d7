/*
 * Carries a crossing's data as public fields, of which only the transform is filled here, at
 * creation.
 */
using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>A marked crossing of the world's ways.</summary>
public class CrossPoint : Component
{
    /// <summary>
    /// OnCreate overwrites any value assigned earlier.
    /// </summary>
    public Transform? thisTransform;
    public Vector2 spotPoint;
    public bool startEnable, hasNearByBuilding;

    protected override void OnCreate()
    {
        base.OnCreate();
        thisTransform = Transform;
    }
}
