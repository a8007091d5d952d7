using RizurMart.Bosses;
using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Progression;

/// <summary>
/// The gift box flying to Ra Rizur's gift-box button whenever boxes are added: each show sends it to the
/// button's place; landed, the button pops, shows the new count, and the flying box hides.
/// </summary>
public class GiftBoxMove : Component
{
    /// <summary>The gift-box button, where the flight ends.</summary>
    public Transform? MrVederUIPos;
    /// <summary>The flight.</summary>
    public TweenPosition? tweenPosion;
    /// <summary>The button's pop when the box lands.</summary>
    public TweenScale? targetTween;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (tweenPosion == null) return;
        if (MrVederUIPos != null) tweenPosion.To = MrVederUIPos.LocalPosition;
        tweenPosion.ResetToBeginning();
        tweenPosion.PlayForward();
    }

    /// <summary>The flight's end (bound to the end of <see cref="tweenPosion"/>).</summary>
    public void AnimEnd()
    {
        if (targetTween != null)
        {
            targetTween.ResetToBeginning();
            targetTween.PlayForward();
        }
        MrVederData.SetGiftBox();
        GameObject.SetActive(false);
    }
}
