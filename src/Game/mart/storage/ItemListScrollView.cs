using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The storage panel's five tabs and its list: a fixed set of rows, enough for the largest category, filled in
/// place for the chosen tab; rows past the category's goods are hidden.
/// </summary>
public class ItemListScrollView : Component
{
    /// <summary>The tabs; <see cref="none"/> until the panel first opens.</summary>
    public enum currentListType
    {
        none = 0,
        weapon = 1,
        armor = 2,
        junky = 3,
        accessory = 4,
        regional = 5,
    }

    /// <summary>The one list of the scene.</summary>
    public static ItemListScrollView? current;

    static ItemListScrollView() => StaticResets.Register(() => current = null);

    /// <summary>The shown tab, remembered for the run.</summary>
    public currentListType currentType;
    /// <summary>The rows, reused for every tab.</summary>
    public ItemListCell[] cells = [];
    public UIScrollView? scrollView;
    public UIGrid? grid;
    public UISprite? weaponIcon, armorIcon, junkyIcon, accessoryIcon, regionalIcon;
    public UIToggle? weaponToggle, armorToggle, junkyToggle, accessroyToggle, regionToggle;
    public Color selectedIconColor = Color.White;
    public Color unSelectedIconColor = Color.White;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    public void weaponTabClicked() => TabClicked(currentListType.weapon);

    public void armorTabClicked() => TabClicked(currentListType.armor);

    public void junkyTabClicked() => TabClicked(currentListType.junky);

    public void accessoryTabClicked() => TabClicked(currentListType.accessory);

    public void regionalTabClicked() => TabClicked(currentListType.regional);

    /// <summary>Shows a tab without a sound.</summary>
    public void SetData(currentListType tab)
    {
        setIconColor(tab);
        currentType = tab;
        SetDataCells();
    }

    private void TabClicked(currentListType tab)
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        SetData(tab);
    }

    /// <summary>Turns the tab's toggle on and colours its icon as chosen, the other four as not.</summary>
    public void setIconColor(currentListType tab)
    {
        if (Toggle(tab) is { } toggle) toggle.Value = true;
        Paint(weaponIcon, tab == currentListType.weapon);
        Paint(armorIcon, tab == currentListType.armor);
        Paint(junkyIcon, tab == currentListType.junky);
        Paint(accessoryIcon, tab == currentListType.accessory);
        Paint(regionalIcon, tab == currentListType.regional);
    }

    /// <summary>Fills a row per good of the shown tab's category, hides the rest and lays the list out from its start.</summary>
    public void SetDataCells()
    {
        List<ItemEachData>? list = ItemStaticData.current?.getItemDatas(Category(currentType));
        int count = list?.Count ?? 0;
        bool regional = currentType == currentListType.regional;
        for (int i = 0; i < cells.Length; i++)
        {
            ItemListCell cell = cells[i];
            if (i < count)
            {
                cell.GameObject.SetActive(true);
                cell.SetItemData(list![i].itemKey, regional);
            }
            else
            {
                cell.GameObject.SetActive(false);
            }
        }
        Reposition();
    }

    /// <summary>Puts the list back at its start and lays the shown rows out again.</summary>
    public void Reposition()
    {
        scrollView?.ResetPosition();
        grid?.Reposition();
    }

    /// <summary>Asks first, then unlocks every good on sale and fills the rows again.</summary>
    public void UnLockAllItemsBtnClicked() =>
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.unLockAllItem), TextUnit.Yes, UnLockAll,
            TextUnit.No, null);

    private void UnLockAll()
    {
        ItemData.AllItemUnLock();
        SetDataCells();
    }

    private static ItemCategory Category(currentListType tab) => tab switch
    {
        currentListType.armor => ItemCategory.armor,
        currentListType.junky => ItemCategory.junky,
        currentListType.accessory => ItemCategory.accessory,
        currentListType.regional => ItemCategory.regional,
        _ => ItemCategory.weapon,
    };

    private UIToggle? Toggle(currentListType tab) => tab switch
    {
        currentListType.weapon => weaponToggle,
        currentListType.armor => armorToggle,
        currentListType.junky => junkyToggle,
        currentListType.accessory => accessroyToggle,
        currentListType.regional => regionToggle,
        _ => null,
    };

    private void Paint(UISprite? icon, bool selected)
    {
        if (icon != null) icon.Color = selected ? selectedIconColor : unSelectedIconColor;
    }
}
