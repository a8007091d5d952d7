using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>A row of the older clerk list: picture, grade stars, name and level, experience, and a deploy button.</summary>
public class ClerkCell : Component
{
    /// <summary>What the row's deploy button offers.</summary>
#pragma warning disable CS8981 // the older list names its states in lower case
    public enum status
#pragma warning restore CS8981
    {
        canDeploy,
        deploied,
        wait,
    }

    public int clerkId;
    public string clerkName = "";
    public deprecate_clerkEachData? clerkData;
    public status deployStatus;

    public Color canDeployColor = new(101 / 255f, 253 / 255f, 124 / 255f);
    public Color deploiedColor = new(2 / 255f, 196 / 255f, 235 / 255f);
    public Color waitColor = new(172 / 255f, 172 / 255f, 172 / 255f);

    public GKLabel? nameLvLabel;
    public UI2DSprite? clerkImg;
    public GameObject?[] stars = [];
    public UIProgressBar? expSlider;
    public GKLabel? expLabel;
    public UIProgressBar? hpSlider;
    public GKLabel? hpLabel;
    public UIWidget? btnImg;
    public GKLabel? btnLabel;

    private readonly GKStringBuilder _sb = new();
    private Action? _showExp, _deployYes;

    protected override void OnCreate()
    {
        base.OnCreate();
        _showExp = ShowExp;
        _deployYes = static () => ClerkListControl.current?.SetData();
    }

    /// <summary>Fills the row from a record; with <paramref name="allDeploy"/> every counter is taken and the row waits.</summary>
    public void SetData(deprecate_clerkEachData clerkData, bool allDeploy)
    {
        this.clerkData = clerkData;
        clerkImg?.SetSprite(ClerkSpritePack.current?.getSprite(clerkData.clerkId));
        ClerkRosterDisplay.Stars(stars, clerkData.clerkGrade);
        clerkData.expChangeAction = _showExp;
        if (nameLvLabel != null) nameLvLabel.text = ClerkRosterDisplay.NameAndLv(_sb, clerkName, clerkData.clerksLv);
        ShowExp();
        // The older list has no source for a clerk's HP.
        if (hpSlider != null) hpSlider.Value = 0f;
        if (hpLabel != null) hpLabel.text = ClerkRosterDisplay.Ratio(_sb, 0, 0);
        deployStatus = allDeploy ? status.wait : status.canDeploy;
        if (btnImg != null) btnImg.Color = allDeploy ? waitColor : canDeployColor;
        if (btnLabel != null) btnLabel.text = "";
    }

    /// <summary>Asks before deploying; a waiting or deployed row does nothing.</summary>
    public void DeployBtnClicked()
    {
        if (deployStatus != status.canDeploy) return;
        PopUp.Show(null, null, TextUnit.Yes, _deployYes, TextUnit.No, null);
    }

    /// <summary>A tap on the row itself, which the older list leaves without effect.</summary>
    public void CellClicked()
    {
    }

    private void ShowExp()
    {
        if (clerkData != null) ClerkRosterDisplay.Exp(clerkData, expSlider, expLabel, _sb);
    }
}
