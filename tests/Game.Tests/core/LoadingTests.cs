using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Core;

/// <summary>The busy indicator: each call switches both parts, nothing counts nested calls, and the transport reaches it.</summary>
public sealed class LoadingTests : StaticStateTest
{
    // Calls: S = loadingStart(false), F = loadingStart(true), X = loadingStop.
    [Theory]
    [InlineData("S", true, false)]
    [InlineData("F", false, true)]
    [InlineData("SF", false, true)]
    [InlineData("FS", true, false)]
    [InlineData("X", false, false)]
    [InlineData("SX", false, false)]
    [InlineData("FFX", false, false)]
    [InlineData("SSX", false, false)]
    public void EachCallLeavesTheSpinnerAndTheCoverAsItSays(string calls, bool spinner, bool cover)
    {
        var loading = new MainFrameWorld().Frame.loading;

        foreach (char call in calls)
        {
            if (call == 'X') loading.loadingStop();
            else loading.loadingStart(call == 'F');
        }

        Assert.Equal((spinner, cover), (loading.loadingImgSmall!.ActiveSelf, loading.loadingBack!.ActiveSelf));
    }

    [Fact]
    public void TheServerClientDrivesTheIndicatorThroughItsHooks()
    {
        var loading = new MainFrameWorld().Frame.loading;

        OnlineHooks.loadingStart!(true);
        Assert.True(loading.loadingBack!.ActiveSelf);
        OnlineHooks.loadingStop!();
        Assert.False(loading.loadingBack.ActiveSelf);
        Assert.Same(loading, Loading.current);
    }
}
