using RizurMart.Core;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>The rewarded adverts. No advert network is linked in, so none is ever ready.</summary>
public static class ADControl
{
    /// <summary>Whether a rewarded advert is ready to show: never, with no network linked in.</summary>
    public static bool canAdShow => false;

    /// <summary>
    /// Shows a rewarded advert and runs <paramref name="rewarded"/> only when it was watched to its end; with no
    /// advert ready it shows the "noAds" message and runs nothing.
    /// </summary>
    public static void ShowRewardedAd(Action rewarded)
    {
        ArgumentNullException.ThrowIfNull(rewarded);
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.noAds), TextUnit.OK, null);
    }
}
