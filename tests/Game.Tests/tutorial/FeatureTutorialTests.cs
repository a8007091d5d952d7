/*
 * Plays each feature lesson from trigger to end in the main scene, with a loopback server behind
 * it. StartPastTheOpening brings the scene to a signed-up player with no lesson running; a test
 * then sets the state it needs, fires one lesson and lets Play act for the player, returning the
 * keys of the talks in order. Those keys, the TutorialData flags and the freed runner show whether
 * the lesson took the right path and ended. Time passes only in frames of a sixtieth of a second,
 * through RunUntil and Step, and each test tells the scene that the app quits before its client is
 * disposed.
 */
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Support;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Progression;
using RizurMart.Tutorial;
using static RizurMart.Game.Tests.Tutorial.TutorialProbe;

namespace RizurMart.Game.Tests.Tutorial;

/// <summary>
/// The feature lessons in the scene a player gets, against the game server on loopback, each from the state it
/// expects: a player past the opening whose quest line has not started, so no first-play lesson runs. The
/// player's part is played on the real handlers: each talk skipped, each tap on the hand, and where the hand
/// only points, the tap a player makes there.
/// </summary>
public sealed class FeatureTutorialTests : LoopbackServerTest
{
    private Scene _scene = null!;
    private TutorialControl _tutorial = null!;

    /// <summary>
    /// The order matters: the opening is skipped first, then the talk that follows it, and only
    /// when the opening has ended is the name field hidden and the account made. It must come first
    /// in a test, since it sets the scene and tutorial fields the other helpers use.
    /// </summary>
    private void StartPastTheOpening(HttpWebClient http)
    {
        _scene = StartMainScene(http);
        _tutorial = TutorialControl.current!;
        OpeningControl.current?.OpeningSkipBtnClicked();
        RunUntil(_scene, Talking);
        TalkControl.current!.SkipBtnClicked();
        // Holds both when no opening control exists and when one exists but has finished.
        RunUntil(_scene, () => OpeningControl.current is not { nowOpening: true });
        NameInputControl.current?.HideNameField();
        // Signed up, so the server confirms the login key of the draws.
        bool signedUp = false;
        LogInControl.current!.CheckUserNameAndSignUp("Lessons", () => signedUp = true);
        // Waits for the server's answer and for any talk to end, so that a lesson fired next does
        // not meet a talk already on screen.
        RunUntil(_scene, () => signedUp && !Talking());
        // A precondition for the tests: a lesson already holding the runner would block or delay
        // the one under test.
        Assert.False(_tutorial.nowToturialFire);
    }

    private BossData Cow => _tutorial.cowWorldMap!.bossData!;

    private void EnterTheCowsDungeon()
    {
        // The cow is made alive with full health first, so that its dungeon can be entered
        // whatever state the scene started it in.
        Cow.isDie = false;
        Cow.currentHp = Cow.MaxHp;
        _tutorial.bossCell!.DungeonEnterClicked();
        // Opening takes some frames, so tests go on only once the battle control reports the
        // dungeon open.
        RunUntil(_scene, () => DungeonBattleControl.current!.nowDungeonOpen);
    }

