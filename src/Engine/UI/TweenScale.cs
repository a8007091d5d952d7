/*
 * Sets the local scale to a per-axis blend for each eased factor.
 */
using System.Numerics;

namespace RizurMart.Engine.UI;

/// <summary>Tweens the object's local scale.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    /// <summary>
    /// Lerp does not clamp: from 1 to 2, eased 1.1 gives 2.1.
    /// </summary>
    protected override void Apply(float eased) => Transform.LocalScale = Vector3.Lerp(From, To, eased);
}
