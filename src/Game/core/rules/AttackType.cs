namespace RizurMart.Core;

/// <summary>How a hero attacks; its value minus one picks the attack sound, and it keys the attack effects.</summary>
public enum AttackType
{
    none = 0, gun = 1, launcher = 2, bow = 3, magicFire = 4, magicTwinkle = 5, mili = 6,
}
