using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The storage panel of the bottom bar: the stock by tab, the wallet, the storage gauge and level, and the
/// storage level-up paid in gold.
/// </summary>
public partial class ItemListControl : BottomOwnerScreen
{
    /// <summary>The one instance of the scene.</summary>
    public static ItemListControl? current;

    static ItemListControl() => StaticResets.Register(() => current = null);

    /// <summary>The tabs and the list.</summary>
    public ItemListScrollView? itemListScollView;
    /// <summary>Stock total / capacity.</summary>
    public UIProgressBar? totalItemGage;
    /// <summary>The storage text, the total and the capacity.</summary>
    public GKLabel? ItemTotalCountLabel;
    public GKLabel? goldAmountLabel;
    public GKLabel? fariyStoneLabel;
    /// <summary>"Lv." and the storage level.</summary>
    public GKLabel? LvLabel;
    /// <summary>The capacity and what the next level adds.</summary>
    public GKLabel? storageLvUpExplainLabel;
    public GKLabel? upgradeGoldLabel;
    /// <summary>The level-up price of the current level.</summary>
    public long upgradeGoldAmount;
    /// <summary>The panel follows the wallet and the stock total.</summary>
    public bool eventAdded;

    /// <summary>Label builder.</summary>
    public readonly GKStringBuilder sb = new();

    private string? _storageValue;
    // The storage-level follower stays from the first opening on, so the price is current while closed too.
    private bool storageLvFollowed;

    /// <summary>The panel, shown while open.</summary>
    public GameObject? BackgroundObject => view;

    /// <summary>The text "storageValue", fetched on first use.</summary>
    public string storageValue => _storageValue ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.storageValue);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Opens the panel on the last shown tab (weapons the first time), fills the rows and follows the wallet and stock.</summary>
    public void Show()
    {
        OpenScreen();
        if (itemListScollView is { } list)
        {
            var tab = list.currentType == ItemListScrollView.currentListType.none
                ? ItemListScrollView.currentListType.weapon : list.currentType;
            list.setIconColor(tab);
            list.currentType = tab;
            list.SetDataCells();
        }
        addEvent();
    }

    /// <summary>Stops following the wallet and the stock total and hides the panel.</summary>
    public void HideUI()
    {
        removeEvent();
        CloseScreen();
    }

    private void addEvent()
    {
        if (!eventAdded)
        {
            ItemData.totalItemCountChangeEvent += _totalChanged ??= TotalChanged;
            CurrencyData.GoldValueChangeEvent += setGoldValue;
            CurrencyData.FairyStoneValueChangeEvent += setFairystoneValue;
            if (!storageLvFollowed) ItemData.StorageLvChangeEvent += setStorageLv;
            storageLvFollowed = true;
            eventAdded = true;
        }
        setStorageLv(ItemData.StorageLv);
        setGoldValue(CurrencyData.gold);
        setFairystoneValue(CurrencyData.fairystone);
    }

    private void removeEvent()
    {
        if (!eventAdded) return;
        ItemData.totalItemCountChangeEvent -= _totalChanged;
        CurrencyData.GoldValueChangeEvent -= setGoldValue;
        CurrencyData.FairyStoneValueChangeEvent -= setFairystoneValue;
        eventAdded = false;
    }

    /// <summary>
    /// Raises the storage one level for its price; short of gold it only says so. The price is taken from the
    /// level at the tap, so a tap before the panel was ever opened still pays.
    /// </summary>
    public void LvUpBtnClicked()
    {
        upgradeGoldAmount = FormulaData.StorageUpgradeAmount(ItemData.StorageLv);
        if (!CurrencyData.trySpendGold(upgradeGoldAmount))
        {
            UIToastMessage.NotEnoughGold();
            return;
        }
        ItemData.StorageLvUp();
        AudioSourcePool.AudioPlay(SfxEffect.bossLvUp);
    }

    /// <summary>The price, the capacity line, the level and the stock total for storage level <paramref name="lv"/>.</summary>
    public void setStorageLv(int lv)
    {
        upgradeGoldAmount = FormulaData.StorageUpgradeAmount(lv);
        if (upgradeGoldLabel != null) upgradeGoldLabel.text = NumberFormat.ToNumString(upgradeGoldAmount, NumberFormat.Type.Long);
        int capacity = ItemData.StorageSize;
        if (storageLvUpExplainLabel != null)
            storageLvUpExplainLabel.text = sb.apend(capacity, " + ", FormulaData.StorageSize(lv + 1) - capacity);
        if (LvLabel != null) LvLabel.text = sb.apend("Lv.", lv);
        var (count, text, gauge) = ItemData.initTotalItemValue();
        SetTotlaItemValue(count, text, gauge);
    }

    public void setGoldValue(long gold)
    {
        if (goldAmountLabel != null) goldAmountLabel.text = NumberFormat.ToNumString(gold, NumberFormat.Type.Long);
    }

    public void setFairystoneValue(int fairystone)
    {
        if (fariyStoneLabel != null) fariyStoneLabel.text = NumberFormat.ToNumString(fairystone, NumberFormat.Type.Dot);
    }

    /// <summary>The gauge and the storage line: the text, the total and the capacity.</summary>
    private ItemData.TotalItemChangeDelegate? _totalChanged;

    // A sale while the panel is open: the total in the long number form.
    private void TotalChanged(int count, float gauge) => SetTotlaItemValue(count, NumberFormat.ToNumString(count, NumberFormat.Type.Long), gauge);

    public void SetTotlaItemValue(int count, string text, float gauge)
    {
        if (totalItemGage != null) totalItemGage.Value = gauge;
        if (ItemTotalCountLabel != null)
            ItemTotalCountLabel.text = sb.apend(storageValue, " : ", text, " / ",
                NumberFormat.ToNumString(ItemData.StorageSize, NumberFormat.Type.Long));
    }
}
