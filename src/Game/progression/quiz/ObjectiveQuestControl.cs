using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>
/// The quiz: one question an hour of play time, announced by a stage (or a desk) on the field. A tap brings the
/// camera and Ra Rizur there and plays the question's talk; a rewarded advert then opens this panel with the
/// question and its four answers. A right answer pays its reward and moves on; a wrong one is asked again.
/// </summary>
public class ObjectiveQuestControl : UIPanelBack
{
    /// <summary>The one quiz of the scene.</summary>
    public static ObjectiveQuestControl? current;

    static ObjectiveQuestControl() => StaticResets.Register(static () => current = null);

    /// <summary>Play seconds between two questions: question n is due after n of them.</summary>
    public const long SecondsPerQuestion = 3600;
    /// <summary>The camera's size over the stage or the desk.</summary>
    public const float CameraSize = 1.5f;
    /// <summary>The wait for Ra Rizur's warp before he turns and talks.</summary>
    public const float ArriveDelay = 1f;

    public GKLabel? QuestionLabel, AnswerLabel1, AnswerLabel2, AnswerLabel3, AnswerLabel4;
    public UI2DSprite? FaceImage;
    /// <summary>The faces of the panel: the shopkeeper's at the stage, the devil's at the desk.</summary>
    public Sprite? McSprite, DevSprite;
    public GameObject? StageObject, StageTouchIcon, DeskObject, TouchIcon;
    public Transform? StageMrVederPos, MrVederPos;

    public ObjectiveQuestFile questFileName = ObjectiveQuestFile.objectiveQuest;
    public string questKey = "";
    public bool nowSetQuest;
    public readonly string question_ = "question_", right_ = "right_", wrong_ = "wrong_";
    public int totalQuestionCount = 2;
    public int correctAnswer;
    public string reward = "";
    public int rewardCount;

    /// <summary>Shows a rewarded advert and runs the action when it was watched to its end.</summary>
    public Action<Action> showRewardedAd = ADControl.ShowRewardedAd;

