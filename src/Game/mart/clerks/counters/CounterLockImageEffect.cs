using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Mart;

/// <summary>The lock flash of a counter cell: fades in whenever it is switched on, out 0.5 s later, and switches itself off.</summary>
public class CounterLockImageEffect : Component
{
    private const string anim2Name = nameof(anim2);
    private const string deactiveName = nameof(deactive);

    public UISprite? spriteImage;
    /// <summary>The fade, played from 0 to 1 and back.</summary>
    public TweenAlpha? alpha;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(anim2Name, anim2);
        RegisterTimed(deactiveName, deactive);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (spriteImage != null) spriteImage.Alpha = 0f;
        Fade(0f, 1f);
        Invoke(anim2Name, 0.5f);
    }

    /// <summary>The fade out; the flash ends 0.3 s later.</summary>
    public void anim2()
    {
        Fade(1f, 0f);
        Invoke(deactiveName, 0.3f);
    }

    /// <summary>The flash ends.</summary>
    public void deactive() => GameObject.SetActive(false);

    private void Fade(float from, float to)
    {
        if (alpha == null) return;
        alpha.From = from;
        alpha.To = to;
        alpha.ResetToBeginning();
        alpha.PlayForward();
    }
}
