using RizurMart.Core;
using RizurMart.Online;
using RizurMart.Scenes;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.Core;

public sealed class DeveloperSwitchTests : StaticStateTest
{
    private static void AllSwitchesOn(GameControl control)
    {
        control._deleteSaveFile = control._isTestServer = control._showLog = control._setHeroParts = true;
        control.SetGold = control.SetHeroSoul = control.SetFairystone = control.setExpMarble = true;
        control.SetGoldAmount = 1000;
        control.SetHeroSoulAmount = control.SetFairyStoneAmount = control.ExpMarbleAmount = 10;
        control.tutorialSkip = control.speedUp = true;
        control._gameSpeed = 3;
        control.setMartLv = control.setItem = control.setCurrentQuest = control.setGiftboxAmount = true;
        control.upInfernoSphere = control.petCoinGet = control.setPetExpMarble = control.setRaid = true;
        control.남은용사 = control.setMrblackLv = control.SetSkinCoin = control.SetSkinTicket = control.setBossLv = true;
        control.skinCoinCount = 3;
        control.skinTicketCount = 4;
        control._setFlyingObjectSpawnTime = control.summonAllBoss = control.getAllPet = true;
        control.DevLog = control.Scene.CreateObject("dev");
        control.SpeedUpObject = control.Scene.CreateObject("speed");
    }

    private static List<string> HookEverything()
    {
        StartupScene.WireHooks();
        var log = new List<string>();
        GameControl.setMartLvEffect = _ => log.Add("martLv");
        GameControl.setItemEffect = _ => log.Add("items");
        GameControl.setCurrentQuestEffect = _ => log.Add("quest");
        GameControl.setGiftboxAmountEffect = _ => log.Add("giftBox");
        GameControl.upInfernoSphereEffect = _ => log.Add("spheres");
        GameControl.petCoinGetEffect = _ => log.Add("eggs");
        GameControl.setPetExpMarbleEffect = _ => log.Add("petMarbles");
        GameControl.setRaidEffect = _ => log.Add("raid");
        GameControl.남은용사Effect = _ => log.Add("heroesLeft");
        GameControl.setMrblackLvEffect = _ => log.Add("mrVederLv");
        SkinData.skinCoinChangeEvent += _ => log.Add("skinCoins");
        SkinData.skinTicketChangeEvent += _ => log.Add("skinTickets");
        GameControl.setBossLvEffect = _ => log.Add("cowLv");
        GameControl.setFlyingSpawnTimeEffect = _ => log.Add("flying");
        GameControl.summonAllBossEffect = _ => log.Add("bosses");
        GameControl.getAllPetEffect = _ => log.Add("pets");
        return log;
    }

    [Fact]
    public void WithoutDeveloperModeNoSwitchDoesAnything()
    {
        var world = new CoreWorld();
        world.Preferences.SetString("currentLan", "Japanese");
        var log = HookEverything();
        GameControl? control = null;
        world.Start(c => { control = c; AllSwitchesOn(c); });
        world.Scene.Step(0.1);
        world.Run(2);

        Assert.Equal("Japanese", world.Preferences.GetString("currentLan"));
        Assert.Empty(log);
        Assert.Equal(0, CurrencyData.gold);
        Assert.Equal(0, CurrencyData.fairystone);
        Assert.Equal(0, SkinData.skinCoin + SkinData.skinTicket);
        Assert.False(TutorialData.tutorialSkip);
        Assert.Equal(1f, world.Scene.Clock.TimeScale);
        Assert.False(GameControl.isTestServer || GameControl.showLog || GameControl.setHeroParts || GameControl.deleteSaveFile);
        Assert.False(control!.DevLog!.ActiveSelf);
        Assert.False(control.SpeedUpObject!.ActiveSelf);
    }

