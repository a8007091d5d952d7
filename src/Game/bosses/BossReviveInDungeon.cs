using RizurMart.Battle;
using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>
/// The revive offer for a boss fallen in its dungeon. The offer's panel is not built yet, so showing it does
/// what closing it would: the dungeon closes.
/// </summary>
public partial class BossReviveInDungeon : Component
{
    /// <summary>The one offer of the scene.</summary>
    public static BossReviveInDungeon? current;

    static BossReviveInDungeon() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Whether the offer is on screen.</summary>
    public virtual bool NowThisPanelShow => false;

    /// <summary>Offers to revive <paramref name="bossData"/>.</summary>
    public virtual void Show(BossData bossData) => DungeonBattleControl.current?.DungeonCloseAction();

    /// <summary>Takes the offer away.</summary>
    public virtual void HideUI() { }
}
