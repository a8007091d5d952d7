using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>
/// One cell of the store's list: a price doubling bought with fairystones (the 20-minute one for an advert
/// while its advert is due), or an advert that pays a skin coin or fairystones, at most 15 a day and one an
/// hour per cell. A tap selects the cell; its buy button buys.
/// </summary>
public class StoreItemCell : Component
{
    /// <summary>What a cell sells.</summary>
    public enum cellType { useFairystone, skinCoinAd, fairystoneAd }

    public UI2DSprite? ItemTitleImage;
    public GKLabel? ItemTitleLabel, ItemExplainLabel;
    /// <summary>The text of the advert cost area: "watch" or the wait left.</summary>
    public GKLabel? ItemPriceLabel;
    /// <summary>The fairystone price.</summary>
    public GKLabel? FairystoneLabel;
    /// <summary>The selection frame.</summary>
    public GameObject? EdgeImage;
    public GameObject? CostObject, FairystoneObject;
    public int index;
    public bool selected;
    public StoreFairystoneItem fairyItem;
    public int fairystoneAmount;
    public cellType _cellType;
    /// <summary>An advert was asked for within the last 3 s and has not paid yet.</summary>
    public bool adBtnClicked;
    /// <summary>The wait label follows the clock.</summary>
    public bool eventAdded;
    public readonly GKStringBuilder sb = new();

    private MainController.TimeStampDelegate? _setTime;

