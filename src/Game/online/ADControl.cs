using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>
/// The one way to rewarded adverts. A caller hands over the reward as an action, which runs only for an
/// advert watched to its end; the mask blocks the game's screens while an advert plays. The limits and
/// counters of each reward stay with its caller.
/// </summary>
public class ADControl : Component
{
    /// <summary>The one placement every advert of the game uses.</summary>
    public const string placement = "rewardedVideo";

    /// <summary>The one instance of the scene.</summary>
    public static ADControl? current;

    static ADControl() => StaticResets.Register(() => current = null);

    /// <summary>Blocks every tap while an advert plays.</summary>
    public GameObject? ADMask;
    /// <summary>The reward of the latest show; each show replaces it, and it stays after it ran.</summary>
    public Action? ADFinishedEvent;
    /// <summary>The platform's advert service.</summary>
    public IRewardedAds? service;

    private Action<AdvertResult>? _handleShowResult;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _handleShowResult = HandleShowResult;
    }

    /// <summary>Whether an advert is ready to show; it shows and changes nothing.</summary>
    public static bool canAdShow => current is { service: { } ads } && ads.IsReady(placement);

    /// <summary>
    /// Shows an advert and runs <paramref name="finished"/> only when it was watched to its end; with none
    /// ready it shows the "noAds" message and drops the action.
    /// </summary>
    public static void ShowRewardedAd(Action finished)
    {
        ArgumentNullException.ThrowIfNull(finished);
        if (current is not { service: { } ads } control || !ads.IsReady(placement))
        {
            PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.noAds), TextUnit.OK, static () => { });
            return;
        }
        control.ADFinishedEvent = finished;
        ads.Show(placement, control._handleShowResult!);
        control.ADMask?.SetActive(true);
    }

    /// <summary>The end of a show: the mask goes, and only an advert watched to its end pays.</summary>
    public void HandleShowResult(AdvertResult result)
    {
        ADMask?.SetActive(false);
        if (result == AdvertResult.Finished) ADFinishedEvent?.Invoke();
    }
}
