using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>The fold-out side button list, with one badge that mirrors the badges of the buttons inside it.</summary>
public class BtnContainerControl : Component
{
    /// <summary>The one side list of the scene.</summary>
    public static BtnContainerControl? current;

    static BtnContainerControl() => StaticResets.Register(() => current = null);

    /// <summary>The unfolded list.</summary>
    public GameObject? BtnListObject;
    /// <summary>The button that unfolds it.</summary>
    public GameObject? ShowBtnObject;
    /// <summary>The list's badge.</summary>
    public GameObject? Badge;
    /// <summary>The badges of the buttons inside the list.</summary>
    public readonly List<GameObject> insideBadges = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Closes every panel and the bottom screen, then unfolds the list.</summary>
    public void ShowBtnClicked()
    {
        UIPanelControl.current?.HideAllUIPanelBack();
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        ShowBtnObject?.SetActive(false);
        BtnListObject?.SetActive(true);
    }

    /// <summary>Folds the list when it is unfolded.</summary>
    public void HideBtnClicked()
    {
        if (BtnListObject is not { ActiveSelf: true }) return;
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        ShowBtnObject?.SetActive(true);
        BtnListObject.SetActive(false);
    }

    /// <summary>The badge is on while any inner badge is.</summary>
    public void CheckAndShowBadge()
    {
        bool any = false;
        foreach (var badge in insideBadges)
            if (badge.ActiveSelf) any = true;
        Badge?.SetActive(any);
    }
}