    /// <summary>
    /// Starting inside a dungeon puts one talk in front, which leads out of it. If the butler has
    /// already come, his two talks are left out.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { "superHeroesExplain", "sebastianGo", "sebastianGo2" })]
    [InlineData(true, false, new[] { "superHeroesExplain_dungeon", "superHeroesExplain", "sebastianGo", "sebastianGo2" })]
    [InlineData(false, true, new[] { "superHeroesExplain" })]
    public void TheSuperHeroesLeadOutOfTheDungeonToTheirButtonAndBringTheButlerOnce(bool inDungeon, bool butlerCame, string[] expected)
    {
        using var http = new HttpWebClient();
        StartPastTheOpening(http);
        if (butlerCame) TutorialData.nowSummonSebastian = true;
        if (inDungeon) EnterTheCowsDungeon();
        var battleButton = _tutorial.SuperHeroBattleBtnTransform!;
        // Kept to show that the button sits under the same parent once the lesson is over.
        var parent = battleButton.Parent;

        _tutorial.SuperHeroesExplain();
        // Waits for both flags as well as the free runner, because the lesson may be marked as
        // explained before the butler has been summoned.
        var played = Play(() => TutorialData.superHeroesExplain && TutorialData.nowSummonSebastian && !_tutorial.nowToturialFire);

        Assert.Equal(expected, played);
        Assert.False(DungeonBattleControl.current!.nowDungeonOpen);
        Assert.Same(parent, battleButton.Parent);
        Assert.False(DungeonBattleControl.current.nowSuperheroBattle);
        Assert.False(_tutorial.TutorialBackTransform!.ActiveSelf);
        // The flag is set now, so a second call must not claim the runner again.
        _tutorial.SuperHeroesExplain();
        Assert.False(_tutorial.nowToturialFire);
        // Comes before the client is disposed at the end of the method, so the scene can still use
        // the connection while it shuts down.
        _scene.NotifyAppQuit();
    }

    [Fact]
    public void ALostSuperHeroBattleIsTalkedAboutOnceTheDungeonClosesAndOnceOnly()
    {
        using var http = new HttpWebClient();
        StartPastTheOpening(http);
        EnterTheCowsDungeon();

        _tutorial.SuperHeroBattleLose();
        // Called twice while the dungeon is open: nothing may be said during the half second
        // below, and closing the dungeon must bring one talk, not two.
        _tutorial.SuperHeroBattleLose();
        Step(30);
        Assert.False(Talking());
        DungeonBattleControl.current!.DungeonCloseAction();
        var played = Play(() => TutorialData.superHeroLose && !_tutorial.nowToturialFire);

        Assert.Equal(["superHeroLose"], played);
        // A few more frames, in case a second talk was waiting behind the first.
        Step(10);
        Assert.False(Talking());
        _scene.NotifyAppQuit();
    }

    /// <summary>
    /// The number of refills already given picks the talk, so counts 0, 1 and 2 cover all three.
    /// </summary>
    [Theory]
    [InlineData(0, "infernoChage")]
    [InlineData(1, "infernoChage2")]
    [InlineData(2, "infernoChage3")]
    public void TheAideRefillsTheSpheresThreeTimesAndAtMostOnceInFiveSeconds(int count, string talk)
    {
        using var http = new HttpWebClient();
        StartPastTheOpening(http);
        TutorialData.infernoChargeCount = count;
        // Spends exactly as many spheres as the cow has, leaving none.
        Cow.useInfernoSphere(Cow.infernoSphereCount);

        _tutorial.InfernoSphereCharge();
        Assert.Equal(talk, TalkKey());
        // A second call while the first talk is up. The count must rise by one only, and no second
        // talk may follow the skip.
        _tutorial.InfernoSphereCharge();
        TalkControl.current!.SkipBtnClicked();
        Step(2);

        Assert.Equal(FormulaData.infernoSphereMaxCount(Cow.Lv), Cow.infernoSphereCount);
        Assert.Equal(count + 1, TutorialData.infernoChargeCount);
        Assert.False(Talking());
        Assert.False(_tutorial.nowToturialFire);

        // Within the five seconds the next call is ignored; after them it talks again until the third refill.
        Step(60);
        _tutorial.InfernoSphereCharge();
        Assert.False(Talking());
        // 300 frames are five seconds, on top of the second already stepped, so the wait is over.
        Step(5 * 60);
        _tutorial.InfernoSphereCharge();
        // With a starting count of 2 the third refill is done, 2 + 1 is not below 3, and the aide
        // stays silent; from 0 or 1 she talks again.
        Assert.Equal(count + 1 < 3, Talking());
        _scene.NotifyAppQuit();
    }

