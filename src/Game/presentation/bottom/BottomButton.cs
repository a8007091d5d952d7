using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>One toggle of the bottom bar; turning it on opens its owner's screen, off closes it.</summary>
public class BottomButton : Component
{
    public BottomUIControl.BottomOwner owner;
    /// <summary>The toggle; the seven form one group.</summary>
    public UIToggle? toggle;
    /// <summary>The button's on/off animation.</summary>
    public UIPlayTween? playTween;

    /// <summary>Bound to the toggle's change.</summary>
    public void ToggleValueChange()
    {
        if (toggle == null) return;
        if (playTween != null) playTween.RestartOnPlay = true;
        if (toggle.Value)
        {
            playTween?.Play(true);
            BottomUIControl.current?.ShowBottomOwner(owner);
            AudioSourcePool.AudioPlay(SfxEffect.btn);
        }
        else
        {
            playTween?.Play(false);
            BottomUIControl.current?.HideBottomOwner(owner);
        }
    }

    /// <summary>Anticipates a tap turning the toggle off; it must run before the toggle's own change.</summary>
    public void BtnClicked()
    {
        if (toggle is { Value: true } && BottomUIControl.current is { } bar) bar.nowShow = false;
    }
}
