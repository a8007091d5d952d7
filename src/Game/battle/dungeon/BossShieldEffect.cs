using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Battle;

/// <summary>The shield's flash over a hit boss: full at each hit, fading out in ten steps of 0.05 s after the last.</summary>
public class BossShieldEffect : Component
{
    /// <summary>Alpha lost per fade step, and the pause between steps.</summary>
    public const float FadeStep = 0.1f, StepSeconds = 0.05f;

    public SpriteRenderer? ShieldImage;
    public float alpha = 1f;
    /// <summary>A fade runs.</summary>
    public bool active;
    public Color shieldColor = Color.White;
    public Color alphaZero = new(1f, 1f, 1f, 0f);

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(FadeStepCall), FadeStepCall);
    }

    /// <summary>A hit: back to full; a fade starts when none runs, its first step at once.</summary>
    public void Hit()
    {
        alpha = 1f;
        if (active) return;
        active = true;
        FadeStepCall();
        if (active) InvokeRepeating(nameof(FadeStepCall), StepSeconds, StepSeconds);
    }

    private void FadeStepCall()
    {
        if (!active)
        {
            CancelInvoke(nameof(FadeStepCall));
            return;
        }
        alpha -= FadeStep;
        SetImageAlpha(alpha);
        // Ten float steps of 0.1 leave a crumb above 0.
        if (alpha <= 0.0001f)
        {
            active = false;
            CancelInvoke(nameof(FadeStepCall));
        }
    }

    /// <summary>The shield picture's alpha.</summary>
    public void SetImageAlpha(float val)
    {
        if (ShieldImage == null) return;
        var c = ShieldImage.Color;
        ShieldImage.Color = new Color(c.R, c.G, c.B, val < 0f ? 0f : val);
    }

    /// <summary>The shield picture's colour.</summary>
    public void setColor(Color val)
    {
        if (ShieldImage != null) ShieldImage.Color = val;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        active = false;
        CancelInvoke(nameof(FadeStepCall));
    }
}
