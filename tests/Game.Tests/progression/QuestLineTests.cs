/*
 * Follows the line of main quests: the set-up of a quest, its progress, the hand-in and the set-up
 * of the next, then the badge and panel around it. A QuestWorld takes the quest rows as text,
 * Begin starts at a given quest, and addQuestValue or setQuestValue moves the progress kept in
 * QuestSavedData. CompleteBtnClicked pays and stores the next number at once, while the next quest
 * is set up only 2 seconds later on the world's clock. In between, a lock drops new progress, so
 * tests that go on must first let more than 2 seconds pass.
 */
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Quests;

public sealed class QuestLineTests : StaticStateTest
{
    /// <summary>
    /// The progress a newly set-up quest of each kind starts from, the stored progress being 4, the cow at
    /// level 12, the raid at stage 9, the mart at level 3, the storage at level 6 and 7 old swords stored.
    /// </summary>
    [Theory]
    [InlineData(questSort.boss_lv_up, "cow", "-", 20, 12)]
    [InlineData(questSort.raid_go, "-", "-", 20, 9)]
    [InlineData(questSort.mart_lv_up, "-", "-", 20, 3)]
    [InlineData(questSort.storage_up, "-", "-", 20, 6)]
    [InlineData(questSort.item_collect, "-", "old_sword", 20, 7)]
    [InlineData(questSort.item_collect, "-", "old_sword", 5, 5)]
    [InlineData(questSort.item_collect, "cow", "-", 20, 4)]
    [InlineData(questSort.kill_hero, "cow", "-", 20, 4)]
    [InlineData(questSort.gold_collect, "-", "-", 20, 4)]
    // The cow is summoned already: its summon quest counts at once.
    [InlineData(questSort.summon_boss, "cow", "-", 1, 1)]
    [InlineData(questSort.summon_boss, "snowman", "-", 1, 0)]
    public void ANewQuestStartsFromWhatItsKindMeasures(questSort sort, string boss, string content, long target, long start)
    {
        // Some kinds are measured from the game and others keep the stored progress. The cow's
        // level 12 replaces the stored 4 for boss_lv_up, while kill_hero keeps the 4. An item
        // quest counts the stored item up to its target, so 7 swords give 5 of 5; without an item
        // name it keeps the 4 as well.
        var w = new QuestWorld([QuestWorld.Quest(sort, target, boss, content)], levels: (Boss.cow, 12));
        RaidData.currentRaid = 9;
        MartData.martLv = 3;
        ItemData.StorageLv = 6;
        ItemData.SetValue(totalItems.old_sword, 7);
        QuestSavedData.currentQuestNum = 1;
        QuestSavedData.questValue = 4;
        // A summon quest starts from 0 here, so that a 1 can come only from the boss being there
        // already.
        if (sort == questSort.summon_boss) QuestSavedData.questValue = 0;

        w.Quests.SetQuestData();

        Assert.Equal(start, QuestSavedData.questValue);
        Assert.Equal(start >= target, w.Quests.readyToComplete);
    }

    [Fact]
    public void AnItemQuestFollowsItsItemAndTakesExactlyTheTargetAtTheHandIn()
    {
        // The second quest is there so that a next one can be set up after the hand-in.
        var w = new QuestWorld([QuestWorld.Quest(questSort.item_collect, 5, content: "old_sword"), QuestWorld.Quest(questSort.sell_direct, 5)]);
        ItemData.SetValue(totalItems.old_sword, 2);
        w.Begin(1);
        // Another item must not move the count.
        ItemData.addItem(totalItems.short_sword, 3);
        Assert.Equal(2, QuestSavedData.questValue);

        ItemData.addItem(totalItems.old_sword, 6);
        Assert.Equal(8, QuestSavedData.questValue);
        w.Quests.CompleteBtnClicked();

        // Progress may run past the target, here 2 + 6 = 8 of 5, but the hand-in takes only 5
        // swords and leaves 3.
        Assert.Equal(3, ItemData.itemCount(totalItems.old_sword));
        w.Run(2.1);
        // By now the sell_direct quest is set up, so a sword no longer counts.
        ItemData.addItem(totalItems.old_sword, 1);
        Assert.Equal(0, QuestSavedData.questValue);
    }

