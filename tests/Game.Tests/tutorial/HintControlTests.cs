/*
 * Drives the quest hints through HintControl's own handlers in a scene built for each test, and
 * moves the scene clock by hand to watch the pages animate. SetHint picks the quest and must come
 * before HintBtnClicked, which opens that quest's page; SkipBtnClicked closes it. The helpers turn
 * what is on screen into values to compare: Slides reads the button's tween, ShownPage the active
 * page, and Hands with Changes the times at which the hand's picture changes.
 */
using RizurMart.Core;
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Progression;
using RizurMart.Scenes;
using RizurMart.Tutorial;
using HintArt = RizurMart.Presentation.AssetCatalog.Hint;

namespace RizurMart.Game.Tests.Tutorial;

/// <summary>The quest hints: the button's slide, the pop-up's pages, the fifth quest's mail and the page animations.</summary>
public sealed class HintControlTests : StaticStateTest
{
    /// <summary>
    /// The one egg picture given to the scene's ItemSymbolImages, so the mail test can recognise it
    /// on the reward effect.
    /// </summary>
    private static readonly Sprite BronzeEgg = new("pets", "egg_bronze", new PixelRect(0, 0, 8, 8), Vector2.Zero);

    private readonly PresentationWorld _world;
    private HintControl _hint = null!;

    public HintControlTests()
    {
        // Assigned before Build is called, because the callback below already reads the field to
        // reach the UI root.
        _world = new PresentationWorld();
        _world.Build(scene =>
        {
            scene.CreateObject("SaveData").AddComponent<SaveData>();
            scene.CreateObject("ItemSymbolImages").AddComponent<ItemSymbolImages>().petEggImages = [BronzeEgg];
            var mainUI = scene.CreateObject("MainUI", _world.Objects.uiRoot.Transform);
            _hint = HintSceneBuilder.Build(scene, _world.Objects.uiRoot.Transform, mainUI.Transform);
        });
    }

    private GameObject Button => _hint.HintBtn!;

    /// <summary>
    /// Counts a slide as a change of the tween's direction: 1 if the act flipped it, otherwise 0.
    /// Two flips within one act would cancel out and read as 0.
    /// </summary>
    private int Slides(Action act)
    {
        bool before = _hint.hintTween!.IsForward;
        act();
        return before == _hint.hintTween.IsForward ? 0 : 1;
    }

    /// <summary>
    /// SingleOrDefault throws when two pages are active, so each use also checks that at most one
    /// page is shown. The result is null when none is.
    /// </summary>
    private GameObject? ShownPage() => _hint.AllHintObject.SingleOrDefault(p => p.ActiveSelf);

    private static T On<T>(GameObject page) where T : Component => page.GetComponent<T>()!;

    /// <summary>
    /// The rows build on each other: each starts from the button as the row before left it. Going
    /// from the sell quest to the inferno quest gives no slide, since the button is already out,
    /// and neither does going from quest 6 to quest 0, since it is already away.
    /// </summary>
    [Fact]
    public void TheButtonSlidesOnlyWhenTheQuestGainsOrLosesAHint()
    {
        // Quest, whether it has a hint, whether the button slides.
        (int quest, bool hint, int slides)[] steps =
        [
            (1, false, 0), (HintSceneBuilder.sellQuest, true, 1), (HintSceneBuilder.infernoQuest, true, 0),
            (6, false, 1), (0, false, 0), (HintSceneBuilder.lockQuest, true, 1), (HintSceneBuilder.lockQuest + 1, false, 1),
        ];
        foreach ((int quest, bool hint, int slides) in steps)
        {
            bool answer = false;
            // SetHint runs inside Slides, so its return value comes out through the captured
            // local.
            Assert.Equal(slides, Slides(() => answer = _hint.SetHint(quest)));
            Assert.Equal((hint, hint), (answer, Button.ActiveSelf));
        }
    }

