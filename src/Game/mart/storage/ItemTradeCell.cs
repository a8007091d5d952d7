using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Mart;

/// <summary>
/// A row of the trade vessel: one wanted good against the stock, with a gauge; a tap locks the good so the
/// counters keep it for the trade.
/// </summary>
public class ItemTradeCell : Component
{
    // The keys of a trade request.
    public const string nameKey = nameof(TradeItemGetter.tradeItem.name);
    public const string countKey = nameof(TradeItemGetter.tradeItem.count);

    public UI2DSprite? itemImage;
    public GKLabel? itemNameLabel, ownItemCount, tradeItemCount;
    /// <summary>Stored / wanted.</summary>
    public GKGageColor? Gage;
    /// <summary>The trade request.</summary>
    public JsonNode? tradeItem;
    /// <summary>The good's member name from the request.</summary>
    public string itemName = "";
    /// <summary>The wanted count.</summary>
    public int tradeCount;
    public totalItems currentItem;
    /// <summary>Enough is stored for the request.</summary>
    public bool itemPrepared;

    private bool eventAdded;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (eventAdded) return;
        ItemData.storedItemCountChangeEvent += SetItemCount;
        eventAdded = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!eventAdded) return;
        ItemData.storedItemCountChangeEvent -= SetItemCount;
        eventAdded = false;
    }

    /// <summary>Fills the row from a trade request; a name that is no good is a fault of the save.</summary>
    public void SetData(JsonNode record)
    {
        tradeItem = record;
        itemName = record[nameKey]?.ToString() ?? "";
        tradeCount = int.Parse(record[countKey]?.ToString() ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);
        currentItem = EnumParser.ParseEnum<totalItems>(itemName);
        itemImage?.SetSprite(ItemSymbolImages.current == null ? null : ItemSymbolImages.getImg(currentItem));
        if (itemNameLabel != null) itemNameLabel.textUnit = TextUnit.GetTextUnit(StringFileName.itemName, itemName);
        int stored = ItemData.itemCount(currentItem);
        if (ownItemCount != null) ownItemCount.text = NumberFormat.ToNumString(stored, NumberFormat.Type.Dot);
        if (tradeItemCount != null) tradeItemCount.text = NumberFormat.ToNumString(tradeCount, NumberFormat.Type.Dot);
        SetItemCount(stored, currentItem);
    }

    /// <summary>Follows its own good's stored count.</summary>
    public void SetItemCount(int count, totalItems good)
    {
        if (good != currentItem) return;
        if (ownItemCount != null) ownItemCount.text = NumberFormat.ToNumString(count, NumberFormat.Type.Dot);
        setGage(count);
        VesselUIControl.current?.checkTradeItems();
    }

    /// <summary>
    /// Fills the gauge with stored / wanted. A request wanting nothing is ready at once: its ratio would be
    /// infinite or undefined and, undefined, never reach 1, so the trade could not complete.
    /// </summary>
    public void setGage(int count)
    {
        float v = tradeCount <= 0 ? 1f : (float)count / tradeCount;
        if (Gage != null) Gage.fillAmount = v;
        itemPrepared = v >= 1f;
    }

    /// <summary>Locks the good against selling (a touch never unlocks) and says so.</summary>
    public void CellTouched()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        ItemData.setItemLock(currentItem, true);
        UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.itemLockMsg,
            TextUnit.GetText(StringFileName.itemName, itemName)));
    }
}
