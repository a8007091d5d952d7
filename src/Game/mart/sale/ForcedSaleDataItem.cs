using System.Collections;
using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Mart;

/// <summary>
/// One forced-sale slot: with a level and an assigned good it sells that good from the stock every period by
/// itself, and on start it catches up the periods that passed while the game was closed. Its level, good and
/// last period end are saved under its <see cref="Order"/>; nothing sets its level, period or count yet, so
/// a slot only ever sells once something supplies them.
/// </summary>
public class ForcedSaleDataItem : Component
{
    public const string category = "ForcedSaleDataItem";
    public const string currentLvKey = "currentLv";
    public const string currentSaleItemKey = "currentSaleItem";
    public const string checkTimeStampKey = "checkTimeStamp";

    // The price the sales pass through the relic raise; no price for these sales was ever settled.
    private const int goldBasePerItem = 0;

    private const float timerStep = 0.1f;
    private const float timeCheckDelay = 1f;
    private const string timeCheckCompleteSetTrueName = nameof(timeCheckCompleteSetTrue);
    private static readonly Wait timerWait = Wait.Seconds(timerStep);

    /// <summary>The slot's number and save sub-category: 101 + i for free slot i, i for paid slot i.</summary>
    public int Order;

    /// <summary>A free slot (true) or a paid one.</summary>
    public bool isFree;

    /// <summary>Seconds left in the current period.</summary>
    public float currentSellTime;

    /// <summary>The slot's timer runs.</summary>
    public bool nowTimeGoOn;

    /// <summary>Set 1 s after this slot's catch-up ran; until then the timer leaves the saved period end alone.</summary>
    public bool timeCheckComplete;

    /// <summary>The price shown on a paid slot without a level.</summary>
    public int fairystoneAmount;

    public readonly GKStringBuilder sb = new();

    public GKLabel? goldAmountLabel;
    public UISprite? backgroundImage;
    public string forcedSaleIconSprite = "";
    public string forcedSaleDarkIconSprite = "";
    public UI2DSprite? SaleItemImage;
    public GKLabel? LvLabel;
    public GameObject? FairystoneObject;
    public GKLabel? FairystoneAmountLabel;
    public GameObject? CounterObject;
    public UISprite? GageImage;
    public UI2DSprite? hellCitizenImage;

    private Saved<int>? _currentLv;
    private Saved<string>? _currentSaleItem;
    private Saved<long>? _checkTimeStamp;
    private float _sellTime = -1;
    private int _availableSellCount = -1;
    private Routine? _timer;
    private Action? _sellAction;

    protected override void OnCreate()
    {
        base.OnCreate();
        _sellAction = SellAction;
        RegisterTimed(timeCheckCompleteSetTrueName, timeCheckCompleteSetTrue);
    }

    private string subCategory => Order.ToString(CultureInfo.InvariantCulture);

    // Each value's cache is made at its first use, once the panel has numbered the slot.
    private Saved<int> Lv => _currentLv ??= Saved.Int(category, subCategory, currentLvKey);
    private Saved<string> SaleItem => _currentSaleItem ??= Saved.TextOnce(category, subCategory, currentSaleItemKey);
    private Saved<long> PeriodEnd => _checkTimeStamp ??= Saved.Long(category, subCategory, checkTimeStampKey);

    /// <summary>The slot's level; 0 or less when it is not deployed. Nothing sets it.</summary>
    public int currentLv
    {
        get => Lv.Value;
        private set => Lv.Value = value;
    }

    /// <summary>The member name of the assigned good; empty when none. Setting it shows the slot again and saves it.</summary>
    public string currentSaleItem
    {
        get => SaleItem.Value;
        set => SaleItem.Set(value ?? "", this, static (slot, _) => slot.SetBaseData());
    }

    /// <summary>The server second of the last period end the timer wrote. Setting it saves it.</summary>
    public long checkTimeStamp
    {
        get => PeriodEnd.Value;
        set => PeriodEnd.Value = value;
    }

    /// <summary>The period in seconds; 0 until something supplies one.</summary>
    public float SellTime
    {
        get
        {
            if (_sellTime < 0) _sellTime = 0;
            return _sellTime;
        }
    }

    /// <summary>Goods sold per period; 0 until something supplies a count.</summary>
    public int availableSellCount
    {
        get
        {
            if (_availableSellCount < 0) _availableSellCount = 0;
            return _availableSellCount;
        }
    }

    private static int goldPerItem => AntiqueControl.addedValueWithPercent(antique.increase_gold, goldBasePerItem);

