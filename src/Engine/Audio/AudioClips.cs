namespace RizurMart.Engine.Audio;

/// <summary>Clips by name, loaded from the backend once and then kept.</summary>
public sealed class AudioClips
{
    private readonly IAudioBackend _backend;
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    /// <summary>Makes the library over <paramref name="backend"/>.</summary>
    public AudioClips(IAudioBackend backend) => _backend = backend ?? throw new ArgumentNullException(nameof(backend));

    /// <summary>The backend the clips come from.</summary>
    public IAudioBackend Backend => _backend;

    /// <summary>The clip <paramref name="name"/>, or null when the backend has none.</summary>
    public AudioClip? Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_clips.TryGetValue(name, out var clip)) _clips[name] = clip = _backend.LoadClip(name);
        return clip;
    }
}
