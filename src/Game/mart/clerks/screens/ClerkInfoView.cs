using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The older clerk information view of a counter-list cell: grade, picture, name and level, three skills and
/// the experience. While open it follows the record's level, grade and experience announcements.
/// </summary>
public class ClerkInfoView : Component
{
    public static ClerkInfoView? current;

    static ClerkInfoView() => StaticResets.Register(static () => current = null);

    public GameObject? clerkInfoObject;
    public GameObject?[] GradeStars = [];
    public UI2DSprite? clerkImg;
    public GKLabel? ClerkNameAndLvLabel;
    public GKLabel? SummonSpeedLabel;
    public GKLabel? Skill1Label, Skill2Label, Skill3Label;
    public UIProgressBar? ExpGage;
    public GKLabel? ExpLabel;
    public UIPlayTween? playTween;
    /// <summary>Stays true through the closing tween.</summary>
    public bool nowShow;
    /// <summary>The record shown.</summary>
    public deprecate_clerkEachData? clerkData;
    public Sprite? clerkSprite;
    public string clerkName = "";
    public CounterCell? cell;
    public readonly GKStringBuilder sb = new();

    private Action? _lvRefresh, _expRefresh;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _lvRefresh = ShowLv;
        _expRefresh = ShowExp;
        RegisterTimed(nameof(deactive), deactive);
    }

    /// <summary>Opens the view for a cell, over the skill panel's place.</summary>
    public void Show(CounterCell cell)
    {
        if (ClerkSkillInfo.current is { nowShow: true } skills) skills.Hide();
        this.cell = cell;
        clerkName = cell.clerkName;
        clerkSprite = cell.ClerkImg?.Sprite;
        clerkInfoObject?.SetActive(true);
        if (clerkData != null)
        {
            ClerkRosterDisplay.Stars(GradeStars, clerkData.clerkGrade);
            clerkImg?.SetSprite(clerkSprite);
            ShowLv();
            ShowExp();
            clerkData.LvUpAction_info = _lvRefresh;
            clerkData.GradeUpAction_info = _lvRefresh;
            clerkData.expChangeAction_info = _expRefresh;
        }
        if (nowShow) return;
        nowShow = true;
        WidgetTweens.Play(playTween, forward: true);
    }

    /// <summary>Tweens the view away and stops following the record.</summary>
    public void CloseBtnClicked()
    {
        if (!nowShow) return;
        WidgetTweens.Play(playTween, forward: false);
        if (clerkData != null)
        {
            clerkData.LvUpAction_info = null;
            clerkData.GradeUpAction_info = null;
            clerkData.expChangeAction_info = null;
        }
        Invoke(nameof(deactive), ClerkListControl.CloseSeconds);
    }

    /// <summary>The level-reset button, which the older view leaves without effect.</summary>
    public void ResetLvBtnClicked()
    {
    }

    /// <summary>The experience-marble button, which the older view leaves without effect.</summary>
    public void UseExpMarbleBtnClicked()
    {
    }

    private void ShowLv()
    {
        if (clerkData == null) return;
        if (ClerkNameAndLvLabel != null) ClerkNameAndLvLabel.text = ClerkRosterDisplay.NameAndLv(sb, clerkName, clerkData.clerksLv);
        if (SummonSpeedLabel != null) SummonSpeedLabel.text = "";
        Skill(Skill1Label, clerkData.skill1Key, clerkData.skill1Value);
        Skill(Skill2Label, clerkData.skill2Key, clerkData.skill2Value);
        Skill(Skill3Label, clerkData.skill3Key, clerkData.skill3Value);
    }

    private void ShowExp()
    {
        if (clerkData != null) ClerkRosterDisplay.Exp(clerkData, ExpGage, ExpLabel, sb);
    }

    private static void Skill(GKLabel? label, string key, int value)
    {
        if (label == null) return;
        label.text = key.Length == 0 ? "" : TextUnit.GetText(StringFileName.defaults, key, value);
    }

    private void deactive()
    {
        clerkInfoObject?.SetActive(false);
        nowShow = false;
    }
}
