using RizurMart.Engine.UI;

namespace RizurMart.Tutorial;

/// <summary>The selling page: the hand taps a waiting counter once a second.</summary>
public sealed class HintItemSell : HintPageAnimation
{
    public UISprite? touchIcon;

    protected override int StepCount => 80;

    protected override float StepDelay => 1f;

    protected override void Step(int step)
    {
        if (touchIcon != null) touchIcon.SpriteName = Hand(step % 2 == 1);
    }
}