    [Fact]
    public void ASetBelowTheTargetMakesAReadyQuestUnreadyAndTheCompleteButtonThenDoesNothing()
    {
        var w = new QuestWorld([QuestWorld.Quest(questSort.raid_go, 5)]);
        w.Begin(1);
        // Setting replaces the progress instead of adding to it, so 6 makes the quest ready at a
        // target of 5 and 4 takes that back. The button has to look at the current state, and the
        // quest number therefore stays at 1.
        w.Quests.setQuestValue(questSort.raid_go, 6);
        Assert.True(w.Quests.readyToComplete);
        w.Quests.setQuestValue(questSort.raid_go, 4);

        w.Quests.CompleteBtnClicked();

        Assert.Equal(1, QuestSavedData.currentQuestNum);
    }

    /// <summary>
    /// The hand-in of quest n - 1 and what follows on the clock: the rewards at once and 1 s later, the next
    /// quest's talk and set-up 2 s later with its calls out, in order.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "hint 1|mail 1|hint 1")]
    [InlineData(8, 8, "sebastian prepare|hint 8|mail 8|hint 8|sebastian")]
    [InlineData(5, 5, "hint 5|mail 5|hint 5|hint open")]
    [InlineData(21, 21, "hint 21|mail 21|hint 21")]
    public void AHandInPaysThenTwoSecondsLaterTheNextQuestIsSetUp(int next, int rows, string calls)
    {
        // Each row asks for 3 sales and pays 7 hero souls and 4 fairystones. There are exactly as
        // many rows as the number of the next quest, so that quest is the last one that can still
        // be set up.
        var w = new QuestWorld([.. Enumerable.Repeat("sell_direct - - 3 7 fairystone 4", rows)], hints: [5]);
        w.Begin(next - 1 < 1 ? 1 : next - 1);
        // For the first case the stored number goes back to 0 after quest 1 has begun, so that the
        // hand-in leads to quest 1 itself.
        if (next == 1) QuestSavedData.currentQuestNum = 0;
        w.Quests.addQuestValue(questSort.sell_direct, 3);
        int souls = CurrencyData.herosoul, stones = CurrencyData.fairystone, marbles = PetData.petExpMarbleCount;
        // Cleared so that the log shows only what the hand-in calls, not what the beginning did.
        w.Log.Clear();

        w.Quests.CompleteBtnClicked();

        Assert.Equal(next, QuestSavedData.currentQuestNum);
        Assert.Equal(0, QuestSavedData.questValue);
        Assert.True(QuestSavedData.questValueChangeLock);
        Assert.Equal((souls + 7, stones + 4), (CurrencyData.herosoul, CurrencyData.fairystone));
        Assert.Equal("hint button False", string.Join('|', w.Log));
        // Sales made while the lock is on are lost, not saved up for the next quest.
        w.Quests.addQuestValue(questSort.sell_direct, 2);
        Assert.Equal(0, QuestSavedData.questValue);
        w.Log.Clear();

        // 1.9 seconds must pass in silence, and the next 0.2 carry the clock over the 2-second
        // mark.
        w.Run(1.9);
        Assert.Empty(w.Log);
        w.Run(0.2);

        Assert.Equal(calls, string.Join('|', w.Log.Where(l => !l.StartsWith("hint button", StringComparison.Ordinal))));
        Assert.False(QuestSavedData.questValueChangeLock);
        // The marbles come with the set-up of quest 21, not with the hand-in, and the flag checked
        // below records that they were given.
        Assert.Equal(next == 21 ? marbles + QuestControl.quest21ExpMarbles : marbles, PetData.petExpMarbleCount);
        Assert.Equal(next == 21, QuestSavedData.quest21GiftGiven);
        Assert.True(w.Quests.nowNewQuest);
    }

    [Fact]
    public void HandingInTheLastQuestStoresOneMoreAndSetsNothingUp()
    {
        var w = new QuestWorld([QuestWorld.Quest(questSort.sell_direct, 1), QuestWorld.Quest(questSort.sell_direct, 1)]);
        w.Begin(2);
        w.Quests.addQuestValue(questSort.sell_direct, 1);
        w.Log.Clear();

        w.Quests.CompleteBtnClicked();
        w.Run(2.5);

        // With two rows the stored number becomes 3, which no row has. Nothing is set up, so no
        // mail goes out and the lock stays on.
        Assert.Equal(3, QuestSavedData.currentQuestNum);
        Assert.DoesNotContain(w.Log, l => l.StartsWith("mail", StringComparison.Ordinal));
        Assert.True(QuestSavedData.questValueChangeLock);
        // Rows are looked up from 0, so index 2 is one past the end. The answer is an object with
        // the key -1 and not null.
        Assert.Equal(-1, QuestStaticData.getQuestObject(2)!.key);
    }