    [Fact]
    public void DeveloperModeRunsTheStartEffectsInOrderAndTheLateOnesASecondLater()
    {
        var world = new CoreWorld();
        var log = HookEverything();
        CurrencyData.GoldAddEvent += _ => log.Add("gold");
        CurrencyData.HeroSoulValueChangeEvent += _ => log.Add("souls");
        CurrencyData.FairyStoneValueChangeEvent += _ => log.Add("fairystones");
        CurrencyData.expMarbleValueChangeEvent += _ => log.Add("marbles");
        world.Start(c => { AllSwitchesOn(c); c._isDevMode = true; });
        world.Scene.Step(0.1);

        Assert.Equal([
            "gold", "souls", "fairystones", "martLv", "marbles", "items", "quest", "giftBox", "spheres", "eggs",
            "petMarbles", "raid", "heroesLeft", "mrVederLv", "skinCoins", "skinTickets", "cowLv",
        ], log);
        Assert.Equal((3, 4), (SkinData.skinCoin, SkinData.skinTicket));
        Assert.True(TutorialData.tutorialSkip);
        Assert.Equal(3f, world.Scene.Clock.TimeScale);

        world.Scene.Clock.TimeScale = 1;
        log.Clear();
        world.Run(0.5);
        Assert.Empty(log);
        world.Run(0.5);
        Assert.Equal(["flying", "bosses", "pets"], log);
    }

    [Fact]
    public void DeleteSaveFileWipesThePreferencesBeforeTheSaveLoads()
    {
        var world = new CoreWorld();
        world.Preferences.SetString("saveFile", CoreWorld.Encrypt("{\"gameData\":{\"userName\":\"old\"}}"));
        world.Preferences.SetString("currentLan", "Korean");

        world.Start(c => { c._isDevMode = true; c._deleteSaveFile = true; });

        Assert.Equal("", SaveData.getString("gameData", "userName"));
        Assert.Null(world.Preferences.GetString("currentLan"));
        Assert.True(world.Preferences.FlushCount >= 1);
    }

    [Fact]
    public void SpeedButtonTogglesBetweenThreeAndOne()
    {
        var world = new CoreWorld();
        GameControl? control = null;
        world.Start(c => control = c);
        control!.GameSpeedUpBtn();
        Assert.Equal(3f, world.Scene.Clock.TimeScale);
        control.GameSpeedUpBtn();
        Assert.Equal(1f, world.Scene.Clock.TimeScale);
    }

    [Fact]
    public void DeviceLogPutsTheNewestEntryFirstInDeveloperModeOnly()
    {
        var world = new CoreWorld();
        GameControl? control = null;
        world.Start(c => control = c);
        var log = world.Scene.CreateObject("log").AddComponent<DeviceLog>();

        log.Log("hidden");
        GameControl.Log("hidden");
        Assert.Equal("", log.logText);
        Assert.Equal("", GameControl.deviceLogString);

        control!._isDevMode = true;
        log.Log("A");
        log.Log("B");
        Assert.Equal("B\n\nA\n\n", log.logText);
        log.LogError("E");
        Assert.StartsWith("[FF0000FF]E[FFFFFFFF]\nB", log.logText);
        GameControl.Log("one");
        GameControl.Log("two");
        Assert.Equal("one\ntwo", GameControl.deviceLogString);
    }

    [Fact]
    public void LoginKeyActionTexts()
    {
        Assert.Equal("골동품 획득", LogString.AntiqueGet);
        Assert.Equal("펫 획득 알등급 : 3", LogString.PetGet(3));
        Assert.Equal("스킨 코인 사용 : 12", LogString.SkinGet(true, 12));
        Assert.Equal("스킨 페어리스톤 사용 : 12", LogString.SkinGet(false, 12));
    }

    [Theory]
    [InlineData(LogColor.defaults, "gold : 1.5")]
    [InlineData(LogColor.Red, "<color=red>gold : 1.5</color>")]
    [InlineData(LogColor.Blue, "<color=blue>gold : 1.5</color>")]
    [InlineData(LogColor.Yellow, "<color=yellow>gold : 1.5</color>")]
    [InlineData(LogColor.White, "<color=white>gold : 1.5</color>")]
    public void LogLinesTakeTheirColoursMarkupAndTheValuesInvariantText(LogColor color, string expected)
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        try
        {
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(expected, GKLOG.line("gold", 1.5, color));
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }

    [Fact]
    public void DebugModeIsTheBuildsOwn()
    {
#if DEBUG
        Assert.True(GameControl.isDebugMode);
#else
        Assert.False(GameControl.isDebugMode);
#endif
    }
}
