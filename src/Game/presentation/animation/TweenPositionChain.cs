using System.Numerics;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>A segment chain on the object's position tween.</summary>
public class TweenPositionChain : TweenChain
{
    public TweenPosition? _tween;

    /// <summary>The object's position tween, taken on first use.</summary>
    public TweenPosition tween
    {
        get
        {
            if (_tween is null) SetTween();
            return _tween!;
        }
    }

    protected override UITweener? Held => _tween;

    protected override void TakeTween() => _tween = GameObject.GetComponent<TweenPosition>();

    protected override void SetEnds(Vector3 from, Vector3 to)
    {
        _tween!.From = from;
        _tween.To = to;
    }
}
