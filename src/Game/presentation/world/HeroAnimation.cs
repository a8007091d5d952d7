using RizurMart.Core;

namespace RizurMart.Presentation;

/// <summary>A walking hero: its armour's sprite pack fills its behind-facing, attack and die animations.</summary>
public class HeroAnimation : CharMotionControl
{
    /// <summary>The keys of the attack and die animations.</summary>
    public enum HeroAnimKey
    {
        attack, die,
    }

    public armor thisArmor;
    public Action? attackAnimEndEvent;
    public Action? dieAnimEndEvent;
    /// <summary>Seconds of one attack: seconds per frame × attack keyframes.</summary>
    public float AttackAnimTime;

    /// <summary>Loads the armour's pack into the animator and restarts the default animation.</summary>
    public void SetAnimSprite()
    {
        var pack = HeroSpritePack.current!.getSpritePack(thisArmor);
        var anim = animator!;
        anim.setSpriteAnim(nameof(AnimKeys.behind_idle), pack.idle, null);
        anim.setSpriteAnim(nameof(AnimKeys.behind_walk), pack.walk, null);
        anim.setSpriteAnim(nameof(HeroAnimKey.attack), pack.attack, pack.attackKeyframe, pack.attackFramerate, attackAnimEndEvent);
        AttackAnimTime = pack.attackFramerate * pack.attackKeyframe.Length;
        anim.setSpriteAnim(nameof(HeroAnimKey.die), pack.die, dieAnimEndEvent);
        SetAnim(anim.defaultAnimKey);
    }
}
