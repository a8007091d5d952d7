using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Audio;
using RizurMart.Engine.Platform;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Presentation;

/// <summary>What an audio voice was told to do, in order.</summary>
public sealed record AudioEvent(int Voice, string What, string? Clip, float Volume, double GameTime);

/// <summary>A silent backend that logs every play and stop with the voice it came from.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    public List<AudioEvent> Events { get; } = new();
    public Func<double> Now { get; set; } = () => 0;
    private int _voices;

    public AudioClip? LoadClip(string name) => new(name, 1);

    public IAudioVoice CreateVoice() => new Voice(this, _voices++);

    public IEnumerable<AudioEvent> Plays => Events.Where(e => e.What == "play");

    private sealed class Voice(RecordingAudio log, int id) : IAudioVoice
    {
        public bool IsPlaying { get; private set; }

        public void Play(AudioClip clip, float volume, bool loop)
        {
            IsPlaying = true;
            log.Events.Add(new AudioEvent(id, "play", clip.Name, volume, log.Now()));
        }

        public void Stop()
        {
            IsPlaying = false;
            log.Events.Add(new AudioEvent(id, "stop", null, 0, log.Now()));
        }

        public void SetVolume(float volume) { }

        public void Dispose() { }
    }
}

/// <summary>
/// A headless scene with the shipped texts in a chosen language, a recording sound backend and the shared
/// screen services built as the game builds them. Frames are 0.05 s.
/// </summary>
public sealed class PresentationWorld
{
    public const double Frame = 0.05;

    public static readonly string ShippedTexts = Path.Combine(AppContext.BaseDirectory, "assets", "resources");

    public MemoryPreferences Preferences { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public HeadlessApplication Application { get; } = new();
    public Scene Scene { get; }
    public PresentationObjects Objects { get; set; } = null!;

    public PresentationWorld(Local language = Local.English, IReadOnlyDictionary<string, string>? overrides = null)
    {
        Preferences.SetString(Localize.currentLanKey, language.ToString());
        FileSystem.Use(new MemoryDocumentsFolder(), Preferences, new OverlayTexts(new FolderTextResources(ShippedTexts), overrides));
        TextParser.SetStringJsonDatas();
        TextParser.SetTalkStringJsonDatas();
        Scene = new Scene(new PlatformServices { Audio = Audio, Preferences = Preferences, Application = Application });
        Audio.Now = () => Scene.Clock.Time;
    }

    /// <summary>Builds the screen services and begins the scene.</summary>
    public PresentationWorld Build(Action<Scene>? more = null)
    {
        Objects = PresentationSceneBuilder.Build(Scene);
        more?.Invoke(Scene);
        Scene.Begin();
        Step();
        return this;
    }

    /// <summary>Runs whole frames: the frame itself, then what waits for the end of the frame.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Scene.Step(Frame);
            Scene.AfterRender();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>The back key goes down in the next frame.</summary>
    public void PressBack()
    {
        Scene.Input.PushBackKey();
        Step();
    }

    /// <summary>Names of the effects played so far, in order.</summary>
    public List<string> PlayedClips => Audio.Plays.Select(e => e.Clip!).ToList();
}

/// <summary>The shipped texts, with some resources replaced by a test's own.</summary>
public sealed class OverlayTexts(ITextResources shipped, IReadOnlyDictionary<string, string>? overrides) : ITextResources
{
    public string? Read(string name) => overrides != null && overrides.TryGetValue(name, out var text) ? text : shipped.Read(name);
}
