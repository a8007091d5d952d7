using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>
/// The advert service of a platform with no advert network (the desktop): a card of the game's own that
/// counts down and reports the advert finished at its end, or skipped when the player closes it first. It is
/// always ready unless <see cref="notReady"/> is set, as tests do for the path with no advert.
/// </summary>
public class AdvertCard : Component, IRewardedAds
{
    /// <summary>Seconds of real time the card plays.</summary>
    public float length = 5f;
    /// <summary>Answers that no advert is ready.</summary>
    public bool notReady;
    /// <summary>The card, shown while it plays.</summary>
    public GameObject? card;
    /// <summary>The seconds still to watch.</summary>
    public GKLabel? countdownLabel;

    private Action<AdvertResult>? _result;
    private float _left;
    private int _shownSeconds;

    /// <summary>The card plays.</summary>
    public bool playing => _result != null;

    /// <summary>How the last card ended; null before the first.</summary>
    public AdvertResult? lastResult { get; private set; }

    /// <inheritdoc />
    public bool IsReady(string placement) => !notReady && !playing;

    /// <inheritdoc />
    public void Show(string placement, Action<AdvertResult> result)
    {
        if (playing) return;
        _result = result;
        _left = length;
        _shownSeconds = -1;
        card?.SetActive(true);
        ShowSeconds();
    }

    protected override void OnFrame()
    {
        if (!playing) return;
        _left -= Clock.UnscaledDelta;
        if (_left <= 0f) End(AdvertResult.Finished);
        else ShowSeconds();
    }

    /// <summary>The card's close button: an advert closed before its end pays nothing.</summary>
    public void CloseBtnClicked()
    {
        if (playing) End(AdvertResult.Skipped);
    }

    private void End(AdvertResult result)
    {
        var callback = _result!;
        _result = null;
        lastResult = result;
        card?.SetActive(false);
        callback(result);
    }

    // The label changes once a second, not every frame.
    private void ShowSeconds()
    {
        int seconds = (int)MathF.Ceiling(_left);
        if (seconds == _shownSeconds || countdownLabel == null) return;
        _shownSeconds = seconds;
        countdownLabel.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.adCardCountdown,
            seconds.ToString(CultureInfo.InvariantCulture));
    }
}
