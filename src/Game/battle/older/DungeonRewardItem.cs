/*
 * Holds one milestone of the reward track and turns taps on it into a payment or an explanation.
 * SetData fills the entry, or DungeonRewardControl sets the count and status directly; both ways
 * end in setStatus, which keeps the stored status and the entry's look in step. GetReward then
 * acts on that status and moves a paid entry to recieved. Whether the explanation is open is
 * tracked apart from the status.
 */
using System.Globalization;
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>One reward on the entry screen's track: a stage, kill or goods milestone that pays once it is reached.</summary>
public class DungeonRewardItem : Component
{
    public enum DungeonRewardStatus { notReached = 0, canRecieveReward = 1, recieved = 2 }

    /// <summary>
    /// The values index both sprite arrays, so itemCount, at 2, needs arrays of at least three
    /// entries to show its pictures.
    /// </summary>
    public enum RewardSort { stage = 0, heroKill = 1, itemCount = 2 }

    public static readonly Vector3 small = new(0.7f, 0.7f, 0.7f);

    public DungeonRewardStatus status;
    public RewardSort reward_sort;
    /// <summary>The reward's picture and the milestone's mark, each indexed by <see cref="RewardSort"/>.</summary>
    public Sprite?[] rewardSprites = [], rewardSortSprites = [];
    public UI2DSprite? itemImage, rewardImage;
    /// <summary>Pulses the entry while its reward waits.</summary>
    public UITweener? scaleTween;
    public UIPlayTween? playTween, rewardExplianTween;
    /// <summary>
    /// Paid out as it stands by GetReward; DungeonRewardControl also writes it without going
    /// through SetData.
    /// </summary>
    public int rewardCount;
    public BossData? bossData;
    public int order;
    public GameObject? rewardExplainObject;
    public GKLabel? rewardStepLabel, rewardCountLabel;
    /// <summary>
    /// Flips at the tap, so during a close it is already false while the panel is still active for
    /// 0.3 s.
    /// </summary>
    public bool nowRewardExplainShow;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(HideExplain), HideExplain);
    }

    /// <summary>Sets the entry: its pictures by <paramref name="sort"/>, the milestone <paramref name="section"/> and the reward <paramref name="count"/>.</summary>
    public void SetData(int section, RewardSort sort, int order, int count, BossData? boss)
    {
        reward_sort = sort;
        this.order = order;
        rewardCount = count;
        bossData = boss;
        int i = (int)sort;
        itemImage?.SetSprite(i < rewardSprites.Length ? rewardSprites[i] : null);
        rewardImage?.SetSprite(i < rewardSortSprites.Length ? rewardSortSprites[i] : null);
        if (rewardCountLabel != null) rewardCountLabel.text = section.ToString(CultureInfo.InvariantCulture);
        if (rewardStepLabel != null) rewardStepLabel.text = count.ToString(CultureInfo.InvariantCulture);
        // Leaves the entry waiting with its pulse restarted, so a caller that wants another status
        // has to call setStatus afterwards.
        setStatus(DungeonRewardStatus.canRecieveReward);
    }

    /// <summary>
    /// Changes the status and the look but pays nothing, so it can be called again for the same
    /// status; that merely restarts the pulse of a waiting entry.
    /// </summary>
    public void setStatus(DungeonRewardStatus status)
    {
        this.status = status;
        var t = GameObject.Transform;
        switch (status)
        {
            case DungeonRewardStatus.canRecieveReward:
                if (scaleTween != null)
                {
                    scaleTween.ResetToBeginning();
                    scaleTween.Enabled = true;
                    scaleTween.PlayForward();
                }
                // Undoes the 0.7 scale that an earlier recieved status left on the entry.
                t.LocalScale = Vector3.One;
                rewardStepLabel?.GameObject.SetActive(true);
                break;
            case DungeonRewardStatus.recieved:
                // The pulse stops before the scale is set, because a running tween could overwrite
                // the smaller size.
                if (scaleTween != null) scaleTween.Enabled = false;
                rewardStepLabel?.GameObject.SetActive(false);
                t.LocalScale = small;
                break;
            // Covers notReached: full size and no pulse, with the step label back on in case
            // recieved had hidden it.
            default:
                if (scaleTween != null) scaleTween.Enabled = false;
                t.LocalScale = Vector3.One;
                rewardStepLabel?.GameObject.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// A waiting reward pays and is then marked received, so a second tap pays nothing; an unreached one
    /// toggles its explanation.
    /// </summary>
    public void GetReward()
    {
        // A recieved entry matches no case, so tapping it does nothing.
        switch (status)
        {
            case DungeonRewardStatus.canRecieveReward:
                if (reward_sort == RewardSort.itemCount) MrVederData.AddGiftBox(rewardCount);
                else if (reward_sort == RewardSort.heroKill) CurrencyData.addHeroSoul(rewardCount);
                DungeonRewardEffect.current?.show(itemImage?.Sprite, rewardCount);
                setStatus(DungeonRewardStatus.recieved);
                break;
            case DungeonRewardStatus.notReached:
                nowRewardExplainShow = !nowRewardExplainShow;
                if (nowRewardExplainShow)
                {
                    // Stops the hide left by a recent close. With a close at 0 s and a reopening
                    // at 0.2 s, the panel would otherwise vanish at 0.3 s.
                    CancelInvoke(nameof(HideExplain));
                    rewardExplainObject?.SetActive(true);
                    WidgetTweens.Play(rewardExplianTween, forward: true);
                }
                else
                {
                    WidgetTweens.Play(rewardExplianTween, forward: false);
                    // Gives the backward tween 0.3 s to play before the panel is switched off.
                    Invoke(nameof(HideExplain), 0.3f);
                }
                break;
        }
    }

    private void HideExplain() => rewardExplainObject?.SetActive(false);
}
