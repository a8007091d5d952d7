namespace RizurMart.Engine.Audio;

/// <summary>
/// A silent backend for tests and machines without sound: every name loads as a clip of length 0. A
/// non-looping play is over at once; a looping play counts as playing until stopped.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <inheritdoc />
    public AudioClip? LoadClip(string name) => new(name, 0);

    /// <inheritdoc />
    public IAudioVoice CreateVoice() => new SilentVoice();

    private sealed class SilentVoice : IAudioVoice
    {
        public bool IsPlaying { get; private set; }

        public void Play(AudioClip clip, float volume, bool loop) => IsPlaying = loop;

        public void Stop() => IsPlaying = false;

        public void SetVolume(float volume) { }

        public void Dispose() => IsPlaying = false;
    }
}
