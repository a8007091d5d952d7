using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// Plays the frames of a <see cref="UISprite"/> whose names start with a prefix ("coin_00", "coin_01", ...), in
/// name order, at a frame rate on unscaled time. It plays while enabled and active.
/// </summary>
public sealed class UISpriteAnimation : Component
{
    private IReadOnlyList<Sprite> _frames = Array.Empty<Sprite>();
    private string _prefix = "";
    private string? _loadedAtlas;
    private string? _loadedPrefix;
    private float _time;
    private int _frame;

    /// <summary>The name prefix of the frames in the sprite's atlas.</summary>
    public string NamePrefix
    {
        get => _prefix;
        set => _prefix = value ?? "";
    }

    public float FramesPerSecond { get; set; } = 30f;

    /// <summary>Starts over after the last frame; else stays on it and stops playing.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>True until a non-looping animation has shown its last frame.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Index of the frame shown.</summary>
    public int Frame => _frame;

    public int FrameCount => Frames.Count;

    private IReadOnlyList<Sprite> Frames
    {
        get
        {
            var sprite = GameObject.GetComponent<UISprite>();
            string atlas = sprite?.Atlas ?? "";
            if (atlas == _loadedAtlas && _prefix == _loadedPrefix) return _frames;
            _loadedAtlas = atlas;
            _loadedPrefix = _prefix;
            _frames = sprite is not null ? Scene.Services.Sprites.GetFrames(sprite.Atlas, _prefix) : Array.Empty<Sprite>();
            return _frames;
        }
    }

    /// <summary>Shows the first frame and plays from there.</summary>
    public void ResetToBeginning()
    {
        _time = 0f;
        _frame = 0;
        IsPlaying = true;
        ShowFrame();
    }

    /// <summary>Plays on from the frame shown.</summary>
    public void Play()
    {
        IsPlaying = true;
        Enabled = true;
    }

    internal void Step(float dt)
    {
        if (!IsPlaying || FramesPerSecond <= 0f) return;
        var frames = Frames;
        if (frames.Count == 0) return;
        _time += dt;
        float frameTime = 1f / FramesPerSecond;
        while (_time >= frameTime)
        {
            _time -= frameTime;
            if (_frame + 1 < frames.Count) _frame++;
            else if (Loop) _frame = 0;
            else
            {
                IsPlaying = false;
                break;
            }
        }
        ShowFrame();
    }

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        UIToolkit.Of(Scene).Register(this, live);
    }

    private void ShowFrame()
    {
        var frames = Frames;
        if (frames.Count == 0 || GameObject.GetComponent<UISprite>() is not { } sprite) return;
        sprite.SetSprite(frames[Math.Min(_frame, frames.Count - 1)]);
    }
}
