using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// The action panel that slides in for a selected building with a row of priced buttons. Asked for another
/// building while it shows, it slides out first and comes back with the new request.
/// </summary>
public class BottomPanel : Component
{
    /// <summary>Listener of the panel's sliding in and out.</summary>
    public delegate void BottomPanelDelegate();

    /// <summary>The one action panel of the scene.</summary>
    public static BottomPanel? current;

    public static event BottomPanelDelegate? bottomPanelShowEvent;
    public static event BottomPanelDelegate? bottomPanelHideEvent;

    static BottomPanel() => StaticResets.Register(() =>
    {
        current = null;
        bottomPanelShowEvent = null;
        bottomPanelHideEvent = null;
    });

    public GKLabel? TitleLabel;
    /// <summary>Slides the panel in (forward) and out (backward).</summary>
    public UIPlayTween? playTween;
    public UIGrid? grid;
    public BottomBtn[] btns = [];
    public Building currentSelectedBuilding;
    /// <summary>Price pictures (sprite names of the UI sheet).</summary>
    public string goldImg = "";
    public string fairystoneImg = "";
    public Color GoldColor = Color.White;
    public Color FairystoneColor = Color.White;
    public Color NomalColor = Color.White;
    public Color NotEnoughColor = Color.White;
    public bool nowShow;
    public bool showAgain;
    /// <summary>The request kept while the panel slides out.</summary>
    public TextUnit? Title;
    public List<BottomBtnData>? BtnDatas;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Shows the buttons of <paramref name="selectBuilding"/>.</summary>
    public void SetBottomPanel(TextUnit? title, Building selectBuilding, List<BottomBtnData> btnDatas)
    {
        if (nowShow && selectBuilding != currentSelectedBuilding)
        {
            Title = title;
            currentSelectedBuilding = selectBuilding;
            BtnDatas = btnDatas;
            showAgain = true;
            HidePanel();
            return;
        }
        if (TitleLabel != null) TitleLabel.textUnit = title;
        FillButtons(btnDatas);
        if (nowShow)
        {
            showAgain = false;
            return;
        }
        currentSelectedBuilding = selectBuilding;
        ShowPanel();
        showAgain = false;
    }

    public void ShowPanel()
    {
        if (playTween != null)
        {
            playTween.RestartOnPlay = true;
            if (grid != null) grid.Enabled = true;
            playTween.Play(true);
        }
        nowShow = true;
        bottomPanelShowEvent?.Invoke();
    }

    public void HidePanel()
    {
        if (playTween != null)
        {
            playTween.RestartOnPlay = false;
            playTween.Play(false);
        }
        nowShow = false;
        bottomPanelHideEvent?.Invoke();
    }

    /// <summary>The end of a slide: a request kept while sliding out is shown now.</summary>
    public void TweenEnd()
    {
        if (showAgain && BtnDatas != null) SetBottomPanel(Title, currentSelectedBuilding, BtnDatas);
    }

    private void FillButtons(List<BottomBtnData> btnDatas)
    {
        for (int i = 0; i < btns.Length; i++)
        {
            bool used = i < btnDatas.Count;
            btns[i].GameObject.SetActive(used);
            if (used) btns[i].SetData(btnDatas[i]);
        }
        grid?.Reposition();
    }
}
