using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>One construction site of the building: the path its workers walk, which also places the cones.</summary>
public class MartWorkPoint : Component
{
    /// <summary>World points of the workers' path.</summary>
    public Vector3[] WorkerPath = [];
}
