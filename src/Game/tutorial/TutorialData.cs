using RizurMart.Core;

namespace RizurMart.Tutorial;

/// <summary>The tutorial's saved flags and its skip switch.</summary>
public partial class TutorialData : DataBase
{
    public const string category = "tutorialData";
    public const string bossReviveKey = "bossRevive";
    public const string martInsideKey = "martInside";
    public const string skinTutorialEndKey = "skinTutorialEnd";
    public const string nowSummonSebastianKey = "nowSummonSebastian";
    public const string dungeonBattleKey = "dungeonBattle";

    /// <summary>The tutorial's skip switch; only the developer switch sets it.</summary>
    public static bool tutorialSkip;

    static TutorialData() => Engine.StaticResets.Register(() => tutorialSkip = false);

    /// <summary>Whether the first-boss-death help page was shown; reads true while the tutorial is skipped.</summary>
    public static bool bossRevive
    {
        get => tutorialSkip || SaveData.getBool(category, bossReviveKey);
        set => SaveData.setBool(category, bossReviveKey, value);
    }

    /// <summary>Whether the mart interior was visited once (the store and skin pages were shown).</summary>
    public static bool martInsdie
    {
        get => SaveData.getBool(category, martInsideKey);
        set => SaveData.setBool(category, martInsideKey, value);
    }

    /// <summary>Whether the skin explanation is finished.</summary>
    public static bool skinTutorialEnd
    {
        get => SaveData.getBool(category, skinTutorialEndKey);
        set => SaveData.setBool(category, skinTutorialEndKey, value);
    }

    /// <summary>Whether the tutorial has summoned Sebastian; reads true while the tutorial is skipped.</summary>
    public static bool nowSummonSebastian
    {
        get => tutorialSkip || SaveData.getBool(category, nowSummonSebastianKey);
        set => SaveData.setBool(category, nowSummonSebastianKey, value);
    }

    /// <summary>Whether the dungeon-battle lesson is done; it gates the Aide's lines. Reads true while the tutorial is skipped.</summary>
    public static bool dungeonBattle
    {
        get => tutorialSkip || SaveData.getBool(category, dungeonBattleKey);
        set => SaveData.setBool(category, dungeonBattleKey, value);
    }
}
