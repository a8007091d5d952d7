/*
 * Replaces the host's scene from inside a running frame and checks that the host goes on with the
 * follower. The follower is built and begun first, then a component in the old scene calls
 * Scene.HandOver during the next frame. That same frame must already draw the follower's camera
 * colour, while its components start only in the frame after. The clock and capture renderer must
 * carry over.
 */
using System.Numerics;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Desktop.Tests.Device;

/// <summary>The host runs and draws the scene that took the place of the one on screen.</summary>
[Collection(DeviceCollection.Name)]
public class HostHandOverTests(DeviceFixture fixture)
{
    // Hands the scene over inside a frame step, as a load does.
    private sealed class HandOverInFrame : Component
    {
        public Scene? follower;

        protected override void OnFrame()
        {
            // Clearing the field before the call makes the hand-over happen once, even if this
            // component is stepped again.
            if (follower is not { } next) return;
            follower = null;
            Scene.HandOver(next);
        }
    }

    private sealed class Starts : Component
    {
        public int count;

        protected override void OnStart() => count++;
    }

    [Fact]
    public void TheSceneThatTookThePlaceIsSteppedAndDrawnFromThatFrameOn()
    {
        var (old, follower, starts) = fixture.Run(h =>
        {
            var scene = h.Scene;
            var next = scene.MakeFollower();
            var camera = next.CreateObject("Camera");
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>().ClearColor = Color.FromHex("336699");
            var probe = camera.AddComponent<Starts>();
            next.Begin();
            scene.CreateObject("HandOver").AddComponent<HandOverInFrame>().follower = next;
            return (scene, next, probe);
        });

        fixture.Frame();
        var screen = Picture.FromPixels(fixture.Pixels(), LogicalScreen.Width, LogicalScreen.Height);
        var (live, capture, renderer) = fixture.Run(h => (h.Scene, h.Scene.Services.CaptureRenderer, h.Renderer));
        // Copied now because the next frame raises the count: 0 after the hand-over frame, 1 after
        // the following one.
        int startsAfterOne = starts.count;
        fixture.Frame();

        Assert.Same(follower, live);
        Assert.Same(old.Clock, live.Clock);
        Assert.Same(renderer, capture);
        Assert.True(screen.IsNear(360, 640, "336699"), $"the screen is {screen.Hex(360, 640)}");
        Assert.Equal((0, 1), (startsAfterOne, starts.count));
        // The follower is now the shared host's scene, so its objects are destroyed to keep them
        // out of later tests.
        fixture.Run(h => h.Scene.Roots.ToList().ForEach(root => root.GameObject.Destroy()));
    }
}
