using System.Globalization;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>
/// The revive panel of a dead boss touched on the world map: 50 fairystones after a question, or one
/// reincarnation item while any are held. The panel closes itself when the boss revives by any path.
/// </summary>
public class BossReviveControl : UIPanelBack
{
    /// <summary>The one revive panel of the scene.</summary>
    public static BossReviveControl? current;

    static BossReviveControl() => StaticResets.Register(static () => current = null);

    /// <summary>The wait between the touch and the panel's toggle.</summary>
    public const float ShowDelay = 0.1f;

    public GKLabel? BossNameLabel, FariyStoneAmountLabel, reincanationCountLabel;
    public UI2DSprite? BossImage;
    public GameObject? ReincanationBtnObject;
    /// <summary>The buttons' touch areas, off after one use until the next show.</summary>
    public UICollider? rariyStoneReviveBtnColider, reincarnationBtnCollider;

    public Action? closeEvent, reviveEvent;
    public string bossName = "";
    public BossData? _bossData;

    private Action? _close, _hide, _reviveByFairystone;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _close = CloseBtnClicked;
        _hide = HideUI;
        _reviveByFairystone = ReviveByFairystone;
        RegisterTimed(nameof(Show), Show);
    }

    /// <summary>Prepares the panel for a dead boss and toggles it a moment later.</summary>
    public static void Show(BossData bossData, Action close, Action revive) => current?.Prepare(bossData, close, revive);

    private void Prepare(BossData bossData, Action close, Action revive)
    {
        closeEvent = close;
        reviveEvent = revive;
        _bossData = bossData;
        bossName = TextUnit.GetText(StringFileName.bossName, bossData.thisBoss.ToString());
        if (BossNameLabel != null) BossNameLabel.text = bossName;
        BossImage?.SetSprite(BossImagePool.current?.getBossDieImage(bossData.thisBoss));
        int held = DungeonItemControl.DungeonItemCount(itemSort.reincarnation);
        ReincanationBtnObject?.SetActive(held > 0);
        if (held > 0 && reincanationCountLabel != null) reincanationCountLabel.text = held.ToString(CultureInfo.InvariantCulture);
        if (rariyStoneReviveBtnColider != null) rariyStoneReviveBtnColider.Enabled = true;
        if (reincarnationBtnCollider != null) reincarnationBtnCollider.Enabled = true;
        Invoke(nameof(Show), ShowDelay);
    }

    /// <summary>Opens the panel, or closes it when it is open.</summary>
    public void Show()
    {
        if (NowThisPanelShow)
        {
            HideUI();
            return;
        }
        ShowUI(_close);
        if (FariyStoneAmountLabel != null)
            FariyStoneAmountLabel.text = FormulaData.bossReviveFairystoneAmount().ToString(CultureInfo.InvariantCulture);
        if (_bossData != null)
        {
            _bossData.reviveAction -= _hide;
            _bossData.reviveAction += _hide;
        }
    }

    /// <summary>The panel's back action: tells the world map the panel is gone and stops listening to the boss.</summary>
    public void CloseBtnClicked()
    {
        Action? closed = closeEvent;
        closeEvent = null;
        closed?.Invoke();
        if (_bossData != null) _bossData.reviveAction -= _hide;
    }

    /// <summary>Revives by one reincarnation item: the item is taken first, and only a taken item revives.</summary>
    public void ReviveItemBtnClicked()
    {
        if (reviveEvent is not { } revive) return;
        if (!DungeonItemControl.reduceItemSource(itemSort.reincarnation)) return;
        if (reincarnationBtnCollider != null) reincarnationBtnCollider.Enabled = false;
        StatisticsData.bossReviveCount += 1;
        revive();
    }

    /// <summary>Revives for fairystones after a question.</summary>
    public void FariyStoneReviveBtnClicked()
    {
        int price = FormulaData.bossReviveFairystoneAmount();
        if (!CurrencyData.checkFairystone(price))
        {
            PopUp.NotEnoughFairyStone(null);
            return;
        }
        PopUp.ShowCurrency(null, TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.immediatelyReviveExplain, bossName),
            TextUnit.Yes, _reviveByFairystone, TextUnit.No, null, PopUp.currencyType.fairystone, price);
    }

    // Yes: nothing is paid unless there is a revive to pay for.
    private void ReviveByFairystone()
    {
        if (reviveEvent is not { } revive) return;
        if (!CurrencyData.reduceFairystone(FormulaData.bossReviveFairystoneAmount())) return;
        if (rariyStoneReviveBtnColider != null) rariyStoneReviveBtnColider.Enabled = false;
        StatisticsData.bossReviveCount += 1;
        revive();
    }
}
