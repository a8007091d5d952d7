namespace RizurMart.Core;

/// <summary>Whether a hero fights from afar or close up; the rule book scales strength by it.</summary>
public enum AttackRange
{
    range = 0, mili = 1,
}
