namespace RizurMart.Battle;

/// <summary>A hero's attack behaviour; the rule book needs only its range kind, the battle code adds the rest.</summary>
public partial class HeroAttackControl
{
    /// <summary>Whether a hero fights from afar or close up; the rule book scales strength by it.</summary>
    public enum AttackRange
    {
        range, mili,
    }
}
