/*
 * Exercises the summon flow from a tapped button to the revealed pets, with a scripted server in
 * place of the real one. A button picks egg grade, payment and draw count, the dialog shows the
 * cost, and OK asks the server for a login check. The payment is taken and the pets drawn only
 * after a matching answer. Egg and fairystone balances are static, so tests set them directly, and
 * change them mid-flow to catch a payment that has fallen short. Time passes only when a test
 * steps frames, so an assertion right after a click sees the state before any answer.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Presentation;
using Button = RizurMart.Pets.PetGachaControl.SummonButton;

namespace RizurMart.Game.Tests.Pets;

/// <summary>The summon tab's buttons and dialog, the draws, and the way a summon passes the server.</summary>
public sealed class EggSummonTests : StaticStateTest
{
    // alien is the one grade-5 pet, ashes the one grade-3 pet, alpaca the first grade-1 pet.
    private static readonly Dictionary<Pet, JsonObject> Rows = new()
    {
        [Pet.alien] = PetFixture.Row(5), [Pet.ashes] = PetFixture.Row(3),
    };

    private readonly EggSummonWorld _world;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// scene, server script and pet tables.
    /// </summary>
    public EggSummonTests() => _world = new EggSummonWorld(Rows);

    /// <summary>
    /// Button, eggs held, fairystones held, expected outcome. A single button turns up to 12 eggs
    /// into draws, so 15 eggs give 12. Bronze has no fairystone fallback, so 0 eggs with 5000
    /// stones does nothing. The silver12 and gold12 buttons ignore eggs: 30 silver eggs with 999
    /// stones still end in the toast. Pairs such as 99 and 100 sit on both sides of a price.
    /// </summary>
    public static TheoryData<Button, int, int, string> Buttons => new()
    {
        { Button.bronze, 0, 5000, "nothing" },
        { Button.bronze, 15, 0, "grade 1, eggs, 12" },
        { Button.bronze, 3, 0, "grade 1, eggs, 3" },
        { Button.silver, 15, 0, "grade 2, eggs, 12" },
        { Button.silver, 0, 100, "grade 2, fairystones, 1" },
        { Button.silver, 0, 99, "toast" },
        { Button.silver12, 30, 999, "toast" },
        { Button.silver12, 0, 1000, "grade 2, fairystones, 12" },
        { Button.gold, 5, 0, "grade 3, eggs, 5" },
        { Button.gold, 0, 300, "grade 3, fairystones, 1" },
        { Button.gold, 0, 299, "toast" },
        { Button.gold12, 5, 2999, "toast" },
        { Button.gold12, 5, 3000, "grade 3, fairystones, 12" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachButtonSpendsEggsFirstAndFallsBackToFairystonesWhereItMay(Button button, int eggs, int fairystones, string expected)
    {
        var choice = PetGachaControl.Decide(button, eggs, fairystones);
        // The shortage flag is read first, because the grade, payment and count matter only when
        // the dialog is to open.
        string seen = choice.notEnough ? "toast"
            : !choice.openDialog ? "nothing"
            : $"grade {choice.eggGrade}, {(choice.useCoin ? "eggs" : "fairystones")}, {choice.summonCount}";
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void ATappedButtonOpensTheDialogOrShowsTheToastAndASecondOpenClosesIt()
    {
        // One stone below the silver price of 100, with no silver eggs to spend instead.
        CurrencyData.fairystone = 99;
        _world.Gacha.SilverBtnClicked();
        Assert.False(_world.Dialog.NowThisPanelShow);
        Assert.True(_world.Toast.GameObject.ActiveSelf);

        PetData.eggGrade2Count = 15;
        _world.Gacha.SilverBtnClicked();
        Assert.True(_world.Dialog.NowThisPanelShow);
        // 15 eggs are cut to 12 draws, paid with 12 eggs and 0 fairystones.
        Assert.Equal((2, true, 12, 12, 0), (_world.Dialog.coinGrade, _world.Dialog.useCoin, _world.Dialog.summonCount,
            _world.Dialog.usageCoinCount, _world.Dialog.usageFairyStoneAmount));

        _world.Gacha.SilverBtnClicked();
        Assert.False(_world.Dialog.NowThisPanelShow);
    }

    /// <summary>
    /// Egg grade, payment, draws, then the expected egg cost, stone cost, count key and visible
    /// rows. Bronze hides its chances behind question marks. Silver lists five pet grades and gold
    /// three, each adding up to 100%. An egg payment uses the summonPet_n key, while stones have
    /// one key for a single draw and one for twelve.
    /// </summary>
    public static TheoryData<int, bool, int, int, int, string, string[]> Dialogs => new()
    {
        { 1, true, 5, 5, 0, "summonPet_n", ["??%", "??%", "??%", "??%", "??%"] },
        { 2, false, 12, 0, 1000, "summonPet12", ["2%", "8%", "20%", "35%", "35%"] },
        { 3, false, 1, 0, 300, "summonPet1", ["10%", "40%", "50%"] },
        { 3, true, 7, 7, 0, "summonPet_n", ["10%", "40%", "50%"] },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void TheDialogShowsThePaymentAndOneChanceRowPerPetGradeOfTheEgg(int grade, bool useCoin, int draws, int eggs,
        int fairystones, string countKey, string[] rows)
    {
        _world.Dialog.Show(grade, useCoin, draws);

        Assert.Equal((eggs, fairystones), (_world.Dialog.usageCoinCount, _world.Dialog.usageFairyStoneAmount));
        Assert.Equal(countKey, _world.Dialog.SummonedPetCountLabel!.key);
        // The one amount label serves both currencies, so it must hold eggs or stones according to
        // the payment.
        Assert.Equal(useCoin ? eggs : fairystones, int.Parse(_world.Dialog.currencyAmountLabel!.text, System.Globalization.CultureInfo.InvariantCulture));
        // The row index is taken before the hidden rows are filtered out, since each chance label
        // is found by its row's original position.
        var shown = _world.Dialog.GradeObjects.Select((row, i) => (row!.ActiveSelf, i)).Where(r => r.ActiveSelf).Select(r => _world.Dialog.ChanceLabel[r.i]!.text);
        Assert.Equal(rows, shown);
    }

    /// <summary>
    /// The cap and the marbles depend on the pet's grade: 5 duplicates and 10 marbles at grade 5,
    /// 15 and 4 at grade 3, 25 and 1 at grade 1. The duplicate that reaches the cap is still
    /// counted and gives no marbles; the next one does.
    /// </summary>
    public static TheoryData<Pet, int, int, int> Duplicates => new()
    {
        // pet, duplicates before, duplicates after, marbles given
        { Pet.alien, 4, 5, 0 },
        { Pet.alien, 5, 5, 10 },
        { Pet.ashes, 14, 15, 0 },
        { Pet.ashes, 15, 15, 4 },
        { Pet.alpaca, 25, 25, 1 },
    };

    [Theory]
    [MemberData(nameof(Duplicates))]
    public void ADuplicateCountsUpToTheLimitBreakNeedAndThenGivesPetExpMarbles(Pet pet, int before, int after, int marbles)
    {
        PetSavedData data = PetFixture.Own(pet);
        data.petSummonCount = before;
        // Starting from 3 shows that marbles are added to the balance: alien at its cap ends with
        // 13.
        PetData.petExpMarbleCount = 3;

        PetGachaControl.Hatch(data);

        Assert.Equal((after, 3 + marbles, 0), (data.petSummonCount, PetData.petExpMarbleCount, data.lv));
    }

    [Fact]
    public void ALimitBrokenPetGivesMarblesForEveryFurtherDuplicate()
    {
        PetSavedData alien = PetFixture.Own(Pet.alien);
        alien.petSummonCount = 5;
        alien.isBeyond = true;

        PetGachaControl.Hatch(alien);
        PetGachaControl.Hatch(alien);

        // Two duplicates at 10 marbles each give 20, and the count stays at 5.
        Assert.Equal((5, 20), (alien.petSummonCount, PetData.petExpMarbleCount));
    }

    [Fact]
    public void AGoldEggSummonOnTheServersWordDrawsOnePetPerFrameAndBacksUpTheSaveAfterTheLast()
    {
        PetData.eggGrade3Count = 3;
        // Only the login check has a ready answer. The backup request stays open until the test
        // answers it, which lets the state in between be checked.
        _world.Peer.On(CheckLoginKey.checkLogInKeyURL, EggSummonWorld.Match);
        // Gold weights: rolls 90 to 99 give "5", 1 to 49 give "3".
        EggSummonWorld.Script(95, 10, 10);

        _world.Gacha.GoldBtnClicked();
        Assert.Equal((3, 3), (_world.Dialog.summonCount, _world.Dialog.usageCoinCount));
        _world.Dialog.OKBtnClicked();
        // OK closes the dialog and blocks the back key at once, but the eggs stay until the server
        // has answered.
        Assert.True(UIPanelControl.NowBackBtnRestrict);
        Assert.False(_world.Dialog.NowThisPanelShow);
        Assert.Equal(3, PetData.eggGrade3Count);

        _world.Until(() => _world.Gacha.summonedPetList.Count > 0);
        // All three eggs are gone with the first draws, before the third pet is drawn.
        Assert.Equal(0, PetData.eggGrade3Count);
        // The first draw comes with the answer, the next at the end of that frame, the last a frame later.
        Assert.Equal(2, _world.Gacha.summonedPetList.Count);
        Assert.True(_world.Revealing);
        _world.Until(() => _world.Peer.Paths.Contains(BackupRestoreControl.backupURL));

        Assert.Equal([Pet.alien, Pet.ashes, Pet.ashes], _world.Gacha.summonedPetList.Select(d => d.pet));
        // The first ashes makes the pet owned and new at level 0, and the second counts as one
        // duplicate.
        var ashes = PetData.getPetSavedData(Pet.ashes);
        Assert.Equal((true, true, 0, 1), (ashes.isEnable, ashes.isNew, ashes.lv, ashes.petSummonCount));
        var check = _world.Peer.Calls.Single(c => c.Path == CheckLoginKey.checkLogInKeyURL).Request;
        Assert.Equal(("u1", LogString.PetGet(3)), (check.Field("userID"), check.Field("action")));
        var backup = _world.Peer.Calls.Single(c => c.Path == BackupRestoreControl.backupURL).Request;
        // Zero eggs in the backup show that it was built after the payment.
        Assert.Equal(("0", "0", "0", "auto"), (backup.Field("egg1"), backup.Field("egg2"), backup.Field("egg3"), backup.Field("backup")));

        // The skip button stays hidden while the backup is unanswered and appears once it
        // completes.
        Assert.False(_world.Skip.ActiveSelf);
        _world.Peer.Calls.Single(c => c.Path == BackupRestoreControl.backupURL).Answer(EggSummonWorld.Complete);
        _world.Until(() => _world.Skip.ActiveSelf);
        Assert.True(UIPanelControl.NowBackBtnRestrict);

        // The back key is freed and the result list shown, one cell per pet, only when the reveal
        // has ended.
        _world.Until(() => !_world.Revealing);
        Assert.False(UIPanelControl.NowBackBtnRestrict);
        Assert.Equal(3, _world.CellsShown);
        Assert.True(_world.List.nowShow);
    }

    /// <summary>
    /// The server's reply and the message expected from it. RC0011 shows the reply's own text,
    /// while RC0099 shows just the code.
    /// </summary>
    public static TheoryData<string?, string> FailedChecks => new()
    {
        { "{\"result\":\"notMatch\"}", "box loginKeyNotMatched [ok]" },
        { "{\"result\":\"You are banned.\",\"resultCode\":\"RC0011\"}", "server error You are banned." },
        { "{\"result\":\"x\",\"resultCode\":\"RC0099\"}", "server error RC0099" },
        // A failed transport: the transport's own message.
        { null, "server error refused" },
    };

    [Theory]
    [MemberData(nameof(FailedChecks))]
    public void AFailedCheckSpendsAndDrawsNothingAndLetsTheOkButtonWorkAgain(string? reply, string message)
    {
        PetData.eggGrade2Count = 4;
        if (reply == null) _world.Peer.OnError(CheckLoginKey.checkLogInKeyURL, "refused");
        else _world.Peer.On(CheckLoginKey.checkLogInKeyURL, reply);

        _world.Dialog.Show(2, true, 4);
        _world.Dialog.OKBtnClicked();
        _world.Until(() => !_world.Online.Web.nowWebAccess);

        Assert.Equal(message, _world.Online.Boxes.Single());
        // With this flag down, OK can be pressed again after the failure.
        Assert.False(_world.Dialog.btnTouchCheck);
        Assert.Equal(4, PetData.eggGrade2Count);
        Assert.Empty(_world.Gacha.summonedPetList);
        Assert.DoesNotContain(BackupRestoreControl.backupURL, _world.Peer.Paths);
    }

    /// <summary>
    /// The peer has no answer scripted, so the first request is still open when the dialog is shown
    /// again and confirmed.
    /// </summary>
    [Fact]
    public void ASecondOkBeforeTheServerAnswersSendsNothingMore()
    {
        PetData.eggGrade1Count = 2;
        _world.Dialog.Show(1, true, 2);
        _world.Dialog.OKBtnClicked();
        _world.Frames(2);
        _world.Dialog.Show(1, true, 2);
        _world.Dialog.OKBtnClicked();
        _world.Frames(2);

        Assert.Single(_world.Peer.Paths);
    }

    /// <summary>
    /// True pays with eggs, false with fairystones.
    /// </summary>
    public static TheoryData<bool> Payments => new() { true, false };

    [Theory]
    [MemberData(nameof(Payments))]
    public void OkWithTooLittleLeftAsksNoServerAndFreesTheBackKey(bool eggs)
    {
        PetData.eggGrade2Count = 12;
        CurrencyData.fairystone = 1000;
        _world.Dialog.Show(2, eggs, 12);
        // Both balances drop to one below the cost after the dialog has opened, so OK has to check
        // them again.
        PetData.eggGrade2Count = 11;
        CurrencyData.fairystone = 999;

        _world.Dialog.OKBtnClicked();
        // These frames give a wrongly started request time to reach the peer, without which the
        // empty list would prove little.
        _world.Frames(2);

        Assert.Empty(_world.Peer.Paths);
        Assert.Equal((false, false, false), (_world.Dialog.btnTouchCheck, UIPanelControl.NowBackBtnRestrict, _world.Dialog.NowThisPanelShow));
        // Only a shortage of fairystones shows the toast; missing eggs end the summon silently.
        Assert.Equal(!eggs, _world.Toast.GameObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Payments))]
    public void APaymentThatFallsShortWhileTheServerAnswersDrawsNothingAndFreesTheBackKey(bool eggs)
    {
        PetData.eggGrade3Count = 1;
        CurrencyData.fairystone = 300;
        _world.Dialog.Show(3, eggs, 1);
        _world.Dialog.OKBtnClicked();
        // One frame lets the check reach the peer, so the balance below changes while the request
        // is open.
        _world.Frames(1);
        if (eggs) PetData.eggGrade3Count = 0;
        else CurrencyData.fairystone = 299;
        _world.Peer.Calls.Single().Answer(EggSummonWorld.Match);
        _world.Until(() => !_world.Online.Web.nowWebAccess);
        _world.Frames(2);

        Assert.False(UIPanelControl.NowBackBtnRestrict);
        Assert.Empty(_world.Gacha.summonedPetList);
        Assert.False(_world.Revealing);
        Assert.Equal("indicator hidden", _world.Online.Log[^1]);
        Assert.Equal(!eggs, _world.Toast.GameObject.ActiveSelf);
        // Nothing is taken: the 299 stones stay in the stone case, and the 300 are untouched in
        // the egg case.
        Assert.Equal(eggs ? 300 : 299, CurrencyData.fairystone);
    }

    [Fact]
    public void AFairystoneSummonTakesTheStonesWhenTheDrawsStart()
    {
        CurrencyData.fairystone = 1500;
        // With no rolls listed, each draw takes the least of its range, so the twelve pets don't
        // depend on chance.
        EggSummonWorld.Script();
        _world.Peer.On(CheckLoginKey.checkLogInKeyURL, EggSummonWorld.Match);
        _world.Gacha.Silver12BtnClicked();
        _world.Dialog.OKBtnClicked();
        Assert.Equal(1500, CurrencyData.fairystone);

        _world.Until(() => _world.Gacha.summonedPetList.Count > 0);
        // The full price of 1000 goes with the first draws, not stone by stone as the pets arrive.
        Assert.Equal(500, CurrencyData.fairystone);
        _world.Until(() => _world.Gacha.summonedPetList.Count == 12);
    }

    [Fact]
    public void TheBadgeLightsWithAnyEggOrSkinCoinAndGoesOutWithTheLast()
    {
        // This first call sets the badge for empty balances. The later changes reach it without
        // another call.
        _world.Gacha.CheckAndSetEggBadge();
        Assert.False(_world.Badge.ActiveSelf);
        PetData.addEgg(1, 1);
        Assert.True(_world.Badge.ActiveSelf);
        SkinData.AddSkinCoin(2);
        // The last egg goes while two skin coins remain, so the badge must stay lit.
        PetData.reduceEgg(1, 1);
        Assert.True(_world.Badge.ActiveSelf);
        SkinData.skinCoin = 0;
        Assert.False(_world.Badge.ActiveSelf);
    }
}
