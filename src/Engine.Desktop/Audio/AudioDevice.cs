using System.Runtime.InteropServices;

namespace RizurMart.Engine.Desktop.Audio;

/// <summary>
/// Whether this machine has anywhere to play sound, decided once before OpenAL loads. On Linux OpenAL Soft
/// tries every backend it knows when it starts, and each failing one (ALSA above all) prints its own lines to
/// stderr; when no sound server and no sound card is there, it is given its null output instead, so the host
/// can say in one line that sound is off and nothing else prints. A driver list the user set is kept as it is.
/// </summary>
public static partial class AudioDevice
{
    private const string DriversVariable = "ALSOFT_DRIVERS";
    /// <summary>Names another folder to look for sound devices in than /dev: an empty one runs as a machine without sound hardware.</summary>
    public const string DevicesVariable = "RIZURMART_SOUND_DEVICES";
    private static bool? _found;

    /// <summary>
    /// True unless no sound device was found, in which case OpenAL is set to its null output. Call before
    /// anything loads OpenAL (MonoGame opens it while the game object is made); later calls give the same answer.
    /// </summary>
    public static bool Prepare()
    {
        if (_found is { } found)
            return found;
        found = !OperatingSystem.IsLinux()
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DriversVariable))
            || Found(Environment.GetEnvironmentVariable, Environment.GetEnvironmentVariable(DevicesVariable) is { Length: > 0 } devices ? devices : "/dev");
        if (!found)
        {
            // OpenAL reads the variable with getenv, which does not see Environment.SetEnvironmentVariable.
            SetEnv(DriversVariable, "null", 1);
            Environment.SetEnvironmentVariable(DriversVariable, "null");
        }
        _found = found;
        return found;
    }

    /// <summary>
    /// Whether a sound server (PulseAudio, PipeWire) or a playback device (ALSA, OSS) is reachable, given the
    /// environment <paramref name="variable"/> and the device folder <paramref name="devices"/>.
    /// </summary>
    public static bool Found(Func<string, string?> variable, string devices)
    {
        if (!string.IsNullOrEmpty(variable("PULSE_SERVER")))
            return true;
        foreach (var runtime in new[] { variable("PIPEWIRE_RUNTIME_DIR"), variable("XDG_RUNTIME_DIR") })
            if (!string.IsNullOrEmpty(runtime)
                && (Path.Exists(Path.Combine(runtime, "pipewire-0")) || Path.Exists(Path.Combine(runtime, "pulse", "native"))))
                return true;
        var sound = Path.Combine(devices, "snd");
        return (Directory.Exists(sound) && Directory.EnumerateFileSystemEntries(sound, "pcmC*D*p").Any())
            || Path.Exists(Path.Combine(devices, "dsp"));
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
