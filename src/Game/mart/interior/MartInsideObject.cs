using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>Where one mart level's room puts its counters, camera and sale clock, as recorded while building the room.</summary>
public sealed class MartInsideObject
{
    /// <summary>The level's room object; the active one marks the current level.</summary>
    public GameObject? BackObject;
    /// <summary>The local positions of the active counters, in counter order.</summary>
    public List<Vector3> CounterPos = new();
    public Vector3 camPos;
    /// <summary>The mart camera's drag bounds.</summary>
    public Vector2 camBoundaryMax, camBoundaryMin;
    /// <summary>The mart camera's orthographic size.</summary>
    public float camZoomMax;
    /// <summary>The sale clock's local position.</summary>
    public Vector3 salePos;
    public Vector3 doorPos;
    public int MartLv;
}
