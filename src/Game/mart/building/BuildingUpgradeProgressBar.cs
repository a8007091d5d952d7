using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// A village building's upgrade progress: the remaining time on a slider, and a complete-now button priced at
/// one fairystone per started minute.
/// </summary>
public class BuildingUpgradeProgressBar : Component
{
    public static BuildingUpgradeProgressBar? current;

    static BuildingUpgradeProgressBar() => StaticResets.Register(static () => current = null);

    public GameObject? BuildingUpgradeBarObject;
    public GKLabel? upgradeRemainTimeLabel;
    public UIProgressBar? upgradeRemainTimeSlider;
    public UIPlayTween? tween;
    public GKLabel? immediatelyCompleteAmountLabel;
    public Action? immediatelyCompleteAction;
    /// <summary>Fairystones that finish the upgrade now.</summary>
    public int immediatelyCompleteAmount;
    public bool nowShow;

    private float _value;
    private Action? _yes;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _yes = CompleteYes;
        RegisterTimed(nameof(Deactive), Deactive);
    }

    /// <summary>The progress, 0..1, shown on the slider.</summary>
    public float value
    {
        get => _value;
        set
        {
            if (upgradeRemainTimeSlider != null) upgradeRemainTimeSlider.Value = value;
            _value = value;
        }
    }

    /// <summary>Shows the bar with the action that finishes the upgrade now; while shown nothing changes.</summary>
    public void Show(Action im_completeAction)
    {
        if (nowShow) return;
        // A show right after a hide keeps the bar up.
        CancelInvoke(nameof(Deactive));
        BuildingUpgradeBarObject?.SetActive(true);
        immediatelyCompleteAction = im_completeAction;
        nowShow = true;
        WidgetTweens.Play(tween, forward: true);
    }

    public void Hide()
    {
        if (!nowShow) return;
        nowShow = false;
        WidgetTweens.Play(tween, forward: false);
        Invoke(nameof(Deactive), BuildingNameUI.HideSeconds);
    }

    /// <summary>Shows the remaining seconds and prices finishing them now.</summary>
    public void remainTime(long time)
    {
        if (upgradeRemainTimeLabel != null) upgradeRemainTimeLabel.text = NumberFormat.secToStringShort(time);
        immediatelyCompleteAmount = FormulaData.FairyStonePerSec((int)Math.Clamp(time, 0L, int.MaxValue));
        if (immediatelyCompleteAmountLabel != null)
            immediatelyCompleteAmountLabel.text = immediatelyCompleteAmount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The complete-now button: asks before it takes the fairystones.</summary>
    public void immediatelyCompleteBtnClicked()
    {
        if (!CurrencyData.checkFairystone(immediatelyCompleteAmount))
        {
            PopUp.NotEnoughFairyStone(null);
            return;
        }
        PopUp.Show(TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.immediatelyComplete),
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.immediatelyComplete_fairy),
            TextUnit.Yes, _yes, TextUnit.No, null);
    }

    // The wallet may have changed while the question was open.
    private void CompleteYes()
    {
        if (!CurrencyData.reduceFairystone(immediatelyCompleteAmount))
        {
            PopUp.NotEnoughFairyStone(null);
            return;
        }
        immediatelyCompleteAction?.Invoke();
    }

    private void Deactive() => BuildingUpgradeBarObject?.SetActive(false);
}
