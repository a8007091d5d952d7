using RizurMart.Engine.Tweens;

namespace RizurMart.Engine.UI;

/// <summary>
/// A toolkit tween: a component that moves one property of its object between From and To while it is enabled.
/// Its factor (0 = From, 1 = To) advances on unscaled time, forwards or in reverse.
/// </summary>
/// <remarks>
/// <para>Enabled means playing. A tween that plays once stops at the end of its direction, switches itself off and
/// runs <see cref="Finished"/>. The delay counts after each start from the beginning: the first play, and the
/// first play after <see cref="ResetToBeginning"/> or after an end.</para>
/// <para>From, To, duration and delay can change while it runs; the next step uses them.</para>
/// </remarks>
public abstract class UITweener : Component
{
    // Frame deltas summed in floats fall a hair short of round durations; this close to an end counts as the end.
    private const float EndTolerance = 1e-5f;

    private float _factor;
    private float _delayLeft;
    private bool _started;

    /// <summary>Seconds from one end to the other; 0 jumps to the end at the next step.</summary>
    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public UITweenStyle Style { get; set; }

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Groups tweens for <see cref="UIPlayTween"/>: a group plays only the tweens with its number.</summary>
    public int TweenGroup { get; set; }

    /// <summary>+1 playing towards To, −1 towards From.</summary>
    public int Direction { get; private set; } = 1;

    /// <summary>True when it is set to play forward (towards To).</summary>
    public bool IsForward => Direction > 0;

    /// <summary>Where the tween stands, 0..1; setting it shows that point at once.</summary>
    public float Factor
    {
        get => _factor;
        set
        {
            _factor = Math.Clamp(value, 0f, 1f);
            Sample();
        }
    }

    /// <summary>Run each time a tween that plays once reaches the end of its direction.</summary>
    public UIActionList Finished { get; } = new();

    /// <summary>True when the tween would report done: not playing, or looping (a loop never ends).</summary>
    internal bool IsDone => !IsActiveAndEnabled || Style != UITweenStyle.Once;

    /// <summary>Plays towards To (true) or From (false) from where it stands.</summary>
    public void Play(bool forward)
    {
        Direction = forward ? 1 : -1;
        Enabled = true;
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Turns the direction round and plays.</summary>
    public void Toggle() => Play(!IsForward);

    /// <summary>Goes back to the start of the current direction (From when forward, To in reverse) and shows it.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _factor = IsForward ? 0f : 1f;
        Sample();
    }

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (0 = From, 1 = To).</summary>
    protected abstract void Apply(float eased);

    internal void Step(float dt)
    {
        if (!_started)
        {
            _started = true;
            _delayLeft = Delay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        float change = Duration > 0f ? dt / Duration : float.PositiveInfinity;
        float next = _factor + change * Direction;
        switch (Style)
        {
            case UITweenStyle.Loop:
                _factor = Duration > 0f ? next - MathF.Floor(next) : (IsForward ? 1f : 0f);
                Sample();
                return;
            case UITweenStyle.PingPong:
                while (Duration > 0f && (next > 1f || next < 0f))
                {
                    next = next > 1f ? 2f - next : -next;
                    Direction = -Direction;
                }
                _factor = Duration > 0f ? next : (IsForward ? 1f : 0f);
                Sample();
                return;
        }
        if (IsForward ? next >= 1f - EndTolerance : next <= EndTolerance)
        {
            _factor = IsForward ? 1f : 0f;
            Sample();
            _started = false;
            Enabled = false;
            Finished.Run();
            return;
        }
        _factor = next;
        Sample();
    }

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        UIToolkit.Of(Scene).Register(this, live);
    }

    private void Sample() => Apply(Eases.Evaluate(Ease, _factor));
}
