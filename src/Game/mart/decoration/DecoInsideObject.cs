using System.Numerics;

namespace RizurMart.Mart;

/// <summary>Where the camera, its bounds, the sale clock and the door stand for one interior size.</summary>
public sealed class DecoInsideObject
{
    /// <summary>The interior size this record describes (1-9).</summary>
    public int MartLv;
    /// <summary>The mart camera's position.</summary>
    public Vector3 camPos;
    /// <summary>The camera's scroll bounds.</summary>
    public Vector2 camBoundaryMax, camBoundaryMin;
    /// <summary>The camera's largest zoom.</summary>
    public float camZoomMax;
    /// <summary>The sale clock's local position.</summary>
    public Vector3 salePos;
    /// <summary>The door's world position.</summary>
    public Vector3 doorPos;
}
