using System.Globalization;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>A quest-complete flourish: a tweened banner and a sprite animation with the EXP and an item count, gone after 1.2 s.</summary>
public class QuestCompleteEffect : Component
{
    public const float showTime = 1.2f;

    /// <summary>The one quest-complete effect of the scene.</summary>
    public static QuestCompleteEffect? current;

    static QuestCompleteEffect() => StaticResets.Register(() => current = null);

    public UIPlayTween? playTween;
    public UISpriteAnimation? spriteAnim;
    public GKLabel? expLabel;
    public GKLabel? itemCountLabel;
    public UI2DSprite? itemImage;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(Deactive), Deactive);
    }

    /// <summary>Shows the effect from its start with the EXP, the item count and the item's picture.</summary>
    public void ShowEffect(int exp, int itemCount, Sprite? itemSprite)
    {
        playTween?.GameObject.SetActive(true);
        spriteAnim?.GameObject.SetActive(true);
        if (expLabel != null) expLabel.text = "EXP : " + exp.ToString(CultureInfo.InvariantCulture);
        if (itemCountLabel != null) itemCountLabel.text = " X " + itemCount.ToString(CultureInfo.InvariantCulture);
        itemImage?.SetSprite(itemSprite);
        if (playTween != null)
        {
            playTween.RestartOnPlay = true;
            playTween.Play(true);
        }
        if (spriteAnim != null)
        {
            spriteAnim.ResetToBeginning();
            spriteAnim.Play();
        }
        CancelInvoke(nameof(Deactive));
        Invoke(nameof(Deactive), showTime);
    }

    /// <summary>Hides the tweened banner and the animation.</summary>
    public void Deactive()
    {
        playTween?.GameObject.SetActive(false);
        spriteAnim?.GameObject.SetActive(false);
    }
}
