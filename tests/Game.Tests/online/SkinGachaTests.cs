/*
 * Checks the skin gacha from the offer on its button to the paid draw, and the explanation pages
 * that pay skin coins. The constructor adds the gacha control and its pop-up to an EggSummonWorld
 * and fills a catalogue with three decorations. A confirmed draw goes through a login-key check on
 * the server, then payment and rolls, then a backup and the reveal. Tests script the server
 * through the Peer and the rolls through Rolls, and read coins, tickets and fairystones from
 * static data.
 */
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Pets;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.Online;

/// <summary>
/// The skin gacha over the summon tab, its reveal and result list of <see cref="EggSummonWorld"/>, on a
/// catalogue of three decorations; and the explanation pages.
/// </summary>
public sealed class SkinGachaTests : StaticStateTest
{
    private readonly EggSummonWorld _world;
    private readonly SkinGachaControl _skin;
    private readonly SkinGachaPopUp _popUp;
    private readonly DecoObjectData[] _decos;

    public SkinGachaTests()
    {
        _world = new EggSummonWorld();
        var scene = _world.Online.Scene;
        _skin = _world.Gacha.GameObject.AddComponent<SkinGachaControl>();
        // The result list and, below, the reveal effect are those of the egg summon, so the
        // world's helpers for cells and reveals also work for skins.
        _skin.gachaList = _world.List;
        _skin.SkinTicketLabel = scene.CreateObject("Tickets").AddComponent<GKLabel>();
        _skin.SkinCoinCountLabel = scene.CreateObject("Price").AddComponent<GKLabel>();
        _popUp = scene.CreateObject("SkinGachaPopUp").AddComponent<SkinGachaPopUp>();
        _popUp.BackgroundObject = scene.CreateObject("Back", _popUp.Transform, active: false);
        _popUp.SkinGachaCountLabel = scene.CreateObject("Count", _popUp.Transform).AddComponent<GKLabel>();
        _popUp.AmountLabel = scene.CreateObject("Amount", _popUp.Transform).AddComponent<GKLabel>();
        _popUp.petUIEffect = _world.Effect;
        var catalogue = scene.CreateObject("Decos").AddComponent<DecoDataControl>();
        var keys = Enum.GetValues<DecoKey>();
        // Owned 0 of 3, 2 of 2 at 12 tickets, 5 of 5 at 4 tickets; weights that a scripted roll picks from.
        _decos = [Deco(keys[0], 3, 0, 30), Deco(keys[1], 2, 12, 10), Deco(keys[2], 5, 4, 10)];
        catalogue.decoDatas = [.. _decos];
        // Marks the catalogue as loaded, so that the three decorations set by hand are used as
        // they are.
        catalogue.decoDatasInit = true;
        // The second and third are full, so drawing them has to pay tickets instead of a piece;
        // the first has room for three.
        _decos[1].ownCount = 2;
        _decos[2].ownCount = 5;
        _world.Frames(1);
    }

    private static DecoObjectData Deco(DecoKey key, int max, int tickets, int rate) =>
        new() { decoKey = key, maxCount = max, ticketVal = tickets, rate = rate };

    // Rolls over the weights 30, 10, 10 (a draw in [1, 50)): 20 and up give the first, 10 to 19 the second, below 10 the third.
    private static void Rolls(params int[] rolls)
    {
        // The queue serves only draws in the range 1 to 50. Other ranges, and draws after the
        // queue is empty, get the lowest value, so unrelated randomness cannot use up a scripted
        // roll.
        var queue = new Queue<int>(rolls);
        ChanceCalculate.randomSource = (min, max) => (min, max) == (1, 50) && queue.Count > 0 ? queue.Dequeue() : min;
    }

    /// <summary>
    /// Coins go first: 30 coins offer 12 draws, and one coin is used even beside 5000 fairystones.
    /// Without coins, 100 fairystones buy one draw, and at 99 the button is closed.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true, 5, true)]
    [InlineData(30, 0, true, 12, true)]
    [InlineData(1, 5000, true, 1, true)]
    [InlineData(0, 99, false, 0, false)]
    [InlineData(0, 100, true, 1, false)]
    public void TheSingleDrawButtonOffersEveryCoinUpToTwelveElseOneDrawForFairystones(int coins, int stones, bool open, int count, bool useCoin) =>
        Assert.Equal(new SkinGachaControl.GachaChoice(open, count, useCoin), SkinGachaControl.Decide(coins, stones));

    /// <summary>
    /// Coins play no part in this choice. Below 1000 the result is the default value: closed, with
    /// a count of 0.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void TheTwelveDrawButtonAlwaysAsksAThousandFairystones(int stones, bool open) =>
        Assert.Equal(open ? new SkinGachaControl.GachaChoice(true, 12, false) : default, SkinGachaControl.Decide12(stones));

