using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Physics;

/// <summary>
/// An axis-aligned box collider. Its size and offset scale with the object's world scale; the object's
/// rotation does not turn it (the game only uses upright boxes).
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Box size in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <inheritdoc />
    public override Rect Bounds
    {
        get
        {
            var scale = Transform.LossyScale;
            var position = Transform.Position;
            var size = new Vector2(Size.X * MathF.Abs(scale.X), Size.Y * MathF.Abs(scale.Y));
            var center = new Vector2(position.X + Offset.X * scale.X, position.Y + Offset.Y * scale.Y);
            return Rect.FromCenter(center, size);
        }
    }
}
