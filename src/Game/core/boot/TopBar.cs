using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Core;

/// <summary>
/// The main screen's top bar: gold, fairystones, the stored item count and the storage gauge, kept in step
/// with the wallet and the stock from the start-up on and filled when the start-up barrier opens.
/// </summary>
public sealed class TopBar : Component
{
    static TopBar() => StaticResets.Register(() => current = null);

    /// <summary>The one top bar.</summary>
    public static TopBar? current { get; private set; }

    /// <summary>The gold, in the long number form.</summary>
    public GKLabel? goldLabel;
    /// <summary>The fairystones, digits grouped by thousands.</summary>
    public GKLabel? fairystoneLabel;
    /// <summary>The stored item count.</summary>
    public GKLabel? itemTotalCountLabel;
    /// <summary>The storage gauge, 0 to 1.</summary>
    public UIProgressBar? totlaItemGage;
    /// <summary>A short effect on the gold, replayed from its start on every gold change.</summary>
    public UIPlayTween? goldTween;
    /// <summary>Present on the bar; nothing writes it.</summary>
    public GKLabel? heroSoulLabel;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        MainControllerHooks.bindTopBar = bindTopBar;
        MainControllerHooks.SetBaseDataLabel = SetBaseDataLabel;
    }

    /// <summary>Follows the wallet's gold and fairystones and the stock's total.</summary>
    public void bindTopBar()
    {
        CurrencyData.GoldValueChangeEvent += setGoldAmount;
        CurrencyData.FairyStoneValueChangeEvent += setFairyStoneAmount;
        MainFrameHooks.subscribeTotalItemCount?.Invoke(SetItemTotalCount);
    }

    /// <summary>
    /// Fills the bar from the wallet and the stock: the count in the long number form and the gauge, the
    /// count over the capacity capped at 1.
    /// </summary>
    public void SetBaseDataLabel()
    {
        setGoldAmount(CurrencyData.gold);
        setFairyStoneAmount(CurrencyData.fairystone);
        int count = MainFrameHooks.TotalItemCount?.Invoke() ?? 0;
        int size = MainFrameHooks.StorageSize?.Invoke() ?? 0;
        // A storage without room is full, whatever it holds.
        float gauge = size > 0 ? Math.Min(1f, (float)count / size) : 1f;
        SetItemTotalCount(count, gauge);
    }

    /// <summary>Shows the gold and replays the gold effect.</summary>
    public void setGoldAmount(long gold)
    {
        goldLabel?.SetLongNumber(gold);
        if (goldTween == null) return;
        goldTween.RestartOnPlay = true;
        goldTween.Play(true);
    }

    /// <summary>Shows the fairystones.</summary>
    public void setFairyStoneAmount(int count)
    {
        if (fairystoneLabel != null) fairystoneLabel.text = NumberFormat.ToNumString(count, NumberFormat.Type.Dot);
    }

    /// <summary>Shows the count text and the gauge; the count itself is not shown.</summary>
    public void SetItemTotalCount(int count, float gauge)
    {
        itemTotalCountLabel?.SetLongNumber(count);
        if (totlaItemGage != null) totlaItemGage.Value = gauge;
    }
}
