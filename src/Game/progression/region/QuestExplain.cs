/*
 * Shows the region quest last handed to DataLink and pays it out. DataLink copies the quest's key,
 * row and rewards into fields, and SetImage and the hand-in button work from those fields, so
 * DataLink has to run before either. The hand-in pays the rewards, takes any needed goods, returns
 * the view to its prompt and passes the completed status to QuestData, which saves it and moves
 * the region's chain on.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>The detail view of one region quest: its picture, need, rewards and marks, and the hand-in button.</summary>
public class QuestExplain : Component
{
    /// <summary>The one detail view of the scene.</summary>
    public static QuestExplain? current;

    static QuestExplain() => StaticResets.Register(static () => current = null);

    /// <summary>How long the hand-in's reward effect shows.</summary>
    public const float RewardEffectSeconds = 1.5f;

    public GameObject? ClickCellExplain, QuestExplainObject;
    public UI2DSprite? QuestImage, PetCoinImage;
    public GameObject? QuestCompleteIcon, QuestProgressIcon, RewardRecieveBtn, RewardReciveEffect;
    public GKLabel? QuestTitle, QuestExplainLabel, QuestNeedValLabel, PetCoinCountLabel, HeroSoulCountLabel;
    public Sprite? heroDefeatImg, monsterImg, seagullImg, ghostImg, volcanoBirdImg;

    public bool nowShow;
    public QuestKey questKey;
    public QuestStatus questStatus;
    /// <summary>
    /// The table row kept from DataLink for SetImage and the hand-in; with a null row, QuestData's
    /// readers give empty text and 0.
    /// </summary>
    public JsonNode? questEachData;
    public int rewardHeroSoulCount, rewardPetCoinCount, rewardPetCoinGrade;
    public bool _needConditionIsItem;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        // Registered under the method's name, because the hand-in starts the delay by that name.
        RegisterTimed(nameof(HideRewardEffect), HideRewardEffect);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Claims the place only when it is empty, so enabling this view does not displace another
        // that holds it.
        if (current == null) SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Shows one quest; the caller gives its title and need text.</summary>
    public void DataLink(QuestKey key, QuestStatus stat, JsonNode? jsonData, string title, string needValText)
    {
        nowShow = true;
        questKey = key;
        questEachData = jsonData;
        ClickCellExplain?.SetActive(false);
        QuestExplainObject?.SetActive(true);
        SetStatus(stat);
        SetNeedValText(needValText);
        if (QuestTitle != null) QuestTitle.text = title;
        if (QuestExplainLabel != null) QuestExplainLabel.text = TextUnit.GetText(StringFileName.questExplain, key);
        rewardHeroSoulCount = QuestData.Number(jsonData, quest.reward_heroSoul);
        rewardPetCoinCount = QuestData.Number(jsonData, quest.reward_petCoinCount);
        rewardPetCoinGrade = QuestData.Number(jsonData, quest.petCoinGrade);
        if (HeroSoulCountLabel != null) HeroSoulCountLabel.text = rewardHeroSoulCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (PetCoinCountLabel != null) PetCoinCountLabel.text = rewardPetCoinCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Grades count from 1 and pictures from 0, so grade 3 takes index 2. A missing or
        // unreadable grade reads as 0 and leaves the picture as it was.
        if (ItemSymbolImages.current != null && rewardPetCoinGrade is >= 1 and <= 3)
            PetCoinImage?.SetSprite(ItemSymbolImages.GetEggImage(rewardPetCoinGrade - 1));
        // Must be set before SetImage, which chooses between a good's picture and a deed's by it.
        _needConditionIsItem = QuestData.Cell(jsonData, quest.needCondition) == QuestData.itemCondition;
        SetImage();
    }

    /// <summary>Back to the prompt that asks for a quest.</summary>
    public void ResetView()
    {
        nowShow = false;
        ClickCellExplain?.SetActive(true);
        QuestExplainObject?.SetActive(false);
    }

    /// <summary>The marks: the hand-in button and the complete mark when the need is met, the progress mark otherwise.</summary>
    public void SetStatus(QuestStatus stat)
    {
        questStatus = stat;
        // Only readyToComplete counts as ready; every other status, complete included, turns the
        // progress mark on.
        bool ready = stat == QuestStatus.readyToComplete;
        RewardRecieveBtn?.SetActive(ready);
        QuestCompleteIcon?.SetActive(ready);
        QuestProgressIcon?.SetActive(!ready);
    }

    public void SetNeedValText(string txt)
    {
        if (QuestNeedValLabel != null) QuestNeedValLabel.text = txt;
    }

    /// <summary>The picture of the need: the good itself, or the deed's picture.</summary>
    public void SetImage()
    {
        string need = QuestData.Cell(questEachData, quest.needItem_key);
        // A name that matches no good or listed deed gives null, which is still passed on, so the
        // last quest's picture is not knowingly kept.
        Sprite? picture = _needConditionIsItem
            ? (ItemSymbolImages.current != null && Enum.TryParse(need, out totalItems item) ? ItemSymbolImages.getImg(item) : null)
            : need switch
            {
                "dragon" => volcanoBirdImg,
                "kill_hero" => heroDefeatImg,
                "seagull" => seagullImg,
                "ghost" => ghostImg,
                "monster" => monsterImg,
                _ => null,
            };
        QuestImage?.SetSprite(picture);
    }

    /// <summary>The hand-in: the rewards are paid, the goods of the need leave the storage and the quest is complete.</summary>
    public void RewardRecieveBtnClicked()
    {
        RewardReciveEffect?.SetActive(true);
        Invoke(nameof(HideRewardEffect), RewardEffectSeconds);
        AudioSourcePool.AudioPlay(SfxEffect.vesselReward);
        PetData.addEgg(rewardPetCoinGrade, rewardPetCoinCount);
        CurrencyData.addHeroSoul(rewardHeroSoulCount);
        // Takes the need, not the whole stock: with a need of 10 and 25 stored, 10 are taken. A
        // quest of deeds takes nothing.
        if (_needConditionIsItem && Enum.TryParse(QuestData.Cell(questEachData, quest.needItem_key), out totalItems item))
            ItemData.reduceItem(item, QuestData.Number(questEachData, quest.need_val));
        SetStatus(QuestStatus.complete);
        ResetView();
        // ResetView leaves questKey in place, so it still names this quest here. Completing number
        // 3 makes number 4 the region's next; completing the region's last number adds its final
        // boss instead.
        QuestData.setQuestKeyStatus(questKey, QuestStatus.complete);
    }

    /// <summary>
    /// ResetView does not touch the effect, so it outlasts the closed detail until this delayed
    /// call.
    /// </summary>
    private void HideRewardEffect() => RewardReciveEffect?.SetActive(false);
}
