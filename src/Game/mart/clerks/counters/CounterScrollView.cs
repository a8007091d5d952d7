using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The counter-list selling panel: one cell per counter, staffed up to the deployed-clerk index, the next one
/// offering its clerk for gold. Its sale queue also carries the forced sales. The cells keep selling while the
/// panel is hidden; only the sounds and the shown counts wait for it.
/// </summary>
public partial class CounterScrollView : Component
{
    private const string goldTweenPlayBackName = nameof(goldTweenPlayBack);
    private const float goldTweenBackDelay = 0.2f;

    /// <summary>The one panel of the scene; absent until the panel is placed.</summary>
    public static CounterScrollView? current;

    static CounterScrollView() => StaticResets.Register(() => current = null);

    /// <summary>The counter cells in order, index = clerk id.</summary>
    public CounterCell[] cells = [];
    /// <summary>The deployed-clerk index the panel shows: cells 0 to this one are staffed.</summary>
    public int ownClerk;
    /// <summary>Sale actions, first in, first out.</summary>
    public readonly Queue<Action> itemSellQueue = new();
    /// <summary>The panel is shown.</summary>
    public bool NowShow;
    /// <summary>The wallet and stock subscriptions are made.</summary>
    public bool eventAdded;
    /// <summary>The next cell served by <see cref="SellByMrVederTouched"/>.</summary>
    public int forcedSellIndex;
    /// <summary>Pays the sales made while the game was away.</summary>
    public CounterNotAccessSellingControl? notAccessSelling;

    /// <summary>Opaque while shown, transparent while hidden.</summary>
    public UIPanel? BackgroundPanel;
    /// <summary>How many counters sell.</summary>
    public GKLabel? SalableCountersLabel;
    public GKLabel? GoldLabel;
    /// <summary>The gold label's pulse at each change.</summary>
    public UIPlayTween? GoldValueTween;
    public GKLabel? itemTotalCountLabel;
    /// <summary>The stock's fill of the storage.</summary>
    public UIProgressBar? totlaItemGage;

    private DataBase.DataLongDelegate? _goldChanged;
    private ItemData.TotalItemChangeDelegate? _totalChanged;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(goldTweenPlayBackName, goldTweenPlayBack);
        _goldChanged = SetGold;
        _totalChanged = SetTotalItem;
    }

    /// <summary>Lays the cells out and shows how many counters sell.</summary>
    public void SetCounterData()
    {
        SetCell(true);
        SetCountersCount();
    }

    /// <summary>
    /// Sets every cell up to the deployed index + 2 (bounded by the counters the mart level opens): the deployed
    /// ones staffed, the one past them offering its clerk. Cells past the count are left as they are.
    /// </summary>
    public void SetCell(bool isInit)
    {
        ownClerk = ClerkData.ownClerk;
        int count = Math.Clamp(ownClerk + 2, 0, FormulaData.canActiveCounterCount(MartData.martLv));
        for (int i = 0; i < count && i < cells.Length; i++)
        {
            cells[i].GameObject.SetActive(true);
            bool deployed = i <= ownClerk;
            cells[i].SetData(i, deployed, !deployed || isInit);
        }
    }

    /// <summary>Takes the deployed-clerk index from the clerk record and shows the selling counters' count.</summary>
    public void SetCountersCount()
    {
        ownClerk = ClerkData.ownClerk;
        if (SalableCountersLabel != null) SalableCountersLabel.text = NumberFormat.ToNumString(ownClerk + 1, NumberFormat.Type.Long);
    }

    /// <summary>Queues a sale and at once runs the first waiting one, so the queue never holds more than the one just added.</summary>
    public void addSellQueue(Action sellAction)
    {
        ArgumentNullException.ThrowIfNull(sellAction);
        itemSellQueue.Enqueue(sellAction);
        itemSellQueue.Dequeue().Invoke();
    }

    /// <summary>Opens the panel with the mart's music, the gold and the stock's fill.</summary>
    public void ShowCounterBtnClicked()
    {
        if (NowShow) return;
        AudioSourcePool.PlayBGM(music.mart);
        NowShow = true;
        if (BackgroundPanel != null) BackgroundPanel.Alpha = 1f;
        if (!eventAdded)
        {
            CurrencyData.GoldValueChangeEvent += _goldChanged;
            ItemData.totalItemCountChangeEvent += _totalChanged;
            eventAdded = true;
        }
        SetGold(CurrencyData.gold);
        int total = ItemData.TotalItemCount;
        if (itemTotalCountLabel != null) itemTotalCountLabel.text = NumberFormat.ToNumString(total, NumberFormat.Type.Long);
        if (totlaItemGage != null) totlaItemGage.Value = Math.Min(1f, (float)total / ItemData.StorageSize);
    }

    /// <summary>Closes the panel: the field's music (the battle's while the dungeon is open), no more subscriptions.</summary>
    public void CloseBtnClicked()
    {
        NowShow = false;
        AudioSourcePool.PlayBGM(DungeonBattleControl.current?.nowDungeonOpen == true ? music.battle : music.field);
        if (!eventAdded) return;
        CurrencyData.GoldValueChangeEvent -= _goldChanged;
        ItemData.totalItemCountChangeEvent -= _totalChanged;
        eventAdded = false;
    }

    /// <summary>Closes the panel and makes it transparent; its cells go on selling.</summary>
    public void HideUI()
    {
        CloseBtnClicked();
        if (BackgroundPanel != null) BackgroundPanel.Alpha = 0f;
    }

    /// <summary>A tap sale at the next cell in turn, from cell 0 to the last deployed one and round again.</summary>
    public void SellByMrVederTouched()
    {
        cells[forcedSellIndex].CellTouchAction();
        forcedSellIndex = forcedSellIndex + 1 > ownClerk ? 0 : forcedSellIndex + 1;
    }

    /// <summary>Pays the sales of the time away, capped, once it passes the least duration that counts.</summary>
    public void checkAndGetNotAccessSelling()
    {
        int away = MainController.current?.notAceessDuration ?? 0;
        int seconds = Math.Min(away, FormulaData.notAccessSellTimeMaxDuration);
        if (seconds > FormulaData.notAccessSellTimeMinDuration) notAccessSelling?.CheckAndSellItems(seconds, ownClerk);
    }

    /// <summary>Does nothing: the panel sells through its own cells.</summary>
    public void setSaleControl() { }

    /// <summary>Does nothing: the panel sells through its own cells.</summary>
    public void removeSaleControl() { }

    private void SetGold(long gold)
    {
        if (GoldLabel != null) GoldLabel.text = NumberFormat.ToNumString(gold, NumberFormat.Type.Long);
        GoldValueTween?.Play(true);
        Invoke(goldTweenPlayBackName, goldTweenBackDelay);
    }

    /// <summary>The gold label's pulse returns.</summary>
    public void goldTweenPlayBack() => GoldValueTween?.Play(false);

    private void SetTotalItem(int count, float val)
    {
        itemTotalCountLabel?.SetLongNumber(count);
        if (totlaItemGage != null) totlaItemGage.Value = val;
    }
}
