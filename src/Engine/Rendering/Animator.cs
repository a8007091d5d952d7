namespace RizurMart.Engine.Rendering;

/// <summary>
/// A small state machine of sprite clips driven by named triggers, shown through the
/// <see cref="SpriteRenderer"/> of its object. Steps in <c>OnFrame</c> on game time × <see cref="Speed"/>:
/// a pending trigger with a transition from the current clip (or from any clip) switches first, then time
/// advances. A trigger without a matching transition stays pending until one matches or it is reset.
/// Disabling the animator freezes it where it is; <see cref="Restart"/> goes back to the first clip.
/// </summary>
public sealed class Animator : Component
{
    // Room for a few clips from the start: a pooled shot takes its explosion clips one by one mid-fight.
    private readonly List<AnimationClip> _clips = new(4);
    private readonly List<(string Trigger, string? From, string To)> _transitions = new();
    private readonly List<string> _pending = new();
    private SpriteRenderer? _target;
    private double _time;
    private bool _endRaised;
    private float _speed = 1f;

    /// <summary>Playback speed multiplier (fish: speed × 3 + 1); never below 0, which freezes it.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value > 0 ? value : 0f;
    }

    /// <summary>The clip playing, or null when the animator holds no clips.</summary>
    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Whether the animator holds any clip.</summary>
    public bool HasAnimation => _clips.Count > 0;

    /// <summary>Whether a clip named <paramref name="name"/> is added.</summary>
    public bool HasClip(string name) => FindClip(name) is not null;

    /// <summary>Seconds into the current clip.</summary>
    public double ClipTime => _time;

    /// <summary>Raised whenever a clip played once reaches its end, after the clip's own event.</summary>
    public SceneEvent Ended { get; } = new();

    /// <summary>Adds a clip; the first one added is where the animator starts and restarts.</summary>
    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (FindClip(clip.Name) is not null) throw new ArgumentException($"A clip named '{clip.Name}' is already added.", nameof(clip));
        _clips.Add(clip);
        if (CurrentClip is null) Switch(clip);
    }

    /// <summary>Adds a transition to clip <paramref name="to"/> on <paramref name="trigger"/>, from clip <paramref name="from"/> or from any clip when null.</summary>
    public void AddTransition(string trigger, string to, string? from = null)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        if (FindClip(to) is null) throw new ArgumentException($"No clip is named '{to}'.", nameof(to));
        _transitions.Add((trigger, from, to));
    }

    /// <summary>Sets a trigger; it is used at the animator's next step.</summary>
    public void SetTrigger(string trigger)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        if (!_pending.Contains(trigger)) _pending.Add(trigger);
    }

    /// <summary>Clears a pending trigger.</summary>
    public void ResetTrigger(string trigger) => _pending.Remove(trigger);

    /// <summary>Jumps to the start of clip <paramref name="name"/>.</summary>
    public void Play(string name) => Switch(FindClip(name) ?? throw new ArgumentException($"No clip is named '{name}'.", nameof(name)));

    /// <summary>Goes back to the start of the first clip and clears pending triggers.</summary>
    public void Restart()
    {
        _pending.Clear();
        if (_clips.Count > 0) Switch(_clips[0]);
    }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        base.OnFrame();
        if (CurrentClip is null) return;
        ApplyTriggers();
        var clip = CurrentClip;
        _time += Clock.Delta * _speed;
        if (clip.Loop) _time %= clip.Length;
        else if (_time >= clip.Length)
        {
            _time = clip.Length;
            if (!_endRaised)
            {
                _endRaised = true;
                clip.Ended.Raise();
                Ended.Raise();
                if (CurrentClip == clip && clip.Next is { } next && FindClip(next) is { } following)
                {
                    Switch(following);
                    return;
                }
            }
        }
        ShowFrame();
    }

    private void ApplyTriggers()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            foreach (var (trigger, from, to) in _transitions)
            {
                if (trigger != _pending[i] || (from is not null && from != CurrentClip!.Name)) continue;
                _pending.RemoveAt(i);
                Switch(FindClip(to)!);
                return;
            }
        }
    }

    private void Switch(AnimationClip clip)
    {
        CurrentClip = clip;
        _time = 0;
        _endRaised = false;
        if (IsAttached) ShowFrame();
    }

    private void ShowFrame()
    {
        var clip = CurrentClip!;
        if (clip.Frames.Count == 0) return;
        _target ??= GameObject.GetComponent<SpriteRenderer>();
        if (_target is null) return;
        int frame = (int)(_time * clip.FrameRate);
        frame = clip.Loop ? frame % clip.Frames.Count : Math.Min(frame, clip.Frames.Count - 1);
        _target.Sprite = clip.Frames[frame];
    }

    private AnimationClip? FindClip(string name)
    {
        foreach (var clip in _clips)
            if (clip.Name == name) return clip;
        return null;
    }
}
