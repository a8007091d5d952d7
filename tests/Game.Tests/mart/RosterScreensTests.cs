/*
 * Tests the clerk roster's screens: the list with its rows and select buttons, the info view, the
 * skill panel and the reset question. The constructor builds a scene with three clerk figures,
 * each with its record, and has the roster builder make the screens over them. Tests set a
 * record's saved values through Clerk, open a screen or press its button, and read labels, colours
 * and active flags. Closing runs a tween and questions go through the shared pop-up, so Settle has
 * to pass before the end state can be checked.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Mart;

/// <summary>
/// The older clerk roster as its builder makes it, over three clerks' saved records (figures at the counters
/// with their records, pictures by 0-based clerk id) and a counter-list cell of clerk 1.
/// </summary>
public sealed class RosterScreensTests : StaticStateTest
{
    private const int Clerks = 3;

    private readonly PresentationWorld _world;
    private readonly RosterObjects _roster;
    private readonly ClerkController _controller;
    private readonly CounterCell _cell;
    /// <summary>
    /// Position in the array equals the clerk id. Screens must hand on these very instances, which
    /// the tests check by reference.
    /// </summary>
    private readonly Sprite[] _pictures = [.. Enumerable.Range(0, Clerks).Select(id => new Sprite("clerks", "clerk " + id, default, default))];

    public RosterScreensTests()
    {
        _world = new PresentationWorld();
        // The save is emptied before the scene is built, so records start from their defaults and
        // not from values already in the static document.
        SaveData.data = new JsonObject();
        // Filled inside the build callback and copied afterwards, because C# does not let a lambda
        // assign readonly fields.
        RosterObjects? roster = null;
        ClerkController? controller = null;
        CounterCell? cell = null;
        _world.Build(scene =>
        {
            // The pictures, the controller and its figures are in the scene before the roster is
            // built over them.
            scene.CreateObject(nameof(ClerkSpritePack)).AddComponent<ClerkSpritePack>().ClerkSprites = _pictures;
            controller = scene.CreateObject(nameof(ClerkController)).AddComponent<ClerkController>();
            controller.clerks = [.. Enumerable.Range(0, Clerks).Select(id => Figure(scene, id))];
            cell = scene.CreateObject(nameof(CounterCell)).AddComponent<CounterCell>();
            // The cell and the record given to the info view below must name the same clerk: name
            // and picture come from the cell, level and skills from the record.
            cell.clerkId = 1;
            cell.clerkName = "Mina";
            cell.ClerkImg = cell.GameObject.AddComponent<UI2DSprite>();
            cell.ClerkImg.SetSprite(_pictures[1]);
            roster = RosterScreensBuilder.Build(scene, _world.Objects.uiRoot.Transform, PresentationSceneBuilder.ScreenDepth);
        });
        (_roster, _controller, _cell) = (roster!, controller!, cell!);
        _roster.clerkInfoView.clerkData = Record(1);
    }

    /// <summary>
    /// The record sits on the figure's own object, and the id given here selects its values in the
    /// save and its picture.
    /// </summary>
    private static ClerkControl Figure(Scene scene, int id)
    {
        var obj = scene.CreateObject("Clerk" + id);
        var figure = obj.AddComponent<ClerkControl>();
        figure.spriteRenderer = obj.AddComponent<SpriteRenderer>();
        figure.clerkData = obj.AddComponent<deprecate_clerkEachData>();
        figure.clerkData.clerkId = id;
        return figure;
    }

    /// <summary>
    /// Works because the controller's list is filled in id order, so index and clerk id agree.
    /// </summary>
    private deprecate_clerkEachData Record(int id) => _controller.clerks[id].clerkData!;

    // The record's saved values; nothing in the game writes the experience, so the save holds it.
    private deprecate_clerkEachData Clerk(int id, int grade = 1, int lv = 1, int exp = 0)
    {
        var record = Record(id);
        record.clerkGrade = grade;
        record.clerksLv = lv;
        SaveData.setInt(deprecate_clerkEachData.category, "clerksExp", id.ToString(CultureInfo.InvariantCulture), exp);
        return record;
    }

    /// <summary>
    /// The first cell of the list's scroll view serves as the row under test; tests fill it
    /// themselves with SetData.
    /// </summary>
    private ClerkCell Row => _roster.clerkList.clerkScrollView!.cells[0];

    private ClerkInfoView Info => _roster.clerkInfoView;

    private PopUp Box => _world.Objects.popUp;

    /// <summary>
    /// Half a second outlasts the closing tween, which for the list ends between 0.2 and 0.4 s.
    /// </summary>
    private void Settle() => _world.Run(0.5);

    private static bool[] Standing(GameObject?[] stars) => [.. stars.Select(s => s!.ActiveSelf)];

    [Theory]
    [InlineData(1, new[] { true, false, false, false })]
    [InlineData(2, new[] { true, true, false, false })]
    [InlineData(4, new[] { true, true, true, true })]
    public void GradeStarsStandBelowTheGradeOnRowButtonAndView(int grade, bool[] stars)
    {
        // Two clerks get the grade because the row and the first button show clerk 0 while the
        // view shows clerk 1. A grade of 2 lights the stars at index 0 and 1.
        Clerk(0, grade);
        Clerk(1, grade);
        Row.SetData(Record(0), allDeploy: false);
        _roster.clerkList.ShowClerkList();
        Info.Show(_cell);

        Assert.Equal(stars, Standing(Row.stars));
        Assert.Equal(stars, Standing(_roster.clerkList.deployBtns[0].GradeStars));
        Assert.Equal(stars, Standing(Info.GradeStars));
    }

    [Theory]
    [InlineData(false, ClerkCell.status.canDeploy)]
    [InlineData(true, ClerkCell.status.wait)]
    public void ARowShowsNameLevelExperienceNoHpAndWhetherItCanDeploy(bool allDeploy, ClerkCell.status status)
    {
        // The name is a field of the row and not part of the record, so it has to be set before
        // SetData composes the label.
        Row.clerkName = "Pip";
        Row.btnLabel!.text = "old";
        Row.SetData(Clerk(2, lv: 7, exp: 3), allDeploy);

        Assert.Equal("Pip Lv.7", Row.nameLvLabel!.text);
        Assert.Same(_pictures[2], Row.clerkImg!.Sprite);
        // With the record's constants the experience over 1 is shown; the bar, given 3, stands full.
        Assert.Equal("3 / 1", Row.expLabel!.text);
        Assert.Equal(1f, Row.expSlider!.Value);
        Assert.Equal("0 / 0", Row.hpLabel!.text);
        Assert.Equal(status, Row.deployStatus);
        Assert.Equal(allDeploy ? Row.waitColor : Row.canDeployColor, Row.btnImg!.Color);
        // SetData clears the old button text in both states; the colour and the status tell them
        // apart.
        Assert.Equal("", Row.btnLabel.text);
    }

    [Fact]
    public void ARowFollowsItsRecordsExperience()
    {
        var record = Clerk(0, exp: 1);
        Row.SetData(record, allDeploy: false);
        Row.expLabel!.text = "stale";
        // SetData hangs the row's refresh on the record's action. Calling it by hand stands for a
        // change of experience and must rewrite the label.
        record.expChangeAction!();

        Assert.Equal("1 / 1", Row.expLabel.text);
    }

    [Fact]
    public void AnOfferedRowAsksWithoutTextAndYesRefreshesTheList()
    {
        Clerk(0, grade: 3);
        Row.SetData(Record(1), allDeploy: false);
        // Every button is switched on first, so that the refresh after the answer has something to
        // undo: it leaves the first one standing.
        foreach (var button in _roster.clerkList.deployBtns) button.GameObject.SetActive(true);

        Row.DeployBtnClicked();
        Settle();
        Assert.True(Box.NowThisPanelShow);
        // The question is shown with both texts empty, so the open panel is the sign that it was
        // asked.
        Assert.Equal("", Box.TitleLabel!.text);
        Assert.Equal("", Box.ContextLabel!.text);
        Box.YESBtnClicked();
        Settle();

        Assert.Equal([true, false, false], _roster.clerkList.deployBtns.Select(b => b.GameObject.ActiveSelf));
        Assert.True(_roster.clerkList.deployBtns[0].nowDeploy);
    }

    [Fact]
    public void AWaitingRowAndAnEmptySelectButtonAskNothing()
    {
        // allDeploy puts the row into its waiting state, in which a click is ignored.
        Row.SetData(Clerk(1), allDeploy: true);
        Row.DeployBtnClicked();
        // The list has not been shown, so this button has no clerk to ask about.
        _roster.clerkList.deployBtns[1].BtnClicked();
        Settle();

        Assert.False(Box.NowThisPanelShow);
    }

    [Fact]
    public void YesOnASelectButtonHidesThatCountersClerkAndRefreshesTheList()
    {
        Clerk(0);
        _roster.clerkList.ShowClerkList();
        var button = _roster.clerkList.deployBtns[0];
        // The counter number picks the clerk to hide, counted from zero, whatever record the
        // button itself carries: it shows clerk 0, yet 2 hides the third figure.
        button.CounterNum = 2;
        Assert.Same(Record(0), button.clerkData);
        Assert.Same(_pictures[0], button.clerkImg!.Sprite);

        button.BtnClicked();
        Settle();
        Box.YESBtnClicked();
        Settle();

        Assert.Equal([true, true, false], _controller.clerks.Select(c => c.spriteRenderer!.Enabled));
        // The refresh brings the first button back as part of the open list.
        Assert.True(button.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheListOpensWithTheFirstCountersButtonAndGoesAfterItsTween()
    {
        var list = _roster.clerkList;
        list.ShowClerkList();
        Assert.True(list.nowShow);
        Assert.True(list.listObject!.ActiveSelf);
        Assert.Equal([true, false, false], list.deployBtns.Select(b => b.GameObject.ActiveSelf));

        list.CloseBtnClicked();
        // The shown flag falls with the click, while the object stays active until its tween ends.
        // At 0.2 s the two differ, at 0.4 s both are off.
        _world.Run(0.2);
        Assert.False(list.nowShow);
        Assert.True(list.listObject.ActiveSelf);
        _world.Run(0.2);
        Assert.False(list.listObject.ActiveSelf);
    }

    [Theory]
    [InlineData("", "", "", "", "")]
    [InlineData("currentClerkSpeed", "", "clerkSpeedReduce", "currentClerkSpeed", "clerkSpeedReduce")]
    public void TheViewShowsEachSkillWithItsValueAndEmptyKeysEmpty(string key1, string key2, string key3, string text1, string text3)
    {
        // The second key is empty in both rows although its value is 7, so a value without a key
        // must leave its label empty.
        var record = Clerk(1, lv: 4, exp: 2);
        (record.skill1Key, record.skill2Key, record.skill3Key) = (key1, key2, key3);
        (record.skill1Value, record.skill2Value, record.skill3Value) = (6, 7, 8);
        Info.SummonSpeedLabel!.text = "old";

        Info.Show(_cell);

        Assert.True(Info.nowShow && Info.clerkInfoObject!.ActiveSelf);
        Assert.Equal("Mina Lv.4", Info.ClerkNameAndLvLabel!.text);
        Assert.Same(_pictures[1], Info.clerkImg!.Sprite);
        Assert.Equal("", Info.SummonSpeedLabel.text);
        // The expected text comes from the same lookup the game uses, so the test checks key and
        // value and not the wording.
        Assert.Equal(text1.Length == 0 ? "" : TextUnit.GetText(StringFileName.defaults, text1, 6), Info.Skill1Label!.text);
        Assert.Equal("", Info.Skill2Label!.text);
        Assert.Equal(text3.Length == 0 ? "" : TextUnit.GetText(StringFileName.defaults, text3, 8), Info.Skill3Label!.text);
        Assert.Equal("2 / 1", Info.ExpLabel!.text);
        // An experience of 2 over a maximum of 1 is written as it is, but the gauge stops at full.
        Assert.Equal(1f, Info.ExpGage!.Value);
    }

    [Fact]
    public void TheViewFollowsItsRecordWhileOpenAndNoMoreOnceClosed()
    {
        var record = Clerk(1, grade: 1, lv: 2);
        Info.Show(_cell);
        // Changing the key alone does not redraw the view; the level-up that follows does, and
        // brings the skill text with it.
        record.skill1Key = "clerkSpeedReduce";
        record.clerkLvUp(0);
        Assert.Equal("Mina Lv.3", Info.ClerkNameAndLvLabel!.text);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, "clerkSpeedReduce", 0), Info.Skill1Label!.text);
        record.clerkGradeUp(0);
        // Raising the grade sets the level back from 3 to 1, and the open view follows.
        Assert.Equal("Mina Lv.1", Info.ClerkNameAndLvLabel.text);

        Info.CloseBtnClicked();
        record.clerkLvUp(0);
        // The record has gone up a level again, but the view dropped its handler at the click on
        // close, before the tween was over, so the label keeps its last text.
        Assert.Equal("Mina Lv.1", Info.ClerkNameAndLvLabel.text);
        Assert.Null(record.expChangeAction_info);
        // The view counts as shown until its closing tween is over.
        Assert.True(Info.nowShow);
        Settle();
        Assert.False(Info.nowShow);
        Assert.False(Info.clerkInfoObject!.ActiveSelf);
    }

    [Fact]
    public void TheSkillPanelAndTheViewTakeEachOthersPlace()
    {
        var skills = _roster.clerkSkillInfo;
        Clerk(1);
        Info.Show(_cell);
        skills.Show();
        Assert.True(skills.nowShow);
        // The view closes with a tween and counts as shown until that ends, hence the wait. In the
        // other direction the skill panel's flag falls at once.
        Settle();
        Assert.False(Info.nowShow);

        Info.Show(_cell);
        Assert.False(skills.nowShow);
        Assert.True(Info.nowShow);
    }

    [Fact]
    public void TheResetQuestionShowsTheAmountsAndRunsTheResetOnceAfterClosing()
    {
        var reset = _roster.clerkLvReset;
        int resets = 0;
        reset.ExplainLabel!.text = "old";
        // The action is handed over with the question and kept until the button is pressed;
        // showing the question runs nothing.
        reset.Show(() => resets++, "Mina", 120, 35);

        Assert.True(reset.resetObject!.ActiveSelf);
        Assert.Equal("", reset.ExplainLabel.text);
        Assert.Equal("120", reset.HeroSoulCountLabel!.text);
        Assert.Equal("35", reset.ExpMarbleCountLabel!.text);

        reset.ResetBtnClicked();
        // Checked before any frame has passed: the reset runs within the click, while the question
        // is still closing.
        Assert.Equal(1, resets);
        Settle();
        Assert.False(reset.resetObject.ActiveSelf);
    }

    [Fact]
    public void AResetWithoutAnActionOnlyCloses()
    {
        var reset = _roster.clerkLvReset;
        // Switched on directly and not through Show, so that no action has been handed over; the
        // click must cope with its absence and still close.
        reset.resetObject!.SetActive(true);
        reset.ResetBtnClicked();
        Settle();
        Assert.False(reset.resetObject.ActiveSelf);
    }
}
