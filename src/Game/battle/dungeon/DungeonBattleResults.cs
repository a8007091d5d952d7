using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>The older result panel of a dungeon run; nothing fills or opens it, and <see cref="deactive"/> hides it.</summary>
public class DungeonBattleResults : UIPanelBack
{
    /// <summary>The one result panel of the scene.</summary>
    public static DungeonBattleResults? current;

    static DungeonBattleResults() => StaticResets.Register(static () => current = null);

    public GKLabel? WaveCountLabel, DefeatHeroCountLabel, InfernoSphereCountLabel, RegionItemNameLabel, RegionItemCountLabel, ETCItemCountLabel;
    public GameObject? StageNewRecObject, DefeatNewRecObject, NewRecEffect, ResultsObject;
    public Engine.UI.UI2DSprite? RegionItemImage;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Hides the results.</summary>
    public void deactive() => ResultsObject?.SetActive(false);
}
