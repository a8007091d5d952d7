namespace RizurMart.SoundGen.Synth;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file.</summary>
public static class WavWriter
{
    /// <summary>Writes the clip; samples beyond [-1, 1] are clipped.</summary>
    public static void Write(Clip clip, string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = clip.Data.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + bytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (double s in clip.Data) w.Write((short)Math.Round(Math.Clamp(s, -1, 1) * 32767));
    }
}
