using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// A counter cell's wish display: the wished good, how many, how many the stock holds, and a pulse while the
/// stock has some. It follows the stock while it is enabled.
/// </summary>
public class CounterItem : Component
{
    private static readonly string[] itemNames = Enum.GetNames<totalItems>();

    /// <summary>The wished good.</summary>
    public totalItems currentItemKey;
    /// <summary>The wished count.</summary>
    public int buyCount;
    /// <summary>The stock holds the good.</summary>
    public bool itemPrepared;
    /// <summary>Run after every update of the shown count.</summary>
    public Action? valueChageAction;
    /// <summary>The good's name in the player's language.</summary>
    public string itemsName = "";

    public UI2DSprite? itemImage;
    public GKLabel? itemName;
    /// <summary>Filled by the stock over the wished count.</summary>
    public UISprite? itemGage;
    public GKLabel? buyItemCountLabel;
    public GKLabel? ownItemCountLabel;
    /// <summary>The pulse while the stock has the good.</summary>
    public TweenScale? tweenScale;
    /// <summary>The resting scale.</summary>
    public Vector3 scale = Vector3.One;

    private ItemData.StoredItemCountDelegate? _countChanged;

    protected override void OnCreate()
    {
        base.OnCreate();
        _countChanged = ItemCountUpdate;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ItemData.storedItemCountChangeEvent += _countChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ItemData.storedItemCountChangeEvent -= _countChanged;
    }

    /// <summary>Shows a wish and then the stock's count of it; <paramref name="valueChageAction"/> runs after each count update.</summary>
    public void Set(totalItems item, int buyCount, Action valueChageAction)
    {
        this.valueChageAction = valueChageAction;
        this.buyCount = buyCount;
        currentItemKey = item;
        itemImage?.SetSprite(ItemSymbolImages.getImg(item));
        int stored = ItemData.itemCount(item);
        if (ownItemCountLabel != null) ownItemCountLabel.text = NumberFormat.ToNumString(stored, NumberFormat.Type.Long);
        itemsName = TextUnit.GetText(StringFileName.itemName, itemNames[(int)item]);
        if (itemName != null) itemName.text = itemsName;
        if (buyItemCountLabel != null) buyItemCountLabel.text = NumberFormat.ToNumString(buyCount, NumberFormat.Type.Long);
        ItemCountUpdate(stored, item);
    }

    // Every stock change of any good comes here; only the wished one counts.
    private void ItemCountUpdate(int val, totalItems item)
    {
        if (item != currentItemKey) return;
        if (ownItemCountLabel != null) ownItemCountLabel.text = NumberFormat.ToNumString(val, NumberFormat.Type.Long);
        if (itemGage != null) itemGage.FillAmount = (float)val / (float)buyCount;
        if (val <= 0)
        {
            itemPrepared = false;
            if (tweenScale != null && tweenScale.Enabled)
            {
                tweenScale.Enabled = false;
                tweenScale.Transform.LocalScale = scale;
            }
        }
        else
        {
            itemPrepared = true;
            if (tweenScale != null) tweenScale.Enabled = true;
        }
        valueChageAction?.Invoke();
    }
}
