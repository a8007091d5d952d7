using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Battle;

/// <summary>One body part of the parts-based hero (helm, armour or weapon) and its sprites per body status.</summary>
public partial class HeroParts : Component
{
    /// <summary>One part's sprites for one status; the sprite at position i belongs to the keyframe at position i.</summary>
    public struct SpriteParts
    {
        public HeroAnimControl.BodyAnimStatus key;
        public Sprite[] sprites;
    }

    /// <summary>The part's clips, one per status it plays.</summary>
    public SpriteParts[] parts = [];
}

/// <summary>An armour of the parts-based hero.</summary>
public class ArmorParts : HeroParts
{
    public armor thisArmor;
}

/// <summary>A helm of the parts-based hero.</summary>
public class HelmParts : HeroParts
{
}

/// <summary>A weapon of the parts-based hero: its clips and how it attacks.</summary>
public class WeaponParts : HeroParts
{
    /// <summary>How a weapon attacks; it picks the figure's attack status.</summary>
    public enum AttackType
    {
        sword = 0, throw_ = 1, bow = 2, gun = 3, launcher = 4, revolver = 5, shotgun = 6,
    }

    public weapon thisWeapon;
    public AttackType attackType;
    /// <summary>Seconds between two attacks.</summary>
    public float attackSpeed;
    public Sprite? bullet;
    public Transform? bulletStartPos;
    public Transform? bulletTargetPos;
    public Animator? ExplosiveAnim;

    /// <summary>The shot at the end of a bow's or launcher's pass; the figure deals no damage, so nothing flies.</summary>
    public void FireBullet()
    {
    }
}
