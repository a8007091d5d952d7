using System.Collections;
using System.Globalization;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Progression;

/// <summary>
/// The one hook every subsystem reports quest progress to, by quest kind, feeding the active main quest and
/// the three daily quests; and the quest panel with the main quest line: set-up, readiness, hand-in, the story
/// talk and the next quest.
/// </summary>
public partial class QuestControl : UIPanelBack
{
    /// <summary>The pet EXP marbles that come with quest 21; the reward effect shows the same count.</summary>
    public const int quest21ExpMarbles = 10;

    public const float rewardEffect2Delay = 1f;
    public const float nextQuestDelay = 2f;

    /// <summary>The colour tag around the quest number in the panel's title.</summary>
    public const string numberColorTag = " [FED004FF](", numberColorEnd = ")[FFFFFFFF]";

    private static readonly Color ButtonGray = new(0.5f, 0.5f, 0.5f);

    // The bosses' member names, made once, so the owner test compares without allocating.
    private static readonly string[] BossNames = Enum.GetNames<Boss>();

    /// <summary>The one quest controller of the scene.</summary>
    public static QuestControl? current;

    static QuestControl() => StaticResets.Register(() => current = null);

    /// <summary>The active main quest row, or null.</summary>
    public QuestObject? _questObject;
    /// <summary>The quest number last set up.</summary>
    public int currentQuest;
    /// <summary>The owner boss of a boss-bound quest, parsed at set-up.</summary>
    public Boss questOwnerBoss;
    /// <summary>The quest's text without its progress.</summary>
    public string mainQuestString = "";
    private string? _mainQuestMission;
    /// <summary>The progress has reached the target; the complete button acts only while true.</summary>
    public bool readyToComplete;
    /// <summary>The quest panel is shown.</summary>
    public bool nowShow;
    /// <summary>A next quest has started and the panel has not been opened since.</summary>
    public bool nowNewQuest;
    /// <summary>The storage-count listener is registered.</summary>
    public bool eventAdded;
    /// <summary>The quest line has been set up once after start-up.</summary>
    public bool isInit;

    public DailyQuestData? dailyQuestData;
    public QuestCell[] cells = [];

    public GameObject? Badge;
    public GKLabel? mainQuestWorldMapLabel;
    public GKLabel? mainQuestWorldMapLabel_clerkList;
    public GameObject? BadgeWorldMap;
    public GameObject? BadgeWorldMap_clerkList;
    public GKLabel? mainQuestTitle;
    public GKLabel? mainQuestLabel;
    public UI2DSprite? reward1Image;
    public GKLabel? reward1CountLabel;
    public GKLabel? reward1NameLabel;
    public UI2DSprite? reward2Image;
    public GKLabel? reward2CountLabel;
    public GKLabel? reward2NameLabel;
    public UISprite? rewardRecieveImage;
    public GameObject? completeObject;
    public GameObject? nowProgressObject;
    public GameObject? MainQuestViewObject;
    public GameObject? NoQuestViewObject;

    // The second reward of the quest last handed in, for its delayed effect.
    private Sprite? _handedReward2Sprite;
    private int _handedReward2Count;
    private long _shownValue;
    private bool _textsDirty;
    private readonly ItemData.StoredItemCountDelegate _itemDataEvent;