    [Fact]
    public void TheReviewIsAskedOnceFromQuestTwentyOn()
    {
        var w = new QuestWorld([.. Enumerable.Repeat(QuestWorld.Quest(questSort.sell_direct, 1), 22)]);
        // Handing in quest 19 brings up quest 20, so the request is already stored after the first
        // round and stays so in the next two.
        w.Begin(19);
        foreach (int quest in new[] { 19, 20, 21 })
        {
            w.Quests.addQuestValue(questSort.sell_direct, 1);
            w.Quests.CompleteBtnClicked();
            w.Run(2.1);
            Assert.Equal(quest >= 19, SaveData.getBool("tutorialData", "reviewRequest"));
        }
        Assert.Equal(22, QuestSavedData.currentQuestNum);
    }

    /// <summary>
    /// A run that ends between the hand-in and the next set-up: the next start sets the saved quest up, asks
    /// the mail poster for its mail, and gives the quest-21 marbles once.
    /// </summary>
    [Theory]
    [InlineData(21, "mail 21", QuestControl.quest21ExpMarbles)]
    [InlineData(6, "mail 6", 0)]
    [InlineData(0, "", 0)]
    public void TheStartCatchesUpWhatARunEndedBeforeTheSetUpMissed(int saved, string calls, int marbles)
    {
        var w = new QuestWorld([.. Enumerable.Repeat(QuestWorld.Quest(questSort.sell_direct, 1), 22)]);
        // Only the number is written, as if the game had ended after the hand-in had stored it and
        // before the set-up ran.
        QuestSavedData.currentQuestNum = saved;
        // Two rounds stand for two starts. The mail is asked for at each of them, hence the
        // doubled expectation, but the marbles must not be given a second time.
        for (int run = 0; run < 2; run++)
        {
            w.Quests.SetQuestData();
            w.Quests.CatchUpAfterHandIn();
        }
        Assert.Equal(marbles, PetData.petExpMarbleCount);
        Assert.Equal(saved == 0 ? "" : calls + "|" + calls,
            string.Join('|', w.Log.Where(l => l.StartsWith("mail", StringComparison.Ordinal))));
    }

    [Fact]
    public void TheHandInWritesTheDocumentAtOnceThoughTheWalletsSaveHoldsTheThrottle()
    {
        // The row made by Quest ends in an empty reward, " - 0". Replacing it with 5 fairystones
        // makes the wallet change too, so the hand-in has a second save to get along with.
        var w = new QuestWorld([QuestWorld.Quest(questSort.sell_direct, 1).Replace(" - 0", " fairystone 5", StringComparison.Ordinal), QuestWorld.Quest(questSort.sell_direct, 1)]);
        w.Begin(1);
        w.Quests.addQuestValue(questSort.sell_direct, 1);

        w.Quests.CompleteBtnClicked();

        // The clock has not moved since the click, so both the quest number and the fairystones
        // must have been written by the click itself.
        var file = w.FileDocument!;
        Assert.Equal("2", (string?)file[QuestSavedData.category]![QuestSavedData.currentQuestNumKey]);
        Assert.Equal(CurrencyData.fairystone.ToString(System.Globalization.CultureInfo.InvariantCulture),
            (string?)file["currency_data"]!["fairystone"]);
    }

    [Fact]
    public void TheQuickTestModeCutsTargetsToATenthWithinOneToAHundredButKeepsMartLevels()
    {
        var w = new QuestWorld([QuestWorld.Quest(questSort.sell_direct, 5000), QuestWorld.Quest(questSort.sell_direct, 5),
            QuestWorld.Quest(questSort.mart_lv_up, 3), QuestWorld.Quest(questSort.sell_direct, 250)]);
        // Both switches are turned on before the rows are built again below; the world's own rows
        // were made without them.
        var switches = w.Scene.CreateObject(nameof(GameControl)).AddComponent<GameControl>();
        switches._isDevMode = true;
        switches.questTestMode = true;

        QuestStaticData.makeQuestObjectData();

        // 5000 gives 500 and is cut to 100, 5 gives 0 and is raised to 1, and 250 gives 25. The
        // mart level target stays at 3.
        Assert.Equal([100L, 1, 3, 25], QuestStaticData._questObjects!.Select(q => q!.questValue));
    }
}

