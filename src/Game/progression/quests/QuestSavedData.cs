using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Progression;

/// <summary>
/// The main quest line's saved place: the quest number, the active quest's progress, the lock that holds the
/// progress at 0 between a hand-in and the next quest's set-up, and which dungeon item kinds have had their
/// first use counted.
/// </summary>
public static class QuestSavedData
{
    public const string category = "questSavedData";
    public const string currentQuestNumKey = "currentQuestNum";
    public const string questValueKey = "questValue";
    public const string quest21GiftGivenKey = "quest21GiftGiven";

    private static readonly Saved<int> _currentQuestNum = Saved.Int(category, currentQuestNumKey);
    private static readonly Saved<long> _questValue = Saved.Long(category, questValueKey);
    private static readonly Saved<bool> _quest21GiftGiven = Saved.Flag(category, quest21GiftGivenKey);

    /// <summary>While true, writes of <see cref="questValue"/> are ignored.</summary>
    public static bool questValueChangeLock;

    /// <summary>Per dungeon item kind, whether its first use has been counted.</summary>
    public static readonly bool[] dungeonItemUse = new bool[EnumParser.enumCount<itemSort>()];

    /// <summary><see cref="dungeonItemUse"/> has been built in this run.</summary>
    public static bool dungeonItemMade;

    // The save keys of the kinds, their member names, made once so a check allocates nothing.
    private static readonly string[] ItemKeys = Enum.GetNames<itemSort>();

    static QuestSavedData() => StaticResets.Register(static () =>
    {
        _currentQuestNum.Reset();
        _questValue.Reset();
        _quest21GiftGiven.Reset();
        questValueChangeLock = false;
        dungeonItemMade = false;
        Array.Clear(dungeonItemUse);
    });

    /// <summary>The number of the active main quest: 0 before the line starts, the last number + 1 when all are handed in.</summary>
    public static int currentQuestNum
    {
        get => _currentQuestNum.Value;
        set => _currentQuestNum.Value = value;
    }

    /// <summary>The progress of the active main quest; a write is ignored while <see cref="questValueChangeLock"/> holds.</summary>
    public static long questValue
    {
        get => _questValue.Value;
        set
        {
            // A report that leaves the progress as it is writes nothing.
            if (questValueChangeLock || value == _questValue.Value) return;
            _questValue.Value = value;
        }
    }

    /// <summary>
    /// Whether the pet EXP marbles that come with quest 21 were given. A run ending between the hand-in of
    /// quest 20 and the next set-up would otherwise never give them.
    /// </summary>
    public static bool quest21GiftGiven
    {
        get => _quest21GiftGiven.Value;
        set => _quest21GiftGiven.Value = value;
    }

    /// <summary>Builds the first-use flags once per run: reincarnation always counts as used; the rest are read from the save.</summary>
    public static void makeDungeonItemUseData()
    {
        if (dungeonItemMade) return;
        dungeonItemMade = true;
        dungeonItemUse[(int)itemSort.reincarnation] = true;
        for (int i = 1; i < dungeonItemUse.Length; i++) dungeonItemUse[i] = SaveData.getBool(category, ItemKeys[i]);
    }

    /// <summary>Whether the first use of this kind was already counted; when it was not, marks and stores it now.</summary>
    public static bool checkDungeonItemUse(itemSort sort)
    {
        makeDungeonItemUseData();
        bool before = dungeonItemUse[(int)sort];
        if (!before)
        {
            dungeonItemUse[(int)sort] = true;
            SaveData.setBool(category, ItemKeys[(int)sort], true);
        }
        return before;
    }
}
