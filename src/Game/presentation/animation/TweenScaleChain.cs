using System.Numerics;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>A segment chain on the object's scale tween.</summary>
public class TweenScaleChain : TweenChain
{
    public TweenScale? _tween;

    /// <summary>The object's scale tween, taken on first use.</summary>
    public TweenScale tween
    {
        get
        {
            if (_tween is null) SetTween();
            return _tween!;
        }
    }

    protected override UITweener? Held => _tween;

    protected override void TakeTween() => _tween = GameObject.GetComponent<TweenScale>();

    protected override void SetEnds(Vector3 from, Vector3 to)
    {
        _tween!.From = from;
        _tween.To = to;
    }
}
