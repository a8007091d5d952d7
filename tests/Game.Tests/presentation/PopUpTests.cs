/*
 * Drives the shared message box through its static request methods and its button handlers, and
 * checks which request is shown, which callback runs and what remains active afterwards. Requests
 * made while the box is busy mostly wait their turn, so the tests alternate between asking,
 * answering and letting frames pass; how many frames pass decides whether a request meets an open
 * box, a closing one or a closed one. The world is built in English with one extra panel, used to
 * test requests made while another panel closes.
 */
using RizurMart.Core;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Presentation;

public sealed class PopUpTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    private UIPanelBack _other = null!;

    public PopUpTests()
    {
        _world = new PresentationWorld();
        _world.Build(scene =>
        {
            // The world assigns Objects before it runs this callback and begins the scene after
            // it, so the extra panel is already in the panel list when the scene starts.
            _other = UIParts.Panel<UIPanelBack>(scene, _world.Objects.uiRoot.Transform, "Other", 40);
            _world.Objects.uiPanelControl.panels.Add(_other);
        });
    }

    private PopUp Box => _world.Objects.popUp;

    private string Message => Box.ContextLabel!.text;

    private static TextUnit Text(TextUnit.defaults key) => TextUnit.GetTextUnit(StringFileName.defaults, key);

    private static string Resolved(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    /// <summary>
    /// Half a second is ten frames of 0.05 s, enough for an opening or closing animation to finish
    /// and for a waiting request to take over.
    /// </summary>
    private void Settle() => _world.Run(0.5);

    [Fact]
    public void RequestsMadeWhileTheBoxIsOpenShowOneAfterAnotherOldestFirst()
    {
        PopUp.Show(null, Text(TextUnit.defaults.reward), TextUnit.OK, null);
        PopUp.Show(null, Text(TextUnit.defaults.quest), TextUnit.OK, null);
        PopUp.Show(null, Text(TextUnit.defaults.shop), TextUnit.Yes, null, TextUnit.No, null);
        PopUp.Show(null, Text(TextUnit.defaults.mailBox), TextUnit.OK, null);
        var seen = new List<string>();
        // Each round answers the box on show, and the next Settle lets it close and the following
        // request open. The shop request has no OK button, so it is answered with No.
        for (int i = 0; i < 4; i++)
        {
            Settle();
            Assert.True(Box.NowThisPanelShow);
            seen.Add(Message);
            if (Box.OKBtn!.ActiveSelf) Box.OKBtnClicked();
            else Box.NOBtnClicked();
        }
        Settle();

        Assert.Equal(new[] { TextUnit.defaults.reward, TextUnit.defaults.quest, TextUnit.defaults.shop, TextUnit.defaults.mailBox }.Select(Resolved), seen);
        Assert.False(Box.NowThisPanelShow);
        // The blocking area and the box itself must go off too once the queue is empty, not just
        // the shown flag.
        Assert.False(Box.RestrictArea!.ActiveSelf);
        Assert.False(Box.PopUpTransform!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ARequestDuringTheCloseAnimationOpensAtOnceAheadOfTheWaitingOnes()
    {
        PopUp.Show(null, Text(TextUnit.defaults.reward), TextUnit.OK, null);
        PopUp.Show(null, Text(TextUnit.defaults.quest), TextUnit.OK, null);
        Settle();
        Box.OKBtnClicked();
        // A single frame leaves the close animation running, which is the state this test needs; a
        // full Settle would already have brought up the quest request.
        _world.Step();
        PopUp.Show(null, Text(TextUnit.defaults.shop), TextUnit.OK, null);
        Assert.Equal(Resolved(TextUnit.defaults.shop), Message);
        // The quest request was due when the close finished; waiting here shows that it does not
        // replace the shop message that came in between.
        Settle();
        Assert.Equal(Resolved(TextUnit.defaults.shop), Message);

        Box.OKBtnClicked();
        Settle();
        Assert.Equal(Resolved(TextUnit.defaults.quest), Message);
    }

    /// <summary>
    /// The text before the comma picks the number of buttons and the text after it the way of
    /// closing; the second value is the one callback expected to run.
    /// </summary>
    public static TheoryData<string, string> BackMeanings => new()
    {
        { "one button, back key", "ok" },
        { "two buttons, back key", "no" },
        { "one button, close all", "ok" },
        { "two buttons, close all", "no" },
    };

    [Theory]
    [MemberData(nameof(BackMeanings))]
    public void AnUnansweredBoxRunsNoOrOnAOneButtonBoxOk(string how, string runs)
    {
        var ran = new List<string>();
        if (how.StartsWith("one", StringComparison.Ordinal)) PopUp.Show(null, Text(TextUnit.defaults.reward), TextUnit.OK, () => ran.Add("ok"));
        else PopUp.Show(null, Text(TextUnit.defaults.reward), TextUnit.Yes, () => ran.Add("yes"), TextUnit.No, () => ran.Add("no"));
        Settle();
        if (how.EndsWith("back key", StringComparison.Ordinal)) _world.PressBack();
        else UIPanelControl.current!.HideAllUIPanelBack();
        Settle();

        // Comparing the whole list also rules out a second callback or a repeated one.
        Assert.Equal([runs], ran);
        Assert.False(Box.NowThisPanelShow);
    }

    [Fact]
    public void AnAnsweredBoxRunsItsActionOnceAndTheBackActionNothing()
    {
        var ran = new List<string>();
        PopUp.Show(null, Text(TextUnit.defaults.reward), TextUnit.Yes, () => ran.Add("yes"), TextUnit.No, () => ran.Add("no"));
        Settle();
        Box.YESBtnClicked();
        Settle();
        // The box is already closed here, so this press must not reach its old No action; a late
        // call would add "no" to the list.
        _world.PressBack();
        Settle();
        Assert.Equal("yes", Assert.Single(ran));
    }

    /// <summary>
    /// 100000 is the last amount in the long form and 100001 the first in the dotted one. The long
    /// form splits by the language's own unit: 2500 is 2 thousands and 500, while 54321 in Japanese
    /// is 5 ten-thousands and 4321.
    /// </summary>
    [Theory]
    [InlineData(Local.English, 100000L, "100K")]
    [InlineData(Local.English, 100001L, "100,001")]
    [InlineData(Local.English, 2500L, "2K 500")]
    [InlineData(Local.Korean, 100000L, "10만")]
    [InlineData(Local.Korean, 12345678L, "12,345,678")]
    [InlineData(Local.Japanese, 54321L, "5万 4321")]
    public void CostAmountsUpTo100000UseTheLongFormAndLargerOnesTheDottedForm(Local language, long amount, string shown)
    {
        // The world was built in English, so the language is changed here, before the request that
        // formats the amount.
        _world.Preferences.SetString(Localize.currentLanKey, language.ToString());
        PopUp.ShowCurrency(Text(TextUnit.defaults.buy), Text(TextUnit.defaults.itemCost), TextUnit.Yes, null, TextUnit.No, null,
            PopUp.currencyType.herosoul, amount);

        Assert.Equal(shown, Box.currencyLabel1!.text);
        Assert.True(Box.CurrencyItem1!.ActiveSelf);
        Assert.False(Box.CurrencyItem2!.ActiveSelf);
        Assert.Equal(AssetCatalog.UI.CurrencyHeroSoul, Box.currencyImg1!.SpriteName);
    }

    [Fact]
    public void TwoCostRowsTakeThePicturesOfTheBoxsOwnCurrencyOrder()
    {
        // The second currency is named but its amount is 0, and that keeps its row hidden.
        PopUp.ShowCurrency(null, Text(TextUnit.defaults.buy), TextUnit.Yes, null, TextUnit.No, null,
            PopUp.currencyType.fairystone, 3, PopUp.currencyType.expmarble, 0);
        Assert.Equal(AssetCatalog.UI.CurrencyFairystone, Box.currencyImg1!.SpriteName);
        Assert.False(Box.CurrencyItem2!.ActiveSelf);
    }

    [Fact]
    public void APlainTextRequestShowsItsTitleAndMessageAsGiven()
    {
        PopUp.ShowCurrency("Title!", "Body!", TextUnit.Yes, null, TextUnit.No, null, PopUp.currencyType.gold, 7);
        Assert.Equal("Title!", Box.TitleLabel!.text);
        Assert.Equal("Body!", Message);
        // Only title and message are plain strings in this overload; the button captions are still
        // looked up as text units.
        Assert.Equal(Resolved(TextUnit.defaults.yes), Box.YesBtnLabel!.text);
        Assert.False(Box.OKBtn!.ActiveSelf);
    }

    public static TheoryData<string, bool> TitleKinds => new()
    {
        { "one button, no title", false },
        { "yes and no, no title", false },
        { "plain texts, empty title", false },
        { "one button, a title", true },
        { "plain texts, a title", true },
    };

    [Theory]
    [MemberData(nameof(TitleKinds))]
    public void TheTitleBarShowsOnlyOnABoxWithATitle(string request, bool titled)
    {
        // Passing true includes inactive objects, since the header may be switched off at this
        // moment. Single fails if the box has no header or more than one.
        var header = Box.PopUpTransform!.GameObject.GetComponentsInChildren<UISprite>(true).Single(s => s.GameObject.Name == "Header");
        void Ask(string kind)
        {
            switch (kind)
            {
                case "one button, no title": PopUp.Show(null, Text(TextUnit.defaults.reward), TextUnit.OK, null); break;
                case "yes and no, no title": PopUp.Show(null, Text(TextUnit.defaults.reset), TextUnit.Yes, null, TextUnit.No, null); break;
                case "plain texts, empty title":
                    PopUp.ShowCurrency("", "Body!", TextUnit.Yes, null, TextUnit.No, null, PopUp.currencyType.gold, 7);
                    break;
                case "one button, a title": PopUp.Show(Text(TextUnit.defaults.quest), Text(TextUnit.defaults.reward), TextUnit.OK, null); break;
                case "plain texts, a title":
                    PopUp.ShowCurrency("Title!", "Body!", TextUnit.Yes, null, TextUnit.No, null, PopUp.currencyType.gold, 7);
                    break;
            }
            Settle();
        }
        // A box of the other kind first, so the bar has to change.
        Ask(titled ? "one button, no title" : "one button, a title");
        // The first box has to be answered and closed, or the request under test would wait behind
        // it. Both possible first boxes have one button, so OK fits either way.
        Box.OKBtnClicked();
        Settle();

        Ask(request);

        // A closed box would also have an inactive header, so the untitled cases prove something
        // only if the box is open.
        Assert.True(Box.NowThisPanelShow);
        Assert.Equal(titled, header.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void NamedRequestsBuildTheirOwnTexts()
    {
        PopUp.ServerError("E42");
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.severErrorMessage, "E42"), Message);
        // The expected text above comes from the same lookup, so this separately checks that the
        // code really appears in the message.
        Assert.Contains("E42", Message);
        Assert.False(Box.GoShopBtn!.ActiveSelf);
        Box.OKBtnClicked();
        Settle();

        PopUp.AbnomalPlayer();
        Assert.Equal(Resolved(TextUnit.defaults.banRestrict), Message);
        Assert.Equal("", Box.TitleLabel!.text);
        Box.OKBtnClicked();
        Settle();

        // The hook takes the text key by its enum name, as a string, with the value to insert
        // after it.
        CoreHooks.showDefaultsMessage!(nameof(TextUnit.defaults.mart_name), "3");
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.mart_name, "3"), Message);
    }

    [Fact]
    public void ANotEnoughRequestWhileTheBoxIsStillActiveWaitsAndKeepsItsStoreButton()
    {
        PopUp.Show(null, Text(TextUnit.defaults.reward), TextUnit.OK, null);
        Settle();
        Box.OKBtnClicked();
        // One frame into the close the box is no longer shown but still active. Show would open at
        // once in this state, whereas the not-enough request waits until the close is over.
        _world.Step();
        int fairyCalls = 0;
        PopUp.NotEnoughFairyStone(() => fairyCalls++);
        Assert.False(Box.NowThisPanelShow);
        Settle();

        Assert.True(Box.NowThisPanelShow);
        Assert.Equal(Resolved(TextUnit.defaults.notEnoughFairy), Message);
        // The store button belongs to the waiting request and has to survive the wait.
        Assert.True(Box.GoShopBtn!.ActiveSelf);
        Box.OKBtnClicked();
        Assert.Equal(1, fairyCalls);
    }

    [Fact]
    public void TheStoreButtonRefillsTheOpenBoxAtOnceWithTheOldestWaitingRequest()
    {
        PopUp.NotEnoughFairyStone(null);
        PopUp.Show(null, Text(TextUnit.defaults.quest), TextUnit.OK, null);
        Settle();
        // No frame runs between this click and the checks, so the box must change its content
        // within the call, without closing first. The store button goes off because the quest
        // request has none.
        Box.GoToShopBtnClicked();

        Assert.True(Box.NowThisPanelShow);
        Assert.Equal(Resolved(TextUnit.defaults.quest), Message);
        Assert.False(Box.GoShopBtn!.ActiveSelf);
    }

    [Fact]
    public void TheStoreButtonClosesALoneBoxAndRunsItsCallback()
    {
        int calls = 0;
        PopUp.NotEnoughExpMarble(() => calls++);
        Settle();
        // With nothing waiting, the same click closes the box.
        Box.GoToShopBtnClicked();
        Settle();

        Assert.Equal(1, calls);
        Assert.False(Box.NowThisPanelShow);
        Assert.False(Box.RestrictArea!.ActiveSelf);
    }

    [Fact]
    public void AfterTheLatchIsSetEveryBoxDisablesTheBackKeyOnlyWhileItIsShown()
    {
        // The flag is set once and not again before the second box, which must still block the
        // back key; between the two boxes the block has to be lifted.
        PopUp.restrictBackBtn = true;
        PopUp.Show(null, Text(TextUnit.defaults.winSuperHeroBattle), TextUnit.OK, null);
        Settle();
        _world.PressBack();
        Assert.True(Box.NowThisPanelShow);
        Box.OKBtnClicked();
        Settle();
        Assert.False(UIPanelControl.NowBackBtnRestrict);

        PopUp.Show(null, Text(TextUnit.defaults.reward), TextUnit.OK, null);
        Settle();
        Assert.True(UIPanelControl.NowBackBtnRestrict);
    }

    [Fact]
    public void ARequestDuringAnotherPanelsBackKeyCloseIsShownWhenThatCloseHasFinished()
    {
        // The back action runs while the panel is closing, so its request comes first in the queue
        // and the quest request, made one frame later, second.
        _other.ShowUIDrillDown(() => PopUp.Show(null, Text(TextUnit.defaults.reward), TextUnit.OK, null));
        Settle();
        _world.PressBack();
        PopUp.Show(null, Text(TextUnit.defaults.quest), TextUnit.OK, null);
        // Ten frames cover the whole close. Checking each one shows that the blocking area is
        // never up without the box, nor the box without it.
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(Box.NowThisPanelShow, Box.RestrictArea!.ActiveSelf);
            _world.Step();
        }

        Assert.True(Box.NowThisPanelShow);
        Assert.Equal(Resolved(TextUnit.defaults.reward), Message);
        Box.OKBtnClicked();
        Settle();
        Assert.Equal(Resolved(TextUnit.defaults.quest), Message);
    }

    [Fact]
    public void AMessageAskedForByABottomScreenClosedWithTheBackKeyIsShown()
    {
        var storage = _world.Objects.bottomScreens[(int)BottomUIControl.BottomOwner.item];
        var toggle = _world.Objects.bottomUIControl.btns[(int)BottomUIControl.BottomOwner.item]!.toggle!;
        toggle.Value = true;
        // The listener is added after the toggle was switched on, so it fires only for the change
        // made by the back key.
        toggle.Changed.Add(() => PopUp.Show(null, Text(TextUnit.defaults.reward), TextUnit.OK, null));
        _world.PressBack();

        Assert.False(storage.nowShow);
        // Unlike a panel with a close animation, the bottom screen lets the message appear within
        // the single frame of the key press.
        Assert.True(Box.NowThisPanelShow);
        Assert.Equal(Resolved(TextUnit.defaults.reward), Message);
    }

    [Fact]
    public void ABackKeyCloseOfTheBoxHandsOverToTheNextWaitingRequest()
    {
        PopUp.Show(null, Text(TextUnit.defaults.reward), TextUnit.OK, null);
        PopUp.Show(null, Text(TextUnit.defaults.quest), TextUnit.OK, null);
        Settle();
        _world.PressBack();
        Settle();

        Assert.True(Box.NowThisPanelShow);
        Assert.True(Box.RestrictArea!.ActiveSelf);
        Assert.Equal(Resolved(TextUnit.defaults.quest), Message);
        // The flag for a back key close in progress must be cleared by now, even though another
        // box has taken over.
        Assert.False(UIPanelControl.NowBackBtnAction);
    }

    [Fact]
    public void YesOnTheQuitQuestionQuitsTheGame()
    {
        _world.PressBack();
        // The literal text checks the English resource itself, and shows that with nothing open
        // the back key asks before quitting.
        Assert.Equal("Leave the game?", Message);
        Box.YESBtnClicked();
        Assert.True(_world.Application.IsQuitRequested);
    }

    [Fact]
    public void OpeningPlaysThePopupSoundTwice()
    {
        PopUp.Show(null, Text(TextUnit.defaults.reward), TextUnit.OK, null);
        // One request logs the clip twice, and both plays happen before any further frame runs.
        Assert.Equal(["popup", "popup"], _world.PlayedClips);
    }
}