    private Action? _showActual, _backAction, _askAdvert, _camActive;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(MrVederSetDirection), MrVederSetDirection);
        _showActual = ShowActual;
        _backAction = BackAction;
        _askAdvert = AskAdvert;
        _camActive = CamActive;
    }

    /// <summary>Sets out the next question at the stage once play time has passed its hour; nothing while one is out.</summary>
    public void checkAndFireObjectiveQuest()
    {
        int num = ObjectiveQuestData.currentQuestionNum;
        if (num > totalQuestionCount || nowSetQuest) return;
        if (GameData.playTime > num * SecondsPerQuestion) SetStage(ObjectiveQuestFile.objectiveQuest, num);
    }

    /// <summary>Sets a question out at the stage.</summary>
    public void SetStage(ObjectiveQuestFile file, int num) => SetOut(file, num, McSprite, StageObject, StageTouchIcon);

    /// <summary>Sets a question out at the desk.</summary>
    public void SetDesk(ObjectiveQuestFile file, int num) => SetOut(file, num, DevSprite, DeskObject, TouchIcon);

    private void SetOut(ObjectiveQuestFile file, int num, Sprite? face, GameObject? place, GameObject? icon)
    {
        nowSetQuest = true;
        FaceImage?.SetSprite(face);
        place?.SetActive(true);
        icon?.SetActive(true);
        questFileName = file;
        questKey = question_ + num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The tap on the stage.</summary>
    public void StageClicked() => Approach(StageObject, StageTouchIcon, StageMrVederPos);

    /// <summary>The tap on the desk.</summary>
    public void DeskClicked() => Approach(DeskObject, TouchIcon, MrVederPos);

    private void Approach(GameObject? place, GameObject? icon, Transform? stand)
    {
        icon?.SetActive(false);
        if (place != null) CamControl.current?.CameraMoveWithoutActive(place.Transform.Position, CameraSize);
        if (stand != null) MRVederControl.current?.MrVederMove(stand.Position);
        Invoke(nameof(MrVederSetDirection), ArriveDelay);
    }

    /// <summary>Ra Rizur has arrived: he turns to the question and its talk plays, then the advert is offered.</summary>
    public void MrVederSetDirection()
    {
        MRVederControl.current?.SetDirection(MRVederControl.Direction.showLeftTop);
        TalkControl.StartTalk(TalkStringFile.obejctiveQuestTalk, questKey, _askAdvert);
    }

    private void AskAdvert() =>
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.showAdInObjectiveQuest),
            TextUnit.Yes, () => showRewardedAd(_showActual!), TextUnit.No, _camActive);

    private static void CamActive() => CamControl.current?.camDragPinchActive();

    /// <summary>Opens the question panel with the question set out.</summary>
    public void ShowActual()
    {
        ShowUIRestrictBackBtn(_backAction);
        JsonArray? entry = TextParser.GetObjectiveData(questFileName, questKey);
        SetText(QuestionLabel, entry, ObjectiveQuestKey.question);
        SetText(AnswerLabel1, entry, ObjectiveQuestKey.answer1);
        SetText(AnswerLabel2, entry, ObjectiveQuestKey.answer2);
        SetText(AnswerLabel3, entry, ObjectiveQuestKey.answer3);
        SetText(AnswerLabel4, entry, ObjectiveQuestKey.answer4);
        correctAnswer = ParseInt(Value(entry, ObjectiveQuestKey.correct));
        reward = Value(entry, ObjectiveQuestKey.reward);
        rewardCount = ParseInt(Value(entry, ObjectiveQuestKey.reward_count));
    }

    private static void SetText(GKLabel? label, JsonArray? entry, ObjectiveQuestKey key)
    {
        if (label != null) label.text = entry == null ? "" : TextParser.getObjectiveText(entry, key);
    }

    private static string Value(JsonArray? entry, ObjectiveQuestKey key) =>
        entry != null && (int)key < entry.Count && entry[(int)key]?["value"] is JsonValue value
            ? value.ToString() : "";

    private static int ParseInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    public void Answer1Clicked() => Answered(AnswerLabel1, 1);
    public void Answer2Clicked() => Answered(AnswerLabel2, 2);
    public void Answer3Clicked() => Answered(AnswerLabel3, 3);
    public void Answer4Clicked() => Answered(AnswerLabel4, 4);

    // A question may have fewer than four answers: an empty one takes no tap.
    private void Answered(GKLabel? label, int answer)
    {
        if (string.IsNullOrEmpty(label?.text)) return;
        CheckAnswer(answer);
    }

    /// <summary>
    /// A right answer moves on to the next question and pays at once, so that closing the game during its talk
    /// loses nothing; the reward shows when the talk ends. A wrong answer leaves the question to be asked again.
    /// </summary>
    public void CheckAnswer(int answer)
    {
        int num = ObjectiveQuestData.currentQuestionNum;
        string n = num.ToString(CultureInfo.InvariantCulture);
        if (answer == correctAnswer)
        {
            Sprite? picture = PayReward();
            int count = rewardCount;
            TalkControl.StartTalk(TalkStringFile.obejctiveQuestTalk, right_ + n, () =>
            {
                if (count > 0) DungeonRewardEffect.current?.show(picture, count);
                Finish();
            });
            ObjectiveQuestData.currentQuestionNum = num + 1;
        }
        else TalkControl.StartTalk(TalkStringFile.obejctiveQuestTalk, wrong_ + n, Finish);
        CamActive();
    }

    // Pays the reward of the question on the panel; answers the picture of what was paid.
    private Sprite? PayReward()
    {
        if (rewardCount <= 0) return null;
        var images = ItemSymbolImages.current;
        switch (reward)
        {
            case "fairystone":
                CurrencyData.addFairystone(rewardCount);
                return images?.fairyStone;
            case "herosoul":
                CurrencyData.addHeroSoul(rewardCount);
                return images?.heroSoul;
            case "expMarble":
                CurrencyData.addExpMarble(rewardCount);
                return images?.expMarble;
            default:
                return null;
        }
    }

    private void Finish()
    {
        nowSetQuest = false;
        HideUI();
    }

    /// <summary>The panel's back action: the camera is the player's again and the stage and desk go away.</summary>
    public void BackAction()
    {
        CamActive();
        StageObject?.SetActive(false);
        StageTouchIcon?.SetActive(false);
        DeskObject?.SetActive(false);
    }

    /// <summary>Takes the desk off the field.</summary>
    public void deactive() => DeskObject?.SetActive(false);
}