    /// <summary>
    /// Twelve draws for fairystones cost 1000 and not 12 x 100 = 1200.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 5)]
    [InlineData(false, 1, 100)]
    [InlineData(false, 12, 1000)]
    public void APriceIsOneCoinADrawOrAHundredFairystonesWithTwelveForAThousand(bool useCoin, int count, int price) =>
        Assert.Equal(price, SkinGachaPopUp.Price(useCoin, count));

    /// <summary>
    /// Whole-number division: 12 / 5 gives 2, and a price of 4 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(12, 2)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(0, 0)]
    public void ADrawThatCannotAddAPiecePaysAFifthOfTheTicketPriceRoundedDown(int ticketVal, int tickets) =>
        Assert.Equal(tickets, SkinGachaPopUp.TicketsFor(ticketVal));

    [Fact]
    public void FiveCoinsDrawFiveOnTheServersWordOneAFrameAndBackUpAfter()
    {
        SkinData.AddSkinCoin(5);
        _world.Peer.On(CheckLoginKey.checkLogInKeyURL, EggSummonWorld.Match);
        _skin.Show();
        _skin.GachaBtnClicked();
        Assert.Equal(("5", true), (_popUp.AmountLabel!.text, _popUp.NowThisPanelShow));
        // The rolls pick the first, second, third, first and first decoration.
        Rolls(45, 15, 5, 45, 45);

        _popUp.GachaBtnClicked();
        Assert.True(UIPanelControl.NowBackBtnRestrict);
        // Waits only until the backup has been sent. It is left unanswered here, so the state in
        // between can be checked.
        _world.Until(() => _world.Peer.Paths.Contains(BackupRestoreControl.backupURL));

        // With the five coins spent, the button falls back to the fairystone price of one draw.
        Assert.Equal((0, "100"), (SkinData.skinCoin, _skin.SkinCoinCountLabel!.text));
        var results = _popUp.skinGachaList.Select(r => (r.isNew, r.addedTicket, r.ownCount, r.maxCount)).ToArray();
        // The first decoration grows from 0 to 3 and is new each time. The second is full at 2 of
        // 2 and pays 12 / 5 = 2 tickets; the third is full at 5 of 5 and pays 4 / 5 = 0.
        Assert.Equal([(true, 0, 1, 3), (false, 2, 2, 2), (false, 0, 5, 5), (true, 0, 2, 3), (true, 0, 3, 3)], results);
        Assert.Equal((2, "2"), (SkinData.skinTicket, _skin.SkinTicketLabel!.text));
        Assert.Equal(3, _decos[0].ownCount);
        var check = _world.Peer.Calls.Single(c => c.Path == CheckLoginKey.checkLogInKeyURL).Request;
        // The key check also tells the server what the draw is for: paid by coin, five times.
        Assert.Equal(LogString.SkinGet(true, 5), check.Field("action"));

        // The reveal cannot be skipped while the backup is unanswered.
        Assert.False(_world.Effect.SkinSkipBtn is { ActiveSelf: true });
        _world.Peer.Calls.Single(c => c.Path == BackupRestoreControl.backupURL).Answer(EggSummonWorld.Complete);
        _world.Until(() => !_world.Revealing);
        // The back key is locked from the confirm to the end of the reveal.
        Assert.False(UIPanelControl.NowBackBtnRestrict);
        Assert.Equal(5, _world.CellsShown);
    }

    /// <summary>
    /// A key that does not match, a result code that reports an error, and, as null, a refused
    /// connection.
    /// </summary>
    public static TheoryData<string?> FailedChecks => new()
    {
        "{\"result\":\"notMatch\"}",
        "{\"result\":\"x\",\"resultCode\":\"RC0099\"}",
        null,
    };

    [Theory]
    [MemberData(nameof(FailedChecks))]
    public void ACheckThatFailsPaysNothingAndGivesTheBackKeyBack(string? reply)
    {
        if (reply == null) _world.Peer.OnError(CheckLoginKey.checkLogInKeyURL, "refused");
        else _world.Peer.On(CheckLoginKey.checkLogInKeyURL, reply);
        // Exactly the price of twelve draws, so a payment made before the check had passed would
        // show.
        CurrencyData.fairystone = 1000;

        _popUp.Show(12, false);
        _popUp.GachaBtnClicked();
        _world.Until(() => !_world.Online.Web.nowWebAccess);

        Assert.False(UIPanelControl.NowBackBtnRestrict);
        // The confirm button is free again, so the player can retry.
        Assert.False(_popUp.checkBtnTouched);
        Assert.Equal(1000, CurrencyData.fairystone);
        Assert.DoesNotContain(BackupRestoreControl.backupURL, _world.Peer.Paths);
    }

