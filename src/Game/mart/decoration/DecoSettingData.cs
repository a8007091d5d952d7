using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>
/// The saved decoration layout of the mart interior and its price bonus. Until the decoration editor lays
/// the layout out, nothing is placed and the bonus is 0.
/// </summary>
public partial class DecoSettingData : DataBase
{
    /// <summary>The price bonus in whole percent of the placed decorations and the worn skins.</summary>
    public static int decoPriceUp;

    static DecoSettingData() => StaticResets.Register(() => decoPriceUp = 0);

    /// <summary>Adds the layout slots a larger interior allows; none exist until the editor places pieces.</summary>
    public static void AddNewDecoSetDatas() { }
}
