namespace RizurMart.Engine.Audio;

/// <summary>The host's sound output. Sounds play on the audio device's clock, unaffected by the time scale.</summary>
public interface IAudioBackend
{
    /// <summary>Loads the clip <paramref name="name"/> (an effect, or "music/&lt;track&gt;"), or null when there is none.</summary>
    AudioClip? LoadClip(string name);

    /// <summary>Makes a new voice.</summary>
    IAudioVoice CreateVoice();
}
