using RizurMart.Engine;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;

namespace RizurMart.Pets;

/// <summary>A ball inside the reveal: the drawn ball bounces each time it appears, a dummy ball trembles.</summary>
public class PetGachaAnim : Component
{
    public enum objectType { ball = 0, dummyBall = 1 }

    /// <summary>How far a dummy ball trembles sideways, in screen units, and for how long.</summary>
    public const float ShakeAmount = 6f, ShakeSeconds = 5f;

    public objectType _type;
    /// <summary>The drawn ball's bounce, played from its start each time the ball appears.</summary>
    public UITweener? ballBounceAnim;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_type == objectType.ball)
        {
            if (ballBounceAnim == null) return;
            ballBounceAnim.ResetToBeginning();
            ballBounceAnim.PlayForward();
            return;
        }
        NamedTweens.ShakePosition(GameObject, TweenArgs.Of("x", ShakeAmount, "time", ShakeSeconds, "islocal", true));
    }
}
