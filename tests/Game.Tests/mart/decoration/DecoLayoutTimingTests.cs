/*
 * Measures two costs of a mart with 72 placed pieces: the time to lay it out from a save, and the
 * memory that running edit-mode frames allocate. Both tests feed the same generated save into a
 * DecoWorld at level 7 and check that 72 objects are active, so a cheap result cannot come from a
 * layout that failed to load. The timing test repeats the load seven times on reset statics, while
 * the allocation test steps one scene for many frames and expects zero bytes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;
using Xunit.Abstractions;

namespace RizurMart.Game.Tests.Mart.Decoration;

public sealed class DecoLayoutTimingTests(ITestOutputHelper output) : StaticStateTest
{
    // The largest mart: level 7 with both expansions, every one of its 72 slots holding a placed piece.
    private static string FullSave()
    {
        // The object is left open after a trailing comma so that the loops can append members.
        // Level 7 plus expandMartLv 2 makes size 9, and 8 slots for each step of size make 72.
        var save = new StringBuilder("""{"decoDataControl":{"expandMartLv":"2","counterSetted":"true","wallDeco":"mart_wall_7","floorDeco":"mart_floor_7","doorDeco":"mart_door7","counterDeco":"mart_counter_7",""");
        for (int n = 0; n < 72; n++)
        {
            // Among them the framed fountain and the floating wall decoration.
            string key = (n % 12 == 11 ? DecoKey.mart_deco_15 : (DecoKey)(n % 24)).ToString();
            // For n = 11 the key is mart_deco_15, isFlip is False and z is -1. The invariant
            // culture keeps a decimal point in x whatever the machine's locale.
            save.Append(CultureInfo.InvariantCulture,
                $"\"decoInfoKey_{n}\":\"{key}\",\"isSet_{n}\":\"True\",\"isFlip_{n}\":\"{n % 2 == 0}\",\"position_{n}\":{{\"x\":\"{n * 0.1f}\",\"y\":\"-1\",\"z\":\"-{n % 10}\"}},");
        }
        for (int i = 0; i < 5; i++)
            save.Append(CultureInfo.InvariantCulture, $"\"counterPos_{i}\":{{\"x\":\"{i}\",\"y\":\"-1\",\"z\":\"-1\"}},");
        // Drops the comma after the last counter position, which would make the JSON invalid in
        // front of the closing braces.
        save.Length--;
        return save.Append("}}").ToString();
    }

    [Fact]
    public void ThePostBarrierLayoutOfAFullSaveTakesUnderTenMilliseconds()
    {
        string save = FullSave();
        var times = new List<double>();
        var layouts = new List<double>();
        for (int run = 0; run < 7; run++)
        {
            // Every run starts from reset statics but in the same process, so only the first one
            // pays for cold code.
            StaticResets.ResetAll();
            var world = new DecoWorld(7, save);
            DecoSettingData.interiorCounters = [.. Enumerable.Range(0, 5).Select(_ => world.Scene.CreateObject("counter").Transform)];
            // The editor's pool is made before the barrier; the pieces are laid out after it.
            MartData.martLv = 7;
            var editor = world.Scene.CreateObject(nameof(DecoUIControl)).AddComponent<DecoUIControl>();
            world.Scene.Step(0.02);
            long start = Stopwatch.GetTimestamp();
            world.Catalogue.MakeDecoData();
            long layout = Stopwatch.GetTimestamp();
            DecoSettingData.makeSettedDecoInfos();
            editor.SetMartDecoObject();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            layouts.Add(Stopwatch.GetElapsedTime(layout).TotalMilliseconds);
            Assert.Equal(72, DecoSettingData.settedDecoObjectCount);
            Assert.Equal(72, editor.AllDecoObject.Count(static o => o.GameObject.ActiveSelf));
        }
        output.WriteLine($"first run (cold): catalogue, layout and pieces {times[0]:F3} ms, layout and pieces {layouts[0]:F3} ms");
        // Sorting loses which run came first, so the cold figures are written before it. Index 3
        // is then the middle of the seven.
        times.Sort();
        layouts.Sort();
        output.WriteLine($"median of 7: catalogue, layout and pieces {times[3]:F3} ms, layout and pieces {layouts[3]:F3} ms");
        // The fastest warm run: load from other work on the machine only ever adds time.
        Assert.True(times[1] < 10, $"{times[1]} ms");
    }

    [Fact]
    public void ASteadyEditModeFrameWithSeventyTwoPlacedPiecesAllocatesNothing()
    {
        var world = new DecoWorld(7, FullSave());
        MartData.martLv = 7;
        var picture = new Sprite("deco", "piece", new PixelRect(0, 0, 60, 90), new Vector2(0.5f, 0f));
        Sprite[] frames = [.. Enumerable.Range(0, 4).Select(i => new Sprite("deco", "frame" + i, new PixelRect(0, 0, 60, 90), new Vector2(0.5f, 0f)))];
        var editor = world.Scene.CreateObject(nameof(DecoUIControl)).AddComponent<DecoUIControl>();
        editor.parentTransform = world.Scene.CreateObject("Room").Transform;
        var picks = world.Scene.CreateObject(nameof(MartInsideDecorateControl)).AddComponent<MartInsideDecorateControl>();
        world.Scene.Step(0.02);
        world.Start();
        // Every catalogue entry gets a picture, and the sprite-animated ones get four frames, so
        // the measured frames have animation to play.
        foreach (DecoObjectData data in world.Catalogue.decoDatas)
            data._resrs = new DecoResrs { decoKey = data.decoKey, sprite = picture, animSprites = data.animType == DecoAnimType.sprite ? frames : null };
        editor.SetMartDecoObject();
        Assert.Equal(9, DecoUIControl.martSize);
        Assert.Equal(72, editor.AllDecoObject.Count(static o => o.GameObject.ActiveSelf));

        // Edit mode with one piece picked: the others bob and play frames while it pulses and is dragged.
        editor.DecoObjectColliderEnable(true);
        Transform edited = editor.AllDecoObject[11].Transform;
        picks.PieceSelected(edited);
        // Two simulated seconds pass uncounted, which keeps one-time allocations of the first
        // frames out of the measurement.
        for (int i = 0; i < 120; i++) world.Scene.Step(1 / 60.0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            edited.Position += new Vector3(0.001f, 0f, 0f);
            world.Scene.Step(1 / 60.0);
        }
        // The difference is taken before the message is built, because formatting that string
        // allocates on this thread too.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"600 edit-mode frames with 72 pieces: {bytes} bytes");
        Assert.Equal(0, bytes);
    }
}
