using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Progression;

namespace RizurMart.Battle;

/// <summary>The raid progress: the current stage, from 1.</summary>
public partial class RaidData : DataBase
{
    public const string category = "RaidData";
    public const string currentRaidKey = "currentRaid";

    private static readonly Saved<int> _currentRaid = Saved.Int(category, currentRaidKey, static stage => stage < 1 ? 1 : stage);

    static RaidData() => RizurMart.Engine.StaticResets.Register(_currentRaid.Reset);

    /// <summary>
    /// The current raid stage (1 when none is saved). A new stage of a new ten (1, 11, 21, ...) brings new goods
    /// on sale, and the stage is reported as "raid_go" quest progress before it is saved.
    /// </summary>
    public static int currentRaid
    {
        get => _currentRaid.Value;
        set => _currentRaid.Set(value, static stage =>
        {
            if (stage % 10 == 1) ItemStaticData.current?.MakeSortedItemDatas();
            QuestControl.current?.setQuestValue(questSort.raid_go, stage);
        });
    }
}
