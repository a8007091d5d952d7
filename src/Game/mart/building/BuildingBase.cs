using RizurMart.Core;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// A village building beside the mart: a tappable world object that carries its upgrade figures. The village
/// is scenery for now, so nothing reads, writes or saves these values.
/// </summary>
public class BuildingBase : TouchableObject
{
    public int CurrentLv;
    /// <summary>Gold the next upgrade costs.</summary>
    public long NextUpgradeAmount;
    /// <summary>Seconds the next upgrade takes.</summary>
    public int NextUpgradeSec;
    /// <summary>Server time (seconds) the running upgrade started.</summary>
    public long UpgradeDateTimeStamp;
    public string BuildingName = "";
    public Building currentBuilding;
}
