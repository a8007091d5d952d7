using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>
/// The view above the store's list: a prompt to pick something, or the selected cell's title with its
/// explanation and price, or the reward an advert cell pays. Buying goes through the cells' own buttons.
/// </summary>
public class StoreTopControl : Component
{
    /// <summary>The one instance of the scene.</summary>
    public static StoreTopControl? current;

    static StoreTopControl() => StaticResets.Register(() => current = null);

    /// <summary>The reward icons, in order.</summary>
    public StoreTopItem?[] items = [];
    public UIGrid? grid;
    public GameObject? ItemTitleObject;
    public GKLabel? ItemTitleLabel;
    /// <summary>The explanation balloon.</summary>
    public GameObject? TalkObject;
    public GKLabel? ExplainLabel;
    public GameObject? PriceObject;
    public GKLabel? PriceLabel;
    public GameObject? FairystoneObject;
    public GKLabel? FairystoneLabel;
    /// <summary>A buy button of the view, hidden in every view.</summary>
    public GameObject? BtnObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Nothing selected: the prompt to pick something.</summary>
    public void SetTopViewBase()
    {
        HideItems();
        BtnObject?.SetActive(false);
        ItemTitleObject?.SetActive(false);
        PriceObject?.SetActive(false);
        FairystoneObject?.SetActive(false);
        TalkObject?.SetActive(true);
        ExplainLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.selectStoreItem);
    }

    /// <summary>A price doubling: its title, explanation and price, "watch" when an advert pays for it.</summary>
    public void SetTopView(Action buy, TextUnit title, TextUnit explain, string price, bool ad)
    {
        HideItems();
        BtnObject?.SetActive(false);
        TalkObject?.SetActive(true);
        ExplainLabel?.textUnit = explain;
        ItemTitleObject?.SetActive(true);
        ItemTitleLabel?.textUnit = title;
        PriceObject?.SetActive(ad);
        FairystoneObject?.SetActive(!ad);
        if (ad) PriceLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.adShow);
        else FairystoneLabel?.text = price;
    }

    /// <summary>The skin-coin advert: its title and the one skin coin it pays.</summary>
    public void SetTopSkinCoinAd(TextUnit title) => SetAdvertView(title, ItemSymbolImages.current?.skinCoin, 1);

    /// <summary>The fairystone advert: its title and the fairystones it pays.</summary>
    public void SetFairystoneAd(TextUnit title) =>
        SetAdvertView(title, ItemSymbolImages.current?.fairyStone, FormulaData.fairystoneAdGetCount);

    private void SetAdvertView(TextUnit title, Engine.Rendering.Sprite? picture, int count)
    {
        BtnObject?.SetActive(false);
        TalkObject?.SetActive(false);
        PriceObject?.SetActive(false);
        FairystoneObject?.SetActive(false);
        ItemTitleObject?.SetActive(true);
        ItemTitleLabel?.textUnit = title;
        HideItems();
        if (items.Length > 0 && items[0] is { } first)
        {
            first.GameObject.SetActive(true);
            first.SetItem(picture, count);
        }
        grid?.Reposition();
    }

    private void HideItems()
    {
        foreach (var item in items) item?.GameObject.SetActive(false);
    }
}
