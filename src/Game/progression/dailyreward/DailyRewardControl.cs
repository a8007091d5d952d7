using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>The login-reward panel: the seven day cells, and the badge of the login-reward button.</summary>
public class DailyRewardControl : UIPanelBack
{
    /// <summary>The one login-reward panel of the scene.</summary>
    public static DailyRewardControl? current;

    static DailyRewardControl() => StaticResets.Register(static () => current = null);

    /// <summary>The seven day cells, in day order.</summary>
    public DailyRewardObject[] rewardObjects = [];
    /// <summary>The login-reward button's badge.</summary>
    public GameObject? badgeObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The login-reward button: opens the panel filled with the calendar, or closes it.</summary>
    public void Show()
    {
        if (NowThisPanelShow)
        {
            HideUI();
            return;
        }
        ShowUI(null);
        SetRewardDatas();
    }

    /// <summary>Fills each day cell with its day of the calendar.</summary>
    public void SetRewardDatas()
    {
        if (DailyRewardData.weeklyReward.Length == 0) DailyRewardData.makeDailyRewardData();
        var week = DailyRewardData.weeklyReward;
        for (int i = 0; i < rewardObjects.Length && i < week.Length; i++)
            rewardObjects[i].SetData(week[i].sort, week[i].amount, i);
    }
}
