using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>The boss roster: one <see cref="BossData"/> per boss, indexed by <see cref="Boss"/>.</summary>
public partial class BossTotalControl : Component
{
    /// <summary>The one roster of the scene.</summary>
    public static BossTotalControl? current;

    static BossTotalControl() => StaticResets.Register(() => current = null);

    /// <summary>The 20 bosses, indexed by <see cref="Boss"/>.</summary>
    public BossData[] bossdatas = Enum.GetValues<Boss>().Select(static boss => new BossData(boss)).ToArray();

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }
}
