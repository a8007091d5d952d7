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

    private static readonly Saved<bool> _bossRevive = Saved.Flag(category, bossReviveKey);
    private static readonly Saved<bool> _martInside = Saved.Flag(category, martInsideKey);
    private static readonly Saved<bool> _skinTutorialEnd = Saved.Flag(category, skinTutorialEndKey);
    private static readonly Saved<bool> _nowSummonSebastian = Saved.Flag(category, nowSummonSebastianKey);
    private static readonly Saved<bool> _dungeonBattle = Saved.Flag(category, dungeonBattleKey);

    static TutorialData() => Engine.StaticResets.Register(static () =>
    {
        tutorialSkip = false;
        _bossRevive.Reset();
        _martInside.Reset();
        _skinTutorialEnd.Reset();
        _nowSummonSebastian.Reset();
        _dungeonBattle.Reset();
    });

    /// <summary>Whether the first-boss-death help page was shown; reads true while the tutorial is skipped.</summary>
    public static bool bossRevive
    {
        get => tutorialSkip || _bossRevive.Value;
        set => _bossRevive.Value = value;
    }

    /// <summary>Whether the mart interior was visited once (the store and skin pages were shown).</summary>
    public static bool martInsdie
    {
        get => _martInside.Value;
        set => _martInside.Value = value;
    }

    /// <summary>Whether the skin explanation is finished.</summary>
    public static bool skinTutorialEnd
    {
        get => _skinTutorialEnd.Value;
        set => _skinTutorialEnd.Value = value;
    }

    /// <summary>Whether the tutorial has summoned Sebastian; reads true while the tutorial is skipped.</summary>
    public static bool nowSummonSebastian
    {
        get => tutorialSkip || _nowSummonSebastian.Value;
        set => _nowSummonSebastian.Value = value;
    }

    /// <summary>Whether the dungeon-battle lesson is done; it gates the Aide's lines. Reads true while the tutorial is skipped.</summary>
    public static bool dungeonBattle
    {
        get => tutorialSkip || _dungeonBattle.Value;
        set => _dungeonBattle.Value = value;
    }
}
