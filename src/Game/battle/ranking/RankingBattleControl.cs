using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>The ranking panel and its exchange with the game server; the exchange is not built yet.</summary>
public partial class RankingBattleControl : Component
{
    /// <summary>The one ranking panel of the scene.</summary>
    public static RankingBattleControl? current;

    static RankingBattleControl() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Sends a ranking fight's score.</summary>
    public virtual void SendBattleResultScore(int score) { }

    /// <summary>The boss the player chose for today's ranking fight; none until the ranking panel is built.</summary>
    public Bosses.BossData? currentBattleBoss;
}
