using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Battle;

/// <summary>The fire at a launcher's muzzle; its animation's end (an event of the scene) switches it off.</summary>
public class HeroLauncherEffect : Component
{
    public SpriteRenderer? effectSprite;
    public Animator? effectAnim;

    /// <summary>Shows the fire from its first frame.</summary>
    public void LauncherFire()
    {
        if (effectSprite != null) effectSprite.Enabled = true;
        if (effectAnim != null)
        {
            effectAnim.Enabled = true;
            effectAnim.Restart();
        }
    }

    /// <summary>Hides the fire.</summary>
    public void LauncherFireEffectEnd()
    {
        if (effectSprite != null) effectSprite.Enabled = false;
        if (effectAnim != null) effectAnim.Enabled = false;
    }
}
