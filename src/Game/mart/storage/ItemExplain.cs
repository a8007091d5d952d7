using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// A good's explanation stacked over the storage panel: name, text, picture, the price as base plus bonus,
/// and where the good is found.
/// </summary>
public class ItemExplain : UIPanelBack
{
    /// <summary>The one explanation of the scene.</summary>
    public static ItemExplain? current;

    static ItemExplain() => StaticResets.Register(() => current = null);

    public GKLabel? ItemNameLabel, ItemExplainLabel, ItemCostLabel, ItemGetPlaceLabel;
    public UI2DSprite? itemImage;
    public bool nowShow;
    /// <summary>Label builder.</summary>
    public readonly GKStringBuilder sb = new();

    private static readonly string[] itemNames = Enum.GetNames<totalItems>();
    private static readonly string[] bossNames = Enum.GetNames<Boss>();
    private string? _getStr;
    private string? _allBossStr;

    /// <summary>The text "getBoss", fetched on first use.</summary>
    public string getStr => _getStr ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.getBoss);

    /// <summary>The text "allBoss", fetched on first use.</summary>
    public string allBossStr => _allBossStr ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.allBoss);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Fills the explanation for a good sold at <paramref name="price"/> and opens it when closed.</summary>
    public void Show(totalItems good, int price, Sprite? picture, bool regional)
    {
        string name = itemNames[(int)good];
        if (ItemNameLabel != null) ItemNameLabel.textUnit = TextUnit.GetTextUnit(StringFileName.itemName, name);
        if (ItemExplainLabel != null) ItemExplainLabel.textUnit = TextUnit.GetTextUnit(StringFileName.itemExplain, name);
        itemImage?.SetSprite(picture);
        if (ItemCostLabel != null) ItemCostLabel.text = CostText(ItemStaticData.GetItemOriginalPrice(good), price);
        if (!nowShow)
        {
            nowShow = true;
            ShowUIDrillDown(CloseBtnClicked);
        }
        if (ItemGetPlaceLabel != null)
            ItemGetPlaceLabel.text = sb.apend(getStr, " : ", regional ? TextUnit.GetText(StringFileName.bossName, bossNames[BossOf(good)]) : allBossStr);
    }

    /// <summary>The back action: marks the explanation closed.</summary>
    public void CloseBtnClicked() => nowShow = false;

    // The base price alone, or with the bonus on top in the highlight colour.
    private string CostText(int basePrice, int price)
    {
        string baseText = NumberFormat.ToNumString(basePrice, NumberFormat.Type.Dot);
        int bonus = price - basePrice;
        return bonus > 0 ? sb.apend(baseText, "[fff000] + ", NumberFormat.ToNumString(bonus, NumberFormat.Type.Dot)) : baseText;
    }

    // Regional good i belongs to the boss of value i.
    private static int BossOf(totalItems good) => (int)good - (int)totalItems.alpine_cheese;
}