    [Fact]
    public void AQuestBeyondTheHighestHintQuestHasNoHintEvenWithAPage()
    {
        // The page of the level-up quest stays in the list; only the limit drops to one below that
        // quest.
        _hint.maxHintQuest = HintSceneBuilder.lvUpQuest - 1;

        Assert.False(_hint.SetHint(HintSceneBuilder.lvUpQuest));
        Assert.False(Button.ActiveSelf);
    }

    [Fact]
    public void OpeningShowsOnlyTheFirstPageOfTheQuestWithTheCloseButtonAndASound()
    {
        var second = _hint.hintObjects[1].HintObject;
        // The lock quest now has two entries in the list, its own and this one, and the one in
        // front must win.
        _hint.hintObjects.Insert(0, new Hint(HintSceneBuilder.lockQuest, second));
        // Switched on beforehand, so that finding it off later shows that opening the pop-up hid
        // it.
        _hint.newQuestObject!.SetActive(true);
        _hint.SetHint(HintSceneBuilder.lockQuest);

        _hint.HintBtnClicked();

        Assert.True(_hint.HintObject!.ActiveSelf && _hint.SkipBtnObject!.ActiveSelf && _hint.nowEffectShow);
        Assert.False(_hint.newQuestObject.ActiveSelf);
        Assert.Same(second, ShownPage());
        Assert.Equal([nameof(SfxEffect.popup)], _world.PlayedClips);
    }

    [Fact]
    public void AQuestWithoutAHintOpensThePopUpWithNoPage()
    {
        _hint.SetHint(2);

        _hint.HintBtnClicked();

        Assert.True(_hint.HintObject!.ActiveSelf);
        Assert.Null(ShownPage());
    }

    /// <summary>
    /// The rows are: the mail quest before its mail has come, the same quest after it has, and the
    /// quest before it. Only the first may bring the mail.
    /// </summary>
    [Theory]
    [InlineData(HintControl.mailQuest, false, true)]
    [InlineData(HintControl.mailQuest, true, false)]
    [InlineData(HintControl.mailQuest - 1, false, false)]
    public void TheFirstCloseDuringTheFifthQuestBringsTheMailWithABronzeEgg(int quest, bool mailCame, bool mails)
    {
        QuestSavedData.currentQuestNum = quest;
        TutorialData.sendEmail = mailCame;
        // The egg count is static, so the test compares the gain with this starting value and not
        // with a fixed number.
        int eggs = PetData.eggGrade1Count;
        _hint.SetHint(quest);
        _hint.HintBtnClicked();

        _hint.SkipBtnClicked();

        var talk = _world.Objects.talk.talkControl;
        Assert.False(_hint.HintObject!.ActiveSelf || _hint.nowEffectShow);
        Assert.Equal(mails, talk.nowTalk);
        // Taps through the mail's talk page by page. The limit of 40 rounds keeps a talk that
        // never ends from hanging the test, and without a mail the body doesn't run at all.
        for (int i = 0; i < 40 && talk.nowTalk; i++)
        {
            _world.Run(0.35);
            talk.NextBtnClicked();
            _world.Step();
        }
        Assert.Equal(eggs + (mails ? 1 : 0), PetData.eggGrade1Count);
        var reward = _world.Objects.effects.dungeonRewardEffect;
        Assert.Equal(mails, reward.effectObject!.ActiveSelf);
        if (mails) Assert.Equal((BronzeEgg, "+ 1"), (reward.rewardImage!.Sprite, reward.rewardCountLabel!.Text));
        // The flag ends up true if the mail came now or had come before, and stays false for the
        // earlier quest.
        Assert.Equal(mails || mailCame, TutorialData.sendEmail);
        // Opening and closing play the same clip. Only the first two clips are compared, so sounds
        // played later, during the mail, don't matter.
        Assert.Equal([nameof(SfxEffect.popup), nameof(SfxEffect.popup)], _world.PlayedClips.Take(2));
    }

