using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>One row of the achievements panel: the key's texts, stars, gauge, reward and claim button.</summary>
public class AchievementCell : Component
{
    public UI2DSprite? achievementImage;
    public GKLabel? achievementNameLabel, achievementExplainLabel;
    public UIProgressBar? achievementGage;
    public GKLabel? achievementGageLabel, GiftBoxRewardLabel, FairystoneRewardLabel;
    /// <summary>The three stars, the middle one big.</summary>
    public UISprite[] GradeObjects = [];
    public string Star = "", StarBig = "", Star_empty = "", StarBig_empty = "";
    public GameObject? receiveBtnObject, achievementCompleteObject, rewardObject;

    public Achievementkey achievementKey;
    public int currentLv;
    public JsonNode? currentStaticData;
    public int reward_box, reward_fairystone;
    public long beforeValue, needValue, currentValue;

    private readonly GKStringBuilder sb = new();

    /// <summary>Shows the key with its picture, the need of its next level and its followed value.</summary>
    public void SetData(Achievementkey key, Sprite? image, long need, long current)
    {
        achievementKey = key;
        needValue = need;
        currentValue = current;
        if (achievementNameLabel != null) achievementNameLabel.textUnit = TextUnit.GetTextUnit(StringFileName.achievementName, key);
        if (achievementExplainLabel != null) achievementExplainLabel.textUnit = TextUnit.GetTextUnit(StringFileName.achievementExplain, key);
        achievementImage?.SetSprite(image);
        currentLv = AchievementData.achievementLv(key);
        currentStaticData = AchievementStaticData.sortedAchievementData[(int)key];
        (reward_box, reward_fairystone, beforeValue) = currentLv switch
        {
            0 => (AchievementStaticData.IntCell(key, achievement.reward_box_lv_1), AchievementStaticData.IntCell(key, achievement.reward_fariy_lv_1), 0L),
            1 => (AchievementStaticData.IntCell(key, achievement.reward_box_lv_2), AchievementStaticData.IntCell(key, achievement.reward_fariy_lv_2),
                AchievementStaticData.LongCell(key, achievement.need_lv_1)),
            2 => (AchievementStaticData.IntCell(key, achievement.reward_box_lv_3), AchievementStaticData.IntCell(key, achievement.reward_fariy_lv_3),
                AchievementStaticData.LongCell(key, achievement.need_lv_2)),
            _ => (0, 0, AchievementStaticData.LongCell(key, achievement.need_lv_2)),
        };
        bool hasReward = reward_box > 0;
        rewardObject?.SetActive(hasReward);
        achievementCompleteObject?.SetActive(!hasReward);
        if (hasReward)
        {
            if (GiftBoxRewardLabel != null) GiftBoxRewardLabel.text = reward_box.ToString(CultureInfo.InvariantCulture);
            if (FairystoneRewardLabel != null) FairystoneRewardLabel.text = reward_fairystone.ToString(CultureInfo.InvariantCulture);
        }
        for (int i = 0; i < GradeObjects.Length; i++)
        {
            bool filled = i < currentLv;
            bool big = i == 1;
            GradeObjects[i].SpriteName = big ? filled ? StarBig : StarBig_empty : filled ? Star : Star_empty;
        }
        CheckValue();
    }

    /// <summary>Redraws the gauge with the followed value and the need.</summary>
    public void CheckValue() => SetGage(currentValue, needValue);

    /// <summary>
    /// The claim button shows only for a need above 0 that the value reaches while a level is left: a row
    /// without a need is never claimable, as the badge already holds.
    /// </summary>
    public void SetGage(long current, long need)
    {
        bool complete = currentLv >= AchievementData.maxLv;
        receiveBtnObject?.SetActive(need > 0 && current >= need && !complete);
        long shown = Math.Min(current, need);
        if (achievementGageLabel != null)
            achievementGageLabel.text = sb.apend(NumberFormat.longString(shown), " / ", NumberFormat.longString(need));
        if (achievementGage == null) return;
        if (complete) achievementGage.Value = 1f;
        else
        {
            float span = need - beforeValue;
            achievementGage.Value = span > 0f ? (shown - beforeValue) / span : 0f;
        }
    }

    /// <summary>
    /// Claims the level: pays the gift boxes and fairystones, refills the panel in its order and reports the
    /// level to the game service. The claimed level and the payment are written to the device together.
    /// </summary>
    public void ReceiveBtnClicked()
    {
        receiveBtnObject?.SetActive(false);
        int box = reward_box, stones = reward_fairystone;
        AchievementData.achievementLvUp(achievementKey);
        MrVederData.AddGiftBox(box);
        CurrencyData.addFairystone(stones);
        SaveData.SaveActucal();
        AchievementEffect.current?.ShowEffect(box);
        AudioSourcePool.AudioPlay(SfxEffect.achieve_mrVederLvup_questCom);
        if (AchievementControl.current is { } control)
        {
            control.CheckAchievementCompleteData();
            control.ReloadCell();
        }
        SocialController.current?.SetAchivement(achievementKey, AchievementData.achievementLv(achievementKey));
    }
}
