using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// Plays a toolkit tween, a play-tween group or a toolkit sprite animation when its object is switched on,
/// after an optional delay, optionally back again, optionally switching the object off at the end.
/// </summary>
/// <remarks>
/// The back play and the switch-off are timed from the enable by the main tween's delay and duration, not by
/// <see cref="delay"/>. They belong to that enable: switching the object off drops them, so a pending
/// switch-off of an earlier showing never cuts a later one short.
/// </remarks>
public class TweenControl : Component
{
    public bool playOnEnable = true;
    /// <summary>Rewind everything before playing.</summary>
    public bool resetOnPlay = true;
    public bool deactiveOnAnimEnd;
    /// <summary>Play the group back after the tween's time.</summary>
    public bool playPingpong;
    /// <summary>The main tween; its delay and duration time the back play and the switch-off.</summary>
    public UITweener? tween;
    public TweenAlpha? tween_alpha;
    /// <summary>Takes the alpha tween's start value when rewinding.</summary>
    public UIWidget? alpha_widget;
    public UIPlayTween? playTween;
    public UISpriteAnimation? spriteAnim;
    /// <summary>The sprite the animation changes.</summary>
    public UISprite? spriteAnimSprite;
    /// <summary>Sprite shown when rewinding.</summary>
    public string firstSprite = "";
    /// <summary>Seconds before playing; 0 plays at once.</summary>
    public float delay;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(playWithDelay), playWithDelay);
        RegisterTimed(nameof(playReverse), playReverse);
        RegisterTimed(nameof(deactive), deactive);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (!playOnEnable) return;
        if (resetOnPlay) Rewind();
        if (playPingpong && tween is not null)
        {
            Invoke(nameof(playReverse), tween.Delay + tween.Duration);
            if (deactiveOnAnimEnd) Invoke(nameof(deactive), tween.Delay + 2f * tween.Duration);
        }
        else if (deactiveOnAnimEnd && tween is not null)
        {
            Invoke(nameof(deactive), tween.Delay + tween.Duration);
        }
        if (delay == 0f)
        {
            playWithDelay();
            return;
        }
        if (spriteAnim is not null) spriteAnim.Enabled = false;
        Invoke(nameof(playWithDelay), delay);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CancelInvoke();
    }

    /// <summary>Plays the sprite animation and then the first of group, tween and alpha tween that is set.</summary>
    public void playWithDelay()
    {
        if (spriteAnim is not null)
        {
            spriteAnim.Enabled = true;
            spriteAnim.Play();
        }
        if (playTween is not null)
        {
            playTween.RestartOnPlay = true;
            playTween.Play(true);
        }
        else if (tween is not null)
        {
            tween.PlayForward();
        }
        else
        {
            tween_alpha?.PlayForward();
        }
    }

    /// <summary>Plays the group back from its end.</summary>
    public void playReverse()
    {
        if (playTween is null) return;
        playTween.RestartOnPlay = true;
        playTween.Play(false);
    }

    /// <summary>Stops the sprite animation and switches the object off.</summary>
    public void deactive()
    {
        if (spriteAnim is not null) spriteAnim.Enabled = false;
        GameObject.SetActive(false);
    }

    private void Rewind()
    {
        tween?.ResetToBeginning();
        if (tween_alpha is not null && alpha_widget is not null) alpha_widget.Alpha = tween_alpha.From;
        if (spriteAnim is null) return;
        if (spriteAnimSprite is not null && firstSprite.Length > 0) spriteAnimSprite.SpriteName = firstSprite;
        spriteAnim.ResetToBeginning();
    }
}
