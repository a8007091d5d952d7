using RizurMart.Core;

namespace RizurMart.Battle;

/// <summary>The daily ranking record; only the time of the last ranking fight is kept so far, in memory.</summary>
public partial class RankingBattleData : DataBase
{
    /// <summary>Server time of the last ranking fight's end.</summary>
    public static long lastRankBattleTime;

    static RankingBattleData() => RizurMart.Engine.StaticResets.Register(static () => lastRankBattleTime = 0);
}
