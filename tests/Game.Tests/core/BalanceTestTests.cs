/*
 * Runs the balance table writer and the test bot in a small core world, with developer mode on or
 * off, and checks what they leave behind. Tables are read back from the world's in-memory
 * documents; the bot's button hooks are replaced by lambdas that log a name and the clock time.
 * Both start helpers configure the component first, then start the world with the developer
 * switch, then step once, so each test begins at clock time 0.1.
 */
using System.Globalization;
using System.Text;
using RizurMart.Core;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The developer balance tools: the CSV tables written at start in developer mode only, with their exact
/// headers, rows and running sums, and the bot's antique loop and sign-up, which also need developer mode.
/// </summary>
public sealed class BalanceTestTests : StaticStateTest
{
    private readonly CoreWorld _world = new();

    private static void DevMode(GameControl switches) => switches._isDevMode = true;

    /// <summary>
    /// Turns on every table switch used here before the world starts, so developer mode is the only
    /// thing that differs between callers.
    /// </summary>
    private BalanceTest StartWithTables(bool devMode)
    {
        var tool = _world.Scene.CreateObject(nameof(BalanceTest)).AddComponent<BalanceTest>();
        tool.checkHero = tool.checkBoss = tool.checkGold = tool.checkMrVeder = true;
        tool.checkSuperHero = tool.checkAntiqueHerosoul = tool.checkStorage = tool.checkPetExp = true;
        _world.Start(switches => switches._isDevMode = devMode);
        _world.Scene.Step(0.1);
        return tool;
    }

    /// <summary>
    /// Every line ends in a newline, so the split leaves an empty last element: a table with n rows
    /// gives n + 2 entries, counting the header.
    /// </summary>
    private string[] Lines(string table) =>
        Encoding.UTF8.GetString(_world.Documents.Files[table + ".csv"]).Split('\n');

    [Fact]
    public void OutsideDeveloperModeNoTableIsWrittenWhateverTheSwitches()
    {
        StartWithTables(devMode: false);

        Assert.DoesNotContain(_world.Documents.Files.Keys, name => name.EndsWith(".csv", StringComparison.Ordinal));
    }

    [Fact]
    public void InDeveloperModeEverySwitchedTableIsWrittenWithItsHeaderAndRows()
    {
        StartWithTables(devMode: true);

        var boss = Lines("BalanceBossData");
        // The last column is a running sum of the cost before it: 5, then 5 + 20 = 25.
        Assert.Equal(["Lv, 공격력, 체력, 업글비용, 누적 업글비용", "1,14,2891,5,5", "2,14,3150,20,25"], boss[..3]);
        Assert.Equal(8000 + 2, boss.Length);
        Assert.Equal("", boss[^1]);

        var hero = Lines("BalanceHeroData");
        Assert.Equal("RAID, 보유골드, 체력, 공격력, 용사수, 던전내출현수, 아이템구매금액", hero[0]);
        Assert.Equal(1000 + 2, hero.Length);
        // The header sits at index 0, so index 1000 is the thousandth and last row.
        Assert.StartsWith("1000,", hero[1000]);

        var storage = Lines("BalanceStorageData");
        // The running sum again: 1000, then 1000 + 1200 = 2200.
        Assert.Equal(["레벨, 보유량, 업그레이드 금액, 누적업글 금액", "1, 600, 1000, 1000", "2, 900, 1200, 2200"], storage[..3]);
        Assert.Equal(499 + 2, storage.Length);

        var veder = Lines("BalanceMrVederData");
        Assert.Equal("레벨, 공격력, 회복력, 경험치, 필요경험치", veder[0]);
        Assert.EndsWith(",0", veder[1]);
        Assert.Equal(1000 + 2, veder.Length);

        var superHero = Lines("BalanceSuperHeroData");
        Assert.Equal("스테이지, 근접 공격력, 근접 체력, 원거리 공격력, 원거리 체력", superHero[0]);
        Assert.Equal(1000 + 2, superHero.Length);
    }

