/*
 * Works the help pop-up, the tip ticker and the tip list through the handlers a player reaches,
 * and runs the world between actions so that panels and scrolls can finish. The ticker's place is
 * the static GameData.currentTip: opening the interior shows that tip and starts a pass, the end
 * of a pass moves the index on, and closing the interior stops it. The list is separate and keeps
 * the text it was first built with.
 */
using RizurMart.Core;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Scenes;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.SideContent;

/// <summary>The help pop-up and its pages, the interior's tip ticker and the tip list, as the game builds them.</summary>
public sealed class HelpTipTests : StaticStateTest
{
    /// <summary>
    /// Counts the calls instead of opening the store explanation. Being in the scene is enough for
    /// the shop topic to reach it, since no test hands it over.
    /// </summary>
    private sealed class RecordingExplain : ShopSkinExplain
    {
        public int shown;
        public override void ShowAll() => shown++;
    }

    private readonly PresentationWorld _world;
    private HelpTipObjects _objects = null!;
    private RecordingExplain _explain = null!;

    public HelpTipTests()
    {
        _world = new PresentationWorld();
        _world.Build(scene =>
        {
            _objects = HelpTipBuilder.Build(scene, _world.Objects);
            _explain = scene.CreateObject("ShopSkinExplain").AddComponent<RecordingExplain>();
        });
    }

    private HelpControl Help => _objects.help;
    private TipControl Tips => _objects.tips;
    private MartInsideUIControl Interior => _world.Objects.bottomScreens.OfType<MartInsideUIControl>().Single();

    /// <summary>
    /// Gives positions rather than objects, so they compare directly with helpKey values; the pages
    /// must therefore stand in the order of that enum.
    /// </summary>
    private int[] ShownPages() =>
        Help.HintObjects.Select((page, i) => (page, i)).Where(p => p.page!.ActiveSelf).Select(p => p.i).ToArray();

    /// <summary>
    /// Looked up at each call, so the result follows the language in force at that moment.
    /// </summary>
    private static string Tip(int i) => TextUnit.GetText(StringFileName.tutorials, (TipControl.tips)i);

    /// <summary>
    /// shopExplain is left out because its button opens the store explanation instead of a page.
    /// </summary>
    public static TheoryData<HelpControl.helpKey> PagedTopics() =>
        [.. Enum.GetValues<HelpControl.helpKey>().Where(key => key != HelpControl.helpKey.shopExplain)];

    [Theory]
    [MemberData(nameof(PagedTopics))]
    public void ATopicButtonShowsOnlyItsPageAndATapOrTheBackKeyClosesIt(HelpControl.helpKey key)
    {
        Help.Show();
        _world.Run(0.5);
        var button = Help.btns[(int)key];
        Assert.Equal(TextUnit.GetText(StringFileName.tutorials, key), button.helpText!.text);

        button.BtnClicked();
        _world.Run(0.5);
        Assert.True(Help.HintPanelObject!.ActiveSelf);
        Assert.Equal([(int)key], ShownPages());

        // The back key closes the page alone and leaves the pop-up open, so the same button can
        // open the page again for the second way of closing, HidePage.
        _world.PressBack();
        _world.Run(0.5);
        Assert.False(Help.HintPanelObject.ActiveSelf);
        Assert.True(Help.NowThisPanelShow);

        button.BtnClicked();
        _world.Run(0.5);
        Help.HidePage();
        _world.Run(0.5);
        Assert.False(Help.HintPanelObject.ActiveSelf);
    }

    [Fact]
    public void TheShopTopicOpensTheStoreExplanationAndNeverItsPage()
    {
        Help.Show();
        Help.btns[(int)HelpControl.helpKey.shopExplain].BtnClicked();
        _world.Run(0.5);
        Assert.Equal(1, _explain.shown);
        Assert.False(Help.HintPanelObject!.ActiveSelf);
        Assert.Empty(ShownPages());
    }

    [Fact]
    public void TheFirstBossDeathOpensTheRevivePageOnceAndTheBackKeyClosesIt()
    {
        HelpControl.ShowFirstDeathHelp();
        _world.Run(0.5);
        Assert.Equal([(int)HelpControl.helpKey.bossRevive], ShownPages());
        Assert.True(TutorialData.bossRevive);

        _world.PressBack();
        _world.Run(0.5);
        Assert.False(Help.HintPanelObject!.ActiveSelf);
        // The bossRevive flag is set by now, so this second call must open nothing.
        HelpControl.ShowFirstDeathHelp();
        _world.Run(0.5);
        Assert.False(Help.HintPanelObject.ActiveSelf);
    }

