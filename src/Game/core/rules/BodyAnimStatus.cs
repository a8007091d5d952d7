namespace RizurMart.Core;

/// <summary>The body animation states of a hero; the helm, armour and weapon parts play the same one.</summary>
public enum BodyAnimStatus
{
    front_idle, front_walk, die, behind_walk, behind_idle,
    attack_sword, attack_throw, attack_bow, attack_gun, attack_launcher, attack_revolver, attack_shotgun,
}
