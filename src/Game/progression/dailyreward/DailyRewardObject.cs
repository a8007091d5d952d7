using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>One day of the login-reward panel: its picture, day, amount and marks; today's cell takes the reward.</summary>
public class DailyRewardObject : Component
{
    public UI2DSprite? rewardSprite;
    public GKLabel? DayLabel, rewardCountLabel;
    /// <summary>Shown when the day was taken.</summary>
    public GameObject? recieveCheckMark;
    /// <summary>Shown on today's reward while it may be taken.</summary>
    public GameObject? currentRecieveMark;

    public DailyRewardData.rewardSort sort;
    public int rewardCount;
    /// <summary>The day index, 0 to 6.</summary>
    public int order;

    /// <summary>Shows the day's reward and whether it was taken or is today's.</summary>
    public void SetData(DailyRewardData.rewardSort _sort, int count, int _order)
    {
        sort = _sort;
        rewardCount = count;
        order = _order;
        rewardSprite?.SetSprite(picture(sort));
        if (DayLabel != null) DayLabel.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.dailyCheck, order + 1);
        if (rewardCountLabel != null) rewardCountLabel.text = count.ToString(CultureInfo.InvariantCulture);
        bool taken = DailyRewardData.isReceiveReward(order);
        recieveCheckMark?.SetActive(taken);
        currentRecieveMark?.SetActive(!taken && order == DailyRewardData.currentRewardOrder && DailyRewardData.canReceiveReward);
    }

    /// <summary>Takes today's reward when this is today's cell and it is waiting; the panel closes on the reward effect.</summary>
    public void getRewardBtnClicked()
    {
        if (order != DailyRewardData.currentRewardOrder || !DailyRewardData.canReceiveReward) return;
        AudioSourcePool.AudioPlay(SfxEffect.newQuest);
        DailyRewardData.takeTodayReward();
        if (DailyRewardControl.current is { } panel)
        {
            panel.HideUI();
            panel.badgeObject?.SetActive(false);
        }
        BtnContainerControl.current?.CheckAndShowBadge();
        DungeonRewardEffect.current?.show(rewardSprite?.Sprite, rewardCount);
    }

    /// <summary>The reward picture of a kind.</summary>
    public static Sprite? picture(DailyRewardData.rewardSort sort)
    {
        if (ItemSymbolImages.current is not { } images) return null;
        return sort switch
        {
            DailyRewardData.rewardSort.fairystone => images.fairyStone,
            DailyRewardData.rewardSort.petExpmarble => images.expMarble,
            DailyRewardData.rewardSort.giftBox => images.giftBox,
            DailyRewardData.rewardSort.egg => Egg(images, 0),
            DailyRewardData.rewardSort.petCoinSilver => Egg(images, 1),
            DailyRewardData.rewardSort.petCoinGold => Egg(images, 2),
            _ => images.skinCoin,
        };
    }

    private static Sprite? Egg(ItemSymbolImages images, int index) => index < images.petEggImages.Length ? images.petEggImages[index] : null;
}