    [Fact]
    public void TheTickerCrossesTheStripInItsTimeAndWrapsAfterTheLastTip()
    {
        // 29 is the last tip's index, so the end of this pass must wrap to 0.
        GameData.currentTip = 29;
        Interior.ShowBtnClicked();
        Assert.Equal(Tip(29), Tips.tipLabel!.text);
        _world.Run(TipControl.StartDelay + 0.05);
        // It starts at the strip's right edge and has moved for a frame or two since.
        Assert.InRange(Tips.labelTransform!.LocalPosition.X, Tips._panel!.ViewSize.X - 20f, Tips._panel.ViewSize.X);

        // Run in two halves to show that the index still stands at 29 midway and moves at the end
        // of the pass, when the label has gone past the strip's left edge.
        _world.Run(TipControl.ScrollSeconds / 2);
        Assert.Equal(29, GameData.currentTip);
        _world.Run(TipControl.ScrollSeconds / 2);
        Assert.Equal(0, GameData.currentTip);
        Assert.True(Tips.labelTransform.LocalPosition.X < 0f);

        // The index has already moved; the new tip's text is due once NextDelay has passed.
        _world.Run(TipControl.NextDelay + 0.05);
        Assert.Equal(Tip(0), Tips.tipLabel.text);
    }

    [Fact]
    public void ClosingTheInteriorBeforeTheScrollStartsKeepsTheTipAndItsPlace()
    {
        GameData.currentTip = 5;
        Interior.ShowBtnClicked();
        var start = Tips.labelTransform!.LocalPosition;
        _world.Run(0.05);
        // The label is still waiting at its start here. Running on for longer than a whole scroll
        // shows that the pending pass was dropped and not merely delayed.
        Interior.CloseBtnClicked();
        _world.Run(TipControl.ScrollSeconds + 2);
        Assert.Equal(5, GameData.currentTip);
        Assert.Equal(start, Tips.labelTransform.LocalPosition);

        Interior.ShowBtnClicked();
        Assert.Equal(Tip(5), Tips.tipLabel!.text);
    }

    [Fact]
    public void ClosingTheInteriorMidwayStopsTheTipWhereItIs()
    {
        GameData.currentTip = 3;
        Interior.ShowBtnClicked();
        _world.Run(5);
        Interior.CloseBtnClicked();
        var stopped = Tips.labelTransform!.LocalPosition;
        // A full scroll's time would carry a running label to its end and raise the index to 4, so
        // an unchanged place and index prove the stop.
        _world.Run(TipControl.ScrollSeconds);
        Assert.Equal(stopped, Tips.labelTransform.LocalPosition);
        Assert.Equal(3, GameData.currentTip);
    }

    [Fact]
    public void ASavedTipPastTheLastShowsNothingForOnePassThenStartsAgain()
    {
        // Index 31 has no tip, so the label is empty, yet the pass still takes its full time. It
        // then goes to 0, not on to 32.
        GameData.currentTip = 31;
        Interior.ShowBtnClicked();
        Assert.Equal("", Tips.tipLabel!.text);
        _world.Run(TipControl.StartDelay + TipControl.ScrollSeconds + TipControl.NextDelay + 0.2);
        Assert.Equal(0, GameData.currentTip);
        Assert.Equal(Tip(0), Tips.tipLabel.text);
    }

    [Fact]
    public void TheTipListIsBuiltOnceARunInTheLanguageOfItsFirstOpening()
    {
        Tips.ShowStrings();
        string english = Tips.TotalTips!.text;
        Assert.StartsWith(Tip(0) + "\n\n" + Tip(1) + "\n\n", english);
        Assert.EndsWith("\n\n" + Tip(29), english);
        Tips.HideUI();
        _world.Run(0.5);

        // The language changes after the list was built: reopening the list keeps the English
        // text, while the ticker looks its tip up anew.
        _world.Preferences.SetString(Localize.currentLanKey, nameof(Local.Korean));
        Tips.ShowStrings();
        Assert.Equal(english, Tips.TotalTips.text);
        Interior.ShowBtnClicked();
        Assert.Equal(Tip(GameData.currentTip), Tips.tipLabel!.text);
        // Tip(0) is Korean by now, so the slice takes as many leading characters of the English
        // list as the Korean tip is long, and the two must differ.
        Assert.NotEqual(english[..Tip(0).Length], Tips.tipLabel.text);
    }
}
