namespace RizurMart.Online;

/// <summary>How a rewarded advert ended.</summary>
public enum AdvertResult
{
    /// <summary>Watched to its end: the reward is earned.</summary>
    Finished,
    /// <summary>Closed before its end.</summary>
    Skipped,
    /// <summary>Could not be shown.</summary>
    Failed,
}

/// <summary>
/// The platform's rewarded-video advert service, as <see cref="ADControl"/> uses it: whether an advert of a
/// placement is ready, and showing one, whose one result arrives later, after the show call has returned.
/// </summary>
public interface IRewardedAds
{
    /// <summary>Whether an advert of <paramref name="placement"/> is ready to show; shows nothing.</summary>
    bool IsReady(string placement);

    /// <summary>Shows an advert of <paramref name="placement"/>; <paramref name="result"/> gets its end, later.</summary>
    void Show(string placement, Action<AdvertResult> result);
}
