using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>
/// Knows every panel, keeps the current stack order and answers the back key once per frame: it closes the
/// highest stacked panel, else the bottom menu, else asks whether to quit.
/// </summary>
/// <remarks>
/// While a back-key close animates, every show and the back key are ignored; the lock lifts when that close has
/// finished, also for a panel without a close animation, and a message asked for meanwhile is shown then.
/// </remarks>
public class UIPanelControl : Component
{
    /// <summary>The one panel stack of the scene.</summary>
    public static UIPanelControl? current;

    /// <summary>A back-key close is running; shows and the back key are ignored.</summary>
    public static bool NowBackBtnAction;

    private static bool _restrictHeld;

    /// <summary>
    /// The back key is disabled: while a panel shown with the back key disabled is up, or while another part of
    /// the game holds the restriction (setting true takes that hold, false lets it go). A plain top-level or
    /// stacked show lifts both.
    /// </summary>
    /// <remarks>
    /// Each asker is counted while it asks rather than by saving and restoring one flag, so closing panels in any
    /// order, or beside an effect that holds the restriction, never lifts a restriction something still asks for,
    /// and the restriction ends with the last asker. An effect that holds it lets go with false rather than putting
    /// back what it read, which may have been a panel's restriction.
    /// </remarks>
    public static bool NowBackBtnRestrict
    {
        get => _restrictHeld || (current?.AnyPanelHoldsRestriction() ?? false);
        set => _restrictHeld = value;
    }

    /// <summary>Lifts every restriction of the back key: the held one and those of shown panels.</summary>
    public static void LiftBackBtnRestrict()
    {
        _restrictHeld = false;
        if (current == null) return;
        foreach (var panel in current.panels)
            if (panel != null) panel.holdsBackBtnRestrict = false;
    }

    static UIPanelControl() => StaticResets.Register(() =>
    {
        current = null;
        NowBackBtnAction = false;
        _restrictHeld = false;
    });

    /// <summary>Every panel of the scene; the first qualifying entry is the one the back key closes.</summary>
    public readonly List<UIPanelBack?> panels = new();

    private int _currentOrder;

    /// <summary>0 at top level, one more per stacked show, one less per hide; never below 0.</summary>
    public int currentOrder
    {
        get => _currentOrder;
        set => _currentOrder = Math.Max(0, value);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Scene.Input.BackKeyDown) BackKey();
    }

    private bool AnyPanelHoldsRestriction()
    {
        foreach (var panel in panels)
            if (panel is { holdsBackBtnRestrict: true }) return true;
        return false;
    }

    /// <summary>Closes every shown panel, the bottom menu and the side button list.</summary>
    public void HideAllUIPanelBack()
    {
        HideCurrentPanelBack();
        BottomUIControl.current?.HideAll();
        BtnContainerControl.current?.HideBtnClicked();
    }

    /// <summary>Closes every shown panel, in list order.</summary>
    public void HideCurrentPanelBack()
    {
        currentOrder = 0;
        foreach (var panel in panels)
        {
            if (panel is not { NowThisPanelShow: true }) continue;
            panel.DrillDownOrder = 0;
            panel.HideUI();
        }
    }

    /// <summary>The stack step of a stacked show.</summary>
    public void AddNewBackBtnDrillDown(UIPanelBack panel)
    {
        LiftBackBtnRestrict();
        currentOrder++;
        panel.DrillDownOrder = currentOrder;
    }

    /// <summary>The stack step of a top-level show.</summary>
    public void AddNewBackBtnAction(UIPanelBack panel)
    {
        LiftBackBtnRestrict();
        HideAllUIPanelBack();
        currentOrder = 0;
    }

    /// <summary>Lowers the current order by one.</summary>
    public void DecreaseDrillDownOrder() => currentOrder--;

    /// <summary>Asks whether to quit the game.</summary>
    public void BackBtnBase() =>
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.applicationQuit),
            TextUnit.Yes, Scene.Services.Application.Quit, TextUnit.No, null);

    /// <summary>Ends the back-key close and shows a message that waited for it.</summary>
    public void BackBtnReset()
    {
        NowBackBtnAction = false;
        PopUp.current?.ShowWaitingRequest();
    }

    /// <summary>The back key went down this frame.</summary>
    public void BackKey()
    {
        if (PresentationHooks.tutorialRunning?.Invoke() == true || NowBackBtnRestrict || NowBackBtnAction) return;
        foreach (var panel in panels)
        {
            if (panel is not { NowThisPanelShow: true } || panel.DrillDownOrder != currentOrder) continue;
            NowBackBtnAction = true;
            panel.HideUI();
            panel.WhenClosed(BackBtnReset);
            return;
        }
        if (BottomUIControl.current is { nowShow: true } bottom)
        {
            NowBackBtnAction = true;
            bottom.HideAll();
            // Nothing animates here, so the lock ends at once, and a message the closing screen asked for shows.
            BackBtnReset();
            return;
        }
        BackBtnBase();
    }
}
