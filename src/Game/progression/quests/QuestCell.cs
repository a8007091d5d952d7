using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>One daily quest's row in the quest panel, with its claim button.</summary>
public class QuestCell : Component
{
    public const float effectDelay = 0.3f;

    private static readonly Color ButtonGray = new(0.5f, 0.5f, 0.5f);

    public GameObject? completeMark;
    public GameObject? progressMark;
    public GKLabel? questNeedValLabel;
    public GKLabel? rewardCountLabel;
    public UI2DSprite? rewardImage;
    public UISprite? rewardBtnImage;

    /// <summary>The daily quest shown.</summary>
    public DailyQuestObject? questObject;
    /// <summary>The picture of the reward being paid, for the delayed effect.</summary>
    public Sprite? rewardSprite;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(effectShow), effectShow);
    }

    /// <summary>Fills the row for a daily quest: marks by status, text with progress, reward.</summary>
    public void SetData(DailyQuestObject _questObject)
    {
        questObject = _questObject;
        rewardBtnImage?.GameObject.SetActive(true);
        bool ready = _questObject.status != DailyQuestStatus.progress;
        progressMark?.SetActive(!ready);
        completeMark?.SetActive(ready);
        if (rewardBtnImage != null)
        {
            if (_questObject.status == DailyQuestStatus.complete) rewardBtnImage.GameObject.SetActive(false);
            else rewardBtnImage.Color = ready ? Color.White : ButtonGray;
        }
        setQuestValueString();
        SetReward();
    }

    /// <summary>The deed's text with the progress.</summary>
    public void setQuestValueString()
    {
        if (questObject is not { } quest || questNeedValLabel == null) return;
        string kind = quest.sort.ToString();
        string text = quest.sort == questSort.kill_hero && quest.Owner.Length > 0
            ? TextUnit.GetText(StringFileName.questValue, kind + "_dungeon", TextUnit.GetText(StringFileName.bossName, quest.Owner))
            : TextUnit.GetText(StringFileName.questValue, kind);
        questNeedValLabel.text = string.Concat(text, " (", quest.currentValue.ToString(CultureInfo.InvariantCulture), "/",
            quest.questValue.ToString(CultureInfo.InvariantCulture), ")");
    }

    /// <summary>The reward's picture and count.</summary>
    public void SetReward()
    {
        if (questObject is not { } quest) return;
        rewardImage?.SetSprite(RewardPicture(quest.reward));
        if (rewardCountLabel != null) rewardCountLabel.text = quest.rewardCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The picture of a daily reward; none for a text that names none.</summary>
    public static Sprite? RewardPicture(string reward)
    {
        if (ItemSymbolImages.current is not { } images) return null;
        return reward switch
        {
            DailyQuestData.__fairystone => images.fairyStone,
            DailyQuestData.__herosoul => images.heroSoul,
            DailyQuestData.__petCoinB => images.petEggImages.Length > 0 ? images.petEggImages[0] : null,
            _ => null,
        };
    }

    /// <summary>The claim button: pays a ready quest, closes every panel, and shows the reward shortly after.</summary>
    public void RewardBtnClicked()
    {
        if (questObject is not { status: DailyQuestStatus.readyToComplete } quest) return;
        quest.status = DailyQuestStatus.complete;
        UIPanelControl.current?.HideAllUIPanelBack();
        switch (quest.reward)
        {
            case DailyQuestData.__fairystone: CurrencyData.addFairystone(quest.rewardCount); break;
            case DailyQuestData.__herosoul: CurrencyData.addHeroSoul(quest.rewardCount); break;
            case DailyQuestData.__petCoinB: PetData.addEgg(1, quest.rewardCount); break;
        }
        rewardSprite = RewardPicture(quest.reward);
        // The wallet's own save ran before its grant and holds the throttle: the claim writes at once.
        SaveData.SaveActucal();
        Invoke(nameof(effectShow), effectDelay);
        QuestControl.current?.checkAndSetBadge();
    }

    /// <summary>The shared reward effect for the claimed reward.</summary>
    public void effectShow()
    {
        if (questObject != null) DungeonRewardEffect.current?.show(rewardSprite, questObject.rewardCount);
    }
}
