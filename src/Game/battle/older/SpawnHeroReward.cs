using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The older wave reward: after a wave starts, a panel slides in with the regional good a defeated group pays;
/// defeating the group puts the goods in stock and slides the panel out.
/// </summary>
public class SpawnHeroReward : Component
{
    public static SpawnHeroReward? current;

    static SpawnHeroReward() => StaticResets.Register(static () => current = null);

    public long heroBelongingsTotalValue, heroGroupBelongingsValue;
    public int currentSpawnedHeroCount, totalSpawnedHeroCount, defeatHeroGroupCount;
    public BossData? bossdata;
    public int regionalCount;
    public regional rewardRegional;
    public GameObject? rewardObject;
    public UI2DSprite? regionalImg;
    public GKLabel? regionalCountLabel, TitleLabel;
    /// <summary>Slides the panel in when played forward, out when played backward.</summary>
    public UIPlayTween? moveTween;
    public int wave;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(SetRewardUI), SetRewardUI);
    }

    /// <summary>Shows wave <paramref name="stage"/>'s reward half a second later.</summary>
    public void SetDungeonBattleReward(int stage)
    {
        wave = stage;
        Invoke(nameof(SetRewardUI), 0.5f);
    }

    public void SetRewardUI()
    {
        regionalImg?.SetSprite(RegionalSprite(rewardRegional));
        DungeonBattleData.regionItem_temp = (int)rewardRegional;
        if (regionalCountLabel != null) regionalCountLabel.text = NumberFormat.ToNumString(regionalCount, NumberFormat.Type.Dot);
        if (TitleLabel != null) TitleLabel.text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.dungeonBattleReward, wave);
        rewardObject?.SetActive(true);
        WidgetTweens.Play(moveTween, forward: true);
    }

    /// <summary>A group fell: its regional goods go to the stock and the run's tally, and the panel slides out.</summary>
    public void defeatHeroGroup()
    {
        defeatHeroGroupCount++;
        if (Enum.TryParse(rewardRegional.ToString(), out totalItems item)) ItemData.addItem(item, regionalCount);
        DungeonBattleData.regionItemCount_temp += regionalCount;
        regionalImg?.SetSprite(null);
        if (regionalCountLabel != null) regionalCountLabel.text = "";
        WidgetTweens.Play(moveTween, forward: false);
    }

    private static Engine.Rendering.Sprite? RegionalSprite(regional item) =>
        ItemSymbolImages.current is { } images && (int)item < images.regionals.Length ? images.regionals[(int)item] : null;
}
