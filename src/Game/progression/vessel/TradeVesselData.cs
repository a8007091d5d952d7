using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Progression;

/// <summary>
/// The trade vessel's saved schedule and the amounts of its current trade. While docked only the departure
/// time is set, while away only the next arrival; the amounts are written together after each wanted list.
/// </summary>
public class TradeVesselData : DataBase
{
    public const string category = "tradeVesselData";
    public const string leaveTimeKey = "leaveTime";
    public const string nextArrivalTimeKey = "nextArrivalTime";
    public const string totalCostKey = "totalCost";
    public const string totalCountKey = "totalCount";
    public const string giftBoxCountKey = "giftBoxCount";
    public const string fairystoneCountKey = "fairystoneCount";
    public const string heroSoulCountKey = "heroSoulCount";
    public const string skinCoinCountKey = "skinCoinCount";

    private static readonly Saved<long> _leaveTime = Saved.Long(category, leaveTimeKey);
    private static readonly Saved<long> _nextArrivalTime = Saved.Long(category, nextArrivalTimeKey);
    private static readonly Saved<int> _totalCost = Saved.Int(category, totalCostKey);
    private static readonly Saved<int> _totalCount = Saved.Int(category, totalCountKey);
    private static readonly Saved<int> _giftBoxCount = Saved.Int(category, giftBoxCountKey);
    private static readonly Saved<int> _fairystoneCount = Saved.Int(category, fairystoneCountKey);
    private static readonly Saved<int> _heroSoulCount = Saved.Int(category, heroSoulCountKey);
    private static readonly Saved<int> _skinCoinCount = Saved.Int(category, skinCoinCountKey);

    static TradeVesselData() => StaticResets.Register(static () =>
    {
        _leaveTime.Reset();
        _nextArrivalTime.Reset();
        _totalCost.Reset();
        _totalCount.Reset();
        _giftBoxCount.Reset();
        _fairystoneCount.Reset();
        _heroSoulCount.Reset();
        _skinCoinCount.Reset();
    });

    /// <summary>The server second the docked vessel sails; 0 while it is away.</summary>
    public static long leaveTime
    {
        get => _leaveTime.Value;
        set => _leaveTime.Value = value;
    }

    /// <summary>The server second the vessel next arrives; 0 while it is docked.</summary>
    public static long nextArrivalTime
    {
        get => _nextArrivalTime.Value;
        set => _nextArrivalTime.Value = value;
    }

    /// <summary>The wanted goods' base prices times their counts, summed; the gold paid is ten times it.</summary>
    public static int totalCost
    {
        get => _totalCost.Value;
        set => _totalCost.Value = value;
    }

    /// <summary>The wanted counts, summed.</summary>
    public static int totalCount
    {
        get => _totalCount.Value;
        set => _totalCount.Value = value;
    }

    /// <summary>The mart level when the list was drawn; kept, paid by no trade.</summary>
    public static int giftBoxCount
    {
        get => _giftBoxCount.Value;
        set => _giftBoxCount.Value = value;
    }

    /// <summary>The fairystones the trade pays.</summary>
    public static int fairystoneCount
    {
        get => _fairystoneCount.Value;
        set => _fairystoneCount.Value = value;
    }

    /// <summary>Kept with the trade, paid by no trade.</summary>
    public static int heroSoulCount
    {
        get => _heroSoulCount.Value;
        set => _heroSoulCount.Value = value;
    }

    /// <summary>The skin coins the trade pays.</summary>
    public static int skinCoinCount
    {
        get => _skinCoinCount.Value;
        set => _skinCoinCount.Value = value;
    }
}
