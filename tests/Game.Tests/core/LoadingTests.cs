/*
 * Checks the busy indicator and a start-up message against a built main-frame world. The first
 * class calls the indicator directly and through OnlineHooks and reads which of its two objects is
 * active. The second raises a popup while covers lie on the screen and sends a real touch at its
 * button, so the answer arrives only if the touch gets through.
 */
using RizurMart.Core;
using RizurMart.Online;
using RizurMart.Presentation;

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

        // Plays the letters in order on one indicator. Only the last one decides the result: in
        // "FFX" a single stop ends two starts.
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

        // The hooks are set while the world is built, so they can be called here without a null
        // check.
        OnlineHooks.loadingStart!(true);
        Assert.True(loading.loadingBack!.ActiveSelf);
        OnlineHooks.loadingStop!();
        Assert.False(loading.loadingBack.ActiveSelf);
        Assert.Same(loading, Loading.current);
    }
}

/// <summary>A message during the start-up must be answerable: the box lies over the loading cover and the busy cover.</summary>
public sealed class StartupMessageTests : StaticStateTest
{
    [Fact]
    public void AMessageShownBehindTheClosedBarrierTakesTheTapThroughTheCovers()
    {
        var world = new MainFrameWorld(Local.Korean);
        world.Frame.loading.loadingStart(true);
        bool answered = false;
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.severErrorMessage, "x"),
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.retry), () => answered = true);
        world.World.Run(0.5);
        // Makes sure a cover is still up, as the tap would otherwise prove nothing.
        Assert.True(world.Cover.ActiveInHierarchy);

        var camera = world.World.Objects.uiRoot.Camera!.Camera;
        var screen = camera.WorldToScreen(world.World.Objects.popUp.OKBtn!.Transform.Position);
        // The touch lands on the button's own centre, wherever the layout puts it.
        var at = new System.Numerics.Vector2(screen.X, screen.Y);
        world.Scene.Input.PushTouchDown(1, at);
        // A frame runs between press and release, so the two are seen separately; both carry touch
        // id 1.
        world.World.Step();
        world.Scene.Input.PushTouchUp(1, at);
        world.World.Run(0.5);

        Assert.True(answered);
    }
}