/// <summary>
/// Covers what the player sees around the quests: the badge on the quest button with its mirror in
/// the side list, the opening of the panel, and the banner after a completed quest.
/// </summary>
public sealed class QuestBadgeTests : StaticStateTest
{
    /// <summary>
    /// The quest button's badge over a main quest at 4 of <paramref name="target"/>: on for a ready main quest,
    /// a ready daily quest or a new set not seen yet; never without a quest row. The side list mirrors it.
    /// </summary>
    [Theory]
    [InlineData(1, 10, DailyQuestStatus.progress, false, false)]
    [InlineData(1, 4, DailyQuestStatus.progress, false, true)]
    [InlineData(1, 10, DailyQuestStatus.readyToComplete, false, true)]
    [InlineData(1, 10, DailyQuestStatus.complete, false, false)]
    [InlineData(1, 10, DailyQuestStatus.progress, true, true)]
    [InlineData(2, 4, DailyQuestStatus.readyToComplete, true, false)]
    public void TheBadgeShowsWhatThePlayerCanClaimOrHasNotSeen(int questNum, long target, DailyQuestStatus daily, bool newSet, bool on)
    {
        // There is one quest row, so quest number 2 lies past the end. The badge must then stay
        // off even with a ready daily quest and a new set.
        var w = new QuestWorld([QuestWorld.Quest(questSort.sell_direct, target)]);
        var side = w.Scene.CreateObject(nameof(BtnContainerControl)).AddComponent<BtnContainerControl>();
        side.Badge = w.Scene.CreateObject("SideBadge");
        w.Quests.Badge = w.Scene.CreateObject("Badge");
        side.insideBadges.Add(w.Quests.Badge);
        // Stored before Begin, because the set-up of a sell_direct quest starts from the stored
        // progress. With 4 in place, a target of 4 is ready and one of 10 is not.
        QuestSavedData.questValue = 4;
        w.Dailies("kill_hero - 10", "boss_heal - 20", "sell_direct - 100");
        w.Daily.questObjects![1].status = daily;
        w.Daily.newQuestAdded = newSet;

        w.Begin(questNum);
        w.Quests.checkAndSetBadge();

        Assert.Equal(on, w.Quests.Badge.ActiveSelf);
        // The side badge is compared only where a quest row exists.
        if (questNum == 1) Assert.Equal(on, side.Badge.ActiveSelf);
    }

    [Fact]
    public void OpeningThePanelMarksTheNewDailiesSeenAndHidesAClaimedOne()
    {
        var w = new QuestWorld([QuestWorld.Quest(questSort.sell_direct, 10)]);
        w.Quests.Badge = w.Scene.CreateObject("Badge");
        w.Quests.cells = [.. Enumerable.Range(0, 3).Select(i => w.Scene.CreateObject("Cell" + i).AddComponent<QuestCell>())];
        w.Dailies("kill_hero - 10", "boss_heal - 20", "sell_direct - 100");
        w.Daily.questObjects![2].status = DailyQuestStatus.complete;
        // Set before Begin, which already brings the badge up to date; the new set is the one
        // reason for it to be on here.
        w.Daily.newQuestAdded = true;
        w.Begin(1);
        Assert.True(w.Quests.Badge.ActiveSelf);

        // Opening the panel counts as having seen the set, so the flag and the badge go off
        // together. The third cell stays hidden because its quest has been claimed.
        w.Quests.ShowQuestView();

        Assert.False(w.Daily.newQuestAdded);
        Assert.False(w.Quests.Badge.ActiveSelf);
        Assert.Equal([true, true, false], w.Quests.cells.Select(c => c.GameObject.ActiveSelf));
        Assert.True(w.Quests.nowShow);
    }

    [Fact]
    public void TheCompleteFlourishShowsItsLinesAndGoesAfterItsTime()
    {
        var w = new QuestWorld([QuestWorld.Quest(questSort.sell_direct, 10)]);
        var effect = w.Scene.CreateObject(nameof(QuestCompleteEffect)).AddComponent<QuestCompleteEffect>();
        // The banner starts hidden, so that seeing it active later proves that ShowEffect turned
        // it on.
        var banner = w.Scene.CreateObject("Banner", effect.Transform, active: false);
        effect.playTween = banner.AddComponent<UIPlayTween>();
        effect.expLabel = w.Scene.CreateObject("Exp", banner.Transform).AddComponent<GKLabel>();
        effect.itemCountLabel = w.Scene.CreateObject("Count", banner.Transform).AddComponent<GKLabel>();
        // Gives the new components a moment on the clock before the effect is used.
        w.Run(0.1);

        effect.ShowEffect(120, 3, null);
        Assert.Equal(("EXP : 120", " X 3"), (effect.expLabel.text, effect.itemCountLabel.text));
        Assert.True(banner.ActiveSelf);
        // The banner is still up after 1.1 seconds and gone after 1.3, so its time lies between
        // the two.
        w.Run(1.1);
        Assert.True(banner.ActiveSelf);
        w.Run(0.2);

        Assert.False(banner.ActiveSelf);
    }
}
