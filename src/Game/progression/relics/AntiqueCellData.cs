using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>One relic of the tab: its picture once owned, its level and name; a tap opens the detail view.</summary>
public sealed class AntiqueCellData : Component
{
    public UI2DSprite? AntiqueImage;
    public GKLabel? NameAndLvLabel;
    /// <summary>Shown for an owned relic.</summary>
    public GameObject? SelectedEffect;
    public antique _antique;
    public AntiqueData? antiqueData;

    /// <summary>Shows a relic's record with its picture; a relic not owned shows no picture.</summary>
    public void SetCell(AntiqueData data, Sprite? picture)
    {
        antiqueData = data;
        _antique = data._antique;
        bool owned = data.lv > 0;
        if (AntiqueImage != null)
        {
            AntiqueImage.SetSprite(owned ? picture : null);
            AntiqueImage.GameObject.SetActive(owned);
        }
        SelectedEffect?.SetActive(owned);
        if (NameAndLvLabel != null)
            NameAndLvLabel.text = "[fff000]Lv." + data.lv + "[ffffff] " + TextUnit.GetText(StringFileName.antiqueName, _antique);
    }

    /// <summary>The cell's tap: the detail view of an owned relic.</summary>
    public void ShowExplain()
    {
        if (antiqueData == null || antiqueData.lv <= 0) return;
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        AntiqueExplainView.current?.Show(this);
    }
}
