using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>The detail view of the relic tab: the chosen relic's picture, name, level, explanation and effect.</summary>
public sealed class AntiqueExplainView : Component
{
    public static AntiqueExplainView? current;

    static AntiqueExplainView() => StaticResets.Register(() => current = null);

    /// <summary>The filled view.</summary>
    public GameObject? backObject;
    /// <summary>Shown until a relic is chosen.</summary>
    public GameObject? emptyPlaceObject;
    public UI2DSprite? AntiqueImage;
    public GKLabel? TitleLabel, LvLabel, ExplainLabel, MaxLvLabel, EffectLabel;
    /// <summary>The relic shown; the first kind until one is chosen.</summary>
    public antique selectedAntique = antique.boss_attack;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Fills the view with a cell's relic.</summary>
    public void Show(AntiqueCellData cell)
    {
        if (cell.antiqueData is not { } data) return;
        antique kind = cell._antique;
        emptyPlaceObject?.SetActive(false);
        backObject?.SetActive(true);
        TitleLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.antiqueName, kind);
        LvLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.currentAntiqueCount, data.lv);
        ExplainLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.antiqueExplain, kind);
        // The relic's own picture: the cell may not show a level that has only just been granted.
        var pictures = AntiqueControl.current?.AntiqueSprites;
        AntiqueImage?.SetSprite(data.lv > 0 && pictures != null && (int)kind < pictures.Length ? pictures[(int)kind] : null);
        MaxLvLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.avaliableAntiqueCount,
            FormulaData.AntiqueMaxLv(kind) - data.lv);
        EffectLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.antiqueEffect, kind,
            FormulaData.AntiqueEffectBaseValue(kind) * data.lv);
        selectedAntique = kind;
    }
}