    [Fact]
    public void TheAnnouncementCopiesTheQuestTextAndTheInteriorPageStandsAlone()
    {
        var questLabel = Scenes.UIParts.Label(_world.Scene, _world.Objects.uiRoot.Transform, "QuestLabel", 0f, 0f, 20f, default, 0);
        questLabel.text = "Summon Jack the Ripper (0/1)";
        _hint.mainQuestLabel = questLabel;

        _hint.ShowNewQuest();
        Assert.True(_hint.newQuestObject!.ActiveSelf && _hint.SkipBtnObject!.ActiveSelf && _hint.nowEffectShow);
        Assert.Equal(questLabel.text, _hint.dummyQuestLabel!.text);

        _hint.SetHint(HintSceneBuilder.sellQuest);
        _hint.HintBtnClicked();
        // The sell page is open at this point, so the interior page must replace it: ShownPage
        // would throw if both were active.
        _hint.ShowMartInsideExplain();
        Assert.Same(_hint.MartInsideExplainObject, ShownPage());
    }

    // The hand's picture, sampled once a frame from the opening of the quest's page, until the given time.
    private List<(double time, string hand)> Hands(int quest, Func<GameObject, UISprite> hand, double seconds)
    {
        _hint.SetHint(quest);
        _hint.HintBtnClicked();
        var icon = hand(ShownPage()!);
        double start = _world.Scene.Clock.Time;
        var samples = new List<(double, string)>();
        // The small tolerance absorbs rounding in the summed frame times, which could otherwise
        // let in one sample too many.
        while (_world.Scene.Clock.Time - start < seconds - 1e-6)
        {
            // Sampled before the step, so the first entry is the picture at time 0, right after
            // the click.
            samples.Add((Math.Round(_world.Scene.Clock.Time - start, 2), icon.SpriteName));
            _world.Step();
        }
        return samples;
    }

    // The times at which the picture changes.
    private static List<double> Changes(List<(double time, string hand)> samples) =>
        [.. samples.Skip(1).Where((s, i) => s.hand != samples[i].hand).Select(s => s.time)];

    [Theory]
    [InlineData(HintSceneBuilder.infernoQuest, 0.05)]
    [InlineData(HintSceneBuilder.sellQuest, 1.0)]
    public void TheTappingPagesTapEightyStepsThenBeginAgainASecondLater(int quest, double delay)
    {
        // One lambda serves both pages: where the page has no HintInferno, the null falls through
        // to the sell page's hand.
        var samples = Hands(quest, page => page.GetComponent<HintInferno>()?.infernoTouchIcon ?? page.GetComponent<HintItemSell>()!.touchIcon!,
            delay * 80 + 1 + delay * 2);

        Assert.Equal(HintArt.Touch1, samples[0].hand);
        // The hand changes at steps 1 to 79, then rests for the last step and one more second.
        // With a delay of 0.05 s the changes come at 0.05 to 3.95 s, the restart at 80 × 0.05 + 1
        // = 5.0 s, and its first tap at 5.05 s. There is no change at 4.0 s, where the steps run
        // out.
        var expected = Enumerable.Range(1, 79).Select(s => Math.Round(s * delay, 2))
            .Append(Math.Round(delay * 80 + 1, 2)).Append(Math.Round(delay * 81 + 1, 2));
        Assert.Equal(expected, Changes(samples));
    }

    /// <summary>
    /// Sampling goes on to 14 s, well past the last change at 9 s, so a page that began again would
    /// show extra changes.
    /// </summary>
    [Fact]
    public void TheLockPagePlaysTenStepsOnceAndRestsOnTheClosedLock()
    {
        var page = _hint.hintObjects.Single(h => h.questNum == HintSceneBuilder.lockQuest).HintObject;
        var samples = Hands(HintSceneBuilder.lockQuest, p => On<HintItemLock>(p).LockTouchIcon!, 14);

        Assert.Equal(Enumerable.Range(1, 9).Select(s => (double)s), Changes(samples));
        Assert.Equal(HintArt.Touch1, samples[^1].hand);
        Assert.Equal(HintArt.LockLocked, On<HintItemLock>(page).LockImage!.SpriteName);
    }

