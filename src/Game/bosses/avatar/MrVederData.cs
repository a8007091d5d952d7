using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>Ra Rizur's record: what the bosses read of it.</summary>
public static partial class MrVederData
{
    /// <summary>The dungeon item that strengthens Ra Rizur's shots is running.</summary>
    public static bool nowDungeonItemAttackUse;

    /// <summary>Recomputes Ra Rizur's heal points; he has no heal yet.</summary>
    public static Action setHealPoint = static () => { };

    static MrVederData() => StaticResets.Register(static () =>
    {
        nowDungeonItemAttackUse = false;
        setHealPoint = static () => { };
    });
}
