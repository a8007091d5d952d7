using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>One row of the hero grade list: the grade, its range of funds and, on the restricted grade, the restrict button.</summary>
public class HeroListCell : Component
{
    public GKLabel? heroLvLabel;
    public GKLabel? heroFundRangeLabel;
    public GameObject? RestrictBtn;

    /// <summary>The grade this row shows.</summary>
    public int currentHeroRichGrade;
    /// <summary>The restriction level when the row was filled.</summary>
    public int currentRestrictHeroGrade;
    public long minFund;
    public long maxFund;

    /// <summary>Fills the row for <paramref name="grade"/>; the restrict button shows on the restricted grade only.</summary>
    public void SetData(int grade)
    {
        Fill(grade);
        RestrictBtn?.SetActive(currentHeroRichGrade == currentRestrictHeroGrade);
    }

    /// <summary>Fills the row for <paramref name="grade"/> without the restrict button.</summary>
    public void SetDataOnly(int grade)
    {
        Fill(grade);
        RestrictBtn?.SetActive(false);
    }

    /// <summary>The row's restrict button; the pop-up is opened elsewhere.</summary>
    public void RestrictBtnClicked()
    {
    }

    private void Fill(int grade)
    {
        currentHeroRichGrade = grade;
        currentRestrictHeroGrade = HeroData.RestrictHeroRichLv;
        if (heroLvLabel != null)
            heroLvLabel.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.heroRichGrade, grade);
        if (heroFundRangeLabel != null)
            heroFundRangeLabel.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.heroFund, minFund, maxFund);
    }
}