    [Fact]
    public void NoRefillWhileALessonHoldsTheRunnerOrTheCowsDungeonIsExplained()
    {
        using var http = new HttpWebClient();
        StartPastTheOpening(http);

        // The restriction alone must stop the refill; it is lifted again below, so the second
        // check depends on the runner alone.
        _tutorial.DungeonExitRestrict = true;
        _tutorial.InfernoSphereCharge();
        Assert.False(Talking());
        _tutorial.DungeonExitRestrict = false;
        // An empty action does nothing to finish its lesson, so the runner stays taken during the
        // next call.
        Assert.False(_tutorial.tutorialEnQueue(() => { }, "someLesson"));
        _tutorial.InfernoSphereCharge();
        Assert.False(Talking());
        Assert.Equal(0, TutorialData.infernoChargeCount);
        Assert.False(_tutorial.fillInferno);
        _scene.NotifyAppQuit();
    }

    [Fact]
    public void ThePetLessonGivesAGoldEggSummonsItAndPutsThePetOnTheFirstBoss()
    {
        using var http = new HttpWebClient();
        StartPastTheOpening(http);
        // Minus one means not recorded yet, since zero eggs would be a real reading.
        int eggsAtTheTab = -1;

        _tutorial.PetExplainFire();
        var played = Play(() => TutorialData.petExplain && !_tutorial.nowToturialFire, onTap: () =>
        {
            // Recorded at the first tap alone: by the end the summon has used the egg up and the
            // count is 0 again.
            if (eggsAtTheTab < 0) eggsAtTheTab = PetData.eggGrade3Count;
        });

        Assert.Equal(["petExplain", "petExplain2", "petExplain3"], played);
        Assert.Equal(1, eggsAtTheTab);
        Assert.Equal(0, PetData.eggGrade3Count);
        // Looks for an entry with some text, which means that a pet was put on the first boss.
        Assert.Contains(PetUIBossSelect.current!.cells[0].bossData!.equipedPet, pet => pet.Length > 0);
        Assert.False(_tutorial.nowPetExplain);
        Assert.False(_tutorial.TutorialBackTransform!.ActiveSelf);
        _scene.NotifyAppQuit();
    }

    // A summon that will not come: the gold egg gone by the confirm (refused at once), or an account the server
    // does not know (the login key not confirmed).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedSummonEndsThePetLessonAndFreesTheRunner(bool keyNotConfirmed)
    {
        using var http = new HttpWebClient();
        StartPastTheOpening(http);

        _tutorial.PetExplainFire();
        var played = Play(() => !_tutorial.nowToturialFire, onTap: () =>
        {
            // Earlier taps pass untouched. Play calls this just before it taps, so the change
            // lands after the panel has opened and before its confirm is pressed.
            if (!PetGachaControl.current!.petSummon!.NowThisPanelShow) return;
            // An identifier the server has no account for makes the key check fail; the other case
            // removes every grade 3 egg, so the summon is refused without it.
            if (keyNotConfirmed) GameData.userIdentifier = "someoneElse";
            else PetData.reduceEgg(3, PetData.eggGrade3Count);
        });

        Assert.Equal(["petExplain"], played);
        Assert.False(_tutorial.nowPetExplain);
        // A refused summon still marks the lesson as done, and the later two talks are not played.
        Assert.True(TutorialData.petExplain);
        Assert.False(_tutorial.TutorialBackTransform!.ActiveSelf);
        Assert.False(_tutorial.touchIcon!.TouchPanel!.ActiveSelf);
        _scene.NotifyAppQuit();
    }

