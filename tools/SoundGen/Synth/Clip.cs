namespace RizurMart.SoundGen.Synth;

/// <summary>
/// A mono sample buffer that voices are added into. With <see cref="Loop"/> set, whatever runs past the
/// end wraps to the start, so a loop's tails land where the next pass will play them and the seam is
/// continuous.
/// </summary>
public sealed class Clip(int sampleRate, int length, bool loop = false)
{
    /// <summary>Samples per second.</summary>
    public int SampleRate { get; } = sampleRate;

    /// <summary>The samples, nominally in [-1, 1].</summary>
    public double[] Data { get; } = new double[length];

    /// <summary>Whether writes past the end wrap to the start.</summary>
    public bool Loop { get; } = loop;

    /// <summary>A clip of the given seconds.</summary>
    public static Clip Seconds(int sampleRate, double seconds) => new(sampleRate, (int)Math.Round(sampleRate * seconds));

    /// <summary>Adds one sample at index i.</summary>
    public void Add(long i, double v)
    {
        if (Loop) Data[(int)(((i % Data.Length) + Data.Length) % Data.Length)] += v;
        else if (i >= 0 && i < Data.Length) Data[i] += v;
    }

    /// <summary>
    /// Scales the clip so its loudest sample has the given magnitude, or less when that would make its
    /// average loudness (RMS) exceed <paramref name="maxRms"/>: a held square wave at full peak is far
    /// louder than a click at full peak.
    /// </summary>
    public void Normalize(double peak, double maxRms = 1)
    {
        double max = Data.Max(Math.Abs);
        if (max <= 0) return;
        double rms = Math.Sqrt(Data.Sum(v => v * v) / Data.Length);
        double gain = Math.Min(peak / max, maxRms / rms);
        for (int i = 0; i < Data.Length; i++) Data[i] *= gain;
    }

    /// <summary>Fades the last few milliseconds to silence, so a one-shot effect never ends on a click.</summary>
    public void FadeTail(double seconds)
    {
        int n = Math.Min(Data.Length, (int)(seconds * SampleRate));
        for (int i = 0; i < n; i++) Data[Data.Length - 1 - i] *= (double)i / n;
    }
}
