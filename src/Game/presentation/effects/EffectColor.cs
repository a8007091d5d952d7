using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;

namespace RizurMart.Presentation;

/// <summary>Fades the sprite renderer's colour between two colours when the object is switched on, once, looping or back and forth.</summary>
public class EffectColor : Component
{
    /// <summary>What follows a fade.</summary>
    public enum LoopKind
    {
        none, loop, pingPong,
    }

    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    /// <summary>Seconds of one fade.</summary>
    public float speed;
    /// <summary>Seconds before each fade.</summary>
    public float startDelay;
    public Ease easeType = Ease.Linear;
    public LoopKind loopType;
    public bool PlayOnEnable = true;
    public bool resetOnPlay = true;
    /// <summary>Switch the object off after a single fade.</summary>
    public bool deactiveOnAnimEnd;
    /// <summary>The last fade went from the start to the end colour.</summary>
    public bool forwardDirection = true;

    private SpriteRenderer? __renderer;

    /// <summary>The object's renderer, looked up once.</summary>
    public SpriteRenderer _renderer => __renderer ??= GameObject.GetComponent<SpriteRenderer>()!;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable) Play();
    }

    /// <summary>Rewinds (with <see cref="resetOnPlay"/>) and fades forward.</summary>
    public void Play()
    {
        if (resetOnPlay)
        {
            forwardDirection = true;
            _renderer.Color = StartColor;
        }
        playForward();
    }

    /// <summary>Fades from the start to the end colour.</summary>
    public void playForward() => Fade(StartColor, EndColor);

    /// <summary>Fades from the end to the start colour.</summary>
    public void playBackward() => Fade(EndColor, StartColor);

    /// <summary>Each step of a fade.</summary>
    public void setColor(Color color) => _renderer.Color = color;

    /// <summary>A fade ended: the next one, or the switch-off.</summary>
    public void ColorEnd()
    {
        switch (loopType)
        {
            case LoopKind.loop:
                playForward();
                break;
            case LoopKind.none:
                if (deactiveOnAnimEnd) GameObject.SetActive(false);
                break;
            case LoopKind.pingPong:
                bool wasForward = forwardDirection;
                forwardDirection = !forwardDirection;
                if (wasForward) playBackward();
                else playForward();
                break;
        }
    }

    private void Fade(Color from, Color to) =>
        NamedTweens.ValueTo(GameObject, TweenArgs.Of(
            "from", from, "to", to, "time", speed, "delay", startDelay, "easetype", easeType,
            "onupdatetarget", GameObject, "onupdate", nameof(setColor),
            "oncompletetarget", GameObject, "oncomplete", nameof(ColorEnd)));
}
