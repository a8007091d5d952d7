using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Support;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Progression;
using RizurMart.Tutorial;
using static RizurMart.Game.Tests.Tutorial.TutorialProbe;

namespace RizurMart.Game.Tests.Tutorial;

/// <summary>
/// A new player's first play in the scene a player gets, against the game server on loopback: from the greeting
/// through the cow's dungeon, the mart tour and the cow's level-up to handing in the first quest. The player's
/// part is played on the real handlers: each talk skipped, each tap on the hand, each pointed-at element tapped.
/// </summary>
public sealed class FirstPlayTests : LoopbackServerTest
{
    private static readonly string[] Played =
    [
        "greeting2", "quest 1",
        "bossExplain", "bossExplain2", "bossExplain3", "dungeonBattle", "dungeonBattle2", "dungeonBattle4", "bossDieExplain", "bossDieExplain2", "dungeonBattleEnd",
        "martExplain", "martExplain2", "martExplain3", "martExplain4",
        "inventoryExplain", "inventoryExplain2", "inventoryExplain3", "inventoryExplain4",
        "bossLvUp", "bossLvUp2", "bossLvUp3",
        "questComplete", "questComplete2", "questComplete3", "quest 2",
    ];

    [Fact]
    public void TheGreetingLeadsThroughTheFirstQuestAndLeavesTheRunnerFree()
    {
        using var http = new HttpWebClient();
        var scene = StartMainScene(http);
        // One director: a second one would run its own triggers on a runner of its own.
        var tutorial = Assert.Single(scene.FindObjectsOfType<TutorialControl>(true));
        Assert.Same(TutorialControl.current, tutorial);
        var cow = tutorial.cowWorldMap!.bossData!;
        var played = new List<string>();
        (long hp, long max) cowAtFirstTalk = (-1, -1);
        CurrencyData.addGold(1_000_000_000);

        OpeningControl.current?.OpeningSkipBtnClicked();
        RunUntil(scene, Talking);
        TalkControl.current!.SkipBtnClicked();
        RunUntil(scene, () => OpeningControl.current is not { nowOpening: true });
        NameInputControl.current?.HideNameField();
        tutorial.Greeting2();

        Play(scene, tutorial, played, () => QuestSavedData.currentQuestNum == 2 && played.Contains("quest 2"), key =>
        {
            if (key == "bossExplain") cowAtFirstTalk = (cow.currentHp, cow.MaxHp);
            // The inferno refill talk is kept away while the cow's dungeon is explained.
            if (key is "dungeonBattle" or "bossDieExplain") Assert.True(tutorial.DungeonExitRestrict);
            if (key == "bossDieExplain2") Assert.False(tutorial.DungeonExitRestrict);
            if (key is "questComplete" or "questComplete3") Assert.True(tutorial.completeQuest);
        });

        Assert.Equal(Played, played);
        Assert.Equal((long)(cowAtFirstTalk.max * 0.4), cowAtFirstTalk.hp);
        Assert.Equal(2, QuestSavedData.currentQuestNum);
        Assert.True(TutorialData.martExplain && TutorialData.inventoryExplain && TutorialData.bossLvUpExplain);
        Assert.False(tutorial.nowToturialFire);
        Assert.False(tutorial.DungeonExitRestrict || tutorial.completeQuest);
        Assert.False(tutorial.TutorialBackTransform!.ActiveSelf);
        Assert.False(DungeonBattleControl.current!.nowDungeonOpen);
        scene.NotifyAppQuit();
    }

    // Plays the player's part until done: each talk skipped (its key noted in played), each tap on the hand,
    // each pointed-at element tapped; the cow's fight is left to end at once.
    private static void Play(Scene scene, TutorialControl tutorial, List<string> played, Func<bool> done, Action<string>? onTalk = null)
    {
        var hand = tutorial.touchIcon!;
        var cow = tutorial.cowWorldMap!.bossData!;
        var dungeonTap = scene.FindObjectsOfType<DungeonTouchObject>(true).Single();
        bool tappedInDungeon = false;
        for (int step = 0; step < 200 && !(done() && !Talking()); step++)
        {
            RunUntil(scene, () => Talking() || Tapping(hand) || Pointing(hand) || tutorial.waitingForBossDeath || done());
            if (Talking())
            {
                string key = TalkKey();
                if (played.Count == 0 || played[^1] != key) played.Add(key);
                onTalk?.Invoke(key);
                TalkControl.current!.SkipBtnClicked();
            }
            else if (Tapping(hand)) hand.Touched();
            else if (tutorial.waitingForBossDeath && !tappedInDungeon)
            {
                // The first tap on the fight brings a word of encouragement; the cow falls after it.
                dungeonTap.touch(dungeonTap.Transform.Position);
                tappedInDungeon = true;
            }
            else if (tutorial.waitingForBossDeath) cow.currentHp = -1;
            else if (Pointing(hand)) PlayerTapsWhatTheHandPointsAt(tutorial);
            scene.Step(1.0 / 60);
        }
    }

    [Fact]
    public void ANavigationWhoseLevelUpPartWasShownEndsAfterTheStorageWithTheShadeGoneAndTheRunnerFree()
    {
        using var http = new HttpWebClient();
        var scene = StartMainScene(http);
        var tutorial = TutorialControl.current!;
        OpeningControl.current?.OpeningSkipBtnClicked();
        RunUntil(scene, Talking);
        TalkControl.current!.SkipBtnClicked();
        RunUntil(scene, () => OpeningControl.current is not { nowOpening: true });
        NameInputControl.current?.HideNameField();
        TutorialData.bossLvUpExplain = true;
        Assert.False(tutorial.tutorialEnQueue(tutorial.bossExplain, TutorialControl.bossExplainKey));
        var played = new List<string>();

        tutorial.NavigateFirstQuest();
        Play(scene, tutorial, played, () => TutorialData.inventoryExplain);

        Assert.Equal("inventoryExplain4", played[^1]);
        Assert.False(tutorial.TutorialBackTransform!.ActiveSelf);
        Assert.False(tutorial.nowToturialFire);
        scene.NotifyAppQuit();
    }

    // What a player does where the hand only points: a tap on the mart's counters, a press of the cow's
    // level-up button, a tap on the quest label.
    private static void PlayerTapsWhatTheHandPointsAt(TutorialControl tutorial)
    {
        var at = tutorial.touchIcon!.Transform.Position;
        if (at == tutorial._counterCell!.Position)
            tutorial.counterCellContainer!.GameObject.GetComponent<UIButton>()!.Clicked.Raise();
        else if (at == tutorial.QuestLabelTransform!.Position) QuestControl.current!.ShowQuestView();
        else
        {
            tutorial.bossCell!.LvUpBtnOnPress();
            tutorial.bossCell.LvUpBtnOnRelese();
        }
    }
}
