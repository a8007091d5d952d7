using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>
/// The sale event's one saved number: the server second at which the last sale ends. A sale runs up to and
/// including that second; the cool-down runs until <see cref="FormulaData.saleCoolTime"/> seconds after it.
/// </summary>
/// <remarks>
/// The end time is kept and stored as the full 64-bit server time (decimal text under the same key), so it
/// still compares right with the clock after 2038; end times saved as 32-bit numbers read the same.
/// </remarks>
public class SaleData : DataBase
{
    public const string category = "saleData";
    public const string saleEndTimeKey = "saleEndTime";

    private static readonly Saved<long> _saleEndTime = Saved.Long(category, saleEndTimeKey);

    static SaleData() => StaticResets.Register(_saleEndTime.Reset);

    /// <summary>The server second at which the last sale ends; 0 when none was ever started. Setting it saves it.</summary>
    public static long saleEndTime
    {
        get => _saleEndTime.Value;
        set => _saleEndTime.Value = value;
    }

    /// <summary>A sale runs: the server clock has not passed the end time.</summary>
    public static bool nowSale => MainController.currentTimeStamp <= saleEndTime;

    /// <summary>A new sale may start: the cool-down after the last sale is over.</summary>
    public static bool canSale => MainController.currentTimeStamp >= saleEndTime + FormulaData.saleCoolTime;
}
