using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The clerk selection of a counter: the counter's current clerk above, and by grade tab the owned clerks that
/// work nowhere, one of which can be put to work there; the special tab also sells special clerks for
/// fairystones. The chosen tab stays chosen between openings.
/// </summary>
public class ClerkSelectControl : UIPanelBack
{
    /// <summary>The one selection screen of the scene.</summary>
    public static ClerkSelectControl? current;

    static ClerkSelectControl() => StaticResets.Register(static () => current = null);

    /// <summary>The counter being staffed.</summary>
    public int currentCounterNum;
    /// <summary>The chosen grade tab.</summary>
    public MartInsdeData.sort currentSort = MartInsdeData.sort.c;
    public bool nowShow;
    /// <summary>Subscribed to the fairystone change event.</summary>
    public bool eventAdded;

    /// <summary>The normal-clerk rows, as many as a grade has clerks.</summary>
    public ClerkSelectCell[] cells = [];
    /// <summary>The special rows, one per offered special clerk.</summary>
    public SClerkCell[] sCells = [];
    public UITable? table, sTable;
    public UIScrollView? scrollView;
    /// <summary>The tabs c, b, a, s.</summary>
    public PetSortingBtn? sortingBtn;
    public GKLabel? FairystoneLabel;
    public UI2DSprite? currentClerkImage;
    public GKLabel? currentClerkExplain;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>
    /// Opens the selection for a counter; ignored while it is open. A counter without a clerk shows an empty
    /// current-clerk area, and the clerk chosen goes to that counter all the same.
    /// </summary>
    public void ShowSelectControl(int counterNum)
    {
        if (nowShow) return;
        nowShow = true;
        SetFairystone(CurrencyData.fairystone);
        if (!eventAdded)
        {
            CurrencyData.FairyStoneValueChangeEvent += SetFairystone;
            eventAdded = true;
        }

        ClerkScreenHooks.TopMaskObject?.Invoke()?.SetActive(true);
        currentCounterNum = counterNum;
        ShowUIDrillDown(hide);
        CamControl.current?.SetMartCamScrollEnable(false);

        int working = MartInsdeData.workingClerks[counterNum];
        bool staffed = working > 0;
        currentClerkImage?.SetSprite(staffed ? ClerkImagePool.current?.getClerkImage(working) : null);
        if (currentClerkExplain != null)
            currentClerkExplain.text = staffed ? ClerkExplainString.getClerkExplainString(MartInsdeData.getClerkEachData(working)) : "";

        setCell();
        ClerkScreenHooks.DecoObjectColliderEnable?.Invoke(false);
    }

    /// <summary>
    /// Fills the rows of the chosen tab: hired clerks that work at no counter, or the offered special clerks
    /// that work at none; the list returns to its start.
    /// </summary>
    public void setCell()
    {
        sortingBtn?.SetSelected((int)currentSort);
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        bool special = currentSort == MartInsdeData.sort.s;
        table?.GameObject.SetActive(!special);
        sTable?.GameObject.SetActive(special);
        if (special)
        {
            for (int i = 0; i < sCells.Length; i++)
            {
                int clerk = MartInsdeData.AvailableSClerkDatas[i];
                bool listed = MartInsdeData.ClerkWorkCheck(clerk) < 0;
                sCells[i].GameObject.SetActive(listed);
                if (listed) sCells[i].SetData(MartInsdeData.getSClerkEachDAta(clerk));
            }
            sTable?.Reposition();
        }
        else
        {
            var list = MartInsdeData.getClerkDataWithGrade(currentSort);
            int hired = MartInsdeData.CurrentClerkNum;
            for (int i = 0; i < cells.Length; i++)
            {
                bool listed = i < list.Count && list[i].clerkNum <= hired && MartInsdeData.ClerkWorkCheck(list[i].clerkNum) < 0;
                cells[i].GameObject.SetActive(listed);
                if (listed) cells[i].SetClerk(list[i]);
            }
            table?.Reposition();
        }
        scrollView?.ResetPosition();
    }

    /// <summary>Puts a clerk to work at the current counter, restarts the counter with it and closes.</summary>
    public void SetClerk(clerkEachData record)
    {
        // A second tap while the screen closes would staff the counter again.
        if (!nowShow) return;
        AudioSourcePool.AudioPlay(SfxEffect.bossLvUp);
        MartInsdeData.setWorkingClerks(record.clerkNum, currentCounterNum);
        ClerkScreenHooks.ClerkChange?.Invoke(currentCounterNum, record);
        HideUI();
    }

    public void sortCBtnClicked() => Sort(MartInsdeData.sort.c);

    public void sortBBtnClicked() => Sort(MartInsdeData.sort.b);

    public void sortABtnClicked() => Sort(MartInsdeData.sort.a);

    public void sortSBtnClicked() => Sort(MartInsdeData.sort.s);

    /// <summary>The back action: stops following the fairystones and gives the mart its scrolling and decorations' taps back.</summary>
    public void hide()
    {
        if (!nowShow) return;
        nowShow = false;
        if (eventAdded)
        {
            CurrencyData.FairyStoneValueChangeEvent -= SetFairystone;
            eventAdded = false;
        }
        WhenClosed(static () => ClerkScreenHooks.TopMaskObject?.Invoke()?.SetActive(false));
        CamControl.current?.SetMartCamScrollEnable(true);
        ClerkScreenHooks.DecoObjectColliderEnable?.Invoke(true);
    }

    private void Sort(MartInsdeData.sort grade)
    {
        if (grade == currentSort) return;
        currentSort = grade;
        setCell();
    }

    private void SetFairystone(int amount)
    {
        if (FairystoneLabel != null) FairystoneLabel.text = NumberFormat.ToNumString(amount, NumberFormat.Type.Dot);
    }
}
