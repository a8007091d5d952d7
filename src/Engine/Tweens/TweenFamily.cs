namespace RizurMart.Engine.Tweens;

/// <summary>
/// Which front-end made a tween. The opening's skip stops every tween of the named-argument front-end and
/// must leave the others running.
/// </summary>
public enum TweenFamily
{
    Fluent,
    Named,
}
