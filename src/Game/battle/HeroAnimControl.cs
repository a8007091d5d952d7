namespace RizurMart.Battle;

/// <summary>The parts-based hero figure's animation control; the part animators switch by its body status.</summary>
public partial class HeroAnimControl
{
    /// <summary>The body animation states; the helm, armour and weapon parts play the same one.</summary>
    public enum BodyAnimStatus
    {
        front_idle, front_walk, die, behind_walk, behind_idle,
        attack_sword, attack_throw, attack_bow, attack_gun, attack_launcher, attack_revolver, attack_shotgun,
    }
}
