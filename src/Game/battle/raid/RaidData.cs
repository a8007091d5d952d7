using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Battle.Raid;

/// <summary>The raid progress: the stage the player fights.</summary>
public class RaidData : DataBase
{
    public const string category = "RaidData";
    public const string currentRaidKey = "currentRaid";

    // A save without a stage is at stage 1.
    private static readonly Saved<int> _currentRaid = Saved.Int(category, currentRaidKey, static stored => stored == 0 ? 1 : stored);

    static RaidData() => StaticResets.Register(_currentRaid.Reset);

    /// <summary>The current raid stage, 1 when the save has none.</summary>
    public static int currentRaid
    {
        get => _currentRaid.Value;
        set => _currentRaid.Value = value;
    }
}
