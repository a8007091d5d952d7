using RizurMart.Core;

namespace RizurMart.Tutorial;

/// <summary>
/// The saved record of the explanations, guided sequences and one-time events a player has already had. A
/// caller reads a flag, runs its one-time behaviour while it is false and sets it; nothing clears a flag. A
/// flag of the "once" kind stores true whatever it is given. While the developer's skip switch is on, the flags
/// of the guided sequences read true without touching the save, so those sequences never start.
/// </summary>
public partial class TutorialData : DataBase
{
    public const string category = "tutorialData";
    public const string skinTutorialEndKey = "skinTutorialEnd";
    public const string bossReviveKey = "bossRevive";
    public const string sendEmailKey = "sendEmail";
    public const string reviewRequestKey = "reviewRequest";
    public const string useHelpKey = "useHelp";
    public const string martInsideKey = "martInside";
    public const string bossHealKey = "bossHeal";
    public const string dungeonBattleKey = "dungeonBattle";
    public const string martExplainKey = "martExplain";
    public const string inventoryExplainKey = "inventoryExplain";
    public const string infernoSphereExplainKey = "infernoSphereExplain";
    public const string tradeExplainKey = "tradeExplain";
    public const string superHeroesExplainKey = "superHeroesExplain";
    public const string infernoChargeCountKey = "infernoChargeCount";
    public const string antiqueExplainKey = "antiqueExplain";
    public const string saleExplainKey = "saleExplain";
    public const string nowSummonSebastianKey = "nowSummonSebastian";
    public const string bossExplainKey = "bossExplain";
    public const string petExplainKey = "petExplain";
    public const string petEvolutionKey = "petEvolution";
    public const string petSkillChangeKey = "petSkillChange";
    public const string shopExplainKey = "shopExplain";
    public const string mrVederStatExplainKey = "mrVederStatExplain";
    public const string bossSummonExplainKey = "bossSummonExplain";
    public const string bossDieExplainKey = "bossDieExplain";
    public const string superHeroLoseKey = "superHeroLose";
    public const string petEquipExplainKey = "petEquipExplain";
    public const string petRegionExplainKey = "petRegionExplain";
    public const string bossLvUpExplainKey = "bossLvUpExplain";

    /// <summary>The number of inferno-sphere talks played, of three; it reads 3 while the skip switch is on.</summary>
    public const int infernoChargeTalks = 3;

    /// <summary>The tutorial's skip switch; only the developer switch sets it.</summary>
    public static bool tutorialSkip;

    private static readonly Flag _skinTutorialEnd = new(skinTutorialEndKey, Kept, AsGiven);
    private static readonly Flag _bossRevive = new(bossReviveKey, Skipped, AsGiven);
    private static readonly Flag _sendEmail = new(sendEmailKey, Kept, AsGiven);
    private static readonly Flag _reviewRequest = new(reviewRequestKey, Kept, AsGiven);
    private static readonly Flag _useHelp = new(useHelpKey, Kept, AsGiven);
    private static readonly Flag _martInside = new(martInsideKey, Skipped, AsGiven);
    private static readonly Flag _bossHeal = new(bossHealKey, Skipped, Once);
    private static readonly Flag _dungeonBattle = new(dungeonBattleKey, Skipped, Once);
    private static readonly Flag _martExplain = new(martExplainKey, Skipped, Once);
    private static readonly Flag _inventoryExplain = new(inventoryExplainKey, Skipped, AsGiven);
    private static readonly Flag _infernoSphereExplain = new(infernoSphereExplainKey, Skipped, Once);
    private static readonly Flag _tradeExplain = new(tradeExplainKey, Kept, Once);
    private static readonly Flag _superHeroesExplain = new(superHeroesExplainKey, Skipped, AsGiven);
    private static readonly Saved<int> _infernoChargeCount = Saved.Int(category, infernoChargeCountKey);
    private static readonly Flag _antiqueExplain = new(antiqueExplainKey, Skipped, AsGiven);
    private static readonly Flag _saleExplain = new(saleExplainKey, Skipped, Once);
    private static readonly Flag _nowSummonSebastian = new(nowSummonSebastianKey, Skipped, Once);
    private static readonly Flag _bossExplain = new(bossExplainKey, Skipped, Once);
    private static readonly Flag _petExplain = new(petExplainKey, Skipped, AsGiven);
    private static readonly Flag _petEvolution = new(petEvolutionKey, Skipped, AsGiven);
    private static readonly Flag _petSkillChange = new(petSkillChangeKey, Skipped, Once);
    private static readonly Flag _shopExplain = new(shopExplainKey, Skipped, Once);
    private static readonly Flag _mrVederStatExplain = new(mrVederStatExplainKey, Skipped, AsGiven);
    private static readonly Flag _bossSummonExplain = new(bossSummonExplainKey, Skipped, AsGiven);
    private static readonly Flag _bossDieExplain = new(bossDieExplainKey, Skipped, Once);
    private static readonly Flag _superHeroLose = new(superHeroLoseKey, Skipped, Once);
    private static readonly Flag _petEquipExplain = new(petEquipExplainKey, Skipped, Once);
    private static readonly Flag _petRegionExplain = new(petRegionExplainKey, Skipped, AsGiven);
    private static readonly Flag _bossLvUpExplain = new(bossLvUpExplainKey, Skipped, AsGiven);

