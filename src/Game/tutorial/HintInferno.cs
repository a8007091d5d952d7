using RizurMart.Engine.UI;

namespace RizurMart.Tutorial;

/// <summary>The inferno sphere page: the hand taps the sphere button quickly.</summary>
public sealed class HintInferno : HintPageAnimation
{
    public UISprite? infernoTouchIcon;

    protected override int StepCount => 80;

    protected override float StepDelay => 0.05f;

    protected override void Step(int step)
    {
        if (infernoTouchIcon != null) infernoTouchIcon.SpriteName = Hand(step % 2 == 1);
    }
}