    /// <summary>Seconds after which an advert cell takes a tap again when its advert did not pay.</summary>
    public const float adBtnGuardSeconds = 3f;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(checkAdBtnClicked), checkAdBtnClicked);
        _setTime = SetTimeLabel;
    }

    /// <summary>The doubling time in play seconds of a price doubling.</summary>
    public static int DoubleSeconds(StoreFairystoneItem item) => item switch
    {
        StoreFairystoneItem.item_price_double_20 => FormulaData.priceDouble20,
        StoreFairystoneItem.item_price_double_60 => FormulaData.priceDouble60,
        _ => FormulaData.priceDouble120,
    };

    /// <summary>The fairystone price of a price doubling.</summary>
    public static int Price(StoreFairystoneItem item) => item switch
    {
        StoreFairystoneItem.item_price_double_20 => FormulaData.priceDouble20Fairystone,
        StoreFairystoneItem.item_price_double_60 => FormulaData.priceDouble60Fairystone,
        _ => FormulaData.priceDouble120Fairystone,
    };

    // Only the 20-minute doubling can be had for an advert, and only while its advert is due.
    private bool AdOffered => fairyItem == StoreFairystoneItem.item_price_double_20 && ItemPriceDoubleData.canAdShow;

    /// <summary>Sets the cell up as a price doubling.</summary>
    public void SetData(StoreFairystoneItem item, int position)
    {
        index = position;
        fairyItem = item;
        _cellType = cellType.useFairystone;
        var sprites = StoreItemControl.current?.NomalItemSprites;
        ItemTitleImage?.SetSprite(sprites != null && (int)item < sprites.Length ? sprites[(int)item] : null);
        TextUnit title = TextUnit.GetTextUnit(StringFileName.storeTitle, item);
        TextUnit explain = TextUnit.GetTextUnit(StringFileName.storeExplain, item);
        ItemTitleLabel?.textUnit = title;
        ItemExplainLabel?.textUnit = explain;
        bool ad = AdOffered;
        CostObject?.SetActive(ad);
        FairystoneObject?.SetActive(!ad);
        if (ad) ItemPriceLabel?.textUnit = AdShowText;
        else
        {
            fairystoneAmount = Price(item);
            FairystoneLabel?.text = Number(fairystoneAmount);
        }
        EdgeImage?.SetActive(selected);
        if (selected)
            StoreTopControl.current?.SetTopView(BuyBtnClicked, title, explain, Number(Price(item)), ad);
    }

    /// <summary>Sets the cell up as the skin-coin advert.</summary>
    public void SetTicketData(int position) => SetAdvert(position, cellType.skinCoinAd);

    /// <summary>Sets the cell up as the fairystone advert.</summary>
    public void SetFairystoneAdData(int position) => SetAdvert(position, cellType.fairystoneAd);

    private void SetAdvert(int position, cellType type)
    {
        index = position;
        _cellType = type;
        if (!eventAdded)
        {
            eventAdded = true;
            MainController.timeCountEvent += _setTime;
        }
        SetTimeLabel(MainController.currentTimeStamp);
        bool coin = type == cellType.skinCoinAd;
        ItemTitleImage?.SetSprite(coin ? ItemSymbolImages.current?.skinCoin : ItemSymbolImages.current?.fairyStone);
        TextUnit title = TextUnit.GetTextUnit(StringFileName.defaults, coin ? TextUnit.defaults.adGetSkinCoin : TextUnit.defaults.getFairystoneTitle);
        ItemTitleLabel?.textUnit = title;
        SetExplain();
        CostObject?.SetActive(true);
        FairystoneObject?.SetActive(false);
        EdgeImage?.SetActive(selected);
        if (!selected) return;
        if (coin) StoreTopControl.current?.SetTopSkinCoinAd(title);
        else StoreTopControl.current?.SetFairystoneAd(title);
    }

    /// <summary>The advert's explanation with the rewards taken today.</summary>
    public void SetExplain()
    {
        if (ItemExplainLabel == null || _cellType == cellType.useFairystone) return;
        bool coin = _cellType == cellType.skinCoinAd;
        string text = coin
            ? TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.adGetSkinCoinExplain)
            : TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.getFairystoneShowAd, Number(FormulaData.fairystoneAdGetCount));
        int count = coin ? SkinData.adShowCountPerDay : GameData.fairystoneAdShowCountPerDay;
        ItemExplainLabel.text = sb.apend(text, "\n(", Number(count), " / ", Number(FormulaData.SkinCoinMaxCountPerDay), ") ");
    }

    /// <summary>The cost area of an advert cell each second: "watch" once the hour since its last reward has passed.</summary>
    public void SetTimeLabel(long time)
    {
        if (_cellType == cellType.useFairystone || ItemPriceLabel == null) return;
        long ready = LastRewardTime + FormulaData.SkincoinAddRewardDuration;
        if (ready < time) ItemPriceLabel.textUnit = AdShowText;
        else ItemPriceLabel.text = NumberFormat.secToStringShort(ready - time);
    }

    private long LastRewardTime => _cellType == cellType.skinCoinAd ? SkinData.lastRewardGetTime : GameData.fairystonelastGetTime;

    /// <summary>The cell's tap: it becomes the selected one.</summary>
    public void CellClicked()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        if (StoreItemControl.current is not { } list) return;
        list.selectedCell = index;
        list.SetCell();
    }

    /// <summary>The cell's buy button.</summary>
    public void BuyBtnClicked()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        switch (_cellType)
        {
            case cellType.skinCoinAd:
            case cellType.fairystoneAd:
                AdvertReward();
                return;
        }
        if (fairyItem != StoreFairystoneItem.item_price_double_20 || !ItemPriceDoubleData.canAdShow) FairystonePurchase();
        else if (ADControl.canAdShow)
            ADControl.ShowRewardedAd(static () =>
            {
                ItemPriceDoubleControl.SetItemPriceDouble(FormulaData.priceDouble20, true);
                StoreItemControl.current?.SetCell();
            });
        else UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.noAds));
    }

    private void FairystonePurchase()
    {
        if (!CurrencyData.checkFairystone(fairystoneAmount))
        {
            UIToastMessage.NotEnoughFairystone();
            return;
        }
        int amount = fairystoneAmount, seconds = DoubleSeconds(fairyItem);
        PopUp.ShowCurrency(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.itemDoublePricePopup), TextUnit.Yes, () =>
        {
            if (!CurrencyData.reduceFairystone(amount)) return;
            ItemPriceDoubleControl.SetItemPriceDouble(seconds, false);
            StoreItemControl.current?.SetCell();
        }, TextUnit.No, null, PopUp.currencyType.fairystone, amount);
    }

    /// <summary>
    /// Raises the clerks' shared level for fairystones, after the same balance check and question as a price
    /// doubling; no cell of the store's list sells it.
    /// </summary>
    public void clerkLvUp()
    {
        if (!CurrencyData.checkFairystone(fairystoneAmount))
        {
            UIToastMessage.NotEnoughFairystone();
            return;
        }
        int amount = fairystoneAmount;
        PopUp.ShowCurrency(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.clerkSpeedUpPopup), TextUnit.Yes, () =>
        {
            if (!CurrencyData.reduceFairystone(amount)) return;
            ClerkData.clerkLv++;
            StoreItemControl.current?.SetCell();
        }, TextUnit.No, null, PopUp.currencyType.fairystone, amount);
    }

    // Both advert cells: 15 rewards a day, one an hour, one advert per tap until it pays or 3 s pass.
    private void AdvertReward()
    {
        bool coin = _cellType == cellType.skinCoinAd;
        int count = coin ? SkinData.adShowCountPerDay : GameData.fairystoneAdShowCountPerDay;
        if (count >= FormulaData.SkinCoinMaxCountPerDay)
        {
            UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.getAllAdSkinCoin));
            return;
        }
        if (LastRewardTime + FormulaData.SkincoinAddRewardDuration >= MainController.currentTimeStamp || adBtnClicked) return;
        adBtnClicked = true;
        Invoke(nameof(checkAdBtnClicked), adBtnGuardSeconds);
        ADControl.ShowRewardedAd(coin ? SkinCoinRewarded : FairystoneRewarded);
    }

    private void SkinCoinRewarded()
    {
        SkinData.AddSkinCoin(1);
        DungeonRewardEffect.current?.show(ItemSymbolImages.current?.skinCoin, 1);
        SkinData.lastRewardGetTime = MainController.currentTimeStamp;
        adBtnClicked = false;
        SkinData.adShowCountPerDay++;
        SetExplain();
        SaveData.SaveActucal();
    }

    private void FairystoneRewarded()
    {
        CurrencyData.addFairystone(FormulaData.fairystoneAdGetCount);
        DungeonRewardEffect.current?.show(ItemSymbolImages.current?.fairyStone, FormulaData.fairystoneAdGetCount);
        GameData.fairystonelastGetTime = MainController.currentTimeStamp;
        adBtnClicked = false;
        GameData.fairystoneAdShowCountPerDay++;
        SetExplain();
        // The wallet saved before it added: the reward, its time and the count go to the device together.
        SaveData.SaveActucal();
    }

    /// <summary>The double-tap guard's end.</summary>
    public void checkAdBtnClicked() => adBtnClicked = false;

    private static TextUnit AdShowText => TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.adShow);

    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);
}