    [Fact]
    public void ThePetTableHasFourLinesPerGradeEachGroupClosedByADashedLine()
    {
        StartWithTables(devMode: true);

        var pet = Lines("BalancePetNeedExp");

        Assert.Equal("등급, 진화단계, 필요경험치", pet[0]);
        // One header, five grades of five lines each (four rows and a dashed one), and the empty
        // end after the last newline.
        Assert.Equal(1 + 25 + 1, pet.Length);
        for (int grade = 1; grade <= 5; grade++)
        {
            // Grade 1 takes indexes 1 to 5, grade 2 takes 6 to 10, and so on up to 25.
            var group = pet.Skip(1 + (grade - 1) * 5).Take(5).ToArray();
            Assert.Equal([1, 2, 3, 4], group[..4].Select(line => int.Parse(line.Split(',')[1], CultureInfo.InvariantCulture)));
            Assert.All(group[..4], line => Assert.StartsWith(grade + ",", line));
            Assert.Equal("----,----,----", group[4]);
        }
        Assert.Equal("1,1,1100", pet[1]);
    }

    [Fact]
    public void OnlyTheSwitchedTablesAreWritten()
    {
        var tool = _world.Scene.CreateObject(nameof(BalanceTest)).AddComponent<BalanceTest>();
        tool.checkStorage = true;
        _world.Start(DevMode);
        _world.Scene.Step(0.1);

        // Compares the whole list of CSV names, so an extra table fails the test as surely as a
        // missing one.
        Assert.Equal(["BalanceStorageData.csv"], _world.Documents.Files.Keys.Where(name => name.EndsWith(".csv", StringComparison.Ordinal)));
    }

    private string Stamp(string what) => string.Create(CultureInfo.InvariantCulture, $"{what} {_world.Scene.Clock.Time:0.0}");

    /// <summary>
    /// The bought parameter doubles as the live purchase count: the confirm hook raises it and the
    /// count source reads it, since both lambdas capture the same variable. That is how the bot's
    /// presses bring it to its stop count of 2.
    /// </summary>
    private (GameTestBot bot, List<string> log) StartBot(bool devMode, int bought = 0)
    {
        var log = new List<string>();
        GameTestBot.ShowAntiqueView = () => log.Add(Stamp("show"));
        GameTestBot.GetNewAntiqueBtnClicked = () => log.Add(Stamp("new"));
        GameTestBot.AntiqueSelectBtnClicked = () => log.Add(Stamp("pick"));
        GameTestBot.SelectBtnClicked = () =>
        {
            bought++;
            log.Add(Stamp("confirm"));
        };
        // Only the name is logged; the done callback is never invoked, so the sign-up stays
        // unanswered.
        GameTestBot.CheckUserNameAndSignUp = (name, done) => log.Add("sign up " + name);
        var bot = _world.Scene.CreateObject(nameof(GameTestBot)).AddComponent<GameTestBot>();
        bot.AntiqueGetTest = true;
        bot.AntiqueTestStopCount = 2;
        _world.Start(switches => switches._isDevMode = devMode);
        FormulaData.antiquePurchaseCountSource = () => bought;
        _world.Scene.Step(0.1);
        return (bot, log);
    }

    [Fact]
    public void TheBotBuysAntiquesThroughTheScreensButtonsUntilTheStopCount()
    {
        var (bot, log) = StartBot(devMode: true);

        bot.Test();
        // Runs well past the last expected press at 27.6, so a third round, due to open at 28.1,
        // would show up in the log.
        _world.Run(40);

        // Each round waits 0.5 after show, 10 after new and 3 after pick; the next show follows
        // 0.5 after the confirm, hence 13.6 to 14.1.
        Assert.Equal(["show 0.1", "new 0.6", "pick 10.6", "confirm 13.6", "show 14.1", "new 14.6", "pick 24.6", "confirm 27.6"], log);
    }

    [Fact]
    public void TheBotTriesTheSignUpWithItsFixedName()
    {
        var (bot, log) = StartBot(devMode: true);

        bot.TestDuplicateNameValue();

        Assert.Equal(["sign up test123"], log);
    }

    [Fact]
    public void OutsideDeveloperModeTheBotDoesNothing()
    {
        var (bot, log) = StartBot(devMode: false);

        bot.Test();
        bot.TestDuplicateNameValue();
        _world.Run(40);

        // The hooks are installed here too, so an empty log means that neither call pressed
        // anything.
        Assert.Empty(log);
    }
}
