using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The decoration list of one UI category, with sub-tabs by kind for bulk goods, drawers and racks. While it is
/// open the mart does not scroll and the placed pieces take no taps; both come back when it closes.
/// </summary>
public class DecoItemScollViewControl : UIPanelBack
{
    /// <summary>The one list of the scene.</summary>
    public static DecoItemScollViewControl? current;

    /// <summary>The cell pool.</summary>
    public List<DecoItemCell> cells = [];
    /// <summary>The cell template.</summary>
    public Template? _cell;
    /// <summary>Cells made at start.</summary>
    public int pooledCount = 30;
    public UIScrollView? scrollView;
    public UIGrid? grid;
    /// <summary>The cover behind the list, shown while it is open.</summary>
    public GameObject? BackMask;
    /// <summary>Cell background by <see cref="SpecialDeco"/>.</summary>
    public Sprite?[] cellBacksprite = [];
    /// <summary>Bonus badge colour by <see cref="SpecialDeco"/>.</summary>
    public Color[] cellEffectBackColor = [];
    public GKLabel? TicketAmountLabel;
    public PetSortingBtn? bulkSorting, drawerSorting, rackSorting;
    /// <summary>The category shown.</summary>
    public DecoUICategory decoUICategory;
    /// <summary>The tab selected when a category opens.</summary>
    public int sortingNum;
    /// <summary>The category's decorations, most owned first.</summary>
    public List<DecoObjectData> UICategoryDatas = [];
    /// <summary>The decorations shown: the category's, or those of the selected tab's kind.</summary>
    public List<DecoObjectData> sortingDatas = [];
    /// <summary>Switch the placed pieces' colliders on again after the list closes.</summary>
    public bool ColliderEnable;
    /// <summary>The skin-ticket subscription is made.</summary>
    public bool addedEvent;

    private readonly DataBase.DataIntDelegate _showTickets;

    public DecoItemScollViewControl() => _showTickets = SetTicketAmount;

    static DecoItemScollViewControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(ColliderOn), ColliderOn);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UICellList.Fill(cells, pooledCount, _cell, grid?.Transform ?? Transform);
    }

    /// <summary>Opens the list of a category on its first tab.</summary>
    public void ShowDecoItems(DecoUICategory category)
    {
        decoUICategory = category;
        CamControl.current?.SetMartCamScrollEnable(false);
        ShowUIDrillDown(Close);
        ColliderEnable = true;
        if (!addedEvent)
        {
            SetTicketAmount(SkinData.skinTicket);
            SkinData.skinTicketChangeEvent += _showTickets;
            addedEvent = true;
        }
        BackMask?.SetActive(true);
        UICategoryDatas = DecoDataControl.current?.GetDecoCategoryData(category) ?? [];

        sortingNum = 0;
        PetSortingBtn? strip = TabStrip(category);
        bulkSorting?.GameObject.SetActive(strip == bulkSorting && strip != null);
        drawerSorting?.GameObject.SetActive(strip == drawerSorting && strip != null);
        rackSorting?.GameObject.SetActive(strip == rackSorting && strip != null);
        if (strip != null) ShowTab(strip, sortingNum, TabKinds(category)[sortingNum]);
        else
        {
            sortingDatas.Clear();
            sortingDatas.AddRange(UICategoryDatas);
            SetCells();
        }
    }

    /// <summary>The kinds of a category's tabs in tab order; empty for a category without tabs.</summary>
    public static DecoCategory[] TabKinds(DecoUICategory category) => category switch
    {
        DecoUICategory.bulk => BulkTabs,
        DecoUICategory.drawer => DrawerTabs,
        DecoUICategory.rack => RackTabs,
        _ => [],
    };

    private static readonly DecoCategory[] BulkTabs = [DecoCategory.bulk, DecoCategory.mannequin, DecoCategory.wallDeco];
    private static readonly DecoCategory[] DrawerTabs =
        [DecoCategory.drawer_ss, DecoCategory.drawer_s, DecoCategory.drawer_m, DecoCategory.drawer_l];
    private static readonly DecoCategory[] RackTabs = [DecoCategory.rack_s, DecoCategory.rack_m];

    private PetSortingBtn? TabStrip(DecoUICategory category) => category switch
    {
        DecoUICategory.bulk => bulkSorting,
        DecoUICategory.drawer => drawerSorting,
        DecoUICategory.rack => rackSorting,
        _ => null,
    };

    public void bulkSoringClicked() => ShowTab(bulkSorting, 0, DecoCategory.bulk);
    public void mannequinSortClicked() => ShowTab(bulkSorting, 1, DecoCategory.mannequin);
    public void wallDecoSortingClicked() => ShowTab(bulkSorting, 2, DecoCategory.wallDeco);
    public void drawerSSClicked() => ShowTab(drawerSorting, 0, DecoCategory.drawer_ss);
    public void drawerSClicked() => ShowTab(drawerSorting, 1, DecoCategory.drawer_s);
    public void drawerMClicked() => ShowTab(drawerSorting, 2, DecoCategory.drawer_m);
    public void drawerLClicked() => ShowTab(drawerSorting, 3, DecoCategory.drawer_l);
    public void rackSClicked() => ShowTab(rackSorting, 0, DecoCategory.rack_s);
    public void rackMClicked() => ShowTab(rackSorting, 1, DecoCategory.rack_m);

    private void ShowTab(PetSortingBtn? strip, int tab, DecoCategory kind)
    {
        strip?.SetSelected(tab);
        sortingDatas.Clear();
        foreach (DecoObjectData deco in UICategoryDatas)
            if (deco._category == kind) sortingDatas.Add(deco);
        SetCells();
    }

    /// <summary>Fills one cell per shown decoration, growing the pool when needed, and hides the rest.</summary>
    public void SetCells()
    {
        int i = 0;
        for (; i < sortingDatas.Count; i++)
        {
            if (UICellList.Show(cells, i, _cell, grid?.Transform ?? Transform) is not { } cell) break;
            cell.SetData(sortingDatas[i]);
        }
        UICellList.HideFrom(cells, i);
        grid?.Reposition();
        scrollView?.ResetPosition();
        DecoUIControl.current?.DecoObjectColliderEnable(false);
    }

    /// <summary>The same as <see cref="SetCells"/>.</summary>
    public void ReloadCells() => SetCells();

    /// <summary>The back action, run whenever the list hides.</summary>
    public void Close()
    {
        if (addedEvent)
        {
            SkinData.skinTicketChangeEvent -= _showTickets;
            addedEvent = false;
        }
        BackMask?.SetActive(false);
        CamControl.current?.SetMartCamScrollEnable(true);
        if (ColliderEnable) Invoke(nameof(ColliderOn), 0.3f);
    }

    public void ColliderOn() => DecoUIControl.current?.DecoObjectColliderEnable(true);

    private void SetTicketAmount(int amount)
    {
        if (TicketAmountLabel != null) TicketAmountLabel.text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
