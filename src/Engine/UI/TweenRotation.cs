namespace RizurMart.Engine.UI;

/// <summary>Tweens the object's local rotation about z, in degrees.</summary>
public sealed class TweenRotation : UITweener
{
    public float From { get; set; }

    public float To { get; set; }

    protected override void Apply(float eased) => Transform.LocalRotation = From + (To - From) * eased;
}
