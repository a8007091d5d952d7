using System.Diagnostics;
using System.Globalization;
using System.Text;
using RizurMart.Engine;
using RizurMart.Mart;
using Xunit.Abstractions;

namespace RizurMart.Game.Tests.Mart.Decoration;

public sealed class DecoLayoutTimingTests(ITestOutputHelper output) : StaticStateTest
{
    // The largest mart: level 7 with both expansions, every one of its 72 slots holding a placed piece.
    private static string FullSave()
    {
        var save = new StringBuilder("""{"decoDataControl":{"expandMartLv":"2","counterSetted":"true","wallDeco":"mart_wall_7","floorDeco":"mart_floor_7","doorDeco":"mart_door7","counterDeco":"mart_counter_7",""");
        for (int n = 0; n < 72; n++)
        {
            string key = ((DecoKey)(n % 24)).ToString();
            save.Append(CultureInfo.InvariantCulture,
                $"\"decoInfoKey_{n}\":\"{key}\",\"isSet_{n}\":\"True\",\"isFlip_{n}\":\"{n % 2 == 0}\",\"position_{n}\":{{\"x\":\"{n * 0.1f}\",\"y\":\"-1\",\"z\":\"-{n % 10}\"}},");
        }
        for (int i = 0; i < 5; i++)
            save.Append(CultureInfo.InvariantCulture, $"\"counterPos_{i}\":{{\"x\":\"{i}\",\"y\":\"-1\",\"z\":\"-1\"}},");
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
            StaticResets.ResetAll();
            var world = new DecoWorld(7, save);
            DecoSettingData.interiorCounters = [.. Enumerable.Range(0, 5).Select(_ => world.Scene.CreateObject("counter").Transform)];
            long start = Stopwatch.GetTimestamp();
            world.Catalogue.MakeDecoData();
            long layout = Stopwatch.GetTimestamp();
            DecoSettingData.makeSettedDecoInfos();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            layouts.Add(Stopwatch.GetElapsedTime(layout).TotalMilliseconds);
            Assert.Equal(72, DecoSettingData.settedDecoObjectCount);
        }
        output.WriteLine($"first run (cold): catalogue and layout {times[0]:F3} ms, layout {layouts[0]:F3} ms");
        times.Sort();
        layouts.Sort();
        output.WriteLine($"median of 7: catalogue and layout {times[3]:F3} ms, layout {layouts[3]:F3} ms");
        // The fastest warm run: load from other work on the machine only ever adds time.
        Assert.True(times[1] < 10, $"{times[1]} ms");
    }
}
