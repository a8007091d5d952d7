using System.Collections;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>
/// The store's list: three price doublings, hidden while one runs, and the two advert cells; the selected
/// cell, which outlives closing the store; and the advert counts' daily reset, which runs when a server time
/// arrives, so a day that turned while the game stayed open turns for the counts at the next arrival.
/// </summary>
public class StoreItemControl : Component
{
    /// <summary>The list's cell of the skin-coin advert and of the fairystone advert.</summary>
    public const int skinCoinAdCell = 3, fairystoneAdCell = 4;

    /// <summary>The one instance of the scene.</summary>
    public static StoreItemControl? current;

    static StoreItemControl() => StaticResets.Register(() => current = null);

    /// <summary>The cells in list order; the scene gives at least five.</summary>
    public StoreItemCell?[] cells = [];
    /// <summary>The title pictures of the price doublings, by <see cref="StoreFairystoneItem"/>.</summary>
    public Sprite?[] NomalItemSprites = [];
    /// <summary>The selected cell; -1 for none.</summary>
    public int selectedCell = -1;
    public UIGrid? grid;
    public UIScrollView? scrollView;
    /// <summary>The list's one tab.</summary>
    public PetSortingBtn? sortingBtn;
    /// <summary>The daily reset follows the server-time arrivals.</summary>
    public bool eventAdded;

    private MainController.TimeStampDelegate? _checkRefresh;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _checkRefresh = CheckSkinCoinAdCountRefresh;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(WaitForStart());
    }

    private IEnumerator WaitForStart()
    {
        while (!MainController.allProcessPrepared) yield return null;
        CheckSkinCoinAdCountRefresh(MainController.currentTimeStamp);
        if (eventAdded) yield break;
        eventAdded = true;
        MainController.getTimeStampEndEvent += _checkRefresh;
    }

    /// <summary>A new UTC+9 day since a count's first reward of its day: that count starts again from 0.</summary>
    public void CheckSkinCoinAdCountRefresh(long time)
    {
        if (DateTimeCheck.DayCount(SkinData.adRefreshBaseTime, time) > 0) SkinData.adShowCountPerDay = 0;
        if (DateTimeCheck.DayCount(GameData.fairystoneAdrefreshBaseTime, time) > 0) GameData.fairystoneAdShowCountPerDay = 0;
    }

    /// <summary>Fills the list and marks its tab.</summary>
    public void SetCell()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        for (int i = 0; i < cells.Length; i++)
        {
            if (cells[i] is not { } cell) continue;
            bool shown = i switch
            {
                < skinCoinAdCell => !ItemPriceDoubleData.nowPriceDouble,
                skinCoinAdCell or fairystoneAdCell => true,
                _ => false,
            };
            cell.GameObject.SetActive(shown);
            if (!shown) continue;
            cell.selected = i == selectedCell;
            if (i < skinCoinAdCell) cell.SetData((StoreFairystoneItem)i, i);
            else if (i == skinCoinAdCell) cell.SetTicketData(i);
            else cell.SetFairystoneAdData(i);
        }
        grid?.Reposition();
        scrollView?.ResetPosition();
        if (selectedCell < 0) StoreTopControl.current?.SetTopViewBase();
        sortingBtn?.SetSelected(0);
    }

    /// <summary>The list's tab: no cell selected.</summary>
    public void luxuryBtnClicked()
    {
        selectedCell = -1;
        SetCell();
    }
}
