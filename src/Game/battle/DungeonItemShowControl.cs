using RizurMart.Engine;
using RizurMart.Presentation;
using Kind = RizurMart.Core.DungeonItemData.itemSort;

namespace RizurMart.Battle;

/// <summary>The item tray's help tabs: one opens the general explanation of the items, the other closes it.</summary>
public class DungeonItemShowControl : Component
{
    public GameObject? ShowBtn, HideBtn;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowBtn?.SetActive(true);
        HideBtn?.SetActive(false);
        DungeonItemExplain.HideIfShown();
    }

    /// <summary>Opens the general explanation.</summary>
    public void ShowBtnClicked()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        ShowBtn?.SetActive(false);
        HideBtn?.SetActive(true);
        DungeonItemExplain.current?.Show(Kind.bossAttack, null);
    }

    /// <summary>Closes the explanation.</summary>
    public void HideBtnClicked()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        ShowBtn?.SetActive(true);
        HideBtn?.SetActive(false);
        DungeonItemExplain.HideIfShown();
    }
}
