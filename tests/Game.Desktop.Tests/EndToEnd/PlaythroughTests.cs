using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Online;
using RizurMart.Progression;
using RizurMart.Scenes;
using RizurMart.Tutorial;
using Xunit.Abstractions;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The acceptance run: the shipping executable on a fresh data folder with its own game server, played by tap
/// scripts from the first start through the main features, one screenshot at the end of every stage. The shots stay
/// in the test output's "playthrough" folder for a person to look at; a run that fails keeps its data folder too.
/// </summary>
public class PlaythroughTests(ITestOutputHelper log)
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(300);

    // Daytime in Seoul (12:00 UTC+9), so that the ranking's hours are open and no UTC+9 midnight falls in the run;
    // each restart's clock stands ten minutes later, so the clerks have sold while the game was closed.
    private static readonly DateTimeOffset FirstStart = new(2027, 1, 5, 3, 0, 0, TimeSpan.Zero);

    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "playthrough");

    private const string Talk = "wait " + MailboxSceneBuilder.TalkState + " 60";
    private const string TalkSkip = "620 80";

    // The talk just skipped has ended, where no talk follows it at once: the next steps count from its end.
    private const string TalkOver = "wait !" + MailboxSceneBuilder.TalkState + " 10";

    private const string BoxYes = "220 830", BoxOk = "360 830";

    [Fact]
    public void TheGamePlaysFromAFreshDataFolderThroughEveryMainFeature()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-playthrough-");
        var data = Path.Combine(dir.FullName, "data");
        var shots = Fresh("0*.png", "1*.png", "first-*.png", "restart-*.png", "second-*.png");
        var total = Stopwatch.StartNew();

        // The first start: the opening and the shop's name, closed while the first quest stands on the screen.
        var first = Play(dir, data, "first", 0, [], [
            "# 1. The opening: its talks tapped through up to the fight, one frame of the fight, then its skip.",
            "# The heroes', Ra Rizur's and the cow's first words, each skipped once its speaker's entrance is over.",
            "wait OpeningControl 60", Talk, "+60 " + TalkSkip, TalkOver, "+60 " + Shot("01a-opening-walk"),
            Talk, "+60 " + TalkSkip, TalkOver, "+60 " + Shot("01b-opening-summon"), Talk, "+30 " + Shot("01c-opening-cow"), "+150 " + TalkSkip,
            "wait " + OpeningBuilder.FightState + " 60", "+60 " + Shot("01d-opening-fight"),
            "+70 110 80",
            "# 2. The greeting after the camera's flight; the shop's name typed and confirmed; Ra Rizur's sign.",
            "wait " + OpeningBuilder.GreetingState + " 60", "+40 " + TalkSkip, "wait NameInputControl 60", "+20 360 570", "+30 text RizurMart", "+40 key Enter",
            "wait PopUp 60", "+20 " + BoxYes, Talk, "+30 " + Shot("02a-sign"), "+60 " + TalkSkip,
            "# The aide's and the cow's words on the first quest.",
            Talk, "+30 " + Shot("02b-aide"), "+60 " + TalkSkip, Talk, "+30 " + Shot("02c-first-quest"), "+60 " + TalkSkip,
            "wait " + TutorialSceneBuilder.FirstQuestState + " 60", "+30 quit"]);
        first.Held("OpeningControl", OpeningBuilder.FightState, OpeningBuilder.GreetingState, "NameInputControl", "PopUp", TutorialSceneBuilder.FirstQuestState);
        Assert.Equal("0", first.Value("01d-opening-fight", "quest"));
        var save = FixtureSave.Read(data);
        Assert.Equal("RizurMart", (string?)save[GameData.category]?[GameData.userNameKey]);
        Assert.Equal("1", (string?)save[QuestSavedData.category]?[QuestSavedData.currentQuestNumKey]);
        // Nothing earned before the close is lost.
        Assert.True(long.Parse((string)save[CurrencyData.category]![CurrencyData.goldKey]!, CultureInfo.InvariantCulture) >= first.Gold("02c-first-quest"),
            $"the save holds {save[CurrencyData.category]?[CurrencyData.goldKey]} gold, the game showed {first.Gold("02c-first-quest")}");

        // 3. The first restart, during the first quest: the cow's lesson takes the player up again and leads through
        // to the first quest's hand-in; closed just after it.
        var restart = Play(dir, data, "restart", 2, LessonSwitches, LessonSteps(""));
        restart.Held("ready", TutorialSceneBuilder.HandState, "bottom:boss", "fight", SummonSceneBuilder.BossDownState, "bottom:clerk",
            "bottom:item", "ItemExplain", "!" + TutorialSceneBuilder.FirstQuestState);
        Assert.Equal(("1", "2"), (restart.Value("03m-quest-panel", "quest"), restart.Value("03n-quest-paid", "quest")));
        Assert.True(restart.Number("03n-quest-paid", "fairystones") > restart.Number("03m-quest-panel", "fairystones"), "the first quest paid no fairystones");
        Assert.True(restart.Number("03n-quest-paid", "souls") > restart.Number("03m-quest-panel", "souls"), "the first quest paid no hero souls");
        // The second restart: nothing earned before the close is lost.
        save = FixtureSave.Read(data);
        Assert.Equal("2", (string?)save[QuestSavedData.category]?[QuestSavedData.currentQuestNumKey]);
        Assert.True(int.Parse((string)save[BossData.category]![nameof(Boss.cow)]![BossData.bossLvKey]!, CultureInfo.InvariantCulture) >= TutorialControl.cowTargetLv);
        Assert.True(Saved(save, CurrencyData.category, CurrencyData.goldKey) >= restart.Number("03n-quest-paid", "gold"),
            $"the save holds {save[CurrencyData.category]?[CurrencyData.goldKey]} gold, the game showed {restart.Number("03n-quest-paid", "gold")}");
        Assert.Equal(restart.Number("03n-quest-paid", "fairystones"), Saved(save, CurrencyData.category, CurrencyData.fairystoneKey));
        // Quest 2's gift was posted after its story, before the close.
        Assert.Contains(RewardForGameFlow.rewardForQuest + "_0-false", ((JsonArray)save[RewardFGFData.category]![RewardFGFData.mailIdsKey]!).Select(id => (string?)id));

        // The second half, on the same folder, twenty minutes later: the clerks have sold while the game was closed.
        var second = Play(dir, data, "second", 20, SecondHalfSwitches, [
            "# The second half's developer switches: tutorialSkip, the lessons of the later quests stay away (the first",
            "# restart played the first-play lesson in full); SetGold with SetGoldAmount=200000 and setItem with",
            "# setItemCount=2000, the gold and goods of a squid summon, which the first quests take longer than a test may",
            "# to earn.",
            "wait ready 90",
            "# 4. Selling: the offline payout's box, then the interior, a finger resting at the first counter.",
            "wait PopUp 30", "+30 " + BoxOk, "+60 154 1220", "wait bottom:clerk 30", "+30 " + Shot("04a-selling"),
            "+60 360 900 60", "+130 360 900 60", "+200 360 900 60", "+300 " + Shot("04b-selling"), "+310 154 1220",
            "# 5. A boss summon: the squid's place, its panel's summon button, Yes, and the cinematic.",
            "+400 580 780", "wait BossSummonControl 30", "+30 " + Shot("05a-summon-panel"), "+40 360 1040",
            "wait PopUp 30", "+30 " + BoxYes, "+300 " + Shot("05b-summon-cinematic"),
            "# 6. A dungeon fight: the boss list's Enter for the cow, and shots fired by taps.",
            "+980 51 1220", "wait bottom:boss 30", "+60 590 370", "wait fight 60", "+60 360 700", "+64 360 700",
            "+68 300 650", "+72 400 650", "+120 " + Shot("06a-dungeon"),
            "# The cow falls to the heroes; the revive offer's close leads back to the field.",
            "wait " + SummonSceneBuilder.BossDownState + " 120", "+30 " + Shot("06b-boss-down"), "+40 360 1025",
            "# 7. The raid: its stage started over from the beginning.",
            "+120 390 186", "wait PopUp 30", "+30 " + BoxYes, "+90 " + Shot("07-raid-reset"),
            "# 8. The ranking: the crown opens today's board.",
            "+150 65 310", "wait RankingBattleControl 30", "+30 " + Shot("08-ranking"), "+40 key Escape",
            "# 9. Mail: the side list's mailbox with the first day's gift and quest 2's, each received with its talk; a",
            "# received mail leaves the list, so the next one stands in the first row.",
            "+100 " + SideListTaps.Unfold, "wait side-list 30", "+30 " + SideListTaps.Button(PresentationSceneBuilder.SideSlot.Mailbox),
            "wait MailboxControl 30", "+30 " + Shot("09a-mailbox"), "+30 582 299", Talk, "+30 " + Shot("09b-day-gift-talk"), "+40 " + TalkSkip,
TalkOver, "+30 582 299", Talk, "+30 " + Shot("09c-quest-gift-talk"), "+40 " + TalkSkip,
TalkOver, "+30 " + Shot("09d-mailbox-empty"), "+120 key Escape",
            "# 10. The store: an advert watched to its end pays a skin coin, which draws a skin in the summon tab. The card",
            "# plays five seconds of real time: its picture is taken a few frames in, however slowly they come.",
            "+180 668 1224", "wait bottom:shop 30", "+30 585 904", "wait advert 30", "+5 " + Shot("10a-advert"),
            "wait " + StoreSceneBuilder.AdvertWatchedState + " 30", "+20 " + Shot("10b-advert-paid"), "+30 463 1224", "wait bottom:gacha 30", "+30 390 1015",
            "wait SkinGachaPopUp 30", "+30 360 780", "wait " + SkinGachaSceneBuilder.SkinSkipState + " 30", "+20 610 1160",
            "wait PetSummonedList 30", "+30 " + Shot("10c-skin-draw"), "+40 quit"]);
        second.Held("ready", "bottom:clerk", "BossSummonControl", "fight", SummonSceneBuilder.BossDownState, "RankingBattleControl", "MailboxControl", "advert", StoreSceneBuilder.AdvertWatchedState, "PetSummonedList");
        Assert.Equal("2", second.Value("04a-selling", "quest"));
        Assert.True(second.Gold("04b-selling") > second.Gold("04a-selling"), "the gold did not rise while selling");
        Assert.True(second.Gold("05b-summon-cinematic") < second.Gold("05a-summon-panel"), "the summon cost no gold");
        Assert.Equal(("2", "1", "0"), (second.Value("09a-mailbox", "mails"), second.Value("09b-day-gift-talk", "mails"), second.Value("09c-quest-gift-talk", "mails")));
        Assert.True(second.Number("09b-day-gift-talk", "fairystones") > second.Number("09a-mailbox", "fairystones"), "the first day's gift paid no fairystones");
        Assert.Equal(second.Number("10a-advert", "skinCoins") + 1, second.Number("10b-advert-paid", "skinCoins"));
        Assert.True(second.Number("10c-skin-draw", "skinCoins") < second.Number("10b-advert-paid", "skinCoins"), "the skin draw spent no coin");
        save = FixtureSave.Read(data);
        // The squid is summoned (at the level its summon gives).
        Assert.True(Saved(save[BossData.category]!, nameof(Boss.squid), BossData.bossLvKey) >= 1, "the squid was not summoned");
        // Both gifts stand received in the save's register of the game's own mails.
        Assert.Equal([RewardForGameFlow.rewardForQuest + "_0-true", RewardForGameFlow.rewardfor7day + "_0-true"],
            ((JsonArray)save[RewardFGFData.category]![RewardFGFData.mailIdsKey]!).Select(id => (string)id!).Order(StringComparer.Ordinal));

        foreach (var run in new[] { first, restart, second })
            foreach (var (stage, seconds, fps) in run.Stages())
                log.WriteLine(FormattableString.Invariant($"stage {stage}: {seconds:0.0} s, {fps:0} fps"));
        log.WriteLine(FormattableString.Invariant($"the opening's fight: {first.Fps("wait " + OpeningBuilder.FightState + " ", "01d-opening-fight.png"):0} fps"));
        log.WriteLine(FormattableString.Invariant(
            $"whole run: {total.Elapsed.TotalSeconds:0} s; peak resident memory {new[] { first, restart, second }.Max(r => r.PeakKb) / 1024} MB; save {new FileInfo(FixtureSave.PathIn(data)).Length} bytes"));
        Assert.True(total.Elapsed < TimeSpan.FromMinutes(10), $"the playthrough took {total.Elapsed}");
        foreach (var shot in shots()) AssertDrawn(shot);
        dir.Delete(true);
    }

    [Fact]
    public void TheOpeningPlaysInArabicWithItsTalksRightToLeft()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-playthrough-ar-");
        var shots = Fresh("ar-*.png", "arabic-*.png");
        // The heroes' first words, then Ra Rizur's, then the skip.
        var run = Play(dir, Path.Combine(dir.FullName, "data"), "arabic", 0, [], [
            "wait OpeningControl 60", Talk, "+30 " + Shot("ar-01a-heroes"), "+60 " + TalkSkip, "+90 " + Shot("ar-01b-walk"),
            Talk, "+30 " + Shot("ar-01c-ra-rizur"), "+60 110 80", "wait " + OpeningBuilder.GreetingState + " 60", "+30 " + Shot("ar-01d-greeting"), "+40 quit"], "Arabic");
        run.Held("OpeningControl", MailboxSceneBuilder.TalkState, OpeningBuilder.GreetingState);
        foreach (var shot in shots()) AssertDrawn(shot);
        dir.Delete(true);
    }

    // The lesson's two developer switches, for a wait the lesson leaves to the player: SetGold with SetGoldAmount=2000,
    // because the cow's nine levels to level 10 cost 1,920 gold, which the first clerks take minutes to earn; setItem
    // with setItemCount=100, because a tap sale sells only goods in stock, and a customer asking for goods the
    // storage lacks leaves unserved (with five of each the clerks had sold some out before the lesson's tap sale).
    private static readonly string[] LessonSwitches = ["SetGold", "SetGoldAmount=2000", "setItem", "setItemCount=100"];

    private static readonly string[] SecondHalfSwitches = ["tutorialSkip", "SetGold", "SetGoldAmount=200000", "setItem", "setItemCount=2000"];

    private const string Hand = "wait " + TutorialSceneBuilder.HandState + " 60";

    // A talk skipped, then the hand it leads to tapped.
    private static string[] TalkThenHand(string x, string y) => [Talk, "+60 " + TalkSkip, Hand, $"+30 {x} {y}"];

    /// <summary>
    /// Stage 3, the first-play lesson from its start on a save during quest 1 to the first quest's hand-in, its shots
    /// named with <paramref name="prefix"/>. Each talk is skipped and each hand tapped where it points; a talk that
    /// follows a talk is awaited past the first one's end.
    /// </summary>
    private static string[] LessonSteps(string prefix)
    {
        string Step(string name) => Shot(prefix + name);
        string[] cowLevels = [.. Enumerable.Range(1, TutorialControl.cowTargetLv - 1).Select(i => $"+{20 + i * 15} 590 296")];
        return [
            "# " + string.Join(',', LessonSwitches) + ": see " + nameof(LessonSwitches) + ".",
            "wait ready 90", "+30 " + Step("03a-restart"),
            "# The boss sequence: the cow's talk, the hand on the boss tab, the heal button and the dungeon's Enter.",
            Talk, "+60 " + TalkSkip, Hand, "+20 " + Step("03b-lesson-boss-tab"), "+30 51 1224", "wait bottom:boss 30",
            Talk, "+60 " + TalkSkip, Hand, "+20 " + Step("03c-lesson-heal"), "+30 470 380",
            .. TalkThenHand("606", "371"),
            "# In the dungeon the aide's two talks; the cow falls to the heroes, the revive offer's leave and the raid reset.",
            Talk, "+60 " + TalkSkip, Talk, "+60 " + TalkSkip,
            "wait fight 60", "+30 " + Step("03d-cow-dungeon"),
            "wait " + SummonSceneBuilder.BossDownState + " 120", Talk, "+20 " + Step("03e-cow-down"), "+60 " + TalkSkip,
            Hand, "+30 360 1025", Talk, "+60 " + TalkSkip, Hand, "+20 " + Step("03f-raid-reset"), "+30 390 186",
            "# The navigation: Ra Rizur's word, the interior's tab, a tap sale at the counters and the sale button.",
            Talk, "+60 " + TalkSkip,
            .. TalkThenHand("154", "1224"), "wait bottom:clerk 30",
            Talk, "+60 " + TalkSkip, Hand, "+20 " + Step("03g-tap-sale"), "+30 360 520",
            Talk, "+60 " + TalkSkip, Hand, "+20 " + Step("03h-sale-button"), "+30 580 1040",
            "# The storage: its tab, its level-up, an item's details.",
            Talk, "+60 " + TalkSkip,
            .. TalkThenHand("257", "1224"), "wait bottom:item 30",
            Talk, "+60 " + TalkSkip, Hand, "+20 " + Step("03i-storage"), "+30 600 285",
            .. TalkThenHand("360", "482"), "wait ItemExplain 10", "+20 " + Step("03j-item-details"), "+30 360 640",
            "# The cow to level 10, a level a tap, and into its dungeon again.",
            Talk, "+60 " + TalkSkip,
            .. TalkThenHand("51", "1224"), Talk, "+60 " + TalkSkip, Hand, "+20 " + Step("03k-cow-level-up"), .. cowLevels,
            .. TalkThenHand("606", "371"),
            "# The first quest is ready: out of the dungeon, the quest label opens the quest panel, its complete button.",
            .. TalkThenHand("656", "280"), Talk, "+60 " + TalkSkip, Hand, "+30 300 450",
            Talk, "+60 " + TalkSkip, Hand, "+20 " + Step("03m-quest-panel"), "+30 540 380",
            "wait !" + TutorialSceneBuilder.FirstQuestState + " 30", "+30 " + Step("03n-quest-paid"),
            "# Quest 2's story; the game is closed just after the hand-in.",
            Talk, "+60 " + TalkSkip, TalkOver, "+30 quit"];
    }

    private static long Saved(JsonNode save, string category, string key) =>
        long.Parse((string)save[category]![key]!, CultureInfo.InvariantCulture);

    [Fact]
    public void AKoreanPlayerConsentsNamesTheShopInHangulAndPlaysTheFirstLessonThrough()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-playthrough-ko-");
        var data = Path.Combine(dir.FullName, "data");
        var shots = Fresh("ko-*.png", "korean-*.png");
        // Both consent boxes above the loading cover; the opening skipped at the heroes' first words; the welcome at
        // the mart; the shop's name typed in Hangul and confirmed; Ra Rizur's sign and the first quest's talks.
        var first = Play(dir, data, "korean", 0, [], [
            "wait PolicyAndUserAgreement 90", "+30 " + Shot("ko-01a-consent"), "+30 360 660", "+30 360 770",
            "wait OpeningControl 60", Talk, "+30 " + Shot("ko-01b-opening"), "+60 110 80",
            "wait " + OpeningBuilder.GreetingState + " 60", "+40 " + TalkSkip, "wait NameInputControl 60", "+20 360 570", "+30 text 리주르마트",
            "+50 " + Shot("ko-02a-shop-name"), "+60 key Enter", "wait PopUp 60", "+20 " + BoxYes,
            Talk, "+30 " + Shot("ko-02b-sign"), "+60 " + TalkSkip, Talk, "+60 " + TalkSkip,
            Talk, "+60 " + TalkSkip, "wait " + TutorialSceneBuilder.FirstQuestState + " 60", "+30 quit"], "Korean");
        first.Held("PolicyAndUserAgreement", "OpeningControl", OpeningBuilder.GreetingState, "NameInputControl", "PopUp", TutorialSceneBuilder.FirstQuestState);
        Assert.Equal("리주르마트", (string?)FixtureSave.Read(data)[GameData.category]?[GameData.userNameKey]);

        var lesson = Play(dir, data, "korean-lesson", 2, LessonSwitches, LessonSteps("ko-"), "Korean");
        lesson.Held("ready", "fight", SummonSceneBuilder.BossDownState, "ItemExplain", "!" + TutorialSceneBuilder.FirstQuestState);
        Assert.Equal(("1", "2"), (lesson.Value("ko-03m-quest-panel", "quest"), lesson.Value("ko-03n-quest-paid", "quest")));
        Assert.Equal("2", (string?)FixtureSave.Read(data)[QuestSavedData.category]?[QuestSavedData.currentQuestNumKey]);
        foreach (var shot in shots()) AssertDrawn(shot);
        dir.Delete(true);
    }

    [Fact]
    public async Task ARaidWithNoHeroLeftOffersTheSuperHeroBattleWithItsExplanation()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-playthrough-raid-");
        var data = Path.Combine(dir.FullName, "data");
        var shots = Fresh("raid-*.png");
        await KnownPlayer.WriteAsync(data, "playthrough-raid", "RaidMart", new JsonObject
        {
            [RaidData.category] = new JsonObject { [RaidData.currentRaidKey] = "1", [RaidData.remainRaidHeroCountKey] = "0" },
        });
        // The explanation's talk, then the hand at the super-hero battle's button that took the stage's place.
        var run = Play(dir, data, "raid", 0, [], [
            "wait ready 90", Talk, "+30 " + Shot("raid-01-explain"), "+60 " + TalkSkip, Hand, "+20 " + Shot("raid-02-super-hero-battle"), "+30 quit"]);
        run.Held("ready", MailboxSceneBuilder.TalkState, TutorialSceneBuilder.HandState);
        Assert.Equal("True", (string?)FixtureSave.Read(data)[TutorialData.category]?[TutorialData.superHeroesExplainKey]);
        foreach (var shot in shots()) AssertDrawn(shot);
        dir.Delete(true);
    }

    // Clears the shots of one test's runs from the shots' folder, which the other test's runs share, and answers
    // how to list them once taken.
    private static Func<IEnumerable<string>> Fresh(params string[] patterns)
    {
        Directory.CreateDirectory(Shots);
        foreach (var old in patterns.SelectMany(p => Directory.GetFiles(Shots, p))) File.Delete(old);
        return () => patterns.SelectMany(p => Directory.GetFiles(Shots, p));
    }

    private static string Shot(string name) => "shot " + Path.Combine(Shots, name + ".png");

    /// <summary>
    /// A shot of the whole logical screen that shows a picture, not one colour. The grid is fine enough to cross the
    /// sprites of a sparse scene wherever its camera stands: the opening's walk is mostly grass.
    /// </summary>
    private static void AssertDrawn(string shot)
    {
        var picture = Picture.FromFile(shot);
        Assert.Equal((720, 1280), (picture.Width, picture.Height));
        var colours = new HashSet<string>();
        for (int y = 10; y < picture.Height; y += 20)
            for (int x = 10; x < picture.Width; x += 20)
                colours.Add(picture.Hex(x, y));
        Assert.True(colours.Count > 10, $"{Path.GetFileName(shot)} is nearly blank: {colours.Count} colours");
    }

    /// <summary>
    /// Runs the executable on <paramref name="data"/> with the script <paramref name="steps"/>, its server's clock
    /// <paramref name="minutesLater"/> minutes after the first start, and reads the script's report lines and the
    /// process's peak resident memory as they come; the game speaks <paramref name="language"/>.
    /// </summary>
    private Run Play(DirectoryInfo dir, string data, string name, int minutesLater, string[] switches, string[] steps, string language = "English")
    {
        var taps = Path.Combine(dir.FullName, name + ".txt");
        File.WriteAllLines(taps, steps);
        // The screen at the exit, also when a wait ran out.
        string[] args = ["--shot", Path.Combine(Shots, name + "-exit.png"), "--taps", taps, "--data-dir", data, "--lang", language, "--seed", "3",
            "--server-time", FirstStart.AddMinutes(minutesLater).ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture)];
        if (switches.Length > 0) args = [.. args, "--dev", string.Join(',', switches)];
        var clock = Stopwatch.StartNew();
        var lines = new List<(TimeSpan At, string Line)>();
        int pid = 0;
        long peakKb = 0;
        var result = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", args, RunLimit,
            environment: new Dictionary<string, string?> { ["TZ"] = "Asia/Seoul" },
            whileRunning: process => Volatile.Write(ref pid, process.Id),
            onOutput: line =>
            {
                if (!line.StartsWith("tap-script:", StringComparison.Ordinal)) return;
                lock (lines)
                {
                    lines.Add((clock.Elapsed, line));
                    peakKb = Math.Max(peakKb, PeakResidentKb(Volatile.Read(ref pid)));
                }
            });
        foreach (var (at, line) in lines) log.WriteLine($"{name} {at.TotalSeconds,6:0.0} s  {line}");
        Assert.True(result.ExitCode == 0, $"{name} run: exit {result.ExitCode}; data folder kept at {data}\n{result.Output}\n{result.Errors}");
        return new Run([.. lines.Select(l => l.Line)], peakKb);
    }

    // The process's high-water mark of resident memory (VmHWM), read while it runs; 0 where the system does not say.
    private static long PeakResidentKb(int pid)
    {
        try
        {
            var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line == null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>The report lines of one run of the executable, and its peak resident memory in kilobytes.</summary>
    private sealed class Run(string[] lines, long peakKb)
    {
        public long PeakKb => peakKb;

        /// <summary>Asserts that each wait on <paramref name="states"/> held.</summary>
        public void Held(params string[] states)
        {
            foreach (var state in states)
                Assert.Contains(lines, l => l.StartsWith($"tap-script: wait {state} frame=", StringComparison.Ordinal) && l.Contains(" held t=", StringComparison.Ordinal));
        }

        /// <summary>The value <paramref name="name"/> that the shot <paramref name="shot"/> reported.</summary>
        public string Value(string shot, string name) => Pair(Line($"{shot}.png frame="), name);

        public long Number(string shot, string name) => long.Parse(Value(shot, name), CultureInfo.InvariantCulture);

        public long Gold(string shot) => Number(shot, "gold");

        /// <summary>Frames a second from the first line that holds <paramref name="from"/> to the first that holds <paramref name="to"/>.</summary>
        public double Fps(string from, string to)
        {
            string a = Line(from), b = Line(to);
            return (Frame(b) - Frame(a)) / (Seconds(b) - Seconds(a));
        }

        /// <summary>
        /// Each stage's wall time and frames a second, a stage being the shots named with its two-digit number: from
        /// the previous stage's last shot (the run's start for the first) to its own last shot.
        /// </summary>
        public IEnumerable<(string Stage, double Seconds, double Fps)> Stages()
        {
            var shots = lines.Where(l => l.StartsWith("tap-script: shot ", StringComparison.Ordinal))
                .Select(l => (Stage: Path.GetFileName(l.Split(' ')[2])[..2], Line: l)).Where(s => char.IsAsciiDigit(s.Stage[0])).ToList();
            double t = 0, frame = 0;
            foreach (var stage in shots.GroupBy(s => s.Stage))
            {
                var last = stage.Last().Line;
                yield return (stage.Key, Seconds(last) - t, (Frame(last) - frame) / (Seconds(last) - t));
                (t, frame) = (Seconds(last), Frame(last));
            }
        }

        private string Line(string part) => lines.First(l => l.Contains(part, StringComparison.Ordinal));

        private static string Pair(string line, string name) =>
            line.Split(' ').Single(p => p.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..];

        private static double Frame(string line) => double.Parse(Pair(line, "frame"), CultureInfo.InvariantCulture);

        private static double Seconds(string line) => double.Parse(Pair(line, "t"), CultureInfo.InvariantCulture);
    }
}
