/*
 * Acts out a held level-up button through the inherited step loop: the hand rests, presses at step
 * 5, and later steps raise the level.
 */
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Tutorial;

/// <summary>The level-up page: the hand holds the level-up button down and the level counts from 1 to 24.</summary>
public sealed class HintLvUp : HintPageAnimation
{
    private const int PressStep = 5;

    public UISprite? TouchIcon;
    public GKLabel? LvLabel;
    public UITweener? btnTween;

    private int _lv;

    /// <summary>
    /// Steps 6 to 29 count, so 30 steps end at Lv.24; changing this or PressStep moves that last
    /// level.
    /// </summary>
    protected override int StepCount => 30;

    protected override float StepDelay => 0.2f;

    protected override void Step(int step)
    {
        if (step == 0)
        {
            // Hiding the page can cut a run short, leaving a partial count.
            _lv = 0;
            SetHand(false);
        }
        else if (step == PressStep)
        {
            SetHand(true);
        }
        else if (step > PressStep)
        {
            _lv++;
            btnTween?.Toggle();
            if (LvLabel != null) LvLabel.text = "Lv." + _lv;
        }
    }

    protected override void AfterLastStep() => SetHand(false);

    private void SetHand(bool pressing)
    {
        if (TouchIcon != null) TouchIcon.SpriteName = Hand(pressing);
    }
}
