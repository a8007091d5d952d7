using System.Globalization;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>The gift boxes a claim pays, shown as a count over a short animation.</summary>
public class AchievementEffect : Component
{
    /// <summary>Seconds the effect stays up.</summary>
    public const float showTime = 1.2f;
    private const string hideCall = "HideEffect";

    /// <summary>The one effect of the scene.</summary>
    public static AchievementEffect? current;

    static AchievementEffect() => StaticResets.Register(static () => current = null);

    public GKLabel? countLabel;
    public UIPlayTween? tween;
    public UISpriteAnimation? spriteAnim;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(hideCall, HideEffect);
    }

    /// <summary>Shows the count and plays the animation from its start; it hides again 1.2 s later.</summary>
    public void ShowEffect(int count)
    {
        countLabel?.GameObject.SetActive(true);
        spriteAnim?.GameObject.SetActive(true);
        if (countLabel != null) countLabel.text = count.ToString(CultureInfo.InvariantCulture);
        if (tween != null)
        {
            tween.RestartOnPlay = true;
            tween.Play(true);
        }
        if (spriteAnim != null)
        {
            spriteAnim.ResetToBeginning();
            spriteAnim.Play();
        }
        CancelInvoke(hideCall);
        Invoke(hideCall, showTime);
    }

    private void HideEffect()
    {
        countLabel?.GameObject.SetActive(false);
        spriteAnim?.GameObject.SetActive(false);
    }
}
