using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Online;
using RizurMart.Progression;
using RizurMart.Tutorial;
using EngineScene = RizurMart.Engine.Scene;

namespace RizurMart.Scenes;

/// <summary>
/// Assembles the objects the game starts with: the developer switches, the save store and the main controller
/// first (their creation order matters: the switches may wipe the save before it loads, and the controller
/// loads every table and text, and checks they hold what the game reads, before anything reads them), then the transport, the login, the platform
/// sign-in, the main clock ticker and the developer log. They use the stores and texts of the scene's platform
/// services. The host only calls <see cref="Build"/> and runs frames.
/// </summary>
public static class StartupScene
{
    /// <summary>Creates the start-up objects in <paramref name="scene"/>, which has not begun yet.</summary>
    public static StartupObjects Build(EngineScene scene, StartupSettings settings)
    {
        WireHooks();
        // The statics, the shared generator among them, were reset before this scene was built.
        if (settings.RandomSeed is { } seed) GameRandom.Shared.Reseed(seed);
        var gameControl = scene.CreateObject(nameof(GameControl)).AddComponent<GameControl>();
        gameControl.TestGameId = InstallGameId.LoadOrCreate(scene.Services.Documents);
        settings.DeveloperSwitches?.Invoke(gameControl);
        var saveData = scene.CreateObject(nameof(SaveData)).AddComponent<SaveData>();
        MainControllerHooks.checkDataContent = TableRowRules.Check;
        settings.Preload?.SetLoadHooks();
        var mainController = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
        var mainTimer = GKTimer.init(scene);
        mainController.mainTimer = mainTimer;
        mainController.currentVersion = settings.Version;

        var webAccess = scene.CreateObject(nameof(WebAccess)).AddComponent<WebAccess>();
        webAccess.Adress = settings.ServerAddress;
        webAccess.TimeOut = settings.TimeOut;
        webAccess.client = settings.WebClient;
        var logInControl = scene.CreateObject(nameof(LogInControl)).AddComponent<LogInControl>();
        var socialController = scene.CreateObject(nameof(SocialController)).AddComponent<SocialController>();
        socialController.gameServices = settings.GameServices;
        var deviceLog = scene.CreateObject(nameof(DeviceLog)).AddComponent<DeviceLog>();

        return new StartupObjects(gameControl, saveData, mainController, mainTimer, webAccess, logInControl,
            socialController, deviceLog);
    }

    /// <summary>
    /// Gives the core records their ways to the quests and the help pages, and the developer switches theirs to
    /// the tutorial and the costume currencies.
    /// </summary>
    public static void WireHooks()
    {
        CoreHooks.addQuestValue = static (sort, value) => QuestControl.current?.addQuestValue(sort, value);
        CoreHooks.setQuestValue = static (sort, value) => QuestControl.current?.setQuestValue(sort, value);
        CoreHooks.firstBossDeath = HelpControl.ShowFirstDeathHelp;
        GameControl.tutorialSkipEffect = static _ => TutorialData.tutorialSkip = true;
        GameControl.setSkinCoinEffect = static switches => SkinData.AddSkinCoin(switches.skinCoinCount);
        GameControl.setSkinTicketEffect = static switches => SkinData.AddSkinTicket(switches.skinTicketCount);
    }
}
