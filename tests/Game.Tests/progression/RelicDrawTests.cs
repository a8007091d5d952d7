/*
 * Walks one relic draw through its stages and checks balances, saved state and visible objects
 * after each: the press that asks the server, the dealt card, the reveal, the optional paid
 * re-draws and the accept that grants the level. Most tests go through OpenTab or DealAndReveal,
 * then read static state such as CurrencyData and AntiqueBaseData beside the objects of the relic
 * world. Because the world is advanced by hand in frames or seconds, a result shows only after
 * enough steps. Starting values for purchases and saved levels are put in place before the barrier
 * opens or the tab is shown.
 */
using RizurMart.Core;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Relics;

/// <summary>The relic tab's purchase through the server, the single-card draw, its grant and the pending relic.</summary>
public sealed class RelicDrawTests : StaticStateTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// world.
    /// </summary>
    private readonly RelicWorld _world;

    public RelicDrawTests()
    {
        _world = new RelicWorld();
        RelicWorld.TopRolls();
        // The lambda reads the count at each call, so a test that assigns purchaseCount after
        // construction still changes what the formulas see.
        FormulaData.antiquePurchaseCountSource = static () => AntiqueBaseData.purchaseCount;
    }

    /// <summary>
    /// The balance is assigned after the barrier opens and before the view is shown, so the view
    /// opens on the given hero souls.
    /// </summary>
    private void OpenTab(int heroSouls)
    {
        _world.OpenBarrier();
        CurrencyData.herosoul = heroSouls;
        _world.Relics.ShowAntiqueView();
    }

    // reply: the server's answer, "fail" for a transport failure, null for no purchase reaching the server.
    public static TheoryData<int, string?, int, string, bool> Purchases => new()
    {
        { 100, RelicWorld.Match, 90, "boss_attack", true },
        { 100, RelicWorld.NotMatch, 100, "", false },
        { 100, "fail", 100, "", false },
        { 9, null, 9, "", false },
    };

    /// <summary>
    /// The first draw costs 10 hero souls: 100 with a match leaves 90, a refusal or a transport
    /// failure leaves 100. With 9 the press ends in the toast and sends no request.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchases))]
    public void OnlyAMatchPaysAndDealsAndEveryOtherEndGivesTheBackKeyBack(int heroSouls, string? reply, int soulsAfter,
        string pending, bool dealt)
    {
        if (reply == "fail") _world.Peer.OnError(CheckLoginKey.checkLogInKeyURL, "refused");
        else if (reply != null) _world.Peer.On(CheckLoginKey.checkLogInKeyURL, reply);
        OpenTab(heroSouls);

        _world.Relics.GetNewAntiqueBtnClicked();
        _world.Online.Frames(6);

        Assert.Equal(reply == null ? 0 : 1, _world.Peer.Calls.Count(call => call.Path == CheckLoginKey.checkLogInKeyURL));
        Assert.Equal(soulsAfter, CurrencyData.herosoul);
        Assert.Equal(dealt, _world.Card.GameObject.ActiveSelf && _world.Mask.ActiveSelf);
        // The back key stays held after a deal, since the card still has to be accepted; the ends
        // without a card release it.
        Assert.Equal(dealt, UIPanelControl.NowBackBtnRestrict);
        Assert.Equal(reply == null, _world.Toast.GameObject.ActiveSelf);
        Assert.False(_world.Relics.getNewBtnClickCheck);
        // The paid draw is pending from the deal on, in the document already.
        Assert.Equal(pending, AntiqueBaseData.tempSavedAntique);
        Assert.Equal(pending, SaveData.getString(AntiqueBaseData.category, AntiqueBaseData.tempSavedAntiqueKey));
        // Paying does not count as a purchase yet; the count rises when the card is accepted.
        Assert.Equal(0, AntiqueBaseData.purchaseCount);
    }

    [Fact]
    public void ASecondPressBeforeTheReplyStartsNothingMore()
    {
        OpenTab(100);
        _world.Relics.GetNewAntiqueBtnClicked();
        _world.Relics.GetNewAntiqueBtnClicked();
        _world.Online.Frames(3);
        // No reply was registered, so the call stays open across both presses. Single fails if the
        // second press sent another one, and the 90 left at the end shows one payment of 10.
        var check = Assert.Single(_world.Peer.Calls, call => call.Path == CheckLoginKey.checkLogInKeyURL);
        check.Answer(RelicWorld.Match);
        _world.Online.Frames(3);
        Assert.Equal(90, CurrencyData.herosoul);
    }

    [Fact]
    public void NoDrawLeftGivesTheBackKeyBackAndLetsThePressAgainASecondLater()
    {
        // At 75 purchases no draw remains. The 10,000 hero souls rule out a short balance as the
        // reason for the refusal.
        AntiqueBaseData.purchaseCount = 75;
        OpenTab(10_000);
        Assert.False(_world.Relics.GetNewAntiqueBtn!.ActiveSelf);
        _world.Relics.GetNewAntiqueBtnClicked();
        Assert.False(UIPanelControl.NowBackBtnRestrict);
        Assert.True(_world.Relics.getNewBtnClickCheck);
        _world.Seconds(1.1);
        Assert.False(_world.Relics.getNewBtnClickCheck);
        Assert.DoesNotContain(CheckLoginKey.checkLogInKeyURL, _world.Peer.Paths);
    }

    /// <summary>
    /// Leaves the draw at the open select box, paid for and pending but not yet accepted.
    /// </summary>
    private void DealAndReveal(int heroSouls = 100)
    {
        _world.Peer.On(CheckLoginKey.checkLogInKeyURL, RelicWorld.Match);
        OpenTab(heroSouls);
        _world.Relics.GetNewAntiqueBtnClicked();
        _world.Online.Frames(4);
        _world.Card.AntiqueSelectBtnClicked();
        _world.Until(() => _world.SelectObject.ActiveSelf);
    }

    [Fact]
    public void TheRevealTurnsTheCardAndOpensTheSelectBoxAfterTheTurn()
    {
        _world.Peer.On(CheckLoginKey.checkLogInKeyURL, RelicWorld.Match);
        OpenTab(100);
        _world.Relics.GetNewAntiqueBtnClicked();
        _world.Online.Frames(4);
        // The second press must neither restart nor hurry the turn, or the checks below would miss
        // their moments.
        _world.Card.AntiqueSelectBtnClicked();
        _world.Card.AntiqueSelectBtnClicked();
        // The cover goes at the middle of the turn: it is checked 0.1 s before that point and 0.1
        // s after it. The last wait ends 0.4 s past the whole turn, when the box must be open.
        _world.Seconds(RelicWorld.Pulse + RelicWorld.Turn / 2 - 0.1);
        Assert.True(_world.Card.Cover!.ActiveSelf);
        _world.Seconds(0.2);
        Assert.False(_world.Card.Cover.ActiveSelf);
        Assert.False(_world.SelectObject.ActiveSelf);
        _world.Seconds(RelicWorld.Turn / 2 + 0.3);
        Assert.True(_world.SelectObject.ActiveSelf);
        Assert.Equal("100", _world.Draw.reSelectAmountLabel?.text ?? "100");
    }

    [Fact]
    public void ReDrawsCostOneHundredFiveHundredAndOneThousandNeverRepeatTheCardAndStopAtThree()
    {
        DealAndReveal();
        // Exactly 100 + 500 + 1000, so the balance reaches 0 only if all three prices are charged
        // in full.
        CurrencyData.fairystone = 1600;
        var shown = new List<string> { _world.Draw.antique_key };
        var prices = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            Assert.True(_world.ReSelectBtn.ActiveSelf);
            prices.Add(_world.Draw.reselectAmount);
            _world.Draw.reselectAntiqueBtnClicked();
            // The new key is readable as soon as the re-draw is pressed, but the box returns only
            // after the new card is turned as well.
            shown.Add(_world.Draw.antique_key);
            _world.Card.AntiqueSelectBtnClicked();
            _world.Until(() => _world.SelectObject.ActiveSelf);
        }
        Assert.Equal([100, 500, 1000], prices);
        Assert.Equal(0, CurrencyData.fairystone);
        // Only neighbours are compared: a card may come back once another has been shown in
        // between.
        for (int i = 1; i < shown.Count; i++) Assert.NotEqual(shown[i - 1], shown[i]);
        Assert.False(_world.ReSelectBtn.ActiveSelf);

        _world.Draw.selectAntiqueBtnClicked();
        Assert.Equal(1, _world.Level(Enum.Parse<antique>(shown[^1])));
        Assert.Equal(0, _world.Draw.reselectCount);
    }

    [Fact]
    public void ShortFairystonesKeepTheBoxAndTheCard()
    {
        DealAndReveal();
        // One short of the first re-draw price of 100.
        CurrencyData.fairystone = 99;
        string before = _world.Draw.antique_key;
        _world.Draw.reselectAntiqueBtnClicked();
        Assert.Equal((99, before, true), (CurrencyData.fairystone, _world.Draw.antique_key, _world.SelectObject.ActiveSelf));
    }

    [Fact]
    public void AcceptingGrantsTheLevelCountsItRevealsItAndBacksTheSaveUp()
    {
        DealAndReveal();
        var heard = new List<antique>();
        // Subscribed after the deal and reveal, so the list holds just what the accept raises.
        AntiqueControl.antiqueLvChangeEvent += heard.Add;

        _world.Draw.selectAntiqueBtnClicked();
        _world.Online.Frames(2);

        Assert.Equal(1, _world.Level(antique.boss_attack));
        Assert.Equal([antique.boss_attack], heard);
        Assert.Equal((1, 1, ""), (AntiqueBaseData.purchaseCount, StatisticsData.antiqueCollectCount, AntiqueBaseData.tempSavedAntique));
        Assert.False(UIPanelControl.NowBackBtnRestrict);
        Assert.False(_world.Card.GameObject.ActiveSelf || _world.Mask.ActiveSelf);
        // The price follows the purchase count: 10 for the first draw, 20 once one is counted.
        Assert.Equal(20, _world.Relics.getAntiqueHerosoulCost);
        Assert.Equal(1, _world.BackupCalls);
        Assert.True(_world.Effect.EffectAnim!.ActiveSelf);
    }

    [Fact]
    public void ADrawWithOneCandidateLeftOffersNoReDrawAndHidesTheGetNewButton()
    {
        // Every relic but boss_hp is saved at its maximum level before the tab opens, which leaves
        // a single candidate.
        foreach (antique kind in Enum.GetValues<antique>())
            if (kind != antique.boss_hp)
                SaveData.setInt(AntiqueData.category, kind.ToString(), AntiqueData.lvKey, FormulaData.AntiqueMaxLv(kind));
        AntiqueBaseData.purchaseCount = 70;
        // Plenty for a re-draw, so the hidden button comes from the lack of another candidate and
        // not from the price.
        CurrencyData.fairystone = 5000;
        DealAndReveal(710);
        Assert.Equal("boss_hp", _world.Draw.antique_key);
        Assert.False(_world.ReSelectBtn.ActiveSelf);
        Assert.False(_world.Relics.GetNewAntiqueBtn!.ActiveSelf);
    }

    /// <summary>
    /// Columns after the stored name: the level of veder_heal, the purchase count and the backup
    /// calls. An unknown name changes none of them, yet is cleared from memory and from the save.
    /// </summary>
    public static TheoryData<string, int, int, int> Pending => new()
    {
        { "veder_heal", 1, 1, 1 },
        { "no_such_relic", 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Pending))]
    public void APendingRelicIsGrantedAtStartWithItsBackupAndABadNameIsDropped(string stored, int lv, int bought, int backups)
    {
        // Written straight into the save, as a run that ended between payment and accept would
        // leave it; opening the barrier grants it without a press or a card.
        SaveData.setString(AntiqueBaseData.category, AntiqueBaseData.tempSavedAntiqueKey, stored);
        _world.OpenBarrier();
        _world.Online.Frames(2);
        Assert.Equal((lv, bought, backups), (_world.Level(antique.veder_heal), AntiqueBaseData.purchaseCount, _world.BackupCalls));
        Assert.Equal("", AntiqueBaseData.tempSavedAntique);
        Assert.Equal("", SaveData.getString(AntiqueBaseData.category, AntiqueBaseData.tempSavedAntiqueKey));
    }

    [Fact]
    public void TheBadgeLightsWhenTheHeroSoulsPayTheNextDrawAndNotWhenNoneRemains()
    {
        _world.Relics.badgeObject!.SetActive(false);
        // One below the first price of 10, so the single soul added next is what lights the badge.
        CurrencyData.herosoul = 9;
        _world.OpenBarrier();
        Assert.False(_world.Relics.badgeObject.ActiveSelf);
        CurrencyData.addHeroSoul(1);
        Assert.True(_world.Relics.badgeObject.ActiveSelf);
        AntiqueBaseData.purchaseCount = 75;
        CurrencyData.addHeroSoul(1);
        Assert.False(_world.Relics.badgeObject.ActiveSelf);
    }

    [Fact]
    public void ATapOnARelicNotOwnedOpensNoDetailAndALevelChangeRefreshesTheOneShown()
    {
        OpenTab(0);
        _world.Relics.cellDatas[(int)antique.boss_hp]!.ShowExplain();
        Assert.False(_world.Explain.backObject!.ActiveSelf);
        // Grants level 1 directly, without a draw; the cells are then set again before the tap
        // that opens the detail.
        _world.Relics.AntiqueAddProcess(antique.boss_hp);
        _world.Relics.SetCells();
        _world.Relics.cellDatas[(int)antique.boss_hp]!.ShowExplain();
        Assert.True(_world.Explain.backObject.ActiveSelf);
        // The detail is already open here, and its level label must move to 2 without another tap.
        _world.Relics.AntiqueAddProcess(antique.boss_hp);
        Assert.Equal([2], _world.Explain.LvLabel!.parameters!);
    }

    [Fact]
    public void ASecondRevealEffectDropsTheStepsOfTheFirst()
    {
        _world.Effect.ShowEffect(1, "A", null);
        // The second effect starts at 1.5 s and the first one's fade was due at 2.0 s. The check
        // at 2.2 s finds the animation still on, so that fade was dropped; by 5.7 s the second has
        // run out and both objects are off.
        _world.Seconds(1.5);
        _world.Effect.ShowEffect(2, "B", null);
        // The first reveal's fade was due 0.5 s after the second began.
        _world.Seconds(0.7);
        Assert.True(_world.Effect.EffectAnim!.ActiveSelf);
        _world.Seconds(0.5);
        Assert.Equal(TextUnit.defaults.AntiqueLvUpEffect.ToString(), _world.Effect.AntiqeEffectText!.key);
        _world.Seconds(3);
        Assert.False(_world.Effect.AntiqeEffectText.GameObject.ActiveSelf || _world.Effect.EffectAnim.ActiveSelf);
    }
}
