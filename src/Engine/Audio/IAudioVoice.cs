using System.Diagnostics.CodeAnalysis;

namespace RizurMart.Engine.Audio;

/// <summary>One playing channel of the backend; an <see cref="AudioSource"/> owns one.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts <paramref name="clip"/> from its beginning, replacing whatever this voice played.</summary>
    [SuppressMessage("Naming", "CA1716", Justification = "A Visual Basic keyword only; the engine is used from C# alone.")]
    void Play(AudioClip clip, float volume, bool loop);

    /// <summary>Stops playing.</summary>
    [SuppressMessage("Naming", "CA1716", Justification = "A Visual Basic keyword only; the engine is used from C# alone.")]
    void Stop();

    /// <summary>Changes the volume of the sound being played (0..1).</summary>
    void SetVolume(float volume);

    /// <summary>Whether a sound is still playing.</summary>
    bool IsPlaying { get; }
}