    static TutorialData() => Engine.StaticResets.Register(static () =>
    {
        tutorialSkip = false;
        _infernoChargeCount.Reset();
    });

    /// <summary>Whether the skin explanation was passed to its end (which paid its coins).</summary>
    public static bool skinTutorialEnd
    {
        get => _skinTutorialEnd.Value;
        set => _skinTutorialEnd.Value = value;
    }

    /// <summary>Whether the first-boss-death help page was shown.</summary>
    public static bool bossRevive
    {
        get => _bossRevive.Value;
        set => _bossRevive.Value = value;
    }

    /// <summary>Whether the mail with the egg came after the fifth quest's hint.</summary>
    public static bool sendEmail
    {
        get => _sendEmail.Value;
        set => _sendEmail.Value = value;
    }

    /// <summary>Whether the player was asked for a review.</summary>
    public static bool reviewRequest
    {
        get => _reviewRequest.Value;
        set => _reviewRequest.Value = value;
    }

    /// <summary>Whether the help pages were used.</summary>
    public static bool useHelp
    {
        get => _useHelp.Value;
        set => _useHelp.Value = value;
    }

    /// <summary>Whether the mart interior was opened once with all its shop pages.</summary>
    public static bool martInsdie
    {
        get => _martInside.Value;
        set => _martInside.Value = value;
    }

    /// <summary>Whether Ra Rizur's heal was explained.</summary>
    public static bool bossHeal
    {
        get => _bossHeal.Value;
        set => _bossHeal.Value = value;
    }

    /// <summary>Whether the dungeon battle was explained; the Aide speaks only once it is.</summary>
    public static bool dungeonBattle
    {
        get => _dungeonBattle.Value;
        set => _dungeonBattle.Value = value;
    }

    /// <summary>Whether the mart was shown on the first quest.</summary>
    public static bool martExplain
    {
        get => _martExplain.Value;
        set => _martExplain.Value = value;
    }

    /// <summary>Whether the storage was shown on the first quest.</summary>
    public static bool inventoryExplain
    {
        get => _inventoryExplain.Value;
        set => _inventoryExplain.Value = value;
    }

    /// <summary>Whether the inferno spheres were explained.</summary>
    public static bool infernoSphereExplain
    {
        get => _infernoSphereExplain.Value;
        set => _infernoSphereExplain.Value = value;
    }

    /// <summary>Whether the trade vessel's captain has told how trading works.</summary>
    public static bool tradeExplain
    {
        get => _tradeExplain.Value;
        set => _tradeExplain.Value = value;
    }

    /// <summary>Whether the super-hero battle was explained.</summary>
    public static bool superHeroesExplain
    {
        get => _superHeroesExplain.Value;
        set => _superHeroesExplain.Value = value;
    }

