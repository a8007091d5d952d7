/*
 * Checks when a rewarded advert pays, what the player sees meanwhile and that the covering mask is
 * taken away again. The first tests end the adverts by hand through the scripted source in
 * StoreWorld, while those that pass keepCard use the game's own card and let time run. Requests go
 * through ADControl.ShowRewardedAd, whose callback is the reward, so the tests count or list its
 * runs.
 */
using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>Rewarded adverts through <see cref="ADControl"/>, and the game's own advert card that stands in for a network.</summary>
public sealed class AdvertTests : StaticStateTest
{
    public enum Outcome { finished, skipped, failed, notReady }

    [Theory]
    [InlineData(Outcome.finished, 1, false)]
    [InlineData(Outcome.skipped, 0, false)]
    [InlineData(Outcome.failed, 0, false)]
    [InlineData(Outcome.notReady, 0, true)]
    public void OnlyAnAdvertWatchedToItsEndPaysAndTheMaskGoesWhateverTheEnd(Outcome outcome, int paid, bool noAdsBox)
    {
        var w = new StoreWorld();
        var mask = ADControl.current!.ADMask!;
        // Readiness must be set before the request, because an advert that is not ready brings up
        // the message box at once and never the mask.
        w.Ads.Ready = outcome != Outcome.notReady;
        int rewards = 0;

        ADControl.ShowRewardedAd(() => rewards++);
        Assert.Equal(outcome != Outcome.notReady, mask.ActiveSelf);
        // Nothing has started in the notReady case, so there is no advert to end.
        if (outcome != Outcome.notReady)
            w.Ads.End(outcome switch { Outcome.finished => AdvertResult.Finished, Outcome.skipped => AdvertResult.Skipped, _ => AdvertResult.Failed });

        Assert.False(mask.ActiveSelf);
        Assert.Equal(paid, rewards);
        Assert.Equal(noAdsBox ? StoreWorld.Text(TextUnit.defaults.noAds) : "", w.BoxText);
    }

    [Fact]
    public void AFinishedAdvertRunsTheRewardOfTheLatestRequest()
    {
        var w = new StoreWorld();
        var ran = new List<string>();
        ADControl.ShowRewardedAd(() => ran.Add("first"));
        ADControl.ShowRewardedAd(() => ran.Add("second"));

        // This is the callback handed over with the first advert, yet it runs the second reward: a
        // later request replaces the pending reward, and the first is dropped rather than paid as
        // well.
        w.Ads.Shows[0](AdvertResult.Finished);
        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void AskingWhetherAnAdvertIsReadyShowsNothing()
    {
        var w = new StoreWorld();
        w.Ads.Ready = false;
        // Reading the property must stay silent, unlike ShowRewardedAd, which opens the noAds box
        // in the same state.
        Assert.False(ADControl.canAdShow);
        Assert.Equal("", w.BoxText);
        Assert.False(ADControl.current!.ADMask!.ActiveSelf);
    }

    [Fact]
    public void TheCardCountsDownAndPaysAtItsEnd()
    {
        var w = new StoreWorld(keepCard: true);
        int rewards = 0;
        ADControl.ShowRewardedAd(() => rewards++);
        Assert.True(w.Card.card!.ActiveSelf);
        Assert.Equal(StoreWorld.Text(TextUnit.defaults.adCardCountdown).Replace("{0}", "5", StringComparison.Ordinal), w.Card.countdownLabel!.text);
        Assert.False(ADControl.canAdShow);

        // This leaves 1.5 seconds, which the label shows as 2, and the reward must still be
        // waiting. The 1.6 seconds run next pass the end by 0.1.
        w.Run(w.Card.length - 1.5);
        Assert.Equal(StoreWorld.Text(TextUnit.defaults.adCardCountdown).Replace("{0}", "2", StringComparison.Ordinal), w.Card.countdownLabel.text);
        Assert.Equal(0, rewards);
        w.Run(1.6);
        Assert.Equal(1, rewards);
        Assert.False(w.Card.card.ActiveSelf);
        Assert.False(ADControl.current!.ADMask!.ActiveSelf);
        Assert.True(ADControl.canAdShow);
    }

    [Fact]
    public void ACardClosedEarlyPaysNothingAndLeavesTheScreenUsable()
    {
        var w = new StoreWorld(keepCard: true);
        int rewards = 0;
        ADControl.ShowRewardedAd(() => rewards++);
        w.Run(2);
        w.Card.CloseBtnClicked();
        // A full card length passes after the close, so a countdown still running behind the
        // closed card would pay here and fail the test.
        w.Run(w.Card.length);

        Assert.Equal(0, rewards);
        Assert.False(w.Card.card!.ActiveSelf);
        Assert.False(ADControl.current!.ADMask!.ActiveSelf);
    }

    [Fact]
    public void TheCardSetNotReadyOffersNoAdvert()
    {
        var w = new StoreWorld(keepCard: true);
        w.Card.notReady = true;
        int rewards = 0;
        ADControl.ShowRewardedAd(() => rewards++);

        Assert.False(w.Card.card!.ActiveSelf);
        Assert.Equal(StoreWorld.Text(TextUnit.defaults.noAds), w.BoxText);
        Assert.Equal(0, rewards);
    }
}
