/*
 * Writes small WAV files into a temporary folder, then loads and plays them through
 * DesktopAudioBackend inside the shared fixture's Run, returning the results as a tuple to assert
 * on afterwards. The same expectations hold with and without a device, except for the last check,
 * which depends on IsSilent.
 */
using System.Buffers.Binary;
using RizurMart.Engine.Desktop.Audio;
using RizurMart.Engine.Desktop.Tests.Support;

namespace RizurMart.Engine.Desktop.Tests.Device;

/// <summary>
/// The sound backend over whatever this machine has: a real device, OpenAL's null driver (CI), or no
/// device at all, where it must fall back to silence and go on working.
/// </summary>
[Collection(DeviceCollection.Name)]
public sealed class DesktopAudioTests(DeviceFixture fixture) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rizurmart-sounds-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void ClipsLoadByNameAndVoicesPlayLoopAndStopWithOrWithoutASoundDevice()
    {
        WriteWav(Path.Combine(_folder, "coin.wav"), seconds: 0.25);
        Directory.CreateDirectory(Path.Combine(_folder, "music"));
        WriteWav(Path.Combine(_folder, "music", "field.wav"), seconds: 0.5);
        var log = new StringWriter();

        var (coin, field, missing, escape, loopingPlays, stoppedPlays, silent) = fixture.Run(_ =>
        {
            var backend = new DesktopAudioBackend(_folder, log);
            var coin = backend.LoadClip("coin");
            var field = backend.LoadClip("music/field");
            using var voice = backend.CreateVoice();
            // Looping keeps the half-second clip from running out before IsPlaying is read.
            voice.Play(field!, 0.5f, loop: true);
            voice.SetVolume(2f);
            var looping = voice.IsPlaying;
            voice.Stop();
            // The tuple is evaluated before the using declaration disposes the voice, so this
            // IsPlaying reflects Stop alone.
            return (coin, field, backend.LoadClip("nothing"), backend.LoadClip("../coin"), looping, voice.IsPlaying, backend.IsSilent);
        });

        Assert.Equal("coin", coin!.Name);
        Assert.Equal("music/field", field!.Name);
        Assert.Null(missing);
        Assert.Null(escape);
        Assert.True(loopingPlays);
        Assert.False(stoppedPlays);
        // A silent backend must have logged why; the clip's length is compared, to two decimals,
        // only when sound is on.
        if (silent)
            Assert.Contains("sound is off", log.ToString());
        else
            Assert.Equal(0.5, field.Length, 2);
    }

    // A mono 16-bit PCM WAV of a quiet tone.
    private static void WriteWav(string path, double seconds)
    {
        const int rate = 22050;
        var samples = (int)(rate * seconds);
        // A 44-byte header, then two bytes a sample: 0.25 s gives 5512 samples and 11068 bytes in
        // all.
        var wav = new byte[44 + samples * 2];
        "RIFF"u8.CopyTo(wav);
        // The RIFF size leaves out the tag and the size field itself, hence the 8.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), wav.Length - 8);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), rate);
        // Bytes per second: 22050 samples of 2 bytes on one channel, 44100.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), 16);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), samples * 2);
        // A 440 Hz sine with a peak of 2000, well inside the 16-bit limit of 32767, so the cast
        // cannot overflow.
        for (var i = 0; i < samples; i++)
            BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(44 + i * 2), (short)(2000 * Math.Sin(i * 2 * Math.PI * 440 / rate)));
        File.WriteAllBytes(path, wav);
    }
}
