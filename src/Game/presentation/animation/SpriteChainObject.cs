using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>One object of an effect chain: when it is switched on and off, and the animation and tween it restarts.</summary>
public sealed class SpriteChainObject
{
    /// <summary>Restarted on its default key when the object fires.</summary>
    public SpriteAnimator? spriteAnim;
    public GameObject? animObject;
    /// <summary>Seconds from the chain's start.</summary>
    public float thisAnimFireTime;
    /// <summary>Seconds from the chain's start; 0 or less: not before the chain's end.</summary>
    public float thisAnimDeactiveTime;
    /// <summary>The chain only drives the animation and tween, never the object's active flag.</summary>
    public bool animObjectActiveNone;
    public UITweener? Tweener;
    public bool useTweenOption;
    public TweenOption tweenOption = new();
}
