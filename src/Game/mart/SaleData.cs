using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>
/// The sale event's saved end time, as far as the counters read it: a sale runs up to and including that
/// server second, and the cool-down runs <see cref="FormulaData.saleCoolTime"/> seconds after it.
/// </summary>
public class SaleData : DataBase
{
    public const string category = "saleData";
    public const string saleEndTimeKey = "saleEndTime";

    private static readonly Saved<long> _saleEndTime = Saved.Long(category, saleEndTimeKey);

    static SaleData() => StaticResets.Register(_saleEndTime.Reset);

    /// <summary>The server second at which the last sale ends. Setting it saves it.</summary>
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
