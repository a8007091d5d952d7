using Microsoft.Xna.Framework.Audio;
using RizurMart.Engine.Audio;

namespace RizurMart.Engine.Desktop.Audio;

/// <summary>
/// Sound through MonoGame's OpenAL: clips are WAV files under the sounds folder ("music/NAME" for music
/// tracks), each voice a sound effect instance. A machine without a sound device (no hardware, no OpenAL,
/// a driver fault) does not stop the game: the first failure switches the backend to silence for the rest
/// of the run, and silent clips still load and play as the headless backend's do.
/// </summary>
public sealed class DesktopAudioBackend : IAudioBackend
{
    private readonly string _folder;
    private readonly NullAudioBackend _silence = new();
    private readonly TextWriter _log;

    /// <summary>
    /// Plays the WAV files of <paramref name="folder"/>; tells <paramref name="log"/> once when it goes silent,
    /// which it is from the start when <paramref name="deviceFound"/> is false.
    /// </summary>
    public DesktopAudioBackend(string folder, TextWriter log, bool deviceFound = true)
    {
        _folder = folder;
        _log = log;
        if (!deviceFound)
            GoSilent("no audio device found");
    }

    /// <summary>True once audio has failed and the backend plays nothing.</summary>
    public bool IsSilent { get; private set; }

    /// <inheritdoc />
    public AudioClip? LoadClip(string name)
    {
        var path = Path.Combine(_folder, name.Replace('/', Path.DirectorySeparatorChar) + ".wav");
        if (name.Contains("..", StringComparison.Ordinal) || !File.Exists(path))
            return null;
        if (IsSilent)
            return _silence.LoadClip(name);
        try
        {
            var effect = SoundEffect.FromFile(path);
            effect.Name = name;
            return new AudioClip(name, effect.Duration.TotalSeconds, effect);
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
            return _silence.LoadClip(name);
        }
    }

    /// <inheritdoc />
    public IAudioVoice CreateVoice() => new Voice(this);

    private static bool IsAudioFailure(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException;

    private void GoSilent(Exception e) => GoSilent($"no usable audio device ({e.GetType().Name}: {e.Message})");

    private void GoSilent(string reason)
    {
        if (IsSilent)
            return;
        IsSilent = true;
        _log.WriteLine($"sound is off: {reason}");
    }

    private sealed class Voice(DesktopAudioBackend backend) : IAudioVoice
    {
        private readonly IAudioVoice _silent = backend._silence.CreateVoice();
        private SoundEffectInstance? _instance;
        private SoundEffect? _effect;

        public bool IsPlaying => _instance?.State == SoundState.Playing || _silent.IsPlaying;

        public void Play(AudioClip clip, float volume, bool loop)
        {
            Stop();
            if (clip.Data is not SoundEffect effect || backend.IsSilent)
            {
                _silent.Play(clip, volume, loop);
                return;
            }
            try
            {
                if (_effect != effect)
                {
                    _instance?.Dispose();
                    _instance = effect.CreateInstance();
                    _effect = effect;
                }
                _instance!.IsLooped = loop;
                _instance.Volume = Math.Clamp(volume, 0, 1);
                _instance.Play();
            }
            catch (Exception e) when (IsAudioFailure(e))
            {
                backend.GoSilent(e);
                _silent.Play(clip, volume, loop);
            }
        }

        public void Stop()
        {
            _instance?.Stop();
            _silent.Stop();
        }

        public void SetVolume(float volume)
        {
            if (_instance != null)
                _instance.Volume = Math.Clamp(volume, 0, 1);
            _silent.SetVolume(volume);
        }

        public void Dispose()
        {
            _instance?.Dispose();
            _instance = null;
            _effect = null;
            _silent.Dispose();
        }
    }
}
