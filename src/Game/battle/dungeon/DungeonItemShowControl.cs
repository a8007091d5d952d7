using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using Kind = RizurMart.Core.DungeonItemData.itemSort;

namespace RizurMart.Battle;

/// <summary>
/// The item tray's fold-out: one tab slides the tray out and opens the general explanation of the items, the
/// other slides it back and closes the explanation; <see cref="ShowBtns"/> stand only while the tray is folded.
/// </summary>
public class DungeonItemShowControl : Component
{
    public GameObject? ShowBtn, HideBtn;
    public GameObject[] ShowBtns = [];
    public TweenPosition? tweenPosition;

    private Action? _showFolded;

    protected override void OnCreate()
    {
        base.OnCreate();
        _showFolded = ShowFolded;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (tweenPosition != null)
        {
            tweenPosition.Factor = 0f;
            tweenPosition.Enabled = false;
        }
        ShowBtn?.SetActive(true);
        HideBtn?.SetActive(false);
        ShowFolded();
        DungeonItemExplain.HideIfShown();
    }

    /// <summary>Slides the tray out and opens the general explanation.</summary>
    public void ShowBtnClicked()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        tweenPosition?.PlayForward();
        ShowBtn?.SetActive(false);
        HideBtn?.SetActive(true);
        foreach (var obj in ShowBtns) obj.SetActive(false);
        tweenPosition?.Finished.Clear();
        DungeonItemExplain.current?.Show(Kind.bossAttack, null);
    }

    /// <summary>Slides the tray back and closes the explanation; the folded tray's objects return when it is in.</summary>
    public void HideBtnClicked()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        tweenPosition?.PlayReverse();
        ShowBtn?.SetActive(true);
        HideBtn?.SetActive(false);
        tweenPosition?.Finished.Add(_showFolded!, oneShot: true);
        DungeonItemExplain.HideIfShown();
    }

    private void ShowFolded()
    {
        foreach (var obj in ShowBtns) obj.SetActive(true);
    }
}
