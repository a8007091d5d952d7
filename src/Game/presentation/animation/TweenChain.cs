using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// Plays a list of segments one after another on one toolkit tween of the object, when the object is switched
/// on. The scene binds <see cref="PlayEnd"/> to the tween's finished actions.
/// </summary>
public abstract class TweenChain : Component
{
    /// <summary>One segment.</summary>
    public struct Chain
    {
        public Vector3 _from;
        public Vector3 _to;
        public float duration;
        public float startDelay;
    }

    public Chain[] tweens = [];
    public bool playOnEnable = true;
    public bool resetOnPlay = true;
    public bool deactiveOnAnimEnd;
    /// <summary>The segment playing.</summary>
    public int index;

    /// <summary>The tween the segments play on, taken from the object on first use.</summary>
    protected abstract UITweener? Held { get; }

    /// <summary>Takes the object's tween of the chain's kind.</summary>
    protected abstract void TakeTween();

    /// <summary>Gives the held tween a segment's from and to values.</summary>
    protected abstract void SetEnds(Vector3 from, Vector3 to);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetTween();
        if (!playOnEnable) return;
        if (resetOnPlay)
        {
            index = 0;
            setTweenValue();
        }
        Play();
    }

    /// <summary>Takes the tween, loads segment 0 and keeps it from playing by itself; only while none is held.</summary>
    public void SetTween()
    {
        if (Held is not null) return;
        TakeTween();
        if (Held is not { } tween) return;
        Load(tweens[0]);
        tween.Enabled = false;
    }

    /// <summary>Loads the segment <see cref="index"/> into the tween.</summary>
    public void setTweenValue() => Load(tweens[index]);

    /// <summary>Plays the loaded segment from its beginning.</summary>
    public void Play()
    {
        var tween = Held!;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>The tween finished: the next segment plays, or after the last one segment 0 is loaded without playing.</summary>
    public void PlayEnd()
    {
        index++;
        if (index < tweens.Length)
        {
            setTweenValue();
            Play();
            return;
        }
        index = 0;
        setTweenValue();
        if (deactiveOnAnimEnd) GameObject.SetActive(false);
    }

    private void Load(Chain segment)
    {
        var tween = Held!;
        SetEnds(segment._from, segment._to);
        tween.Duration = segment.duration;
        tween.Delay = segment.startDelay;
    }
}
