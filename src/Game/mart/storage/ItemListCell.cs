using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// One row of the storage list: a good's picture, name, stored count and price, its lock button and its
/// explanation button. While shown it follows its good's count; the price stays as it was when filled.
/// </summary>
public class ItemListCell : Component
{
    public UI2DSprite? itemImg;
    public GKLabel? itemNameLabel, itemCountLabel, itemPriceLabel;
    /// <summary>The lock button's face.</summary>
    public UISprite? LockBtnImage;
    /// <summary>The row's background, tinted while the good is locked.</summary>
    public UISprite? BackgroundImage;
    public string lockOnSprite = "";
    public string lockOffSprite = "";
    /// <summary>The background of a locked good's row.</summary>
    public Color lockOnColor = Color.White;
    /// <summary>The background of an unlocked good's row: plain white.</summary>
    public Color lockOffColor = Color.White;
    /// <summary>The actual price when the row was filled.</summary>
    public int itemPrice;
    public bool locked;
    public totalItems currentItemKey;
    public bool isRegional;
    /// <summary>The row follows the stock.</summary>
    public bool eventAdded;

    private static readonly string[] itemNames = Enum.GetNames<totalItems>();
    private totalItems _currentItem;

    /// <summary>The row's good; the same value as <see cref="currentItemKey"/>.</summary>
    public totalItems currentItem
    {
        get => _currentItem;
        set => _currentItem = value;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (eventAdded) return;
        ItemData.storedItemCountChangeEvent += StoredItemCountChange;
        eventAdded = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!eventAdded) return;
        ItemData.storedItemCountChangeEvent -= StoredItemCountChange;
        eventAdded = false;
    }

    /// <summary>Fills the row with a good and its picture.</summary>
    public void SetItemData(totalItems good, bool regional)
    {
        isRegional = regional;
        itemImg?.SetSprite(ItemSymbolImages.current == null ? null : ItemSymbolImages.getImg(good));
        SetData(good);
    }

    /// <summary>Fills the row's texts and lock face for a good.</summary>
    public void SetData(totalItems good)
    {
        currentItemKey = currentItem = good;
        itemPrice = ItemStaticData.GetItemPrice(good);
        if (itemNameLabel != null) itemNameLabel.textUnit = TextUnit.GetTextUnit(StringFileName.itemName, itemNames[(int)good]);
        if (itemCountLabel != null) itemCountLabel.text = NumberFormat.ToNumString(ItemData.itemCount(good), NumberFormat.Type.Dot);
        if (itemPriceLabel != null) itemPriceLabel.text = NumberFormat.ToNumString(itemPrice, NumberFormat.Type.Dot);
        locked = ItemData.itemLocked(good);
        PaintLock();
    }

    /// <summary>Flips the good's lock and saves it.</summary>
    public void LockBtnClicked()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        locked = !locked;
        ItemData.setItemLock(currentItem, locked);
        PaintLock();
    }

    /// <summary>Opens the good's explanation with the price the row shows.</summary>
    public void DetailBtnClicked() => ItemExplain.current?.Show(currentItem, itemPrice, itemImg?.Sprite, isRegional);

    private void StoredItemCountChange(int val, totalItems item)
    {
        if (item != currentItem || itemCountLabel == null) return;
        itemCountLabel.text = NumberFormat.ToNumString(val, NumberFormat.Type.Dot);
    }

    private void PaintLock()
    {
        if (LockBtnImage != null) LockBtnImage.SpriteName = locked ? lockOnSprite : lockOffSprite;
        if (BackgroundImage != null) BackgroundImage.Color = locked ? lockOnColor : lockOffColor;
    }
}