    public QuestControl() => _itemDataEvent = ItemDataEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(GotoNextQuest), GotoNextQuest);
        RegisterTimed(nameof(showRewardEffect2), showRewardEffect2);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(StartUp());
    }

    protected override void OnDestroyed()
    {
        removeEvent();
        base.OnDestroyed();
    }

    /// <summary>The boss the active main quest asks to summon, or null.</summary>
    public Boss? summonQuestBoss =>
        _questObject is { sort: questSort.summon_boss } && BossNameIndex(_questObject.boss) is >= 0 and var i ? (Boss)i : null;

    /// <summary>The title text "mainQuestMission", looked up on first need.</summary>
    public string mainQuestMission => _mainQuestMission ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.mainQuestMission);

    // ---- reports ----

    /// <summary>Adds to the progress of a kind: the main quest when its boss is empty or the owner, and the daily quests of the kind.</summary>
    public virtual void addQuestValue(Boss owner, questSort sort, int value)
    {
        if (MainQuestTakes(owner, sort)) _addQuestValue(value);
        addDailyQuestValue(owner, sort, value);
    }

    /// <summary>Adds to the progress of a kind, without the owner test.</summary>
    public virtual void addQuestValue(questSort sort, int value)
    {
        if (_questObject?.sort == sort) _addQuestValue(value);
        addDailyQuestValue(sort, value);
    }

    /// <summary>Sets the progress of a kind: the main quest when its boss is empty or the owner, and the daily quests of the kind.</summary>
    public virtual void setQuestValue(Boss owner, questSort sort, int value)
    {
        if (MainQuestTakes(owner, sort)) setQuestValue(value);
        setDailyQuestValue(owner, sort, value);
    }

    /// <summary>Sets the progress of a kind, without the owner test.</summary>
    public virtual void setQuestValue(questSort sort, int value)
    {
        if (_questObject?.sort == sort) setQuestValue(value);
        setDailyQuestValue(sort, value);
    }

    /// <summary>Counts the first use of a dungeon item kind while a dungeonItem_use main quest is active.</summary>
    public virtual void addQuestDungeonItem(itemSort kind)
    {
        if (_questObject?.sort != questSort.dungeonItem_use) return;
        if (!QuestSavedData.checkDungeonItemUse(kind)) _addQuestValue(1);
    }

    /// <summary>Adds to the stored main progress and refreshes the quest with what is stored.</summary>
    public void _addQuestValue(int count)
    {
        QuestSavedData.questValue = QuestSavedData.questValue + count;
        SetQuestCount(QuestSavedData.questValue);
    }

    /// <summary>Stores the main progress and refreshes the quest with what is stored.</summary>
    public void setQuestValue(int value)
    {
        QuestSavedData.questValue = value;
        SetQuestCount(QuestSavedData.questValue);
    }

    public void addDailyQuestValue(Boss boss, questSort sort, int value)
    {
        if (DailyQuests() is not { } quests) return;
        foreach (var quest in quests)
            if (quest.sort == sort && (quest.Owner.Length == 0 || quest.OwnerBoss == boss)) quest.currentValue = quest.currentValue + value;
    }

    public void addDailyQuestValue(questSort sort, int value)
    {
        if (DailyQuests() is not { } quests) return;
        foreach (var quest in quests)
            if (quest.sort == sort) quest.currentValue = quest.currentValue + value;
    }

    public void setDailyQuestValue(Boss boss, questSort sort, int value)
    {
        if (DailyQuests() is not { } quests) return;
        foreach (var quest in quests)
            if (quest.sort == sort && (quest.Owner.Length == 0 || quest.OwnerBoss == boss)) quest.currentValue = value;
    }

    public void setDailyQuestValue(questSort sort, int value)
    {
        if (DailyQuests() is not { } quests) return;
        foreach (var quest in quests)
            if (quest.sort == sort) quest.currentValue = value;
    }

    // The daily quests exist from the first server time of the run on; reports before it reach only the main quest.
    private DailyQuestObject[]? DailyQuests() => (dailyQuestData ?? DailyQuestData.current)?.questObjects;

    private bool MainQuestTakes(Boss owner, questSort sort) =>
        _questObject is { } quest && quest.sort == sort
        && (quest.boss.Length == 0 || string.Equals(BossNames[(int)owner], quest.boss, StringComparison.Ordinal));

    private static int BossNameIndex(string name) => Array.IndexOf(BossNames, name);

    // ---- start-up and set-up ----

    private IEnumerator StartUp()
    {
        while (!MainController.allProcessPrepared) yield return null;
        SetQuestData();
        isInit = true;
        CatchUpAfterHandIn();
    }

    /// <summary>
    /// What a run that ended between a hand-in and the next set-up missed: the milestone mail (the mail poster
    /// knows which it sent) and the quest-21 marbles (their own flag).
    /// </summary>
    public void CatchUpAfterHandIn()
    {
        int n = QuestSavedData.currentQuestNum;
        if (n < 1 || n > QuestStaticData.lastQuestNum()) return;
        RewardForGameFlow.current?.checkAndSendQuestReward(n);
        if (n == 21) GiveQuest21Gift();
    }

    /// <summary>Sets up the quest of the saved quest number.</summary>
    public void SetQuestData()
    {
        int n = QuestSavedData.currentQuestNum;
        HintControl.current?.SetHint(n);
        if (n == 0)
        {
            SetOutsideLabelsActive(false);
            HintControl.current?.HintBtnSetActive(false);
            SetOutsideBadges(false);
            return;
        }
        SetOutsideLabelsActive(true);
        removeEvent();
        currentQuest = n;
        _questObject = QuestStaticData.getQuestObject(n);
        if (_questObject is not { } quest)
        {
            HideMainQuestUI();
            return;
        }
        MainQuestViewObject?.SetActive(true);
        NoQuestViewObject?.SetActive(false);
        mainQuestString = "";
        QuestSavedData.questValueChangeLock = false;
        QuestSavedData.questValue = StartQuestText(quest);
        setQuestReward();
        SetQuestCount(QuestSavedData.questValue);
        addEvent();
        checkAndSetBadge();
        CheckSummonQuestAndProcess();
        TutorialControl.current?.QuestSetUp(quest);
    }

    // The quest's text, and the progress it starts from.
    private long StartQuestText(QuestObject quest)
    {
        string kind = quest.sort.ToString();
        long stored = QuestSavedData.questValue;
        switch (quest.sort)
        {
            case questSort.kill_hero or questSort.infernoSphere or questSort.kill_superhero:
                if (quest.boss.Length == 0) mainQuestString = QuestText(kind);
                else mainQuestString = OwnerText(kind + "_dungeon", quest);
                return stored;
            case questSort.item_collect:
                if (quest.contents.Length > 0 && EnumParser.TryParseEnum(quest.contents, out totalItems item))
                {
                    mainQuestString = QuestText(kind, TextUnit.GetText(StringFileName.itemName, quest.contents));
                    return Math.Min(ItemData.itemCount(item), quest.questValue);
                }
                mainQuestString = OwnerText(kind + "_dungeon", quest);
                return stored;
            case questSort.summon_boss:
                mainQuestString = OwnerText(kind, quest);
                WorldMapControl.current?.CheckAndOpenNewDungeon(questOwnerBoss);
                return stored;
            case questSort.boss_lv_up:
                mainQuestString = OwnerText(kind, quest);
                return BossTotalControl.current?.BossLv(questOwnerBoss) ?? 0;
            case questSort.raid_go:
                mainQuestString = QuestText(kind);
                return RaidData.currentRaid;
            case questSort.mart_lv_up:
                mainQuestString = QuestText(kind);
                return MartData.martLv;
            case questSort.storage_up:
                mainQuestString = QuestText(kind);
                return ItemData.StorageLv;
            default:
                mainQuestString = QuestText(kind);
                return stored;
        }
    }

    private string OwnerText(string key, QuestObject quest)
    {
        if (EnumParser.TryParseEnum(quest.boss, out Boss boss)) questOwnerBoss = boss;
        return QuestText(key, TextUnit.GetText(StringFileName.bossName, quest.boss));
    }

    private static string QuestText(string key) => TextUnit.GetText(StringFileName.questValue, key);

    private static string QuestText(string key, string name) => TextUnit.GetText(StringFileName.questValue, key, name);

    /// <summary>An active summon_boss quest whose boss is summoned already counts at once.</summary>
    public void CheckSummonQuestAndProcess()
    {
        if (_questObject is not { sort: questSort.summon_boss }) return;
        if ((BossTotalControl.current?.BossLv(questOwnerBoss) ?? 0) > 0) addQuestValue(questOwnerBoss, questSort.summon_boss, 1);
    }

    /// <summary>Marks the listener added, once, and listens to the storage's counts while the active quest collects items.</summary>
    public void addEvent()
    {
        if (eventAdded) return;
        eventAdded = true;
        if (_questObject?.sort == questSort.item_collect) ItemData.storedItemCountChangeEvent += _itemDataEvent;
    }

    public void removeEvent()
    {
        if (!eventAdded) return;
        ItemData.storedItemCountChangeEvent -= _itemDataEvent;
        eventAdded = false;
    }

    /// <summary>A stored count changed: a quest without an item counts every change, one with an item follows its item's count.</summary>
    public void ItemDataEvent(int count, totalItems item)
    {
        if (_questObject is not { sort: questSort.item_collect } quest) return;
        if (quest.contents.Length == 0) _addQuestValue(1);
        else if (EnumParser.TryParseEnum(quest.contents, out totalItems wanted) && wanted == item) setQuestValue(count);
    }

    // ---- readiness and texts ----

    /// <summary>Readiness, marks, badges and progress texts for a progress value.</summary>
    public void SetQuestCount(long currentValue)
    {
        // A handed-in row waits for the next set-up with the outside labels emptied.
        if (_questObject is not { } quest || quest.key == -1) return;
        long target = quest.questValue;
        long shown;
        if (currentValue < target)
        {
            readyToComplete = false;
            if (!nowNewQuest) SetOutsideBadges(false);
            if (nowShow) SetMarks(false);
            shown = currentValue;
        }
        else
        {
            readyToComplete = true;
            checkAndSetBadge();
            SetOutsideBadges(true);
            if (nowShow) SetMarks(true);
            shown = target;
        }
        _shownValue = shown;
        _textsDirty = true;
    }

    // The progress texts follow at the end of the frame, once however many reports came in it, so a report
    // itself builds no text.
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (_textsDirty) WriteProgressTexts();
    }

    /// <summary>The quest text with its shown progress, on the outside labels and, while the panel is shown, on the panel.</summary>
    public void WriteProgressTexts()
    {
        _textsDirty = false;
        if (_questObject is not { } quest) return;
        string text = string.Concat(mainQuestString, "(", _shownValue.ToString(CultureInfo.InvariantCulture), "/",
            quest.questValue.ToString(CultureInfo.InvariantCulture), ")");
        if (mainQuestWorldMapLabel != null) mainQuestWorldMapLabel.text = text;
        if (mainQuestWorldMapLabel_clerkList != null) mainQuestWorldMapLabel_clerkList.text = text;
        if (!nowShow) return;
        if (mainQuestLabel != null) mainQuestLabel.text = text;
        if (mainQuestTitle != null)
            mainQuestTitle.text = string.Concat(mainQuestMission, numberColorTag, currentQuest.ToString(CultureInfo.InvariantCulture), numberColorEnd);
    }

    private void SetMarks(bool ready)
    {
        completeObject?.SetActive(ready);
        nowProgressObject?.SetActive(!ready);
        if (rewardRecieveImage != null) rewardRecieveImage.Color = ready ? Color.White : ButtonGray;
    }

    /// <summary>The two reward rows of the active quest.</summary>
    public void setQuestReward()
    {
        if (_questObject is not { } quest) return;
        reward1Image?.SetSprite(ItemSymbolImages.current?.heroSoul);
        if (reward1CountLabel != null) reward1CountLabel.text = quest.heroSoulCount.ToString(CultureInfo.InvariantCulture);
        if (reward1NameLabel != null) reward1NameLabel.text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.herosoul);
        reward2Image?.SetSprite(RewardSprite(quest.rewardSort));
        if (reward2NameLabel != null) reward2NameLabel.text = RewardName(quest.rewardSort);
        if (reward2CountLabel != null) reward2CountLabel.text = quest.rewardCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The picture of a second reward kind, or none for a text that names none.</summary>
    public static Sprite? RewardSprite(string rewardSort)
    {
        if (ItemSymbolImages.current is not { } images) return null;
        if (rewardSort == nameof(TextUnit.defaults.fairystone)) return images.fairyStone;
        int grade = EggGrade(rewardSort);
        return grade > 0 && images.petEggImages.Length >= grade ? images.petEggImages[grade - 1] : null;
    }

    private static string RewardName(string rewardSort) =>
        rewardSort == nameof(TextUnit.defaults.fairystone) || EggGrade(rewardSort) > 0 ? TextUnit.GetText(StringFileName.defaults, rewardSort) : "";

    // The egg grade a pet-coin reward pays: 3 gold, 2 silver, 1 bronze; 0 for any other text.
    private static int EggGrade(string rewardSort) => rewardSort switch
    {
        nameof(TextUnit.defaults.petCoinGold) => 3,
        nameof(TextUnit.defaults.petCoinSilver) => 2,
        nameof(TextUnit.defaults.petCoinBronze) => 1,
        _ => 0,
    };

    // ---- hand-in and the next quest ----

    /// <summary>Hands in a ready quest: the rewards, the save, and 2 s later the next quest.</summary>
    public virtual void CompleteBtnClicked()
    {
        if (!readyToComplete || _questObject is not { } quest) return;
        readyToComplete = false;
        HideUI();
        QuestSavedData.currentQuestNum = QuestSavedData.currentQuestNum + 1;
        QuestSavedData.questValue = 0;
        QuestSavedData.questValueChangeLock = true;
        if (quest.heroSoulCount > 0)
        {
            CurrencyData.addHeroSoul(quest.heroSoulCount);
            DungeonRewardEffect.current?.show(ItemSymbolImages.current?.heroSoul, quest.heroSoulCount);
        }
        int grade = EggGrade(quest.rewardSort);
        if (quest.rewardSort == nameof(TextUnit.defaults.fairystone)) CurrencyData.addFairystone(quest.rewardCount);
        else if (grade > 0) PetData.addEgg(grade, quest.rewardCount);
        if (quest.sort == questSort.item_collect && quest.contents.Length > 0 && EnumParser.TryParseEnum(quest.contents, out totalItems item))
            ItemData.reduceItem(item, unchecked((int)quest.questValue));
        _handedReward2Sprite = RewardSprite(quest.rewardSort);
        _handedReward2Count = quest.rewardCount;
        Invoke(nameof(showRewardEffect2), rewardEffect2Delay);
        // The wallet's own save ran before its grant and holds the throttle: the hand-in writes at once.
        SaveData.SaveActucal();
        Invoke(nameof(GotoNextQuest), nextQuestDelay);
        quest.key = -1;
        HideMainQuestUI();
    }

    /// <summary>The delayed effect of the second reward.</summary>
    public void showRewardEffect2()
    {
        if (_handedReward2Count > 0) DungeonRewardEffect.current?.show(_handedReward2Sprite, _handedReward2Count);
    }

    /// <summary>No quest to show: the no-quest view, empty outside labels, no hint button, badges off.</summary>
    public void HideMainQuestUI()
    {
        _textsDirty = false;
        NoQuestViewObject?.SetActive(true);
        MainQuestViewObject?.SetActive(false);
        if (mainQuestWorldMapLabel != null) mainQuestWorldMapLabel.text = "";
        if (mainQuestWorldMapLabel_clerkList != null) mainQuestWorldMapLabel_clerkList.text = "";
        HintControl.current?.HintBtnSetActive(false);
        SetOutsideBadges(false);
    }

    /// <summary>Moves to the quest of the saved number: its story talk, then its set-up; past the last, the line ends.</summary>
    public void GotoNextQuest()
    {
        int n = QuestSavedData.currentQuestNum;
        int last = QuestStaticData.lastQuestNum();
        if (n <= last)
        {
            nowNewQuest = true;
            if (n == 8) TutorialControl.current?.SummonSebastianPrepare();
            TalkControl.StartTalk(TalkStringFile.questTalk, n.ToString(CultureInfo.InvariantCulture), () => AfterStoryTalk(n));
        }
        else QuestSavedData.currentQuestNum = last + 1;
        FacebookControl.SendLog_fb(n, RaidData.currentRaid);
    }

    private void AfterStoryTalk(int n)
    {
        SetQuestData();
        RewardForGameFlow.current?.checkAndSendQuestReward(n);
        if (n == 1) DungeonRandomEnter.current?.ShowRandomEnter();
        if (HintControl.current is { } hints && hints.SetHint(n)) hints.HintBtnClicked();
        if (n == 8) TutorialControl.current?.SummonSebastian();
        if (n == 21) GiveQuest21Gift();
        if (n >= 20) AskForReview();
    }

    // Given once per saved game, at the quest-21 set-up or at the first start that finds it missed.
    private static void GiveQuest21Gift()
    {
        if (QuestSavedData.quest21GiftGiven) return;
        QuestSavedData.quest21GiftGiven = true;
        PetData.petExpMarbleCount = PetData.petExpMarbleCount + quest21ExpMarbles;
        DungeonRewardEffect.current?.show(ItemSymbolImages.current?.expMarble, quest21ExpMarbles);
    }

    private static void AskForReview()
    {
        if (TutorialData.reviewRequest) return;
        TutorialData.reviewRequest = true;
        TalkControl.StartTalk(TalkStringFile.defalutsTalk, nameof(TextUnit.defaults.reviewRequest), static () =>
            PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.reviewRequest),
                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.gotoReview), SettingControl.gotoReview,
                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.nextTime), null));
    }

    // ---- the panel ----

    /// <summary>The quest button: opens or closes the panel; not while a dungeon is open.</summary>
    public void ShowQuestView()
    {
        if (DungeonBattleControl.current?.nowDungeonOpen == true)
        {
            UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.canNotCheckQuest));
            return;
        }
        if (nowShow)
        {
            HideUI();
            return;
        }
        nowShow = true;
        ShowUI(hideAction);
        showView();
        SetDailyQuestCells();
        if (!nowNewQuest) return;
        nowNewQuest = false;
        SetOutsideBadges(false);
    }

    /// <summary>The panel's back action.</summary>
    public void hideAction() => nowShow = false;

    /// <summary>The quest view for an active row, else the no-quest view; then the rewards and the progress.</summary>
    public void showView()
    {
        bool active = _questObject is { key: not -1 };
        MainQuestViewObject?.SetActive(active);
        NoQuestViewObject?.SetActive(!active);
        setQuestReward();
        SetQuestCount(QuestSavedData.questValue);
        if (_textsDirty) WriteProgressTexts();
    }

    /// <summary>The story button: the current quest's talk again.</summary>
    public void TalkShowBtnClicked() =>
        TalkControl.StartTalk(TalkStringFile.questTalk, QuestSavedData.currentQuestNum.ToString(CultureInfo.InvariantCulture), null);

    /// <summary>Fills the daily cells; a claimed quest's cell is hidden.</summary>
    public void SetDailyQuestCells()
    {
        var quests = DailyQuests();
        for (int i = 0; i < cells.Length; i++)
        {
            var quest = quests != null && i < quests.Length ? quests[i] : null;
            bool shown = quest is { status: not DailyQuestStatus.complete };
            cells[i].GameObject.SetActive(shown);
            if (shown) cells[i].SetData(quest!);
        }
        if ((dailyQuestData ?? DailyQuestData.current) is { } daily) daily.newQuestAdded = false;
        checkAndSetBadge();
    }

    /// <summary>The quest button's badge: a ready main quest, a ready daily quest, or new daily quests not yet seen.</summary>
    public void checkAndSetBadge()
    {
        Badge?.SetActive(false);
        if (_questObject is not { } quest) return;
        var daily = dailyQuestData ?? DailyQuestData.current;
        bool on = QuestSavedData.questValue >= quest.questValue || daily is { newQuestAdded: true };
        if (daily?.questObjects is { } quests)
            foreach (var q in quests)
                if (q.status == DailyQuestStatus.readyToComplete) on = true;
        Badge?.SetActive(on);
        BtnContainerControl.current?.CheckAndShowBadge();
    }

    private void SetOutsideBadges(bool on)
    {
        BadgeWorldMap?.SetActive(on);
        BadgeWorldMap_clerkList?.SetActive(on);
    }

    private void SetOutsideLabelsActive(bool on)
    {
        mainQuestWorldMapLabel?.GameObject.SetActive(on);
        mainQuestWorldMapLabel_clerkList?.GameObject.SetActive(on);
    }
}
