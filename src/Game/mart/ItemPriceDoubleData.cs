using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>The price doubling's running flag, as far as the counters read it.</summary>
public class ItemPriceDoubleData : DataBase
{
    /// <summary>Price doubling runs: counter sales pay twice the price.</summary>
    public static bool nowPriceDouble;

    static ItemPriceDoubleData() => StaticResets.Register(() => nowPriceDouble = false);
}
