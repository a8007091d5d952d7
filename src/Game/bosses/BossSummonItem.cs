using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>One offering row of the summon panel: a good, the count the summon asks and a live gauge of the stock.</summary>
public class BossSummonItem : Component
{
    public GKLabel? ItemNameLabel, currentItemCountLabel, needItemCountLabel;
    public UI2DSprite? ItemImage;
    public GKGageColor? ItemGage;

    /// <summary>The good the row asks for.</summary>
    public totalItems itemKey;
    /// <summary>How many of it the summon takes.</summary>
    public int needItemCount;
    /// <summary>The stock holds at least <see cref="needItemCount"/>.</summary>
    public bool itemReady;
    /// <summary>The row listens to the stock.</summary>
    public bool eventAdded;

    private ItemData.StoredItemCountDelegate? _countChanged;

    protected override void OnCreate()
    {
        base.OnCreate();
        _countChanged = StockChanged;
    }

    // The row follows the stock only while it is on screen.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (eventAdded) return;
        ItemData.storedItemCountChangeEvent += _countChanged;
        eventAdded = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ItemData.storedItemCountChangeEvent -= _countChanged;
        eventAdded = false;
    }

    /// <summary>Fills the row with a good named as in the offering list and its count, then shows the stock.</summary>
    public void SetData(string itemName, int count)
    {
        itemKey = EnumParser.ParseEnum<totalItems>(itemName);
        needItemCount = count;
        if (ItemNameLabel != null) ItemNameLabel.text = TextUnit.GetText(StringFileName.itemName, itemName);
        if (ItemSymbolImages.current != null) ItemImage?.SetSprite(ItemSymbolImages.getImg(itemKey));
        StockChanged(ItemData.itemCount(itemKey), itemKey);
    }

    /// <summary>The tap: the good is kept off the shelves so the stock can grow towards the offering.</summary>
    public void ItemTouched()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        ItemData.setItemLock(itemKey, true);
        UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.itemLockMsg,
            TextUnit.GetText(StringFileName.itemName, itemKey.ToString())));
    }

    private void StockChanged(int stock, totalItems item)
    {
        if (item != itemKey) return;
        float ratio = (float)stock / (float)needItemCount;
        itemReady = ratio >= 1f;
        if (ItemGage != null)
        {
            float fill = MathF.Min(ratio, 1f);
            if (ItemGage.progressBar != null) ItemGage.progressBar.Value = fill;
            ItemGage.fillAmount = fill;
        }
        if (needItemCountLabel != null) needItemCountLabel.text = needItemCount.ToString(CultureInfo.InvariantCulture);
        if (currentItemCountLabel != null) currentItemCountLabel.text = stock.ToString(CultureInfo.InvariantCulture);
    }
}
