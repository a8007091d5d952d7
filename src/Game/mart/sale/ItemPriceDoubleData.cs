using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>
/// Price doubling's saved times, both in play seconds (so time with the game closed does not count): when the
/// running doubling ends and after when an advert may grant one again; and the two flags rebuilt from them.
/// </summary>
public class ItemPriceDoubleData : DataBase
{
    public const string category = "itemPricedoubleData";
    public const string priceDoubleUpEndTimeKey = "priceDoubleUpEndTime";
    public const string addAvailableTimeKey = "addAvailableTime";

    private static readonly Saved<long> _priceDoubleEndTime = Saved.Long(category, priceDoubleUpEndTimeKey);
    private static readonly Saved<long> _addAvilableTime = Saved.Long(category, addAvailableTimeKey);

    /// <summary>Doubling runs; the counters double every sale's gold while it is set.</summary>
    public static bool nowPriceDouble;

    /// <summary>The store may grant doubling through an advert.</summary>
    public static bool canAdShow;

    static ItemPriceDoubleData() => StaticResets.Register(ResetStatics);

    /// <summary>The play second after which doubling ends; 0 when it never ran. Setting it saves it.</summary>
    public static long PriceDoubleEndTime
    {
        get => _priceDoubleEndTime.Value;
        set => _priceDoubleEndTime.Value = value;
    }

    /// <summary>The play second after which an advert may grant doubling again. Setting it saves it.</summary>
    public static long AddAvilableTime
    {
        get => _addAvilableTime.Value;
        set => _addAvilableTime.Value = value;
    }

    private static void ResetStatics()
    {
        _priceDoubleEndTime.Reset();
        _addAvilableTime.Reset();
        nowPriceDouble = false;
        canAdShow = false;
    }
}