    [Fact]
    public void TheBossSummonLessonPointsAtJackTheRippersSpotUntilItsSummonPanelOpens()
    {
        using var http = new HttpWebClient();
        StartPastTheOpening(http);
        var jack = _tutorial.jackTheRipperPos!.GameObject.GetComponent<BossWorldMap>()!;

        _tutorial.BossSummonExplainFire();
        // The spot has an icon of its own, apart from the hand that Play taps, so the cue watches
        // that icon and the act opens the panel as a tap there would.
        var played = Play(() => TutorialData.bossSummonExplain && !_tutorial.nowToturialFire,
            cue: () => _tutorial.jackTheRipperTouchIcon!.ActiveInHierarchy, act: () => BossSummonControl.Show(jack, jack.bossData!));

        Assert.Equal(["bossSummon"], played);
        Assert.True(BossSummonControl.current!.BackgroundObject!.ActiveInHierarchy);
        Assert.False(_tutorial.jackTheRipperTouchIcon!.ActiveSelf);
        _scene.NotifyAppQuit();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCaptainExplainsTheTradeOnceNoDungeonIsOpen(bool inDungeon)
    {
        using var http = new HttpWebClient();
        StartPastTheOpening(http);
        if (inDungeon) EnterTheCowsDungeon();

        _tutorial.TradeExplainFire();
        Step(30);
        // After half a second the lesson must have begun outside a dungeon and must not have begun
        // inside one, where closing the dungeon releases it.
        Assert.Equal(!inDungeon, Talking() || _tutorial.nowToturialFire);
        if (inDungeon) DungeonBattleControl.current!.DungeonCloseAction();
        var played = Play(() => TutorialData.tradeExplain && !_tutorial.nowToturialFire);

        Assert.Equal(["tradeExplain"], played);
        _scene.NotifyAppQuit();
    }

    [Theory]
    [InlineData(false, new[] { "petEvolution", "petEvolution2", "petEvolution3" })]
    [InlineData(true, new[] { "petEvolution_dungeon", "petEvolution", "petEvolution2", "petEvolution3" })]
    public void ThePetLevelUpLessonSortsByLevelAndRaisesTheFirstPet(bool inDungeon, string[] expected)
    {
        using var http = new HttpWebClient();
        StartPastTheOpening(http);
        // The lesson raises a pet, so one is hatched and saved first. default picks the pet with
        // enum value zero.
        var pet = PetData.getPetSavedData(default);
        PetGachaControl.Hatch(pet);
        PetData.setPetSavedData(pet);
        // Marbles and gold in plenty, so the cost of a level cannot stop the lesson.
        PetData.petExpMarbleCount = 1_000_000;
        CurrencyData.addGold(1_000_000_000);
        if (inDungeon) EnterTheCowsDungeon();

        _tutorial.PetEvolutionSkillChangeFire();
        var played = Play(() => TutorialData.petEvolution && !_tutorial.nowToturialFire);

        Assert.Equal(expected, played);
        Assert.False(DungeonBattleControl.current!.nowDungeonOpen);
        Assert.False(_tutorial.petEvoCheckStart);
        Assert.True(PetUIPetStatus.current!.BackgroundObject!.ActiveInHierarchy);
        _scene.NotifyAppQuit();
    }

    [Theory]
    [InlineData(false, "antiqueExplain_aide")]
    [InlineData(true, "antiqueExplain")]
    public void TheRelicLessonOpensTheRelicTabAndStartsADrawOnce(bool butlerCame, string firstTalk)
    {
        using var http = new HttpWebClient();
        StartPastTheOpening(http);
        if (butlerCame) TutorialData.nowSummonSebastian = true;
        // Souls are given beforehand because the lesson ends by starting a draw.
        CurrencyData.addHeroSoul(1_000);

        _tutorial.AntiqueExplainFire();
        var played = Play(() => TutorialData.antiqueExplain && !_tutorial.nowToturialFire, onTalk: _ =>
        {
            // Called again once it has claimed the runner: nothing, though its flag is not set yet.
            if (!TutorialData.antiqueExplain) _tutorial.AntiqueExplainFire();
        });

        // Each talk appears once although the lesson was fired again during them.
        Assert.Equal([firstTalk, "antiqueExplain2"], played);
        Assert.True(AntiqueControl.current!.nowShow);
        Assert.DoesNotContain(TutorialControl.antiqueKey, _tutorial.queueKey);
        _scene.NotifyAppQuit();
    }

    [Fact]
    public void RaRizursStatusLessonWaitsForThePlayerToOpenHisInfoPanel()
    {
        using var http = new HttpWebClient();
        StartPastTheOpening(http);

        _tutorial.MrVederStatusFire();
        // Neither cue nor onTap is given: Play opens the info panel itself when it finds the hand
        // pointing, and the second talk depends on that.
        var played = Play(() => TutorialData.mrVederStatExplain && !_tutorial.nowToturialFire);

        Assert.Equal(["mrVederStatus", "mrVederStatus2"], played);
        Assert.True(MrVederInfoControl.current!.BackgroundObject!.ActiveInHierarchy);
        Assert.False(_tutorial.TutorialBackTransform!.ActiveSelf);
        _scene.NotifyAppQuit();
    }

    // The quest line sets up the quest that brings each lesson; a quest of another kind brings none.
    [Theory]
    [InlineData(4, "bossSummon")]
    [InlineData(9, "petExplain")]
    [InlineData(21, "antiqueExplain_aide")]
    [InlineData(23, "petEvolution")]
    [InlineData(12, null)]
    public void TheQuestThatIntroducesAFeatureStartsItsLesson(int quest, string? talk)
    {
        using var http = new HttpWebClient();
        StartPastTheOpening(http);

        QuestSavedData.currentQuestNum = quest;
        // Setting the number alone starts nothing; setting up the quest data is what fires the
        // lesson. The scene then gets two frames to bring the talk up.
        QuestControl.current!.SetQuestData();
        Step(2);

        // Quest 12 introduces no feature, so silence, read as null, is its expected result.
        Assert.Equal(talk, Talking() ? TalkKey() : null);
        _scene.NotifyAppQuit();
    }

    // ---- the player's part ----

    // Plays until done: each talk skipped (its key noted), each tap on the hand, a tap where the hand only points,
    // the summon's reveal skipped and its list closed, and act when cue holds.
    private List<string> Play(Func<bool> done, Action? onTap = null, Action<string>? onTalk = null, Func<bool>? cue = null, Action? act = null)
    {
        var played = new List<string>();
        var hand = _tutorial.touchIcon!;
        // The 200 rounds bound a lesson that never ends. A done condition is not enough while a
        // talk is up, so the last talk is skipped and noted as well.
        for (int step = 0; step < 200 && !(done() && !Talking()); step++)
        {
            // Runs until something can be acted on or the lesson is done. A new kind of player
            // action needs a condition here as well as a branch below, or the wait would pass over
            // it.
            RunUntil(_scene, () => Talking() || Tapping(hand) || Pointing(hand) || SummonShown() || cue?.Invoke() == true || done());
            // Talks come first, and one action is taken per round, so a tap is not made while a
            // talk is still open.
            if (Talking())
            {
                string key = TalkKey();
                // A skipped talk can still be seen in the next round, so the same key twice in a
                // row is noted once.
                if (played.Count == 0 || played[^1] != key) played.Add(key);
                onTalk?.Invoke(key);
                TalkControl.current!.SkipBtnClicked();
            }
            else if (Tapping(hand))
            {
                onTap?.Invoke();
                hand.Touched();
            }
            else if (SummonShown()) EndTheSummon();
            else if (Pointing(hand)) MrVederInfoControl.current!.ShowInfoView();
            else if (cue?.Invoke() == true) act!();
            // One frame lets the action take effect before the conditions are looked at again.
            Step(1);
        }
        return played;
    }

    private bool SummonShown() => _tutorial.petEffectObejct is { ActiveInHierarchy: true } || _tutorial.petSummonListObejct is { ActiveInHierarchy: true };

    /// <summary>
    /// The reveal is skipped first; the list of drawn pets that follows is closed in a later round
    /// of Play.
    /// </summary>
    private void EndTheSummon()
    {
        if (_tutorial.petEffectObejct is { ActiveInHierarchy: true }) PetGachaControl.current!.SkipBtnClicked();
        else PetGachaControl.current!.petSummonList!.HideUI();
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Both halves of a frame are run, the update and the work after rendering, so code
            // waiting on either goes forward. Sixty calls make one second.
            _scene.Step(1.0 / 60);
            _scene.AfterRender();
        }
    }
}