    [Fact]
    public void TheLockAlternatesFromClosedEveryOtherStep()
    {
        _hint.SetHint(HintSceneBuilder.lockQuest);
        _hint.HintBtnClicked();
        var lockImage = On<HintItemLock>(ShownPage()!).LockImage!;
        var seen = new List<string>();
        for (int step = 0; step < 10; step++)
        {
            seen.Add(lockImage.SpriteName);
            _world.Run(1.0);
        }

        // The integer division groups the steps in pairs: 0 and 1 are locked, 2 and 3 unlocked, 4
        // and 5 locked, and so on, so steps 8 and 9 end locked.
        Assert.Equal([.. Enumerable.Range(0, 10).Select(s => s / 2 % 2 == 0 ? HintArt.LockLocked : HintArt.LockUnlock)], seen);
    }

    [Fact]
    public void TheLevelUpPageCountsFromOneToTwentyFourWhileTheHandHoldsTheButton()
    {
        _hint.SetHint(HintSceneBuilder.lvUpQuest);
        _hint.HintBtnClicked();
        var lvUp = On<HintLvUp>(ShownPage()!);
        var seen = new List<(string hand, string level)>();
        for (int step = 0; step < 31; step++)
        {
            // Sample i is taken i × 0.2 s after opening. The hand presses at 1.0 s (sample 5) with
            // level 0, level 1 follows at 1.2 s, and level 24 is reached at 5.8 s (sample 29).
            seen.Add((lvUp.TouchIcon!.SpriteName, lvUp.LvLabel!.label!.Text));
            _world.Run(0.2);
        }

        Assert.Equal(HintArt.Touch1, seen[4].hand);
        Assert.Equal((HintArt.Touch2, "Lv.0"), seen[5]);
        Assert.Equal([.. Enumerable.Range(1, 24).Select(l => "Lv." + l)], seen.Skip(6).Take(24).Select(s => s.level));
        Assert.Equal((HintArt.Touch1, "Lv.24"), seen[30]);
        // A second after the last step (6 s, sampled last) it begins again from level 0, shown from step 6 on.
        _world.Run(1.0 + 6 * 0.2 - 0.2);
        // The loop ends at 31 × 0.2 = 6.2 s and the extra run leads to 8.2 s, which is the restart
        // at 7.0 s plus six steps of 0.2 s.
        Assert.Equal("Lv.1", lvUp.LvLabel!.label!.Text);
    }

    [Fact]
    public void ClosingWhileAPageWaitsForItsRestartCancelsTheRestartAndReopeningBeginsAtTheFirstStep()
    {
        _hint.SetHint(HintSceneBuilder.infernoQuest);
        _hint.HintBtnClicked();
        var page = ShownPage()!;
        var hand = On<HintInferno>(page).infernoTouchIcon!;
        // The 80 steps of 0.05 s end at 4.0 s and the restart is due at 5.0 s, so 4.5 s falls
        // inside the wait.
        _world.Run(4.5);
        Assert.Equal(HintArt.Touch2, hand.SpriteName);

        _hint.SkipBtnClicked();
        // Runs to 6.5 s, past the time of the restart, which would have set the hand back to
        // Touch1 and started it tapping again.
        _world.Run(2);
        Assert.Equal(HintArt.Touch2, hand.SpriteName);

        _hint.HintBtnClicked();
        // No frame has run since the click, so the first step must be shown by the click itself
        // and not by the next update.
        Assert.Equal(HintArt.Touch1, hand.SpriteName);
        _world.Run(0.05);
        Assert.Equal(HintArt.Touch2, hand.SpriteName);
    }
}
