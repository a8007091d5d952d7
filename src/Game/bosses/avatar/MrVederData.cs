using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>Ra Rizur's saved record: what the mart and the bosses need of it so far.</summary>
public class MrVederData : DataBase
{
    public const string category = "mrblackdata";
    public const string giftBoxKey = "giftBox";

    /// <summary>The dungeon item that strengthens Ra Rizur's shots is running.</summary>
    public static bool nowDungeonItemAttackUse;

    /// <summary>Recomputes Ra Rizur's heal points; he has no heal yet.</summary>
    public static Action setHealPoint = static () => { };

    static MrVederData() => StaticResets.Register(static () =>
    {
        nowDungeonItemAttackUse = false;
        setHealPoint = static () => { };
    });

    /// <summary>Adds gift boxes to Ra Rizur's saved count, so rewards paid before his screens exist are kept.</summary>
    public static void AddGiftBox(int amount) =>
        SaveData.setInt(category, giftBoxKey, unchecked(SaveData.getInt(category, giftBoxKey) + amount));
}
