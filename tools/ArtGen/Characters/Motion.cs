namespace RizurMart.ArtGen.Characters;

/// <summary>
/// Where a character's parts sit in one frame: the body's bob (down in pixels), the legs' stride, the
/// weapon's turn in degrees from straight up, and the body's lunge forward.
/// </summary>
public readonly record struct Motion(float Bob, float Stride, float Swing, float Lunge)
{
    /// <summary>Standing still, weapon held at rest.</summary>
    public static readonly Motion Rest = new(0, 0, -10, 0);
}
