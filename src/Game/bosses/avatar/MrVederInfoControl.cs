using System.Globalization;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>
/// Ra Rizur's info panel: the worn costume with its grade, the player's name, level, EXP, heal, the shot damage
/// while a dungeon is open, the EXP marbles, the sphere tab and the costume grid of one grade at a time. Its
/// portrait control on the main screen opens and closes it.
/// </summary>
public class MrVederInfoControl : UIPanelBack
{
    /// <summary>The one panel of the scene.</summary>
    public static MrVederInfoControl? current;

    static MrVederInfoControl() => StaticResets.Register(static () => current = null);

    public GKLabel? CurrentCostumeNameLabel, UserNameLabel, LvLabel, AttackInfoLabel, HealInfoLabel, ExpGageLabel,
        ExpMarbleCountLabel, ExpMarbleValueLabel;
    public GameObject? AttackInfoObject;
    public UIProgressBar? ExpGage;
    public UI2DSprite? MrVederCostumeImage;
    public UISprite? MrVederCostumeBack;
    public string backGold = "", backSilver = "", backBronze = "";
    /// <summary>The grade stars of the worn costume; star i shows from grade i on.</summary>
    public GameObject[] Stars = [];
    public UIGrid? costumeGrid;
    public UIScrollView? costumeScrollView;
    /// <summary>The grid's cells, in grid order.</summary>
    public MRVederCell[] Cells = [];
    public MrVederInfoToggleControl? toggleControl;
    /// <summary>The new-costume mark on the portrait control.</summary>
    public GameObject? Badge;
    public MrVederCostume currentCostume;
    public GiftGrade currentSelectedGrade;

    private readonly GKStringBuilder _sb = new();
    private DataBase.DataIntDelegate? _marbles;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _marbles = SetExpMarbleCount;
        CurrencyData.expMarbleValueChangeEvent += _marbles;
    }

    protected override void OnDestroyed()
    {
        if (_marbles != null) CurrencyData.expMarbleValueChangeEvent -= _marbles;
        base.OnDestroyed();
    }

    /// <summary>Opens the panel refreshed, or closes it when it shows.</summary>
    public void ShowInfoView()
    {
        if (NowThisPanelShow)
        {
            HideUI();
            return;
        }
        Badge?.SetActive(false);
        ShowUI(null);
        SetInfo();
        SetExpMarbleCount(CurrencyData.expMarble);
        if (UserNameLabel != null) UserNameLabel.text = GameData.UserName;
        InfernoSphereUIControl.current?.SetCell();
    }

    /// <summary>Refreshes the worn costume, the figures and the grid of the worn costume's grade.</summary>
    public void SetInfo()
    {
        currentCostume = MrVederData.currentCostume;
        var grade = MrVederCostumeData.getCostumeGrade(currentCostume);
        if (MrVederCostumeBack != null)
            MrVederCostumeBack.SpriteName = grade switch { GiftGrade.gold => backGold, GiftGrade.silver => backSilver, _ => backBronze };
        toggleControl?.SetToggleValue(grade);
        for (int i = 0; i < Stars.Length; i++) Stars[i].SetActive((int)grade >= i);
        if (CurrentCostumeNameLabel != null) CurrentCostumeNameLabel.text = CostumeName(currentCostume);
        MrVederCostumeImage?.SetSprite(MrVederCostumeControl.Picture(currentCostume));
        SetLvText();
        SetAttackInfo();
        if (HealInfoLabel != null) HealInfoLabel.text = NumberFormat.ToNumString(MrVederData.healPoint, NumberFormat.Type.Long);
        MrVederData.SetExpGage();
        SetCell(grade);
    }

    /// <summary>The name text of a costume.</summary>
    public static string CostumeName(MrVederCostume c) => TextUnit.GetText(StringFileName.vederCostumeName, c.ToString());

    /// <summary>"Lv" and the level, without a dot or a space.</summary>
    public virtual void SetLvText()
    {
        if (LvLabel != null) LvLabel.text = _sb.apend("Lv", MrVederData.currentLv.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The EXP gauge's text and fill, as Ra Rizur's record works them out.</summary>
    public virtual void SetExpGage(float fill, string text)
    {
        if (ExpGage != null) ExpGage.Value = fill;
        if (ExpGageLabel != null) ExpGageLabel.text = text;
    }

    /// <summary>While a dungeon is open, the fighting boss's shot damage; otherwise the row hides.</summary>
    public virtual void SetAttackInfo()
    {
        bool open = DungeonBattleControl.current?.nowDungeonOpen == true;
        AttackInfoObject?.SetActive(open);
        if (open && AttackInfoLabel != null && BossControl.current?.bossData is { } boss)
            AttackInfoLabel.text = NumberFormat.ToNumString(boss.InfernoSphereDam, NumberFormat.Type.Long);
    }

    /// <summary>The marbles held and the EXP one of them gives at Ra Rizur's level.</summary>
    public void SetExpMarbleCount(int count)
    {
        if (ExpMarbleCountLabel != null) ExpMarbleCountLabel.text = NumberFormat.ToNumString(count, NumberFormat.Type.Dot);
        if (ExpMarbleValueLabel == null) return;
        int lv = MrVederData.currentLv;
        ExpMarbleValueLabel.text = _sb.apend("(", FormulaData.marbleExpMin(lv).ToString(CultureInfo.InvariantCulture), "-",
            FormulaData.marbleExpMax(lv).ToString(CultureInfo.InvariantCulture), ")");
    }

    /// <summary>Fills the grid with the costumes of <paramref name="grade"/>; cells beyond them hide.</summary>
    public void SetCell(GiftGrade grade)
    {
        currentSelectedGrade = grade;
        var names = MrVederCostumeData.StrArray(grade);
        for (int i = 0; i < Cells.Length; i++)
        {
            var cell = Cells[i];
            if (i < names.Count)
            {
                cell.GameObject.SetActive(true);
                var costume = EnumParser.ParseEnum<MrVederCostume>(names[i]);
                cell.SetData(costume, grade, costume == currentCostume);
            }
            else cell.GameObject.SetActive(false);
        }
        gridReposition();
    }

    /// <summary>Lays the grid out again and scrolls back to its top.</summary>
    public void gridReposition()
    {
        costumeGrid?.Reposition();
        costumeScrollView?.ResetPosition();
    }

    /// <summary>Lights the new-costume mark.</summary>
    public virtual void BadgeOn() => Badge?.SetActive(true);

    /// <summary>The marble button has no use in the panel.</summary>
    public void UseExpMarbleBtn() { }
}
