using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using Kind = RizurMart.Core.DungeonItemData.itemSort;

namespace RizurMart.Battle;

/// <summary>The explanation of a dungeon item, stacked over the current panel; a second tap on the same kind closes it.</summary>
public class DungeonItemExplain : UIPanelBack
{
    /// <summary>The panel of the scene, set when it is made and each time it shows.</summary>
    public static DungeonItemExplain? current;

    static DungeonItemExplain() => StaticResets.Register(static () => current = null);

    public UI2DSprite? itemIcon;
    public GKLabel? itemNameLabel, itemExplainLabel;
    /// <summary>The kind shown.</summary>
    public Kind selectedItem;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Closes the explanation when it shows.</summary>
    public static void HideIfShown()
    {
        if (current is { NowThisPanelShow: true } panel) panel.HideUI();
    }

    /// <summary>Shows <paramref name="kind"/>; without an icon, the general line about the items.</summary>
    public void Show(Kind kind, Sprite? icon)
    {
        current = this;
        if (!NowThisPanelShow) ShowUIDrillDown(null);
        else if (selectedItem == kind) HideUI();
        if (icon == null)
        {
            itemIcon?.SetSprite(null);
            if (itemNameLabel != null) itemNameLabel.text = "";
            if (itemExplainLabel != null) itemExplainLabel.text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.dungeonItemExplain);
            return;
        }
        itemIcon?.SetSprite(icon);
        selectedItem = kind;
        if (itemNameLabel != null) itemNameLabel.text = TextUnit.GetText(StringFileName.dungeonItemName, kind.ToString());
        if (itemExplainLabel != null) itemExplainLabel.text = Explain(kind);
    }

    /// <summary>The explanation of a kind with its effect numbers filled in.</summary>
    public static string Explain(Kind kind)
    {
        int sec = FormulaData.dungeonItemEffectSec(kind);
        string key = kind.ToString();
        return kind switch
        {
            Kind.InfinityInferno => TextUnit.GetText(StringFileName.dungeonItemExplain, key, sec),
            Kind.shield => TextUnit.GetText(StringFileName.dungeonItemExplain, key, sec, (int)(FormulaData.dungeonItemBossReduceDamRate * 100f)),
            Kind.mrVederAttack => TextUnit.GetText(StringFileName.dungeonItemExplain, key, sec, FormulaData.dungeonItemMrVederAttackRate * 100),
            Kind.bossAttack => TextUnit.GetText(StringFileName.dungeonItemExplain, key, sec, FormulaData.dungeonItemBossAttackRate * 100),
            _ => TextUnit.GetText(StringFileName.dungeonItemExplain, key),
        };
    }
}