    /// <summary>
    /// The balance is checked again after the server's answer. Three coins cover the price at the
    /// confirm, but one is spent meanwhile and 2 are too few; in the same way 100 fairystones drop
    /// to 99.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABalanceSpentWhileTheServerAnsweredDrawsNothingAndGivesTheBackKeyBack(bool useCoin)
    {
        _world.Peer.On(CheckLoginKey.checkLogInKeyURL, EggSummonWorld.Match);
        if (useCoin) SkinData.AddSkinCoin(3);
        else CurrencyData.fairystone = 100;
        _popUp.Show(useCoin ? 3 : 1, useCoin);
        _popUp.GachaBtnClicked();
        if (useCoin) SkinData.UseSkinCoin(1);
        else CurrencyData.reduceFairystone(1);
        _world.Until(() => !_world.Online.Web.nowWebAccess);
        // Some frames more, so that a draw started late would still be seen by the checks below.
        _world.Frames(3);

        Assert.False(UIPanelControl.NowBackBtnRestrict);
        Assert.Equal(useCoin ? (2, 0) : (0, 99), (SkinData.skinCoin, CurrencyData.fairystone));
        Assert.Empty(_popUp.skinGachaList);
        Assert.Equal(0, _decos[0].ownCount);
    }

    /// <summary>
    /// No reply is scripted, so the first check is still open at the second confirm and only one
    /// path may be recorded.
    /// </summary>
    [Fact]
    public void ASecondConfirmBeforeTheServerAnswersSendsNothingMore()
    {
        SkinData.AddSkinCoin(2);
        _popUp.Show(2, true);
        _popUp.GachaBtnClicked();
        _popUp.GachaBtnClicked();
        _world.Frames(2);
        Assert.Single(_world.Peer.Paths);
    }

    /// <summary>
    /// The label reads "X n" with coins held and the fairystone price without. After hide it keeps
    /// its last text: "X 3" stays although 7 coins are held.
    /// </summary>
    [Fact]
    public void TheViewShowsCoinsWhileAnyAreHeldAndFollowsThemOnlyWhileTheTabIsOpen()
    {
        _skin.Show();
        Assert.Equal("100", _skin.SkinCoinCountLabel!.text);
        SkinData.AddSkinCoin(3);
        Assert.Equal("X 3", _skin.SkinCoinCountLabel.text);
        _skin.hide();
        // Opened a second time, to show that a single hide is still enough to stop the label from
        // following.
        _skin.Show();
        _skin.hide();
        SkinData.AddSkinCoin(4);
        Assert.Equal("X 3", _skin.SkinCoinCountLabel.text);
    }

    /// <summary>
    /// Builds the pages by hand, closed and all inactive, so that the page shown is one the control
    /// has switched on.
    /// </summary>
    private ShopSkinExplain Pages(int count = 6)
    {
        var scene = _world.Online.Scene;
        var explain = scene.CreateObject(nameof(ShopSkinExplain)).AddComponent<ShopSkinExplain>();
        explain.thisObject = scene.CreateObject("Explain", explain.Transform, active: false);
        explain.PanelObject = scene.CreateObject("Panel", explain.thisObject.Transform);
        explain.ShopExplainObject = [.. Enumerable.Range(0, count).Select(i => scene.CreateObject("Page" + i, explain.thisObject.Transform, active: false))];
        _world.Frames(1);
        return explain;
    }

    /// <summary>
    /// The index of the first active page, or -1 if none is.
    /// </summary>
    private static int Shown(ShopSkinExplain explain) => Array.FindIndex(explain.ShopExplainObject, p => p!.ActiveSelf);

    [Fact]
    public void ReadingThePagesToTheirEndPaysTenSkinCoinsOnce()
    {
        var explain = Pages();
        // The second round reads everything again and must not pay: the total stays 10 and not 20.
        for (int round = 0; round < 2; round++)
        {
            explain.ShowAll();
            for (int page = 0; page < 6; page++)
            {
                Assert.Equal(page, Shown(explain));
                // The sixth click, on page 5, is the one that closes the pages.
                explain.NextBtnClicked();
            }
            Assert.False(explain.thisObject!.ActiveSelf);
        }
        Assert.Equal(10, SkinData.skinCoin);
        Assert.True(TutorialData.skinTutorialEnd);
    }

    /// <summary>
    /// Three clicks lead from page 0 to page 3 and the fourth closes. Nothing is paid, because the
    /// skin pages were opened but not read to their end.
    /// </summary>
    [Fact]
    public void TheSkinPagesBeginAtPageFourAndTheMartPagesEndAtPageThreeWithoutPay()
    {
        var explain = Pages();
        explain.ShowSkin();
        Assert.Equal(4, Shown(explain));

        explain.ShowMart();
        Assert.Equal(0, Shown(explain));
        for (int i = 0; i < 3; i++) explain.NextBtnClicked();
        Assert.Equal(3, Shown(explain));
        explain.NextBtnClicked();
        Assert.False(explain.thisObject!.ActiveSelf);
        Assert.Equal((0, false), (SkinData.skinCoin, TutorialData.skinTutorialEnd));
    }
}
