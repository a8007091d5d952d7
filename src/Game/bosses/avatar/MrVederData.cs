using RizurMart.Core;

namespace RizurMart.Bosses.Avatar;

/// <summary>Ra Rizur's saved record.</summary>
public class MrVederData : DataBase
{
    public const string category = "mrblackdata";
    public const string giftBoxKey = "giftBox";

    /// <summary>Adds gift boxes to Ra Rizur's saved count, so rewards paid before his screens exist are kept.</summary>
    public static void AddGiftBox(int amount) =>
        SaveData.setInt(category, giftBoxKey, unchecked(SaveData.getInt(category, giftBoxKey) + amount));
}
