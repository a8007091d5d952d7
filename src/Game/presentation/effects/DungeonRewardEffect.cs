using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>The one effect that shows a received reward's picture with "+ " and the count.</summary>
public class DungeonRewardEffect : Component
{
    /// <summary>The one reward effect of the scene.</summary>
    public static DungeonRewardEffect? current;

    static DungeonRewardEffect() => StaticResets.Register(() => current = null);

    public GameObject? effectObject;
    public GameObject? rewardDetailObject;
    public UI2DSprite? rewardImage;
    public UILabel? rewardCountLabel;
    public UIPlayTween? effectTween;
    public UIPlayTween? rewardTween;
    public UISpriteAnimation? spriteAnim;
    public readonly GKStringBuilder sb = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Shows the reward; a second show while one plays starts over with the new reward.</summary>
    public void show(Sprite? rewardSprite, int rewardCount)
    {
        effectObject?.SetActive(true);
        rewardDetailObject?.SetActive(true);
        rewardImage?.SetSprite(rewardSprite);
        if (rewardCountLabel != null)
            rewardCountLabel.Text = rewardCount > 0 ? sb.apend("+ ", rewardCount.ToString(CultureInfo.InvariantCulture)) : "";
        Replay(effectTween);
        Replay(rewardTween);
        if (spriteAnim != null)
        {
            spriteAnim.ResetToBeginning();
            spriteAnim.Play();
        }
        AudioSourcePool.AudioPlay(SfxEffect.achieve_mrVederLvup_questCom);
    }

    /// <summary>Switches the effect off (bound to the end of its animation).</summary>
    public void AllAnimEnd()
    {
        effectObject?.SetActive(false);
        rewardDetailObject?.SetActive(false);
    }

    private static void Replay(UIPlayTween? group)
    {
        if (group == null) return;
        group.RestartOnPlay = true;
        group.Play(true);
    }
}
