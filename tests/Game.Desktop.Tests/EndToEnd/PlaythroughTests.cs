using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Progression;
using RizurMart.Scenes;
using Xunit.Abstractions;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The acceptance run: the shipping executable on a fresh data folder with its own game server, played by tap
/// scripts from the first start through the main features, one screenshot at the end of every stage. The shots stay
/// in the test output's "playthrough" folder for a person to look at; a run that fails keeps its data folder too.
/// </summary>
public class PlaythroughTests(ITestOutputHelper log)
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(240);

    // Daytime in Seoul (12:00 UTC+9), so that the ranking's hours are open and no UTC+9 midnight falls in the run;
    // each restart's clock stands ten minutes later, so the clerks have sold while the game was closed.
    private static readonly DateTimeOffset FirstStart = new(2027, 1, 5, 3, 0, 0, TimeSpan.Zero);

    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "playthrough");

    private const string Talk = "wait " + MailboxSceneBuilder.TalkState + " 60";
    private const string TalkSkip = "620 80";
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
            "# The heroes', Ra Rizur's and the cow's first words, each skipped once its speaker's entrance is over; a shot",
            "# after each skip lets the talk close before the next wait.",
            "wait OpeningControl 60", Talk, "+60 " + TalkSkip, "+90 " + Shot("01a-opening-walk"),
            Talk, "+60 " + TalkSkip, "+90 " + Shot("01b-opening-summon"), Talk, "+30 " + Shot("01c-opening-cow"), "+150 " + TalkSkip,
            "wait " + OpeningBuilder.FightState + " 60", "+60 " + Shot("01d-opening-fight"),
            "+70 110 80",
            "# 2. The greeting after the camera's flight; the shop's name typed and confirmed; Ra Rizur's sign.",
            "wait " + OpeningBuilder.GreetingState + " 60", "+40 " + TalkSkip, "wait NameInputControl 60", "+20 360 570", "+30 text RizurMart", "+40 key Enter",
            "wait PopUp 60", "+20 " + BoxYes, Talk, "+30 " + Shot("02a-sign"), "+60 " + TalkSkip,
            "# The aide's and the cow's words on the first quest.",
            Talk, "+30 " + Shot("02b-aide"), "+60 " + TalkSkip, "+90 " + Shot("02c-first-quest"), Talk, "+60 " + TalkSkip,
            "wait " + TutorialSceneBuilder.FirstQuestState + " 60", "+30 quit"]);
        first.Held("OpeningControl", OpeningBuilder.FightState, OpeningBuilder.GreetingState, "NameInputControl", "PopUp", TutorialSceneBuilder.FirstQuestState);
        Assert.Equal("0", first.Value("01d-opening-fight", "quest"));
        var save = FixtureSave.Read(data);
        Assert.Equal("RizurMart", (string?)save[GameData.category]?[GameData.userNameKey]);
        Assert.Equal("1", (string?)save[QuestSavedData.category]?[QuestSavedData.currentQuestNumKey]);
        // Nothing earned before the close is lost.
        Assert.True(long.Parse((string)save[CurrencyData.category]![CurrencyData.goldKey]!, CultureInfo.InvariantCulture) >= first.Gold("02c-first-quest"),
            $"the save holds {save[CurrencyData.category]?[CurrencyData.goldKey]} gold, the game showed {first.Gold("02c-first-quest")}");

        // 3. The first restart, during the first quest: the cow's lesson takes the player up again, its talk
        // tapped through, the hand on the boss tab, the boss list and the next talk, up to the hand at the heal button.
        var restart = Play(dir, data, "restart", 2, [], [
            "wait ready 90", "+30 " + Shot("03a-restart"), "+60 360 640", "+120 360 640", "+180 360 640", "+240 360 640",
            "wait " + TutorialSceneBuilder.HandState + " 60", "+20 " + Shot("03b-lesson-boss-tab"), "+30 51 1224",
            "wait bottom:boss 30", "+60 360 640", "+120 360 640", "+180 360 640",
            "wait " + TutorialSceneBuilder.HandState + " 60", "+20 " + Shot("03c-lesson-heal"), "+30 quit"]);
        restart.Held("ready", TutorialSceneBuilder.HandState, "bottom:boss");
        Assert.Equal("1", restart.Value("03c-lesson-heal", "quest"));

        // The second half, on the same folder. The switches: the first-play lessons stay away (their own run plays
        // them), and gold and goods enough for a summon, which the first quests take longer than a test may to earn.
        var second = Play(dir, data, "second", 10, ["tutorialSkip", "SetGold", "SetGoldAmount=200000", "setItem", "setItemCount=1000"], [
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
            "# The cow of level 1 falls to the heroes; the revive offer's close leads back to the field.",
            "wait " + SummonSceneBuilder.BossDownState + " 90", "+30 " + Shot("06b-boss-down"), "+40 360 1025",
            "# 7. The raid: its stage started over from the beginning.",
            "+120 390 186", "wait PopUp 30", "+30 " + BoxYes, "+90 " + Shot("07-raid-reset"),
            "# 8. The ranking: the crown opens today's board.",
            "+150 65 310", "wait RankingBattleControl 30", "+30 " + Shot("08-ranking"), "+40 key Escape",
            "# 9. Mail: the side list's mailbox, the first day's gift claimed, its talk.",
            "+100 " + SideListTaps.Unfold, "wait side-list 30", "+30 " + SideListTaps.Button(PresentationSceneBuilder.SideSlot.Mailbox),
            "wait MailboxControl 30", "+30 582 299", Talk, "+30 " + Shot("09-mail-talk"), "+40 " + TalkSkip, "+120 key Escape",
            "# 10. The store: an advert watched to its end pays a skin coin, which draws a skin in the summon tab.",
            "+180 668 1224", "wait bottom:shop 30", "+30 585 904", "wait advert 30", "+60 " + Shot("10a-advert"),
            "wait " + StoreSceneBuilder.AdvertWatchedState + " 30", "+20 " + Shot("10b-advert-paid"), "+30 463 1224", "wait bottom:gacha 30", "+30 390 1015",
            "wait SkinGachaPopUp 30", "+30 360 780", "wait " + SkinGachaSceneBuilder.SkinSkipState + " 30", "+20 610 1160",
            "wait PetSummonedList 30", "+30 " + Shot("10c-skin-draw"), "+40 quit"]);
        second.Held("ready", "bottom:clerk", "BossSummonControl", "fight", SummonSceneBuilder.BossDownState, "RankingBattleControl", "MailboxControl", "advert", StoreSceneBuilder.AdvertWatchedState, "PetSummonedList");
        Assert.True(second.Gold("04b-selling") > second.Gold("04a-selling"), "the gold did not rise while selling");
        Assert.True(second.Gold("05b-summon-cinematic") < second.Gold("05a-summon-panel"), "the summon cost no gold");
        Assert.Equal(("1", "0"), (second.Value("08-ranking", "mails"), second.Value("09-mail-talk", "mails")));
        Assert.True(int.Parse(second.Value("09-mail-talk", "fairystones"), CultureInfo.InvariantCulture)
            > int.Parse(second.Value("08-ranking", "fairystones"), CultureInfo.InvariantCulture), "the gift paid no fairystones");
        Assert.Equal(int.Parse(second.Value("10a-advert", "skinCoins"), CultureInfo.InvariantCulture) + 1,
            int.Parse(second.Value("10b-advert-paid", "skinCoins"), CultureInfo.InvariantCulture));
        Assert.True(int.Parse(second.Value("10c-skin-draw", "skinCoins"), CultureInfo.InvariantCulture)
            < int.Parse(second.Value("10b-advert-paid", "skinCoins"), CultureInfo.InvariantCulture), "the skin draw spent no coin");
        save = FixtureSave.Read(data);
        Assert.Equal("1", (string?)save[BossData.category]?[nameof(Boss.squid)]?[BossData.bossLvKey]);

        log.WriteLine($"whole run: {total.Elapsed.TotalSeconds:0} s; save {new FileInfo(FixtureSave.PathIn(data)).Length} bytes");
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
    /// <paramref name="minutesLater"/> minutes after the first start, and reads the script's report lines, each with
    /// the wall time it came at; the game speaks <paramref name="language"/>.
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
        var result = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", args, RunLimit,
            environment: new Dictionary<string, string?> { ["TZ"] = "Asia/Seoul" },
            onOutput: line => { if (line.StartsWith("tap-script:", StringComparison.Ordinal)) lock (lines) lines.Add((clock.Elapsed, line)); });
        foreach (var (at, line) in lines) log.WriteLine($"{name} {at.TotalSeconds,6:0.0} s  {line}");
        Assert.True(result.ExitCode == 0, $"{name} run: exit {result.ExitCode}; data folder kept at {data}\n{result.Output}\n{result.Errors}");
        return new Run([.. lines.Select(l => l.Line)]);
    }

    /// <summary>The report lines of one run of the executable.</summary>
    private sealed class Run(string[] lines)
    {
        /// <summary>Asserts that each wait on <paramref name="states"/> held.</summary>
        public void Held(params string[] states)
        {
            foreach (var state in states)
                Assert.Contains(lines, l => l.StartsWith($"tap-script: wait {state} frame=", StringComparison.Ordinal) && l.Contains(" held t=", StringComparison.Ordinal));
        }

        /// <summary>The value <paramref name="name"/> that the shot <paramref name="shot"/> reported.</summary>
        public string Value(string shot, string name)
        {
            var line = lines.Single(l => l.Contains($"{shot}.png frame=", StringComparison.Ordinal));
            var pair = line.Split(' ').Single(p => p.StartsWith(name + "=", StringComparison.Ordinal));
            return pair[(name.Length + 1)..];
        }

        public long Gold(string shot) => long.Parse(Value(shot, "gold"), CultureInfo.InvariantCulture);
    }
}
