using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>
/// The trade panel: the wanted goods against the stock, the payment, the time left of the stay and the sail
/// button. Handing the goods in pays the player and sends the vessel away. While the vessel is docked the
/// panel also keeps the shipping-rate gauge on the status display up to date, open or not.
/// </summary>
public class VesselUIControl : UIPanelBack
{
    /// <summary>The one trade panel of the scene.</summary>
    public static VesselUIControl? current;

    static VesselUIControl() => StaticResets.Register(() => current = null);

    /// <summary>The delay from the hand-in to the departure, and from the departure to the camera's release.</summary>
    public const float effectDelay = 0.5f, camReleaseDelay = 3f;

    private const string effectCall = nameof(setEffectAnim), camCall = nameof(setCamActive);

    /// <summary>The panel body; the time gauge and the sail button follow only while it is shown.</summary>
    public GameObject? panelObject;
    public UIProgressBar? TimeSlider;
    public GKLabel? LeftTimeLabel;
    public TimeGageSlider? ShipingRateGage;
    public GKLabel? rewardGoldLabel, rewardFairystoneLabel, rewardSkinCoinLabel;
    public UISprite? sailBtnSprite;
    public Color sailBtnColor = Color.White;
    public Color disableSailBtnColor = new(0.55f, 0.55f, 0.55f, 1f);
    /// <summary>The wanted-good rows, used in list order.</summary>
    public ItemTradeCell[] cells = [];
    /// <summary>The world camera's closeness while it looks at the ship sailing away.</summary>
    public float completeCamSize = 4f;
    /// <summary>Every shown good is stored in the wanted count.</summary>
    public bool allItemPrepared;
    public long rewardGold;
    public int rewardFairystone, rewardSkinCoin;
    /// <summary>The panel follows the stock for the shipping-rate gauge.</summary>
    public bool eventAdded;
    public readonly List<string> tradeItems = new();
    public readonly List<int> tradeItemsCount = new();
    public int shipingItemTotalCount;
    public readonly GKStringBuilder sb = new();

