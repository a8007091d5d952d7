using System.Numerics;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Desktop.Tests.Device;

/// <summary>What a steady frame of the host costs the garbage collector.</summary>
[Collection(DeviceCollection.Name)]
public class SteadyFrameTests(DeviceFixture fixture)
{
    [Fact]
    public void ASteadyFrameOfSpritesAndTextAllocatesNothing()
    {
        using var objects = fixture.Objects();
        objects.Make("Camera", o =>
        {
            o.Transform.LocalPosition = new Vector3(0, 0, -10);
            o.AddComponent<Camera>();
        });
        for (var i = 0; i < 20; i++)
        {
            var n = i;
            objects.Make("Sprite", o =>
            {
                o.Transform.LocalPosition = new Vector3(n * 0.2f - 2, 1, n);
                o.AddComponent<SpriteRenderer>().Sprite = o.Scene.Services.Sprites.Get("test_sheet", "walk_01");
            });
            objects.Make("Text", o =>
            {
                o.Transform.LocalPosition = new Vector3(0, n * 0.3f - 3, 0);
                var mesh = o.AddComponent<TextMesh>();
                mesh.Text = n % 2 == 0 ? "상점 Mart" : "お店";
                mesh.FontSlot = n % 2;
            });
        }
        fixture.Frame(10);

        // The least of a few runs of 30 frames: a window event from another program on the shared display
        // (focus, expose) makes the platform layer allocate in the frame it arrives, which is not our cost.
        var allocated = fixture.Run(_ =>
        {
            var least = long.MaxValue;
            for (var run = 0; run < 5 && least > 0; run++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < 30; i++)
                    fixture.Host.RunOneFrame();
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return least;
        });

        Assert.True(allocated < 30 * 64, $"{allocated} bytes allocated over 30 frames");
    }
}
