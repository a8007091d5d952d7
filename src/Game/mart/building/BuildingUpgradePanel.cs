using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>A village building's upgrade panel: it pops up with a scale tween and runs the upgrade given to it.</summary>
public class BuildingUpgradePanel : Component
{
    public static BuildingUpgradePanel? current;

    static BuildingUpgradePanel() => StaticResets.Register(static () => current = null);

    public GKLabel? TitleLabel;
    public GKLabel? UpgradeTimeLabel;
    public TweenScale? tween;
    public Action? UpgradeBtnAction;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Opens the panel for an upgrade; only the action is kept, the figures are the scene's to show.</summary>
    public void ShowData(Building building, string buildingName, int nextLv, int upgradeSec, int upgradeGold, Action upgradeBtnAction)
    {
        UpgradeBtnAction = upgradeBtnAction;
        Restart(forward: true);
    }

    public void UpgradeBtnClicked() => UpgradeBtnAction?.Invoke();

    public void HidePanel() => Restart(forward: false);

    /// <summary>Bound to the end of the closing tween; the panel needs nothing then.</summary>
    public void HidePanelEnd()
    {
    }

    private void Restart(bool forward)
    {
        if (tween == null) return;
        tween.Play(forward);
        tween.ResetToBeginning();
    }
}
