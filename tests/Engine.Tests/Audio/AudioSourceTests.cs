/*
 * Checks how an audio source drives its backend, using a fake that records clip loads and the
 * state of each voice. The test class is constructed anew for each test, so voices and counts
 * start from zero. Most checks compare the source's own view with what reached the voice. The
 * silent-backend test builds a separate scene and leaves its audio service as the scene set it up.
 */
using RizurMart.Engine.Audio;

namespace RizurMart.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly Scene _scene;
    private readonly RecordingBackend _backend = new();
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _scene = new Scene();
        _scene.Services.Audio = _backend;
        _source = _scene.CreateObject("sound").AddComponent<AudioSource>();
        _scene.Begin();
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void VolumeIsClampedAndReachesAPlayingSound(float set, float expected)
    {
        _source.SetClip("coin");
        _source.Play();
        // Set after Play, so the new volume has to reach a voice that is already sounding; NaN
        // must come out as 0.
        _source.Volume = set;
        Assert.Equal(expected, _source.Volume);
        Assert.Equal(expected, _backend.Voices[0].Volume);
    }

    [Fact]
    public void PlayRestartsStopEndsAndDeactivationStops()
    {
        _source.SetClip("field");
        _source.Loop = true;
        _source.Play();
        _source.Play();
        // Both plays land on the first voice, so a restart reuses it instead of creating another.
        Assert.Equal(2, _backend.Voices[0].Plays);
        Assert.True(_source.IsPlaying);

        _source.Stop();
        Assert.False(_source.IsPlaying);

        _source.Play();
        _source.GameObject.SetActive(false);
        Assert.False(_source.IsPlaying);
        _source.Play();
        // Two plays at the start and one after Stop make three; the call on the inactive object
        // adds none.
        Assert.Equal(3, _backend.Voices[0].Plays);
    }

    [Fact]
    public void ClipsLoadOnceByNameAndMissingOnesAreNull()
    {
        Assert.Same(_scene.AudioClips.Get("coin"), _scene.AudioClips.Get("coin"));
        // The second Get is answered without asking the backend again.
        Assert.Equal(1, _backend.Loads);
        Assert.Null(_scene.AudioClips.Get("missing"));
        _source.SetClip("missing");
        _source.Play();
        // A missing clip leaves the source with nothing to play, so not even a voice is created.
        Assert.Empty(_backend.Voices);
    }

    [Fact]
    public void SilentBackendEndsOneShotsAtOnceAndKeepsLoopsPlaying()
    {
        var scene = new Scene();
        var source = scene.CreateObject("s").AddComponent<AudioSource>();
        scene.Begin();
        source.SetClip("any");
        source.Play();
        // Without looping, the sound counts as finished as soon as Play returns.
        Assert.False(source.IsPlaying);
        source.Loop = true;
        source.Play();
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Its voices stay playing until stopped or disposed, since no time passes here.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public List<Voice> Voices { get; } = new();

        public int Loads { get; private set; }

        public AudioClip? LoadClip(string name)
        {
            Loads++;
            return name == "missing" ? null : new AudioClip(name, 1);
        }

        public IAudioVoice CreateVoice()
        {
            var voice = new Voice();
            Voices.Add(voice);
            return voice;
        }

        public sealed class Voice : IAudioVoice
        {
            public int Plays { get; private set; }

            public float Volume { get; private set; }

            public bool IsPlaying { get; private set; }

            public void Play(AudioClip clip, float volume, bool loop)
            {
                Plays++;
                Volume = volume;
                IsPlaying = true;
            }

            public void Stop() => IsPlaying = false;

            public void SetVolume(float volume) => Volume = volume;

            public void Dispose() => IsPlaying = false;
        }
    }
}
