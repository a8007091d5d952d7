using System.Globalization;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>
/// The sphere tab of Ra Rizur's info panel: the equipped kind with its level and effect, the Auto / Power tab
/// strip, five cells for the chosen tab's kinds and the button that equips the basic kind.
/// </summary>
public class InfernoSphereUIControl : Component
{
    /// <summary>The tabs, in the strip's order.</summary>
    public enum currentType { auto, power }

    /// <summary>The one tab of the scene.</summary>
    public static InfernoSphereUIControl? current;

    // The tab last chosen stays while the game runs.
    private static currentType _type;

    static InfernoSphereUIControl() => StaticResets.Register(static () =>
    {
        current = null;
        _type = currentType.auto;
    });

    public PetSortingBtn? sortingBtn;
    public InfernoSphereCell[] cells = [];
    public UI2DSprite? currentInfernoImg;
    public GKLabel? infernoLvLabel, infernoStatLabel;

    private readonly GKStringBuilder _sb = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Refreshes the whole tab, then the fighting boss's shot damage.</summary>
    public virtual void SetCell()
    {
        Show();
        sortingBtn?.SetSelected((int)_type);
        var equipped = InfernoSphereData.currentInferno;
        for (int i = 0; i < cells.Length; i++)
        {
            var kind = KindAt(_type, i);
            cells[i].SetData(kind, InfernoSphereControl.current?.getImage(kind), InfernoSphereData.InfernoSphereLv(kind), kind == equipped);
        }
        SetBossDam();
    }

    /// <summary>The kind of cell <paramref name="index"/> under a tab.</summary>
    public static infernoSphereSort KindAt(currentType tab, int index) => EnumParser.ParseEnum<infernoSphereSort>(tab == currentType.auto
        ? ((InfernoSphereData.infernoAuto)index).ToString()
        : ((InfernoSphereData.infernoPower)index).ToString());

    /// <summary>Refreshes the equipped kind's picture, level and effect.</summary>
    public void Show()
    {
        var kind = InfernoSphereData.currentInferno;
        int lv = InfernoSphereData.InfernoSphereLv(kind);
        currentInfernoImg?.SetSprite(InfernoSphereControl.current?.getImage(kind));
        if (infernoLvLabel != null) infernoLvLabel.text = _sb.apend("Lv.", lv.ToString(CultureInfo.InvariantCulture));
        if (infernoStatLabel == null) return;
        switch (InfernoSphereData.infernoType)
        {
            case InfernoType.Power:
                infernoStatLabel.text = _sb.apend(Text(TextUnit.defaults.infernoMulti), " X ",
                    FormulaData.infernoUseCount(lv).ToString(CultureInfo.InvariantCulture), "\n", Text(TextUnit.defaults.baseAtp), " + ",
                    FormulaData.infernoAttackUpRate(lv).ToString(CultureInfo.InvariantCulture), "%");
                break;
            case InfernoType.Auto:
                infernoStatLabel.text = _sb.apend(Text(TextUnit.defaults.infernoAuto), "\n(",
                    FormulaData.infernoAutoFireRate(lv).ToString(CultureInfo.InvariantCulture), Text(TextUnit.defaults.sec), ")");
                break;
            default:
                infernoStatLabel.text = "";
                if (infernoLvLabel != null) infernoLvLabel.text = "";
                break;
        }
    }

    private static string Text(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    /// <summary>While a dungeon is open: the fighting boss's shot damage, the info panel's damage line and the automatic fire anew.</summary>
    public void SetBossDam()
    {
        if (DungeonBattleControl.current is not { nowDungeonOpen: true } dungeon) return;
        dungeon.bossData?.SetInfernoSpherDam();
        MrVederInfoControl.current?.SetAttackInfo();
        dungeon.InfernoChange();
    }

    /// <summary>The Auto tab.</summary>
    public void AutoFireSortBtnClicked() => ChooseTab(currentType.auto);

    /// <summary>The Power tab.</summary>
    public void PowerUpSortBtnClicked() => ChooseTab(currentType.power);

    private void ChooseTab(currentType tab)
    {
        _type = tab;
        SetCell();
        AudioSourcePool.AudioPlay(SfxEffect.btn);
    }

    /// <summary>Equips the basic kind.</summary>
    public void SetBasicBtnClicked()
    {
        InfernoSphereData.currentInferno = infernoSphereSort.basic;
        SetCell();
    }
}
