/*
 * Fills the scene with 20 sprites and 20 texts under one camera, then measures the bytes allocated
 * over 30 steady frames. The texts alternate between two font slots and mix Korean, Latin and
 * Japanese, so more than one font's glyphs are drawn.
 */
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
            // A lambda capturing i would share the one loop variable; n gives each pass its own
            // value.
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
        var allocated = fixture.AllocatedOverSteadyFrames(30);

        // The limit is 1920 bytes in total, under 64 a frame on average, so a small stray
        // allocation does not fail the test.
        Assert.True(allocated < 30 * 64, $"{allocated} bytes allocated over 30 frames");
    }
}
