using RizurMart.Core;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>Every level skill a pet grade can roll, each with the value range of that grade.</summary>
public class PetChanceBoard : UIPanelBack
{
    public GKLabel? chanceTitleLabel, chanceBoardLabel;
    /// <summary>The band under the title in the grade's colour.</summary>
    public UISprite? gradeRowImage;

    private static readonly string[] Digits = ["1", "2", "3", "4", "5"];

    /// <summary>Opens the board stacked, or closes it when it is shown.</summary>
    public void Show()
    {
        if (NowThisPanelShow) HideUI();
        else ShowUIDrillDown(null);
    }

    /// <summary>Opens (or closes) the board and fills it for the grade.</summary>
    public void ShowPetSkillChangeChance(int grade)
    {
        Show();
        if (chanceTitleLabel != null) chanceTitleLabel.text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.petSkillChanceTitle);
        if (chanceBoardLabel != null) chanceBoardLabel.text = BoardText(grade);
        if (gradeRowImage != null) gradeRowImage.SpriteName = AssetCatalog.PetStatus.ChanceRow(grade);
    }

    /// <summary>One coloured line per member of the grade's pool, in its order, with the grade's range.</summary>
    public static string BoardText(int grade)
    {
        string min = "", max = "";
        if (grade is >= 1 and <= 5) (min, max) = ("min_" + Digits[grade - 1], "max_" + Digits[grade - 1]);
        string[] pool = grade switch
        {
            2 => Enum.GetNames<petGrade2Skill>(),
            1 => Enum.GetNames<petGrade1Skill>(),
            _ => Enum.GetNames<petChangeSkill>(),
        };
        var text = new System.Text.StringBuilder();
        foreach (string name in pool)
        {
            petAvilities ability = Enum.Parse<petAvilities>(name);
            var row = PetStaticData.getPetSkillData(ability);
            string range = PetStaticData.Cell(row, min) + " - " + PetStaticData.Cell(row, max);
            text.Append(PetUIControl.SkillColour(PetStaticData.getPetSkillType(ability)))
                .Append(TextUnit.GetText(StringFileName.petSkillEffect, ability, range)).Append('\n');
        }
        return text.ToString();
    }
}
