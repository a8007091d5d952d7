using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// The base of every modal screen: opened at top level or stacked, with or without the back key, and closed by
/// <see cref="HideUI"/>, which always runs the back action the show was given.
/// </summary>
/// <remarks>
/// The open and close animation is the play-tween group; the background object goes off when the close has
/// finished. A panel without a group has nothing to wait for, so what would wait for the close happens at once.
/// A panel shown with the back key disabled keeps it disabled while it is shown, until a plain top-level or
/// stacked show lifts every restriction (see <see cref="UIPanelControl.NowBackBtnRestrict"/>).
/// </remarks>
public class UIPanelBack : Component
{
    /// <summary>Opens the panel when played forward and closes it when played backward.</summary>
    public UIPlayTween? playTween;
    /// <summary>Switched on when the panel opens, off when its close animation ends.</summary>
    public GameObject? BackgroundObject;
    /// <summary>True after a stacked show.</summary>
    public bool isDrillDown;
    /// <summary>The stack order of the panel's last stacked show.</summary>
    public int DrillDownOrder;
    /// <summary>True after a show that disabled the back key.</summary>
    public bool restirctBackBtn;
    /// <summary>The panel keeps the back key disabled: shown restricted, and no later plain show has lifted it.</summary>
    internal bool holdsBackBtnRestrict;
    /// <summary>The panel is shown (false already while its close animation runs).</summary>
    public bool NowThisPanelShow;

    private Action? _backAction;
    private UITweener? __tweener;
    private bool setTweener;

    /// <summary>The main tween of the group, looked up once on the group's target.</summary>
    public UITweener? _tweener
    {
        get
        {
            if (__tweener == null && !setTweener && playTween != null)
            {
                __tweener = (playTween.TweenTarget ?? playTween.GameObject).GetComponent<UITweener>();
                setTweener = true;
            }
            return __tweener;
        }
        set => __tweener = value;
    }

    private static UIPanelControl? Control => UIPanelControl.current;

    /// <summary>Opens the panel as the only panel.</summary>
    public void ShowUI(Action? backAction)
    {
        if (UIPanelControl.NowBackBtnAction) return;
        UIPanelControl.LiftBackBtnRestrict();
        Control?.HideAllUIPanelBack();
        if (Control != null) Control.currentOrder = 0;
        restirctBackBtn = false;
        isDrillDown = false;
        OpenStep(backAction);
    }

    /// <summary>Opens the panel stacked above the current one (the order rises also when it is shown already).</summary>
    public void ShowUIDrillDown(Action? backAction)
    {
        if (UIPanelControl.NowBackBtnAction) return;
        UIPanelControl.LiftBackBtnRestrict();
        StackStep();
        restirctBackBtn = false;
        isDrillDown = true;
        OpenStep(backAction);
    }

    /// <summary>Opens the panel without closing or stacking anything, with the back key disabled.</summary>
    public void ShowUIRestrictBackBtn(Action? backAction)
    {
        if (UIPanelControl.NowBackBtnAction) return;
        restirctBackBtn = true;
        isDrillDown = false;
        OpenStep(backAction);
        holdsBackBtnRestrict = true;
    }

    /// <summary>Opens the panel stacked, with the back key disabled (the message box).</summary>
    public void ShowUIDrillDownRestrictBackBtn(Action? backAction)
    {
        if (UIPanelControl.NowBackBtnAction) return;
        StackStep();
        restirctBackBtn = true;
        isDrillDown = true;
        OpenStep(backAction);
        holdsBackBtnRestrict = true;
    }

    /// <summary>Closes the panel, running its back action first.</summary>
    public void HideUI()
    {
        if (!NowThisPanelShow) return;
        _backAction?.Invoke();
        NowThisPanelShow = false;
        holdsBackBtnRestrict = false;
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        if (_tweener != null) _tweener.Factor = 1f;
        playTween?.Play(false);
        if (Control != null) Control.currentOrder--;
        WhenClosed(DeactiveBackgroundObject);
    }

    /// <summary>
    /// Drops the panel at once, leaving the stack as <see cref="HideUI"/> does but without its back action, its
    /// sound or its close animation: for a screen that goes with the tab it belongs to.
    /// </summary>
    public void HideUIAtOnce()
    {
        if (!NowThisPanelShow) return;
        NowThisPanelShow = false;
        holdsBackBtnRestrict = false;
        if (Control != null) Control.currentOrder--;
        DeactiveBackgroundObject();
    }

    /// <summary>The same as <see cref="HideUI"/>.</summary>
    public void HideUIForBackAction() => HideUI();

    /// <summary>Switches the background object off; runs when a close animation finishes.</summary>
    public void DeactiveBackgroundObject() => BackgroundObject?.SetActive(false);

    /// <summary>Runs <paramref name="action"/> once the close animation has finished, or at once without one.</summary>
    public void WhenClosed(Action action)
    {
        if (playTween != null) playTween.Finished.Add(action, oneShot: true);
        else action();
    }

    private void StackStep()
    {
        if (Control == null) return;
        Control.currentOrder++;
        DrillDownOrder = Control.currentOrder;
    }

    private void OpenStep(Action? backAction)
    {
        if (NowThisPanelShow) return;
        NowThisPanelShow = true;
        BackgroundObject?.SetActive(true);
        _backAction = backAction;
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        if (_tweener != null) _tweener.Factor = 0f;
        if (playTween == null) return;
        playTween.Play(true);
        // Drops what an earlier close left pending, such as switching the background off.
        playTween.Finished.Clear();
    }
}
