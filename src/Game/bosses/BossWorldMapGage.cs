using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>A world-map boss's gauge: the HP look, or the revive look with its clock while the boss is dead.</summary>
public class BossWorldMapGage : Component
{
    public GageNoneUI? gage;
    /// <summary>The revive clock icon.</summary>
    public GameObject? clock;
    public SpriteRenderer? gageBackRender, gageBackRender1, gageBackRender2;
    public SpriteRenderer? gageRender;
    public Color hpBackColor = Color.White, hpGageColor = Color.White;
    public Color reviveBackColor = Color.White, reviveGageColor = Color.White;

    /// <summary>The HP look: no clock, the bar's colour ramp on.</summary>
    public void SetHpGage() => SetLook(false, hpBackColor, hpGageColor);

    /// <summary>The revive look: the clock shown, the ramp off.</summary>
    public void SetReviveGage() => SetLook(true, reviveBackColor, reviveGageColor);

    /// <summary>The bar's value.</summary>
    public void SetValue(long current, long max) => gage?.SetValue(current, max);

    /// <summary>The bar as a remaining time.</summary>
    public void SetTimeValue(long leftSec, long totalSec) => gage?.SetTimeValue(leftSec, totalSec);

    private void SetLook(bool revive, Color back, Color bar)
    {
        clock?.SetActive(revive);
        if (gage != null) gage.useGageColorChange = !revive;
        if (gageBackRender != null) gageBackRender.Color = back;
        if (gageBackRender1 != null) gageBackRender1.Color = back;
        if (gageBackRender2 != null) gageBackRender2.Color = back;
        if (gageRender != null) gageRender.Color = bar;
    }
}
