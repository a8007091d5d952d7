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
/// One counter of the counter-list panel. Offered, it shows its clerk's deployment price; staffed, a customer
/// waits with a wish while the clerk's sell period runs in steps of 0.05 s, and at its end the wish is sold
/// through the panel's sale queue, or the customer leaves when the stock has none. A tap sells at once, or
/// sends the customer away when the stock lacks the good.
/// </summary>
public class CounterCell : Component
{
    private const string deactiveHeroShowName = nameof(deactiveHeroShow);
    private const string getHeroCustomerName = nameof(getHeroCustomer);
    private const string deactiveName = nameof(deactive);
    private const float step = 0.05f;

    /// <summary>The cell's index and clerk id.</summary>
    public int clerkId;
    /// <summary>The staffing clerk's name, which the roster's information view shows.</summary>
    public string clerkName = "";
    /// <summary>The shared clerk level the period was computed for.</summary>
    public int clerkLv;
    /// <summary>The sell period in seconds; -1 until computed.</summary>
    public float sellTime = -1f;
    /// <summary>Seconds passed in the current period.</summary>
    public float passedTime;
    /// <summary>The gold price of deploying this counter's clerk.</summary>
    public int goldAmount;
    /// <summary>The waiting customer's wish.</summary>
    public CounterHeroBuyer.buyItem buyItem = new();
    /// <summary>The stock holds the wished good.</summary>
    public bool itemSellReady;
    /// <summary>The period timer runs.</summary>
    public bool nowTimeGoOn;
    /// <summary>The relic and price-doubling subscriptions are made.</summary>
    public bool eventAdded;
    /// <summary>A press is in progress, so a held press acts once.</summary>
    public bool nowTouchAction;
    /// <summary>A send-away is in progress.</summary>
    public bool nowHeroOutAction;

    public UI2DSprite? ClerkImg;
    public UI2DSprite? CounterImage;
    /// <summary>Filled by the passed share of the period.</summary>
    public UISprite? SellTimeGage;
    /// <summary>Whole seconds left of the period.</summary>
    public GKLabel? TimerLabel;
    /// <summary>The deployment offer and its price.</summary>
    public GameObject? deployObject;
    public GKLabel? deployGoldLabel;
    /// <summary>The wish display.</summary>
    public CounterItem? counterItem;
    /// <summary>The waiting customer.</summary>
    public UI2DSprite? heroSprite;
    /// <summary>The customer's arrival and send-away animations.</summary>
    public GameObject? heroShowAnim, heroOutAnim;
    /// <summary>The money effect: its object, its "+gold" label and its play group.</summary>
    public GameObject? getMoneyAnim;
    public GKLabel? getMoneyEffectLabel;
    public UIPlayTween? playTween;
    /// <summary>The served customer's exit and its colour tween.</summary>
    public GameObject? heroExitAnim;
    public UITweener? heroExitAnimTween;
    /// <summary>Flashes when the wished good is locked.</summary>
    public GameObject? LockImage;
    /// <summary>Visible exactly while prices are doubled.</summary>
    public GameObject? NowSpeedDoubleEffect;

