using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;

namespace RizurMart.Scenes;

/// <summary>
/// Assembles "MainScene", the scene a player plays in: the start-up objects talking to the game server of the
/// settings, the shared screen services, the goods and clerk records, the field's cameras and scenery, the
/// dungeon fight, the clerk screens, the older counter panels, the main screen frame and Ra Rizur's record in
/// it, the boss summon, the egg summon with the skin gacha, the store with its adverts, the progression screens
/// (quests, mailbox, vessel, rewards, relics), the quest hints and the side content (help, tips, flying creatures,
/// quiz, face button). The host gives the server, its HTTP client and the platform's game service, and draws; the
/// scene needs no window.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>Builds the scene; <paramref name="language"/> (a language name) replaces the saved choice when given.</summary>
    public static void Build(Scene scene, StartupSettings settings, string? language)
    {
        if (language != null) scene.Services.Preferences.SetString(Localize.currentLanKey, language);

        var startup = StartupScene.Build(scene, settings);
        var goods = GoodsSceneBuilder.Build(scene);
        var presentation = PresentationSceneBuilder.Build(scene);
        var world = WorldSceneBuilder.Build(scene, presentation);
        var battle = BattleSceneBuilder.Build(scene, presentation, world);
        MartSceneBuilder.Build(scene, presentation);
        WorldMapSceneBuilder.Build(scene, goods.bossTotalControl, world.camControl.DungeonCam);
        var inside = MartInsideSceneBuilder.Build(scene, goods.decoUIControl, presentation.bottomScreens.OfType<MartInsideUIControl>().Single(),
            world.camControl.MartCam);
        ClerkScreensBuilder.Build(scene, presentation);
        CounterListBuilder.BuildPanel(scene, presentation.uiRoot.Transform, inside.notAccessSelling, active: false);
        CounterListBuilder.BuildCounterLines(scene);
        var frame = MainFrameBuilder.Build(scene, startup.gameControl, startup.deviceLog, presentation);
        FirstRunBuilder.Build(scene, presentation.uiRoot.Transform);
        OpeningBuilder.Build(scene, presentation.uiRoot.Transform, frame.uiController, world.camControl, battle.bossShots);
        var raRizur = RaRizurSceneBuilder.Build(scene, frame.uiController.MainUI!.Transform);
        RewardScreensBuilder.Build(scene, presentation, raRizur.mrVederData.GiftBoxObject!);
        RaRizurFigureBuilder.Build(scene);
        RaRizurInfoBuilder.Build(scene, presentation).Badge = raRizur.costumeBadge;
        CostumeEventBuilder.Build(scene);
        RaRizurFigureBuilder.BuildDungeonHeal(scene, battle.dungeonScreen.Transform, raRizur.mrVederData);
        SummonSceneBuilder.Build(scene, presentation);
        var popUp = BossPopUpBuilder.Build(scene, presentation);
        InfernoSphereScreensBuilder.ShowRecharge(raRizur.infernoSphere, battle.bossControl.infernoUI, popUp.popUp.infernoUI);
        var suggestion = SuggestionBuilder.Build(scene, frame.uiController.MainUI!.Transform);
        HintSceneBuilder.Build(scene, presentation.uiRoot.Transform, frame.uiController.MainUI!.Transform);
        // The interior's screen leaves the field's side pieces showing through its open middle: it hides the
        // raid panel with the crown button and the dungeon suggestion while it is open.
        presentation.bottomScreens.OfType<MartInsideUIControl>().Single().ShowNeedHideObject =
            [frame.raidPanel, suggestion.enterObject!.Transform.Parent!.GameObject];
        AssistantsSceneBuilder.Build(scene, goods.bossTotalControl, battle.bossControl.Transform.Parent!);
        PetStatusBuilder.Build(scene, presentation);
        QuestSceneBuilder.Build(scene, presentation, frame.uiController.MainUI!.Transform, Mart.ClerkListControl.current);
        MailboxSceneBuilder.Build(scene, presentation);
        VesselSceneBuilder.Build(scene, presentation);
        RelicSceneBuilder.Build(scene, presentation);
        var gacha = PetSummonSceneBuilder.Build(scene, presentation);
        SkinGachaSceneBuilder.Build(scene, presentation, gacha);
        StoreSceneBuilder.Build(scene, presentation);
        SideSceneBuilder.Build(scene, presentation, frame.uiController.MainUI!.Transform);
        TutorialSceneBuilder.Build(scene, presentation.uiRoot.Transform, presentation.bottomUIControl);
        SettingsSceneBuilder.Build(scene, presentation, world.camControl, settings);
    }
}
