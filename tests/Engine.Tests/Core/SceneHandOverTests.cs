/*
 * Checks what a follower scene takes over, and when. MakeFollower carries on the clock, the
 * services and the failure handler but leaves Successor unset. HandOver then names the successor
 * and moves the pending sheet requests across. A scene can be handed over once, and to its own
 * follower.
 */
using RizurMart.Engine.Platform;
using RizurMart.Engine.Tests.TestSupport;

namespace RizurMart.Engine.Tests.Core;

/// <summary>A scene built to take another's place: what it shares with the scene it follows, and the hand-over.</summary>
public class SceneHandOverTests
{
    [Fact]
    public void AFollowerGoesOnWithTheClockTheServicesAndTheFailureReport()
    {
        var services = new PlatformServices();
        var scene = new Scene(services) { CallbackFailed = (_, _) => { } };
        scene.Clock.TargetFrameRate = 30;
        scene.Frames(3);

        var follower = scene.MakeFollower();
        follower.Frames(2);

        Assert.Same(services, follower.Services);
        Assert.Same(scene.CallbackFailed, follower.CallbackFailed);
        // The count goes on from the first scene: 3 frames there and 2 here make 5, and the clock
        // time adds up likewise.
        Assert.Equal(5, follower.Clock.FrameCount);
        Assert.Equal(30, follower.Clock.TargetFrameRate);
        Assert.Equal(5 * SceneSteps.Step, follower.Clock.Time, 9);
        Assert.Empty(follower.Roots);
        Assert.Null(scene.Successor);
    }

    [Fact]
    public void TheHandOverNamesTheSuccessorAndPassesOnTheSheetsLetGoAndAskedForAhead()
    {
        var scene = new Scene();
        var follower = scene.MakeFollower();
        scene.Rendering.ReleaseSheet("title");
        scene.Rendering.AheadSheet("talk");

        scene.HandOver(follower);

        Assert.Same(follower, scene.Successor);
        Assert.Equal(["title"], follower.Rendering.ReleasedSheets);
        // The requests are moved and not copied, so the old scene no longer lists them.
        Assert.Empty(scene.Rendering.ReleasedSheets);
        Assert.Equal(["talk"], follower.Rendering.AheadSheets);
        Assert.Empty(scene.Rendering.AheadSheets);
        Assert.Null(follower.Successor);
    }

    [Fact]
    public void OnlyAFollowerTakesTheScenesPlaceAndOnlyOnce()
    {
        var scene = new Scene();
        // A scene not made by MakeFollower is refused, and the refusal does not use up the single
        // hand-over that follows.
        Assert.Throws<ArgumentException>(() => scene.HandOver(new Scene()));
        scene.HandOver(scene.MakeFollower());
        Assert.Throws<InvalidOperationException>(() => scene.HandOver(scene.MakeFollower()));
    }
}