    /// <summary>Shows the slot's state: undeployed, deployed and idle, or deployed and selling (which starts its timer).</summary>
    public void SetBaseData()
    {
        int lv = currentLv;
        if (lv <= 0)
        {
            if (backgroundImage != null) backgroundImage.SpriteName = forcedSaleDarkIconSprite;
            FairystoneObject?.SetActive(!isFree);
            LvLabel?.GameObject.SetActive(false);
            GageImage?.GameObject.SetActive(false);
            SaleItemImage?.SetSprite(null);
            CounterObject?.SetActive(false);
            if (!isFree)
            {
                fairystoneAmount = 0;
                if (FairystoneAmountLabel != null) FairystoneAmountLabel.text = NumberFormat.ToNumString(fairystoneAmount, NumberFormat.Type.Dot);
            }
            return;
        }
        FairystoneObject?.SetActive(false);
        if (LvLabel != null)
        {
            LvLabel.GameObject.SetActive(true);
            LvLabel.text = sb.apend("Lv.", lv);
        }
        GageImage?.GameObject.SetActive(true);
        CounterObject?.SetActive(true);
        string item = currentSaleItem;
        if (item.Length == 0)
        {
            if (backgroundImage != null) backgroundImage.SpriteName = forcedSaleIconSprite;
            SaleItemImage?.SetSprite(null);
            StopTime();
            if (GageImage != null) GageImage.FillAmount = 1f;
            if (hellCitizenImage != null) hellCitizenImage.Alpha = 0f;
            return;
        }
        if (backgroundImage != null) backgroundImage.SpriteName = "";
        SaleItemImage?.SetSprite(ItemSymbolImages.current == null ? null : ItemSymbolImages.getImg(item));
        if (hellCitizenImage != null) hellCitizenImage.Alpha = 1f;
        currentSellTime = 0f;
        StartTimeGoOn();
    }

    /// <summary>
    /// The catch-up: sells what the whole periods since the saved period end would have sold, as far as the
    /// stock holds, and answers the gold paid. The saved period end stays as it is.
    /// </summary>
    public int CheckAndSellItemPrice(long currentTimeStamp)
    {
        string name = currentSaleItem;
        if (name.Length == 0 || checkTimeStamp <= 0) return 0;
        var item = EnumParser.ParseEnum<totalItems>(name);
        float period = SellTime;
        int perPeriod = availableSellCount;
        int count = 0;
        if (period != 0f && perPeriod != 0)
        {
            int passed = unchecked((int)(currentTimeStamp - checkTimeStamp));
            int periods = (int)((float)passed / (period * 10f));
            count = unchecked(perPeriod * periods);
        }
        int amount = Math.Min(ItemData.itemCount(item), count);
        int gold = unchecked(goldPerItem * amount);
        if (amount >= 1)
        {
            ItemData.reduceItem(item, amount);
            CurrencyData.addGold(gold);
        }
        Invoke(timeCheckCompleteSetTrueName, timeCheckDelay);
        return gold;
    }

    /// <summary>One period's sale: at most the period's count, as far as the stock holds.</summary>
    public void SellAction()
    {
        var item = EnumParser.ParseEnum<totalItems>(currentSaleItem);
        int amount = Math.Min(ItemData.itemCount(item), availableSellCount);
        int gold = unchecked(goldPerItem * amount);
        bool shown = ForcedSaleControl.current is { nowShow: true };
        if (amount >= 1)
        {
            ItemData.reduceItem(item, amount);
            CurrencyData.addGold(gold);
            if (shown) AudioSourcePool.AudioPlay(SfxEffect.bossRob);
        }
        if (!shown) return;
        if (goldAmountLabel != null)
        {
            goldAmountLabel.text = sb.apend("+", NumberFormat.ToNumString(gold, NumberFormat.Type.Dot));
            goldAmountLabel.GameObject.SetActive(true);
        }
        // What the slot's customer does after a sale is not decided, so nothing follows the label.
    }

    /// <summary>Starts the slot's timer unless it runs.</summary>
    public void StartTimeGoOn()
    {
        if (nowTimeGoOn) return;
        nowTimeGoOn = true;
        _timer = StartRoutine(timeGoOn());
    }

    /// <summary>Stops the slot's timer if it runs.</summary>
    public void StopTime()
    {
        if (!nowTimeGoOn) return;
        nowTimeGoOn = false;
        StopRoutine(_timer);
        _timer = null;
    }

    /// <summary>Does nothing.</summary>
    public void LvUp() { }

    private void timeCheckCompleteSetTrue() => timeCheckComplete = true;

    private IEnumerator timeGoOn()
    {
        while (true)
        {
            yield return timerWait;
            currentSellTime -= timerStep;
            if (currentSellTime < 0f)
            {
                if (timeCheckComplete) checkTimeStamp = MainController.currentTimeStamp;
                currentSellTime = SellTime;
                if (currentSaleItem.Length > 0) CounterScrollView.current?.addSellQueue(_sellAction!);
            }
            float period = SellTime;
            if (GageImage != null) GageImage.FillAmount = period > 0f ? (period - currentSellTime) / period : 1f;
        }
    }
}