    // From the sail button's press until the panel closes: a second press asks no second question, so one
    // hand-in is paid once.
    private bool _handInBusy;
    private Action? _closed, _tradeYes, _tradeNo;
    private ItemData.StoredItemCountDelegate? _countChanged;
    private readonly List<totalItems> _wantedGoods = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(effectCall, setEffectAnim);
        RegisterTimed(camCall, setCamActive);
        _closed = () => _handInBusy = false;
        _tradeYes = TradeConfirmed;
        _tradeNo = () => _handInBusy = false;
        _countChanged = itemCountChanged;
    }

    protected override void OnDestroyed()
    {
        removeEvent();
        base.OnDestroyed();
    }

    /// <summary>Closes the panel when it is shown, otherwise opens it alone and fills it.</summary>
    public void ShowVesselUI()
    {
        if (NowThisPanelShow)
        {
            HideUI();
            return;
        }
        ShowUI(_closed);
        SetData();
    }

    /// <summary>Fills the rows from the wanted list, the time gauge from the timer and the payment from the trade.</summary>
    public void SetData()
    {
        JsonArray list = TradeItemGetter.getTradeItem();
        for (int i = 0; i < cells.Length; i++)
        {
            bool shown = i < list.Count;
            cells[i].GameObject.SetActive(shown);
            if (shown) cells[i].SetData(list[i]!);
        }
        if (VesselTimer.current is { } timer)
            setTimeGage(timer.gage?.fillAmount ?? 0f, timer.timeLabel?.text ?? "");
        rewardGold = FormulaData.tradeItemGoldCost(TradeVesselData.totalCost);
        rewardSkinCoin = TradeVesselData.skinCoinCount;
        rewardFairystone = TradeVesselData.fairystoneCount;
        if (rewardGoldLabel != null) rewardGoldLabel.text = NumberFormat.ToNumString(rewardGold, NumberFormat.Type.Dot);
        if (rewardFairystoneLabel != null) rewardFairystoneLabel.text = rewardFairystone.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (rewardSkinCoinLabel != null) rewardSkinCoinLabel.text = rewardSkinCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        checkTradeItems();
    }

    /// <summary>The time gauge of the stay and "sets sail in" with the time left, while the panel is shown.</summary>
    public void setTimeGage(float value, string text)
    {
        if (panelObject is not { ActiveInHierarchy: true }) return;
        if (TimeSlider != null) TimeSlider.Value = value;
        if (LeftTimeLabel != null)
            LeftTimeLabel.text = sb.apend(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.until_sail), text);
    }

    /// <summary>While the panel is shown: whether every shown row is ready, and the sail button's colour by it.</summary>
    public void checkTradeItems()
    {
        if (panelObject is not { ActiveInHierarchy: true }) return;
        bool ready = true;
        foreach (var cell in cells)
            if (cell.GameObject.ActiveSelf && !cell.itemPrepared) ready = false;
        allItemPrepared = ready;
        btnImageSet();
    }

    public void btnImageSet()
    {
        if (sailBtnSprite != null) sailBtnSprite.Color = allItemPrepared ? sailBtnColor : disableSailBtnColor;
    }

    /// <summary>The sail button: with every good ready, asks whether to load them.</summary>
    public void sailBtnClicked()
    {
        if (_handInBusy || !allItemPrepared) return;
        _handInBusy = true;
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.tradeItemPrepared),
            TextUnit.Yes, _tradeYes, TextUnit.No, _tradeNo);
    }

    // The stock may have changed while the question was open, and the panel or the vessel may be gone: each
    // good is tested against the stock itself, and only a docked vessel trades.
    private void TradeConfirmed()
    {
        checkTradeItems();
        if (StillTradable())
        {
            foreach (var cell in cells)
                if (cell.GameObject.ActiveSelf) ItemData.reduceItem(cell.currentItem, cell.tradeCount);
            CurrencyData.addGold(rewardGold);
            CurrencyData.addFairystone(rewardFairystone);
            SkinData.AddSkinCoin(rewardSkinCoin);
            AudioSourcePool.AudioPlay(SfxEffect.vesselLeave);
            Invoke(effectCall, effectDelay);
            StatisticsData.vesselRewardGetTimes++;
            // The throttled saves of the grants may have been dropped: the whole trade reaches the device at once.
            SaveData.SaveActucal();
        }
        else btnImageSet();
        _handInBusy = false;
        HideUI();
    }

    private bool StillTradable()
    {
        if (VesselTimer.current is not { nowArrival: true }) return false;
        bool any = false;
        foreach (var cell in cells)
        {
            if (!cell.GameObject.ActiveSelf) continue;
            if (ItemData.itemCount(cell.currentItem) < cell.tradeCount) return false;
            any = true;
        }
        return any;
    }

    /// <summary>After a trade: the camera looks at the ship, the trade-complete effect plays and the vessel sails.</summary>
    public void setEffectAnim()
    {
        if (VesselControl.current is { } ship)
        {
            CamControl.current?.CameraMoveWithoutActive(ship.Transform.Position, completeCamSize);
            ship.ShowCompleteEffect();
        }
        AudioSourcePool.AudioPlay(SfxEffect.vesselReward);
        VesselTimer.current?.vesselLeave();
        Invoke(camCall, camReleaseDelay);
    }

    /// <summary>Gives the player the camera's drag and pinch back.</summary>
    public void setCamActive() => CamControl.current?.camDragPinchActive();

    /// <summary>Starts following the stock for the shipping-rate gauge.</summary>
    public void addEvent()
    {
        if (eventAdded) return;
        eventAdded = true;
        ItemData.storedItemCountChangeEvent += _countChanged;
        makeEventData();
        setGage();
    }

    public void removeEvent()
    {
        if (!eventAdded) return;
        eventAdded = false;
        ItemData.storedItemCountChangeEvent -= _countChanged;
    }

    /// <summary>Copies the wanted goods and counts from the saved list.</summary>
    public void makeEventData()
    {
        shipingItemTotalCount = 0;
        tradeItems.Clear();
        tradeItemsCount.Clear();
        _wantedGoods.Clear();
        foreach (JsonNode? element in TradeItemGetter.getTradeItem())
        {
            string name = element?[nameof(TradeItemGetter.tradeItem.name)]?.ToString() ?? "";
            int count = TradeItemGetter.Number(element, TradeItemGetter.tradeItem.count);
            tradeItems.Add(name);
            tradeItemsCount.Add(count);
            _wantedGoods.Add(EnumParser.ParseEnum<totalItems>(name));
            shipingItemTotalCount += count;
        }
    }

    /// <summary>The shipping-rate gauge from the stored counts.</summary>
    public void setGage() => ShowShipped(-1, default);

    /// <summary>A stored count changed: the gauge counts the new count of a wanted good, unless a dungeon is open.</summary>
    public void itemCountChanged(int count, totalItems item)
    {
        if (DungeonBattleControl.current is { nowDungeonOpen: true }) return;
        if (!_wantedGoods.Contains(item)) return;
        ShowShipped(count, item);
    }

    // The event comes before the new count is stored, so the changed good counts the count it carries.
    private void ShowShipped(int changedCount, totalItems changed)
    {
        if (ShipingRateGage == null) return;
        // A list that wants nothing is complete.
        if (shipingItemTotalCount <= 0)
        {
            ShipingRateGage.SetIntValue(1, 1);
            return;
        }
        int shipped = 0;
        for (int i = 0; i < _wantedGoods.Count; i++)
        {
            int stored = changedCount >= 0 && _wantedGoods[i] == changed ? changedCount : ItemData.itemCount(_wantedGoods[i]);
            shipped += Math.Clamp(stored, 0, tradeItemsCount[i]);
        }
        ShipingRateGage.SetIntValue(shipped, shipingItemTotalCount);
    }
}
