using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Online;

/// <summary>
/// The consent panel a first-time Korean player completes at start-up: two boxes, the privacy policy and the
/// user agreement; the panel closes when both are ticked and lets the start go on.
/// </summary>
public sealed class PolicyAndUserAgreement : Component
{
    /// <summary>Seconds between the closing tween and the background going away.</summary>
    public const float CloseDelay = 0.3f;

    /// <summary>The one consent panel of the scene.</summary>
    public static PolicyAndUserAgreement? current;

    static PolicyAndUserAgreement() => StaticResets.Register(() => current = null);

    /// <summary>Opens (forward) and closes (backward) the panel.</summary>
    public UIPlayTween? playTween;

    /// <summary>The panel's blocking background.</summary>
    public GameObject? backgroundObject;

    /// <summary>The ticks, shown while their box is ticked.</summary>
    public GameObject? policyCheckMark, userAgreeCheckMark;

    /// <summary>Whether each box is ticked.</summary>
    public bool policyOk, userAgreeOk;

    /// <summary>What runs when the panel closes.</summary>
    public Action? allAgreeAction;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(HideBackground), HideBackground);
    }

    /// <summary>Opens the panel with both boxes empty; <paramref name="_allAgreeAction"/> runs when it closes.</summary>
    public void Show(Action _allAgreeAction)
    {
        allAgreeAction = _allAgreeAction;
        policyOk = userAgreeOk = false;
        backgroundObject?.SetActive(true);
        playTween?.Play(true);
        policyCheckMark?.SetActive(false);
        userAgreeCheckMark?.SetActive(false);
    }

    /// <summary>The policy box: toggles its tick; with the other box ticked, the panel closes.</summary>
    public void PolicyOKBtnClicked()
    {
        policyOk = !policyOk;
        policyCheckMark?.SetActive(policyOk);
        if (userAgreeOk && policyOk) Close();
    }

    /// <summary>The user-agreement box: toggles its tick; with the other box ticked, the panel closes.</summary>
    public void UserAgreeOKBtnClicked()
    {
        userAgreeOk = !userAgreeOk;
        userAgreeCheckMark?.SetActive(userAgreeOk);
        if (policyOk && userAgreeOk) Close();
    }

    private void Close()
    {
        playTween?.Play(false);
        var action = allAgreeAction;
        allAgreeAction = null;
        action?.Invoke();
        Invoke(nameof(HideBackground), CloseDelay);
    }

    private void HideBackground() => backgroundObject?.SetActive(false);
}
