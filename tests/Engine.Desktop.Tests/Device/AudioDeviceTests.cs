/*
 * AudioDevice.Found receives its environment lookup and device folder as arguments, so these cases
 * build a small tree of empty files in a temporary folder and the result does not depend on the
 * machine's own sound hardware.
 */
using RizurMart.Engine.Desktop.Audio;

namespace RizurMart.Engine.Desktop.Tests.Device;

/// <summary>The look for a sound device made before OpenAL loads, over a made-up device folder and environment.</summary>
public sealed class AudioDeviceTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("rizurmart-devices-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// In ALSA names the final p marks playback and c capture, so pcmC0D0p counts while pcmC0D0c
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true, "dev/snd/pcmC0D0p")]
    [InlineData(false, "dev/snd/controlC0", "dev/snd/pcmC0D0c", "dev/snd/seq")]
    [InlineData(true, "dev/dsp")]
    [InlineData(true, "run/pulse/native")]
    [InlineData(true, "run/pipewire-0")]
    [InlineData(false, "run/pulse/pid")]
    public void ASoundServerOrAPlaybackDeviceCountsAndNothingElse(bool found, params string[] entries)
    {
        foreach (var entry in entries)
        {
            var path = Path.Combine(_root, entry);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "");
        }
        // Cases without dev entries still get an empty device folder.
        Directory.CreateDirectory(Path.Combine(_root, "dev"));

        Assert.Equal(found, AudioDevice.Found(name => name == "XDG_RUNTIME_DIR" ? Path.Combine(_root, "run") : null, Path.Combine(_root, "dev")));
    }

    /// <summary>
    /// The device folder is never created here, so only the variable can make this true.
    /// </summary>
    [Fact]
    public void ANamedPulseServerCounts() =>
        Assert.True(AudioDevice.Found(name => name == "PULSE_SERVER" ? "tcp:sound.example" : null, Path.Combine(_root, "none")));
}
