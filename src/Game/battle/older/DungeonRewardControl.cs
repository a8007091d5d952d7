using System.Globalization;
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The entry screen's reward track: a stage slider the player drags up to the furthest stage reached, and the
/// kill and goods gauges with their reward rows; after a fight the three run up to the fight's result.
/// </summary>
public class DungeonRewardControl : Component
{
    public static DungeonRewardControl? current;

    static DungeonRewardControl() => StaticResets.Register(static () => current = null);

    // Small enough to stay below the first stage's step, large enough to lift the thumb off the track's end.
    private const float Epsilon = 0.0001f;

    public UISlider? StageSlider;
    public GKLabel? StageLabel, StageLabel2;
    public UI2DSprite? sliderBossImage;
    public UIWidget? sliderMaxStageGage;
    public UICollider? ThumbCollider;
    public UIProgressBar? killGage, itemGage;
    public GKLabel? killCountLabel, killCountLabel2, itemCountLabel, itemCountLabel2;
    public DungeonRewardItem[] stageRewardItems = [], killRewardItems = [], itemRewardItems = [];
    public BossData? bossData;
    public float maxStageSlideValue;
    public int currentMaxStage;
    public int selectedStage;
    public float sliderMaxWidth = -1f;
    public bool sliderPrepared;
    public int currentStage, maxKill, currentKill, maxItem, currentItem, newCurrentStage;

    /// <summary>The furthest stage of the previous record; the track always starts there.</summary>
    public static int beforeMaxStage => 1;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(ResetStep), ResetStep);
    }

    /// <summary>A gauge's fill; an empty maximum fills nothing.</summary>
    public static float Fill(float value, float max) => max > 0f ? value / max : 0f;

    public void SetData(BossData boss)
    {
        bossData = boss;
        if (ThumbCollider != null) ThumbCollider.Enabled = true;
        sliderBossImage?.SetSprite(BossImagePool.current?.getBossFace(boss.thisBoss));
        SetStageSlider();
        SetKillItemGage();
    }

    public void SetStageSlider()
    {
        sliderPrepared = false;
        maxStageSlideValue = 0f;
        currentMaxStage = 1200;
        if (sliderMaxWidth < 0f) sliderMaxWidth = StageSlider?.GameObject.GetComponent<UIWidget>()?.Width ?? 0f;
        if (sliderMaxStageGage != null) sliderMaxStageGage.Width = maxStageSlideValue * sliderMaxWidth;
        if (StageSlider != null) StageSlider.Value = Math.Min(maxStageSlideValue, Epsilon + (currentStage - 2f) / (currentMaxStage - 2f));
        SetStageLabels(currentStage);
        sliderPrepared = true;
    }

    /// <summary>Holds the thumb at the furthest stage and shows the stage it points at.</summary>
    public void StageSliderValueChange()
    {
        if (!sliderPrepared || StageSlider == null) return;
        if (StageSlider.Value > maxStageSlideValue)
        {
            sliderPrepared = false;
            StageSlider.Value = maxStageSlideValue;
            sliderPrepared = true;
        }
        selectedStage = SelectedStage(StageSlider.Value, currentMaxStage);
        SetStageLabels(selectedStage);
    }

    /// <summary>The stage a slider value points at: two more than its share of the stages, halves to even.</summary>
    public static int SelectedStage(float value, int maxStage) =>
        Math.Min((int)Math.Round(value * (maxStage - 2), MidpointRounding.ToEven) + 2, maxStage);

    public void SetKillItemGage()
    {
        currentKill = maxKill = currentItem = maxItem = 0;
        SetGage(killGage, killCountLabel, killCountLabel2, currentKill, maxKill);
        SetGage(itemGage, itemCountLabel, itemCountLabel2, currentItem, maxItem);
        SetItems();
    }

    private void SetItems()
    {
        float x = sliderMaxWidth - 9f;
        foreach (var row in new[] { stageRewardItems, killRewardItems, itemRewardItems })
            for (int i = 0; i < row.Length; i++)
            {
                var item = row[i];
                item.GameObject.SetActive(i == 0);
                if (i != 0) continue;
                var p = item.GameObject.Transform.LocalPosition;
                item.GameObject.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
                item.rewardCount = 0;
                item.setStatus(DungeonRewardItem.DungeonRewardStatus.canRecieveReward);
            }
    }

    public void ResetRewardControl()
    {
        SetStageSlider();
        SetKillItemGage();
        Invoke(nameof(ResetStep), 0.3f);
    }

    private void ResetStep()
    {
        SetStageSlider();
        SetKillItemGage();
    }

    /// <summary>After a fight: the slider, the kill gauge and the goods gauge run up to the run's result in 1 s.</summary>
    public void SetBossBattleResult()
    {
        if (ThumbCollider != null) ThumbCollider.Enabled = false;
        bossData?.BattleCountAdd();
        newCurrentStage = DungeonBattleData.stage_temp;
        int kills = DungeonBattleData.defeatHero_temp, goods = DungeonBattleData.getEtcItem_temp;
        float stage = selectedStage, kill = currentKill, item = currentItem;
        FluentTweens.FloatTo(Scene, this, () => stage, v => { stage = v; SetStageStep(v); }, newCurrentStage, 1f);
        FluentTweens.FloatTo(Scene, killGage ?? (object)this, () => kill,
            v => { kill = v; SetGage(killGage, killCountLabel, killCountLabel2, v, maxKill); }, currentKill + kills, 1f);
        bossData?.addMaxRobItemCount(goods);
        FluentTweens.FloatTo(Scene, itemGage ?? (object)this, () => item,
            v => { item = v; SetGage(itemGage, itemCountLabel, itemCountLabel2, v, maxItem); }, currentItem + goods, 1f);
        DungeonBattleData.resetTempValue();
    }

    private void SetStageStep(float stage)
    {
        if (StageSlider != null)
        {
            sliderPrepared = false;
            StageSlider.Value = (stage - 2f) / (currentMaxStage - 2f);
            sliderPrepared = true;
        }
        SetStageLabels((int)stage);
    }

    private void SetStageLabels(int stage)
    {
        string text = stage.ToString(CultureInfo.InvariantCulture);
        if (StageLabel != null) StageLabel.text = text;
        if (StageLabel2 != null) StageLabel2.text = text;
    }

    private static void SetGage(UIProgressBar? gage, GKLabel? label, GKLabel? label2, float value, float max)
    {
        if (gage != null) gage.Value = Fill(value, max);
        if (label != null) label.text = NumberFormat.ToNumString((long)value, NumberFormat.Type.Dot);
        if (label2 != null) label2.text = NumberFormat.ToNumString((long)max, NumberFormat.Type.Dot);
    }
}
