/*
 * Shows a confirmation whose outcome belongs to the caller: Show stores the callback and both
 * amounts, fills the labels and plays the opening tween. Both buttons go through CloseBtnClicked,
 * which plays the tween backwards and leaves switching the object off to deactive. Only
 * ResetBtnClicked also runs the stored callback; no reset is carried out here.
 */
using System.Globalization;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>The older level-reset question: what a reset gives back, and the reset to run on agreement.</summary>
public class ClerkLvResetControl : Component
{
    public static ClerkLvResetControl? current;

    static ClerkLvResetControl() => StaticResets.Register(static () => current = null);

    public GameObject? resetObject;
    public GKLabel? ExplainLabel;
    public GKLabel? ExpMarbleCountLabel;
    public GKLabel? HeroSoulCountLabel;
    public UIPlayTween? playTween;
    public Action? ResetAction;
    public int herosoulAmount;
    public int expmarbelAount;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        // CloseBtnClicked schedules deactive by this same name, so the two must match.
        RegisterTimed(nameof(deactive), deactive);
    }

    /// <summary>Opens the question with the hero souls and EXP marbles a reset returns.</summary>
    public void Show(Action resetAction, string clerkName, int herosoulAmount, int expmarbelAount)
    {
        resetObject?.SetActive(true);
        if (ExplainLabel != null) ExplainLabel.text = "";
        ResetAction = resetAction;
        this.herosoulAmount = herosoulAmount;
        this.expmarbelAount = expmarbelAount;
        if (HeroSoulCountLabel != null) HeroSoulCountLabel.text = herosoulAmount.ToString(CultureInfo.InvariantCulture);
        if (ExpMarbleCountLabel != null) ExpMarbleCountLabel.text = expmarbelAount.ToString(CultureInfo.InvariantCulture);
        WidgetTweens.Play(playTween, forward: true, restart: false);
    }

    public void CloseBtnClicked()
    {
        WidgetTweens.Play(playTween, forward: false, restart: false);
        // Waits 0.3 seconds, as the list does, because deactivating at once would cut the closing
        // tween off.
        Invoke(nameof(deactive), ClerkListControl.CloseSeconds);
    }

    public void ResetBtnClicked()
    {
        CloseBtnClicked();
        // Runs right after the closing starts, without waiting for deactive.
        ResetAction?.Invoke();
    }

    private void deactive() => resetObject?.SetActive(false);
}
