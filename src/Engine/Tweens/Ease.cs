/*
 * Names the curves that Eases.Evaluate computes; Eases.TryParse matches these member names, so
 * renaming one changes which setting strings are accepted.
 */
namespace RizurMart.Engine.Tweens;

/// <summary>Shape of a tween's progress over time.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
