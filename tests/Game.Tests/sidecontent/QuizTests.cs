/*
 * Takes quiz questions through their whole course: the hourly check puts one on the stage, a tap
 * there starts a talk, an accepted advert opens the panel, and an answer pays or not and ends in
 * another talk. The current question number and the play time are static state, so tests set them
 * directly to reach a given hour or question. The first class runs two made-up questions on
 * hand-built labels; the second checks that the shipped texts cover each question the quiz can
 * reach.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.SideContent;

/// <summary>The quiz on a clock the test sets, with an advert that always plays to its end.</summary>
public sealed class QuizTests : StaticStateTest
{
    // The second question offers two answers only.
    private static readonly string Quiz = new JsonObject
    {
        ["question_1"] = Entry("Q1", ["a", "b", "c", "d"], 2, "fairystone", 20),
        ["question_2"] = Entry("Q2", ["yes", "no", "", ""], 1, "herosoul", 300),
    }.ToJsonString();

    private readonly PresentationWorld _world;
    private ObjectiveQuestControl _quiz = null!;

    public QuizTests()
    {
        // Replaces the quiz's text under its resource name, so the tests do not depend on the
        // shipped questions.
        _world = new PresentationWorld(overrides: new Dictionary<string, string> { ["Objective_objectiveQuest"] = Quiz });
        _world.Build(scene =>
        {
            _quiz = UIParts(scene);
            // Calls the reward at once, so accepting the advert leads on to the panel without any
            // wait.
            _quiz.showRewardedAd = rewarded => rewarded();
        });
    }

    /// <summary>
    /// Supplies the labels and stage objects the quiz writes to. The stage and its icon start
    /// inactive, so finding them active later means the quiz turned them on.
    /// </summary>
    private static ObjectiveQuestControl UIParts(Engine.Scene scene)
    {
        var quiz = scene.CreateObject("Quiz").AddComponent<ObjectiveQuestControl>();
        GKLabel Label(string name) => scene.CreateObject(name).AddComponent<GKLabel>();
        quiz.QuestionLabel = Label("Question");
        quiz.AnswerLabel1 = Label("A1");
        quiz.AnswerLabel2 = Label("A2");
        quiz.AnswerLabel3 = Label("A3");
        quiz.AnswerLabel4 = Label("A4");
        quiz.StageObject = scene.CreateObject("Stage");
        quiz.StageTouchIcon = scene.CreateObject("StageIcon");
        quiz.StageObject.SetActive(false);
        quiz.StageTouchIcon.SetActive(false);
        return quiz;
    }

    /// <summary>
    /// Position carries the meaning: the question, four answers, the right answer's number counted
    /// from 1, the reward and its amount. A question with fewer answers passes empty strings,
    /// because a shorter list would shift the three values behind it.
    /// </summary>
    private static JsonArray Entry(string question, string[] answers, int correct, string reward, int count) =>
    [
        new JsonObject { ["en"] = question },
        .. answers.Select(a => (JsonNode)new JsonObject { ["en"] = a }),
        new JsonObject { ["value"] = correct.ToString(System.Globalization.CultureInfo.InvariantCulture) },
        new JsonObject { ["value"] = reward },
        new JsonObject { ["value"] = count.ToString(System.Globalization.CultureInfo.InvariantCulture) },
    ];

    private TalkControl Talk => _world.Objects.talk.talkControl;

    /// <summary>
    /// Gives the talk time to appear before the skip, and time afterwards to close and run what
    /// follows it, such as the advert prompt.
    /// </summary>
    private void EndTalk()
    {
        _world.Run(0.4);
        Talk.SkipBtnClicked();
        _world.Run(0.6);
    }

    // Taps the stage, lets the talk end and accepts the advert: the panel opens.
    private void OpenPanel()
    {
        _quiz.StageClicked();
        _world.Run(ObjectiveQuestControl.ArriveDelay + 0.1);
        EndTalk();
        _world.Objects.popUp.YESBtnClicked();
        _world.Step();
    }

    [Fact]
    public void ANewSaveAsksQuestionOneAndKeepsThatAtOnce()
    {
        Assert.Equal(1, ObjectiveQuestData.currentQuestionNum);
        Assert.Equal(1, SaveData.getInt(ObjectiveQuestData.category, ObjectiveQuestData.currentQuestionNumKey));
    }

    /// <summary>
    /// The limit is exclusive: at exactly 3600 seconds question one is not due, at 3601 it is.
    /// </summary>
    [Theory]
    [InlineData(3600, false)]
    [InlineData(3601, true)]
    public void AQuestionIsDueOnlyAfterItsHourOfPlay(long playTime, bool due)
    {
        GameData.playTime = playTime;
        _quiz.checkAndFireObjectiveQuest();
        Assert.Equal(due, _quiz.nowSetQuest);
        Assert.Equal(due, _quiz.StageObject!.ActiveSelf);
        Assert.Equal(due, _quiz.StageTouchIcon!.ActiveSelf);
    }

    [Fact]
    public void AWrongAnswerIsAskedAgainAndARightOneWaitsForTheNextHour()
    {
        GameData.playTime = 3601;
        _quiz.checkAndFireObjectiveQuest();
        OpenPanel();
        Assert.True(_quiz.NowThisPanelShow);
        Assert.Equal("Q1", _quiz.QuestionLabel!.text);
        Assert.Equal("d", _quiz.AnswerLabel4!.text);

        // The right answer to Q1 is number 2, so this one is wrong: it clears the stage and leaves
        // the question number at 1.
        _quiz.Answer1Clicked();
        EndTalk();
        Assert.False(_quiz.NowThisPanelShow);
        Assert.False(_quiz.StageObject!.ActiveSelf);
        Assert.Equal(1, ObjectiveQuestData.currentQuestionNum);

        // Play time is still 3601, which shows that a wrong answer costs no further hour.
        _quiz.checkAndFireObjectiveQuest();
        Assert.Equal("question_1", _quiz.questKey);
        OpenPanel();
        _quiz.Answer2Clicked();
        EndTalk();
        Assert.Equal(2, ObjectiveQuestData.currentQuestionNum);
        Assert.Equal(20, CurrencyData.fairystone);

        // Question two is now current but not due at 3601; it comes up at 7201, past its second
        // hour.
        _quiz.checkAndFireObjectiveQuest();
        Assert.False(_quiz.nowSetQuest);
        GameData.playTime = 7201;
        _quiz.checkAndFireObjectiveQuest();
        Assert.Equal("question_2", _quiz.questKey);
    }

    [Fact]
    public void TheRewardIsPaidAtTheAnswerSoAGameClosedDuringTheTalkKeepsIt()
    {
        GameData.playTime = 3601;
        _quiz.checkAndFireObjectiveQuest();
        OpenPanel();
        _quiz.Answer2Clicked();
        // Checked while the talk is still on screen, without EndTalk, so both the reward and the
        // new question number must be in place before it ends.
        Assert.True(Talk.nowTalk);
        Assert.Equal(2, ObjectiveQuestData.currentQuestionNum);
        Assert.Equal(20, CurrencyData.fairystone);
    }

    [Fact]
    public void EmptyAnswersTakeNoTapAndTheQuizEndsAfterItsLastQuestion()
    {
        // Goes straight to the question whose third and fourth answers are empty.
        ObjectiveQuestData.currentQuestionNum = 2;
        GameData.playTime = 7201;
        _quiz.checkAndFireObjectiveQuest();
        OpenPanel();
        _quiz.Answer3Clicked();
        _quiz.Answer4Clicked();
        // An accepted answer would have started a talk, so silence here shows that both taps were
        // ignored.
        Assert.False(Talk.nowTalk);
        Assert.Equal(2, ObjectiveQuestData.currentQuestionNum);

        _quiz.Answer1Clicked();
        EndTalk();
        Assert.Equal(3, ObjectiveQuestData.currentQuestionNum);
        Assert.Equal(300, CurrencyData.herosoul);
        // Far more play time than any hour limit reached here, so it is the missing third question
        // that keeps the quiz quiet.
        GameData.playTime = 100_000;
        _quiz.checkAndFireObjectiveQuest();
        Assert.False(_quiz.nowSetQuest);
    }

    [Fact]
    public void DecliningTheAdvertLeavesTheQuestionOutWithoutItsHand()
    {
        GameData.playTime = 3601;
        _quiz.checkAndFireObjectiveQuest();
        _quiz.StageClicked();
        _world.Run(ObjectiveQuestControl.ArriveDelay + 0.1);
        EndTalk();
        _world.Objects.popUp.NOBtnClicked();
        _world.Step();
        // After a refusal the question stays set and its stage object stays visible; the touch
        // icon alone is off.
        Assert.False(_quiz.NowThisPanelShow);
        Assert.True(_quiz.nowSetQuest);
        Assert.True(_quiz.StageObject!.ActiveSelf);
        Assert.False(_quiz.StageTouchIcon!.ActiveSelf);
    }
}

/// <summary>The shipped quiz: every question the quiz asks has its entry and its three talks.</summary>
public sealed class QuizTextsTests : StaticStateTest
{
    [Fact]
    public void EveryShippedQuestionHasItsEntryAndItsThreeTalks()
    {
        // Built without an override, so the lookups below read the shipped texts.
        var world = new PresentationWorld();
        ObjectiveQuestControl quiz = null!;
        world.Build(scene => quiz = scene.CreateObject("Quiz").AddComponent<ObjectiveQuestControl>());
        // Keys are a prefix plus a number from 1 up to and including totalQuestionCount, so
        // raising that count without adding texts fails here.
        for (int n = 1; n <= quiz.totalQuestionCount; n++)
        {
            Assert.NotNull(TextParser.GetObjectiveData(ObjectiveQuestFile.objectiveQuest, quiz.question_ + n));
            // The question prefix serves twice, for the quiz entry above and for the talk that
            // asks it; the other two name the talks after a right and a wrong answer.
            foreach (string prefix in new[] { quiz.question_, quiz.right_, quiz.wrong_ })
                Assert.NotEmpty(TextParser.GetTalkData(TalkStringFile.obejctiveQuestTalk, prefix + n)!);
        }
    }
}