    /// <summary>
    /// How many of the three inferno-sphere talks were played. The save is read once a run; while the skip switch
    /// is on the count reads as all played.
    /// </summary>
    public static int infernoChargeCount
    {
        get
        {
            int played = _infernoChargeCount.Value;
            return tutorialSkip ? infernoChargeTalks : played;
        }
        set => _infernoChargeCount.Value = value;
    }

    /// <summary>Whether the antiques were explained.</summary>
    public static bool antiqueExplain
    {
        get => _antiqueExplain.Value;
        set => _antiqueExplain.Value = value;
    }

    /// <summary>Whether the sale was explained.</summary>
    public static bool SaleExplain
    {
        get => _saleExplain.Value;
        set => _saleExplain.Value = value;
    }

    /// <summary>Whether Sebastian has come to serve; he is shown only once he has.</summary>
    public static bool nowSummonSebastian
    {
        get => _nowSummonSebastian.Value;
        set => _nowSummonSebastian.Value = value;
    }

    /// <summary>Whether the bosses were explained.</summary>
    public static bool bossExplain
    {
        get => _bossExplain.Value;
        set => _bossExplain.Value = value;
    }

    /// <summary>Whether the pets were explained (with the egg gift).</summary>
    public static bool petExplain
    {
        get => _petExplain.Value;
        set => _petExplain.Value = value;
    }

    /// <summary>Whether a pet's level-up was explained.</summary>
    public static bool petEvolution
    {
        get => _petEvolution.Value;
        set => _petEvolution.Value = value;
    }

    /// <summary>Whether the pet skill change was explained.</summary>
    public static bool petSkillChange
    {
        get => _petSkillChange.Value;
        set => _petSkillChange.Value = value;
    }

    /// <summary>Whether the shop was explained.</summary>
    public static bool shopExplain
    {
        get => _shopExplain.Value;
        set => _shopExplain.Value = value;
    }

    /// <summary>Whether Ra Rizur's status was explained.</summary>
    public static bool mrVederStatExplain
    {
        get => _mrVederStatExplain.Value;
        set => _mrVederStatExplain.Value = value;
    }

    /// <summary>Whether the boss summon was explained.</summary>
    public static bool bossSummonExplain
    {
        get => _bossSummonExplain.Value;
        set => _bossSummonExplain.Value = value;
    }

    /// <summary>Whether a boss's death was explained.</summary>
    public static bool bossDieExplain
    {
        get => _bossDieExplain.Value;
        set => _bossDieExplain.Value = value;
    }

    /// <summary>Whether the talk after a lost super-hero battle was played.</summary>
    public static bool superHeroLose
    {
        get => _superHeroLose.Value;
        set => _superHeroLose.Value = value;
    }

    /// <summary>Whether equipping a pet was explained.</summary>
    public static bool petEquipExplain
    {
        get => _petEquipExplain.Value;
        set => _petEquipExplain.Value = value;
    }

    /// <summary>Whether the pets' regions were explained.</summary>
    public static bool petRegionExplain
    {
        get => _petRegionExplain.Value;
        set => _petRegionExplain.Value = value;
    }

    /// <summary>Whether the boss level-up chain of the first quest was played.</summary>
    public static bool bossLvUpExplain
    {
        get => _bossLvUpExplain.Value;
        set => _bossLvUpExplain.Value = value;
    }

    private const bool Skipped = true, Kept = false, Once = true, AsGiven = false;

    /// <summary>
    /// One saved flag: a cached false is read from the save again on every read, a cached true never is. A
    /// <c>skipped</c> flag reads true while the skip switch is on; a <c>once</c> flag stores true whatever it is
    /// given. Each flag returns to not loaded with the game's other records.
    /// </summary>
    private sealed class Flag
    {
        private readonly Saved<bool> _saved;
        private readonly bool _skipped, _once;

        public Flag(string key, bool skipped, bool once)
        {
            _saved = Saved.Flag(category, key);
            _skipped = skipped;
            _once = once;
            Engine.StaticResets.Register(_saved.Reset);
        }

        public bool Value
        {
            get => _skipped && tutorialSkip || _saved.Value;
            set => _saved.Value = _once || value;
        }
    }
}