    private readonly Wait _step = Wait.Seconds(step);
    private Routine? _timer;
    private Action? _sell, _readyCheck;
    private AntiqueControl.AntiqueLvChangeDelegate? _antiqueChanged;
    private ItemPriceDoubleControl.ItemPriceChangeDelegate? _priceDoubled;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(deactiveHeroShowName, deactiveHeroShow);
        RegisterTimed(getHeroCustomerName, getHeroCustomer);
        RegisterTimed(deactiveName, deactive);
        _sell = itemSell;
        _readyCheck = ReadyCheck;
        _antiqueChanged = AntiqueChanged;
        _priceDoubled = PriceDoubled;
    }

    /// <summary>Shows the cell offered (<paramref name="deloyed"/> false) or staffed; a staffed set-up with <paramref name="isInit"/> calls the first customer.</summary>
    public void SetData(int clerkId, bool deloyed, bool isInit)
    {
        this.clerkId = clerkId;
        if (!deloyed)
        {
            ClerkImg?.GameObject.SetActive(false);
            deployObject?.SetActive(true);
            goldAmount = FormulaData.ClerkDeployGoldAmount(clerkId, MartData.martLv);
            if (deployGoldLabel != null) deployGoldLabel.text = NumberFormat.ToNumString(goldAmount, NumberFormat.Type.Dot);
            return;
        }
        if (!isInit) return;
        if (!eventAdded)
        {
            AntiqueControl.antiqueLvChangeEvent += _antiqueChanged;
            ItemPriceDoubleControl.priceDoubleEvent += _priceDoubled;
            eventAdded = true;
        }
        PriceDoubled(ItemPriceDoubleData.nowPriceDouble);
        clerkLv = ClerkData.clerkLv;
        ClerkImg?.GameObject.SetActive(true);
        deployObject?.SetActive(false);
        passedTime = 0f;
        ClerkImg?.SetSprite(ClerkSpritePack.current?.getSprite(clerkId));
        getHeroCustomer();
    }

    /// <summary>The clerk's sell period, computed again when the shared clerk level changed since.</summary>
    public float SellTime
    {
        get
        {
            if (sellTime < 0f || clerkLv != ClerkData.clerkLv)
            {
                clerkLv = ClerkData.clerkLv;
                ComputeSellTime();
            }
            return sellTime;
        }
    }

    private void ComputeSellTime() =>
        sellTime = FormulaData.MartSellTime(clerkLv) - AntiqueControl.effectValue(antique.decrease_checkout_time);

    private void AntiqueChanged(antique kind)
    {
        if (kind == antique.decrease_checkout_time) ComputeSellTime();
    }

    private void PriceDoubled(bool nowDouble) => NowSpeedDoubleEffect?.SetActive(nowDouble);

    /// <summary>A new customer arrives with a wish and the period starts.</summary>
    public void getHeroCustomer()
    {
        CounterHeroBuyer.getBuyItem(buyItem);
        if (heroSprite != null)
        {
            heroSprite.GameObject.SetActive(true);
            heroSprite.SetSprite(buyItem.heroAnimSprite);
        }
        Invoke(deactiveHeroShowName, 0.1f);
        if (counterItem != null)
        {
            counterItem.GameObject.SetActive(true);
            counterItem.Set(buyItem.itemKey, buyItem.itemCount, _readyCheck!);
        }
        ReadyCheck();
    }

    /// <summary>The arrival animation ends.</summary>
    public void deactiveHeroShow() => heroShowAnim?.SetActive(false);

    // The wish display tells whether the stock holds the good; the first check starts the period.
    private void ReadyCheck()
    {
        itemSellReady = counterItem?.itemPrepared == true;
        if (nowTimeGoOn) return;
        nowTimeGoOn = true;
        passedTime = 0f;
        SellTimeGage?.GameObject.SetActive(true);
        _timer = StartRoutine(TimeGoOn());
    }

    // The period in steps of 0.05 s; its sum is single precision, as the timer always counted.
    private IEnumerator TimeGoOn()
    {
        while (true)
        {
            passedTime = (float)(passedTime + step);
            float period = SellTime;
            if (passedTime >= period)
            {
                if (ItemData.itemCount(buyItem.itemKey) <= 0) HeroOut();
                else CounterScrollView.current?.addSellQueue(_sell!);
            }
            if (TimerLabel != null)
                TimerLabel.text = ((int)period - (int)passedTime).ToString(CultureInfo.InvariantCulture);
            if (SellTimeGage != null) SellTimeGage.FillAmount = passedTime / period;
            yield return _step;
        }
    }

    /// <summary>A press on the cell: acts once while the period runs, until the release.</summary>
    public void CellPress()
    {
        if (!nowTimeGoOn || nowTouchAction) return;
        nowTouchAction = true;
        CellTouchAction();
    }

    /// <summary>The press ends.</summary>
    public void CellRelease() => nowTouchAction = false;

    /// <summary>
    /// The tap: sells when the stock holds the good, else sends the customer away. The quest credit of a tap
    /// sale is given whatever the sale found.
    /// </summary>
    public void CellTouchAction()
    {
        if (!itemSellReady)
        {
            HeroOutBtnClicked();
            return;
        }
        ItemSellBtnClicked();
        var quests = QuestControl.current;
        quests?.addQuestValue(questSort.sell_direct, 1);
        if (SaleData.nowSale) quests?.addQuestValue(questSort.sale_item, 1);
    }

    /// <summary>A sale by the player's hand.</summary>
    public void ItemSellBtnClicked()
    {
        StatisticsData.itemSellManualyCount += 1;
        itemSell();
    }

    /// <summary>A send-away by the player's hand; ignored while one is in progress.</summary>
    public void HeroOutBtnClicked()
    {
        if (nowHeroOutAction) return;
        nowHeroOutAction = true;
        StatisticsData.heroOutManualyCount += 1;
        HeroOut();
    }

    /// <summary>Sends the customer away; the count and the sound wait for the panel to be shown.</summary>
    public void HeroOut()
    {
        if (CounterScrollView.current?.NowShow == true)
        {
            nowHeroOutAction = false;
            heroSprite?.GameObject.SetActive(false);
            heroOutAnim?.SetActive(false);
            StatisticsData.heroOutCount += 1;
            AudioSourcePool.AudioPlay(SfxEffect.heroOut);
        }
        HeroLeave();
    }

    // The wish goes, the period stops, and the next customer comes 0.2 s later.
    private void HeroLeave()
    {
        counterItem?.GameObject.SetActive(false);
        nowTimeGoOn = false;
        StopRoutine(_timer);
        _timer = null;
        SellTimeGage?.GameObject.SetActive(false);
        Invoke(getHeroCustomerName, 0.2f);
    }

    /// <summary>Sells the wish from the stock: as much as it holds, up to the wished count, at the good's price (doubled while doubling runs).</summary>
    public void itemSell()
    {
        totalItems item = buyItem.itemKey;
        int stored = ItemData.itemCount(item);
        if (stored <= 0)
        {
            HeroOut();
            return;
        }
        if (ItemData.itemLocked(item))
        {
            LockImage?.SetActive(true);
            HeroOut();
        }
        else
        {
            int amount = Math.Min(stored, buyItem.itemCount);
            ItemData.reduceItem(item, amount);
            int price = ItemStaticData.GetItemPrice(item);
            if (ItemPriceDoubleData.nowPriceDouble) price = unchecked(price * 2);
            long gold = (long)price * amount;
            CurrencyData.addGold(gold);
            if (CounterScrollView.current?.NowShow == true) AudioSourcePool.AudioPlay(SfxEffect.sellComplete);
            StatisticsData.itemSellCount += amount;
            StatisticsData.totalGetGold += gold;
            ShowMoney(gold);
        }
        itemSellReady = false;
        passedTime = 0f;
        HeroLeave();
    }

    private void ShowMoney(long gold)
    {
        getMoneyAnim?.SetActive(true);
        if (getMoneyEffectLabel != null) getMoneyEffectLabel.text = "+" + NumberFormat.ToNumString(gold, NumberFormat.Type.Dot);
        playTween?.Play(true);
        Invoke(deactiveName, 1f);
        if (heroExitAnim != null)
        {
            heroExitAnim.SetActive(true);
            heroExitAnimTween?.ResetToBeginning();
            heroExitAnimTween?.PlayForward();
        }
        heroSprite?.GameObject.SetActive(false);
    }

    /// <summary>The money effect and the exit animation end.</summary>
    public void deactive()
    {
        getMoneyAnim?.SetActive(false);
        heroExitAnim?.SetActive(false);
    }

    /// <summary>The deployment of the offered clerk: a toast when the gold falls short, else a confirmation with the price.</summary>
    public void DeplayClerkBtnClicked()
    {
        if (!CurrencyData.checkGold(goldAmount))
        {
            UIToastMessage.NotEnoughGold();
            return;
        }
        PopUp.ShowCurrency(null, TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.deployNewClerk),
            TextUnit.Yes, DeployConfirmed, TextUnit.No, null, PopUp.currencyType.gold, goldAmount);
    }

    // The gold is taken before the clerk id is checked, so a cell that is not next in line costs its price for
    // nothing; the panel only offers the next cell, so this does not occur in play.
    private void DeployConfirmed()
    {
        if (!CurrencyData.trySpendGold(goldAmount)) return;
        if (clerkId == ClerkData.ownClerk + 1)
        {
            ClerkData.ownClerk = clerkId;
            CounterScrollView.current?.SetCell(false);
            SetData(clerkId, true, true);
        }
        AudioSourcePool.AudioPlay(SfxEffect.newClerk);
    }
}
