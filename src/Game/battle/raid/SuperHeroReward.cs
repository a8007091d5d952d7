using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The raid fight's reward panel: the hero souls a win pays, one per super hero summoned, at most once per
/// stage number; the paid stages are saved and never cleared.
/// </summary>
public class SuperHeroReward : Component
{
    /// <summary>The one reward panel of the scene.</summary>
    public static SuperHeroReward? current;

    static SuperHeroReward() => StaticResets.Register(static () => current = null);

    /// <summary>The save category of the paid stages, one flag per stage number.</summary>
    public const string category = "SuperHeroReward";

    public int rewardCount;
    public GKLabel? rewardCountLabel;
    public int currentStage;
    /// <summary>Slides the panel in (forward) and out (backward).</summary>
    public UIPlayTween? tween;
    public bool nowShow;
    /// <summary>The hero-soul picture the reward effect shows.</summary>
    public Sprite? heroSoulSprite;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    private static string StageKey(int stage) => stage.ToString(CultureInfo.InvariantCulture);

    /// <summary>Offers the stage's reward: the panel slides in once, unless the stage was paid already.</summary>
    public void SetReward(int count, int stage)
    {
        currentStage = stage;
        if (count <= 0 || checkReward()) return;
        rewardCount = count;
        if (rewardCountLabel != null) rewardCountLabel.text = count.ToString(CultureInfo.InvariantCulture);
        if (nowShow) return;
        nowShow = true;
        GameObject.SetActive(true);
        tween?.Play(true);
    }

    /// <summary>The win pays the offered hero souls once for the stage, then the panel goes.</summary>
    public void sendReward()
    {
        if (!checkReward())
        {
            CurrencyData.addHeroSoul(rewardCount);
            SaveData.setBool(category, StageKey(currentStage), true);
            DungeonRewardEffect.current?.show(heroSoulSprite, rewardCount);
        }
        Hide();
    }

    /// <summary>Slides the panel out when it shows.</summary>
    public void Hide()
    {
        if (!nowShow) return;
        nowShow = false;
        if (tween != null) tween.Play(false);
        else GameObject.SetActive(false);
    }

    /// <summary>Whether the current stage's reward was paid.</summary>
    public bool checkReward() => SaveData.getBool(category, StageKey(currentStage));

    /// <summary>Whether <paramref name="stage"/>'s reward was paid.</summary>
    public static bool checkSuperHeroSpawned(Boss boss, int stage)
    {
        _ = boss;
        return SaveData.getBool(category, StageKey(stage));
    }
}
