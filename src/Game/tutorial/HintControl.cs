using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Tutorial;

/// <summary>
/// The quest hints: a button that slides into the quest area while the current quest has a hint, and the hint
/// pop-up with one page per such quest. The pop-up opens by itself when the quest line reaches a quest with a
/// hint. Closing it the first time during the fifth quest brings a mail with an egg.
/// </summary>
public partial class HintControl : Component
{
    /// <summary>The one hint controller of the scene.</summary>
    public static HintControl? current;

    static HintControl() => StaticResets.Register(() => current = null);

    /// <summary>The quest whose first hint close brings the mail with the egg.</summary>
    public const int mailQuest = 5;

    /// <summary>The conversation of the mail, in the talk file of the general talks.</summary>
    public const string mailTalk = "sendEmail";

    /// <summary>The hint pop-up layer.</summary>
    public GameObject? HintObject;

    /// <summary>The pop-up's close button.</summary>
    public GameObject? SkipBtnObject;

    /// <summary>The new-quest announcement on the pop-up.</summary>
    public GameObject? newQuestObject;

    /// <summary>One entry per quest that has a hint, with its page.</summary>
    public List<Hint> hintObjects = [];

    /// <summary>The highest quest number that can have a hint.</summary>
    public int maxHintQuest;

    /// <summary>The hint button, and the tween that slides it in and out.</summary>
    public GameObject? HintBtn;
    public UITweener? hintTween;

    /// <summary>The pointing hand's two pictures, resting and pressing, for every page's animation.</summary>
    public string Touch1 = "";
    public string Touch2 = "";

    /// <summary>Every page of the pop-up layer.</summary>
    public List<GameObject> AllHintObject = [];

    /// <summary>The page that explains the mart interior.</summary>
    public GameObject? MartInsideExplainObject;

    /// <summary>The quest panel's label of the current quest, and its copy on the new-quest announcement.</summary>
    public GKLabel? mainQuestLabel;
    public GKLabel? dummyQuestLabel;

    /// <summary>The pop-up is open; the page animations repeat only while it is.</summary>
    public bool nowEffectShow;

    private int questNum;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Records the current quest and shows the hint button while it has a hint; true when it has one.</summary>
    public virtual bool SetHint(int questNum)
    {
        this.questNum = questNum;
        bool hasHint = questNum <= maxHintQuest && PageOf(questNum) != null;
        HintBtnSetActive(hasHint);
        return hasHint;
    }

    /// <summary>Slides the hint button in or out; a button already in the asked state stays as it is.</summary>
    public virtual void HintBtnSetActive(bool active)
    {
        if (HintBtn == null || HintBtn.ActiveSelf == active) return;
        HintBtn.SetActive(active);
        hintTween?.Toggle();
    }

    /// <summary>Opens the hint pop-up on the current quest's page.</summary>
    public virtual void HintBtnClicked()
    {
        HintObject?.SetActive(true);
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        SkipBtnObject?.SetActive(true);
        newQuestObject?.SetActive(false);
        nowEffectShow = true;
        DisableAllHintObject();
        PageOf(questNum)?.SetActive(true);
    }

    /// <summary>Closes the pop-up, which stops its pages; the first close during the fifth quest brings the mail.</summary>
    public void SkipBtnClicked()
    {
        nowEffectShow = false;
        CancelInvoke();
        HintObject?.SetActive(false);
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        if (QuestSavedData.currentQuestNum != mailQuest || TutorialData.sendEmail) return;
        TutorialData.sendEmail = true;
        TalkControl.StartTalk(TalkStringFile.defalutsTalk, mailTalk, static () =>
        {
            PetData.addEgg(1, 1);
            DungeonRewardEffect.current?.show(ItemSymbolImages.petCoinBronze(), 1);
        });
    }

    /// <summary>Opens the pop-up on the announcement of the current quest.</summary>
    public void ShowNewQuest()
    {
        HintObject?.SetActive(true);
        SkipBtnObject?.SetActive(true);
        nowEffectShow = true;
        newQuestObject?.SetActive(true);
        if (dummyQuestLabel != null && mainQuestLabel != null) dummyQuestLabel.text = mainQuestLabel.text;
        AudioSourcePool.AudioPlay(SfxEffect.popup);
    }

    /// <summary>Opens the pop-up on the page that explains the mart interior.</summary>
    public void ShowMartInsideExplain()
    {
        DisableAllHintObject();
        HintObject?.SetActive(true);
        MartInsideExplainObject?.SetActive(true);
    }

    /// <summary>Hides every page of the pop-up.</summary>
    public void DisableAllHintObject()
    {
        foreach (GameObject page in AllHintObject) page.SetActive(false);
    }

    // The first entry of the quest wins when two name it.
    private GameObject? PageOf(int quest)
    {
        foreach (Hint hint in hintObjects)
            if (hint.questNum == quest) return hint.HintObject;
        return null;
    }
}
