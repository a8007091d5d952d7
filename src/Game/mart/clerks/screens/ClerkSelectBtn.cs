using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>A deploy button of the older clerk list: the clerk working at one counter, whom a tap takes off it.</summary>
public class ClerkSelectBtn : Component
{
    public UI2DSprite? clerkImg;
    public GameObject?[] GradeStars = [];
    public bool nowDeploy;
    public deprecate_clerkEachData? clerkData;
    /// <summary>The counter the button stands for.</summary>
    public int CounterNum;

    private Action? _removeYes;

    protected override void OnCreate()
    {
        base.OnCreate();
        _removeYes = RemoveYes;
    }

    /// <summary>Shows the first clerk as deployed here.</summary>
    public void SetData()
    {
        nowDeploy = true;
        clerkData = ClerkController.current?.getClerkEachData(0);
        if (clerkData == null) return;
        ClerkRosterDisplay.Stars(GradeStars, clerkData.clerkGrade);
        clerkImg?.SetSprite(ClerkSpritePack.current?.getSprite(clerkData.clerkId));
    }

    /// <summary>Asks before taking the clerk off the counter; an empty button does nothing.</summary>
    public void BtnClicked()
    {
        if (!nowDeploy) return;
        PopUp.Show(null, null, TextUnit.Yes, _removeYes, TextUnit.No, null);
    }

    private void RemoveYes()
    {
        ClerkController.current?.RemoveClerk(CounterNum);
        ClerkListControl.current?.SetData();
    }
}
