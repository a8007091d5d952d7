using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>The "+count" pop-up of hero souls the gift-box opening shows; the souls themselves are paid by its caller.</summary>
public class HeroSoulGetter : Component
{
    /// <summary>How long the pop-up stays after it shows.</summary>
    public const float ShowSeconds = 1.5f;

    public GKLabel? herosoulCountLabel;
    public UISprite? spriteImage;
    public UIPlayTween? playTween;
    /// <summary>A position tween of the scene that the pop-up leaves alone.</summary>
    public TweenPosition? tweenPos;
    public readonly GKStringBuilder sb = new();
    public int count;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(ShowCount), ShowCount);
        RegisterTimed(nameof(HideCount), HideCount);
    }

    /// <summary>Shows "+" and <paramref name="_count"/> after <paramref name="delay"/> seconds, for 1.5 s.</summary>
    public void HeroSoulGet(int _count, float delay)
    {
        GameObject.SetActive(true);
        if (herosoulCountLabel != null) herosoulCountLabel.text = "";
        if (spriteImage != null) spriteImage.GameObject.SetActive(false);
        count = _count;
        Invoke(nameof(ShowCount), delay);
    }

    private void ShowCount()
    {
        if (spriteImage != null) spriteImage.GameObject.SetActive(true);
        if (herosoulCountLabel != null) herosoulCountLabel.text = sb.apend("+", count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        playTween?.Play(true);
        Invoke(nameof(HideCount), ShowSeconds);
    }

    private void HideCount()
    {
        if (spriteImage != null) spriteImage.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }
}
