using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>The info panel's three grade toggles: the one on names the grade the grid lists.</summary>
public class MrVederInfoToggleControl : Component
{
    public UIToggle? toggle_gold, toggle_silver, toggle_bronze;
    public GKLabel? label_gold, label_silver, label_bronze;
    public MrVederInfoControl? infoControl;
    /// <summary>The label colour of a toggle that is off.</summary>
    public Color offColor = new(0.6f, 0.6f, 0.6f);

    /// <summary>Switches on the toggle of <paramref name="grade"/> alone; any other value changes nothing.</summary>
    public void SetToggleValue(GiftGrade grade)
    {
        if (!Enum.IsDefined(grade)) return;
        if (toggle_gold != null) toggle_gold.Value = grade == GiftGrade.gold;
        if (toggle_silver != null) toggle_silver.Value = grade == GiftGrade.silver;
        if (toggle_bronze != null) toggle_bronze.Value = grade == GiftGrade.bronze;
    }

    public void GoldClicked() => Clicked(GiftGrade.gold);
    public void SilverClicked() => Clicked(GiftGrade.silver);
    public void BronzeClicked() => Clicked(GiftGrade.bronze);

    private void Clicked(GiftGrade grade)
    {
        infoControl?.SetCell(grade);
        AudioSourcePool.AudioPlay(SfxEffect.btn);
    }

    public void changeValue_gold() => Tint(toggle_gold, label_gold);
    public void changeValue_silver() => Tint(toggle_silver, label_silver);
    public void changeValue_bronze() => Tint(toggle_bronze, label_bronze);

    private void Tint(UIToggle? toggle, GKLabel? label)
    {
        if (toggle != null && label?.label is { } text) text.Color = toggle.Value ? Color.White : offColor;
    }
}
