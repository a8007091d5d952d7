/*
 * Measures the mart's interior without a window in three parts: counters selling through a day,
 * the payout for time away, and the goods catalogue. Each part has World build a stocked mart in a
 * new scene, runs its own timed loop or call, prints the figures and resets the static state. That
 * state (save data, formulas, the current controls) is shared by the whole process, so the parts
 * must run one after another and each World starts with a reset. Selling tells sale frames from
 * the rest by having Served compare the counters before and after each step.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Mart;
using RizurMart.Scenes;

namespace RizurMart.Bench;

/// <summary>
/// Four counters (the most a mart opens) selling 24 hours of game time headless in frames of 0.1 s, once with
/// the interior's screen hidden and once shown, on the shipped tables: the cost per sale and the managed bytes
/// of the frames in which no counter sold (goal: none). Then the offline payout of three days against six
/// minutes, which walks the goods on sale once either way. Last the goods catalogue itself: rolling what a
/// hero buys, re-pricing every good and rebuilding the catalogue.
/// </summary>
public static class InteriorBenchmark
{
    /// <summary>
    /// Ten frames of 0.1 s per second: 864,000 frames for the day.
    /// </summary>
    private const int DayFrames = 24 * 60 * 60 * 10;

    public static void Run()
    {
        foreach (bool shown in new[] { false, true }) Selling(shown);
        Offline();
        Catalogue();
    }

    private static MartInsideObjects World(Scene scene)
    {
        // The reset comes first because the lines below fill static state, which it would
        // otherwise wipe.
        StaticResets.ResetAll();
        FileSystem.Use(scene.Services.Documents, scene.Services.Preferences,
            new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets", "resources")));
        SaveData.data = new JsonObject();
        JSONParser.SetJSONDatas();
        MartData.martLv = 7;
        FormulaData.martLvSource = static () => MartData.martLv;
        // One slot for each good, all null: the benchmark runs without pictures, but the array has
        // the full length for lookups by good.
        scene.CreateObject(nameof(ItemSymbolImages)).AddComponent<ItemSymbolImages>().itemImages =
            new Engine.Rendering.Sprite?[Enum.GetValues<totalItems>().Length];
        BossSceneBuilder.Build(scene);
        var catalogue = scene.CreateObject(nameof(ItemStaticData)).AddComponent<ItemStaticData>();
        var deco = scene.CreateObject(nameof(DecoUIControl)).AddComponent<DecoUIControl>();
        var screen = scene.CreateObject(nameof(MartInsideUIControl)).AddComponent<MartInsideUIControl>();
        var inside = MartInsideSceneBuilder.Build(scene, deco, screen);
        scene.Step(0.1);
        // Builds the catalogue from the parsed tables, so it follows SetJSONDatas and comes before
        // the stock loop that walks avaliableItems.
        catalogue.MakeItemDatas();
        MartInsdeData.MakeClerkEachData();
        MartInsdeData.CurrentClerkNum = 4;
        SaleData.saleEndTime = -1000;
        // Every good on sale gets a stock of 100 million, far more than a day of four counters is
        // meant to use up.
        foreach (var record in catalogue.avaliableItems) ItemData.SetValue(record.itemKey, 100_000_000);
        inside.insideControl.sellStart();
        return inside;
    }

    private static void Selling(bool shown)
    {
        var scene = new Scene();
        MartCounterControl[] counters = World(scene).counters;
        // World has just created the screen behind current. Showing it before the warm-up keeps
        // the cost of opening it out of the figures.
        if (shown) MartInsideUIControl.current!.ShowBtnClicked();
        // 100 s of game time that settle the scene and are not measured.
        for (int i = 0; i < 1000; i++) scene.Step(0.1);

        long steadyBytes = 0, steadyFrames = 0, saleBytes = 0, saleTicks = 0;
        int customers = 0;
        // The sales counter already holds the warm-up's sales, so the printed figure is the
        // difference from here.
        int goods = StatisticsData.itemSellCount;
        long start = Stopwatch.GetTimestamp();
        var picture = new bool[counters.Length];
        for (int i = 0; i < DayFrames; i++)
        {
            // hero1 is noted before the step, as Served needs the state from both sides of it.
            for (int c = 0; c < counters.Length; c++) picture[c] = counters[c].hero1;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long ticks = Stopwatch.GetTimestamp();
            scene.Step(0.1);
            // The clock is stopped before the allocation counter is read, and Served runs later
            // still, so neither falls into the step's time.
            ticks = Stopwatch.GetTimestamp() - ticks;
            long spent = GC.GetAllocatedBytesForCurrentThread() - bytes;
            int served = Served(counters, picture);
            if (served == 0)
            {
                steadyFrames++;
                steadyBytes += spent;
            }
            else
            {
                customers += served;
                saleBytes += spent;
                saleTicks += ticks;
            }
        }
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Console.WriteLine($"Interior {(shown ? "shown" : "hidden")}: 24 h of game time, 4 counters: {customers} customers, {StatisticsData.itemSellCount - goods} goods, {ms:F0} ms");
        double saleMs = saleTicks * 1000.0 / Stopwatch.Frequency;
        // The bytes are divided as integers, so the remainder is dropped and at least one customer
        // must have been served.
        Console.WriteLine($"  frames with a sale: {saleMs * 1000 / customers:F1} us and {saleBytes / customers} bytes per customer served");
        // The time is what remains of the whole loop after the sale frames, so it includes the
        // loop's own bookkeeping; the bytes come from the steps alone.
        Console.WriteLine($"  frames without a sale: {(ms - saleMs) * 1000 / steadyFrames:F2} us each, {steadyBytes} bytes over {steadyFrames} frames (goal 0)");
        StaticResets.ResetAll();
    }

    // Each sale hands the counter to its other customer picture, so the pictures in use count the sales.
    private static int Served(MartCounterControl[] counters, bool[] before)
    {
        // With hero1 going from false, true, false, false to true, true, false, true the result is
        // 2. It relies on a counter selling at most once per frame, since two flips would cancel
        // out.
        int served = 0;
        for (int c = 0; c < counters.Length; c++)
            if (counters[c].hero1 != before[c]) served++;
        return served;
    }

    private static void Catalogue()
    {
        var scene = new Scene();
        World(scene);
        var catalogue = ItemStaticData.current!;
        const int rolls = 200_000, prices = 2_000, builds = 200;
        // A first pass of each lets the runtime finish compiling it.
        for (int i = 0; i < rolls / 10; i++) catalogue.getHeroBelongings(1, i % 2 == 0, Boss.squid);
        for (int i = 0; i < prices / 10; i++) catalogue.MakeNewActualPrice();
        long start = Stopwatch.GetTimestamp();
        // The flag alternates, so the average covers both of its values in equal parts.
        for (int i = 0; i < rolls; i++) catalogue.getHeroBelongings(1, i % 2 == 0, Boss.squid);
        double rollNs = Stopwatch.GetElapsedTime(start).TotalNanoseconds / rolls;
        start = Stopwatch.GetTimestamp();
        for (int i = 0; i < prices; i++) catalogue.MakeNewActualPrice();
        double priceNs = Stopwatch.GetElapsedTime(start).TotalNanoseconds / prices;
        start = Stopwatch.GetTimestamp();
        // No first pass is made for this one here, but World has already called it once.
        for (int i = 0; i < builds; i++) catalogue.MakeItemDatas();
        double buildMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds / builds;
        Console.WriteLine($"Goods catalogue: a hero's purchase roll {rollNs:F0} ns, re-pricing every good {priceNs:F0} ns, rebuilding the catalogue {buildMs:F3} ms");
        StaticResets.ResetAll();
    }

    private static void Offline()
    {
        // Each length of absence gets a fresh world, so the second payout starts from full stock
        // and not from what the first left.
        foreach (int away in new[] { 361, FormulaData.notAccessSellTimeMaxDuration })
        {
            var scene = new Scene();
            var inside = World(scene);
            int goods = ItemStaticData.current!.avaliableItems.Count;
            long start = Stopwatch.GetTimestamp();
            // A single call is timed, with the same four clerks that World sets, so the figure is
            // one sample and not an average.
            inside.notAccessSelling.CheckAndSellItems(away, 4);
            double us = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000;
            Console.WriteLine($"Offline payout of {away} s: {inside.notAccessSelling.actualSellCount} goods over {goods} goods on sale in {us:F0} us");
            StaticResets.ResetAll();
        }
    }
}
