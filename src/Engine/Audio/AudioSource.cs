namespace RizurMart.Engine.Audio;

/// <summary>
/// Plays one clip at a time; make as many as needed. Playing restarts the clip from the beginning. A
/// source whose object is deactivated or destroyed stops; time scale does not touch a playing sound.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;
    private float _volume = 1f;

    /// <summary>The clip played by <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume, clamped to 0..1; applies at once to a sound already playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            _voice?.SetVolume(_volume);
        }
    }

    /// <summary>Whether the clip loops (music).</summary>
    public bool Loop { get; set; }

    /// <summary>Whether a sound of this source is playing.</summary>
    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Sets <see cref="Clip"/> to the clip named <paramref name="name"/> (null when there is none).</summary>
    public void SetClip(string name) => Clip = Scene.AudioClips.Get(name);

    /// <summary>Plays <see cref="Clip"/> from the start; does nothing without a clip, while disabled or on an inactive object.</summary>
    public void Play()
    {
        if (Clip is null || !Enabled || IsDestroyed || !GameObject.ActiveInHierarchy) return;
        _voice ??= Scene.AudioClips.Backend.CreateVoice();
        _voice.Play(Clip, _volume, Loop);
    }

    /// <summary>Stops the sound.</summary>
    public void Stop() => _voice?.Stop();

    internal override void OnLiveChanged(bool live)
    {
        if (!live) _voice?.Stop();
    }

    internal override void OnEngineDestroy()
    {
        _voice?.Dispose();
        _voice = null;
    }
}
