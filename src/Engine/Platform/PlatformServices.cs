using RizurMart.Engine.Audio;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Platform;

/// <summary>
/// The platform services a scene uses; every one starts as a headless stand-in (memory stores, silent
/// audio, fixed text metrics, no capture) and the desktop host replaces them with the real ones.
/// </summary>
public sealed class PlatformServices
{
    /// <summary>Quit and keep-awake.</summary>
    public IApplication Application { get; set; } = new HeadlessApplication();

    /// <summary>The key → text preference store.</summary>
    public IPreferences Preferences { get; set; } = new MemoryPreferences();

    /// <summary>The documents folder.</summary>
    public IDocumentsFolder Documents { get; set; } = new MemoryDocumentsFolder();

    /// <summary>Text resources by name.</summary>
    public ITextResources TextResources { get; set; } = new MemoryTextResources();

    /// <summary>Sound output.</summary>
    public IAudioBackend Audio { get; set; } = new NullAudioBackend();

    /// <summary>Sprites by atlas and name.</summary>
    public ISpriteSource Sprites { get; set; } = new SpriteLibrary();

    /// <summary>Text measurement for layout.</summary>
    public ITextMetrics TextMetrics { get; set; } = new MonospaceTextMetrics();

    /// <summary>Renderer for capture requests; null when captures cannot be made (they then report null).</summary>
    public ICaptureRenderer? CaptureRenderer { get; set; }
}
