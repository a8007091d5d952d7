using System.Numerics;

namespace RizurMart.Engine.UI;

/// <summary>Tweens the object's local position.</summary>
public sealed class TweenPosition : UITweener
{
    /// <summary>The start value (factor 0).</summary>
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    protected override void Apply(float eased) => Transform.LocalPosition = Vector3.Lerp(From, To, eased);
}
