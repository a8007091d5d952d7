using System.Collections;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// Starts and ends price doubling on play time and shows its badge with the time left. After the start-up
/// barrier it rebuilds the flags from the saved times (raising no event) and then follows every play second.
/// </summary>
public class ItemPriceDoubleControl : Component
{
    /// <summary>The handler of <see cref="priceDoubleEvent"/>: true when doubling starts, false when it ends.</summary>
    public delegate void ItemPriceChangeDelegate(bool nowDouble);

    /// <summary>The one controller of the scene.</summary>
    public static ItemPriceDoubleControl? current;

    /// <summary>Raised with true when doubling starts and with false when it ends.</summary>
    public static event ItemPriceChangeDelegate? priceDoubleEvent;

    static ItemPriceDoubleControl() => StaticResets.Register(() =>
    {
        current = null;
        priceDoubleEvent = null;
    });

    /// <summary>The badge, shown while doubling runs.</summary>
    public GameObject? itemPriceDoubleObject;

    /// <summary>The badge's countdown.</summary>
    public GKLabel? itemPriceDoubleLabel;

    private DataBase.DataLongDelegate? _update, _adCheck;
    private bool _following;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _update = PriceDoubleEventUpdate;
        _adCheck = CheckPriceDoubleAdShow;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(waitPrepared());
    }

    protected override void OnDestroyed()
    {
        if (_following)
        {
            GameData.playTimeEvent -= _update;
            GameData.playTimeEvent -= _adCheck;
        }
        base.OnDestroyed();
    }

    // Checks at once and then once per frame: play time and the saved times are only sure once the barrier opens.
    private IEnumerator waitPrepared()
    {
        while (!MainController.allProcessPrepared) yield return null;
        long t = GameData.playTime;
        ItemPriceDoubleData.nowPriceDouble = t < ItemPriceDoubleData.PriceDoubleEndTime;
        ItemPriceDoubleData.canAdShow = ItemPriceDoubleData.AddAvilableTime < t;
        itemPriceDoubleObject?.SetActive(ItemPriceDoubleData.nowPriceDouble);
        GameData.playTimeEvent += _update;
        GameData.playTimeEvent += _adCheck;
        _following = true;
    }

    /// <summary>
    /// Starts doubling for <paramref name="sec"/> play seconds from now, replacing one that still runs;
    /// <paramref name="useAd"/> when an advert paid for it, which holds back the next advert grant.
    /// </summary>
    public static void SetItemPriceDouble(int sec, bool useAd)
    {
        long t = GameData.playTime;
        if (useAd)
        {
            ItemPriceDoubleData.AddAvilableTime = t + FormulaData.priceDoubleAdInterval;
            ItemPriceDoubleData.canAdShow = false;
        }
        ItemPriceDoubleData.PriceDoubleEndTime = t + sec;
        ItemPriceDoubleData.nowPriceDouble = true;
        current?.ShowBadge(sec);
        priceDoubleEvent?.Invoke(true);
    }

    /// <summary>One play second: ends doubling past its end time, otherwise shows the time left.</summary>
    public void PriceDoubleEventUpdate(long time)
    {
        if (!ItemPriceDoubleData.nowPriceDouble) return;
        long end = ItemPriceDoubleData.PriceDoubleEndTime;
        if (end < time)
        {
            ItemPriceDoubleData.nowPriceDouble = false;
            itemPriceDoubleObject?.SetActive(false);
            priceDoubleEvent?.Invoke(false);
            return;
        }
        if (itemPriceDoubleLabel != null) itemPriceDoubleLabel.text = NumberFormat.getSecStringTimerType(end - time);
    }

    /// <summary>One play second: allows the next advert grant once its time has passed.</summary>
    public void CheckPriceDoubleAdShow(long time)
    {
        if (!ItemPriceDoubleData.canAdShow && ItemPriceDoubleData.AddAvilableTime < time) ItemPriceDoubleData.canAdShow = true;
    }

    private void ShowBadge(int sec)
    {
        itemPriceDoubleObject?.SetActive(true);
        if (itemPriceDoubleLabel != null) itemPriceDoubleLabel.text = NumberFormat.getSecStringTimerType(sec);
    }
}
